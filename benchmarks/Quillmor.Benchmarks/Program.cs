using BenchmarkDotNet.Running;
using Quillmor.Benchmarks;
using Quillmor.Desktop;

// "report" prints one "name value" line for each figure, "report memory" only the memory and where it lies, "report
// start" only the start beside an empty window's, "report idle" only the cores that a still city keeps busy and where
// they go, "report replies" only the replies and the month of play, "report rasters" the time to rasterise all the art
// once, "report windows" the time of every window, those made from their templates marked, and "report scenes" the
// frames of every scene, or "report scenes battle map" of those named, beside the yardstick; docs/performance.md explains
// them. All but "report replies" and "report rasters" start this program again with "launch" for what needs a window,
// and a launched game starts it once more with "serve" for its servers, as the game starts itself. Any other arguments
// go to BenchmarkDotNet.
switch (args)
{
    case ["report"]:
        WindowedReport.Print();
        foreach (var (name, value) in ReplyBenchmark.P99Milliseconds().Concat(ReplyBenchmark.Month()))
            Figure.Print(name, value);
        Figure.Print("codec_ratio", CodecBenchmark.Ratio());
        Figure.Print("fights_per_second", BattleBenchmark.FightsPerSecond());
        break;
    case ["report", "memory"]:
        WindowedReport.PrintMemory();
        break;
    case ["report", "start"]:
        WindowedReport.PrintStart();
        break;
    case ["report", "replies"]:
        foreach (var (name, value) in ReplyBenchmark.P99Milliseconds().Concat(ReplyBenchmark.Month()))
            Figure.Print(name, value);
        break;
    case ["report", "rasters"]:
        foreach (var (name, value) in RasterBenchmark.Milliseconds())
            Figure.Print(name, value);
        break;
    case ["report", "windows"]:
        WindowedReport.PrintWindows();
        break;
    case ["report", "idle"]:
        WindowedReport.PrintIdle();
        break;
    case ["report", "scenes", .. var scenes]:
        WindowedReport.PrintScenes(scenes);
        break;
    case [Launcher.ServeVerb, "--data", var data, "--attached", .. var rest]:
        // Servers started again after a fault keep the ports that they had.
        Environment.ExitCode = Launcher.ServeAttached(data, verbose: rest.Contains("--verbose"),
            accessPort: PortAfter(rest, "--port"), updatePort: PortAfter(rest, "--update-port"));
        break;
    case [Launches.Verb, var errand, var data, .. var scenes]:
        Launches.Run(Enum.Parse<Errand>(errand), data, scenes);
        break;
    default:
        RunBenchmarkDotNet();
        break;
}

// The port that follows the option, or 0 for any.
static int PortAfter(string[] rest, string option) =>
    Array.IndexOf(rest, option) is var at and >= 0 && at + 1 < rest.Length && int.TryParse(rest[at + 1], out int port) ? port : 0;

// A method of its own, so that a timed launch does not load that library.
void RunBenchmarkDotNet() => BenchmarkSwitcher.FromAssembly(typeof(Figure).Assembly).Run(args);
