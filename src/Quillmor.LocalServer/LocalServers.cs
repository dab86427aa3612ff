using System.Net;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;

namespace Quillmor.LocalServer;

/// <summary>The stand-ins for the access server, the logic server and the update service, all on loopback.</summary>
public sealed class LocalServers : IDisposable
{
    private readonly LocalServerOptions options;
    private readonly GameSettings settings;
    private readonly GameTables tables;
    private GameServer? game;

    private LocalServers(LocalServerOptions options)
    {
        this.options = options;

        // The rules are made ready, the world is read and the update folder is filled on other cores while the tables load.
        // Any fault in the rules shows again at their use.
        if (options.Tables == null)
            _ = Task.Run(() => Rulebook.Standard.Schema.Prepare());
        var opening = Task.Run(() => WorldRunner.Open(options));
        Task<UpdateService>? serving = null;

        // The access port listens from here on, so that the server list can name it before the world is open. A client that
        // connects meanwhile waits in its queue until the game server takes it over.
        Socket? accessSocket = null;
        try
        {
            accessSocket = Listener.Bind([options.AccessPort], Listener.AccessServer);
            AccessPort = ((IPEndPoint)accessSocket.LocalEndPoint!).Port;
            settings = options.Settings ?? GameSettings.Load(options.ContentFolder, options.DataFolder);
            serving = Task.Run(() =>
            {
                var update = ListenForUpdates(options, settings, () => AccessPort);
                options.UpdateServing?.Invoke(update.Url);
                return update;
            });
            tables = options.Tables ?? GameTables.LoadShipped(options.ContentFolder);
        }
        catch (WorldUnavailableException) when (accessSocket == null && FaultOf(opening) is { } inUse)
        {
            // A copy that runs already holds the port too, and the world's own fault says so.
            ExceptionDispatchInfo.Throw(inUse);
            throw;
        }
        catch
        {
            accessSocket?.Dispose();
            Abandon(opening);
            Abandon(serving);
            throw;
        }

        try
        {
            // The game server takes the world over, and closes it if it fails.
            game = new GameServer(options, settings, tables, opening.GetAwaiter().GetResult(), accessSocket);
        }
        catch
        {
            accessSocket.Dispose();
            Abandon(serving);
            throw;
        }

        try
        {
            Update = serving!.GetAwaiter().GetResult();
        }
        catch
        {
            Stop();
            throw;
        }
    }

    public int AccessPort { get; }

    public UpdateService Update { get; }

    public string UpdateUrl => Update.Url;

    /// <summary>The open connections, with counts from which a driver can tell that nothing is in flight.</summary>
    public IReadOnlyList<ConnectionInfo> Connections => game?.Connections ?? [];

    /// <summary>What runs the world, for tests that reach into it.</summary>
    internal WorldRunner Runner => Game.Runner;

    private GameServer Game => game ?? throw new InvalidOperationException("The game servers are stopped.");

    /// <summary>Returns once the world is up to date and all three listen.</summary>
    /// <exception cref="WorldUnavailableException">The world is in use or damaged, or the access or the update port is taken.</exception>
    public static LocalServers Start(LocalServerOptions options) => new(options);

    /// <summary>Runs the work as one transaction on the world's thread, after all that is due, and waits for it.</summary>
    public void Run(Action<World> work) => Game.Run(work);

    /// <inheritdoc cref="Run(Action{World})"/>
    public T Run<T>(Func<World, T> work)
    {
        T result = default!;
        Game.Run(world => result = work(world));
        return result;
    }

    /// <summary>Waits until the requests received so far and all that is due are done. Does nothing while stopped.</summary>
    public void Settle() => game?.Run(_ => { });

    public Holdings HoldingsOf(ulong accountId) => Run(world => Holdings.Of(world.Player(accountId)));

    public void DropConnections() => Game.DropConnections();

    /// <summary>The next request with this number is carried out, but its reply is lost.</summary>
    public void WithholdNextReply(GAME_MSG command) => Run(_ => Game.WithheldReplies.Add(command));

    /// <summary>The next request with this number is carried out, but sending its reply fails.</summary>
    public void BreakNextReply(GAME_MSG command) => Run(_ => Game.BrokenReplies.Add(command));

    /// <summary>The game commands that arrive from now on, in their order.</summary>
    public IReadOnlyCollection<GAME_MSG> RecordRequests() => Run(_ => Game.RecordedRequests = []);

    /// <summary>
    /// What the player reads when the world could not be saved before the last <see cref="Stop"/> closed it; null when all
    /// was saved.
    /// </summary>
    public string? UnsavedAtClose { get; private set; }

    /// <summary>Stops the access and the logic server and closes the world. <see cref="Update"/> goes on.</summary>
    public void Stop()
    {
        if (game != null)
            UnsavedAtClose = game.Close();
        game = null;
    }

    /// <summary>Opens the world afresh from its file, on the same access port.</summary>
    public void Restart()
    {
        Stop();
        game = new GameServer(options with { AccessPort = AccessPort }, settings, tables);
    }

    public void Dispose()
    {
        Update.Dispose();
        Stop();
    }

    /// <exception cref="WorldUnavailableException">The port is taken; the socket's failure is its cause.</exception>
    private static UpdateService ListenForUpdates(LocalServerOptions options, GameSettings settings, Func<int> accessPort)
    {
        try
        {
            return new UpdateService(options.ContentFolder, settings, accessPort, options.UpdatePort);
        }
        catch (SocketException error)
        {
            throw new WorldUnavailableException($"The update service cannot listen on port {options.UpdatePort}: {error.Message}", error);
        }
    }

    private static Exception? FaultOf(Task starting)
    {
        try
        {
            starting.GetAwaiter().GetResult();
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    /// <summary>Lets go of what was started beside a part that failed, so that the world's folder and the port are not left taken.</summary>
    private static void Abandon<T>(Task<T>? starting) where T : IDisposable
    {
        try
        {
            starting?.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception) when (starting!.IsFaulted)
        {
            // The first fault is the one to tell; this one shows again at the next start.
        }
    }
}
