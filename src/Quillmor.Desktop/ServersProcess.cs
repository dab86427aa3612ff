using System.Diagnostics;
using System.Reflection;

namespace Quillmor.Desktop;

/// <summary>
/// How this program starts its servers in a process of their own: itself, by the path of its executable or through the
/// runtime's host, with the arguments that lead to <see cref="Launcher.ServeAttached"/>.
/// </summary>
internal sealed record ServersCommand(string Program, IReadOnlyList<string> Arguments)
{
    /// <summary>This very program, with <paramref name="verb"/>, and then the data folder and <c>--attached</c>.</summary>
    public static ServersCommand Of(string verb)
    {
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
internal sealed class ServersProcess : IDisposable
{
    /// <summary>The first line of the child: where its update service listens, before the world is open.</summary>
    public const string Serving = "serving: ";

    /// <summary>The line with which the servers say that they are ready; the access port follows.</summary>
    public const string Ready = "ready";

    /// <summary>The line with which the child says why the servers did not start, before it ends.</summary>
    public const string Failed = "failed: ";

    /// <summary>Saving and closing a world takes well under this; a child that takes longer is stuck.</summary>
    private static readonly TimeSpan LongestStop = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly Task reading;

    private ServersProcess(Process process, Task reading, string updateUrl)
    {
        this.process = process;
        this.reading = reading;
        UpdateUrl = updateUrl;
    }

    public string UpdateUrl { get; }

    public int Id => process.Id;

    /// <summary>Starts the servers and returns once they are ready; throws with their own reason if they are not.</summary>
    /// <param name="serving">Told the update service's address as soon as it listens.</param>
    /// <param name="log">Given the lines of the servers' debug output; null drops them.</param>
    public static ServersProcess Start(ServersCommand command, string data, bool verbose, Action<string> serving, Action<string>? log)
    {
        var start = new ProcessStartInfo(command.Program, [.. command.Arguments, "--data", data, "--attached", .. verbose ? ["--verbose"] : Array.Empty<string>()])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start) ?? throw new IOException($"The servers could not be started from {command.Program}.");
        var ready = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var reading = Task.Run(() => Read(process, serving, ready, log));
        try
        {
            return new ServersProcess(process, reading, ready.Task.GetAwaiter().GetResult());
        }
        catch
        {
            process.Dispose();
            throw;
        }
    }

    /// <summary>Ends the servers, which save and close the world, and waits for that.</summary>
    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(LongestStop))
            process.Kill();
        process.WaitForExit();
        reading.GetAwaiter().GetResult();
        process.Dispose();
    }

    private static void Read(Process process, Action<string> serving, TaskCompletionSource<string> ready, Action<string>? log)
    {
        string? updateUrl = null;
        string? failure = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Serving, StringComparison.Ordinal) && updateUrl == null)
            {
                updateUrl = line[Serving.Length..];
                serving(updateUrl);
            }
            else if (line.StartsWith(Failed, StringComparison.Ordinal))
            {
                failure = line[Failed.Length..];
            }
            else
            {
                if (line.StartsWith(Ready, StringComparison.Ordinal) && updateUrl != null)
                    ready.TrySetResult(updateUrl);
                log?.Invoke(line);
            }
        }

        process.WaitForExit();
        ready.TrySetException(new IOException(failure ?? $"The servers ended before they were ready, with exit code {process.ExitCode}."));
    }
}
