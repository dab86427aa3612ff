namespace Quillmor.Core.Net;

/// <summary>What travels on a socket: an 8-byte head, a base command and a body.</summary>
/// <param name="ConnectionId">The head's <c>CntrID2</c>.</param>
public readonly record struct Frame(int ConnectionId, MSG_HEAD Command, byte[] Body)
{
    public const int HeadSize = 8;

    /// <summary>The most bytes that may follow a head: the client's receive buffer less the head.</summary>
    public const int MaxSize = (1 << 20) - HeadSize;

    public static Frame HeartTick(int connectionId) => new(connectionId, MSG_HEAD.MSG_KA, []);

    /// <summary>A data frame of the access stage, which is checked but not enciphered.</summary>
    public static Frame PlainData(int connectionId, byte[] payload) =>
        new(connectionId, MSG_HEAD.MSG_DATA, [Crc.Crc8(payload), .. payload]);

    /// <summary>The payload of a plain data frame's body, or null if it has none or its check byte is wrong.</summary>
    public static byte[]? OpenPlain(byte[] body) => body.Length > 1 && body[0] == Crc.Crc8(body.AsSpan(1)) ? body[1..] : null;

    public byte[] ToBytes() =>
    [
        .. Wire.Write(new CMN_MSG_HEAD_T { nSize1 = Wire.SizeOf<CMN_MSG_BASE_T>() + Body.Length, CntrID2 = ConnectionId }),
        .. Wire.Write(new CMN_MSG_BASE_T { Cmd1 = Command }),
        .. Body,
    ];
}
