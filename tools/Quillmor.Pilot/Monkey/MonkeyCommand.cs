using System.CommandLine;
using System.Diagnostics;

namespace Quillmor.Pilot;

/// <summary>The Pilot's <c>monkey COUNT SEED</c>. It has the process to itself, so it can also watch the memory.</summary>
internal static class MonkeyCommand
{
    private const int Laps = 10;

    /// <summary>Until then windows are opened for the first time, caches fill, and the game is started again and again.</summary>
    private static int WarmUpActions => Monkey.FirstActions;

    /// <summary>Mail, chat and the rivals' cities do grow, but by less than this.</summary>
    private const double MostBytesPerAction = 1000;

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
                monkey.Play((int)((long)count * lap / Laps) - monkey.Actions);
                samples.Add((monkey.Actions, GC.GetTotalMemory(forceFullCollection: true)));
                Console.WriteLine($"seed {seed}: {monkey.Actions} actions, {monkey.ControlsTried} controls, "
                    + $"{monkey.WindowsOpened} of {Monkey.EveryWindow.Count} windows, {monkey.GameTime.TotalDays:0.0} game days, "
                    + $"heap {samples[^1].Bytes / Megabyte:0.0} MB, resident {Environment.WorkingSet / Megabyte:0} MB, "
                    + $"{Stopwatch.GetElapsedTime(began).TotalMinutes:0.0} min");
            }

            Console.WriteLine($"seed {seed}: never opened {string.Join(", ", monkey.WindowsUnopened.DefaultIfEmpty("none"))}");
            if (GrowsSteadily(samples.FindAll(sample => sample.Actions >= WarmUpActions)))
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
    /// By the median of the rates between every two samples, which one large window or one emptied cache does not move,
    /// and nor does a heap that swings between two levels from lap to lap, as the laps' own rates did: those alternate
    /// between a rise and a fall of the swing, and the middle of an even count of them fell on a rise.
    /// </summary>
    internal static bool GrowsSteadily(List<(int Actions, long Bytes)> samples)
    {
        double[] rates =
        [
            .. samples.SelectMany((was, i) => samples.Skip(i + 1),
                (was, now) => (double)(now.Bytes - was.Bytes) / (now.Actions - was.Actions)),
        ];
        return samples.Count > Laps / 2 && rates.Order().ElementAt(rates.Length / 2) > MostBytesPerAction;
    }
}
