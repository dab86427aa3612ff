using System.Collections.Immutable;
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
    /// are the plain letters they show), without the characters that draw nothing, and whatever their case. This finds
    /// the commander that a typed name means; whether a new name is free is <see cref="ReadsLike"/>.
    /// </summary>
    public static readonly IEqualityComparer<string> SameName = new ReadAlike();

    /// <summary>
    /// The forms of a name in which two names that a player could take for each other are equal in one at least: its
    /// confusable skeleton (letters of other scripts that look the same, digits such as 0 for O, "rn" for "m") as the name is
    /// written, in capitals and in small letters, without the combining marks that any letter may carry
    /// (<see cref="IsDiacritic"/>). The skeleton alone tells case apart, and either case alone misses some look-alikes: the
    /// Cyrillic "НЕМО" meets "HEMO" in capitals, while the Cyrillic "г" meets "r" only in small letters. Without the marks, a
    /// name struck through or crossed by a mark ("H̶arbinger"), or with an accent above or below a letter, reads as the
    /// name without it, however small the mark is drawn. Each form is a key of its own, so a store can index names by each.
    /// </summary>
    public static readonly ImmutableArray<Func<string, string>> Skeletons =
    [
        name => Skeleton(name),
        name => Skeleton(name.ToUpperInvariant()),
        name => Skeleton(name.ToLowerInvariant()),
    ];

    /// <summary>Whether a player could take one name for the other: equal in one of the <see cref="Skeletons"/>.</summary>
    public static bool ReadsLike(string name, string other) => Skeletons.Any(skeleton => skeleton(name) == skeleton(other));

    /// <summary>
    /// Whether a name is empty, holds a blank of any kind, a character that shows nothing
    /// (<see cref="Invisibles.ShowsNothing"/>) or a quote, begins with a combining mark, which has no letter to stand on, or
    /// is exactly one of the listed bad names. Such characters would make a name that cannot be told apart from another on
    /// the screen, or one that shows nothing at all.
    /// </summary>
    public static bool IsBadName(this GameTables tables, string name) =>
        name.Length == 0 || name.EnumerateRunes().Any(IsRefused) || BeginsWithMark(name) || tables.BadNameList.Contains(name);

    /// <summary>
    /// Whether a name is bad for a character that the player does not see in the field, rather than for a blank or a quote:
    /// a control or format character, one that Unicode calls ignorable by default, or a combining mark with no letter.
    /// </summary>
    public static bool HoldsUnseen(string name) =>
        name.EnumerateRunes().Any(rune => Invisibles.ShowsNothing(rune) && !Rune.IsWhiteSpace(rune)) || BeginsWithMark(name);

    /// <summary>The form in which two names that read alike are equal, but for case. Plain ASCII is that form already.</summary>
    public static string Readable(string name) =>
        Ascii.IsValid(name) ? name : Decompositions.Of(name, Invisibles.IsDefaultIgnorable);

    private static string Skeleton(string name) =>
        Confusables.Skeleton(name, code => Invisibles.IsDefaultIgnorable(code) || IsDiacritic(code));

    /// <summary>
    /// The combining marks that are no letter's own but may sit on any letter: the blocks of combining diacritical marks,
    /// for Latin, Greek and Cyrillic letters and for symbols, which strike through, overlay, enclose or sit above or below
    /// a letter. A script's own vowel signs, as the Devanagari "ु", are letters of their names and stay.
    /// </summary>
    private static bool IsDiacritic(int code) => code is (>= 0x0300 and <= 0x036F) or (>= 0x0483 and <= 0x0489)
        or (>= 0x1AB0 and <= 0x1AFF) or (>= 0x1DC0 and <= 0x1DFF) or (>= 0x20D0 and <= 0x20FF) or (>= 0xFE20 and <= 0xFE2F);

    private static bool IsRefused(Rune rune) => rune.Value == '"' || Invisibles.ShowsNothing(rune);

    private static bool BeginsWithMark(string name) =>
        name.Length > 0 && Rune.GetUnicodeCategory(Rune.GetRuneAt(name, 0)) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private sealed class ReadAlike : IEqualityComparer<string>
    {
        public bool Equals(string? x, string? y) =>
            ReferenceEquals(x, y)
            || (x != null && y != null && string.Equals(Readable(x), Readable(y), StringComparison.OrdinalIgnoreCase));

        public int GetHashCode(string name) => StringComparer.OrdinalIgnoreCase.GetHashCode(Readable(name));
    }
}
