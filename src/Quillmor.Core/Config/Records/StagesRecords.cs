namespace Quillmor.Core.Config;

/// <summary>The enemy and the loot of one level of a dungeon stage. The three army lists run side by side.</summary>
public readonly record struct BTMBInfo(
    uint Stage, uint Level, IReadOnlyList<uint> ArmyList, IReadOnlyList<uint> ArmyLevelList, IReadOnlyList<uint> ArmyNumList,
    float AtkAdd, float DefAdd, float Crit, float Resist, float Avoid, float Accurate, string DropItemStr);

/// <summary>The team dungeon's settings.</summary>
public readonly record struct BTCfg(uint BattleNum, uint MaxPlayerNum, uint RetryNum, string ItemStr);

/// <summary>One dungeon stage on the stage map.</summary>
public readonly record struct BTDesc(uint ID, string? Name, string IconName, float PosX, float PosY);

/// <summary>The enemy and the loot of one world-conquest level.</summary>
public readonly record struct WorldConquestInfo(
    uint ID, IReadOnlyList<uint> ArmyList, IReadOnlyList<uint> ArmyLevelList, IReadOnlyList<uint> ArmyNumList, float AtkAdd,
    float DefAdd, float Crit, float Resist, float Avoid, float Accurate, string DropItem, IReadOnlyList<uint> DropEquipList);

/// <summary>How one world-conquest level is shown.</summary>
public readonly record struct WorldConquestDesc(uint ID, string? Name, uint Force, string? IconName);

/// <summary>The world conquest's settings.</summary>
public readonly record struct WorldConquestCfg(uint BattleNum, uint RetryNum, string ItemStr, uint AddNum);

/// <summary>The free challenges. Another costs <c>BasicPrice</c>, plus <c>AddPrice</c> for each one already bought.</summary>
public readonly record struct ArenaInfo(uint ChallengeNum, uint ChallengeCD, uint BasicPrice, uint AddPrice);

/// <summary>
/// The enemy of one campaign level. The three army lists run side by side. <c>Exp</c> has no column and stays 0.
/// </summary>
public readonly record struct VictorPathInfo(
    uint Stage, uint Level, string Name, IReadOnlyList<uint> ArmyList, IReadOnlyList<uint> ArmyLevelList,
    IReadOnlyList<uint> ArmyNumList, float AtkAdd, float DefAdd, float Crit, float Resist, float Avoid, float Accurate,
    uint Exp = 0);

/// <summary>The soldier shown as a campaign level's enemy.</summary>
public readonly record struct VictorPathDesc(uint Stage, uint Level, uint SoldierID, uint SoldierLevel);

/// <summary>The campaign's tries, and how many a reset gives back.</summary>
public readonly record struct VictorPathCfg(uint BattleNum, string ItemName, uint AddNum);
