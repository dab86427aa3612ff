using System.Buffers.Binary;
using System.Collections.Immutable;
using System.Numerics;

namespace Quillmor.Core.Net;

/// <summary>
/// The MD5 digest of RFC 1321, which the protocol uses for keys, checksums and credentials. It is our own so that it
/// works where the system's cryptography refuses MD5. One thread at a time.
/// </summary>
public sealed class MD5
{
    private const int BlockSize = 64;

    private static readonly ImmutableArray<uint> Sines =
        [.. Enumerable.Range(1, 64).Select(i => (uint)(Math.Abs(Math.Sin(i)) * 4294967296.0))];

    private readonly byte[] md5value = new byte[16];

    private static ReadOnlySpan<int> Shifts => [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    /// <summary>Returns this object's own array, which the next call overwrites and which may be passed back in.</summary>
    public byte[] CalcMD5(ReadOnlySpan<byte> data)
    {
        Span<uint> state = [0x67452301, 0xEFCDAB89, 0x98BADCFE, 0x10325476];
        int rest = data.Length % BlockSize;
        Process(state, data[..^rest]);

        Span<byte> padded = stackalloc byte[rest < BlockSize - sizeof(long) ? BlockSize : 2 * BlockSize];
        padded.Clear();
        data[^rest..].CopyTo(padded);
        padded[rest] = 0x80;
        BinaryPrimitives.WriteInt64LittleEndian(padded[^sizeof(long)..], data.Length * 8L);
        Process(state, padded);

        for (int i = 0; i < state.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(md5value.AsSpan(i * sizeof(uint)), state[i]);
        return md5value;
    }

    /// <summary>The digest as 32 lower-case hexadecimal digits.</summary>
    public string CalcMD5String(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(CalcMD5(data));

    private static void Process(Span<uint> state, ReadOnlySpan<byte> blocks)
    {
        for (; !blocks.IsEmpty; blocks = blocks[BlockSize..])
        {
            var (a, b, c, d) = (state[0], state[1], state[2], state[3]);
            for (int i = 0; i < 64; i++)
            {
                var (mixed, word) = (i / 16) switch
                {
                    0 => ((b & c) | (~b & d), i),
                    1 => ((d & b) | (~d & c), (5 * i) + 1),
                    2 => (b ^ c ^ d, (3 * i) + 5),
                    _ => (c ^ (b | ~d), 7 * i),
                };
                uint sum = a + mixed + Sines[i] + BinaryPrimitives.ReadUInt32LittleEndian(blocks[(word % 16 * sizeof(uint))..]);
                (a, d, c, b) = (d, c, b, b + BitOperations.RotateLeft(sum, Shifts[(i / 16 * 4) + (i % 4)]));
            }

            (state[0], state[1], state[2], state[3]) = (state[0] + a, state[1] + b, state[2] + c, state[3] + d);
        }
    }
}
