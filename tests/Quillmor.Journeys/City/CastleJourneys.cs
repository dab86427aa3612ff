using Quillmor.Client.City;
using Quillmor.Client.Shell;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.City;

public class CastleJourneys
{
    private const string CastleLevel = "CastleObj/level_label";

    [Fact]
    public void The_castle_is_upgraded_and_keeps_its_level_over_a_restart()
    {
        using var game = Game.NewPlayer();
        uint Iron() => game.Read(() => CommonData.player_online_info.Iron);
        uint before = Iron();

        game.Click("Castle").Expect("Castle Lv.1").Click("Upgrade").ExpectNo("CastleInfoWin").Expect("CastleObj/time_slider");
        Assert.True(Iron() < before);
        Assert.Equal("1", game.Text(CastleLevel));

        game.Skip(TimeSpan.FromMinutes(1)).Expect("Castle upgraded!").ExpectNo("CastleObj/time_slider");
        Assert.Equal("2", game.Text(CastleLevel));
        Assert.Equal("2", game.Restart().LogIn().Text(CastleLevel));
    }

    [Fact]
    public void A_running_job_is_found_again_after_a_restart_and_only_yes_cancels_it()
    {
        using var game = Game.InDevelopedCity();
        game.Click("Castle").Click("Upgrade").Restart().LogIn().Expect("CastleObj/time_slider");

        game.Click("Castle").Click("Cancel").Click("No").Expect("Speed Up");
        game.Click("Cancel").Click("Yes").ExpectNo("CastleInfoWin").ExpectNo("CastleObj/time_slider");

        Assert.Equal("10", game.Skip(TimeSpan.FromDays(1)).Text(CastleLevel));
        Assert.Equal(0, game.Read(() => BuildingManager.BuildingTeMap.Count));
    }

    [Fact]
    public void Diamonds_make_up_for_resources_but_not_for_a_low_castle()
    {
        using var game = Game.NewPlayer();
        (bool, bool) Offers() => (game.Find("button_1").Get<Button>()!.Enabled, game.Find("button_2").Get<Button>()!.Enabled);
        game.Click("Warehouse");
        Assert.Equal((false, false), Offers());

        game.Click("close_btn").Arrange(player => player.TryCharge(Goods.Resources(silicon: player.Balance(GoodKind.Silicon))));
        game.Click("Castle");
        Assert.Equal((false, true), Offers());

        game.Arrange<Rich>().Click("Instant").Click("Yes").Expect("Castle Lv.2");
        Assert.Equal((true, true), Offers());
    }

    [Fact]
    public void Finishing_for_diamonds_closes_the_speed_up_window_and_refills_the_one_beneath()
    {
        using var game = Game.InDevelopedCity();
        game.Click("Castle").Click("Upgrade").Click("Castle").Click("Speed Up").Click("Finish now");

        game.ExpectNo("AccelerateWin").Expect("Castle Lv.11").Expect("Upgrade");
        Assert.Equal("11", game.Text(CastleLevel));
    }
}
