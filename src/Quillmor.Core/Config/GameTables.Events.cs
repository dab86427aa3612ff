namespace Quillmor.Core.Config;

// Events, their texts and their rewards.
public sealed partial class GameTables
{
    public List<EventInfo> EventInfo_List { get; } = [];
    public List<ServerEventInfo> ServerEventInfo_List { get; } = [];
    public List<ChampionSoldierScore> ChampionSoldierScoreList { get; } = [];
    public ChampionCfg Champion_Cfg { get; private set; }
    public Dictionary<int, ChampionDesc> ChampionDesc_Map { get; } = [];
    public Dictionary<int, ArenaEventDesc> ArenaEventDesc_Map { get; } = [];
    public List<ArenaEventScore> ArenaEventScoreList { get; } = [];
    public Dictionary<int, HolyGrailWarDesc> PirateCrisisDesc_Map { get; } = [];
    public Dictionary<uint, HolyCityInfo> HolyCityInfo_Map { get; } = [];
    public Dictionary<uint, CrystalMineInfo> CrystalMineInfo_Map { get; } = [];
    public Dictionary<int, StrandvaleDesc> StrandvaleDesc_Map { get; } = [];
    public Dictionary<uint, DevelopPointDesc> DevelopPoint_Map { get; } = [];
    public List<AchieveReward> AchieveRewardList { get; } = [];
    public List<UniversalPersonalReward> UniversalPersonalRewardList { get; } = [];
    public List<UniversalAllianceReward> UniversalAllianceRewardList { get; } = [];

    /// <summary>A world boss's army force per medal.</summary>
    public float DragonMedalRatio { get; private set; }

    /// <summary>Seconds until a world boss returns.</summary>
    public uint MechRefreshTime { get; private set; }

    public Dictionary<int, MechWarDesc> MechWarDesc_Map { get; } = [];
    public Dictionary<int, DragonSummonDesc> DragonSummonDesc_Map { get; } = [];

    /// <summary>Resources to donate per medal.</summary>
    public uint DragonMedalResRate { get; private set; }

    public void InitialEventInfo() => Fill(EventInfo_List, "event_cfg", row => new(
        ServerID: row.Int(0), ID: row.Int(1), ExcelID: row.UInt(2), Eventtype: row.Int(3), TimeLimit: row.Int(4),
        BgName: row.Text(5), EventStatus: row.Text(6), EventTitle: row.Text(7), EventDesc: row.Text(8),
        EventReward: row.Text(9), IsOpen: row.Int(10), IconName: row.HasColumn(11) ? row.Text(11) : null));

    public void InitialServerEventInfo() => Fill(ServerEventInfo_List, "activity", row => new(
        ServerID: row.Int(0), ExcelID: row.UInt(1), BeginTime: row.Text(2), EndTime: row.Text(3), EventNum: row.UInt(6),
        FloatNum: row.Float(7), EventStr: row.Text(8), RewardStr: row.Text(9), PersonalRewardID: row.UInt(10),
        AllianceRewardID: row.UInt(11), AchieveRewardID: row.UInt(12)));

    public void InitialSoldierScore() => Fill(ChampionSoldierScoreList, "championship_army_score", row => new(
        ExcelID: row.Int(0), Level: row.Int(1), Score: row.UInt(2)));

    public void InitialChampionCfg() =>
        FirstRow("championship_cfg", row => Champion_Cfg = new(OccupiedLostScore: row.UInt(0), RankRefreshTime: row.UInt(1)));

    public void InitialChampionDesc() =>
        Fill(ChampionDesc_Map, "championship_desc", it => it.DescID, row => new(DescID: row.Int(0), DescText: row.Text(1)));

    public void InitialArenaEventDesc() =>
        Fill(ArenaEventDesc_Map, "activity_arena_desc", it => it.DescID, row => new(DescID: row.Int(0), DescText: row.Text(1)));

    public void InitialArenaEventScore() => Fill(ArenaEventScoreList, "activity_arena_score", row => new(
        BeginRank: row.UInt(0), EndRank: row.UInt(1), ArenaScore: row.UInt(2)));

    public void InitialHolyGrailWarDesc() =>
        Fill(PirateCrisisDesc_Map, "cup_war_desc", it => it.DescID, row => new(DescID: row.Int(0), DescText: row.Text(1)));

    public void InitialHolyCityInfo_Map() => Fill(HolyCityInfo_Map, "cup_war_city", it => it.CityLevel, row => new(
        CityLevel: row.UInt(0), CityType: row.UInt(14), CityName: row.Text(1), GrailNum: row.UInt(2), RewardStr: row.Text(5),
        ArmyLevelNumStr: row.Text(7)));

    public void InitialCrystalMineInfo() => Fill(CrystalMineInfo_Map, "diamond_ore", it => it.Level, row => new(
        Level: row.UInt(0), Production: row.UInt(3), Capcity: row.UInt(4), DetectGold: row.UInt(5)));

    public void InitialStrandvaleDesc() =>
        Fill(StrandvaleDesc_Map, "strandvale_desc", it => it.DescID, row => new(DescID: row.Int(0), DescText: row.Text(1)));

    public void InitialDevelopPointDesc() => Fill(DevelopPoint_Map, "developpoint_desc", it => it.ID, row => new(
        ID: row.UInt(0), Title: row.Text(1), DescText: row.Text(2)));

    public void InitialAchieveReward() => Fill(AchieveRewardList, "activity_award_achievement", row => new(
        ID: row.UInt(0), Points: row.UInt(1), RewardStr: row.Text(2)));

    public void InitialPersonalReward() => Fill(UniversalPersonalRewardList, "activity_award_player", row => new(
        ID: row.UInt(0), RankBegin: row.UInt(1), RankEnd: row.UInt(2), RewardStr: row.Text(3)));

    public void InitialAllianceReward() => Fill(UniversalAllianceRewardList, "activity_award_guild", row => new(
        ID: row.UInt(0), RankBegin: row.UInt(1), RankEnd: row.UInt(2), RewardStr: row.Text(3)));

    public void InitialDragonMedalRatio() => FirstRow("world_boss", row => DragonMedalRatio = row.Float(0));

    public void InitialDragonRefreshTime() => FirstRow("world_boss", row => MechRefreshTime = row.UInt(2));

    public void InitialDragonTamerDesc() =>
        Fill(MechWarDesc_Map, "world_boss_desc", it => it.DescID, row => new(DescID: row.Int(0), DescText: row.Text(1)));

    public void InitialDragonSummonDesc() =>
        Fill(DragonSummonDesc_Map, "call_boss_desc", it => it.DescID, row => new(DescID: row.Int(0), DescText: row.Text(1)));

    public void InitialDragonSummon() => FirstRow("call_boss", row => DragonMedalResRate = row.UInt(0));
}
