namespace Quillmor.Client.Login;

/// <summary>
/// The tables cannot be brought up to date: says why and that the update tries again by itself, and offers to try at once or
/// to quit. Enter tries at once and Esc quits, since nothing behind it leads on.
/// </summary>
[Template(nameof(UpdateErrWin))]
public sealed class UpdateErrWin : PopupWindow<UpdateErrWin>
{
    private Label reason = null!;
    private Label retry_label = null!;
    private Action? tryNow;

    protected override float? FixedDepth => PopupDepth.Warning;

    protected override bool IsKept => true;

    /// <summary>Shows the reason; <paramref name="retry"/> runs when the player asks to try at once.</summary>
    public void RevealPanel(string why, Action retry)
    {
        reason.Text = why;
        if (!IsShown)
            RevealPanel();
        tryNow = retry;
    }

    /// <summary>The seconds until the next try.</summary>
    public void CountDown(int seconds) => retry_label.Text = KelCmn.TryingAgainIn(seconds);

    public void Trying() => retry_label.Text = "Trying again…";

    public bool IsShown => tryNow != null;

    public void TryNow() => tryNow?.Invoke();

    /// <summary>Hides it once the update has got through.</summary>
    public void Close()
    {
        if (!IsShown)
            return;
        tryNow = null;
        DismissPanel();
    }

    public void QuitGame()
    {
        Close();
        Stage.Quit();
    }

    protected override void OnEscape() => QuitGame();

    protected override void OnEnter() => TryNow();

    protected override Node Content() =>
        Dialog("Notice", onClose: null, Column(Message(Text(out reason).Centered()), Muted(out retry_label).Centered()),
            TextButton("Quit", QuitGame).Quiet(),
            TextButton("Try now", TryNow));
}
