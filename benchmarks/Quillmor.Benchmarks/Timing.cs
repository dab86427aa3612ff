using System.Diagnostics;

namespace Quillmor.Benchmarks;

/// <summary>Quick timings for the report.</summary>
internal static class Timing
{
    private const int Rounds = 100;

    private static readonly TimeSpan BatchTime = TimeSpan.FromMilliseconds(10);

    private static object? lastResult;

    /// <summary>
    /// The time of one call of each piece of work. They take turns and each one's best round counts, which leaves out the
    /// warm-up and whatever else the machine is doing.
    /// </summary>
    public static double[] SecondsPerCall(params Func<object>[] works)
    {
        double[] best = [.. works.Select(_ => double.MaxValue)];
        int[] calls = [.. works.Select(_ => 1)];
        for (int round = 0; round < Rounds; round++)
        {
            foreach (var (index, work) in works.Index())
            {
                var taken = Time(work, calls[index]);
                best[index] = Math.Min(best[index], taken.TotalSeconds / calls[index]);
                if (taken < BatchTime)
                    calls[index] *= 2;
            }
        }

        return best;
    }

    public static double Milliseconds(Action work)
    {
        long began = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    private static TimeSpan Time(Func<object> work, int calls)
    {
        long began = Stopwatch.GetTimestamp();

        // Keeping each result stops the compiler from leaving the work out.
        for (int call = 0; call < calls; call++)
            lastResult = work();
        return Stopwatch.GetElapsedTime(began);
    }
}
