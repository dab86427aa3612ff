using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_IN_TIMED_STORE_T.enum_rst;

namespace Quillmor.Client.Events;

/// <summary>
/// The timed shop's offers, as the server last listed them, and its purchases. The city's badge shows while the offers differ
/// from those the player last saw in the shop.
/// </summary>
public sealed class LimitShopManager : Manager<LimitShopManager>
{
    /// <summary>The offers that were listed when the shop was last opened; one value for everybody on this device.</summary>
    public const string SeenOffersKey = "LIMITSHOP";

    private bool open_win;

    /// <summary>The offers of the last list, in the server's order, each with its end in the client's own seconds.</summary>
    public List<TimedStoreUnit> item_list { get; } = [];

    /// <summary>The offers' ids, each followed by "*": what <see cref="SeenOffersKey"/> holds.</summary>
    public static string OfferIds(IEnumerable<TimedStoreUnit> offers) =>
        string.Concat(offers.Select(offer => FormattableString.Invariant($"{offer.nExcelID2}*")));

    public void GetShopData() => TcpMsger.Request(new CTS_GAMECMD_GET_TIMED_STORE_T());

    /// <summary>Opens the shop with the next list that arrives.</summary>
    public void OpenLimitShopWin()
    {
        open_win = true;
        GetShopData();
    }

    public void GetShopDataRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_TIMED_STORE_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_TIMED_STORE_T.enum_rst.RST_OK)
            return;

        var offers = reader.Read<TimedStoreUnit>(reply.nNum2);
        int now = DataConvert.Now;
        item_list.Clear();
        item_list.AddRange(offers.Select(offer =>
            offer with { nLeftTime7 = (uint)Math.Min(uint.MaxValue, (long)now + offer.nLeftTime7) }));

        if (open_win && LimitShopWin.OpenWindow() is { } window)
        {
            window.InitialData(bReset: true);
            window.SaveCurrentGoods();
        }
        else if (!open_win)
        {
            LimitShopWin.Opened?.InitialData(bReset: false);
        }

        open_win = false;
        if (CheckShopChange())
            BuildingManager.instance.ShowLimitShopChange(true, item_list[0].nType1, item_list[0].nExcelID2);
        else
            BuildingManager.instance.ShowLimitShopChange(false, 0, 0);
    }

    /// <summary>The first offer of that id, or an all-zero one.</summary>
    public TimedStoreUnit GetShopItem(uint nExcelID) => item_list.Find(offer => offer.nExcelID2 == nExcelID);

    /// <summary>Whether there are offers that the player has not seen in the shop, in this order.</summary>
    public bool CheckShopChange() =>
        item_list.Count > 0 && OfferIds(item_list) != App.Stage.Host.Preferences.GetString(SeenOffersKey);

    public void BuyShopItem(uint nType, uint nExcelID, uint nNum) =>
        TcpMsger.Request(new CTS_GAMECMD_BUY_IN_TIMED_STORE_T { nType3 = nType, nExcelID4 = nExcelID, nNum5 = nNum });

    /// <summary>The goods follow as the server's notices; only the diamonds are booked here.</summary>
    public void BuyShopItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_BUY_IN_TIMED_STORE_T>(body);
        switch (reply.nRst1)
        {
            case BuyResult.RST_OK:
                PlayerInfoManager.instance.SubDiamonds(reply.nDiamond2);
                KelCmn.ShowPromptWindow(MB_TEXT.BUY_OK);
                BuyEquipMaterialWin.Opened?.DismissPanel();
                GetShopData();
                break;
            case BuyResult.LEFT_NUM_NOT_ENOUGH:
                GetShopData();
                KelCmn.ShowWarnWindow(MB_TEXT.LACK_ITEM);
                break;
            case BuyResult.REACH_BUY_LIMIT:
                KelCmn.ShowWarnWindow(MB_TEXT.REACH_LIMIT_FOR_BUY);
                break;
            case BuyResult.DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                break;
        }
    }
}
