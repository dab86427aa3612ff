namespace Quillmor.Client.Shell;

/// <summary>The scene that the game is played in.</summary>
public static class MainScene
{
    public const string Name = "mainscene";

    /// <summary>
    /// Nodes start in this order. The managers come first and send their first requests; the scene manager comes last, because it
    /// opens the wait for the replies, which a later request would cut short.
    /// </summary>
    public static IEnumerable<Node> Nodes() =>
    [
        ReLoginManager.NewNode(),
        SceneManager.NewNode(),
    ];
}
