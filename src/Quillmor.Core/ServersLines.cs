namespace Quillmor.Core;

/// <summary>
/// The lines in which the servers that a game starts as its child tell it how they are doing, on their standard output:
/// where the update service listens, as soon as it does, then that they are ready, or else why they did not start. The game
/// reads them with none of the servers' own code.
/// </summary>
public static class ServersLines
{
    /// <summary>The first line: where the update service listens, before the world is open.</summary>
    public const string Serving = "serving: ";

    /// <summary>The line that says that the servers are ready; the access port follows.</summary>
    public const string Ready = "ready";

    /// <summary>The line that says why the servers did not start, before the process ends.</summary>
    public const string Failed = "failed: ";

    /// <summary>The line, as the servers end, that says that the world could not be saved before it closed, and what to do.</summary>
    public const string Unsaved = "unsaved: ";

    private const string ReadyAt = $"{Ready}: access server on 127.0.0.1:";

    /// <summary>The line that says that the servers are ready, and where.</summary>
    public static string ReadyLine(int accessPort, string updateUrl) => $"{ReadyAt}{accessPort}, update service at {updateUrl}";

    /// <summary>The access port that a <see cref="ReadyLine"/> names; null for another line.</summary>
    public static int? AccessPortOf(string line) =>
        line.StartsWith(ReadyAt, StringComparison.Ordinal) && int.TryParse(line[ReadyAt.Length..].Split(',')[0], out int port)
            ? port
            : null;
}
