namespace Quillmor.Pilot;

/// <summary>
/// One player at the real client, with no display. Every action returns once the game has come to rest, and throws a
/// <see cref="GameFailure"/> if anything went wrong meanwhile. <c>docs/testing.md</c> is the guide.
/// </summary>
public sealed partial class Game : IDisposable
{
    /// <summary>An error thrown by <see cref="Dispose"/> replaces the failed assertion that led there, so it quotes it.</summary>
    [ThreadStatic]
    private static Exception? thrownSinceCheck;

    private readonly Rig rig;
    private readonly List<Game> others = [];
    private readonly bool ownsRig;
    private RunningClient? running;

    static Game() => AppDomain.CurrentDomain.FirstChanceException += (_, thrown) => thrownSinceCheck = thrown.Exception;

    private Game(Rig rig, string dataFolder, bool ownsRig) => (this.rig, DataFolder, this.ownsRig) = (rig, dataFolder, ownsRig);

    /// <summary>The client's engine, for what the screen does not tell.</summary>
    public Stage Stage => Client.Stage;

    /// <summary>The last lines of the client's and the servers' debug output.</summary>
    public string RecentLog => rig.RecentLog;

    /// <summary>The one clock of the clients and the servers.</summary>
    public TimeProvider Clock => rig.Clock;

    public string DataFolder { get; }

    /// <summary>The links that the game opened and the notifications that it raised.</summary>
    public RecordingDesktop Desktop => (RecordingDesktop)Stage.Host.Desktop;

    private RunningClient Client => running ?? throw new GameFailure("The game is not running.");

    /// <summary>Starts the servers and the client, which then shows its first screen.</summary>
    /// <param name="dataFolder">A per-user folder to use and keep; by default a temporary one.</param>
    /// <param name="prepare">Runs before the client starts: to stop the servers, say, or to expect a problem.</param>
    public static Game Launch(string? dataFolder = null, Action<Game>? prepare = null) =>
        Begin(new Rig(dataFolder), servers: true, game =>
        {
            prepare?.Invoke(game);
            game.Start();
        });

    /// <summary>A client with an empty stage, to try a layout through <see cref="Inside(Action)"/>.</summary>
    public static Game Blank(bool servers = false) => Begin(new Rig(null) { LoadsScenes = false }, servers, game => game.Start());

    /// <summary>Starts one more client, with a folder of its own, on this world. It ends with this game at the latest.</summary>
    public Game LaunchAnother()
    {
        others.Add(new Game(rig, rig.NewFolder(), ownsRig: false));
        return others[^1].Start();
    }

    /// <summary>Closes the client as its window's button would. The servers run on.</summary>
    public Game Quit()
    {
        CompareHoldings();
        var ending = Client;
        running = null;
        rig.Clients.Remove(ending);
        ending.Dispose();
        return Settle();
    }

    /// <summary>Starts the client, with fresh statics, on its data folder.</summary>
    public Game Start()
    {
        if (running != null)
            throw new GameFailure("The game is running already.");
        running = new RunningClient(rig, DataFolder, seed: rig.Clients.Count);
        rig.Clients.Add(running);
        running.Start(rig.LoadsScenes ? Servers.UpdateUrl : null);
        return Settle();
    }

    /// <summary>Starts the client again on a screen of another shape, as another class of device has.</summary>
    public Game RestartOnScreen(int width, int height)
    {
        rig.ScreenSize = new Vector2(width, height);
        return Restart();
    }

    /// <summary>Ends the program, servers included, and starts it again on the same data folder.</summary>
    /// <param name="closedFor">The time that passes in between.</param>
    public Game Restart(TimeSpan closedFor = default)
    {
        Quit();
        rig.Backend?.Stop();
        rig.Pass(closedFor);
        rig.Backend?.Start();
        return Start();
    }

    /// <summary>Lets time pass frame by frame, as for an animation.</summary>
    public Game Wait(TimeSpan span)
    {
        for (var left = span; left > TimeSpan.Zero; left -= Rig.WaitingFrameTime)
            rig.Pass(left < Rig.WaitingFrameTime ? left : Rig.WaitingFrameTime);
        return Settle();
    }

    /// <inheritdoc cref="Wait(TimeSpan)"/>
    public Game Wait(double seconds) => Wait(TimeSpan.FromSeconds(seconds));

    /// <summary>Moves the clock of both ends in one long frame. Days cost no more than seconds.</summary>
    public Game Skip(TimeSpan span)
    {
        rig.Pass(span);
        return Settle();
    }

    /// <summary>Lets one frame of that length pass, and does not wait for what is moving.</summary>
    public Game Frame(TimeSpan span)
    {
        rig.Pass(span);
        return Check();
    }

    /// <summary>
    /// Runs code among this client's statics, to open a window that nothing opens. Captured variables come along if their
    /// type is an enum or not the client's; the <see cref="Game"/> itself does not.
    /// </summary>
    public Game Inside(Action code)
    {
        Client.Context.Run(code);
        return Settle();
    }

    /// <summary>Reads a value from this client's statics. Of the client's own types only enums can come out.</summary>
    public T Read<T>(Func<T> code)
    {
        object? value = Client.Context.Run(code);
        return (T)(typeof(T).IsEnum ? Enum.ToObject(typeof(T), value!) : value)!;
    }

    /// <summary>Lets problems that hold this text pass from now on. The journey fails at its end if none came.</summary>
    public Game ExpectProblem(string fragment)
    {
        rig.Problems.Expect(fragment);
        return this;
    }

    /// <summary>Makes the last checks and ends the client; for the first player, the whole world.</summary>
    public void Dispose()
    {
        var earlier = thrownSinceCheck;
        try
        {
            if (!rig.HasEnded && !rig.HasFailed)
                Conclude();
        }
        catch (GameFailure failure) when (earlier != null)
        {
            throw new GameFailure($"{failure.Message}\nThrown before the journey ended: {earlier.Message}", earlier);
        }
        finally
        {
            // A thrown error holds the frames of the client that threw it, and so the copy of the client that it ran in.
            thrownSinceCheck = null;
            if (ownsRig)
                rig.Dispose();
        }
    }

    private static Game Begin(Rig rig, bool servers, Action<Game> open)
    {
        try
        {
            rig.Backend = servers ? new Backend(rig) : null;
            var game = new Game(rig, rig.DataFolder, ownsRig: true);
            open(game);
            return game;
        }
        catch
        {
            rig.Dispose();
            throw;
        }
    }

    private void Conclude()
    {
        if (running != null)
            Settle().Quit();
        others.ForEach(other => other.Conclude());
        if (!ownsRig)
            return;

        // The servers make checks of their own as they end.
        rig.Dispose();
        rig.Problems.AddUnmet();
        Check();
    }

    private Game Settle()
    {
        rig.Settle();
        rig.Clients.ForEach(client => client.Inspect(rig.Problems));
        return Check();
    }

    private Game Check()
    {
        if (rig.Problems.Take() is [_, ..] problems)
            throw Fail(string.Join('\n', problems));
        thrownSinceCheck = null;
        return this;
    }

    internal GameFailure Fail(string what)
    {
        rig.HasFailed = true;
        string screen = running == null ? "" : $"\n\nOn the screen:\n{Tree()}";
        return new GameFailure(what + screen + (rig.RecentLog is [_, ..] log ? $"\nThe debug output ended:\n{log}" : ""));
    }
}
