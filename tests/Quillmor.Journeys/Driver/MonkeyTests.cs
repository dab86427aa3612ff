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

    /// <summary>Whatever window it is in, a cut amid a click leaves the client agreeing with the server.</summary>
    [Theory, ClassData(typeof(Seeds))]
    public void The_monkey_with_its_connections_cut_at_random_leaves_both_ends_agreeing(int seed)
    {
        using var monkey = new Monkey(seed, Monkey.OftenCut);
        monkey.Play(600);
    }
}
