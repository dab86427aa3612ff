/*
 * Checks the mech war event partly by calling its rules directly and partly by sending commands
 * through a test client. It covers medals, the armies of each level, the list and its details, the
 * rankings, the placing of mechs for a period and the course of a march. Tests that need a world
 * start their own server, find mechs through MechWarEvent.Bosses and change the world inside Stage
 * before asking again. A mech counts as fallen once its Army is empty, and several tests set that
 * directly instead of fighting.
 */
using Quillmor.Core;
using Quillmor.Core.Config;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.MechWar;

namespace Quillmor.LocalServer.Tests.MechWar;

public sealed class MechWarTests
{
    /// <summary>
    /// Medals are force divided by ratio, rounded down: 12345 / 100 gives 123 and 999 / 1000 gives
    /// 0. A ratio of zero or less must yield 0 rather than reach the division.
    /// </summary>
    [Theory]
    [InlineData(100f, 12345u, 123u)]
    [InlineData(1000f, 999u, 0u)]
    [InlineData(0f, 12345u, 0u)]
    [InlineData(-5f, 12345u, 0u)]
    public void Destroyed_force_is_worth_its_floor_in_medals_and_a_ratio_of_nothing_pays_nothing(float ratio, uint force, uint medals)
        => Assert.Equal(medals, MechWarEvent.MedalsFor(ratio, force));

    [Fact]
    public void Every_level_of_the_table_arms_a_fleet_that_can_fight_and_the_longest_name_fits_its_field()
    {
        var tables = GameTables.LoadShipped(ContentFolder.Locate());
        var levels = BossArmies.Levels(tables);
        Assert.NotEmpty(levels);
        foreach (uint level in levels)
        {
            var army = BossArmies.Of(tables, level);
            // A fleet has room for one to six stacks, and an army outside that range could not be
            // deployed.
            Assert.InRange(army.Length, 1, 6);
            Assert.NotEmpty(Fleet.Of(tables, new Guards("Mech", level), army).Side.Army);
            Assert.True(BossArmies.ForceOf(tables, army) > 0);
        }
        // Builds the widest name from the last level and the largest coordinates on the map. The
        // length is taken in UTF-8 bytes, because the field is limited in bytes and not in
        // characters.
        Assert.InRange($"Mech Lv.{levels[^1]} ({Map.Size - 1},{Map.Size - 1})".ToUtf8().Length, 1, WorldBossCityListUnit.Len1);
    }

    [Fact]
    public void The_list_pages_the_standing_mechs_in_a_stable_order_and_a_fallen_one_is_neither_listed_nor_found()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        int standing = client.Read(player => MechWarEvent.Bosses(player.World, 0).Count);
        // More than ten are needed for a second page. The check of that page also needs no more
        // than twenty, since it expects all the rest on it: 14 standing would give 4 rows.
        Assert.True(standing > 10);
        Assert.True(client.Read(player => MechWarEvent.Bosses(player.World, 0)
            .Any(boss => boss.Position.DistanceTo(player.Character.Position) <= MechWarEvent.NearReach * 2)));

        WorldBossCityListUnit[] Page(uint page, uint size) =>
            client.Ask(new CTS_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T { nPage3 = page, nPageSize4 = size })
                .ListAfter<STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T, WorldBossCityListUnit>();
        var first = Page(0, 10);
        Assert.Equal(10, first.Length);
        Assert.Equal(standing - 10, Page(1, 10).Length);
        // A page beyond the end is an empty list, not an error.
        Assert.Empty(Page(9, 10));
        // The requested size is capped at MostBossRows, however many rows the client asks for.
        Assert.Equal(Math.Min(standing, (int)MechWarEvent.MostBossRows), Page(0, 1000).Length);
        Assert.All(first, row => Assert.Equal(row.nTotalArmyForce7, row.nArmyForce6));

        var fallen = first[0];
        // Empties the army but does not take the tile off the map, so both the list and the detail
        // query have to look at the army and not just at the tile.
        client.Stage(player => ((BossTile)player.World.Map.At(new(fallen.nPosX3, fallen.nPosY4))!).Army = []);
        var head = client.Ask(new CTS_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T { nPageSize4 = 10 }).As<STC_GAMECMD_WORLD_BOSS_GET_CITY_LIST_T>();
        Assert.Equal((uint)standing - 1, head.nTotalNum2);
        // With the first mech gone the former second row moves up to first place, which holds only
        // if the order does not change between queries.
        Assert.Equal(first[1].szName2.ToText(), Page(0, 10)[0].szName2.ToText());
        var detail = client.Ask(new CTS_GAMECMD_WORLD_BOSS_GET_CITY_T { nPosX3 = fallen.nPosX3, nPosY4 = fallen.nPosY4 });
        Assert.Equal(STC_GAMECMD_WORLD_BOSS_GET_CITY_T.enum_rst.RST_NOT_EXIST, detail.As<STC_GAMECMD_WORLD_BOSS_GET_CITY_T>().nRst1);

        var other = first[1];
        var found = client.Ask(new CTS_GAMECMD_WORLD_BOSS_GET_CITY_T { nPosX3 = other.nPosX3, nPosY4 = other.nPosY4 }).Body;
        // The detail follows the fixed head in the same body, so reading starts right after the
        // head's size.
        var city = new WireReader(found, Wire.SizeOf<STC_GAMECMD_WORLD_BOSS_GET_CITY_T>()).Read<WorldBossCityDetail>();
        Assert.Equal((other.szName2.ToText(), other.nArmyForce6), (city.szName2.ToText(), city.nArmyForce6));
        Assert.True(city.nCombatArmyUnitNum8 > 0);
    }

    [Fact]
    public void Medals_count_for_the_player_board_the_alliance_and_the_member_and_only_the_ranked_lead_their_page()
    {
        // A populated server has computer players, who serve here as rivals and as an ally.
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        var boss = client.Read(player => MechWarEvent.Bosses(player.World, 0)[0].Position);
        WorldBossRankPlayer[] Board() => client.Ask(new CTS_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T { nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_WORLD_BOSS_GET_RANK_PLAYER_T, WorldBossRankPlayer>();
        WorldBossCityRankGuildMember[] Members() =>
            client.Ask(new CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T { nPosX3 = boss.X, nPosY4 = boss.Y })
                .ListAfter<STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_MEMBER_T, WorldBossCityRankGuildMember>();

        client.Stage(player =>
        {
            // The rivals get 10, 11 and 12 medals, so no two tie. The client has none yet and must
            // therefore not get a leading row of its own.
            foreach (var (place, rival) in player.World.Players.Where(it => it.Character.IsComputer).Take(3).Index())
                MechWarEvent.Credit(rival, (BossTile)player.World.Map.At(boss)!, 10 + (uint)place);
        });
        Assert.Equal([1u, 2u, 3u], Board().Select(row => row.nRank1));
        Assert.Empty(Members());

        client.Stage(player =>
        {
            var guild = Guilds.Establish(player, "Tidewatch");
            // The ally is picked from players without an alliance, so that enrolling does not pull
            // somebody out of another one.
            var ally = player.World.Players.First(it => it.Character.IsComputer && it.Character.AllianceId == 0);
            guild.Enrol(ally);
            var tile = (BossTile)player.World.Map.At(boss)!;
            MechWarEvent.Credit(player, tile, 30);
            MechWarEvent.Credit(ally, tile, 5);
        });
        var board = Board();
        // A ranked player appears twice: first in the row that leads the page, then at their place
        // in the ranking. With 30 medals against at most 12 that place is first, so both rows name
        // the client.
        Assert.Equal((1u, client.Id, 30u), (board[0].nRank1, board[0].nCharID2, board[0].nScore3));
        Assert.Equal((1u, client.Id), (board[1].nRank1, board[1].nCharID2));
        Assert.DoesNotContain(board, row => row.nRank1 == 0);
        Assert.Equal([30u, 5u], Members().Select(row => row.nScore2));

        var alliances = client.Ask(new CTS_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T { nPosX3 = boss.X, nPosY4 = boss.Y, nNum5 = 3 })
            .ListAfter<STC_GAMECMD_WORLD_BOSS_CITY_GET_RANK_GUILD_T, WorldBossCityRankGuild>();
        // The alliance score is the sum of its members' medals: 30 + 5 = 35.
        Assert.Equal(("Tidewatch", 35u, 1u), (alliances[0].szName5.ToText(), alliances[0].nScore3, alliances[0].nRank1));
        Assert.Equal(30u, client.Ask(GAME_MSG.GAMECMD_WORLD_BOSS_GET_STATUS).As<STC_GAMECMD_WORLD_BOSS_GET_STATUS_T>().nScore2);
    }

    [Fact]
    public void A_period_places_its_own_mechs_once_and_clears_those_of_a_period_that_ended_while_the_world_was_closed()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        client.Stage(player =>
        {
            var world = player.World;
            int placed = MechWarEvent.Bosses(world, 0).Count;
            var free = world.Map.FindFreeTile(player.Character.Position)!.Value;
            // Plants a mech whose Run differs from the current 0, as if left over from a period
            // that ended while nothing was running.
            world.Map.Place(free, new BossTile { Name = "Old", Run = -5, Army = BossArmies.Of(world.Tables, 1) });

            // The server has already placed the mechs of run 0, so this repeated call must add
            // none and only clear the leftover, which frees its tile.
            MechWarEvent.PlaceBosses(world, 0);
            Assert.Equal(placed, MechWarEvent.Bosses(world, 0).Count);
            Assert.True(world.Map.IsFree(free));
        });
    }

    [Fact]
    public void A_march_fights_what_is_left_of_the_mech_and_one_that_finds_it_gone_comes_home_without_a_fight()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        // Takes the weakest mech so that the fleet below can beat it. The var pattern matches
        // whatever it is given and only names the result; position and force are copied out before
        // the fight changes them.
        var (tile, full) = client.Read(player => MechWarEvent.Bosses(player.World, 0).MinBy(boss => boss.FullForce)! is var boss
            ? (boss.Position, boss.FullForce) : default);
        uint command = client.Read(player => player.Command);
        // Four consecutive ship kinds from Cruiser on, each stack as large as the player's command
        // allows.
        var stacks = Enumerable.Range((int)SoldierKind.Cruiser, 4).Select(kind => new ShipStack((uint)kind, 3, command)).ToList();
        // Grants three times what one fleet needs, so the same fleet can march again after the
        // losses of the first fight.
        client.Stage(player => player.Grant(Goods.Sum(stacks.Select(stack => Goods.Ships(stack.Kind, stack.Level, stack.Count * 3)))));
        var fleet = Fleet.Deploy(stacks);

        var start = Attack(client, tile, fleet);
        Assert.Equal(STC_GAMECMD_START_COMBAT_WORLD_BOSS_T.enum_rst.RST_OK, start.nRst1);
        // Skipping exactly the announced march time brings the fleet to the mech and settles the
        // fight.
        server.Skip(start.nMarchTime2);

        var result = client.Notices().Single(it => it.Command == GAME_MSG.GAMECMD_COMBAT_RESULT_WORLD_BOSS)
            .As<STC_GAMECMD_COMBAT_RESULT_WORLD_BOSS_T>();
        Assert.Equal(COMBAT_RST.combat_result_win, result.nCombatResult2);
        uint medals = client.Read(player => Standings.PointsOf(player, MechWarEvent.ExcelId, 0));
        // The mech was untouched before, so the medals are those for its full force.
        Assert.Equal(client.Read(player => MechWarEvent.MedalsFor(player.Tables.DragonMedalRatio, full)), medals);
        Assert.Null(client.Read(player => MechWarEvent.StandingAt(player.World, tile)));
        server.Skip(result.nMarchTime3);
        Assert.Contains(client.Notices(), it => it.Command == GAME_MSG.GAMECMD_MARCH_BACK_WORLD_BOSS);

        // The fallen mech returns whole; a march on it that arrives after it has gone again turns back.
        server.Skip(client.Read(player => (long)player.Tables.MechRefreshTime));
        Assert.Equal(full, client.Read(player => BossArmies.ForceOf(player.Tables, MechWarEvent.StandingAt(player.World, tile)!.Army)));
        // The mech still stands when this march sets out and is emptied on the way. The arrival
        // then reports no combat instead of a win, and the medals stay as they were.
        var again = Attack(client, tile, fleet);
        client.Stage(player => MechWarEvent.StandingAt(player.World, tile)!.Army = []);
        server.Skip(again.nMarchTime2);
        // Single works a second time only because Notices returns what has come in since it was
        // last read; the first result is not repeated.
        var none = client.Notices().Single(it => it.Command == GAME_MSG.GAMECMD_COMBAT_RESULT_WORLD_BOSS)
            .As<STC_GAMECMD_COMBAT_RESULT_WORLD_BOSS_T>();
        Assert.Equal(COMBAT_RST.combat_result_none, none.nCombatResult2);
        Assert.Equal(medals, client.Read(player => Standings.PointsOf(player, MechWarEvent.ExcelId, 0)));

        // Now the mech is already gone at departure, so the command is refused and no march
        // begins.
        var missing = Attack(client, tile, fleet);
        Assert.Equal(STC_GAMECMD_START_COMBAT_WORLD_BOSS_T.enum_rst.RST_OBJ_NOT_EXIST, missing.nRst1);
    }

    /// <summary>
    /// Sends the fleet as raw bytes. nSize5 is the byte length and not the number of stacks, so it
    /// must match what WriteAll produces.
    /// </summary>
    private static STC_GAMECMD_START_COMBAT_WORLD_BOSS_T Attack(TestClient client, Position tile, ArmyDeploy[] fleet) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_WORLD_BOSS_T
        {
            nPosX3 = tile.X,
            nPosY4 = tile.Y,
            nSize5 = fleet.Length * Wire.SizeOf<ArmyDeploy>(),
            nArmyData6 = Wire.WriteAll(fleet),
        }).As<STC_GAMECMD_START_COMBAT_WORLD_BOSS_T>();
}
