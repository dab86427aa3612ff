namespace Quillmor.Client.Unbuilt;

/// <summary>The scene of the world map.</summary>
public static class TiledScene
{
    public static IEnumerable<Node> Nodes() => [];
}
