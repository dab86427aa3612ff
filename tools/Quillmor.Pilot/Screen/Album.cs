using SkiaSharp;

namespace Quillmor.Pilot;

/// <summary>
/// Takes a picture of each window and scene, the first time that it stands in front after an action; a window opened again
/// is not taken again. A picture with something across it, or with a list that has no rows, serves only until there
/// is a clear and full one, from this game or any other that shares the folder. It holds only live nodes: a destroyed one
/// is let go at the next picture or scene, so a long game keeps nothing of what it closed.
/// </summary>
internal sealed class Album
{
    private readonly List<(string Name, Node[] Nodes)> waiting = [];
    private readonly string folder;

    /// <summary>The live nodes that were there before the latest scene, which are no part of its picture.</summary>
    private readonly HashSet<Node> known;

    /// <summary>The windows and scenes that have a clear picture.</summary>
    private readonly HashSet<string> taken = [];

    public Album(Stage stage, string folder)
    {
        this.folder = folder;
        known = [.. stage.Root.Children];
        stage.Templates.Instantiated += node =>
        {
            known.Add(node);
            if (!taken.Contains(node.Name))
                waiting.Add((node.Name, [node]));
        };
        stage.Scenes.Loaded += scene =>
        {
            LetGoOfDestroyed();
            Node[] added = [.. stage.Root.Children.Where(known.Add)];
            if (!taken.Contains(scene))
                waiting.Add((scene, added));
        };
    }

    /// <summary>Draws the stage into a PNG file, <paramref name="scale"/> times its own size.</summary>
    public static void Shoot(Stage stage, string file, float scale = 1)
    {
        var size = stage.ScreenSize * scale;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.Black);
        stage.Draw(surface.Canvas, SKRect.Create(size.X, size.Y));
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        AtomicFile.Write(file, png.AsSpan());
    }

    public void ShootWhatIsNew(Screen screen)
    {
        LetGoOfDestroyed();
        var frontmost = screen.Frontmost;
        foreach (var (name, nodes) in waiting.Where(each => each.Nodes.Any(screen.IsInFront)).ToList())
        {
            string file = Path.Combine(folder, name.Replace('/', '_') + ".png");
            bool good = nodes.Any(frontmost.IsWithin) && !ShowsAnEmptyList(nodes);
            if (good || !File.Exists(file))
                Shoot(screen.Stage, file);
            if (good && taken.Add(name))
                waiting.RemoveAll(each => each.Name == name);
        }
    }

    /// <summary>Whether a list among the nodes has no rows, which its line for that marks, whether or not it says so.</summary>
    private static bool ShowsAnEmptyList(Node[] nodes) =>
        nodes.Any(node => node.SelfAndDescendants().Any(each => each.Get<Grid>() is { WhenEmpty.IsLive: true }));

    private void LetGoOfDestroyed()
    {
        known.RemoveWhere(node => node.IsDestroyed);
        waiting.RemoveAll(each => each.Nodes.All(node => node.IsDestroyed));
    }
}
