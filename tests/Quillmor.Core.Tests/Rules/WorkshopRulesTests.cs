/*
 * Pins the workshop's arithmetic with fixed inputs and results: how long a batch takes, what a
 * recipe string costs, how many pieces a stock pays for and which stars are offered. Each test
 * calls WorkshopRules directly, with no server or shared state.
 */
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public sealed class WorkshopRulesTests
{
    /// <summary>
    /// Time is count times make time divided by 1 + acc: 3 * 100 / 1.5 = 200. The product is capped
    /// at uint.MaxValue before the division, so the fourth case gives about 2^32 / 1.6, not the
    /// cap.
    /// </summary>
    [Theory]
    [InlineData(3u, 100u, 0.5f, 200u)]
    [InlineData(3u, 60u, 0.2f, 150u)]
    [InlineData(100_000u, 100_000u, 0f, uint.MaxValue)]
    [InlineData(uint.MaxValue, 3600u, 0.6f, 2_684_354_560u)]
    [InlineData(0u, 3600u, 0.2f, 0u)]
    public void Boosted_times_are_cut_to_seconds_and_a_large_amount_saturates_rather_than_wraps(
        uint count, uint makeTime, float acc, uint seconds) =>
        Assert.Equal(seconds, WorkshopRules.BoostedSeconds(count, makeTime, acc));

    [Fact]
    public void Item_times_take_no_bonus_and_saturate()
    {
        Assert.Equal(600u, WorkshopRules.ItemSeconds(2, 300));
        Assert.Equal(uint.MaxValue, WorkshopRules.ItemSeconds(uint.MaxValue, 1800));
        // A negative time counts as 0 instead of wrapping to a huge unsigned one.
        Assert.Equal(0u, WorkshopRules.ItemSeconds(5, -10));
    }

    /// <summary>
    /// The string is read in pairs of id and count. The count of 8000 becomes the medals; a pair
    /// that lacks its count or has an unreadable number is dropped, and later pairs still count.
    /// </summary>
    [Theory]
    [InlineData("8000*20*501*3*502*1", 20u, "501x3 502x1")]
    [InlineData("8000*20*501", 20u, "")]
    [InlineData("501*3", 0u, "501x3")]
    [InlineData("8000*x*501*3*y*2", 0u, "501x3")]
    [InlineData("", 0u, "")]
    [InlineData(null, 0u, "")]
    public void A_recipe_string_gives_its_medals_and_materials_in_order(string? itemStr, uint medals, string materials)
    {
        var (price, list) = WorkshopRules.PerPiece(itemStr);
        Assert.Equal((medals, materials), (price, string.Join(' ', list.Select(it => $"{it.nExcelID1}x{it.nNum2}"))));
    }

    [Theory]
    [InlineData(1000ul, 100ul, 10u)]
    [InlineData(1000ul, 0ul, 0u)]
    [InlineData(ulong.MaxValue, 1ul, uint.MaxValue)]
    public void A_price_of_0_pays_for_nothing(ulong stock, ulong each, uint times) =>
        Assert.Equal(times, WorkshopRules.Times(stock, each));

    /// <summary>
    /// With a cap of 0 the limit is 8; another cap replaces it, upwards (10) or downwards (3).
    /// </summary>
    [Theory]
    [InlineData(8u, 0L, true)]
    [InlineData(9u, 0L, false)]
    [InlineData(10u, 10L, true)]
    [InlineData(4u, 3L, false)]
    public void The_server_caps_the_stars_offered(uint star, long cap, bool offered) =>
        Assert.Equal(offered, WorkshopRules.OffersStar(star, cap));
}
