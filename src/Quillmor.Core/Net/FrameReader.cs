namespace Quillmor.Core.Net;

/// <summary>Joins the pieces that a stream delivers into whole frames, never reading beyond the present one.</summary>
/// <param name="maxSize">The most bytes that may follow a head.</param>
public sealed class FrameReader(Stream stream, int maxSize = Frame.MaxSize)
{
    private readonly byte[] headBytes = new byte[Frame.HeadSize];

    /// <summary>Waits for the next frame. Null means that the peer has ended the connection.</summary>
    /// <exception cref="WireException">The head announces a size that no frame has.</exception>
    public Frame? Read()
    {
        if (!Fill(headBytes))
            return null;
        var head = Wire.Read<CMN_MSG_HEAD_T>(headBytes);
        if (head.nSize1 == 0)
            return null;
        if (head.nSize1 < 0 || head.nSize1 > maxSize)
            throw new WireException($"A frame of {head.nSize1} bytes is out of bounds.");

        Span<byte> command = [0];
        byte[] body = new byte[head.nSize1 - command.Length];
        return Fill(command) && Fill(body) ? new Frame(head.CntrID2, (MSG_HEAD)command[0], body) : null;
    }

    private bool Fill(Span<byte> buffer) => stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;
}
