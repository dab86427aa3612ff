/*
 * Sends the player's market and alliance requests to the server and turns the replies into the
 * lists, counts and trade records that the windows read. A request method only sends; its
 * counterpart ending in Rst later takes the reply's bytes. Replies to the browse and trade-list
 * requests replace the stored data and then have the market window redraw, unless the server
 * refused. Replies to adding, cancelling or accepting store nothing: they message the windows to
 * fetch again, change panel or close. Market trades arrive as two sides and are merged by
 * transaction id, while alliance trades are kept one record each.
 */
using static Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T.enum_rst;

namespace Quillmor.Client.Market;

/// <summary>
/// The client's view of the market: the page of offers and of alliance requests last browsed, the trades whose caravans are on
/// the road, and the counts that the windows show. It asks the market windows by name to redraw; a closed window misses nothing,
/// as every window asks again when it opens. Nothing here changes the player's stock: the server sends the totals.
/// </summary>
public sealed class MarketManager : Manager<MarketManager>
{
    /// <summary>
    /// Holds one page at a time. The list object stays the same for the manager's life and is
    /// refilled in place, so whoever keeps a reference sees its contents change with the next
    /// reply.
    /// </summary>
    public List<MarketResourceDeal_Browse> resource_deal_list { get; } = [];
    public List<GuildMarketResourceDeal_Browse> guild_resource_deal_list { get; } = [];

    /// <summary>The player's market trades on the road, by transaction id; both sides of each merged.</summary>
    public Dictionary<ulong, ResourceTradingData> resource_trading_map { get; } = [];

    /// <summary>The alliance trades on the road, each with the end of its leg in <c>nLeftTime8</c>.</summary>
    public List<GuildMarketResourceTrade> alliance_resource_trading_list { get; } = [];

    /// <summary>
    /// Taken from the reply, not counted from the list, which holds no more than the page.
    /// </summary>
    public uint ressource_deal_total_num { get; private set; }
    public uint alliance_deal_total_num { get; private set; }
    /// <summary>
    /// Set by both the market's and the alliance's browse reply, so the last one handled counts. It
    /// is 0 until then, and MarketOfferWin bounds its offer by it.
    /// </summary>
    public uint left_caravan_num { get; private set; }

    /// <summary>The alliance requests that the player has used today: open ones and fulfilled ones.</summary>
    public uint finish_requst_num { get; private set; }

    /// <summary>
    /// Looked up again at each successful browse reply, so it follows the market's level only that
    /// often.
    /// </summary>
    public MarketInfo now_market_info { get; private set; }

    /// <summary>
    /// The filters and the page are not remembered here. With two requests under way, the reply
    /// handled last fills the list, whichever page it was for.
    /// </summary>
    public void GetTradeResourceData(RESOURCE_TYPE nFromType, RESOURCE_TYPE nToType, uint nPage, uint nPageNum, bool bMyOffer) =>
        TcpMsger.Request(new CTS_GAMECMD_MARKET_RESOURCE_BROWSE_T
        {
            nOfferResType3 = nFromType,
            nRequireResType4 = nToType,
            nPage5 = nPage,
            nPageSize6 = nPageNum,
            bSelf7 = bMyOffer ? (byte)1 : (byte)0,
        });

    /// <summary>
    /// One resource filters here, not two, since an alliance request names only what is wanted and
    /// nothing in return.
    /// </summary>
    public void GetAllianceTradeResourceData(RESOURCE_TYPE req_type, uint page, uint page_num, bool my_offer) =>
        TcpMsger.Request(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T
        {
            nRequireResType3 = req_type,
            nPage4 = page,
            nPageSize5 = page_num,
            bSelf6 = my_offer ? (byte)1 : (byte)0,
        });

    public void GetResourceTradingData() => TcpMsger.Request(new CTS_GAMECMD_MARKET_RESOURCE_GET_TRADE_T());

    public void GetAllianceResourceTradingData() => TcpMsger.Request(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE_T());

    /// <summary>
    /// Makes no checks of its own: MarketOfferWin.ReqMakeOffer turns away a zero amount, or the
    /// same resource on both sides, before it calls this.
    /// </summary>
    public void AddResourceDeal(RESOURCE_TYPE nFromResType, uint nFromResNum, RESOURCE_TYPE nToResType, uint nToResNum) =>
        TcpMsger.Request(new CTS_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T
        {
            nResType3 = nFromResType,
            nResNum4 = nFromResNum,
            nRequireResType5 = nToResType,
            nRequireResNum6 = nToResNum,
        });

    /// <summary>
    /// The offer stays in resource_deal_list for now; it is the reply that has the window fetch the
    /// list again.
    /// </summary>
    public void CancelResourceDeal(ulong nEventID) => TcpMsger.Request(new CTS_GAMECMD_MARKET_RESOURCE_CANCEL_DEAL_T { nEventID3 = nEventID });

    public void TradeResource(ulong nEventID) => TcpMsger.Request(new CTS_GAMECMD_MARKET_RESOURCE_TRADE_T { nEventID3 = nEventID });

    public void RequestAllianceTrade(RESOURCE_TYPE nResType, uint nResNum) =>
        TcpMsger.Request(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T { nRequireResType3 = nResType, nRequireResNum4 = nResNum });

    public void CancelAllianceTrade(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL_T { nEventID3 = nEventID });

    public void TradeAllianceResRequest(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T { nEventID3 = nEventID });

    public void GetTradeResourceDataRst(byte[] szBuff)
    {
        // The reader keeps its place between reads: the header has to come first, as its nNum4
        // says how many records follow.
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_MARKET_RESOURCE_BROWSE_T>();
        // A refusal leaves before anything is assigned, so the last page and its counts stay as
        // they were and no redraw is asked for.
        if (reply.nRst1 != STC_GAMECMD_MARKET_RESOURCE_BROWSE_T.enum_rst.RST_OK)
            return;
        var deals = reader.Read<MarketResourceDeal_Browse>(reply.nNum4);
        now_market_info = KelCmn.GetMarketInfo(BuildingManager.MarketLevel);
        left_caravan_num = reply.nLeftToolNum2;
        ressource_deal_total_num = reply.nTotalNum3;
        // A page replaces the one before it and is not appended: 8 offers followed by a reply of 3
        // leave 3.
        resource_deal_list.Clear();
        resource_deal_list.AddRange(deals);
        // Comes last, so that the window finds the list, the totals and the caravans all from the
        // same reply.
        RefreshMarketWin();
    }

    public void GetAllianceTradeResourceDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T>();
        if (reply.nRst1 != STC_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T.enum_rst.RST_OK)
            return;
        var requests = reader.Read<GuildMarketResourceDeal_Browse>((int)reply.nNum6);
        now_market_info = KelCmn.GetMarketInfo(BuildingManager.MarketLevel);
        left_caravan_num = reply.nLeftToolNum2;
        alliance_deal_total_num = reply.nTotalNum5;
        // With 2 requests open and 1 fulfilled this gives 3. Nothing else sets it, so a new
        // request counts only once a browse reply has come.
        finish_requst_num = reply.nCurDealNum3 + reply.nTradedNum4;
        guild_resource_deal_list.Clear();
        guild_resource_deal_list.AddRange(requests);
        RefreshMarketWin();
    }

    /// <summary>Trades that the reply does not name are gone.</summary>
    public void GetResourceTradingDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_MARKET_RESOURCE_GET_TRADE_T>();
        if (reply.nRst1 != STC_GAMECMD_MARKET_RESOURCE_GET_TRADE_T.enum_rst.RST_OK)
            return;
        var sides = reader.Read<MarketResourceTrade>(reply.nNum2);
        // Must happen before the merging, which builds on the record already in the map; otherwise
        // fields from an earlier reply would survive in a trade of which only one side came.
        resource_trading_map.Clear();
        foreach (var side in sides)
        {
            // The first side of a trade starts from an all-default record, the second from what
            // the first filled in. The record is a struct, so the merged copy has to be stored
            // back. Two sides with transaction id 7 thus end as one entry.
            var data = resource_trading_map.GetValueOrDefault(side.nTransactionID2);
            ConvertTradingData(side, ref data);
            resource_trading_map[side.nTransactionID2] = data;
        }

        RefreshMarketWin();
    }

    public void GetAllianceResourceTradingDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var reply = reader.Read<STC_GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE_T>();
        if (reply.nRst1 != STC_GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE_T.enum_rst.RST_OK)
            return;
        var trades = reader.Read<GuildMarketResourceTrade>((int)reply.nNum2);
        alliance_resource_trading_list.Clear();
        // Seconds left become an end time in the same field: 90 left at clock 1,000,000 is stored
        // as 1,000,090. Readers must subtract the clock again, and must not add it a second time.
        foreach (var trade in trades)
            alliance_resource_trading_list.Add(trade with { nLeftTime8 = (uint)(trade.nLeftTime8 + DataConvert.Now) });
        RefreshMarketWin();
    }

    public void AddResourceDealRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T>(szBuff);
        if (reply.nRst1 == STC_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T.enum_rst.RST_OK)
        {
            // The reply's result is all that is used here, so the new offer reaches the list by a
            // fresh fetch. The offer window closes on either result; only a refusal warns.
            KelCmn.SendMessage(PrefabName.MarketWin, nameof(MarketWin.GetResourceDealData));
            KelCmn.SendMessage(PrefabName.MarketOfferWin, nameof(MarketOfferWin.DismissPanel));
            return;
        }

        KelCmn.SendMessage(PrefabName.MarketOfferWin, nameof(MarketOfferWin.DismissPanel));
        KelCmn.ShowWarnWindow(MB_TEXT.MAKE_OFFER_FAILED);
    }

    /// <summary>Gone or withdrawn, the list is fetched again.</summary>
    public void CancelResourceDealRst(byte[] szBuff)
    {
        // The result is not looked at: whatever it says, the server's list settles which offers
        // are still open.
        Wire.Read<STC_GAMECMD_MARKET_RESOURCE_CANCEL_DEAL_T>(szBuff);
        KelCmn.SendMessage(PrefabName.MarketWin, nameof(MarketWin.GetResourceDealData));
    }

    /// <summary>A refusal shows nothing: the list stays as it is.</summary>
    public void TradeResourceRst(byte[] szBuff)
    {
        // Neither the offers nor resource_trading_map change here; the trade enters the map with
        // the next trade-list reply.
        if (Wire.Read<STC_GAMECMD_MARKET_RESOURCE_TRADE_T>(szBuff).nRst1 == STC_GAMECMD_MARKET_RESOURCE_TRADE_T.enum_rst.RST_OK)
            KelCmn.SendMessage(PrefabName.MarketWin, nameof(MarketWin.ChangeTradingPanel));
    }

    /// <summary>With no requests left the window stays open; any other refusal closes it.</summary>
    public void RequestAllianceTradeRst(byte[] szBuff)
    {
        var result = Wire.Read<STC_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T>(szBuff).nRst1;
        // The bare RST_OK and TODAY_REQUIRE_FULL come from the static using and belong to this
        // reply's enum_rst alone. The other replies have their own, which is why those are spelled
        // out.
        if (result == RST_OK)
        {
            KelCmn.SendMessage(PrefabName.MarketWin, nameof(MarketWin.GetAllianceResourceDealData));
            KelCmn.SendMessage(PrefabName.MarketAllianceRequestWin, nameof(MarketAllianceRequestWin.DismissPanel));
        }
        else if (result == TODAY_REQUIRE_FULL)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.RES_REQUEST_FULL);
        }
        else
        {
            KelCmn.SendMessage(PrefabName.MarketAllianceRequestWin, nameof(MarketAllianceRequestWin.DismissPanel));
            KelCmn.ShowWarnWindow(MB_TEXT.MAKE_OFFER_FAILED);
        }
    }

    public void CancelAllianceTradeRst(byte[] szBuff)
    {
        Wire.Read<STC_GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL_T>(szBuff);
        KelCmn.SendMessage(PrefabName.MarketWin, nameof(MarketWin.GetAllianceResourceDealData));
    }

    /// <summary>A refusal fetches the requests again, without a word.</summary>
    public void TradeAllianceResRequestRst(byte[] szBuff)
    {
        // Unlike TradeResourceRst, this sends a message on either result; the flag only picks
        // which method of the window is called.
        bool done = Wire.Read<STC_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T>(szBuff).nRst1
            == STC_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T.enum_rst.RST_OK;
        KelCmn.SendMessage(PrefabName.MarketWin,
            done ? nameof(MarketWin.ChangeTradingPanel) : nameof(MarketWin.GetAllianceResourceDealData));
    }

    /// <summary>
    /// Merges one side of a trade into its record: the player's own side fills the From fields, the partner's the To fields,
    /// and each side's <c>nObj</c> fields describe the other. End times are the device clock's now plus the seconds left.
    /// </summary>
    private static void ConvertTradingData(MarketResourceTrade sMarketTread, ref ResourceTradingData sTradingData)
    {
        // In seconds. The casts of nLeftTime8 below keep the sums in int, as uint plus int would
        // widen to long.
        int now = DataConvert.Now;
        // Starts from the record so far, so that fields only the other side can fill are kept.
        var d = sTradingData with { TransactionID = sMarketTread.nTransactionID2 };
        // The account id alone decides the side: whatever is not the player's own counts as the
        // partner's.
        if (sMarketTread.nAccountID3 == CommonData.player_online_info.AccountID)
        {
            // The partner's event, account, march and times are not in this side and stay at their
            // defaults until the partner's side is merged.
            d = d with
            {
                FromEventID = sMarketTread.nEventID1,
                FromAccountID = sMarketTread.nAccountID3,
                FromMarchType = sMarketTread.nMarchType4,
                FromToolNum = sMarketTread.nToolNum5,
                FromResType = sMarketTread.nResType6,
                FromResNum = sMarketTread.nResNum7,
                FromEndTime = now + (int)sMarketTread.nLeftTime8,
                FromTotalTime = sMarketTread.nTotalTime9,
                FromHeadID = sMarketTread.nHeadID10,
                ToToolNum = sMarketTread.nObjToolNum14,
                ToResType = sMarketTread.nObjResType12,
                ToResNum = sMarketTread.nObjResNum13,
                ToHeadID = sMarketTread.nObjHeadID11,
            };
        }
        else
        {
            // The mirror case, where the nObj fields describe the player. For 500 iron against 300
            // oil, the partner's side has 300 as its own and 500 as nObj, so FromResNum is 500 and
            // ToResNum 300, whichever side comes first.
            d = d with
            {
                FromToolNum = sMarketTread.nObjToolNum14,
                FromResType = sMarketTread.nObjResType12,
                FromResNum = sMarketTread.nObjResNum13,
                FromHeadID = sMarketTread.nObjHeadID11,
                ToEventID = sMarketTread.nEventID1,
                ToAccountID = sMarketTread.nAccountID3,
                ToMarchType = sMarketTread.nMarchType4,
                ToToolNum = sMarketTread.nToolNum5,
                ToResType = sMarketTread.nResType6,
                ToResNum = sMarketTread.nResNum7,
                ToEndTime = now + (int)sMarketTread.nLeftTime8,
                ToTotalTime = sMarketTread.nTotalTime9,
                ToHeadID = sMarketTread.nHeadID10,
            };
        }

        sTradingData = d;
    }

    /// <summary>
    /// Carries no data: the window reads the manager's properties itself, so they must be up to
    /// date before this is called.
    /// </summary>
    private static void RefreshMarketWin() => KelCmn.SendMessage(PrefabName.MarketWin, nameof(MarketWin.RefreshData));
}

/// <summary>One market trade as the player sees it: their own caravans (From) and the partner's (To).</summary>
public readonly record struct ResourceTradingData
{
    public ulong TransactionID { get; init; }
    /// <summary>
    /// Filled from the player's own side only, as are the account, march and times; 0 when that
    /// side did not come.
    /// </summary>
    public ulong FromEventID { get; init; }
    public ulong FromAccountID { get; init; }
    public MarketResourceTrade.march_enum FromMarchType { get; init; }
    public uint FromToolNum { get; init; }
    public RESOURCE_TYPE FromResType { get; init; }
    public uint FromResNum { get; init; }

    /// <summary>By the device clock, in seconds since 1970.</summary>
    public int FromEndTime { get; init; }
    /// <summary>
    /// Copied as sent, with no clock added, unlike FromEndTime.
    /// </summary>
    public uint FromTotalTime { get; init; }
    public uint FromHeadID { get; init; }
    public ulong ToEventID { get; init; }
    public ulong ToAccountID { get; init; }
    public MarketResourceTrade.march_enum ToMarchType { get; init; }
    public uint ToToolNum { get; init; }
    public RESOURCE_TYPE ToResType { get; init; }
    public uint ToResNum { get; init; }
    /// <summary>
    /// On the same clock as FromEndTime, but filled from the partner's side only; 0 when just the
    /// player's own came.
    /// </summary>
    public int ToEndTime { get; init; }
    public uint ToTotalTime { get; init; }
    public uint ToHeadID { get; init; }
}
