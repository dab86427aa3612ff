namespace Quillmor.Assets.Art;

/// <summary>
/// What a fleet is doing, for the rows of the situation tab, and the picture of an empty formation. A row knows the duty and
/// not the ships, so its fleet is three plain hulls of no class, and the coin says the duty.
/// </summary>
internal sealed class Duties : Family
{
    private const string Homeward = "M10 5L5 10l5 5M5 10h9a4.8 4.8 0 0 1 0 9.6h-3";
    private const string Hull = "M14 35H58Q80 36 93 50Q80 64 58 65H14Q9 50 14 35z";
    private const float PlainLength = 26, PlainBeam = 6, PlainHeight = 3;

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("march_go", Fleet(Enemy, Glyphs.Sword)),
        ("march_return", Fleet(Leaf, Homeward, heading: 90)),
        ("march_collect", Fleet(Copper, Glyphs.Cube)),
        ("march_assist", Fleet(Teal, Glyphs.Plus)),
        ("march_siege", Fleet(Enemy, Glyphs.Flag)),
        ("march_defense", Fleet(Own, Glyphs.Shield)),
        ("march_bt", Fleet(Violet, Glyphs.Crown)),
        ("collect_crystal", Marked(new Svg(40, 40).Solids(Motifs.Crystals, 44, 44, 80), Violet, Glyphs.Hammer)),
        ("formation_icon", Formation()),
    ];

    private static Svg Fleet(Colour mark, string glyph, float heading = 0) =>
        Marked(new Svg(40, 40).Solids(m => Squadron(m.At(0, 0, heading: heading)), 48, 38, 92), mark, glyph);

    /// <summary>A lead hull and two astern of it on either side, bows along the x axis.</summary>
    private static void Squadron(Model m)
    {
        foreach (var (x, y) in ((float, float)[])[(-13, -11), (-13, 11), (6, 0)])
        {
            var hull = m.At(x, y);
            hull.Hull(PlainLength, PlainBeam, PlainHeight, Steel).Band(0, 0.3f, Enemy.Darker(0.3f)).Top(Gunmetal);
            hull.Box(-2, 0, PlainHeight, PlainLength * 0.3f, PlainBeam * 0.55f, 2, Plaster).Top(Own);
        }
    }

    private static Svg Marked(Svg svg, Colour mark, string glyph) =>
        svg.Inset(26, 74, 50, coin => coin.Coin(Lamplight, mark, glyph));

    /// <summary>Six empty berths, three to a line, bows toward the enemy on the right; the front line is the brighter.</summary>
    private static Svg Formation()
    {
        var svg = new Svg(48, 48);
        foreach (var (x, light) in ((int, float)[])[(28, 0.75f), (72, 1)])
        {
            foreach (int y in (int[])[24, 50, 76])
                svg.Inset(x, y, 46, berth => Berth(berth, light));
        }

        return svg;
    }

    private static void Berth(Svg svg, float light)
    {
        svg.Fill(Hull, svg.Between(new(14, 0), new(92, 0), Ice.Faded(0.08f * light), Ice.Faded(0.3f * light)));
        svg.Stroke(Hull, Ice, 4.5f, light);
        svg.Rect(28, 43, 24, 14, 3, Ice, 0.55f * light);
        svg.Circle(68, 50, 5.5f, Ice, 0.55f * light);
        svg.Stroke("M68 50H80", Ice, 3.5f, 0.55f * light);
    }
}
