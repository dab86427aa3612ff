namespace Quillmor.LocalServer.Runtime;

/// <summary>The world's seeded generator (SplitMix64). It is saved like any state, so a seed always plays out alike.</summary>
public sealed class Dice : Document
{
    public ulong State { get; set; }

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public double NextDouble() => (NextBits() >> 11) / (double)(1UL << 53);

    /// <summary>A number from 0 up to, but not including, <paramref name="limit"/>.</summary>
    public int Next(int limit) => (int)(NextDouble() * limit);

    /// <summary>A number from <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public int Between(int least, int most) => least + Next(most - least + 1);

    public bool Chance(double probability) => NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Next(choices.Count)];

    public T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        double roll = NextDouble() * choices.Sum(weightOf);
        foreach (var choice in choices)
        {
            roll -= weightOf(choice);
            if (roll < 0)
                return choice;
        }

        return choices[^1];
    }

    private ulong NextBits()
    {
        ulong bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
