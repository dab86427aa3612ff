/*
 * Draws the pictures that a battle replay is made of, and returns each with its name: layers of
 * sea, the two letters of the versus sign, puffs and flashes, and projectiles. Cloud, Letter,
 * Torpedo, Missile, Tracer and Rocket are shared shapes that take colours, or a canvas and the
 * place of the nose. A picture's coordinates run to 100 across unless a third argument to Svg sets
 * another width, and many shapes are placed around the picture's centre. Waves and the jet are
 * turned by the same course, in opposite directions.
 */
namespace Quillmor.Assets.Art;

/// <summary>The replay's sea and projectiles, and the wisps of fire, smoke and foam that make its effects.</summary>
internal sealed class BattleEffects : Family
{
    /// <summary>The slope of a ship's course on the screen.</summary>
    private const float Course = 26.5f;

    /// <summary>The same as <c>Theme.BattleSea</c> in the client.</summary>
    private static readonly Colour Water = "#146a9c";
    private static readonly Colour Deep = "#082442";
    private static readonly Colour Foam = "#e9f8ff";
    private static readonly Colour Ember = "#e0401a";

    /// <summary>
    /// The list is built in full when Draw is called, not picture by picture as it is read.
    /// </summary>
    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("battle_waves", Waves()),
        ("battle_calm", Calm()),
        ("battle_depths", Depths()),
        ("versus_v", Letter("M8 10h25l17 50 22-50h25L58 90H34z", Ice, Own)),
        ("versus_s", Letter(
            "M92 10l-7 20H45l-3 10h28q16 0 12 16l-5 18q-4 16-20 16H8l7-20h39l3-10H30q-16 0-12-16l5-18q4-16 20-16z", Bad, Enemy)),
        ("fx_flame", Cloud(svg => svg.Radial(0.5f, 0.5f, 0.5f, "#ffe98a", "#ffb52e", Flame, Ember.Faded(0.8f), Ember.Faded(0)))),
        ("fx_core", Wisp().Glow(50, 50, 50, 48, "#ffc93c").Glow(50, 50, 32, 30, "#fffbe0")),
        ("fx_smoke", Cloud(svg => Billow(svg, "#565b66", "#20242e"))),
        ("fx_steam", Cloud(svg => Billow(svg, White, "#cfe2ee"))),
        ("fx_flash", Wisp().Glow(50, 50, 50, 50, Amber, 0.7f).Fill(Svg.Polygons(Outline.Star(50, 50, 46, 8, 0.26f)), "#fff3c0")
            .Glow(50, 50, 26, 26, White)),
        ("fx_spark", new Svg(48, 12).Glow(50, 12, 50, 9, Flame).Ellipse(56, 12, 30, 3, "#fff3c0")),
        ("fx_foam", new Svg(48, 12).Glow(50, 12, 50, 12, Foam, 0.55f)
            .Stroke("M8 14q20-5 40-2t44-2M26 20l30-1M50 5l26-1", White, 2, 0.8f)),
        ("fx_ring", Ring()),
        ("fx_muzzle", Muzzle()),
        ("fx_plume", Plume()),
        ("fx_wake", Wake()),
        ("fx_torpedo", Torpedo(new Svg(160, 12, 320), 316)),
        ("fx_missile", Missile(new Svg(140, 140), 4)),
        ("tank_bullet", Tracer(Lamplight, Flame)),
        ("aircraft_bullet", Tracer(White, Ice)),
        ("rocket_fire_bullet", Rocket(Enemy)),
        ("rocket_bullet", Rocket(Gunmetal)),
        ("cva_bullet", Jet()),

        // These two stop short of their target, so their noses lie far ahead of the picture's centre.
        ("ss_bullet", Torpedo(new Svg(680, 24, 680), 676)),
        ("fleet_rocket", Missile(new Svg(220, 220), 0)),
    ];

    private static Svg Wisp() => new(48, 48);

    /// <summary>
    /// The last stop is the shade at zero opacity, so a puff has no hard edge and overlapping puffs
    /// blend.
    /// </summary>
    private static string Billow(Svg svg, Colour lit, Colour shade) =>
        svg.Radial(0.46f, 0.44f, 0.5f, lit, lit.Mix(shade, 0.5f).Faded(0.9f), shade.Faded(0.6f), shade.Faded(0));

    /// <summary>
    /// The paint is a function because a gradient belongs to the picture that uses it, and the
    /// picture is only made in here.
    /// </summary>
    private static Svg Cloud(Func<Svg, string> paint)
    {
        var svg = Wisp();
        // The seven radii are 21, 26, 23, 28, 25, 22 and 27, uneven enough to look like a cloud.
        // The widest reaches 21 + 28 = 49 from the centre, just inside the picture's 50.
        foreach (var (index, at) in Outline.Regular(50, 50, 21, 7).Index())
            svg.Circle(at.X, at.Y, 21 + (index * 5 % 8), paint(svg));
        // The middle puff comes last, to cover the seams where the outer ones meet.
        return svg.Circle(50, 50, 36, paint(svg));
    }

    private static Svg Ring()
    {
        var svg = new Svg(48, 24);
        // Clear is foam at zero opacity, so the colour keeps its hue as it fades.
        var clear = Foam.Faded(0);
        // The foam is strongest at the last stop but one, then drops to nothing at the rim, which
        // gives a sharp crest with a faint wash inside it.
        return svg.Ellipse(50, 25, 50, 25,
            svg.Radial(0.5f, 0.5f, 0.5f, clear, clear, Foam.Faded(0.1f), Foam.Faded(0.25f), Foam, clear));
    }

    private static Svg Muzzle()
    {
        var svg = new Svg(96, 48);
        // The flash starts at (50, 25), the centre of a picture 100 by 50, and its longest tongue
        // ends at x = 99. The gradient spans the same 50 to 99, so a change to the path needs one
        // there too.
        return svg.Glow(68, 25, 32, 20, Flame, 0.7f)
            .Fill("M50 25l13-14 1 8 16-6-3 7 22 5-22 5 3 7-16-6-1 8z",
                svg.Between(new(50, 0), new(99, 0), White, Lamplight, Flame))
            .Glow(60, 25, 14, 8, White);
    }

    /// <summary>A column of water that stands on the picture's centre.</summary>
    private static Svg Plume()
    {
        var svg = new Svg(96, 96);
        // Five jets rise from the same foot, between x = 44 and 56. The tallest, with its tip at
        // (50, 3), is drawn last and stands before the others.
        foreach (var top in Outline.Points(32, 28, 69, 25, 41, 12, 60, 14, 50, 3))
        {
            svg.Fill($"M44 51Q{top.X - 4} {top.Y + 14} {top.X} {top.Y}Q{top.X + 5} {top.Y + 14} 56 51z",
                svg.Linear(White, Foam, Ice.Faded(0.6f)))
                .Glow(top.X, top.Y + 5, 6, 7, White, 0.8f);
        }

        return svg.Glow(50, 50, 20, 8, White);
    }

    /// <summary>The V behind a bow that lies at the picture's right edge.</summary>
    private static Svg Wake()
    {
        var svg = new Svg(124, 60, 124);
        // The gradient runs backwards from the bow at x = 122, so the wake fades out with
        // distance. The fill and the stroke share it.
        string fading = svg.Between(new(122, 0), new(2, 0), Foam.Faded(0.6f), Foam.Faded(0.26f), Foam.Faded(0));
        return svg.Fill("M122 30Q84 14 4 3q52 15 74 27Q56 42 4 57q80-11 118-27z", fading, 0.7f)
            .Stroke("M10 4q74 10 112 26Q84 46 10 56", fading, 0.8f).Glow(52, 30, 50, 8, Ice.Lighter(0.5f), 0.45f);
    }

    /// <summary>
    /// Each x is counted back from the nose, so the same torpedo fits canvases of different
    /// lengths. The trail starts 150 units behind the nose, which is the room the canvas must have.
    /// </summary>
    private static Svg Torpedo(Svg svg, float nose) => svg
        .Fill($"M{nose - 26} 9L{nose - 150} 1v22l124-8z",
            svg.Between(new(nose - 26, 0), new(nose - 150, 0), White, Foam.Faded(0.45f), Foam.Faded(0)))
        .Glow(nose - 20, 12, 24, 11, Foam, 0.8f)
            .Rect(nose - 34, 8.5f, 34, 7, 3.5f, svg.Sheen(Gunmetal)).Rect(nose - 9, 8.5f, 9, 7, 3.5f, Amber);

    private static Svg Tracer(Colour core, Colour glow)
    {
        var svg = new Svg(240, 30, 240);
        // The streak trails off to the left edge while the bright head sits about x = 120, the
        // middle of the picture, so the picture's centre marks where the shot is.
        return svg.Fill("M124 9L0 15l124 6z", svg.Between(new(124, 0), new(0, 0), core, glow.Faded(0.7f), glow.Faded(0)))
            .Glow(120, 15, 26, 15, glow).Ellipse(122, 15, 12, 5, White);
    }

    private static Svg Rocket(Colour tip)
    {
        var svg = new Svg(240, 30, 240);
        // The smoke widens from 6 units at the engine to 20 at the left edge. The body runs from x
        // = 106 to a tip at 143, around the picture's centre at 120.
        return svg.Fill("M106 12L0 5v20l106-7z",
            svg.Between(new(106, 0), new(0, 0), White, Plaster.Faded(0.5f), Plaster.Faded(0)))
            .Glow(92, 15, 28, 11, Flame).Ellipse(98, 15, 13, 3.5f, "#fff3c0").Fill("M104 6l12 9-12 9z", tip)
            .Rect(106, 11.5f, 26, 7, 1, svg.Sheen(Plaster)).Fill("M132 11.5l11 3.5-11 3.5z", tip);
    }

    /// <summary>A missile with its nose up, and its flame.</summary>
    private static Svg Missile(Svg svg, float nose) => svg.Group($"translate(50 {nose})", g => g
        .Fill("M-2 36L-6 95H6L2 36z", g.Linear(White, Plaster.Faded(0.4f), Plaster.Faded(0))).Glow(0, 48, 8, 19, Flame)
        .Fill("M-2 35q-1 9 2 22 3-13 2-22z", "#fff3c0").Fill("M0 22l-7 12v3l7-3 7 3v-3z", Enemy)
        .Rect(-2.6f, 9, 5.2f, 26, 0.6f, g.Between(new(-2.6f, 0), new(2.6f, 0), White, Plaster, Steel))
        .Fill("M-2.6 9.4Q-2.4 3 0 0q2.4 3 2.6 9.4z", Enemy).Rect(-2.6f, 13, 5.2f, 1.6f, 0, Gunmetal));

    /// <summary>Seen from above, so that it may be turned about for the defender.</summary>
    private static Svg Jet() => new Svg(300, 300).Inset(50, 50, 100, turn: -Course, draw: g => g
        .Fill("M34 48.5L0 50l34 1.5z", g.Between(new(34, 0), new(0, 0), White, White.Faded(0))).Glow(32, 50, 8, 3.5f, Flame)
        .Stroke("M72 50l-12-2.5-14-12h-4l4 12-6 .5-4-5h-2l1 7-1 7h2l4-5 6 .5-4 12h4l14-12z",
            Gunmetal, 0.8f, fill: g.Sheen(Plaster))
        .Ellipse(62, 50, 4, 1.3f, Navy));

    private static Svg Letter(string path, Colour glow, Colour colour)
    {
        // The dark stroke is 13 wide and the white one over it 4, so 4.5 units of dark outline
        // show on each side.
        var svg = new Svg(46, 46);
        return svg.Stroke(path, Night, 13)
            .Stroke(path, White, 4, fill: svg.Linear(glow.Lighter(0.4f), colour, colour.Darker(0.2f)));
    }

    /// <summary>A tile of ripples. The sea runs along the ships' course, so they are turned to lie level on the screen.</summary>
    private static Svg Waves()
    {
        const float Side = 400;
        var svg = new Svg(Side, Side, Side);
        // The fixed seed gives the same sea on each run. The draws come in a set order, so one
        // more or one fewer in the loop changes the waves after it.
        var dice = new Random(11);
        for (int wave = 0; wave < 64; wave++)
        {
            // Each wave gets a random spot within its own cell of an 8 by 8 grid, which keeps them
            // from bunching up. Wave 11 falls in column 3, row 1, so its x lies from 150 to 200
            // and its y from 50 to 100.
            var at = (new Vector2(wave % 8, wave / 8) + new Vector2(dice.NextSingle(), dice.NextSingle())) * Side / 8;
            float strength = dice.NextSingle();
            bool isSwell = wave % 3 == 0;
            // Nine copies, shifted by -400, 0 and 400 each way, make a wave that crosses one edge
            // come in again at the opposite one, so the tile repeats without a seam.
            var copies = Outline.Spread(-Side, Side, 3)
                .SelectMany(x => Outline.Spread(-Side, Side, 3).Select(y => at + new Vector2(x, y)));
            // Keeps the copies whose centre lies on the tile or less than 90 units outside it. A
            // swell is 170 wide and so reaches 85 from its centre, which means no copy that would
            // show is dropped.
            foreach (var copy in copies.Where(p => MathF.Max(MathF.Abs(p.X - 200), MathF.Abs(p.Y - 200)) < 290))
            {
                // A ripple's opacity grows with the square of its strength, so most stay faint:
                // 0.5 gives 0.165, and the strongest come near 0.36. The discard is there because
                // a conditional expression cannot stand as a statement.
                svg.Inset(copy.X, copy.Y, isSwell ? 170 : 26 + (26 * strength), turn: Course, draw: g => _ = isSwell
                    ? g.Glow(50, 50, 50, 15, strength < 0.5f ? Navy : Shallows, strength < 0.5f ? 0.24f : 0.1f)
                    : g.Stroke("M4 52q12-10 23-2t23 0 23 0 23-2", Foam, 3.4f, 0.1f + (0.26f * strength * strength)));
            }
        }

        return svg;
    }

    /// <summary>Calm water, to hide the line from which the two halves of the sea run apart.</summary>
    private static Svg Calm()
    {
        var svg = new Svg(40, 160);
        // The stops mirror each other, so the strip is solid only along its middle and melts into
        // the sea on both sides.
        Colour[] stops = [Water.Faded(0), Water.Faded(0.7f), Water, Water.Faded(0.7f), Water.Faded(0)];
        return svg.Rect(0, 0, 100, 400, 0, svg.Between(default, new(100, 0), stops));
    }

    /// <summary>The water darkens towards the viewer.</summary>
    private static Svg Depths()
    {
        var svg = new Svg(100, 20);
        // The opacity goes from 0 through 0.2 to 0.58, so most of the darkening falls in the lower
        // half.
        return svg.Rect(0, 0, 100, 20, 0, svg.Linear(Deep.Faded(0), Deep.Faded(0.2f), Deep.Faded(0.58f)));
    }
}
