namespace Quillmor.Assets.Art;

/// <summary>What a fleet is doing, for the rows of the situation tab, and the picture of an empty formation.</summary>
internal sealed class Duties : Family
{
    private const string Homeward = "M10 5L5 10l5 5M5 10h9a4.8 4.8 0 0 1 0 9.6h-3";
    private const string Hull = "M10 50Q30 33 56 34H84q6 16 0 32H56Q30 67 10 50z";

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("march_go", Fleet(ShipKind.Cruiser, Enemy, Glyphs.Sword)),
        ("march_return", Fleet(ShipKind.Cruiser, Leaf, Homeward, heading: 90)),
        ("march_collect", Fleet(ShipKind.Destroyer, Copper, Glyphs.Cube)),
        ("march_assist", Fleet(ShipKind.Destroyer, Teal, Glyphs.Plus)),
        ("march_siege", Fleet(ShipKind.Carrier, Enemy, Glyphs.Flag)),
        ("march_defense", Fleet(ShipKind.Cruiser, Own, Glyphs.Shield)),
        ("march_bt", Fleet(ShipKind.Submarine, Violet, Glyphs.Crown)),
        ("collect_crystal", Marked(new Svg(40, 40).Solids(Motifs.Crystals, 44, 44, 80), Violet, Glyphs.Hammer)),
        ("formation_icon", Formation()),
    ];

    private static Svg Fleet(ShipKind kind, Colour mark, string glyph, float heading = 0) =>
        Marked(new Svg(40, 40).Solids(m => m.At(0, 0, heading: heading).Ship(kind, 3, Own), 48, 38, 92), mark, glyph);

    private static Svg Marked(Svg svg, Colour mark, string glyph) =>
        svg.Inset(26, 74, 50, coin => coin.Coin(Lamplight, mark, glyph));

    /// <summary>Six empty berths.</summary>
    private static Svg Formation()
    {
        var svg = new Svg(48, 48);
        foreach (int x in (int[])[28, 72])
        {
            foreach (int y in (int[])[24, 50, 76])
                svg.Inset(x, y, 48, berth => berth.Stroke(Hull, Ice, 4, 0.7f), turn: 180);
        }

        return svg;
    }
}
