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
    /// Whether a name is empty, holds a blank of any kind, a character that shows nothing
    /// (<see cref="Invisibles.ShowsNothing"/>) or a quote, or is exactly one of the listed bad names. Such characters would
    /// make a name that cannot be told apart from another on the screen, or one that shows nothing at all.
    /// </summary>
    public static bool IsBadName(this GameTables tables, string name) =>
        name.Length == 0 || name.EnumerateRunes().Any(IsRefused) || tables.BadNameList.Contains(name);

    /// <summary>The form in which two names that read alike are equal, but for case. Plain ASCII is that form already.</summary>
    public static string Readable(string name) =>
        Ascii.IsValid(name) ? name : Decompositions.Of(name, Invisibles.IsDefaultIgnorable);

    private static bool IsRefused(Rune rune) => rune.Value == '"' || Invisibles.ShowsNothing(rune);

    private sealed class ReadAlike : IEqualityComparer<string>
    {
        public bool Equals(string? x, string? y) =>
            ReferenceEquals(x, y)
            || (x != null && y != null && string.Equals(Readable(x), Readable(y), StringComparison.OrdinalIgnoreCase));

        public int GetHashCode(string name) => StringComparer.OrdinalIgnoreCase.GetHashCode(Readable(name));
    }
}
