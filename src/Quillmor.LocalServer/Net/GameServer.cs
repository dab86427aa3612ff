using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.LocalServer.Net;

/// <summary>One run of the access and logic servers over an open world. Its work is done on the world's thread.</summary>
internal sealed class GameServer : IDisposable
{
    private const int LogicPortTries = 200;

    /// <summary>The port travels as a signed 16-bit number, which rules out those that the system would pick.</summary>
    private const int LowestLogicPort = 20_000;

    private static readonly TimeSpan HeartTickInterval = TimeSpan.FromSeconds(2);

    /// <summary>Cores for <see cref="PrepareLogin"/>.</summary>
    private const int PreparingThreads = 3;

    /// <summary>
    /// What a login's exchanges read and write besides its requests and their replies: the connection's own records, and the
    /// units that the replies carry.
    /// </summary>
    private static readonly ImmutableArray<Type> LoginRecords =
    [
        typeof(CMN_MSG_BASE_T), typeof(CMN_MSG_HEAD_T), typeof(CMN_MSG_SUBCMD_T), typeof(CMN_MSG_EXCHANGEKEY_T),
        typeof(CMN_MSG_CAAFS_EXCHANGEKEY_T), typeof(CMN_MSG_CLS_EXCHANGEKEY_T), typeof(CAAFS4Web_CLIENT_CAAFS4WebINFO_T),
        typeof(CAAFS4Web_CLIENT_GOTOCLS4Web_T), typeof(ZEP_CLIENT_LPGAMEPLAY_LOGIN_T), typeof(ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T),
        typeof(ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T), typeof(STC_GAMECMD_WORLD_NOTIFY_T), typeof(Web_Notification_T),
        typeof(BuildingUnit), typeof(StatusUnit), typeof(FreeDiamondStatus), typeof(CharQuest), typeof(BuildingQuest),
        typeof(OnlineQuest), typeof(OnlineQuestRecord), typeof(ItemUnit), typeof(EquipUnit), typeof(CollectMarchStatus),
        typeof(SentAssistDefender), typeof(MailUnit), typeof(ArmyUnit), typeof(ArmyTrainingUnit), typeof(MagicUnit),
        typeof(ResearchWaitUnit), typeof(TEMakeItemUnit), typeof(TEMakeEquipUnit), typeof(TEMakeDiamondUnit),
        typeof(BlackListUnit), typeof(TimedStoreUnit), typeof(GuildResDonationUnit), typeof(SimpleCityCard),
        typeof(WorldResSimpleInfo), typeof(ExtTileUnit), typeof(ReceivedAssistDefender), typeof(ArmyDeploy),
        typeof(SystemStatus),
    ];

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
    /// <param name="accessSocket">The access port's socket, if it listens already; this takes it over.</param>
    public GameServer(
        LocalServerOptions options, GameSettings settings, GameTables tables, DocumentStore? store = null, Socket? accessSocket = null)
    {
        (Options, Settings) = (options, settings);
        Tickets = new Tickets(options.Time);
        Runner = new WorldRunner(options, tables, store);
        try
        {
            thread = new WorldThread(options.Time, DoDueWork, error => options.Report($"The server failed: {error}"));
            thread.Invoke(Runner.Start);
            logic = Listener.OnFirstFree(
                LogicPorts(options), Listener.LogicServer, socket => Accept(socket, it => new LogicStage(this, it)));
            access = Listener.On(
                accessSocket ?? Listener.Bind([options.AccessPort], Listener.AccessServer), socket => Accept(socket, it => new AccessStage(this, it)));
            _ = Task.Run(PrepareLogin);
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

    /// <summary>Replies that fail as they are sent, once, after their work was saved.</summary>
    public HashSet<GAME_MSG> BrokenReplies { get; } = [];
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

    /// <summary>
    /// Stops the servers and closes the world, once what waits to be saved has been tried once more. Returns what the player
    /// reads if that could not be saved all the same.
    /// </summary>
    public string? Close()
    {
        string? unsaved = null;
        access?.Dispose();
        logic?.Dispose();
        try
        {
            DropConnections();
            thread.Invoke(() =>
            {
                Runner.Finish();
                if (Runner.Unsaved is { } failure)
                {
                    var at = DateTimeOffset.FromUnixTimeSeconds(Runner.UnsavedSince).ToOffset(World.UtcOffset);
                    unsaved = SaveTrouble.AtClose(failure, at, Options.DataFolder);
                }
            });
        }
        catch (ObjectDisposedException)
        {
            // Stopped already.
        }

        Dispose();
        return unsaved;
    }

    public void Dispose()
    {
        access?.Dispose();
        logic?.Dispose();

        // A start that failed may not have got its thread.
        if (thread != null)
        {
            DropConnections();
            thread.Dispose();
        }

        Runner.Dispose();
    }

    /// <summary>
    /// A login asks all of these within a few frames, and each one's first answer would compile its handler and its records on
    /// the way, on the world's thread and the client's, which share the records' codecs; and each transaction's commit would
    /// compile the writing of the documents that it is the first to write. This runs beside them instead, while the title
    /// screen reads its tables, and is done by the time that a login's password has been checked.
    /// </summary>
    private void PrepareLogin()
    {
        var commands = PlayerLink.MainSceneRequests.Concat(PlayerLink.AlsoAskedAtLogin).ToList();

        // A handler that reads nothing of its request does not name the record that the client sends.
        var protocol = typeof(CTS_GAMECMD_GET_CHAR_ATB_T);
        var requests = commands.Select(command => protocol.Assembly.GetType($"{protocol.Namespace}.CTS_{command}_T")).OfType<Type>();

        // The connection's records first, as a player may press Start as soon as it shows.
        var work = LoginRecords.Select(record => (Action)(() => Wire.Prepare(record)))
            .Concat(commands.Select(Runner.Rules.HandlerOf).OfType<RequestHandler>().Select(handler => (Action)handler.Prepare))
            .Concat(requests.Select(record => (Action)(() => Wire.Prepare(record))))
            .Concat(Runner.WritingPreparations);
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = PreparingThreads }, prepare =>
        {
            try
            {
                prepare();
            }
            catch (Exception)
            {
                // The same fault comes again at the first such request, which reports it on the world's thread.
            }
        });
    }

    /// <summary>Ports at random for the logic server, which leaves alone those given to the other two.</summary>
    /// <param name="pick">Picks a port from the lowest up to but not including the highest.</param>
    internal static IEnumerable<int> LogicPorts(LocalServerOptions options, Func<int, int, int> pick) =>
        Enumerable.Range(0, LogicPortTries).Select(_ => pick(LowestLogicPort, short.MaxValue))
            .Where(port => !options.GivenPorts.Contains(port));

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A port is no game rule; servers started together must try others.")]
    private static IEnumerable<int> LogicPorts(LocalServerOptions options) => LogicPorts(options, Random.Shared.Next);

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

        // With nothing left to do and nobody waiting, the world finishes the move of its log that its commits overtook.
        if (Runner.ChoresWaiting == 0 && !thread.PeerWaits)
            Runner.Idle();

        var nextHeartTick = lastHeartTick + HeartTickInterval;
        return Runner.NextDue < nextHeartTick ? Runner.NextDue.Value : nextHeartTick;
    }
}
