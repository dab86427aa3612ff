namespace Quillmor.Core.Rules;

/// <summary>
/// The limits of the market, as its windows let the player choose amounts and as the server accepts them. Amounts are unsigned
/// 32-bit, and the ratios single precision, on both ends alike.
/// </summary>
public static class MarketRules
{
    /// <summary>Amounts that the player enters move in steps of this much.</summary>
    public const uint Step = 1000;

    /// <summary>Rounded down to a whole step.</summary>
    public static uint ToSteps(uint amount) => amount / Step * Step;

    /// <summary>The caravans that carry that much: one for each capacity begun, none for nothing.</summary>
    public static uint CaravansFor(uint amount, uint capacity) =>
        capacity == 0 ? (amount == 0 ? 0 : uint.MaxValue) : (amount / capacity) + (amount % capacity == 0 ? 0u : 1u);

    /// <summary>What that many caravans carry together: the unsigned 32-bit product that the windows show.</summary>
    public static uint Carried(uint caravans, uint capacity) => unchecked(caravans * capacity);

    /// <summary>An ask fits the taker when their free caravans carry it.</summary>
    public static bool Fits(uint asked, uint freeCaravans, uint capacity) => asked <= Carried(freeCaravans, capacity);

    /// <summary>The most that may be offered of a stock: whole steps of it, but no more than the free caravans carry.</summary>
    public static uint OfferMax(uint holding, uint freeCaravans, uint capacity) =>
        Math.Min(ToSteps(holding), Carried(freeCaravans, capacity));

    /// <summary>
    /// The amounts that may be asked for an offer: from the lowest ratio's share rounded up to a step, to the highest ratio's
    /// share rounded down to one.
    /// </summary>
    public static (uint Min, uint Max) AskedRange(MarketConfig config, uint offer)
    {
        float highest = config.MaxBeneift * offer;
        int max = (int)MathF.Floor(highest) / (int)Step * (int)Step;
        float lowest = config.MinBenefit * offer / 1000.0f;
        int min = (int)MathF.Ceiling(lowest) * (int)Step;
        return ((uint)min, (uint)max);
    }

    /// <summary>Whether an ask lies within the range of its offer, both ends included.</summary>
    public static bool AsksFairly(MarketConfig config, uint offer, uint asked)
    {
        var (min, max) = AskedRange(config, offer);
        return asked >= min && asked <= max;
    }

    /// <summary>Offered ÷ asked, as the lists and the offer window show it; 0 for an ask of nothing.</summary>
    public static float Benefit(uint offered, uint asked) => asked == 0 ? 0 : (float)offered / asked;

    /// <summary>One way of a caravan, shortened by the market's speed-up ("% faster").</summary>
    public static uint LegSeconds(MarketConfig config, MarketInfo market) =>
        (uint)MathF.Ceiling(config.TransportTime / (1 + market.SpeedUp));

    /// <summary>An amount typed into a market window: digits only, and a number too long for 32 bits is above any maximum.</summary>
    public static uint ParseAmount(string text) =>
        uint.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture,
            out uint amount) ? amount : uint.MaxValue;
}
