/*
 * Builds small objects by adding solids and glows to the model it is given; nothing is drawn here.
 * Solids may be added in any order, because Solid.Order sorts them when the model is drawn, but
 * details chained on one solid are painted in call order. Parts are placed by matching numbers, so
 * one part's size often fixes another's position.
 */
namespace Quillmor.Assets.Kit;

/// <summary>
/// Small things that dress a scene, sized for buildings with storeys about 4 high. Each stands on the model's origin.
/// </summary>
internal static class Props
{
    public static void Tree(this Model m)
    {
        m.Cylinder(0, 0, 0, 0.35f, 2, Timber.Darker(0.3f));
        // A ball is 1.1 times as high as its radius, so this one reaches down to 1.71 and hides
        // the top of the trunk, which ends at 2.
        m.Ball(0, 0, 3.8f, 1.9f, Leaf);
        m.Ball(0.3f, 1.3f, 3, 1.2f, Leaf.Mix(Grass, 0.4f));
    }

    public static void Flag(this Model m, float height, Colour colour)
    {
        m.Rod(default, new(0, 0, height), 0.4f, White);
        // The profile's second number is height, so the cloth hangs down from the pole's top. It
        // starts at 0.2, half the pole's thickness.
        m.At(0, 0, height, -20)
            .Extrude(Outline.Points(0.2f, 0, 3.6f, -0.5f, 3.6f, -3, 0.2f, -2.7f), 0, 0.1f, colour.Lighter(0.1f));
    }

    public static void Chimney(this Model m, float radius, float height)
    {
        m.Cylinder(0, 0, 0, radius, height, Plaster, radius * 0.75f).Band(0.62f, 0.74f, Enemy).Band(0.86f, 1, Enemy).Top(Night);
        // Puffs grow and fade as they rise, with opacities 0.7, 0.56, 0.42 and 0.28. A sixth would
        // reach 0, which limits the count.
        for (int puff = 0; puff < 4; puff++)
        {
            m.Glow(puff * 0.8f, -puff * 0.8f, height + 1.2f + (puff * 1.5f), radius * (1.2f + (puff * 0.5f)), White,
                0.7f - (puff * 0.14f));
        }
    }

    public static void Container(this Model m, Colour colour) =>
        m.Box(0, 0, 0, 7, 3, 3, colour).Ribs(0.8f, colour.Darker(0.25f), 0.35f, 0.1f, 0.9f);

    /// <summary>
    /// A pitch of a third of the size gives 3 planks per wall at any size. The bands come after the
    /// ribs to cover their ends.
    /// </summary>
    public static void Crate(this Model m, float size = 2.6f) => m.Box(0, 0, 0, size, size, size, Timber.Lighter(0.2f))
        .Ribs(size / 3, Timber.Darker(0.1f), 0.14f).Band(0, 0.14f, Timber).Band(0.86f, 1, Timber);

    /// <summary>
    /// Both marks lie at 3.2, the barrel's height, and must move with it.
    /// </summary>
    public static void Barrel(this Model m, Colour colour) => m.Cylinder(0, 0, 0, 1.1f, 3.2f, colour)
        .Band(0.28f, 0.35f, colour.Darker(0.45f)).Band(0.65f, 0.72f, colour.Darker(0.45f))
        .Mark(3.2f, colour.Darker(0.15f), Outline.Regular(0, 0, 0.92f, 20))
        .Mark(3.2f, colour.Darker(0.6f), Outline.Regular(0.35f, -0.2f, 0.22f, 10));

    /// <summary>A pyramid of bars.</summary>
    public static void Ingots(this Model m, Colour colour, int layers = 2)
    {
        for (int layer = 0; layer < layers; layer++)
        {
            int count = layers - layer;
            // Bars 2 wide lie 2.1 apart, each layer centred over the gaps below: two at -1.05 and
            // 1.05, then one at 0.
            foreach (float y in Outline.Spread(1.05f * (1 - count), 1.05f * (count - 1), count))
                m.Box(0, y, layer * 1.3f, 4.6f, 2, 1.3f, colour, 0.3f);
        }
    }

    public static void Truck(this Model m, Colour colour)
    {
        // The wheels span 1 to 1.3 on either side, touching the body's walls at 1 without piercing
        // them.
        foreach (var wheel in Outline.Points(-1.8f, -1.3f, -1.8f, 1, 2.2f, -1.3f, 2.2f, 1))
            m.Tube(new(wheel, 0.6f), new(wheel.X, wheel.Y + 0.3f, 0.6f), 0.6f, Night);
        m.Box(-0.8f, 0, 0.8f, 4.4f, 2, 2.4f, Plaster).Band(0.35f, 0.55f, colour);
        // The pitch allows only one stripe per wall, which at a share of 0.9 becomes a window 0.9
        // / 1.4 = 0.64 of the wall wide.
        m.Box(2.4f, 0, 0.8f, 1.8f, 2, 1.9f, colour, 0.1f).Ribs(1.5f, Ice, 0.9f, 0.5f, 0.85f);
    }

    /// <summary>A dish aerial that looks along +x.</summary>
    public static void Dish(this Model m, Colour colour)
    {
        m.Cylinder(0, 0, 0, 0.8f, 2, Steel, 0.4f);
        // Pitching after At tilts the bowl about the point at height 2.4, not about the ground.
        var bowl = m.At(0, 0, 2.4f).Pitched(50);
        bowl.Tube(default, new(1, 0, 0), 0.8f, colour, 2.6f).Top(colour.Darker(0.08f));
        bowl.Rod(new(1, 0, 0), new(3.2f, 0, 0), 0.3f, Gunmetal);
        bowl.Ball(3.4f, 0, 0, 0.3f, Enemy);
    }

    /// <summary>A tower crane with its jib along +x.</summary>
    public static void Crane(this Model m, float height, float reach)
    {
        m.Box(0, 0, 0, 3, 3, 1, Gunmetal);
        var tower = m.Box(0, 0, 1, 1.4f, 1.4f, height - 1, Amber);
        foreach (float z in Outline.Spread(0.04f, 0.9f, 8))
            tower.Ribs(1.4f, Amber.Darker(0.5f), 0.7f, z, z + 0.07f);
        // The jib runs from -4 to reach: a reach of 20 gives a centre of 8 and a length of 24. The
        // counterweight hangs under its short end.
        m.Box((reach / 2) - 2, 0, height, reach + 4, 1.1f, 1.1f, Amber).Ribs(1.3f, Amber.Darker(0.5f), 0.5f, 0.25f, 0.75f);
        m.Box(-3, 0, height - 1.6f, 2, 1.6f, 1.6f, Gunmetal);
        foreach (var foot in (Vector3[])[new(0, 0, height + 1.1f), new(-3.5f, 0, height + 1.1f),
            new(reach * 0.7f, 0, height + 1.1f)])
        {
            m.Rod(foot, new(0, 0, height + 4), 0.25f, Amber);
        }

        m.Rod(new(reach - 1, 0, height), new(reach - 1, 0, height - 5), 0.2f, Night);
        // The crate is 2 high, so its top meets the cable's end at height - 5. A height below 7
        // would sink it into the ground.
        m.At(reach - 1, 0, height - 7).Crate(2);
    }

    /// <summary>A gun house with its barrels along +x.</summary>
    public static void Turret(this Model m, int barrels, Colour roof)
    {
        var plan = Outline.Points(-2, -1.7f, 1, -1.9f, 2, -1.3f, 2, 1.3f, 1, 1.9f, -2, 1.7f);
        m.Loft(plan, [.. plan.Select(p => p * 0.8f)], 0, 1.8f, Steel.Lighter(0.3f)).Top(roof);
        // Barrels lie 0.84 apart about the middle; a single one lies at 0.
        foreach (float y in Outline.Spread(0.42f * (1 - barrels), 0.42f * (barrels - 1), barrels))
            m.Rod(new(1.95f, y, 1), new(5.6f, y, 1.9f), 0.6f, Gunmetal.Darker(0.35f));
    }

    /// <summary>A jet, 6 long, with its nose towards +x.</summary>
    public static void Jet(this Model m, Colour colour)
    {
        // The parts are stacked to touch: wings up to 0.35, body from there to 0.85, then canopy
        // mark and tail fin at 0.85.
        m.Prism(Outline.Points(1.4f, 0, -1.5f, 2.5f, -2.1f, 2.5f, -2.1f, -2.5f, -1.5f, -2.5f), 0.2f, 0.15f, colour);
        m.Loft(Model.Waterline(6, 1), Model.Waterline(4.6f, 0.6f), 0.35f, 0.5f, colour)
            .Mark(0.85f, Navy, Outline.Rectangle(1, 0, 1.1f, 0.45f));
        m.Extrude(Outline.Points(-2.4f, 0.85f, -1.2f, 0.85f, -2.6f, 2.1f), 0, 0.15f, colour.Darker(0.2f));
    }

    /// <summary>A missile, 8 long, with its nose towards +x.</summary>
    public static void Missile(this Model m, Colour colour)
    {
        m.Tube(new(-4, 0, 0), new(2, 0, 0), 0.7f, Plaster).Band(0.75f, 0.85f, colour);
        m.Tube(new(2, 0, 0), new(4, 0, 0), 0.7f, colour, 0.05f);
        foreach (int side in (int[])[-1, 1])
        {
            // One outline serves twice: Extrude reads it as x and z for an upright fin, Prism as x
            // and y for a level one. Its root at 0.7 matches the body's radius.
            var fin = Outline.Points(-4, 0.7f * side, -2.2f, 0.7f * side, -4.2f, 2 * side);
            m.Extrude(fin, 0, 0.12f, colour);
            m.Prism(fin, -0.06f, 0.12f, colour);
        }
    }
}
