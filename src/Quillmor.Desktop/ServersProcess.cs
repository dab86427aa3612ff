using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;

namespace Quillmor.Desktop;

/// <summary>
/// How this program starts its servers in a process of their own: the servers compiled to machine code beside it, where the
/// build made them, or else itself, by the path of its executable or through the runtime's host, with the arguments that
/// lead to <see cref="Launcher.ServeAttached"/>.
/// </summary>
internal sealed record ServersCommand(string Program, IReadOnlyList<string> Arguments)
{
    /// <summary>The servers' own program, which a release build for Linux compiles to machine code beside the game.</summary>
    public const string NativeServers = "quillmor-servers";

    /// <summary>
    /// The native servers with <paramref name="verb"/>, or this very program with it; the data folder and <c>--attached</c>
    /// follow.
    /// </summary>
    public static ServersCommand Of(string verb)
    {
        string native = Path.Combine(AppContext.BaseDirectory, NativeServers);
        if (OperatingSystem.IsLinux() && File.Exists(native))
            return new ServersCommand(native, [verb]);
        string program = Environment.ProcessPath ?? throw new PlatformNotSupportedException("The program's own path is unknown.");
        return Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            ? new ServersCommand(program, [Assembly.GetEntryAssembly()!.Location, verb])
            : new ServersCommand(program, [verb]);
    }
}

/// <summary>
/// The game's servers, in the child process that <see cref="ServersCommand"/> starts. It reads its standard input and ends
/// at its end, which comes when this process ends in whatever way; <see cref="Dispose"/> ends it in good order. Servers that
/// end by themselves after they were ready are started again on the same world and access port, once: servers that end
/// again soon after that, or do not get ready again, end the game.
/// </summary>
/// <remarks>Its standard error is this process's own, where its problems go as the game's do.</remarks>
internal sealed class ServersProcess : IDisposable
{
    /// <summary>Saving and closing a world takes well under this; a child that takes longer is stuck.</summary>
    private static readonly TimeSpan LongestStop = TimeSpan.FromSeconds(30);

    /// <summary>Servers started again that end within this time of being ready are not started once more.</summary>
    internal static readonly TimeSpan ShortLife = TimeSpan.FromMinutes(1);

    /// <summary>What the player reads when the servers end the game, which is kept as it was last saved.</summary>
    internal const string Ended = "The game's servers stopped and cannot be kept running, so the game has to close. "
        + "What was played until then is kept for the next start.";

    private readonly ProcessStartInfo start;
    private readonly Action<string>? log;
    private readonly TimeProvider time;

    /// <summary>Hears, on the thread that reads the output, that the servers are started again, and that they are back.</summary>
    private readonly ServersRestart? restart;
    private readonly TaskCompletionSource<string> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource running = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock starting = new();
    private readonly Task reading;
    private Process process;
    private volatile bool stopping;

    /// <summary>The one that the servers named when they were first ready, which they take again when started again.</summary>
    private int? accessPort;

    /// <summary>The update service's, from the address that the game was told at the first start.</summary>
    private int? updatePort;

    /// <param name="serving">Told the update service's address as soon as it listens.</param>
    /// <param name="log">Given the lines of the servers' debug output; null drops them.</param>
    private ServersProcess(
        ProcessStartInfo start, Action<string> serving, Action<string>? log, ServersRestart? restart, TimeProvider time)
    {
        (this.start, this.log, this.restart, this.time) = (start, log, restart, time);
        process = Process.Start(start) ?? throw new IOException($"The servers could not be started from {start.FileName}.");
        reading = Task.Run(() => Read(serving));
    }

    public int Id => process.Id;

    /// <summary>What the player reads, once the servers have ended, when they could not save the world before it closed.</summary>
    public string? UnsavedAtClose { get; private set; }

    /// <summary>
    /// Fails with the servers' reason when they end, before they are ready or while the game plays, unless
    /// <see cref="Dispose"/> ended them.
    /// </summary>
    public Task Running => running.Task;

    /// <summary>
    /// Starts the servers. Call it before anything else opens files or pipes: the child inherits what is open at that moment
    /// and not marked to be closed, and whoever waits for the end of such a pipe would wait for the child's. Servers started
    /// again inherit what is open then, which they hold until the game ends.
    /// </summary>
    /// <param name="restart">Hears of servers that are started again.</param>
    /// <param name="time">Measures how long servers that were started again lived.</param>
    public static ServersProcess Start(
        ServersCommand command, string data, bool verbose, Action<string> serving, Action<string>? log,
        ServersRestart? restart = null, TimeProvider? time = null)
    {
        string[] arguments = [.. command.Arguments, "--data", data, "--attached", .. verbose ? ["--verbose"] : Array.Empty<string>()];
        return new ServersProcess(StartInfo(command.Program, arguments), serving, log, restart, time ?? TimeProvider.System);
    }

    /// <summary>The update service's address, once the servers are ready; throws with their own reason if they end instead.</summary>
    public string AwaitReady() => ready.Task.GetAwaiter().GetResult();

    /// <summary>Ends the servers, ready or not, which save and close the world, and waits for that.</summary>
    public void Dispose()
    {
        Process current;
        lock (starting)
        {
            stopping = true;
            current = process;
        }

        current.StandardInput.Close();
        if (!current.WaitForExit(LongestStop))
            current.Kill();
        current.WaitForExit();
        reading.GetAwaiter().GetResult();
        current.Dispose();
    }

    private void Read(Action<string> serving)
    {
        string? failure = ReadLines(serving);
        bool firstRun = true;
        long? readyAgainAt = null;
        while (true)
        {
            process.WaitForExit();
            int code = process.ExitCode;
            var early = new IOException(failure ?? $"The servers ended before they were ready, with exit code {code}.");
            if (ready.TrySetException(early) || stopping)
            {
                if (stopping)
                    running.TrySetResult();
                else
                    running.TrySetException(early);
                return;
            }

            // Servers that said why they ended meant to, and those that end again soon after they were started again would
            // go on ending.
            log?.Invoke($"The servers ended with exit code {code}.");
            bool again = failure == null && (firstRun || readyAgainAt is { } at && time.GetElapsedTime(at) >= ShortLife);
            if (!again || !StartAgain())
            {
                if (stopping)
                {
                    running.TrySetResult();
                }
                else
                {
                    string why = firstRun ? failure ?? Ended : $"{Ended} {failure}".TrimEnd();
                    running.TrySetException(new ServersEndedException(why));
                }
                return;
            }

            (firstRun, readyAgainAt) = (false, null);
            restart?.Begun();
            failure = ReadLines(_ => { }, onReady: () =>
            {
                readyAgainAt = time.GetTimestamp();
                restart?.Back();
            });
        }
    }

    /// <summary>
    /// Starts the servers anew on the access port that they had, and the update service on its port, where the game looks
    /// for it; unless they are being ended.
    /// </summary>
    private bool StartAgain()
    {
        lock (starting)
        {
            if (stopping || accessPort is not { } port)
                return false;
            string[] update = updatePort is { } taken ? ["--update-port", $"{taken}"] : [];
            var again = StartInfo(start.FileName, [.. start.ArgumentList, "--port", $"{port}", .. update]);
            try
            {
                var next = Process.Start(again) ?? throw new IOException($"The servers could not start from {again.FileName}.");
                process.Dispose();
                process = next;
                return true;
            }
            catch (Exception error) when (error is IOException or Win32Exception)
            {
                log?.Invoke($"The servers could not be started again: {error.Message}");
                return false;
            }
        }
    }

    private static ProcessStartInfo StartInfo(string program, IEnumerable<string> arguments) => new(program, arguments)
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        UseShellExecute = false,
    };

    /// <summary>Reads the output to its end. Returns the reason that the servers gave for ending, if they gave one.</summary>
    private string? ReadLines(Action<string> serving, Action? onReady = null)
    {
        string? updateUrl = null;
        string? failure = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ServersLines.Serving, StringComparison.Ordinal) && updateUrl == null)
            {
                updateUrl = line[ServersLines.Serving.Length..];
                serving(updateUrl);
            }
            else if (line.StartsWith(ServersLines.Failed, StringComparison.Ordinal))
            {
                failure = line[ServersLines.Failed.Length..];
            }
            else if (line.StartsWith(ServersLines.Unsaved, StringComparison.Ordinal))
            {
                UnsavedAtClose = line[ServersLines.Unsaved.Length..];
            }
            else
            {
                if (line.StartsWith(ServersLines.Ready, StringComparison.Ordinal) && updateUrl != null)
                {
                    accessPort ??= ServersLines.AccessPortOf(line);
                    updatePort ??= Uri.TryCreate(updateUrl, UriKind.Absolute, out var url) && !url.IsDefaultPort ? url.Port : null;
                    ready.TrySetResult(updateUrl);
                    onReady?.Invoke();
                }

                log?.Invoke(line);
            }
        }

        return failure;
    }
}

/// <summary>Hears that the servers, which ended by themselves, are being started again, and that they are back.</summary>
internal sealed record ServersRestart(Action Begun, Action Back);

/// <summary>The servers ended while the game played, which ends the game as well.</summary>
internal sealed class ServersEndedException(string message) : IOException(message);
