/*
 * Checks the fill of the VIP bar against a small table of four levels. CommonMB.Tables and the
 * player's data are static, so Dispose puts the earlier tables back and clears the player for the
 * tests that follow.
 */
using Quillmor.Client.Config;
using Quillmor.Client.Players;
using Quillmor.Core.Config;

namespace Quillmor.Client.Tests.Players;

public sealed class VipBarTests : IDisposable
{
    private readonly GameTables earlier = CommonMB.Tables;

    public VipBarTests()
    {
        var tables = GameTables.LoadShipped(ContentFolder.Locate());
        var levels = tables.VipRightInfo_Map;
        levels.Clear();
        foreach (var (level, points) in new[] { (0, 0), (1, 100), (2, 100), (3, 300) })
            levels[level] = new VipRightInfo(level, points, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        CommonMB.Tables = tables;
    }

    public void Dispose()
    {
        CommonMB.Tables = earlier;
        CommonData.player_online_info = new();
    }

    /// <summary>
    /// A level gives 0.1 and the way to the next adds its share of another 0.1: at level 2 with 200
    /// points, 0.2 + 0.1 * (200 - 100) / (300 - 100) = 0.25. Level 2 needs no more points than
    /// level 1, and level 3 has no next, so both stay at their tenths.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0.05f)]
    [InlineData(2, 200, 0.25f)]
    [InlineData(1, 100, 0.1f)]
    [InlineData(3, 305, 0.3f)]
    public void Each_level_fills_a_tenth_and_a_level_with_no_way_onward_adds_nothing(uint vip, uint points, float value)
    {
        CommonData.player_online_info = new() { Vip = vip, VipPoint = points };

        Assert.Equal(value, VIPInfoWin.CalculateVIP(), tolerance: 0.0001f);
    }
}
