namespace Quillmor.Client.Shell;

/// <summary>The server cannot be reached: try again or quit.</summary>
[Template(nameof(NetErrWin))]
public sealed class NetErrWin : PopupWindow<NetErrWin>
{
    private Label reason = null!;

    protected override float? FixedDepth => PopupDepth.Fatal;

    protected override bool IsKept => true;

    public override void RevealPanel()
    {
        LoadingManager.instance.HideLoading();
        Explain(OwnServers.AreStartingAgain
            ? OwnServers.StartingAgainText
            : "The server cannot be reached. Check your connection and try again.");
        base.RevealPanel();
    }

    /// <summary>Gives the reason, until the window is next revealed.</summary>
    public void Explain(string text) => reason.Text = text;

    public void Reconnect()
    {
        DismissPanel();
        LoadingManager.instance.ShowLoading();
        TcpMsger.BeginConnectServer();
    }

    public void QuitGame()
    {
        DismissPanel();
        Stage.Quit();
    }

    // Nothing else would try to connect again, so it is not to be waved away.
    protected override void OnEscape()
    {
    }

    protected override void OnEnter() => Reconnect();

    protected override Node Content() =>
        Dialog("No connection", onClose: null, Message(Text(out reason).Centered()),
            TextButton("Quit", QuitGame).Quiet(),
            TextButton("Reconnect", Reconnect));
}
