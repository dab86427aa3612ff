using SkiaSharp;

namespace Quillmor.Pilot;

/// <summary>Takes a picture of each window and scene, the first time that it stands in front after an action.</summary>
internal sealed class Album
{
    private readonly List<(string Name, Node[] Nodes)> waiting = [];
    private readonly string folder;

    public Album(Stage stage, string folder)
    {
        this.folder = folder;
        HashSet<Node> known = [.. stage.Root.Children];
        stage.Templates.Instantiated += node =>
        {
            known.Add(node);
            waiting.Add((node.Name, [node]));
        };
        stage.Scenes.Loaded += scene => waiting.Add((scene, [.. stage.Root.Children.Where(known.Add)]));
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
        string[] shown = [.. waiting.Where(each => each.Nodes.Any(screen.IsInFront)).Select(each => each.Name).Distinct()];
        waiting.RemoveAll(each => shown.Contains(each.Name) || each.Nodes.All(node => node.IsDestroyed));
        foreach (string name in shown)
            Shoot(screen.Stage, Path.Combine(folder, name.Replace('/', '_') + ".png"));
    }
}
