/*
 * Plays the pirate city event from its tables to its payout against a test server. Clients send
 * the same commands a player's game would, Stage and Read reach into the world to prepare or
 * inspect what no command shows, and Skip or Restart moves the clock to the moment a march, a rise
 * or the period's end falls due. PirateCrisisEvent holds the cities and credits the points that
 * the rankings, the status, the scout report and the award mails are then checked against. The
 * private helpers at the end launch a fleet, pick out its result and list award titles, so a test
 * reads as launch, skip the march time, read the result.
 */
using Quillmor.Core;
using Quillmor.Core.Battle;
using Quillmor.Core.Config;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.Rivals;
using Quillmor.LocalServer.SeaEvents.PirateCrisis;

namespace Quillmor.LocalServer.Tests.SeaEvents;

/// <summary>
/// Each test that needs a world builds its own server and disposes of it. The tests end periods,
/// empty cities and move the clock, and a shared world would carry that from one test into the
/// next.
/// </summary>
public sealed class PirateCrisisTests
{
    /// <summary>
    /// Reads the tables alone, with no server, so a bad row shows here before any battle depends on
    /// it.
    /// </summary>
    [Fact]
    public void Every_level_arms_six_stacks_at_the_figures_of_its_row_and_every_name_fits_its_field()
    {
        var tables = GameTables.LoadShipped(ContentFolder.Locate());
        var levels = PirateDefenders.Levels(tables);
        Assert.Equal([1u, 2u, 3u], levels);
        foreach (uint level in levels)
        {
            var army = PirateDefenders.Of(tables, level);
            // The row is a flat list of numbers joined by '*', two for each position: first the
            // ship level, then the count. A stack in row 1, column 1 has position 4 and so must
            // match entries 8 and 9.
            var figures = tables.GetHolyCityInfo(level).ArmyLevelNumStr.Split('*').Select(uint.Parse).ToArray();
            Assert.Equal(6, army.Length);
            Assert.All(army, stack => Assert.Equal(
                (figures[2 * Position(stack)], figures[(2 * Position(stack)) + 1]), (stack.nLevel4, stack.nNum5)));
            // The stacks must also survive being turned into a battle side, since a city whose
            // side came out empty could not be fought.
            Assert.NotEmpty(Fleet.Of(tables, new Guards("Pirates", level), army).Side.Army);
            // The limit is one of bytes and not of characters, so the name is measured after its
            // conversion to UTF-8. Captains and city names are paired in full because a city may
            // get either with the other.
            foreach (string captain in PirateCrisisEvent.Captains)
                Assert.InRange($"{captain}'s {tables.GetHolyCityInfo(level).CityName}".ToUtf8().Length, 1, CupWarCityListUnit.Len1);
        }
    }

    [Fact]
    public void The_list_pages_the_standing_cities_nearest_first_and_a_city_shows_its_defenders()
    {
        // The count of standing cities is the yardstick for both pages. It has to be above 10, or
        // the second page would have nothing to show, and at most 20 for the second page to hold
        // the whole rest: 15 cities give pages of 10 and 5.
        using var server = new TestServer();
        var client = server.NewPlayer();
        var home = client.Read(player => player.Character.Position);
        int standing = client.Read(player => PirateCrisisEvent.Standing(player.World).Count);
        Assert.True(standing > 10);

        // Pages count from 0. The reply is a header followed by the rows, and ListAfter skips the
        // header and reads the rows.
        CupWarCityListUnit[] Page(uint page, uint size) =>
            client.Ask(new CTS_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nPage3 = page, nPageSize4 = size })
                .ListAfter<STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T, CupWarCityListUnit>();
        var first = Page(0, 10);
        Assert.Equal(10, first.Length);
        Assert.Equal(standing - 10, Page(1, 10).Length);
        // No two cities of the list share a name.
        Assert.Equal(standing, first.Concat(Page(1, 10)).Select(row => row.szName2.ToText()).Distinct().Count());
        // A page past the end is an empty list and no error, and a size above 10 is cut to 10, so
        // a client cannot fetch the whole map in one request.
        Assert.Empty(Page(5, 10));
        Assert.Equal(10, Page(0, 1000).Length);
        // Distances are worked out again from the coordinates sent to the client, so the order is
        // checked by what the player sees. Sorting a list that is already in order leaves it
        // equal, and ties do no harm because only the distances are compared.
        var distances = first.Select(row => new Position(row.nPosX3, row.nPosY4).DistanceTo(home)).ToList();
        Assert.Equal(distances.Order(), distances);
        // The nearest city must lie within twice NearReach of a new player's home, so there is a
        // target in range from the start.
        Assert.InRange(distances[0], 0, PirateCrisisEvent.NearReach * 2);

        var near = first[0];
        var reply = client.Ask(new CTS_GAMECMD_CUP_WAR_GET_CITY_T { nPosX3 = near.nPosX3, nPosY4 = near.nPosY4 });
        // The detail reply is read by hand because its length depends on itself: the header comes
        // first and its nArmyDeployNum9 says how many units follow.
        var reader = new WireReader(reply.Body);
        var city = reader.Read<STC_GAMECMD_CUP_WAR_GET_CITY_T>();
        var units = reader.Read<CombatArmyUnit>(city.nArmyDeployNum9);
        // The list row and the detail view must agree on name, level and total force. As nobody
        // has attacked yet, the force left equals the total.
        Assert.Equal((near.szName2.ToText(), near.nLevel5, near.nTotalArmyForce7), (city.szName3.ToText(), city.nLevel6, city.nTotalForce8));
        Assert.Equal(city.nTotalForce8, city.nArmyForce7);
        Assert.Equal(6, units.Length);
        Assert.All(units, unit => Assert.True(unit.fAtk5 > 0 && unit.fDef6 > 0));

        // The player's own home tile surely holds no pirate city, which makes it a handy tile for
        // the refusal.
        var nothing = client.Ask(new CTS_GAMECMD_CUP_WAR_GET_CITY_T { nPosX3 = home.X, nPosY4 = home.Y });
        Assert.Equal(STC_GAMECMD_CUP_WAR_GET_CITY_T.enum_rst.RST_NOT_EXIST, nothing.As<STC_GAMECMD_CUP_WAR_GET_CITY_T>().nRst1);
    }

    [Fact]
    public void Only_the_fleet_that_sinks_the_last_defenders_takes_the_city_and_another_rises_a_while_later()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        client.Stage(player => player.Character.Level = 30);
        // A level 1 city, and the nearest of them to keep the march short. MinBy gives null when
        // no city of that level stands, and the test would then stop at the next line.
        var city = client.Read(player => PirateCrisisEvent.Standing(player.World).Where(it => it.Level == 1)
            .MinBy(it => it.Position.DistanceTo(player.Character.Position))!);
        var tile = city.Position;
        var row = client.Read(player => player.Tables.GetHolyCityInfo(city.Level));

        // A small fleet wears the city down and scores nothing; the wear stays for the next.
        uint command = client.Read(player => player.Command);
        // Twenty ships are too few to win, yet enough to do damage. The same twenty are granted
        // first, so that they are there to sail.
        var weak = Fleet.Deploy(new ShipStack(SoldierKind.Carrier, 3, 20));
        client.Stage(player => player.Grant(Goods.Ships(SoldierKind.Carrier, 3, 20)));
        var lost = Attack(client, tile, weak);
        Assert.Equal(STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst.RST_OK, lost.nRst1);
        // The launch reply gives the march time in seconds, and skipping just that long brings the
        // fleet to the city and the fight to its end.
        server.Skip(lost.nMarchTime2);
        Assert.Equal(COMBAT_RST.combat_result_lose, Result(client).nCombatResult2);
        Assert.Equal(0u, client.Read(player => Standings.PointsOf(player, PirateCrisisEvent.ExcelId, 0)));
        // The city is looked up again by its tile, since the point is what the world now holds: it
        // still stands, with less force than FullForce.
        Assert.True(client.Read(player => PirateCrisisEvent.ForceOf(player.Tables, PirateCrisisEvent.StandingAt(player.World, tile)!.Army))
            < city.FullForce);

        // Taken before the win, as the baseline for the goods that the fleet brings home later.
        uint items = client.Read(player => player.Bag.CountOf(8000));
        // Six stacks whose kinds run 1, 2, 3, 4, 1, 2, each as large as the player's command
        // figure. The grant is double that, so a second set stays at home while the first sails.
        var stacks = Enumerable.Range(0, 6).Select(k => new ShipStack((uint)(1 + (k % 4)), 3, command)).ToList();
        client.Stage(player => player.Grant(Goods.Sum(stacks.Select(stack => Goods.Ships(stack.Kind, stack.Level, stack.Count * 2)))));
        var strong = Fleet.Deploy(stacks);
        var start = Attack(client, tile, strong);
        Assert.Equal(STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst.RST_OK, start.nRst1);
        server.Skip(start.nMarchTime2);
        var won = Result(client);
        Assert.Equal(COMBAT_RST.combat_result_win, won.nCombatResult2);
        // The score equals the city's GrailNum exactly, which also shows that the lost attack
        // before it added nothing.
        Assert.Equal(row.GrailNum, client.Read(player => Standings.PointsOf(player, PirateCrisisEvent.ExcelId, 0)));
        Assert.Null(client.Read(player => PirateCrisisEvent.StandingAt(player.World, tile)));

        // The newest combat mail is the one wanted, as the lost attack may have left a report of
        // its own. The mail's data is the battle log that the client would open.
        var report = client.Read(player => player.World.Of<Mail>().All()
            .Last(mail => mail.OwnerId == player.Id && mail.Flag == MAIL_FLAG.MAIL_FLAG_COMBAT).Data);
        // A report without loot has a null array. Turning it into an empty one lets the checks
        // below fail with a clear message in place of a null reference.
        var loot = CombatData.FromLog(report).LootArray ?? [];
        // The points appear in the report as a loot row of their own, beside the goods of the
        // level, so the player sees both in one place.
        Assert.Contains(loot, unit => (unit.nType1, unit.nExtData2, unit.nNum3) == ((uint)LootKind.Grail, 1u, (int)row.GrailNum));
        var goods = PirateMarches.SpoilsOf(client.Read(player => player.Tables), city.Level);
        Assert.All(goods, good => Assert.Contains(loot, unit => (unit.nType1, unit.nExtData2, unit.nNum3) == ((uint)good.Kind, good.Id, (int)good.Count)));

        // The goods of the level come home with the fleet.
        server.Skip(won.nMarchTime3);
        Assert.Contains(client.Notices(), it => it.Command == GAMECMD_MARCH_BACK_CUP_WAR);
        // CountOf is asked for the kind and not for an id, so the sum holds only as long as the
        // items among this level's goods are all item 8000. Adding another item to the level means
        // changing this check.
        uint promised = PirateMarches.SpoilsOf(client.Read(player => player.Tables), city.Level).CountOf(GoodKind.Item);
        Assert.Equal(items + promised, client.Read(player => player.Bag.CountOf(8000)));

        // Counted after the fleet is home and just before the wait, so that the rise of one city
        // in place of the fallen one is the whole difference.
        int before = client.Read(player => PirateCrisisEvent.Standing(player.World).Count);
        server.Skip(client.Read(player => (long)PirateDefenders.RespawnSeconds(player.Tables, city.Level)));
        Assert.Equal(before + 1, client.Read(player => PirateCrisisEvent.Standing(player.World).Count));
        // The old tile must stay empty after the rise. The new city stands elsewhere, so a second
        // launch at the same tile finds no target.
        Assert.Equal(STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst.RST_OBJ_NOT_EXIST, Attack(client, tile, strong).nRst1);
    }

    [Fact]
    public void Cities_that_fall_faster_than_they_rise_still_leave_more_than_a_page_standing()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        // All the falls happen inside one Read, with no Skip between them, so no delayed rise can
        // come due and help the count. Each round takes whichever city stands first and empties
        // its army before it falls.
        var counts = client.Read(player =>
        {
            var world = player.World;
            return Enumerable.Range(0, PirateCrisisEvent.LeastCities).Select(_ =>
            {
                var fallen = PirateCrisisEvent.Standing(world)[0];
                fallen.Army = [];
                PirateCrisisEvent.Fall(world, fallen);
                // Records two things after each fall: how many cities still stand, and whether one
                // stands on the tile just cleared. The count must stay above 10, a full page and
                // one more, and the cleared tile must not be filled at once.
                return (Standing: PirateCrisisEvent.Standing(world).Count, Again: PirateCrisisEvent.StandingAt(world, fallen.Position) != null);
            }).ToList();
        });
        Assert.All(counts, count => Assert.True(count is { Standing: > 10, Again: false }, $"{count}"));

        // The rises that were put off come all the same, back to the count that a period starts with.
        server.Skip(client.Read(player => PirateDefenders.Levels(player.Tables).Max(level => (long)PirateDefenders.RespawnSeconds(player.Tables, level))));
        // The wait is the longest delay of the levels, so the rises of the slower levels are in as
        // well. The count must come back to LeastCities exactly: one more would mean that a rise
        // made early was also made later.
        Assert.Equal(PirateCrisisEvent.LeastCities, client.Read(player => PirateCrisisEvent.Standing(player.World).Count));
    }

    [Fact]
    public void Grail_points_rank_players_and_alliances_and_a_period_end_pays_both_boards_by_mail()
    {
        // The populated server supplies the computer-run players that fill the ranking beyond one
        // page.
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        var mate = server.NewPlayer("Mate");
        var loner = server.NewPlayer("Loner");
        client.Stage(player =>
        {
            // The alliance is founded and the mate enrolled before the points are credited,
            // because points count for the alliance a player is in when they are earned. Here that
            // gives 40 + 10 = 50.
            var guild = Guilds.Establish(player, "Kestrels");
            guild.Enrol(player.World.Player(mate.Id));
            PirateCrisisEvent.Credit(player, 0, 40);
            PirateCrisisEvent.Credit(player.World.Player(mate.Id), 0, 10);
            PirateCrisisEvent.Credit(player.World.Player(loner.Id), 0, 90);
            // Twelve computer-run players get 1 to 12 points. With the three human players that
            // makes 15 ranked, enough for a full page of 10 and a second one of 5.
            foreach (var (place, rival) in player.World.Players.Where(it => it.Character.IsComputer).Take(12).Index())
                PirateCrisisEvent.Credit(rival, 0, 1 + (uint)place);
        });
        // Points earned before joining stay out of the alliance's score.
        client.Stage(player => Guilds.Establish(player.World.Player(loner.Id), "Lonely"));

        var status = client.Ask(GAMECMD_CUP_WAR_GET_STATUS).As<STC_GAMECMD_CUP_WAR_GET_STATUS_T>();
        Assert.Equal(40u, status.nScore2);
        // A period lasts three days at most, which is 259200 seconds.
        Assert.InRange(status.nEndLeftTime3, 1u, 3 * 86400u);
        // The general activity list must tell the same story as the event's own status. No time is
        // skipped between the two requests, so the seconds left can be compared for equality.
        var listed = client.Ask(GAMECMD_ACTIVITY_GET_STATUS).ListAfter<STC_GAMECMD_ACTIVITY_GET_STATUS_T, ActivityStatus>()
            .Single(row => row.nExcelID1 == PirateCrisisEvent.ExcelId);
        Assert.Equal((ACTIVITY_STATUS.RUNNING, status.nEndLeftTime3), (listed.nStatus2, listed.nLeftTime3));
        var personal = client.Ask(new CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T { nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T, CupWarRankPlayer>();
        // Each page opens with the asking player's own row, whatever its rank, and the ranking
        // follows. So the client with 40 points comes first as rank 2, then the loner's 90 as rank
        // 1, then the client again in its place.
        Assert.Equal([(2u, client.Id, 40u), (1u, loner.Id, 90u), (2u, client.Id, 40u)],
            personal.Take(3).Select(row => (row.nRank1, row.nAccountID2, row.nScore3)));
        // One own row and ten ranked ones. On the second page it is one and five, which makes 6,
        // while nTotalNum2 counts the 15 ranked players without the extra row.
        Assert.Equal(11, personal.Length);
        var second = client.Ask(new CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T { nPage3 = 1, nPageSize4 = 10 });
        Assert.Equal(15u, second.As<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T>().nTotalNum2);
        Assert.Equal(6, second.ListAfter<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T, CupWarRankPlayer>().Length);

        var alliances = mate.Ask(new CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_T { nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T, CupWarRankGuild>();
        // The first row is again the asker's own, here the alliance of the mate. "Tester" is the
        // name that the first client goes by when NewPlayer gets none.
        Assert.Equal(("Kestrels", 1u, 50u, "Tester"), (alliances[0].szName5.ToText(), alliances[0].nRank1, alliances[0].nScore3,
            alliances[0].szLeaderName7.ToText()));
        Assert.DoesNotContain(alliances, row => row.szName5.ToText() == "Lonely");
        // Asked by the loner as well, since an asker's own alliance would be put first if it had a
        // score at all.
        Assert.DoesNotContain(loner.Ask(new CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_T())
            .ListAfter<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T, CupWarRankGuild>(), row => row.szName5.ToText() == "Lonely");

        // Skips to the very second the period ends. The player's score of 40 can still be read
        // afterwards, while the time left drops to 0.
        server.Skip(status.nEndLeftTime3);
        var after = client.Ask(GAMECMD_CUP_WAR_GET_STATUS).As<STC_GAMECMD_CUP_WAR_GET_STATUS_T>();
        Assert.Equal((40u, 0u), (after.nScore2, after.nEndLeftTime3));
        // The filter lets everything through, so this covers fallen cities that wait to rise as
        // well as standing ones.
        Assert.Empty(client.Read(player => PirateCrisisEvent.Cities(player.World, _ => true)));
        Assert.Empty(client.Ask(new CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T()).ListAfter<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T, CupWarRankPlayer>());
        // The closed period's ranking moves to the LAST commands, and the current ranking is
        // empty. Both keep the layout with the asker's row first.
        var last = client.Ask(new CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T { nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T, CupWarRankPlayer>();
        Assert.Equal([(2u, client.Id), (1u, loner.Id)], last.Take(2).Select(row => (row.nRank1, row.nAccountID2)));
        Assert.Equal(1u, mate.Ask(new CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T()).ListAfter<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T,
            CupWarRankGuild>()[0].nRank1);
        Assert.Contains("Pirate Crisis: rank 2", AwardTitles(client));
        Assert.Contains("Pirate Crisis: alliance rank 1", AwardTitles(client));
        Assert.Contains("Pirate Crisis: alliance rank 1", AwardTitles(mate));
        // The loner's own 90 points earn a personal award, but the alliance was founded after they
        // were scored and gets none.
        Assert.DoesNotContain(AwardTitles(loner), title => title.Contains("alliance", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fallen_city_rises_after_a_restart_and_a_period_that_ends_while_the_world_is_closed_pays_at_the_next_start()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        // The city falls before the restart, so its pending rise has to be stored with the world
        // to happen at all. The count is taken after the fall, and one more is expected later.
        client.Stage(player =>
        {
            Guilds.Establish(player, "Kestrels");
            PirateCrisisEvent.Credit(player, 0, 40);
            PirateCrisisEvent.Fall(player.World, PirateCrisisEvent.Standing(player.World)[0]);
        });
        int standing = client.Read(player => PirateCrisisEvent.Standing(player.World).Count);
        server.Restart(downSeconds: client.Read(player => (long)PirateDefenders.RespawnSeconds(player.Tables, 3)));
        // A restart ends the session, so the client has to be replaced by one that has logged in
        // again.
        client = server.LogInAgain(client);
        Assert.Equal(standing + 1, client.Read(player => PirateCrisisEvent.Standing(player.World).Count));

        uint left = client.Ask(GAMECMD_CUP_WAR_GET_STATUS).As<STC_GAMECMD_CUP_WAR_GET_STATUS_T>().nEndLeftTime3;
        // Closing the world for a minute longer than the period has left puts its end inside the
        // downtime. The payout then has to be made when the world opens, as no timer could run in
        // between.
        server.Restart(downSeconds: left + 60);
        client = server.LogInAgain(client);
        Assert.Contains("Pirate Crisis: rank 1", AwardTitles(client));
        Assert.Contains("Pirate Crisis: alliance rank 1", AwardTitles(client));
        Assert.Empty(client.Read(player => PirateCrisisEvent.Cities(player.World, _ => true)));
        // A further restart shows that the closed ranking is itself stored and not just kept in
        // memory after the payout.
        server.Restart();
        client = server.LogInAgain(client);
        var last = client.Ask(new CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T()).ListAfter<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T, CupWarRankGuild>();
        // The asker's own row is skipped, which leaves the ranking itself. The request names no
        // page size, and that still yields rows.
        Assert.Equal([("Kestrels", 1u, 40u)], last.Skip(1).Select(row => (row.szName5.ToText(), row.nRank1, row.nScore3)));
    }

    [Fact]
    public void A_launch_is_refused_for_a_missing_city_first_then_for_a_besieged_player_and_else_sails()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        var (home, tile) = client.Read(player => (player.Character.Position, PirateCrisisEvent.Standing(player.World)[0].Position));
        var fleet = Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 1, 10));
        // The player is besieged from here on, so two reasons to refuse exist at once and the
        // answer shows which is checked first.
        client.Stage(player => player.Get<Siege>().OccupationId = 1);
        // Three bytes cannot hold even one stack. The answer is still the missing city, so the
        // tile is checked before the army data matters.
        var torn = client.Ask(new CTS_GAMECMD_START_COMBAT_CUP_WAR_T { nPosX3 = home.X, nPosY4 = home.Y, nSize5 = 3, nArmyData6 = [1, 2, 3] });
        Assert.Equal(STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst.RST_OBJ_NOT_EXIST, torn.As<STC_GAMECMD_START_COMBAT_CUP_WAR_T>().nRst1);
        Assert.Equal(STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst.RST_OBJ_NOT_EXIST, Attack(client, home, fleet).nRst1);
        Assert.Equal(STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst.RST_CITY_OCCUPIED, Attack(client, tile, fleet).nRst1);
        client.Stage(player => player.Get<Siege>().OccupationId = 0);
        Assert.Equal(STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst.RST_OK, Attack(client, tile, fleet).nRst1);
    }

    [Fact]
    public void A_march_on_a_city_that_the_period_took_off_the_map_comes_home_without_a_fight()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        var tile = client.Read(player => PirateCrisisEvent.Standing(player.World)[0].Position);
        client.Stage(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 10)));
        // Leaves one second of the period. The launch is still accepted, and any march of 2
        // seconds or more arrives after the end, which the range check on the march time makes
        // certain.
        server.Skip(client.Ask(GAMECMD_CUP_WAR_GET_STATUS).As<STC_GAMECMD_CUP_WAR_GET_STATUS_T>().nEndLeftTime3 - 1);
        var start = Attack(client, tile, Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 1, 10)));
        Assert.InRange(start.nMarchTime2, 2u, uint.MaxValue);
        server.Skip(start.nMarchTime2);
        // The result is neither won nor lost: a notice still comes, so the client learns what
        // became of its fleet.
        Assert.Equal(COMBAT_RST.combat_result_none, Result(client).nCombatResult2);
    }

    [Fact]
    public void A_scout_report_shows_the_owners_grail_points_while_the_crisis_runs()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        var victim = server.NewPlayer("Victim");
        var city = victim.Read(player => player.Character.Position);
        // Gold in hand and a victim without a shield let the scouting itself succeed, so the
        // report can be read.
        client.Stage(player =>
        {
            player.Grant(Goods.Resources(gold: 100000));
            PirateCrisisEvent.Credit(player.World.Player(victim.Id), 0, 70);
            player.World.Player(victim.Id).BreakShield();
        });
        // The same request is sent twice, and only the end of the period lies between, so a
        // difference in the reply comes from that alone.
        STC_GAMECMD_SCOUT_PLAYER_T Scout() =>
            client.Ask(new CTS_GAMECMD_SCOUT_PLAYER_T { nPosX3 = city.X, nPosY4 = city.Y }).As<STC_GAMECMD_SCOUT_PLAYER_T>();
        var running = Scout();
        Assert.Equal((STC_GAMECMD_SCOUT_PLAYER_T.enum_rst.RST_OK, (byte)1, 70u), (running.nRst1, running.OpenHolyGrailWar15, running.nHolyGrailNum16));
        server.Skip(client.Ask(GAMECMD_CUP_WAR_GET_STATUS).As<STC_GAMECMD_CUP_WAR_GET_STATUS_T>().nEndLeftTime3);
        var closed = Scout();
        // Both fields go back to 0 after the end, though the 70 points were credited earlier.
        Assert.Equal(((byte)0, 0u), (closed.OpenHolyGrailWar15, closed.nHolyGrailNum16));
    }

    [Fact]
    public void Computer_run_players_sail_for_the_weakest_city_nearby_that_nobody_sails_for_and_wear_down_what_they_cannot_sink()
    {
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        client.Stage(player =>
        {
            var world = player.World;
            var rival = world.Players.First(it => it.Character.IsComputer && it.CanSail);
            // At least two cities must be near: one to be made the weakest, and another for the
            // second player to turn to.
            var near = PirateCrisisEvent.Standing(world).Where(city => city.Position.DistanceTo(rival.Character.Position) <= 25).ToList();
            Assert.True(near.Count > 1);
            var weakest = near[^1];
            // Cutting the army to a single ship in one stack makes this city the weakest without a
            // doubt. Being last in the list, it would not be chosen by a rule that takes the
            // first.
            weakest.Army = [weakest.Army[0] with { nNum5 = 1 }];
            PirateRivals.Raid(rival);
            var march = Assert.Single(rival.Timers<March>());
            Assert.Equal((COMBAT_TYPE.combat_type_cup_war, weakest.Position), (march.Kind, march.Target));

            // Nobody nearby could sink the next weakest, which another sails for all the same, with half its fleet.
            var other = world.Players.First(it => it.Character.IsComputer && it.CanSail && it.Id != rival.Id
                && it.Character.Position.DistanceTo(weakest.Position) <= 10);
            PirateRivals.Raid(other);
            var wearing = Assert.Single(other.Timers<March>());
            Assert.NotEqual(weakest.Position, wearing.Target);
            // HomeFleet is read after the launch and holds what stayed behind. A fleet of force
            // 100 may thus send 50 at most, since sending 60 would leave 40 and break the upper
            // bound.
            Assert.InRange(other.ForceOf(wearing.Ships), 1.0, other.ForceOf(other.HomeFleet));
        });
    }

    /// <summary>
    /// Numbers the six places from 0 to 5, three columns to a row: row 1, column 2 gives 5. The
    /// figures of a level row are listed in this order.
    /// </summary>
    private static int Position(ArmyDeploy stack) => (int)((stack.nRow1 * 3) + stack.nCol2);

    /// <summary>
    /// Single fails on a second result as well as on none. A test that fights twice must therefore
    /// read each result before the next one arrives.
    /// </summary>
    private static STC_GAMECMD_COMBAT_RESULT_CUP_WAR_T Result(TestClient client) =>
        client.Notices().Single(it => it.Command == GAMECMD_COMBAT_RESULT_CUP_WAR).As<STC_GAMECMD_COMBAT_RESULT_CUP_WAR_T>();

    /// <summary>
    /// The size is sent in bytes and not in stacks, so it must be worked out from the same array
    /// that is written.
    /// </summary>
    private static STC_GAMECMD_START_COMBAT_CUP_WAR_T Attack(TestClient client, Position tile, ArmyDeploy[] fleet) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_CUP_WAR_T
        {
            nPosX3 = tile.X,
            nPosY4 = tile.Y,
            nSize5 = fleet.Length * Wire.SizeOf<ArmyDeploy>(),
            nArmyData6 = Wire.WriteAll(fleet),
        }).As<STC_GAMECMD_START_COMBAT_CUP_WAR_T>();

    /// <summary>
    /// Goes to the mail store and not through the client's mailbox, so the titles can be checked
    /// without paging.
    /// </summary>
    private static List<string> AwardTitles(TestClient client) => client.Read(player =>
        player.World.Of<Mail>().All().Where(mail => mail.OwnerId == player.Id && mail.Flag == MAIL_FLAG.MAIL_FLAG_AWARD)
            .Select(mail => mail.Title).ToList());
}
