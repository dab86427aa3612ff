/*
 * Plays the kingdom window from outside, by clicks and keys, and checks what its status, resource
 * and building pages show while boosts, stocks, events and upgrades change. Changes made through
 * Arrange are made to the server's player and have to reach the client; those made through Inside
 * act on the client's own objects, without the server taking part. Texts on the screen are then
 * compared with state read from the client or the server. Skip and Wait move time on, and many
 * checks depend on the exact second, so their order and lengths matter.
 */
using Quillmor.Client.City;
using Quillmor.Client.Kit;
using Quillmor.Client.Players;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Commander;

public class KingdomStatusJourneys
{
    [Fact]
    public void A_held_boost_leads_the_list_and_counts_down_until_the_server_ends_it()
    {
        // The 600 seconds match the ten minutes skipped below, so the skip ends in the boost's
        // last second and the one second waited after it takes the boost past its end.
        using var game = Game.NewPlayer().Arrange(player => player.GrantStatus(STATUS_DETAIL_TYPE.MARCH_ACC, 600));

        game.OpenKingdom().Click("Statuses").ExpectNo("Peace Shield");
        // Only the first two names are compared, so the order of the rest of the list is left
        // open.
        Assert.Equal(["March Speed", "Experience Boost"], game.Texts("status_grid/status_name").Take(2));
        game.Expect("Status00/time_label").Skip(TimeSpan.FromMinutes(10)).Wait(1).ExpectNo("Status00/time_label");
        // A label that is gone says nothing of the data behind it, so the client's own record is
        // asked too.
        Assert.False(game.Read(() => KingdomStatusManager.Instance.IsHeld(STATUS_DETAIL_TYPE.MARCH_ACC)));
    }

    /// <summary>A boost whose end has come when its row is filled shows no time, not even its last second's.</summary>
    [Fact]
    public void A_boost_that_ends_in_the_second_its_row_is_filled_shows_no_time()
    {
        // Waiting for Res01 makes sure that the resource page has been filled once before its data
        // is changed.
        using var game = Game.NewPlayer().OpenKingdom().Expect("Res01");
        void HoldEndingNow(STATUS_DETAIL_TYPE status) => game.Inside(() =>
        {
            // The client keeps the moment at which a status ends, not the seconds left, so an end
            // of Now means that no time remains.
            KingdomStatusManager.Instance.KingdomStatusMap[(ulong)status] =
                new() { nEventID1 = (ulong)status, nExcelID2 = status, nLeftTime3 = (uint)DataConvert.Now };
            // The window is told to fill itself in the same call that writes the entry, so that
            // the two happen together and the row meets a boost that is just ending.
            KelCmn.SendMessage(PrefabName.KingdomStatusWin, nameof(KingdomStatusWin.InitialData));
        });

        // Oil is the second resource, so its boost shows in Res01.
        HoldEndingNow(STATUS_DETAIL_TYPE.OIL_STATUS);
        Assert.Equal("", game.Text("Res01/res_add_label"));
        game.Click("Statuses").Expect("Training Speed");
        // The status page is opened before the entry is written; written first, the entry would be
        // past its end by the time the page was filled.
        HoldEndingNow(STATUS_DETAIL_TYPE.TRAIN_ACC);
        // The boost still leads the list, which shows that the row was filled from the entry just
        // written and that its time alone is missing.
        Assert.Equal("Training Speed", game.Text("Status00/status_name"));
        game.ExpectNo("Status00/time_label");
    }

    /// <summary>The rows are in the order of their ids, iron first; a boost shows its last second at "0m", and then nothing.</summary>
    [Fact]
    public void The_resources_stand_in_order_and_a_boost_shows_its_last_second()
    {
        // 150 seconds are two and a half minutes, and the label gives whole minutes, hence the 2m
        // below.
        using var game = Game.NewPlayer().Arrange(player => player.GrantStatus(STATUS_DETAIL_TYPE.OIL_STATUS, 150));
        game.OpenKingdom().Expect("(Boost+25%  2m)");
        Assert.Equal(
            ["Iron Production", "Oil Production", "Silicon Production", "Gold Production"],
            game.Texts("res_grid/status_name"));

        // After all 150 seconds the boost is in its last second and reads 0m; one second more
        // empties the label.
        Assert.Equal("(Boost+25%  0m)", game.Skip(TimeSpan.FromSeconds(150)).Text("Res01/res_add_label"));
        Assert.Equal("", game.Wait(1).Text("Res01/res_add_label"));

        // A full store writes its whole storage line red.
        uint capacity = game.Read(() => PlayerFigures.Capacity(BuildingKind.SteelFactory));
        // Granting a whole capacity fills the store whatever it held before.
        game.Arrange(player => player.Grant(Goods.Resources(iron: capacity))).ExpectAgreement();
        game.Click("OpenItemPanel", near: "Iron Production").Expect("Buy and use");
        // The expected line is made from the stock that the client holds, so no amount is fixed
        // here.
        string line = game.Read(() => $"Stored: {ResourceStore.Of(BuildingKind.SteelFactory)}");
        Assert.Equal($"[C80000]{line}", game.Find("cap_label").Get<Label>()!.Text);
    }

    /// <summary>
    /// The number of listeners before the opening is the measure: the window has to add to it, and
    /// closing has to bring it back. Escape and the destruction of the node are tried separately,
    /// as signing off in the handling of one alone would leave the other with listeners behind.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closed_window_stops_following_the_stocks_however_it_was_closed(bool dismissed)
    {
        using var game = Game.NewPlayer();
        int listeners = game.Read(() => PlayerInfoManager.instance.RefreshPlayerDataCallBack.Count);

        game.OpenKingdom();
        // Without this check the last one would also pass for a window that had never listened at
        // all.
        Assert.True(game.Read(() => PlayerInfoManager.instance.RefreshPlayerDataCallBack.Count) > listeners);
        if (dismissed)
            game.Key("Escape");
        else
            game.Inside(() => KingdomStatusWin.Opened!.Node.Destroy());

        game.ExpectNo("KingdomStatusWin");
        Assert.Equal(listeners, game.Read(() => PlayerInfoManager.instance.RefreshPlayerDataCallBack.Count));
    }

    [Fact]
    public void The_guides_arrows_use_an_iron_boost_and_a_second_is_bought()
    {
        using var game = Game.NewPlayer().OpenKingdom().Click("OpenItemPanel", near: "Iron Production").Expect("Iron Production")
            .ClickAtArrow(121, 46);
        // None is left after the click, so the arrow did land on the button that uses the boost.
        Assert.Equal("Owned: 0", game.Text("have_label", near: "Double Shift (1d)"));

        // The bought day is added to the day already running. Of the two days some seconds have
        // passed, and the label drops what is short of a whole hour, so it reads 1d23h.
        game.Wait(3).Click("Buy and use", near: "Double Shift (1d)").Wait(3).Click("ClosePropPanel").Expect("(Boost+25%  1d23h)");
        // This arrow has to hit what closes the window, and the diamonds left show that the second
        // boost was paid for.
        Assert.Equal("260", game.ClickAtArrow(158, 133).ExpectNo("KingdomStatusWin").Text("ResourceBar/DiamondLabel"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_output_shown_is_what_the_server_produces(bool besieged)
    {
        using var game = Game.NewPlayer();
        if (besieged)
            game.Arrange<Besieged>();
        game.Arrange(player =>
        {
            // All the iron is taken away, so that the stock found after the skip is nothing but
            // what was produced.
            player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron)));
            // 7530 seconds are 2 hours, 5 minutes and 30 seconds; the spare half minute keeps the
            // label at 2h5m while the window opens.
            player.GrantStatus(STATUS_DETAIL_TYPE.IRON_STATUS, 7530);
        });

        string shown = game.OpenKingdom().Expect("(Boost+25%  2h5m)").Text("Res00/res_production");
        // The game's Text leaves out colour marks and the label's own Text keeps them, so red is
        // looked for here and the plain figure is compared below.
        Assert.Equal(besieged, game.Find("Res00/res_production").Get<Label>()!.Text.Contains("[FF0000]"));

        // A fifteenth of an hour, as so small an occupier soon has its holds full and leaves.
        game.Skip(TimeSpan.FromMinutes(4));
        // Four minutes are a fifteenth of an hour, so the iron gathered times 15 is the output of
        // an hour, written in the client's own number format.
        Assert.Equal(shown, game.Read(() => $"Output: {KelCmn.GetNumStr(15 * CommonData.player_online_info.Iron)}/h"));
    }

    [Theory]
    [InlineData(false, "[00FF00]")]
    [InlineData(true, "[FF0000]")]
    public void The_output_is_green_while_the_production_event_runs_and_red_under_siege_whatever_the_event(
        bool besieged, string mark)
    {
        using var game = Game.NewPlayer();
        if (besieged)
            game.Arrange<Besieged>();
        // A reply is put together by hand, a header that counts one entry and then the entry, and
        // given to the client as if received. The event has 60 seconds left.
        game.Inside(() => KingdomStatusManager.Instance.ReqEventStatusRst([
            .. Wire.Write(new STC_GAMECMD_GET_SYSTEM_STATUS_T { nNum2 = 1 }),
            .. Wire.Write(new SystemStatus { nExcelID1 = (uint)SERVER_EVENT_TYPE.PRODUCTION, nLeftTime2 = 60 })]));
        string Output() => game.Find("Res00/res_production").Get<Label>()!.Text;

        game.OpenKingdom().Expect("Iron Production");
        Assert.StartsWith($"Output: {mark}", Output());
        if (besieged)
            return;
        // Two minutes outlast the event's 60 seconds. Leaving the tab and coming back fills the
        // line anew, and it must then carry no colour mark.
        game.Skip(TimeSpan.FromMinutes(2)).Click("Buildings").Click("Resources").Expect("Iron Production");
        Assert.DoesNotContain("[", Output());
    }

    [Fact]
    public void The_open_resource_page_keeps_the_stores_of_its_filling_until_its_tab_is_shown_again()
    {
        using var game = Game.NewPlayer().OpenKingdom().Expect("Gold Production");
        (string, float) Store() =>
            (game.Text("Res03/res_cap_label"), game.Find("Res03/res_cap_slider").Get<ProgressBar>()!.Value);
        // Were Res03 not the gold row, the grant below would not touch the store that is watched,
        // and the first comparison would prove nothing.
        Assert.Equal("Gold Production", game.Text("Res03/status_name"));
        var filled = Store();

        // The client has to hold the new gold before the look, or an unchanged row would only mean
        // that the news had not come.
        game.Arrange(player => player.Grant(Goods.Resources(gold: 10_000))).ExpectAgreement();
        Assert.Equal(filled, Store());

        game.Click("Buildings").Click("Resources").Expect("Gold Production");
        var refilled = Store();
        // Both the label and the bar must have moved, as each could be refilled without the other.
        Assert.NotEqual(filled.Item1, refilled.Item1);
        Assert.True(refilled.Item2 > filled.Item2);
    }

    [Fact]
    public void After_login_the_client_holds_the_server_wide_events_that_run_and_when_each_ends()
    {
        using var game = Game.NewPlayer();
        long left = game.OnServer(player => EventCalendar.MomentOf(player.World, DevelopEvent.ExcelId).SecondsLeft);

        var held = game.Read(() => KingdomStatusManager.Instance.EventStatusMap.ToDictionary(
            each => each.Key, each => each.Value.nLeftTime2 - DataConvert.Now));
        // The client holds the moment of the end and the calendar gives the seconds left, so Now
        // is taken off before the two are compared. A second may pass between the two readings,
        // which the range allows for.
        Assert.InRange(held[DevelopEvent.ExcelId], left - 1, left);
        Assert.DoesNotContain((uint)SERVER_EVENT_TYPE.PRODUCTION, held.Keys);
    }

    [Fact]
    public void From_level_ten_a_stock_turns_amber_above_the_protected_amount_and_red_when_full()
    {
        using var game = Game.NewPlayer();
        uint safe = game.Read(() => PlayerFigures.ProtectedAmount);
        uint capacity = game.Read(() => PlayerFigures.Capacity(BuildingKind.SiliconRefinery));
        game.Arrange(player =>
        {
            // The three stocks are emptied first, so that the amounts granted next are the amounts
            // held.
            player.TryCharge(Goods.Resources(
                player.Balance(GoodKind.Iron), player.Balance(GoodKind.Oil), player.Balance(GoodKind.Silicon)));
            // One stock is put at each stage: iron at half the protected amount, oil at the amount
            // itself and silicon at a full store.
            player.Grant(Goods.Resources(iron: safe / 2, oil: safe, silicon: capacity));
        });
        string Tones() => game.Wait(5).Read(() => StockTones());
        Assert.Equal("Plain Plain Plain", Tones());

        // The stocks are not touched again, so the change of tones comes from the level that this
        // experience brings.
        game.Arrange(player => player.Grant(Goods.Experience(12_000)));
        Assert.Equal("Plain Accent Bad", Tones());
    }

    [Fact]
    public void The_experience_button_lands_on_its_items_and_going_back_shows_the_statuses()
    {
        using var game = Game.NewPlayer().OpenCommander().Click("Boost");

        // The title tells whose items are listed, and the missing tab shows that the items have
        // taken the place of the list.
        Assert.Equal("Experience Boost", game.Expect("Buy and use").ExpectNo("status_tab").Text("KingdomStatusWin/window_title"));
        game.ExpectNo("City status");
        game.Click("ClosePropPanel").Expect("Attack Boost").ExpectNo("Buy and use").Expect("City status");
    }

    [Fact]
    public void A_building_is_upgraded_cancelled_and_finished_from_its_row()
    {
        using var game = Game.InDevelopedCity().OpenKingdom().Click("Buildings");
        // This building waits for the castle: its button is off at castle level 10, and on again
        // at the end, at level 11.
        Assert.False(game.Find("Build01/build_btn").Get<Button>()!.Enabled);
        game.Click("Build01/info_btn").Expect("Lv.11").Key("Escape");

        game.Click("Build00/build_btn").Click("Build00/acc_btn").Expect("AccelerateWin").Key("Escape");
        // Cancelling leaves the castle at level 10, so the same upgrade can be ordered once more
        // and run to its end.
        game.Click("Build00/cancel_btn").Click("Yes").Expect("Castle Lv.10");
        game.Click("Build00/build_btn").Skip(TimeSpan.FromDays(1)).Expect("Castle Lv.11");
        Assert.True(game.Find("Build01/build_btn").Get<Button>()!.Enabled);
    }

    /// <summary>
    /// A row filled in the second that its upgrade ends shows the next level at once; one that counted the upgrade down to
    /// that second shows it at 0 first, through a change of the stocks too, and then the next level.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_upgrade_row_shows_its_last_second_only_where_it_counted_down_to_it(bool counted)
    {
        using var game = Game.InDevelopedCity().OpenKingdom().Click("Buildings").Click("Build00/build_btn").Expect("Build00/acc_btn");
        string castle = game.Read(() => KelCmn.GetLevelStr(KelCmn.GetBuildingDescFromMb(BuildingKind.Castle).Name, 11));

        // Only the client's job is shortened, so that the server's notice of its end does not come meanwhile.
        game.Inside(() =>
        {
            var job = BuildingManager.BuildingTeMap.Values.Single();
            // The job is cut by all the time it has left, or by all but one second. With 90
            // seconds left, the counted case takes off 89 and the row has one second to count
            // down; the other takes off 90 and the row meets an ended job.
            BuildingManager.instance.ProcessAcceRst(job.nEventID1, (uint)(job.nLeftTime2 - DataConvert.Now - (counted ? 1 : 0)));
        }).ExpectAgreement();
        if (counted)
        {
            Assert.Equal("1s", game.Text("Build00/building_time"));
            Assert.Equal("0s", game.Wait(1).Text("Build00/building_time"));
            // A change of the stocks must not make the row skip ahead while it stands at its last
            // second.
            game.Arrange(player => player.Grant(Goods.Resources(iron: 10))).ExpectAgreement();
            Assert.Equal("0s", game.Text("Build00/building_time"));
            Assert.True(game.Shows("Build00/acc_btn"));
            game.Wait(1);
        }

        Assert.Equal(castle, game.Text("Build00/building_label"));
        game.ExpectNo("Build00/acc_btn").ExpectAgreement();
    }

    [Fact]
    public void The_second_barracks_names_the_castle_it_needs()
    {
        using var game = Game.NewPlayer().OpenKingdom().Click("Buildings");

        // Its button looks as every other row's, and pressing it only says so; the message that stays holds nothing beneath it.
        Assert.Single(game.Read(() => App.Stage.Root.SelfAndDescendants()
            .Select(node => node.Get<BuildingStatusItem>()).OfType<BuildingStatusItem>()
            .Select(row => row.Node.FindChild("build_btn")!.Get<PushButton>()!.Icon.SpriteName).Distinct().ToList()));
        // The row can be pressed although the castle is too low; the refusal comes as a message.
        game.Click("build_btn", near: "Barracks Lv.0").Expect("The second barracks unlocks at Castle level 6.").Shot("PromptWin-stays");
        Assert.Null(game.Read(() => PromptWin.Opened!.Node.FindChild(Client.Kit.Window.VeilName)));
        game.Key("Escape").ExpectNo("The second barracks unlocks at Castle level 6.");
    }

    [Fact]
    public void The_first_level_of_the_second_barracks_is_sped_up_from_its_row()
    {
        // Level 6 is what the second barracks asks for. The castle is set in the server's city,
        // and the client learns of it by logging in again.
        using var game = Game.NewPlayer().Arrange(player =>
            Buildings.Place(player, new Building(BuildingKind.Castle, BuildingKind.Castle, Level: 6))).Restart().LogIn();

        game.OpenKingdom().Click("Buildings").Click("build_btn", near: "Barracks Lv.0");
        // With its upgrade running, the barracks' row is found at Build00.
        game.Click("Build00/acc_btn").Click("Finish now").ExpectNo("Barracks Lv.0");
    }

    [Fact]
    public void A_status_that_the_table_lacks_has_no_items()
    {
        using var game = Game.NewPlayer().OpenKingdom();

        // The default id is one that the table of statuses lacks; the panel must still open, with
        // an empty list and without the text for one.
        game.Inside(() => KingdomStatusWin.Opened!.OpenPropPanel(default, bReset: true)).Expect("ClosePropPanel");
        Assert.Empty(game.Texts("props_grid/Res00"));
        game.ExpectNo("Nothing here yet.");
    }

    [Fact]
    public void Of_two_entries_with_one_id_the_later_holds()
    {
        using var game = Game.NewPlayer().Inside(() =>
        {
            // Builds a reply that announces two entries and gives both the same id, with 1 as the
            // value of the first and 2 as that of the second. A result of 2 below therefore means
            // that the later entry replaced the earlier.
            static byte[] Twice<T>(Func<uint, T> unit) where T : struct =>
                [.. Wire.Write(new STC_GAMECMD_GET_STATUS_T { nNum2 = 2 }), .. Wire.WriteAll([unit(1), unit(2)])];

            SkillManager.instance.ReqSkillRst(Twice(n => new SkillUnit { nExcelID1 = 1, nLevel2 = n }));
            KingdomStatusManager.Instance.ReqStatusInfoRst(Twice(n => new StatusUnit { nEventID1 = 1, nLeftTime3 = n }));
            KingdomStatusManager.Instance.ReqEventStatusRst(Twice(n => new SystemStatus { nExcelID1 = 1, nLeftTime2 = (int)n }));
        });

        Assert.Equal(2u, game.Read(() => SkillManager.instance.GetSkillInfo(1).nLevel2));
        // The seconds received are stored as the moment of the end, so Now is taken off to get
        // them back.
        Assert.Equal(2, game.Read(() => KingdomStatusManager.Instance.KingdomStatusMap[1].nLeftTime3 - DataConvert.Now));
        Assert.Equal(2, game.Read(() => KingdomStatusManager.Instance.EventStatusMap[1].nLeftTime2 - DataConvert.Now));
    }

    /// <summary>
    /// Runs inside the client and turns the colour of each stock label back into the first tone
    /// whose theme colour equals it, giving for example "Plain Accent Bad" for iron, oil and
    /// silicon.
    /// </summary>
    private static string StockTones()
    {
        var bar = PlayerInfoManager.instance;
        return string.Join(' ', new[] { bar.IronLabel, bar.OilLabel, bar.SiliconLabel }
            .Select(label => Enum.GetValues<Tone>().FirstOrDefault(tone => Theme.Color(tone) == label!.Color)));
    }
}
