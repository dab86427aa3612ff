namespace Quillmor.Client.Login;

/// <summary>
/// Logs in again, with the account in memory, when the main scene loses its connection. <see cref="LogicDeal"/> then has
/// every feature fetch its data anew.
/// </summary>
public sealed class ReLoginManager : Manager<ReLoginManager>
{
    private const int MostQuickLosses = 3;
    private const int QuickLossSeconds = 10;

    private int quickLosses;
    private int lastLossAt;

    /// <summary>A player who is in the game already is let back in even if the server is marked full.</summary>
    public void StartLogin()
    {
        quickLosses = DataConvert.Now - lastLossAt < QuickLossSeconds ? quickLosses + 1 : 1;
        lastLossAt = DataConvert.Now;
        if (quickLosses > MostQuickLosses)
        {
            GiveWay();
            return;
        }

        LoadingManager.instance.ShowLoading();
        ConnectServer();
    }

    protected override void Update()
    {
        if (!LoginManager.enable_login)
            return;
        LoginManager.enable_login = false;
        StartLoginCallBack();
    }

    private static void ConnectServer() => TcpMsger.ConnectCaafs(CommonData.select_server.ServerPort);

    private static void StartLoginCallBack() => LoginRequests.LogIn();

    /// <summary>A login ends the account's other connection, so two running games would take turns for ever.</summary>
    private void GiveWay()
    {
        quickLosses = 0;
        KelCmn.ShowNetErrWindow();
        NetErrWin.Opened?.Explain("The connection keeps closing. This account may be in use on another computer.");
    }
}
