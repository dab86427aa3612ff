namespace Quillmor.Core.Rules;

/// <summary>What it takes to produce one mech, or to raise one five levels: resources, medals, cubes and seconds.</summary>
public readonly record struct MechPrice(
    uint Iron, uint Oil, uint Silicon, uint Gold, uint Medals, uint CubeId, uint Cubes, uint Seconds)
{
    /// <summary>How many levels an upgrade raises a mech.</summary>
    public const int LevelStep = 5;

    public static MechPrice ToProduce(MechMBInfo mech) => new(
        Positive(mech.Iron), Positive(mech.Oil), Positive(mech.Silicon), Positive(mech.Gold), Positive(mech.Medal), mech.CubeID,
        Positive(mech.CubeNum), Positive(mech.TrainTime));

    public static MechPrice ToUpgrade(UpgradeMechInfo step) => new(
        step.Iron, step.Oil, step.Silicon, step.Gold, step.Medal, step.CubeID, step.CubeNum, step.UpgradeTime);

    /// <summary>
    /// How many mechs those stocks pay for. Every kind is charged, so a kind that costs nothing counts as none affordable.
    /// </summary>
    public uint MostFor(uint iron, uint oil, uint silicon, uint gold, uint medals, uint cubes) => new[]
    {
        Limit(iron, Iron), Limit(oil, Oil), Limit(silicon, Silicon), Limit(gold, Gold), Limit(medals, Medals), Limit(cubes, Cubes),
    }.Min();

    /// <summary>The time of so many, with the plant's bonus: the base time is divided first, in single precision.</summary>
    public uint SecondsFor(uint count, float trainAcc) => uint.CreateSaturating(MathF.Ceiling(Seconds / (1 + trainAcc) * count));

    private static uint Limit(uint stock, uint each) => each == 0 ? 0 : stock / each;

    private static uint Positive(int value) => (uint)Math.Max(0, value);
}
