using System.Net;
using System.Net.Sockets;

namespace Quillmor.Pilot;

/// <summary>
/// Ports for servers that are stopped and started again. One that the system picked could go to another test's socket
/// meanwhile; these lie below its range and the logic server's, and each is handed out once.
/// </summary>
internal static class SparePorts
{
    private const int First = 2000;
    private const int Count = 8000;

    private static int taken = Random.Shared.Next(Count);

    public static int Next()
    {
        while (true)
        {
            int port = First + (Interlocked.Increment(ref taken) % Count);
            using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                probe.Bind(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException error)
                when (error.SocketErrorCode is SocketError.AddressAlreadyInUse or SocketError.AccessDenied)
            {
                // Another program has it.
            }
        }
    }
}
