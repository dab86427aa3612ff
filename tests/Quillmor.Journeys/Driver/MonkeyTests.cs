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
    /// Two months of play as they were weighed, after the first 2,000 actions, four times a lap: each heap swings by up
    /// to 7 MB from one sample to the next and is level. With a leak of 1,200 bytes an action from the start, or of
    /// 1,500 from halfway through, it is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, false, false)]
    [InlineData(0, 1200, false, true)]
    [InlineData(1, 1200, false, true)]
    [InlineData(0, 1500, true, true)]
    [InlineData(1, 1500, true, true)]
    public void A_heap_that_swings_is_level_and_one_that_gains_is_not(
        int month, double bytesPerAction, bool fromHalfway, bool grows)
    {
        var (actions, megabytes) = WeighedMonths[month];
        int from = fromHalfway ? (actions[0] + actions[^1]) / 2 : actions[0];
        var heap = actions.Zip(megabytes,
            (done, mb) => (done, (long)((mb * (1 << 20)) + (bytesPerAction * Math.Max(done - from, 0)))));

        Assert.Equal(grows, MonkeyCommand.Growth([.. heap]) > MonkeyCommand.MostBytesPerAction);
    }

    private static readonly (int[] Actions, double[] Megabytes)[] WeighedMonths =
    [
        ([2003, 2402, 2801, 3203, 3604, 4002, 4404, 4805, 5204, 5603, 6003, 6403, 6803, 7203, 7605, 8005, 8401, 8802,
            9207, 9606, 10001, 10406, 10803, 11202, 11601, 12004, 12402, 12801, 13201, 13602, 14004, 14402, 14805, 15205,
            15602, 16003],
            [11.4, 11.0, 8.1, 11.6, 9.4, 13.3, 8.6, 12.3, 10.7, 9.5, 11.2, 12.6, 12.5, 12.5, 12.6, 11.6, 12.7, 11.8, 8.8, 12.8,
            11.5, 11.5, 11.3, 12.2, 9.7, 12.2, 12.0, 11.6, 10.7, 12.5, 10.1, 13.3, 14.8, 12.3, 10.6, 10.6]),
        ([2009, 2401, 2806, 3203, 3603, 4005, 4401, 4801, 5201, 5601, 6002, 6403, 6804, 7203, 7601, 8003, 8401, 8805,
            9206, 9604, 10004, 10404, 10802, 11204, 11604, 12003, 12402, 12802, 13201, 13602, 14003, 14404, 14803, 15201,
            15605, 16002],
            [9.1, 11.8, 11.7, 12.2, 9.0, 12.8, 12.5, 12.5, 12.8, 9.2, 12.7, 7.2, 8.5, 11.3, 13.1, 9.7, 13.0, 13.0, 9.5, 10.9,
            9.7, 13.3, 13.2, 13.1, 15.2, 14.5, 13.5, 13.4, 7.6, 10.3, 11.4, 13.7, 9.2, 8.0, 8.2, 13.7]),
    ];

    /// <summary>Whatever window it is in, a cut amid a click leaves the client agreeing with the server.</summary>
    [Theory, ClassData(typeof(Seeds))]
    public void The_monkey_with_its_connections_cut_at_random_leaves_both_ends_agreeing(int seed)
    {
        using var monkey = new Monkey(seed, Monkey.OftenCut);
        monkey.Play(600);
    }
}
