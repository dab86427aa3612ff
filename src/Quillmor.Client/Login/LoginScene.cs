namespace Quillmor.Client.Login;

/// <summary>The first scene: the title screen, the table updater, the connection and what outlives the scene.</summary>
public static class LoginScene
{
    public const string Name = "login";

    public static IEnumerable<Node> Nodes() =>
    [
        new Node(nameof(MBAutoUpdate)).With(new MBAutoUpdate()),
        TcpMsger.NewNode(),
        new Node(APIBase.NodeName).With(new DesktopBridge()),
        SoundManager.NewNode(),
        new Node(nameof(LoginManager)).With(new LoginManager()),
        new Node(nameof(LoadingWin)).With(new LoadingWin()),
    ];
}
