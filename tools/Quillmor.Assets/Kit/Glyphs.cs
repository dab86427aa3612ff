/*
 * Holds icons as SVG path data and draws them with a single stroke. Glyph scales the grid by size
 * / 24 and shifts it so that its middle, (12, 12), lands on the given point; the line grows with
 * it, from 1.9 to about 7.9 at size 100. A path has to start with an absolute M, because several
 * are joined end to end. Those built from Ring or Outline are computed once, when the class is
 * initialised.
 */
namespace Quillmor.Assets.Kit;

/// <summary>Line drawings on a grid of 24 by 24, all for one stroke width.</summary>
internal static class Glyphs
{
    public const string Cross = "M6 6l12 12M18 6L6 18";
    public const string Tick = "M4.5 12.5l5 5.5L19.5 6";
    public const string Plus = "M12 5v14M5 12h14";
    public const string Shield = "M12 3q3.5 2.4 7.5 2.6V11q0 7-7.5 10q-7.5-3-7.5-10V5.6Q8.5 5.4 12 3z";
    public const string Sword = "M20.5 3.5l-.7 4.7-9 8-3-3 8-9zM5.5 11.5l7 7M8.5 15.5l-4.5 4.5";
    public const string Bolt = "M14 2.5L5 13.5h6l-1 8 9-11h-6z";
    public const string Hammer = "M11 5.5L14 2.8l7.2 7.2-2.7 3zM13.5 8.2L3.3 18.3l2.4 2.4L15.8 10.5";
    public const string Flag = "M5.5 21V3.5M5.5 4.5q3.5-1.8 7 0t7 0v9q-3.5 1.8-7 0t-7 0";
    public const string Crown = "M5 18.5L3 7l5.2 4L12 4.5l3.8 6.5L21 7l-2 11.5z";
    public const string Envelope =
        "M4.5 5.5h15q1.5 0 1.5 1.5v10q0 1.5-1.5 1.5h-15q-1.5 0-1.5-1.5V7q0-1.5 1.5-1.5zM3.5 7l8.5 6.5L20.5 7";
    public const string Cube = "M12 3l8 4.5v9L12 21l-8-4.5v-9zM4 7.5l8 4.5 8-4.5M12 12v9";
    public const string Forward = "M5 6l6 6-6 6M13 6l6 6-6 6";
    public const string Grab = "M12 2.5V8M9 8h6l5 6-3.5 6.5M9 8l-5 6 3.5 6.5M12 13l3 3-3 3-3-3z";
    public const string Query = "M9.2 9.5a2.8 2.8 0 1 1 4.3 2.4q-1.5.8-1.5 2M12 17v.1";

    /// <summary>
    /// Has to stay above Globe, which reads it: static fields are initialised in the order they are
    /// written, and Globe would otherwise get null and lose its circle.
    /// </summary>
    public static readonly string Disc = Ring(12, 12, 9);
    public static readonly string Star = Svg.Polygons(Outline.Star(12, 12.8f, 9.6f));
    public static readonly string Anchor = Ring(12, 5, 2.2f) + "M12 7.2V21M8 10.5h8M4 14q1 7 8 7t8-7M4 14l2.8 1.3M20 14l-2.8 1.3";
    public static readonly string Sights = Ring(12, 12, 7) + "M12 2.5v5M12 16.5v5M2.5 12h5M16.5 12h5M12 12v.1";
    /// <summary>
    /// The ring shares its centre, (12, 9.8), with the arc of radius 7 that forms the head, so both
    /// have to move together.
    /// </summary>
    public static readonly string Pin = "M12 21.5Q5 14.5 5 9.8a7 7 0 0 1 14 0q0 4.7-7 11.7z" + Ring(12, 9.8f, 2.4f);
    public static readonly string Person = Ring(12, 8, 4) + "M4.5 20.5q.5-6 7.5-6t7.5 6";
    public static readonly string Globe = Disc + "M3 12h18M12 3q-8 9 0 18q8-9 0-18";

    /// <summary>
    /// Eight teeth with four corners each: i / 4 is the tooth and i % 4 the corner. Corners 1 and 2
    /// lie on the outer radius of 9.4, the others on 7. For i = 5 this is tooth 1, corner 1, at 45
    /// - 8 = 37 degrees and 9.4 out. The wider angles at the foot slope the flanks.
    /// </summary>
    public static readonly string Cog = Ring(12, 12, 3) + Svg.Polygons(Enumerable.Range(0, 32).Select(i =>
        new Vector2(12) + Outline.Polar((45 * (i / 4)) + ((int[])[-14, -8, 8, 14])[i % 4], i % 4 is 1 or 2 ? 9.4f : 7)));

    /// <summary>Path data for a circle.</summary>
    public static string Ring(float x, float y, float radius) =>
        $"M{x - radius:0.##} {y:0.##}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z";

    /// <summary>Draws a glyph around a point of the grid.</summary>
    public static Svg Glyph(
        this Svg svg, string glyph, Colour colour, float x = 50, float y = 50, float size = 100, string fill = "none") =>
        svg.Group($"translate({x - (size / 2):0.##} {y - (size / 2):0.##})scale({size / 24:0.###})", g =>
            g.Stroke(glyph, colour, 1.9f, fill: fill));
}
