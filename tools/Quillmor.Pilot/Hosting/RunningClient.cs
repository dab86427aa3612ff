using Quillmor.Client;
using Quillmor.Client.Net;

namespace Quillmor.Pilot;

/// <summary>One run of the client, from its start to its end.</summary>
internal sealed class RunningClient : IDisposable
{
    /// <summary>Fonts are the same for all games, and costly to load.</summary>
    private static readonly FontLibrary SharedFonts = new Assets(Rig.Content).Fonts;

    /// <summary>Rasterised pictures, kept from one run to the next.</summary>
    private static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    private readonly Func<(int, int, int)> traffic;
    private readonly Func<bool> hasMessages;
    private readonly Func<bool> connects;
    private readonly Album? album;

    public RunningClient(Rig rig, string dataFolder, int seed)
    {
        traffic = Context.Bind<Func<(int, int, int)>>(TcpMsger.Traffic);
        hasMessages = Context.Bind(TcpMsger.HasWork);
        connects = Context.Bind(TcpMsger.IsConnectingAside);
        var host = new StageHost { Time = rig.Clock, Random = new Random(seed), Log = rig.Log, ScreenSize = rig.ScreenSize };
        // Each client lets go of the pictures that it draws, so it owns its own; the disk cache spares it their making.
        var sprites = new SpriteLibrary(Path.Combine(Rig.Content, "art"), ArtCache);
        Stage = new Stage(host.WithFolders(Rig.Content, dataFolder, new Assets(SharedFonts, sprites)));
        Stage.ProblemReported += problem => rig.Problems.Add(problem.ToString());
        if (Environment.GetEnvironmentVariable("QUILLMOR_SHOTS") is { Length: > 0 } folder)
            album = new Album(Stage, folder);
    }

    public Stage Stage { get; }

    public ClientContext Context { get; } = new();

    /// <summary>Whether the next frame has something to do that needs no time to pass.</summary>
    public bool HasWork => Stage.HasPendingWork || hasMessages();

    /// <summary>Whether a connect on another thread is under way, which a frame takes over once it has ended.</summary>
    public bool IsConnecting => connects();

    /// <summary>The frames counted on the connection, whose port is 0 while there is none.</summary>
    public (int Port, long Sent, long Received) Traffic => traffic();

    /// <param name="updateUrl">Null loads no scene.</param>
    public void Start(string? updateUrl)
    {
        if (updateUrl == null)
            Context.Bind<Action<Stage>>(App.Attach)(Stage);
        else
            Context.Bind<Action<Stage, string>>(App.Start)(Stage, updateUrl);
    }

    /// <summary>Whether something is sliding or fading in, or out, that will be done within that time.</summary>
    public bool IsInTransition(TimeSpan longest) => Stage.IsTweening && Stage.Root.SelfAndDescendants()
        .Where(node => node.IsLive).SelectMany(node => node.Components).OfType<Tween>()
        .Any(tween => tween is { IsPlaying: true, Enabled: true, Repeat: Repeat.Once }
            && tween.Delay + tween.Duration <= longest.TotalSeconds);

    /// <summary>Reports what is wrong with the screen, and takes the pictures that are due.</summary>
    public void Inspect(Problems problems)
    {
        var screen = new Screen(Stage);
        album?.ShootWhatIsNew(screen);
        foreach (string fault in new Proofreader(screen).Faults())
            problems.Add(fault);
    }

    /// <summary>
    /// Ends the client, and lets go at once of all that it holds: its pictures and sounds, and through its statics its
    /// stage, world and tables, whether or not its context is ever unloaded.
    /// </summary>
    public void Dispose()
    {
        Stage.Dispose();
        Stage.Host.Assets.Sprites.Close();
        Stage.Host.Mixer.Close();
        ClosedStatics.LetGo(Context.Client);
        Context.Unload();
    }
}
