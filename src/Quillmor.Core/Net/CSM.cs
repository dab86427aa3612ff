namespace Quillmor.Core.Net;

/// <summary>
/// The game's own cipher: a keyed substitution of overlapping nibble pairs, chained in a ring. It keeps the data's length, works
/// in place, and rolls the caller's key with every message. Empty data is left alone, and so is its key.
/// </summary>
public sealed class CSM
{
    private byte[] m_e;
    private byte[] m_d = new byte[256];

    /// <param name="table">A permutation of the 256 byte values.</param>
    public CSM(byte[] table)
    {
        m_e = table;
        for (int value = 0; value < m_d.Length; value++)
            m_d[m_e[value]] = (byte)value;
    }

    /// <summary>Puts the high nibble of <paramref name="n"/> into <paramref name="rst"/>, then the low one.</summary>
    public static void bit8to4(byte n, Span<byte> rst) => (rst[0], rst[1]) = ((byte)(n >> 4), (byte)(n & 0x0F));

    public static byte bit4to8(byte n1, byte n2) => (byte)(n1 << 4 | n2);

    /// <summary>The bytes as twice as many nibbles, which is the form that a pass works on.</summary>
    public static byte[] bit8_to_bit4array(ReadOnlySpan<byte> dat)
    {
        byte[] nibbles = new byte[2 * dat.Length];
        for (int i = 0; i < dat.Length; i++)
            bit8to4(dat[i], nibbles.AsSpan(2 * i));
        return nibbles;
    }

    /// <summary>Packs nibbles into the first bytes of <paramref name="rst"/>.</summary>
    public static void bit4_to_bit8array(ReadOnlySpan<byte> dat, Span<byte> rst)
    {
        for (int i = 0; i < dat.Length / 2; i++)
            rst[i] = bit4to8(dat[2 * i], dat[2 * i + 1]);
    }

    public static byte[] bit4_to_bit8array(ReadOnlySpan<byte> dat)
    {
        byte[] packed = new byte[dat.Length / 2];
        bit4_to_bit8array(dat, packed);
        return packed;
    }

    /// <summary>Replaces the substitution and its inverse.</summary>
    public void setMapping(byte[] _e, byte[] _d) => (m_e, m_d) = (_e, _d);

    /// <summary>Shows nothing: the cipher keeps no trace of what it handles.</summary>
    public void dumpArray(byte[] a)
    {
    }

    public void encode2(Span<byte> dat, Span<byte> key) => Encode(dat, key, passes: 2);

    public void decode2(Span<byte> dat, Span<byte> key) => Decode(dat, key, passes: 2);

    public void encode3(Span<byte> dat, Span<byte> key) => Encode(dat, key, passes: 3);

    public void decode3(Span<byte> dat, Span<byte> key) => Decode(dat, key, passes: 3);

    /// <summary>One enciphering pass over nibbles: each with its successor, and the last with the first.</summary>
    public void _4bit_encode(Span<byte> dat, ReadOnlySpan<byte> key)
    {
        for (int at = 0; at < dat.Length; at++)
            SetPair(dat, at, m_e[Pair(dat, at) ^ Pair(key, 2 * at % key.Length)]);
    }

    /// <summary>Undoes <see cref="_4bit_encode"/> under the same key.</summary>
    public void _4bit_decode(Span<byte> dat, ReadOnlySpan<byte> key)
    {
        for (int at = dat.Length - 1; at >= 0; at--)
            SetPair(dat, at, m_d[Pair(dat, at)] ^ Pair(key, 2 * at % key.Length));
    }

    private static int After(ReadOnlySpan<byte> ring, int at) => at + 1 < ring.Length ? at + 1 : 0;

    /// <summary>The byte made of nibble <paramref name="at"/> and the next one around the ring.</summary>
    private static int Pair(ReadOnlySpan<byte> ring, int at) => bit4to8(ring[at], ring[After(ring, at)]);

    private static void SetPair(Span<byte> ring, int at, int pair) =>
        (ring[at], ring[After(ring, at)]) = ((byte)(pair >> 4), (byte)(pair & 0x0F));

    private void Encode(Span<byte> dat, Span<byte> key, int passes)
    {
        byte[] nibbles = bit8_to_bit4array(dat);
        byte[] keyNibbles = bit8_to_bit4array(key);
        for (int pass = 0; pass < passes; pass++)
            _4bit_encode(nibbles, keyNibbles);
        Roll(key, nibbles);
        bit4_to_bit8array(nibbles, dat);
    }

    private void Decode(Span<byte> dat, Span<byte> key, int passes)
    {
        byte[] nibbles = bit8_to_bit4array(dat);
        byte[] keyNibbles = bit8_to_bit4array(key);
        Roll(key, nibbles);
        for (int pass = 0; pass < passes; pass++)
            _4bit_decode(nibbles, keyNibbles);
        bit4_to_bit8array(nibbles, dat);
    }

    /// <summary>Both ends move the key on with what they have in common: the enciphered nibbles.</summary>
    private void Roll(Span<byte> key, byte[] enciphered)
    {
        if (enciphered.Length == 0)
            return;

        byte[] keyNibbles = bit8_to_bit4array(key);
        _4bit_encode(keyNibbles, enciphered);
        bit4_to_bit8array(keyNibbles, key);
    }
}
