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

    /// <summary>The highest VIP level that so many points reach.</summary>
    public static uint VipLevelOf(this GameTables tables, uint points) =>
        (uint)tables.VipRightInfo_Map.Values.Where(level => level.TotalVipCount <= points)
            .Select(level => level.VipLevel).DefaultIfEmpty(0).Max();

    private static uint? Number(string field) =>
        uint.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out uint number) ? number : null;
}
