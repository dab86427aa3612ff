namespace Quillmor.Tests;

/// <summary>Message bodies that make no sense.</summary>
internal static class Noise
{
    /// <summary>Far more than any window or answer needs, and far less than a count of millions would take.</summary>
    public const long MostBytesAllocated = 64 << 20;

    /// <summary>
    /// Four-byte words, some share of which are zero. Pure noise would end at the first result code or count; small numbers
    /// pass for those, and for ids that the tables know.
    /// </summary>
    public static byte[] Body(Random random, int length)
    {
        double zeros = random.NextDouble();
        int Word() => random.NextDouble() < zeros ? 0 : random.Next(10) switch
        {
            < 5 => random.Next(1, 4),
            < 7 => random.Next(210),
            7 => (random.Next(1, 7) * 1000) + random.Next(1, 5),
            8 => random.GetItems([-1, int.MinValue, int.MaxValue, 20_000_000], 1)[0],
            _ => random.Next(int.MinValue, int.MaxValue),
        };

        return [.. Enumerable.Range(0, length).SelectMany(_ => BitConverter.GetBytes(Word())).Take(length)];
    }
}
