/*
 * Checks the game's arithmetic for speed-up prices, fleet forces, skill and technology IDs, VIP
 * levels and death rates. GameTables is built here without its lists filled, so a test either adds
 * the rows it needs or calls the Initial methods for the shipped ones. SpeedUpPrice turns seconds
 * into a price and depends on both the acceleration and the discount tables.
 */
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public class FormulasTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so rows that one test adds don't reach another.
    /// </summary>
    private readonly GameTables tables = new(new ShippedTables(ContentFolder.Locate()));

    [Theory]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    [InlineData(61, 61)]
    [InlineData(65, 64)]
    [InlineData(100, 92)]
    [InlineData(1000, 692)]
    public void The_discount_applies_band_by_band(int price, int expected)
    {
        // With no bands in the map, the price comes back unchanged.
        Assert.Equal(price, tables.GetAccelerateDiscount(price));

        // A key is the price above which its rate applies. 1000 is 60 in full, 540 at 0.8 and 400
        // at 0.5: 60 + 432 + 200 = 692. The higher band is added first, so the result mustn't rest
        // on the order of insertion.
        tables.Accelerate_Discount_Map[600] = 0.5f;
        tables.Accelerate_Discount_Map[60] = 0.8f;
        Assert.Equal(expected, tables.GetAccelerateDiscount(price));
    }

    /// <summary>A minute a diamond, each minute begun counting whole; a job past its end costs nothing.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(6000, 92)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(-6000, 0)]
    public void Finishing_a_job_costs_its_minutes_left_after_the_discount(long secondsLeft, int expected)
    {
        // Both loads are needed: without them the price of 60 seconds is 0, as the test of empty
        // tables shows. 6000 seconds are 100 minutes, which the shipped discount brings down to
        // 92.
        tables.InitialAccelerateInfo();
        tables.InitialAccelereateDiscountInfo();

        Assert.Equal(expected, tables.SpeedUpPrice(secondsLeft));
    }

    [Fact]
    public void Own_force_rounds_up_and_computer_force_down()
    {
        // The bonuses are added before they multiply: 10 x (1 + 0.75 + 0.25) x 3 = 60. Multiplying
        // them separately would give 65.6.
        Assert.Equal(60u, Formulas.OwnForce(10, attack: 0.75f, defence: 0.25f, 3));
        // Both methods start from 2.5 x 3 = 7.5 here and differ only in rounding.
        Assert.Equal(8u, Formulas.OwnForce(2.5f, 0, 0, 3));
        Assert.Equal(7, Formulas.NpcForce(2.5f, 3));
    }

    [Fact]
    public void A_dungeon_army_counts_only_its_complete_entries()
    {
        tables.SoldierMB_List.AddRange(
            [new() { ExcelID = 1, Level = 1, Force = 2.5f }, new() { ExcelID = 2, Level = 1, Force = 4 }]);
        // The third ship has an ID and a level but no count, so it adds nothing.
        var level = new BTMBInfo(
            1, 1, [1, 2, 2], [1, 1, 1], [3, 10], AtkAdd: 0.5f, DefAdd: 0.25f, Crit: 0.25f, 0, Avoid: 0.5f, 0, "");

        Assert.Equal(143, tables.GetBTLevelForce(level));
        // A default record has null lists, and its force is 0.
        Assert.Equal(0, tables.GetBTLevelForce(default));
    }

    [Theory]
    [InlineData(1, PropertyType.ATK, 1, 100)]
    [InlineData(4, PropertyType.DEF, 8, 107)]
    [InlineData(5, PropertyType.ATK, 0, 0)]
    [InlineData(2, PropertyType.CRIT, 0, 0)]
    public void Only_a_warships_attack_and_defence_have_a_skill_and_a_technology(
        uint kind, PropertyType property, uint skill, uint tech) =>
        Assert.Equal((skill, tech), (SkillId.For(kind, property), TechId.For(kind, property)));

    [Fact]
    public void Searches_of_empty_tables_find_zeros()
    {
        Assert.Equal(default, tables.GetNextDayReward(3));
        Assert.Equal(0, tables.GetNextVipAddBuildQueue(0));
        Assert.Equal(0, tables.SpeedUpPrice(60));
        Assert.Equal(default, tables.GetBuildingInfoFromMb(1, 1));
    }

    [Fact]
    public void The_next_vip_level_for_a_queue_is_the_highest_when_none_allows_more()
    {
        // The levels go in out of order, so taking the first match in insertion order would give 3
        // for the first call.
        foreach (var (level, queues) in new[] { (3, 1), (0, 0), (2, 1), (1, 0) })
            tables.VipRightInfo_Map[level] = new VipRightInfo { VipLevel = level, BuyBuildQueue = queues };

        // The argument is a number of queues, not a VIP level: level 2 is the lowest that allows
        // more than 0, and no level allows more than 1.
        Assert.Equal((2, 3), (tables.GetNextVipAddBuildQueue(0), tables.GetNextVipAddBuildQueue(1)));
    }

    [Fact]
    public void A_server_with_death_rates_of_its_own_never_falls_back_on_the_defaults()
    {
        tables.ArmyDeathRateList.AddRange(
            [new(0, 1, ExcelID: 1, Level: 1, 0.5f, 0.5f), new(7, 1, ExcelID: 2, Level: 1, 0.9f, 0.1f)]);

        // Server 9 has no rows, so the row of server 0 serves as the default. Server 7 has a row,
        // though for another ship, and therefore gets zeros.
        Assert.Equal(0.5f, tables.GetSoldierDeathRate(serverId: 9, 1, 1).HurtRate);
        Assert.Equal(default, tables.GetSoldierDeathRate(serverId: 7, 1, 1));
    }
}
