namespace Quillmor.Client.Login;

/// <summary>
/// Logs in again, with the account in memory, when the main scene loses its connection. <see cref="LogicDeal"/> then has
/// every feature fetch its data anew.
/// </summary>
public sealed class ReLoginManager : Manager<ReLoginManager>
{
    /// <summary>A player who is in the game already is let back in even if the server is marked full.</summary>
    public void StartLogin()
    {
        LoadingManager.instance.ShowLoading();
        TcpMsger.ConnectCaafs(CommonData.select_server.ServerPort);
    }

    protected override void Update()
    {
        if (!LoginManager.enable_login)
            return;
        LoginManager.enable_login = false;
        LoginRequests.LogIn();
    }
}
