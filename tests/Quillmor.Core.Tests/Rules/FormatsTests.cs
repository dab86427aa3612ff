/*
 * Checks the texts shown for amounts, floats and durations. ShortAmount shortens one number, and
 * ShortAmounts writes a need and a stock together so that a shortfall stays visible. TwoDecimals
 * and Plain format floats, including those outside the range of decimal. The three duration
 * methods are compared on one input, joined by bars in the order of the calls.
 */
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public class FormatsTests
{
    /// <summary>
    /// Held in a static field, so the shipped tables are loaded once for the class and not again
    /// for each case; the tests here only read them.
    /// </summary>
    private static readonly GameTables Tables = GameTables.LoadShipped(ContentFolder.Locate());

    /// <summary>
    /// Decimals shrink as the number grows: two below 10 units, one below 100, none from there.
    /// Halves round up, so 1125 gives 1.13K, but 999999 is cut to 999K and doesn't become 1000K.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1001, "1K")]
    [InlineData(1005, "1.01K")]
    [InlineData(1125, "1.13K")]
    [InlineData(2345, "2.35K")]
    [InlineData(9999, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(99999, "100K")]
    [InlineData(999999, "999K")]
    [InlineData(1250000, "1.25M")]
    [InlineData(2500000000, "2500M")]
    public void Amounts_round_below_a_hundred_units_and_are_cut_above(ulong amount, string expected) =>
        Assert.Equal(expected, Tables.ShortAmount(amount));

    /// <summary>
    /// Where a stock short of the need would read as much, both take the decimals that show the shortfall; otherwise each is
    /// written as on its own, as is a stock that pays, however alike.
    /// </summary>
    [Theory]
    [InlineData(11300, 11299, "11.3K", "11.299K")]
    [InlineData(11340, 11330, "11.34K", "11.33K")]
    [InlineData(10000, 9999, "10K", "9.999K")]
    [InlineData(150500, 150400, "150.5K", "150.4K")]
    [InlineData(1234567, 1234000, "1.235M", "1.234M")]
    [InlineData(2000001, 2000000, "2.000001M", "2M")]
    [InlineData(11300, 11200, "11.3K", "11.2K")]
    [InlineData(11300, 11300, "11.3K", "11.3K")]
    [InlineData(11299, 11300, "11.3K", "11.3K")]
    [InlineData(1000, 999, "1K", "999")]
    public void A_shortfall_that_rounding_hides_is_written_with_the_digits_that_show_it(
        ulong need, ulong have, string needText, string haveText) =>
        Assert.Equal((needText, haveText), Tables.ShortAmounts(need, have));

    /// <summary>
    /// The last argument is how many trailing zeros may go: 2.00 with one gives 2.0. Cutting stops
    /// at the decimal point, so 10.00 with three gives 10 and not 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2, "1.5")]
    [InlineData(2f, 1, "2.0")]
    [InlineData(10f, 3, "10")]
    [InlineData(1.005f, 0, "1.01")]
    [InlineData(-1.5f, 2, "-1.5")]
    public void Only_the_asked_number_of_zeros_is_cut(float number, int zeros, string expected) =>
        Assert.Equal(expected, Formats.TwoDecimals(number, zeros));

    /// <summary>
    /// Decimal ends near 7.9e28, so 1e30 can't be converted to it, nor can NaN or an infinity.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "NaN", "NaN")]
    [InlineData(float.PositiveInfinity, "Infinity", "Infinity")]
    [InlineData(1e30f, "1000000000000000000000000000000", "1E+30")]
    public void A_float_beyond_a_decimal_is_written_rather_than_thrown(float number, string twoDecimals, string plain) =>
        Assert.Equal((twoDecimals, plain), (Formats.TwoDecimals(number, 2), Formats.Plain(number)));

    /// <summary>
    /// Duration leaves out parts that are zero, and the rough forms show at least 1m for a positive
    /// time. FullDuration drops the seconds once there are days. At -100 its seconds are the signed
    /// remainder, -40, and the minutes aren't written.
    /// </summary>
    [Theory]
    [InlineData(0, "|0m|0m|0s")]
    [InlineData(5, "5s|1m|1m|5s")]
    [InlineData(60, "1m|1m|1m|1m0s")]
    [InlineData(3599, "59m59s|59m|59m|59m59s")]
    [InlineData(3600, "1h|1h0m|1h0m|1h0m0s")]
    [InlineData(86400, "1d|1d0h0m|1d0h|1d0h0m")]
    [InlineData(90061, "1d1h1m1s|1d1h1m|1d1h|1d1h1m")]
    [InlineData(-100, "|0m|0m|-40s")]
    public void Durations_have_four_forms(int seconds, string expected) => Assert.Equal(expected, string.Join('|',
        Formats.Duration(seconds), Formats.RoughDuration(seconds, 3), Formats.RoughDuration(seconds, 2),
        Formats.FullDuration(seconds)));
}
