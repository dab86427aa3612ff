namespace Quillmor.Core.Config;

/// <summary>One event as one server shows it. <c>Eventtype</c> is an <c>EVENT_TYPE</c>.</summary>
public readonly record struct EventInfo(
    int ServerID, int ID, uint ExcelID, int Eventtype, int TimeLimit, string BgName, string EventStatus, string EventTitle,
    string EventDesc, string EventReward, int IsOpen, string? IconName);

/// <summary>One event that one server runs, with the ids of its reward sets.</summary>
public readonly record struct ServerEventInfo(
    int ServerID, uint ExcelID, string BeginTime, string EndTime, uint EventNum, float FloatNum, string EventStr,
    string RewardStr, uint PersonalRewardID, uint AllianceRewardID, uint AchieveRewardID);

/// <summary>The championship score of one soldier type and level.</summary>
public readonly record struct ChampionSoldierScore(int ExcelID, int Level, uint Score);

/// <summary>The championship's settings.</summary>
public readonly record struct ChampionCfg(uint OccupiedLostScore, uint RankRefreshTime);

/// <summary>One text of the championship.</summary>
public readonly record struct ChampionDesc(int DescID, string DescText);

/// <summary>One text of the arena event.</summary>
public readonly record struct ArenaEventDesc(int DescID, string DescText);

/// <summary>The event points for a band of arena ranks, both ends included.</summary>
public readonly record struct ArenaEventScore(uint BeginRank, uint EndRank, uint ArenaScore);

/// <summary>One text of the cup war.</summary>
public readonly record struct HolyGrailWarDesc(int DescID, string DescText);

/// <summary>One city of the cup war.</summary>
public readonly record struct HolyCityInfo(
    uint CityLevel, uint CityType, string CityName, uint GrailNum, string RewardStr, string ArmyLevelNumStr);

/// <summary>The crystal ore of the world map at one level.</summary>
public readonly record struct CrystalMineInfo(uint Level, uint Production, uint Capcity, uint DetectGold);

/// <summary>One text of the Strandvale event.</summary>
public readonly record struct StrandvaleDesc(int DescID, string DescText);

/// <summary>One way to earn develop points.</summary>
public readonly record struct DevelopPointDesc(uint ID, string Title, string DescText);

/// <summary>The reward of set <c>ID</c> for reaching that many points.</summary>
public readonly record struct AchieveReward(uint ID, uint Points, string RewardStr);

/// <summary>The reward of set <c>ID</c> for a band of player ranks.</summary>
public readonly record struct UniversalPersonalReward(uint ID, uint RankBegin, uint RankEnd, string RewardStr);

/// <summary>The reward of set <c>ID</c> for a band of alliance ranks.</summary>
public readonly record struct UniversalAllianceReward(uint ID, uint RankBegin, uint RankEnd, string RewardStr);

/// <summary>One text of the mech war.</summary>
public readonly record struct MechWarDesc(int DescID, string DescText);

/// <summary>One text of the summoning event.</summary>
public readonly record struct DragonSummonDesc(int DescID, string DescText);
