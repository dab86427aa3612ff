using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace Quillmor.LocalServer.Net;

/// <summary>One run of the access and logic servers over an open world. Its work is done on the world's thread.</summary>
internal sealed class GameServer : IDisposable
{
    private const int LogicPortTries = 200;

    /// <summary>The port travels as a signed 16-bit number, which rules out those that the system would pick.</summary>
    private const int LowestLogicPort = 20_000;

    private static readonly TimeSpan HeartTickInterval = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How many of the computer-run players' moves a person's request waits behind at most. The pulses of four people bring
    /// some fifty, which held up the first request after them by ten milliseconds; so the requests share them out.
    /// </summary>
    private const int MostChoresAhead = 12;

    /// <summary>How many chores may wait when the next pulses come, some two pulses' worth for four people.</summary>
    private const int MostChoresBehind = 100;

    private readonly ConcurrentDictionary<int, ServerStage> stages = [];
    private readonly WorldThread thread;
    private readonly Listener? access;
    private readonly Listener? logic;
    private DateTimeOffset lastHeartTick;
    private long framesSeen;
    private int choresAhead;
    private int lastConnectionId;

    /// <param name="store">The world, if it is open already; this takes it over.</param>
    public GameServer(LocalServerOptions options, GameSettings settings, GameTables tables, DocumentStore? store = null)
    {
        (Options, Settings) = (options, settings);
        Tickets = new Tickets(options.Time);
        Runner = new WorldRunner(options, tables, store);
        thread = new WorldThread(options.Time, DoDueWork, error => options.Report($"The server failed: {error}"));
        try
        {
            thread.Invoke(Runner.Start);
            logic = Listener.OnFirstFree(LogicPorts(), socket => Accept(socket, it => new LogicStage(this, it)));
            access = Listener.OnFirstFree([options.AccessPort], socket => Accept(socket, it => new AccessStage(this, it)));
            _ = Task.Run(PrepareMainScene);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public LocalServerOptions Options { get; }
    public GameSettings Settings { get; }
    public WorldRunner Runner { get; }
    public World World => Runner.World;
    public Tickets Tickets { get; }
    public HashSet<GAME_MSG> WithheldReplies { get; } = [];
    public ConcurrentQueue<GAME_MSG>? RecordedRequests { get; set; }
    public int AccessPort => access!.Port;
    public int LogicPort => logic!.Port;

    public IReadOnlyList<ConnectionInfo> Connections => [.. stages.Values.Select(stage => stage.Connection.Info)];

    public void Run(Action<World> work) => thread.Invoke(() => Runner.Transact(() => work(World)));

    public void DropConnections() => thread.Invoke(() =>
    {
        foreach (var stage in stages.Values)
            stage.Close("the server dropped it");
    });

    public void Forget(ServerStage stage, string reason)
    {
        stages.TryRemove(stage.Connection.Id, out _);
        Options.Log($"Connection {stage.Connection.Id} ended: {reason}");
    }

    public void Dispose()
    {
        access?.Dispose();
        logic?.Dispose();
        DropConnections();
        thread.Dispose();
        Runner.Dispose();
    }

    /// <summary>
    /// A login asks all of these at once, and each one's first answer would compile its handler and its records on the way,
    /// on the world's thread and the client's. This runs beside them instead.
    /// </summary>
    private void PrepareMainScene()
    {
        foreach (var command in PlayerLink.MainSceneRequests)
        {
            try
            {
                Runner.Rules.HandlerOf(command)?.Prepare();
            }
            catch (Exception)
            {
                // The same fault comes again at the first such request, which reports it on the world's thread.
            }
        }
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A port is no game rule; servers started together must try others.")]
    private static IEnumerable<int> LogicPorts() =>
        Enumerable.Range(0, LogicPortTries).Select(_ => Random.Shared.Next(LowestLogicPort, short.MaxValue));

    private void Accept(Socket socket, Func<Connection, ServerStage> createStage)
    {
        var stage = createStage(new Connection(socket, Interlocked.Increment(ref lastConnectionId)));
        thread.Post(() =>
        {
            stage.Open();
            stages[stage.Connection.Id] = stage;
            stage.Connection.Start(thread, stage.Receive, stage.Close);
        });
    }

    /// <summary>Whether a waiting request goes ahead of the next chore, once it has waited for a few.</summary>
    private bool GiveWay()
    {
        if (thread.FramesStarted != framesSeen)
            (framesSeen, choresAhead) = (thread.FramesStarted, 0);
        return thread.PeerWaits && ++choresAhead > MostChoresAhead;
    }

    private DateTimeOffset DoDueWork()
    {
        Runner.CatchUp(GiveWay);
        var now = Options.Time.GetUtcNow();
        if ((now - lastHeartTick).Duration() >= HeartTickInterval)
        {
            lastHeartTick = now;
            foreach (var stage in stages.Values)
                stage.Send(Frame.HeartTick(stage.Connection.Id));

            // What the last pulses left undone is done now if it has piled up, so that the computer-run players never fall
            // far behind.
            if (Runner.ChoresWaiting > MostChoresBehind)
                Runner.CatchUp();
            foreach (var player in World.OnlinePlayers)
            {
                Runner.Meanwhile($"The pulse of {player}", () =>
                {
                    if (World.Online.ContainsKey(player.Id))
                        World.Raise(new PlayerPulse(player));
                });
            }

            Runner.CatchUp(GiveWay);
        }

        var nextHeartTick = lastHeartTick + HeartTickInterval;
        return Runner.NextDue < nextHeartTick ? Runner.NextDue.Value : nextHeartTick;
    }
}
