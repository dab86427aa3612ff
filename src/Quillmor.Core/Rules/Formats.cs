using System.Collections.Immutable;
using System.Globalization;

namespace Quillmor.Core.Rules;

/// <summary>How amounts and durations are written, in windows and in the texts that the server composes.</summary>
public static class Formats
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const uint Thousand = 1000;
    private const uint Million = 1000 * Thousand;

    private static readonly ImmutableArray<(int Seconds, int PerNext, char Letter)> Units =
        [(Day, int.MaxValue, 'd'), (Hour, 24, 'h'), (Minute, 60, 'm'), (1, 60, 's')];

    /// <summary>The text of that id. The network error is fixed, as it is needed before any table is there.</summary>
    public static string GetText(this GameTables tables, MB_TEXT id) => id == MB_TEXT.NET_ERR
        ? "Net error,please check internet"
        : tables.Warn_Err_Tips_Map.GetValueOrDefault((int)id, "unknown err");

    /// <summary>An amount in three digits at most and a unit word. From 100 units on it is cut rather than rounded.</summary>
    public static string ShortAmount(this GameTables tables, ulong amount)
    {
        if (amount < Thousand)
            return amount.ToString(CultureInfo.InvariantCulture);
        var (unit, word) = UnitOf(amount);
        float units = (float)amount / unit;
        decimal shown = amount % unit == 0 ? amount / unit : units < 100 ? Round(units, units < 10 ? 2 : 1) : (ulong)units;
        return shown.ToString("0.##", CultureInfo.InvariantCulture) + tables.GetText(word);
    }

    /// <summary>
    /// An amount needed and a stock, each in the form of <see cref="ShortAmount"/>; but where the stock falls short and both
    /// would read alike, as 11,300 and 11,299 both read "11.3K", both are written with the fewest further decimals that tell
    /// them apart ("11.3K" and "11.299K"), so that the shortfall shows.
    /// </summary>
    public static (string Need, string Have) ShortAmounts(this GameTables tables, ulong need, ulong have)
    {
        var (needText, haveText) = (tables.ShortAmount(need), tables.ShortAmount(have));
        if (have >= need || needText != haveText)
            return (needText, haveText);

        // Alike, they are in one unit, of at least a thousand; at as many decimals as the unit has digits both are exact.
        var (unit, word) = UnitOf(need);
        decimal needUnits = (decimal)need / unit, haveUnits = (decimal)have / unit;
        int decimals = 1;
        while (Math.Round(needUnits, decimals, MidpointRounding.AwayFromZero)
               == Math.Round(haveUnits, decimals, MidpointRounding.AwayFromZero))
        {
            decimals++;
        }

        string Written(decimal units) =>
            Math.Round(units, decimals, MidpointRounding.AwayFromZero).ToString("0.######", CultureInfo.InvariantCulture)
            + tables.GetText(word);
        return (Written(needUnits), Written(haveUnits));
    }

    /// <summary>The unit that an amount of a thousand or more is written in, and its word.</summary>
    private static (uint Unit, MB_TEXT Word) UnitOf(ulong amount) =>
        amount < Million ? (Thousand, MB_TEXT.THOUSAND) : (Million, MB_TEXT.MILLION);

    /// <summary>Two decimals, less up to <paramref name="zerosToCut"/> trailing zeros and a trailing point.</summary>
    public static string TwoDecimals(float number, int zerosToCut)
    {
        string text = FitsDecimal(number)
            ? Round(number, 2).ToString("0.00", CultureInfo.InvariantCulture)
            : number.ToString("0.00", CultureInfo.InvariantCulture);
        for (int cut = 0; cut < zerosToCut && text.EndsWith('0'); cut++)
            text = text[..^1];
        return text.TrimEnd('.');
    }

    /// <summary>A float with its 7 significant digits, so that 0.15 × 100 is 15.</summary>
    public static string Plain(float number) => FitsDecimal(number)
        ? ((decimal)number).ToString("0.#######", CultureInfo.InvariantCulture)
        : number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every part above 0, as in "1h5s"; empty for no time at all.</summary>
    public static string Duration(int seconds) =>
        string.Concat(Parts(seconds).Where(part => part.Count > 0).Select(part => part.Text));

    /// <summary>At most <paramref name="parts"/> units down to minutes; anything under a minute counts as one.</summary>
    public static string RoughDuration(int seconds, int parts) => seconds < Minute
        ? seconds < 1 ? "0m" : "1m"
        : string.Concat(Parts(seconds).SkipLast(1).SkipWhile(part => part.Count == 0).Take(parts).Select(part => part.Text));

    /// <summary>The largest unit and the two below it, zeros included, as a countdown shows them.</summary>
    public static string FullDuration(int seconds) => seconds < Minute
        ? FormattableString.Invariant($"{seconds % Minute}s")
        : string.Concat(Parts(seconds).SkipWhile(part => part.Count == 0).Take(3).Select(part => part.Text));

    private static IEnumerable<(int Count, string Text)> Parts(int seconds) =>
        from unit in Units
        let count = seconds / unit.Seconds % unit.PerNext
        select (count, FormattableString.Invariant($"{count}{unit.Letter}"));

    /// <summary>Whether a decimal holds it: a quotient by zero or an absurd table value is written as the float stands.</summary>
    private static bool FitsDecimal(float number) => float.IsFinite(number) && MathF.Abs(number) < 7.9e28f;

    /// <summary>The conversion to decimal keeps 7 significant digits, so 1.005f rounds up as it reads.</summary>
    private static decimal Round(float number, int decimals) =>
        Math.Round((decimal)number, decimals, MidpointRounding.AwayFromZero);
}
