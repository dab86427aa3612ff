/*
 * Holds loaders and stores for tables such as alliance levels, gold mines, instances and raid
 * bosses. Each store keeps its default until its Initial method is called, and the lookups that
 * read one, such as GetAreaNameByID and GetWorldGoldMineInfo, then return an empty text or a
 * zeroed record. Most loaders map rows by one key through Fill. Two work differently: the hero
 * growth takes the last row of its table, and the raid bosses go into a list and a map in the same
 * pass.
 */
namespace Quillmor.Core.Config;

// Tables that start-up does not load: their stores stay empty.
public sealed partial class GameTables
{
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
    /// <summary>
    /// Holds the bosses in table order for access by position; WildBossMBInfo_Map holds them by
    /// ExcelID. InitialWildBossMBInfo must fill both together to keep them in step.
    /// </summary>
    public List<WildBossMBInfo> WildBossMBInfo_List { get; } = [];
    public Dictionary<uint, WildBossMBInfo> WildBossMBInfo_Map { get; } = [];

    /// <summary>
    /// The reset action gives FirstRow the value to fall back to, here 0.
    /// </summary>
    public void InitialCreateAllianceGold() => FirstRow(
        "alliance_create_cost", row => CreateAllianceGold = row.Int("CreateAllianceGold"), reset: () => CreateAllianceGold = 0);

    public void InitialAllianceContributeRate() => FirstRow(
        "alliance_contribute_rate",
        row => AllianceContributeRate = row.Int("AllianceContributeRate"),
        reset: () => AllianceContributeRate = 0);

    public void InitialAllianceInfo() => Fill(AllianceInfo_Map, "alliance_congress", it => it.Level, row => new(
        Level: row.Int("Level"), Development: row.Int("Development"), MemberNum: row.Int("MemberNum"),
        ViceLeaderNum: row.Int("ViceLeaderNum"), ManagerNum: row.Int("ManagerNum"),
        AddBusinessRate: row.Float("AddBusinessRate"), GuildWarMaxLevel: row.Int("GuildWarMaxLevel")));

    public void InitialCommDefFloatMBInfo() => Fill(CmnDefineFloatMBInfo_Map, "cmndef_float", it => it.ExcelID, row => new(
        ExcelID: row.UInt("ExcelID"), num: row.Float("num")));

    public void InitialBuildingNum() => Fill(BuildingNum_Map, "building_num_limit", it => it.LordLevel, row => new(
        LordLevel: row.UInt("LordLevel"), GoldNum: row.Int("GoldNum"), HouseNum: row.Int("HouseNum"),
        CampNum: row.Int("CampNum")));

    /// <summary>
    /// Takes the value from the last row, unlike the FirstRow settings. Rows with 1.2, 1.5 and 2.0
    /// give 2.0.
    /// </summary>
    public void InitialHeroTopGrow()
    {
        // The list pattern matches one or more rows and binds the last. An empty table does not
        // match, so HeroTopGrow keeps the value it had.
        if (Rows("hero_grow") is [.., var last])
            HeroTopGrow = last.Float("HeroTopGrow");
    }

    public void InitialNanBeizhanMBInfo() => Fill(NanBeizhanInfo_Map, "nanzhengbeizhan_cli", it => it.ExcelID, row => new(
        ExcelID: row.UInt("ExcelID"), name: row.TextOrNone("name"), nLevel: row.Int("nLevel"),
        nCGuard: row.Int("nCGuard"), nProf: row.Int("nProf")));

    public void InitialWorldGoldMineAreaInfo() => Fill(WorldGoldMineArea_Map, "goldmine", it => it.ExcelID, row => new(
        ExcelID: row.Int("ExcelID"), name: row.TextOrNone("name")));

    public void InitialWorldGoldMineInfo() => Fill(WorldGoldMineInfo_Map, "goldmine_baseout", it => it.Level, row => new(
        Level: row.Int("Level"), Name: row.TextOrNone("Name"), Num: row.Int("Num"), Production: row.Int("Production"),
        ProduceTime: row.Int("ProduceTime")));

    /// <summary>
    /// Reads the texts from instance_tips; the retry counts come from the table instance through
    /// InitialInstanceListMBInfo. Both use ExcelID as the key.
    /// </summary>
    public void InitialInstanceMBInfo() => Fill(InstanceMBInfo_Map, "instance_tips", it => it.ExcelID, row => new(
        ExcelID: row.UInt("ExcelID"), mode: row.TextOrNone("mode"), award: row.TextOrNone("award"),
        Rule1: row.TextOrNone("Rule1")));

    public void InitialInstanceListMBInfo() => Fill(InstanceDescMBInfo_Map, "instance", it => it.ExcelID, row => new(
        ExcelID: row.UInt("ExcelID"), nRetryTimes: row.Int("nRetryTimes")));

    public void InitialChangeNameInfo() => Fill(ChangeNameInfo_Map, "change_name", it => it.Type, row => new(
        Type: row.Int("Type"), FreeNum: row.Int("FreeNum"), Price: row.Int("Price")));

    /// <summary>
    /// Fills two stores in one pass: Fill handles the map, and the row function adds to the list as
    /// a side effect.
    /// </summary>
    public void InitialWildBossMBInfo()
    {
        // Fill is given the map and knows nothing of the list, so the list has to be emptied here.
        // Without this, a second load would append every boss again and shift nothing out.
        WildBossMBInfo_List.Clear();
        Fill(WildBossMBInfo_Map, "combat_raid", it => it.ExcelID, row =>
        {
            // The list takes each row as it comes, even where an ExcelID repeats, while the map
            // can hold one entry per key. Their counts can therefore differ.
            WildBossMBInfo_List.Add(new()
            {
                ExcelID = row.UInt("ExcelID"),
                name = row.TextOrNone("name"),
                Desc = row.TextOrNone("Desc"),
                Exp1 = row.Int("Exp1"),
                Exp2 = row.Int("Exp2"),
                LootItem = row.FirstPiece("LootItem"),
            });
            // Returns the entry just added, from which Fill then reads the ExcelID for the map's
            // key.
            return WildBossMBInfo_List[^1];
        });
    }

    /// <summary>
    /// Takes a position in the list, not an ExcelID. A negative index or one past the end gives the
    /// default instead of an exception.
    /// </summary>
    public WildBossMBInfo? GetWildBossItem(int idx) => WildBossMBInfo_List.ElementAtOrDefault(idx);
}
