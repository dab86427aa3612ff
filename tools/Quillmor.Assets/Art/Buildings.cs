/*
 * Turns a set of builder methods into the named pictures of the city's buildings. Draw pairs each
 * name with a ground colour and a builder, and OnPlot makes the model, lays the slab, runs the
 * builder and renders through the shared View. Builders place solids by absolute height, so each
 * part must start where the one beneath it ends. The helpers at the end draw repeated parts such
 * as flat-roofed blocks, columns, trees and stalls, mostly around the origin of a frame the caller
 * has already moved, turned or scaled.
 */
namespace Quillmor.Assets.Art;

/// <summary>
/// The twelve buildings. All stand on the same plot, seen by the same camera, so they line up wherever they are placed.
/// </summary>
internal sealed partial class Buildings : Family
{
    private const float PlotSize = 36;
    private static readonly Camera View = new(new(50, 62), 1.34f);

    /// <summary>
    /// The collection expression is filled in one go, so a call renders all the pictures before the
    /// caller sees the first.
    /// </summary>
    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("castle", OnPlot(Concrete, Castle)),
        ("university", OnPlot(Concrete, University)),
        ("warehouse", OnPlot(Concrete, Warehouse)),
        ("barrack", OnPlot(Concrete, Barrack)),
        ("workshop", OnPlot(Concrete, Workshop)),
        ("market", OnPlot(Sand, Market)),
        ("citywall", OnPlot(Grass, CityWall)),
        ("mechplant", OnPlot(Concrete.Darker(0.2f), MechPlant)),
        ("steelfactory", OnPlot(Concrete.Mix(Timber, 0.25f), SteelFactory)),
        ("oilrefinery", OnPlot(Concrete.Mix(Sand, 0.5f), OilRefinery)),
        ("siliconrefinery", OnPlot(Concrete, SiliconRefinery)),
        ("mint", OnPlot(Concrete.Mix(Paper, 0.5f), Mint)),
    ];

    /// <summary>
    /// A picture in the frame of the buildings. The plot reaches 18 to each side, and the builder may paint on it.
    /// </summary>
    public static Svg OnPlot(Colour ground, Action<Model, Loft> build)
    {
        var model = new Model();
        // The slab spans -1 to 0, which puts its surface at the height 0 where builders stand
        // their solids and paint their marks. It is an argument of the call, so it is in the model
        // before the builder adds anything.
        build(model, model.Box(0, 0, -1, PlotSize, PlotSize, 1, Concrete).Top(ground));
        return model.Draw(new Svg(90, 80), View);
    }

    private static void Castle(Model m, Loft plot)
    {
        plot.Mark(0, Grass, Outline.Rectangle(-12, 13.5f, 10, 7), Outline.Rectangle(12, 13.5f, 10, 7));
        // Heights add up from here: 8 plus the roof's 0.6 gives 8.6 for the next block, and 8.6 +
        // 11 + 0.6 gives 20.2 for the tower. Raising one storey means raising all that stands on
        // it, up to the flag.
        Block(m, 0, -3, 0, new(28, 22, 8), Plaster).Windows(2);
        Block(m, -2, -4, 8.6f, new(16, 14, 11), Plaster).Windows(3, 2.6f);
        m.Box(-2, -4, 20.2f, 8, 8, 2.5f, Plaster);
        m.Box(-2, -4, 22.7f, 10, 10, 3.4f, Ice.Lighter(0.3f), -0.4f).Ribs(2.2f, Navy, 0.12f);
        m.Box(-2, -4, 26.1f, 11.6f, 11.6f, 2.2f, Own, 3);
        m.At(-2, -4, 28.3f).Flag(11, Amber);
        m.Cylinder(10, 4, 8.6f, 2, 1.2f, Steel);
        m.Ball(10, 4, 11.8f, 2.3f, White);
        m.At(10, -9, 8.6f, 20).Dish(White);
        m.Box(0, 11, 0, 14, 6, 0.6f, Plaster);
        Colonnade(m.At(0, 12.6f, 0.6f), 5.4f, 4, 4.8f);
        m.Box(0, 11, 5.4f, 14, 6, 1, Own).Band(0, 0.35f, Amber);
        Trees(m, -14.5f, 14.5f, -10, 15, 15, 14.5f);
    }

    private static void University(Model m, Loft plot)
    {
        plot.Mark(0, Grass, Outline.Rectangle(-11, 11.5f, 12, 11), Outline.Rectangle(11, 11.5f, 12, 11));
        foreach (float x in (float[])[-11.5f, 11.5f])
        {
            m.Box(x, -5, 0, 9, 16, 9, Paper).Windows(2, 2.6f);
            // A gable's first size runs along its ridge. Turned by 90, the 17 lies along Y and the
            // 9 along X, matching the wing of 9 by 16 below with a little overhang at the ends.
            m.At(x, -5, 9, 90).Gable(0, 0, 0, 17, 9, 3.5f, Teal, 3);
        }

        Block(m, 0, -5, 0, new(14, 18, 14), Paper).Windows(3, 2.6f);
        m.Cylinder(0, -5, 14.6f, 6, 4.5f, Paper).Ribs(1.5f, Glass, 0.7f, 0.25f, 0.8f).Band(0.88f, 1, Amber);
        m.Dome(0, -5, 19.1f, 6, Teal.Lighter(0.15f), 7.5f);
        m.Tube(new(2.2f, -7.2f, 25), new(5.5f, -10.5f, 29.5f), 0.9f, White, 1.3f).Band(0.8f, 0.9f, Amber);
        m.Box(0, 7.5f, 0, 12, 7, 0.8f, Plaster);
        Colonnade(m.At(0, 8.5f, 0.8f), 4.5f, 4, 7);
        m.At(0, 7, 7.8f, 90).Gable(0, 0, 0, 6, 13, 3.2f, Teal).Panel(1, 0, 1, 0, 0.8f, Paper);
        Trees(m, -14, 13, -9, 15, 14.5f, 9, 13, 14.5f);
    }

    private static void Warehouse(Model m, Loft plot)
    {
        Colour roof = "#dc6b3f";
        plot.Mark(0, Asphalt, Outline.Rectangle(0, 3.5f, 36, 6));
        var hall = m.Box(-1, -8.5f, 0, 30, 16, 11, Paper).Ribs(1.4f, Paper.Darker(0.1f)).Band(0, 0.12f, Gunmetal);
        // Three doors of 0.22 with gaps of 0.09 fill the face from 0.08 to 0.92. The results of
        // these calls are dropped, so the panels rely on the hall itself being changed.
        foreach (float left in (float[])[0.08f, 0.39f, 0.7f])
            hall.Panel(2, left, left + 0.22f, 0, 0.72f, Gunmetal).Panel(2, left, left + 0.22f, 0.42f, 0.72f, Amber);
        hall.Panel(1, 0.2f, 0.8f, 0.6f, 0.8f, Glass);
        m.Gable(-1, -8.5f, 11, 31.5f, 17.5f, 6.5f, roof).Ribs(2, roof.Darker(0.15f), 0.14f).Panel(1, 0, 1, 0, 0.86f, Paper);
        foreach (float x in Outline.Spread(-10, 8, 3))
            m.Cylinder(x, -8.5f, 17.2f, 1, 1.8f, Steel).Top(Gunmetal);
        m.At(-12.5f, 11).Container(Own);
        m.At(-12.5f, 14.5f).Container(Enemy);
        m.At(-12.5f, 11, 3).Container(Amber);
        m.At(-4, 14.5f).Container(Teal);
        m.At(10, 4, scale: 1.25f).Truck(Own);
        foreach (var at in (Vector3[])[new(11, 14, 0), new(14, 14, 0), new(14, 11, 0), new(14, 12.6f, 2.6f)])
            m.At(at.X, at.Y, at.Z).Crate();
    }

    private static void Barrack(Model m, Loft plot)
    {
        // The water is 0.8 smaller than the navy basin and shifted by 0.4, so both end at X 18 and
        // Y 16.3. The navy shows only along the two opposite sides, as a strip 0.8 wide like the
        // wall of a quay.
        plot.Mark(0, Navy, Outline.Rectangle(1, 11, 34, 10.6f))
            .Mark(0, Sea.Mix(Shallows, 0.45f), Outline.Rectangle(1.4f, 11.4f, 33.2f, 9.8f));
        foreach (float x in (float[])[-10.5f, 2.5f])
        {
            m.Box(x, -7, 0, 12, 19, 8, Plaster).Windows(1, 3, 0.35f).Panel(2, 0.08f, 0.92f, 0, 0.92f, Plaster)
                .Panel(2, 0.2f, 0.8f, 0, 0.8f, Navy).Panel(2, 0.2f, 0.8f, 0.68f, 0.8f, Amber);
            m.At(x, -7, 8, 90).Vault(0, 0, 0, 20, 12.8f, 5.5f, Own.Lighter(0.1f)).Ribs(2.4f, Own.Darker(0.1f), 0.12f)
                .Top(Plaster);
        }

        m.At(13.5f, -6, heading: 100).Crane(23, 17);
        m.At(-16, 3.8f).Flag(19, Own);
        m.At(2, 11.5f, scale: 0.7f).Ship(ShipKind.Cruiser, 2, Own);
        m.At(15, 2).Crate();
    }

    private static void Workshop(Model m, Loft plot)
    {
        plot.Mark(0, Asphalt, Outline.Rectangle(-3, 12, 9, 12));
        m.Box(-2, -4, 0, 27, 20, 10, Brick.Lighter(0.12f)).Windows(2, 3.2f).Panel(2, 0.38f, 0.7f, 0, 0.85f, Night)
            .Panel(2, 0.38f, 0.7f, 0.6f, 0.85f, Steel);
        // The roof is a row of three teeth, each 9 wide, starting at -15.5, -6.5 and 2.5. Together
        // they end at 11.5 and cover the hall exactly, which spans -2 plus or minus 13.5.
        foreach (float x in Outline.Spread(-15.5f, 2.5f, 3))
        {
            m.Extrude(Outline.Points(x, 10, x + 9, 10, x + 8, 15), -4, 20, Steel.Darker(0.15f)).Top(Brick.Lighter(0.12f))
                .Panel(1, 0.15f, 0.85f, 0.05f, 0.95f, Ice.Lighter(0.3f));
        }

        m.At(14.8f, -12).Chimney(1.9f, 24);
        Cog(m.At(11, 12, 5.6f), 5, Amber);
        m.Box(11, 12, 0, 6, 3.4f, 0.8f, Gunmetal);
        m.At(-13, 11).Crate();
        m.At(-14, 14.5f).Barrel(Own);
        m.At(-3, 13, heading: 90).Truck(Amber);
    }

    private static void Market(Model m, Loft plot)
    {
        plot.Mark(0, Paper, Outline.Regular(5, 5, 7, 20));
        m.Box(-4, -11, 0, 24, 11, 10, Paper).Windows(2);
        m.Gable(-4, -11, 10, 25, 12, 5, Brick, 3).Ribs(1.6f, Brick.Darker(0.15f), 0.2f);
        var tower = m.Box(12, -11, 0, 7, 7, 22, Paper).Windows(2, 3, 0.15f, 0.6f).Band(0.64f, 0.67f, Brick);
        // Spacing the ribs by 7 on a face 7 wide makes room for one on each side of the tower. The
        // three layers narrow from 0.8 to 0.64 to 0.08, so they must be added in this order.
        tower.Ribs(7, Navy, 0.8f, 0.73f, 0.93f).Ribs(7, White, 0.64f, 0.75f, 0.91f).Ribs(7, Navy, 0.08f, 0.82f, 0.9f);
        // The inset of 4.3 is half the width of 8.6, so the sides meet in a point at 29, just
        // under the ball.
        m.Box(12, -11, 22, 8.6f, 8.6f, 7, Brick, 4.3f);
        m.Ball(12, -11, 29.6f, 0.8f, Gold);
        Stall(m.At(-12, 1), Enemy, 1);
        Stall(m.At(-11.5f, 12.5f), Own, 0);
        Stall(m.At(1, 13), Amber, 2);
        Stall(m.At(13.5f, 1.5f, heading: -90), Teal, 3);
        m.At(14, 14).Crate();
        m.At(11, 15).Barrel(Timber);
    }

    private static void CityWall(Model m, Loft plot)
    {
        Colour stone = "#c3c8cf";
        plot.Mark(0, Asphalt, Outline.Rectangle(0, 6, 7, 24));
        // Towers of radius 4.9 stand at the ends of these walls. Between centres 24 apart that
        // leaves 24 - 9.8 = 14.2, so a wall of 15 runs 0.4 into each tower and shows no gap.
        foreach (var wall in (Model[])[m.At(0, 11), m.At(0, -12), m.At(12, -0.5f, heading: 90), m.At(-12, -0.5f, heading: 90)])
        {
            wall.Box(0, 0, 0, 15, 3.6f, 8, stone).Band(0, 0.15f, stone.Darker(0.2f)).Band(0.78f, 0.86f, Own);
            foreach (float x in Outline.Spread(-6, 6, 5))
                wall.Box(x, 1.2f, 8, 1.7f, 1.2f, 1.5f, stone);
        }

        // The gate is 1 thick around Y 13.3 and so begins at 12.8, where the front wall ends (11 +
        // 1.8).
        m.Box(0, 13.3f, 0, 9, 1, 9, stone.Lighter(0.2f)).Panel(2, 0.17f, 0.83f, 0, 0.74f, Navy)
            .Panel(2, 0.17f, 0.83f, 0.74f, 0.82f, Amber);
        foreach (var at in Outline.Rectangle(0, -0.5f, 24, 23))
        {
            m.Cylinder(at.X, at.Y, 0, 4.9f, 11, stone, 4.2f).Band(0, 0.11f, stone.Darker(0.2f)).Band(0.57f, 0.63f, Own);
            m.Cylinder(at.X, at.Y, 11, 4.9f, 1.6f, stone.Lighter(0.2f)).Top(stone.Darker(0.25f));
            m.At(at.X, at.Y, 12.6f, at.X > 0 ? 0 : 90, 1.35f).Turret(2, Own);
        }

        m.At(1, -5).Flag(24, Amber);
    }

    /// <summary>A building with a flat roof, which adds 0.6 to its height.</summary>
    private static Loft Block(Model m, float x, float y, float z, Vector3 size, Colour colour)
    {
        // The roof overhangs the walls by 0.3 on each side, and its darker top is inset to leave a
        // rim of 0.8. Whatever stands on the block has to start at z + size.Z + 0.6.
        m.Box(x, y, z + size.Z, size.X + 0.6f, size.Y + 0.6f, 0.6f, colour)
            .Mark(z + size.Z + 0.6f, colour.Mix(Gunmetal, 0.42f), Outline.Rectangle(x, y, size.X - 1, size.Y - 1));
        // The walls are returned rather than the roof, so windows, bands and ribs chained by the
        // caller land on them.
        return m.Box(x, y, z, size.X, size.Y, size.Z, colour);
    }

    /// <summary>
    /// The columns stand on the X axis of the given frame, with the first and last centred at
    /// -reach and reach. The height is in that frame's units, so a scaled frame stretches it.
    /// </summary>
    private static void Colonnade(Model m, float reach, int count, float height)
    {
        foreach (float x in Outline.Spread(-reach, reach, count))
            m.Cylinder(x, 0, 0, 0.7f, height, White);
    }

    /// <summary>
    /// The places are a flat list of X and Y in pairs: -14.5, 14.5, -10, 15 plants two trees.
    /// </summary>
    private static void Trees(Model m, params float[] places)
    {
        foreach (var at in Outline.Points(places))
            m.At(at.X, at.Y).Tree();
    }

    /// <summary>
    /// The wares number indexes Motifs.Resources directly, so it must be a valid position there;
    /// two lots of that resource are set on the counter at 1.6.
    /// </summary>
    private static void Stall(Model m, Colour awning, int wares)
    {
        m.Box(0, 0.5f, 0, 7.5f, 5, 1.6f, Timber);
        foreach (var post in Outline.Rectangle(0, 0, 7.6f, 5))
            m.Rod(new(post, 1.6f), new(post, 6), 0.4f, Timber.Darker(0.3f));
        m.Gable(0, 0, 6, 9, 6.4f, 2.6f, awning).Ribs(2, White, 0.5f);
        foreach (float x in (float[])[-1.8f, 1.8f])
            Motifs.Resources[wares].Lot(m.At(x, 1.6f, 1.6f, scale: 0.5f));
    }

    private static void Cog(Model m, float radius, Colour colour)
    {
        float hub = radius * 0.76f;
        m.Tube(new(0, -0.8f, 0), new(0, 0.8f, 0), hub, colour);
        m.Tube(new(0, 0.8f, 0), new(0, 1.2f, 0), radius * 0.3f, Gunmetal);
        // Eight teeth from 0 to 315 stand 45 apart; going on to 360 would repeat the first. Each
        // starts 0.1 inside the hub to leave no seam, so at radius 5 it runs from 3.7 to 5.
        foreach (float angle in Outline.Spread(0, 315, 8))
        {
            m.Pitched(angle)
                .Extrude(Outline.Points(hub - 0.1f, -1, radius, -0.65f, radius, 0.65f, hub - 0.1f, 1), 0, 1.6f, colour);
        }
    }
}
