namespace Quillmor.Core.Rules;

/// <summary>What it takes to train one ship, or to raise one by a level: resources and seconds, or else diamonds.</summary>
public readonly record struct ShipPrice(
    uint Iron, uint Oil, uint Silicon, uint Gold, uint Seconds, float Diamonds, float DevelopPoints)
{
    public static ShipPrice ToTrain(SoldierMBInfo ship) => ToUpgrade(new SoldierMBInfo(), ship);

    /// <summary>The difference between the two levels. What the higher level has less of costs nothing.</summary>
    public static ShipPrice ToUpgrade(SoldierMBInfo from, SoldierMBInfo to) => new(
        Step(from.Iron, to.Iron), Step(from.Oil, to.Oil), Step(from.Silicon, to.Silicon), Step(from.Gold, to.Gold),
        Step(from.TrainTime, to.TrainTime),
        MathF.Max(0, to.InstantTrainDiamond - from.InstantTrainDiamond), MathF.Max(0, to.DevelopPoint - from.DevelopPoint));

    /// <summary>How many ships those stocks pay for. A resource that is not needed sets no limit.</summary>
    public uint MostFor(uint iron, uint oil, uint silicon, uint gold) =>
        Math.Min(Math.Min(Limit(iron, Iron), Limit(oil, Oil)), Math.Min(Limit(silicon, Silicon), Limit(gold, Gold)));

    /// <param name="speed">1 plus the barracks' bonus, times that of any other source.</param>
    public uint SecondsFor(uint count, float speed) => (uint)MathF.Ceiling(Seconds / speed * count);

    public uint DiamondsFor(uint count) => (uint)MathF.Ceiling(Diamonds * count);

    private static uint Step(int from, int to) => uint.CreateSaturating((long)to - from);

    private static uint Limit(uint stock, uint each) => each == 0 ? uint.MaxValue : stock / each;
}
