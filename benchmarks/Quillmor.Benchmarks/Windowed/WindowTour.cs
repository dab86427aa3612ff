using System.Numerics;
using Quillmor.Client.Kit;
using Quillmor.Client.Shell;
using Quillmor.Engine;
using Quillmor.Pilot;

namespace Quillmor.Benchmarks;

/// <summary>
/// Times the first opening of every window. Those that a click in the city opens come with their data; the others are
/// made from their templates, with none.
/// </summary>
internal sealed class WindowTour(Hand hand)
{
    /// <summary>Frames for a reply to arrive and fill a window.</summary>
    private const int FillingFrames = 3;
    private const int SlowestNamed = 5;

    private readonly Dictionary<string, double> times = [];
    private readonly List<Node> opened = [];

    private Stage Stage => hand.Stage;

    public void Print()
    {
        hand.CloseWindows();
        Stage.Templates.Instantiated += opened.Add;
        foreach (var point in Controls())
        {
            hand.Tap(point);
            hand.Frame(); // The press; the release is timed.
            Measure(() => { });
        }

        Figure.Print("windows_clicked", times.Count);

        // Without its data a window may well complain, which is of no interest here.
        Console.SetError(TextWriter.Null);
        foreach (string path in WindowPaths().Where(path => !times.ContainsKey(path) && Stage.Find(path) == null))
            Measure(() => Stage.Templates.Instantiate(path));

        Figure.Print("windows_opened", times.Count);
        Figure.Print("window_open_ms", times.Values.Max());
        foreach (var (path, time) in times.OrderByDescending(window => window.Value).Take(SlowestNamed))
            Figure.Print($"window_open_ms:{path.Replace(' ', '_')}", time);
    }

    private static IEnumerable<string> WindowPaths() =>
        from type in typeof(Window).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(Window))
        from template in type.GetCustomAttributes(inherit: false).OfType<TemplateAttribute>()
        select template.Path;

    /// <summary>The buildings and the buttons of the HUD, but for the one that leaves the city.</summary>
    private List<Vector2> Controls() =>
    [
        .. new Screen(Stage).Front
            .Where(item => item.Node.Get<HitArea>() is { } area && Screen.IsControl(area) && item.Node.Name != "SceneSwitch")
            .Select(item => item.Bounds.Intersect(item.Clip).Center),
    ];

    /// <summary>The frame that makes and first draws the window, plus the longest of those that fill it.</summary>
    private void Measure(Action open)
    {
        opened.Clear();
        double time = Timing.Milliseconds(open) + hand.Frame();
        time += Enumerable.Range(0, FillingFrames).Max(_ => hand.Frame());
        foreach (var node in opened.Where(node => node.Get<Window>() != null && node.Name != LoadingBg.TemplatePath))
            times.TryAdd(node.Name, time);
        hand.CloseWindows();
    }
}
