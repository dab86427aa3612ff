/*
 * Shows one server as a row that can be tapped. A tap only writes the row's name into the shared
 * selection; LoginManager then looks the server up by that name, copies its address and closes the
 * list.
 */
namespace Quillmor.Client.Login;

/// <summary>A row of the server list.</summary>
public sealed class ServerItem : View
{
    private Label name_label = null!;
    private Sprite icon = null!;
    private Node mark = null!;
    private string serverName = "";

    public void InitialData(ServerInfo server)
    {
        serverName = server.ServerName;
        bool isNamed = serverName != "";
        name_label.Text = isNamed ? serverName + server.ServerStatus : "";
        icon.SpriteName = isNamed ? "server_select" : "transparent";
        mark.Active = serverName == CommonData.select_server.ServerName;
    }

    protected override Node Layout() =>
        Layers(CardRow(Icon(out icon), Strong(out name_label).Growing()).Tappable(SelectServer), SelectionMark(out mark));

    private void SelectServer()
    {
        // The name must be set before the call, since ReSelectServer takes no argument and reads
        // it from there.
        CommonData.select_server.ServerName = serverName;
        Stage.Call(nameof(LoginManager), nameof(LoginManager.ReSelectServer));
    }
}
