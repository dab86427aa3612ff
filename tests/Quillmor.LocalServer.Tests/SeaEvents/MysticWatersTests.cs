/*
 * Tests the Mystic Waters event, in which an alliance donates resources until a boss rises, fights
 * it for medals from a limited pool, and then starts a dearer round. A test makes its own server,
 * since several shift the calendar or need a world populated with computer players. Stage sets up
 * alliances, goods and fleets directly, the requests under test go through Ask, and Read or a
 * further request checks the outcome. Fleets travel in server time, so a fight happens only once a
 * test has skipped the march time. The last tests cover the behaviour of computer members, the end
 * of a period and the alliance board kept between runs.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.SeaEvents.MysticWaters;
using Donation = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CALL_BOSS_DONATE_T.enum_rst;

namespace Quillmor.LocalServer.Tests.SeaEvents;

public sealed class MysticWatersTests
{
    /// <summary>
    /// The id under which the calendar and the standings are asked about this event.
    /// </summary>
    private const uint Excel = MysticWatersEvent.ExcelId;

    [Fact]
    public void A_donation_is_refused_in_the_order_of_its_checks_and_a_refusal_takes_nothing()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        STC_GAMECMD_CALL_BOSS_DONATE_T Give(RESOURCE_TYPE type, uint amount) =>
            client.Ask(new CTS_GAMECMD_CALL_BOSS_DONATE_T { nResType3 = type, nResNum4 = amount }).As<STC_GAMECMD_CALL_BOSS_DONATE_T>();

        // The player has no alliance yet, so this answer also shows that the resource type is
        // checked before membership. An amount of zero gets the same answer as an unknown type.
        Assert.Equal(Donation.RES_TYPE_ERR, Give((RESOURCE_TYPE)5, 1000).nRst1);
        Assert.Equal(Donation.RES_TYPE_ERR, Give(RESOURCE_TYPE.IRON, 0).nRst1);
        Assert.Equal(Donation.NOT_IN_GUILD, Give(RESOURCE_TYPE.IRON, 1000).nRst1);
        client.Stage(player => Guilds.Establish(player, "Tidewatch"));
        uint gold = client.Read(player => player.Balance(GoodKind.Gold));
        // Asks for 1000 more gold than the player owns. The two reads that follow make sure that
        // neither the purse nor the round moved.
        Assert.Equal(Donation.SUB_RES_FAIL, Give(RESOURCE_TYPE.GOLD, gold + 1000).nRst1);
        Assert.Equal(gold, client.Read(player => player.Balance(GoodKind.Gold)));
        Assert.Equal(0u, client.Read(player => MysticWatersEvent.RoundState(player.World, player.Character.AllianceId).Donated));

        // A million oil is enough to fill the first round, so the boss rises and the next donation
        // meets one that is still alive.
        client.Stage(player => player.Grant(Goods.Resources(oil: 1_000_000)));
        Assert.Equal(1, Give(RESOURCE_TYPE.OIL, 1_000_000).bIsBossGen2);
        Assert.Equal(Donation.BOSS_NOT_DEAD, Give(RESOURCE_TYPE.IRON, 1000).nRst1);

        var plan = client.Read(player => EventCalendar.PlanOf(player.World, Excel)!.Value);
        // Skipping the full length of a period ends the current one wherever it stands. The
        // request after it is wrong in type and amount too, so its answer shows that the opening
        // of the event is checked first.
        server.Skip(plan.Length);
        Assert.Equal(Donation.ACTIVITY_NOT_OPEN, Give((RESOURCE_TYPE)5, 0).nRst1);
    }

    [Fact]
    public void A_donation_above_what_the_round_needs_is_cut_and_only_that_is_charged_and_the_boss_rises_near_the_chief()
    {
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        client.Stage(player =>
        {
            var guild = Guilds.Establish(player, "Tidewatch");
            // Adds a computer player without an alliance as a second member, who gives nothing;
            // the donor list below must therefore hold one row.
            guild.Enrol(player.World.Players.First(it => it.Character.IsComputer && it.Character.AllianceId == 0));
            player.Grant(Goods.Resources(iron: 500_000));
        });
        var (needed, rate) = client.Read(player => (MysticWatersEvent.RoundState(player.World, player.Character.AllianceId).Needed,
            player.Tables.DragonMedalResRate));
        uint iron = client.Read(player => player.Balance(GoodKind.Iron));

        var first = client.Ask(new CTS_GAMECMD_CALL_BOSS_DONATE_T { nResType3 = RESOURCE_TYPE.IRON, nResNum4 = 1500 })
            .As<STC_GAMECMD_CALL_BOSS_DONATE_T>();
        // The score is the donation divided by the rate, and the reply also carries the round's
        // progress and goal.
        Assert.Equal((Donation.RST_OK, (byte)0, 1500 / rate, 1500u, needed), (first.nRst1, first.bIsBossGen2, first.nScore3, first.nCurResNum4, first.nMaxResNum5));
        // Offers the full goal although 1500 is already in, so only needed - 1500 may be taken.
        // Both donations together then cost exactly needed.
        var last = client.Ask(new CTS_GAMECMD_CALL_BOSS_DONATE_T { nResType3 = RESOURCE_TYPE.IRON, nResNum4 = needed })
            .As<STC_GAMECMD_CALL_BOSS_DONATE_T>();
        Assert.Equal((byte)1, last.bIsBossGen2);
        Assert.Equal(iron - needed, client.Read(player => player.Balance(GoodKind.Iron)));
        // The division rounds down per donation, so the two parts must not be merged. With a rate
        // of 1000 and a goal of 10000 it would be 1 + 8 = 9, not 10.
        Assert.Equal((1500 / rate) + ((needed - 1500) / rate), last.nScore3);

        var status = client.Ask(GAME_MSG.GAMECMD_CALL_BOSS_GET_GUILD_STATUS).As<STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T>();
        Assert.Equal((1, needed, needed), (status.bIsBossGen9, status.nCurResNum8, status.nMaxResNum7));
        Assert.Equal(status.nTotalArmyForce6, status.nArmyForce5);
        float fromChief = client.Read(player => player.Guild!.Chief.Id is var chief
            ? player.World.Player(chief).Character.Position.DistanceTo(new(status.nPosX2, status.nPosY3)) : 0);
        // The lower bound keeps the boss off the chief's own tile, the upper one keeps it close
        // by.
        Assert.InRange(fromChief, 1, 4);

        var donors = client.Ask(GAME_MSG.GAMECMD_CALL_BOSS_GET_DONATION_RANK)
            .ListAfter<STC_GAMECMD_CALL_BOSS_GET_DONATION_RANK_T, CallBossDonationRank>();
        // Two donations by one player add up to a single row.
        Assert.Equal((client.Id, needed), (donors.Single().nCharID1, donors.Single().nResNum3));
        // The body is a fixed head, one detail record and then the army units. The reader starts
        // behind the head, and the detail must be read first because it holds the number of units.
        var city = new WireReader(client.Ask(new CTS_GAMECMD_CALL_BOSS_GET_CITY_T { nPosX3 = status.nPosX2, nPosY4 = status.nPosY3 }).Body,
            Wire.SizeOf<STC_GAMECMD_CALL_BOSS_GET_CITY_T>());
        var detail = city.Read<CallBossCityDetail>();
        Assert.Equal(detail.nCombatArmyUnitNum9, (uint)city.Read<CombatArmyUnit>(detail.nCombatArmyUnitNum9).Length);
        Assert.True(detail.nLeftScore8 > 0);
    }

    /// <summary>
    /// The share is pool * destroyed / full, rounded down: 600 * 200 / 6000 = 20, and 600 * 5 /
    /// 6000 = 0.5 gives 0. A kill pays what is left instead, here 150. A boss with no full force
    /// also pays what is left, which avoids a division by zero.
    /// </summary>
    [Theory]
    [InlineData(600u, 600u, 6000u, 600u, false, 60u)]
    [InlineData(600u, 10u, 6000u, 600u, false, 1u)]
    [InlineData(600u, 5u, 6000u, 600u, false, 0u)]
    [InlineData(600u, 200u, 6000u, 100u, false, 20u)]
    [InlineData(600u, 200u, 6000u, 150u, true, 150u)]
    [InlineData(600u, 0u, 0u, 40u, false, 40u)]
    public void A_fight_wins_its_share_of_the_pool_and_the_kill_takes_what_is_left(
        uint pool, uint destroyed, uint full, uint left, bool sunk, uint medals)
    {
        var boss = new SummonedBoss { MedalPool = pool, MedalsLeft = left, FullForce = full };
        Assert.Equal(medals, SummonMarches.MedalsFor(boss, destroyed, sunk));
    }

    [Fact]
    public void A_march_on_a_boss_is_refused_without_one_or_an_alliance_its_damage_stays_and_the_kill_opens_the_next_round()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        var loner = server.NewPlayer("Loner");
        client.Stage(player =>
        {
            Guilds.Establish(player, "Tidewatch");
            player.Grant(Goods.Resources(iron: 1_000_000));
            MysticWatersEvent.Donate(player, RESOURCE_TYPE.IRON, 1_000_000);
            // A hundred cruisers cover both attacks, which send ten at a time.
            player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 100));
        });
        var tile = client.Read(player => MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)!.Position);
        // The army travels as raw bytes with its size in bytes before it, here that of a single
        // ArmyDeploy because the fleet is one stack.
        STC_GAMECMD_START_COMBAT_CALL_BOSS_T Attack(TestClient who, Position at) => who.Ask(new CTS_GAMECMD_START_COMBAT_CALL_BOSS_T
        {
            nPosX3 = at.X,
            nPosY4 = at.Y,
            nSize5 = Wire.SizeOf<ArmyDeploy>(),
            nArmyData6 = Wire.WriteAll(Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 1, 10))),
        }).As<STC_GAMECMD_START_COMBAT_CALL_BOSS_T>();
        CallBossCityDetail Detail() => new WireReader(client.Ask(new CTS_GAMECMD_CALL_BOSS_GET_CITY_T { nPosX3 = tile.X, nPosY4 = tile.Y }).Body,
            Wire.SizeOf<STC_GAMECMD_CALL_BOSS_GET_CITY_T>()).Read<CallBossCityDetail>();

        Assert.Equal(STC_GAMECMD_START_COMBAT_CALL_BOSS_T.enum_rst.RST_OBJ_NOT_EXIST, Attack(client, new(tile.X + 1, tile.Y)).nRst1);
        // The loner aims at a tile where a boss does stand, so only the missing alliance can be
        // the reason for the refusal.
        Assert.Equal(STC_GAMECMD_START_COMBAT_CALL_BOSS_T.enum_rst.RST_NO_GUILD, Attack(loner, tile).nRst1);

        // A fight that leaves the boss standing: what it destroyed stays destroyed, and its share of the pool is won.
        uint given = client.Read(player => Standings.PointsOf(player, Excel, 0));
        var first = Attack(client, tile);
        Assert.Equal(STC_GAMECMD_START_COMBAT_CALL_BOSS_T.enum_rst.RST_OK, first.nRst1);
        // The march time brings the fleet to the boss, and the fight takes place on arrival.
        server.Skip(first.nMarchTime2);
        var hurt = Detail();
        // Neither unhurt nor sunk: both ends of the range are needed for the checks that follow to
        // mean anything.
        Assert.InRange(hurt.nArmyForce6, 1u, hurt.nTotalArmyForce7 - 1);
        // The donation already earned points, so they are subtracted to leave what the fight alone
        // won. That amount must be missing from the boss's pool.
        uint won = client.Read(player => Standings.PointsOf(player, Excel, 0)) - given;
        Assert.Equal(client.Read(player => SummonPlan.Of(player.Tables, 1)!.Medals) - won, hurt.nLeftScore8);
        // Lets the fleet get home and time pass, to show that the boss does not recover.
        server.Skip(first.nMarchTime2 + 1);
        Assert.Equal(hurt.nArmyForce6, Detail().nArmyForce6);

        // The kill takes what is left of the pool; the boss leaves the map and the next round asks for more.
        client.Stage(player => ((SummonedBoss)player.World.Map.At(tile)!).Army = Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 1, 1)));
        // Only the army was swapped for one cruiser, so the medals left are still those seen after
        // the first fight.
        uint before = client.Read(player => Standings.PointsOf(player, Excel, 0));
        var kill = Attack(client, tile);
        server.Skip(kill.nMarchTime2);
        Assert.Equal(before + hurt.nLeftScore8, client.Read(player => Standings.PointsOf(player, Excel, 0)));
        Assert.Null(client.Read(player => player.World.Map.At(tile) as SummonedBoss));
        var status = client.Ask(GAME_MSG.GAMECMD_CALL_BOSS_GET_GUILD_STATUS).As<STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T>();
        uint next = client.Read(player => SummonPlan.Of(player.Tables, 2)!.Needed);
        Assert.Equal((0, 0u, next), (status.bIsBossGen9, status.nCurResNum8, status.nMaxResNum7));
        // The new round counts from zero, so its progress equals this donation alone.
        var again = client.Ask(new CTS_GAMECMD_CALL_BOSS_DONATE_T { nResType3 = RESOURCE_TYPE.IRON, nResNum4 = 1000 })
            .As<STC_GAMECMD_CALL_BOSS_DONATE_T>();
        Assert.Equal((Donation.RST_OK, 1000u), (again.nRst1, again.nCurResNum4));
    }

    [Fact]
    public void Boards_lead_with_the_askers_own_row_only_when_ranked_and_a_page_past_the_end_has_no_rows()
    {
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        // Pages count from zero. The rows come after a fixed head, and ListAfter skips it.
        CallBossRankGuild[] Alliances(uint page) => client.Ask(new CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T { nPage3 = page, nPageSize4 = 50 })
            .ListAfter<STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T, CallBossRankGuild>();
        CallBossRankPlayer[] Players(uint page) => client.Ask(new CTS_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T { nPage3 = page, nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_CALL_BOSS_GET_RANK_PLAYER_T, CallBossRankPlayer>();

        client.Stage(player =>
        {
            // Twelve rivals are more than one page of ten, and their scores of 100 to 111 all lie
            // above the 7 the player gets later.
            var rivals = player.World.Players.Where(it => it.Character.IsComputer && it.Character.AllianceId != 0).Take(12).ToList();
            foreach (var (place, rival) in rivals.Index())
                MysticWatersEvent.Credit(rival, 0, 100 + (uint)place);
        });
        Assert.Equal(10, Players(0).Length);
        Assert.DoesNotContain(Players(0), row => row.nCharID2 == client.Id);
        // Page 5 would begin after 50 rows, more than are ranked, and without a score the asker
        // has no row of their own to lead it.
        Assert.Empty(Players(5));
        Assert.DoesNotContain(Alliances(0), row => row.nRank1 == 0);

        client.Stage(player =>
        {
            Guilds.Establish(player, "Tidewatch");
            // Credit raises the player and the alliance alike, so the alliance board below shows
            // the same 7 points.
            MysticWatersEvent.Credit(player, 0, 7);
        });
        var own = Players(0)[0];
        var status = client.Ask(GAME_MSG.GAMECMD_CALL_BOSS_GET_STATUS).As<STC_GAMECMD_CALL_BOSS_GET_STATUS_T>();
        Assert.Equal((client.Id, status.nScore2), (own.nCharID2, own.nScore3));
        // The asker's row comes on top of the ten rows of the page instead of taking the place of
        // one.
        Assert.Equal(11, Players(0).Length);
        var alliance = Alliances(0)[0];
        Assert.Equal(("Tidewatch", 7u, client.Read(player => player.Character.Name)),
            (alliance.szName5.ToText(), alliance.nScore3, alliance.szLeaderName7.ToText()));
        // Far past the end only the alliance's own leading row is left.
        Assert.Single(Alliances(9));
        var head = client.Ask(new CTS_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T { nPageSize4 = 10 }).As<STC_GAMECMD_CALL_BOSS_GET_RANK_GUILD_T>();
        Assert.True(head.nTotalNum2 > 1);
    }

    [Fact]
    public void Computer_members_of_a_persons_alliance_give_at_most_half_a_round_and_spare_a_boss_the_person_has_not_fought()
    {
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        client.Stage(player =>
        {
            var guild = Guilds.Establish(player, "Tidewatch");
            foreach (var rival in player.World.Players.Where(it => it.Character.IsComputer && it.Character.AllianceId == 0).Take(3))
            {
                guild.Enrol(rival);
                // The gifts must exceed half a round; otherwise the members would stop for want of
                // goods and the limit would go untested.
                rival.Grant(Goods.Resources(100_000, 100_000, 100_000, 100_000));
            }
        });
        client.Stage(player =>
        {
            // Twenty turns give the members far more chances than they need, so the total can stop
            // only at their limit.
            foreach (var _ in Enumerable.Range(0, 20))
            {
                foreach (var member in player.Guild!.Members.Where(member => member.Id != player.Id))
                    SummonMoves.Donate(player.World.Player(member.Id));
            }
        });
        var (needed, donated) = client.Read(player => MysticWatersEvent.RoundState(player.World, player.Character.AllianceId));
        // The half is met exactly, so the last gift is cut to fit.
        Assert.Equal(needed / 2, donated);
        Assert.Equal(0u, client.Read(player => MysticWatersEvent.ComputerShareLeft(player.World, player.Character.AllianceId)));

        // The person completes the round; the members then hunt, with fleets too small to sink what the person has not fought.
        client.Stage(player =>
        {
            // Grants the full goal, though only the half still open is taken.
            player.Grant(Goods.Resources(gold: needed));
            MysticWatersEvent.Donate(player, RESOURCE_TYPE.GOLD, needed);
            foreach (var member in player.Guild!.Members.Where(member => member.Id != player.Id))
            {
                var rival = player.World.Player(member.Id);
                rival.Grant(Goods.Ships(SoldierKind.Cruiser, 3, 500));
                SummonMoves.Hunt(rival);
            }
        });
        var boss = client.Read(player => MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)!.Position);
        // An hour gives the fleets time to arrive, so a boss that still stands was not merely out
        // of reach.
        server.Skip(3600);
        Assert.NotNull(client.Read(player => MysticWatersEvent.StandingAt(player.World, boss)));
    }

    [Fact]
    public void Computer_members_leave_the_kill_of_a_nearly_sunk_boss_to_the_person_until_the_person_has_fought_it()
    {
        using var server = new TestServer(populated: true);
        var client = server.NewPlayer();
        client.Stage(player =>
        {
            var guild = Guilds.Establish(player, "Tidewatch");
            foreach (var rival in player.World.Players.Where(it => it.Character.IsComputer && it.Character.AllianceId == 0).Take(4))
            {
                guild.Enrol(rival);
                // Large fleets of four kinds, so that the members could sink the weakened boss if
                // they chose to.
                foreach (uint kind in new uint[] { SoldierKind.Cruiser, SoldierKind.Destroyer, SoldierKind.Submarine, SoldierKind.Carrier })
                    rival.Grant(Goods.Ships(kind, 1, 800));
            }
            player.Grant(Goods.Resources(gold: 1_000_000));
            MysticWatersEvent.Donate(player, RESOURCE_TYPE.GOLD, 1_000_000);
            // Shrinks the army without touching the boss's full force, which makes it count as
            // nearly sunk.
            MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)!.Army =
                Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 1, 200));
        });
        var tile = client.Read(player => MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)!.Position);
        void Hunt()
        {
            // Several turns with half an hour between them let fleets travel out and return before
            // the members choose again.
            foreach (var _ in Enumerable.Range(0, 6))
            {
                client.Stage(player =>
                {
                    foreach (var member in player.Guild!.Members.Where(member => member.Id != player.Id))
                        SummonMoves.Hunt(player.World.Player(member.Id));
                });
                server.Skip(1800);
            }
        }

        Hunt();
        Assert.NotNull(client.Read(player => MysticWatersEvent.StandingAt(player.World, tile)));
        // Enters the person as an attacker without a real fight, since this list is what the
        // members go by.
        client.Stage(player => MysticWatersEvent.StandingAt(player.World, tile)!.Attackers.Add(player.Id));
        Hunt();
        // The same fleets now finish the boss, which proves that they held back before and were
        // not too weak.
        Assert.Null(client.Read(player => MysticWatersEvent.StandingAt(player.World, tile)));
    }

    [Fact]
    public void A_period_end_takes_the_bosses_off_the_map_and_a_march_bound_for_one_comes_home_without_a_fight()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        // Stops five seconds before the period ends, so the boss still rises but the fleet cannot
        // reach it in time.
        server.Skip(client.Read(player => EventCalendar.MomentOf(player.World, Excel).SecondsLeft) - 5);
        client.Stage(player =>
        {
            Guilds.Establish(player, "Tidewatch");
            player.Grant(Goods.Resources(iron: 1_000_000));
            MysticWatersEvent.Donate(player, RESOURCE_TYPE.IRON, 1_000_000);
        });
        uint medals = client.Read(player => Standings.PointsOf(player, Excel, 0));
        var tile = client.Read(player => MysticWatersEvent.BossOf(player.World, player.Character.AllianceId)!.Position);
        var fleet = Fleet.Deploy(new ShipStack(SoldierKind.Cruiser, 1, 10));
        var start = client.Ask(new CTS_GAMECMD_START_COMBAT_CALL_BOSS_T
        {
            nPosX3 = tile.X,
            nPosY4 = tile.Y,
            nSize5 = fleet.Length * Wire.SizeOf<ArmyDeploy>(),
            nArmyData6 = Wire.WriteAll(fleet),
        }).As<STC_GAMECMD_START_COMBAT_CALL_BOSS_T>();
        Assert.Equal(STC_GAMECMD_START_COMBAT_CALL_BOSS_T.enum_rst.RST_OK, start.nRst1);
        // Guards the setup: a march of five seconds or less would arrive before the end and fight
        // after all.
        Assert.True(start.nMarchTime2 > 5);

        server.Skip(start.nMarchTime2);
        Assert.Null(client.Read(player => player.World.Map.At(tile) as SummonedBoss));
        var result = client.Notices().Last(it => it.Command == GAME_MSG.GAMECMD_COMBAT_RESULT_CALL_BOSS).As<STC_GAMECMD_COMBAT_RESULT_CALL_BOSS_T>();
        // The march still reports a result, but one without a fight, and the final points equal
        // those held before it set out.
        Assert.Equal(COMBAT_RST.combat_result_none, result.nCombatResult2);
        Assert.Equal(medals, client.Read(player => Standings.Final(player.World, Excel).Single(row => row.Id == player.Id).Points));
        var status = client.Ask(GAME_MSG.GAMECMD_CALL_BOSS_GET_STATUS).As<STC_GAMECMD_CALL_BOSS_GET_STATUS_T>();
        // The player can still ask for the score after the end, with no time left, while the
        // alliance's status is refused.
        Assert.Equal((medals, 0u), (status.nScore2, status.nEndLeftTime3));
        Assert.Equal(STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T.enum_rst.ACTIVITY_NOT_OPEN,
            client.Ask(GAME_MSG.GAMECMD_CALL_BOSS_GET_GUILD_STATUS).As<STC_GAMECMD_CALL_BOSS_GET_GUILD_STATUS_T>().nRst1);
    }

    [Fact]
    public void The_alliance_board_starts_empty_each_run_and_keeps_the_final_board_of_the_last()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        client.Stage(player =>
        {
            var world = player.World;
            Guilds.Establish(player, "Tidewatch");
            AllianceStandings.Add(player, 99, 0, 40);
            // A second entry in the same run adds to the first: 40 + 2 = 42.
            AllianceStandings.Add(player, 99, 0, 2);
            Assert.Equal(42u, AllianceStandings.PointsOf(world, player.Character.AllianceId, 99, 0));
            var final = AllianceStandings.Close(world, 99, 0);
            // Points for run 1 come after run 0 is closed. They must start from nothing, giving 5
            // and not 47, and must leave the final board of run 0 as it was.
            AllianceStandings.Add(player, 99, 1, 5);
            // Closing clears the running points of run 0; from then on its 42 are found only
            // through Final.
            Assert.Equal(0u, AllianceStandings.PointsOf(world, player.Character.AllianceId, 99, 0));
            Assert.Equal((1u, 5u), (AllianceStandings.Rank(world, 99, 1)[0].Rank, AllianceStandings.Rank(world, 99, 1)[0].Points));
            Assert.Equal(final, AllianceStandings.Final(world, 99));
            Assert.Equal(("Tidewatch", 42u), (final[0].Name, final[0].Points));
        });
    }
}
