/*
 * Plays out the chat between clients that share one world: the world, alliance and private
 * channels, lines that are refused, blank or too long, chat bans, the world chat pop-up and the
 * scrolling list. AnotherPlayer opens a second client beside the first, and what one sends is
 * checked on the other's screen. A refused line has to stay in its input field, which Typed reads.
 * FillDisk makes the server's store fail on writing until it is called again with full set to
 * false.
 */
using Quillmor.Client.Social;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.Social;

namespace Quillmor.Journeys.Social;

public sealed class ChatJourneys
{
    [Fact]
    public void Two_players_talk_in_every_channel()
    {
        using var marlow = Game.NewPlayer();
        using var ingrid = marlow.AnotherPlayer("Ingrid").Arrange<InAnAlliance>().SetVip(10);
        // The closed tag [-] is taken out, which leaves two spaces in a row, while the unfinished
        // [FF00 stays in the text as typed.
        marlow.OpenChat().Expect("Ingrid has founded a city").Say("Ahoy, 世界! [FF00 [-] Γειά σου");
        Assert.Equal("Marlow: Ahoy, 世界! [FF00  Γειά σου", ingrid.Text("chat_smp_label1"));
        // 200 characters is the longest line allowed, and W is a wide letter, so this also tries
        // the layout of the list.
        ingrid.OpenChat().Say(new string('W', 200)).Say("Who goes there?");

        // Without an alliance the line is refused and stays in the field. Once Marlow has joined
        // one, Enter alone sends that same text.
        marlow.Click("alliance_channel_tab").Expect("Join an alliance").Say("Anyone?");
        Assert.Equal("Anyone?", marlow.Find("input_text").Get<TextInput>()!.Text);
        marlow.Arrange<InAnAlliance>().Key("Enter").ExpectNo("Who goes there?");
        ingrid.ExpectNo("ChatWin/Anyone?").Click("alliance_channel_tab").Expect("Anyone?");

        marlow.Wait(2).Click("Private").ExpectNo("chanel_label").Say("Psst").Expect("Choose a commander");
        Assert.Equal("Psst", marlow.Find("input_text").Get<TextInput>()!.Text);
        marlow.Wait(2);
        marlow.Click("all_channel_tab");
        Assert.Equal(marlow.Text("all_channel_tab"), marlow.Text("chanel_label"));
        marlow.Click("Who goes there?").Expect("Ingrid Lv.1");
        // The close button marks the right edge of the card, and no button may reach beyond it.
        float edge = marlow.Find("ChatCharInfoWin/close_btn").ScreenBounds.Max.X;
        Assert.All(["Mail", "Whisper", "Alliance", "Add friend", "Port"],
            button => Assert.InRange(marlow.Find($"ChatCharInfoWin/{button}").ScreenBounds.Max.X, 0, edge));
        marlow.Click("ChatCharInfoWin/Mail").Key("Escape");
        marlow.Click("ChatCharInfoWin/Alliance").Expect("Mail the chief").Key("Escape");
        marlow.Click("Whisper").Expect("to:Ingrid");
        marlow.Say("Psst").Expect("To Ingrid");
        // Ingrid quits here so that the next whisper meets a partner who is offline; it is neither
        // delivered nor kept for her next login.
        ingrid.Click("Private").Expect("From Marlow").Expect("Psst").Quit();
        marlow.Say("Still there?").Expect("That commander is offline.");
        Assert.Equal("Still there?", Typed(marlow));

        // What was missed in the shared channels, and the whispers heard, come with the next login.
        ingrid.Start().LogIn().OpenChat().Expect("Who goes there?").Click("alliance_channel_tab").Expect("Anyone?");
        ingrid.Click("Private").Expect("Psst").ExpectNo("Still there?").Key("Escape");
        Assert.Equal("Marlow: Psst", ingrid.Text("chat_smp_label1"));
    }

    /// <summary>A reply typed before its partner is chosen, or turned away by a full disk, stays to be sent again.</summary>
    [Fact]
    public void A_refused_line_stays_in_the_field_and_the_refusal_says_how_to_choose_a_partner()
    {
        using var marlow = Game.NewPlayer();
        using var ingrid = marlow.AnotherPlayer("Ingrid");
        marlow.OpenChat().Say("Ahoy");
        ingrid.OpenChat().Click("Ahoy").Click("Whisper").Expect("to:Marlow").Say("Fair winds?");
        marlow.Click("Private").Expect("Fair winds?").Say("Aye");
        marlow.ExpectText(MB_TEXT.YOU_NOT_SELECT_PRIVATE).Expect("then Whisper");
        Assert.Equal("Aye", Typed(marlow));

        // Choosing a partner must leave the typed text alone, so that Enter can send it without
        // retyping.
        marlow.Wait(2).Click("Fair winds?").Click("Whisper").Expect("to:Ingrid");
        Assert.Equal("Aye", Typed(marlow));
        marlow.Key("Enter").Expect("To Ingrid");
        ingrid.Expect("Aye");

        FillDisk(marlow).Click("all_channel_tab").Say("Land ho").Expect("the disk is full").Click("OK");
        Assert.Equal("Land ho", Typed(marlow));
        // The line goes out through the button this time, from the text left in the field, and
        // only this success empties the field.
        FillDisk(marlow, full: false).Click("ChatWin/Send");
        ingrid.Click("all_channel_tab").Expect("Land ho");
        Assert.Equal("", Typed(marlow));
    }

    [Fact]
    public void Haste_warns_but_sends_and_a_ban_or_a_long_line_sends_nothing()
    {
        using var game = Game.NewPlayer();
        // Three lines in quick succession pass without a warning. The fourth brings one but is
        // still sent, as the list at the end shows.
        game.OpenChat().Say("one").Say("two").Say("three").ExpectNo("too fast").Say("four").Expect("too fast");
        game.Wait(11).Say("five").ExpectNo("too fast");
        // One character over the limit of 200 is refused outright.
        game.Say(new string('x', 201)).Expect("too long").Click("OK");
        // "six" falls under the ban and must be missing at the end. Skipping the full 600 seconds
        // lets the ban run out before "eight".
        game.Arrange(player => player.GrantStatus(STATUS_DETAIL_TYPE.BAN_CHAT, 600)).Fill("input_text", "six").Key("Enter");
        game.Skip(TimeSpan.FromSeconds(600)).Fill("input_text", "eight").Key("Enter");

        // The list is read after the connections were dropped and ten seconds have passed, so the
        // break must neither lose a line nor show one twice.
        game.DropConnections().Wait(10);

        // The computer-run players talk too, in whole sentences.
        Assert.Equal(["one", "two", "three", "four", "five", "eight"],
            game.Texts("ChatWin/content").Where(line => !line.Contains(' ')));
    }

    private static string Typed(Game game) => game.Find("ChatWin/input_text").Get<TextInput>()!.Text;

    /// <summary>
    /// Sets the error that the server's store raises on writing, through Servers.Run because the
    /// store belongs to the server side. Code 13 is SQLite's own for a full database or disk; null
    /// lets writes succeed again. A test that goes on writing has to lift the failure first.
    /// </summary>
    private static Game FillDisk(Game game, bool full = true)
    {
        game.Servers.Run(_ => game.Servers.Runner.Store.WritesFailWith =
            full ? new Microsoft.Data.Sqlite.SqliteException("database or disk is full", 13) : null);
        return game;
    }

    /// <summary>The pop-up sends what was typed and closes; the server keeps a line under a ban to its speaker.</summary>
    [Fact]
    public void The_world_chat_pop_up_sends_the_line_as_typed_and_closes()
    {
        using var ingrid = Game.NewPlayer("Ingrid");
        using var game = ingrid.AnotherPlayer("Marlow");
        // A text that shows nothing closes the pop-up just as a sent one does, whereas the
        // overlong text below leaves it open under the warning.
        game.Inside(() => PopWriteChatMsg.OpenWindow()).Fill("chatInput", " \t\u200B").Click("PopWriteChatMsg/Send");
        game.ExpectNo("PopWriteChatMsg");

        game.Inside(() => PopWriteChatMsg.OpenWindow()).Fill("chatInput", new string('x', 201)).Click("PopWriteChatMsg/Send");
        game.Expect("That text is too long: it may hold 200 characters, and this one has 201.").Click("OK").Expect("PopWriteChatMsg").Key("Escape").ExpectNo("PopWriteChatMsg");

        game.Arrange(player => player.GrantStatus(STATUS_DETAIL_TYPE.BAN_CHAT, 600));
        game.Inside(() => PopWriteChatMsg.OpenWindow()).Fill("chatInput", "Banned").Click("PopWriteChatMsg/Send");
        // Marlow sees his own banned line in the chat, which is why its absence has to be checked
        // on Ingrid's side at the end.
        game.ExpectNo("PopWriteChatMsg").OpenChat().Expect("Banned");
        game.Skip(TimeSpan.FromSeconds(600)).Key("Escape");
        game.Inside(() => PopWriteChatMsg.OpenWindow()).Fill("chatInput", "Free again").Click("PopWriteChatMsg/Send");
        game.ExpectNo("PopWriteChatMsg");

        ingrid.OpenChat().Expect("Free again").ExpectNo("Banned");
    }

    /// <summary>
    /// Spaces, a tab, a line break, a zero-width space and a Hangul filler: a text that shows nothing counts as empty.
    /// </summary>
    [Fact]
    public void A_blank_line_or_mail_is_sent_nowhere()
    {
        const string Blank = "  \t \n\u200B\u3164 ";
        using var ingrid = Game.NewPlayer("Ingrid").Arrange<InAnAlliance>();
        using var game = ingrid.AnotherPlayer("Marlow").Arrange<InAnAlliance>();
        // The button is disabled for a blank line, but Enter does not go through the button, so
        // both ways of sending are tried in both channels.
        game.OpenChat().Type(Blank);
        Assert.False(game.Find("send_btn").Get<Button>()!.Enabled);
        game.Key("Enter").Click("alliance_channel_tab").Type(Blank);
        Assert.False(game.Find("send_alliance_btn").Get<Button>()!.Enabled);
        game.Key("Enter").Key("Escape");
        game.Inside(() => PopWriteChatMsg.OpenWindow()).Fill("chatInput", Blank).Click("PopWriteChatMsg/Send");
        game.ExpectNo("PopWriteChatMsg");

        // The receiver is checked as well as the text: a single space counts as no receiver even
        // though the text is good.
        game.Click("Mail").Click("Write").Fill("recv_input", " ").Fill("content_input", "Ahoy").Click("Send")
            .ExpectText(MB_TEXT.RECEIVER_IS_NULL).Click("OK");
        game.Fill("recv_input", "Ingrid").Fill("content_input", Blank).Click("Send")
            .ExpectText(MB_TEXT.CONTENT_IS_NULL).Click("OK");
        game.Key("Escape").Key("Escape").Click("AllianceBtn").Click("Mail all").Fill("content_input", Blank).Click("Send")
            .ExpectText(MB_TEXT.CONTENT_IS_NULL).Click("OK").Key("Escape");
        game.Click("Comments").Click("Write").Fill("content_input", Blank).Click("Send")
            .ExpectText(MB_TEXT.CONTENT_IS_NULL).Click("OK");

        // The refusals above were seen on the sender's side; here the receiver's mailbox and chat
        // prove that nothing got through.
        Assert.Equal(0, ingrid.OnServer(player => player.MailIn(MailBox.Personal).Count(mail => mail.SenderName == "Marlow")));
        ingrid.OpenChat();
        Assert.DoesNotContain("Marlow", ingrid.Texts("ChatWin/charname"));
        game.ExpectAgreement();
    }

    [Fact]
    public void The_list_follows_new_lines_only_from_its_end_and_the_window_frees_its_depth()
    {
        using var game = Game.NewPlayer().Arrange<Neighbour>();
        // More lines than the list shows: after 25 and one more, 20 rows are active, and a
        // Fraction of 1 means that the list stands at its end.
        Chatter(25);
        var list = game.OpenChat().Find("chat_panel").Get<ScrollPanel>()!;
        Chatter(1);
        Assert.Equal((20, 1), (list.Content.Children.Count(row => row.Active), list.Fraction));
        // Scrolled away from the end, the list must hold its offset when a line arrives, or the
        // text would move while it is being read.
        float offset = game.Wheel("chat_panel", 3).Find("chat_panel").Get<ScrollPanel>()!.Offset;
        Chatter(1);
        Assert.True(offset < list.Range && list.Offset == offset);

        // Bytes that are no report open nothing, and a report with a broken log is an empty one.
        game.Say("Mine").Arrange(player => player.Say(ChatChannel.World, "Forged", [1, 2, 3])).Click("ChatWin/Forged");
        // Saying a line of one's own brings the list back to its end, and the line after it keeps
        // it there.
        Assert.Equal(1, list.Fraction);
        // The mail around the log is well formed and only its Data is broken, so the report opens
        // and plays as a fight without content.
        byte[] hollow = Wire.Write(new Mail { Flag = MAIL_FLAG.MAIL_FLAG_COMBAT, Data = [1, 2, 3] }.ToUnit());
        game.Arrange(player => player.Say(ChatChannel.World, "Hollow", hollow)).Click("ChatWin/Hollow");
        game.Expect("BattleLogWin").Click("Watch").Click("Skip").Wait(5).Key("Escape");

        SelectSender().Click("Player card").ExpectNo("SelectCharWin").Expect("Blackwater Lv.").Key("Escape");
        SelectSender().Click("Whisper").Expect("to:Blackwater");

        // Opening the chat once more before the dismissal must not claim a second depth: with the
        // window gone, the largest depth is 0 again.
        game.Inside(() =>
        {
            ChatManager.instance.OpenChatWin();
            App.Stage.Find<ChatWin>()!.DismissPanel();
        });
        Assert.Equal(0, game.ExpectNo("to:Blackwater").Read(CommonData.GetMaxDepth));

        Game SelectSender() =>
            game.Inside(() => SelectCharWin.OpenWindow().RevealPanel(ChatManager.WorldChatDataList.Entries[0]));

        void Chatter(int lines) => game.Arrange(player =>
        {
            for (int line = 0; line < lines; line++)
                player.World.FindPlayer(Neighbour.Name)!.Say(ChatChannel.World, $"Line {line}");
        });
    }
}
