using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Quillmor.Engine.Tests.Widgets;

/// <summary>A stage of 200 by 200 units, one pixel each, with the shipped font and an art folder of its own.</summary>
public abstract class WidgetFixture : IDisposable
{
    private const int Side = 200;

    protected internal static readonly TextStyle Style = new(new FontLibrary(FontFolder())["Inter-Medium"], 10, SKColors.White);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    protected WidgetFixture() => Restart();

    protected FakeTimeProvider Clock { get; } = new();

    protected List<Problem> Problems { get; } = [];

    protected Stage Stage { get; private set; } = null!;

    protected string CacheFolder => Path.Combine(folder.FullName, "cache");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Makes a new stage with new assets, as the next run of the program has.</summary>
    protected void Restart(bool background = false, bool cached = false)
    {
        var assets = new Assets(folder.FullName, cached ? CacheFolder : null, background);
        Stage = new Stage(new StageHost { Time = Clock, ScreenSize = new Vector2(Side), Assets = assets });
        Stage.Camera.Size = Side / 2;
        Stage.ProblemReported += Problems.Add;
    }

    protected void AddArt(string name, string svg)
    {
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("art/deep").FullName, name + ".svg"), svg);
        Restart();
    }

    protected T Show<T>(T widget, float? width = null, float? height = null) where T : Component =>
        Stage.Add(new Node { Width = width, Height = height }).Add(widget);

    protected void Pass(double seconds = 0)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        do
            Stage.Step();
        while (Stage.HasPendingWork);
    }

    /// <summary>Draws the stage on black and gives the colour at a point, in units from the centre.</summary>
    protected SKColor ColorAt(float x, float y, int zoom = 1)
    {
        using var bitmap = new SKBitmap(Side * zoom, Side * zoom);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Stage.Draw(canvas, bitmap.Info.Rect);
        return bitmap.GetPixel((int)(((Side / 2) + x) * zoom), (int)(((Side / 2) - y) * zoom));
    }

    private static string FontFolder()
    {
        var above = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(above.FullName, "content")))
            above = above.Parent!;
        return Path.Combine(above.FullName, "content", "fonts");
    }
}
