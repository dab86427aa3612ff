using System.Text;

namespace Quillmor.LocalServer.Update;

/// <summary>The config update service: a router and one update folder over HTTP on loopback. It listens once made.</summary>
public sealed class UpdateService : IDisposable
{
    private readonly UpdateFolder folder;
    private LoopbackHttpServer? server;
    private volatile string? routerMessage;
    private volatile string? routerAnswer;

    /// <param name="accessPort">The port to name in the server list; asked on the service's threads, at every request.</param>
    /// <param name="port">0 for any free one.</param>
    public UpdateService(string contentFolder, GameSettings settings, Func<int> accessPort, int port = 0)
    {
        folder = new UpdateFolder(new ShippedTables(contentFolder), new TableCipher(settings), accessPort);
        Port = port;
        Start();
    }

    public int Port { get; private set; }

    /// <summary>Scheme, host and port, with no "/" at the end.</summary>
    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>While this is set, the router turns every client away with it.</summary>
    public string? RouterMessage { get => routerMessage; set => routerMessage = value; }

    /// <summary>While this is set, the router answers every client with it as it stands, before any message.</summary>
    public string? RouterAnswer { get => routerAnswer; set => routerAnswer = value; }

    /// <summary>Serves this text in place of the shipped table of that name.</summary>
    public void ServeTable(string table, string text) => folder.Put(table, Encoding.UTF8.GetBytes(text));

    /// <summary>Listens again after <see cref="Stop"/>, on the same port.</summary>
    public void Start()
    {
        server ??= new LoopbackHttpServer(Port, Answer);
        Port = server.Port;
    }

    public void Stop()
    {
        server?.Dispose();
        server = null;
    }

    public void Dispose() => Stop();

    private byte[]? Answer(string target)
    {
        string path = target.Split(UpdateFiles.TimeStampPrefix)[0];
        if (path.StartsWith(UpdateFiles.RouterPath))
            return Encoding.UTF8.GetBytes(RouterReply());

        return path.StartsWith(UpdateFiles.FolderPath) ? folder.Get(path[UpdateFiles.FolderPath.Length..]) : null;
    }

    private string RouterReply() => RouterAnswer
        ?? (RouterMessage is { } message ? $"{UpdateFiles.MessageCommand},{message}" : Url + UpdateFiles.FolderPath);
}
