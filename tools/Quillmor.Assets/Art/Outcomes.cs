/*
 * Draws a whole shield in a laurel for a victory and the same shield, split in two and recoloured,
 * for a defeat.
 */
namespace Quillmor.Assets.Art;

/// <summary>The marks of a fight won and a fight lost.</summary>
internal sealed class Outcomes : Family
{
    private const string Crest = "M50 16q12 8 25 8.5V48q0 23-25 35q-25-12-25-35V24.5Q38 24 50 16z";
    /// <summary>
    /// The halves share one crack through (45,33), (53,45) and (45,59), and their outer edges
    /// follow Crest, so a change to any of the three outlines needs the others to match.
    /// </summary>
    private const string LeftHalf = "M50 16l-5 17 8 12-8 14 5 24q-25-12-25-35V24.5Q38 24 50 16z";
    private const string RightHalf = "M50 16q12 8 25 8.5V48q0 23-25 35l-5-24 8-14-8-12z";

    public override IEnumerable<(string, Svg)> Draw() => [("win_icon", Victory()), ("loss_icon", Defeat())];

    private static Svg Victory()
    {
        var svg = new Svg(72, 72).Glow(50, 50, 50, 50, Gold, 0.35f).Laurel(Gold);
        return Shield(svg, Own, Gold);
    }

    /// <summary>
    /// Each half clips a full shield, then turns outwards about (50,90), so the break gapes at the
    /// top.
    /// </summary>
    private static Svg Defeat() => new Svg(72, 72).Glow(50, 50, 50, 50, Enemy, 0.3f)
        .Group("rotate(-11 50 90) translate(-2 0)", half => half.Clip(LeftHalf, Broken))
        .Group("rotate(13 50 90) translate(2 2)", half => half.Clip(RightHalf, Broken));

    private static void Broken(Svg svg) => Shield(svg, Enemy.Darker(0.25f), Steel);

    private static Svg Shield(Svg svg, Colour field, Colour trim) => svg
        .Fill(Crest, svg.Sheen(trim))
        .Group("translate(50 49) scale(0.86) translate(-50 -49)", inner => inner.Fill(Crest, inner.Sheen(field)))
        .Group("translate(32 30) scale(1.5)", anchor => anchor.Stroke(Glyphs.Anchor, trim.Lighter(0.4f), 2.2f));
}
