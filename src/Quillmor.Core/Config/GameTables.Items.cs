namespace Quillmor.Core.Config;

// Items, equipment, recipes, status effects, the shop and the lottery.
public sealed partial class GameTables
{
    public Dictionary<uint, ItemInfo> ItemInfo_Map { get; } = [];
    public List<EquipInfo> EquipInfo_List { get; } = [];
    public Dictionary<uint, EquipDescInfo> EquipDescInfo_Map { get; } = [];
    public Dictionary<uint, EquipMakeInfo> EquipMakeInfo_Map { get; } = [];
    public List<WorkShopItem> WorkShopItem_List { get; } = [];
    public Dictionary<uint, StatusInfo> StatusInfo_Map { get; } = [];
    public Dictionary<uint, ShopItemInfo> ShopInfo_Map { get; } = [];
    public Dictionary<uint, LotteryMBInfo> LotteryInfo_Map { get; } = [];

    public void InitialItemInfo() => Fill(ItemInfo_Map, "item", it => it.ExcelID, row => new(
        ExcelID: row.UInt(0), UseType: row.UInt(2), ShowType: row.Int(7), Name: row.TextOrNone(1), ItemStr: row.Text(5),
        IconName: row.Text(8), ItemDesc: row.Text(9), Use: row.UInt(10), RankID: row.UInt(11)));

    public void InitialEquipInfo() => Fill(EquipInfo_List, "equipment", row => new(
        ExcelID: row.UInt(0), Name: row.TextOrNone(1), Level: row.UInt(2), Exp: row.UInt(3), Quality: row.UInt(4),
        Slot: row.UInt(5), Attack: row.Float(6), Defense: row.Float(7), Crit: row.Float(8), Resist: row.Float(9),
        Avoid: row.Float(10), Accurate: row.Float(11)));

    public void InitialEquipDescInfo() => Fill(EquipDescInfo_Map, "equipment_desc", it => it.ExcelID, row => new(
        ExcelID: row.UInt(0), Name: row.TextOrNone(1), IconName: row.TextOrNone(2), Desc: row.TextOrNone(3)));

    public void InitialEquipMakeInfo() => Fill(EquipMakeInfo_Map, "equipment_recipe", it => it.ExcelID, row => new(
        ExcelID: row.UInt(0), WorkShopLevel: row.UInt(1), Iron: row.UInt(2), Oil: row.UInt(3), Silicon: row.UInt(4),
        Gold: row.UInt(5), MakeTime: row.UInt(6), ItemStr: row.Text(7), Star: row.UInt(8), IconName: row.Text(9)));

    public void InitialWorkShopItemInfo() => Fill(WorkShopItem_List, "item_recipe", row => new(
        ExcelID: row.UInt(0), Gold: row.UInt(4), Medal: row.Piece<uint>(6, 1, of: 2), MakeTime: row.Int(5)));

    public void InitialStatusInfo() => Fill(StatusInfo_Map, "status", it => it.StatusID, row => new(
        StatusID: row.UInt(0), Effect: row.Float(1), Title: row.Text(2), StatusType: row.UInt(3), IconName: row.Text(5),
        ItemList: row.List(4), ResType: row.UInt(6), StatusDesc: row.Text(7)));

    public void InitialShopInfo() =>
        Fill(ShopInfo_Map, "item_store", it => it.ExcelID, row => new(ExcelID: row.UInt(0), Price: row.UInt(1)));

    public void InitialLotteryInfo() => Fill(LotteryInfo_Map, "lottery_cfg", it => it.LotteryType, row => new(
        LotteryType: row.UInt(0), LotteryName: row.Text(1), DiamondPrice: row.UInt(2),
        DrawPointNum: row.Piece<uint>(3, 1, of: 2), DevelopPoint: row.UInt(4)));
}
