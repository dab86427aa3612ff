/*
 * Loads what a city is built from: building levels with their costs, the effect of each special
 * building by level, market rules and resource production. Most stores are maps by level, filled
 * by Fill with the key taken from the finished record. Buildings need two keys and use a map
 * within a map, while resource buildings join type and level into one string. FirstRow serves the
 * two tables that hold a single set of settings. The Get methods of this class read these stores
 * once they are loaded.
 */
namespace Quillmor.Core.Config;

// Buildings, their levels and the resource tiles.
public sealed partial class GameTables
{
    /// <summary>
    /// The outer key is the building's ID, the inner key its level. Both are int, whereas the maps
    /// of single building types below use uint levels, so a caller that uses both has to convert.
    /// </summary>
    public Dictionary<int, Dictionary<int, BuildingInfo>> BuildingInfo_Map { get; } = [];
    public Dictionary<int, BuildingDesc> BuildingDesc_Map { get; } = [];
    public Dictionary<uint, CastleInfo> CastleInfo_Map { get; } = [];
    public Dictionary<uint, BarrackInfo> BarrackInfo_Map { get; } = [];
    public Dictionary<uint, MechPlantInfo> MechPlantInfo_Map { get; } = [];
    public Dictionary<uint, CityWallInfo> CityWallInfo_Map { get; } = [];
    public Dictionary<uint, UniversityInfo> UniversityInfo_Map { get; } = [];
    public Dictionary<uint, WorkShopInfo> WorkShopInfo_Map { get; } = [];
    public Dictionary<uint, WareHouseInfo> WareHouseInfo_Map { get; } = [];
    /// <summary>
    /// Stays at its default until diamond_recipe is loaded.
    /// </summary>
    public WorkShopCrystalItem WorkShopCrystalItem_Info { get; private set; }
    public MarketConfig MarketConfig_Cfg { get; private set; }
    public Dictionary<uint, MarketInfo> MarketInfo_Map { get; } = [];
    public Dictionary<uint, GoldMarketLevel> GoldMarketLevel_Map { get; } = [];
    /// <summary>
    /// Keyed by type and level joined through Key, in that order.
    /// </summary>
    public Dictionary<string, CityResInfo> CityResInfo_Map { get; } = [];
    /// <summary>
    /// A list scanned by GetWorldResInfo for type and level; the first match wins.
    /// </summary>
    public List<WorldResInfo> WorldResInfo_List { get; } = [];
    /// <summary>
    /// GetBuildingQueuePrice reads the price from here by queue index and gives 0 for an index
    /// without a row.
    /// </summary>
    public Dictionary<uint, BuildQueue> BuildQueue_Map { get; } = [];
    public Dictionary<uint, ChangeResPrice> ChangeResPrice_Map { get; } = [];

    /// <summary>
    /// The two selectors name the outer and the inner key, so a row for building 3 at level 7 is
    /// reached as BuildingInfo_Map[3][7].
    /// </summary>
    public void InitialBuilding() => Fill(BuildingInfo_Map, "building", it => it.ID, it => it.Level, row => new(
        ID: row.Int("ID"), Name: row.TextOrNone("Name"), Level: row.Int("Level"), BuildTime: row.Int("BuildTime"),
        Iron: row.UInt("Iron"), Oil: row.UInt("Oil"), Silicon: row.UInt("Silicon"), BeginID: row.UInt("BeginID"),
        EndID: row.UInt("EndID"), DiamondPrice: row.Int("DiamondPrice"), DevelopPoint: row.Float("DevelopPoint")));

    public void InitialBuildingDesc() => Fill(BuildingDesc_Map, "building_desc", it => it.ID, row => new(
        ID: row.Int("ID"), Name: row.TextOrNone("Name"), Desc: row.TextOrNone("Desc"),
        NextLevelDesc: row.TextOrNone("NextLevelDesc")));

    /// <summary>
    /// One row carries the produce, cap and protect values of iron, oil, silicon and gold for a
    /// castle level, beside the plot and barrack counts.
    /// </summary>
    public void InitialCastleInfo() => Fill(CastleInfo_Map, "castle", it => it.Level, row => new(
        Level: row.UInt("Level"), ResNum: row.UInt("ResNum"), MintNum: row.UInt("MintNum"),
        IronProduce: row.UInt("IronProduce"), IronCap: row.UInt("IronCap"), IronProtect: row.UInt("IronProtect"),
        OilProduce: row.UInt("OilProduce"), OilCap: row.UInt("OilCap"), OilProtect: row.UInt("OilProtect"),
        SiliconProduce: row.UInt("SiliconProduce"), SiliconCap: row.UInt("SiliconCap"),
        SiliconProtect: row.UInt("SiliconProtect"), GoldProduce: row.UInt("GoldProduce"), GoldCap: row.UInt("GoldCap"),
        GoldProtect: row.UInt("GoldProtect"), BarrackNum: row.UInt("BarrackNum")));

    public void InitialBarrackInfo() =>
        Fill(BarrackInfo_Map, "barrack", it => it.Level, row => new(Level: row.UInt("Level"), TrainAcc: row.Float("TrainAcc")));

    /// <summary>
    /// The table is called hatchery, though the store and the record speak of a mech plant. The
    /// table name must stay as it is for the rows to be found.
    /// </summary>
    public void InitialMechPlantInfo() => Fill(MechPlantInfo_Map, "hatchery", it => it.Level, row => new(
        Level: row.UInt("Level"), TrainAcc: row.Float("TrainAcc")));

    public void InitialCityWallInfo() => Fill(CityWallInfo_Map, "wall", it => it.Level, row => new(
        Level: row.UInt("Level"), DefenseEnhance: row.Float("DefenseEnhance")));

    public void InitialUniversityInfo() => Fill(UniversityInfo_Map, "university", it => it.Level, row => new(
        Level: row.UInt("Level"), ResearchAcc: row.Float("ResearchAcc")));

    public void InitialWorkShopInfo() =>
        Fill(WorkShopInfo_Map, "workshop", it => it.Level, row => new(Level: row.UInt("Level"), Acc: row.Float("Acc")));

    /// <summary>
    /// The warehouse rows come from the table named storage.
    /// </summary>
    public void InitialWareHouseInfo() => Fill(WareHouseInfo_Map, "storage", it => it.Level, row => new(
        Level: row.UInt("Level"), Storage: row.UInt("Storage"), Protect: row.UInt("Protect")));

    /// <summary>
    /// Crystal packs two values, the item type and then the amount: pieces 7001 and 5 give
    /// CrystalID 7001 and CrystalNum 5. The reset action hands FirstRow a way to put the property
    /// back to its default, so that an earlier recipe need not linger.
    /// </summary>
    public void InitialWorkShopCrystalItemInfo() => FirstRow(
        "diamond_recipe",
        row => WorkShopCrystalItem_Info = new(
            MakeTime: row.Int("MakeTime"), CrystalID: row.Piece<uint>("Crystal", 0, of: 2),
            CrystalNum: row.Piece<uint>("Crystal", 1, of: 2)),
        reset: () => WorkShopCrystalItem_Info = default);

    /// <summary>
    /// The four settings apply to the market as a whole; what depends on the market's level is
    /// loaded by InitialMarketInfo.
    /// </summary>
    public void InitialMarketCfg() => FirstRow("market_resource", row => MarketConfig_Cfg = new(
        TransportTime: row.UInt("TransportTime"), SysCancelTime: row.UInt("SysCancelTime"),
        MinBenefit: row.Float("MinBenefit"), MaxBeneift: row.Float("MaxBeneift")));

    public void InitialMarketInfo() => Fill(MarketInfo_Map, "market", it => it.Level, row => new(
        Level: row.UInt("Level"), CaravanNum: row.UInt("CaravanNum"), Capacity: row.UInt("Capacity"),
        SpeedUp: row.Float("SpeedUp"), AllianceTradeNum: row.UInt("AllianceTradeNum"),
        AllianceTradeCapacity: row.UInt("AllianceTradeCapacity")));

    /// <summary>
    /// The key is the lord's level, not the level of a building as in the maps around it.
    /// </summary>
    public void InitialGoldMarketLevel() => Fill(GoldMarketLevel_Map, "gold_market", it => it.LordLevel, row => new(
        LordLevel: row.UInt("LordLevel"), GoldSellMax: row.Int("GoldSellMax")));

    /// <summary>
    /// Type and level together identify a row, since each type has its own run of levels. Keying by
    /// level alone would make the types collide.
    /// </summary>
    public void InitialCityResInfo() => Fill(CityResInfo_Map, "res_building", it => Key(it.Type, it.Level), row => new(
        Type: row.UInt("Type"), Level: row.UInt("Level"), Production: row.UInt("Production"),
        Capacity: row.UInt("Capacity")));

    public void InitialWorldResInfo() => Fill(WorldResInfo_List, "worldres_cfg", row => new(
        Type: row.UInt("Type"), Level: row.UInt("Level"), Name: row.TextOrNone("Name"),
        Production: row.UInt("Production")));

    public void InitialBuildQueue() => Fill(BuildQueue_Map, "build_queue", it => it.Index, row => new(
        Index: row.UInt("Index"), DiamondPrice: row.UInt("DiamondPrice")));

    /// <summary>
    /// GetChangeResPrice returns the Diamond column of the row for a level, or 0 if there is none.
    /// </summary>
    public void InitialChangeResPrice() => Fill(ChangeResPrice_Map, "res_building_transfer", it => it.Level, row => new(
        Level: row.UInt("Level"), Diamond: row.UInt("Diamond")));
}
