using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmor.LocalServer.Update;

/// <summary>
/// Answers GET requests on loopback, one for each connection, on threads of its own. It speaks on a bare socket because the
/// system's HTTP listener cannot pick a free port and may need a reservation.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private const int LargestHead = 8192;
    private const int TimeoutMilliseconds = 10_000;

    private readonly TcpListener listener;
    private readonly Thread acceptor;
    private readonly Func<string, byte[]?> answer;
    private volatile bool stopped;

    /// <param name="port">0 for any free one.</param>
    /// <param name="answer">The body for a request's path and query; null when there is no such thing.</param>
    public LoopbackHttpServer(int port, Func<string, byte[]?> answer)
    {
        this.answer = answer;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptor = Run(Accept);
    }

    public int Port { get; }

    public void Dispose()
    {
        stopped = true;
        listener.Dispose();
        acceptor.Join();
    }

    private static Thread Run(Action work)
    {
        var thread = new Thread(work.Invoke) { IsBackground = true, Name = "Update service" };
        thread.Start();
        return thread;
    }

    /// <summary>The request's head, or null when it is cut off or too long.</summary>
    private static string? ReadHead(Stream stream)
    {
        byte[] head = new byte[LargestHead];
        int length = 0;
        while (length < head.Length && stream.Read(head, length, head.Length - length) is > 0 and int count)
        {
            length += count;
            if (head.AsSpan(0, length).IndexOf("\r\n\r\n"u8) >= 0)
                return Encoding.ASCII.GetString(head, 0, length);
        }

        return null;
    }

    private static byte[] Response(string status, byte[] body) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body];

    private void Accept()
    {
        while (!stopped)
        {
            try
            {
                var socket = listener.AcceptSocket();
                Run(() => Serve(socket));
            }
            catch (Exception error) when (error is SocketException or InvalidOperationException)
            {
                // Either the listener was closed, or a peer gave up before it was accepted.
            }
        }
    }

    private void Serve(Socket socket)
    {
        try
        {
            using var stream = new NetworkStream(socket, ownsSocket: true);
            stream.ReadTimeout = stream.WriteTimeout = TimeoutMilliseconds;
            stream.Write(ResponseTo(ReadHead(stream)));
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            // A peer that leaves or stalls loses only its own request.
        }
    }

    private byte[] ResponseTo(string? head)
    {
        if (head?.Split(' ', 3) is not ["GET", var target, _])
            return Response("400 Bad Request", []);

        return answer(target) is { } body ? Response("200 OK", body) : Response("404 Not Found", []);
    }
}
