/*
 * Holds drawings and solids shared between families, as extension methods on Svg and as builders
 * that add shapes to a Model. Solids joins the two kinds: it runs a builder on a fresh Model and
 * draws the result on a sheet. The flat motifs paint from back to front, so the order of their
 * calls decides what shows, and they return the Svg so that calls can be chained. Larger motifs
 * are made from smaller ones, as Medal is from Coin and Diamond from Sparkle.
 */
namespace Quillmor.Assets.Art;

/// <summary>Things that appear in several families. Each fills a grid of 100 by 100; <see cref="Svg.Inset"/> places it.</summary>
internal static class Motifs
{
    private const int LaurelLeaves = 7;

    /// <summary>The four resources: the word for each in sprite names, its colour, and one lot of it, about 5 across.</summary>
    public static readonly (string Name, Colour Colour, Action<Model> Lot)[] Resources =
    [
        ("iron", Steel, m => m.Ingots(Steel.Lighter(0.15f))),
        ("oil", Copper, m => m.At(0, 0, scale: 1.4f).Barrel(Copper)),
        ("silicon", Teal, Chip),
        ("gold", Gold, m => m.At(0, 0, heading: 90).Ingots(Gold)),
    ];

    /// <summary>A sea serpent: its coils rise from the water in a row of humps, the head last, with pale eyes.</summary>
    public static void Serpent(Model m, Colour skin)
    {
        const int Coils = 7;
        for (int k = 0; k < Coils; k++)
        {
            // The absolute value keeps the humps above the water once the sine turns negative: k =
            // 4 gives sin 3.6 = -0.44 and so a rise of 1.3. The radius grows from 2.2 at the tail
            // to 3.7 beside the head.
            float along = -12 + (k * 3.2f), rise = MathF.Abs(MathF.Sin(k * 0.9f)) * 3;
            m.Ball(along, along * 0.3f, rise, 2.2f + (k * 0.25f), k % 2 == 0 ? skin : skin.Darker(0.15f));
        }
        m.Ball(11, 4.5f, 6, 4, skin.Lighter(0.1f));
        m.Ball(13, 2.5f, 8, 0.9f, Lamplight);
        m.Ball(12, 7, 8, 0.9f, Lamplight);
    }

    /// <summary>
    /// The builder must have added its shapes before Draw is called, since the model starts empty.
    /// x, y and size say where the solids go on the sheet.
    /// </summary>
    public static Svg Solids(this Svg svg, Action<Model> build, float x = 50, float y = 50, float size = 88)
    {
        var model = new Model();
        build(model);
        return model.Draw(svg, x, y, size);
    }

    public static void Chip(Model m)
    {
        // Each of the four positions gives two strips, one along each axis. A strip is 4.2 long
        // and the upper block covers its middle 2.8, so 0.7 shows at either end as a pin.
        var pins = Outline.Spread(-1, 1, 4)
            .SelectMany(at => (Vector2[][])[Outline.Rectangle(at, 0, 0.34f, 4.2f), Outline.Rectangle(0, at, 4.2f, 0.34f)]);
        m.Box(0, 0, 0, 4.8f, 4.8f, 0.8f, Teal).Mark(0.8f, Lamplight, pins);
        // The mark's height of 1.5 is the top of this block, 0.8 + 0.7, and must follow if either
        // box changes height.
        m.Box(0, 0, 0.8f, 2.8f, 2.8f, 0.7f, Gunmetal.Darker(0.3f), 0.1f)
            .Mark(1.5f, Shallows, Outline.Rectangle(0, 0, 1.2f, 1.2f));
    }

    /// <summary>
    /// Takes its place and radius directly, so it can be added to a finished motif without an
    /// Inset.
    /// </summary>
    public static Svg Sparkle(this Svg svg, float x, float y, float radius) =>
        svg.Fill(Svg.Polygons(Outline.Star(x, y, radius, 4, 0.25f)), White);

    /// <summary>
    /// The whole outline is filled first and the facets are laid over it. The lower right facet has
    /// no fill of its own: it is the first colour showing through.
    /// </summary>
    public static Svg Diamond(this Svg svg) => svg
        .Fill("M27 16h46l21 25-44 49L6 41z", "#1f9be0")
        .Fill("M27 16L6 41h26z", "#a5ebff").Fill("M27 16l5 25 18-25z", Ice).Fill("M50 16L32 41h36z", "#d8f7ff")
        .Fill("M50 16l18 25 5-25z", "#8be2ff").Fill("M73 16l-5 25h26z", "#4cc3f5")
        .Fill("M6 41h26l18 49z", "#4cc3f5").Fill("M32 41h36L50 90z", "#7fdcff").Sparkle(27, 22, 13);

    /// <summary>Two laurel branches of paired leaves, curving up from below a point round both its sides.</summary>
    public static Svg Laurel(this Svg svg, Colour colour, float x = 50, float y = 50, float radius = 38)
    {
        // The paint is made once, before either branch, and both of them use it.
        string paint = svg.Sheen(colour);
        Branch(svg);
        // Maps each x to 2x minus itself, which mirrors the first branch about the upright line
        // through the centre.
        return svg.Group($"translate({2 * x} 0) scale(-1 1)", Branch);

        void Branch(Svg side)
        {
            for (int leaf = 0; leaf < LaurelLeaves; leaf++)
            {
                // Each pair starts right below the centre and is turned clockwise about it, by 14
                // degrees for the first and 116 for the seventh. The branch so climbs the left
                // side and ends a little above the centre, and the two branches leave a gap of 28
                // degrees at the foot.
                side.Group($"rotate({14 + (17 * leaf)} {x} {y}) translate({x} {y + radius})", pair => pair
                    .Fill("M3 0q-4-7-13-5q4 7 13 5z", paint)
                    .Fill("M3 0q-3 8-13 7q3-8 13-7z", paint));
            }
        }
    }

    /// <summary>A struck disc with a glyph on its face.</summary>
    public static Svg Coin(this Svg svg, Colour rim, Colour face, string glyph) => svg
        .Circle(50, 53, 44, rim.Darker(0.45f)).Circle(50, 49, 44, svg.Sheen(rim))
        .Circle(50, 49, 35, svg.Linear(face.Darker(0.35f), face))
        .Glyph(glyph, face.Darker(0.55f), 50, 52, 54).Glyph(glyph, rim.Lighter(0.7f), 50, 49, 54);

    /// <summary>
    /// The right ribbon goes under the left one, and the coin comes last to cover the lower ends of
    /// both.
    /// </summary>
    public static Svg Medal(this Svg svg, Colour metal, Colour ribbon, string glyph) => svg
        .Fill("M82 4H58L38 42h24z", ribbon.Darker(0.3f)).Stroke("M69 7L52 40", White, 5, 0.6f)
        .Fill("M18 4h24l20 38H38z", ribbon).Stroke("M31 7l17 33", White, 5, 0.9f)
        .Inset(50, 64, 68, disc => disc.Coin(metal, metal.Darker(0.15f), glyph));

    /// <summary>
    /// Handles and stem come before the bowl, which hides the ends that run into it.
    /// </summary>
    public static Svg Cup(this Svg svg, Colour metal) => svg
        .Stroke("M28 20H11q0 24 22 27M72 20h17q0 24-22 27", metal.Darker(0.2f), 6)
        .Fill("M44 56h12v12l11 11H33l11-11z", metal.Darker(0.2f))
        .Fill("M25 9h50v22q0 29-25 30Q25 60 25 31z",
            svg.Between(new(25, 0), new(75, 0), metal, metal.Lighter(0.6f), metal, metal.Darker(0.35f)))
        .Rect(22, 7, 56, 7, 3, metal.Lighter(0.35f)).Rect(26, 78, 48, 15, 3, svg.Sheen(Timber.Darker(0.3f)))
        .Rect(39, 83, 22, 5, 1, metal)
        .Fill(Svg.Polygons(Outline.Star(50, 34, 13)), metal.Darker(0.35f));

    /// <summary>
    /// The dark ellipse inside the pale one leaves a thin lip, so the bowl looks open.
    /// </summary>
    public static Svg Chalice(this Svg svg) => svg
        .Fill("M45 50h10v24q3 10 19 14v5H26v-5q16-4 19-14z", svg.Sheen(Gold.Darker(0.1f)))
        .Ellipse(50, 65, 10, 5, Gold.Lighter(0.3f))
        .Fill("M18 16h64q0 39-32 41Q18 55 18 16z",
            svg.Between(new(18, 0), new(82, 0), Gold, Gold.Lighter(0.6f), Gold, Gold.Darker(0.4f)))
        .Ellipse(50, 16, 32, 8, Lamplight).Ellipse(50, 16, 27, 5, Gold.Darker(0.5f))
        .Circle(50, 39, 7, svg.Sheen(Enemy)).Circle(32, 34, 4, svg.Sheen(Teal)).Circle(68, 34, 4, svg.Sheen(Teal));

    public static void Crystals(Model m)
    {
        m.Cylinder(0, 0, -1, 4.4f, 1, Gunmetal, 3.8f);
        // Each shard has a heading, a lean from the level and a length. A lean of 90 stands
        // upright in the middle, while the others start 2.3 out and tip away from it.
        foreach (var (heading, lean, length) in (ValueTuple<int, int, float>[])[(0, 90, 8), (130, 58, 5), (-40, 55, 5.5f),
            (45, 50, 3)])
        {
            var foot = lean == 90 ? default : Outline.Polar(heading, 2.3f);
            var shard = m.At(foot.X, foot.Y, 0.4f, heading).Pitched(lean - 90);
            var waist = Outline.Regular(0, 0, 0.6f + (length / 8), 6, 10);
            shard.Loft(Outline.Regular(0, 0, 0.8f, 6, 10), waist, 0, length * 0.75f, Violet.Lighter(0.15f));
            // Six points at the origin, one for each corner of the waist, close the shard to a
            // tip. The two parts together measure 1.1 times the length.
            shard.Loft(waist, new Vector2[6], length * 0.75f, length * 0.35f, Violet.Lighter(0.45f));
        }
    }
}
