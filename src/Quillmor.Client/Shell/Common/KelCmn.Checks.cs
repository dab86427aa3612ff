using System.Diagnostics.CodeAnalysis;

namespace Quillmor.Client.Shell;

// Checks of what the player types.
public static partial class KelCmn
{
    private const int ShortestPassword = 6;
    private const int LongestPassword = 20;

    // The portraits of women among the commanders' heads.
    private const uint WomanHead = 2, OtherWomanHead = 4;

    public static bool IsNumeric([NotNullWhen(true)] string? strSrc) =>
        !string.IsNullOrEmpty(strSrc) && strSrc.All(char.IsAsciiDigit);

    public static bool IsNumOrLetter(string strCheck) => strCheck.Length > 0 && strCheck.All(char.IsAsciiLetterOrDigit);

    public static string CheckNullStr(string? strCheck) => strCheck ?? "";

    /// <inheritdoc cref="NameRules.IsBadName"/>
    public static bool IsContainBadName(string strCheck) => Tables.IsBadName(strCheck);

    /// <summary>
    /// Warns of a character in a chosen name that does not show in the field (<see cref="NameRules.HoldsUnseen"/>), and
    /// else of what <see cref="IsContainBadName"/> refuses.
    /// </summary>
    public static bool CheckNameChars(string name) =>
        Demand(!NameRules.HoldsUnseen(name), MB_TEXT.NAME_UNSEEN_CHAR) && Demand(!IsContainBadName(name), MB_TEXT.BAD_CHAR);

    /// <summary>Stars out every listed bad name inside the text.</summary>
    public static string ReplaceBadChar(string strCheck) => Tables.BadNameList
        .Where(bad => bad.Length > 0)
        .Aggregate(strCheck, (text, bad) => text.Replace(bad, GetStarStr(bad.Length / 2), StringComparison.Ordinal));

    /// <summary>Warns of the first rule that the address breaks.</summary>
    public static bool CheckMailFormat(string strMail) =>
        Demand(strMail.Contains('@'), MB_TEXT.MAIL_ADDRESS_WRONG)
        && Demand(strMail.ToUtf8().Length <= NameRules.MaxBytes, MB_TEXT.MAIL_ACCOUNT_TOO_LONG);

    /// <summary>Warns of the first rule that the password breaks.</summary>
    public static bool CheckPassFormat(string strPass) =>
        Demand(strPass.Length >= ShortestPassword, MB_TEXT.PASS_TOO_SHORT)
        && Demand(IsNumOrLetter(strPass), MB_TEXT.PASS_ISONLY_NUM_LETTER)
        && Demand(strPass.Length <= LongestPassword, MB_TEXT.PASS_TOO_LONG);

    /// <summary>Whether the text holds no more than the most; if not, the warning names the most and the text's length.</summary>
    public static bool CheckLength(string text, int most) =>
        Demand(text.Length <= most, MB_TEXT.CONTENT_TOO_LONG, most, text.Length);

    /// <summary>Returns the condition, and shows the warning when it does not hold. For chains of checks.</summary>
    public static bool Demand(bool condition, MB_TEXT warning, params object?[] arguments)
    {
        if (!condition)
            ShowWarnWindow(warning, arguments);
        return condition;
    }

    public static bool CheckMale(uint nHeadID) => nHeadID is not (WomanHead or OtherWomanHead);

    public static bool CheckLittleVersion(string strClientVersion, string strServerVersion) =>
        strClientVersion == strServerVersion;
}
