using BenchmarkDotNet.Attributes;
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.GAMECMD;

namespace Quillmor.Benchmarks;

/// <summary>Reading and writing the player's card. The marshaller may take twice the time of hand-written code.</summary>
[MemoryDiagnoser]
public class CodecBenchmark
{
    private readonly byte[] message = new byte[HandWrittenCard.Size];

    public CodecBenchmark()
    {
        new Random(1).NextBytes(message);
        if (!Wire.Write(HandWrittenCard.Read(message)).SequenceEqual(message) || !ByHand().SequenceEqual(Marshalled()))
            throw new InvalidOperationException("The marshaller and the hand-written code disagree.");
    }

    /// <summary>The marshaller's time as a multiple of the hand-written code's.</summary>
    public static double Ratio()
    {
        var benchmark = new CodecBenchmark();
        double[] seconds = Timing.SecondsPerCall(() => benchmark.Marshalled(), () => benchmark.ByHand());
        return seconds[0] / seconds[1];
    }

    [Benchmark(Baseline = true)]
    public byte[] ByHand() => HandWrittenCard.Write(HandWrittenCard.Read(message));

    [Benchmark]
    public byte[] Marshalled() => Wire.Write(Wire.Read<STC_GAMECMD_GET_CHAR_ATB_T>(message));
}
