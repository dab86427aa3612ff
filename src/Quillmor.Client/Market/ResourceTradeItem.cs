/*
 * Draws one market offer as a row and sends the player's answer to it. InitialData stores the
 * offer and fills the controls that Layout created; the buttons later act on that stored offer
 * through MarketManager. DealTerms supplies the time, term and button cells and is told whether
 * the offer is the player's own.
 */
namespace Quillmor.Client.Market;

/// <summary>One offer of the trade tab: accept another's, or withdraw one's own.</summary>
public sealed class ResourceTradeItem : View
{
    /// <summary>
    /// Shared by Header and Layout, which must also list their columns in the same order for
    /// captions to stand over their values.
    /// </summary>
    internal const float RatioWidth = 30, GoodsWidth = 58;

    /// <summary>
    /// Created with the row because Layout takes cells from it and InitialData then fills them.
    /// </summary>
    private readonly DealTerms terms = new();
    private Label benefit_label = null!, from_res_label = null!, to_res_label = null!;
    private Sprite from_res_icon = null!, to_res_icon = null!;

    /// <summary>
    /// All zero until InitialData runs; the button handlers take the event ID from here.
    /// </summary>
    public MarketResourceDeal_Browse now_data { get; private set; }

    public static Node Header() =>
        ListHeader(Caption("Ratio").Wide(RatioWidth), Caption("Offered").Wide(GoodsWidth), Caption("Asked").Wide(GoodsWidth),
            Caption("Time").Wide(DealTerms.TimeWidth), Caption("Asked/free").Wide(DealTerms.TermWidth).Growing(),
            Space().Wide(DealTerms.ButtonWidth));

    public void InitialData(MarketResourceDeal_Browse deal)
    {
        now_data = deal;
        benefit_label.Text = KelCmn.GetFloatStr(deal.fBenefit8, 1);
        from_res_icon.SpriteName = KelCmn.GetResIconName(deal.nResType4);
        from_res_label.Text = KelCmn.GetNumStr(deal.nResNum5);
        to_res_icon.SpriteName = KelCmn.GetResIconName(deal.nRequireResType6);
        to_res_label.Text = KelCmn.GetNumStr(deal.nRequireResNum7);
        // The offer is the player's own when its account ID equals theirs.
        terms.Show(own: deal.nAccountID2 == CommonData.player_online_info.AccountID, deal.nTradeTime9, deal.nRequireResNum7);
    }

    /// <summary>Too little of the asked resource is said, and the offer is taken all the same: the server decides.</summary>
    public void AcceptDeal() => DealTerms.Take(now_data.nRequireResType6, now_data.nRequireResNum7,
        () => MarketManager.instance.TradeResource(now_data.nEventID1));

    /// <summary>
    /// Sends nothing itself; the request goes out only through SureCancelDeal, once confirmed.
    /// </summary>
    public void CancelDeal() => KelCmn.Confirm(MB_TEXT.SURE_CANCEL_MARKET_OFFER, SureCancelDeal);

    public void SureCancelDeal() => MarketManager.instance.CancelResourceDeal(now_data.nEventID1);

    protected override Node Layout() =>
        CardRow(
            Strong(out benefit_label).Wide(RatioWidth),
            Row(Icon(out from_res_icon, size: 14), Number(out from_res_label).Growing()).Wide(GoodsWidth),
            Row(Icon(out to_res_icon, size: 14), Number(out to_res_label).Growing()).Wide(GoodsWidth),
            terms.Time(),
            terms.Term().Growing(),
            terms.Buttons("Accept", AcceptDeal, CancelDeal));
}
