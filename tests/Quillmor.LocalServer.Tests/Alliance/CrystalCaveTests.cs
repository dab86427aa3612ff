/*
 * Tests the contest in which alliances take crystal caves from computer guards or from each other,
 * hold them with garrisons and earn crystals. The constructor founds two rival alliances, one with
 * a chief and a member and one with a single commander. Cave requests are refused until the
 * contest opens, so a test that needs the caves calls Open first, then attacks, defends or recalls
 * through requests and reads the result back from the lists. The later tests let computer players
 * take part, by calling CaveRivals directly or by rousing the world before the opening.
 */
using Quillmor.Core.Battle;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Rivals;
using Quillmor.LocalServer.Tests.Marches;
using static Quillmor.Core.Protocol.CMNCMD.GuildPost;

namespace Quillmor.LocalServer.Tests.Alliance;

/// <summary>
/// The checks rest on ships being conserved: those at home, those in a cave and those hurt or dead
/// add up to Stock, which is 500 here, since a garrison of five stacks of 100 leaves nobody at
/// home.
/// </summary>
public sealed class CrystalCaveTests : Sea
{
    private const uint Crystal = (uint)ItemExcelID.CRYSTAL;

    private readonly TestClient chief, member, rival;
    /// <summary>
    /// Compared with the owner of a cave, which is 0 while its guards hold it.
    /// </summary>
    private readonly ulong kestrels, ospreys;

    public CrystalCaveTests()
    {
        (chief, member, rival) = (Commander("Chief"), Commander("Member"), Commander("Rival"));
        (kestrels, ospreys) = chief.Read(player =>
        {
            var own = Guilds.Establish(player, "Kestrels");
            own.Enrol(player.World.Player(member.Id), guild_position_member);
            var other = Guilds.Establish(player.World.Player(rival.Id), "Ospreys");
            return (own.Id, other.Id);
        });
    }

    [Fact]
    public void While_the_contest_is_closed_every_cave_request_answers_closed_at_full_size()
    {
        // The refusals below prove something only if a new world starts with the contest closed,
        // so that is checked first.
        Assert.True(chief.Read(player => CrystalCaveContest.SecondsToOpen(player.World)) > 0);
        (Received Reply, int Size)[] closed =
        [
            (chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_LIST_T()), 16),
            (chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T { nID3 = 1 }), 60),
            (chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T { nID3 = 1, nPosition4 = 1 }), 60),
            (chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T { nID3 = 1 }), 16),
            (Attack(chief, 1, Cruisers(100)), 4),
        ];
        // A refusal still carries the full fixed head of its reply, not just the code, so a client
        // can decode it like a success.
        Assert.All(closed, it => Assert.Equal((-1, it.Size), (Code(it.Reply), it.Reply.Body.Length)));
        // The status request is the exception: it answers 0 while the contest is closed and names
        // cave 0.
        var status = chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_STATUS_T()).As<STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T>();
        Assert.Equal((0, 0u), ((int)status.nRst1, status.nID3));
    }

    [Fact]
    public void A_cave_taken_from_its_guards_is_garrisoned_by_the_survivors_whose_ships_leave_the_roster()
    {
        Open();
        var list = Caves(chief);
        // The caves come in order of level, which lets the tests take index 0 for cave 1.
        Assert.Equal(Enumerable.Range(1, 10).Select(level => (uint)level), list.Select(cave => cave.nLevel2));
        Assert.All(list, cave => Assert.Equal((0ul, list[0].fAtkBuf5, list[0].fDefBuf6), (cave.nGuildID3, cave.fAtkBuf5, cave.fDefBuf6)));
        var guards = chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T { nID3 = 1 });
        Assert.NotEmpty(guards.ListAfter<STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T, ArmyDeploy>());
        // Guards have their own request. The list of defenders shows players only and is empty
        // while guards hold the cave.
        Assert.Empty(Defenders(chief, 1));

        Assert.Equal(0, Code(Attack(chief, 1, Cruisers(100, 100))));
        var log = Assert.Single(chief.Notices(), it => it.Command == GAMECMD_COMBAT_RESULT_GLOBAL_MINE);
        // The log has a four-byte number in front, 0 here, which must be cut off before the fight
        // is decoded.
        Assert.Equal(0u, BitConverter.ToUInt32(log.Body));
        var fight = CombatData.FromLog(log.Body[4..]);
        Assert.Equal((COMBAT_TYPE.combat_type_global_mine, true), (fight.nCombatType, fight.AttackerWon));

        var held = Caves(chief)[0];
        Assert.Equal((kestrels, "Kestrels"), (held.nGuildID3, held.szGuildName8.ToText()));
        var garrison = Assert.Single(Defenders(chief, 1));
        // The attacker who takes a cave is placed at position 1 without a request to defend.
        Assert.Equal((chief.Id, 1u), (garrison.nCharID1, garrison.nPosition5));
        var ships = Deployed(chief, 1, 1);
        // Hurt ships count as lost along with the dead, since neither stay in the cave nor go back
        // to the roster at once.
        Assert.Equal(Stock, AtHome(chief) + Count(ships) + fight.AttackArmyArray!.Sum(unit => unit.nHurtNum8 + unit.nDeadNum9));
        Assert.Equal(1u, chief.Holdings.CaveGarrison);
        Assert.Equal(1u, Status(chief).nID3);
    }

    [Fact]
    public void Each_rule_of_the_caves_refuses_with_its_own_code_and_changes_nothing()
    {
        Open();
        // Several of the rules concern a held cave, so the chief takes cave 1 before the attempts.
        Assert.Equal(0, Code(Attack(chief, 1, Cruisers(100, 100))));
        chief.Notices();
        // The attempts are sent one after another while the array is built, so one that changed
        // anything could also spoil those after it.
        long before = AtHome(member);
        (string What, Received Reply, int Code)[] attempts =
        [
            ("a second cave for the alliance", Attack(member, 2, Cruisers(10)), -20),
            ("the alliance's own cave", Attack(member, 1, Cruisers(10)), -3),
            ("no alliance", Attack(Commander("Loner"), 2, Cruisers(10)), -2),
            ("no ships", Attack(rival, 2, []), -4),
            ("ships that are not there", Attack(rival, 2, Cruisers(100, 100, 100, 100, 100, 100)), -10),
            ("a position past 5", Defend(member, 1, 6, Cruisers(10)), -3),
            ("a taken position", Defend(member, 1, 1, Cruisers(10)), -5),
            ("another alliance's cave", Defend(rival, 1, 2, Cruisers(10)), -4),
            ("a second position", Defend(chief, 1, 2, Cruisers(10)), -11),
            ("a garrison without ships", Defend(member, 1, 2, []), -1),
            ("a garrison of ships that are not there", Defend(member, 1, 2, Cruisers(100, 100, 100, 100, 100, 100)), -13),
            ("a recall without a garrison", Recall(member, 1, 1), -20),
            ("a recall from another cave", Recall(chief, 2, 1), -11),
            ("a change of another's position", Change(member, 1, 1, Cruisers(10)), -11),
        ];
        // The code depends on the request as well as the mistake: asking for 600 ships out of 500
        // answers -10 for an attack but -13 for a garrison.
        Assert.Equal(attempts.Select(it => (it.What, it.Code)), attempts.Select(it => (it.What, Code(it.Reply))));
        Assert.Equal(before, AtHome(member));
        Assert.Single(Defenders(chief, 1));
    }

    [Fact]
    public void A_garrison_comes_home_exactly_once_and_an_empty_cave_returns_to_its_guards()
    {
        Open();
        Assert.Equal(0, Code(Attack(chief, 1, Cruisers(100, 100))));
        Assert.Equal(0, Code(Defend(member, 1, 2, Cruisers(50))));
        // Ships leave the roster as soon as they are deployed: 500 - 50 = 450.
        Assert.Equal(Stock - 50, AtHome(member));
        Assert.Equal(0, Code(Change(member, 1, 2, Cruisers(80))));
        // A change replaces the garrison instead of adding to it: 80 ships stand in the cave, not
        // 130, and 420 are at home.
        Assert.Equal((Stock - 80, 80L), (AtHome(member), Count(Deployed(member, 1, 2))));
        // Only 420 ships are at home, yet 500 can be sent, because the 80 already in the cave
        // count as available for the change.
        Assert.Equal(0, Code(Change(member, 1, 2, Cruisers(100, 100, 100, 100, 100))));
        Assert.Equal(0L, AtHome(member));

        Assert.Equal(0, Code(Recall(member, 1, 2)));
        // The alliance still holds the cave through the chief, but the status follows the player's
        // own garrison and so falls to 0.
        Assert.Equal((Stock, 0u), (AtHome(member), Status(member).nID3));
        // The second recall finds no garrison, so the ships are not credited twice.
        Assert.Equal(-20, Code(Recall(member, 1, 2)));
        Assert.Equal(Stock, AtHome(member));

        // The chief lost ships in taking the cave, so the return is measured against these counts
        // and not against Stock.
        long chiefAtHome = AtHome(chief), garrison = Count(Deployed(chief, 1, 1));
        Assert.Equal(0, Code(Recall(chief, 1, 1)));
        Assert.Equal(chiefAtHome + garrison, AtHome(chief));
        // The chief's garrison was the last one, so the owner is cleared and the guards are back.
        Assert.Equal(0ul, Caves(chief)[0].nGuildID3);
        Assert.NotEmpty(chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T { nID3 = 1 })
            .ListAfter<STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T, ArmyDeploy>());
    }

    [Fact]
    public void A_rival_who_beats_the_last_garrison_takes_the_cave_and_only_the_beaten_owner_hears_of_it()
    {
        Open();
        // A small garrison of at most 40 ships, which the rival's 500 can beat in one attack.
        Assert.Equal(0, Code(Attack(chief, 1, Cruisers(40))));
        long garrison = Count(Deployed(chief, 1, 1)), atHome = AtHome(chief);
        // Clears the notices of the first fight, so that those checked below come from the rival's
        // attack.
        chief.Notices();
        member.Notices();

        Assert.Equal(0, Code(Attack(rival, 1, Cruisers(100, 100, 100, 100, 100))));
        var fight = CombatData.FromLog(Assert.Single(rival.Notices(), it => it.Command == GAMECMD_COMBAT_RESULT_GLOBAL_MINE).Body[4..]);
        Assert.Equal((COMBAT_TYPE.combat_type_global_mine_pvp, true), (fight.nCombatType, fight.AttackerWon));
        Assert.Equal(1u, Notice<STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T>(chief, GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE).nCombatResult1);
        // The member belongs to the beaten alliance but had no garrison in the cave, so no notice
        // arrives.
        Assert.DoesNotContain(GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE, Heard(member));
        Assert.Equal(COMBAT_TYPE.combat_type_global_mine_pvp, LastReport(chief).nCombatType);

        var lost = fight.DefenderArmyArray!.Sum(unit => unit.nHurtNum8 + unit.nDeadNum9);
        // The survivors go home by themselves: what was at home, plus the garrison, less its hurt
        // and dead.
        Assert.Equal(atHome + garrison - lost, AtHome(chief));
        Assert.Equal((ospreys, rival.Id), (Caves(rival)[0].nGuildID3, Assert.Single(Defenders(rival, 1)).nCharID1));
        Assert.Equal((0u, 1u), (Status(chief).nID3, Status(rival).nID3));
    }

    [Fact]
    public void Garrisons_earn_crystals_and_go_home_at_a_regeneration_and_at_the_close()
    {
        Open();
        var cfg = chief.Read(player => player.Tables.AllianceCrystal_Cfg);
        uint production = chief.Read(player => player.Tables.GetAllianceCrystalCaveData(1).Production);
        Assert.Equal(0, Code(Attack(chief, 1, Cruisers(100, 100))));
        long garrison = Count(Deployed(chief, 1, 1));
        var head = chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T { nID3 = 1 }).As<STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T>();
        // No time has passed since the opening, so the wait for the first reward is still whole.
        Assert.Equal(cfg.RewardTime, head.nAwardLeftTime3);

        Server.Skip(cfg.RewardTime);
        Assert.Equal(production, Assert.Single(Defenders(chief, 1)).nAwardItemNum7);
        // The crystals are already among the chief's items, with no request to collect them.
        Assert.Equal(production, chief.Holdings.Items.GetValueOrDefault(Crystal));

        long atHome = AtHome(chief);
        chief.Notices();
        // One reward time has passed already, so this skip ends exactly at the regeneration.
        Server.Skip(cfg.ResetTime - cfg.RewardTime);
        Assert.Contains(GAMECMD_GLOBAL_MINE_ARMY_RECALL_NOTIFY, Heard(chief));
        Assert.Equal(atHome + garrison, AtHome(chief));
        // Whole division gives the number of payments: a reset after 100 seconds with a reward
        // every 30 would pay 3 times. A payment due at the very moment of the reset would count
        // too.
        Assert.Equal(((uint)cfg.ResetTime / cfg.RewardTime) * production, chief.Holdings.Items.GetValueOrDefault(Crystal));
        Assert.All(Caves(chief), cave => Assert.Equal(0ul, cave.nGuildID3));
        var list = chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_LIST_T()).As<STC_GAMECMD_GLOBAL_MINE_GET_LIST_T>();
        // The regeneration starts its wait afresh, but the buffs keep their own rhythm from the
        // opening. With a reset of 100 and a buff time of 30, 10 seconds of the current buff have
        // passed and 20 are left, which add up to 30.
        Assert.Equal((cfg.ResetTime, cfg.BuffTime), (list.nRegenMineLeftTime2, list.nRefreshBufLeftTime3 + cfg.ResetTime % cfg.BuffTime));

        // The regeneration sent everyone home, so a new garrison is needed for the close to
        // recall.
        Assert.Equal(0, Code(Attack(chief, 1, Cruisers(100))));
        chief.Notices();
        Server.Skip(chief.Read(player => CrystalCaveContest.SecondsToClose(player.World)));
        Assert.Contains(GAMECMD_GLOBAL_MINE_ARMY_RECALL_NOTIFY, Heard(chief));
        // The recall at the close clears the garrison, and the list is refused as it was before
        // the opening.
        Assert.Equal((0u, -1), (chief.Holdings.CaveGarrison, Code(chief.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_LIST_T()))));
    }

    [Fact]
    public void In_a_lively_world_computer_run_alliances_hold_some_caves_and_leave_the_rest_to_the_keepers()
    {
        chief.Stage(player =>
        {
            foreach (string name in (string[])["Gannets", "Terns", "Skuas"])
            {
                // Each of the three alliances gets two computer players with a full stock of
                // ships, so that they have something to garrison a cave with.
                Player[] crew =
                    [.. Enumerable.Range(1, 2).Select(number => Characters.CreateComputer(player.World, $"{name}{number}", headId: 1))];
                foreach (var member in crew)
                    member.Grant(Goods.Ships(1, 1, Stock));
                ComputerGuilds.Found(name, level: 1, "", crew);
            }

            // Rousing comes before Open, so the world is already lively when the contest begins.
            Turns.Rouse(player.World);
        });
        Open();
        var held = Caves(chief).Where(cave => cave.nGuildID3 != 0).ToList();
        // From 1 to 9 of the ten caves: at least one is held and at least one is left, which the
        // search for a free cave below relies on.
        Assert.InRange(held.Count, 1, 9);
        // The two alliances led by test clients must not be given a cave they did not fight for.
        Assert.All(held, cave => Assert.DoesNotContain(cave.nGuildID3, new[] { kestrels, ospreys }));
        Assert.All(held, cave => Assert.NotEmpty(Defenders(chief, cave.nID1)));
        uint free = Caves(chief).First(cave => cave.nGuildID3 == 0).nID1;
        Assert.Equal(0, Code(Attack(chief, free, Cruisers(100, 100))));
    }

    [Fact]
    public void A_computer_run_rival_attacks_a_seasoned_persons_garrison_once_and_then_keeps_its_distance()
    {
        // A city at level 6 and a full day of play make the chief the seasoned person that the
        // rival will attack.
        chief.Stage(player => Buildings.Develop(player, level: 6));
        Server.Skip(24 * 60 * 60);
        Open();
        Assert.Equal(0, Code(Attack(chief, 1, Cruisers(100, 100))));
        // The id is kept instead of the player, so that later reads look the raider up in the
        // world again.
        ulong raider = chief.Read(player =>
        {
            var crew = Characters.CreateComputer(player.World, "Gannet", headId: 1);
            crew.Grant(Goods.Ships(1, 1, Stock));
            ComputerGuilds.Found("Gannets", level: 1, "", [crew]);
            return crew.Id;
        });

        // Called directly, so the test need not wait for the rival's turn to come round.
        chief.Stage(CaveRivals.Consider);
        var fights = chief.Read(player => player.World.Player(raider).Get<WarRecord>().Fights);
        Assert.Equal([COMBAT_TYPE.combat_type_global_mine_pvp], fights);
        long truce = chief.Read(player => player.Get<CaveTruce>().Until - player.World.Now);
        // The truce is stored as an end time, so the present is subtracted. It lasts from
        // ShortestTruce up to eight hours, which is 28,800 seconds.
        Assert.InRange(truce, Harassment.ShortestTruce, 8 * 60 * 60);

        // No time has passed, so the truce still holds and the record stays at one fight.
        chief.Stage(CaveRivals.Consider);
        Assert.Single(chief.Read(player => player.World.Player(raider).Get<WarRecord>().Fights));
    }

    [Fact]
    public void Computer_run_members_join_their_alliances_garrison_but_always_leave_a_position_free()
    {
        Open();
        Assert.Equal(0, Code(Attack(chief, 1, Cruisers(100, 100))));
        chief.Stage(player =>
        {
            // With the chief at position 1, four computer members with ships are enough to fill
            // positions 2 to 5, so a free one is not for want of candidates.
            foreach (int number in Enumerable.Range(1, 4))
            {
                var crew = Characters.CreateComputer(player.World, $"Deckhand{number}", headId: 1);
                crew.Grant(Goods.Ships(1, 1, Stock));
                player.Guild!.Enrol(crew);
            }
        });

        // Five calls would fill the cave even at one newcomer a call, if no position were held
        // back.
        foreach (int _ in Enumerable.Range(1, 5))
            chief.Stage(player => CaveRivals.Reinforce(player.World));
        var defenders = Defenders(chief, 1);
        Assert.Equal([1u, 2u, 3u, 4u], defenders.Select(defender => defender.nPosition5));
        // The position left free is open to a person, who can take it with an ordinary request.
        Assert.Equal(0, Code(Defend(member, 1, 5, Cruisers(10))));
    }

    /// <summary>
    /// The size in bytes, not the number of stacks. An empty array gives 0, which the refusals
    /// without ships send.
    /// </summary>
    private static int SizeOf(ArmyDeploy[] ships) => ships.Length * Wire.SizeOf<ArmyDeploy>();

    /// <summary>
    /// Skips exactly the seconds that remain, so the timers of the contest are still whole
    /// afterwards.
    /// </summary>
    private void Open() => Server.Skip(chief.Read(player => CrystalCaveContest.SecondsToOpen(player.World)));

    private static Received Attack(TestClient client, uint cave, ArmyDeploy[] ships) =>
        client.Ask(new CTS_GAMECMD_START_COMBAT_GLOBAL_MINE_T { nID3 = cave, nSize4 = SizeOf(ships), nArmyData5 = Wire.WriteAll(ships) });

    private static Received Defend(TestClient client, uint cave, uint position, ArmyDeploy[] ships) =>
        client.Ask(new CTS_GAMECMD_DEFEND_GLOBAL_MINE_T
        {
            nID3 = cave,
            nPosition4 = position,
            nSize5 = SizeOf(ships),
            nArmyData6 = Wire.WriteAll(ships),
        });

    /// <summary>
    /// Carries the same fields as Defend, but the ships are the whole new garrison and not an
    /// addition to the old one.
    /// </summary>
    private static Received Change(TestClient client, uint cave, uint position, ArmyDeploy[] ships) =>
        client.Ask(new CTS_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T
        {
            nID3 = cave,
            nPosition4 = position,
            nSize5 = SizeOf(ships),
            nArmyData6 = Wire.WriteAll(ships),
        });

    private static Received Recall(TestClient client, uint cave, uint position) =>
        client.Ask(new CTS_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T { nID3 = cave, nPosition4 = position });

    /// <summary>
    /// In the reply, nID3 is the cave where this client's own garrison stands, or 0 without one.
    /// </summary>
    private static STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T Status(TestClient client) =>
        client.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_STATUS_T()).As<STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T>();

    private static GlobalMine[] Caves(TestClient client) =>
        client.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_LIST_T()).ListAfter<STC_GAMECMD_GLOBAL_MINE_GET_LIST_T, GlobalMine>();

    /// <summary>
    /// A cave held by its guards gives an empty array.
    /// </summary>
    private static GlobalMinePlayer[] Defenders(TestClient client, uint cave) =>
        client.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T { nID3 = cave })
            .ListAfter<STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T, GlobalMinePlayer>();

    /// <summary>
    /// Gives the ships of one position, so a cave with several garrisons takes one call for each.
    /// </summary>
    private static ArmyDeploy[] Deployed(TestClient client, uint cave, uint position) =>
        client.Ask(new CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T { nID3 = cave, nPosition4 = position })
            .ListAfter<STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T, ArmyDeploy>();
}
