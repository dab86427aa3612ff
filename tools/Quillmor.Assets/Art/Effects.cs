/*
 * Maps the name of each improvable thing to an action that draws its picture on a given Svg.
 * Resources supply their entries from Motifs, and the rest are drawn by the methods below, either
 * as flat shapes or as small models through Solids. Buckler is public and takes its face colour,
 * so other pictures can reuse the shield.
 */
namespace Quillmor.Assets.Art;

/// <summary>
/// One picture for each thing that can be improved, so that its item, its status and its technology look related.
/// </summary>
internal static class Effects
{
    /// <summary>
    /// Two resources of one name would throw here, whereas an entry listed below replaces a
    /// resource of the same name.
    /// </summary>
    public static readonly Dictionary<string, Action<Svg>> All = new(
        Motifs.Resources.ToDictionary(resource => resource.Name, resource => (Action<Svg>)(svg => svg.Solids(resource.Lot))))
    {
        ["attack"] = svg => svg.Solids(Shells),
        ["defense"] = svg => svg.Buckler(Steel),
        ["march"] = Propeller,
        ["gather"] = Grab,
        ["build"] = Hammer,
        ["train"] = svg => svg.Glyph(Glyphs.Anchor, Navy, 52, 53).Glyph(Glyphs.Anchor, Plaster),
        ["exp"] = Laurel,
    };

    /// <summary>
    /// The navy fill darkens only the right half, and the star goes last to stay bright.
    /// </summary>
    public static Svg Buckler(this Svg svg, Colour face) => svg
        .Stroke("M50 8q17 11 35 12v26q0 33-35 47-35-14-35-47V20q18-1 35-12z", Plaster, 6, fill: svg.Sheen(face))
        .Fill("M50 11q16 10 32 12v23q0 30-32 44z", Navy, 0.3f).Fill(Svg.Polygons(Outline.Star(50, 48, 18)), White);

    private static void Shells(Model m)
    {
        // These points lie level across the picture, so the shells stand side by side.
        foreach (var at in Outline.Points(-2, 2, 0, 0, 2, -2))
        {
            m.Cylinder(at.X, at.Y, 0, 1.25f, 6, Gold).Band(0, 0.1f, Copper).Band(0.85f, 1, Copper);
            m.Dome(at.X, at.Y, 6, 1.25f, Enemy, 4.4f);
        }
    }

    private static void Propeller(Svg svg)
    {
        // Blades at 0, 120 and 240; 360 would repeat the first.
        foreach (float turn in Outline.Spread(0, 240, 3))
        {
            svg.Inset(50, 54, 100, g =>
                g.Fill("M46 48Q24 22 42 5q26-5 26 16 0 14-14 27z", g.Sheen(Copper.Mix(Gold, 0.5f))), turn);
        }

        // The hub goes last to cover the blades' roots.
        svg.Circle(50, 54, 11, svg.Sheen(Steel)).Circle(50, 54, 4, Gunmetal);
    }

    private static void Grab(Svg svg) => svg
        .Stroke("M50 5v20", Steel, 5).Inset(50, 72, 42, g => g.Solids(m => m.Crate()))
        .Stroke("M40 32L15 56l14 32M60 32l25 24-14 32", Amber, 9).Rect(33, 21, 34, 19, 5, svg.Sheen(Steel))
        .Circle(15, 56, 3, Gunmetal).Circle(85, 56, 3, Gunmetal);

    private static void Hammer(Svg svg) => svg.Inset(50, 52, 100, turn: 38, draw: g => g
        .Rect(43, 20, 14, 78, 5, g.Sheen(Timber)).Rect(42, 68, 16, 30, 6, Enemy)
        .Fill("M20 8h46l18 12v8H62v6H20z", g.Sheen(Steel.Lighter(0.2f))).Rect(15, 5, 11, 32, 3, g.Sheen(Steel)));

    private static void Laurel(Svg svg)
    {
        // Leaves run from upper right through the bottom to upper left, leaving the top open.
        foreach (float angle in Outline.Spread(-35, 215, 12))
        {
            var at = new Vector2(50) + Outline.Polar(angle, 37);
            // The tilt changes sign at 90, the lowest point, so both halves mirror each other.
            svg.Inset(at.X, at.Y, 24, g => g.Fill("M50 0q45 50 0 100Q5 50 50 0z", Good), angle + (angle < 90 ? 25 : -25));
        }

        svg.Fill(Svg.Polygons(Outline.Star(50, 46, 30)), svg.Sheen(Gold));
    }
}
