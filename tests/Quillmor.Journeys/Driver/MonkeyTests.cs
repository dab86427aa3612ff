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
}
