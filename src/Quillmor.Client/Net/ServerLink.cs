using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.Net;

/// <summary>
/// One socket to one server, and the thread that reads it and answers its key exchange. The queue, the keys and the failure
/// belong to the link, so nothing of an old connection can reach the next one.
/// </summary>
internal sealed class ServerLink : IDisposable
{
    /// <summary>A server that has stopped reading must not freeze the game for good.</summary>
    private const int SendTimeOut = 5000;

    private readonly NetworkStream stream;
    private readonly Admission? admission;
    private readonly Lock sending = new();
    private volatile MessageKeys? keys;
    private volatile string? failure;
    private volatile int connectionId;
    private int framesSent;
    private int framesReceived;

    private ServerLink(Socket socket, Admission? admission)
    {
        this.admission = admission;
        stream = new NetworkStream(socket, ownsSocket: true);
        LocalPort = ((IPEndPoint)socket.LocalEndPoint!).Port;
        new Thread(Receive) { Name = "Server link", IsBackground = true }.Start();
    }

    public bool IsLogicStage => admission != null;

    public TcpSate State => failure != null ? TcpSate.CLOSE : IsLogicStage ? TcpSate.INCLS : TcpSate.INCAAFS;

    /// <summary>Why the link ended, or null while it is up.</summary>
    public string? Failure => failure;

    /// <summary>0 until the server's key exchange.</summary>
    public int ConnectionId => connectionId;

    /// <summary>Null until the logic server's key exchange has been answered. For the main thread only.</summary>
    public MessageKeys? Keys => keys;

    /// <summary>The bodies of the data frames that wait for the main thread.</summary>
    public ConcurrentQueue<byte[]> Messages { get; } = new();

    public int LocalPort { get; }

    /// <summary>A frame counts before it is written.</summary>
    public int FramesSent => Volatile.Read(ref framesSent);

    /// <summary>A frame counts once it has been queued or answered.</summary>
    public int FramesReceived => Volatile.Read(ref framesReceived);

    /// <summary>Blocks until the server accepts. Null when it refuses, or does not answer in time.</summary>
    /// <param name="admission">What a logic server asks for; null for an access server.</param>
    public static ServerLink? Open(IPEndPoint server, int timeOut, Admission? admission)
    {
        Socket? socket = null;
        try
        {
            // A family that the system lacks fails here, as any other socket error does.
            socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, SendTimeout = SendTimeOut };
            if (Connects(socket, server, timeOut))
                return new ServerLink(socket, admission);
        }
        catch (Exception error) when (IsSocketError(error))
        {
            // To the caller a refusal is the same as silence.
        }

        socket?.Dispose();
        return null;
    }

    /// <summary>Writes one whole frame, from any thread.</summary>
    public void Send(byte[] frame)
    {
        lock (sending)
        {
            if (failure != null)
                return;
            try
            {
                Interlocked.Increment(ref framesSent);
                stream.Write(frame);
            }
            catch (Exception error) when (IsSocketError(error))
            {
                Fail("net err 2");
            }
        }
    }

    /// <summary>Ends the link. The first reason is the one that is kept.</summary>
    public void Fail(string reason) => Interlocked.CompareExchange(ref failure, reason, null);

    public void Dispose() => stream.Dispose();

    /// <summary>
    /// Waits on the calling thread, so that a busy thread pool cannot turn a good connect into a time-out. A refusal is
    /// known only once the time is up: to the caller it is the same as silence.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A connect times out in real time, on the thread that waits for it.")]
    private static bool Connects(Socket socket, IPEndPoint server, int timeOut)
    {
        long began = Stopwatch.GetTimestamp();
        socket.Blocking = false;
        try
        {
            socket.Connect(server);
        }
        catch (SocketException error) when (error.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
        {
            socket.Poll(TimeSpan.FromMilliseconds(timeOut), SelectMode.SelectWrite);
        }
        catch (SocketException)
        {
            // Refused at once; the time is waited out below.
        }

        if (socket.Connected)
        {
            socket.Blocking = true;
            return true;
        }

        var left = TimeSpan.FromMilliseconds(timeOut) - Stopwatch.GetElapsedTime(began);
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
        return false;
    }

    private static bool IsSocketError(Exception error) => error is SocketException or IOException or ObjectDisposedException;

    private void Receive()
    {
        try
        {
            var reader = new FrameReader(stream);
            while (failure == null && reader.Read() is { } frame)
            {
                DealCmdIn_Basic(frame);
                Interlocked.Increment(ref framesReceived);
            }

            Fail("end end");
        }
        catch (Exception error) when (error is WireException || IsSocketError(error))
        {
            Fail(error.Message);
        }
    }

    private void DealCmdIn_Basic(Frame frame)
    {
        switch (frame.Command)
        {
            case MSG_HEAD.MSG_EXCHANGE_KEY:
                connectionId = frame.ConnectionId;
                AnswerKeyExchange(Wire.Read<CMN_MSG_EXCHANGEKEY_T>(frame.Body));
                break;
            case MSG_HEAD.MSG_CLOSE:
                Fail("net err 3");
                break;
            case MSG_HEAD.MSG_DATA:
                Messages.Enqueue(frame.Body);
                break;
        }
    }

    private void AnswerKeyExchange(CMN_MSG_EXCHANGEKEY_T offer)
    {
        if (admission == null)
        {
            SendKeyData(new CMN_MSG_CAAFS_EXCHANGEKEY_T
            {
                CryptType1 = offer.CryptType1,
                KATimeout2 = offer.KATimeout2,
                Len3 = offer.Len3,
                szKey4 = offer.szKey4,
            });
            return;
        }

        SendKeyData(new CMN_MSG_CLS_EXCHANGEKEY_T
        {
            CryptType1 = offer.CryptType1,
            KATimeout2 = offer.KATimeout2,
            Len3 = offer.Len3,
            szKey4 = offer.szKey4,
            ConID5 = admission.GoTo.nClientID5,
            Password6 = admission.GoTo.nPassword4,
        });

        // The keys let requests out, which must not overtake the answer.
        keys = new MessageKeys(admission.Settings, offer.szKey4);
    }

    private void SendKeyData<T>(T answer) where T : struct =>
        Send(DataConvert.PackageData(Wire.Write(answer), connectionId, MSG_HEAD.MSG_EXCHANGE_KEY, SUBCMD.CLIENT_CLS4Web_DATA));

    /// <summary>The access server's ticket for the logic server, and the settings that its keys are made with.</summary>
    public sealed record Admission(CAAFS4Web_CLIENT_GOTOCLS4Web_T GoTo, GameSettings Settings);
}
