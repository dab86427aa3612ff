using System.Diagnostics;
using System.Numerics;
using Quillmor.Client.Kit;
using Quillmor.Client.Net;
using Quillmor.Client.Shell;
using Quillmor.Client.WorldMap;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Engine;
using Quillmor.Pilot;

namespace Quillmor.Benchmarks;

/// <summary>
/// Times the first opening of every window of <see cref="TouredWindows"/>. Those that a click opens, in the city or in a
/// window that a click in the city opens, or at the end of one of the list's routes, come with their data, as a player
/// sees them; the others are made from their templates, with none.
/// </summary>
/// <param name="data">The folder of the world that <see cref="TouredWorld"/> has staged.</param>
internal sealed class WindowTour(Hand hand, string data)
{
    /// <summary>Frames for a reply to arrive and fill a window.</summary>
    private const int FillingFrames = 3;
    private const int SlowestNamed = 5;
    private const double SettlingSeconds = 1;

    /// <summary>How long the tour waits for a made window to reach the screen; the frame gate lets a frame by after two.</summary>
    private const double GateSeconds = 3;

    /// <summary>How long a click that sent a request waits for the window that its reply opens.</summary>
    private const double ReplySeconds = 1;

    /// <summary>
    /// How long a route waits for its next target, which a battle may keep off the screen for a while, and for the window
    /// at its end, whose reply may wait behind the computer-run players' turns.
    /// </summary>
    private const double RouteSeconds = 8;

    private const int RoutePasses = 2;

    /// <summary>Controls that would end the session or the tour's city, by the words on them.</summary>
    private static readonly string[] Shunned = ["Log out", "Switch", "Quit", "Leave", "Disband", "Abdicate", "Exit", "Move"];

    private readonly Dictionary<string, double> times = [];

    /// <summary>
    /// Of the same span as <see cref="times"/> up to the first frame shown: the drawing thread's time on a core, and the
    /// pictures (and other work for frames) that the threads which rasterise finished meanwhile. Load moves these less.
    /// </summary>
    private readonly Dictionary<string, (double CpuMs, long Pictures)> costs = [];
    private readonly HashSet<string> fromTemplates = [];
    private readonly List<Node> opened = [];
    private readonly Dictionary<string, (uint X, uint Y)> sites = TouredWorld.Sites(data);

    /// <summary>The pop-ups that stand hidden, kept since they were last shown, as the measure began.</summary>
    private List<Node> kept = [];

    /// <summary>Whether every window's time is printed, and not only the slowest.</summary>
    public bool EveryWindow { get; init; }

    private Stage Stage => hand.Stage;

    /// <summary>Tours the windows and prints their times; the windows that it made are let go after it.</summary>
    public void Print()
    {
        Stage.Templates.Instantiated += opened.Add;
        try
        {
            Tour();
        }
        finally
        {
            Stage.Templates.Instantiated -= opened.Add;
            opened.Clear();
        }
    }

    private void Tour()
    {
        hand.CloseWindows();
        List<(Vector2 Route, string Window)> reached = [];
        foreach (var point in Controls())
        {
            foreach (string window in Click([point]))
                reached.Add((point, window));
        }

        // One level further: every control of each window that the city opens, with the window opened again before each.
        foreach (var (route, window) in reached.DistinctBy(each => each.Window))
        {
            if (!Reopen(route, window))
                continue;
            foreach (var point in Controls())
                Click([route, point], window);
        }

        // The computer-run players move about meanwhile, and the map may still be settling, so a route that lost its way
        // is followed once more.
        int toured = Toured();
        for (int pass = 0; pass < RoutePasses; pass++)
        {
            foreach (var route in TouredWindows.Routes.Where(route => !times.ContainsKey(route.Key)))
                Follow(route.Key, route.Value);
        }

        Figure.Print("windows_clicked", Toured());
        Figure.Print("windows_routed", Toured() - toured);

        // Without its data a window may well complain, which is of no interest here.
        Console.SetError(TextWriter.Null);
        foreach (string path in TouredWindows.Paths.Where(path => !times.ContainsKey(path)))
        {
            // A pop-up that is kept once made may stand hidden since before the tour.
            Stage.Find(path)?.Destroy();
            fromTemplates.Add(path);
            Measure(() => Stage.Templates.Instantiate(path), path);
        }

        Figure.Print("windows_from_templates", fromTemplates.Count);
        var lost = fromTemplates.Where(path => !TouredWindows.FromTemplates.ContainsKey(path)).ToList();
        Figure.Print("windows_lost", lost.Count);
        foreach (string path in lost)
            Figure.Print($"window_lost:{path.Replace(' ', '_')}", 0);
        Figure.Print("windows_opened", Toured());
        var unopened = TouredWindows.Paths.Where(path => !times.ContainsKey(path)).ToList();
        Figure.Print("windows_not_opened", unopened.Count);
        foreach (string path in unopened)
            Figure.Print($"window_not_opened:{path.Replace(' ', '_')}", 0);
        Figure.Print("window_open_ms", times.Values.Max());
        Figure.Print("window_open_median_ms", times.Values.Median());
        foreach (var (path, time) in times.OrderByDescending(window => window.Value).Take(EveryWindow ? times.Count : SlowestNamed))
        {
            string made = fromTemplates.Contains(path) ? ":template" : "";
            Figure.Print($"window_open_ms:{path.Replace(' ', '_')}{made}", time);
            var (cpu, pictures) = costs[path];
            if (!double.IsNaN(cpu))
                Figure.Print($"window_open_cpu_ms:{path.Replace(' ', '_')}{made}", cpu);
            Figure.Print($"window_open_pictures:{path.Replace(' ', '_')}{made}", pictures);
        }
    }

    /// <summary>How many windows of the list have been timed so far.</summary>
    private int Toured() => TouredWindows.Paths.Count(times.ContainsKey);

    /// <summary>The controls in front: the buildings and the HUD's in the city, a window's own over it.</summary>
    private List<Vector2> Controls()
    {
        var screen = new Screen(Stage);
        return
        [
            .. screen.Front
                .Where(item => item.Node.Get<HitArea>() is { Enabled: true, IsControl: true } area and not Modal
                    && item.Node.Name is not ("SceneSwitch" or TouredWindows.ArenaChallenge)
                    && area.Bound?.Method.Name != nameof(Window.DismissPanel)
                    && !Shunned.Any(Caption(item.Node).Contains))
                .Select(item => item.Bounds.Intersect(item.Clip).Intersect(screen.Whole))
                .Where(box => !box.IsEmpty)
                .Select(box => box.Center)
                .Distinct(),
        ];
    }

    private static string Caption(Node node) =>
        node.SelfAndDescendants().Where(each => each.IsLive).Select(Screen.TextOf).FirstOrDefault(text => text?.Length > 0)
        ?? "";

    /// <summary>Taps the route, the last tap timed, and closes what it opened.</summary>
    /// <param name="within">The window that the first taps open, which the last one's windows are not.</param>
    /// <param name="awaited">The window that the tap is known to open, in time.</param>
    /// <returns>The windows that the last tap opened.</returns>
    private List<string> Click(Vector2[] route, string? within = null, string? awaited = null)
    {
        if (within != null && !Reopen(route[0], within))
            return [];
        hand.Tap(route[^1]);
        hand.Frame(); // The press; the release is timed.
        return [.. Measure(() => { }, awaited: awaited).Where(window => window != within)];
    }

    /// <summary>
    /// Clicks the targets, all but the last untimed and each once it has settled; gives up on one not found. A step
    /// "control@text" clicks the control in the row of that text. A tile step shows the world map around that site first,
    /// as a player finds it by its place, and clicks its tile.
    /// </summary>
    private void Follow(string window, string[] route)
    {
        hand.CloseWindows();
        for (int each = 0; each < route.Length; each++)
        {
            string step = route[each];
            var (target, near) = step.Split(TouredWindows.Near) is [var control, var row] ? (control, row) : (step, null);
            if (step.StartsWith(TouredWindows.TileStep, StringComparison.Ordinal))
            {
                var (x, y) = sites[step[TouredWindows.TileStep.Length..]];
                ShowTile(x, y);
                target = TiledStorgeSlot.NameOf(x, y);
            }

            if (hand.Find(target, RouteSeconds, near) is not { } point)
            {
                Console.Error.WriteLine($"The route to {window} lost its way at {step}. On the screen:");
                Console.Error.WriteLine(new Screen(Stage).Describe());
                return;
            }

            if (each == route.Length - 1)
                Click([point], awaited: window);
            else
                SettleTap(point, () => true);
        }
    }

    /// <summary>
    /// Shows the world map around the tile, once loaded and at rest, with the blocks fetched anew and the tile's own in: a
    /// tile whose block has not come opens as an empty one.
    /// </summary>
    private void ShowTile(uint x, uint y)
    {
        Settle(() => SceneManager.instance.OpenGlobalMapLocation((int)x, (int)y),
            () => SceneManager.now_scene == SCENE_TYPE.WORLD_MAP && TiledStorgeCacheData.Existing is { isAutoDelay: false },
            RouteSeconds);
        Settle(() => TiledStorgeCacheData.instance.GPSRefreshAllUnit(),
            () => TiledStorgeCacheData.instance.GetTileStatus((int)x, (int)y) != TiledCacheUnit.UnitStatus.Loading, RouteSeconds);
    }

    /// <summary>Opens the window again by its route, untimed, and lets it settle with its data; says so if it does not open.</summary>
    private bool Reopen(Vector2 route, string window)
    {
        hand.CloseWindows();
        if (SettleTap(route, () => Stage.Find(window) != null, RouteSeconds))
            return true;
        Console.Error.WriteLine($"{window} did not open again at {route}, so its controls went untoured. On the screen:");
        Console.Error.WriteLine(new Screen(Stage).Describe());
        return false;
    }

    /// <summary>
    /// Taps there once the screen shows it, and settles from the press: a reply that came while the eye waited, or while the
    /// hand moved off the spot, does not settle the tap.
    /// </summary>
    private bool SettleTap(Vector2 point, Func<bool> shown, double seconds = SettlingSeconds)
    {
        hand.Ready(point);
        return Settle(() => hand.Press(point), shown, seconds);
    }

    /// <summary>
    /// Taps, and runs frames until what the tap opens stands in place with no work pending and without the veil that waits
    /// for a reply; a tap that sent a request waits for a reply as well.
    /// </summary>
    private bool Settle(Action tap, Func<bool> shown, double seconds = SettlingSeconds)
    {
        var (_, sent, received) = TcpMsger.Traffic();
        tap();
        return hand.Wait(seconds, () =>
        {
            var traffic = TcpMsger.Traffic();
            return shown() && !Stage.HasPendingWork && Stage.Find(LoadingBg.TemplatePath) == null
                && (traffic.FramesSent == sent || traffic.FramesReceived != received) && hand.AtRest();
        });
    }

    /// <summary>
    /// From the start of the frame that makes the window to the end of the first that shows it, which the frame gate may
    /// hold back while its pictures are made, plus the longest of those that fill it after. A click that sends a request
    /// may open its window only with the reply, which is waited for; the frame that handles it is the one timed.
    /// </summary>
    /// <param name="path">The window that is opened on its own, whatever it opens on its side.</param>
    /// <returns>The windows that were opened.</returns>
    private List<string> Measure(Action open, string? path = null, string? awaited = null)
    {
        opened.Clear();
        kept = [.. Stage.Root.SelfAndDescendants().Where(node => node.IsLive && node.Get<Window>() != null && Hand.IsGone(node))];
        var (_, sent, received) = TcpMsger.Traffic();
        var (cpuBefore, picturesBefore) = (DrawingThreadMs(), Stage.Host.Assets.Sprites.PicturesMade);
        long began = Stopwatch.GetTimestamp();
        open();
        List<Frame> frames = [Next() with { Began = began }];
        bool asked = TcpMsger.Traffic().FramesSent != sent;
        int made = 0;
        double patience = awaited == null ? ReplySeconds : RouteSeconds;
        for (double end = Stage.Seconds + patience; (asked || awaited != null) && Stage.Seconds < end;)
        {
            var standing = Windows(path);
            bool shown = awaited == null ? standing.Count > 0 : standing.Contains(awaited);
            if (shown && (!asked || TcpMsger.Traffic().FramesReceived != received))
                break;
            frames.Add(Next());
            if (!shown)
                made = frames.Count - 1;
        }

        for (double end = Stage.Seconds + GateSeconds; !frames[made..].Exists(frame => frame.Shown) && Stage.Seconds < end;)
            frames.Add(Next());
        int first = frames.FindIndex(made, frame => frame.Shown) is var index and >= 0 ? index : frames.Count - 1;
        frames.AddRange(Enumerable.Range(0, FillingFrames).Select(_ => Next()));
        double time = Milliseconds(frames[made].Began, frames[first].Ended)
            + frames[(first + 1)..].Max(frame => Milliseconds(frame.Began, frame.Ended));
        var (cpuFrom, picturesFrom) = made == 0 ? (cpuBefore, picturesBefore) : (frames[made - 1].CpuMs, frames[made - 1].Pictures);
        var cost = (frames[first].CpuMs - cpuFrom, frames[first].Pictures - picturesFrom);
        var windows = Windows(path);
        foreach (string window in windows)
        {
            if (times.TryAdd(window, time))
                costs[window] = cost;
        }
        if (awaited != null && !windows.Contains(awaited))
            Console.Error.WriteLine($"The route to {awaited} ended without it. On the screen:\n{new Screen(Stage).Describe()}");
        hand.CloseWindows();
        if (SceneManager.now_scene != SCENE_TYPE.MAIN_CITY)
        {
            // A frame of the city, so that the next tap's eye waits for the city and not for a view that it left.
            SceneManager.instance.BackToMainCity();
            hand.Frame();
        }

        return windows;
    }

    private Frame Next()
    {
        hand.Frame();
        var (began, ended, shown) = hand.Last;
        return new(began, ended, shown, DrawingThreadMs(), Stage.Host.Assets.Sprites.PicturesMade);
    }

    /// <summary>The time that this thread, which runs the frames, has spent on a core; NaN where the system does not say.</summary>
    private static double DrawingThreadMs() => OperatingSystem.IsLinux()
        && File.ReadAllText("/proc/thread-self/schedstat").Split(' ') is [var nanoseconds, ..]
            ? long.Parse(nanoseconds, System.Globalization.CultureInfo.InvariantCulture) / 1e6
            : double.NaN;

    /// <param name="CpuMs">This thread's time on a core when it ended.</param>
    /// <param name="Pictures">The pictures made by then.</param>
    private readonly record struct Frame(long Began, long Ended, bool Shown, double CpuMs, long Pictures);

    private static double Milliseconds(long began, long ended) => Stopwatch.GetElapsedTime(began, ended).TotalMilliseconds;

    /// <summary>
    /// The windows made since the measure began, or shown again, as a kept pop-up is, but the loading veil: only that one,
    /// if it is given.
    /// </summary>
    private List<string> Windows(string? path) =>
    [
        .. opened.Where(node => node.Get<Window>() != null).Concat(kept.Where(node => !Hand.IsGone(node)))
            .Where(node => (path ?? node.Name) == node.Name && (node.Name != LoadingBg.TemplatePath || path == node.Name))
            .Select(node => node.Name).Distinct(),
    ];
}
