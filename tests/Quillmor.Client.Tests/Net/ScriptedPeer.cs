using System.Net;
using System.Net.Sockets;
using Quillmor.Core.Protocol.CMNCMD;
using WireFrame = Quillmor.Core.Net.Frame;

namespace Quillmor.Client.Tests.Net;

/// <summary>A server on loopback that says only what the test tells it to, on the test's own thread.</summary>
internal sealed class ScriptedPeer : IDisposable
{
    public const int ConnectionId = 258;

    private static readonly byte[] Key = [9, 8, 7];

    private readonly TcpListener listener;
    private NetworkStream stream = null!;
    private MessageKeys keys = null!;

    public ScriptedPeer()
    {
        // The logic port travels as a signed 16-bit number, which the system's own choice rarely fits.
        while (true)
        {
            try
            {
                Port = (short)Random.Shared.Next(20000, short.MaxValue);
                listener = new TcpListener(IPAddress.Loopback, Port);
                listener.Start();
                return;
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                listener?.Dispose();
            }
        }
    }

    public short Port { get; }

    public bool HasCaller => listener.Pending();

    public void Accept()
    {
        Assert.True(listener.Server.Poll(TimeSpan.FromSeconds(20), SelectMode.SelectRead), "The client did not connect.");
        stream?.Dispose();
        stream = new NetworkStream(listener.AcceptSocket(), ownsSocket: true) { ReadTimeout = 20_000 };
    }

    /// <summary>Offers the key, and returns the client's answer.</summary>
    public byte[] ExchangeKeys()
    {
        keys = new MessageKeys(GameSettings.Load(ContentFolder.Locate()), Key);
        var offer = new CMN_MSG_EXCHANGEKEY_T { CryptType1 = 5, KATimeout2 = 6, Len3 = Key.Length, szKey4 = Key };
        Send(new WireFrame(ConnectionId, MSG_HEAD.MSG_EXCHANGE_KEY, Wire.Write(offer)).ToBytes());
        return Next(MSG_HEAD.MSG_EXCHANGE_KEY)!.Value.ToBytes();
    }

    public void Send(byte[] bytes) => stream.Write(bytes);

    public void SendPlain<T>(T record) where T : struct => Send(WireFrame.PlainData(ConnectionId, Wire.Write(record)).ToBytes());

    public void SendMessage(params byte[] message) => Send(Sealed(SUBCMD.CLS4Web_CLIENT_DATA, message));

    /// <summary>A data frame of the logic stage, once the keys are exchanged.</summary>
    public byte[] Sealed(SUBCMD subCommand, byte[] message) => keys.Seal(ConnectionId, subCommand, message).ToBytes();

    /// <summary>The client's next frame of that kind; null when it closes the connection first.</summary>
    public WireFrame? Next(MSG_HEAD kind)
    {
        var frame = new FrameReader(stream).Read();
        return frame == null || frame.Value.Command == kind ? frame : Next(kind);
    }

    public byte[]? NextPayload() => Next(MSG_HEAD.MSG_DATA) is { } frame ? keys.Open(frame.Body) : null;

    /// <param name="reset">Aborts the connection instead of ending it in good order.</param>
    public void HangUp(bool reset)
    {
        if (reset)
            stream.Socket.Close(timeout: 0);
        else
            stream.Socket.Shutdown(SocketShutdown.Send);
    }

    public void Dispose()
    {
        stream?.Dispose();
        listener.Dispose();
    }
}
