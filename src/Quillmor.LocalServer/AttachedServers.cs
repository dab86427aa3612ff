namespace Quillmor.LocalServer;

/// <summary>
/// The servers of a game that started them as its child process: they say on the standard output where the update service
/// listens as soon as it does, then that they are ready, and end with the standard input or when told to. A failure to
/// start is one line on the output, for the game to show; the exit code follows.
/// </summary>
public static class AttachedServers
{
    /// <summary>The first line: where the update service listens, before the world is open.</summary>
    public const string Serving = "serving: ";

    /// <summary>The line that says that the servers are ready; the access port follows.</summary>
    public const string Ready = "ready";

    private const string ReadyAt = $"{Ready}: access server on 127.0.0.1:";

    /// <summary>The line that says why the servers did not start, before the process ends.</summary>
    public const string Failed = "failed: ";

    /// <summary>The line, as the servers end, that says that the world could not be saved before it closed, and what to do.</summary>
    public const string Unsaved = "unsaved: ";

    /// <summary>Runs the servers that <paramref name="start"/> starts, given the listener of the update service's address.</summary>
    /// <returns>The process's exit code.</returns>
    public static int Run(Func<Action<string>, LocalServers> start, bool verbose, CancellationToken stop)
    {
        try
        {
            var inputEnds = Task.Run(() => Console.OpenStandardInput().CopyTo(Stream.Null));
            var servers = start(url => Console.WriteLine($"{Serving}{url}"));
            using (servers)
            {
                Console.WriteLine(ReadyLine(servers));
                Task.WaitAny(inputEnds, Task.Delay(Timeout.Infinite, stop));
            }

            if (servers.UnsavedAtClose is { } unsaved)
                Console.WriteLine($"{Unsaved}{unsaved.ReplaceLineEndings(" ")}");
            return 0;
        }
        catch (Exception error)
        {
            return Fail(error, verbose);
        }
    }

    /// <summary>The line that says that the servers are ready, and where.</summary>
    public static string ReadyLine(LocalServers servers) =>
        $"{ReadyAt}{servers.AccessPort}, update service at {servers.UpdateUrl}";

    /// <summary>The access port that a <see cref="ReadyLine"/> names; null for another line.</summary>
    public static int? AccessPortOf(string line) =>
        line.StartsWith(ReadyAt, StringComparison.Ordinal) && int.TryParse(line[ReadyAt.Length..].Split(',')[0], out int port)
            ? port
            : null;

    /// <summary>Says why the servers did not start.</summary>
    /// <returns>The process's exit code.</returns>
    public static int Fail(Exception error, bool verbose)
    {
        Console.WriteLine($"{Failed}{error.Message.ReplaceLineEndings(" ")}");
        if (verbose)
            Console.WriteLine($"server: {error}");
        return 1;
    }
}
