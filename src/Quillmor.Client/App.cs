namespace Quillmor.Client;

/// <summary>The client's entry, and its way to the engine.</summary>
public static class App
{
    /// <summary>The stage that the client runs on.</summary>
    public static Stage Stage { get; private set; } = null!;

    /// <summary>The update service's scheme, host and port, with no "/" at the end. The server list comes from there.</summary>
    public static string UpdateUrl { get; private set; } = "";

    /// <summary>Gives the client its stage and makes its templates known there, without loading a scene.</summary>
    public static void Attach(Stage stage)
    {
        if (Stage == stage)
            return;
        Stage = stage;
        stage.Templates.RegisterAll(DeclaredTemplates.All);
        StorageNotices.Watch(stage.Host);
    }

    /// <summary>Shows the title's picture until <see cref="Start"/>, which has to wait for the servers.</summary>
    public static void ShowTitle(Stage stage)
    {
        Attach(stage);
        KelCmn.SetTransformLocalScale(stage.Add(new Node(nameof(TitleBackdrop)).With(new TitleBackdrop())), bChat: false);
    }

    /// <summary>Starts the game on that stage.</summary>
    public static void Start(Stage stage, string updateUrl)
    {
        UpdateUrl = updateUrl.TrimEnd('/');
        Attach(stage);
        stage.Scenes.Register(LoginScene.Name, WithNoWindows(LoginScene.Nodes));
        stage.Scenes.Register(MainScene.Name, WithNoWindows(MainScene.Nodes));
        stage.Scenes.Register(SceneManager.WorldMapScene, TiledScene.Nodes);
        stage.Scenes.Load(LoginScene.Name);
    }

    /// <summary>A scene that replaces the last begins with an empty depth stack: the windows that held it went with that one.</summary>
    private static Func<IEnumerable<Node>> WithNoWindows(Func<IEnumerable<Node>> nodes) => () =>
    {
        CommonData.DepthList.Clear();
        return nodes();
    };
}
