/*
 * Drives the client's alliance windows by clicks and typed text, with a local server behind them,
 * and checks labels, open windows and server state through founding, applying, promotion,
 * expulsion and leaving. The tests start a Game with a new player, often set up the world with
 * Arrange, and then chain steps whose order is the story itself. Skip passes over waits such as
 * the probation, the review of an application and the crystal cave contest. Small helpers at the
 * end read the alliance's profile, search, reopen the window, time the contest and build raw list
 * replies.
 */
using Quillmor.Client.Alliance;
using Quillmor.Client.City;
using Quillmor.Client.Kit;
using Quillmor.Client.Players;
using Quillmor.Client.WorldMap;
using Quillmor.Journeys.Marches;
using Quillmor.Journeys.Social;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.Social;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.Journeys.Alliance;

public class AllianceJourneys
{
    /// <summary>
    /// Both bounds are exclusive in AllianceRequests: a command numbered 10000 or 11000 itself is
    /// not counted.
    /// </summary>
    private const int AllianceBlock = 10000, AllianceBlockEnd = 11000;

    /// <summary>
    /// The server refuses to let a member leave or be expelled this soon after joining. The value
    /// has to agree with the server's, whose refusals speak of 10 minutes, or the skips below would
    /// end too early.
    /// </summary>
    private static readonly TimeSpan Probation = TimeSpan.FromMinutes(10);

    [Fact]
    public void One_player_founds_and_another_applies_is_promoted_and_takes_over()
    {
        using var founder = Game.NewPlayer().Arrange<Rich>();
        // The heir plays in the founder's world through a client of its own, so what one does must
        // reach the other's windows.
        using var heir = founder.AnotherPlayer("Corsair");
        founder.Click("Alliance").Click("Create").Fill("guild_name_input", "Kestrels").Click("Found the alliance");
        Assert.Equal(["Kestrels", "Marlow", "1/15"], Profile(founder));
        founder.Click("Edit").Click("Save").Expect("Please write something first.").Click("OK");
        // One character over the limit of 1024.
        founder.Fill("content_input", new string('x', 1025)).Click("Save").Expect("too long").Click("OK");

        // The length is counted in UTF-16 units: 1024 of them are sent, and as many waves outside the basic plane are twice that.
        founder.Fill("content_input", string.Concat(Enumerable.Repeat("\U0001F30A", 1024))).Click("Save").Expect("too long").Click("OK");
        // "Sail on. " has 9 characters, so 113 of them and the closing 7 make 1017 + 7 = 1024, the
        // longest text that is taken. The window closing is the sign that it was saved.
        founder.Fill("content_input", string.Concat(Enumerable.Repeat("Sail on. ", 113)) + "Sail on").Click("Save")
            .ExpectNo("GuildIntroWin").Click("Edit");
        founder.Fill("content_input", "Fair winds to all.").Click("Save").ExpectNo("GuildIntroWin").Expect("Fair winds to all.");

        // Part of the name in lower case is enough to find Kestrels.
        heir.Click("Alliance").Click("Search").Fill("search_name_input", "kest").Click("Find").Click("View");
        heir.Expect("Fair winds to all.").Click("Apply").ExpectNo("GuildCardWin").Expect("Applied").ExpectAgreement();

        // Clicking the name opens the applicant's card over the list, and Escape closes just that
        // card, which leaves the Accept button below within reach.
        Reopen(founder).Expect("apply_prompt_icon").Click("Applications").Click("Corsair").Expect("Corsair Lv.1").Key("Escape");
        Assert.True(HasDot(founder));
        // Read before the heir is accepted, so that it can be compared with the open window and
        // with the reopened one.
        string force = founder.Text("GuildInfoWin/force_label");
        founder.Click("Accept", near: "Corsair").Key("Escape");
        Assert.Equal("2/15", founder.Text("member_label"));

        // The open window keeps the force that it opened with, and the next opening counts the new member's fleet; the list
        // that the heir applied from gives way to the alliance's own window.
        Assert.Equal(force, founder.ExpectAgreement().Text("GuildInfoWin/force_label"));
        Assert.NotEqual(force, Reopen(founder).Expect("Kestrels").Text("GuildInfoWin/force_label"));
        heir.ExpectNo("GuildCreateWin").Expect("GuildInfoWin").ExpectAgreement().Key("Escape");

        // The refusal keeps the heir in the alliance, and the rest of the story depends on that.
        founder.Click("Members").Click("GuildInfoWin/Corsair").Click("Expel").Click("Yes").Expect("first 10 minutes").Click("OK");
        heir.Click("Alliance").Expect("Fair winds to all.").ExpectNo("Edit").ExpectNo("Applications");
        founder.Click("Vice chief").Click("Save").Click("Yes").ExpectNo("GuildMemberWin");
        // The heir's window has stayed open since before the promotion, so Edit and Applications
        // must appear in it without a reopening.
        heir.Expect("Edit").Expect("Applications").Click("Mail all").Fill("content_input", "Thank you.").Click("Send");
        founder.Click("GuildInfoWin/Corsair").Click("GuildMemberWin/Mail");
        // A mail begun from a member's card has its receiver filled in and locked against typing.
        Assert.True(founder.Find("recv_input").Get<TextInput>() is { Text: "Corsair", Locked: true });
        founder.Key("Escape").Key("Escape");

        // Handing over the post closes the former chief's own alliance window, which is why the
        // next steps open it again.
        founder.Click("GuildInfoWin/Corsair").Click("chief_tab").Click("Save").Click("Yes").ExpectNo("GuildInfoWin");
        Assert.False(HasDot(founder));
        Assert.Equal(["Kestrels", "Corsair", "2/15"], Profile(founder.Click("Alliance")));
        // A plain member is offered Leave and the chief Disband; the heir's window is checked for
        // the reverse.
        founder.Click("Events").Expect("Marlow made Corsair the chief.").Expect("Leave").ExpectNo("Disband");

        // C# evaluates the chain to the left before the argument, so the time to the opening is
        // read after the clicks. The closing time on the next line is likewise read once the
        // contest is open and the refusal has been shown.
        heir.Click("Events").ExpectNo("Leave").Skip(UntilCavesOpen(heir)).Click("Disband").Click("Yes");
        heir.Expect("cannot disband").Click("OK").Skip(UntilCavesClose(heir)).Click("Disband").Click("Yes").ExpectNo("GuildInfoWin");
        // The short wait lets the disbanding reach the other client, whose window then closes by
        // itself.
        founder.Wait(0.1).ExpectNo("GuildInfoWin").Click("Alliance").Expect("Join an alliance");
    }

    [Fact]
    public void A_lone_player_browses_joins_the_computer_and_leaves_again()
    {
        using var game = Game.NewPlayer();
        // Recording has to begin before the click, or the request for the list would be missed.
        var requests = game.Servers.RecordRequests();
        game.Click("Alliance");
        Assert.Equal([GAMECMD_GET_GUILD_LIST], AllianceRequests(requests));
        // Ten alliances fill a page, so the second page begins at rank 11.
        Assert.Equal(("1/2", "1"), (game.Text("page_num"), game.Text("item00/rank_label")));
        game.Click("next_btn");
        Assert.Equal(("2/2", "11"), (game.Text("page_num"), game.Text("item00/rank_label")));
        // The last page can be turned back but not forward.
        Assert.Equal((true, false), game.PagerArrows());

        Search(game.Click("Search"), "Nobody").Expect("No alliance matches that name.");
        Search(game, "IronArmada").Click("View").Click("Apply").Expect("That alliance is full.").Click("OK").Key("Escape");
        // Clicking "Applied" leads to the card that can withdraw the application. The second Apply
        // shows that a withdrawn application does not bar a new one.
        Search(game, "Tidewatch").Click("View").Click("Apply").Click("Applied").Click("Withdraw").Click("View").Click("Apply");
        // The application is answered once the review time has passed, so the Alliance button now
        // opens the player's own alliance.
        game.Key("Escape").Skip(TimeSpan.FromSeconds(ApplicationReview.Seconds)).Click("Alliance");
        Assert.Equal(("Tidewatch", "19/25"), (Profile(game)[0], Profile(game)[2]));

        game.Click("Members").Expect("Within a day").Click("item00").ExpectNo("Save");
        Assert.False(game.Find("fire_btn").Get<HitArea>()!.Enabled);
        // The computer-run members joined as the world began, which is the last that anyone saw of them.
        game.Key("Escape").Click("next_btn").Expect("Within a day").ExpectNo("Over a month ago");

        game.Click("All alliances").Click("next_btn").Click("Information").Click("Help").Expect("Alliances").Key("Escape");
        game.Click("All alliances");
        // The tab was left on page two, and coming back to it starts again on page one.
        Assert.Equal(("1/2", "1"), (game.Text("page_num"), game.Text("item00/rank_label")));
        game.Click("item00").Expect("Mail the chief").ExpectNo("Apply").Key("Escape");

        // Events are listed newest first: the player's joining is on the first page and the
        // founding on the second.
        game.Click("Events").Expect("Marlow joined the alliance.").Click("next_btn").Expect("founded the alliance.");
        game.Expect("Donations").Click("Challenges").ExpectNo("founded the alliance.");
        // A filter without any events still counts one page, and the pager has come back from page
        // two.
        Assert.Equal("1/1", game.Text("GuildInfoWin/page_num"));
        // The row nodes may remain in the grid, so the check is that none is active rather than
        // that none exists.
        Assert.DoesNotContain(game.Find("event_grid").Children, row => row.Active);
        // Going to another tab and back drops the Combat filter, so the joining shows again.
        game.Click("All").Click("Combat").ExpectNo("Marlow joined").Click("Members").Click("Events").Expect("Marlow joined");
        // Two refusals are met in turn: first the probation, then, once that is over, the contest.
        // Leaving succeeds after both have passed.
        game.Click("Leave").Click("Yes").Expect("10 minutes after joining").Click("OK").Skip(Probation);
        game.Skip(UntilCavesOpen(game)).Click("Leave").Click("Yes").Expect("during the crystal cave contest").Click("OK");
        game.Skip(UntilCavesClose(game)).Click("Leave").Click("Yes").ExpectNo("GuildInfoWin").Expect("You have left Tidewatch.");
        game.Click("Alliance").Expect("Join an alliance");
    }

    /// <summary>
    /// A card opened away from the list, as from a player's card, offers to withdraw the application; once the alliance has
    /// taken the player in, the server holds no application, and the card that said otherwise is gone.
    /// </summary>
    [Fact]
    public void A_card_that_offers_to_withdraw_closes_when_its_alliance_takes_the_player_in()
    {
        using var game = Game.NewPlayer();
        ulong tidewatch = game.OnServer(player => player.World.Of<Guild>().All().First(guild => guild.Name == "Tidewatch").Id);
        Search(game.Click("Alliance").Click("Search"), "Tidewatch").Click("View").Click("Apply").Expect("Applied");
        // The two Escapes close the card and the list behind it, so the card opened next by its id
        // stands alone.
        game.Key("Escape").Key("Escape").ExpectNo("GuildCreateWin");
        game.Inside(() => GuildManager.instance.ShowGuildDetailWin(tidewatch)).Expect("GuildCardWin").Expect("Withdraw");
        game.Skip(TimeSpan.FromSeconds(ApplicationReview.Seconds)).ExpectAgreement().ExpectNo("GuildCardWin");
        Assert.Equal(tidewatch, game.OnServer(player => player.Guild!.Id));
    }

    /// <summary>
    /// The server weighs the alliances' fleets a few at a time, the oldest first, yet the list weighs again each alliance
    /// that it shows, so that it follows a lost fleet at once and a card asked for a moment later reads as its row.
    /// </summary>
    [Fact]
    public void A_list_and_a_card_asked_a_moment_apart_show_one_newly_weighed_force_and_rank()
    {
        using var game = Game.NewPlayer();
        // Filled in by the arrangement below and used afterwards to find the same alliance in the
        // list, on the card and on the server.
        string name = "";
        game.Arrange(player =>
        {
            // Every alliance is due to be weighed again, the others before the strongest, whose chief's fleet is lost since.
            var guilds = player.World.Of<Guild>().All();
            guilds.ForEach(each => each.MusteredAt = 0);
            // Force is still the value from the last weighing, so this picks the alliance that was
            // strongest before its chief's ships are taken.
            var guild = guilds.MaxBy(each => each.Force)!;
            var chief = player.World.Player(guild.Chief.Id);
            // The stacks are copied first because charging them changes the roster being walked.
            // The assertion makes sure that the ships are really gone.
            foreach (var stack in chief.Roster.Ships.ToList())
                Assert.True(chief.TryCharge(Goods.Ships(stack.Kind, stack.Level, stack.Count)));
            (guild.MusteredAt, name) = (1, guild.Name);
        });

        game.Click("Alliance");
        var listed = (game.Text("rank_label", near: name), game.Text("force_label", near: name));
        game.Click("View", near: name).Expect("GuildCardWin");
        Assert.Equal(listed, (game.Text("GuildCardWin/rank_label"), game.Text("GuildCardWin/force_label")));
        // A row and a card could agree on an outdated force, so the server's figure is also
        // compared with a fresh sum over the members' fleets. The cast makes the total 64 bits
        // wide.
        Assert.True(game.OnServer(player => player.World.Of<Guild>().All().Single(each => each.Name == name) is var guild
            && guild.Force == guild.Members.Sum(member => (long)player.World.Player(member.Id).FleetForce())));
    }

    [Fact]
    public void Leaving_for_a_new_alliance_leaves_the_old_allies_and_their_talk_behind()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Arrange(player => player.World.FindPlayer(InAnAlliance.Member)!.Say(ChatChannel.Alliance, "Hold the line"));
        game.OpenChat().Click("alliance_channel_tab").Expect("Hold the line").Key("Escape");
        var ally = game.CityOf(InAnAlliance.Member);
        // The label is kept and read again after the change of alliance, so the test also needs
        // the tile to recolour the label it already has.
        var label = game.ShowTile(ally).Find($"{TiledStorgeSlot.NameOf(ally.X, ally.Y)}/cityname_label").Get<Label>()!;
        Assert.True(game.Read(() => label.Color == Theme.Color(Tone.Good)));

        game.Skip(Probation).Click("Alliance").Click("Events").Click("Leave").Click("Yes").ExpectNo("GuildInfoWin");
        // Leaving comes first, since the window offers Create to a player without an alliance;
        // Rich then supplies the price of founding.
        game.Arrange<Rich>().Click("Alliance").Click("Create").Fill("guild_name_input", "Kestrels").Click("Found the alliance");
        game.Key("Escape").Wait(1);

        Assert.True(game.Read(() => label.Color == Theme.Color(Tone.Plain)));
        // The player is in an alliance again and the channel is open, yet the former allies'
        // message must not be in it.
        game.OpenChat().Click("alliance_channel_tab").ExpectNo("Hold the line");
    }

    [Fact]
    public void A_chief_is_refused_bad_names_then_answers_applicants_expels_and_renames()
    {
        using var game = Game.NewPlayer().Click("Alliance").Click("Create");
        string held = game.Text("own_gold_label");
        // Takes the price of one founding, so that what is left no longer pays for another.
        game.Arrange(player => player.TryCharge(Goods.Resources(gold: player.Tables.CreateGuild_Cost)));
        // The tab shows the gold of its drawing; the server answers a founding that the gold no longer pays for.
        Assert.Equal(held, game.Text("own_gold_label"));
        // Seventeen é are 34 bytes in UTF-8. U+0456 is a Cyrillic letter that looks like i, U+2060
        // is an invisible joiner, and U+0301 is an accent with no letter to sit on. "Kestrels"
        // comes last because it passes the checks on names and fails on gold alone, and it stays
        // in the field for the founding after the loop.
        foreach (var (name, warning) in new[]
        {
            ("Two words", "no spaces"), ("", "at least one character"), (new string('é', 17), "too long"),
            ("tidewatch", "already taken"), ("T\u0456dewatch", "reads like it"), ("Tide\u2060watch", "does not show"),
            ("\u0301", "does not show"), ("Kestrels", "enough gold"),
        })
        {
            game.Fill("guild_name_input", name).Click("Found the alliance").Expect(warning).Click("OK");
        }

        // Ten recruits and the chief make 11 members, one more than a page holds. The skip takes
        // the recruits past their probation, and by the end of the wait one applicant is there to
        // be refused.
        game.Arrange<Rich>().Click("Found the alliance").Arrange(chief => Recruit(chief, 10)).Skip(Probation).Wait(30);
        Reopen(game);
        // The chief's applications find room among the other buttons, all of them within the page.
        float edge = game.Find("modify_intro_btn").ScreenBounds.Max.X;
        string[] buttons = ["apply_btn", "GuildInfoWin/Help", "GuildInfoWin/War"];
        // The right edge of modify_intro_btn stands for the page's edge, with one unit of slack.
        Assert.All(buttons, button => Assert.True(game.Find(button).ScreenBounds.Max.X <= edge + 1, $"{button} reaches past the page."));
        game.Click("Applications").Click("Apply0/Refuse").Expect("Nobody is waiting").Key("Escape");
        Assert.False(HasDot(game));

        // The second page holds a single member. The card stays open through the contest, so the
        // same Expel button is first refused and then obeyed.
        game.Click("Members").Click("next_btn").Click("item00").Skip(UntilCavesOpen(game)).Click("Expel").Click("Yes");
        game.Expect("cannot expel members during").Click("OK").Skip(UntilCavesClose(game)).Click("Expel").Click("Yes").ExpectNo("GuildMemberWin");
        // With ten members left the second page is gone, and the list falls back to the first,
        // headed by the chief.
        Assert.Equal(("1/1", "Marlow"), (game.Text("page_num"), game.Text("item00/name_label")));
        Assert.Equal("10/15", game.Click("Information").Text("member_label"));

        // The new name is paid for with an item, so it is granted before the window is opened
        // directly in its alliance form.
        game.Key("Escape").Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.MODIFY_GUILD_NAME)));
        game.Inside(() => Client.Items.ChangeNameWin.OpenWindow().InitialGuildData());
        game.Fill("new_name_input", "Ospreys").Click("Rename").ExpectNo("ChangeNameWin");
        Assert.Equal("Ospreys", Profile(game.Click("Alliance"))[0]);
    }

    [Fact]
    public void Allies_reinforce_each_other_until_an_expulsion_sends_the_ships_home()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Arrange<Reinforced>();
        // Counts the guests as the client knows them; the checks on Guests ask the server, and the
        // two must agree before and after the expulsion.
        int GuestsShown() => game.Read(() => Client.Army.MarchManager.instance.ReceivedAssistList.Count);
        Assert.Equal(1, GuestsShown());
        // Single also proves that exactly one player has ships here.
        ulong ally = game.OnServer(player => player.Guests.Single().OwnerId);
        game.Inside(() => PlayerInfoManager.instance.OpenPlayerCardWin(ally, bSmp: true)).Click("PlayerSmpInfoWin/guild_btn");
        Assert.Equal([InAnAlliance.Name, InAnAlliance.Chief, "4/20"], Profile(game));

        Assert.Equal(InAnAlliance.Chief, game.Click("Mail the chief").Find("recv_input").Get<TextInput>()!.Text);
        // Closes the mail, the alliance's card and the player's card in turn.
        game.Key("Escape").Key("Escape").Key("Escape");

        var harbour = game.OnServer(player => player.World.Player(ally).Character.Position);
        game.ClickTile(harbour).Click("WorldPlayerInfoWin/Mail");
        Assert.True(game.Find("recv_input").Get<TextInput>() is { Text: InAnAlliance.Chief, Locked: true });
        game.Key("Escape").Click("Assist").Click("Max force").Click("Reinforce").Skip(Probation);
        Assert.Single(game.OnServer(player => player.SentReinforcements));

        // The expulsion comes while the alliance window is open, which must then close without a
        // click.
        game.Click("SceneSwitch").Click("Alliance").Expect("GuildInfoWin").Arrange<Expelled>().ExpectNo("GuildInfoWin");
        // Both directions are checked together: ships the allies sent here and ships the player
        // sent to them.
        Assert.Empty(game.OnServer(player => player.Guests.Concat(player.SentReinforcements).ToList()));
        Assert.Equal(0, GuestsShown());
    }

    [Fact]
    public void Joining_the_occupiers_alliance_frees_the_city()
    {
        using var game = Game.NewPlayer().Arrange<Besieged>();
        // The occupier is given an alliance on the server, so that there is one for the besieged
        // player to join.
        game.Arrange(player => Guilds.Establish(player.World.Player(player.Occupation!.OwnerId), "Overlords"));
        Search(game.Click("Alliance").Click("Search"), "Overlords").Click("View").Click("Apply").Key("Escape");
        // The alerts are looked at after the review time, when the occupier's alliance has taken
        // the player in.
        game.Skip(TimeSpan.FromSeconds(ApplicationReview.Seconds)).ExpectAlerts();
    }

    /// <summary>A computer-run member who stays away for days by habit is seen within the day once it has written to the alliance.</summary>
    [Fact]
    public void A_computer_run_member_who_writes_to_the_alliance_is_seen_within_the_day()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Arrange(player =>
        {
            // Several computer-run members are enrolled so that there is a choice of habits, from
            // which the longest absence is picked below.
            foreach (int number in Enumerable.Range(1, 5))
            {
                var robo = Characters.CreateComputer(player.World, $"Deckhand{number}", headId: 1);
                player.Guild!.Enrol(robo);
                // Joined long ago and not seen since, as far as anyone remembers.
                robo.Character.LastSeenAt = 0;
            }
        });
        var (idler, name) = game.OnServer(player =>
        {
            var robo = player.Guild!.Members.Select(member => player.World.Player(member.Id)).Where(it => it.Character.IsComputer)
                .MaxBy(it => ComputerGuilds.SecondsAway(it.Membership!, it))!;
            return (robo.Id, robo.Character.Name);
        });
        game.Click("Alliance").Click("Members");
        // The prefix fits both "Over a week ago" and "Over a month ago", so the test does not
        // depend on how long the idlest member stays away.
        Assert.StartsWith("Over a ", game.Text("login_label", near: name));

        game.Arrange(player => player.World.Player(idler).Say(ChatChannel.Alliance, "Fair winds, all."));
        // The list is opened anew, so that the label is drawn after the message was sent.
        game.Key("Escape").Click("Alliance").Click("Members");
        Assert.Equal("Within a day", game.Text("login_label", near: name));
        game.Shot("GuildInfoWin-seen").ExpectAgreement();
    }

    [Fact]
    public void Members_are_sorted_and_banded_and_overlong_replies_are_cut()
    {
        // The rows stand in the order expected on screen: by post, then by shorter absence, where
        // absences of up to a day count as equal and the higher contribution goes first, as 50
        // before 10. The absences sit on the edges of the bands: exactly one day is still "Within
        // a day" and a second more is "1d ago"; seven days and a second is "Over a week ago", and
        // so is exactly thirty days.
        const uint Day = 86400;
        (uint Post, uint Contribution, uint Away, string Shown)[] inOrder =
        [
            (1, 0, (30 * Day) + 1, "Over a month ago"), (3, 0, 0, "Within a day"),
            (4, 50, Day, "Within a day"), (4, 10, 60, "Within a day"), (4, 0, Day + 1, "1d ago"), (4, 70, 7 * Day, "7d ago"),
            (4, 80, (7 * Day) + 1, "Over a week ago"), (4, 90, 30 * Day, "Over a week ago"),
        ];
        // The rows are sent in reverse, so the order on screen has to come from the client's own
        // sorting.
        byte[] members = ListReply(new STC_GAMECMD_GET_GUILD_MEMBER_T { nNum2 = (uint)inOrder.Length }, inOrder.Reverse()
            .Select(it => new GuildMemberUnit
            {
                szName3 = "Sailor".ToUtf8(),
                nPosition4 = (GuildPost)it.Post,
                nDev5 = it.Contribution,
                nLastLoginTime7 = it.Away,
            }));
        // Twelve rows are sent here and in the events below, two more than a page shows, and the
        // head states the same count.
        byte[] guilds = ListReply(new STC_GAMECMD_GET_GUILD_LIST_T { nNum3 = 12 },
            Enumerable.Repeat(new GuildSmpInfo { szGuildName3 = [], szLeaderName5 = [] }, 12));
        byte[] events = ListReply(new STC_GAMECMD_GET_GUILD_EVENT_T { nNum3 = 12 },
            Enumerable.Repeat(new GuildEvent { Content5 = [] }, 12));

        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        var requests = game.Servers.RecordRequests();
        game.Click("Alliance");
        // The order counts as well as the set: these are the alliance requests that opening the
        // window as a member sends.
        Assert.Equal(
            [
                GAMECMD_GET_GUILD_MEMBER, GAMECMD_GET_GUILD_JOIN_EVENT, GAMECMD_GET_GUILD_LIST, GAMECMD_GET_GUILD_INFO,
                GAMECMD_GET_GUILD_COMMENT_MAX_ID, GAMECMD_IS_GUILD_MEMBER_IN_COMBAT, GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD,
            ],
            AllianceRequests(requests));
        // The bytes go straight to the client's handler, as if the server had answered with them.
        game.Click("Members").Inside(() => GuildManager.instance.ReqMyGuildMemberDataRst(members));
        // The row number is padded to two digits, as in "item03", to match the names of the row
        // nodes.
        Assert.Equal(inOrder.Select(it => ($"{it.Contribution}", it.Shown)),
            inOrder.Select((_, row) => (game.Text($"item{row:D2}/dev_label"), game.Text($"item{row:D2}/login_label"))));
        Assert.Equal("member_icon", game.Find("item01/post_icon").Get<Sprite>()!.SpriteName);
        // A plain member may give no post: the member's post is a line, and no switch or Save is offered.
        Assert.Equal("Member", game.Click("item01").Text("GuildMemberWin/post_label"));
        game.ExpectNo("GuildMemberWin/chief_tab").ExpectNo("GuildMemberWin/Save").Key("Escape");
        // The chief heads the list in spite of the longest absence, because the post is compared
        // first.
        Assert.Equal("Chief", game.Click("item00").Text("GuildMemberWin/post_label"));
        game.ExpectNo("GuildMemberWin/member_tab");

        game.Key("Escape").Click("All alliances").Inside(() => GuildManager.instance.ReqGuildListRst(guilds));
        // The two rows beyond the page are cut rather than drawn or reported as an error.
        Assert.Equal(10, game.Find("guild_list_grid").Children.Count);
        game.Click("Events").Inside(() => GuildManager.instance.ReqGuildEventRst(events));
        Assert.Equal(10, game.Find("event_grid").Children.Count);
        game.Inside(() => GuildAbdicateWin.OpenWindow()).Expect("Hand over");
    }

    /// <summary>
    /// Lays out a reply as the head's bytes followed directly by those of the rows. The row count
    /// is not filled in here, so the caller has to put it in the head.
    /// </summary>
    private static byte[] ListReply<THead, TRow>(THead head, IEnumerable<TRow> rows) where THead : struct where TRow : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(rows)];

    /// <summary>
    /// Keeps the order in which the requests were sent, so that callers can compare whole
    /// sequences.
    /// </summary>
    private static GAME_MSG[] AllianceRequests(IEnumerable<GAME_MSG> requests) =>
        [.. requests.Where(command => (int)command is > AllianceBlock and < AllianceBlockEnd)];

    /// <summary>
    /// Gives the name, the chief and the members as "count/limit", in that order. A window with a
    /// profile has to be open.
    /// </summary>
    private static string[] Profile(Game game) =>
        [game.Text("profile/guild_name_label"), game.Text("profile/leader_label"), game.Text("profile/member_label")];

    /// <summary>
    /// Escape closes the window on top, so the alliance window should be the only one open. Callers
    /// use this to see figures that are read on opening.
    /// </summary>
    private static Game Reopen(Game game) => game.Key("Escape").Click("Alliance");

    /// <summary>
    /// Needs the search tab to be open already, and stays on it, so searches can follow one
    /// another.
    /// </summary>
    private static Game Search(Game game, string name) => game.Fill("search_name_input", name).Click("Find");

    /// <summary>
    /// Asks the server at the moment of the call, so it belongs directly in the Skip that uses it;
    /// a value kept from earlier would overshoot.
    /// </summary>
    private static TimeSpan UntilCavesOpen(Game game) =>
        TimeSpan.FromSeconds(game.OnServer(player => CrystalCaveContest.SecondsToOpen(player.World)));

    /// <summary>
    /// Called in these tests after a skip to the opening, while the contest is running.
    /// </summary>
    private static TimeSpan UntilCavesClose(Game game) =>
        TimeSpan.FromSeconds(game.OnServer(player => CrystalCaveContest.SecondsToClose(player.World)));

    /// <summary>
    /// Reads the dot on the client's Alliance button, which is lit while an application waits for
    /// the chief.
    /// </summary>
    private static bool HasDot(Game game) => game.Read(() => App.Stage.Find<ButtonBar>()!.AllianceDot.Active);

    /// <summary>
    /// Enrols computer-run players named Recruit1, Recruit2 and so on directly on the server,
    /// without applications. The chief must already have an alliance.
    /// </summary>
    private static void Recruit(Player chief, int count)
    {
        for (int number = 1; number <= count; number++)
            chief.Guild!.Enrol(Characters.CreateComputer(chief.World, $"Recruit{number}", headId: 1));
    }
}
