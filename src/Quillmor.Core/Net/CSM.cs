namespace Quillmor.Core.Net;

/// <summary>
/// The game's own cipher: a keyed substitution of overlapping nibble pairs, chained in a ring. It keeps the data's length, works
/// in place, and rolls the caller's key with every message. Empty data is left alone, and so is its key.
/// </summary>
public sealed class CSM
{
    private readonly byte[] m_e;
    private readonly byte[] m_d = new byte[256];

    /// <param name="table">A permutation of the 256 byte values.</param>
    public CSM(byte[] table)
    {
        m_e = table;
        for (int value = 0; value < m_d.Length; value++)
            m_d[m_e[value]] = (byte)value;
    }

    public void encode2(Span<byte> dat, Span<byte> key) => Encode(dat, key, passes: 2);

    public void decode2(Span<byte> dat, Span<byte> key) => Decode(dat, key, passes: 2);

    public void encode3(Span<byte> dat, Span<byte> key) => Encode(dat, key, passes: 3);

    public void decode3(Span<byte> dat, Span<byte> key) => Decode(dat, key, passes: 3);

    /// <summary>The byte made of nibble <paramref name="at"/> and the next one around the ring.</summary>
    private static int Pair(Span<byte> ring, int at) =>
        int.IsEvenInteger(at) ? ring[at / 2] : (ring[at / 2] << 4 | ring[(at / 2 + 1) % ring.Length] >> 4) & 0xFF;

    private static void SetPair(Span<byte> ring, int at, int pair)
    {
        if (int.IsEvenInteger(at))
        {
            ring[at / 2] = (byte)pair;
            return;
        }

        int next = (at / 2 + 1) % ring.Length;
        ring[at / 2] = (byte)(ring[at / 2] & 0xF0 | pair >> 4);
        ring[next] = (byte)(ring[next] & 0x0F | pair << 4);
    }

    private void Encode(Span<byte> dat, Span<byte> key, int passes)
    {
        if (dat.IsEmpty)
            return;

        for (int pass = 0; pass < passes; pass++)
            EncodePass(dat, key);
        EncodePass(key, dat);
    }

    private void Decode(Span<byte> dat, Span<byte> key, int passes)
    {
        if (dat.IsEmpty)
            return;

        byte[] unrolled = key.ToArray();
        EncodePass(key, dat);
        for (int pass = 0; pass < passes; pass++)
            DecodePass(dat, unrolled);
    }

    private void EncodePass(Span<byte> ring, ReadOnlySpan<byte> key)
    {
        for (int at = 0; at < 2 * ring.Length; at++)
            SetPair(ring, at, m_e[Pair(ring, at) ^ key[at % key.Length]]);
    }

    private void DecodePass(Span<byte> ring, ReadOnlySpan<byte> key)
    {
        for (int at = 2 * ring.Length - 1; at >= 0; at--)
            SetPair(ring, at, m_d[Pair(ring, at)] ^ key[at % key.Length]);
    }
}
