namespace Quillmor.Journeys.Driver;

public class MonkeyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_monkey_gets_around_and_breaks_nothing(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Play(300);
        Assert.True(monkey.ControlsTried > 60, $"It tried only {monkey.ControlsTried} controls");
    }

    /// <summary>
    /// The heap of a month's play, judged over the laps after the first: one that swings between two levels from lap to
    /// lap, as a month under load once did (its laps' own rates alternated, and the middle of an even count fell on a
    /// rise), is level; one that gains 2,000 bytes an action is not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6.3, 12.6, 8.9, 12.9, 7.8, 13.1, 8.5, 13.6, 13.5 }, false)]
    [InlineData(new[] { 6.0, 9.1, 12.1, 15.2, 18.2, 21.3, 24.4, 27.4, 30.5 }, true)]
    public void A_heap_that_swings_is_level_and_one_that_gains_is_not(double[] megabytes, bool grows)
    {
        int[] actions = [3202, 4805, 6402, 8002, 9602, 11201, 12800, 14402, 16002];
        var samples = actions.Zip(megabytes, (done, heap) => (done, (long)(heap * (1 << 20)))).ToList();
        Assert.Equal(grows, MonkeyCommand.GrowsSteadily(samples));
    }

    /// <summary>Whatever window it is in, a cut amid a click leaves the client agreeing with the server.</summary>
    [Theory, ClassData(typeof(Seeds))]
    public void The_monkey_with_its_connections_cut_at_random_leaves_both_ends_agreeing(int seed)
    {
        using var monkey = new Monkey(seed, Monkey.OftenCut);
        monkey.Play(600);
    }
}
