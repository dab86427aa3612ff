using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillmor.Desktop.Tests;

/// <summary>One of the programs, in a process of its own. It is killed at the latest when the test ends.</summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>Only a hang takes this long.</summary>
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(3);

    /// <summary>
    /// A tenth of a month of the monkey's play, which took 0.2 to 0.8 minutes with the album on under a load of 30 to 115
    /// on 15 cores: only a hang goes this long without a line. The month keeps one core busy, so its length follows the
    /// load, and no limit on the whole could tell a busy machine from a hang.
    /// </summary>
    private static readonly TimeSpan LongestMonkeyTenth = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly StringBuilder errorsSoFar = new();
    private readonly Task<string> errors;
    private readonly Timer watchdog;

    /// <summary>For a process that reports its progress a line at a time, the longest wait for the next; else null.</summary>
    private TimeSpan? longestBetweenLines;

    private ChildProcess(string program, params string[] arguments)
        : this(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, program), .. arguments]))
    {
    }

    private ChildProcess(ProcessStartInfo start, TimeSpan? longestRun = null)
    {
        (start.RedirectStandardInput, start.RedirectStandardOutput, start.RedirectStandardError) = (true, true, true);
        process = Process.Start(start)!;
        errors = Task.Run(ReadErrors);
        watchdog = new Timer(_ => process.Kill(), null, longestRun ?? LongestRun, Timeout.InfiniteTimeSpan);
    }

    public bool HasExited => process.HasExited;

    public int Id => process.Id;

    /// <summary>The lines of the standard error until now, for a process that may not end by itself.</summary>
    public string ErrorsSoFar
    {
        get
        {
            lock (errorsSoFar)
                return errorsSoFar.ToString();
        }
    }

    /// <summary><c>quillmor serve</c>, with the options given.</summary>
    public static ChildProcess Server(string dataFolder, params string[] options) =>
        new("quillmor.dll", ["serve", "--data", dataFolder, .. options]);

    /// <summary><c>quillmor serve</c>, with its standard output sent to that file, as by a shell.</summary>
    public static ChildProcess ServerWritingTo(string output, string dataFolder, params string[] options) =>
        new(new ProcessStartInfo("sh",
        [
            "-c", "exec \"$@\" > \"$0\"", output, "dotnet", Path.Combine(AppContext.BaseDirectory, "quillmor.dll"), "serve",
            "--data", dataFolder, .. options,
        ]));

    /// <summary><c>quillmor serve</c> on the usual data folder, in the place that the system names for such folders.</summary>
    public static ChildProcess ServerInUsualFolder(string userDataFolder) =>
        new(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "quillmor.dll"), "serve"])
        {
            Environment = { ["XDG_DATA_HOME"] = userDataFolder, ["HOME"] = userDataFolder },
        });

    /// <summary><c>quillmor</c>, the window with its servers' process, on the named video driver.</summary>
    public static ChildProcess Game(string dataFolder, string videoDriver, params string[] arguments) =>
        Game(dataFolder, new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = videoDriver }, arguments);

    /// <summary><c>quillmor</c> on the X display named, drawing without a graphics card and with no sound card.</summary>
    public static ChildProcess GameOn(string display, string dataFolder, params string[] arguments) =>
        Game(dataFolder, new Dictionary<string, string>
        {
            ["DISPLAY"] = display,
            ["SDL_VIDEO_DRIVER"] = "x11",
            ["SDL_AUDIO_DRIVER"] = "dummy",
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
        }, arguments);

    /// <summary>An X server of its own for a test, which ends by itself ten seconds after its last client.</summary>
    public static ChildProcess Display(out string display)
    {
        var xvfb = new ChildProcess(
            new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-terminate", "10"]));
        display = $":{xvfb.ReadLine() ?? throw new IOException(xvfb.AwaitEnd().Errors)}";
        return xvfb;
    }

    private static ChildProcess Game(string dataFolder, Dictionary<string, string> environment, string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet",
            [Path.Combine(AppContext.BaseDirectory, "quillmor.dll"), "--data", dataFolder, .. arguments]);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return new ChildProcess(start);
    }

    /// <summary>The client and the servers together, as in the game, playing these commands and then waiting for more.</summary>
    public static ChildProcess Pilot(string dataFolder, params IEnumerable<string> commands) =>
        Pilot(dataFolder, shots: null, commands);

    /// <summary>As <see cref="Pilot(string, IEnumerable{string})"/>, keeping pictures of what opens in <paramref name="shots"/>.</summary>
    public static ChildProcess Pilot(string dataFolder, string? shots, params IEnumerable<string> commands)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Quillmor.Pilot.dll"), "--data", dataFolder]);
        if (shots != null)
            start.Environment["QUILLMOR_SHOTS"] = shots;
        var pilot = new ChildProcess(start);
        pilot.process.StandardInput.WriteLine(string.Join('\n', commands));
        return pilot;
    }

    /// <summary>
    /// <c>Quillmor.Pilot monkey COUNT SEED</c>, which prints a line for each tenth of its run. It is killed when a tenth takes
    /// longer than that of a month may, in proportion for a longer run.
    /// </summary>
    public static ChildProcess Monkey(int count, int seed, int usualCount)
    {
        var longestTenth = LongestMonkeyTenth * Math.Max(1, (double)count / usualCount);
        return new(
            new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Quillmor.Pilot.dll"), "monkey", $"{count}", $"{seed}"]),
            longestTenth)
        {
            longestBetweenLines = longestTenth,
        };
    }

    /// <summary>Ends the input, after which a pilot ends once it has played what it got.</summary>
    public void EndInput() => process.StandardInput.Close();

    /// <summary>
    /// The next line of the output; null at its end. A process that reports its progress has as long again for the next.
    /// </summary>
    public string? ReadLine()
    {
        string? line = process.StandardOutput.ReadLine();
        if (line != null && longestBetweenLines is { } longest)
            watchdog.Change(longest, Timeout.InfiniteTimeSpan);
        return line;
    }

    /// <summary>The access port, once a server listens; null if it has ended instead.</summary>
    public int? AwaitReady() => ReadLine() is { } line ? int.Parse(Regex.Match(line, @"^ready.*?:(\d+),").Groups[1].Value) : null;

    /// <summary>Ends the process with no chance to tidy up. It must have had nothing to complain of.</summary>
    public void Kill()
    {
        process.Kill();
        Assert.Equal("", AwaitEnd().Errors);
    }

    /// <summary>Sends the process a signal, such as <c>TERM</c> or <c>KILL</c>, and waits for nothing.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", [$"-{name}", $"{process.Id}"]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public (int ExitCode, string Errors) AwaitEnd()
    {
        process.WaitForExit();
        return (process.ExitCode, errors.Result);
    }

    private string ReadErrors()
    {
        while (process.StandardError.ReadLine() is { } line)
        {
            lock (errorsSoFar)
                errorsSoFar.Append(line).Append('\n');
        }

        return ErrorsSoFar;
    }

    public void Dispose()
    {
        watchdog.Dispose();
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
