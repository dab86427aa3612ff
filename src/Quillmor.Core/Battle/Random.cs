// A namespace of its own keeps the name apart from System.Random.
namespace Quillmor.Core.Battle.BattleLogic;

/// <summary>
/// The only source of chance in a battle: a subtractive lagged-Fibonacci generator. Stored logs hold just a seed, so every
/// draw must stay the same bit for bit, overflows included; no library generator may stand in.
/// </summary>
public class Random
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;
    private const int Words = 55;
    private const int Lag = 31;
    private const int SeedStride = 21;
    private const int MixingPasses = 4;

    // The words are numbered from 1.
    private readonly int[] SeedArray = new int[Words + 1];
    private int inext;
    private int inextp = Lag;

    public Random(int Seed)
    {
        int mj = MSEED - (Seed == int.MinValue ? int.MaxValue : Math.Abs(Seed));
        int mk = 1;
        SeedArray[Words] = mj;
        for (int i = 1; i < Words; i++)
        {
            SeedArray[SeedStride * i % Words] = mk;
            (mj, mk) = (mk, Difference(mj, mk));
        }

        for (int pass = 0; pass < MixingPasses; pass++)
        {
            for (int i = 1; i <= Words; i++)
                SeedArray[i] = Difference(SeedArray[i], SeedArray[1 + ((i + Lag - 1) % Words)]);
        }
    }

    public virtual int Next() => Next(MBIG);

    public virtual int Next(int maxValue) => maxValue >= 0
        ? (int)(Sample() * maxValue)
        : throw new ArgumentOutOfRangeException(nameof(maxValue), "Max value is less than min value.");

    /// <summary>From the first up to, but not including, the second. A range with no choice draws nothing.</summary>
    public virtual int Next(int minValue, int maxValue)
    {
        if (maxValue < minValue)
            throw new ArgumentOutOfRangeException(nameof(minValue), "Min value is greater than max value.");
        uint width = unchecked((uint)(maxValue - minValue));
        return width < 2 ? minValue : unchecked(minValue + (int)(uint)(Sample() * width));
    }

    public virtual double NextDouble() => Sample();

    public virtual void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)(Sample() * (byte.MaxValue + 1));
    }

    private static int Difference(int a, int b) => unchecked(a - b < 0 ? a - b + MBIG : a - b);

    /// <summary>One step of the generator: a number from 0 up to, but not including, 1.</summary>
    public virtual double Sample()
    {
        inext = (inext % Words) + 1;
        inextp = (inextp % Words) + 1;
        SeedArray[inext] = Difference(SeedArray[inext], SeedArray[inextp]);
        return SeedArray[inext] * (1.0 / MBIG);
    }
}
