using System.Globalization;

namespace Quillmor.Core.Rules;

/// <summary>What a store's purchase hands the game server: four fields, joined by single spaces.</summary>
public readonly record struct StoreReceipt(string OrderId, string ProductId, string PackageName, string PurchaseToken)
{
    public override string ToString() => string.Join(' ', OrderId, ProductId, PackageName, PurchaseToken);

    /// <summary>Null unless the text is exactly four fields that are not empty.</summary>
    public static StoreReceipt? Parse(string text) => text.Split(' ') is [var order, var product, var package, var token]
        && !string.IsNullOrEmpty(order) && !string.IsNullOrEmpty(product) && !string.IsNullOrEmpty(package)
        && !string.IsNullOrEmpty(token)
            ? new StoreReceipt(order, product, package, token)
            : null;
}

/// <summary>What a purchase brings in all: the pack, its bonus, the first purchase's reward and those of the totals it reaches.</summary>
/// <param name="Reached">The highest total of diamonds bought whose reward it brings, or 0.</param>
/// <param name="Items">Whether a reward brings items as well.</param>
public readonly record struct PurchaseGain(uint Bought, uint Bonus, uint FirstReward, uint Milestones, uint Reached, bool Items)
{
    public long Diamonds => (long)Bought + Bonus + FirstReward + Milestones;
}

/// <summary>The diamond packs as the store sells them, and the rewards for buying them.</summary>
public static class PurchaseRules
{
    /// <summary>What every product id begins with; the pack's diamonds follow it.</summary>
    public const string ProductPrefix = "com.hollowfen.diamonds.";

    public static string ProductId(uint diamonds) => ProductPrefix + diamonds.ToString(CultureInfo.InvariantCulture);

    /// <summary>The pack that the product id names, if the table sells it under exactly that id.</summary>
    public static RechargeDiamond? PackOf(this GameTables tables, string productId)
    {
        var pack = tables.RechargeDiamond_Map.Values.FirstOrDefault(row => ProductId(row.DiamondNum) == productId);
        return pack.DiamondNum == 0 ? null : pack;
    }

    /// <summary>An item list of ids and counts in turn; a pair with a field that is no decimal number is skipped.</summary>
    public static List<ItemUnit> ItemPairs(string? list) =>
    [
        .. (list ?? "").Split('*', StringSplitOptions.RemoveEmptyEntries).Chunk(2).Where(pair => pair.Length == 2)
            .Select(pair => (Id: Number(pair[0]), Count: Number(pair[1])))
            .Where(pair => pair is { Id: not null, Count: not null })
            .Select(pair => new ItemUnit { nExcelID1 = pair.Id!.Value, nNum2 = pair.Count!.Value }),
    ];

    /// <summary>The tiers of the total bought that a purchase passes, from <paramref name="before"/> to <paramref name="after"/>, lowest first.</summary>
    public static List<TotalBuyReward> TiersPassed(this GameTables tables, uint before, uint after) =>
    [
        .. tables.TotalBuyReward_Map.Values.Where(tier => tier.TotalGems > before && tier.TotalGems <= after)
            .OrderBy(tier => tier.TotalGems),
    ];

    /// <summary>What a purchase of the pack brings a player who had bought so many diamonds before it.</summary>
    public static PurchaseGain GainOf(this GameTables tables, RechargeDiamond pack, uint boughtBefore)
    {
        var first = boughtBefore == 0 ? tables.FirstBuyReward_Info : default;
        var tiers = tables.TiersPassed(boughtBefore, (uint)Math.Min(uint.MaxValue, (long)boughtBefore + pack.DiamondNum));
        return new(pack.DiamondNum, pack.GiftDiamondNum, (uint)Math.Max(0, first.Gems),
            (uint)tiers.Sum(tier => Math.Max(0, tier.RewardGems)), (uint)tiers.Select(tier => tier.TotalGems).DefaultIfEmpty(0).Max(),
            ItemPairs(first.ItemStr).Count > 0 || tiers.Exists(tier => ItemPairs(tier.ItemStr).Count > 0));
    }

    /// <summary>The highest VIP level that so many points reach.</summary>
    public static uint VipLevelOf(this GameTables tables, uint points) =>
        (uint)tables.VipRightInfo_Map.Values.Where(level => level.TotalVipCount <= points)
            .Select(level => level.VipLevel).DefaultIfEmpty(0).Max();

    private static uint? Number(string field) =>
        uint.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out uint number) ? number : null;
}
