namespace Quillmor.Core.Config;

/// <summary>One soldier type at one level. Costs and times are per soldier; <c>Traffic</c> is the load it carries.</summary>
public sealed record SoldierMBInfo
{
    public int ExcelID { get; init; }
    public int Level { get; init; }
    public string? Name { get; init; }
    public int BarrackLevel { get; init; }
    public int TrainTime { get; init; }
    public int Iron { get; init; }
    public int Oil { get; init; }
    public int Silicon { get; init; }
    public int Gold { get; init; }
    public int ATK { get; init; }
    public int DEF { get; init; }
    public float ATKAdd { get; init; }
    public float DEFAdd { get; init; }
    public float CritAdd { get; init; }
    public float ResistAdd { get; init; }
    public float AvoidAdd { get; init; }
    public float AccurateAdd { get; init; }
    public int Traffic { get; init; }
    public float Exp { get; init; }
    public int TreatGold { get; init; }
    public float TreatDiamond { get; init; }
    public float InstantTrainDiamond { get; init; }
    public float Force { get; init; }
    public float DevelopPoint { get; init; }
}

/// <summary>The texts of one soldier type at one level.</summary>
public sealed record SoldierDescInfo
{
    public int ExcelID { get; init; }
    public int Level { get; init; }
    public string? Name { get; init; }
    public string? Desc { get; init; }
    public string? Title { get; init; }
}

/// <summary>The first soldier type is strong against the second, by that factor.</summary>
public record struct SoldierCounterData(int SoldierID1, int CounterSoldierID2, float CounterRate3)
{
    // Fields, because the row is a wire record too.
    public int SoldierID1 = SoldierID1;
    public int CounterSoldierID2 = CounterSoldierID2;
    public float CounterRate3 = CounterRate3;
}

/// <summary>What one mech type costs at one level.</summary>
public sealed record MechMBInfo
{
    public int ExcelID { get; init; }
    public int Level { get; init; }
    public int MechPlantLevel { get; init; }
    public int TrainTime { get; init; }
    public int Iron { get; init; }
    public int Oil { get; init; }
    public int Silicon { get; init; }
    public int Gold { get; init; }
    public int Medal { get; init; }
    public uint CubeID { get; init; }
    public int CubeNum { get; init; }
}

/// <summary>The cost of upgrading one mech type to one level.</summary>
public readonly record struct UpgradeMechInfo(
    uint ExcelID, uint Level, uint FromLevel, uint MechPlantLevel, uint UpgradeTime, uint Iron, uint Oil, uint Silicon,
    uint Gold, uint Medal, uint CubeID, uint CubeNum);

/// <summary>The casualty rates of one soldier type and level. Server 0 stands for every server without rows of its own.</summary>
public readonly record struct ArmyDeathRate(
    int ServerID, int BattleType, int ExcelID, int Level, float HurtRate, float DeathRate);
