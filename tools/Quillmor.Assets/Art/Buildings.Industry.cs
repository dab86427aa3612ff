/*
 * Builds the industrial and resource buildings out of simple solids. Each builder that takes a
 * plot is handed to OnPlot by Draw; it paints the ground slab at height 0, then stacks solids
 * whose base heights are the sums of those below. Coordinates count from the centre of the plot,
 * and a part with its own layout, such as the pump jack, gets its own frame through At. Rims and
 * door frames come from painting a larger shape first and a smaller one over it, so the order of
 * marks and panels matters.
 */
namespace Quillmor.Assets.Art;

internal sealed partial class Buildings
{
    private static void MechPlant(Model m, Loft plot)
    {
        // The asphalt octagon of radius 9 goes over the amber one of radius 10 and leaves a rim 1
        // wide around the mech, which stands on the same centre, 2, 7.
        plot.Mark(0, Amber, Outline.Regular(2, 7, 10, 8, 22.5f)).Mark(0, Asphalt, Outline.Regular(2, 7, 9, 8, 22.5f));
        m.Box(0, -10.5f, 0, 32, 13, 16, Gunmetal.Lighter(0.25f), 1.2f).Band(0.8f, 0.88f, Flame).Windows(1, 3, 0.5f, 0.75f)
            .Panel(2, 0.28f, 0.72f, 0, 0.76f, Amber).Panel(2, 0.3f, 0.7f, 0, 0.72f, Night);
        Block(m, -8, -10.5f, 16, new(10, 8, 4), Plaster).Windows(1, 2.2f);
        foreach (float x in (float[])[4, 10])
            m.Cylinder(x, -10.5f, 16, 2.2f, 2, Steel).Top(Night);
        m.At(-8, -10.5f, 20.6f, 60).Dish(White);
        m.At(-14, 8, heading: -20).Crane(20, 9);
        m.At(2, 7, heading: 80, scale: 0.95f).Mech(2, Flame);
        m.At(15, 14.5f).Crate();
        m.At(15.5f, 0).Barrel(Flame);
    }

    private static void SteelFactory(Model m, Loft plot)
    {
        plot.Mark(0, Gunmetal, Outline.Rectangle(9, 7, 3.6f, 12)).Mark(0, Flame, Outline.Rectangle(9, 7, 2, 11));
        m.Box(-7.5f, -2, 0, 17, 16, 10, Steel.Darker(0.2f)).Windows(2).Panel(2, 0.3f, 0.7f, 0, 0.5f, Flame);
        m.Gable(-7.5f, -2, 10, 18, 17, 5, Gunmetal.Lighter(0.1f)).Ribs(1.8f, Gunmetal, 0.2f);
        m.At(-11, -14).Chimney(2.1f, 19);
        m.At(-3, -14).Chimney(2.1f, 23);
        // The furnace is three solids on one axis, from 0 to 9, 9 to 19 and 19 to 21, with its
        // marks at 21 and its glow at 22. A change to one height has to be carried up through the
        // rest by hand.
        m.Cylinder(9, -5, 0, 6, 9, Brick).Band(0.12f, 0.3f, Flame).Band(0.85f, 1, Gunmetal);
        m.Cylinder(9, -5, 9, 6, 10, Gunmetal.Lighter(0.25f), 3.4f).Band(0.45f, 0.52f, Gunmetal);
        m.Cylinder(9, -5, 19, 3.8f, 2, Gunmetal).Mark(21, Flame, Outline.Regular(9, -5, 3, 20))
            .Mark(21, Lamplight, Outline.Regular(9, -5, 1.8f, 20));
        m.Glow(9, -5, 22, 7, Flame, 0.4f);
        m.Cylinder(9, 13.5f, 0, 2.4f, 2.6f, Gunmetal, 3).Mark(2.6f, Amber, Outline.Regular(9, 13.5f, 2.4f, 20));
        m.Glow(9, 13.5f, 3, 5, Flame, 0.4f);
        m.At(-12, 12.5f, scale: 1.3f).Ingots(Steel.Lighter(0.2f), 3);
        m.At(-3, 13, scale: 1.3f).Ingots(Steel.Lighter(0.2f));
    }

    private static void OilRefinery(Model m, Loft plot)
    {
        plot.Mark(0, Night.Lighter(0.1f), Outline.Regular(13, 10, 3.6f, 14));
        foreach (var at in Outline.Points(-10, -10, -10, 5))
        {
            m.Cylinder(at.X, at.Y, 0, 6.5f, 10, Plaster).Band(0.6f, 0.8f, Copper);
            m.Dome(at.X, at.Y, 10, 6.5f, Plaster, 3);
        }

        foreach (var (x, height) in (ValueTuple<float, float>[])[(3, 25), (9, 18)])
        {
            // Three equal stages repeat the copper band up the column. At a height of 25 they
            // start at 0, 8.33 and 16.67, and the dome closes the top at 25.
            for (int stage = 0; stage < 3; stage++)
                m.Cylinder(x, -11, stage * height / 3, 2.4f, height / 3, Steel.Lighter(0.2f)).Band(0.85f, 1, Copper);
            m.Dome(x, -11, height, 2.4f, Steel.Lighter(0.2f));
        }

        m.Cylinder(15, -12, 0, 0.6f, 24, Enemy).Band(0.5f, 0.75f, White);
        m.Glow(15, -12, 26, 3.6f, Flame, 1);
        m.Glow(15, -12, 25.5f, 1.8f, Lamplight, 1);
        m.Tube(new(-3.5f, -6, 1.2f), new(16, -6, 1.2f), 0.8f, Copper);
        PumpJack(m.At(5, 10));
        foreach (var at in Outline.Points(-14, 15, -11.4f, 15.2f, -8.8f, 15, 15, -1, 12.4f, -1))
            m.At(at.X, at.Y).Barrel(Copper);
    }

    private static void PumpJack(Model m)
    {
        m.Box(0, 0, 0, 13, 5, 0.8f, Gunmetal);
        // Each leg leans inwards from a corner of the base to X 0, keeping a quarter of its Y: a
        // foot at 1.8 ends at 0.45.
        foreach (var foot in Outline.Rectangle(0, 0, 4, 3.6f))
            m.Beam(new(foot, 0.8f), new(0, foot.Y / 4, 9), 0.7f, Gunmetal);
        // Only the beam and its head belong to this tilted frame. The rods below are placed in the
        // untilted one, so their upper ends do not follow when the angle changes.
        var beam = m.At(0, 0, 9.2f).Pitched(14);
        beam.Box(0, 0, 0, 12, 1.3f, 1.4f, Amber);
        beam.Extrude(Outline.Points(6, -2.4f, 7.6f, -2.6f, 8.4f, 0, 7.8f, 2.6f, 6, 2.2f), 0, 1.7f, Enemy);
        m.Rod(new(8, 0, 0), new(8, 0, 8.4f), 0.35f, Steel);
        m.Tube(new(-4.8f, -1, 3), new(-4.8f, 1, 3), 2.1f, Enemy);
        m.Rod(new(-4.8f, 1.3f, 3), new(-5.4f, 0.9f, 8), 0.5f, Gunmetal);
    }

    private static void SiliconRefinery(Model m, Loft plot)
    {
        plot.Mark(0, Grass, Outline.Rectangle(-3, 12.5f, 28, 9));
        Block(m, -5, -5, 0, new(22, 22, 11), White.Darker(0.04f)).Band(0.2f, 0.42f, Teal).Band(0.6f, 0.82f, Teal)
            .Ribs(2.4f, White, 0.1f);
        Motifs.Chip(m.At(-5, -5, 11.6f, scale: 3.2f));
        foreach (float y in (float[])[-12, -4, 4])
        {
            // The silos step down as Y grows: 19 high at -12, 15 at -4 and 11 at 4. The dome
            // repeats the same sum to land on the rim.
            m.Cylinder(12.5f, y, 0, 3.2f, 13 - (y / 2), Plaster).Band(0.3f, 0.75f, Shallows).Band(0, 0.1f, Gunmetal);
            m.Dome(12.5f, y, 13 - (y / 2), 3.2f, Teal, 2.6f);
        }

        foreach (float x in Outline.Spread(-12, 6, 3))
        {
            m.Box(x, 12, 0, 1, 1, 1.6f, Steel);
            m.At(x, 12.5f, 2, 90).Pitched(-25).Box(0, 0, 0, 5, 7.6f, 0.3f, Plaster)
                .Mark(0.3f, Navy.Mix(Own, 0.4f), Outline.Spread(-2.4f, 2.4f, 3).Select(y => Outline.Rectangle(0, y, 4.4f, 2.1f)));
        }

        m.Cylinder(14, 13.5f, 0, 3, 3, Paper, 0.2f);
    }

    private static void Mint(Model m, Loft plot)
    {
        plot.Mark(0, Enemy.Darker(0.1f), Outline.Rectangle(-2, 14.5f, 6, 7));
        m.Box(-2, -2, 0, 27, 28, 1, Plaster);
        m.Box(-2, -3, 1, 25, 25, 1, Plaster);
        m.Box(-2, -5.5f, 2, 22, 18, 11, Paper).Windows(1, 4, 0.05f).Panel(2, 0.38f, 0.62f, 0, 0.75f, Gold.Darker(0.2f));
        // The frame's scale also stretches the columns, so the height is divided by it: 11 / 1.4 *
        // 1.4 = 11, which carries them from 2 to the underside of the slab at 13.
        Colonnade(m.At(-2, 7.5f, 2, scale: 1.4f), 7, 6, 11 / 1.4f);
        m.Box(-2, -3, 13, 24, 24, 1.6f, Paper).Band(0.3f, 0.65f, Gold);
        m.At(-2, -3, 14.6f, 90).Gable(0, 0, 0, 25, 25, 6, Gold).Ribs(2, Gold.Darker(0.15f), 0.14f)
            .Panel(1, 0, 1, 0, 0.84f, Paper);
        m.Tube(new(-2, -3.6f, 25), new(-2, -2.4f, 25), 4.4f, Gold);
        m.Tube(new(-2, -2.4f, 25), new(-2, -2.3f, 25), 3.3f, Gold.Darker(0.2f));
        // The outline is read as X and Z here. Centred on Y -2.1 and 0.4 deep, the diamond starts
        // at -2.3, just where the coin's inner face ends.
        m.Extrude(Outline.Regular(-2, 25, 2.2f, 4), -2.1f, 0.4f, Lamplight);
        m.At(14.5f, 13.5f, heading: 90, scale: 1.2f).Ingots(Gold);
        foreach (var (y, coins) in (ValueTuple<float, int>[])[(-4, 7), (1, 5), (6, 3)])
        {
            // Odd coins shift by 0.25 so that the pile looks stacked by hand, and the dark band at
            // each foot keeps neighbours apart.
            for (int coin = 0; coin < coins; coin++)
                m.Cylinder(14.8f + (coin % 2 * 0.25f), y, coin * 0.9f, 2.1f, 0.9f, Gold).Band(0, 0.25f, Gold.Darker(0.3f));
        }

        Trees(m, -14.5f, 15);
    }
}
