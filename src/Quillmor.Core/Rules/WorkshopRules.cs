using System.Globalization;

namespace Quillmor.Core.Rules;

/// <summary>What the workshop's jobs cost and how long they take, the same at both ends.</summary>
public static class WorkshopRules
{
    /// <summary>Items get no workshop bonus: so many times the recipe's time, at most the longest time a job can have.</summary>
    public static uint ItemSeconds(uint count, int makeTime) => Saturated((long)count * Math.Max(0, makeTime));

    /// <summary>
    /// Equipment and diamonds: the whole time shortened by the workshop's bonus and cut to whole seconds. The product is
    /// taken in 64 bits, so a large amount means a long time rather than a wrapped one.
    /// </summary>
    public static uint BoostedSeconds(uint count, uint makeTime, float acc) =>
        Saturated((long)MathF.Truncate(Saturated((long)count * makeTime) / (1 + acc)));

    /// <summary>How many times a stock pays for so many each; nothing can be made of a price of 0.</summary>
    public static uint Times(ulong stock, ulong each) => each == 0 ? 0 : (uint)Math.Min(stock / each, uint.MaxValue);

    /// <summary>
    /// The medals and materials that one piece of a recipe takes. The list pairs item ids with counts; the medal pair is
    /// the item 8000, an odd last element or a pair that is not a number is skipped.
    /// </summary>
    public static (uint Medals, List<ItemUnit> Materials) PerPiece(string? itemStr)
    {
        var (medals, materials) = (0u, new List<ItemUnit>());
        string[] parts = (itemStr ?? "").Split('*');
        for (int i = 0; i + 1 < parts.Length; i += 2)
        {
            if (!IsNumber(parts[i], out uint id) || !IsNumber(parts[i + 1], out uint count))
                continue;
            if (id == (uint)ItemExcelID.MEDAL)
                medals = count;
            else
                materials.Add(new ItemUnit { nExcelID1 = id, nNum2 = count });
        }

        return (medals, materials);
    }

    /// <summary>The equipment groups offered: every star up to the server's cap, or up to 8 when it sets none.</summary>
    public static bool OffersStar(uint star, long cap) => cap == 0 ? star <= DefaultStarCap : star <= cap;

    public const uint DefaultStarCap = 8;

    private static bool IsNumber(string text, out uint value) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static uint Saturated(long value) => (uint)Math.Clamp(value, 0, uint.MaxValue);
}
