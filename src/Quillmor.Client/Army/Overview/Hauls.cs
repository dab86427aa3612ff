namespace Quillmor.Client.Army;

/// <summary>What a fleet has taken so far, worked out between two lists from the server.</summary>
public static class Hauls
{
    /// <summary>An occupation loots every resource at the rate that its record gives for iron.</summary>
    public const int LootedResources = 4;

    public static uint GatheredWith(this CollectMarchStatus field, int secondsLeft) =>
        uint.CreateSaturating(field.nLootResNum9 + (long)(field.fProduction8 * (field.nTotalTime7 - secondsLeft)));

    /// <summary>A mine pays by whole minutes; its record holds the start of the minute in place of a duration.</summary>
    public static uint MinedAt(this CollectMarchStatus mine, int now) => uint.CreateSaturating(
        mine.nLootResNum9 + ((long)mine.fProduction8 * ((now - mine.nTotalTime7) / TimeSpan.SecondsPerMinute)));

    public static float LootPerSecond(this SelfOccupy siege, uint timeUnit, int resources = 1) =>
        timeUnit == 0 ? 0 : (float)siege.nIronProduce7 * resources / timeUnit;

    public static uint LootWith(this SelfOccupy siege, int secondsLeft, uint timeUnit, int resources = 1) =>
        uint.CreateSaturating(siege.LootPerSecond(timeUnit, resources) * (siege.nTotalTime12 - secondsLeft));
}
