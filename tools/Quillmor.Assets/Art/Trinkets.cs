/*
 * Draws small icons by chaining shapes onto the Svg that is passed in and returning the result, so
 * that a call can be joined to others. Shapes are laid from back to front, and the order within a
 * chain decides what covers what. Sheens and gradients are asked of the drawing that uses them:
 * svg in general, but g inside Epaulette and Ticket, which are drawn upright and then turned as a
 * whole. Stopwatch takes the points of its face from Dial.
 */
namespace Quillmor.Assets.Art;

/// <summary>Flat things that are seen from the front, each on a grid of 100 by 100.</summary>
internal static class Trinkets
{
    /// <summary>A row of marks along the foot of an icon that counts its tier.</summary>
    public static Svg Pips(this Svg svg, int count) => svg.Stroke(
        Svg.Polygons(Outline.Spread(56 - (6 * count), 44 + (6 * count), count).Select(x => Outline.Regular(x, 94, 5, 4))),
            Night, 1.2f, fill: Amber);

    /// <summary>
    /// The share is the part of a full turn that is shaded, so 0.25 puts the hand at 90 degrees,
    /// three o'clock. The wedge is 24 points along the arc, closed through Dial(0, 0), which is the
    /// centre because its radius is zero. The twelve marks end at 330, since 360 would fall on the
    /// first one again.
    /// </summary>
    public static Svg Stopwatch(this Svg svg, Colour rim, float share) => svg
        .Rect(45, 8, 10, 12, 0, rim.Darker(0.3f)).Rect(38, 2, 24, 9, 3, svg.Sheen(rim)).Stroke("M76 27l6-6", rim, 8)
        .Circle(50, 57, 40, svg.Sheen(rim)).Circle(50, 57, 32, svg.Linear(Steel, White, White))
        .Fill(Svg.Polygons(Outline.Spread(0, 360 * share, 24).Select(angle => Dial(angle, 28)).Append(Dial(0, 0))), rim, 0.65f)
        .Stroke(string.Concat(Outline.Spread(0, 330, 12).Select(angle => Svg.Through([Dial(angle, 25), Dial(angle, 29)]))),
            Navy, 1.6f)
        .Stroke(Svg.Through([Dial(0, 0), Dial(360 * share, 24)]), Night, 4).Circle(50, 57, 4.5f, Night);

    /// <summary>
    /// The glass comes after the ground and the building, which show through because its gradient
    /// is nearly clear in the middle. The curve's handles lie at -8, but its top only reaches about
    /// 12, so it stays on the grid. The closing arc is the near rim, down to 73 + 18 = 91, level
    /// with the sand's lower edge at 74 + 17.
    /// </summary>
    public static Svg PeaceDome(this Svg svg, Colour glass) => svg
        .Ellipse(50, 74, 45, 17, Sand).Ellipse(50, 72, 38, 13, Grass)
        .Solids(m => m.Box(0, 0, 0, 7, 7, 8, Plaster).Windows(2).Top(Own), 50, 58, 44)
        .Stroke("M4 73C4-8 96-8 96 73a46 18 0 0 1-92 0z", glass.Lighter(0.4f), 2.5f,
            fill: svg.Radial(0.45f, 0.6f, 0.65f, glass.Faded(0.05f), glass.Faded(0.25f), glass))
        .Stroke("M17 48q6-21 24-26", White, 4, 0.8f);

    /// <summary>
    /// The dark and the light facet share the edge at x = 61 from y 31 to 69, so moving one without
    /// the other opens a gap or an overlap.
    /// </summary>
    public static Svg Shard(this Svg svg) => svg
        .Fill("M50 4l25 24v44L50 96 25 72V28z", svg.Sheen(Violet)).Fill("M50 4l25 24v44L50 96l11-27V31z", Navy, 0.35f)
        .Fill("M50 4l11 27v38H39V31z", White, 0.35f).Sparkle(31, 28, 12);

    /// <summary>
    /// The first circle has the rim's radius but sits 4 lower and to the right, which leaves a dark
    /// edge on that side only.
    /// </summary>
    public static Svg Lens(this Svg svg) => svg
        .Circle(53, 53, 42, Gunmetal).Circle(49, 49, 42, svg.Sheen(Steel)).Circle(49, 49, 35, Night)
        .Circle(49, 49, 32, svg.Radial(0.65f, 0.7f, 0.8f, Ice, Own, Violet.Darker(0.3f)))
        .Stroke("M27 46q3-17 19-19", White, 5, 0.8f).Sparkle(64, 64, 9);

    public static Svg Chart(this Svg svg, Colour paper) => svg
        .Fill("M6 24l29-8v64L6 88z", paper.Lighter(0.15f)).Fill("M35 16l30 8v64l-30-8z", paper.Darker(0.12f))
        .Fill("M65 24l29-8v64l-29 8z", paper.Lighter(0.15f))
        .Stroke("M6 24l29-8 30 8 29-8v64l-29 8-30-8-29 8z", Paper, 2.5f);

    public static Svg MapPin(this Svg svg) => svg
        .Ellipse(50, 68, 26, 10, Sand).Ellipse(50, 67, 21, 7, Grass)
        .Fill("M50 69Q28 44 28 27a22 22 0 0 1 44 0q0 17-22 42z", svg.Sheen(Enemy)).Circle(50, 27, 8, White);

    public static Svg TreasureTrail(this Svg svg) => svg
        .Stroke("M16 74l4-6M25 62l7-3M40 59l7 2M55 60l5-4", Timber.Darker(0.3f), 3.5f)
        .Stroke("M66 34l16 16M82 34L66 50", Enemy, 6)
        .Stroke("M16 42q4-5 8 0t8 0M68 72q4-5 8 0t8 0", Sea, 2.5f);

    /// <summary>
    /// Both halves of the needle stand on the same base, (56, 55) to (44, 43), and their tips, (71,
    /// 28) and (29, 70), lie opposite each other around the pivot at (50, 49).
    /// </summary>
    public static Svg Compass(this Svg svg) => svg
        .Coin(Gold, Paper, "").Fill(Svg.Polygons(Outline.Star(50, 49, 32, 8, 0.35f)), Timber, 0.6f)
        .Fill("M71 28L56 55 44 43z", Enemy).Fill("M29 70l27-15-12-12z", Navy).Circle(50, 49, 4, Gold);

    public static Svg NameTag(this Svg svg) => svg
        .Rect(5, 26, 82, 54, 8, svg.Sheen(Plaster)).Rect(38, 17, 16, 15, 3, Gunmetal)
        .Glyph(Glyphs.Person, Own, 27, 55, 34, Own).Stroke("M50 49h24M50 62h16", Gunmetal, 5);

    public static Svg Banner(this Svg svg) => svg
        .Fill("M16 12h56v78L44 74 16 90z", svg.Sheen(Own)).Stroke("M9 11h70", Gold, 6)
        .Glyph(Glyphs.Shield, Gold, 44, 42, 42, Navy);

    public static Svg Quill(this Svg svg) => svg
        .Fill("M64 82Q62 46 97 34q0 40-33 48z", svg.Sheen(Amber)).Stroke("M57 95q10-28 29-48", Timber.Darker(0.4f), 2.5f);

    public static Svg PictureFrame(this Svg svg) => svg
        .Rect(13, 6, 74, 88, 6, svg.Sheen(Gold)).Rect(22, 15, 56, 70, 2, svg.Linear(Own, Navy))
        .Circle(50, 44, 13, Plaster).Fill("M26 85q0-24 24-24t24 24z", Plaster);

    public static Svg Epaulette(this Svg svg) => svg.Inset(50, 50, 96, turn: 35, draw: g => g
        .Stroke("M50 3l20 16v74H30V19z", Gold, 4, fill: g.Sheen(Navy)).Circle(50, 18, 4.5f, Gold)
        .Fill(Svg.Polygons(Outline.Star(50, 43, 14)), Lamplight).Fill("M30 63h40v6H30zM30 73h40v6H30zM30 83h40v6H30z", Gold));

    /// <summary>
    /// The notches are arcs of radius 9 across a gap of 18, which makes them exact half circles,
    /// and their sweep flag of 0 turns them inwards.
    /// </summary>
    public static Svg Ticket(this Svg svg) => svg.Inset(50, 50, 96, turn: -18, draw: g => g
        .Fill("M4 24h92v17a9 9 0 0 0 0 18v17H4V59a9 9 0 0 0 0-18z", g.Sheen(Amber))
        .Stroke("M72 29v5M72 41v5M72 54v5M72 66v5", Timber.Darker(0.3f), 2).Glyph(Glyphs.Flag, Navy, 43, 50, 42, Enemy));

    /// <summary>
    /// Angles run clockwise from the top, hence the 90 taken off. The point (50, 57) must match the
    /// centre of the circles in Stopwatch.
    /// </summary>
    private static Vector2 Dial(float angle, float radius) => new Vector2(50, 57) + Outline.Polar(angle - 90, radius);
}
