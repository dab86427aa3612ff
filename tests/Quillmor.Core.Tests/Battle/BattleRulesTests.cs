/*
 * Pins the rules of a fight: the order of actions, targets, rolls, damage, rounds and the outcome.
 * SetUp loads a fight into a new manager and hooks its animation callback to the list of actions;
 * each test then calls Tick, which returns true once the fight is over, or RunToEnd, and compares
 * the recorded actions and the grids with values worked out by hand. Lines and Survivors turn
 * these into short forms that can be compared. The rolls follow from the seed, so one draw more or
 * less shifts what comes after it.
 */
using Quillmor.Core.Battle;
using static Quillmor.Core.Battle.CombatData.enum_rst;
using static Quillmor.Core.Rules.SoldierKind;
using static Quillmor.Core.Tests.Battle.ReferenceFight;

namespace Quillmor.Core.Tests.Battle;

public sealed class BattleRulesTests
{
    /// <summary>
    /// Filled by the callback during a test. xUnit makes a new instance for each case, so it starts
    /// empty.
    /// </summary>
    private readonly List<BattleTickData> actions = [];

    [Fact]
    public void The_reference_fight_goes_action_by_action_as_worked_out_while_another_is_fought_between_its_ticks()
    {
        var logic = SetUp(Combat);
        // Starts at 1 because the tick that returns true leaves the loop without being counted: 15
        // calls here, while tick_num stops at 14.
        int ticks = 1;
        for (; !logic.Tick(); ticks++)
        {
            var other = new BattleLogicManager();
            other.InitialData(Combat, Counters);
            other.RunToEnd();
        }

        // Read as kind and cell of the actor, then cell, damage and ships left of each target. The
        // first cruiser stack deals 12 * 40 = 480, which sinks 16 ships of defence 30 and leaves
        // 34 of 50; those answer with 10 * 34 = 340. Kind 16 is the missile.
        Assert.Equal(
            [
                "1 at 00: 00-480=34",
                "3 at 00: 00-340=29",
                "2 at 01: 00-480=18 11-480=37 02-480=28",
                "16 at 01: 00-50=17 11-0=37 02-50=27",
            ],
            actions.Take(4).Select(action =>
                $"{action.AttackData.SoldierID} at {action.AttackData.PosX}{action.AttackData.PosY}: "
                + string.Join(' ', action.DefenseData.Select(hit => $"{hit.PosX}{hit.PosY}-{hit.Hurt}={hit.Num}"))));
        Assert.Equal((15, combat_result_win), (ticks, logic.battle_rst));
        Assert.Equal((2, 4, 14), (logic.AttackRound, logic.DefenseRound, logic.tick_num));
        Assert.Equal([19, 51, 12], Survivors(logic.attack_data));
    }

    // Seed 1 rolls 37 21 95 25 90 36 75 60 84 36. Each boundary sits one point off: 21 against a crit chance of 20,
    // 90 against a hit chance of 89, and 75 against a crit chance of 75. The missile's failed roll precedes the bomber's.
    [Fact]
    public void Rolls_carry_over_from_hit_to_hit_and_a_strike_that_misses_draws_once()
    {
        // A roll equal to the chance succeeds, so 75 is a critical hit, which doubles the damage
        // from 1 to 2. The missile fails on 95 and the bomber fires on 25 in the same tick.
        var logic = SetUp(new()
        {
            nRand = 1,
            bAttackerFirst = 1,
            Attacker = new([Stack(0, 0, Cruiser, 6, 1000, 1)])
            {
                Rates = new(Crit: 0.3f),
                Missile = new(50, 0.2f),
                Bomber = new(4, 0.9f),
            },
            Defender = new([Stack(0, 0, Cruiser, 1, 10, 1)]) { Rates = new(Crit: 0.75f, Resist: 0.1f, Avoid: 0.11f) },
        });
        int ticks = 1;
        for (; !logic.Tick(); ticks++)
        {
        }

        Assert.Equal(["1 at 00: 00-6=1", "17 at 00: 00-0=1 miss", "1 at 00: 00-2=1 crit", "1 at 00: 00-6=0"], Lines());
        Assert.Equal((5, combat_result_win, 4), (ticks, logic.battle_rst, logic.tick_num));

        // The sinking ends the defender's round too.
        Assert.Equal((2, 2), (logic.AttackRound, logic.DefenseRound));
        // Damage short of a ship's defence is kept: 6 and 6 make 12, which sinks the ship of
        // defence 10 and leaves 2.
        Assert.Equal((2f, 2f), (logic.attack_data[0, 0].Hurt, logic.defense_data[0, 0].Hurt));
    }

    // Seed 0 rolls 92 26 99 15 13 62 78 69 81 76. The defender's second cruiser sinks before it acts, which completes
    // the defender's round; its first cruiser is found again on the sixth probe and acts once more.
    [Fact]
    public void A_sinking_completes_a_round_and_the_search_wraps_round_to_a_unit_that_has_acted()
    {
        var logic = SetUp(new()
        {
            nRand = 0,
            Attacker = new([Stack(0, 1, Cruiser, 10, 1000, 1)]) { Rates = new(Accurate: 0.5f) },
            Defender = new([Stack(0, 0, Cruiser, 1, 1000, 1), Stack(0, 1, Cruiser, 1, 5, 1)]),
        });
        logic.Tick();
        logic.Tick();
        // The defender has acted once and lost the unit that had yet to act, so its round counts
        // as complete after two ticks.
        Assert.Equal((1, 1), (logic.AttackRound, logic.DefenseRound));
        logic.Tick();
        logic.Tick();
        logic.Tick();
        Assert.Equal(
            ["1 at 00: 01-1=1", "1 at 01: 01-10=0", "1 at 00: 01-1=1", "1 at 01: 00-10=1", "1 at 00: 01-1=1"], Lines());
        Assert.Equal((2, 3), (logic.AttackRound, logic.DefenseRound));
        Assert.Equal((3f, 10f), (logic.attack_data[0, 1].Hurt, logic.defense_data[0, 0].Hurt));
    }

    /// <summary>
    /// Only a value of 1 gives the attacker the first shot; 2 plays out exactly like 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, combat_result_lose, new[] { 8, 12, 13 })]
    [InlineData(2, false, combat_result_lose, new[] { 8, 12, 13 })]
    [InlineData(1, true, combat_result_win, new[] { 20, 52, 13 })]
    public void The_first_shot_and_the_counters_change_the_outcome(
        byte first, bool counters, CombatData.enum_rst result, int[] kept)
    {
        var logic = SetUp(Combat with { bAttackerFirst = first }, counters ? Counters : []);
        logic.RunToEnd();
        Assert.Equal(result, logic.battle_rst);
        Assert.Equal(kept, Survivors(result == combat_result_win ? logic.attack_data : logic.defense_data));
    }

    [Fact]
    public void The_tutorial_is_won_on_the_shipped_counters_and_shows_every_weapon()
    {
        var tables = GameTables.LoadShipped(ContentFolder.Locate());
        var logic = SetUp(TutorialBattle.For("Marlow", 1), [.. tables.SoldierCounterList]);
        logic.RunToEnd();
        Assert.Equal((combat_result_win, 11), (logic.battle_rst, actions.Count));
        // Sunk stacks stay in the list as 0, since Survivors goes by the number a stack started
        // with.
        Assert.Equal([0, 0, 5, 15, 40, 20], Survivors(logic.attack_data));
        Assert.Equal([1, 2, 3, 4, 16, 17], actions.Select(action => action.AttackData.SoldierID).Distinct().Order());
    }

    // The actor stands in column 1; cells are row and column.
    [Theory]
    [InlineData(Cruiser, "00 11 01", "01")]
    [InlineData(Cruiser, "02 10", "10")]
    [InlineData(Destroyer, "02 12 10 11 01", "10 01 02")]
    [InlineData(Submarine, "00 11 01", "01 11")]
    [InlineData(Submarine, "02 10 00", "00 10")]
    [InlineData(Carrier, "00 01 02 10 12", "00 10 01 02 12")]
    public void Each_kind_picks_its_targets(uint kind, string enemies, string targets)
    {
        // Turns a cell such as "10" into row 1, column 0. The default defence of 1000 keeps the
        // targets afloat.
        var army = enemies.Split(' ').Select(cell => Stack((uint)(cell[0] - '0'), (uint)(cell[1] - '0'), Cruiser));
        SetUp(new() { bAttackerFirst = 1, AttackArmyArray = [Stack(0, 1, kind)], DefenderArmyArray = [.. army] }).Tick();
        Assert.Equal(targets, string.Join(' ', actions.Single().DefenseData.Select(hit => $"{hit.PosX}{hit.PosY}")));
    }

    [Fact]
    public void A_stalemate_is_the_attackers_loss_after_forty_rounds_with_each_strike_fired_once()
    {
        // Both sides share this one object, so a strike that was marked as used on it would be
        // lost to the other side.
        var side = new CombatSide([Stack(0, 0, Cruiser)]) { Missile = new(1, 1), Bomber = new(1, 1) };
        var logic = SetUp(new() { bAttackerFirst = 1, Attacker = side, Defender = side });
        logic.RunToEnd();
        // Forty rounds of two shots make 80 actions, and a missile and a bomber from each side
        // make 84. The defender's 42 points of damage are 40 shots and two strikes of 1, far below
        // its defence of 1000.
        Assert.Equal((combat_result_lose, 40, 84), (logic.battle_rst, logic.RoundsFought, actions.Count));
        Assert.Equal([1, 16, 1, 16, 1, 17, 1, 17, 1], actions.Take(9).Select(action => action.AttackData.SoldierID));
        Assert.Equal((1, 42f), (logic.defense_data[0, 0].Num, logic.defense_data[0, 0].Hurt));
    }

    /// <summary>
    /// The grid has rows 0 and 1, so row 2 and the largest uint both drop the stack. With both
    /// sides empty the attacker loses.
    /// </summary>
    [Theory]
    [InlineData(0, 2, combat_result_win)]
    [InlineData(2, 0, combat_result_lose)]
    [InlineData(uint.MaxValue, 2, combat_result_lose)]
    public void A_side_with_no_stack_on_the_grid_loses_without_a_shot(
        uint attackerRow, uint defenderRow, CombatData.enum_rst result)
    {
        var logic = SetUp(new()
        {
            AttackArmyArray = [Stack(attackerRow, 0, Cruiser)],
            DefenderArmyArray = [Stack(defenderRow, 0, Cruiser)],
        });
        Assert.Equal((true, result), (logic.Tick(), logic.battle_rst));
    }

    /// <summary>
    /// 0.125 gives 12.5 points and goes down to 12, while 0.135 gives 13.5 and goes up to 14. The
    /// float nearest 0.015 lies just below it: in double precision the product would stay under 1.5
    /// and round to 1, not 2.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.045f, 4)]
    [InlineData(0.015f, 2)]
    [InlineData(0.135f, 14)]
    public void A_rate_becomes_points_in_single_precision_with_halves_to_even(float rate, int points) =>
        Assert.Equal(points, SetUp(Combat with { fAttackerCrit = rate }).attack_data[0, 0].Crit);

    private IEnumerable<string> Lines() => actions.Select(action =>
        $"{action.AttackData.SoldierID} at {action.AttackData.PosX}{action.AttackData.PosY}: "
        + string.Join(' ', action.DefenseData.Select(hit =>
            $"{hit.PosX}{hit.PosY}-{hit.Hurt}={hit.Num}{(hit.Miss ? " miss" : "")}{(hit.Crit ? " crit" : "")}")));

    /// <summary>
    /// Reads the grid row by row and leaves out cells that never held a stack.
    /// </summary>
    private static IEnumerable<int> Survivors(BattleMatrixData[,] grid) =>
        grid.Cast<BattleMatrixData>().Where(unit => unit.OriginalNum > 0).Select(unit => unit.Num);

    /// <summary>
    /// Without counters given the fight runs on none, not on those of the reference fight.
    /// </summary>
    private BattleLogicManager SetUp(CombatData combat, SoldierCounterData[]? counters = null)
    {
        var logic = new BattleLogicManager { ShowAnimationCallBack = actions.Add };
        logic.InitialData(combat, counters ?? []);
        return logic;
    }
}
