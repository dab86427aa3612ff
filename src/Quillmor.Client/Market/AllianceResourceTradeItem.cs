namespace Quillmor.Client.Market;

/// <summary>One member's request on the alliance tab: fulfil another's, or withdraw one's own.</summary>
public sealed class AllianceResourceTradeItem : View
{
    private const float NameWidth = 80, GoodsWidth = 58, TimeWidth = 52, TermWidth = 70, ButtonWidth = 58;
    private const string NoTime = "------";

    private Label name_label = null!, res_label = null!, time_label = null!, term_label = null!;
    private Sprite res_icon = null!;
    private PushButton accept_btn = null!, cancel_btn = null!;

    public GuildMarketResourceDeal_Browse now_data { get; private set; }

    public static Node Header() =>
        ListHeader(Caption("Commander").Wide(NameWidth).Growing(), Caption("Asked").Wide(GoodsWidth), Caption("Time").Wide(TimeWidth),
            Caption("Asked/free").Wide(TermWidth), Space().Wide(ButtonWidth));

    public void InitialData(GuildMarketResourceDeal_Browse sGuildMarket)
    {
        now_data = sGuildMarket;
        name_label.Text = sGuildMarket.szName7.ToText();
        res_icon.SpriteName = KelCmn.GetResIconName(sGuildMarket.nRequireResType3);
        res_label.Text = KelCmn.GetNumStr(sGuildMarket.nRequireResNum4);
        bool own = sGuildMarket.nCharID2 == CommonData.player_online_info.AccountID;
        accept_btn.Visible = !own;
        cancel_btn.Visible = own;
        if (own)
        {
            time_label.Text = NoTime;
            term_label.Text = KelCmn.GetNumStr(sGuildMarket.nRequireResNum4);
            return;
        }

        time_label.Text = KelCmn.GetTimeStrFromSec((int)sGuildMarket.nTradeTime5);
        (term_label.Text, accept_btn.Enabled) = ResourceTradeItem.Term(sGuildMarket.nRequireResNum4);
    }

    /// <summary>Too little of the resource is said, and the caravans are asked for all the same: the server decides.</summary>
    public void AcceptDeal()
    {
        if (MarketControls.IsShort(now_data.nRequireResType3, now_data.nRequireResNum4))
            KelCmn.ShowWarnWindow(MB_TEXT.NOT_ENOUGH_RES_TRADE, KelCmn.GetResName(now_data.nRequireResType3));
        MarketManager.instance.TradeAllianceResRequest(now_data.nEventID1);
    }

    public void CancelDeal() => KelCmn.Confirm(MB_TEXT.SURE_CANCEL_RES_REQUEST, SureCancelDeal);

    public void SureCancelDeal() => MarketManager.instance.CancelAllianceTrade(now_data.nEventID1);

    protected override Node Layout() =>
        CardRow(
            Strong(out name_label).Clipped().Wide(NameWidth).Growing(),
            Row(Icon(out res_icon, size: 14), Number(out res_label).Growing()).Wide(GoodsWidth),
            Muted(out time_label).Lines(1).Wide(TimeWidth),
            Text(out term_label).Lines(1).Wide(TermWidth),
            Layers(
                TextButton(out accept_btn, "Send", AcceptDeal).Small(),
                TextButton(out cancel_btn, MB_TEXT.CANCEL.Text(), CancelDeal).Small().Quiet()).Wide(ButtonWidth));
}
