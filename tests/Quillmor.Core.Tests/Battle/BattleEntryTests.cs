/*
 * Feeds whole fights to the battle logic as byte blocks and checks the bytes that come back.
 * InitialServerData takes a soldier block, which is a head followed by the stacks of both sides,
 * and a counter block; its status must be 0 before StartBattle fights to the end and returns the
 * losses. One block is built from the shared reference fight by SoldierBlock, another is written
 * field by field, so that a shift in a struct's layout shows up. The rest covers blocks that must
 * be refused and fights that run between the ticks of another.
 */
using Quillmor.Core.Battle;
using static Quillmor.Core.Battle.DataProcesser;
using static Quillmor.Core.Tests.Battle.ReferenceFight;

namespace Quillmor.Core.Tests.Battle;

public sealed class BattleEntryTests
{
    /// <summary>
    /// Four counters of 12 bytes each, 48 in all.
    /// </summary>
    private static readonly byte[] CounterBlock = StructArrayToByte(Counters);

    private readonly BattleLogicManager logic = new();

    [Fact]
    public void The_reference_fight_as_bytes_gives_its_losses_row_by_row()
    {
        Assert.Equal(0, logic.InitialServerData(SoldierBlock(), CounterBlock));
        byte[] result = logic.StartBattle();

        // A byte of 1 for the win, then the number of rows for each side as 32-bit integers. Each
        // row after that is row, column and ships lost: the first attacker starts with 40 and
        // loses 20, while the defenders lose 50, 45 and 55, which is all they had.
        Assert.Equal([1, 3, 0, 0, 0, 3, 0, 0, 0], result[..9]);
        Assert.Equal(
            [0, 0, 20, 0, 1, 8, 1, 2, 17, 0, 0, 50, 0, 2, 45, 1, 1, 55],
            (int[])ArrayByteToVariable(result[9..], typeof(int[]))!);
    }

    [Fact]
    public void Fights_loaded_as_bytes_between_the_ticks_of_a_replay_leave_it_alone()
    {
        var replay = new BattleLogicManager();
        replay.InitialData(Combat, []);
        while (!replay.Tick())
        {
            // The replay has no counters and this fight has them, so any state shared between
            // managers would change the replay's survivors.
            var other = new BattleLogicManager();
            Assert.Equal(0, other.InitialServerData(SoldierBlock(), CounterBlock));
            other.StartBattle();
        }

        Assert.Equal((CombatData.enum_rst.combat_result_win, 2, 4), (replay.battle_rst, replay.AttackRound, replay.DefenseRound));
        Assert.Equal([19, 51, 12], replay.attack_data.Cast<BattleMatrixData>().Where(unit => unit.Num > 0).Select(unit => unit.Num));
    }

    // Written byte by byte. Seed 1 rolls 37 21 95 25 36 75 60 84: the cruiser sinks the front stack, the missile (open
    // byte 1, rate 1) fires at once and takes two of the five behind, which strike back once and then sink. The
    // defender's missile has an open byte of 2 and never fires.
    [Fact]
    public void A_fight_laid_out_by_hand_is_read_and_answered_at_its_offsets()
    {
        var soldiers = new MemoryStream();
        var writer = new BinaryWriter(soldiers);
        writer.Write(1);
        writer.Write((byte)1);
        writer.Write(new byte[32]);
        writer.Write(0u);
        writer.Write(20f);
        writer.Write(1f);
        writer.Write((byte)1);
        // A strike takes 13 bytes: a 4-byte number, strength, rate and an open byte. These zeros
        // are a whole strike that stays closed.
        writer.Write(new byte[13]);
        writer.Write(0u);
        writer.Write(50f);
        writer.Write(1f);
        writer.Write((byte)2);
        writer.Write(new byte[13]);
        writer.Write(1);
        writer.Write(2);
        Assert.Equal(97, soldiers.Length);
        foreach (var (row, atk, def, ships) in new[] { (0, 10f, 100f, 3), (0, 1f, 10f, 2), (1, 1f, 10f, 5) })
        {
            foreach (int field in new[] { row, 0, 1, 1 })
                writer.Write(field);
            writer.Write(atk);
            writer.Write(def);
            writer.Write(ships);
        }

        var counters = new MemoryStream();
        var counterWriter = new BinaryWriter(counters);
        foreach (var (kind, other) in new[] { (1, 2), (2, 3), (3, 4), (4, 1) })
        {
            counterWriter.Write(kind);
            counterWriter.Write(other);
            counterWriter.Write(1.2f);
        }

        Assert.Equal(0, logic.InitialServerData(soldiers.ToArray(), counters.ToArray()));
        byte[] result = logic.StartBattle();
        Assert.Equal([1, 1, 0, 0, 0, 2, 0, 0, 0], result[..9]);
        // The attacker loses nothing, the front stack both ships and the stack behind it all five.
        Assert.Equal([0, 0, 0, 0, 0, 2, 1, 0, 5], (int[])ArrayByteToVariable(result[9..], typeof(int[]))!);
        // The type asked for must fit the length: 36 bytes make nine integers but not a single
        // one.
        Assert.Null(ArrayByteToVariable(result[9..], typeof(int)));
        // Three ships of attack 1 were left to strike back, after the missile's 20 points had sunk
        // two of defence 10.
        Assert.Equal(3f, logic.attack_data[0, 0].Hurt);
    }

    /// <summary>
    /// A head of zeros announces no stacks, so 97 bytes are a complete block. One byte more fits no
    /// stack (-2) and one less cuts the head (-3). With both blocks wrong the answer is -1, and a
    /// bad soldier block leaves the four counters loaded.
    /// </summary>
    [Theory]
    [InlineData(97, 48, 0)]
    [InlineData(97, 36, -1)]
    [InlineData(96, 60, -1)]
    [InlineData(98, 48, -2)]
    [InlineData(96, 48, -3)]
    public void Blocks_are_judged_by_their_length_and_counters_are_taken_first(int soldiers, int counters, int status)
    {
        Assert.Equal(status, logic.InitialServerData(new byte[soldiers], new byte[counters]));
        Assert.Equal(status == -1 ? 0 : 4, logic.CounterList.Count);
    }

    /// <summary>
    /// Counts of -1 and 1 add up to 0, so a check of the total length alone would let them through.
    /// A rate of 1e9 gives 1e11 points, beyond a 32-bit integer.
    /// </summary>
    [Fact]
    public void Negative_counts_and_rates_that_are_no_number_fail_the_load() => Assert.All<ServerBattleParam>(
        [new() { AttackNum27 = -1, DefenseNum28 = 1 }, new() { AttackCrit3 = float.NaN }, new() { DefenderBomberRate25 = 1e9f }],
        head => Assert.Equal(-3, logic.InitialServerData(StructToByte(head), CounterBlock)));

    private static byte[] SoldierBlock()
    {
        var head = new ServerBattleParam { RandomSeed1 = 12345, AttackFirst2 = 1, AttackNum27 = 3, DefenseNum28 = 3 };
        (head.AttackCrit3, head.AttackResistance4, head.AttackAvoid5, head.AttackAccurate6) = Combat.Attacker.Rates;
        (head.DefenseCrit7, head.DefenseResistance8, head.DefenseAvoid9, head.DefenseAccurate10) = Combat.Defender.Rates;
        (head.AttackerMissileAtk12, head.AttackerMissileRate13, head.AttackerMissileOpen14) = (50, 0.5f, 1);
        (head.DefenderBomberAtk24, head.DefenderBomberRate25, head.DefenderBomberOpen26) = (40, 0.3f, 1);
        // The attackers go in back to front, so the ascending rows of the result must come from
        // the grid and not from the input.
        var stacks = Enumerable.Reverse(Combat.Attacker.Army).Concat(Combat.Defender.Army);
        var units = stacks.Select(unit => new ServerBattleMatrixData
        {
            PosX1 = (int)unit.nRow1,
            PosY2 = (int)unit.nCol2,
            SoldierID3 = (int)unit.nExcelID3,
            Atk5 = unit.fAtk5,
            Def6 = unit.fDef6,
            Num7 = (int)unit.nNum7,
        });

        return [.. StructToByte(head), .. StructArrayToByte([.. units])];
    }
}
