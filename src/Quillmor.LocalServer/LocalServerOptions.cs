namespace Quillmor.LocalServer;

/// <summary>How the local servers are started.</summary>
public sealed record LocalServerOptions
{
    /// <summary>The world lies in its sub-folder "world" (<see cref="WorldPath.In"/>).</summary>
    public required string DataFolder { get; init; }

    public required string ContentFolder { get; init; }

    /// <summary>Read from the two folders unless given.</summary>
    public GameSettings? Settings { get; init; }

    /// <summary>Read from the content folder unless given. The servers never change them, so they can be shared.</summary>
    public GameTables? Tables { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>0 for any free port.</summary>
    public int AccessPort { get; init; }

    /// <summary>0 for any free port.</summary>
    public int UpdatePort { get; init; }

    /// <summary>The ports given to the access server and the update service, which the logic server leaves to them.</summary>
    internal IEnumerable<int> GivenPorts => new[] { AccessPort, UpdatePort }.Where(port => port != 0);

    /// <summary>
    /// Hears the update service's address as soon as it listens, on another thread, while the world may still be opening.
    /// The access port that its server list names listens already, and a client that connects to it waits until the world is
    /// open.
    /// </summary>
    public Action<string>? UpdateServing { get; init; }

    /// <summary>Hears of logins, refusals, bad input and problems, on the world's thread.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>Hears of the server's own faults, such as a command with no handler or a rule that threw.</summary>
    public Action<string> Problem { get; init; } = _ => { };

    /// <summary>The work factor of new credential hashes (PBKDF2 with SHA-512). Tests lower it.</summary>
    public int HashIterations { get; init; } = 210_000;

    /// <summary>Seeds a new world's generator; random unless given.</summary>
    public ulong? Seed { get; init; }

    /// <summary>Whether a new world gets its wild sites and its computer-run cities. Tests of other rules do without.</summary>
    public bool Populated { get; init; } = true;

    /// <summary>Whether the computer-run players take turns. Tests start calm, and may call <see cref="Turns.Rouse"/>.</summary>
    public bool Lively { get; init; } = true;

    /// <summary>Whether a new character starts past the newbie guide and its quests. Tests of other rules do.</summary>
    public bool SkipsNewbieGuide { get; init; }

    /// <summary>Lets tests add rules of their own.</summary>
    internal Rulebook? Rules { get; init; }

    internal void Report(string problem)
    {
        Log(problem);
        Problem(problem);
    }
}
