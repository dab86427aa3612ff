namespace Quillmor.Client.Players;

/// <summary>A row of the kingdom's status that stands for one boost, with the button that opens its items.</summary>
public abstract class StatusItem : View
{
    private Sprite status_icon = null!;
    private Label status_name = null!;
    private Node open_obj = null!;

    public KingdomStatusWin status_win { get; set; } = null!;

    protected StatusInfo now_info { get; private set; }

    /// <summary>The button that opens the boost's items, at which the guide points.</summary>
    public Node OpenButton => open_obj;

    public void InitialData(StatusInfo sStatusInfo)
    {
        now_info = sStatusInfo;
        (status_icon.SpriteName, status_name.Text) = (sStatusInfo.IconName, sStatusInfo.Title);
        ShowDetails();
        // A boost whose end has come, in this very second too, shows no time at all.
        uint end = KingdomStatusManager.Instance.GetStatus((STATUS_DETAIL_TYPE)sStatusInfo.StatusID).nLeftTime3;
        Countdown.BeginToFinal(Node, end, ShowTimeLeft, ShowEnded);
    }

    protected abstract void ShowDetails();

    /// <param name="seconds">0 in the boost's last second.</param>
    protected abstract void ShowTimeLeft(int seconds);

    /// <summary>The boost has run out, or is not held.</summary>
    protected abstract void ShowEnded();

    /// <param name="timeLeft">Stands after the name.</param>
    /// <param name="details">The line beneath.</param>
    protected Node RowWith(Node timeLeft, Node details) =>
        CardRow(
            Icon(out status_icon, size: KingdomStatusWin.RowIconSize),
            Column(Row(Strong(out status_name).Lines(1).Growing(), timeLeft), details).Spaced(3).Growing(),
            IconButton("plus_icon", OpenItemPanel, KingdomStatusWin.RowButtonSize).Faced().Keep(out open_obj))
            .Tall(KingdomStatusWin.RowHeight);

    private void OpenItemPanel() => status_win.OpenPropPanel(now_info, bReset: true);
}
