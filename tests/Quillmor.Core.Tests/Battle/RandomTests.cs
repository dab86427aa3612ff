/*
 * Fixes the number sequence of the battle's own Random, which the alias puts in place of
 * System.Random. Stored fights are replayed from their seed alone, so a change in any draw would
 * change their outcome.
 */
using Random = Quillmor.Core.Battle.BattleLogic.Random;

namespace Quillmor.Core.Tests.Battle;

public sealed class RandomTests
{
    /// <summary>
    /// A negative seed gives the sequence of its absolute value.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 37, 21, 95, 25, 90, 36, 75, 60, 84, 36 })]
    [InlineData(-1, new[] { 37, 21, 95, 25, 90, 36, 75, 60, 84, 36 })]
    [InlineData(0, new[] { 92, 26, 99, 15, 13, 62, 78, 69, 81, 76 })]
    [InlineData(12345, new[] { 61, 84, 73, 45, 17, 65, 23, 48, 4, 81 })]
    public void A_seed_gives_the_rolls_that_stored_logs_rely_on(int seed, int[] rolls) =>
        Assert.Equal(rolls, Rolls(new Random(seed), rolls.Length));

    /// <summary>
    /// int.MinValue has no positive counterpart in 32 bits, so it must share the sequence of
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-int.MaxValue)]
    public void The_extreme_seeds_are_one_sequence_and_stay_in_range(int seed)
    {
        int[] rolls = Rolls(new Random(seed), 5000);
        Assert.Equal(Rolls(new Random(int.MaxValue), 5000), rolls);
        Assert.Equal((1, 99), (rolls.Min(), rolls.Max()));
    }

    [Fact]
    public void Calls_with_no_choice_and_calls_that_fail_draw_nothing()
    {
        var random = new Random(1);
        Assert.Equal((3, 3), (random.Next(3, 3), random.Next(3, 4)));
        random.NextBytes([]);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(2, 1));
        // Still the first sample of seed 1, which shows that none of the calls above used one up.
        Assert.Equal(0.3668545910002918, random.NextDouble());
    }

    // The first sample of seed 1 is 0.3668545910002918: times 10, 256 and 99 it truncates to 3, 93 and 36.
    [Fact]
    public void Every_kind_of_draw_scales_one_sample()
    {
        byte[] bytes = new byte[1];
        new Random(1).NextBytes(bytes);
        Assert.Equal((3, (byte)93, 37), (new Random(1).Next(10), bytes[0], new Random(1).Next(1, 100)));
    }

    /// <summary>
    /// The upper bound is excluded, so rolls run from 1 to 99.
    /// </summary>
    private static int[] Rolls(Random random, int count) => [.. Enumerable.Range(0, count).Select(_ => random.Next(1, 100))];
}
