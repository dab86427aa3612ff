using System.Globalization;
using System.Text;

namespace Quillmor.Core.Rules;

/// <summary>What both ends ask of the names that players choose.</summary>
public static class NameRules
{
    /// <summary>The width of a name or mail address on the wire.</summary>
    public const int MaxBytes = 32;

    /// <summary>
    /// Compares names as a player reads them: in their compatibility form (so full-width letters, ligatures and the like
    /// are the plain letters they show), without the characters that draw nothing, and whatever their case.
    /// </summary>
    public static readonly IEqualityComparer<string> SameName = new ReadAlike();

    /// <summary>
    /// Whether a name holds a blank of any kind, a character that shows nothing (a format character such as a zero-width
    /// space or a direction mark, or a control character) or a quote, or is exactly one of the listed bad names. Such
    /// characters would make a name that cannot be told apart from another on the screen.
    /// </summary>
    public static bool IsBadName(this GameTables tables, string name) =>
        name.EnumerateRunes().Any(IsRefused) || tables.BadNameList.Contains(name);

    /// <summary>The form in which two names that read alike are equal, but for case. Plain ASCII is that form already.</summary>
    public static string Readable(string name) => Ascii.IsValid(name) ? name : Decompositions.Of(name, IsDefaultIgnorable);

    private static bool IsRefused(Rune rune) =>
        rune.Value == '"' || Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)
        || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    /// <summary>The code points that Unicode calls ignorable by default: they show nothing where unsupported.</summary>
    private static bool IsDefaultIgnorable(int code) => code is 0x00AD or 0x034F or 0x061C or (>= 0x115F and <= 0x1160)
        or (>= 0x17B4 and <= 0x17B5) or (>= 0x180B and <= 0x180F) or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E)
        or (>= 0x2060 and <= 0x206F) or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF or 0xFFA0 or (>= 0xFFF0 and <= 0xFFF8)
        or (>= 0x1BCA0 and <= 0x1BCA3) or (>= 0x1D173 and <= 0x1D17A) or (>= 0xE0000 and <= 0xE0FFF);

    private sealed class ReadAlike : IEqualityComparer<string>
    {
        public bool Equals(string? x, string? y) =>
            ReferenceEquals(x, y)
            || (x != null && y != null && string.Equals(Readable(x), Readable(y), StringComparison.OrdinalIgnoreCase));

        public int GetHashCode(string name) => StringComparer.OrdinalIgnoreCase.GetHashCode(Readable(name));
    }
}
