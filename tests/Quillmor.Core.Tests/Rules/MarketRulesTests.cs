/*
 * Checks the trading rules for resources and for gold. Offers and asked amounts move in steps of
 * 1000, caravans limit what can be sent, and the ratios and travel time come from a MarketConfig.
 * The gold rules take their step as an argument.
 */
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public class MarketRulesTests
{
    /// <summary>
    /// The ratios make the asked amount lie between half and double the offer.
    /// </summary>
    private static readonly MarketConfig Config = new(TransportTime: 1800, SysCancelTime: 86400, MinBenefit: 0.5f, MaxBeneift: 2);

    [Theory]
    [InlineData(5000u, 3000u, 10000u)]
    [InlineData(1000u, 1000u, 2000u)]
    [InlineData(3000u, 2000u, 6000u)]
    [InlineData(12000u, 6000u, 24000u)]
    public void The_asked_range_runs_from_the_lowest_ratio_rounded_up_to_the_highest_rounded_down(uint offer, uint min, uint max)
    {
        Assert.Equal((min, max), MarketRules.AskedRange(Config, offer));
        Assert.True(MarketRules.AsksFairly(Config, offer, min) && MarketRules.AsksFairly(Config, offer, max));
        // Against 5000, asking 2999 is a ratio of 0.5998, above the lowest, yet it is refused: the
        // check keeps to the rounded range, not to the bare ratio.
        Assert.False(MarketRules.AsksFairly(Config, offer, min - 1) || MarketRules.AsksFairly(Config, offer, max + 1));
    }

    [Theory]
    [InlineData(12345u, 2u, 10000u, 12000u)]
    [InlineData(12345u, 1u, 10000u, 10000u)]
    [InlineData(999u, 3u, 4000u, 0u)]
    [InlineData(50000u, 1u, 2500u, 2500u)]
    public void An_offer_is_whole_steps_of_the_stock_and_no_more_than_the_free_caravans_carry(
        uint holding, uint caravans, uint capacity, uint most) =>
        Assert.Equal(most, MarketRules.OfferMax(holding, caravans, capacity));

    /// <summary>
    /// Division rounds up: 12000 / 5000 is 2.4 and takes 3, while 10000 fills exactly 2.
    /// </summary>
    [Theory]
    [InlineData(12000u, 5000u, 3u)]
    [InlineData(10000u, 5000u, 2u)]
    [InlineData(0u, 5000u, 0u)]
    [InlineData(1u, 4000u, 1u)]
    public void A_cargo_takes_a_caravan_for_each_load_begun(uint amount, uint capacity, uint caravans) =>
        Assert.Equal(caravans, MarketRules.CaravansFor(amount, capacity));

    [Theory]
    [InlineData("5000", 5000u)]
    [InlineData("9999999999", uint.MaxValue)]
    [InlineData("4294967295", uint.MaxValue)]
    public void A_typed_amount_beyond_32_bits_is_above_any_maximum(string typed, uint amount) =>
        Assert.Equal(amount, MarketRules.ParseAmount(typed));

    [Fact]
    public void A_leg_is_the_transport_time_made_faster_by_the_market()
    {
        Assert.Equal(1800u, MarketRules.LegSeconds(Config, default));
        // The bonus divides: 1800 / 1.2 = 1500, where taking 20% off would give 1440. A default
        // market has no bonus and leaves the time unchanged.
        Assert.Equal(1500u, MarketRules.LegSeconds(Config, new MarketInfo(10, 2, 126000, 0.2f, 4, 63200)));
    }

    [Theory]
    [InlineData(3000u, 7u, 1000u, 21u)]
    [InlineData(3999u, 7u, 1000u, 21u)]
    [InlineData(3000u, 7u, 0u, 0u)]
    [InlineData(uint.MaxValue, 10u, 1u, 0u)]
    public void A_gold_offer_costs_its_price_for_each_whole_step_and_nothing_that_would_not_fit(
        uint gold, uint price, uint step, uint total) => Assert.Equal(total, GoldMarketRules.TotalPrice(gold, price, step));
}
