/*
 * Tests the driver that the journeys are written with: its fault checks, clicks, scrolling,
 * restarts, waiting and command loop. Most tests open the Shipyard, a made-up window with a
 * scrolling list of ships, and some lay a Cover over it to bring about a fault or block a click.
 * Code that touches the client's statics runs through Inside or Read, because each client has
 * statics of its own. Failures arrive as GameFailure, whose message the Fails helper returns for
 * checking. The restart tests measure memory through weak references, and so depend on which
 * locals are alive.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;
using static Quillmor.Journeys.Driver.Shipyard;

namespace Quillmor.Journeys.Driver;

public class DriverTests
{
    /// <summary>How long the runtime lets a pool thread wait for work before it ends it, unless told otherwise.</summary>
    private static readonly TimeSpan PoolIdleLimit = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Each key is a piece of the message that its action must provoke, and doubles as the name of
    /// the test case. The action runs inside the client. Text 200 wide in a clip of 60, for
    /// instance, must be reported as cut by the edge of 'Cover/clip'.
    /// </summary>
    private static readonly Dictionary<string, Action> Faults = new()
    {
        ["is cut off"] = () => Cover(Text("Far too long for its box").Sized(40, 26)),
        ["\"Over the edge\" of 'Cover' is cut off"] = () => Cover(Text("Over the edge").At(630, 0)),
        ["overlaps"] = () => Cover(Text("One text"), Text("Another").At(20, 5)),
        ["\"Past the plate\" of 'Cover/plate' reaches outside its window 'Cover/plate'"] =
            () => CoverWithPlate(new(200, 100), Text("Past the plate").At(150, 0)),
        ["\"Past the menu\" of 'Cover/layers/menu' reaches outside its window 'Cover/layers'"] = () => CoverWithLayers(new(200, 100),
            NamedPlate("dialog", new(200, 100)), new Node("menu", Text("Past the menu").At(150, 0))),
        ["\"Past the form\" of 'Cover/layers/form' reaches outside its window 'Cover/layers/form'"] = () => CoverWithLayers(
            new(200, 100), NamedPlate("frame", new(200, 100)).Hidden(), NamedPlate("form", new(200, 100), Text("Past the form").At(150, 0))),
        ["\"Cut across\" of 'Cover/clip' is cut by the edge of 'Cover/clip'"] =
            () => Cover(new Node("clip", Text("Cut across").Wide(200)) { Clips = true }.Sized(60, 40)),
        ["\"A row wider than its list\" of 'Cover/list' is cut by the edge of 'Cover/list'"] = () => Cover(new Node("list")
            .With(new ScrollPanel(new Node("", Text("A row wider than its list").Wide(400)).With(new Flow(FlowDirection.Column))))
            .Sized(100, 200)),
        ["\"Beside the mark\" of 'Cover' is hidden by the guide arrow at 'Cover/mark'"] = () => Cover(
            new Node("mark").Sized(40, 20), Text("Beside the mark").At(0, 30),
            new Node("arrow", NamedPlate("picture", new(10, 30))).At(0, 30, z: -0.5f).With(new StillArrow())),
        ["raw placeholder"] = () => Cover(Text("Costs {0} gold")),
        ["missing text"] = () => Cover(Text("unknown err")),
        ["no_such_picture"] = () => Cover(new Node().With(new Sprite("no_such_picture"))),
        ["no_such_sound"] = () => Cover(new Node().With(new SoundSource("no_such_sound") { AutoPlay = true })),
        ["no template"] = () => App.Stage.Templates.Instantiate("No/Such"),
    };

    /// <summary>
    /// Hands out the keys only; the test looks its action up again by name.
    /// </summary>
    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_fault_fails_the_journey_unless_it_is_expected(string fault)
    {
        using var game = Open();
        // The same fault runs twice: here it must fail the journey, and in the second game, told
        // to expect it, it must pass.
        string message = Fails(() => game.Inside(Faults[fault]));
        Assert.Contains(fault, message);
        Assert.Contains("On the screen:", message);

        // Disposal at the end of the scope is part of the check, since an expected problem that
        // never came fails there.
        using var warned = Open().ExpectProblem(fault).Inside(Faults[fault]);
    }

    /// <summary>
    /// Nothing goes wrong in this game, so the complaint can come only as it is disposed of.
    /// </summary>
    [Fact]
    public void An_expected_problem_must_come() => Assert.Contains("never came", Fails(Open().ExpectProblem("thunder").Dispose));

    [Fact]
    public void Text_behind_a_window_or_a_plate_is_neither_read_nor_blamed()
    {
        using var game = Open();
        var plate = new Panel(new PanelStyle(SKColors.Navy));
        // "Beneath" lies under the toast's plate, which would count as overlapping text if covered
        // text were judged.
        game.Inside(() => Cover(Text("Beneath"), new Node("", Text("Toast")).With(plate).Sized(200, 40)));

        game.Expect("Toast").ExpectNo("Ship 1").Key("Esc").Expect("Ship 1");
    }

    [Fact]
    public void A_click_scrolls_to_its_row_and_passes_over_a_title_of_the_same_text()
    {
        using var game = Open();

        // Ship 27 is far down the list, so the click has to scroll before it can land.
        Assert.Equal("launched 27", game.Click("Launch", near: "Ship 27").Text("Shipyard/status"));
        // The path narrows the search to the list, which leaves out a title that also reads
        // "Launch".
        Assert.Equal("launched 1", game.Click("Ships/Launch", near: "Ship 1").Text("status"));
        Assert.Equal(["Ship 1 Launch", "Ship 2 Launch"], game.Texts("Row").Take(2));
    }

    [Fact]
    public void A_click_that_cannot_land_says_why()
    {
        using var game = Open();

        Assert.Contains("\"Ship 1\" Test/Shipyard/Ships/Row", Fails(() => game.Click("Scuttle")));
        Assert.Contains("it is disabled", Fails(() => game.Click("Launch", near: "Ship 2")));
        Assert.Contains("takes no clicks", Fails(() => game.Click("idle")));
        // The cover goes up last, because it would also block the clicks tried before it.
        Assert.Contains("'Cover' covers it", Fails(() => game.Inside(() => Cover()).Click("Launch", near: "Ship 1")));
        // The status still reads as at the start, so none of the refused clicks had an effect.
        Assert.Equal("idle", game.Text("status"));
    }

    [Fact]
    public void A_click_scrolls_no_list_that_a_person_could_not_drag()
    {
        using var game = Open();
        var list = game.Find("Ships").Get<ScrollPanel>()!;

        // Switching the panel off stands for a list that the player cannot drag.
        game.Inside(() => list.Enabled = false);
        Assert.Contains("'Test/Shipyard/Ships', which cannot be dragged", Fails(() => game.Click("Launch", near: "Ship 27")));
        Assert.Contains("which cannot be dragged", Fails(() => game.Drag("Ship 27", 0, -60)));
        // A refused click or drag must not have moved the list part of the way.
        Assert.Equal(0, list.Offset);
        // The first row is in view without scrolling, so it stays clickable while the list is
        // locked.
        Assert.Equal("launched 1", game.Click("Launch", near: "Ship 1").Text("status"));

        game.Inside(() => list.Enabled = true);
        Assert.Equal("launched 27", game.Click("Launch", near: "Ship 27").Text("status"));
    }

    [Fact]
    public void Each_client_has_statics_of_its_own_and_loses_them_when_it_restarts()
    {
        using var first = Game.Blank();
        using var second = first.LaunchAnother();
        string key = "flag";
        // Starts as true so that the check below passes only if the lambda ran and found no flag.
        bool had = true;

        first.Inside(() =>
        {
            had = App.Stage.Host.Preferences.Has(key);
            App.Stage.Host.Preferences.SetInt(key, 7);
        });
        var former = first.Stage;

        Assert.False(had);
        Assert.Same(former, first.Read(() => App.Stage));
        // The second client reads 0 for a key that only the first has set, so their preferences
        // are separate.
        Assert.Equal(0, second.Read(() => App.Stage.Host.Preferences.GetInt(key)));
        Assert.NotSame(former, first.Restart().Read(() => App.Stage));
        // A restart replaces the stage but keeps the saved preferences, so the 7 is still there.
        Assert.Equal(7, first.Read(() => App.Stage.Host.Preferences.GetInt(key)));
    }

    /// <summary>A client that logged in and closed is unloaded whole, so that the next does not carry it along.</summary>
    [Fact]
    public void A_client_that_restarts_leaves_nothing_of_itself_behind()
    {
        using var game = Game.NewPlayer();
        var former = WeakStage(game);
        game.Restart().LogIn();
        // One collection may not suffice, since finalizers can release objects that only a later
        // one frees. Ten rounds bound the wait when something does hold the stage.
        for (int collections = 0; former.IsAlive && collections < 10; collections++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(former.IsAlive, "The former client is still held");

        // A separate method that is not inlined keeps the strong reference to the stage out of the
        // test's own frame, where it could hold the stage alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference WeakStage(Game game) => new(game.Stage);
    }

    /// <summary>
    /// A client that logged in and closed lets go at once of its stage, scene, world, pictures and sounds, whether or not
    /// its copy of the client's classes is ever unloaded.
    /// </summary>
    [Fact]
    public void A_client_that_restarts_lets_go_of_all_that_it_held()
    {
        using var game = Game.NewPlayer().Click("Castle");
        // Taking a picture makes the client draw, so that pictures are held when the count is
        // checked.
        game.Shot(Path.Combine(game.DataFolder, "city.png"));
        // The stage and the scene are held weakly, but the sprite library strongly, so that it can
        // still be questioned after its client has closed.
        var (stage, castle, sprites) = Weak(game);
        // Makes sure that there was something to let go of; otherwise the zeros after the restart
        // would prove nothing.
        Assert.NotEqual(0, sprites.RastersHeld.Count);

        game.Restart().LogIn();
        Assert.Equal((0L, 0), sprites.RastersHeld);
        // The library must refuse use after the restart, not merely be empty.
        Assert.Throws<ObjectDisposedException>(() => sprites.Find("transparent"));
        for (int collections = 0; (stage.IsAlive || castle.IsAlive) && collections < 10; collections++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(stage.IsAlive, "The former stage is still held");
        Assert.False(castle.IsAlive, "The former scene is still held");

        [MethodImpl(MethodImplOptions.NoInlining)]
        static (WeakReference, WeakReference, SpriteLibrary) Weak(Game game) =>
            (new(game.Stage), new(game.Find("Castle")), game.Stage.Host.Assets.Sprites);
    }

    /// <summary>
    /// A pool thread that ends after a closed client whose thread statics it held has been unloaded breaks the clients that
    /// are still open, so the pool's threads stay however long they idle (the pool lets them go after 20 s by default).
    /// </summary>
    [Fact]
    public void Pool_threads_outlive_an_idle_spell()
    {
        const int Threads = 4;
        var ran = new ConcurrentBag<Thread>();
        using var started = new CountdownEvent(Threads);
        // Holds every work item until all have started, which forces the pool to use four
        // different threads instead of one in turn.
        using var release = new ManualResetEventSlim();
        for (int i = 0; i < Threads; i++)
        {
            ThreadPool.QueueUserWorkItem(_ =>
            {
                ran.Add(Thread.CurrentThread);
                started.Signal();
                release.Wait();
            });
        }

        // Allows 30 seconds, since the pool may add threads slowly when it has fewer than the work
        // needs.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "The pool did not run the work");
        release.Set();
        // Sleeps 25 seconds, 5 past the default limit, so a pool with that default would have
        // ended idle threads by now.
        Thread.Sleep(PoolIdleLimit + TimeSpan.FromSeconds(5));

        Assert.All(ran, thread => Assert.True(thread.IsAlive, "A pool thread ended after idling"));
    }

    [Fact]
    public void An_action_waits_for_a_short_tween_but_not_for_a_long_one()
    {
        using var game = Open();
        var opening = new ScaleTween(0, 1) { Duration = 0.3f, AutoPlay = true };
        var march = new TurnTween(0, 9) { Duration = 60, AutoPlay = true };

        game.Inside(() => Cover(new Node().With(opening).With(march)));

        // Inside returned after the 0.3 second tween had ended, but did not sit out the 60 second
        // one.
        Assert.Equal((false, true), (opening.IsPlaying, march.IsPlaying));
        // Three days are far beyond the long tween's 60 seconds, so skipping ahead must finish it.
        game.Skip(TimeSpan.FromDays(3));
        Assert.False(march.IsPlaying);
    }

    [Fact]
    public void The_command_loop_plays_and_reports_each_failure()
    {
        using var game = Open();
        var list = game.Find("Ships").Get<ScrollPanel>()!;
        string shot = Path.Combine(game.DataFolder, "shot.png");
        StringWriter output = new(), errors = new();
        // Feeds the lines to a fresh loop as one text and returns whether all went well. Output
        // and errors gather over the calls in the same writers.
        bool Run(params string[] lines) => new CommandLoop(game, output).Run(new StringReader(string.Join('\n', lines)), errors);

        // The note and the blank line must be passed over. Backspace removes the 2 and leaves "Sea
        // Lark " with its trailing space, which the output check expects.
        Assert.True(Run("# a note", "", "click Name", "type Sea Lark 2", "key Backspace", "text Name", "drag Ships 0 -60"));
        // Dragging up by 60 scrolls the list down by about as much, give or take 2.
        Assert.Equal(60, list.Offset, tolerance: 2);
        Assert.True(Run("wheel 640 400 9", "click Launch near Ship 3", "skip 60", "expect launched 3", $"shot {shot}"));
        Assert.Equal("Sea Lark \n", output.ToString());
        Assert.Equal(1280, SKBitmap.DecodeBounds(shot).Width);

        // The first two lines fail, one for text that is not there and one for a time that is no
        // number. The tree command after them succeeds, hence two failures and not three.
        Assert.False(Run("expect Kraken", "wait soon", "tree"));
        Assert.Equal(2, errors.ToString().Split('\n').Count(line => line.StartsWith("failed:")));
    }

    /// <summary>
    /// Assert.Throws accepts exactly this type, so another exception, even a derived one, fails the
    /// test.
    /// </summary>
    private static string Fails(Action action) => Assert.Throws<GameFailure>(action).Message;
}

/// <summary>An arrow that stands still over what lies beside the control that it points at.</summary>
internal sealed class StillArrow : Component, IPointingArrow
{
    /// <summary>
    /// Looks among the arrow's siblings, so the pointed-at node must be named "mark" and share the
    /// arrow's parent; without a parent there is none.
    /// </summary>
    public Node? Pointee => Node.Parent?.FindChild("mark");

    /// <summary>
    /// The area is that of the first child, so the arrow's node needs at least one. As nothing
    /// moves, the place where it stands is all that it sweeps.
    /// </summary>
    public Bounds? Sweep => Node.Children[0].ScreenBounds;
}
