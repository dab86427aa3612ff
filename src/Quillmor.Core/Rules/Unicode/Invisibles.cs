using System.Globalization;
using System.Text;

namespace Quillmor.Core.Rules;

/// <summary>The characters that show nothing on the screen, for names and for texts alike.</summary>
internal static class Invisibles
{
    /// <summary>
    /// A blank of any kind or a line break, a control or format character (a zero-width space, a direction mark), or a code
    /// point that Unicode calls ignorable by default (a Hangul filler, a variation selector, a tag).
    /// </summary>
    public static bool ShowsNothing(Rune rune) =>
        Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
        || IsDefaultIgnorable(rune.Value);

    /// <summary>The code points that Unicode calls ignorable by default: a text shows nothing for them.</summary>
    public static bool IsDefaultIgnorable(int code) => code is 0x00AD or 0x034F or 0x061C or (>= 0x115F and <= 0x1160)
        or (>= 0x17B4 and <= 0x17B5) or (>= 0x180B and <= 0x180F) or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E)
        or (>= 0x2060 and <= 0x206F) or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF or 0xFFA0 or (>= 0xFFF0 and <= 0xFFF8)
        or (>= 0x1BCA0 and <= 0x1BCA3) or (>= 0x1D173 and <= 0x1D17A) or (>= 0xE0000 and <= 0xE0FFF);
}
