using System.Net;
using System.Net.Sockets;

namespace Quillmor.LocalServer.Tests.Support;

/// <summary>Frames over a blocking socket. A read that waits ten seconds fails the test.</summary>
public sealed class TestSocket : IDisposable
{
    private readonly TcpClient tcp = new(AddressFamily.InterNetwork) { ReceiveTimeout = 10_000, NoDelay = true };
    private readonly FrameReader reader;

    public TestSocket(int port)
    {
        tcp.Connect(IPAddress.Loopback, port);
        reader = new FrameReader(tcp.GetStream());
    }

    public int HeartTicks { get; private set; }

    public void Send(byte[] bytes) => tcp.GetStream().Write(bytes);

    public void SendKeyAnswer<T>(T answer) where T : struct =>
        Send(new Frame(0, MSG_HEAD.MSG_EXCHANGE_KEY, Wire.Write(answer)).ToBytes());

    /// <summary>The next frame that is no heart tick; null once the server has ended the connection.</summary>
    public Frame? Read()
    {
        try
        {
            Frame? frame;
            while ((frame = reader.Read()) is { Command: MSG_HEAD.MSG_KA })
                HeartTicks++;
            return frame;
        }
        catch (IOException error) when (error.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
        {
            return null;
        }
    }

    public byte[] ReadBody() => Read()?.Body ?? throw new EndOfStreamException("The server has ended the connection.");

    public void Dispose() => tcp.Dispose();
}
