/*
 * Shows one alliance member's request for a resource and lets the player answer it. InitialData
 * keeps the record and fills the row; the button handlers read that record when pressed, so they
 * act on the request last shown. Sending and withdrawing both reach MarketManager with the
 * record's event id.
 */
namespace Quillmor.Client.Market;

/// <summary>One member's request on the alliance tab: fulfil another's, or withdraw one's own.</summary>
public sealed class AllianceResourceTradeItem : View
{
    private const float NameWidth = 80, GoodsWidth = 58;

    private readonly DealTerms terms = new();
    private Label name_label = null!, res_label = null!;
    private Sprite res_icon = null!;

    public GuildMarketResourceDeal_Browse now_data { get; private set; }

    /// <summary>
    /// Shares its width constants with Layout, in the same column order, so that the captions stand
    /// over their values; change both together.
    /// </summary>
    public static Node Header() =>
        ListHeader(Caption("Commander").Wide(NameWidth).Growing(), Caption("Asked").Wide(GoodsWidth),
            Caption("Time").Wide(DealTerms.TimeWidth), Caption("Asked/free").Wide(DealTerms.TermWidth),
            Space().Wide(DealTerms.ButtonWidth));

    public void InitialData(GuildMarketResourceDeal_Browse sGuildMarket)
    {
        now_data = sGuildMarket;
        name_label.Text = sGuildMarket.szName7.ToText();
        res_icon.SpriteName = KelCmn.GetResIconName(sGuildMarket.nRequireResType3);
        res_label.Text = KelCmn.GetNumStr(sGuildMarket.nRequireResNum4);
        // A request is the player's own when its character id equals the player's AccountID.
        terms.Show(own: sGuildMarket.nCharID2 == CommonData.player_online_info.AccountID, sGuildMarket.nTradeTime5,
            sGuildMarket.nRequireResNum4);
    }

    /// <summary>Too little of the resource is said, and the caravans are asked for all the same: the server decides.</summary>
    public void AcceptDeal() => DealTerms.Take(now_data.nRequireResType3, now_data.nRequireResNum4,
        () => MarketManager.instance.TradeAllianceResRequest(now_data.nEventID1));

    /// <summary>
    /// Sends nothing itself: SureCancelDeal makes the request once the player has confirmed.
    /// </summary>
    public void CancelDeal() => KelCmn.Confirm(MB_TEXT.SURE_CANCEL_RES_REQUEST, SureCancelDeal);

    public void SureCancelDeal() => MarketManager.instance.CancelAllianceTrade(now_data.nEventID1);

    protected override Node Layout() =>
        CardRow(
            Strong(out name_label).Clipped().Wide(NameWidth).Growing(),
            Row(Icon(out res_icon, size: 14), Number(out res_label).Growing()).Wide(GoodsWidth),
            terms.Time(),
            terms.Term(),
            terms.Buttons("Send", AcceptDeal, CancelDeal));
}
