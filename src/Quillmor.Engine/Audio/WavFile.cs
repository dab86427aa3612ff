using static System.Buffers.Binary.BinaryPrimitives;

namespace Quillmor.Engine;

/// <summary>
/// A WAV file of 16-bit PCM or IMA ADPCM, mono or stereo, at any rate, decoded at once: it holds only the samples, and the
/// mixer's thread never decodes.
/// </summary>
public sealed class WavFile
{
    private const int Pcm = 1;
    private const int Adpcm = 0x11;
    private const int PcmBits = 16;
    private const int AdpcmBits = 4;

    /// <summary>"RIFF", the size, and "WAVE".</summary>
    private const int RiffHeaderSize = 12;
    private const int WaveTagAt = 8;

    /// <summary>A chunk's name, then its size.</summary>
    private const int ChunkHeaderSize = 8;
    private const int ChunkSizeAt = 4;

    // Where the format chunk keeps its fields. The encoding stands first.
    private const int FormatSize = 16;
    private const int ChannelsAt = 2;
    private const int RateAt = 4;
    private const int BlockSizeAt = 12;
    private const int BitsAt = 14;

    /// <exception cref="InvalidDataException">The bytes are no such file.</exception>
    public WavFile(byte[] file)
    {
        var format = Chunk(file, "fmt "u8).Span;
        var data = Chunk(file, "data"u8);
        if (format.Length < FormatSize || data.IsEmpty)
            throw new InvalidDataException("It is not a whole WAV file.");

        (Channels, Rate) = (ReadUInt16LittleEndian(format[ChannelsAt..]), ReadInt32LittleEndian(format[RateAt..]));
        int blockSize = ReadUInt16LittleEndian(format[BlockSizeAt..]);
        if (Channels is not (1 or 2) || Rate <= 0)
            throw new InvalidDataException($"{Channels} channels at {Rate} Hz cannot be played.");

        // The last block of a compressed file is padded; played whole, it would put a gap in a loop.
        int frames = Chunk(file, "fact"u8) is { Length: >= sizeof(int) } fact ? ReadInt32LittleEndian(fact.Span) : 0;
        Samples = (ReadUInt16LittleEndian(format), ReadUInt16LittleEndian(format[BitsAt..])) switch
        {
            (Pcm, PcmBits) => DecodePcm(data.Span),
            (Adpcm, AdpcmBits) when blockSize > ImaAdpcm.Word * Channels =>
                Trim(ImaAdpcm.Decode(data.Span, Channels, blockSize), frames),
            _ => throw new InvalidDataException("It is neither 16-bit PCM nor IMA ADPCM."),
        };
    }

    public int Channels { get; }

    public int Rate { get; }

    /// <summary>The channels take turns.</summary>
    public short[] Samples { get; }

    private static ReadOnlyMemory<byte> Chunk(ReadOnlyMemory<byte> file, ReadOnlySpan<byte> name)
    {
        if (file.Length < RiffHeaderSize || !file.Span.StartsWith("RIFF"u8) || !file.Span[WaveTagAt..].StartsWith("WAVE"u8))
            return default;
        for (var rest = file[RiffHeaderSize..]; rest.Length >= ChunkHeaderSize;)
        {
            uint size = ReadUInt32LittleEndian(rest.Span[ChunkSizeAt..]);
            if (size > rest.Length - ChunkHeaderSize)
                break;
            if (rest.Span.StartsWith(name))
                return rest.Slice(ChunkHeaderSize, (int)size);
            rest = rest[Math.Min(rest.Length, ChunkHeaderSize + (int)(size + (size & 1)))..];
        }

        return default;
    }

    private static short[] DecodePcm(ReadOnlySpan<byte> data)
    {
        short[] decoded = new short[data.Length / sizeof(short)];
        for (int i = 0; i < decoded.Length; i++)
            decoded[i] = ReadInt16LittleEndian(data[(sizeof(short) * i)..]);
        return decoded;
    }

    private short[] Trim(short[] decoded, int frames) =>
        frames > 0 && frames < decoded.Length / Channels ? decoded[..(frames * Channels)] : decoded;
}
