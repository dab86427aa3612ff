/*
 * Exercises the guild battle on its grid, where two sides of warriors walk toward each other and
 * strike until one side is gone. Most tests place warriors with Enlist, record their state from
 * OnTick and advance with Run, so that the lists they compare hold one entry for each tick. Moves
 * and damage take effect later than they are decided, which is why the expected lists begin with
 * unchanged values. BattleCal is tested apart from that, from troop texts to result text.
 */
using Quillmor.Core.Battle.Fraywick;
using Quillmor.Core.Battle.ServerBattle;
using static Quillmor.Core.Battle.Fraywick.MoveAction;
using Field = Quillmor.Core.Battle.Fraywick.Config;

namespace Quillmor.Core.Tests.Battle;

public sealed class GuildBattleTests
{
    private readonly GuildBattle battle = new(seed: 1, Field.NormalField);

    /// <summary>
    /// The result starts with 1 or 2 for the winning side, or 0 for none, then gives each troop as
    /// its id, strength left and side. Equal troops give the win to side 2, and 9.9 is cut to 9.
    /// Rows 9 and -9 never meet, so that fight ends at the tick limit with both strengths intact. A
    /// trailing comma makes an empty troop, which is an error.
    /// </summary>
    [Theory]
    [InlineData("", "2*2*2*9.9*1,1*1*1*5*1,3*5*1*7*1", "2,,1*5*2,3*7*2,2*9*2")]
    [InlineData("1*1*1*400*3", "2*1*1*400*3", "2,1*0*1,2*0*2")]
    [InlineData("1*1*1*900*3", "2*1*1*300*3", "1,1*600*1,2*0*2")]
    [InlineData("1*9*1*10*3", "2*-9*1*20*3", "0,maxTick-10000,1*10*1,2*20*2")]
    [InlineData("1*1*1*400*7", "2*1*1*400*3", "0,A LeaderSwordsmen cannot fight.--")]
    [InlineData("1*1*1*400*3,", "2*1*1*400*3", "0,A troop has fewer than five fields.--")]
    public void The_result_text_tells_the_winner_and_what_is_left(string left, string right, string result)
    {
        var calculator = new BattleCal();
        calculator.Init(1, 1.5f, left, right, smallField: 0);
        Assert.StartsWith(result, calculator.GetResult());
    }

    [Fact]
    public void A_move_holds_its_cell_at_once_and_shows_two_ticks_later()
    {
        var walker = Enlist(TagType.Left, WarriorType.Lancers, 0);
        Enlist(TagType.Right, WarriorType.Lancers, 15);
        // Pairs the cell that is shown with the cell aimed at: the aim moves to 1 in the first
        // tick, and the position follows in the third.
        var seen = new List<(int, int)>();
        battle.OnTick += _ => seen.Add((walker.Pos.x, walker.AimPos.x));
        Run(3);
        Assert.Equal([(0, 1), (0, 1), (1, 2)], seen);
        // The map holds the cells aimed at, 2 and 13, and no longer those being left.
        Assert.Equal([2, 13], battle.GridMap.Keys.Select(cell => cell.x).Order());
    }

    // Each first steps onto the row that the other is heading for, then along it, and they meet in the middle.
    [Fact]
    public void A_warrior_first_steps_toward_the_row_where_its_enemy_is_going()
    {
        // Built by hand because the Enlist helper places warriors in row 0 only.
        var left = new Warrior(battle.GridMap, TagType.Left, WarriorType.Lancers, 400);
        var right = new Warrior(battle.GridMap, TagType.Right, WarriorType.Lancers, 400);
        battle.Enlist(left, new Position(3, 0));
        battle.Enlist(right, new Position(6, 2));
        var seen = new List<string>();
        battle.OnTick += _ => seen.Add($"{left.AimPos} {right.AimPos} {left.isAttack}");
        Run(5);
        Assert.Equal(
            [
                "x:3,y:1 x:6,y:1 False", "x:3,y:1 x:6,y:1 False", "x:4,y:1 x:5,y:1 False", "x:4,y:1 x:5,y:1 False",
                "x:4,y:1 x:5,y:1 True",
            ],
            seen);
    }

    [Fact]
    public void Damage_lands_a_tick_later_and_stays_that_of_the_first_blow()
    {
        Enlist(TagType.Left, WarriorType.Archers, 3);
        var target = Enlist(TagType.Right, WarriorType.Archers, 5);
        var hitPoints = new List<float>();
        battle.OnTick += _ => hitPoints.Add(target.HP);
        Run(3);
        // An archer deals half of a quarter of its 400, which is 50. The target strikes back and
        // weakens it, yet the second blow takes 50 again.
        Assert.Equal([400, 350, 300], hitPoints);
    }

    // The archer reaches two cells and hits first for half of a quarter; the cavalry steps in and strikes back for a
    // quarter of its own strength, which the archer, countering cavalry at 1.2, takes at 1/1.2.
    [Fact]
    public void A_counter_weighs_on_both_the_blow_and_the_wound()
    {
        var archer = Enlist(TagType.Left, WarriorType.Archers, 3);
        var cavalry = Enlist(TagType.Right, WarriorType.Cavalrys, 5);
        var seen = new List<(float, float, int)>();
        battle.OnTick += _ => seen.Add((archer.HP, cavalry.HP, cavalry.Pos.x));
        // Allows ten ticks, but nine are reported. The cavalry has 300 left when it first strikes:
        // 300 / 4 = 75, and 75 / 1.2 = 62.5 for each tick.
        Run(10);
        Assert.Equal(
            [400, 400, 400, 337.5f, 275, 212.5f, 150, 87.5f, 25],
            seen.Select(tick => MathF.Round(tick.Item1, 3)));
        Assert.Equal([400, 350, 300, 250, 200, 150, 100, 50, 0], seen.Select(tick => tick.Item2));
        Assert.Equal([5, 5, 4], seen.Take(3).Select(tick => tick.Item3));
        Assert.True(battle.InnerWin);
    }

    // Two swordsmen of strength 400 side by side. A new blow on a spent enemy is its whole strength when the two are
    // within a fifth of each other's strength, or when the enemy has a fifth of the attacker's; else a share of it.
    [Theory]
    [InlineData(150, 90, 0)]
    [InlineData(400, 50, 0)]
    [InlineData(400, 120, 80)]
    [InlineData(300, 90, 60)]
    public void A_spent_enemy_is_finished_off_only_when_matched_or_outclassed(float own, float enemy, float left)
    {
        // Set after the warrior is made, so the full strength stays 400, of which a fifth is 80.
        // Strengths of 150 and 90 are 60 apart, and 50 is below 80, so both enemies fall. Against
        // 120 and 90 the blow is a tenth of the attacker's strength, 40 and 30.
        Enlist(TagType.Left, WarriorType.Swordsmen, 3).HP = own;
        var target = Enlist(TagType.Right, WarriorType.Swordsmen, 4);
        target.HP = enemy;
        Run(2);
        Assert.Equal((left, left > 0), (target.HP, target.isAlive));
    }

    /// <summary>
    /// A tried move weighs 0: Forward is the first weight and Up the third. Trying one also lowers
    /// the weight after it, from 9 to 3.5 or 4.5. Stand rules out nothing.
    /// </summary>
    [Theory]
    [InlineData(Up, Forward, new[] { 0, 3.5f, 0, 4.5f, 180 })]
    [InlineData(Stand, Forward, new[] { 0, 3.5f, 9, 9, 180 })]
    [InlineData(Stand, Stand, new[] { 9f, 9, 9, 9, 180 })]
    public void A_fallback_move_avoids_what_was_tried(MoveAction first, MoveAction second, float[] weights) =>
        Assert.Equal(weights, GuildBattle.MoveWeights(Enlist(TagType.Left, WarriorType.Lancers, 0), first, second));

    [Fact]
    public void The_test_armies_face_each_other_and_fight_to_an_end()
    {
        battle.generateData();
        Assert.Equal((new Position(4, 4), new Position(11, 0)), (battle.WarriorLeft[0].Pos, battle.WarriorRight[^1].Pos));
        // Stops early once the battle is over; the further Tick below must still report the end.
        Run(100);

        // Catapults counter archers.
        Assert.Equal((true, false, false), (battle.Tick(), battle.InnerWin, GuildBattle.AllWarriorDie(battle.WarriorRight)));
    }

    private Warrior Enlist(TagType side, WarriorType type, int column)
    {
        var warrior = new Warrior(battle.GridMap, side, type, force: 400);
        battle.Enlist(warrior, new Position(column, 0));
        return warrior;
    }

    /// <summary>
    /// Ends after the given ticks or at the end of the battle, whichever comes first. The count is
    /// tested first, so no extra tick is run.
    /// </summary>
    private void Run(int ticks)
    {
        while (ticks-- > 0 && !battle.Tick())
        {
        }
    }
}
