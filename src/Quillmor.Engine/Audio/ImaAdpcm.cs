using System.Buffers.Binary;

namespace Quillmor.Engine;

/// <summary>The four-bit IMA ADPCM code: one channel's running state, and the block layout of WAV files.</summary>
public struct ImaAdpcm(short sample, int stepIndex)
{
    /// <summary>The bytes of a channel's header, and of each of its turns in a block.</summary>
    internal const int Word = 4;

    public short Sample { get; private set; } = sample;

    public int StepIndex { get; private set; } = Math.Clamp(stepIndex, 0, Steps.Length - 1);

    /// <summary>The size of the change that the next code is measured in.</summary>
    public readonly int Step => Steps[StepIndex];

    private static ReadOnlySpan<sbyte> IndexChanges => [-1, -1, -1, -1, 2, 4, 6, 8];

    private static ReadOnlySpan<short> Steps =>
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97, 107, 118,
        130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796, 876, 963, 1060,
        1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871, 5358, 5894, 6484, 7132,
        7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623, 27086, 29794, 32767,
    ];

    /// <summary>Applies one code and returns the new sample.</summary>
    public short Next(int code)
    {
        int change = Step >> 3;
        for (int bit = 0; bit < 3; bit++)
            change += ((code >> bit) & 1) * (Step >> (2 - bit));
        Sample = (short)Math.Clamp(Sample + ((code & 8) == 0 ? change : -change), short.MinValue, short.MaxValue);
        StepIndex = Math.Clamp(StepIndex + IndexChanges[code & 7], 0, Steps.Length - 1);
        return Sample;
    }

    internal static short[] Decode(ReadOnlySpan<byte> data, int channels, int blockSize)
    {
        short[] samples = new short[data.Length * 2];
        int count = 0;
        for (int start = 0; data.Length - start >= Word * channels; start += blockSize)
            count += DecodeBlock(data[start..Math.Min(data.Length, start + blockSize)], channels, samples.AsSpan(count));
        return samples[..count];
    }

    private static int DecodeBlock(ReadOnlySpan<byte> block, int channels, Span<short> samples)
    {
        int turns = (block.Length / (Word * channels)) - 1;
        for (int channel = 0; channel < channels; channel++)
        {
            var header = block[(Word * channel)..];
            var state = new ImaAdpcm(BinaryPrimitives.ReadInt16LittleEndian(header), header[2]);
            int at = channel;
            samples[at] = state.Sample;
            for (int turn = 1; turn <= turns; turn++)
            {
                foreach (byte pair in block.Slice(Word * ((turn * channels) + channel), Word))
                {
                    samples[at += channels] = state.Next(pair & 15);
                    samples[at += channels] = state.Next(pair >> 4);
                }
            }
        }

        return channels * (1 + (turns * Word * 2));
    }
}
