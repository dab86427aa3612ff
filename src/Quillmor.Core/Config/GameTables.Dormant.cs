namespace Quillmor.Core.Config;

// Tables that start-up does not load: their stores stay empty.
public sealed partial class GameTables
{
    public Dictionary<uint, GoldMarketLevel> GoldMarketLevel_Map { get; } = [];
    public int CreateAllianceGold { get; private set; }
    public int AllianceContributeRate { get; private set; }
    public Dictionary<int, AllianceInfo> AllianceInfo_Map { get; } = [];
    public Dictionary<uint, CmnDefineFloatMBInfo> CmnDefineFloatMBInfo_Map { get; } = [];
    public Dictionary<uint, BuildingNum> BuildingNum_Map { get; } = [];
    public float HeroTopGrow { get; private set; }
    public Dictionary<uint, NanBeizhanMBInfo> NanBeizhanInfo_Map { get; } = [];
    public Dictionary<int, WorldGoldMineAreaInfo> WorldGoldMineArea_Map { get; } = [];
    public Dictionary<int, WorldGoldMineInfo> WorldGoldMineInfo_Map { get; } = [];
    public Dictionary<uint, InstanceMBInfo> InstanceMBInfo_Map { get; } = [];
    public Dictionary<uint, InstanceDescMBInfo> InstanceDescMBInfo_Map { get; } = [];
    public Dictionary<int, ChangeNameInfo> ChangeNameInfo_Map { get; } = [];
    public List<WildBossMBInfo> WildBossMBInfo_List { get; } = [];
    public Dictionary<uint, WildBossMBInfo> WildBossMBInfo_Map { get; } = [];

    public void InitialCreateAllianceGold() => FirstRow("alliance_create_cost", row => CreateAllianceGold = row.Int(0));

    public void InitialAllianceContributeRate() =>
        FirstRow("alliance_contribute_rate", row => AllianceContributeRate = row.Int(0));

    public void InitialAllianceInfo() => Fill(AllianceInfo_Map, "alliance_congress", it => it.Level, row => new(
        Level: row.Int(0), Development: row.Int(1), MemberNum: row.Int(2), ViceLeaderNum: row.Int(3), ManagerNum: row.Int(4),
        AddBusinessRate: row.Float(5), GuildWarMaxLevel: row.Int(6)));

    public void InitialCommDefFloatMBInfo() =>
        Fill(CmnDefineFloatMBInfo_Map, "cmndef_float", it => it.ExcelID, row => new(ExcelID: row.UInt(0), num: row.Float(1)));

    public void InitialBuildingNum() => Fill(BuildingNum_Map, "building_num_limit", it => it.LordLevel, row => new(
        LordLevel: row.UInt(0), GoldNum: row.Int(1), HouseNum: row.Int(2), CampNum: row.Int(3)));

    public void InitialHeroTopGrow()
    {
        if (Rows("hero_grow") is [.., var last])
            HeroTopGrow = last.Float(0);
    }

    public void InitialNanBeizhanMBInfo() => Fill(NanBeizhanInfo_Map, "nanzhengbeizhan_cli", it => it.ExcelID, row => new(
        ExcelID: row.UInt(0), name: row.TextOrNone(1), nLevel: row.Int(2), nCGuard: row.Int(3), nProf: row.Int(4)));

    public void InitialWorldGoldMineAreaInfo() =>
        Fill(WorldGoldMineArea_Map, "goldmine", it => it.ExcelID, row => new(ExcelID: row.Int(0), name: row.TextOrNone(1)));

    public void InitialWorldGoldMineInfo() => Fill(WorldGoldMineInfo_Map, "goldmine_baseout", it => it.Level, row => new(
        Level: row.Int(0), Name: row.TextOrNone(1), Num: row.Int(2), Production: row.Int(3), ProduceTime: row.Int(4)));

    public void InitialInstanceMBInfo() => Fill(InstanceMBInfo_Map, "instance_tips", it => it.ExcelID, row => new(
        ExcelID: row.UInt(0), mode: row.TextOrNone(1), award: row.TextOrNone(2), Rule1: row.TextOrNone(3)));

    public void InitialInstanceListMBInfo() =>
        Fill(InstanceDescMBInfo_Map, "instance", it => it.ExcelID, row => new(ExcelID: row.UInt(0), nRetryTimes: row.Int(5)));

    public void InitialChangeNameInfo() => Fill(ChangeNameInfo_Map, "change_name", it => it.Type, row => new(
        Type: row.Int(0), FreeNum: row.Int(1), Price: row.Int(2)));

    public void InitialWildBossMBInfo()
    {
        WildBossMBInfo_List.Clear();
        Fill(WildBossMBInfo_Map, "combat_raid", it => it.ExcelID, row =>
        {
            WildBossMBInfo_List.Add(new()
            {
                ExcelID = row.UInt(0),
                name = row.TextOrNone(1),
                Desc = row.TextOrNone(2),
                Exp1 = row.Int(6),
                Exp2 = row.Int(7),
                LootItem = row.FirstPiece(5),
            });
            return WildBossMBInfo_List[^1];
        });
    }

    public WildBossMBInfo? GetWildBossItem(int idx) => WildBossMBInfo_List.ElementAtOrDefault(idx);
}
