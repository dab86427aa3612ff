using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;
using BuyResult = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T.enum_rst;
using CancelResult = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T.enum_rst;
using SellResult = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T.enum_rst;

namespace Quillmor.Client.Market;

/// <summary>
/// Gold offered between commanders for diamonds. Nothing in the game opens its list: the market's gold-market control says
/// that it is not open. The server sends the new totals of gold and diamonds after each reply, so no reply books them here;
/// each one that changes the market asks for the list again.
/// </summary>
public sealed class TradeMarketManager : Manager<TradeMarketManager>
{
    /// <summary>The offers last received: a page of all, or all of the player's own.</summary>
    public List<GoldMarketDeal_T> TradeDataList { get; } = [];

    /// <summary>The count from which the list's pages are reckoned; 1 after the player's own offers.</summary>
    public uint total_num { get; private set; }

    /// <summary>The count that the player's own offers give, whatever their number: they fit one page.</summary>
    private const uint OwnOffersCount = 1;

    /// <summary>The price of the offer last sent, which its reply does not repeat.</summary>
    private uint offered_price;

    /// <param name="nPage">Counted from 0.</param>
    public static void ReqTradeList(uint nPage, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_GOLD_DEAL_T { nPage3 = nPage, nPageSize4 = nPageSize });

    public static void ReqSelfTradeList() => TcpMsger.Request(new CTS_GAMECMD_GET_SELF_GOLD_DEAL_T());

    public void ReqSellGold(uint nGold, uint nPrice)
    {
        offered_price = nPrice;
        TcpMsger.Request(new CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL_T { nGold3 = nGold, nPrice4 = nPrice });
    }

    public void ReqBuyGoldSale(ulong nTransactionID, uint nMoneyType) =>
        TcpMsger.Request(new CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T { nTransactionID3 = nTransactionID, nMoneyType4 = nMoneyType });

    public void ReqRevokeGoldSale(ulong nTransactionID) =>
        TcpMsger.Request(new CTS_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T { nTransactionID3 = nTransactionID });

    public void ReqTradeListRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_GOLD_DEAL_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_GOLD_DEAL_T.enum_rst.RST_OK)
            return;
        Replace(reader.Read<GoldMarketDeal_T>(reply.nNum4), reply.nTotalNum3);
    }

    public void ReqSelfTradeListRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_SELF_GOLD_DEAL_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_SELF_GOLD_DEAL_T.enum_rst.RST_OK)
            return;
        Replace(reader.Read<GoldMarketDeal_T>(reply.nNum2), OwnOffersCount);
    }

    /// <summary>An offer that is up closes the sell window; a refusal says why and leaves it open.</summary>
    public void ReqSellGoldRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T>(szBuff);
        if (reply.nRst1 != SellResult.RST_OK)
        {
            KelCmn.ShowWarnWindow(reply.nRst1 switch
            {
                SellResult.RST_TOO_MANY => MB_TEXT.GOLD_SELL_TOO_MANY.Text(GoldMarketRules.MostOffers),
                SellResult.RST_LEVEL_LOW => MB_TEXT.GOLD_SELL_LEVEL_LOW.Text(KelCmn.GetCmnDefNum(GoldMarketRules.LordLevelDefine)),
                SellResult.RST_GOLD_NOT_ENOUGH => MB_TEXT.GOLD_NOT_ENOUGH.Text(),
                SellResult.RST_GOLD_0 => MB_TEXT.GOLD_SELL_AMOUNT_NONE.Text(),
                _ => MB_TEXT.GOLD_SELL_REFUSED.Text(),
            });
            return;
        }

        SellGoldWin.Opened?.DismissPanel();
        uint total = GoldMarketRules.TotalPrice(reply.nGold2, offered_price, GoldMarketRules.StepOf(CommonMB.Tables));
        KelCmn.ShowPromptWindow(MB_TEXT.GOLD_SELL_OK, reply.nGold2, total);
        RefreshWindow();
    }

    /// <summary>A purchase closes the buy pop-up. An offer that has gone meanwhile is dropped from the list.</summary>
    public void ReqBuyGoldSaleRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T>(szBuff);
        switch (reply.nRst1)
        {
            case BuyResult.RST_OK:
                TradeMarketBuyGoldWin.Opened?.DismissPanel();
                KelCmn.ShowPromptWindow(MB_TEXT.GOLD_BUY_OK, reply.nGold4, reply.nTotalPrice3);
                break;
            case BuyResult.RST_DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                return;
            case BuyResult.RST_DEAL_NOT_EXISTS:
                TradeMarketBuyGoldWin.Opened?.DismissPanel();
                KelCmn.ShowWarnWindow(MB_TEXT.GOLD_DEAL_GONE);
                break;
            case BuyResult.RST_CANNOT_BUY_SELF:
                KelCmn.ShowWarnWindow(MB_TEXT.GOLD_BUY_OWN);
                return;
            default:
                KelCmn.ShowWarnWindow(MB_TEXT.GOLD_BUY_REFUSED);
                return;
        }

        RefreshWindow();
    }

    public void ReqRevokeGoldSaleRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T>(szBuff);
        if (reply.nRst1 == CancelResult.RST_OK)
            KelCmn.ShowPromptWindow(MB_TEXT.GOLD_REVOKE_OK, reply.nGold2);
        else
            KelCmn.ShowWarnWindow(MB_TEXT.GOLD_DEAL_GONE);
        RefreshWindow();
    }

    public List<GoldMarketDeal_T> GetTradeList() => TradeDataList;

    private static void RefreshWindow() => KelCmn.SendMessage(PrefabName.TradeMarketWin, nameof(TradeMarketWin.RefreshList));

    /// <summary>Takes a list reply that has been read whole, so that one cut short changes nothing.</summary>
    private void Replace(GoldMarketDeal_T[] deals, uint count)
    {
        total_num = count;
        TradeDataList.Clear();
        TradeDataList.AddRange(deals);
        KelCmn.SendMessage(PrefabName.TradeMarketWin, nameof(TradeMarketWin.InitialPanelData));
    }
}
