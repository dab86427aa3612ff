using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Quillmor.Core;
using Quillmor.Core.Config;

namespace Quillmor.LocalServer.Tests.Support;

/// <summary>The local servers on a new world and a clock of their own. A problem that is not taken fails the test.</summary>
public sealed class TestServer : IDisposable
{
    private static readonly string Content = ContentFolder.Locate();
    private static readonly GameTables Tables = GameTables.LoadShipped(Content);
    private static readonly Rulebook Rules = new(DeclaredRules.Set);

    private readonly ConcurrentQueue<string> problems = [];
    private readonly List<TestClient> clients = [];

    /// <param name="populated">Whether the map has its wild sites and computer-run cities, or is open sea.</param>
    /// <param name="start">The clock's first time, for a world that another process serves on the real clock meanwhile.</param>
    /// <param name="savedWorld">A world file to begin from, which is copied; by default a new world is made.</param>
    /// <param name="tables">Tables in place of the shipped ones, for a rule that the shipped content does not reach.</param>
    public TestServer(bool populated = false, DateTimeOffset? start = null, string? savedWorld = null, GameTables? tables = null)
    {
        Clock = new FakeTimeProvider(start ?? new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
        Options = new LocalServerOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("quillmor-server").FullName,
            ContentFolder = Content,
            Settings = GameSettings.Load(Content),
            Tables = tables ?? Tables,
            Rules = Rules,
            Time = Clock,
            AccessPort = Pilot.SparePorts.Next(),
            HashIterations = 1,
            Seed = 1,
            Populated = populated,
            Lively = false,
            Log = Log.Enqueue,
            Problem = problems.Enqueue,
        };
        if (savedWorld != null)
            File.Copy(savedWorld, Path.Combine(Directory.CreateDirectory(Path.Combine(Options.DataFolder, "world")).FullName, WorldFile.FileName));
        Servers = LocalServers.Start(Options);
    }

    public FakeTimeProvider Clock { get; }

    /// <summary>A copy of the shipped tables of its own, to change for one test.</summary>
    public static GameTables ShippedTables() => GameTables.LoadShipped(Content);

    public ConcurrentQueue<string> Log { get; } = [];

    public LocalServerOptions Options { get; }

    public LocalServers Servers { get; }

    /// <summary>A client that has passed both key exchanges and is not logged in.</summary>
    public TestClient Connect()
    {
        clients.Add(new TestClient(Servers, Options.Settings!));
        return clients[^1];
    }

    /// <summary>A new player in the main scene, with nothing left to read.</summary>
    public TestClient NewPlayer(string name = "Tester")
    {
        var client = Connect();
        client.CreateAccount();
        Assert.Equal(0, (int)client.CreateCharacter(name));
        return client.EnterMainScene();
    }

    /// <summary>The same player in the main scene of a new connection.</summary>
    public TestClient LogInAgain(TestClient earlier)
    {
        var client = Connect();
        Assert.Equal(1, (int)client.LogIn(earlier.Account, TestClient.Digest("")).nRst2);
        return client.EnterMainScene();
    }

    /// <summary>Moves the clock and waits until all that fell due is done.</summary>
    public void Skip(long seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Servers.Settle();
    }

    /// <summary>Stops the servers, lets the time pass, and starts them from the file.</summary>
    public void Restart(long downSeconds = 0)
    {
        Servers.Stop();
        Clock.Advance(TimeSpan.FromSeconds(downSeconds));
        Servers.Restart();
    }

    /// <summary>From now on the world's writes fail as on a full disk; with false they go through again.</summary>
    public void FillDisk(bool full = true) =>
        Servers.Run(_ => Servers.Runner.Store.WritesFailWith = full ? new SqliteException("database or disk is full", 13) : null);

    /// <summary>What moving the world's log has cost its commits since the servers last started.</summary>
    public LogMoves LogMoves => Servers.Run(_ => Servers.Runner.LogMoves);

    /// <summary>The oldest problem that the server has reported.</summary>
    public string TakeProblem()
    {
        Servers.Settle();
        Assert.True(problems.TryDequeue(out string? problem), "The server reported no problem.");
        return problem;
    }

    public void Dispose()
    {
        Servers.Dispose();
        clients.ForEach(client => client.Dispose());
        Directory.Delete(Options.DataFolder, recursive: true);
        Assert.True(problems.IsEmpty, string.Join('\n', problems));
    }
}
