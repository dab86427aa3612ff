using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Market;

/// <summary>
/// Gold offered between commanders for a price. Nothing in the game opens it yet: the market building's gold-market entry
/// says so instead, and the dispatch hands none of these replies here.
/// </summary>
public sealed class TradeMarketManager : Manager<TradeMarketManager>
{
    /// <summary>The offers last received: a page of all, or all of the player's own.</summary>
    public List<GoldMarketDeal_T> TradeDataList { get; } = [];

    /// <summary>The count from which the list's pages are reckoned; 1 after the player's own offers.</summary>
    public uint total_num { get; private set; }

    /// <param name="nPage">Counted from 0.</param>
    public static void ReqTradeList(uint nPage, uint nPageSize) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_GOLD_DEAL_T { nPage3 = nPage, nPageSize4 = nPageSize });

    public static void ReqSelfTradeList() => TcpMsger.Request(new CTS_GAMECMD_GET_SELF_GOLD_DEAL_T());

    public void ReqSellGold(uint nGold, uint nPrice) =>
        TcpMsger.Request(new CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL_T { nGold3 = nGold, nPrice4 = nPrice });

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
        total_num = reply.nTotalNum3;
        Replace(reader.Read<GoldMarketDeal_T>(reply.nNum4));
    }

    public void ReqSelfTradeListRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GET_SELF_GOLD_DEAL_T>();
        if (reply.nRst1 != STC_GAMECMD_GET_SELF_GOLD_DEAL_T.enum_rst.RST_OK)
            return;
        total_num = 1;
        Replace(reader.Read<GoldMarketDeal_T>(reply.nNum2));
    }

    /// <summary>What follows a sale, a purchase or a withdrawal is not settled: the replies are not read.</summary>
    public void ReqSellGoldRst(byte[] szBuff)
    {
    }

    public void ReqBuyGoldSaleRst(byte[] szBuff)
    {
    }

    public void ReqRevokeGoldSaleRst(byte[] szBuff)
    {
    }

    public List<GoldMarketDeal_T> GetTradeList() => TradeDataList;

    private void Replace(GoldMarketDeal_T[] deals)
    {
        TradeDataList.Clear();
        TradeDataList.AddRange(deals);
        KelCmn.SendMessage(PrefabName.TradeMarketWin, nameof(TradeMarketWin.InitialPanelData));
    }
}
