using Quillmor.Client.Player;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Commander;

public class KingdomStatusJourneys
{
    [Fact]
    public void A_held_boost_leads_the_list_and_counts_down_until_the_server_ends_it()
    {
        using var game = Game.NewPlayer().Arrange(player => player.GrantStatus(STATUS_DETAIL_TYPE.MARCH_ACC, 600));

        game.OpenKingdom().Click("Statuses").ExpectNo("Peace Shield");
        Assert.Equal(("March Speed", "Experience Boost"), (game.Text("Status00/status_name"), game.Text("Status01/status_name")));
        game.Expect("Status00/time_label").Skip(TimeSpan.FromMinutes(10)).ExpectNo("Status00/time_label");
        Assert.False(game.Read(() => KingdomStatusManager.instance.IsHeld(STATUS_DETAIL_TYPE.MARCH_ACC)));
    }

    [Fact]
    public void The_output_shown_is_what_the_server_produces()
    {
        using var game = Game.NewPlayer().Arrange(player =>
        {
            player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron)));
            player.GrantStatus(STATUS_DETAIL_TYPE.IRON_STATUS, 7530);
        });

        string shown = game.OpenKingdom().Expect("(Boost+25%  2h5m)").Text("Res00/res_production");
        game.Skip(TimeSpan.FromHours(1));
        Assert.Equal(shown, game.Read(() => $"Output: {KelCmn.GetNumStr(CommonData.player_online_info.Iron)}/h"));
    }

    [Fact]
    public void The_experience_button_lands_on_its_items_and_going_back_shows_the_statuses()
    {
        using var game = Game.NewPlayer().OpenCommander().Click("Boost");

        Assert.Equal("Experience Boost", game.Expect("Buy & use").ExpectNo("status_tab").Text("props_title"));
        game.Click("ClosePropPanel").Expect("Attack Boost").ExpectNo("Buy & use");
    }

    [Fact]
    public void A_building_is_upgraded_cancelled_and_finished_from_its_row()
    {
        using var game = Game.InDevelopedCity().OpenKingdom().Click("Buildings");
        Assert.False(game.Find("Build01/build_btn").Get<Button>()!.Enabled);
        game.Click("Build01/info_btn").Expect("Lv11").Key("Escape");

        game.Click("Build00/build_btn").Click("Build00/acc_btn").Expect("AccelerateWin").Key("Escape");
        game.Click("Build00/cancel_btn").Click("Yes").Expect("Castle Lv.10");
        game.Click("Build00/build_btn").Skip(TimeSpan.FromDays(1)).Expect("Castle Lv.11");
        Assert.True(game.Find("Build01/build_btn").Get<Button>()!.Enabled);
    }

    [Fact]
    public void The_second_barracks_names_the_castle_it_needs()
    {
        using var game = Game.NewPlayer().OpenKingdom().Click("Buildings");

        game.Click("build_btn", near: "Barracks Lv.0").Expect("The second barracks unlocks at Castle level 6.");
    }
}
