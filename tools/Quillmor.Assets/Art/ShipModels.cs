/*
 * Builds the ships, and a walking rocket launcher, as solids whose size, paint and weapons grow
 * with a level or grade. Ship works out a Design, which holds the length and colours for one
 * level, and passes it to the builder for its kind. Builders place parts by Design.X, a share of
 * the length, so fittings keep their places as the hull grows. Surface ships lay their hull
 * through Deck and then build upwards from the place it returns, while Submarine shapes its own
 * hull from tubes. Wake is separate: it paints flat foam on the sheet through a camera, without a
 * Model.
 */
namespace Quillmor.Assets.Art;

/// <summary>The kinds of ship, numbered as in the army table.</summary>
internal enum ShipKind
{
    /// <summary>
    /// The later kinds count on from 1, so moving or inserting one renumbers those after it.
    /// </summary>
    Cruiser = 1,
    Destroyer,
    Submarine,
    Carrier,
}

/// <summary>
/// The one model of each ship: afloat at z 0, bow towards +x, at most 62 long, and trimmed in its side's colour.
/// </summary>
internal static class ShipModels
{
    /// <summary>
    /// Levels run from 1 to this number and Paints needs an entry for each, since Ship reads
    /// Paints[level - 1].
    /// </summary>
    public const int Levels = 7;

    /// <summary>The paint darkens with the level, and the last one is trimmed in gold.</summary>
    private static readonly Colour[] Paints = ["#aebdcb", "#9db0c6", "#8aa2bf", "#7590b3", "#5f789e", "#4a5d80", "#36425e"];

    /// <summary>
    /// The switch binds tighter than the plus, so each level adds 2.6 to the kind's own base. Small
    /// submarines lose 3 more for each level below 3, which gives 28.6, 34.2 and 39.8 for the first
    /// three. The longest is a carrier of level 7, at 60.2.
    /// </summary>
    public static float Length(ShipKind kind, int level) => (2.6f * level) + kind switch
    {
        ShipKind.Cruiser => 38,
        ShipKind.Carrier => 42,
        ShipKind.Submarine => 32 - (3 * Math.Max(0, 3 - level)),
        _ => 32,
    };

    public static void Ship(this Model m, ShipKind kind, int level, Colour side)
    {
        var design = new Design(level, Length(kind, level), Paints[level - 1], side, level == Levels ? Gold : side);
        // Carrier is the fallback here and 32 is the fallback in Length, so a new kind needs an
        // arm in both. The delegate's type is written out to give the method names a common type.
        Action<Model, Design> build = kind switch
        {
            ShipKind.Cruiser => Cruiser,
            ShipKind.Destroyer => Destroyer,
            ShipKind.Submarine => Submarine,
            _ => Carrier,
        };
        build(m, design);
    }

    /// <summary>The foam around a hull. It lies under everything, so it is drawn first.</summary>
    public static Svg Wake(this Svg svg, Camera camera, float length, float heading)
    {
        // The rim goes straight to the camera and not through a Model, so it has to be turned to
        // the ship's heading here.
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(heading));
        foreach (float spread in (float[])[1, 1.25f, 1.55f])
        {
            // The rings grow mainly in width and fade with the cube of the spread: the first has
            // an opacity of 0.3 and the last, at 1.55, about 0.08. They overlap, so the foam is
            // thickest against the hull.
            var rim = Model.Waterline(length * (0.85f + (spread * 0.13f)), length * 0.21f * spread);
            svg.Fill(camera.Path(rim.Select(p => new Vector3(Vector2.Transform(p, turn), 0))), Ice.Lighter(0.7f),
                0.3f / (spread * spread * spread));
        }

        return svg;
    }

    /// <summary>The rocket walker, about 20 high, in grades 1 to 4.</summary>
    public static void Mech(this Model m, int grade, Colour side)
    {
        // Grades 1 to 4 take paints 0, 2, 4 and 6. A fifth grade would read past the end of the
        // table.
        var paint = Paints[(2 * grade) - 2].Lighter(0.15f);
        var trim = grade == 4 ? Gold : side;
        m.Box(0, 0, 8, 4, 5, 2.5f, Gunmetal);
        m.Box(0, 0, 10.5f, 6, 6, 5.5f, paint, -0.7f).Band(0.1f, 0.25f, trim)
            .Panel(1, 0.18f, 0.82f, 0.5f, 0.85f, Ice.Lighter(0.4f));
        m.Box(0, 0, 16, 7.4f, 7.4f, 1.5f, paint, 1.4f).Top(side);
        m.Rod(new(-2, 0, 17.5f), new(-2.5f, 0, 22), 0.3f, White);
        foreach (int flank in (int[])[-1, 1])
        {
            // The flank's sign also shifts the leg along x, one forward and one back by 0.8, so
            // the walker stands in mid-stride.
            var leg = m.At(flank * 0.8f, flank * 3.8f);
            leg.Box(0.6f, 0, 0, 6.5f, 3.4f, 1.5f, Gunmetal, 0.5f);
            // The points are pairs of x and height. The shin runs from the top of the foot at 1.5
            // up to 5.5, where the thigh starts on the same edge from -3 to 0.
            leg.Extrude(Outline.Points(-1, 1.5f, 1.4f, 1.5f, 0, 5.5f, -3, 5.5f), 0, 2.4f, paint);
            leg.Extrude(Outline.Points(-3, 5.5f, 0, 5.5f, 2, 10, -1.6f, 10), 0, 2.6f, paint).Top(trim);
            RocketRack(m.At(0, flank * 5.8f, 13.5f).Pitched(15), grade > 1 ? 2 : 1, paint, trim);
            // Guns under the racks come with grade 3, and grade 4 adds a third rack on the roof.
            if (grade > 2)
            {
                m.Tube(new(-1, flank * 5.4f, 11.5f), new(8, flank * 5.4f, 11.5f), 0.9f, Gunmetal).Band(0.75f, 0.85f, trim)
                    .Top(Night);
            }
        }

        if (grade == 4)
            RocketRack(m.At(0, 0, 18.2f).Pitched(15), 2, paint, trim);
    }

    private static void RocketRack(Model m, int rows, Colour paint, Colour trim)
    {
        m.Box(0, 0, 0, 7, 4, 0.4f + (2 * rows), paint).Top(trim).Panel(1, 0.05f, 0.95f, 0.06f, 0.94f, Night);
        for (int rocket = 0; rocket < 2 * rows; rocket++)
        {
            // Rockets go in pairs, and the whole-number division puts 0 and 1 at height 1.2 and 2
            // and 3 at 3.2. They start at the front face, x = 3.5, and stick out by 1.9.
            var at = new Vector3(3.5f, rocket % 2 == 0 ? -0.95f : 0.95f, 1.2f + (rocket / 2 * 2));
            m.Tube(at, at with { X = 5.4f }, 0.75f, Bad, 0.1f);
        }
    }

    private static void Cruiser(Model m, Design d)
    {
        float beam = d.Length * 0.22f;
        var deck = Deck(m, d, beam, 3.2f, Sand.Mix(Timber, 0.35f));
        // One barrel at level 1, two from 2 to 5, three from 6.
        int barrels = d.Level switch { 1 => 1, < 6 => 2, _ => 3 };
        float gun = 1.05f + (d.Level * 0.05f);
        deck.Box(d.X(-0.06f), 0, 0, d.X(0.34f), beam * 0.62f, 2.6f, d.Upper, 0.2f).Ribs(1.8f, Navy, 0.35f, 0.45f, 0.7f);
        // Whole-number division gives one storey at level 1, two from level 2 and three from level
        // 5.
        Bridge(deck.At(d.X(0.04f), 0, 2.6f), d, 1 + ((d.Level + 1) / 3));
        foreach (float x in Outline.Spread(-0.19f, -0.09f, d.Level < 4 ? 1 : 2))
            deck.Cylinder(d.X(x), 0, 2.6f, 1.8f, 5, d.Upper, 1.5f).Band(0.55f, 0.8f, d.Side).Band(0.9f, 1, Night).Top(Night);
        // From level 3 the front turret moves forward from 0.22 to 0.29, clear of the raised
        // turret that is added at 0.17.
        deck.At(d.X(d.Level < 3 ? 0.22f : 0.29f), 0, scale: gun).Turret(barrels, d.Trim);
        if (d.Level >= 2)
            deck.At(d.X(-0.33f), 0, 0, 180, gun).Turret(barrels, d.Trim);
        if (d.Level >= 3)
        {
            deck.Cylinder(d.X(0.17f), 0, 0, 2.3f, 2.4f, d.Upper);
            deck.At(d.X(0.17f), 0, 2.4f, scale: gun).Turret(barrels, d.Trim);
        }

        // Small side turrets start at level 4 with one pair and reach four pairs at level 7. Below
        // that the count is held at zero, as the subtraction would go negative.
        foreach (float x in Outline.Spread(-0.18f, 0.05f, Math.Max(0, d.Level - 3)))
        {
            foreach (int flank in (int[])[-1, 1])
                deck.At(d.X(x), flank * beam * 0.4f, 0, flank * 75, 0.5f).Turret(2, d.Upper);
        }
    }

    private static void Destroyer(Model m, Design d)
    {
        float beam = d.Length * 0.165f;
        var deck = Deck(m, d, beam, 2.5f, Teal.Mix(Gunmetal, 0.6f));
        // Height of the lower bridge. The tower stands on it and the mast on the tower, so both
        // add to this value.
        float height = 3 + (d.Level * 0.3f);
        deck.Box(d.X(0.06f), 0, 0, d.X(0.22f), beam * 0.85f, height, d.Upper, 0.7f).Band(0.62f, 0.82f, Glass).Top(d.Side);
        deck.Box(d.X(0.04f), 0, height, 3, 2.8f, 2 + (d.Level * 0.6f), d.Upper, 0.9f).Band(0.6f, 0.75f, d.Trim);
        Mast(deck.At(d.X(0.04f), 0, height + 2 + (d.Level * 0.6f)), d);
        deck.Extrude(Outline.Points(d.X(-0.15f), 0, d.X(-0.06f), 0, d.X(-0.11f), 4.4f, d.X(-0.17f), 4), 0, 2.4f, d.Upper)
            .Panel(2, 0, 1, 0, 1, Night);
        deck.At(d.X(0.3f), 0, scale: 0.8f).Turret(d.Level < 2 ? 1 : 2, d.Trim);
        foreach (float x in Outline.Spread(-0.41f, -0.25f, (d.Level + 2) / 3))
        {
            deck.Box(d.X(x), 0, 0, 2, 3, 1, Gunmetal);
            // Rows times missiles in a row give 1, 2, 3, 4, 4, 6 and 9 missiles over the seven
            // levels. The row count changes at levels 4 and 7, the number in a row at 4 and 6.
            foreach (float y in Outline.Spread(-1.3f, 1.3f, d.Level < 4 ? d.Level : 2 + (d.Level / 6)))
            {
                deck.At(d.X(x), y, 2.8f).Pitched(38).At(0, 0, scale: 0.62f + (d.Level * 0.02f))
                    .Missile(d.Level == Levels ? Gold : Bad);
            }
        }

        if (d.Level >= 5)
        {
            // The corners of the first rectangle serve as centres for four small lids. The mark is
            // placed in the deck's coordinates, so it repeats the box's 0.21.
            deck.Box(d.X(0.21f), 0, 0, 2.8f, 4.4f, 1, Gunmetal)
                .Mark(1, Amber, Outline.Rectangle(d.X(0.21f), 0, 1.3f, 2.2f)
                .Select(p => Outline.Rectangle(p.X, p.Y, 0.9f, 1.5f)));
        }
    }

    private static void Submarine(Model m, Design d)
    {
        // The dark tint grows by 0.16 a level and stops at one half from level 4.
        var paint = d.Paint.Mix("#1c2c4a", Math.Min(0.5f, 0.16f * d.Level));
        float radius = 1.3f + (MathF.Sqrt(d.Level) * 1.08f);
        // The axis lies a little above the water, so the hull reaches from 0.65 of its radius
        // below the surface to 1.35 above it.
        float axis = radius * 0.35f;
        var (stern, bow) = (d.X(-0.25f), d.X(0.34f));
        m.Tube(new(d.X(-0.5f), 0, axis), new(stern, 0, axis), 0.6f, paint, radius).Top(paint);
        m.Tube(new(stern, 0, axis), new(bow, 0, axis), radius, paint).Band(0.9f, 0.94f, d.Trim)
            .Band(0.03f, d.Level > 2 ? 0.09f : 0.03f, d.Trim);
        // The pitch lays the dome on its side to point forward. Being two radii long, it brings
        // the bow close to half the length: 14.5 against 14.3 at level 1.
        m.At(bow, 0, axis).Pitched(-90).Dome(0, 0, 0, radius, paint.Lighter(0.08f), radius * 2);
        m.Extrude(Outline.Points(d.X(-0.48f), axis + 0.9f, d.X(-0.39f), axis + 1.8f, d.X(-0.45f), axis + 5.5f, d.X(-0.49f),
            axis + 5.5f), 0, 0.5f, d.Side);

        // Sunk by 0.1 so that the flat casing does not float above the round hull.
        var back = m.At(0, 0, axis + radius - 0.1f);
        float sail = 0.9f + (MathF.Sqrt(d.Level) * 2.2f);
        back.Box(d.X(0.04f), 0, 0, d.X(0.6f), radius * 0.9f, 0.5f, paint.Lighter(0.15f), 0.2f);
        Arm(back.At(0, 0, 0.5f), d, paint, radius);
        var tower = back.At(d.X(0.12f), 0, 0.5f);
        tower.Loft(Model.Waterline(6.5f + (d.Level * 0.5f), 2.8f), Model.Waterline(5 + (d.Level * 0.4f), 2.2f), 0, sail,
            paint.Lighter(0.2f))
            .Band(0.6f, 0.85f, d.Side).Top(d.Level == Levels ? Gold : paint);
        // One mast at level 1, two at levels 2 and 3, three from level 4. Those further forward
        // stand taller, by half of their x.
        foreach (float x in Outline.Spread(-1.4f, 0.8f, Math.Min(3, (d.Level + 2) / 2)))
            tower.Rod(new(x, 0, sail), new(x, 0, sail + 3 + (x / 2)), 0.4f, Plaster);
        foreach (int flank in d.Level >= 4 ? (int[])[-1, 1] : [])
            tower.Box(0, flank * 2.9f, sail * 0.45f, 2, 3.2f, 0.3f, paint.Lighter(0.3f));
    }

    /// <summary>A submarine gains a deck gun at level 2, and from level 3 on a hump with one more missile each level.</summary>
    private static void Arm(Model deck, Design d, Colour paint, float radius)
    {
        if (d.Level >= 2)
            deck.At(d.X(0.285f), 0, scale: 0.7f).Turret(d.Level < 4 ? 1 : 2, d.Trim);
        if (d.Level < 3)
            return;
        deck.Box(d.X(-0.125f), 0, 0, d.X(0.27f), radius * 0.9f, 1.4f, paint.Lighter(0.25f), 0.3f).Top(d.Side);
        // Level 3 has two missiles and level 7 six. The tubes stand on the hump, whose top is at
        // 1.4, and each carries its tapered tip at its upper end.
        foreach (float x in Outline.Spread(-0.225f, -0.03f, d.Level - 1))
        {
            float height = 0.8f + (d.Level * 0.3f);
            deck.Cylinder(d.X(x), 0, 1.4f, 0.85f, height, White);
            deck.Cylinder(d.X(x), 0, 1.4f + height, 0.85f, 1.6f, d.Level == Levels ? Gold : Bad, topRadius: 0.1f);
        }
    }

    private static void Carrier(Model m, Design d)
    {
        const float Height = 4.6f;
        float half = d.Length * (d.Level < 5 ? 0.125f : 0.155f);
        // The hull stops 0.7 below Height and the flight deck's slab fills that gap. The place
        // returned is not needed, because everything else stands on the slab.
        Deck(m, d, d.Length * 0.2f, Height - 0.7f, d.Paint);
        // One side of the deck from stern to bow. The other side is the same points in reverse
        // with y negated, so the outline runs round without crossing itself.
        var plan = Outline.Points(d.X(-0.5f), half * 0.75f, d.X(-0.3f), half, d.X(0.22f), half, d.X(0.5f), half * 0.5f);
        var deck = m.Prism([.. plan, .. Enumerable.Reverse(plan).Select(p => p with { Y = -p.Y })], Height - 0.7f, 0.7f, d.Trim)
            .Top(Asphalt.Darker(d.Level * 0.05f));
        deck.Mark(Height, White, Outline.Spread(-0.44f, 0.44f, 11)
            .Select(x => Outline.Rectangle(d.X(x), half * 0.25f, 2.2f, 0.4f)))
            .Mark(Height, Amber, Outline.Rectangle(d.X(-0.05f), half * 0.82f, d.X(0.54f), 0.35f));
        var top = m.At(0, 0, Height);
        // The island is 4.8 wide and centred 2.8 in from the edge, which leaves 0.4 of deck
        // outside it.
        top.Box(d.X(0.02f), 2.8f - half, 0, 7 + (d.Level * 0.6f), 4.8f, 2, d.Upper).Band(0.3f, 0.6f, d.Side);
        Bridge(top.At(d.X(0.02f), 2.8f - half, 2, scale: 0.85f), d, 1 + (d.Level / 3));
        // Each spot is a share of the length and a share of the half width. There are seven,
        // filled in this order with one jet for each level, so the order decides where a new jet
        // appears.
        var parking =
            Outline.Points(0.3f, 0.2f, -0.38f, -0.35f, -0.26f, -0.5f, -0.08f, 0.4f, -0.16f, -0.55f, 0.2f, -0.5f, -0.34f, 0.45f);
        foreach (var spot in parking.Take(d.Level))
            top.At(d.X(spot.X), spot.Y * half, 0, spot.Y < 0 ? 60 : 0, 1.05f).Jet(d.Level == Levels ? Lamplight : Plaster);
    }

    /// <summary>Lays the hull and returns the place on its deck.</summary>
    private static Model Deck(Model m, Design d, float beam, float height, Colour planking)
    {
        var hull = m.Hull(d.Length, beam, height, d.Paint).Band(0, 0.2f, Enemy.Darker(0.3f)).Top(planking);
        if (d.Level >= 3)
            hull.Band(0.72f, 0.88f, d.Trim);
        // Callers can count heights from 0 at the deck without knowing the hull's height.
        return m.At(0, 0, height);
    }

    private static void Bridge(Model m, Design d, int storeys)
    {
        for (int storey = 0; storey < storeys; storey++)
        {
            // Each storey is 1 shorter and 0.5 narrower than the one below, and the top one takes
            // the side's colour on its roof.
            m.Box(0, 0, storey * 2.3f, 6 - storey, 4.8f - (storey * 0.5f), 2.3f, d.Upper)
                .Ribs(1.2f, Glass, 0.7f, 0.42f, 0.78f).Top(storey == storeys - 1 ? d.Side : d.Upper);
        }

        Mast(m.At(0, 0, storeys * 2.3f), d);
    }

    private static void Mast(Model m, Design d)
    {
        // From level 5 a ball of radius 1.3 sits at the foot, so the pole starts at its top, 2.6.
        // The mast ends at 5 either way.
        float foot = d.Level >= 5 ? 2.6f : 0;
        if (foot > 0)
            m.Ball(0, 0, 1.3f, 1.3f, d.Level == Levels ? Gold : White);
        m.Rod(new(0, 0, foot), new(0, 0, 5), 0.4f, Plaster);
        m.Rod(new(0, -1.6f, 3.6f), new(0, 1.6f, 3.6f), 0.3f, Plaster);
    }

    private sealed record Design(int Level, float Length, Colour Paint, Colour Side, Colour Trim)
    {
        public Colour Upper => Paint.Mix(Plaster, 0.72f);

        /// <summary>A share of the length.</summary>
        public float X(float share) => share * Length;
    }
}
