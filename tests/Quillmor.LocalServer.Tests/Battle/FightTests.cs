/*
 * Pits fleets against each other with Fights.Fight and checks the outcome against
 * BattleLogicManager, which fights the battle again from the log. Fleets come from RandomFleet for
 * a seeded bulk run, from uniform deployments for the counter table, and from a server player for
 * names, boosts and experience. The tables are loaded once and shared by the tests, and Pirates is
 * the base side of the fleets that no player owns.
 */
using Quillmor.Core;
using Quillmor.Core.Battle;
using Quillmor.Core.Config;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using static Quillmor.Core.Rules.SoldierKind;

namespace Quillmor.LocalServer.Tests.Battle;

public sealed class FightTests
{
    private static readonly GameTables Tables = GameTables.LoadShipped(ContentFolder.Locate());
    private static readonly Guards Pirates = new("Pirates");

    [Fact]
    public void Every_log_replays_to_the_winner_and_survivors_that_the_server_decided()
    {
        const int count = 5000;
        // A fixed seed draws the same fleets and fight seeds in each run, so a failure can be
        // repeated. Adding or removing a draw changes all later fights.
        var dice = new Dice { State = 11 };
        int won = 0;
        for (int i = 0; i < count; i++)
        {
            var (attacker, defender) = (RandomFleet(dice), RandomFleet(dice));
            var fight = Fights.Fight(Tables, combat_type_pvp, attacker, defender, (uint)(dice.NextDouble() * uint.MaxValue));
            var read = CombatData.FromLog(fight.Log(Goods.Resources(iron: i).ToLoot()));
            var replay = new BattleLogicManager();
            replay.InitialData(read, Tables.SoldierCounterList);
            replay.RunToEnd();

            // The first value is what the log states, the second what the replay worked out for
            // itself, so a log that reads well but plays out differently still fails.
            Assert.Equal((fight.Combat.nCombatResult, fight.Combat.nCombatResult), (read.nCombatResult, replay.battle_rst));
            AssertAgrees(attacker, fight.Attacker, replay.attack_data);
            AssertAgrees(defender, fight.Defender, replay.defense_data);
            won += fight.AttackerWon ? 1 : 0;
        }

        // Both fleets are drawn the same way, so neither side should be favoured: the attacker
        // must win 2000 to 3000 of the 5000.
        Assert.InRange(won, count * 0.4, count * 0.6);
    }

    [Fact]
    public void At_every_level_each_kind_beats_the_one_it_counters_so_none_is_best()
    {
        foreach (var level in Tables.SoldierMB_List.Where(ship => ship.ExcelID == Cruiser).Select(ship => (uint)ship.Level))
        {
            // Six equal stacks of 100 on the same side, so the two fleets differ only in kind.
            Fleet Full(int kind) =>
                Fleet.Of(Tables, Pirates, Fleet.Deploy(Enumerable.Repeat(new ShipStack((uint)kind, level, 100), 6)));
            bool Wins(int attacker, int defender) =>
                Fights.Fight(Tables, combat_type_pvp, Full(attacker), Full(defender), 1).AttackerWon;
            // Each pair is fought both ways: the countering kind must win as attacker (true) and
            // hold as defender (false), so attacking cannot be the reason.
            Assert.All(Tables.SoldierCounterList, row => Assert.Equal(
                (true, false), (Wins(row.SoldierID1, row.CounterSoldierID2), Wins(row.CounterSoldierID2, row.SoldierID1))));
        }

        // Each of the four kinds is countered exactly once. Order sorts the ids, so the list must
        // stay in ascending order.
        Assert.Equal(
            [Cruiser, Destroyer, Submarine, Carrier], Tables.SoldierCounterList.Select(row => row.CounterSoldierID2).Order());
    }

    [Fact]
    public void A_players_fleet_carries_their_name_and_boosts_and_earns_for_what_it_sinks()
    {
        using var server = new TestServer();
        var client = server.NewPlayer("Marlow");
        client.Stage(player => player.GrantStatus(STATUS_DETAIL_TYPE.ATK_BOOST, 600));
        var guards = Fleet.Of(Tables, Pirates, Fleet.Deploy([new(Destroyer, 1, 10)])).At(new Position(7, 8));
        var (fight, log) = client.Read(player =>
        {
            var fight = player.World.Fight(combat_type_worldres, Fleet.Of(player, Fleet.Deploy([new(Cruiser, 1, 50)])), guards);
            return (fight, CombatData.FromLog(fight.Log(cityOwner: player)));
        });

        var cruiser = Tables.GetSoldierInfoFromMb(Cruiser, 1);
        float boost = Tables.GetStatusInfo((uint)STATUS_DETAIL_TYPE.ATK_BOOST).Effect;
        Assert.Equal(cruiser.ATK * (1 + boost), log.Attacker.Army[0].fAtk5);
        Assert.Equal(cruiser.DEF, log.Attacker.Army[0].fDef6);
        Assert.Equal((client.Id, "Marlow", "Marlow"), (log.AttackerAccountID, log.AttackerName, log.szObjName));
        Assert.Equal((0ul, 7u, 8u), (log.DefenderAccountID, log.nDefenderPosX, log.nDefenderPosY));
        Assert.Equal((true, 20u, 0u), (fight.AttackerWon, fight.Attacker.Experience, fight.Defender.Experience));
        // All ten destroyers are lost, 7 wounded and 3 dead, which makes the 20 experience 2 a
        // ship.
        Assert.Equal(Goods.Wounded(Destroyer, 1, 7) + Goods.Ships(Destroyer, 1, 3), fight.Defender.Wounded + fight.Defender.Dead);
    }

    [Fact]
    public void A_deployment_that_a_replay_could_not_show_is_rejected()
    {
        // A valid stack that each case spoils in one way: a cell used twice, a column, a kind or a
        // level.
        var stack = Fleet.Deploy([new(Cruiser, 1, 5)])[0];
        Assert.All<ArmyDeploy[]>(
            [[stack, stack], [stack with { nCol2 = 3 }], [stack with { nExcelID3 = Mech }], [stack with { nLevel4 = 99 }]],
            deployment => Assert.Throws<ArgumentException>(() => Fleet.Of(Tables, Pirates, deployment)));
    }

    /// <summary>
    /// Compares in order, cell by cell: Cast walks the grid row by row, so Survivors must be listed
    /// that way too. The second check proves that no ship vanishes, as survivors, wounded and dead
    /// must add up to the starting count.
    /// </summary>
    private static void AssertAgrees(Fleet fleet, Aftermath aftermath, BattleMatrixData[,] replayed)
    {
        Assert.Equal(
            replayed.Cast<BattleMatrixData>().Where(unit => unit.Num > 0).Select(unit => $"{unit.PosX}{unit.PosY}:{unit.Num}"),
            aftermath.Survivors.Select(stack => $"{stack.nRow1}{stack.nCol2}:{stack.nNum5}"));
        Assert.Equal(
            fleet.Side.Army.Sum(unit => unit.nNum7),
            aftermath.Survivors.Sum(stack => stack.nNum5) + (aftermath.Wounded + aftermath.Dead).Sum(good => good.Count));
    }

    private static Fleet RandomFleet(Dice dice)
    {
        float Rate() => (float)dice.NextDouble() * 0.6f;
        ShipStack Stack(SoldierMBInfo ship) =>
            new((uint)ship.ExcelID, (uint)ship.Level, dice.Chance(0.25) ? 0 : (uint)dice.Between(1, 500));
        var guards = Pirates with
        {
            AttackBonus = Rate(),
            DefenseBonus = Rate(),
            Rates = new(Rate(), Rate(), Rate(), Rate()),
            MissileLevel = (uint)dice.Next(5),
            BomberLevel = (uint)dice.Next(5),
        };
        // Select is lazy, so these draws happen when Deploy enumerates, after those for the rates.
        // A quarter of the stacks are empty, and about one fleet in 4096 has no ships at all.
        var stacks = Enumerable.Range(0, 6).Select(_ => Stack(dice.Pick(Tables.SoldierMB_List)));
        return Fleet.Of(Tables, guards, Fleet.Deploy(stacks));
    }
}
