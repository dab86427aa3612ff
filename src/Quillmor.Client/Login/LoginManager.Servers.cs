namespace Quillmor.Client.Login;

// Choosing the server.
public sealed partial class LoginManager
{
    /// <summary>A server of this priority or more is chosen only by the player, or for want of any other.</summary>
    private const int UnlistedPriority = 10000;

    /// <summary>The server of that name, else the one of the smallest priority. Null when there are none.</summary>
    public static ServerInfo? PickServer(IReadOnlyDictionary<string, ServerInfo> servers, string? name)
    {
        if (servers.TryGetValue(name ?? "", out var named))
            return named;
        return servers.Count == 0 ? null : servers.Values.MinBy(server => Math.Min(server.Priority, UnlistedPriority));
    }

    /// <summary>The account lives on another server: logs in there. A server that the list lacks changes nothing.</summary>
    public void EnterCorrectServer(uint nServerID)
    {
        string? home = CommonMB.ServerInfo_Map.Values.FirstOrDefault(server => server.ServerID == nServerID).ServerName;
        if (home == null)
            return;

        // Being sent to the server that sent us would go round for ever.
        if (nServerID == CommonData.select_server.ServerID)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.LOGIN_ERR);
            return;
        }

        CommonData.select_server.ServerName = home;
        ChooseServer();
        StartLogin();
    }

    /// <summary>A row of the list has put its name into the selected server.</summary>
    public void ReSelectServer()
    {
        ChooseServer();
        DismissServerListWin();
    }

    private void ChooseServer()
    {
        ref var selected = ref CommonData.select_server;
        if (PickServer(CommonMB.ServerInfo_Map, selected.ServerName) is not { } server)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.LOGIN_ERR);
            return;
        }

        selected.ServerName = server.ServerName;
        selected.ServerIP = server.ServerIP;
        selected.ServerIPV6 = server.ServerIPV6;
        selected.ServerPort = server.ServerPort;
        selected.ServerStatus = server.ServerStatus;
        selected.ServerIsFull = server.IsFull;
        selected.ServerID = server.ServerID;
        server_name_label.Text = server.ServerName + server.ServerStatus;
        Stage.Log($"server chosen: {server.ServerName}");
    }

    private void OpenServerListWin()
    {
        server_list_grid.Clear();
        foreach (var (index, server) in CommonMB.ServerInfo_Map.Values.OrderBy(server => server.Priority).Index())
            server_list_grid.Add<ServerItem>($"head{index + 1}").InitialData(server);
        server_list_panel.SlideIn();
    }

    private void DismissServerListWin()
    {
        server_list_grid.Clear();
        server_list_panel.SlideOut();
    }
}
