/*
 * Checks the force, star and kill boards and the championship season by requesting them as a
 * client and comparing the rows with figures taken from the server's rules. Each test starts its
 * own server and adds the players it needs; grants, fights and occupied cities change the figures,
 * and server.Skip moves the clock over refresh rounds, weeks and season ends. A board reply puts
 * the asker's own row before the ranked page, which is why the tests read row 0 and then use
 * Skip(1). An own row with rank 0 means that the asker is not ranked.
 */
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Rankings;

namespace Quillmor.LocalServer.Tests.Rankings;

public sealed class RankingTests
{
    private const long Day = 24 * 3600;

    [Fact]
    public void The_force_boards_rank_every_commander_by_the_figures_of_the_city_screen_and_the_card_with_the_own_row_first()
    {
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        var other = server.NewPlayer("Rival");
        // This reply carries the figures of the city screen, the yardstick for both the fleet
        // board and the total board below.
        var shadow = client.Ask(GAMECMD_UPLOAD_SHADOW).As<STC_GAMECMD_UPLOAD_SHADOW_T>();

        var fleet = client.Ask(new CTS_GAMECMD_GET_RANK_ARMY_FORCE_T { nPageSize4 = 1000 });
        var head = fleet.As<STC_GAMECMD_GET_RANK_ARMY_FORCE_T>();
        var rows = fleet.ListAfter<STC_GAMECMD_GET_RANK_ARMY_FORCE_T, RankArmyForceUnit>();
        Assert.True(head.nTotalNum2 > 200);
        // A page size of 1000 is asked for, yet only the own row and ten ranked rows come back, so
        // the server limits the page.
        Assert.Equal(11, rows.Length);
        Assert.Equal((client.Id, shadow.nNewForce2), (rows[0].nAccountID8, rows[0].nArmyForce7));
        Assert.Equal(Enumerable.Range(1, 10).Select(place => (uint)place), rows.Skip(1).Select(row => row.nRank1));
        // Pairs each ranked row with the one after it, which gives nine pairs for ten rows. Equal
        // forces are allowed; a rise is not.
        Assert.True(rows.Skip(1).Zip(rows.Skip(2)).All(pair => pair.First.nArmyForce7 >= pair.Second.nArmyForce7));

        // The card of any ranked id answers, with the board's figure.
        var card = client.Ask(new CTS_GAMECMD_GET_PLAYER_CARD_T { nAccountID3 = rows[1].nAccountID8 }).As<STC_GAMECMD_GET_PLAYER_CARD_T>();
        Assert.Equal(rows[1].nArmyForce7, card.nArmyForce9);

        // The other real player is on the board: the own row's place is where the page shows them.
        var theirs = other.Ask(new CTS_GAMECMD_GET_RANK_ARMY_FORCE_T()).ListAfter<STC_GAMECMD_GET_RANK_ARMY_FORCE_T, RankArmyForceUnit>()[0];
        // Pages count from zero and hold ten ranks: rank 10 gives (10 - 1) / 10 = page 0, and rank
        // 11 gives page 1.
        var page = client.Ask(new CTS_GAMECMD_GET_RANK_ARMY_FORCE_T { nPage3 = (theirs.nRank1 - 1) / 10 })
            .ListAfter<STC_GAMECMD_GET_RANK_ARMY_FORCE_T, RankArmyForceUnit>();
        Assert.Contains(page.Skip(1), row => row.nAccountID8 == other.Id && row.nRank1 == theirs.nRank1);

        var total = client.Ask(new CTS_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T()).ListAfter<STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T, RankArmyForceUnit>();
        // The total board uses another figure of the city screen than the fleet board does.
        Assert.Equal(shadow.nNewTotalForce3, total[0].nArmyForce7);

        // Stronger now, the own row moves up at once, and the figure is the city screen's.
        client.Stage(player => player.Grant(Goods.Ships(4, 7, 5000)));
        var stronger = client.Ask(new CTS_GAMECMD_GET_RANK_ARMY_FORCE_T()).ListAfter<STC_GAMECMD_GET_RANK_ARMY_FORCE_T, RankArmyForceUnit>();
        // The upper bound is one below the earlier rank, so an unchanged place fails: from rank
        // 150 the new one must lie within 1 to 149. The check needs an earlier rank above 1.
        Assert.InRange(stronger[0].nRank1, 1u, rows[0].nRank1 - 1);
        Assert.Equal(client.Ask(GAMECMD_UPLOAD_SHADOW).As<STC_GAMECMD_UPLOAD_SHADOW_T>().nNewForce2, stronger[0].nArmyForce7);

        // Nobody has stars: the campaign board is the own row alone, unranked.
        var stars = client.Ask(new CTS_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T());
        Assert.Equal(0u, stars.As<STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T>().nTotalNum2);
        Assert.Equal([(0u, client.Id)], stars.ListAfter<STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T, RankVictorPathStarUnit>()
            .Select(row => (row.nRank1, row.nAccountID8)));
        // Ten times this page number does not fit in 32 bits. The reply must still be an empty
        // page, and not ranks reached by wrapping round to the start.
        Assert.Empty(client.Ask(new CTS_GAMECMD_GET_RANK_ARMY_FORCE_T { nPage3 = uint.MaxValue })
            .ListAfter<STC_GAMECMD_GET_RANK_ARMY_FORCE_T, RankArmyForceUnit>().Skip(1));
    }

    [Fact]
    public void While_the_boards_are_looked_at_every_commander_is_weighed_again_within_a_round_and_nobody_looking_weighs_nobody()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        var rival = server.NewPlayer("Rival");
        // Reads the rival's force as the client's board shows it. Each call also counts as a look
        // at the boards, which keeps the refresh going, and Single throws if the rival is not on
        // the first page.
        uint Shown() => client.Ask(new CTS_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T()).ListAfter<STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T, RankArmyForceUnit>()
            .Skip(1).Single(row => row.nAccountID8 == rival.Id).nArmyForce7;
        uint before = Shown();
        rival.Stage(player => player.Grant(Goods.Ships(1, 1, 500)));
        uint after = rival.Read(player => player.TotalForce());
        // The grant has already changed the rival's real force, but the board keeps the last
        // weighed figure until its next round.
        Assert.Equal(before, Shown());

        // The length of a round is asked of the server, since it depends on the world.
        uint round = client.Read(player => ForceBoards.RefreshSeconds(player.World));
        server.Skip(round);
        Assert.Equal(after, Shown());

        // Nobody asks for a board during these three rounds, so the refresh must have stopped and
        // left no timer behind.
        server.Skip(3 * round);
        Assert.Empty(client.Read(player => player.World.Timers<ForceRefresh>()));
    }

    [Fact]
    public void Each_side_of_a_fight_is_credited_with_the_force_it_sank_and_the_week_turns_this_week_into_last_week()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        var other = server.NewPlayer("Rival");
        // The fight runs inside Read, where the player and the world are at hand. The expected
        // credit is worked out from the defender's army as the fight left it.
        ulong sunk = client.Read(player =>
        {
            var fight = player.World.Fight(COMBAT_TYPE.combat_type_pvp, Fleet.Of(player, Fleet.Deploy(new ShipStack(4, 3, 400))),
                Fleet.Of(player.World.Player(other.Id), Fleet.Deploy(new ShipStack(1, 1, 100))));
            return KillBoards.SunkForce(player.Tables, fight.Defender.Army);
        });
        Assert.True(sunk > 0);

        // The kill boards share one request type, and the command in nGameCmd2 chooses which of
        // them answers.
        RankKilledArmyForceUnit[] Board(GAME_MSG command) =>
            client.Ask(Wire.Write(new CTS_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T { nGameCmd2 = command }))
                .ListAfter<STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T, RankKilledArmyForceUnit>();
        var all = Board(GAMECMD_GET_RANK_KILLED_FORCE_ALL);
        Assert.Equal((1u, client.Id, sunk), (all[0].nRank1, all[0].nCharID8, all[0].nKilledArmyForce7));
        // The only fight took place this week, so the weekly figure equals the one for all time,
        // and last week has just the unranked own row with 0.
        Assert.Equal(all[0].nKilledArmyForce7, Board(GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK)[0].nKilledArmyForce7);
        Assert.Equal([(0u, client.Id, 0ul)], Board(GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK)
            .Select(row => (row.nRank1, row.nCharID8, row.nKilledArmyForce7)));

        // ToDictionary throws on a repeated key, so this also proves that no board type is listed
        // twice.
        var champions = client.Ask(GAMECMD_GET_RANK_ALL_CHAMPION)
            .ListAfter<STC_GAMECMD_GET_RANK_ALL_CHAMPION_T, RankChampion>().ToDictionary(row => row.nType1);
        Assert.Equal("Tester", champions[RankChampion.enum_type.rank_killed_force_all].szName4.ToText());
        // Nobody has any stars here, so that board has no champion and its type is left out.
        Assert.False(champions.ContainsKey(RankChampion.enum_type.rank_victor_path_star));

        // Seven days cross one turn of the week wherever in the week the test starts: this week's
        // figure moves to last week, and the all-time figure stays.
        server.Skip(7 * Day);
        Assert.Equal(sunk, Board(GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK)[0].nKilledArmyForce7);
        Assert.Equal(0ul, Board(GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK)[0].nKilledArmyForce7);
        Assert.Equal(sunk, Board(GAMECMD_GET_RANK_KILLED_FORCE_ALL)[0].nKilledArmyForce7);
        // A second week without fights pushes the figure out of last week too. The total counts
        // ranked rows only, so it is 0.
        server.Skip(7 * Day);
        Assert.Equal(0u, client.Ask(Wire.Write(new CTS_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T { nGameCmd2 = GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK }))
            .As<STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T>().nTotalNum2);
    }

    [Fact]
    public void A_season_scores_fights_between_commanders_sums_alliances_keeps_its_boards_and_pays_its_bands()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        var mate = server.NewPlayer("Mate");
        var loner = server.NewPlayer("Loner");
        // Both alliance members fight the loner with the same fleets and must score the same, so
        // one number serves for the player's score and, doubled, for the alliance's.
        uint each = client.Read(player =>
        {
            var guild = Guilds.Establish(player, "Kestrels");
            guild.Enrol(player.World.Player(mate.Id));
            uint points = Fight(player, loner.Id);
            Assert.Equal(points, Fight(player.World.Player(mate.Id), loner.Id));
            // Guards are no commander: this fight scores nothing.
            player.World.Fight(COMBAT_TYPE.combat_type_worldres, Fleet.Of(player, Fleet.Deploy(new ShipStack(4, 3, 400))),
                Fleet.Of(player.Tables, new Guards("Guards"), Fleet.Deploy(new ShipStack(1, 1, 100))));
            return points;
        });
        Assert.True(each > 0);

        var status = client.Ask(GAMECMD_CHAMPIONSHIP_GET_STATUS).As<STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T>();
        Assert.Equal(each, status.nScore2);
        // The upper bound holds a season to five days at most.
        Assert.InRange(status.nEndLeftTime3, 1u, 5 * Day);

        var alliances = client.Ask(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T { nPageSize4 = 50 })
            .ListAfter<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T, ChampionshipRankGuild>();
        // The alliance appears twice, first as the asker's own row and then as rank 1 of the page,
        // with the points of both members added up.
        Assert.Equal([(1u, "Kestrels", 2 * each, "Tester"), (1u, "Kestrels", 2 * each, "Tester")],
            alliances.Select(row => (row.nRank1, row.szName5.ToText(), row.nScore3, row.szLeaderName7.ToText())));
        // The loner has no alliance and so gets no own row; the single row is the ranked one.
        Assert.Single(loner.Ask(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T())
            .ListAfter<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T, ChampionshipRankGuild>());
        var personal = loner.Ask(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T())
            .ListAfter<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T, ChampionshipRankPlayer>();
        // The loner's defence sank ships too, and scored less.
        Assert.Equal((3u, loner.Id), (personal[0].nRank1, personal[0].nAccountID2));
        // The client and the mate have equal scores, yet they take separate places, with the
        // client first.
        Assert.Equal([client.Id, mate.Id, loner.Id], personal.Skip(1).Select(row => row.nAccountID2));

        // The events list tells the same time left.
        var listed = client.Ask(GAMECMD_ACTIVITY_GET_STATUS).ListAfter<STC_GAMECMD_ACTIVITY_GET_STATUS_T, ActivityStatus>()
            .Single(row => row.nExcelID1 == Championship.ExcelId);
        Assert.Equal((ACTIVITY_STATUS.RUNNING, status.nEndLeftTime3), (listed.nStatus2, listed.nLeftTime3));

        // Skips just the time left, so the season ends here. Its score can still be read
        // afterwards, with 0 seconds left.
        server.Skip(status.nEndLeftTime3);
        var after = client.Ask(GAMECMD_CHAMPIONSHIP_GET_STATUS).As<STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T>();
        Assert.Equal((each, 0u), (after.nScore2, after.nEndLeftTime3));
        var last = client.Ask(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T())
            .ListAfter<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T, ChampionshipRankPlayer>();
        // The finished season keeps its ranks on a board of its own, again with the asker's row
        // first, so the client appears twice.
        Assert.Equal([(1u, client.Id), (1u, client.Id), (2u, mate.Id), (3u, loner.Id)], last.Select(row => (row.nRank1, row.nAccountID2)));
        Assert.Equal(2, mate.Ask(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T())
            .ListAfter<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T, ChampionshipRankGuild>().Length);
        // Prizes arrive as mail, and the personal band is paid apart from the alliance band.
        Assert.Contains("Championship: rank 1", AwardTitles(client));
        Assert.Contains("Championship: alliance rank 1", AwardTitles(mate));
        // The loner is in no alliance, so the personal prize must be the only championship mail.
        Assert.Equal(["Championship: rank 3"], AwardTitles(loner).Where(title => title.StartsWith("Championship", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_city_taken_in_a_season_scores_the_events_figure_and_nothing_between_seasons()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        var victim = server.NewPlayer("Victim");
        // Raises the occupation event directly, without a fight, so that no sunk ships add to the
        // score.
        void Take() => client.Stage(player => player.World.Raise(new CityOccupied(player, player.World.Player(victim.Id))));
        uint figure = client.Read(player => Championship.OccupationScore(player.World));
        Assert.Equal(client.Read(player => Championship.SettingsOf(player.World).EventNum), figure);

        Take();
        Assert.Equal(figure, client.Ask(GAMECMD_CHAMPIONSHIP_GET_STATUS).As<STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T>().nScore2);
        // Moves to the end of the season, so that the next occupation falls between two seasons.
        server.Skip(client.Ask(GAMECMD_CHAMPIONSHIP_GET_STATUS).As<STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T>().nEndLeftTime3);
        Take();
        // The status still shows the finished season's score, and a second occupation must leave
        // it as it was.
        Assert.Equal(figure, client.Ask(GAMECMD_CHAMPIONSHIP_GET_STATUS).As<STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T>().nScore2);
    }

    [Fact]
    public void A_new_world_has_no_last_season()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        var last = client.Ask(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T());
        Assert.Equal(0u, last.As<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T>().nTotalNum2);
        // The own row is sent even without a season to show, with rank 0. The alliance board below
        // is empty, because this player has no alliance to give it an own row.
        Assert.Equal([0u], last.ListAfter<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T, ChampionshipRankPlayer>().Select(row => row.nRank1));
        Assert.Empty(client.Ask(new CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T())
            .ListAfter<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T, ChampionshipRankGuild>());
    }

    /// <summary>A fight that the attacker wins; what it scores.</summary>
    private static uint Fight(Player attacker, ulong defender) => Championship.ScoreFor(attacker.Tables,
        attacker.World.Fight(COMBAT_TYPE.combat_type_pvp, Fleet.Of(attacker, Fleet.Deploy(new ShipStack(4, 3, 400))),
            Fleet.Of(attacker.World.Player(defender), Fleet.Deploy(new ShipStack(1, 1, 100)))).Defender.Army);

    /// <summary>
    /// Reads the player's award mail straight from the world's store. Awards for other things are
    /// included too, so callers look for the championship titles among them.
    /// </summary>
    private static List<string> AwardTitles(TestClient client) => client.Read(player =>
        player.World.Of<Mail>().All().Where(mail => mail.OwnerId == player.Id && mail.Flag == MAIL_FLAG.MAIL_FLAG_AWARD)
            .Select(mail => mail.Title).ToList());
}
