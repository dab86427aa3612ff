using System.Diagnostics;

namespace Quillmor.Pilot;

/// <summary>
/// What the players of one journey share: the clock, the servers and the frames. No frame is run and no time passes while
/// anything is in flight, so a journey goes the same way however busy the machine is.
/// </summary>
internal sealed class Rig : IDisposable
{
    public static readonly string Content = ContentFolder.Locate();
    public static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(25);
    public static readonly TimeSpan WaitingFrameTime = TimeSpan.FromMilliseconds(50);

    /// <summary>A chain of start steps and routines may take this many frames to show that it has more to do.</summary>
    private const int CalmFrames = 3;
    private const int MostFrames = 5000;
    private const int SpinsBeforeSleeping = 100;
    private const int LogLinesKept = 15;

    /// <summary>A longer tween is part of the play, such as a march, and is not waited for.</summary>
    private static readonly TimeSpan LongestTransition = TimeSpan.FromSeconds(0.6);

    /// <summary>In real time. Only a hang takes this long.</summary>
    private static readonly TimeSpan LongestFlight = TimeSpan.FromSeconds(60);

    private static readonly DateTimeOffset MondayNoon = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("quillmor-");
    private readonly Queue<string> log = [];
    private int foldersMade;

    /// <param name="dataFolder">Null makes a temporary one, and starts the clock at a fixed time.</param>
    public Rig(string? dataFolder)
    {
        DataFolder = dataFolder ?? NewFolder();
        Clock = new TestClock(dataFolder == null ? MondayNoon : ResumedTime());
    }

    public string DataFolder { get; }

    /// <summary>Whether new characters start past the newbie guide, as every journey but the guide's own wants.</summary>
    public bool SkipsNewbieGuide { get; init; } = true;

    /// <summary>False leaves the clients' stages empty.</summary>
    public bool LoadsScenes { get; init; } = true;

    /// <summary>In pixels, for the clients that start from now on.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public TestClock Clock { get; }

    public Problems Problems { get; } = new();

    /// <summary>Null for a game without servers.</summary>
    public Backend? Backend { get; set; }

    public List<RunningClient> Clients { get; } = [];

    /// <summary>Counts down the frames that have something to do; the connections are cut before the last. 0 is never.</summary>
    public int FramesUntilCut { get; set; }

    /// <summary>A journey that has failed makes no last checks, whose findings would only hide the first.</summary>
    public bool HasFailed { get; set; }

    public bool HasEnded { get; private set; }

    /// <summary>The last lines of both ends' debug output.</summary>
    public string RecentLog
    {
        get
        {
            lock (log)
                return string.Join('\n', log);
        }
    }

    private string ClockFile => Path.Combine(DataFolder, "pilot-clock.txt");

    public string NewFolder() => scratch.CreateSubdirectory($"player{++foldersMade}").FullName;

    public void Log(string line)
    {
        lock (log)
        {
            log.Enqueue(line.Split('\n')[0]);
            if (log.Count > LogLinesKept)
                log.Dequeue();
        }
    }

    /// <summary>Moves the clock in one jump, and runs frames until all that it set off has been handled.</summary>
    public void Pass(TimeSpan span)
    {
        Clock.Advance(span);
        RunUntilCalm(1);
    }

    /// <summary>Runs frames until nothing is left to do and the windows have finished opening and closing.</summary>
    public void Settle()
    {
        RunUntilCalm(CalmFrames);
        var end = Clock.GetUtcNow() + LongestTransition;
        while (Clock.GetUtcNow() <= end && Clients.Exists(client => client.IsInTransition(LongestTransition)))
        {
            Clock.Advance(WaitingFrameTime);
            RunUntilCalm(CalmFrames);
        }
    }

    public void Dispose()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        Clients.ForEach(client => client.Dispose());
        Clients.Clear();
        Backend?.Dispose();
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(ClockFile, Clock.GetUtcNow().ToString("O"));
        scratch.Delete(recursive: true);
    }

    /// <summary>Now, unless an earlier run has skipped a kept world further: its time must not run backwards.</summary>
    private DateTimeOffset ResumedTime() =>
        File.Exists(ClockFile) && DateTimeOffset.TryParse(File.ReadAllText(ClockFile), out var left)
        && left > DateTimeOffset.UtcNow
            ? left
            : DateTimeOffset.UtcNow;

    private void RunUntilCalm(int calmFrames)
    {
        AwaitArrivals();
        for (int frame = 0, calm = 0; calm < calmFrames; frame++)
        {
            if (frame == MostFrames)
                throw Hung("The game does not come to rest");
            CutIfDue();
            bool busy = false;
            foreach (var client in Clients)
            {
                int downloads = client.Stage.Downloads.Started;
                busy |= client.HasWork;
                client.Stage.Step();
                AwaitArrivals();
                busy |= client.Stage.Downloads.Started != downloads;
            }

            calm = busy || Clients.Exists(client => client.HasWork) ? 0 : calm + 1;
        }
    }

    private void CutIfDue()
    {
        if (FramesUntilCut == 0 || !Clients.Exists(client => client.HasWork) || --FramesUntilCut > 0)
            return;
        Backend?.Servers.DropConnections();
        AwaitArrivals();
    }

    private void AwaitArrivals()
    {
        long began = Stopwatch.GetTimestamp();
        for (var spinner = new SpinWait(); InFlight() is { } what; spinner.SpinOnce(SpinsBeforeSleeping))
        {
            if (Stopwatch.GetElapsedTime(began) > LongestFlight)
                throw Hung($"Waited in vain for {what}");
        }
    }

    private GameFailure Hung(string what)
    {
        HasFailed = true;
        return new GameFailure($"{what}. {string.Join('\n', Problems.Take())}\nThe debug output ended:\n{RecentLog}");
    }

    private string? InFlight() =>
        Clients.Exists(client => client.Stage.Downloads.InFlight > 0) ? "a download"
        : Clients.Exists(client => client.IsConnecting) ? "a connect"
        : Backend?.InFlight();
}
