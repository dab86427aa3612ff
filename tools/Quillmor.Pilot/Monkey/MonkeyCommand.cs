using System.CommandLine;
using System.Diagnostics;

namespace Quillmor.Pilot;

/// <summary>The Pilot's <c>monkey COUNT SEED</c>. It has the process to itself, so it can also watch the memory.</summary>
internal static class MonkeyCommand
{
    private const int Laps = 10;

    /// <summary>
    /// How often the heap is weighed in a lap: enough that the middle of the rates between them falls on neither a rise
    /// nor a fall of a heap that swings, as the rates between laps alone did.
    /// </summary>
    private const int SamplesPerLap = 4;

    /// <summary>Until then windows are opened for the first time, caches fill, and the game is started again and again.</summary>
    private static int WarmUpActions => Monkey.FirstActions;

    /// <summary>Mail, chat and the rivals' cities do grow, but by less than this.</summary>
    internal const double MostBytesPerAction = 1000;

    private const double Megabyte = 1 << 20;

    public static Command Create()
    {
        var count = new Argument<int>("COUNT") { Description = "How many actions to take." };
        var seed = new Argument<int>("SEED")
        {
            Description = "Picks the world and the actions; the same seed plays the same way.",
        };
        var command = new Command("monkey", "Plays at random until something goes wrong.") { count, seed };
        command.SetAction(given => Run(given.GetValue(count), given.GetValue(seed)));
        return command;
    }

    private static int Run(int count, int seed)
    {
        try
        {
            long began = Stopwatch.GetTimestamp();
            using var monkey = new Monkey(seed, Monkey.SeldomCut);
            List<(int Actions, long Bytes)> samples = [(0, GC.GetTotalMemory(forceFullCollection: true))];
            Console.WriteLine($"seed {seed}: at the start, heap {samples[0].Bytes / Megabyte:0.0} MB");
            for (int lap = 1; lap <= Laps; lap++)
            {
                for (int sample = 1; sample <= SamplesPerLap; sample++)
                {
                    long part = ((lap - 1) * SamplesPerLap) + sample;
                    monkey.Play((int)(count * part / (Laps * SamplesPerLap)) - monkey.Actions);
                    samples.Add((monkey.Actions, GC.GetTotalMemory(forceFullCollection: true)));
                }

                Console.WriteLine($"seed {seed}: {monkey.Actions} actions, {monkey.ControlsTried} controls, "
                    + $"{monkey.WindowsOpened} of {Monkey.EveryWindow.Count} windows, {monkey.GameTime.TotalDays:0.0} game days, "
                    + $"heap {samples[^1].Bytes / Megabyte:0.0} MB, resident {Environment.WorkingSet / Megabyte:0} MB, "
                    + $"{Stopwatch.GetElapsedTime(began).TotalMinutes:0.0} min");
            }

            Console.WriteLine($"seed {seed}: never opened {string.Join(", ", monkey.WindowsUnopened.DefaultIfEmpty("none"))}");
            if (Growth(samples.FindAll(sample => sample.Actions >= WarmUpActions)) is not { } growth)
            {
                Console.WriteLine($"seed {seed}: too few actions to judge the heap by");
                return 0;
            }

            Console.WriteLine($"seed {seed}: the heap grows {growth:0} bytes an action");
            if (growth > MostBytesPerAction)
                throw new GameFailure($"Seed {seed}: the heap grows steadily.");
            return 0;
        }
        catch (GameFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// How the heap grows: by the median of the rates between every two samples, which a heap that swings between two
    /// levels from one sample to the next, as a month under load did, moves little. Taken over the whole run, and over
    /// its later half, whichever grows more: the whole run reads a steady leak most closely, the later half reads one that
    /// starts halfway through at its own rate rather than at the half of it that the whole run gives. A heap that steps
    /// up late and stays there reads as growth too, as a leak that began then would.
    /// </summary>
    /// <returns>The bytes an action by which the heap grows, or null for too few samples to tell.</returns>
    internal static double? Growth(List<(int Actions, long Bytes)> samples)
    {
        if (samples.Count <= Laps * SamplesPerLap / 2)
            return null;
        int halfway = (samples[0].Actions + samples[^1].Actions) / 2;
        return Math.Max(MedianRate(samples), MedianRate(samples.FindAll(sample => sample.Actions >= halfway)));
    }

    private static double MedianRate(List<(int Actions, long Bytes)> samples)
    {
        double[] rates =
        [
            .. samples.SelectMany((was, i) => samples.Skip(i + 1),
                (was, now) => (double)(now.Bytes - was.Bytes) / (now.Actions - was.Actions)),
        ];
        return Median(rates);
    }

    /// <summary>The middle rate, or for an even count the later of the two in the middle.</summary>
    private static double Median(double[] rates) => rates.Order().ElementAt(rates.Length / 2);
}
