namespace Quillmor.LocalServer;

/// <summary>
/// The servers of a game that started them as its child process: they say on the standard output where the update service
/// listens as soon as it does, then that they are ready, in the lines of <see cref="ServersLines"/>, and end with the
/// standard input or when told to. A failure to start is one line on the output, for the game to show; the exit code follows.
/// </summary>
public static class AttachedServers
{
    /// <summary>Runs the servers that <paramref name="start"/> starts, given the listener of the update service's address.</summary>
    /// <returns>The process's exit code.</returns>
    public static int Run(Func<Action<string>, LocalServers> start, bool verbose, CancellationToken stop)
    {
        try
        {
            var inputEnds = Task.Run(() => Console.OpenStandardInput().CopyTo(Stream.Null));
            var servers = start(url => Console.WriteLine($"{ServersLines.Serving}{url}"));
            using (servers)
            {
                Console.WriteLine(ReadyLine(servers));
                Task.WaitAny(inputEnds, Task.Delay(Timeout.Infinite, stop));
            }

            if (servers.UnsavedAtClose is { } unsaved)
                Console.WriteLine($"{ServersLines.Unsaved}{unsaved.ReplaceLineEndings(" ")}");
            return 0;
        }
        catch (Exception error)
        {
            return Fail(error, verbose);
        }
    }

    /// <summary>The line that says that the servers are ready, and where.</summary>
    public static string ReadyLine(LocalServers servers) => ServersLines.ReadyLine(servers.AccessPort, servers.UpdateUrl);

    /// <summary>Says why the servers did not start.</summary>
    /// <returns>The process's exit code.</returns>
    public static int Fail(Exception error, bool verbose)
    {
        Console.WriteLine($"{ServersLines.Failed}{error.Message.ReplaceLineEndings(" ")}");
        if (verbose)
            Console.WriteLine($"server: {error}");
        return 1;
    }
}
