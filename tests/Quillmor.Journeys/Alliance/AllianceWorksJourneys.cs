/*
 * Plays through the gift, comment, donation and war windows of an alliance and checks what the
 * client shows against what the server holds. Each test makes its own game and puts the player in
 * an alliance through InAnAlliance, whose Member is a computer player that buys packs and writes
 * comments. Clicks and typing go through Game; Arrange and OnServer work on the server's player,
 * while Read and Inside run code against client managers such as GuildManager. Tests share no game
 * state, but the steps within one build on each other, so their order matters.
 */
using Quillmor.Client.Alliance;
using Quillmor.Client.Config;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Alliance;

/// <summary>The gift boxes, the comment board and the war list of the main alliance window.</summary>
public sealed class AllianceWorksJourneys
{
    /// <summary>
    /// Rows on one page of the comment board. The page numbers, the counts of posted comments and
    /// the row name item19 further down all follow from 20, so they must change together with it.
    /// </summary>
    private const int PerPage = 20;

    [Fact]
    public void A_computer_members_purchase_gives_a_box_to_open_once_and_the_switch_changes_only_when_confirmed()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Click("Alliance").Click("Gifts").Expect("Rules").ExpectText(MB_TEXT.ALLIANCE_PURCHASE_GIFT);
        Assert.Equal(["item00", "item01", "item02"], game.Find("rule_grid").Children.Select(row => row.Name));
        Assert.Equal("+1", game.Text("rule_grid/item00/box_num_label"));
        // The expected gems come from the client's own pack table, so a change of prices or
        // amounts there needs no edit here. Comparing whole sequences also checks that the rows
        // run from the cheapest pack to the dearest.
        Assert.Equal(game.Read(() => CommonMB.RechargeDiamond_Map.Values.Where(pack => pack.AllianceGift == 1).OrderBy(pack => pack.Money)
            .Select(pack => $"{pack.DiamondNum + pack.GiftDiamondNum}").ToArray()),
            game.Find("rule_grid").Children.Select(row => game.Text($"rule_grid/{row.Name}/gem_num_label")));
        // The word Gifts is on more than one control here; near picks the one beside Rules.
        game.Click("Gifts", near: "Rules").ExpectText(MB_TEXT.NO_ALLIANCE_GIFT).Key("Escape").Key("Escape");

        // The computer member buys, not the player, so the player's own gift switch is still
        // untouched when it is tested below.
        game.Arrange(player => BuyGiftPack(player.World.FindPlayer(InAnAlliance.Member)!));
        game.Click("Alliance").Expect("gift_prompt_icon").Click("Gifts").Expect("open_btn");
        // Only a difference between the two readings is asserted, so the test does not depend on
        // how long a box lasts.
        string countdown = game.Text("gift_grid/item00/time_label");
        game.Skip(TimeSpan.FromMinutes(5)).Click("Rules").Click("Gifts", near: "Rules");
        Assert.NotEqual(countdown, game.Text("gift_grid/item00/time_label"));

        // Counts are copied by item id before the box is opened, because its content is not known
        // in advance. An item the player did not own counts as 0 in the later comparison.
        var bag = game.Read(() => Client.Items.ItemsManager.ItemMap.Values.ToDictionary(it => it.nExcelID1, it => it.nNum2));
        game.Click("open_btn").Expect("You received");
        var first = game.Read(() => GuildGiftWin.claim_item_info);
        Assert.Equal(game.Read(() => $"{KelCmn.GetItemInfo(first.nExcelID1).Name}*{first.nNum2}"), game.Text("got_item_name"));
        game.Click("got_item").ExpectNo("You received").ExpectText(MB_TEXT.NO_ALLIANCE_GIFT);
        Assert.True(game.Read(() => Client.Items.ItemsManager.ItemMap[first.nExcelID1].nNum2) > bag.GetValueOrDefault(first.nExcelID1));
        game.ExpectNo("gift_prompt_icon");
        // The client's empty list alone would not prove the opening; the server must also hold
        // exactly one box marked as opened by this player.
        Assert.Single(game.OnServer(player => RechargeGifts.ListedFor(player).Where(box => box.OpenedBy.Contains(player.Id)).ToList()));

        // The switch asks first; only Yes changes it, and a refusal shows what the server kept.
        game.Click("Rules").Click("alliance_gift_check").ExpectText(MB_TEXT.SURE_GIFT_ALLIANCE).Click("No");
        Assert.False(Switch(game));
        game.Click("alliance_gift_check").ExpectText(MB_TEXT.SURE_GIFT_ALLIANCE).Click("Yes");
        Assert.True(Switch(game));
        Assert.True(game.OnServer(player => player.Get<RechargeGiftSetting>().GivesGifts));
        // A refusal built by hand, with -1 cast into the result field, to be given to the client
        // in place of the server's own reply.
        byte[] refused = Wire.Write(new STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T
        {
            nRst1 = (STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T.enum_rst)(-1),
        });
        // The reply has to be withheld before the click. The switch was on, and the next assertion
        // finds it off while no answer has come: the client changes it at Yes, without waiting.
        // The refusal must then turn it back on.
        game.WithholdReply(GAME_MSG.GAMECMD_SET_IS_RECHARGE_GUILD_AWARD).Click("alliance_gift_check").Click("Yes");
        Assert.False(Switch(game));
        game.Inside(() =>
        {
            LoadingManager.instance.CheckCmdReturn(GAME_MSG.GAMECMD_SET_IS_RECHARGE_GUILD_AWARD);
            GuildManager.instance.SetAllianceGiftRst(refused);
        });
        Assert.True(Switch(game));

        game.Click("Diamond store").Expect("RechargeWinApple").ExpectAgreement();
    }

    /// <summary>
    /// A box's last second shows no time, and the list is asked for a second later; one with no time left asks as it is
    /// shown. The open window keeps its rows meanwhile.
    /// </summary>
    [Fact]
    public void A_box_asks_for_the_list_a_second_after_its_last_second_and_at_once_with_no_time_left()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Arrange(player => BuyGiftPack(player.World.FindPlayer(InAnAlliance.Member)!));
        game.Click("Alliance").Click("Gifts").Expect("open_btn");
        // Recording starts once the window is open, so the request that filled it is not counted
        // and the count begins at 0.
        var requests = game.Servers.RecordRequests();
        int Asked() => requests.Count(command => command == GAME_MSG.GAMECMD_GET_RECHARGE_GUILD_AWARD);
        (string, int) Seen() => (game.Text("gift_grid/item00/time_label"), Asked());
        // Rebuilt in the frame that sets the end, so that no time passes between them.
        void EndIn(int seconds) => game.Inside(() =>
        {
            // The player has one box, so entry 0 of the end times belongs to row item00.
            GuildManager.instance.gift_end_list[0] = DataConvert.Now + seconds;
            GuildGiftWin.Opened!.InitialData();
        });

        EndIn(2);
        // Text and request count are read as pairs, one before any time passes and one after each
        // of three seconds. With the end 2 seconds away this gives 2s, 1s, an empty label, and
        // only then the first request.
        List<(string, int)> seen = [Seen()];
        foreach (int _ in Enumerable.Range(0, 3))
        {
            game.Skip(TimeSpan.FromSeconds(1));
            seen.Add(Seen());
        }

        Assert.Equal([("2s", 0), ("1s", 0), ("", 0), ("", 1)], seen);
        game.Expect("open_btn");

        // No time is skipped here: the count goes from 1 to 2 by the rebuilding alone.
        EndIn(0);
        Assert.Equal(("", 2), Seen());
    }

    [Fact]
    public void A_box_opened_as_the_connection_is_lost_leaves_the_open_window_after_the_new_login()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Arrange(player => BuyGiftPack(player.World.FindPlayer(InAnAlliance.Member)!));
        game.Click("Alliance").Click("Gifts").Expect("open_btn");

        // With the reply held back and the connection dropped, the client never hears the result
        // of its opening. The row can therefore only go through what the client learns after
        // logging in again.
        game.WithholdReply(GAME_MSG.GAMECMD_FETCH_RECHARGE_GUILD_AWARD).Click("open_btn").DropConnections();
        game.ExpectNo("open_btn").ExpectText(MB_TEXT.NO_ALLIANCE_GIFT).ExpectAgreement();
        game.Key("Escape").ExpectNo("gift_prompt_icon");
    }

    [Fact]
    public void An_expelled_member_is_left_with_no_window_of_the_alliance()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        // Expulsion comes with three windows stacked, and all of them must close, not just the top
        // one.
        game.Click("Alliance").Click("Comments").Click("Write").Expect("GuildWriteCommentWin").Arrange<Expelled>();
        game.ExpectNo("GuildWriteCommentWin").ExpectNo("GuildCommentWin").ExpectNo("GuildInfoWin");

        game.Arrange<InAnAlliance>().Click("Alliance").Click("Donate").Click("guild_donate_btn").Expect("Res01");
        game.Arrange<Expelled>().ExpectNo("GuildDonateWin").ExpectNo("GuildInfoWin");
        game.ExpectAgreement();
    }

    [Fact]
    public void Comments_are_written_refused_when_empty_or_long_deleted_and_paged()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Click("Alliance").Click("Comments").Expect("1/1").Click("Write").Click("Send").ExpectText(MB_TEXT.CONTENT_IS_NULL).Click("OK");
        // One character over the limit is the smallest text that must be refused; the message
        // names both the limit and the actual length.
        game.Fill("content_input", new string('x', GuildWriteCommentWin.MostCharacters + 1)).Click("Send")
            .ExpectText(MB_TEXT.CONTENT_TOO_LONG, GuildWriteCommentWin.MostCharacters, GuildWriteCommentWin.MostCharacters + 1).Click("OK");
        // Enter must add a line break and leave the window open, rather than send the comment.
        game.Fill("content_input", "Fair winds to all.").Key("Enter").Type("Hold the line.").Expect("GuildWriteCommentWin");
        game.Click("Send").ExpectNo("GuildWriteCommentWin").Expect("Fair winds to all.");
        Assert.Equal("Fair winds to all.\nHold the line.", game.Text("comment_table/item00/content"));
        Assert.Equal("Marlow", game.Text("comment_table/item00/charname"));
        game.Click("comment_table/item00/del_icon").ExpectText(MB_TEXT.SURE_DELETE_COMMENT).Click("Yes").ExpectNo("Fair winds");

        // The computer's many comments make five pages; the player's own is the oldest, alone on the last.
        game.Arrange(player =>
        {
            // The player's comment goes first and 80 of the member's follow, 81 in all: four full
            // pages and one row on the fifth. Newest come first, so page 1 starts at Comment 80
            // and page 2 at Comment 60, which is 3 * 20.
            Comments.Post(player.Guild!, player, "The first word.");
            var member = player.World.FindPlayer(InAnAlliance.Member)!;
            for (int number = 1; number <= 4 * PerPage; number++)
                Comments.Post(player.Guild!, member, $"Comment {number}");
        });
        game.Key("Escape").Key("Escape").Click("Alliance").Expect("comment_prompt_icon").Click("Comments").Expect("1/5");
        game.ExpectNo("comment_prompt_icon");
        // The top row is the member's comment, and the player is offered no deletion of it.
        game.ExpectNo("comment_table/item00/del_icon");
        game.Click("next_btn").Expect("2/5").Expect($"Comment {3 * PerPage}");
        game.Click("comment_table/item00/mail_btn");
        Assert.True(game.Find("recv_input").Get<TextInput>() is { Text: InAnAlliance.Member, Locked: true });
        game.Key("Escape");

        game.Click("next_btn").Click("next_btn").Click("next_btn").Expect("5/5").Expect("The first word.");
        // Deleting the only row of page 5 leaves 80 comments, so the board must fall back to page
        // 4, full, with the member's oldest comment in its last row.
        game.Click("comment_table/item00/del_icon").Click("Yes").Expect("4/4");
        Assert.Equal(PerPage, game.Find("comment_table").Children.Count(row => row.Active));
        Assert.Equal("Comment 1", game.Text("comment_table/item19/content"));

        // A reply longer than a page shows its first 20.
        var comment = new GuildComment { szName3 = "Pellam".ToUtf8(), nTextLen6 = 1, szText7 = "x"u8.ToArray() };
        // The header announces 25 comments and 25 really follow, so reading succeeds and only the
        // display is limited. Active rows are counted because a child may exist while hidden.
        byte[] longer = [.. Wire.Write(new STC_GAMECMD_GET_GUILD_COMMENT_T { nTotalNum2 = 25, nNum3 = 25 }),
            .. Wire.WriteAll(Enumerable.Repeat(comment, 25))];
        game.Inside(() => GuildManager.instance.GetCommentRst(longer)).Wait(0.1);
        Assert.Equal(PerPage, game.Find("comment_table").Children.Count(row => row.Active));

        // One cut short within its comments changes neither the page nor the count of the board.
        byte[] cut = [.. Wire.Write(new STC_GAMECMD_GET_GUILD_COMMENT_T { nTotalNum2 = 99, nNum3 = 2 }), .. Wire.Write(comment)];
        var board = game.Read(() => (GuildManager.instance.total_comment_num, GuildManager.instance.guild_comment_list.Count));
        // The exception is caught inside the client call and turned into a result; any other kind
        // of exception still fails the test.
        bool unread = game.Read(() =>
        {
            try
            {
                GuildManager.instance.GetCommentRst(cut);
                return false;
            }
            catch (WireException)
            {
                return true;
            }
        });
        Assert.True(unread);
        Assert.Equal(board, game.Read(() => (GuildManager.instance.total_comment_num, GuildManager.instance.guild_comment_list.Count)));
    }

    [Fact]
    public void The_war_list_is_empty_until_a_combat_whose_notice_lights_the_dot()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Click("Alliance").Click("War").Expect("GuildWarSituationWin");
        Assert.Empty(game.Find("situation_grid").Children);
        game.Key("Escape");
        game.ExpectNo("war_prompt_icon");

        game.Arrange<IncomingAttack>().Expect("war_prompt_icon");
        game.Click("War").Expect(Neighbour.Name).Expect("Marlow");
        Assert.Equal("defense_icon", game.Find("situation_grid/item00/icon").Get<Sprite>()!.SpriteName);

        // A second list while the window is open replaces the rows.
        game.Inside(() => GuildManager.instance.GetAllianceWarSitutation()).Expect(Neighbour.Name);
        Assert.Single(game.Find("situation_grid").Children);
        // Unlike the comment dot, this one stays lit after the list has been viewed, for as long
        // as the combat is listed.
        game.Key("Escape").Expect("war_prompt_icon");

        // Once the fleet is home, the empty list clears the dot.
        game.Skip(TimeSpan.FromHours(2)).Click("War").Expect("GuildWarSituationWin");
        Assert.Empty(game.Find("situation_grid").Children);
        game.Key("Escape");
        game.ExpectNo("war_prompt_icon");
    }

    /// <summary>
    /// The boxes are the alliance's: once the player is in another, its list has none of them; back in the first, the one
    /// opened there is opened still.
    /// </summary>
    [Fact]
    public void The_boxes_of_an_alliance_left_behind_stay_with_it()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Arrange(player => BuyGiftPack(player.World.FindPlayer(InAnAlliance.Member)!));
        game.Click("Alliance").Click("Gifts").Click("open_btn").Click("got_item").Key("Escape").Key("Escape");

        // The player must leave the first alliance before being admitted to a second, founded here
        // with one computer member.
        game.Arrange<Expelled>().Arrange(player => ComputerGuilds.Found("Driftwood", level: 1, "", [Neighbour.Of(player, "Corvin")])
            .Admit(player));
        game.Click("Alliance").ExpectNo("gift_prompt_icon").Click("Gifts").Click("Gifts", near: "Rules")
            .ExpectText(MB_TEXT.NO_ALLIANCE_GIFT).ExpectAgreement();
        // The window shows the same empty message in both alliances, so the client's list is
        // checked too: no box at all here, but one marked as fetched after the return.
        Assert.Empty(game.Read(() => GuildManager.instance.gift_list));
        game.Key("Escape").Key("Escape");

        game.Arrange<Expelled>().Arrange<InAnAlliance>();
        game.Click("Alliance").ExpectNo("gift_prompt_icon").Click("Gifts").Click("Gifts", near: "Rules")
            .ExpectText(MB_TEXT.NO_ALLIANCE_GIFT).ExpectAgreement();
        Assert.Equal(1, game.Read(() => GuildManager.instance.gift_list.Count(gift => gift.bFetched3 == 1)));
    }

    /// <summary>A person's store would credit the pack; the computer's purchase goes through the same step.</summary>
    internal static void BuyGiftPack(Player computer)
    {
        // Switched on before the purchase, so that the pack is bought by a member who gives gifts.
        computer.Get<RechargeGiftSetting>().GivesGifts = true;
        RechargeGifts.Bought(computer, computer.Tables.RechargeDiamond_Map.Values.Where(pack => pack.AllianceGift == 1).MaxBy(pack => pack.Money));
    }

    /// <summary>
    /// Reads the checkbox as drawn, not a stored setting, so the Rules page has to be showing when
    /// this is called.
    /// </summary>
    private static bool Switch(Game game) => game.Find("alliance_gift_check").Get<Checkbox>()!.Checked;
}
