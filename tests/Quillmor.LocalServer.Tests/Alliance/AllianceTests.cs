/*
 * Tests the alliance rules of the local game server by playing them out: test clients send the
 * game's request messages, and the assertions check the reply codes, lists and pushed notices that
 * come back. The constructor sets up an alliance with a chief, a vice chief and a plain member,
 * and leaves an outsider without one. Helpers at the end wrap the requests, while Read and Stage
 * run code against a player on the server to arrange or inspect what the test does not ask for by
 * message. Server.Skip moves the clock, so the order of requests and skips is part of what a test
 * proves.
 */
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Tests.Marches;
using static Quillmor.Core.Protocol.CMNCMD.GuildPost;
using static Quillmor.Core.Protocol.GAMECMD.CTS_GAMECMD_GET_GUILD_EVENT_T;

namespace Quillmor.LocalServer.Tests.Alliance;

public sealed class AllianceTests : Sea
{
    /// <summary>
    /// Seconds after joining during which leaving and expelling are answered with -3. Tests that
    /// need either to succeed skip this long first.
    /// </summary>
    private const int Probation = 600;

    private readonly TestClient chief, vice, member, outsider;
    private readonly ulong guildId;

    /// <summary>
    /// xUnit creates a new instance per test case, so this setup runs before each one. The alliance
    /// is built directly on the server instead of by requests, which leaves no pending applications
    /// behind.
    /// </summary>
    public AllianceTests()
    {
        (chief, vice, member, outsider) = (Commander("Chief"), Commander("Vice"), Commander("Member"), Commander("Outsider"));
        guildId = chief.Read(player =>
        {
            var guild = Guilds.Establish(player, "Kestrels");
            guild.Enrol(player.World.Player(vice.Id), guild_position_vice_chief);
            // Enrolled without a post, which makes a plain member; the first test relies on that
            // when it compares the posts in order.
            guild.Enrol(player.World.Player(member.Id));
            return guild.Id;
        });
    }

    [Fact]
    public void Every_right_is_checked_and_a_refusal_changes_nothing()
    {
        // Applying comes first because later attempts need an outsider whose application is
        // already waiting: accepting it without the right, and applying a second time.
        Apply(outsider, guildId);
        // Still inside the probation, so both get -3. After the skip the same requests reach the
        // checks of rank, which answer with other codes.
        Assert.Equal((-3, -3), (Code(Expel(chief, member)), Code(member.Ask(GAMECMD_EXIT_GUILD))));
        Server.Skip(Probation);
        (string What, Received Reply, int Code)[] attempts =
        [
            ("a member accepts", Accept(member, outsider), -3),
            ("an applicant accepts themselves", Accept(outsider, outsider), -1),
            ("accepting one who never applied", Accept(chief, member), -2),
            ("a member refuses", member.Ask(new CTS_GAMECMD_REFUSE_JOIN_GUILD_T { nAccountID3 = outsider.Id }), -3),
            ("applying twice", Apply(outsider, guildId), -3),
            ("applying as a member", Apply(member, guildId), -2),
            ("applying to nothing", Apply(outsider, 999), -1),
            ("founding as a member", Found(member, "Second"), -1),
            ("founding under a taken name", Found(outsider, "KESTRELS"), -2),
            ("founding under a bad name", Found(outsider, "two words"), -220),
            ("a member expels", Expel(member, vice), -1),
            ("a vice chief expels the chief", Expel(vice, chief), -1),
            ("the chief expels themselves", Expel(chief, chief), -1),
            ("expelling a stranger", Expel(chief, outsider), -2),
            ("a vice chief appoints", SetPost(vice, member.Id, guild_position_vice_chief), -1),
            ("the chief steps down", SetPost(chief, chief.Id, guild_position_member), -1),
            ("appointing a stranger", SetPost(chief, outsider.Id, guild_position_vice_chief), -1),
            ("a second chief", SetPost(chief, member.Id, guild_position_chief), -2),
            ("an elder", SetPost(chief, member.Id, guild_position_elder), -2),
            ("a vice chief hands over", Abdicate(vice, "Member"), -1),
            ("handing over to a stranger", Abdicate(chief, "Outsider"), -2),
            ("handing over to oneself", Abdicate(chief, "Chief"), -2),
            ("a vice chief disbands", vice.Ask(GAMECMD_DISMISS_GUILD), -1),
            ("the chief leaves", chief.Ask(GAMECMD_EXIT_GUILD), -2),
            ("a stranger leaves", outsider.Ask(GAMECMD_EXIT_GUILD), -1),
            ("a member writes the introduction", Describe(member, 1), -1),
            ("too long an introduction", Describe(vice, 3073), -220),
            ("a stranger reads the log", outsider.Ask(new CTS_GAMECMD_GET_GUILD_EVENT_T()), -1),
            ("a vice chief renames", Rename(vice, "Ospreys"), (int)STC_GAMECMD_CHANGE_NAME_T.enum_rst.NOT_GUILD_LEADER),
        ];

        // The requests were already sent, in order, while the array was being built; this line
        // only reads the replies. Pairing code with description makes a failure name the attempt
        // that went wrong.
        Assert.Equal(attempts.Select(it => (it.What, it.Code)), attempts.Select(it => (it.What, Code(it.Reply))));
        // Three members with their starting posts show that none of the refused attempts had a
        // partial effect.
        Assert.Equal([guild_position_chief, guild_position_vice_chief, guild_position_member],
            Members().Select(it => it.nPosition4));
        // The outsider's application is still waiting. A vice chief sees it, while a plain member
        // gets an empty list.
        Assert.Equal((1, 0), (Applicants(vice).Length, Applicants(member).Length));
        // The accepting side of two limits: 3072 bytes pass where 3073 gave -220, and a vice chief
        // may expel a plain member though not the chief.
        Assert.Equal((0, 0), (Code(Describe(vice, 3072)), Code(Expel(vice, member))));
    }

    [Fact]
    public void Nobody_leaves_is_expelled_or_disbanded_while_the_crystal_cave_contest_is_open()
    {
        Server.Skip(Probation);
        // The wait is read from the server's own contest schedule, so the test does not depend on
        // the time at which the world starts.
        Server.Skip(chief.Read(player => CrystalCaveContest.SecondsToOpen(player.World)));
        Assert.Equal([-11, -11, -11],
            new[] { member.Ask(GAMECMD_EXIT_GUILD), Expel(chief, vice), chief.Ask(GAMECMD_DISMISS_GUILD) }.Select(Code));
        Assert.Equal(3, Members().Length);

        Server.Skip(chief.Read(player => CrystalCaveContest.SecondsToClose(player.World)));
        // The same three requests now succeed, and their order matters: the member leaves, the
        // vice chief is expelled, and the chief disbands last, since nobody could be expelled from
        // an alliance that is gone.
        Assert.Equal([0, 0, 0],
            new[] { member.Ask(GAMECMD_EXIT_GUILD), Expel(chief, vice), chief.Ask(GAMECMD_DISMISS_GUILD) }.Select(Code));
    }

    [Fact]
    public void The_level_limits_members_and_vice_chiefs()
    {
        // The outsider applies while there is still room, so that accepting can be tested
        // separately from applying once the alliance is full.
        Apply(outsider, guildId);
        // Twelve computer players on top of the three members make 15. The spread into an array
        // runs the enrolments here, before the assertions below.
        ulong[] extras = [.. Enumerable.Range(0, 12).Select(number => chief.Read(player =>
        {
            var extra = Characters.CreateComputer(player.World, $"Extra{number}", headId: 1);
            player.Guild!.Enrol(extra);
            return extra.Id;
        }))];

        // A full alliance gives -4 at both doors: to the chief accepting an old application and to
        // a newcomer making one.
        Assert.Equal((-4, -4), (Code(Accept(chief, outsider)), Code(Apply(Commander("Late"), guildId))));
        // Vice already holds one post, so the first extra takes the second and the next gets -3.
        // Appointing the first extra again gives 0, because someone who already holds the post
        // does not count as one more.
        Assert.Equal([0, -3, 0],
            new[] { extras[0], extras[1], extras[0] }.Select(id => Code(SetPost(chief, id, guild_position_vice_chief))));
    }

    [Fact]
    public void Cards_follow_a_rename_and_the_end_of_the_alliance_across_restarts()
    {
        static string CardOf(TestClient client) => client.Read(player => player.Character.AllianceName);
        Assert.Equal(0, Code(Rename(chief, "Ospreys")));
        Assert.Equal(GAMECMD_GET_GUILD_INFO, Assert.Single(Heard(member)));
        Server.Restart();
        Assert.Equal("Ospreys", CardOf(member));

        // The member is back in the main scene before the chief disbands, so that the notice of
        // the end can reach this session.
        var back = Server.LogInAgain(member).EnterMainScene();
        Assert.Equal(0, Code(Server.LogInAgain(chief).Ask(GAMECMD_DISMISS_GUILD)));
        Assert.Contains(GAMECMD_EXPELED_FROM_GUILD, Heard(back));
        // Vice has not logged in again since the restart, yet that card is cleared like the
        // others.
        Assert.Equal(["", "", ""], new[] { chief, vice, member }.Select(CardOf));
        back.Stage(player => player.Grant(Goods.Resources(gold: 3000)));
        // Founding under the same name succeeds, which shows that disbanding set the name free and
        // left the former member without an alliance.
        Assert.Equal(0, Code(Found(back, "Ospreys")));
    }

    [Fact]
    public void Leaving_sends_reinforcements_home_both_ways_and_no_others()
    {
        // Three fleets of different sizes, 10, 20 and 30, so the counts at home tell which of them
        // came back. The first two run between the leaver and the chief, the third between two who
        // stay.
        Arrive(Reinforce(member, chief, Cruisers(10)), member);
        Arrive(Reinforce(chief, member, Cruisers(20)), chief);
        Arrive(Reinforce(vice, chief, Cruisers(30)), vice);
        Server.Skip(Probation);

        Assert.Equal(0, Code(member.Ask(GAMECMD_EXIT_GUILD)));
        // Gives the recalled fleets time to sail home before ships are counted.
        Server.Skip(Probation);
        // Member and chief have their full stock again, while Vice's 30 ships remain with the
        // chief because those two are still allies.
        Assert.Equal([Stock, Stock, Stock - 30], new[] { member, chief, vice }.Select(AtHome));
        Assert.NotEqual(0, Code(Reinforce(member, chief, Cruisers(10))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Joining_ends_an_occupation_between_the_new_allies_and_no_other(bool recruitOccupies)
    {
        // Covers both directions: the recruit may hold a member's city, or a member the recruit's.
        var (occupier, victim) = recruitOccupies ? (outsider, member) : (member, outsider);
        var stranger = Commander("Stranger");
        Besiege(occupier, victim, 20);
        // A second occupation, of a city outside the alliance, must survive the joining. Its 30
        // ships differ from the 20 above so that the final count tells them apart.
        Besiege(occupier, stranger, 30);
        Apply(outsider, guildId);

        Assert.Equal(0, Code(Accept(chief, outsider)));
        Assert.Contains(GAMECMD_CITY_OCCUPY_ARMY_AUTO_RECALL, Heard(occupier));
        Assert.Equal((0ul, occupier.Id), (OccupierOf(victim), OccupierOf(stranger)));
        // Single also checks that only one fleet is on its way back. After its march the 20 ships
        // are home and the 30 are still out, hence Stock - 30.
        Server.Skip(Marches(occupier).Single().nMarchTime4);
        Assert.Equal(Stock - 30, AtHome(occupier));
    }

    [Fact]
    public void The_ranking_follows_fleets_that_nobody_has_looked_at()
    {
        // With a page size of one, the first row is the alliance ranked at the top.
        string Leader() => member.Ask(new CTS_GAMECMD_GET_GUILD_LIST_T { nPageSize4 = 1 })
            .ListAfter<STC_GAMECMD_GET_GUILD_LIST_T, GuildSmpInfo>()[0].szGuildName3.ToText();
        outsider.Stage(player => Guilds.Establish(player, "Ospreys"));
        Assert.Equal("Kestrels", Leader());

        // Takes the whole stock of ships from all three Kestrels, so that the one-member Ospreys
        // should overtake them. Only the list is asked for afterwards, never a member's own data.
        foreach (var kestrel in new[] { chief, vice, member })
            kestrel.Stage(player => player.TryCharge(Goods.Ships(1, 1, Stock)));
        Server.Skip(60);
        Assert.Equal("Ospreys", Leader());
    }

    /// <summary>
    /// The own alliance's record that the main window shows, asked for when the window opens, counts the members that
    /// joined since the last one: its force is the sum of the members' forces, theirs too.
    /// </summary>
    [Fact]
    public void The_own_alliance_record_counts_the_force_of_members_who_joined_since()
    {
        GuildUnit Own() => chief.Ask(new CTS_GAMECMD_GET_GUILD_INFO_T()).ListAfter<STC_GAMECMD_GET_GUILD_INFO_T, GuildUnit>()[0];
        // Adds up as long, since a sum of uint values could pass the 32-bit range, and narrows
        // only the total to the type of the record's field.
        uint MembersForce() => (uint)chief.Ask(new CTS_GAMECMD_GET_GUILD_MEMBER_T())
            .ListAfter<STC_GAMECMD_GET_GUILD_MEMBER_T, GuildMemberUnit>().Sum(unit => (long)unit.nArmyForce8);
        uint before = Own().nArmyForce9;
        Assert.Equal(MembersForce(), before);

        foreach (var recruit in new[] { outsider, Commander("Tern"), Server.NewPlayer("Gull") })
        {
            // The replies are not checked here; the member count of 6 below, three old and three
            // new, shows that all the recruits got in.
            Apply(recruit, guildId);
            Accept(chief, recruit);
        }

        var own = Own();
        Assert.Equal(6u, own.nMemberNum10);
        // Equality with the members' sum alone would also hold if the recruits had no force, so
        // the growth is checked as well.
        Assert.True(own.nArmyForce9 > before, $"{own.nArmyForce9} after {before}");
        Assert.Equal(MembersForce(), own.nArmyForce9);
    }

    /// <summary>
    /// A read weighs again only a few old alliances of its own accord, the oldest first, yet every old one that it shows: the
    /// row then has the force and rank that the card asked for a moment later has.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_or_a_search_shows_each_alliance_as_its_card_then_does(bool search)
    {
        // Marks both alliances as weighed long ago, with the Cogs older still, at 0 against 1. The
        // Cogs thus come first for the weighing a read does by itself, and the Kestrels must be
        // weighed because they are shown.
        chief.Stage(player =>
        {
            var crew = Enumerable.Range(0, 10).Select(number => Characters.CreateComputer(player.World, $"Cog{number}", 1)).ToList();
            var cogs = Guilds.Establish(crew[0], "Cogs");
            crew.Skip(1).ToList().ForEach(cog => cogs.Enrol(cog));
            (cogs.MusteredAt, player.Guild!.MusteredAt) = (0, 1);
        });
        // Ships are taken after the alliance was marked, so a force remembered from before would
        // be too high.
        foreach (var kestrel in new[] { chief, vice, member })
            kestrel.Stage(player => player.TryCharge(Goods.Ships(1, 1, Stock)));

        // The list or search has to come before the card, because asking for the card could itself
        // bring the alliance up to date and hide a stale row.
        var row = (search
            ? outsider.Ask(new CTS_GAMECMD_SEARCH_GUILD_T { szName4 = "Kestrels".ToUtf8() })
                .ListAfter<STC_GAMECMD_SEARCH_GUILD_T, GuildSmpInfo>()
            : outsider.Ask(new CTS_GAMECMD_GET_GUILD_LIST_T { nPageSize4 = 10 })
                .ListAfter<STC_GAMECMD_GET_GUILD_LIST_T, GuildSmpInfo>()).Single(row => row.nGuildID1 == guildId);
        var card = outsider.Ask(new CTS_GAMECMD_GET_GUILD_CARD_T { nGuildID3 = guildId })
            .ListAfter<STC_GAMECMD_GET_GUILD_CARD_T, GuildCard>()[0];
        Assert.Equal((card.nRank7, card.nArmyForce8), (row.nRank6, row.nTotalForce10));
        // The true force is now zero. Without this check, a row and a card that were both out of
        // date would still agree.
        Assert.Equal(0u, row.nTotalForce10);
    }

    [Fact]
    public void The_log_is_filtered_paged_newest_first_and_limited_by_kind()
    {
        string[] Lines(event_type kinds, uint page, uint size) => [.. member
            .Ask(new CTS_GAMECMD_GET_GUILD_EVENT_T { nEventType3 = kinds, nPage4 = page, nPageSize5 = size })
            .ListAfter<STC_GAMECMD_GET_GUILD_EVENT_T, GuildEvent>().Select(line => line.Content5.ToText())];
        Arrive(Attack(outsider, CityOf(member), Cruisers(10)), outsider);

        Assert.Equal(["Outsider attacked Member and won."], Lines(event_type.guild_event_combat, 0, 10));
        // Pages count from 0. The log holds four lines, newest first: the fight, Member joining,
        // Vice joining, the founding. Page 1 of size 2 skips two and gives the last two.
        Assert.Equal(["Vice joined the alliance.", "Chief founded the alliance."], Lines(event_type.guild_event_all, 1, 2));
        // The product of page and size does not fit in 32 bits and would wrap round to 1,
        // returning lines from the top. A page far past the end has to be empty.
        Assert.Empty(Lines(event_type.guild_event_all, uint.MaxValue, uint.MaxValue));

        // Together with the attack above this logs one combat line more than the limit for a kind.
        for (int fight = 0; fight < Chronicles.MostOfAKind; fight++)
            chief.Stage(player => player.Guild!.Log(player.World, "Fight", event_type.guild_event_combat));
        // Page 5 of size 10 starts after 50 lines, so at most 50 combat lines are kept.
        Assert.Empty(Lines(event_type.guild_event_combat, 5, 10));
        // The founding and the two joinings are still there, so a flood of fights pushes out only
        // lines of its own kind.
        Assert.Equal(3, Lines(event_type.guild_event_dynamic, 0, 10).Length);
    }

    [Fact]
    public void The_computer_accepts_after_a_while_and_other_applications_lapse()
    {
        ulong theirs = chief.Read(player => Guilds.Establish(Characters.CreateComputer(player.World, "Robo", 1), "Cogs").Id);
        Apply(outsider, guildId);
        Apply(outsider, theirs);
        Server.Skip(ApplicationReview.Seconds - 1);
        // Cancels one second before the answer is due and applies again, which must start the wait
        // afresh. If the first application still counted, the next skip would bring the outsider
        // in too early.
        outsider.Ask(new CTS_GAMECMD_CANCEL_JOIN_GUILD_T { nGuildID3 = theirs });
        Apply(outsider, theirs);
        Server.Skip(ApplicationReview.Seconds - 1);
        Assert.DoesNotContain(GAMECMD_IN_GUILD, Heard(outsider));

        Server.Skip(1);
        Assert.Equal(theirs, Notice<STC_GAMECMD_IN_GUILD_T>(outsider, GAMECMD_IN_GUILD).nGuildID1);
        Assert.Contains(Mails(outsider, MAIL_FLAG.MAIL_FLAG_NORMAL), mail => mail.Title == "Welcome to Cogs");
        // Joining the Cogs removed the application to the Kestrels, which had been waiting since
        // the start without being accepted for the chief.
        Assert.Empty(Applicants(chief));
    }

    [Fact]
    public void Computer_players_apply_now_and_then_but_never_pile_up()
    {
        // Moves the clock, raises one pulse for the chief and counts who is waiting. The skip
        // comes first, so the pulse sees the new time.
        int WaitingAfter(int seconds)
        {
            Server.Skip(seconds);
            chief.Stage(player => player.World.Raise(new PlayerPulse(player)));
            return Applicants(chief).Length;
        }

        const int Longest = ComputerGuilds.MostSecondsBetweenApplicants;
        // Creates one more loner than may wait, so that the limit stops the applications and not a
        // lack of candidates.
        for (int number = 0; number <= ComputerGuilds.MostWaiting; number++)
            chief.Stage(player => Characters.CreateComputer(player.World, $"Loner{number}", headId: 1));
        // The first pulse brings one applicant and 60 seconds later there is no other. After the
        // longest interval there are 2, then 3, and the last interval adds nobody.
        Assert.Equal([1, 1, 2, 3, 3], new[] { 0, 60, Longest, Longest, Longest }.Select(WaitingAfter));
    }

    [Fact]
    public void A_populated_world_is_given_its_alliances_once()
    {
        // A separate server, since the shared setup would add an alliance of its own to the list.
        using var server = new TestServer(populated: true);
        server.Restart();
        var guilds = server.NewPlayer().Ask(new CTS_GAMECMD_GET_GUILD_LIST_T { nPageSize4 = 50 })
            .ListAfter<STC_GAMECMD_GET_GUILD_LIST_T, GuildSmpInfo>();

        // The page has room for 50, so alliances handed out a second time at the restart would
        // show up here as more than 12.
        Assert.Equal(12, guilds.Length);
        Assert.Single(guilds, guild => guild.nMemberNum7 >= guild.nMemberMaxNum8);
        Assert.Equal(guilds.Select(it => it.nTotalForce10).OrderDescending(), guilds.Select(it => it.nTotalForce10));
    }

    /// <summary>
    /// A computer-run member's habit says how long it stays away, but what the world shows it doing says it was there: its
    /// row is never older than its joining, its last chat line, letter, comment, donation, gift or attack.
    /// </summary>
    [Fact]
    public void A_computer_run_member_is_last_seen_when_the_world_last_showed_it_at_work()
    {
        const uint Day = 86400, Hour = 3600;
        ulong[] crew = chief.Read(player => Enumerable.Range(1, 8).Select(number =>
        {
            var robo = Characters.CreateComputer(player.World, $"Robo{number}", headId: 1);
            player.Guild!.Enrol(robo);
            return robo.Id;
        }).ToArray());
        uint Away(ulong id) => Members().Single(row => row.nAccountID1 == id).nLastLoginTime7;
        // Enrolling counts as being seen, so a habit of long absence does not show yet.
        Assert.All(crew, robo => Assert.Equal(0u, Away(robo)));

        // Joining was the last that was seen of them: after long enough, each is away as long as its habit says.
        Server.Skip(100 * Day);
        // Picks the member with the longest habit. More than seven days is far above the hour used
        // below, so a small value there can only come from the deed.
        ulong idler = crew.MaxBy(Away);
        uint habit = Away(idler);
        Assert.True(habit > 7 * Day);

        var target = CityOf(outsider);
        (string Deed, Func<Player, uint> Do)[] deeds =
        [
            ("a line of alliance chat", robo => Shown(() => robo.Say(ChatChannel.Alliance, "Fair winds"))),
            ("a whisper", robo => Shown(() => robo.Whisper(robo.World.Player(chief.Id), "Fair winds"))),
            ("a letter", robo => Shown(() => robo.World.Player(chief.Id).PostLetter(robo, "Ahoy", "Fair winds"))),
            ("a comment on the board", robo => Shown(() => Comments.Post(robo.Guild!, robo, "Fair winds"))),
            ("a donation", robo => Shown(() =>
            {
                // Resources are granted first so that the donation does not depend on what this
                // computer player happens to own.
                robo.Grant(Goods.Resources(iron: 100_000, oil: 100_000, silicon: 100_000, gold: 100_000));
                Donations.ToLevel(robo, new() { nResType3 = (uint)RESOURCE_TYPE.IRON });
            })),
            ("a gift for the alliance", robo => Shown(() => ComputerGuilds.BuyGiftPack(robo))),
            ("an attack", robo =>
            {
                var ships = Cruisers(10);
                robo.Grant(Goods.Ships(1, 1, 10));
                Assaults.Start(robo, new CTS_GAMECMD_START_COMBAT_PVP_T
                {
                    nPosX3 = target.X,
                    nPosY4 = target.Y,
                    nMode5 = PVP_TYPE.combat_pvp_mode_loot,
                    nSize6 = ships.Length * Wire.SizeOf<ArmyDeploy>(),
                    ArmyData7 = Wire.WriteAll(ships),
                });
                // The attack shows when the fleet arrives, not when it sails. Single holds because
                // this player has no other march.
                return robo.Timers<March>().Single().SecondsLeft(robo.World);
            }),
        ];
        foreach (var (deed, act) in deeds)
        {
            // Twice the habit puts the previous deed further back than the habit reaches, so the
            // row shows the habit again and every deed starts from the same state.
            Server.Skip(2 * habit);
            Assert.Equal(habit, Away(idler));
            Server.Skip(chief.Read(player => act(player.World.Player(idler))));
            Assert.True(Away(idler) == 0, $"Right after {deed} it was last seen {Away(idler)} s ago.");
            Server.Skip(Hour);
            // An hour later the row may say less than an hour but not more, as the deed is only
            // 3600 seconds old. Falling back to the habit would give over seven days.
            Assert.InRange(Away(idler), 0u, Hour);
        }

        // Adapts a deed without a result to the table's delegate, with no waiting time.
        static uint Shown(Action deed)
        {
            deed();
            return 0;
        }
    }

    private static Received Found(TestClient client, string name) =>
        client.Ask(new CTS_GAMECMD_CREATE_GUILD_T { szGuildName4 = name.ToUtf8() });

    private static Received Apply(TestClient client, ulong guild) =>
        client.Ask(new CTS_GAMECMD_JOIN_GUILD_T { nGuildID3 = guild });

    private static Received Accept(TestClient officer, TestClient applicant) =>
        officer.Ask(new CTS_GAMECMD_ACCEPT_GUILD_MEMBER_T { nMemberID3 = applicant.Id });

    private static Received Expel(TestClient officer, TestClient whom) =>
        officer.Ask(new CTS_GAMECMD_EXPEL_GUILD_MEMBER_T { nMemberID3 = whom.Id });

    /// <summary>
    /// Takes an id instead of a client, so that computer players, who have no client, can be
    /// appointed too.
    /// </summary>
    private static Received SetPost(TestClient officer, ulong whose, GuildPost post) =>
        officer.Ask(new CTS_GAMECMD_SET_GUILD_POSITION_T { nMemberID3 = whose, nPosition4 = post });

    private static Received Abdicate(TestClient client, string heir) =>
        client.Ask(new CTS_GAMECMD_ABDICATE_GUILD_T { szMemberName4 = heir.ToUtf8() });

    /// <summary>
    /// The letter a takes one byte in UTF-8, so the text is exactly as many bytes long as the
    /// length field says.
    /// </summary>
    private static Received Describe(TestClient client, int bytes) =>
        client.Ask(new CTS_GAMECMD_SET_GUILD_INTRO_T { nLen3 = bytes, szIntroduction4 = new string('a', bytes).ToUtf8() });

    private static Received Rename(TestClient client, string name)
    {
        // The item for renaming is granted first, so a refusal comes from the sender's post and
        // not from a missing item.
        client.Stage(player => player.Grant(Goods.Item((uint)ItemExcelID.MODIFY_GUILD_NAME)));
        return client.Ask(new CTS_GAMECMD_CHANGE_NAME_T
        {
            nType3 = CTS_GAMECMD_CHANGE_NAME_T.enum_rst.type_guild_name,
            Len4 = name.Length,
            szName5 = name.ToUtf8(),
        });
    }

    private static GuildJoinEvent[] Applicants(TestClient client) =>
        client.Ask(GAMECMD_GET_GUILD_JOIN_EVENT).ListAfter<STC_GAMECMD_GET_GUILD_JOIN_EVENT_T, GuildJoinEvent>();

    /// <summary>
    /// Asks as the chief, so it is of use only while the chief belongs to the alliance.
    /// </summary>
    private GuildMemberUnit[] Members() =>
        chief.Ask(GAMECMD_GET_GUILD_MEMBER).ListAfter<STC_GAMECMD_GET_GUILD_MEMBER_T, GuildMemberUnit>();
}
