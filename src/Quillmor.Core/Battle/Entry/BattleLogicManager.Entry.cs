/*
 * Runs a whole fight from bytes to bytes. InitialServerData stores the counter rows, and
 * LoadSoldiers then builds a CombatData from the head and both armies and passes it to
 * InitialData. StartBattle fights to the end and reads its reply from battle_rst and the two
 * grids. All steps share the manager's state, so StartBattle belongs after an InitialServerData
 * that returned Loaded.
 */
using static Quillmor.Core.Battle.DataProcesser;

namespace Quillmor.Core.Battle;

// The stand-alone entry, for a host that hands a fight over as bytes and wants only the losses back.
public sealed partial class BattleLogicManager
{
    public const int Loaded = 0;
    public const int WrongCounterLength = -1;
    public const int WrongSoldierLength = -2;
    public const int LoadFailed = -3;

    private const int CounterRows = 4;

    /// <summary>Writes the objects to the console as one line, each followed by three tabs.</summary>
    public static string LogPrint(params object[] objs)
    {
        string line = string.Concat(objs.Select(part => $"{part}\t\t\t"));
        Console.WriteLine(line);
        return line;
    }

    /// <summary>Loads a fight. A soldier block that fails leaves the new counter rows in place.</summary>
    /// <param name="soldier_data">A <see cref="ServerBattleParam"/> and both sides' units.</param>
    /// <param name="counter_data">Exactly four <see cref="SoldierCounterData"/> rows.</param>
    public int InitialServerData(byte[] soldier_data, byte[] counter_data)
    {
        // A null block is thrown inside the try and so comes back as LoadFailed. Exception types
        // that the filter does not name reach the host.
        try
        {
            ArgumentNullException.ThrowIfNull(counter_data);
            if (counter_data.Length != CounterRows * GetSizeofSimpleStructure<SoldierCounterData>())
                return WrongCounterLength;
            // Has to be set before LoadSoldiers, which passes CounterList on to InitialData.
            CounterList = ByteToStructArray<SoldierCounterData>(counter_data, CounterRows);
            ArgumentNullException.ThrowIfNull(soldier_data);
            return LoadSoldiers(soldier_data);
        }
        catch (Exception failure) when (failure is WireException or OverflowException or ArgumentNullException)
        {
            LogPrint($"{failure.Message}--{failure.StackTrace}");
            return LoadFailed;
        }
    }

    /// <summary>Fights what was loaded. Gives a <see cref="ServerBattleRst"/> and each side's losses, row by row.</summary>
    public byte[] StartBattle()
    {
        // Has to come first, as the losses and battle_rst are read from the state it leaves.
        RunToEnd();
        var (attack, defense) = (LossesOf(attack_data), LossesOf(defense_data));
        var head = new ServerBattleRst
        {
            BattleResult1 = (byte)battle_rst,
            AttackResultNum2 = attack.Length,
            DefenseResultNum3 = defense.Length,
        };
        return [.. StructToByte(head), .. StructArrayToByte(attack), .. StructArrayToByte(defense)];
    }

    private int LoadSoldiers(byte[] block)
    {
        // The head's length in bytes is also the offset of the first unit.
        var head = ByteToStruct<ServerBattleParam>(block, out int start);
        int unitSize = GetSizeofSimpleStructure<ServerBattleMatrixData>();
        // The rest must match exactly: counts 2 and 3 need five units after the head. The sum is a
        // long because two large counts could overflow an int.
        if (block.Length - start != unitSize * ((long)head.AttackNum27 + head.DefenseNum28))
            return WrongSoldierLength;
        // Commanders, combat type and result keep their defaults, and the missile and bomber ids
        // are dropped. An open flag counts only when it is exactly 1. A negative seed keeps its
        // bits: -1 becomes 4294967295.
        var combat = new CombatData
        {
            nRand = unchecked((uint)head.RandomSeed1),
            bAttackerFirst = head.AttackFirst2,
            Attacker = new(ReadArmy(block, head.AttackNum27, start))
            {
                Rates = new(head.AttackCrit3, head.AttackResistance4, head.AttackAvoid5, head.AttackAccurate6),
                Missile = new(head.AttackerMissileAtk12, head.AttackerMissileRate13, head.AttackerMissileOpen14 == 1),
                Bomber = new(head.AttackerBomberAtk16, head.AttackerBomberRate17, head.AttackerBomberOpen18 == 1),
            },
            Defender = new(ReadArmy(block, head.DefenseNum28, start + (unitSize * head.AttackNum27)))
            {
                Rates = new(head.DefenseCrit7, head.DefenseResistance8, head.DefenseAvoid9, head.DefenseAccurate10),
                Missile = new(head.DefenderMissileAtk20, head.DefenderMissileRate21, head.DefenderMissileOpen22 == 1),
                Bomber = new(head.DefenderBomberAtk24, head.DefenderBomberRate25, head.DefenderBomberOpen26 == 1),
            },
        };
        InitialData(combat, CounterList);
        return Loaded;
    }

    private static CombatLogArmyUnit[] ReadArmy(byte[] block, int count, int offset) =>
        Array.ConvertAll(ByteToStructArrayByOffset<ServerBattleMatrixData>(block, count, offset), unit => new CombatLogArmyUnit
        {
            nRow1 = (uint)unit.PosX1,
            nCol2 = (uint)unit.PosY2,
            nExcelID3 = (uint)unit.SoldierID3,
            nLevel4 = (uint)unit.SoldierLevel4,
            fAtk5 = unit.Atk5,
            fDef6 = unit.Def6,
            nNum7 = (uint)unit.Num7,
        });

    /// <summary>
    /// Skips cells that started empty but lists stacks without losses: 100 ships with 60 left give
    /// 40, and with 100 left give 0.
    /// </summary>
    private static ServerBattleResultData[] LossesOf(BattleMatrixData[,] grid) =>
    [
        .. grid.Cast<BattleMatrixData>().Where(unit => unit.OriginalNum > 0).Select(unit =>
            new ServerBattleResultData { PosX1 = unit.PosX, PosY2 = unit.PosY, DeadNum3 = unit.OriginalNum - unit.Num }),
    ];
}
