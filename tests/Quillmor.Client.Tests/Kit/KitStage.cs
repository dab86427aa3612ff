using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Quillmor.Client.Config;
using Quillmor.Core.Config;
using SkiaSharp;

namespace Quillmor.Client.Tests.Kit;

/// <summary>The client on a bare stage with the shipped fonts and art. A problem fails the test.</summary>
public sealed class KitStage : IDisposable
{
    private const float PixelsPerUnit = 720f / 320;

    /// <summary>The steps in which a click waits for the windows that are opening.</summary>
    private const double OpeningStep = 0.05;

    private static readonly Assets Shipped = new(ContentFolder.Locate());

    private static readonly Lazy<GameTables> Tables = new(() => GameTables.LoadShipped(ContentFolder.Locate()));

    private readonly List<Problem> problems = [];

    /// <summary>The tables that the client reads while this stage lasts, to be put back at its end.</summary>
    private GameTables? earlierTables;

    /// <param name="assets">Other than the shipped art made at once, such as art made in the background.</param>
    /// <param name="preferences">Kept in a file, in place of those kept in memory.</param>
    public KitStage(Assets? assets = null, Preferences? preferences = null)
    {
        Stage = new Stage(new StageHost { Time = Clock, Assets = assets ?? Shipped, Preferences = preferences ?? new() });
        Stage.ProblemReported += problems.Add;
        App.Attach(Stage);
        Stage.Templates.RegisterAll(DeclaredTemplates.All);
        CommonData.DepthList.Clear();
    }

    /// <summary>The shipped fonts, with the shipped art made in the background, kept in that folder and failing as told.</summary>
    public static Assets Background(string? cacheFolder, Action<SheetStep>? faults = null) =>
        new(Shipped.Fonts, new SpriteLibrary(Path.Combine(ContentFolder.Locate(), "art"), cacheFolder, background: true, faults: faults));

    /// <summary>The shipped tables, read once for every test.</summary>
    public static GameTables ShippedTables => Tables.Value;

    public FakeTimeProvider Clock { get; } = new();

    public Stage Stage { get; }

    /// <summary>The screen pixel of a point given in units from the centre.</summary>
    public Vector2 Pixel(float x, float y) => (Stage.ScreenSize / 2) + (new Vector2(x, y) * PixelsPerUnit);

    public void Pass(double seconds = 0)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        do
            Stage.Step();
        while (Stage.HasPendingWork);
    }

    public void Click(string name) => Click(Stage.Find(name)!.ScreenBounds.Center);

    /// <summary>Clicks as a person does, once the windows that are opening stand in place.</summary>
    public void Click(Vector2 pixel)
    {
        while (Stage.Root.SelfAndDescendants().Any(node => node.IsLive
                   && node.Components.Any(component => component is Tween { IsPlaying: true, HoldsClicks: true })))
        {
            Pass(OpeningStep);
        }

        // A hand moves onto what it aims at, from beside it when the pointer rests there already.
        if (Stage.Pointer.Position == pixel)
            Stage.Pointer.MoveTo(pixel + Vector2.One);
        Stage.Pointer.MoveTo(pixel);
        Stage.Pointer.Press();
        Stage.Pointer.Release();
        Pass();
    }

    public void Press(Key key)
    {
        Stage.Keyboard.Press(new KeyStroke(key));
        Pass();
    }

    /// <summary>Draws the screen, and keeps it as a PNG when <c>QUILLMOR_SHOTS</c> names a folder.</summary>
    public void Shoot(string name, int width = 1280)
    {
        var info = new SKImageInfo(width, width * 9 / 16);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.SteelBlue);
        Stage.Draw(surface.Canvas, info.Rect);
        if (Environment.GetEnvironmentVariable("QUILLMOR_SHOTS") is not { Length: > 0 } folder)
            return;
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png"), png.AsSpan());
    }

    /// <summary>The problems reported so far, which then no longer fail the test.</summary>
    public List<Problem> TakeProblems()
    {
        List<Problem> taken = [.. problems];
        problems.Clear();
        return taken;
    }

    /// <summary>A stage on which the client reads the shipped tables until the stage is disposed.</summary>
    public static KitStage WithShippedTables()
    {
        var kit = new KitStage { earlierTables = CommonMB.Tables };
        CommonMB.Tables = ShippedTables;
        return kit;
    }

    public void Dispose()
    {
        if (earlierTables != null)
            CommonMB.Tables = earlierTables;
        Stage.Dispose();
        Assert.Empty(problems);
    }
}
