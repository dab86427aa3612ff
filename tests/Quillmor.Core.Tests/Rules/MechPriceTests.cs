/*
 * Checks how many mechs a set of stocks can pay for and how long an order takes, with one shared
 * price as the base of the cases.
 */
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public class MechPriceTests
{
    private static readonly MechPrice Each = new(Iron: 10, Oil: 10, Silicon: 10, Gold: 10, Medals: 2, CubeId: 8101, Cubes: 3,
        Seconds: 100);

    /// <summary>
    /// Each stock is divided by its cost, rounding down, and the smallest result wins: 30 / 10 iron
    /// gives 3, 9 / 2 medals 4, and 2 / 3 cubes 0.
    /// </summary>
    [Theory]
    [InlineData(30, 100, 100, 100, 10, 21, 3)] // iron pays for the fewest
    [InlineData(100, 100, 100, 100, 9, 21, 4)] // medals
    [InlineData(100, 100, 100, 100, 10, 2, 0)] // not one cube's worth
    public void The_most_is_what_the_scarcest_stock_pays_for(uint iron, uint oil, uint silicon, uint gold, uint medals,
        uint cubes, uint most) =>
        Assert.Equal(most, Each.MostFor(iron, oil, silicon, gold, medals, cubes));

    /// <summary>
    /// This is the opposite of ShipPrice.MostFor, where a cost of zero sets no limit.
    /// </summary>
    [Fact]
    public void A_cost_of_nothing_allows_none_rather_than_dividing_by_it() =>
        Assert.Equal(0u, (Each with { Cubes = 0 }).MostFor(100, 100, 100, 100, 100, 100));

    /// <summary>
    /// 100 / 1.25 is 80 seconds each, so three take 240; 100 / 1.5 is 66.7 and becomes 67.
    /// </summary>
    [Theory]
    [InlineData(3, 0.25f, 240)]
    [InlineData(1, 0.5f, 67)]
    [InlineData(0, 0.5f, 0)]
    [InlineData(uint.MaxValue, 0, uint.MaxValue)] // saturates rather than wrapping
    public void The_time_divides_by_the_plants_bonus_first_and_rounds_up(uint count, float bonus, uint seconds) =>
        Assert.Equal(seconds, Each.SecondsFor(count, bonus));
}
