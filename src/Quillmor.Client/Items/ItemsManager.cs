using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_ITEM_T.enum_rst;

namespace Quillmor.Client.Items;

/// <summary>The client's mirror of the bag. Every feature reads and changes items through it.</summary>
public sealed partial class ItemsManager : Manager<ItemsManager>
{
    private const uint LuckyDraw = 1;

    /// <summary>The items held, by item id.</summary>
    public static Dictionary<uint, ItemUnit> ItemMap { get; } = [];

    private static PlayerInfoManager PlayerInfo => PlayerInfoManager.instance;

    /// <summary>Raised when what the bag holds, items or loose equipment, has changed. A window listens with its node, and is let go when it closes.</summary>
    public Signal Changed { get; } = new();

    /// <summary>All zero for an item that is not held.</summary>
    public ItemUnit GetItem(uint nExcelID) => ItemMap.GetValueOrDefault(nExcelID);

    public void AddItem(uint nExcelID, uint nNum) => AddItemArray([new ItemUnit { nExcelID1 = nExcelID, nNum2 = nNum }]);

    public void AddItemArray(IEnumerable<ItemUnit> sItemArray) => Change(sItemArray, Put);

    /// <summary>Refreshes no window but what follows the bag: the caller does that for what it shows.</summary>
    public void SubItem(uint nExcelID, uint nNum) => SubItemArray([new ItemUnit { nExcelID1 = nExcelID, nNum2 = nNum }]);

    /// <summary>Takes what a reply used, and tells what follows the bag once, when all is taken.</summary>
    public void SubItemArray(IEnumerable<ItemUnit> sItemArray) => Change(sItemArray, Take);

    /// <summary>Changes the bag by each unit, then tells what follows the bag once.</summary>
    private void Change(IEnumerable<ItemUnit> units, Action<uint, uint> change)
    {
        foreach (var unit in units)
            change(unit.nExcelID1, unit.nNum2);
        Changed.Raise();
    }

    /// <summary>The speed-up items that are held, and the others that the shop sells, in no order.</summary>
    public (List<ItemUnit> listHaveItems, List<ItemInfo> listNotHaveItems) GetItemBySort()
    {
        var speedUps = CommonMB.ItemInfo_Map.Values
            .Where(item => item.UseType == (uint)UseItemType.ACC)
            .ToLookup(item => ItemMap.ContainsKey(item.ExcelID));
        return (
            [.. speedUps[true].Select(item => GetItem(item.ExcelID))],
            [.. speedUps[false].Where(item => CommonMB.ShopInfo_Map.ContainsKey(item.ExcelID))]);
    }

    public void ReqItemData() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_ITEM_T());

    public void ReqItemDataRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_ITEM_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_ITEM_T.enum_rst.RST_OK)
            return;
        var units = reader.Read<ItemUnit>(reply.nNum2);
        ItemMap.Clear();
        AddItemArray(units);
    }

    public void NewItem(byte[] body)
    {
        var reader = new WireReader(body);
        AddItemArray(reader.Read<ItemUnit>(reader.Read<STC_GAMECMD_NEW_ITEM_T>().nNum1));
        ItemsWin.Opened?.InitialData();
    }

    public void BuyItem(uint nExcelID, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_BUY_ITEM_T { nExcelID3 = nExcelID, nNum4 = nNum });

    public void BuyItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_BUY_ITEM_T>(body);
        if (reply.nRst1 == BuyResult.DIAMOND_NOT_ENOUGH)
            KelCmn.ShowRechargePromptWindow();
        if (reply.nRst1 != BuyResult.RST_OK)
            return;

        PlayerInfo.SubDiamonds(reply.nDiamond4);
        AddItem(reply.nExcelID2, reply.nNum3);
        ItemsWin.Opened?.InitialData();
        BuyEquipMaterialWin.Opened?.DismissPanel();
        if (reply.nExcelID2 == (uint)ItemExcelID.MEDAL)
            BuyMedalWin.Opened?.DismissPanel();
        KelCmn.ShowPromptWindow(MB_TEXT.BUY_OK);
    }

    /// <summary>Runs again, by name, after a reconnection.</summary>
    protected override void Start()
    {
        ReqItemData();
        ReqEquipData();
    }

    /// <summary>The city's button pulses once a free draw is paid for; an open lottery reads the count at its next drawing.</summary>
    private void GainedDrawPoints(uint nExcelID)
    {
        if (GetItem(nExcelID).nNum2 >= KelCmn.GetLotteryInfo(LuckyDraw).DrawPointNum)
            BuildingManager.instance.ShowDrawAnim();
    }

    private void Take(uint nExcelID, uint nNum)
    {
        var held = GetItem(nExcelID);
        if (held.nNum2 > nNum)
            ItemMap[nExcelID] = held with { nNum2 = held.nNum2 - nNum };
        else
            ItemMap.Remove(nExcelID);
    }

    private void Put(uint nExcelID, uint nNum)
    {
        ItemMap[nExcelID] = new ItemUnit { nExcelID1 = nExcelID, nNum2 = GetItem(nExcelID).nNum2 + nNum };
        CheckEvent(nExcelID);
    }

    /// <summary>Tells the features that wait for an item that there is more of it.</summary>
    private void CheckEvent(uint nExcelID)
    {
        var item = (ItemExcelID)nExcelID;
        if (item is ItemExcelID.MEDAL or ItemExcelID.BLUE_PRINT)
            MagicManager.instance.CheckTechPrompt();
        else if (item == ItemExcelID.DRAW_POINT)
            GainedDrawPoints(nExcelID);
    }
}
