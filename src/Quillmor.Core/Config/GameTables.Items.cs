/*
 * Loads the tables for items, equipment, crafting, status effects, shop prices and the lottery.
 * Rows with a unique id go into maps, which the Get methods query directly. Equipment repeats its
 * ExcelID for each level and so goes into a list that is scanned for both. Where a column packs an
 * amount behind another value, the loader keeps the amount alone; longer texts such as ItemStr are
 * stored unparsed.
 */
namespace Quillmor.Core.Config;

// Items, equipment, recipes, status effects, the shop and the lottery.
public sealed partial class GameTables
{
    public Dictionary<uint, ItemInfo> ItemInfo_Map { get; } = [];
    /// <summary>
    /// One row per ExcelID and level, so a map by ExcelID would not do. Names, icons and texts do
    /// not depend on the level and sit in EquipDescInfo_Map.
    /// </summary>
    public List<EquipInfo> EquipInfo_List { get; } = [];
    public Dictionary<uint, EquipDescInfo> EquipDescInfo_Map { get; } = [];
    public Dictionary<uint, EquipMakeInfo> EquipMakeInfo_Map { get; } = [];
    public List<WorkShopItem> WorkShopItem_List { get; } = [];
    public Dictionary<uint, StatusInfo> StatusInfo_Map { get; } = [];
    /// <summary>
    /// Holds prices alone; an item's name and icon come from ItemInfo_Map under the same ExcelID.
    /// </summary>
    public Dictionary<uint, ShopItemInfo> ShopInfo_Map { get; } = [];
    public Dictionary<uint, LotteryMBInfo> LotteryInfo_Map { get; } = [];

    public void InitialItemInfo() => Fill(ItemInfo_Map, "item", it => it.ExcelID, row => new(
        ExcelID: row.UInt("ExcelID"), UseType: row.UInt("UseType"), ShowType: row.Int("ShowType"),
        Name: row.TextOrNone("Name"), ItemStr: row.Text("ItemStr"), IconName: row.Text("IconName"),
        ItemDesc: row.Text("ItemDesc"), Use: row.UInt("Use"), RankID: row.UInt("RankID")));

    public void InitialEquipInfo() => Fill(EquipInfo_List, "equipment", row => new(
        ExcelID: row.UInt("ExcelID"), Name: row.TextOrNone("Name"), Level: row.UInt("Level"), Exp: row.UInt("Exp"),
        Quality: row.UInt("Quality"), Slot: row.UInt("Slot"), Attack: row.Float("Attack"),
        Defense: row.Float("Defense"), Crit: row.Float("Crit"), Resist: row.Float("Resist"), Avoid: row.Float("Avoid"),
        Accurate: row.Float("Accurate")));

    public void InitialEquipDescInfo() => Fill(EquipDescInfo_Map, "equipment_desc", it => it.ExcelID, row => new(
        ExcelID: row.UInt("ExcelID"), Name: row.TextOrNone("Name"), IconName: row.TextOrNone("IconName"),
        Desc: row.TextOrNone("Desc")));

    /// <summary>
    /// The key is the ExcelID of the equipment made. ItemStr stays raw text, so a reader has to
    /// split the ingredients itself.
    /// </summary>
    public void InitialEquipMakeInfo() => Fill(EquipMakeInfo_Map, "equipment_recipe", it => it.ExcelID, row => new(
        ExcelID: row.UInt("ExcelID"), WorkShopLevel: row.UInt("WorkShopLevel"), Iron: row.UInt("Iron"),
        Oil: row.UInt("Oil"), Silicon: row.UInt("Silicon"), Gold: row.UInt("Gold"), MakeTime: row.UInt("MakeTime"),
        ItemStr: row.Text("ItemStr"), Star: row.UInt("Star"), IconName: row.Text("IconName")));

    /// <summary>
    /// Medal is piece 1 of a two-part column: pieces 8000 and 15 give 15. Piece 0 is not read.
    /// </summary>
    public void InitialWorkShopItemInfo() => Fill(WorkShopItem_List, "item_recipe", row => new(
        ExcelID: row.UInt("ExcelID"), Gold: row.UInt("Gold"), Medal: row.Piece<uint>("Medal", 1, of: 2),
        MakeTime: row.Int("MakeTime")));

    /// <summary>
    /// ItemList is read as a list and not as text. It is null in the zeroed record that
    /// GetStatusInfo returns for an unknown id, so check it before looping.
    /// </summary>
    public void InitialStatusInfo() => Fill(StatusInfo_Map, "status", it => it.StatusID, row => new(
        StatusID: row.UInt("StatusID"), Effect: row.Float("Effect"), Title: row.Text("Title"),
        StatusType: row.UInt("StatusType"), IconName: row.Text("IconName"), ItemList: row.List("ItemList"),
        ResType: row.UInt("ResType"), StatusDesc: row.Text("StatusDesc")));

    public void InitialShopInfo() =>
        Fill(ShopInfo_Map, "item_store", it => it.ExcelID, row => new(ExcelID: row.UInt("ExcelID"), Price: row.UInt("Price")));

    /// <summary>
    /// DrawPoints has two parts, of which the second is the number of points: pieces 8100 and 10
    /// give 10.
    /// </summary>
    public void InitialLotteryInfo() => Fill(LotteryInfo_Map, "lottery_cfg", it => it.LotteryType, row => new(
        LotteryType: row.UInt("LotteryType"), LotteryName: row.Text("LotteryName"),
        DiamondPrice: row.UInt("DiamondPrice"), DrawPointNum: row.Piece<uint>("DrawPoints", 1, of: 2),
        DevelopPoint: row.UInt("DevelopPoint")));
}
