/*
 * Checks the army window from the outside: the march flag opens it, its two timers lead to the
 * boosts, and a ship in port leads to its details. One journey walks these ways while no boost
 * runs, and the other grants a boost and lets it run out. Both read labels off the stage and
 * compare them with fixed texts or with what the client itself holds.
 */
using Quillmor.Client.Army;
using Quillmor.Client.City;
using Quillmor.LocalServer.Players;
using static Quillmor.Core.Protocol.CMNCMD.STATUS_DETAIL_TYPE;

namespace Quillmor.Journeys.Marches;

/// <summary>The ways into the army window and out of it to the boosts and a ship's details.</summary>
public sealed class ArmyWindowWayInJourneys
{
    [Fact]
    public void The_flag_opens_the_army_window_whose_timers_offer_boosts_and_a_ship_in_port_shows_its_details()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().ExpectAlerts("MarchAlert");
        Assert.True(game.Read(() => App.Stage.Find<MarchIcon>()!.iphoneX_march_warn_icon.Active));
        Assert.False(game.Shows("NotchMarchAlert"));
        game.Click("MarchAlert").Find("ArmyInfoWin");
        Assert.Equal(("00:00", "00:00"), (game.Text("atk_status_label"), game.Text("def_status_label")));
        Assert.True(game.Find("treat_icon").IsLive);
        Assert.False(game.Shows("march_icon"));

        foreach (var (timer, boost) in new[] { ("atk_status_label", ATK_BOOST), ("def_status_label", DEF_BOOST) })
        {
            string title = game.Read(() => KelCmn.GetStatusInfo((uint)boost).Title);
            Assert.Equal(title, game.Click(timer).Text("KingdomStatusWin/window_title"));
            game.Click("KingdomStatusWin/close_btn").Find("ArmyInfoWin");
        }

        // The count comes from the client's own entry for the troop that is clicked next, so the
        // details must show that number.
        uint owned = game.Read(() => SoldierManager.instance.SoldierMap["1_1"].nNum3);
        game.Key("Escape").ExpectNo("ArmyInfoWin").Click("troop_root/Troop1_1");
        game.Expect("ArmyDetailInfoWin/Picket Cruiser").Expect($"Owned: {owned}");
    }

    [Fact]
    public void A_boost_timer_shows_its_last_second_at_0m_and_then_rests_at_00_00()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange(player => player.GrantStatus(ATK_BOOST, 90));
        game.Click("MarchAlert").Click("Defence");
        Assert.Equal(("1m", "00:00"), (game.Text("atk_status_label"), game.Text("def_status_label")));
        // Only whole minutes are shown: 90 seconds read 1m, and the label still reads 0m when the
        // 90 have passed.
        Assert.Equal("0m", game.Skip(TimeSpan.FromSeconds(90)).Text("atk_status_label"));
        Assert.Equal("00:00", game.Wait(1).Text("atk_status_label"));
    }
}
