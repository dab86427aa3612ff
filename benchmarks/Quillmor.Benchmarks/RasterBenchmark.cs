using System.Diagnostics;
using Quillmor.Core;
using Quillmor.Engine;

namespace Quillmor.Benchmarks;

/// <summary>How long reading and rasterising every picture of the art at its natural size takes, with no disk cache.</summary>
internal static class RasterBenchmark
{
    private const int Rounds = 5;

    /// <summary>The first round, which pays for loading and compiling the reader, and the median of the later ones.</summary>
    public static IEnumerable<(string Name, double Value)> Milliseconds()
    {
        string art = Path.Combine(ContentFolder.Locate(), "art");
        double[] rounds = [.. Enumerable.Range(0, Rounds).Select(_ => Round(art))];
        yield return ("raster_all_first_ms", rounds[0]);
        yield return ("raster_all_ms", rounds[1..].Median());
    }

    private static double Round(string art)
    {
        var sprites = new SpriteLibrary(art);
        var clock = Stopwatch.StartNew();
        foreach (string name in sprites.Names)
        {
            if (sprites.Find(name) is { Fault: null } picture)
                picture.Raster(1);
        }

        return clock.Elapsed.TotalMilliseconds;
    }
}
