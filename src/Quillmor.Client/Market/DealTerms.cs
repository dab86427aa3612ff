namespace Quillmor.Client.Market;

/// <summary>
/// The columns that an offer of the trade tab and a request of the alliance tab share: the caravans' time, the asked amount
/// against what the free caravans carry, and the buttons that take the deal or withdraw one's own. Its host places them.
/// </summary>
internal sealed class DealTerms
{
    public const float TimeWidth = 52, TermWidth = 70, ButtonWidth = 58;
    private const string NoTime = "------";

    private Label time_label = null!, term_label = null!;
    private PushButton accept_btn = null!, cancel_btn = null!;

    public Node Time() => Muted(out time_label).Lines(1).Wide(TimeWidth);

    public Node Term() => Text(out term_label).Lines(1).Wide(TermWidth);

    public Node Buttons(string caption, Action take, Action withdraw) =>
        Layers(
            TextButton(out accept_btn, caption, take).Small(),
            TextButton(out cancel_btn, MB_TEXT.CANCEL.Text(), withdraw).Small().Quiet()).Wide(ButtonWidth);

    /// <summary>
    /// One's own deal shows no time and can only be withdrawn; another's can be taken while the free caravans carry what it
    /// asks.
    /// </summary>
    public void Show(bool own, uint seconds, uint asked)
    {
        accept_btn.Visible = !own;
        cancel_btn.Visible = own;
        if (own)
        {
            time_label.Text = NoTime;
            term_label.Text = KelCmn.GetNumStr(asked);
            return;
        }

        time_label.Text = KelCmn.GetTimeStrFromSec((int)seconds);
        (term_label.Text, accept_btn.Enabled) = TermOf(asked);
    }

    /// <summary>Too little of the asked resource is said, and the deal is taken all the same: the server decides.</summary>
    public static void Take(RESOURCE_TYPE asked, uint amount, Action take)
    {
        if (MarketControls.IsShort(asked, amount))
            KelCmn.ShowWarnWindow(MB_TEXT.NOT_ENOUGH_RES_TRADE, KelCmn.GetResName(asked));
        take();
    }

    /// <summary>The asked amount against what the free caravans carry, red when it does not fit; and whether it fits.</summary>
    private static (string Text, bool Fits) TermOf(uint asked)
    {
        var manager = MarketManager.instance;
        uint free = MarketRules.Carried(manager.left_caravan_num, manager.now_market_info.Capacity);
        bool fits = MarketRules.Fits(asked, manager.left_caravan_num, manager.now_market_info.Capacity);
        string amount = KelCmn.GetNumStr(asked);
        return (fits ? $"{amount}/{KelCmn.GetNumStr(free)}" : $"[FF0000]{amount}[-]/{KelCmn.GetNumStr(free)}", fits);
    }
}
