using System.Net;
using System.Net.Sockets;

namespace Quillmor.LocalServer.Net;

/// <summary>Accepts connections on one loopback port, on a thread of its own.</summary>
internal sealed class Listener : IDisposable
{
    /// <summary>The servers, as a failure to listen names them.</summary>
    public const string AccessServer = "The access server", LogicServer = "The logic server";

    private readonly Socket socket;
    private readonly Thread thread;
    private volatile bool closed;

    private Listener(Socket socket, Action<Socket> onAccepted)
    {
        this.socket = socket;
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        thread = new Thread(() => Accept(onAccepted)) { Name = $"Listener {Port}", IsBackground = true };
        thread.Start();
    }

    public int Port { get; }

    /// <summary>Listens on the first of the ports that is free; 0 stands for any.</summary>
    public static Listener OnFirstFree(IEnumerable<int> ports, string server, Action<Socket> onAccepted) =>
        new(Bind(ports, server), onAccepted);

    /// <summary>Accepts on a socket that <see cref="Bind"/> made; what connected meanwhile waits in its queue.</summary>
    public static Listener On(Socket listening, Action<Socket> onAccepted) => new(listening, onAccepted);

    /// <summary>A socket that listens on the first of the ports that is free, and accepts nothing yet.</summary>
    /// <param name="server">Which server it is for, as a failure names it: <see cref="AccessServer"/> or <see cref="LogicServer"/>.</param>
    /// <exception cref="WorldUnavailableException">None is free; the last port's failure is its cause.</exception>
    public static Socket Bind(IEnumerable<int> ports, string server)
    {
        string failure = "";
        SocketException? cause = null;
        foreach (int port in ports)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
                socket.Listen();
                return socket;
            }
            catch (SocketException error)
            {
                socket.Dispose();
                (failure, cause) = ($"port {port}: {error.Message}", error);
            }
        }

        throw new WorldUnavailableException($"{server} cannot listen on {failure}", cause);
    }

    public void Dispose()
    {
        closed = true;
        socket.Dispose();
        thread.Join();
    }

    private void Accept(Action<Socket> onAccepted)
    {
        while (!closed)
        {
            try
            {
                onAccepted(socket.Accept());
            }
            catch (Exception error) when (error is SocketException or IOException or ObjectDisposedException)
            {
                // Either this listener is closing or one peer gave up early; the loop's condition tells which.
            }
        }
    }
}
