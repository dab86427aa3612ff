/*
 * Tests the album that writes a picture of each window to a folder. A test builds a stage with
 * made-up windows, steps it so that they are laid out, and calls ShootWhatIsNew, then looks at the
 * files or at what is still held in memory. Both stage and folder belong to one test instance, and
 * Dispose removes the folder. Windows are registered as templates first, because Instantiate finds
 * them by path.
 */
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Quillmor.Journeys.Driver;

/// <summary>The album of <c>QUILLMOR_SHOTS</c> lets go of what closed, however long a game runs.</summary>
public sealed class AlbumTests : IDisposable
{
    /// <summary>
    /// A picture's file takes its window's path with the slash turned into an underscore, as in
    /// Test_ShotWin.png.
    /// </summary>
    private const string ShotWin = "Test/ShotWin", UnseenWin = "Test/UnseenWin", ListWin = "Test/ListWin";

    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-album").FullName;
    private readonly Stage stage = NewStage();

    public AlbumTests()
    {
        // The list window is not registered here but in NewStage, since one test needs it on a
        // second stage.
        foreach (string path in new[] { ShotWin, UnseenWin })
            stage.Templates.Register(path, () => new Node(path).With(new Panel(new PanelStyle(SKColors.Navy))).Sized(200, 100));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_window_that_was_shot_and_one_that_closed_unseen_are_both_let_go()
    {
        var album = new Album(stage, folder);

        // The windows live and die inside a separate method, so no local of this one keeps them
        // reachable during the collection.
        var gone = new[] { OpenAndClose(album, ShotWin), OpenAndClose(album, UnseenWin) };
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal((false, false), (gone[0].TryGetTarget(out _), gone[1].TryGetTarget(out _)));
        // Proves that the first window really was shot, and so that the album had a reason to hold
        // on to it.
        Assert.True(File.Exists(System.IO.Path.Combine(folder, "Test_ShotWin.png")));
        // The album must outlive the collection; were it collected too, the windows would be let
        // go whatever it held.
        GC.KeepAlive(album);
    }

    [Fact]
    public void A_list_that_says_it_is_empty_is_shot_again_once_it_has_rows_and_never_over_a_full_picture()
    {
        string file = System.IO.Path.Combine(folder, "Test_ListWin.png");
        var album = new Album(stage, folder);
        // The first picture is taken with no rows, while the grid still shows its empty label.
        var rows = Open(stage, album);
        byte[] empty = File.ReadAllBytes(file);

        // One row is enough for the grid to count as filled and to hide the label.
        rows.Add<Row>("item00");
        stage.Step();
        album.ShootWhatIsNew(new Screen(stage));
        byte[] full = File.ReadAllBytes(file);
        Assert.NotEqual(empty, full);

        // Another game in the same folder, whose list stays empty, leaves the full picture.
        var other = NewStage();
        // This album has no memory of the first one's pictures, so only the file in the folder can
        // tell it that a full picture exists.
        Open(other, new Album(other, folder));
        Assert.Equal(full, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_window_that_comes_to_show_something_else_is_shot_again_but_not_for_a_figure_or_a_look_it_had()
    {
        // The looks that a run has pictures of are shared by its games, so this window's name is its own.
        string path = $"Test/TabWin{Guid.NewGuid():N}";
        var label = new Label(new TextStyle(new Assets(Rig.Content).Fonts["Inter-Medium"], 20, SKColors.White), "Ships 399");
        stage.Templates.Register(path, () => new Node(path, new Node("").With(label).Sized(180, 30))
            .With(new Panel(new PanelStyle(SKColors.Navy))).Sized(200, 100));
        var album = new Album(stage, folder);
        stage.Templates.Instantiate(path);

        // Lays out and shoots the current state, then returns the sorted names of the files, so
        // each check sees pictures from earlier calls too.
        string[] Pictures()
        {
            stage.Step();
            album.ShootWhatIsNew(new Screen(stage));
            return [.. Directory.GetFiles(folder).Select(System.IO.Path.GetFileName).Order()!];
        }

        string first = path.Replace('/', '_');
        Assert.Equal([$"{first}.png"], Pictures());
        // Only the digits differ from 399, so this counts as the same look and adds no file.
        label.Text = "Ships 604";
        Assert.Equal([$"{first}.png"], Pictures());
        // New wording is a new look, saved beside the first with ~2 in its name.
        label.Text = "The queue is idle";
        Assert.Equal([$"{first}.png", $"{first}~2.png"], Pictures());
        // The wording returns to one already pictured with another number, so there is no third
        // file.
        label.Text = "Ships 12";
        Assert.Equal([$"{first}.png", $"{first}~2.png"], Pictures());
    }

    private static Stage NewStage()
    {
        // The fake clock moves only when told to, so real time cannot change what is drawn.
        var stage = new Stage(new StageHost { Time = new FakeTimeProvider() });
        stage.Templates.Register(ListWin, () =>
        {
            var saying = new Node("empty_label").With(new Panel(new PanelStyle(SKColors.Gold))).Sized(100, 20);
            // The label is the grid's to show or hide, though it sits beside the grid in the
            // window and not among its rows.
            var rows = new Node("rows").With(new Grid { WhenEmpty = saying });
            var window = new Node(ListWin).With(new Panel(new PanelStyle(SKColors.Navy))).Sized(200, 100);
            window.Add(rows);
            window.Add(saying);
            return window;
        });
        return stage;
    }

    /// <summary>Opens the window with the list and shoots it; returns its list.</summary>
    private static Grid Open(Stage stage, Album album)
    {
        var window = stage.Templates.Instantiate(ListWin)!;
        stage.Step();
        album.ShootWhatIsNew(new Screen(stage));
        return window.FindChild("rows")!.Get<Grid>()!;
    }

    /// <summary>
    /// Has no behaviour; it only gives the grid a component type to add as a row.
    /// </summary>
    private sealed class Row : Component;

    /// <summary>
    /// Must not be inlined, or the caller's frame could keep the window alive. Only a weak
    /// reference leaves the method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Node> OpenAndClose(Album album, string path)
    {
        var window = stage.Templates.Instantiate(path)!;
        stage.Step();
        // The other window closes before the album has looked even once, which is the unseen case.
        if (path == ShotWin)
            album.ShootWhatIsNew(new Screen(stage));
        window.Destroy();
        // The stage and the album both get a turn after the closing, so that each can drop what it
        // held of the window.
        stage.Step();
        album.ShootWhatIsNew(new Screen(stage));
        // The stage remembers what it drew last until it draws again, as the game's next frame does.
        using (var surface = SKSurface.Create(new SKImageInfo(64, 36)))
            stage.Draw(surface.Canvas, SKRect.Create(64, 36));
        return new(window);
    }
}
