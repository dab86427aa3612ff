using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quillmor.LocalServer.Net;

/// <summary>One open connection. A frame counts as sent once it is queued, and as received once it waits for the world.</summary>
public readonly record struct ConnectionInfo(int PeerPort, int FramesSent, int FramesReceived);

/// <summary>
/// A socket with a reading and a writing thread, so that no peer can hold up the world: one that floods is made to wait,
/// and one that stops reading is dropped. <see cref="Send"/> and <see cref="Close"/> belong to the world's thread.
/// </summary>
internal sealed class Connection(Socket socket, int id)
{
    private const int MostUnhandledFrames = 32;
    private const int MostUnsentBytes = 4 * Frame.MaxSize;

    private readonly int peerPort = ((IPEndPoint)socket.RemoteEndPoint!).Port;
    private readonly NetworkStream stream = new(socket, ownsSocket: true);
    private readonly BlockingCollection<byte[]> unsent = [];
    private readonly SemaphoreSlim room = new(MostUnhandledFrames);
    private int unsentBytes;
    private int framesSent;
    private int framesReceived;

    public int Id { get; } = id;

    public bool IsClosed => unsent.IsAddingCompleted;

    public ConnectionInfo Info => new(peerPort, Volatile.Read(ref framesSent), Volatile.Read(ref framesReceived));

    /// <summary>Starts the threads. Both callbacks run on the world's; the last one comes once, with why it ended.</summary>
    public void Start(WorldThread world, Action<Frame> onFrame, Action<string> onEnded)
    {
        socket.NoDelay = true;
        new Thread(() => Read(world, onFrame, onEnded)) { Name = $"Connection {Id} in", IsBackground = true }.Start();
        new Thread(Write) { Name = $"Connection {Id} out", IsBackground = true }.Start();
    }

    /// <summary>False when the peer has left too much unread.</summary>
    public bool Send(Frame frame)
    {
        if (IsClosed)
            return true;
        byte[] bytes = frame.ToBytes();
        Interlocked.Increment(ref framesSent);
        bool fits = Interlocked.Add(ref unsentBytes, bytes.Length) <= MostUnsentBytes;
        unsent.Add(bytes);
        return fits;
    }

    public void Close()
    {
        unsent.CompleteAdding();
        stream.Dispose();
        room.Release();
    }

    private void Read(WorldThread world, Action<Frame> onFrame, Action<string> onEnded)
    {
        string reason = "the peer closed it";
        try
        {
            var reader = new FrameReader(stream);
            while (reader.Read() is { } frame)
            {
                room.Wait();
                world.PostFromPeer(() =>
                {
                    room.Release();
                    if (!IsClosed)
                        onFrame(frame);
                });
                Interlocked.Increment(ref framesReceived);
            }
        }
        catch (Exception error) when (IsClosing(error) || error is WireException)
        {
            reason = error.Message;
        }

        world.Post(() => onEnded(reason));
    }

    private void Write()
    {
        try
        {
            foreach (byte[] bytes in unsent.GetConsumingEnumerable())
            {
                stream.Write(bytes);
                Interlocked.Add(ref unsentBytes, -bytes.Length);
            }
        }
        catch (Exception error) when (IsClosing(error))
        {
            // The reading thread meets the same end and reports it.
        }
    }

    /// <summary>
    /// What a stream throws when the peer goes or <see cref="Close"/> disposes it amid a read or a write: a stream disposed
    /// mid-call may also say that it no longer reads or writes at all.
    /// </summary>
    private static bool IsClosing(Exception error) =>
        error is IOException or ObjectDisposedException or InvalidOperationException or NotSupportedException;
}
