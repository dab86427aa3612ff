using System.Net;
using System.Net.Sockets;

namespace Quillmor.Pilot;

/// <summary>
/// Ports for servers that are stopped and started again. One that the system picked could go to another test's socket
/// meanwhile. These lie below its range and the logic server's, in a block that this process has to itself.
/// </summary>
internal static class SparePorts
{
    private const int FirstBlock = 2000;
    private const int BlockSize = 1000;
    private const int Blocks = 18;

    /// <summary>Listens on the block's first port while the process runs, which keeps other test processes out.</summary>
    private static readonly Socket Claim = Enumerable.Range(0, Blocks)
        .Select(block => TryListen(FirstBlock + (block * BlockSize)))
        .First(socket => socket != null)!;

    private static int taken;

    public static int Next()
    {
        while (true)
        {
            int port = ((IPEndPoint)Claim.LocalEndPoint!).Port + (Interlocked.Increment(ref taken) % BlockSize);
            using var probe = TryBind(port);
            if (probe != null)
                return port;
        }
    }

    private static Socket? TryListen(int port) => TryBind(port, socket => socket.Listen());

    /// <summary>Null when something else has the port.</summary>
    private static Socket? TryBind(int port, Action<Socket>? then = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            then?.Invoke(socket);
            return socket;
        }
        catch (SocketException error) when (error.SocketErrorCode is SocketError.AddressAlreadyInUse or SocketError.AccessDenied)
        {
            socket.Dispose();
            return null;
        }
    }
}
