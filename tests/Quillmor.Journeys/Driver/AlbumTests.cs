using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Quillmor.Journeys.Driver;

/// <summary>The album of <c>QUILLMOR_SHOTS</c> lets go of what closed, however long a game runs.</summary>
public sealed class AlbumTests : IDisposable
{
    private const string ShotWin = "Test/ShotWin", UnseenWin = "Test/UnseenWin";

    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-album").FullName;
    private readonly Stage stage = new(new StageHost { Time = new FakeTimeProvider() });

    public AlbumTests()
    {
        foreach (string path in new[] { ShotWin, UnseenWin })
            stage.Templates.Register(path, () => new Node(path).With(new Panel(new PanelStyle(SKColors.Navy))).Sized(200, 100));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_window_that_was_shot_and_one_that_closed_unseen_are_both_let_go()
    {
        var album = new Album(stage, folder);

        var gone = new[] { OpenAndClose(album, ShotWin), OpenAndClose(album, UnseenWin) };
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal((false, false), (gone[0].TryGetTarget(out _), gone[1].TryGetTarget(out _)));
        Assert.True(File.Exists(System.IO.Path.Combine(folder, "Test_ShotWin.png")));
        GC.KeepAlive(album);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Node> OpenAndClose(Album album, string path)
    {
        var window = stage.Templates.Instantiate(path)!;
        stage.Step();
        if (path == ShotWin)
            album.ShootWhatIsNew(new Screen(stage));
        window.Destroy();
        stage.Step();
        album.ShootWhatIsNew(new Screen(stage));
        // The stage remembers what it drew last until it draws again, as the game's next frame does.
        using (var surface = SKSurface.Create(new SKImageInfo(64, 36)))
            stage.Draw(surface.Canvas, SKRect.Create(64, 36));
        return new(window);
    }
}
