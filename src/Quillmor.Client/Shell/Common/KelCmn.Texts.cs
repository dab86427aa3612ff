using System.Globalization;

namespace Quillmor.Client.Shell;

// Texts by id, and the written forms of amounts and durations.
public static partial class KelCmn
{
    /// <summary>
    /// The table's text; "unknown err" when it has none, which is reported quietly once the tables are loaded, as the
    /// player can do nothing about it.
    /// </summary>
    public static string GetWarnErrTipFromMB(MB_TEXT nTipID)
    {
        if (Tables.Warn_Err_Tips_Map.Count > 0 && nTipID != MB_TEXT.NET_ERR && !Tables.Warn_Err_Tips_Map.ContainsKey((int)nTipID))
            App.Stage.Report($"There is no text {nTipID}", quiet: true);
        return Tables.GetText(nTipID);
    }

    public static string GetMBText(MB_TEXT nTipID) => GetWarnErrTipFromMB(nTipID);

    /// <summary>The text of that id with its placeholders filled: <c>MB_TEXT.CASTLE_TITLE.Text(level)</c>.</summary>
    public static string Text(this MB_TEXT id, params object?[] arguments) =>
        arguments.Length == 0 ? GetWarnErrTipFromMB(id) : Format(GetWarnErrTipFromMB(id), arguments);

    /// <summary>Fills the placeholders of a table's text in the invariant culture; floats keep 7 significant digits.</summary>
    public static string Format(string? text, params object?[] arguments) => string.Format(
        CultureInfo.InvariantCulture,
        text ?? "",
        [.. arguments.Select(each => each is float number ? Formats.Plain(number) : each)]);

    /// <summary>The short form of an amount, such as "12.3K".</summary>
    public static string GetNumStr(uint nNum) => Tables.ShortAmount(nNum);

    /// <inheritdoc cref="GetNumStr(uint)"/>
    public static string GetNumStr(ulong nNum) => Tables.ShortAmount(nNum);

    /// <inheritdoc cref="Formats.ShortAmounts"/>
    public static (string Need, string Have) NeedAndHave(ulong need, ulong have) => Tables.ShortAmounts(need, have);

    /// <summary>
    /// The short form of a change, with its sign; a loss is red. An int amount would bind here and gain a "+", so the build
    /// refuses every call that does not say it means a change (<c>RS0030</c>).
    /// </summary>
    public static string GetNumStr(int nNum) =>
        nNum >= 0 ? $"+{GetNumStr((uint)nNum)}" : $"[FF0000]-{GetNumStr((ulong)-(long)nNum)}[-]";

    /// <summary>The text if it is all digits, else "0".</summary>
    public static string GetNumStr(string? strCheck) => IsNumeric(strCheck) ? strCheck : "0";

    /// <inheritdoc cref="Formats.TwoDecimals"/>
    public static string GetFloatStr(float fNum, int nCutZeroNum) => Formats.TwoDecimals(fNum, nCutZeroNum);

    /// <summary>What stands before a level wherever one is written on its own or after a name: "Lv." as in "Lv.3".</summary>
    public const string LevelMark = "Lv.";

    /// <summary>A level as the windows write it: "Lv.3".</summary>
    public static string GetLevelStr(long nLevel) => FormattableString.Invariant($"{LevelMark}{nLevel}");

    /// <summary>A name followed by its level: "Castle Lv.3".</summary>
    public static string GetLevelStr(string? name, long nLevel) => $"{name} {GetLevelStr(nLevel)}";

    /// <summary>What a card or a list says of a commander in no alliance.</summary>
    public const string NoAllianceText = "None";

    /// <summary>An alliance's name from the wire, or <see cref="NoAllianceText"/> for a commander in none.</summary>
    public static string GetAllianceText(byte[]? name) => name.ToText() is { Length: > 0 } alliance ? alliance : NoAllianceText;

    public static string GetStarStr(int nNum) => new('*', Math.Max(0, nNum));

    public static int GetNumLength(int nNum) => nNum < 1 ? 0 : 1 + GetNumLength(nNum / 10);

    /// <summary>A pager's "now/of"; a list with no rows is on its one page, "1/1".</summary>
    public static string GetPageText(long now, long pages) => $"{now}/{pages}";

    public static int GetPageNum(int nNum, int nNumPerPage) => nNum < 1 ? 1 : ((nNum - 1) / nNumPerPage) + 1;

    /// <summary>The same for a count of the wire's width, which a page count of more than int's range would never show.</summary>
    public static int GetPageNum(long nNum, int nNumPerPage) => GetPageNum((int)Math.Clamp(nNum, 0, int.MaxValue), nNumPerPage);

    /// <inheritdoc cref="Formats.Duration"/>
    public static string GetTimeStrFromSec(int nSec) => Formats.Duration(nSec);

    /// <summary>Days, hours and minutes.</summary>
    public static string GetSmpTimeStrFromSec(int nSec) => Formats.RoughDuration(nSec, parts: 3);

    /// <summary>The two largest of days, hours and minutes.</summary>
    public static string GetTwoNumTimeStrFromSec(int nSec) => Formats.RoughDuration(nSec, parts: 2);

    /// <inheritdoc cref="Formats.FullDuration"/>
    public static string GetFullTimeStrFromSec(int nSec) => Formats.FullDuration(nSec);
}
