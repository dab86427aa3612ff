/*
 * Checks shared client arithmetic at its edges: the depths handed out to windows, the player's
 * stocks when a charge or gain would overflow, and the conversion between server seconds and shown
 * time.
 */
using Quillmor.Client.City;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Shell;

public sealed class CommonDataTests : IDisposable
{
    private readonly KitStage kit = new();

    public void Dispose() => kit.Dispose();

    [Fact]
    public void Depth_holes_are_not_reused_and_a_full_stack_begins_anew()
    {
        float[] first = [CommonData.GetDepth(), CommonData.GetDepth(), CommonData.GetDepth()];
        CommonData.SubDepth(first[1]);

        Assert.Equal([-2, -3, -4], first);
        // The freed -3 is not handed out again: counting goes on from -5 down to -10, then starts
        // over at -2.
        Assert.Equal([-5, -6, -7, -8, -9, -10, -2, -2, -3], Enumerable.Range(0, 9).Select(_ => CommonData.GetDepth()));
    }

    [Fact]
    public void A_charge_above_the_known_stock_leaves_nothing_rather_than_billions_and_a_gain_stops_at_the_most()
    {
        var card = new CMN_PLAYER_CARD_INFO { Iron = 5, Diamond = 100 };

        // In unsigned arithmetic 5 - 6 would wrap to 4294967295. Likewise 70 plus uint.MaxValue
        // would wrap to 69 below.
        card.Spend(iron: 6, diamond: 30);
        Assert.Equal((0u, 70u), (card.Iron, card.Diamond));

        card.Gain(diamond: uint.MaxValue);
        Assert.Equal(uint.MaxValue, card.Diamond);
    }

    [Fact]
    public void The_time_is_true_utc_in_summer_too_and_is_shown_with_the_servers_offset()
    {
        var summer = new DateTimeOffset(2020, 9, 13, 14, 26, 40, TimeSpan.FromHours(2));
        Assert.Equal(1600000000, DataConvert.DateTimeToInt(summer));

        BuildingManager.TimeOffset = 28800;
        string shown = DataConvert.TimeIntToStr(1600000000);
        // Reset before the assert, so that a failure does not leave the static offset to later
        // tests.
        BuildingManager.TimeOffset = 0;
        Assert.Equal("2020/09/13 20:26:40", shown);
    }
}
