/*
 * Plays the lottery window from its opening, by button or when another window closes, through the
 * draw to the booking of its price on the server. A draw runs in a fixed order: Start gathers the
 * nine boxes, a wait lets them settle, and a click on a box pays and reveals the prize. Tests read
 * what the player sees through Faces and Places and compare it with the client's managers and the
 * server's bag. Token counts on screen refresh only when a tab is drawn or a draw is made, while
 * the diamond figure follows the balance at once.
 */
using Quillmor.Client.City;
using Quillmor.Client.Items;
using Quillmor.Client.Social;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Events;

public class LotteryJourneys
{
    /// <summary>
    /// The item id used both to grant tokens and to count them in the client's and the server's
    /// bag; one draw costs 10 of them.
    /// </summary>
    private const uint Tokens = (uint)ItemExcelID.DRAW_POINT;
    /// <summary>
    /// Tests that pick a box wait this long after Start, because until the boxes have gathered
    /// there is no settled box to click.
    /// </summary>
    private static readonly TimeSpan Gathering = TimeSpan.FromSeconds(1.7);

    /// <param name="overSettings">Whether the settings window is open beneath, which the account window leaves as it is.</param>
    [Theory]
    [InlineData(nameof(PopWriteChatMsg), 0u, false)]
    [InlineData(nameof(PopWriteChatMsg), 2u, false)]
    [InlineData(nameof(AccountManageWin), 2u, false)]
    [InlineData(nameof(AccountManageWin), 2u, true)]
    public void Closing_the_chat_input_or_the_account_window_offers_the_lottery_while_free_draws_are_left(
        string window, uint draws, bool overSettings)
    {
        // Set on the client alone, before the window opens, since the closing window looks at this
        // number to decide on the offer.
        using var game = Game.NewPlayer().Inside(() => CommonData.player_online_info.FreeDrawLotteryNum = draws);
        if (overSettings)
            game.Click("Settings").Find(PrefabName.SettingWin);
        game.Inside(() => _ = window == nameof(PopWriteChatMsg) ? PopWriteChatMsg.OpenWindow().Node : AccountManageWin.OpenWindow().Node)
            .Expect(window);
        // The method is called by name because the theory hands over the window only as a string.
        game.Stage.Call(window, "DismissPanel");

        game.ExpectNo(window);
        // With 2 draws and no settings window the lottery opens; with 0 draws, or with settings
        // open beneath, it does not.
        Assert.Equal(draws != 0 && !overSettings, game.Read(() => App.Stage.Find<DrawInfoWin>() != null));
        if (draws == 0 || overSettings)
            game.ExpectNo("Lucky Tokens per draw: 10");
        else
            game.Expect("Lucky Tokens per draw: 10");
    }

    [Fact]
    public void A_free_draw_gathers_the_boxes_opens_the_picked_one_and_turns_the_rest_face_up()
    {
        using var game = Game.NewPlayer();
        // A local function and not a value, so that the button is looked up again on each call: it
        // pulses once 10 tokens are held and stops when the lottery has been opened.
        bool Pulsing() => game.Read(() => BuildingManager.instance.DrawBtn!.Get<ScaleTween>()!.IsPlaying);
        game.Arrange(player => player.Grant(Goods.Item(Tokens, 10)));
        Assert.True(Pulsing());

        game.Click("DrawBtn").Expect("Lucky Tokens per draw: 10").ExpectNo("Pick a box.");
        Assert.False(Pulsing());
        Assert.Equal("10", game.Text("point_label"));
        // Kept from before Start, when the prizes still lie face up, to be compared with what is
        // turned up after the draw.
        string[] faces = Faces(game);
        Assert.DoesNotContain("draw_box1", faces);

        // Before Start the boxes only display prizes, so a click must fail; the message is checked
        // so that no other failure passes for it.
        Assert.Contains("takes no clicks", Assert.Throws<GameFailure>(() => game.Click("item04")).Message);
        game.Click("Start").Wait(Gathering).Expect("Pick a box.").ExpectNo("Start");
        Assert.All(Faces(game), face => Assert.Equal("draw_box1", face));
        // The sequence 0 to 8 means that box i stands in place i again, so the gathering has ended
        // and item07 can be picked by its own name.
        Assert.Equal(Enumerable.Range(0, 9), Places(game));

        game.Click("item07").Expect("You received").Expect("Click to draw again").Expect("Pick a box.");
        var after = Faces(game);
        Assert.Equal("draw_box1_open", after[7]);
        string won = game.Find("got_item_bg").Get<Sprite>()!.SpriteName;
        // The opened box shows its open face instead of its prize, so index 7 is left out and the
        // prize named in the result is put in. Sorted, the nine must equal the nine shown before
        // Start: prizes may change boxes, but none may vanish or appear.
        Assert.Equal(faces.Order(), after.Where((_, i) => i != 7).Append(won).Order());
        // The 10 tokens granted pay for exactly one draw, so both the label and the server's bag
        // end at 0.
        Assert.Equal(("0", 0u), (game.Text("point_label"), game.OnServer(player => player.Bag.CountOf(Tokens))));

        // The picked box is done with; any other draws again, which the tokens no longer pay for.
        Assert.Contains("takes no clicks", Assert.Throws<GameFailure>(() => game.Click("item07")).Message);
        // A refused draw must turn nothing over, hence the comparison with the same faces
        // afterwards.
        game.Click("item03").Expect("You do not have enough Lucky Tokens.").Click("OK");
        Assert.Equal(after, Faces(game));

        // Drawing again only resets the window to Start; the tokens are checked when Start is
        // clicked, so the refusal comes there.
        game.Click("Click to draw again").Expect("Start").ExpectNo("You received").Click("Start")
            .Expect("You do not have enough Lucky Tokens.");
    }

    [Fact]
    public void A_change_of_tab_clears_the_last_result_and_reads_the_tokens_afresh()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item(Tokens, 10)));
        game.Click("DrawBtn").Click("Start").Wait(Gathering).Click("item02").Expect("You received");

        game.Click("Diamonds").Expect("Diamonds per draw: 100").ExpectNo("You received").Expect("Start");
        game.Click("Lucky Tokens").Expect("Lucky Tokens per draw: 10").ExpectNo("You received");
        // Going to the other tab and back deals the boxes afresh, so the one opened before must
        // not stay open.
        Assert.DoesNotContain("draw_box1_open", Faces(game));

        // Written in full, as many as there are, when the tab is drawn.
        game.Arrange(player => player.Grant(Goods.Item(Tokens, 1500)));
        // The draw spent the 10 tokens, and the grant of 1500 does not touch the label until a tab
        // is drawn.
        Assert.Equal("0", game.Text("point_label"));
        game.Click("Diamonds").Expect("Diamonds per draw: 100");
        Assert.Equal("1500", game.Text("point_label"));
    }

    [Fact]
    public void The_lotterys_tokens_are_read_as_a_tab_is_drawn_and_after_a_draw_and_not_as_the_bag_changes()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item(Tokens, 10)));
        game.Click("DrawBtn").Expect("Lucky Tokens per draw: 10");

        game.Arrange(player => player.Grant(Goods.Item(Tokens, 5))).ExpectAgreement();
        // The bag holds 10 + 5 = 15 by now, yet the label keeps the 10 it was drawn with.
        Assert.Equal("10", game.Text("point_label"));
        game.Click("Diamonds").Expect("Diamonds per draw: 100");
        Assert.Equal("15", game.Text("point_label"));

        // Tokens taken by the server come as a whole new bag, in which they are missing.
        game.Arrange(player => player.TryCharge(Goods.Item(Tokens, 15))).ExpectAgreement();
        // The server has taken all 15, but the label keeps its old figure until the next change of
        // tab reads the bag, where a missing item has to count as 0.
        Assert.Equal("15", game.Text("point_label"));
        game.Click("Lucky Tokens").Expect("Lucky Tokens per draw: 10");
        Assert.Equal("0", game.Text("point_label"));
    }

    [Fact]
    public void A_paid_draw_takes_diamonds_and_the_tabs_redraw()
    {
        using var game = Game.NewPlayer();
        game.Click("DrawBtn").Click("Diamonds").Expect("Diamonds per draw: 100").ExpectNo("Lucky Tokens per draw");
        // The path names the window because other windows on the stage have a diamond_label too. A
        // new player starts with 300.
        Assert.Equal("300", game.Text("DrawInfoWin/diamond_label"));

        game.Click("Start").Wait(Gathering).Click("item00").Expect("You received");
        // 300 less the price of 100 leaves 200, both on the label and in the player's balance.
        Assert.Equal(("200", 200u), (game.Text("DrawInfoWin/diamond_label"), game.Diamonds()));
        Assert.Equal("draw_box2_open", Faces(game)[0]);

        // The trip to the other tab and back clears the last result, so that Start is there for
        // the next draw.
        game.Click("Lucky Tokens").Expect("Lucky Tokens per draw: 10").Click("Diamonds").Expect("Start");
        game.Arrange(player => player.TryCharge(Goods.Diamonds(150)));
        // 200 less 150 leaves 50. Unlike the tokens, the diamond label follows a change made by
        // the server without a change of tab.
        Assert.Equal(("50", 50u), (game.Text("DrawInfoWin/diamond_label"), game.Diamonds()));
        // 50 diamonds do not cover the price of 100. The two Escapes must leave the lottery itself
        // open, as its label and Start are used again below.
        game.Click("Start").Expect("You do not have enough diamonds.").Key("Escape").Key("Escape").ExpectNo("Diamond store");

        // A rich commander sees the draw's price leave too: the counter is not shortened to "1M".
        game.Arrange(player => player.Grant(Goods.Diamonds(1_000_100)));
        Assert.Equal("1000150", game.Text("DrawInfoWin/diamond_label"));
        game.Click("Start").Wait(Gathering).Click("item00").Expect("You received");
        // 50 + 1,000,100 gives 1,000,150, and the draw takes 100 of it. A shortened figure would
        // read the same before and after.
        Assert.Equal("1000050", game.Text("DrawInfoWin/diamond_label"));
    }

    [Fact]
    public void A_draw_that_is_answered_after_the_window_closed_is_still_booked()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item(Tokens, 10)));
        game.Click("DrawBtn").Expect("Start");

        game.Inside(() =>
        {
            // Both calls share one step, so the draw is sent when no window is left to receive its
            // answer. The manager has to book the result by itself.
            DrawInfoWin.Opened!.DismissPanel();
            DrawManager.instance.Draw(DrawType.NORMAL_DRAW);
        });

        game.ExpectNo("DrawInfoWin").ExpectAgreement();
        // The 10 tokens paid for the draw, so the client's own count must be 0 although no window
        // showed the result.
        Assert.Equal(0u, game.Read(() => ItemsManager.instance.GetItem(Tokens).nNum2));

        // A draw that the server refuses once the window has gone tells the player nothing.
        game.Inside(() => DrawManager.instance.Draw(DrawType.NORMAL_DRAW));
        game.ExpectNo("You do not have enough Lucky Tokens.");
    }

    [Fact]
    public void Prizes_that_the_server_leaves_out_show_as_blank_boxes()
    {
        using var game = Game.NewPlayer();
        // All three units award the same item, so a single icon name is enough to recognise them.
        var prizes = Enumerable.Range(1, 3)
            .Select(i => new LotteryUnit { nChanceType1 = (uint)i, nAwardType2 = 1, nAwardID3 = 3001 });
        // The message is a header followed directly by its units. The count in the header has to
        // match the number of units written behind it.
        byte[] three =
            [.. Wire.Write(new STC_GAMECMD_GET_LOTTERY_CONTENT_T { nType2 = 1, nLotteryUnitNum3 = 3 }), .. Wire.WriteAll(prizes)];
        // The bytes go straight to the handler for the lottery's contents, replacing what the
        // server sent when the window opened.
        game.Click("DrawBtn").Expect("Start").Inside(() => DrawManager.instance.GetDrawLotteryRst(three));

        string icon = game.Read(() => KelCmn.GetItemInfo(3001).IconName);
        // Three prizes fill the first three boxes, and the remaining 9 - 3 = 6 must be blanked and
        // not keep the icons of the earlier list.
        Assert.Equal([icon, icon, icon, .. Enumerable.Repeat("transparent", 6)], Faces(game));
        game.Key("Escape").ExpectNo("DrawInfoWin");
    }

    /// <summary>
    /// Sprite names in the order item00 to item08, thus by box and not by place on screen. The
    /// window has to be open, since a box that is not found makes the read fail.
    /// </summary>
    private static string[] Faces(Game game) => game.Read(() =>
        Enumerable.Range(0, 9).Select(i => App.Stage.Find($"item{i:D2}")!.Get<DrawItem>()!.Face.SpriteName).ToArray());

    /// <summary>The place that each box stands in, by the index of the box that began there.</summary>
    private static int[] Places(Game game) => game.Read(() =>
    {
        // Positions are compared for exact equality, so a box that is still moving, or stands in
        // no home, gives -1 and breaks the expected sequence.
        var homes = Enumerable.Range(0, 9).Select(DrawInfoWin.BoxPlace).ToArray();
        return Enumerable.Range(0, 9).Select(i => Array.IndexOf(homes, App.Stage.Find($"item{i:D2}")!.XY)).ToArray();
    });
}
