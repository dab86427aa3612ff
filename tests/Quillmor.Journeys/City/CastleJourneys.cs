/*
 * Follows building work in the city through the windows a player uses: upgrades that take time,
 * instant builds for diamonds, speed-ups, cancelling, and the limits set by the castle's level. An
 * upgrade takes its resources at the start, closes its window and runs as a job in
 * BuildingManager.BuildingTeMap until its time has passed or it is finished early. Arrange alters
 * the server's stocks or jobs, Inside calls the client's managers directly, and Skip passes game
 * time. Cases that start in a developed city find its buildings at level 10 unless they name
 * another.
 */
using Quillmor.Client.City;
using Quillmor.Client.Items;
using Quillmor.Client.Kit;
using Quillmor.Client.Players;
using Quillmor.Journeys.Commander;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.City;

public class CastleJourneys
{
    private const string CastleLevel = "CastleObj/level_label";

    [Fact]
    public void The_castle_is_upgraded_and_keeps_its_level_over_a_restart()
    {
        using var game = Game.NewPlayer();
        uint before = game.Iron();

        game.Click("Castle").Expect("Castle Lv.1").Click("Upgrade").ExpectNo("CastleInfoWin").Expect("CastleObj/time_slider");
        // The price is taken when the job starts, while the level stays at 1 until its time has
        // passed.
        Assert.True(game.Iron() < before);
        Assert.Equal("1", game.Text(CastleLevel));

        game.Skip(TimeSpan.FromMinutes(1)).Expect("Castle upgraded!").ExpectNo("CastleObj/time_slider");
        Assert.Equal("2", game.Text(CastleLevel));
        Assert.Equal("2", game.Restart().LogIn().Text(CastleLevel));
    }

    /// <summary>
    /// Iron one short of the castle's fifth level would read "11.3K" beside the need's "11.3K": the row writes the digits that
    /// show the shortfall, and again as the stock changes under the open window.
    /// </summary>
    [Fact]
    public void A_stock_just_short_of_the_price_is_written_so_that_the_shortfall_shows()
    {
        const uint Need = 11_300; // Iron for the castle's fifth level.
        const string Row = "CastleInfoWin/building_info_panel/iron_row";
        using var game = Game.InDevelopedCity(level: 4);
        // Charges everything above 11,299, which is one less than the need. The stock must hold at
        // least that much beforehand, or the unsigned subtraction would wrap.
        game.Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron) - (Need - 1))))
            .ExpectAgreement();
        game.Click("Castle").Expect("Castle Lv.4");
        (string, string, string) Shown() =>
            (game.Text($"{Row}/need"), game.Text($"{Row}/have"), game.Find($"{Row}/tick").Get<Sprite>()!.SpriteName);
        Assert.Equal(("11.3K", "11.299K", KitSprites.NotMet), Shown());

        // One more iron makes 11,300. A stock equal to the need is enough, so the tick changes and
        // the short form returns.
        game.Arrange(player => player.Grant(Goods.Resources(iron: 1))).ExpectAgreement();
        Assert.Equal(("11.3K", "11.3K", KitSprites.Met), Shown());
    }

    [Fact]
    public void A_click_on_the_castle_window_before_it_has_opened_does_nothing()
    {
        using var game = Game.NewPlayer();
        uint iron = game.Iron();

        // The second click comes 50 milliseconds after the first, while the window is still
        // opening. It must not start a job, which the unchanged iron shows, but the same button
        // has to work once the window is there.
        game.Burst(TimeSpan.FromMilliseconds(50), "Castle", "Upgrade").Expect("Castle Lv.1");
        Assert.Equal(iron, game.Iron());
        game.ExpectNo("CastleObj/time_slider").Click("Upgrade").Expect("CastleObj/time_slider");
    }

    [Fact]
    public void The_upgrade_button_follows_the_stocks_while_the_window_is_open()
    {
        using var game = Game.NewPlayer().Click("Castle").Expect("Castle Lv.1");
        bool CanUpgrade() => game.Find("CastleInfoWin/button_1").Get<Button>()!.Enabled;
        Assert.True(CanUpgrade());

        // Empties the iron on the server while the window stays open, so the button can follow
        // only if the window listens for changes in the stock.
        game.Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron)))).ExpectAgreement();
        Assert.False(CanUpgrade());
        game.Arrange(player => player.Grant(Goods.Resources(iron: 100_000))).ExpectAgreement();
        Assert.True(CanUpgrade());
        game.Click("Upgrade").ExpectNo("CastleInfoWin").Expect("CastleObj/time_slider");
    }

    [Fact]
    public void A_running_job_is_found_again_after_a_restart_and_only_yes_cancels_it()
    {
        using var game = Game.InDevelopedCity();
        game.Click("Castle").Click("Upgrade").Restart().LogIn().Expect("CastleObj/time_slider");

        // After No the castle's window still offers Speed Up, so the job is running; only the
        // second round, with Yes, ends it.
        game.Click("Castle").Click("Cancel").Click("No").Expect("Speed Up");
        game.Click("Cancel").Click("Yes").ExpectNo("CastleInfoWin").ExpectNo("CastleObj/time_slider");

        // A whole day is more than the job needed, so a cancelled job left behind anywhere would
        // have raised the level to 11 by now.
        Assert.Equal("10", game.Skip(TimeSpan.FromDays(1)).Text(CastleLevel));
        Assert.Equal(0, game.Read(() => BuildingManager.BuildingTeMap.Count));
    }

    [Fact]
    public void Diamonds_make_up_for_resources_but_not_for_a_low_castle()
    {
        using var game = Game.NewPlayer();
        (bool, bool) Offers() => (game.Find("button_1").Get<Button>()!.Enabled, game.Find("button_2").Get<Button>()!.Enabled);
        // The warehouse may not pass the castle, and both are at level 1, so neither resources nor
        // diamonds can buy its next level.
        game.Click("Warehouse");
        Assert.Equal((false, false), Offers());

        // With no silicon the castle's plain upgrade is closed, but diamonds can cover what is
        // lacking, so the instant one stays open.
        game.Click("close_btn").Arrange(player => player.TryCharge(Goods.Resources(silicon: player.Balance(GoodKind.Silicon))));
        game.Click("Castle");
        Assert.Equal((false, true), Offers());

        // The window stays open over the instant build and must refill itself for level 2.
        game.Arrange<Rich>().Click("Instant").Click("Yes").Expect("Castle Lv.2");
        Assert.Equal((true, true), Offers());
    }

    [Fact]
    public void Finishing_for_diamonds_closes_the_speed_up_window_and_refills_the_one_beneath()
    {
        using var game = Game.InDevelopedCity();
        // Starting the upgrade closes the castle's window, so it is opened again to reach Speed
        // Up. That leaves the castle's window beneath, to be refilled when the job is finished.
        game.Click("Castle").Click("Upgrade").Click("Castle").Click("Speed Up").Click("Finish now");

        game.ExpectNo("AccelerateWin").Expect("Castle Lv.11").Expect("Upgrade");
        Assert.Equal("11", game.Text(CastleLevel));
    }

    [Fact]
    public void A_job_that_ends_while_the_connection_is_down_adds_one_level()
    {
        using var game = Game.NewPlayer();
        // The job ends while the client is cut off, so its end may be noticed by the client's own
        // clock and again on reconnecting. The level must read 2 and not 3.
        game.Click("Castle").Click("Upgrade").Wait(15).DropConnections().Skip(TimeSpan.FromMinutes(1)).Wait(5);

        game.ExpectNo("CastleObj/time_slider");
        Assert.Equal("2", game.Text(CastleLevel));
    }

    /// <summary>Diamonds finish a level whose castle is high enough; the price shows only while they can.</summary>
    [Fact]
    public void The_instant_price_shows_only_while_the_castle_lets_it_be_paid()
    {
        using var game = Game.NewPlayer();
        bool PriceShown() => game.Shows("WareHouseInfoWin/BuildingInfoPanel/diamond_label");
        bool InstantOpen() => game.Find("WareHouseInfoWin/button_2").Get<Button>()!.Enabled;

        game.Click("Warehouse").Expect("Castle");
        Assert.Equal((false, false), (InstantOpen(), PriceShown()));
        // One instant build takes the castle from 1 to 2, which leaves the warehouse a level to
        // gain and so opens both the button and its price.
        game.Key("Escape").Click("Castle").Click("Instant").Click("Yes").Wait(2).Key("Escape");
        game.Click("Warehouse");
        Assert.Equal((true, true), (InstantOpen(), PriceShown()));
    }

    [Fact]
    public void At_the_level_cap_both_buttons_say_so()
    {
        using var game = Game.InDevelopedCity(level: 30);
        game.Click("Warehouse").Expect("Top level reached (Lv.30)").ExpectNo("WareHouseInfoWin/iron_row");

        // At the cap the buttons still take clicks, and each answers with the reason in a pop-up
        // that must be closed before the next.
        foreach (string button in (string[])["Upgrade", "Instant"])
            game.Click(button).Expect("cannot be upgraded any further").Click("OK");
    }

    [Fact]
    public void A_higher_castle_opens_plots_a_mint_site_and_the_second_barracks_at_once()
    {
        using var game = Game.InDevelopedCity(level: 4);
        game.Click("BarrackObj2").Expect("The second barracks unlocks at Castle level 6.").Click("OK");
        game.Click("Mint1").Expect("This mint unlocks at Castle level").Click("OK");

        // Two instant builds take the castle from 4 to 6, the level the second barracks asks for.
        game.Click("Castle").Click("Instant").Click("Yes").Wait(2).Click("Instant").Click("Yes").Wait(2).Click("close_btn");

        game.Click("Mint1").Click("Select").Click("Instant").Click("Yes").Expect("Mint built!");
        game.Wait(2).Click("Mint1").Expect("Mint Lv.1").ExpectNo("Demolish").ExpectNo("Convert").Click("close_btn");
        // The mint that came with the city keeps its level 4 beside the new one at level 1.
        Assert.Equal(("4 Mint", "1 Mint"), (game.Text("Mint0"), game.Text("Mint1")));
        // The same click brought up the warning before the castle rose; now there is none.
        game.Click("BarrackObj2").ExpectNo("PopWarnWin").Key("Escape");
        game.Click("SceneSwitch").Click("Tile8").Expect("New building");
    }

    [Fact]
    public void Speed_up_items_are_used_from_the_bag_or_bought_until_the_job_ends()
    {
        using var game = Game.InDevelopedCity();
        int End() => game.Read(() => BuildingManager.instance.CastleObj!.build_end_time);
        game.Click("Castle").Click("Upgrade").Click("Castle").Click("Speed Up");
        int before = End();

        // A five-minute item moves the end 300 seconds earlier, and the job must still belong to
        // the castle afterwards.
        game.Click("Use", near: "Speed-up (5m)").Expect("Owned: 2");
        Assert.Equal(before - 300, End());
        Assert.Equal((uint)BuildingKind.Castle, game.Read(() => BuildingManager.instance.CastleObj!.excel_id));

        // A day is more than the job has left, so it ends at once and the speed-up window closes
        // by itself.
        game.Click("Buy and use", near: "Speed-up (1d)").ExpectNo("AccelerateWin").Expect("Castle Lv.11");
        Assert.Equal("11", game.Text(CastleLevel));
    }

    [Fact]
    public void The_speed_up_window_shows_a_price_only_above_its_buy_button_and_rests_a_second_at_nothing_before_it_closes()
    {
        using var game = Game.NewPlayer();
        game.Click("Castle").Click("Upgrade").Click("Castle").Click("Speed Up").Expect("AccelerateWin");
        var (held, forSale) = game.Read(() => ItemsManager.instance.GetItemBySort());
        // Walks the whole node tree, hidden nodes included, so each item gives one entry and the
        // order can be compared with the list of held and then sold items.
        bool[] Marks() => game.Read(() => Client.App.Stage.Root.SelfAndDescendants()
            .Where(node => node.Name == "diamond_obj").Select(node => node.Active).ToArray());
        uint Price(uint item) => game.Read(() => KelCmn.GetShopInfo(item).Price);

        // Held items first, with their shop price kept out of sight, as nothing is bought there; then the shop's, with their
        // diamond and no count. None says to click Speed Up, in the window that does it.
        Assert.Equal(
            [.. held.OrderBy(item => item.nExcelID1).Select(item => $"{Price(item.nExcelID1)}"),
                .. forSale.OrderBy(item => item.ExcelID).Select(item => $"{Price(item.ExcelID)}")],
            game.Read(() => Client.App.Stage.Root.SelfAndDescendants().Where(node => node.Name == "price_label")
                .Select(node => node.Get<Label>()!.Text).ToArray()));
        // Texts returns only the sold items' prices, although the tree holds a price label for the
        // held ones too.
        Assert.Equal([.. forSale.OrderBy(item => item.ExcelID).Select(item => $"{Price(item.ExcelID)}")], game.Texts("price_label"));
        Assert.Equal([.. held.Select(_ => false), .. forSale.Select(_ => true)], Marks());
        // Held items keep their price label but sit under a parent with no opacity, so the label's
        // own text says nothing about whether it can be seen.
        Assert.Equal([.. held.Select(_ => false), .. forSale.Select(_ => true)],
            game.Read(() => Client.App.Stage.Root.SelfAndDescendants().Where(node => node.Name == "price_label")
                .Select(node => node.Parent!.Alpha > 0).ToArray()));
        Assert.DoesNotContain(game.Texts("AccItem/desc_label"), text => text.Contains("Speed Up"));
        Assert.Equal(held.Count, game.Texts("have_label").Count(text => text.Length > 0));

        // Skips exactly to the job's end, where the window must still be open, with an empty time
        // and a price of 0. It is gone after a further 1.1 seconds.
        int left = game.Read(() => BuildingManager.instance.CastleObj!.build_end_time - DataConvert.Now);
        game.Skip(TimeSpan.FromSeconds(left)).Expect("AccelerateWin");
        Assert.Equal(("", "0"), (game.Text("AccelerateWin/time_slider"), game.Text("AccelerateWin/instant_diamond_label")));
        game.Wait(1.1).ExpectNo("AccelerateWin");
    }

    [Fact]
    public void A_speed_up_past_the_end_leaves_the_job_waiting_for_the_server_at_no_time_left()
    {
        using var game = Game.InDevelopedCity().Click("Castle").Click("Upgrade").ExpectNo("CastleInfoWin");
        // Calls the client's handling of a speed-up directly with the largest possible value.
        // Single also requires that just one job is running.
        game.Inside(() => BuildingManager.instance.ProcessAcceRst(BuildingManager.BuildingTeMap.Keys.Single(), uint.MaxValue));

        // The time left stops at 0 instead of wrapping round. The building stays in its upgrading
        // state and the builder stays busy, since the client may not grant the level by itself.
        Assert.Equal((0u, BuildingState.UPGRADING, "1/2"), game.Read(() => (BuildingManager.BuildingTeMap.Values.Single().nLeftTime2,
            BuildingManager.instance.CastleObj!.build_state, BuildingManager.instance.BuildQueue_label!.Text)));
        Assert.Equal("10", game.Text(CastleLevel));
    }

    [Fact]
    public void An_instant_build_asked_for_again_builds_the_building_asked_for_last()
    {
        using var game = Game.NewPlayer().Arrange<Rich>();
        // Both requests are made before anything is confirmed, so the one Yes below must answer
        // the second. The castle rises to 2 and the warehouse stays at 1.
        game.Inside(() =>
        {
            var city = BuildingManager.instance;
            city.ReqInstantBuild(BuildingKind.Warehouse, city.WareHouseObj!.auto_id);
            city.ReqInstantBuild(BuildingKind.Castle, city.CastleObj!.auto_id);
        });

        game.Click("Yes").Expect("Castle upgraded!");
        Assert.Equal(((uint)2, (uint)1), game.Read(() => (BuildingManager.CastleLevel, BuildingManager.WareHouseLevel)));
    }

    [Fact]
    public void A_building_finished_at_once_from_the_busy_builders_pop_up_shows_in_the_city_status_beneath()
    {
        using var game = Game.InDevelopedCity();
        // The castle goes to 11 first, so that buildings at level 10 have room to rise. Its next
        // upgrade and the warehouse's then occupy both builders, which is what brings up the busy
        // builders' pop-up.
        game.Click("Castle").Click("Instant").Click("Yes").Wait(2).Click("Upgrade").ExpectNo("CastleInfoWin");
        game.Click("Warehouse").Click("Upgrade").ExpectNo("WareHouseInfoWin");

        game.OpenKingdom().Click("Buildings").Click("build_btn", near: "University Lv.10").Expect("LackBuildQueueWin");
        // The price is read from the pop-up, so the question that follows has to name the same
        // amount.
        string price = game.Text("instant_build_price");
        game.Click("Build now").ExpectNo("LackBuildQueueWin").Expect($"Finish building at once for {price} diamonds?");
        game.Click("Yes").Expect("University upgraded!").Expect("University Lv.11");
        // Both builders are still at work, so the instant build neither needed one nor set one
        // free.
        Assert.Equal("2/2", game.Text("BuildQueue_label"));
    }

    [Fact]
    public void Every_way_to_pay_with_diamonds_says_when_they_are_short_and_changes_nothing()
    {
        using var game = Game.InDevelopedCity()
            .Arrange(player => player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond))));
        // Follows one refusal to its end: the message, the recharge window that a click on it
        // opens, and Escape back to where the player was. It returns the game so that the next way
        // to pay can be chained on.
        Game Refused() => game.Expect("You do not have enough diamonds.").Click("PromptWin/box").ExpectNo("PromptWin")
            .Expect("RechargeWinApple").Key("Escape").ExpectNo("RechargeWinApple");

        game.Click("BuyQueueBtn").Click("Yes");
        Refused().Click("Castle").Click("Instant").Click("Yes");
        // The plain upgrade is paid with resources and does start. It gives the speed-up window a
        // job to work on and accounts for the one busy builder in the last check.
        Refused().Click("Upgrade").Click("Castle").Click("Speed Up").Click("Finish now");
        Refused().Click("Buy and use", near: "Speed-up (1d)");
        Refused().Key("Escape").Key("Escape").Click("SceneSwitch").Click("Tile0").Click("Convert").Click("Convert").Click("Yes");
        Refused().Expect("ChangeResBuildingWin");
        Assert.Equal(("10", "1/2"), (game.Text(CastleLevel), game.Text("BuildQueue_label")));
    }

    [Fact]
    public void A_job_that_is_listed_again_replaces_itself_and_a_charge_stops_at_nothing()
    {
        using var game = Game.InDevelopedCity().Click("Castle").Click("Upgrade");

        // Shortens the job on the server by 100 seconds; the client's end time is read next,
        // before the list is asked for again.
        game.Arrange(player => player.Timers<BuildJob>()[0].Shorten(player.World, 100));
        int before = game.Read(() => BuildingManager.instance.CastleObj!.build_end_time);
        game.Inside(() => BuildingManager.instance.GetBuildingTEList());
        Assert.Equal("1/2", game.Text("BuildQueue_label"));
        // The listed nLeftTime2 is compared with an end time and not with a span. A second either
        // way is allowed for clocks that tick between the two readings.
        Assert.InRange(before - game.Read(() => BuildingManager.BuildingTeMap.Values.Single().nLeftTime2), 99, 101);

        // A charge far above the stock must leave 0 iron and not wrap to a huge number.
        game.Inside(() => BuildingManager.instance.RefreshResource(uint.MaxValue, 0, 0));
        Assert.Equal("0", game.Text("IronLabel"));
        // The charge above was made on the client alone, so the player's figures are asked for
        // again afterwards.
        game.Inside(() => PlayerInfoManager.instance.GetPlayerSmpInfo());
    }
}
