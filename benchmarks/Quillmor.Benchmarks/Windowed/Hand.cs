using System.Diagnostics;
using System.Numerics;
using Quillmor.Client.Kit;
using Quillmor.Client.Shell;
using Quillmor.Desktop;
using Quillmor.Engine;
using Quillmor.Pilot;

namespace Quillmor.Benchmarks;

/// <summary>Plays the game in its real window and in real time, one frame at a time.</summary>
internal sealed class Hand
{
    private const double PatienceSeconds = 30;

    /// <summary>How long a closed window may take to slide away.</summary>
    private const double ClosingSeconds = 1;

    /// <summary>
    /// How long the eye waits for a window to come into place before the hand presses all the same, and the route that
    /// pressed says what it found.
    /// </summary>
    private const double InPlaceSeconds = 5;

    private readonly FrameLoop loop;

    /// <summary>Made once: a delegate made for each frame would count in the frame's allocations.</summary>
    private readonly Action runFrame;

    public Hand(FrameLoop loop)
    {
        this.loop = loop;
        runFrame = loop.RunFrame;

        // A frame's time must not include the wait for a real display's refresh.
        SDL.SDL3.SDL_GL_SetSwapInterval(0);
    }

    public Stage Stage => loop.Stage;

    public GameWindow Window => loop.Window;

    /// <summary>The last frame: when it began and ended, and whether it reached the screen or the frame gate held it back.</summary>
    public (long Began, long Ended, bool Shown) Last { get; private set; }

    /// <summary>Runs one frame at the game's pace.</summary>
    /// <returns>Its milliseconds from reading the input to the picture's being on the screen.</returns>
    public double Frame()
    {
        loop.Pace();
        long shown = Window.FramesShown;
        long began = Stopwatch.GetTimestamp();
        runFrame();
        Last = (began, Stopwatch.GetTimestamp(), Window.FramesShown != shown);
        return Stopwatch.GetElapsedTime(Last.Began, Last.Ended).TotalMilliseconds;
    }

    public Hand Wait(double seconds)
    {
        double end = Stage.Seconds + seconds;
        return Await("time", () => Stage.Seconds >= end);
    }

    /// <summary>Runs frames until the condition holds, for those seconds at most.</summary>
    /// <returns>Whether it came to hold.</returns>
    public bool Wait(double seconds, Func<bool> until)
    {
        for (double end = Stage.Seconds + seconds; !until(); Frame())
        {
            if (Stage.Seconds > end)
                return false;
        }

        return true;
    }

    public Hand Await(string what, Func<bool> condition)
    {
        for (double end = Stage.Seconds + PatienceSeconds; !condition(); Frame())
        {
            if (Stage.Seconds > end)
                throw new TimeoutException($"Waited in vain for {what}. On the screen:\n{new Screen(Stage).Describe()}");
        }

        return this;
    }

    public Hand AwaitPictures()
    {
        Frame();
        return Await("pictures", () => !Stage.Host.Assets.Sprites.IsBusy);
    }

    /// <summary>Until every reply of the login is in and the city is drawn with all its pictures.</summary>
    public void AwaitCity() =>
        Await("the city", () => Stage.Scenes.Current == MainScene.Name && CommonData.player_online_info.AccountID != 0)
            .AwaitPictures()
            .Await("the login", () => Stage.Find(LoadingBg.TemplatePath) == null)
            .AwaitPictures();

    /// <summary>Clicks a target of the test driver's, once it has come to rest.</summary>
    public Hand Click(string target)
    {
        var point = Find(target, PatienceSeconds)
            ?? throw new TimeoutException($"Waited in vain for {target}. On the screen:\n{new Screen(Stage).Describe()}");
        Tap(point);
        return Await("the click", () => !Stage.HasPendingWork);
    }

    /// <summary>Where a target of the test driver's takes a click once it has come to rest in its place, within those seconds.</summary>
    /// <param name="near">A text in the same row, as the driver's own clicks take it.</param>
    public Vector2? Find(string target, double seconds, string? near = null)
    {
        Vector2? point = null, before = null;
        return Wait(seconds, () =>
        {
            (before, point) = (point, new Aim(new Screen(Stage), target, near).ForClick());
            return point is { } found && point == before && TakesPress(found);
        }) ? point : null;
    }

    /// <summary>Whether what a press there would hit stands in place: the pointer lets nothing on its way into place take one.</summary>
    public bool TakesPress(Vector2 point) => Stage.Pick(point) is not { } hit || !Pointer.IsSettling(hit);

    /// <summary>Whether all that takes clicks in front stands in place, as no window on its way in does.</summary>
    public bool AtRest() =>
        new Screen(Stage).Front.All(item => item.Node.Get<HitArea>() is not { } area || !Pointer.IsSettling(area));

    /// <summary>
    /// Presses Start as soon as a server is chosen and it takes a click, and without the driver's search, which would be timed
    /// too. Start shows from the title screen's first frame, before there is a server to connect to; like any tap, the press
    /// waits until that frame is on the screen.
    /// </summary>
    public void PressStart()
    {
        Vector2 point = default;
        AwaitServer();
        Await("Start", () => Stage.OnScreen().Any(item => item.Node.Get<Label>()?.Text == "Start"
            && Stage.Pick(point = item.Bounds.Center) is Button));
        Tap(point);
    }

    /// <summary>Until the title screen has loaded its tables and chosen the server that Start connects to.</summary>
    public Hand AwaitServer() => Await("the server", () => !string.IsNullOrEmpty(CommonData.select_server.ServerIP));

    /// <summary>
    /// Closes every window, and waits for those that slide away, as the chat does, to be gone: until then they take the
    /// clicks meant for what lies under them.
    /// </summary>
    public FrameLoop CloseWindows()
    {
        List<Node> closing = [];
        foreach (var node in Stage.Root.SelfAndDescendants().ToList())
        {
            if (node.IsLive && node.Get<Window>() is { } window)
            {
                Stage.Guard("Closing", window.DismissPanel);
                closing.Add(node);
            }
        }

        Frame();
        _ = Wait(ClosingSeconds, () => closing.TrueForAll(IsGone));
        return loop;
    }

    /// <summary>Destroyed, or hidden whole or but for its root, as a pop-up that is kept stays to be found by name.</summary>
    public static bool IsGone(Node window) => !window.IsLive || !window.Children.Any(child => child.IsLive);

    /// <summary>
    /// All of a tap but the press: the eye waits until the screen shows what lies there, standing in place, for a while at
    /// most, and a hand that rests on the spot moves off it for a frame, as what comes under a pointer that rests takes no
    /// press until the pointer moves.
    /// </summary>
    /// <remarks>
    /// A view that the frame gate holds back while its pictures are made is not on the screen yet, which still shows the one
    /// before: a button of the world map, just opened, cannot be seen to be pressed.
    /// </remarks>
    public void Ready(Vector2 point)
    {
        _ = Wait(InPlaceSeconds, () => Last.Shown && TakesPress(point));
        if (Stage.Pointer.Position == point)
        {
            Stage.Pointer.MoveTo(point + Vector2.UnitX);
            Frame();
        }
    }

    /// <summary>
    /// The hand moves onto the spot and presses: the next frame has the move and the press, and the one after it the release.
    /// </summary>
    public void Press(Vector2 point)
    {
        Stage.Pointer.MoveTo(point);
        Stage.Pointer.Press();
        Stage.Pointer.Release();
    }

    /// <summary>Taps as a person does: <see cref="Ready"/>, then <see cref="Press"/>.</summary>
    public void Tap(Vector2 point)
    {
        Ready(point);
        Press(point);
    }
}
