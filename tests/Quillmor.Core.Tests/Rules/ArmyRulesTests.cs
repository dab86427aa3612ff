/*
 * Checks how a fleet is picked from a pool of ships and how orders for ships are priced.
 * StrongestFleet weighs its picks with the caller's delegate, while a ShipPrice comes from ToTrain
 * or ToUpgrade and is then asked for the largest order the stocks allow, or for an order's time
 * and diamonds.
 */
using Quillmor.Core.Protocol.GAMECMD;
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public class ArmyRulesTests
{
    /// <param name="pool">Each stack as "level x count"; a ship's force is its level.</param>
    [Theory]
    [InlineData("1x100", 25, "1x25 1x25 1x25 1x25")]
    [InlineData("1x9 2x9 3x9 4x9 5x9 6x9 7x9", 25, "7x9 6x9 5x9 4x9 3x9 2x9")]
    [InlineData("3x30 1x25", 25, "3x25 1x25 3x5")]
    [InlineData("1x20 2x10", 25, "1x20 2x10")]
    [InlineData("2x20 5x0 2x30", 60, "2x50")]
    [InlineData("0x10", 25, "")]
    public void The_strongest_picks_fill_the_grid_in_order(string pool, uint command, string expected)
    {
        var ships = pool.Split(' ').Select(stack => stack.Split('x'))
            .Select(it => new ArmyUnit { nExcelID1 = 1, nLevel2 = uint.Parse(it[0]), nNum3 = uint.Parse(it[1]) });

        // Force is that of a pick cut to the command limit, not of the whole stack: 3x30 and 1x25
        // at 25 give picks worth 75, 25 and 15, so the last five level 3 ships come after the
        // level 1 ships. Equal picks keep the pool's order.
        var fleet = ArmyRules.StrongestFleet(ships, command, stack => stack.nLevel2 * stack.nNum3);

        Assert.Equal(expected, string.Join(' ', fleet.Select(stack => $"{stack.nLevel2}x{stack.nNum3}")));
    }

    [Fact]
    public void A_step_of_zero_or_less_is_free_and_sets_no_limit()
    {
        var from = new SoldierMBInfo { Iron = 100, Oil = 100, Silicon = 100, TrainTime = 60, InstantTrainDiamond = 2 };
        var to = new SoldierMBInfo { Iron = 150, Oil = 100, Silicon = 40, Gold = 80, TrainTime = 50 };

        var step = ShipPrice.ToUpgrade(from, to);

        // Silicon falls from 100 to 40 and the time from 60 to 50; both differences become 0, not
        // a refund.
        Assert.Equal(new ShipPrice(50, 0, 0, 80, Seconds: 0, Diamonds: 0, DevelopPoints: 0), step);
        // Iron allows 1000 / 50 = 20 and gold 1000 / 80 = 12.5, so 12; the empty oil and silicon
        // stocks don't count because the step needs neither.
        Assert.Equal(12u, step.MostFor(iron: 1000, oil: 0, silicon: 0, gold: 1000));
        Assert.Equal(3u, ShipPrice.ToTrain(from).MostFor(399, 1000, 1000, gold: 0));
    }

    [Fact]
    public void Time_and_diamonds_are_rounded_up_once_for_the_whole_order()
    {
        var price = ShipPrice.ToTrain(new SoldierMBInfo { TrainTime = 61, InstantTrainDiamond = 0.35f });

        // 7 x 61 / 1.2 is 355.8 and 7 x 0.35 is 2.45. Rounding each ship first would give 357
        // seconds and 7 diamonds.
        Assert.Equal((356u, 3u), (price.SecondsFor(7, speed: 1.2f), price.DiamondsFor(7)));
    }
}
