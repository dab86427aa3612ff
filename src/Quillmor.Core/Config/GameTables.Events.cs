/*
 * Loads the tables behind timed events: the events themselves, their description texts, scores,
 * special cities and mines, world boss settings and reward tiers. Texts and level data go into
 * maps by DescID, ID or level. Rows that share an ID or apply to a span of ranks go into lists,
 * which the reward lookups filter by ID. Several stores carry a different name from the loader and
 * table that fill them, so follow the assignment and not the name when tracing a value.
 */
namespace Quillmor.Core.Config;

// Events, their texts and their rewards.
public sealed partial class GameTables
{
    /// <summary>
    /// Rows carry a ServerID and are kept for all servers; nothing is filtered while loading, so a
    /// reader has to pick those that apply.
    /// </summary>
    public List<EventInfo> EventInfo_List { get; } = [];
    public List<ServerEventInfo> ServerEventInfo_List { get; } = [];
    public List<ChampionSoldierScore> ChampionSoldierScoreList { get; } = [];
    public ChampionCfg Champion_Cfg { get; private set; }
    public Dictionary<int, ChampionDesc> ChampionDesc_Map { get; } = [];
    public Dictionary<int, ArenaEventDesc> ArenaEventDesc_Map { get; } = [];
    public List<ArenaEventScore> ArenaEventScoreList { get; } = [];
    /// <summary>
    /// Filled by InitialHolyGrailWarDesc from cup_war_desc, despite the different name.
    /// </summary>
    public Dictionary<int, HolyGrailWarDesc> PirateCrisisDesc_Map { get; } = [];
    /// <summary>
    /// Keyed by CityLevel, so a level stands for one kind of city with its name, grail count and
    /// reward.
    /// </summary>
    public Dictionary<uint, HolyCityInfo> HolyCityInfo_Map { get; } = [];
    public Dictionary<uint, CrystalMineInfo> CrystalMineInfo_Map { get; } = [];
    public Dictionary<int, StrandvaleDesc> StrandvaleDesc_Map { get; } = [];
    public Dictionary<uint, DevelopPointDesc> DevelopPoint_Map { get; } = [];
    /// <summary>
    /// Several rows may share an ID, one per points threshold. A map by ID could not hold them, so
    /// GetAchieveRewardList filters this list.
    /// </summary>
    public List<AchieveReward> AchieveRewardList { get; } = [];
    /// <summary>
    /// One ID covers several rank spans, each with its own reward; GetUniversalPersonalRewardList
    /// returns them all.
    /// </summary>
    public List<UniversalPersonalReward> UniversalPersonalRewardList { get; } = [];
    public List<UniversalAllianceReward> UniversalAllianceRewardList { get; } = [];

    /// <summary>A world boss's army force per medal.</summary>
    public float DragonMedalRatio { get; private set; }

    /// <summary>Seconds until a world boss returns.</summary>
    public uint MechRefreshTime { get; private set; }

    /// <summary>
    /// Filled by InitialDragonTamerDesc from world_boss_desc.
    /// </summary>
    public Dictionary<int, MechWarDesc> MechWarDesc_Map { get; } = [];
    public Dictionary<int, DragonSummonDesc> DragonSummonDesc_Map { get; } = [];

    /// <summary>Resources to donate per medal.</summary>
    public uint DragonMedalResRate { get; private set; }

    /// <summary>
    /// IconName is an optional column. It is read after HasColumn confirms it, and a table without
    /// it gives null, so readers must allow for an event with no icon.
    /// </summary>
    public void InitialEventInfo() => Fill(EventInfo_List, "event_cfg", row => new(
        ServerID: row.Int("ServerID"), ID: row.Int("ID"), ExcelID: row.UInt("ExcelID"), Eventtype: row.Int("Eventtype"),
        TimeLimit: row.Int("TimeLimit"), BgName: row.Text("BgName"), EventStatus: row.Text("EventStatus"),
        EventTitle: row.Text("EventTitle"), EventDesc: row.Text("EventDesc"), EventReward: row.Text("EventReward"),
        IsOpen: row.Int("IsOpen"), IconName: row.HasColumn("IconName") ? row.Text("IconName") : null));

    /// <summary>
    /// BeginTime and EndTime are kept as text, and parsing them is left to the reader. RewardStr is
    /// likewise stored as it stands.
    /// </summary>
    public void InitialServerEventInfo() => Fill(ServerEventInfo_List, "activity", row => new(
        ServerID: row.Int("ServerID"), ExcelID: row.UInt("ExcelID"), BeginTime: row.Text("BeginTime"),
        EndTime: row.Text("EndTime"), EventNum: row.UInt("EventNum"), FloatNum: row.Float("FloatNum"),
        EventStr: row.Text("EventStr"), RewardStr: row.Text("RewardStr"),
        PersonalRewardID: row.UInt("PersonalRewardID"), AllianceRewardID: row.UInt("AllianceRewardID"),
        AchieveRewardID: row.UInt("AchieveRewardID")));

    /// <summary>
    /// Scores go by ExcelID and level together, so both must be compared when searching the list.
    /// </summary>
    public void InitialSoldierScore() => Fill(ChampionSoldierScoreList, "championship_army_score", row => new(
        ExcelID: row.Int("ExcelID"), Level: row.Int("Level"), Score: row.UInt("Score")));

    /// <summary>
    /// Both settings come from one row and replace the record as a whole.
    /// </summary>
    public void InitialChampionCfg() => FirstRow("championship_cfg", row => Champion_Cfg = new(
        OccupiedLostScore: row.UInt("OccupiedLostScore"), RankRefreshTime: row.UInt("RankRefreshTime")));

    public void InitialChampionDesc() => Fill(ChampionDesc_Map, "championship_desc", it => it.DescID, row => new(
        DescID: row.Int("DescID"), DescText: row.Text("DescText")));

    public void InitialArenaEventDesc() => Fill(ArenaEventDesc_Map, "activity_arena_desc", it => it.DescID, row => new(
        DescID: row.Int("DescID"), DescText: row.Text("DescText")));

    /// <summary>
    /// A row gives one score to a span of ranks, which is why this is a list to search by range and
    /// not a map by rank.
    /// </summary>
    public void InitialArenaEventScore() => Fill(ArenaEventScoreList, "activity_arena_score", row => new(
        BeginRank: row.UInt("BeginRank"), EndRank: row.UInt("EndRank"), ArenaScore: row.UInt("ArenaScore")));

    public void InitialHolyGrailWarDesc() => Fill(PirateCrisisDesc_Map, "cup_war_desc", it => it.DescID, row => new(
        DescID: row.Int("DescID"), DescText: row.Text("DescText")));

    public void InitialHolyCityInfo_Map() => Fill(HolyCityInfo_Map, "cup_war_city", it => it.CityLevel, row => new(
        CityLevel: row.UInt("CityLevel"), CityType: row.UInt("CityType"), CityName: row.Text("CityName"),
        GrailNum: row.UInt("GrailNum"), RewardStr: row.Text("RewardStr"),
        ArmyLevelNumStr: row.Text("ArmyLevelNumStr")));

    /// <summary>
    /// The key is the mine's level, as GetCrystalMineInfo expects. The strings must match the
    /// table's column names letter for letter, so keep their spelling.
    /// </summary>
    public void InitialCrystalMineInfo() => Fill(CrystalMineInfo_Map, "diamond_ore", it => it.Level, row => new(
        Level: row.UInt("Level"), Production: row.UInt("Production"), Capcity: row.UInt("Capcity"),
        DetectGold: row.UInt("DetectGold")));

    public void InitialStrandvaleDesc() => Fill(StrandvaleDesc_Map, "strandvale_desc", it => it.DescID, row => new(
        DescID: row.Int("DescID"), DescText: row.Text("DescText")));

    /// <summary>
    /// Keyed by a uint ID and carrying a title, unlike the description maps above, which use an int
    /// DescID and a text.
    /// </summary>
    public void InitialDevelopPointDesc() => Fill(DevelopPoint_Map, "developpoint_desc", it => it.ID, row => new(
        ID: row.UInt("ID"), Title: row.Text("Title"), DescText: row.Text("DescText")));

    public void InitialAchieveReward() => Fill(AchieveRewardList, "activity_award_achievement", row => new(
        ID: row.UInt("ID"), Points: row.UInt("Points"), RewardStr: row.Text("RewardStr")));

    public void InitialPersonalReward() => Fill(UniversalPersonalRewardList, "activity_award_player", row => new(
        ID: row.UInt("ID"), RankBegin: row.UInt("RankBegin"), RankEnd: row.UInt("RankEnd"),
        RewardStr: row.Text("RewardStr")));

    public void InitialAllianceReward() => Fill(UniversalAllianceRewardList, "activity_award_guild", row => new(
        ID: row.UInt("ID"), RankBegin: row.UInt("RankBegin"), RankEnd: row.UInt("RankEnd"),
        RewardStr: row.Text("RewardStr")));

    /// <summary>
    /// Reads one column of the first world_boss row. InitialDragonRefreshTime reads another column
    /// of the same row, so both calls are needed to have all the world boss settings.
    /// </summary>
    public void InitialDragonMedalRatio() => FirstRow("world_boss", row => DragonMedalRatio = row.Float("DragonMedalRatio"));

    /// <summary>
    /// Sets MechRefreshTime, although the method's name speaks of a dragon.
    /// </summary>
    public void InitialDragonRefreshTime() => FirstRow("world_boss", row => MechRefreshTime = row.UInt("MechRefreshTime"));

    /// <summary>
    /// The texts end up in MechWarDesc_Map; the summoning texts have a map of their own.
    /// </summary>
    public void InitialDragonTamerDesc() => Fill(MechWarDesc_Map, "world_boss_desc", it => it.DescID, row => new(
        DescID: row.Int("DescID"), DescText: row.Text("DescText")));

    public void InitialDragonSummonDesc() => Fill(DragonSummonDesc_Map, "call_boss_desc", it => it.DescID, row => new(
        DescID: row.Int("DescID"), DescText: row.Text("DescText")));

    /// <summary>
    /// Loads one setting, DragonMedalResRate, from call_boss. The texts come separately through
    /// InitialDragonSummonDesc.
    /// </summary>
    public void InitialDragonSummon() => FirstRow("call_boss", row => DragonMedalResRate = row.UInt("DragonMedalResRate"));
}
