/*
 * Draws the combatants of a battle replay as named pictures, one set per side in that side's
 * heading and colour. Ships and carrier barges go through Afloat, which adds a wake and a shadow,
 * while squadrons and bombers set up their own canvases. The builders lay a craft out along X and
 * leave the turning to the model frame they are given, so the same geometry serves both sides.
 */
namespace Quillmor.Assets.Art;

/// <summary>What fights in a replay: the left side heading up to the right and the right side down to the left.</summary>
internal sealed class BattleFleets : Family
{
    private const float Scale = 1.4f;
    private const float BargeLength = 36;

    /// <summary>Any longer, and the two rows of a formation would touch.</summary>
    private const float LongestHull = 70;

    public override IEnumerable<(string, Svg)> Draw()
    {
        foreach (var (side, heading, colour) in new[] { ("left", 270f, Own), ("right", 90f, Enemy) })
        {
            foreach (var kind in Enum.GetValues<ShipKind>())
            {
                for (int level = 1; level <= ShipModels.Levels; level++)
                {
                    // The lambda captures the loop's own level variable, which changes on the next
                    // pass; this works because Afloat runs the builder before it returns the
                    // picture.
                    yield return ($"fleet_{side}_{(int)kind}_{level}",
                        Afloat(ShipModels.Length(kind, level), heading, m => m.Ship(kind, level, colour)));
                }
            }

            foreach (var (level, grade) in new[] { (110, 2), (120, 3), (130, 4) })
            {
                yield return ($"fleet_{side}_{(int)ShipKind.Carrier}_{level}",
                    Afloat(BargeLength, heading, m => Barge(m, grade, colour)));
            }

            yield return ($"squadron_{side}", Squadron(heading, colour));
            yield return ($"bomber_{side}", Bomber(heading, colour));
        }
    }

    private static Svg Afloat(float length, float heading, Action<Model> build)
    {
        var model = new Model();
        build(model.At(0, 0, heading: heading));
        var svg = new Svg(84, 72, 84);
        // Hulls up to 50 long keep the full scale, since 70 / 1.4 = 50. A hull of 60 would get 70
        // / 60 = 1.17, while a barge of 36 stays at 1.4.
        var camera = new Camera(svg.Size / 2, MathF.Min(Scale, LongestHull / length));
        // The innermost call runs first, so the wake goes down before the shadow, and the craft is
        // drawn last.
        return model.Draw(model.DrawShadow(svg.Wake(camera, length, heading), camera), camera);
    }

    /// <summary>A mech cannot swim.</summary>
    private static void Barge(Model m, int grade, Colour side)
    {
        m.Hull(BargeLength, 17, 2.4f, Steel).Band(0.55f, 0.85f, side).Top(Asphalt)
            .Mark(2.4f, Amber, Outline.Spread(-14, 12, 2).Select(x => Outline.Rectangle(x, 0, 0.7f, 7)));
        m.At(-2, 0, 2.4f, scale: 1.05f).Mech(grade, side);
    }

    private static Svg Squadron(float heading, Colour side)
    {
        var model = new Model();
        foreach (var at in Outline.Points(16, 0, -6, -26, -6, 26))
        {
            // The first frame turns the whole formation and lifts it to 22; the second places a
            // jet within it, so the leader at 16 stays ahead of the wingmen at -6 on either
            // heading.
            var jet = model.At(0, 0, 22, heading).At(at.X, at.Y, scale: 4.2f);
            jet.Jet(Plaster.Mix(side, 0.3f));
            jet.Glow(-3.4f, 0, 0.6f, 0.8f, Flame);
        }

        var camera = new Camera(new(70, 66), 1);
        return model.Draw(model.DrawShadow(new Svg(150, 110, 150), camera), camera);
    }

    private static Svg Bomber(float heading, Colour side)
    {
        var model = new Model();
        var m = model.At(0, 0, heading: heading);
        var paint = Steel.Lighter(0.25f);
        m.Tube(new(-22, 0, 0), new(-8, 0, 0), 1, paint, 2.6f);
        m.Tube(new(-8, 0, 0), new(15, 0, 0), 2.6f, paint).Band(0.05f, 0.16f, side).Band(0.92f, 1, Glass);
        m.At(15, 0).Pitched(-90).Dome(0, 0, 0, 2.6f, paint, 6);
        m.Extrude(Outline.Points(-21, 1.4f, -14, 2, -20, 9, -23, 9), 0, 0.5f, side);
        foreach (int flank in (int[])[-1, 1])
        {
            // Multiplying each Y by flank mirrors the wing, which also reverses the order in which
            // its corners run.
            m.Prism(Outline.Points(8, flank * 2.6f, -6, flank * 27, -10, flank * 27, -2, flank * 2.6f), 0.6f, 0.6f, paint)
                .Mark(1.2f, side, Outline.Regular(-4.6f, flank * 20.5f, 1.9f, 12));
            m.Prism(Outline.Points(-16, flank * 1.8f, -21, flank * 10, -23.5f, flank * 10, -21, flank * 1.8f), 0, 0.4f, paint);
            foreach (var at in Outline.Points(4, flank * 8, 0.5f, flank * 14.5f))
                m.Tube(new(at.X - 3, at.Y, -0.7f), new(at.X + 4, at.Y, -0.7f), 1.3f, Gunmetal).Top(Night);
        }

        return model.Draw(new Svg(130, 84), 50, 32, 86);
    }
}
