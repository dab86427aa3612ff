/*
 * Follows mails, announcements and battle reports from their arrival on the server to the player's
 * mailbox: reading, claiming, deleting, paging, replying, forwarding and the unread count. Tests
 * post mail through game.Arrange and then work the window by clicks. Newest mails come first, and
 * the starting award, "Supplies for a new harbour", outlives Delete all until it is claimed, so it
 * turns up at the end of many expected lists. Several tests guard against rows shifting under the
 * pointer: game.Point rests the pointer on a row, and ClickInPlace later clicks without moving it.
 */
using Quillmor.Client.Army;
using Quillmor.Client.Social;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Social;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.Social;

public sealed class MailJourneys
{
    [Fact]
    public void Unseen_announcements_show_together_and_once_and_stay_in_the_mailbox()
    {
        using var game = Game.Launch();
        game.Click("term_check_box").Click("start_btn").Fill("char_name", "Marlow").Click("CreateChar")
            .Click("EventWin/close_btn").Expect("Carry on");
        // In this pattern (?s) lets the dot cross line breaks. The announcements share one window,
        // with a blank line between them.
        Assert.Matches(@"(?s)^Welcome to Quillmor.*mailbox\.\n\nOnce they are done", game.Text("AnnounceWin/text_label"));

        game.Arrange(player => player.World.Announce("Storm", "A storm is coming."));
        // Only the new text shows, since those already seen are not repeated.
        Assert.Equal("A storm is coming.", game.Text("AnnounceWin/text_label"));
        game.Key("Enter");
        // A depth of 0 means that the closed window has given back its place in the stack.
        Assert.Equal(0, game.Read(CommonData.GetMaxDepth));

        game.Restart().Click("start_btn").Wait(3).ExpectNo("Carry on");
        game.Click("Mail").Click("Announcements").ExpectNo("1/1").Click("Storm").Expect("A storm is coming.").ExpectNo("Delete");

        // Closing the mailbox over its reader leaves nothing behind for the next one.
        game.Click("close_btn").Click("Mail").Expect("Welcome, Marlow").Expect("1/1");
    }

    [Fact]
    public void An_announcement_that_arrives_moves_no_row_under_the_resting_pointer_even_through_its_own_window()
    {
        using var game = Game.NewPlayer();
        // Enter closes each announcement's window before the next is posted, so the two don't
        // share one and the list starts with the newer.
        foreach (int number in (int[])[1, 2])
            game.Arrange(player => player.World.Announce($"Notice {number}", $"The text of notice {number}.")).Key("Enter");
        game.Click("Mail").Click("Announcements").Expect("Notice 2");
        string[] before = [.. game.Texts("announce_grid/title_label")];
        Assert.Equal(["Notice 2", "Notice 1"], before[..2]);

        // The player aims at the second row; the new announcement shows in its window, which he closes with Enter.
        game.Point("Notice 1").Arrange(player => player.World.Announce("Notice 3", "The text of notice 3."));
        game.Expect("AnnounceWin").Key("Enter").ExpectNo("AnnounceWin");
        Assert.Equal(before, game.Wait(1).Texts("announce_grid/title_label"));
        // The click lands where the pointer was left, on the second row. Had the list taken in the
        // new announcement, that row would hold Notice 2 instead.
        game.ClickInPlace().Expect("The text of notice 1.").Key("Escape");
        // With the reader closed the list catches up, and the held-back row appears on top.
        Assert.Equal(["Notice 3", .. before], game.Texts("announce_grid/title_label"));
        game.ExpectAgreement();
    }

    [Fact]
    public void An_award_stays_unread_and_undeletable_until_it_is_claimed()
    {
        using var game = Game.NewPlayer();
        // A new player starts with two unread mails, the welcome letter and the starting award.
        Assert.Equal("2", game.Text("mail_count"));
        game.Click("Mail").Click("Welcome, Marlow").Expect("I just saw your flag").Click("Delete").ExpectNo("Welcome, Marlow");
        // The amounts differ so that they can be told apart in the reader: 7 diamonds, four
        // resources, 2 items and 20 ships become "+7 +1 +5K +3 +4 +2 +20", with 5000 shortened to
        // 5K.
        var prize = Goods.Diamonds(7) + Goods.Resources(1, 5000, 3, 4) + Goods.Item(3001, 2) + Goods.Ships(2, 3, 20);
        game.Arrange(player =>
        {
            // Fourteen repeats of 24 characters make a text of 336, so the goods must still show
            // under a long letter.
            player.PostAward("Prize", string.Concat(Enumerable.Repeat("Well sailed, Commander. ", 14)), prize);
            player.PostLoot("Salvage", "From the wreck.", Goods.Resources(iron: 10) + Goods.Experience(5));
        });

        game.Click("close_btn").Click("Mail").Click("Salvage");
        // The loot also held 5 experience, but its row of goods lists the iron alone.
        Assert.Equal("+10", game.Text("award_obj"));
        // The reader of an award shows its goods and no button but Back: the row claims it.
        game.Key("Escape").Click("Prize").ExpectNo("Delete").ExpectNo("Claim").ExpectNo("Reply").ExpectNo("Sender");
        Assert.Equal("+7 +1 +5K +3 +4 +2 +20", game.Text("award_obj"));
        game.Click("Back").Click("Delete all").Click("Yes").ExpectNo("Salvage");
        // Delete all has taken the letter of salvage, while both unclaimed awards stay and still
        // count as unread.
        Assert.Equal("2", game.Text("mail_count"));

        uint diamonds = game.Diamonds();
        // A claim says nothing of its own: the row goes, and the diamonds come to the top bar.
        game.Click("Claim", near: "Prize").ExpectNo("Prize").ExpectNo("RewardPromptWin/pop_text");
        Assert.Equal(diamonds + 7, game.Diamonds());
        // One award is left, so its button needs no row named beside it. It pays 50 diamonds on
        // top of the 7.
        game.Click("Claim").ExpectNo("Supplies for a new harbour");
        Assert.Equal(diamonds + 7 + 50, game.Diamonds());
        // With nothing unread the badge is hidden instead of showing 0.
        game.Click("close_btn").ExpectNo("mail_count");
    }

    [Fact]
    public void A_quick_hand_claims_only_the_award_that_it_aimed_at()
    {
        using var game = Game.NewPlayer();
        // Posted in this order, the newer prize lies directly above the older one, so claiming it
        // draws the older row up to where the pointer is.
        game.Arrange(player =>
        {
            player.PostAward("Older prize", "For the convoy.", Goods.Diamonds(5));
            player.PostAward("Newer prize", "For the blockade.", Goods.Diamonds(7));
        });
        uint diamonds = game.Diamonds();

        // The older award's row moves up under the pointer, and the rest of the double click does not take it.
        game.Click("Mail").Click("System").Burst("Claim", near: "Newer prize").ExpectNo("Newer prize").Expect("Older prize");
        Assert.Equal(diamonds + 7, game.Diamonds());

        // The rest of a triple click on the last award's row meets an empty list, and opens nothing.
        game.Burst("Claim", clicks: 3, near: "Older prize").ExpectNo("Older prize");
        // Both prizes have been paid once each, 7 + 5 = 12, however many clicks were made.
        Assert.Equal(diamonds + 12, game.Diamonds());
        game.ExpectNo("WriteMessageWin").ExpectNo("MailDetailPanel/title_label");
    }

    [Fact]
    public void Pages_are_fetched_as_they_are_turned_and_close_up_after_a_deletion()
    {
        using var game = Game.NewPlayer();
        // Delete all spares the starting award, so the 20 notes make 21 mails, three pages of ten.
        game.Click("Mail").Click("Delete all").Click("Yes").Arrange(player =>
        {
            for (int number = 1; number <= 20; number++)
                player.PostMail(new Mail { Title = $"Note {number:D2}" });
        });

        // After the restart the client starts without the mails that were pushed to it and has to
        // fetch them page by page. Deleting Note 20 leaves 20 mails, so the page count drops from
        // 3 to 2 and a row from the second page must move up to fill the first.
        game.Restart().LogIn().Click("Mail").Expect("1/3").Expect("Note 20").Click("delete_btn", near: "Note 20").Expect("1/2");
        Assert.Equal(Notes(19, 10), game.Texts("msg_grid/title_label"));
        game.Click("next_btn").Expect("2/2");
        // The pair tells whether one can turn back and forward; on the last page only turning back
        // is possible.
        Assert.Equal((true, false), game.PagerArrows());
        Assert.Equal([.. Notes(9, 9), "Supplies for a new harbour"], game.Texts("msg_grid/title_label"));
        game.Click("previous_btn").Expect("1/2").Expect("Note 19");

        // Counts down from the newest: Notes(19, 10) gives Note 19 to Note 10, with two digits as
        // in the posted titles.
        static IEnumerable<string> Notes(int newest, int count) =>
            Enumerable.Range(0, count).Select(i => $"Note {newest - i:D2}");
    }

    [Fact]
    public void A_double_click_on_the_pager_turns_two_pages_each_fetched()
    {
        using var game = Game.NewPlayer().Arrange(player =>
        {
            for (int number = 1; number <= 25; number++)
                player.PostMail(new Mail { Title = $"Note {number:D2}" });
        });

        // With 25 notes and the starting award there are three pages. Both clicks of the burst
        // must count, even though the second comes before the page asked for by the first has had
        // time to settle.
        game.Restart().LogIn().Click("Mail").Click("System").Expect("1/3").Burst("next_btn").Expect("3/3");
        Assert.Equal((true, false), game.PagerArrows());
    }

    [Fact]
    public void A_report_that_arrives_moves_no_row_under_the_resting_pointer_and_the_list_follows_once_it_moves_on()
    {
        using var game = Game.NewPlayer();
        game.Click("Mail").Click("System").Click("Delete all").Click("Yes").Arrange(player =>
        {
            foreach (int number in (int[])[1, 2, 3])
                player.PostMail(new Mail { Title = $"Patrol {number}", Text = $"The log of patrol {number}." });
        });
        Assert.Equal(Titles("Patrol 3", "Patrol 2", "Patrol 1"), game.Expect("Patrol 3").Texts("msg_grid/title_label"));

        // The player aims at the second row; a report comes in before he clicks.
        game.Point("Patrol 2").Arrange(player => player.PostMail(new Mail { Title = "Raid", Text = "A pirate raid." }));
        // The wait gives the list time to change, so an unchanged list shows that the new row is
        // held back and not merely late.
        Assert.Equal(Titles("Patrol 3", "Patrol 2", "Patrol 1"), game.Wait(1).Texts("msg_grid/title_label"));
        // The pointer still rests on the second row, which must open Patrol 2. Once the reader is
        // closed, Raid may take its place on top.
        game.ClickInPlace().Expect("The log of patrol 2.").Key("Escape");
        Assert.Equal(Titles("Raid", "Patrol 3", "Patrol 2", "Patrol 1"), game.Texts("msg_grid/title_label"));

        // A mail that comes in while the pointer rests on a row is listed as soon as the pointer leaves that row.
        game.Point("Patrol 1").Arrange(player => player.PostMail(new Mail { Title = "Storm", Text = "A storm warning." }));
        Assert.Equal(Titles("Raid", "Patrol 3", "Patrol 2", "Patrol 1"), game.Wait(1).Texts("msg_grid/title_label"));
        // Moving the pointer to a button outside the list is enough to let the waiting mail in; no
        // click is needed.
        game.Point("Write").Expect("Storm");
        Assert.Equal(Titles("Storm", "Raid", "Patrol 3", "Patrol 2", "Patrol 1"), game.Texts("msg_grid/title_label"));

        // Deleting the mail under the pointer closes the list up at once.
        game.Click("delete_btn", near: "Patrol 3").ExpectNo("Patrol 3");
        Assert.Equal(Titles("Storm", "Raid", "Patrol 2", "Patrol 1"), game.Texts("msg_grid/title_label"));
        game.ExpectAgreement();

        // The starting award stays through a deletion of the box until it is claimed.
        static string[] Titles(params string[] newest) => [.. newest, "Supplies for a new harbour"];
    }

    [Fact]
    public void Two_players_write_to_each_other_to_their_alliance_and_to_the_game_master()
    {
        // Mixes scripts, one of them written from right to left, with colour tags that are
        // unfinished, closed without being opened, or never closed, to show that such a letter
        // still arrives readable.
        const string Letter = "Привет, 提督! مرحبا [FF00 [-][-] [00FF00]never closed";
        using var marlow = Game.NewPlayer();
        using var ingrid = marlow.AnotherPlayer("Ingrid");
        marlow.Click("Mail").Click("Write").Click("Send").Expect("Please enter a recipient.").Click("OK");
        // These calls go to the limits: 33 letters are too many for a name and 1025 characters for
        // a text, while 1024 pass the length check and fail only because nobody has that name.
        Send(new string('n', 33), "x", "name is too long");
        Send("Nobody", new string('x', 1025), "text is too long");
        Send("Nobody", new string('x', 1024), "no commander with that name");
        Send("Marlow", "x", "to yourself");
        // The receiver is typed in lower case and still reaches Ingrid.
        marlow.Fill("recv_input", "ingrid").Fill("title_input", new string('W', 64)).Key("Enter").Fill("content_input", Letter);
        marlow.Click("Send").ExpectNo("Write a mail");

        ingrid.Click("Mail").Click("From: Marlow").Expect("Привет, 提督! مرحبا");
        ingrid.Click("Sender").Expect("Marlow Lv.1").Click("PlayerSmpInfoWin/Mail").Expect("Write a mail");
        // Writing anew while the reply is open shows the reply, in its own depth.
        float depth = ingrid.Key("Escape").Key("Escape").Click("Reply").Read(CommonData.GetMaxDepth);
        ingrid.Inside(() => WriteMessageWin.OpenWindow());
        Assert.Equal(depth, ingrid.Read(CommonData.GetMaxDepth));
        // A reply has its receiver filled in and locked. That this is still so after OpenWindow
        // shows that no blank letter replaced it.
        Assert.True(ingrid.Find("recv_input").Get<TextInput>() is { Text: "Marlow", Locked: true });
        ingrid.Fill("title_input", "Ahoy").Fill("content_input", "Understood.").Click("Send").Click("Back");
        marlow.Click("Ahoy").Expect("Understood.").Click("close_btn");

        marlow.Arrange<InAnAlliance>();
        ingrid.Arrange<InAnAlliance>();
        marlow.Click("AllianceBtn").Click("Mail all");
        marlow.Fill("content_input", "Muster at dawn.").Click("Send").ExpectNo("Write a mail").Key("Escape");
        ingrid.Click("Alliance Members(Alliance)").Expect("From: Marlow(Seawall)").Expect("Muster at dawn.");

        marlow.Click("Settings").Click("About").Click("Write").Fill("content_input", "Help!").Click("Send");
        // The answer to a message for the game master is not immediate, so a minute is skipped
        // before looking for it.
        marlow.Key("Escape").Skip(TimeSpan.FromMinutes(1)).Click("Mail").Click("System").Click("Your message to the GM");
        marlow.Expect("Help!").Click("Reply");
        // In a letter to the game master it is the title field that is filled in and locked, not
        // the receiver as in a reply to a player.
        Assert.True(marlow.Find("title_input").Get<TextInput>() is { Text: "GM", Locked: true });

        // A warning leaves the letter open, so one call after another can refill the same fields.
        void Send(string receiver, string text, string warning) =>
            marlow.Fill("recv_input", receiver).Fill("content_input", text).Click("Send").Expect(warning).Click("OK");
    }

    [Fact]
    public void A_fight_is_read_watched_and_forwarded_and_another_player_opens_it_in_chat()
    {
        using var marlow = Game.NewPlayer();
        using var ingrid = marlow.AnotherPlayer("Ingrid");
        var rival = marlow.Arrange<Neighbour>().OnServer(player => player.World.FindPlayer(Neighbour.Name)!.Character.Position);
        marlow.ClickTile(rival).Click("Attack").Click("Max force").Click("Set sail").Click("Yes");
        // Twenty minutes cover the voyage out, the fight and the way home, which ends with the
        // cargo being unloaded.
        marlow.Skip(TimeSpan.FromMinutes(20)).Wait(5).Click("Mail").Click("System").Expect("Cargo unloaded");

        marlow.Click("Victory over Blackwater").Click("Watch").Click("Skip").Wait(5);
        marlow.Click("Forward").Click("World chat").Expect("Report shared in chat.");
        // This second share follows the first at once and draws a warning, but the report is sent
        // all the same: the alliance channel shows it below.
        marlow.Arrange<InAnAlliance>().Click("Forward").Click("Alliance chat").Expect("You are sharing reports too fast.");
        marlow.Key("Escape").Key("Escape").OpenChat().Click("alliance_channel_tab").Expect("Battle report: Marlow");

        ingrid.OpenChat().Expect("Marlow has broken the defences of Blackwater.");
        ingrid.Click("report_icon").Expect("Marlow attacked Blackwater and won");
        // A report opened from chat can be watched but not passed on.
        Assert.False(ingrid.Find("forward_btn").Get<Button>()!.Enabled);
        ingrid.Click("Watch").Click("Skip").Wait(5).Key("Escape").Expect("Send");
    }

    [Fact]
    public void Each_kind_of_scout_report_opens_from_its_mail_and_a_short_one_stays_unread()
    {
        using var game = Game.InDevelopedCity().Arrange<Neighbour>();
        // The field and the mine are placed close to the player on the server, and their positions
        // are handed to the client for scouting.
        var (city, field, mine) = game.OnServer(player => (
            player.World.FindPlayer(Neighbour.Name)!.Character.Position,
            NearbySites.Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.OIL, level: 1)),
            NearbySites.Place(player, MineTile.New(player.Tables, level: 1))));
        // The text shown right after each scouting is kept, to be compared with what the mail of
        // the same scouting opens later.
        string[] reports =
        [
            Scouted(() => MarchManager.instance.DetectPlayer(city.X, city.Y)),
            Scouted(() => MarchManager.instance.DetectWorldRes(field.X, field.Y)),
            Scouted(() => MarchManager.instance.DetectCrystalMine(mine.X, mine.Y)),
        ];
        // One byte is too short for a scout report, so clicking this mail opens nothing and it
        // must stay unread.
        game.Arrange(player => player.PostMail(new Mail { Title = "Torn", Flag = MAIL_FLAG.MAIL_FLAG_SCOUT_PLAYER, Data = [1] }));

        game.Click("Mail").Click("System").Click("Torn");
        // Rows run from the newest at item00, which is Torn. The scoutings lie below it in
        // reverse, so index 0 is found at item03, index 1 at item02 and index 2 at item01.
        foreach (var (index, report) in reports.Index())
        {
            Assert.Equal(report, game.Click($"msg_grid/item{3 - index:D2}").Text("DetectResultWin"));
            game.Key("Escape");
        }

        // Torn is still among the three unread mails, since the click on it opened no report.
        Assert.Equal("3", game.Text("mail_count"));

        // Escape closes the result before returning, so that the next scouting's text is not read
        // from an older window.
        string Scouted(Action scout)
        {
            string shown = game.Inside(scout).Text("DetectResultWin");
            game.Key("Escape");
            return shown;
        }
    }
}
