using System.Diagnostics;
using Quillmor.Core;
using Quillmor.LocalServer;
using Quillmor.Pilot;

namespace Quillmor.Benchmarks;

/// <summary>The figures that need the real window. Each launch is a process of its own, as cold as a player's.</summary>
internal static class WindowedReport
{
    private const int TimedLaunches = 3;

    public static void Print() => InDataFolder(Print);

    /// <summary>Only the cores that a still city keeps busy, and which threads they go to.</summary>
    public static void PrintIdle() => InDataFolder(data =>
    {
        ulong playerId = (ulong)Launch(Errand.NewPlayer, data)[Launches.PlayerId];
        Develop(data, playerId);
        foreach (var (name, value) in Launch(Errand.IdleCity, data))
            Figure.Print(name, value);
    });

    /// <summary>Only the window tour, with every window's time.</summary>
    public static void PrintWindows() => InDataFolder(data =>
    {
        ulong playerId = (ulong)Launch(Errand.NewPlayer, data)[Launches.PlayerId];
        Develop(data, playerId);
        foreach (var (name, value) in Launch(Errand.Windows, data))
            Figure.Print(name, value);
    });

    /// <summary>Only the frames of the scenes, or of those named, each beside the yardstick.</summary>
    public static void PrintScenes(IReadOnlyCollection<string> scenes) => InDataFolder(data =>
    {
        var unknown = scenes.Except(SceneTour.SceneNames).ToList();
        if (unknown.Count > 0)
            throw new ArgumentException($"No scene is called {string.Join(", ", unknown)}: {string.Join(", ", SceneTour.SceneNames)}.");
        ulong playerId = (ulong)Launch(Errand.NewPlayer, data)[Launches.PlayerId];
        Develop(data, playerId);
        foreach (var (name, value) in Launch(Errand.Scenes, data, scenes))
            Figure.Print(name, value);
    });

    /// <summary>Only the memory, and where it lies in the toured game and in the empty window; then a second tour's.</summary>
    public static void PrintMemory() => InDataFolder(data =>
    {
        ulong playerId = (ulong)Launch(Errand.NewPlayer, data)[Launches.PlayerId];
        var empty = Launch(Errand.EmptyWindow, data);
        Launch(Errand.LogIn, data);
        Develop(data, playerId);
        var figures = Launch(Errand.MemoryTour, data);
        figures["memory_ratio"] = figures[Launches.Memory] / empty[Launches.Memory];
        figures["memory_total_ratio"] = TotalMemory(figures) / empty[Launches.Memory];

        // The first tour rasterises most pictures from their files; a player's later ones find them on the disk.
        var second = Launch(Errand.MemoryTour, data);
        double again = second[Launches.Memory];
        figures["memory_second_tour_mb"] = again;
        figures["memory_second_tour_servers_mb"] = second[Launches.ServersMemory];
        figures["memory_second_tour_ratio"] = again / empty[Launches.Memory];
        figures["memory_second_tour_total_ratio"] = TotalMemory(second) / empty[Launches.Memory];
        foreach (var (name, value) in empty.Where(figure => figure.Key.StartsWith("memory_", StringComparison.Ordinal)))
            figures[$"empty_{name}"] = value;
        foreach (var (name, value) in figures.OrderBy(figure => figure.Key, StringComparer.Ordinal))
            Figure.Print(name, value);
    });

    /// <summary>What a player's machine holds for the game: its own process and its servers' together.</summary>
    private static double TotalMemory(IReadOnlyDictionary<string, double> launch) =>
        launch[Launches.Memory] + launch[Launches.ServersMemory];

    private static void InDataFolder(Action<string> print)
    {
        using var display = VirtualDisplay.StartIfNeeded();
        var data = Directory.CreateTempSubdirectory("quillmor-");
        try
        {
            print(data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Only the start of a new player's game, beside that of an empty window.</summary>
    public static void PrintStart() => InDataFolder(data =>
    {
        Launch(Errand.NewPlayer, data);
        foreach (var (name, value) in TimeStarts(data).Figures.OrderBy(figure => figure.Key, StringComparer.Ordinal))
            Figure.Print(name, value);
    });

    private static void Print(string data)
    {
        ulong playerId = (ulong)Launch(Errand.NewPlayer, data)[Launches.PlayerId];
        var (starts, emptyMemory) = TimeStarts(data);
        Develop(data, playerId);
        var figures = Launch(Errand.Tour, data);
        var idle = Launch(Errand.IdleCity, data);
        foreach (string name in new[] { IdleCpu.Figure, IdleCpu.WindowFigure, IdleCpu.PictureFigure })
            figures[name] = idle[name];
        foreach (var (name, value) in starts)
            figures[name] = value;
        figures["memory_empty_mb"] = emptyMemory;
        figures["memory_ratio"] = figures[Launches.Memory] / emptyMemory;
        figures["memory_total_ratio"] = TotalMemory(figures) / emptyMemory;
        foreach (var (name, value) in figures.OrderBy(figure => figure.Key, StringComparer.Ordinal))
            Figure.Print(name, value);
    }

    /// <summary>The start's figures, from launches of the game each beside one of an empty window, and that window's memory.</summary>
    private static (Dictionary<string, double> Figures, double EmptyMemory) TimeStarts(string data)
    {
        var launches = Enumerable.Range(0, TimedLaunches)
            .Select(_ => (Empty: Launch(Errand.EmptyWindow, data), Game: Launch(Errand.LogIn, data))).ToList();
        double start = launches.Select(launch => launch.Game[Launches.Ready]).Median();
        double empty = launches.Select(launch => launch.Empty[Launches.Ready]).Median();
        Dictionary<string, double> figures = new()
        {
            ["start_ms"] = start,
            ["start_empty_ms"] = empty,
            ["start_ratio"] = start / empty,
        };
        return (figures, launches.Select(launch => launch.Empty[Launches.Memory]).Median());
    }

    /// <summary>
    /// A full city with a fleet at anchor has the most to draw, and the level opens every feature; the rest of the world
    /// gives the windows of the tour their data.
    /// </summary>
    private static void Develop(string data, ulong playerId)
    {
        using var servers =
            LocalServers.Start(new LocalServerOptions { DataFolder = data, ContentFolder = ContentFolder.Locate() });
        IStage[] stages = [new DevelopedCity(), new Armada(), new InAnAlliance(), new TreasureLevel(), new TouredWorld(data)];
        foreach (var stage in stages)
            servers.Run(world => stage.Arrange(world.Player(playerId)));
        SceneTour.WriteFight(data);
    }

    private const string SoftwareGl = "LIBGL_ALWAYS_SOFTWARE";

    /// <summary>The figures that the launch prints. For <see cref="Launches.Ready"/> it is when that line came.</summary>
    private static Dictionary<string, double> Launch(Errand errand, string data, IEnumerable<string>? scenes = null)
    {
        string program = Path.ChangeExtension(typeof(Launches).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        var clock = Stopwatch.StartNew();
        var start = new ProcessStartInfo(program, [Launches.Verb, $"{errand}", data, .. scenes ?? []]) { RedirectStandardOutput = true };

        // The goals are set for drawing without a graphics card, so a machine that has one does not flatter the figures.
        start.Environment[SoftwareGl] = "1";
        using var process = Process.Start(start)!;
        Dictionary<string, double> figures = [];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var (name, value) = line == Launches.Ready ? new(line, clock.Elapsed.TotalMilliseconds) : Figure.Parse(line);
            figures[name] = value;
        }

        process.WaitForExit();
        return process.ExitCode == 0 ? figures : throw new InvalidOperationException($"The launch for {errand} failed.");
    }
}
