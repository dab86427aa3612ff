/*
 * Works the controls that stand on the city screen, such as its buttons, labels, clock and badges,
 * and checks what they open, refuse or show. Each test starts a game of its own, so none depends
 * on another. Some change the server's player through `Arrange` and watch the screen follow;
 * others use `Inside` to put the client into a state directly and `Read` to fetch what it holds.
 * Expected texts and periods come partly from the client's own tables, so those checks follow the
 * tables when they change.
 */
using Quillmor.Client.City;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.City;

public class HubJourneys
{
    [Fact]
    public void The_buttons_of_the_screen_open_their_windows()
    {
        // The control to click, by its name or its words, and the window that must come of it.
        using var game = Game.NewPlayer();
        (string Button, string Window)[] buttons =
        [
            ("Settings", "SettingWin"),
            ("Items", "ItemsWin"),
            ("Army", "ArmyInfoWin"),
            ("Mail", "MessageWin"),
            ("chat_bg", "ChatWin"),
            ("EnergyLabel", "UseItemWin"),
            ("Missile", "MissileWin"),
            ("Bomber", "BomberWin"),
            ("Military Base", "MilitaryBaseWin"),
            ("vip_label", "VIPInfoWin"),
            ("IronLabel", "KingdomStatusWin"),
            ("BuildQueue_label", "KingdomStatusWin/build_grid"),
        ];

        // Each window must be gone before the next click, or it could cover the next button.
        foreach (var (button, window) in buttons)
            game.Click(button).Expect(window).Key("Escape").ExpectNo(window);
    }

    /// <summary>Each button on the right says in a word what it opens, and the word leads there.</summary>
    [Fact]
    public void The_right_hand_buttons_open_what_their_words_say()
    {
        // The arena and the treasure hunt are still locked in this city, so their entries hold a
        // piece of the refusal's text where the others name a window; `Expect` takes either.
        using var game = Game.InDevelopedCity();
        (string Word, string Window)[] buttons =
        [
            ("Arena", "The arena opens at commander level"),
            ("Treasure", "to unlock the buried treasure hunt"),
            ("Trade", "OceanTradeWin"),
            ("Login", "LoginRewardWin"),
            ("Events", "EventWin"),
            ("Deals", "LimitShopWin"),
        ];

        foreach (var (word, window) in buttons)
            game.Click($"OfferIcons/{word}").Expect(window).Key("Escape").ExpectNo(window);
        // Stands apart from the list because this label is not looked up under `OfferIcons`.
        game.Click("max_force_label").Expect("RankWin");
    }

    /// <summary>The city's own labels pass under the right-hand buttons as the map is dragged; none shows through a word.</summary>
    [Fact]
    public void The_city_s_labels_do_not_show_through_the_right_hand_buttons()
    {
        using var game = Game.InDevelopedCity();
        string[] buttons =
            ["ArenaBtn", "TreasureBtn", "OceanTradeBtn", "LoginRewardBtn", "EventBtn", "RechargeEventBtn", "LimitShopBtn", "DrawBtn"];

        // Judged by the panel's `OpaqueInset` and not by painted pixels, so a button added on the
        // right must be added to the list above to be covered.
        Assert.All(buttons, button => Assert.True(game.Find($"OfferIcons/{button}").Get<Panel>()!.OpaqueInset != null,
            $"The city shows through {button}."));
    }

    [Fact]
    public void The_button_row_stays_on_its_plate_after_its_far_end_is_pressed()
    {
        using var game = Game.NewPlayer();
        // Presses the button at the right end of the row and then another, either of which might
        // have shifted the row.
        game.Click("Settings").Key("Escape").Click("Mail").Key("Escape");

        var plate = game.Find("bottom_btn_bg").ScreenBounds;
        // Army is the leftmost button and Settings the rightmost, so these two edges hold the
        // whole row. Up to half a unit beyond the plate still passes.
        Assert.InRange(game.Find("ArmyBtn").ScreenBounds.Min.X, plate.Min.X - 0.5f, plate.Max.X);
        Assert.InRange(game.Find("SettingsBtn").ScreenBounds.Max.X, plate.Min.X, plate.Max.X + 0.5f);
    }

    [Fact]
    public void A_locked_mint_and_a_level_gate_say_what_they_need()
    {
        using var game = Game.NewPlayer();
        // The names count mints from 0 and the lookup from 1, so `Mint1` goes with 2. Both texts
        // are built from the client's tables, to match whatever levels those hold.
        string mint = game.Read(() => MB_TEXT.UNLOCK_MINT_TERM.Text(KelCmn.GetCastleLevelForMint(2)));
        string arena = game.Read(() => MB_TEXT.OPEN_ARENA_LEVEL_LIMIT.Text(KelCmn.GetCmnDefNum(CMN_DEF.ARENA_PLAYER_LEVEL)));

        game.Click("Mint1").Expect(mint).Click("OK");
        game.Click("ArenaBtn").Expect(arena).ExpectNo(PrefabName.ArenaWin);
    }

    [Fact]
    public void What_has_no_table_row_or_no_side_pieces_is_skipped()
    {
        using var game = Game.Launch();
        // Has no assertion of its own: the test asks only that the call gets through.
        game.Inside(() => KeepOut.instance.ShowIphone5KeepOut());

        game.Inside(() => BuildingManager.instance.OpenJinKuangExplainWin()).ExpectNo("BulletinWin");
    }

    [Fact]
    public void The_plus_button_sells_queues_as_far_as_the_vip_level_and_the_price_list_go()
    {
        // The two 150s differ: the first is the price, the second what is left of the player's 300
        // diamonds. The count goes from two queues to three.
        using var game = Game.NewPlayer().Click("BuyQueueBtn").Expect("for 150 diamonds").Click("Yes").Key("Escape");
        Assert.Equal(("0/3", "150"), (game.Text("BuildQueue_label"), game.Text("DiamondLabel")));
        game.Click("BuyQueueBtn").Expect("Reach VIP 2 to buy another build queue.");
        game.Click("VIP benefits").Expect("VIPInfoWin").Click("Get VIP points").Expect("RechargeWinApple");

        // At VIP 10 with five queues bought, the answer must be that none is left to buy, not that
        // a higher VIP level is needed. The restart lets the client log in with the changed
        // player.
        game.SetVip(10).Arrange(player => player.Character.BoughtBuildQueues = 5).Restart().LogIn();
        game.Click("BuyQueueBtn").Expect("You already have every build queue.");
    }

    [Fact]
    public void The_clock_runs_by_the_servers_time_and_zone_whatever_the_device_says()
    {
        using var game = Game.NewPlayer();
        // The expected time is the server's clock moved by the world's own offset, so the zone of
        // the machine that runs the test plays no part.
        string serverTime = game.Skip(TimeSpan.FromMinutes(90)).OnServer(player =>
            $"{DateTimeOffset.FromUnixTimeSeconds(player.World.Now) + player.World.UtcOffset:HH:mm}");
        Assert.Equal(serverTime, game.Text("WorldTime"));

        // Noon with an offset of minus five hours must read 07:00. Half an hour later it must read
        // 07:30, which shows that the clock runs on from the time it was sent.
        game.Inside(() => BuildingManager.instance.BeginWorldTimeCutDown(
            Wire.Write(new STC_GAMECMD_GET_SERVER_TIME_T { nTime1 = 12 * 3600, nTimeIntervalLocalToGMT2 = -5 * 3600 })));
        Assert.Equal("07:00", game.Text("WorldTime"));
        Assert.Equal("07:30", game.Skip(TimeSpan.FromMinutes(30)).Text("WorldTime"));
    }

    [Fact]
    public void The_military_base_is_marked_from_a_new_piece_of_equipment_until_it_is_visited()
    {
        const string Mark = "Military Base/prompt_icon";
        using var game = Game.NewPlayer().Expect(Mark);

        // After the visit the screen is changed three times, and the mark must not come back with
        // the city.
        game.Click("Military Base").Key("Escape").Click("SceneSwitch").Click("SceneSwitch").Click("SceneSwitch").ExpectNo(Mark);
        // Granted while the game runs, without a restart, so the mark has to appear on the screen
        // as it stands.
        game.Arrange(player => player.Grant(Goods.Equipment(401))).Expect(Mark);
    }

    [Fact]
    public void The_boost_icon_shows_exactly_while_building_is_sped_up()
    {
        using var game = Game.NewPlayer().ExpectNo("TimeHalfIcon");

        game.Arrange(player => player.GrantStatus(STATUS_DETAIL_TYPE.BUILDING_ACC, 60)).Expect("TimeHalfIcon");

        // One second past the 60 that were granted, so the boost has just run out.
        game.Skip(TimeSpan.FromSeconds(61)).ExpectNo("TimeHalfIcon");
    }

    [Fact]
    public void The_shop_badge_waits_for_offers_and_outlives_a_list_that_shrinks()
    {
        using var game = Game.NewPlayer().Inside(() =>
        {
            // As before the first list arrived.
            LimitShopManager.instance.item_list.Clear();
            BuildingManager.instance.LimitItemIcon!.SpriteName = "";
            BuildingManager.instance.CheckLimitShopAnim(true);
        });
        // How long the badge shows one offer, read from the client's table.
        var period = TimeSpan.FromSeconds(game.Read(() => KelCmn.GetCmnDefNum(CMN_DEF.LIMIT_SHOP_REFRESH_TIME)));
        // Lets a whole period pass before it reads, so each call moves the badge on by one turn
        // and the order of the calls matters.
        string Badge() => game.Skip(period).Read(() => BuildingManager.instance.LimitItemIcon!.SpriteName);
        string Icon(uint item) => game.Read(() => KelCmn.GetItemInfo(item).IconName!);
        Assert.Equal("", Badge());

        game.Inside(() => LimitShopManager.instance.item_list.AddRange([Offer(8000), Offer(8001), Offer(8001)]));
        // The array is filled from left to right, so the first turn must show 8000 and the second
        // 8001.
        Assert.Equal([Icon(8000), Icon(8001)], [Badge(), Badge()]);

        // Leaves only the first offer. The badge has already moved on to the second, so its place
        // now lies beyond the end of the list and it has to come back to 8000.
        game.Inside(() => LimitShopManager.instance.item_list.RemoveRange(1, 2));
        Assert.Equal(Icon(8000), Badge());
    }

    /// <summary>
    /// The item's number is what `Icon` looks up to find the expected picture; fields not set here
    /// keep their defaults.
    /// </summary>
    private static TimedStoreUnit Offer(uint item) => new() { nType1 = 1, nExcelID2 = item, Flag9 = 1 };
}
