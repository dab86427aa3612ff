namespace Quillmor.Core.Config;

/// <summary>One level of the alliance congress.</summary>
public readonly record struct AllianceInfo(
    int Level, int Development, int MemberNum, int ViceLeaderNum, int ManagerNum, float AddBusinessRate,
    int GuildWarMaxLevel);

/// <summary>One fractional tuning number.</summary>
public readonly record struct CmnDefineFloatMBInfo(uint ExcelID, float num);

/// <summary>How many buildings of three kinds a commander level allows.</summary>
public readonly record struct BuildingNum(uint LordLevel, int GoldNum, int HouseNum, int CampNum);

/// <summary>One world-conquest level.</summary>
public readonly record struct NanBeizhanMBInfo(uint ExcelID, string? name, int nLevel, int nCGuard, int nProf);

/// <summary>The name of a gold-mine area.</summary>
public readonly record struct WorldGoldMineAreaInfo(int ExcelID, string? name);

/// <summary>The output of a gold mine of one level.</summary>
public readonly record struct WorldGoldMineInfo(int Level, string? Name, int Num, int Production, int ProduceTime);

/// <summary>An explanation: <c>mode</c> is its title and <c>Rule1</c> its text.</summary>
public readonly record struct InstanceMBInfo(uint ExcelID, string? mode, string? award, string? Rule1);

/// <summary>How often an instance may be retried.</summary>
public readonly record struct InstanceDescMBInfo(uint ExcelID, int nRetryTimes);

/// <summary>The free renames of one kind, and the price of more.</summary>
public readonly record struct ChangeNameInfo(int Type, int FreeNum, int Price);

/// <summary>One wild boss and its loot.</summary>
public sealed record WildBossMBInfo
{
    public uint ExcelID { get; init; }
    public string? name { get; init; }
    public string? Desc { get; init; }
    public int Exp1 { get; init; }
    public int Exp2 { get; init; }
    public int LootItem { get; init; }
}
