namespace Quillmor.Core.Rules;

/// <summary>What the gold market pays in.</summary>
public enum GoldMarketMoney : uint
{
    Diamond = 1,
}

/// <summary>
/// The limits of a gold offer, as the sell window lets the player choose it and as the server accepts it. A price is in
/// diamonds for each step of gold.
/// </summary>
public static class GoldMarketRules
{
    /// <summary>The "cmndef" ids of the lowest commander level that may sell, and of the smallest sale, which is also its step.</summary>
    public const CMN_DEF LordLevelDefine = (CMN_DEF)22, SaleStepDefine = (CMN_DEF)23;

    public const uint LowestPrice = 5, HighestPrice = 10;

    /// <summary>How many offers one commander may have on the market at once: a page of the list holds them all.</summary>
    public const int MostOffers = 10;

    /// <summary>A price typed into the sell window: within the bounds, and a number too long for 32 bits is the highest.</summary>
    public static uint ClampPrice(uint price) => Math.Clamp(price, LowestPrice, HighestPrice);

    /// <summary>What the whole offer costs; 0 when the step is not set or the product does not fit 32 bits.</summary>
    public static uint TotalPrice(uint gold, uint price, uint step)
    {
        if (step == 0)
            return 0;
        ulong total = (ulong)(gold / step) * price;
        return total > uint.MaxValue ? 0 : (uint)total;
    }

    /// <summary>Whether a commander of that level may offer so much gold for that price, as far as the tables say.</summary>
    public static bool MayOffer(GameTables tables, uint level, uint gold, uint price)
    {
        uint step = StepOf(tables);
        int cap = tables.GetGoldSellNumByCharLevel(level);
        return step > 0 && gold >= step && gold % step == 0 && gold <= cap
            && price == ClampPrice(price) && TotalPrice(gold, price, step) > 0;
    }

    /// <summary>The smallest sale, which is also the step of every sale; 0 when the tables do not set it.</summary>
    public static uint StepOf(GameTables tables) => (uint)Math.Max(0, tables.GetCmnDefNum(SaleStepDefine));

    /// <summary>Whether a commander of that level may sell at all: the lowest level, and a cap above 0.</summary>
    public static bool MaySell(GameTables tables, uint level) =>
        level >= tables.GetCmnDefNum(LordLevelDefine) && tables.GetGoldSellNumByCharLevel(level) > 0;
}
