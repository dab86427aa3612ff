/*
 * Paints the title screen's layers as separate pictures: the sea, the name, three ships under way
 * and a small anchor sign. Seascape works from back to front on one canvas, and later layers hide
 * the lower edges of earlier ones, so the order of its calls matters. Sky and Waves draw from one
 * shared random sequence. The sky, the sun, the sea and the glitter all take their places from
 * Horizon and SunX.
 */
namespace Quillmor.Assets.Art;

/// <summary>The title screen: a sea at sunrise, the ships that ride on it, and the game's name.</summary>
internal sealed class Title : Family
{
    // Large enough for the widest phone and for a tablet.
    private const float Width = 700;
    private const float Height = 360;
    private const float Horizon = 168;
    private const float SunX = Width / 2;

    private static readonly Colour Dawn = "#ffc98a";
    private static readonly Colour Haze = "#5d6f9e";

    /// <summary>Strokes in a box 40 high, each with its width.</summary>
    private static readonly (string Strokes, float Width)[] Letters =
    [
        ("M0 20a19 20 0 1 0 38 0a19 20 0 1 0-38 0M21 28q10 24 36 24", 38),
        ("M0 0v26a14 14 0 0 0 28 0V0", 28),
        ("M0 0v40", 0),
        ("M0 0v40h21", 18),
        ("M0 0v40h21", 19),
        ("M0 40V0l18 29L36 0v40", 36),
        ("M0 20a19 20 0 1 0 38 0a19 20 0 1 0-38 0", 38),
        ("M0 40V0h14a11.5 11.5 0 0 1 0 23H0M13 23l13 17", 26),
    ];

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("title_sea", Seascape()),
        ("title_name", Lettering()),
        ("title_carrier", Underway(ShipKind.Carrier, 5, heading: -14)),
        ("title_cruiser", Underway(ShipKind.Cruiser, 6, heading: 108)),
        ("title_destroyer", Underway(ShipKind.Destroyer, 4, heading: -24)),
        ("server_select", new Svg(20, 20, 24)
            .Stroke("M12 7v14M8.5 10.5h7M4 14q1 7 8 7t8-7", Amber, 1.8f).Stroke(Glyphs.Ring(12, 5, 2), Amber, 1.8f)),
    ];

    private static Svg Seascape()
    {
        // The fixed seed gives the same stars and waves on each run. Sky takes three numbers a
        // star before Waves starts, so changing the number of stars also moves every crest.
        var random = new Random(7);
        var svg = new Svg(Width, Height, Width);
        Sky(svg, random);
        svg.Rect(0, Horizon, Width, Height - Horizon, 0, svg.Linear("#5d93b4", Sea.Darker(0.12f), "#115585", "#0a2f52"));
        // The glow is centred on the horizon and would reach 62 units up into the sky; the clip
        // keeps it on the water.
        svg.Clip($"M0 {Horizon}H{Width}V{Height}H0z", sea => sea.Glow(SunX, Horizon, 190, 62, Dawn, 0.6f));
        Waves(svg, random);
        Islet(svg, 548, 190);
        // Laid on last, so it darkens the waves too, from nothing at 240 to half at the bottom
        // edge.
        return svg.Rect(0, 240, Width, Height - 240, 0, svg.Linear(Night.Faded(0), Night.Faded(0.5f)));
    }

    private static void Sky(Svg svg, Random random)
    {
        // One unit taller than the horizon, so that no gap shows at the seam; the sea covers the
        // excess.
        svg.Rect(0, 0, Width, Horizon + 1, 0, svg.Linear("#0a1c38", "#112f58", "#1f4d7e", "#55709f", "#e9a57e"));
        for (int star = 0; star < 70; star++)
        {
            float y = random.NextSingle() * 90;
            // Stars fade towards the horizon: full 0.8 opacity at the top, 0.4 at 45, none at 90.
            svg.Circle(random.NextSingle() * Width, y, 0.25f + (random.NextSingle() * 0.4f), White, 0.8f * (1 - (y / 90)));
        }

        svg.Glow(SunX, Horizon, 290, 62, Flame.Lighter(0.35f), 0.6f).Glow(SunX, Horizon, 80, 42, Lamplight, 0.9f);
        // The centre lies 3 below the horizon, so only the top 16 units of the disc remain once
        // the sea is painted.
        svg.Circle(SunX, Horizon + 3, 19, "#fff4d6");
        foreach (var (x, y, length) in (ReadOnlySpan<(float, float, float)>)
            [(130, 112, 130), (205, 136, 110), (560, 98, 120), (480, 140, 130), (625, 128, 90), (45, 84, 90)])
        {
            // Lower clouds take more of the dawn: its opacity is 0.44 at y 84 and 0.74 at y 140.
            string lit = svg.Linear(Haze.Lighter(0.1f).Faded(0.25f), Dawn.Faded(y / 190));
            // The four upper curves advance 0.25, 0.27, 0.2 and 0.28 of the length, together
            // exactly one length, and their rises and falls cancel out. The last curve can
            // therefore run straight back to the start; keep both sums when reshaping a cloud.
            svg.Fill($"M{x - (length / 2)} {y}q{length * 0.12f} -5 {length * 0.25f} -4q{length * 0.12f} -9 {length * 0.27f} -3" +
                $"q{length * 0.12f} -3 {length * 0.2f} 2q{length * 0.16f} 0 {length * 0.28f} 5q{-length / 2} 3 {-length} 0z",
                lit);
        }

        svg.Fill("M0 169v-20l30-9 28 7 36-19 22 9 18-4 40 22 26 3 44 11z", Haze);
        svg.Fill("M455 169l40-10 22 2 42-16 26 7 34-15 40 13 41-5v24z", Haze);
        svg.Fill("M0 169v-9l44-10 26 6 34-8 38 14 46 7zM560 169l48-10 30 3 34-10 28 5v12z", Haze.Darker(0.35f));
        svg.Stroke("M168 78q4-4 7 0q3-4 7 0M186 88q3-3 5 0q2-3 5 0M522 118q3-3 6 0q3-3 6 0", Paper, 0.7f, 0.8f);
    }

    /// <summary>Crests grow towards the viewer, and those in the sun's path catch its light.</summary>
    private static void Waves(Svg svg, Random random)
    {
        for (int crest = 0; crest < 420; crest++)
        {
            bool glitters = crest % 3 == 0;
            // The power pushes values towards 0, crowding crests at the horizon as distance would:
            // a random 0.5 becomes about 0.35, or 0.22 for a glittering one.
            float near = MathF.Pow(random.NextSingle(), glitters ? 2.2f : 1.5f);
            float y = Horizon + 1 + (near * (glitters ? 90 : Height - Horizon));
            float x = glitters
                ? SunX + ((random.NextSingle() - random.NextSingle()) * (22 + (70 * near)))
                : random.NextSingle() * Width;
            float half = 1.5f + (near * 5) + (random.NextSingle() * 2);
            var (colour, opacity) = glitters ? (Lamplight, 0.85f - (near * 0.6f)) : (Ice, 0.2f);
            // The t command mirrors the first curve, so each stroke rises, then dips, and spans
            // twice half.
            svg.Stroke($"M{x - half:0.#} {y:0.#}q{half / 2:0.#} {-near * 2.4f:0.#} {half:0.#} 0t{half:0.#} 0",
                colour.Lighter(0.4f), 0.35f + (near * 0.5f), opacity);
        }
    }

    private static void Islet(Svg svg, float x, float y)
    {
        svg.Glow(x, y + 3, 66, 17, Shallows, 0.6f);
        svg.Ellipse(x, y + 2, 46, 9.5f, Paper, 0.5f).Ellipse(x, y + 1, 43, 8.5f, Sand.Darker(0.15f));
        svg.Ellipse(x, y - 1, 37, 7.5f, svg.Linear(Grass.Darker(0.15f), Leaf.Darker(0.2f)));
        var m = new Model();
        // The lighthouse is stacked by hand: tower to 24, gallery to 24.9, lamp to 28.3, then the
        // roof. The glow at 26.5 sits inside the lamp, so it has to move with them.
        m.Cylinder(0, 0, 0, 3.6f, 24, White, topRadius: 2.3f).Band(0.22f, 0.4f, Enemy).Band(0.62f, 0.8f, Enemy);
        m.Cylinder(0, 0, 24, 3.3f, 0.9f, Gunmetal);
        m.Cylinder(0, 0, 24.9f, 1.9f, 3.4f, Lamplight);
        m.Cylinder(0, 0, 28.3f, 2.7f, 2.8f, Enemy, topRadius: 0.2f);
        m.Glow(0, 0, 26.5f, 10, Lamplight, 0.6f);
        m.Box(8, -5, 0, 7, 5, 4, Plaster).Windows(1);
        m.Gable(8, -5, 4, 8, 6, 2.6f, Brick);
        foreach (var (treeX, treeY) in (ReadOnlySpan<(float, float)>)[(-7, 5), (-5, 8), (-9, 9), (10, -11)])
            m.At(treeX, treeY).Tree();
        // A fixed camera, not a fitted one, since the model must stand at a set place and scale on
        // the islet already painted.
        m.Draw(svg, new Camera(new(x - 4, y - 2), 1.5f));
    }

    private static Svg Underway(ShipKind kind, int level, float heading)
    {
        var model = new Model();
        model.At(0, 0, heading: heading).Ship(kind, level, Own);
        var camera = model.Fit(50, 34, 84);
        return model.Draw(new Svg(180, 130).Wake(camera, ShipModels.Length(kind, level), heading), camera);
    }

    private static Svg Lettering()
    {
        // The view is 333 units wide to hold the whole name: it starts at 11, and the letters take
        // 203 and the seven gaps between them 105, which ends at 319 before the stroke's
        // thickness. A changed letter or spacing needs a new width.
        var svg = new Svg(285, 72, 333);
        string gold = svg.Between(new(0, -4), new(0, 48), "#fff6d8", Lamplight, Amber, Copper.Lighter(0.15f));
        // The dark pass must come first: being 3.5 thicker and 2.5 lower, it shows around the gold
        // as an outline and a shadow.
        Write(Night, thickness: 10, drop: 2.5f);
        Write(gold, thickness: 6.5f, drop: 0);
        return svg;

        void Write(string paint, float thickness, float drop)
        {
            const float Spacing = 15;
            float x = 11;
            foreach (var (strokes, width) in Letters)
            {
                svg.Group($"translate({x} {14 + drop})", letter => letter.Stroke(strokes, paint, thickness));
                // Widths measure the bare strokes, so Spacing must also make room for their
                // thickness. The single upright has width 0 and moves the pen by 15 alone.
                x += width + Spacing;
            }
        }
    }
}
