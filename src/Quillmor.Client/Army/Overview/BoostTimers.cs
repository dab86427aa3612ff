namespace Quillmor.Client.Army;

/// <summary>The time left of the attack boost and the defence boost. A click on either offers more of it.</summary>
public sealed class BoostTimers : View
{
    private const string NoTime = "00:00";

    private Label atk_status_label = null!, def_status_label = null!;

    public void InitialEnhanceStatus()
    {
        Run(atk_status_label, STATUS_DETAIL_TYPE.ATK_BOOST);
        Run(def_status_label, STATUS_DETAIL_TYPE.DEF_BOOST);
    }

    protected override Node Layout() =>
        Row(
            Muted("Boosts"),
            Pill("status_attack", out atk_status_label, OpenEnhanceAtkPanel),
            Pill("status_defense", out def_status_label, OpenEnhanceDefPanel));

    /// <summary>A boost that runs shows its last second at zero, and the blank time from the next second on.</summary>
    private static void Run(Label label, STATUS_DETAIL_TYPE boost)
    {
        uint end = KingdomStatusManager.Instance.GetStatus(boost).nLeftTime3;
        Countdown.BeginToFinal(label.Node, end, left => label.Text = KelCmn.GetSmpTimeStrFromSec(left), () => label.Text = NoTime);
    }

    private static void OpenEnhanceAtkPanel()
    {
        KingdomStatusWin.show_atk_status_panel = true;
        KingdomStatusWin.OpenWindow();
    }

    private static void OpenEnhanceDefPanel()
    {
        KingdomStatusWin.show_def_status_panel = true;
        KingdomStatusWin.OpenWindow();
    }
}
