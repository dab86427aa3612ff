/*
 * Computes a CRC-32 one byte at a time from a table built once, and folds it into the single byte
 * that Frame puts before a plain payload.
 */
using System.Collections.Immutable;

namespace Quillmor.Core.Net;

/// <summary>The standard CRC-32, and the frames' check byte that is folded from it.</summary>
public static class Crc
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly ImmutableArray<uint> Table = [.. Enumerable.Range(0, 256).Select(TableEntry)];

    public static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint register = uint.MaxValue;
        foreach (byte value in data)
            register = Table[(byte)(register ^ value)] ^ (register >> 8);
        return ~register;
    }

    public static byte Crc8(ReadOnlySpan<byte> data)
    {
        uint crc = Crc32(data);
        // XORs the four bytes together: 0x12345678 gives 0x08.
        return (byte)(crc ^ (crc >> 8) ^ (crc >> 16) ^ (crc >> 24));
    }

    private static uint TableEntry(int index)
    {
        uint entry = (uint)index;
        // Multiplying by the low bit applies the polynomial only when that bit is 1.
        for (int bit = 0; bit < 8; bit++)
            entry = (entry >> 1) ^ ((entry & 1) * Polynomial);
        return entry;
    }
}
