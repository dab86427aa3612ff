using System.Diagnostics;
using System.Numerics;
using Quillmor.Desktop;
using Quillmor.Engine;

namespace Quillmor.Benchmarks;

/// <summary>
/// How many cores the game keeps busy on a still city at its own pace: the process's time as the system counts it, over the
/// wall time. On Linux the same for each group of threads, by the names that the system knows them by; then the same for
/// the city with the mail window open over most of it, and the yardstick of <see cref="SceneTour"/>, a stage with nothing
/// but a backdrop in the same window. The game's servers' process is counted in, and on its own as <c>servers</c>.
/// </summary>
internal static class IdleCpu
{
    public const string Figure = "idle_cpu_cores";
    public const string PictureFigure = $"{Figure}_picture";
    public const string WindowFigure = $"{Figure}_window";

    /// <summary>What opens a large window over the city: the mail, with the letters that the developed world has.</summary>
    private const string LargeWindow = "MailBtn";

    private const double WarmUpSeconds = 2;
    private const double Seconds = 20;

    /// <param name="servers">The game's servers' process.</param>
    public static void Print(Hand hand, int? servers)
    {
        var loop = hand.CloseWindows();

        // The hand turns the display's pace off to time frames; a player's game keeps it.
        SDL.SDL3.SDL_GL_SetSwapInterval(1);
        Measure(loop, Figure, servers);

        hand.Click(LargeWindow).AwaitPictures();
        SDL.SDL3.SDL_GL_SetSwapInterval(1);
        Measure(loop, WindowFigure, servers);
        hand.CloseWindows();

        using var stage = new Stage(new StageHost { Assets = hand.Stage.Host.Assets });
        stage.Add(new Node { Size = new Vector2(2 * stage.ScreenSize.X / stage.ScreenSize.Y, 2) }
            .With(new Sprite("title_sea") { Fit = SpriteFit.Cover, Opaque = true }));
        var still = new Hand(new FrameLoop(hand.Window, stage)).AwaitPictures();
        SDL.SDL3.SDL_GL_SetSwapInterval(1);
        Measure(still.CloseWindows(), PictureFigure, servers);
    }

    private static void Measure(FrameLoop loop, string name, int? servers)
    {
        using var serversProcess = servers is { } id ? Process.GetProcessById(id) : null;
        TimeSpan ServersTime()
        {
            serversProcess?.Refresh();
            return serversProcess?.TotalProcessorTime ?? TimeSpan.Zero;
        }

        loop.Run(until: Within(WarmUpSeconds));
        var threadsBefore = ThreadTimes();
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        var serversBefore = ServersTime();
        long framesBefore = loop.Stage.FrameCount;
        var clock = Stopwatch.StartNew();
        loop.Run(until: Within(Seconds));

        double seconds = clock.Elapsed.TotalSeconds;
        double Cores(TimeSpan time) => time.TotalSeconds / seconds;
        var serversSpent = ServersTime() - serversBefore;
        Benchmarks.Figure.Print(name, Cores(Process.GetCurrentProcess().TotalProcessorTime - before + serversSpent));
        if (serversProcess != null)
            Benchmarks.Figure.Print($"{name}_servers", Cores(serversSpent));
        Benchmarks.Figure.Print($"{name}_frames_per_second", (loop.Stage.FrameCount - framesBefore) / seconds);
        var spent = ThreadTimes().Select(thread =>
            (thread.Group, Time: thread.Time - threadsBefore.FirstOrDefault(it => it.Id == thread.Id).Time));
        foreach (var group in spent.GroupBy(thread => thread.Group).OrderBy(group => group.Key, StringComparer.Ordinal))
            Benchmarks.Figure.Print($"{name}_{group.Key}", Cores(group.Aggregate(TimeSpan.Zero, (sum, it) => sum + it.Time)));
    }

    private static Func<bool> Within(double seconds)
    {
        var clock = Stopwatch.StartNew();
        return () => clock.Elapsed.TotalSeconds >= seconds;
    }

    private static List<(int Id, string Group, TimeSpan Time)> ThreadTimes()
    {
        if (!OperatingSystem.IsLinux())
            return [];
        using var process = Process.GetCurrentProcess();
        var threads = new List<(int, string, TimeSpan)>();
        foreach (ProcessThread thread in process.Threads)
        {
            try
            {
                string name = File.ReadAllText($"/proc/self/task/{thread.Id}/comm").Trim();
                threads.Add((thread.Id, GroupOf(thread.Id, name), thread.TotalProcessorTime));
            }
            catch (Exception error) when (error is IOException or InvalidOperationException)
            {
                // The thread has ended meanwhile.
            }
        }

        return threads;
    }

    /// <summary>
    /// The main thread steps and records the frame, and the painters play it into the window, or the driver's threads
    /// rasterise it on OpenGL; the world's thread runs the servers and the computer-run players, and the pool makes the
    /// pictures. The system keeps the first 15 bytes of a thread's name.
    /// </summary>
    private static string GroupOf(int id, string name) => name switch
    {
        _ when id == Environment.ProcessId => "main",
        _ when name.StartsWith("llvmpipe", StringComparison.Ordinal) => "driver",
        "Painter" => "painters",
        "World" or "World log" or "Update service" => "servers",
        _ when name.StartsWith("Connection", StringComparison.Ordinal) || name.StartsWith("Listener", StringComparison.Ordinal)
            => "servers",
        ".NET TP Worker" or ".NET Long Runni" => "workers",
        _ => "other",
    };
}
