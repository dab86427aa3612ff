using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Quillmor.Desktop.Tests;

/// <summary>
/// The monkey in a process of its own, whose heap holds nothing of other tests, for a month of the world. The long run is the
/// same with <c>QUILLMOR_MONKEY_ACTIONS</c>, such as 100000; its lines, and the windows never opened, go to the output.
/// </summary>
public sealed class MonkeyMonthTests(ITestOutputHelper log)
{
    /// <summary>
    /// About 45 game days, since the long skips that make most of the time are few and the days vary by a week between
    /// paths; the heap is judged over the later half.
    /// </summary>
    private const int MonthActions = 16_000;

    private const double Month = 30;

    private static int Actions =>
        Environment.GetEnvironmentVariable("QUILLMOR_MONKEY_ACTIONS") is { Length: > 0 } given ? int.Parse(given) : MonthActions;

    [Theory, ClassData(typeof(Seeds))]
    public void A_month_of_random_play_ends_with_no_error_and_a_level_heap(int seed)
    {
        using var monkey = ChildProcess.Monkey(Actions, seed, MonthActions);
        List<string> laps = [];
        while (monkey.ReadLine() is { } line)
        {
            laps.Add(line);
            log.WriteLine(line);
        }

        var (exitCode, errors) = monkey.AwaitEnd();
        string output = string.Join('\n', [.. laps, errors]);
        Assert.True(exitCode == 0, output);
        string days = laps.Select(lap => Regex.Match(lap, @"([\d.]+) game days").Groups[1].Value).Last(it => it != "");
        Assert.True(double.Parse(days, CultureInfo.InvariantCulture) >= Month, output);
    }
}
