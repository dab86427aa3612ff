using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Runtime;
using System.Runtime.InteropServices;
using Quillmor.Client;
using Quillmor.Client.Net;
using Quillmor.Core.Store;
using Quillmor.LocalServer;

namespace Quillmor.Desktop;

/// <summary>
/// Wires the client, the servers and the desktop together. The game runs its servers in a process of their own, which
/// never outlives it. Ctrl+C or SIGTERM ends either in good order.
/// </summary>
internal sealed class Launcher : IDisposable
{
    /// <summary>The program's verb that runs only the servers.</summary>
    public const string ServeVerb = "serve";

    private const string StartProfile = "start.profile";
    private const string ServeProfile = "serve.profile";

    /// <summary>The file in the data folder that a running game keeps open.</summary>
    private const string GameLock = "game.lock";

    private readonly string content = ContentFolder.Locate();
    private readonly CancellationTokenSource stop = new();
    private readonly PosixSignalRegistration[] signals;
    private readonly string data;
    private readonly Action<string>? log;

    /// <summary>What the servers' process has to tell the client, which hears it on the frames' thread.</summary>
    private readonly ConcurrentQueue<Action> forTheClient = [];

    /// <param name="dataNamed">Whether the player chose the data folder, rather than taking the usual one.</param>
    public Launcher(string data, bool verbose, bool dataNamed = true)
    {
        this.data = WritableFolder(data, dataNamed);
        log = verbose ? Console.WriteLine : null;
        signals = [StopOn(PosixSignal.SIGINT), StopOn(PosixSignal.SIGTERM)];
    }

    /// <summary>The servers' process of a game that started its own, once they are ready.</summary>
    public int? ServersProcessId { get; private set; }

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quillmor");

    /// <summary>Runs the game until its window is closed.</summary>
    /// <param name="updateUrl">Null starts the local servers.</param>
    public void Play(string? updateUrl) => Play(updateUrl, loop => loop.Run(until: () => stop.IsCancellationRequested));

    /// <summary>Starts the game and leaves its frames to <paramref name="run"/>.</summary>
    public void Play(string? updateUrl, Action<FrameLoop> run)
    {
        // Its servers hold the world, but not between their end and their start again, nor a game given another's update
        // service: a second game would write the same preferences and secrets meanwhile.
        using var held = HoldDataFolder();

        // The servers take longest to start, so they go first, in a process of their own; they read the settings as well.
        // Their update service listens before the world is open, so that the title screen can fetch the tables meanwhile.
        var serving = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var servers = updateUrl == null ? StartServersProcess(serving.SetResult) : null;
        try
        {
            Play(updateUrl, run, servers, serving);
        }
        finally
        {
            servers?.Dispose();
        }

        // The window has gone; a world that its servers could not save as they closed is told all the same.
        if (servers?.UnsavedAtClose is { } unsaved)
        {
            Report(unsaved);
            GameWindow.Alert(unsaved, AlertKind.Unsaved);
        }
    }

    private void Play(string? updateUrl, Action<FrameLoop> run, ServersProcess? servers, TaskCompletionSource<string> serving)
    {
        var starting = Task.Run(() => servers?.AwaitReady());

        // The runtime notes what it had to compile, and at the next start compiles that ahead on another core.
        ProfileOptimization.SetProfileRoot(data);
        ProfileOptimization.StartProfile(StartProfile);

        // Read while the window opens; a bad setting ends the program with its own line before any scene fails on it.
        var checking = Task.Run(() => GameSettings.Load(content, data));
        try
        {
            RunClient(Ready(), servers?.Running ?? starting, run);
        }
        catch
        {
            // Servers that cannot start, as on a bad setting, say more than a window that could not open beside them.
            starting.GetAwaiter().GetResult();
            throw;
        }

        // Servers still starting when the window was closed are ended as they are, not waited for.
        if (starting.IsCompleted)
            starting.GetAwaiter().GetResult();

        async Task<string> Ready()
        {
            await checking.ConfigureAwait(false);
            if (updateUrl != null)
                return updateUrl;

            // Servers that fail before their update service listens end the program here.
            await Task.WhenAny<string?>(serving.Task!, starting).ConfigureAwait(false);
            return serving.Task.IsCompleted ? serving.Task.Result : (await starting.ConfigureAwait(false))!;
        }
    }

    /// <summary>Runs the servers until the process is told to end.</summary>
    /// <param name="accessPort">
    /// The update service listens on the next, so that the address to give a game stays the same from one start to the next;
    /// 0 takes free ones.
    /// </param>
    public void Serve(int accessPort)
    {
        ProfileOptimization.SetProfileRoot(data);
        ProfileOptimization.StartProfile(ServeProfile);
        var servers = StartServersOn(accessPort);
        using (servers)
        {
            Console.WriteLine(AttachedServers.ReadyLine(servers));
            stop.Token.WaitHandle.WaitOne();
        }

        if (servers.UnsavedAtClose is { } unsaved)
            Report(unsaved);
    }

    /// <summary>The servers of a game that started them as its child (<see cref="AttachedServers"/>).</summary>
    /// <param name="accessPort">0 for any free port; servers started again take the one that they had.</param>
    public static int ServeAttached(string data, bool verbose, int accessPort = 0, int updatePort = 0)
    {
        Launcher launcher;
        try
        {
            launcher = new Launcher(data, verbose);
        }
        catch (Exception error)
        {
            return AttachedServers.Fail(error, verbose);
        }

        using (launcher)
        {
            ProfileOptimization.SetProfileRoot(launcher.data);
            ProfileOptimization.StartProfile(ServeProfile);
            return AttachedServers.Run(
                serving => launcher.StartServers(accessPort, updatePort, serving), verbose, launcher.stop.Token);
        }
    }

    public void Dispose()
    {
        foreach (var signal in signals)
            signal.Dispose();
        stop.Dispose();
    }

    /// <summary>
    /// Tries the folder out first: in the game a failing cache would pass for a failing network. A path too long for the
    /// world is refused before anything is made.
    /// </summary>
    private static string WritableFolder(string path, bool named)
    {
        WorldPath.CheckLength(WorldPath.In(path));
        try
        {
            string folder = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A disk so full that not even an empty file goes on it says, too, what the game's own files take of it.
            var fault = FolderTrouble.Of(error);
            throw new IOException((named, fault) switch
            {
                (true, not FolderFault.Other) => FolderTrouble.Told(
                    fault, path, then: "and start the game again, or name another folder after --data", error.Message, dataFolder: path),
                (true, _) => $"The data folder {path} cannot be written ({error.Message}). Name another folder after --data and start the game again.",
                (false, FolderFault.Full) => FolderTrouble.Told(fault, path, then: "and start the game again", error.Message, dataFolder: path),
                _ => $"The game's data folder {path} cannot be written ({error.Message}). Let your user write in it and start again.",
            }, error);
        }
    }

    /// <summary>Keeps a second game out of the data folder, before anything starts, for as long as this one runs.</summary>
    private FileStream HoldDataFolder() => LockFile.Take(Path.Combine(data, GameLock), held =>
        new IOException($"The data folder {data} is in use. Is the game running already?", held));

    private static void Report(string problem) => Report(problem, Console.Error);

    private static void Report(string problem, TextWriter errors) => errors.WriteLine($"problem: {problem}");

    /// <summary>
    /// Writes a problem of the game to the error output, unless it is quiet: the debug output, which only --verbose shows,
    /// has told it already.
    /// </summary>
    internal static void Tell(Problem problem, TextWriter errors)
    {
        if (!problem.Quiet)
            Report(problem.ToString(), errors);
    }

    /// <param name="updateUrl">Known once the update service listens. The title is shown meanwhile.</param>
    /// <param name="servers">
    /// Whose fault, if they fail to start after that or end while the game plays, ends the game at the next frame. Servers
    /// that end because the game was told to end as well are no fault.
    /// </param>
    private void RunClient(Task<string> updateUrl, Task servers, Action<FrameLoop> run)
    {
        using var window = new GameWindow();
        var host = new StageHost
        {
            Log = log,
            Desktop = window,
            Clipboard = new SystemClipboard(),
            Random = new Random(unchecked((int)TimeProvider.System.GetTimestamp())),
        }.WithFolders(content, data);
        using var audio = AudioDevice.Open(host.Mixer, log);
        using var stage = new Stage(host);
        stage.ProblemReported += problem => Tell(problem, Console.Error);
        stage.Scenes.Loaded += scene => stage.Log($"scene: {scene}");
        stage.Templates.Instantiated += node => stage.Log($"opened: {node.Name}");
        host.Secrets.Prepare();
        App.ShowTitle(stage);
        int downloadsSeen = 0;
        var loop = new FrameLoop(window, stage, HasNews);
        loop.Run(until: () => updateUrl.IsCompleted || stop.IsCancellationRequested);

        // A game closed or told to end on the title, before the update service listens, has nothing to start.
        if (!updateUrl.IsCompleted)
            return;
        App.Start(stage, updateUrl.GetAwaiter().GetResult());
        run(loop);

        // A message, or a download that has ended since the last look, such as one of the table update's. Asked every frame,
        // it is also where servers that failed to start, or have ended since, end the game.
        bool HasNews()
        {
            if (servers.IsFaulted && !stop.IsCancellationRequested)
                servers.GetAwaiter().GetResult();
            while (forTheClient.TryDequeue(out var tell))
                tell();
            int finished = stage.Downloads.Finished;
            bool news = finished != downloadsSeen;
            downloadsSeen = finished;
            return news || TcpMsger.HasWork();
        }
    }

    private ServersProcess StartServersProcess(Action<string> serving)
    {
        var restart = new ServersRestart(
            Begun: () => forTheClient.Enqueue(OwnServers.StartingAgain), Back: () => forTheClient.Enqueue(OwnServers.Back));
        var servers = ServersProcess.Start(ServersCommand.Of(ServeVerb), data, verbose: log != null, serving, log, restart);
        ServersProcessId = servers.Id;
        return servers;
    }

    private LocalServers StartServersOn(int accessPort)
    {
        try
        {
            return StartServers(accessPort, updatePort: accessPort == 0 ? 0 : accessPort + 1);
        }
        catch (WorldUnavailableException error) when (error.InnerException is SocketException)
        {
            throw new IOException($"{error.Message}; --port names others.", error);
        }
    }

    private LocalServers StartServers(int accessPort, int updatePort = 0, Action<string>? serving = null) => LocalServers.Start(new LocalServerOptions
    {
        DataFolder = data,
        ContentFolder = content,
        AccessPort = accessPort,
        UpdatePort = updatePort,
        UpdateServing = serving,
        Log = line => log?.Invoke($"server: {line}"),
        Problem = Report,
    });

    private PosixSignalRegistration StopOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal ends a program that does not answer the first.
        context.Cancel = !stop.IsCancellationRequested;
        stop.Cancel();
    });
}
