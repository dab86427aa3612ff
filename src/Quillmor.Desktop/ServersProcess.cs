using System.Diagnostics;
using System.Reflection;
using Quillmor.LocalServer;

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
/// at its end, which comes when this process ends in whatever way; <see cref="Dispose"/> ends it in good order.
/// </summary>
/// <remarks>Its standard error is this process's own, where its problems go as the game's do.</remarks>
internal sealed class ServersProcess : IDisposable
{
    /// <summary>Saving and closing a world takes well under this; a child that takes longer is stuck.</summary>
    private static readonly TimeSpan LongestStop = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly TaskCompletionSource<string> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource running = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task reading;
    private volatile bool stopping;

    /// <param name="serving">Told the update service's address as soon as it listens.</param>
    /// <param name="log">Given the lines of the servers' debug output; null drops them.</param>
    private ServersProcess(ProcessStartInfo start, Action<string> serving, Action<string>? log)
    {
        process = Process.Start(start) ?? throw new IOException($"The servers could not be started from {start.FileName}.");
        reading = Task.Run(() => Read(serving, log));
    }

    public int Id => process.Id;

    /// <summary>
    /// Fails with the servers' reason when they end, before they are ready or while the game plays, unless
    /// <see cref="Dispose"/> ended them.
    /// </summary>
    public Task Running => running.Task;

    /// <summary>
    /// Starts the servers. Call it before anything else opens files or pipes: the child inherits what is open at that moment
    /// and not marked to be closed, and whoever waits for the end of such a pipe would wait for the child's.
    /// </summary>
    public static ServersProcess Start(ServersCommand command, string data, bool verbose, Action<string> serving, Action<string>? log)
    {
        string[] arguments = [.. command.Arguments, "--data", data, "--attached", .. verbose ? ["--verbose"] : Array.Empty<string>()];
        var start = new ProcessStartInfo(command.Program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        return new ServersProcess(start, serving, log);
    }

    /// <summary>The update service's address, once the servers are ready; throws with their own reason if they end instead.</summary>
    public string AwaitReady() => ready.Task.GetAwaiter().GetResult();

    /// <summary>Ends the servers, ready or not, which save and close the world, and waits for that.</summary>
    public void Dispose()
    {
        stopping = true;
        process.StandardInput.Close();
        if (!process.WaitForExit(LongestStop))
            process.Kill();
        process.WaitForExit();
        reading.GetAwaiter().GetResult();
        process.Dispose();
    }

    private void Read(Action<string> serving, Action<string>? log)
    {
        string? updateUrl = null;
        string? failure = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(AttachedServers.Serving, StringComparison.Ordinal) && updateUrl == null)
            {
                updateUrl = line[AttachedServers.Serving.Length..];
                serving(updateUrl);
            }
            else if (line.StartsWith(AttachedServers.Failed, StringComparison.Ordinal))
            {
                failure = line[AttachedServers.Failed.Length..];
            }
            else
            {
                if (line.StartsWith(AttachedServers.Ready, StringComparison.Ordinal) && updateUrl != null)
                    ready.TrySetResult(updateUrl);
                log?.Invoke(line);
            }
        }

        process.WaitForExit();
        int code = process.ExitCode;
        var end = ready.Task.IsCompleted
            ? new ServersEndedException(failure ?? $"The servers ended with exit code {code}, and the game cannot go on without them; "
                + "what was played until then is kept for the next start.")
            : new IOException(failure ?? $"The servers ended before they were ready, with exit code {code}.");
        ready.TrySetException(end);
        if (stopping)
            running.TrySetResult();
        else
            running.TrySetException(end);
    }
}

/// <summary>The servers ended while the game played, which ends the game as well.</summary>
internal sealed class ServersEndedException(string message) : IOException(message);
