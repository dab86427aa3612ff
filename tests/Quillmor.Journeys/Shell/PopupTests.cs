/*
 * Drives the game's pop-up windows through a simulated player and checks how they open, close,
 * stack, keep clear of texts and report back. Each test starts its own Game, opens windows from
 * code passed to Inside or by clicks and keys, then checks the screen through Expect, ExpectNo and
 * Read. Window callbacks append to one shared list, and the test compares that list at the end, so
 * a callback that runs twice, or for the wrong window, shows up as an extra entry. Several tests
 * depend on windows left open by an earlier step, so the order of the chained calls matters.
 */
using System.Numerics;
using Quillmor.Journeys.Commander;
using Quillmor.LocalServer.Economy;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_BUILD_BUILDING_T.enum_rst;

namespace Quillmor.Journeys.Shell;

public sealed class PopupTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this starts empty each time.
    /// The tests alias it as calls, which is the same list, so what a callback adds is seen by the
    /// asserts on heard.
    /// </summary>
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("Escape")]
    [InlineData("Enter")]
    public void A_warnings_callback_runs_when_it_is_closed_and_for_no_later_warning(string key)
    {
        using var game = Game.Blank();
        var calls = heard;
        game.Inside(() => KelCmn.ShowWarnWindowCallback("The tables could not be fetched.", _ => calls.Add("retry")));
        // The second press of the key comes when nothing is open. Were the closed warning still
        // listening, "retry" would be recorded twice.
        game.Expect("The tables").Key(key).ExpectNo("The tables").Key(key);
        var kept = game.Stage.Find(PrefabName.PopWarnWin);

        // This warning has no callback of its own, so a callback left over from the first would
        // run on OK and add a second "retry".
        game.Inside(() => KelCmn.ShowWarnWindow("Not enough oil.")).Expect("Not enough oil.").Click("OK").ExpectNo("oil");

        Assert.Equal(["retry"], heard);
        Assert.NotNull(kept);
        // The box is one object kept and shown again, not built anew for each warning, which is
        // why state from an earlier showing could leak into a later one.
        Assert.Same(kept, game.Stage.Find(PrefabName.PopWarnWin));
    }

    /// <summary>
    /// A message that names a long path, an address or an error wraps within its box, which keeps its buttons on the screen:
    /// the text scrolls past the height that the screen leaves it. The driver fails any text that reaches outside its box.
    /// </summary>
    [Theory]
    [InlineData("PopWarnWin", "OK")]
    [InlineData("PopConfirmWin", "Yes")]
    [InlineData("QuitWin", "Quit")]
    public void A_message_of_any_length_wraps_and_keeps_its_buttons_on_the_screen(string box, string button)
    {
        using var game = Game.Blank();
        // Gives 611 characters without a space: 6 for "/home/", 600 letters and 5 slashes.
        // Wrapping at spaces alone could not fit it in a box.
        string path = "/home/" + string.Join('/', Enumerable.Repeat(new string('d', 100), 6));
        string error = string.Join(' ', Enumerable.Range(1, 300).Select(i => $"word{i}"));
        var calls = heard;
        // The same game shows all three texts in turn, so a box stretched or scrolled by one text
        // must still lay out the next one properly.
        foreach (string text in new[] { $"The folder {path} cannot be written.", $"Nothing answers at http://{new string('h', 400)}:9.", error })
        {
            game.Inside(() =>
            {
                switch (box)
                {
                    case "PopWarnWin":
                        KelCmn.ShowWarnWindow(text);
                        break;
                    case "PopConfirmWin":
                        PopConfirmWin.instance.ShowPopWin(text, _ => calls.Add("yes"));
                        break;
                    default:
                        KelCmn.ShowQuitWindow(text);
                        break;
                }
            });
            // The first ten characters are enough to tell the texts apart: "The folder", "Nothing
            // an" and "word1 word".
            game.Expect(text[..10]);
            var shown = game.Find($"{box}/{button}").ScreenBounds;
            // Only the vertical extent is checked here, since a long message pushes the buttons
            // down as the box grows.
            Assert.True(shown.Min.Y >= 0 && shown.Max.Y <= game.Stage.ScreenSize.Y, $"{button} lies at {shown}");
            game.Click($"{box}/{button}");
            // Quit has to ask the stage to quit and also take its window away, as the check below
            // runs for all three boxes.
            if (box == "QuitWin")
                Assert.True(game.Stage.QuitRequested);
            game.ExpectNo(text[..10]);
        }
    }

    [Fact]
    public void Only_yes_to_the_latest_question_acts_and_its_callback_may_ask_again()
    {
        using var game = Game.Blank();
        var calls = heard;
        // A question's own text is what its callback records, so an entry in the list names the
        // question that was answered with yes.
        void Ask(string question) => game.Inside(Asking(question, calls));

        Ask("Cancel the upgrade?");
        game.Click("No");
        Ask("Recall the fleet?");
        game.Key("Escape").ExpectNo("Recall");

        // This box is left open on purpose: the next question takes over the same instance, and
        // "over" must not be recorded for the box it replaced.
        game.Inside(() => PopConfirmWin.instance.ShowConfirmWin("The battle is over.", _ => calls.Add("over")));
        game.ExpectNo("Button2");
        // The callback opens the next question while the first is still handling its Yes. If the
        // window closed itself after running the callback, "Really?" would vanish at once.
        game.Inside(() => PopConfirmWin.instance.ShowPopWin("Hand over the alliance?", _ => Asking("Really?", calls)()));
        game.Expect("Button2").Click("Yes").Expect("Really?").Key("Enter").ExpectNo("Really?");

        // Escape runs the callback of a box with a single button, whereas on a yes-or-no question
        // it counts as no. Hence "over" is in the list and "Recall the fleet?" is not.
        game.Inside(() => PopConfirmWin.instance.ShowConfirmWin("The battle is over.", _ => calls.Add("over"))).Key("Escape");
        Assert.Equal(["Really?", "over"], heard);
    }

    [Fact]
    public void A_passing_prompt_lets_clicks_through_and_does_not_take_a_staying_one_with_it()
    {
        using var game = Game.Blank();
        // The first argument decides the kind of prompt: true passes by itself after a short time,
        // false stays until it is dismissed.
        game.Inside(() => TermWin.OpenWindow()).Inside(() => KelCmn.ShowPromptWindow(true, "Saved."));
        game.Click("close_btn").ExpectNo("TermWin").Expect("Saved.").Wait(1.2).ExpectNo("Saved.");

        game.Inside(() => KelCmn.ShowPromptWindow(true, "Saved."));
        // The staying prompt comes while the passing one is still up. The wait of 3 seconds
        // outlasts the passing one's time, so a timer left running would take the new message
        // away.
        game.Inside(() => KelCmn.ShowPromptWindow(false, "Too few diamonds."));
        game.Wait(3).Expect("Too few diamonds.").Click("Too few diamonds.").ExpectNo("Too few diamonds.");
    }

    [Fact]
    public void A_passing_prompt_stands_in_front_of_the_window_and_clear_of_its_texts()
    {
        using var game = Game.NewPlayer().Arrange<Armada>();
        int Depth(string target)
        {
            var node = game.Find(target);
            // Gives the position of the last on-screen item that belongs to the target, so a
            // larger number is further in front. A target with nothing on screen gives -1.
            return game.Read(() => App.Stage.OnScreen().ToList().FindLastIndex(item => item.Node.IsWithin(node)));
        }

        // Each lands on a window full of texts; the driver fails any that hides one.
        game.Click("Items").Click("buy_btn", near: "Speed-up (15m)").Expect("Purchase complete.");
        Assert.True(Depth("PromptWin") > Depth("ItemsWin"));
        game.Key("Escape").Click("Army").Click("Repair").Click("Repair with gold").Expect("have been repaired");
        game.Key("Escape").Inside(() => KelCmn.ShowPromptWindow(true, "Saved.")).Expect("Saved.");

        // Held in the middle of the shop, it hides the rows, which the driver reports.
        game.Click("Items").Inside(() => KelCmn.ShowPromptWindow(true, "Purchase complete."));
        var held = game.Find("PromptWin/box").Parent!;
        game.ExpectProblem("hidden by the passing message").Inside(() =>
        {
            // The prompt is switched off first because it finds itself a new place when it covers
            // a text, and would undo the move on the next line.
            App.Stage.Find(PrefabName.PromptWin)!.Get<PromptWin>()!.Enabled = false;
            // Zero is the middle of the screen for this holder. The frame of zero length that
            // follows lets the driver inspect the result without using up the message's time.
            held.XY = Vector2.Zero;
        }).Frame(TimeSpan.Zero);
    }

    /// <summary>
    /// A window beneath moves after the message has found its place, which lays nothing out anew: the message moves off the
    /// text that comes under it, in the next frame.
    /// </summary>
    [Fact]
    public void A_passing_prompt_moves_off_a_text_that_comes_under_it()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Click("Items");
        game.Inside(() => KelCmn.ShowPromptWindow(true, "Saved.")).Expect("Saved.");
        var (box, title, window) = (game.Find("PromptWin/box"), game.Find("Speed-up (15m)"), game.Find("ItemsWin"));
        // Worked out afresh on each call, because the title moves with its window. It measures the
        // drawn letters, not the label's whole area.
        Bounds Ink() => title.Get<Label>()!.InkBounds.Transform(title.ToScreen);
        var before = game.Read(() => box.ScreenBounds);
        // Shifts the window by the distance from the title's centre to the message's centre, so
        // the title lands right under it. The distance is in screen units and has to be converted
        // to those of the window's parent. One frame of 0.02 seconds gives the message its chance
        // to move while it is still showing.
        game.Inside(() => window.XY += window.Parent!.ScreenStepToLocal(before.Center - Ink().Center)).Frame(TimeSpan.FromSeconds(0.02));

        Assert.NotEqual(before, game.Read(() => box.ScreenBounds));
        Assert.False(game.Read(() => box.ScreenBounds.Overlaps(Ink())));
    }

    /// <summary>The chat's texts lie off the screen as it opens, and come under the message as it slides in.</summary>
    [Fact]
    public void A_passing_prompt_moves_off_the_texts_of_a_window_that_slides_in_under_it()
    {
        using var game = Game.NewPlayer();
        game.Inside(() => KelCmn.ShowPromptWindow(true, "Saved.")).Expect("Saved.");
        // The half second lets the chat slide in under the message, and is short enough that the
        // message is still up to be checked.
        game.Click("ChatStrip").Expect("ChatWin").Wait(0.5).Expect("Saved.");
    }

    /// <summary>
    /// The message stands where it is clear of the VIP window in front, though not of the store behind it, as a message
    /// that came with an earlier window may; the store, brought to the front again, lays nothing out anew.
    /// </summary>
    [Fact]
    public void A_passing_prompt_moves_off_the_texts_of_a_window_brought_back_to_the_front()
    {
        using var game = Game.NewPlayer().Click("DiamondLabel").Click("VIP benefits").Expect("VIPInfoWin");
        game.Inside(() => KelCmn.ShowPromptWindow(true, "Your fleet is heading home.")).Expect("heading home");
        var (box, title) = (game.Find("PromptWin/box"), game.Find("RechargeWinApple/title_label"));
        Bounds Ink() => title.Get<Label>()!.InkBounds.Transform(title.ToScreen);
        var holder = box.Parent!;
        const float Overlap = 30;
        // Moves the message sideways until its left edge lies 30 units inside the title's right
        // edge. With the title ending at 400 and the message starting at 600, the step is 400 - 30
        // - 600 = -230, which puts the message at 370.
        var step = new Vector2(game.Read(() => Ink().Max.X - Overlap - box.ScreenBounds.Min.X), 0);
        game.Inside(() => holder.XY += holder.Parent!.ScreenStepToLocal(step)).Frame(TimeSpan.FromSeconds(0.02));
        // Confirms the starting position: a frame has passed and the message has stayed over the
        // store's title, since the store is behind the VIP window. Without this check the last
        // assert could pass with nothing having moved.
        Assert.True(game.Read(() => box.ScreenBounds.Overlaps(Ink())));

        // Brings the store back in front, so the title that was of no concern before now has to be
        // cleared.
        game.Click("Get VIP points").Expect("heading home");
        Assert.True(game.Read(() => App.Stage.Find<RechargeWinApple>()!.IsFrontmost));
        Assert.False(game.Read(() => box.ScreenBounds.Overlaps(Ink())));
    }

    [Fact]
    public void A_staying_prompt_held_over_the_texts_of_the_window_beneath_fails_the_journey()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Click("Items");
        game.Inside(() => KelCmn.ShowPromptWindow(false, "Too few diamonds.")).Expect("Too few diamonds.");
        var held = game.Find("PromptWin/box").Parent!;
        // A staying message is reported with different words from a passing one, so this expects
        // its own problem text.
        game.ExpectProblem("hidden by the message that stays").Inside(() =>
        {
            App.Stage.Find(PrefabName.PromptWin)!.Get<PromptWin>()!.Enabled = false;
            held.XY = Vector2.Zero;
        }).Frame(TimeSpan.Zero);
    }

    [Fact]
    public void A_long_passing_prompt_wraps_narrower_to_stand_clear_of_a_tall_window_rather_than_in_the_middle()
    {
        using var game = Game.NewPlayer().Arrange<Rich>().Click("Castle").Click("Instant").Click("Yes").Key("Escape");
        game.Click("BarrackObj1").Click("Upgrade").Click("BarrackObj1").Click("Speed Up").Expect("AccelerateWin");

        // At its full width it finds no room above the window, nor beside it; the driver fails it in the middle.
        game.Inside(() => KelCmn.ShowPromptWindow(true, "The arena defence has been saved for every challenger."));
        // Zero would mean the message had fallen back to the middle of the screen.
        Assert.NotEqual(Vector2.Zero, game.Find("PromptWin/box").Parent!.XY);
    }

    [Fact]
    public void A_staying_prompt_veils_nothing_and_goes_on_a_click_on_it_while_a_click_beside_it_does_its_own()
    {
        using var game = Game.NewPlayer();
        // Looks through the whole tree for a live node with the veil's name, whichever window it
        // might belong to.
        bool Veiled() => game.Read(() => App.Stage.Root.SelfAndDescendants().Any(node => node.IsLive && node.Name == Client.Kit.Window.VeilName));

        // A click on it closes it and nothing beneath it.
        game.Inside(() => KelCmn.ShowPromptWindow(false, "Too few diamonds."));
        Assert.False(Veiled());
        game.Click("Too few diamonds.").ExpectNo("Too few diamonds.").ExpectNo("CastleInfoWin");

        // A click beside it works what it lands on, and the message stays until it is clicked, or closed by Esc.
        game.Inside(() => KelCmn.ShowPromptWindow(false, "Too few diamonds."));
        game.Click("Castle").Expect("CastleInfoWin").Expect("Too few diamonds.");
        // The first Escape takes only the message, which is in front; the second closes the castle
        // window, so the steps below start from a clear screen.
        game.Key("Escape").ExpectNo("Too few diamonds.").Expect("CastleInfoWin").Key("Escape");

        // City status's lock raises one over the list; the castle's hammer beside it starts the upgrade.
        const string Locked = "The second barracks unlocks at Castle level 6.";
        uint iron = game.Iron();
        game.OpenKingdom().Click("Buildings").Click("build_btn", near: "Barracks Lv.0").Expect(Locked);
        game.Click("build_btn", near: "Castle Lv.1").Expect("Build00/cancel_btn").Expect(Locked);
        // Less iron than before proves that the click beside the message really started the
        // upgrade.
        Assert.True(game.Iron() < iron);
        game.Click(Locked).ExpectNo(Locked);

        game.Key("Escape").Click("EventBtn").Inside(() => KelCmn.ShowPromptWindow(false, MB_TEXT.EVENT_NOT_START.Text()));
        game.Click("Pirate Crisis").Expect("PirateCrisisWin");
    }

    [Fact]
    public void Banners_pass_by_themselves_counted_from_their_latest_showing()
    {
        using var game = Game.Blank();
        // A level-up banner clears away even a prompt that would otherwise stay until clicked.
        game.Inside(() => KelCmn.ShowPromptWindow(false, "Stay.")).Inside(() => KelCmn.ShowLevelUpWindow(4)).ExpectNo("Stay.");
        // The second banner still stands 1.2 seconds after its own showing, 2.2 after the first,
        // and is gone 2.2 seconds after its own. As 2.2 seconds are enough to end a banner, the
        // count must have restarted with the second.
        game.Wait(1).Inside(() => KelCmn.ShowLevelUpWindow(5)).Wait(1.2).Expect("Level 5").Wait(1).ExpectNo("LevelUpWin");

        // The battle result lasts more than 1 second and at most 1.6, for victory and defeat
        // alike.
        game.Inside(() => KelCmn.ShowBattleResultWin(true)).Wait(1).Expect("Victory").Wait(0.6).ExpectNo("Victory");
        game.Inside(() => KelCmn.ShowBattleResultWin(false)).Wait(1).Expect("Defeat").Wait(0.6).ExpectNo("Defeat");
    }

    [Theory]
    [InlineData("MaintainWin", "Quit", true)]
    [InlineData("NetErrWin", "Quit", true)]
    [InlineData("NewVersionWin", "Quit", true)]
    [InlineData("NewVersionWin", "close_btn", false)]
    [InlineData("RenewAppWin", "close_btn", false)]
    [InlineData("RenewVersionWin", "close_btn", false)]
    [InlineData("RenewLittleVersionWin", "close_btn", false)]
    [InlineData("PopWindow/PopLackDiamondWin", "close_btn", false)]
    public void A_notice_either_quits_or_closes(string path, string button, bool quits)
    {
        using var game = Game.Blank();
        // Builds the window from its prefab path and calls its RevealPanel by name, so one test
        // can cover windows of unrelated types.
        game.Inside(() => App.Stage.Call(KelCmn.GetObjFromPrefab(path)!, "RevealPanel"));
        var stage = game.Stage;

        game.Click(button);

        // Checked for the closing buttons too: they must leave the stage without a request to
        // quit.
        Assert.Equal(quits, stage.QuitRequested);
        if (!quits)
            game.ExpectNo(button);
    }

    [Fact]
    public void The_offers_show_their_prices_and_give_their_depth_back()
    {
        using var game = Game.NewPlayer();
        // The expected prices come from the game's own tables, so the test holds when those
        // change. The offer is opened for building 1 at level 3, and its instant price is that of
        // level 4.
        var (queue, instant) = game.Read(() =>
            (KelCmn.GetBuildingQueuePrice(1), KelCmn.GetBuildingInfoFromMb(1, 4).DiamondPrice));

        game.Inside(() => LackBuildQueueWin.OpenWindow().InitialData(1, 3, 1));
        Assert.Equal(($"{queue}", $"{instant}"), (game.Text("buy_queue_price"), game.Text("instant_build_price")));
        // For a level as far out as 999 the offer must show a price of 0 and still open.
        game.Inside(() => LackBuildQueueWin.OpenWindow().InitialData(1, 999, 1));
        Assert.Equal("0", game.Text("instant_build_price"));

        game.Inside(() => KelCmn.ShowLackVipWin("A longer training queue needs VIP 3.")).Expect("needs VIP 3");
        game.Inside(() => PopSiegeWarnWin.OpenWindow(MB_TEXT.NOT_MARCH_UNDER_SIEGE.Text())).Click("Not now");
        game.Key("Escape").Key("Escape");
        // Windows register a depth while open. An entry left here after all are closed would mean
        // that one of them, perhaps the offer opened twice, did not give its depth back.
        Assert.Equal(0, game.Read(() => CommonData.DepthList.Count));
    }

    [Fact]
    public void Busy_builders_offer_the_building_at_once_and_a_lack_of_diamonds_stays_on_screen()
    {
        using var game = Game.NewPlayer().Click("SceneSwitch");
        Game BuildOn(string plot) => game.Click(plot).Click("Oil Refinery").Click("Build");
        BuildOn("Tile0");
        BuildOn("Tile1");

        // The balance is read before the third plot is touched, as C# evaluates the left operand
        // first. The first two builds keep the builders busy, so the third brings up the offer
        // whose price is read here.
        uint left = game.Diamonds() - uint.Parse(BuildOn("Tile2").Text("instant_build_price"));
        game.Click("instant_build_btn").ExpectNo("Builders busy").Click("Yes").Expect("Oil Refinery built!");
        Assert.Equal(left, game.Diamonds());

        // Charging exactly what is left brings the balance to 0, and the restart and login make
        // the client load it.
        game.Arrange(player => player.Charge(Goods.Diamonds(left), Result.RST_DIAMOND_NOT_ENOUGH)).Restart().LogIn();
        game.Skip(TimeSpan.FromMinutes(1)).Wait(2).Click("Castle").Click("Instant").Click("Yes");
        // After 3 seconds a passing prompt would be gone, so finding the text proves that this one
        // waits for the player.
        game.Wait(3).Expect("You do not have enough diamonds.").Key("Enter").ExpectNo("enough diamonds");
    }

    [Fact]
    public void The_bulletin_and_the_tip_show_what_they_are_given()
    {
        using var game = Game.Blank();
        game.Inside(() =>
        {
            var bulletin = BulletinWin.OpenWindow();
            (bulletin.title_label.Text, bulletin.text_label.Text) = ("Sieges", "A besieged city cannot send its fleet out.");
            // The texts are set before the panel is revealed, so it opens with them in place.
            bulletin.RevealPanel();
        });
        game.Expect("A besieged city").Click("close_btn").ExpectNo("Sieges");

        var calls = heard;
        game.Inside(() => PopTipDialog.instance.ShowPopWin(true, true, "Scout before you attack.", _ => calls.Add("tip")));
        // OK runs the callback but leaves the tip open; Cancel closes it and records nothing.
        game.Click("OK").Expect("Scout before").Click("Cancel").ExpectNo("Scout before");
        game.Inside(() => PopTipDialog.instance.VoidSetText2(true, false, "One button."));
        // With the second button hidden, the remaining one moves to X 0 instead of keeping its
        // place in the pair.
        Assert.Equal(0, game.Find("Button1").X);
        game.ExpectNo("Cancel").Click("OK").ExpectNo("One button.");
        // Still a single entry after the OK on the second tip, so the first tip's callback did not
        // carry over.
        Assert.Equal(["tip"], heard);
    }

    [Theory]
    [InlineData(60, "10 minutes", "10", 600)]
    [InlineData(0, "4 hours", "12", 14400)]
    [InlineData(60, "Finish now", "10", 3661)]
    public void The_speed_up_picker_prices_its_amounts_and_reports_once(float unit, string amount, string tenMinutes, int seconds)
    {
        using var game = Game.NewPlayer();
        var calls = heard;
        game.Inside(() =>
        {
            Client.Config.CommonMB.CmnDefineMBInfo_Map[(uint)CMN_DEF.MARKET_RESET_TIME] = new() { num = unit };
            PopAccelatePin.processAccelDelegate = (money, time) => calls.Add($"{money} {time}");
            // 3661 seconds are 1 hour, 1 minute and 1 second, shown below as 01:01:01. "Finish
            // now" reports this whole remainder, while "4 hours" reports its full 14400 though
            // less time is left.
            PopAccelatePin.OpenWindow().SetAccel(DataConvert.Now + 3661);
        });
        Assert.Equal(("01:01:01", tenMinutes), (game.Text("RestTime"), game.Text("10minCol")));
        Assert.True(game.Find("chkDiamond").Get<Checkbox>()!.Checked);
        game.Click("Crystals");
        Assert.Equal((false, true), (game.Find("chkDiamond").Get<Checkbox>()!.Checked, game.Find("chkCrystal").Get<Checkbox>()!.Checked));

        // Whatever currency is ticked, the opener hears money type 0.
        game.Click("btnAccel").Click(amount).Click("btnAccel").Expect("Time left");
        game.Click("btnAccel").ExpectNo("Time left");
        var (money, time) = Assert.Single(heard).Split(' ') is [var m, var t] ? (m, int.Parse(t)) : default;
        Assert.Equal("0", money);
        // The clock can tick once between opening and reporting, so "Finish now" may give 3660
        // instead of 3661.
        Assert.InRange(time, seconds - 1, seconds);

        game.Inside(() =>
        {
            PopAccelatePin.processAccelDelegate = (_, _) => calls.Add("closed");
            PopAccelatePin.OpenWindow().SetAccel(DataConvert.Now + 600);
        });
        game.Click("close_btn").ExpectNo("Time left");
        // Closing without a choice drops the delegate and does not call it, so it cannot fire for
        // whoever opens the picker next.
        Assert.True(game.Read(() => PopAccelatePin.processAccelDelegate == null));
        Assert.DoesNotContain("closed", heard);

        // When the countdown runs out the picker shows zero and then closes by itself, without a
        // click.
        game.Inside(() => PopAccelatePin.OpenWindow().SetAccel(DataConvert.Now + 2));
        game.Expect("00:00:00").Wait(1.1).ExpectNo("Time left");
    }

    /// <summary>
    /// Returns the action instead of asking at once, so the same question can be handed to Inside
    /// or run from within another question's callback.
    /// </summary>
    private static Action Asking(string question, List<string> calls) =>
        () => PopConfirmWin.instance.ShowPopWin(question, _ => calls.Add(question));
}
