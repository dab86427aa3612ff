namespace Quillmor.Core.Config;

// Buildings, their levels and the resource tiles.
public sealed partial class GameTables
{
    public Dictionary<int, Dictionary<int, BuildingInfo>> BuildingInfo_Map { get; } = [];
    public Dictionary<int, BuildingDesc> BuildingDesc_Map { get; } = [];
    public Dictionary<uint, CastleInfo> CastleInfo_Map { get; } = [];
    public Dictionary<uint, BarrackInfo> BarrackInfo_Map { get; } = [];
    public Dictionary<uint, MechPlantInfo> MechPlantInfo_Map { get; } = [];
    public Dictionary<uint, CityWallInfo> CityWallInfo_Map { get; } = [];
    public Dictionary<uint, UniversityInfo> UniversityInfo_Map { get; } = [];
    public Dictionary<uint, WorkShopInfo> WorkShopInfo_Map { get; } = [];
    public Dictionary<uint, WareHouseInfo> WareHouseInfo_Map { get; } = [];
    public WorkShopCrystalItem WorkShopCrystalItem_Info { get; private set; }
    public MarketConfig MarketConfig_Cfg { get; private set; }
    public Dictionary<uint, MarketInfo> MarketInfo_Map { get; } = [];
    public Dictionary<string, CityResInfo> CityResInfo_Map { get; } = [];
    public List<WorldResInfo> WorldResInfo_List { get; } = [];
    public Dictionary<uint, BuildQueue> BuildQueue_Map { get; } = [];
    public Dictionary<uint, ChangeResPrice> ChangeResPrice_Map { get; } = [];

    public void InitialBuilding() => Fill(BuildingInfo_Map, "building", it => it.ID, it => it.Level, row => new(
        ID: row.Int(0), Name: row.TextOrNone(1), Level: row.Int(2), BuildTime: row.Int(3), Iron: row.UInt(4),
        Oil: row.UInt(5), Silicon: row.UInt(6), BeginID: row.UInt(7), EndID: row.UInt(8), DiamondPrice: row.Int(10),
        DevelopPoint: row.Float(11)));

    public void InitialBuildingDesc() => Fill(BuildingDesc_Map, "building_desc", it => it.ID, row => new(
        ID: row.Int(0), Name: row.TextOrNone(1), Desc: row.TextOrNone(2), NextLevelDesc: row.TextOrNone(3)));

    public void InitialCastleInfo() => Fill(CastleInfo_Map, "castle", it => it.Level, row => new(
        Level: row.UInt(0), ResNum: row.UInt(1), MintNum: row.UInt(2), IronProduce: row.UInt(3), IronCap: row.UInt(4),
        IronProtect: row.UInt(5), OilProduce: row.UInt(6), OilCap: row.UInt(7), OilProtect: row.UInt(8),
        SiliconProduce: row.UInt(9), SiliconCap: row.UInt(10), SiliconProtect: row.UInt(11), GoldProduce: row.UInt(12),
        GoldCap: row.UInt(13), GoldProtect: row.UInt(14), BarrackNum: row.UInt(15)));

    public void InitialBarrackInfo() =>
        Fill(BarrackInfo_Map, "barrack", it => it.Level, row => new(Level: row.UInt(0), TrainAcc: row.Float(1)));

    public void InitialMechPlantInfo() =>
        Fill(MechPlantInfo_Map, "hatchery", it => it.Level, row => new(Level: row.UInt(0), TrainAcc: row.Float(1)));

    public void InitialCityWallInfo() =>
        Fill(CityWallInfo_Map, "wall", it => it.Level, row => new(Level: row.UInt(0), DefenseEnhance: row.Float(1)));

    public void InitialUniversityInfo() =>
        Fill(UniversityInfo_Map, "university", it => it.Level, row => new(Level: row.UInt(0), ResearchAcc: row.Float(1)));

    public void InitialWorkShopInfo() =>
        Fill(WorkShopInfo_Map, "workshop", it => it.Level, row => new(Level: row.UInt(0), Acc: row.Float(1)));

    public void InitialWareHouseInfo() => Fill(WareHouseInfo_Map, "storage", it => it.Level, row => new(
        Level: row.UInt(0), Storage: row.UInt(1), Protect: row.UInt(2)));

    public void InitialWorkShopCrystalItemInfo() => FirstRow("diamond_recipe", row => WorkShopCrystalItem_Info = new(
        MakeTime: row.Int(0), CrystalID: row.Piece<uint>(1, 0, of: 2), CrystalNum: row.Piece<uint>(1, 1, of: 2)));

    public void InitialMarketCfg() => FirstRow("market_resource", row => MarketConfig_Cfg = new(
        TransportTime: row.UInt(0), SysCancelTime: row.UInt(2), MinBenefit: row.Float(3), MaxBeneift: row.Float(4)));

    public void InitialMarketInfo() => Fill(MarketInfo_Map, "market", it => it.Level, row => new(
        Level: row.UInt(0), CaravanNum: row.UInt(1), Capacity: row.UInt(2), SpeedUp: row.Float(3),
        AllianceTradeNum: row.UInt(4), AllianceTradeCapacity: row.UInt(5)));

    public void InitialCityResInfo() => Fill(CityResInfo_Map, "res_building", it => Key(it.Type, it.Level), row => new(
        Type: row.UInt(0), Level: row.UInt(1), Production: row.UInt(2), Capacity: row.UInt(3)));

    public void InitialWorldResInfo() => Fill(WorldResInfo_List, "worldres_cfg", row => new(
        Type: row.UInt(0), Level: row.UInt(1), Name: row.TextOrNone(2), Production: row.UInt(3)));

    public void InitialBuildQueue() =>
        Fill(BuildQueue_Map, "build_queue", it => it.Index, row => new(Index: row.UInt(0), DiamondPrice: row.UInt(1)));

    public void InitialChangeResPrice() =>
        Fill(ChangeResPrice_Map, "res_building_transfer", it => it.Level, row => new(Level: row.UInt(0), Diamond: row.UInt(1)));
}
