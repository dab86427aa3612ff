namespace Quillmor.Client.Market;

/// <summary>One offer of the trade tab: accept another's, or withdraw one's own.</summary>
public sealed class ResourceTradeItem : View
{
    internal const float RatioWidth = 30, GoodsWidth = 58, TimeWidth = 52, TermWidth = 70, ButtonWidth = 58;
    private const string NoTime = "------";

    private Label benefit_label = null!, from_res_label = null!, to_res_label = null!, time_label = null!, term_label = null!;
    private Sprite from_res_icon = null!, to_res_icon = null!;
    private PushButton accept_btn = null!, cancel_btn = null!;

    public MarketResourceDeal_Browse now_data { get; private set; }

    public static Node Header() =>
        ListHeader(Caption("Ratio").Wide(RatioWidth), Caption("Offered").Wide(GoodsWidth), Caption("Asked").Wide(GoodsWidth),
            Caption("Time").Wide(TimeWidth), Caption("Asked/free").Wide(TermWidth).Growing(), Space().Wide(ButtonWidth));

    public void InitialData(MarketResourceDeal_Browse deal)
    {
        now_data = deal;
        benefit_label.Text = KelCmn.GetFloatStr(deal.fBenefit8, 1);
        from_res_icon.SpriteName = KelCmn.GetResIconName(deal.nResType4);
        from_res_label.Text = KelCmn.GetNumStr(deal.nResNum5);
        to_res_icon.SpriteName = KelCmn.GetResIconName(deal.nRequireResType6);
        to_res_label.Text = KelCmn.GetNumStr(deal.nRequireResNum7);
        bool own = deal.nAccountID2 == CommonData.player_online_info.AccountID;
        accept_btn.Visible = !own;
        cancel_btn.Visible = own;
        if (own)
        {
            time_label.Text = NoTime;
            term_label.Text = KelCmn.GetNumStr(deal.nRequireResNum7);
            return;
        }

        time_label.Text = KelCmn.GetTimeStrFromSec((int)deal.nTradeTime9);
        (term_label.Text, accept_btn.Enabled) = Term(deal.nRequireResNum7);
    }

    /// <summary>The asked amount against what the free caravans carry, red when it does not fit; and whether it fits.</summary>
    internal static (string Text, bool Fits) Term(uint asked)
    {
        var manager = MarketManager.instance;
        uint free = MarketRules.Carried(manager.left_caravan_num, manager.now_market_info.Capacity);
        bool fits = MarketRules.Fits(asked, manager.left_caravan_num, manager.now_market_info.Capacity);
        string amount = KelCmn.GetNumStr(asked);
        return (fits ? $"{amount}/{KelCmn.GetNumStr(free)}" : $"[FF0000]{amount}[-]/{KelCmn.GetNumStr(free)}", fits);
    }

    /// <summary>Too little of the asked resource is said, and the offer is taken all the same: the server decides.</summary>
    public void AcceptDeal()
    {
        if (MarketControls.IsShort(now_data.nRequireResType6, now_data.nRequireResNum7))
            KelCmn.ShowWarnWindow(MB_TEXT.NOT_ENOUGH_RES_TRADE, KelCmn.GetResName(now_data.nRequireResType6));
        MarketManager.instance.TradeResource(now_data.nEventID1);
    }

    public void CancelDeal() => KelCmn.Confirm(MB_TEXT.SURE_CANCEL_MARKET_OFFER, SureCancelDeal);

    public void SureCancelDeal() => MarketManager.instance.CancelResourceDeal(now_data.nEventID1);

    protected override Node Layout() =>
        CardRow(
            Strong(out benefit_label).Wide(RatioWidth),
            Row(Icon(out from_res_icon, size: 14), Number(out from_res_label).Growing()).Wide(GoodsWidth),
            Row(Icon(out to_res_icon, size: 14), Number(out to_res_label).Growing()).Wide(GoodsWidth),
            Muted(out time_label).Lines(1).Wide(TimeWidth),
            Text(out term_label).Lines(1).Wide(TermWidth).Growing(),
            Layers(
                TextButton(out accept_btn, "Accept", AcceptDeal).Small(),
                TextButton(out cancel_btn, MB_TEXT.CANCEL.Text(), CancelDeal).Small().Quiet()).Wide(ButtonWidth));
}
