/*
 * Yields the 20 by 20 pictures of resources, currencies and scores, each drawn on a new canvas
 * from Blank by shared motifs.
 */
namespace Quillmor.Assets.Art;

/// <summary>The resources, currencies and scores.</summary>
internal sealed class Goods : Family
{
    /// <summary>
    /// Zip pairs these with Motifs.Resources by position, so the order must match there. A name or
    /// resource without a partner is dropped silently.
    /// </summary>
    private static readonly string[] ResourceNames = ["oreicon", "oilicon", "siliconicon", "goldicon"];

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        .. ResourceNames.Zip(Motifs.Resources, (name, resource) => (name, Blank().Solids(resource.Lot, size: 94))),
        ("diamond_icon", Blank().Diamond()),
        ("medal", Blank().Medal(Gold, Enemy, Glyphs.Star)),
        ("dragon_medal", Blank().Medal(Copper, Gunmetal, Glyphs.Cog)),
        ("mys_medal", Blank().Medal(Steel, Violet, "M3 9q3-4 6 0t6 0 6 0M3 16q3-4 6 0t6 0 6 0")),
        ("exp", Blank().Coin(Good, Leaf, "M6 12l6-6 6 6M6 18.5l6-6 6 6")),
        ("draw_point", Blank().Coin(Gold, Violet, Glyphs.Star)),
        ("champion_score", Blank().Cup(Gold)),
        ("grail", Blank().Chalice()),
        ("caravan_thumb", Blank().Solids(m => m.Truck(Gold), size: 96)),
    ];

    private static Svg Blank() => new(20, 20);
}
