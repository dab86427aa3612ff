using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Market;

/// <summary>
/// The gold offers, ten a page, cheapest first, with the player's own among them to withdraw. "Mine" lists only the
/// player's own offers, which come whole and fit one page; a page step from there goes back to all offers.
/// </summary>
[Template(PrefabName.TradeMarketWin)]
public sealed class TradeMarketWin : Window<TradeMarketWin>
{
    public const int item_num_max = 10;

    /// <summary>A page that has offers shows at least this many rows, empty ones included.</summary>
    private const int LeastRows = 6;

    private const float GoldWidth = 70, PriceWidth = 56;

    private Node trade_panel = null!, pager = null!;
    private Grid trade_grid = null!;
    private ScrollPanel trade_scroll = null!;
    private Label page_num = null!;
    private Checkbox check_mine = null!;
    private readonly SellGoldItem[] trade_item_array = new SellGoldItem[item_num_max];
    private int now_page_num = 1;
    private bool refresh, own_mode;

    public void RevealPanel()
    {
        now_page_num = 1;
        own_mode = false;
        refresh = true;
    }

    public void GetTradeData()
    {
        own_mode = false;
        check_mine.Checked = false;
        trade_panel.Active = false;
        TradeMarketManager.ReqTradeList((uint)now_page_num - 1, item_num_max);
    }

    public void GetMyTradeData()
    {
        own_mode = true;
        check_mine.Checked = true;
        trade_panel.Active = false;
        TradeMarketManager.ReqSelfTradeList();
    }

    /// <summary>The "Mine" box: the player's own offers from their first page, or all offers from the first page.</summary>
    public void ToggleMine()
    {
        now_page_num = 1;
        if (check_mine.Checked)
            GetMyTradeData();
        else
            GetTradeData();
    }

    /// <summary>Asks again for what is shown, after a sale, a purchase or a withdrawal.</summary>
    public void RefreshList()
    {
        if (own_mode)
            GetMyTradeData();
        else
            GetTradeData();
    }

    /// <summary>Asks for the page, also when it did not change.</summary>
    public void NextPage()
    {
        if (now_page_num < PageCount())
            now_page_num++;
        GetTradeData();
    }

    public void PrevPage()
    {
        if (now_page_num > 1)
            now_page_num--;
        GetTradeData();
    }

    public void OpenSellGoldWin() => SellGoldWin.OpenWindow().RevealPanel();

    /// <summary>
    /// Fills the ten rows from the manager's list, scrolled to the top: a page of all offers, or the player's own. A page
    /// shows at least six rows, the ones beyond its offers empty. A page of all offers that no longer exists, because offers
    /// went while it was asked for, came back empty: the last page is asked for in its place, so that its offers show under
    /// its number.
    /// </summary>
    public void InitialPanelData()
    {
        if (now_page_num > PageCount())
        {
            now_page_num = PageCount();
            if (!own_mode)
            {
                GetTradeData();
                return;
            }
        }

        trade_panel.Active = pager.Active = true;
        var deals = TradeMarketManager.instance.TradeDataList;
        int shown = Math.Min(deals.Count, item_num_max);
        for (int i = 0; i < item_num_max; i++)
        {
            var row = trade_item_array[i];
            row.Node.Active = i < Math.Max(shown, LeastRows);
            if (row.Node.Active)
                row.InitialData(i < shown ? deals[i] : default);
        }

        trade_scroll.ScrollToStart();
        page_num.Text = KelCmn.GetPageText(now_page_num, PageCount());
    }

    public static int GetPageNum(uint count) => KelCmn.GetPageNum((int)count, item_num_max);

    /// <summary>The header of the list, with the columns of <see cref="SellGoldItem"/>.</summary>
    internal static Node Header() =>
        ListHeader(Heads("Gold", GoldWidth), Heads($"Per {StepText}", PriceWidth), Heads("Total", PriceWidth), Space().Growing());

    /// <summary>A column's caption, right-aligned over its figures rather than over the icon behind them.</summary>
    private static Node Heads(string caption, float width) =>
        Row(Caption(caption).Right().Wide(width), Space(IconColumn - Theme.Gap)).Wide(width + IconColumn);

    /// <summary>The step of every sale, which prices are given for, as the texts write it.</summary>
    internal static string StepText =>
        GoldMarketRules.StepOf(CommonMB.Tables).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The room of an amount's icon, which stands behind it.</summary>
    internal const float IconColumn = 18;

    internal static float GoldColumn => GoldWidth;

    internal static float PriceColumn => PriceWidth;

    protected override void Start()
    {
        base.Start();
        for (int i = 0; i < item_num_max; i++)
        {
            trade_item_array[i] = trade_grid.Add<SellGoldItem>($"item{i:D2}");
            trade_item_array[i].Node.Active = false;
        }

        now_page_num = 1;
    }

    protected override void Update()
    {
        base.Update();
        if (!refresh)
            return;
        refresh = false;
        GetTradeData();
    }

    protected override Node Layout() =>
        Frame("Gold market", DismissPanel,
            Column(
                Row(Muted($"Commanders sell gold for diamonds. Prices are for each {StepText} gold."), Spacer(),
                    Check(out check_mine, "Mine", ToggleMine)),
                Layers(Column(Header(), OfferList()).Keep(out trade_panel).Hidden()).Growing(),
                Row(Pager(out page_num, PrevPage, NextPage).Keep(out pager).Hidden(), Spacer(),
                    TextButton("Sell gold", OpenSellGoldWin).Small())));

    private Node OfferList() => Scroll(out trade_scroll, Cells(out trade_grid)).Growing();

    private static int PageCount() => GetPageNum(TradeMarketManager.instance.total_num);
}

/// <summary>One gold offer; a zeroed one is an empty row.</summary>
public sealed class SellGoldItem : View
{
    private Label gold_label = null!, unit_price_label = null!, total_price_name = null!;
    private Node gold_icon = null!, unit_price_icon = null!, total_price_icon = null!;
    private PushButton buy_btn = null!, revoke_btn = null!;

    public GoldMarketDeal_T now_unit { get; private set; }

    public void InitialData(GoldMarketDeal_T deal)
    {
        now_unit = deal;
        bool filled = deal.nTransactionID1 != 0;
        (gold_icon.Active, unit_price_icon.Active, total_price_icon.Active) = (filled, filled, filled);
        gold_label.Text = filled ? $"{deal.nGold2}" : "";
        unit_price_label.Text = filled ? $"{deal.nPrice3}" : "";
        total_price_name.Text = filled ? $"{deal.nTotalPrice4}" : "";
        bool own = deal.nAccountID5 == CommonData.player_online_info.AccountID;
        buy_btn.Visible = filled && !own;
        revoke_btn.Visible = filled && own;
    }

    public void RevokeTrade() => TradeMarketManager.instance.ReqRevokeGoldSale(now_unit.nTransactionID1);

    public void BuyTrade() => TradeMarketBuyGoldWin.OpenWindow()
        .RevealPanel(now_unit.nTotalPrice4, now_unit.nPrice3, now_unit.nTransactionID1, now_unit.nGold2);

    protected override Node Layout() =>
        CardRow(
            Amount(out gold_label, nameof(gold_label), KelCmn.GetGoldIconName(), out gold_icon, TradeMarketWin.GoldColumn),
            Amount(out unit_price_label, nameof(unit_price_label), "diamond_icon", out unit_price_icon, TradeMarketWin.PriceColumn),
            Amount(out total_price_name, nameof(total_price_name), "diamond_icon", out total_price_icon, TradeMarketWin.PriceColumn),
            Spacer(),
            Layers(TextButton(out buy_btn, "Buy", BuyTrade).Small().Diamond(),
                    TextButton(out revoke_btn, "Withdraw", RevokeTrade).Small().Quiet())
                .Wide(60));

    /// <summary>A number of a column with its icon behind it.</summary>
    private static Node Amount(out Label label, string field, string icon, out Node iconNode, float width) =>
        Row(Number(out label, "", field).Wide(width), Icon(icon, 14).Keep(out iconNode)).Wide(width + TradeMarketWin.IconColumn);
}
