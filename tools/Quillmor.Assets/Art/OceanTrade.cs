using static Quillmor.Assets.Kit.Glyphs;

namespace Quillmor.Assets.Art;

/// <summary>The trading ship in the city and in the ocean window, its cargo, its port and its marks.</summary>
internal sealed class OceanTrade : Family
{
    /// <summary>Faces the screen's right, where the sail-out runs.</summary>
    private const float Heading = -45;

    private const float HullLength = 30;

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("goods", Solid(new(20, 20), 2.4f, m => m.At(0, 1, -1.2f).Crate(3.4f))),
        ("trade_ship", Solid(new(150, 90), 3.6f, m => Freighter(m.At(0, 0, heading: Heading), laden: true))),
        ("trade_ship_hold", Solid(new(150, 90), 3.6f, m => Freighter(m.At(0, 0, heading: Heading), laden: false))),
        ("trade_ship_wake", new Svg(200, 90, 200).Wake(new Camera(new(120, 45), 3.6f), HullLength * 1.6f, Heading)),
        ("trade_port", Solid(new(220, 140), 2.6f, m => Quay(m.At(0, 0, heading: Heading)),
            (svg, _) => svg.Glow(110, 98, 105, 30, Shallows, 0.5f), origin: new(110, 73))),
        ("trade_waves", Waves()),
        ("trade_diamonds", Diamonds()),
        ("ship_loading_mark", new Svg(16, 16).Glyph(Disc + "M12 16.5v-8M8.5 11.5 12 8l3.5 3.5", Good, fill: Good.Darker(0.55f))),
        ("ship_trading_mark", new Svg(16, 16).Glyph(Disc + "M5.5 13q3.25-3 6.5 0t6.5 0M12 6.5v3", Amber, fill: Lamplight.Darker(0.6f))),
        ("trade_port_icon", new Svg(16, 16).Glyph(Anchor, White)),
        ("block_icon", new Svg(16, 16).Glyph(Disc + "M5.6 5.6l12.8 12.8", White)),
    ];

    /// <summary>A model over its shadow or the ground given, whose origin is the picture's centre unless it is given.</summary>
    private static Svg Solid(
        Vector2 size, float scale, Action<Model> build, Func<Svg, Camera, Svg>? ground = null, Vector2? origin = null)
    {
        var (model, camera) = (new Model(), new Camera(origin ?? (size / 2), scale));
        build(model);
        return model.Draw((ground ?? model.DrawShadow)(new Svg(size.X, size.Y, size.X), camera), camera);
    }

    /// <summary>A hull with the bridge aft, and forward either stacked containers or the open hatches of its hold.</summary>
    private static void Freighter(Model m, bool laden)
    {
        m.Hull(HullLength, 8, 2.6f, Own).Band(0, 0.35f, Enemy).Top(Concrete);
        Colour[] boxes = [Amber, Teal, Copper, Leaf];
        for (int i = 0; i < 4 && !laden; i++)
            m.At(7.5f - (i * 4.2f), 0, 2.6f).Box(0, 0, 0, 3.6f, 6, 0.5f, Gunmetal).Top(Night);
        for (int i = 0; i < 4 && laden; i++)
        {
            var stack = m.At(7.5f - (i * 4.2f), 0, 2.6f);
            stack.Box(0, -1.6f, 0, 3.8f, 3, 2.4f, boxes[i]).Ribs(0.7f, boxes[i].Darker(0.25f), 0.35f);
            stack.Box(0, 1.6f, 0, 3.8f, 3, 2.4f, boxes[(i + 2) % 4]).Ribs(0.7f, boxes[(i + 2) % 4].Darker(0.25f), 0.35f);
        }

        m.Box(-11.5f, 0, 2.6f, 4.5f, 6.4f, 5, Plaster).Windows(2, 1.6f);
        m.Box(-11.5f, 0, 7.6f, 5.2f, 7, 0.6f, Gunmetal);
        m.Cylinder(-13.2f, 0, 7.6f, 1, 3, Enemy).Band(0.7f, 1, Night);
    }

    /// <summary>A pier with a crane and a few containers waiting.</summary>
    private static void Quay(Model m)
    {
        m.Box(0, -4, -1, 64, 12, 2.2f, Concrete).Top(Concrete.Lighter(0.1f))
            .Mark(1.2f, Amber, Outline.Rectangle(0, 1.4f, 62, 0.6f));
        m.At(-20, -5, 1.2f, heading: 0).Crane(16, 10);
        m.At(6, -6, 1.2f).Container(Teal);
        m.At(6, -6, 4.2f).Container(Amber);
        m.At(17, -7, 1.2f).Container(Copper);
        m.At(-6, -6, 1.2f).Crate();
        m.Cylinder(24, 0.5f, 1.2f, 0.6f, 1.4f, Gunmetal);
        m.Cylinder(-8, 0.5f, 1.2f, 0.6f, 1.4f, Gunmetal);
    }

    /// <summary>Crests on open water, which bob while the ship is at sea.</summary>
    private static Svg Waves()
    {
        var svg = new Svg(220, 60, 220).Glow(110, 32, 106, 24, Sea.Lighter(0.15f), 0.6f);
        foreach (var (x, y, w) in new (float, float, float)[] { (20, 18, 34), (80, 36, 40), (150, 20, 36), (120, 48, 30), (40, 46, 28) })
            svg.Stroke($"M{x} {y}q{w / 4} -6 {w / 2} 0t{w / 2} 0", White, 2.2f, 0.7f);
        return svg;
    }

    /// <summary>The diamonds that a ship back in port brings: a larger stone before a smaller one.</summary>
    private static Svg Diamonds() => new Svg(40, 40)
        .Glow(50, 70, 40, 14, Night, 0.35f)
        .Inset(64, 46, 56, svg => svg.Diamond())
        .Inset(40, 56, 72, svg => svg.Diamond());
}
