using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Market;

/// <summary>The gold offers, ten a page, with the player's own among them to withdraw.</summary>
[Template(PrefabName.TradeMarketWin)]
public sealed class TradeMarketWin : Window<TradeMarketWin>
{
    public const int item_num_max = 10;

    /// <summary>A page shows at least this many rows, empty ones included.</summary>
    private const int LeastRows = 6;

    private Node trade_panel = null!;
    private Grid trade_grid = null!;
    private Label page_num = null!;
    private readonly SellGoldItem[] trade_item_array = new SellGoldItem[item_num_max];
    private int now_page_num = 1;
    private bool refresh;

    public void RevealPanel()
    {
        now_page_num = 1;
        refresh = true;
    }

    public void GetTradeData()
    {
        trade_panel.Active = false;
        TradeMarketManager.ReqTradeList((uint)now_page_num - 1, item_num_max);
    }

    public void GetMyTradeData()
    {
        trade_panel.Active = false;
        TradeMarketManager.ReqSelfTradeList();
    }

    public void NextPage()
    {
        if (now_page_num < GetPageNum(TradeMarketManager.instance.total_num))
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

    /// <summary>Fills the ten rows from the manager's list; more than ten offers show their first ten.</summary>
    public void InitialPanelData()
    {
        trade_panel.Active = true;
        int pages = GetPageNum(TradeMarketManager.instance.total_num);
        now_page_num = Math.Min(now_page_num, pages);
        var deals = TradeMarketManager.instance.TradeDataList;
        int shown = Math.Min(deals.Count, item_num_max);
        for (int i = 0; i < item_num_max; i++)
        {
            var row = trade_item_array[i];
            row.Node.Active = i < Math.Max(shown, LeastRows);
            if (row.Node.Active)
                row.InitialData(i < shown ? deals[i] : default);
        }

        page_num.Text = $"{now_page_num}/{pages}";
    }

    public static int GetPageNum(uint count) => KelCmn.GetPageNum((int)count, item_num_max);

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
                ScrollList(out _, out trade_grid, "Nobody offers gold.").Keep(out trade_panel),
                Row(Pager(out page_num, PrevPage, NextPage), Spacer(), TextButton("Mine", GetMyTradeData).Small().Quiet(),
                    TextButton("Sell gold", OpenSellGoldWin).Small())));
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

    protected override Node Layout() =>
        CardRow(
            Icon(KelCmn.GetGoldIconName(), 14).Keep(out gold_icon), Number(out gold_label).Wide(50),
            Icon("diamond_icon", 14).Keep(out unit_price_icon), Number(out unit_price_label).Wide(40),
            Icon("diamond_icon", 14).Keep(out total_price_icon), Number(out total_price_name).Wide(50),
            Spacer(),
            Layers(TextButton(out buy_btn, "Buy").Small(), TextButton(out revoke_btn, "Withdraw", RevokeTrade).Small().Quiet())
                .Wide(60));
}
