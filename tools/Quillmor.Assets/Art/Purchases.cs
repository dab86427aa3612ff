namespace Quillmor.Assets.Art;

/// <summary>The diamond store's packs, the alliance's gift boxes and the free-diamond tasks.</summary>
internal sealed class Purchases : Family
{
    /// <summary>Where the gems of a pile lie, back to front, on a grid 100 wide.</summary>
    private static readonly (float X, float Y, float Size)[] Pile =
    [
        (50, 46, 62), (30, 60, 46), (70, 60, 46), (50, 66, 44), (20, 74, 36), (80, 74, 36),
    ];

    /// <summary>The packs, by their diamonds, and the gems in each pile.</summary>
    private static readonly (uint Diamonds, int Gems)[] Packs = [(50, 1), (100, 2), (200, 3), (300, 4), (500, 6)];

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        .. Packs.Select(pack => ($"recharge_{pack.Diamonds}", Gems(Blank(), pack.Gems))),
        ("recharge_best", Treasure(Blank())),
        ("gift_box_small", Blank().Solids(m => GiftBox(m, 6, Own, Gold), size: 64)),
        ("gift_box_medium", Blank().Solids(m => GiftBox(m, 8, Teal, Paper), size: 76)),
        ("gift_box_large", Blank().Solids(m => GiftBox(m, 10, Enemy, Gold), size: 88)),
        ("free_gem_rate", Rating(Blank())),
    ];

    private static Svg Blank() => new(40, 40);

    /// <summary>The pile's front gems come last, so that they lie over those behind.</summary>
    private static Svg Gems(Svg svg, int count)
    {
        var chosen = count == 1 ? [(50f, 52f, 80f)] : Pile.Take(count).ToArray();
        foreach (var (x, y, size) in chosen.OrderBy(gem => gem.Item2))
            svg.Inset(x, y, size, gem => gem.Diamond());
        return svg;
    }

    /// <summary>An open chest brimming with gems.</summary>
    private static Svg Treasure(Svg svg)
    {
        svg.Solids(m =>
        {
            m.Box(0, 0, 0, 10, 7, 4.5f, Timber).Ribs(4.6f, Gold, 0.22f).Band(0.85f, 1, Gold);
            m.Box(0, -3.4f, 4.5f, 10, 0.8f, 5, Timber.Darker(0.2f)).Band(0.85f, 1, Gold);
        }, y: 60, size: 80);
        foreach (var (x, y, size) in Pile.Take(5).OrderBy(gem => gem.Y))
            svg.Inset(x, y - 16, size * 0.7f, gem => gem.Diamond());
        return svg.Sparkle(78, 20, 9).Sparkle(22, 30, 7);
    }

    /// <summary>A wrapped box: its size and colours tell the packs apart.</summary>
    private static void GiftBox(Model m, float side, Colour paper, Colour ribbon)
    {
        float height = side * 0.7f;
        m.Box(0, 0, 0, side, side, height, paper).Band(0.4f, 0.6f, ribbon);
        m.Box(0, 0, height, side * 1.08f, side * 1.08f, side * 0.18f, paper.Lighter(0.15f)).Band(0.4f, 0.6f, ribbon);
        m.Box(0, 0, height + (side * 0.18f), side * 0.2f, side * 1.08f, side * 0.06f, ribbon);
    }

    /// <summary>Three stars of a rating.</summary>
    private static Svg Rating(Svg svg) => svg
        .Circle(50, 50, 46, svg.Sheen(Navy))
        .Glyph(Glyphs.Star, Gold, 24, 56, 34, Gold).Glyph(Glyphs.Star, Gold, 50, 44, 40, Gold).Glyph(Glyphs.Star, Gold, 76, 56, 34, Gold);
}
