/*
 * Paints each commander as a bust from one set of vector parts, then reuses that bust inside a
 * square and a round frame. The Commander record carries the colours and two painting steps, one
 * run before the neck, coat and face and one after them, so hair can lie both behind and before
 * the head. Bust fixes that order for all three sprites. Parts that match on both sides are drawn
 * once for the left and mirrored by Both, which holds as long as the figure stays centred on x =
 * 50.
 */
namespace Quillmor.Assets.Art;

/// <summary>The four commanders: as a bust, as a square portrait and as a round one.</summary>
internal sealed class Portraits : Family
{
    /// <summary>
    /// Sends x to 100 - x, so a point at 43.4 lands on 56.6.
    /// </summary>
    private const string Mirror = "matrix(-1 0 0 1 100 0)";
    private const string BroadFace = "M35 30h30v16q0 9-5 14-5 5-10 5t-10-5q-5-5-5-14z";
    private const string SlimFace = "M35.5 30h29v14q0 9-6 15.5Q54 64 50 64t-8.5-4.5q-6-6.5-6-15.5z";

    /// <summary>
    /// The order here gives the numbers in the sprite names. A commander with nothing behind the
    /// head passes an empty step, because Bust calls both steps without a check.
    /// </summary>
    private static readonly Commander[] Commanders =
    [
        new(false, "#eab68f", "#dfe4ea", "#3b7fb5", Navy, Own, (_, _) => { }, Admiral),
        new(true, "#f6cba8", "#a8452a", "#2f9470", Plaster, Teal, LongHair, Captain),
        new(false, "#a06a45", "#231b1e", "#4a2c18", "#4f6146", Copper, (_, _) => { }, Raider),
        new(true, "#e6b688", "#1f2238", "#5a3820", "#7c2d45", Violet, BobbedHair, Navigator),
    ];

    public override IEnumerable<(string, Svg)> Draw()
    {
        foreach (var (index, commander) in Commanders.Index())
        {
            yield return ($"ruler{index + 1}", Bust(new Svg(100, 110), commander));
            yield return ($"head{index + 1}", Framed(40, "M9 0h82q9 0 9 9v82q0 9-9 9H9q-9 0-9-9V9q0-9 9-9z", commander));
            // The ring is stroked after Framed has clipped the picture, so the clip does not cut
            // away the outer half of the line.
            yield return ($"junzhu{index + 1}", Framed(40, Glyphs.Ring(50, 50, 48), commander)
                .Stroke(Glyphs.Ring(50, 50, 48), Amber, 3.5f));
        }
    }

    /// <summary>
    /// The frame's path is both the backdrop's shape and the clip. The bust is inset at 122 on a
    /// grid of 100, so it overflows the frame and the clip trims it.
    /// </summary>
    private static Svg Framed(float size, string frame, Commander c) => new Svg(size, size).Clip(frame, svg => svg
        .Fill(frame, svg.Radial(0.4f, 0.35f, 0.8f, c.Backdrop.Lighter(0.35f), c.Backdrop.Darker(0.5f)))
        .Inset(50, 58, 122, inner => Bust(inner, c)));

    /// <summary>
    /// The order matters: the coat covers the foot of the neck, the face covers its top, and caps,
    /// beards and fringes go over the finished face.
    /// </summary>
    private static Svg Bust(Svg svg, Commander c)
    {
        c.Behind(svg, c);
        svg.Fill(c.Female ? "M44 56h12v16l-6 10-6-10z" : "M42 56h16v16l-8 10-8-10z",
            svg.Linear(c.Skin.Darker(0.45f), c.Skin.Darker(0.15f), c.Skin));
        Uniform(svg, c);
        Face(svg, c);
        c.InFront(svg, c);
        return svg;
    }

    /// <summary>
    /// The coat is filled before the shirt, tie and trimmings that lie on it.
    /// </summary>
    private static void Uniform(Svg svg, Commander c)
    {
        string body = c.Female
            ? "M15 110l4-23q1-7 9-9l15-7 7 8 7-8 15 7q8 2 9 9l4 23z"
            : "M8 110l4-24q1-7 10-10l19-7 9 8 9-8 19 7q9 3 10 10l4 24z";
        svg.Fill(body, svg.Between(new(15, 70), new(90, 105), c.Coat.Lighter(0.15f), c.Coat, c.Coat.Darker(0.4f)))
            .Fill("M42 68l8 7 8-7 1 8-9 22-9-22z", White.Darker(0.05f))
            .Fill("M50 75l3 3-1.5 3 2 10L50 98l-3.5-7 2-10L47 78z", Night)
            .Stroke("M50 98v12", c.Coat.Darker(0.4f), 0.7f);
        Both(svg, half => half
            .Fill("M42 68l-8 6-1 8 5 1-3 4 15 13-7-20z", c.Coat.Darker(0.22f)).Circle(44, 103, 1.6f, half.Sheen(Gold))
            .Stroke("M26 95l-1 15", c.Coat.Darker(0.35f), 0.8f).Circle(37, 78, 1.1f, Gold)
            .Group(c.Female ? "translate(3.5 2)" : "translate(0 0)", g => g
                .Fill("M14 79l15-6.5 2 4.5-15 6.5z", g.Sheen(Gold)).Stroke("M19 78l1 2.5M22.5 76.5l1 2.5", Navy, 0.9f)));
        // Ribbons are kept out of Both, so they sit on one breast. They fill rows of three: index
        // 4 falls in column 1 of row 1, at 65.6 across and 93.6 down.
        foreach (var (index, ribbon) in ((Colour[])[Enemy, Amber, Ice, Good, White, Own]).Index())
            svg.Rect(62 + (index % 3 * 3.6f), 91 + (index / 3 * 2.6f), 3.4f, 2.3f, 0, ribbon);
    }

    private static void Face(Svg svg, Commander c)
    {
        var shade = c.Skin.Mix("#7a2f22", 0.45f);
        // The ears come before the face, whose edge then hides their inner part.
        Both(svg, half => half.Ellipse(34.6f, 45, 2.5f, 4.2f, c.Skin.Mix(shade, 0.35f)));
        svg.Fill(c.Female ? SlimFace : BroadFace,
            svg.Between(new(35, 0), new(66, 0), c.Skin.Lighter(0.15f), c.Skin, c.Skin, c.Skin.Mix(shade, 0.55f)))
            .Fill("M50.5 43l2.6 8q-2.6 2-5.6.3l3-.8z", shade, 0.55f);
        Both(svg, half => half
            .Glow(40.5f, 50, 5, 3.5f, Bad, c.Female ? 0.3f : 0.12f)
            .Fill("M39.5 43.3q3.6-3.8 7.4.2-3.8 2.4-7.4-.2z", White).Circle(43.4f, 43, 1.75f, c.Eyes)
            .Circle(43.4f, 43, 0.85f, Night)
            .Stroke(c.Female ? "M38.3 42l1.4.8q3.6-3.2 7.2.4" : "M39.4 43.1q3.6-3.3 7.5 0", "#2a1c1e", c.Female ? 1 : 0.7f)
            .Stroke(c.Female ? "M38.8 39q3.5-2.3 7.8-.2" : "M38.8 39.2q3-1.8 8 .4", c.Hair.Darker(0.2f), c.Female ? 0.9f : 1.8f));
        // Both eyes catch the light from the same side, so each glint lies 0.6 left of its pupil.
        // Mirroring would put the second at 57.2 instead of 56.
        svg.Circle(42.8f, 42.4f, 0.5f, White).Circle(56, 42.4f, 0.5f, White);
        // The men get their mouths in Admiral and Raider, because the beard has to be painted
        // first.
        if (c.Female)
        {
            svg.Fill("M45.3 55.6q3-1.8 4.7-.8 1.7-1 4.7.8-4.7 5-9.4 0z", "#c8484e")
                .Stroke("M45.5 55.6q4.5 1.5 9 0", "#7c2430", 0.5f);
        }
    }

    /// <summary>
    /// The beard goes down first, then the mouth, the moustache and the cap. The gold braid on the
    /// peak comes after PeakedCap, which would otherwise paint over it.
    /// </summary>
    private static void Admiral(Svg svg, Commander c)
    {
        svg.Fill("M34.5 34h2.5v11q1 7 6 8 4-2 7-1 3-1 7 1 5-1 6-8V34h2.5v15Q65 69 50 72 35 69 34.5 49z",
            svg.Linear(c.Hair.Darker(0.2f), c.Hair, c.Hair.Darker(0.15f)))
            .Fill("M45.5 57.5h9q-4.5 3.5-9 0z", "#9c5148");
        Both(svg, half => half
            .Fill("M50 52.5q-6-1.5-10.5 5 6 1.5 10.5-2z", White).Stroke("M40 46.2q2.5 1.3 5 .3", c.Skin.Darker(0.25f), 0.4f)
            .Stroke("M41 61q1 4 4 6M46.5 63l1 5", c.Hair.Darker(0.25f), 0.5f));
        PeakedCap(svg, White);
        Both(svg, half => half.Stroke("M38 34.2q4 2 9 2", Gold, 1));
    }

    private static void LongHair(Svg svg, Commander c) =>
        svg.Fill("M34 26q-8 14-6 28 1 6-3 12-2 11 11 13h28q13-2 11-13-4-6-3-12 2-14-6-28z",
            svg.Linear(c.Hair, c.Hair.Darker(0.4f)));

    /// <summary>
    /// Paints the locks that fall in front of the face and coat, where LongHair has already filled
    /// in behind. The cap is tilted by 6 degrees about (50,30) and hides the top of the hair.
    /// </summary>
    private static void Captain(Svg svg, Commander c)
    {
        svg.Fill("M33 29h19q-5 7-14 10-2 10 0 19 3 9-3 18-1 5 2 10-11-5-7-18 2-6 1-14-2-14 2-25z", svg.Sheen(c.Hair))
            .Fill("M67 29H54q3 6 9 10 2 9 0 18 0 7 5 11-2-8 1-17 1-12-2-22z", c.Hair.Darker(0.1f))
            .Stroke("M34 44q-1 8 1 16t-2 16", c.Hair.Lighter(0.35f), 0.6f)
            .Group("rotate(-6 50 30)translate(0 -1.5)", g => PeakedCap(g, White));
    }

    /// <summary>
    /// The beard is partly clear, so skin shows through as stubble. The scarf follows the hair to
    /// cover its upper edge, and its band and coin lie on top.
    /// </summary>
    private static void Raider(Svg svg, Commander c) => svg
        .Fill("M35 46q2 9 7 10 2-4 8-3.5 6-.5 8 3.5 5-1 7-10 0 10-5 15-5 4.5-10 4.5T40 61q-5-5-5-15z", c.Hair, 0.6f)
        .Fill("M44.5 56q6 1.2 11.5-.8-4.5 6.3-11.5.8z", White).Stroke("M44 55.8q6 1.4 12.4-.8", c.Hair, 0.7f)
        .Stroke("M60 36.5l-.7 3.5M58.7 46l-.9 4.5", c.Skin.Lighter(0.4f), 0.9f)
        .Fill("M34.5 28h31v14l-2.5-1-1-8H38l-1 8-2.5 1z", c.Hair)
        .Fill("M34 30q-5-11 10-15 17-4 27 7 6 9-2 13l-4-4z", svg.Sheen(Enemy.Darker(0.2f)))
        .Fill("M34 28.5q16-4 32 1v4q-16-4.5-32-1z", Night).Inset(42, 23, 10, g => g.Coin(Gold, Navy, Glyphs.Anchor));

    private static void BobbedHair(Svg svg, Commander c) =>
        svg.Fill("M50 17q-21 0-21 25 0 12 2 20 8 4 19 3 11 1 19-3 2-8 2-20 0-25-21-25z",
            svg.Linear(c.Hair.Lighter(0.12f), c.Hair));

    private static void Navigator(Svg svg, Commander c)
    {
        svg.Fill("M50 19q-18 0-18 23 0 14 6 21-2-14 0-25 12-1 19-9 1 6 5.5 9 1.5 11-.5 25 6-7 6-21 0-23-18-23z",
            svg.Linear(c.Hair.Lighter(0.18f), c.Hair))
            .Stroke("M53 23q-6 8-15 10", Violet, 1.6f, 0.8f).Stroke("M30 42q-1-25 20-25t20 25", Steel, 2.2f)
            .Stroke("M31 49q2 9 11 9.5", Gunmetal, 1).Ellipse(42.5f, 58.5f, 1.9f, 1.3f, Night);
        Both(svg, half => half
            .Rect(27.5f, 38.5f, 6.5f, 12, 3, half.Sheen(Gunmetal)).Rect(29, 42, 1.6f, 5, 0.8f, Ice)
            .Stroke("M39.5 40.3h8q.5 6.7-4.2 6.7t-4.8-5zM47.5 42H50", Gold, 0.55f));
    }

    /// <summary>
    /// The first shape is a faint shadow on the brow, and the peak drawn later leaves its lower
    /// edge showing.
    /// </summary>
    private static void PeakedCap(Svg svg, Colour crown) => svg
        .Fill("M35 33h30v4q-15 4-30 0z", Night, 0.18f)
        .Fill("M34 27q-8-4-7-8Q37 9 50 8q13 1 23 11 1 4-7 8z", svg.Linear(crown, crown, crown.Darker(0.25f)))
        .Fill("M34 25q16-4 32 0v7H34z", Night.Lighter(0.08f))
        .Fill("M34 31q16-3 32 0l1.5 2.5Q59 38 50 38t-17.5-4.5z", svg.Linear(Gunmetal, Night))
        .Stroke("M35 30.3q15-2.8 30 0", Gold, 1.2f).Inset(50, 19.5f, 12, g => g.Coin(Gold, Navy, Glyphs.Anchor));

    /// <summary>Draws the left half of something, and its mirror image.</summary>
    private static void Both(Svg svg, Action<Svg> half)
    {
        // The step runs twice, so it should do nothing but draw, and anything that reaches past x
        // = 50 will overlap its own reflection.
        half(svg);
        svg.Group(Mirror, half);
    }

    /// <summary>
    /// The two steps are handed the commander as an argument, so static methods can read its
    /// colours.
    /// </summary>
    private sealed record Commander(
        bool Female,
        Colour Skin,
        Colour Hair,
        Colour Eyes,
        Colour Coat,
        Colour Backdrop,
        Action<Svg, Commander> Behind,
        Action<Svg, Commander> InFront);
}
