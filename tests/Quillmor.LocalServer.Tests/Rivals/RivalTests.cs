/*
 * Lets a world full of computer-run players live for minutes or weeks and checks that they grow,
 * fight and treat the person fairly. Play and PlayUntil advance the clock in small steps so that
 * the players get their turns, while Annals records launches, fights and strikes for the tests to
 * read. Season turns the beginner into a worthwhile target, and several tests act before or
 * without it on purpose. Census counts ships wherever they may be, so that a loss or a gift from
 * nowhere shows up as a difference.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Research;
using Quillmor.LocalServer.Rivals;
using Quillmor.LocalServer.TeamDungeon;
using Quillmor.LocalServer.Tests.Marches;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.LocalServer.Tests.Rivals;

public sealed class RivalTests : IDisposable
{
    private const int Hour = 60 * 60, Day = 24 * Hour;
    /// <summary>
    /// Season grants this many, and the month-long test adds them to its expected census.
    /// </summary>
    private const uint SeasonedShips = 2000;

    private readonly TestServer server = new(populated: true);
    /// <summary>
    /// Not readonly, because logging in after a restart gives a new client.
    /// </summary>
    private TestClient client;

    public RivalTests()
    {
        client = server.NewPlayer();
        server.Servers.Run(Turns.Rouse);
    }

    private static ArmyDeploy[] Occupiers => Fleet.Deploy(new(SoldierKind.Cruiser, 1, 20), new(SoldierKind.Carrier, 1, 10));

    /// <summary>
    /// Copied inside Run, so that the assertions work on a snapshot and not on the list the world
    /// writes to.
    /// </summary>
    private List<COMBAT_TYPE> Fights => server.Servers.Run(world => world.Single<Annals>().Fights.ToList());

    private List<Strike> Strikes => server.Servers.Run(world => world.Single<Annals>().Strikes.ToList());

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_month_of_evenings_shows_every_kind_of_move_spares_the_beginner_and_loses_no_ship()
    {
        var (shipsBefore, levelsBefore) = server.Servers.Run(world => (Census(world), BuildingLevels(world)));
        long trained = 0;
        bool taunted = false;
        // Add returns true for an id not met before, so an order that spans several turns is
        // counted once.
        var ordersSeen = new HashSet<ulong>();
        for (int day = 0; day < 30; day++)
        {
            // The person stays a beginner for five days, in which a strike would fail AssertFair.
            if (day == 5)
                Season();
            for (int turn = 0; turn < 40; turn++)
            {
                // One long step and 39 short ones make a day: 82,500 + 39 * 100 = 86,400 seconds.
                // The short ones are the evening, when the players are watched closely. An order
                // that began and ended between two looks would be missed and upset the census
                // below.
                server.Clock.Advance(TimeSpan.FromSeconds(turn == 0 ? Day - (39 * 100) : 100));
                trained += server.Servers.Run(world =>
                    world.Timers<TrainingJob>(job => ordersSeen.Add(job.Id)).Sum(job => job.Order.Count));
            }

            // The operator evaluates its right side even when taunted is already true, so the
            // notices are read on each day.
            taunted |= client.Notices().Exists(notice => notice.Command == GAME_MSG.GAMECMD_CHAT_PRIVATE);
        }

        server.Servers.Run(world =>
        {
            var annals = world.Single<Annals>();
            // The first set must be contained in the second; other kinds of launch are allowed.
            Assert.Superset(
                new HashSet<COMBAT_TYPE>
                {
                    combat_type_worldres, combat_type_diamond_ore, combat_type_pvp, combat_type_occupy,
                    combat_type_assist_defender,
                },
                annals.Launches);
            Assert.True(BuildingLevels(world) > levelsBefore + 500);
            Assert.True(trained > 5000);
            Assert.True(world.Of<ResearchState>().All().Sum(state => state.Levels.Count) > 200);
            // The dead and the ships on order are part of the census, so 100 ships ordered add 100
            // even if 30 of them have since been sunk.
            Assert.Equal(shipsBefore + trained + SeasonedShips, Census(world));

            Assert.DoesNotContain(world.Of<Mail>().All(), mail => mail.OwnerId != client.Id);
            // Bounds the timers by the number of settlers, so that finished ones cannot pile up
            // over the month.
            Assert.InRange(world.Of<TimedEvent>().Count, 1, 6 * Settlers.Count);
        });
        Assert.True(taunted);
        // The person is a target for the last 25 days, so this allows from 0.4 to 2 strikes a day.
        Assert.InRange(Strikes.Count, 10, 50);
        Assert.All(Strikes, AssertFair);
        // Pairs each strike with the next one, so the gap is checked between neighbours in the
        // list.
        Assert.All(Strikes.Zip(Strikes.Skip(1)), pair => Assert.True(pair.Second.At - pair.First.At >= Harassment.ShortestTruce));
    }

    [Fact]
    public void Nobody_strikes_at_a_shield_at_a_player_who_is_away_or_at_one_who_is_just_back()
    {
        Season();
        client.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.PROTECT_STATUS, Day));
        server.Skip(Day);
        Play(minutes: 30);
        client.Dispose();
        server.Restart(downSeconds: 7 * Day);
        client = server.LogInAgain(client);
        Play(minutes: 9);
        // Nine minutes after the return there is still no strike; the next check wants exactly one
        // by the fourteenth, so the grace period must end in between.
        Assert.Empty(Strikes);

        Play(minutes: 5);
        Assert.Single(Strikes);
    }

    [Fact]
    public void Allies_reinforce_a_player_under_attack_and_free_their_city()
    {
        Season();
        client.Stage(player =>
        {
            var near = Neighbours(player);
            // The nearest neighbour is left out because it plays the attacker.
            var allies = near.Skip(1).Where(rival => Temperament.Of(rival).Loyalty == 1).Take(4).ToList();
            Unite([player, .. allies]);
            // Four times the occupying force, so that an ally can win the city back.
            allies.ForEach(ally => ally.Grant(Occupiers.ToShips() * 4));
            player.BreakShield();
            // An empty garrison lets the occupiers take the city.
            Garrisons.Station(player, []);
            // Removes the attacker from any alliance it had, so that it does not count as a friend
            // of the person.
            near[0].Character.AllianceId = 0;
            near[0].Grant(Occupiers.ToShips());
            Assaults.Launch(near[0], player.Character.Position, Occupiers, PVP_TYPE.combat_pvp_mode_occupy);
        });
        Assert.Contains(client.Notices(), notice => notice.Command == GAME_MSG.GAMECMD_CHAT_GUILD);
        server.Skip(client.Read(player => Assert.Single(player.ComingHelp).TotalSeconds));
        Assert.Contains(client.Notices(), notice => notice.Command == GAME_MSG.GAMECMD_COMBAT_ARRIVE_ASSIST_DEFENDER);
        // The help that arrived does not lift the siege; that takes the rescue awaited below.
        Assert.True(client.Read(player => player.IsBesieged));

        PlayUntil(() => !client.Read(player => player.IsBesieged));
        Assert.Contains(client.Notices(), notice => notice.Command == GAME_MSG.GAMECMD_MARCH_ADVANCE_NOTIFY_RESCUE);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_city_and_its_allies_fight_the_occupation_of_anyone_but_a_beginner(bool beginner)
    {
        server.Skip(Day);
        if (!beginner)
            Season();
        client.Stage(player =>
        {
            var near = Neighbours(player);
            // The range stops before its end, so 70 allies join the two cities that will be
            // occupied.
            Unite([near[0], near[1], .. near[50..120]]);
            near[0].Grant(Occupiers.ToShips() * 2);
            player.GrantStatus(STATUS_DETAIL_TYPE.PROTECT_STATUS, Day);
            Occupations.Begin(player, near[0], Occupiers);
            Occupations.Begin(player, near[1], Occupiers);
        });
        server.Skip(5 * 60);
        client.Stage(player =>
        {
            // The list is sorted by distance alone, so the indexes name the same players as above
            // while nobody moves.
            var near = Neighbours(player);
            Solidarity.BreakSiege(near[0]);
            near[50..120].ForEach(Solidarity.Rescue);
        });

        // A seasoned player must meet both a counter-attack and a strike, a beginner neither.
        Assert.Equal((!beginner, !beginner), (Fights.Contains(combat_type_counter), Strikes.Count > 0));
        Assert.All(Strikes, AssertFair);
    }

    [Theory]
    [InlineData(combat_type_worldres_pvp)]
    [InlineData(combat_type_diamond_ore_pvp)]
    public void Gatherers_are_raided_with_the_same_warning_as_the_city(COMBAT_TYPE raid)
    {
        Season();
        server.Skip(Day);
        // Whether a raid comes is up to chance, so the bait is laid again, up to 40 times, until
        // one has been fought.
        for (int attempt = 0; attempt < 40 && !Fights.Contains(raid); attempt++)
        {
            client.Stage(player =>
            {
                var map = player.World.Map;
                SiteTile site = raid == combat_type_worldres_pvp
                    ? ResourceTile.New(player.Tables, RESOURCE_TYPE.OIL, level: 1)
                    : MineTile.New(player.Tables, level: 1);
                SiteMarches.Begin(player, map.Place(map.FindFreeTile(Map.Centre)!.Value, site), Occupiers);
                // Ends the truce left by an earlier strike, which would otherwise hold off the
                // next raid.
                player.Get<Truce>().Until = 0;
            });
            Play(minutes: 8, secondsPerTurn: 120);
        }

        Assert.Contains(raid, Fights);
        Assert.All(Strikes, AssertFair);
    }

    [Fact]
    public void A_newcomer_finds_held_sites_and_an_occupied_ally_whom_nobody_else_frees()
    {
        long ships = server.Servers.Run(Census);
        client.Stage(player =>
        {
            Surroundings.Tend(player);
            player.World.Of<Guild>().All().First(guild => guild.HasRoom(player.World)).Enrol(player);
            // Called again now that the person has an alliance, as an occupied ally can be found
            // only then. The two calls together must leave four held sites, one of them a mine.
            Surroundings.Tend(player);
        });
        server.Servers.Settle();
        ulong allyId = client.Read(player =>
        {
            var held = player.World.Timers<Gathering>();
            Assert.Equal([true, false, false, false], held.Select(it => it.IsMining));
            // The fleets on the sites must come from ships that already existed.
            Assert.Equal(ships, Census(player.World));
            return Assert.Single(player.World.Players, it => it.IsBesieged && it.IsOnSideOf(player)).Id;
        });

        server.Skip(5 * 60);
        client.Stage(player =>
        {
            var ally = player.World.Player(allyId);
            ally.Grant(Occupiers.ToShips() * 4);
            Solidarity.BreakSiege(ally);
            Rescues.Launch(player, allyId, player.HomeFleet);
        });
        // Waits for a rescue fight in particular; a counter-attack by the ally itself is a
        // different kind and would not end the wait.
        PlayUntil(() => Fights.Contains(combat_type_rescue));
        Assert.False(client.Read(player => player.World.Player(allyId).IsBesieged));
    }

    [Fact]
    public void A_fleet_gives_way_to_a_player_who_sails_for_the_same_site() => client.Stage(player =>
    {
        var (world, rival) = (player.World, Neighbours(player)[0]);
        var tile = world.Map.FindFreeTile(Map.Centre)!.Value;
        world.Map.Place(tile, MineTile.New(world.Tables, level: 1));
        SiteMarches.Launch(rival, tile, rival.HomeFleet);
        SiteMarches.Launch(player, tile, player.HomeFleet);
        // The rival set out first, yet the person's march must be the one left.
        Assert.Equal(player.Id, Assert.Single(March.BoundFor(world, tile)).OwnerId);
    });

    /// <summary>
    /// Ships in a barracks' upgrade cannot answer a raid, so a rival leaves them out of the fleet it sizes against. This
    /// holds the bound itself (<see cref="FairPlay.MostAgainst"/>), which the counter-siege and the occupation near a person take
    /// too; their own tests have no ships in an upgrade.
    /// </summary>
    [Fact]
    public void A_raid_is_sized_against_the_ships_a_person_can_send_not_those_in_an_upgrade() => client.Stage(player =>
    {
        const uint ships = 400, kept = 10;
        Buildings.Develop(player, level: 6);
        player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, ships) + Goods.Resources(10_000_000, 10_000_000, 10_000_000, 10_000_000));
        // Leaves ten cruisers of level 1 at home: of 400, 390 go into the upgrade. The grant above
        // keeps the unsigned subtraction from wrapping below zero.
        uint upgrading = (uint)player.Roster.Ships.Where(stack => (stack.Kind, stack.Level) == (SoldierKind.Cruiser, 1u))
            .Sum(stack => stack.Count) - kept;
        Training.Upgrade(player, new()
        {
            nExcelID3 = SoldierKind.Cruiser,
            nFromLevel4 = 1,
            nToLevel5 = 2,
            nNum6 = upgrading,
            nAutoID7 = BuildingAutoID.BARRACK_1,
        });
        Assert.True(player.FieldableForce() < player.FleetForce() / 2, "Too few ships went into the upgrade to tell the two figures apart.");

        // Takes a rival that is no ally and lives far enough away to give the required warning.
        var rival = Neighbours(player).Where(it => !it.IsOnSideOf(player))
            .First(it => it.SecondsTo(player.Character.Position) >= FairPlay.WarningSeconds);
        // Gives the rival plenty of ships, so that the bound and not its stock limits the fleet.
        rival.Grant(Goods.Ships(SoldierKind.Cruiser, 1, ships));
        var fleet = rival.FairFleet(player, player.Character.Position);
        // The lower limit rules out an empty fleet, which would meet the upper one trivially.
        Assert.InRange(rival.ForceOf(fleet), 1, FairPlay.GreatestShare * player.FieldableForce());
    });

    private static void AssertFair(Strike strike) => Assert.True(
        strike is { AtBeginner: false, Warning: >= FairPlay.WarningSeconds, Share: > 0 and <= FairPlay.GreatestShare },
        $"{strike}");

    /// <summary>
    /// Sorted from near to far; the first entry is the player itself at distance zero and is
    /// skipped.
    /// </summary>
    private static List<Player> Neighbours(Player player) =>
        [.. player.World.Players.OrderBy(it => it.Character.Position.DistanceTo(player.Character.Position)).Skip(1)];

    /// <summary>
    /// Writes the id straight to the characters, without creating a guild.
    /// </summary>
    private static void Unite(List<Player> members) => members.ForEach(member => member.Character.AllianceId = 1000);

    /// <summary>Every ship of the world, counting the dead and those on order.</summary>
    private static long Census(World world) => world.Players.Sum(player =>
        player.Roster.Ships.Concat(player.Roster.Wounded).Sum(stack => stack.Count)
        + player.Timers<Expedition>().SelectMany(it => it.Ships).Concat(player.SentReinforcements.SelectMany(it => it.Ships))
            .Concat(player.Get<Garrison>().Ships).Concat(CrystalCaveContest.GarrisonShipsOf(player)).Concat(InTheDungeon(player))
            .Sum(stack => stack.nNum5)
        + player.Timers<TrainingJob>().Sum(job => job.Order.Count)
        + player.Get<WarRecord>().Dead.Sum(dead => dead.Count));

    /// <summary>
    /// Gives an empty list when the player has no team or is not found among its members.
    /// </summary>
    private static IEnumerable<ArmyDeploy> InTheDungeon(Player player) =>
        TreasureTeams.TeamOf(player)?.Member(player.Id)?.Fleet ?? [];

    private static long BuildingLevels(World world) => world.Players.Sum(player => player.City.Sites.Values.Sum(it => it.Level));

    /// <summary>Gives the player the city and the fleet of somebody who has learnt the game.</summary>
    private void Season() => client.Stage(player =>
    {
        Buildings.Develop(player, level: 6);
        player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, SeasonedShips));
        // Comes after the grant, so that the new ships join the garrison.
        Garrisons.Station(player, player.HomeFleet);
    });

    /// <summary>Whose turn comes when is up to the dice, so the limit is generous.</summary>
    private void PlayUntil(Func<bool> isDone)
    {
        // Gives up quietly after 60 minutes, so the caller must assert the outcome itself.
        for (int minute = 0; minute < 60 && !isDone(); minute++)
            Play(minutes: 1, secondsPerTurn: 5);
    }

    private void Play(int minutes, int secondsPerTurn = 30)
    {
        // Steps are not shortened to fit: one minute in steps of 40 seconds runs for 80.
        for (int seconds = 0; seconds < minutes * 60; seconds += secondsPerTurn)
            server.Skip(secondsPerTurn);
    }
}
