using System.Net;

namespace Quillmor.Client.Shell;

/// <summary>
/// The server cannot be reached: says why, with the address where it is on this computer, and tries again every few seconds
/// by itself until it gets through or the player reconnects or quits.
/// </summary>
[Template(nameof(NetErrWin))]
public sealed class NetErrWin : PopupWindow<NetErrWin>
{
    private const string TryingNow = "Trying again now.";

    private Label reason = null!;
    private Label retry_label = null!;

    /// <summary>Whether the window is connecting by itself, so that a failure leaves it up as it stands.</summary>
    private bool tryingByItself;

    /// <summary>Whether the connection that the window made by itself failed, and revealed it again.</summary>
    private bool failedAgain;

    protected override float? FixedDepth => PopupDepth.Fatal;

    protected override bool IsKept => true;

    public override void RevealPanel()
    {
        LoadingManager.instance.HideLoading();
        if (OwnServers.AreStartingAgain)
        {
            Explain(OwnServers.StartingAgainText);
        }
        else
        {
            reason.Text = Unreached();
            failedAgain = tryingByItself;
            if (!tryingByItself)
                RestartRoutine(nameof(RetryLater), RetryLater());
        }

        if (!IsUp)
            base.RevealPanel();
    }

    /// <summary>
    /// Gives the reason, until the window is next revealed. Trying again by itself would not mend what it tells, such as
    /// servers that are starting again, which connect by themselves once back, or another game on the account: it stops.
    /// </summary>
    public void Explain(string text)
    {
        StopTrying();
        (reason.Text, retry_label.Text) = (text, "");
    }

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

    public override void DismissPanel()
    {
        StopTrying();
        base.DismissPanel();
    }

    /// <summary>Ends the tries by itself, and the one under way, whose link would come up under words that say otherwise.</summary>
    private void StopTrying()
    {
        StopRoutine(nameof(RetryLater));
        if (tryingByItself)
            TcpMsger.Clear();
        tryingByItself = false;
    }

    /// <summary>
    /// A server on this computer that does not answer is no matter of the internet: nothing listens there, as when the
    /// servers that it belongs to have stopped.
    /// </summary>
    /// <remarks>The IPv4 address comes first, as the servers print it.</remarks>
    private static string Unreached()
    {
        var server = CommonData.select_server;
        var local = new[] { server.ServerIP, server.ServerIPV6 }
            .Select(text => IPAddress.TryParse(text, out var address) ? address : null)
            .FirstOrDefault(address => address != null && IPAddress.IsLoopback(address));
        return local != null && server.ServerPort is >= IPEndPoint.MinPort and <= IPEndPoint.MaxPort
            ? KelCmn.NothingAnswersOnThisComputer($"{new IPEndPoint(local, server.ServerPort)}", "game server")
            : "The server cannot be reached. Check your connection and try again.";
    }

    private IEnumerable<Wait> RetryLater()
    {
        while (true)
        {
            for (int seconds = KelCmn.RetrySeconds; seconds > 0; seconds--)
            {
                retry_label.Text = KelCmn.TryingAgainIn(seconds);
                yield return Wait.Seconds(1);
            }

            // The connect goes on aside, so that the game keeps drawing. A failure reveals the window again with its reason,
            // and the count starts anew here. A connection that was not even tried, as to a server that is full, has said why
            // in a warning of its own, which trying again would repeat.
            (tryingByItself, failedAgain) = (true, false);
            retry_label.Text = TryingNow;
            TcpMsger.BeginConnectServerAside();
            yield return Wait.Until(() => !TcpMsger.ConnectsAside);
            tryingByItself = false;
            if (failedAgain)
                continue;
            if (TcpMsger.tcpstate != TcpSate.nothing)
            {
                DismissPanel();
                LoadingManager.instance.ShowLoading();
            }
            else
            {
                retry_label.Text = "";
            }

            yield break;
        }
    }

    // Nothing else would try to connect again, so it is not to be waved away.
    protected override void OnEscape()
    {
    }

    protected override void OnEnter() => Reconnect();

    protected override Node Content() =>
        Dialog("No connection", onClose: null, Column(Message(Text(out reason).Centered()), Muted(out retry_label).Centered()),
            TextButton("Quit", QuitGame).Quiet(),
            TextButton("Reconnect", Reconnect));
}
