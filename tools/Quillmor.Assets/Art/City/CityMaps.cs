/*
 * Paints two whole backdrops on a Terrain, taking sizes, routes and building places from CityPlan
 * and FarmPlan, so that a change in a plan moves the painted ground with it. Both follow one
 * order: the island first, then roads and fields, then the things that stand, then the woods, and
 * Finish last. Roads, patches and quays are painted at once and cover what lies beneath them,
 * while standing models wait for Finish. Woods fills whatever land is still free, so each place to
 * be kept open has to be reserved before it.
 */
using Quillmor.Client.City;
using static Quillmor.Client.City.CityPlan;

namespace Quillmor.Assets.Art;

/// <summary>The backdrops of the city and the farm, painted from the plans by which the game places things on them.</summary>
internal sealed class CityMaps : Family
{
    /// <summary>
    /// Half a block. Apart from one end at 4.4, the streets written out below run at odd multiples
    /// of it, so neighbouring parallels are at least a whole block apart.
    /// </summary>
    private const float Street = Block / 2;
    /// <summary>
    /// Equals the 9 units by which Terrain drops the beach below the land at zoom 1, so a quay's
    /// wall reaches from ground level down to the waterline.
    /// </summary>
    private const float QuayHeight = 9;

    /// <summary>How far a farm tile's centre lies above that of its ground.</summary>
    private const float TileRise = 14;

    private static readonly Colour[] FieldColours =
        [Gold.Mix(Sand, 0.45f), Leaf.Mix(Grass, 0.5f), Timber.Mix(Sand, 0.4f), Grass.Mix(Sand, 0.35f)];

    public override IEnumerable<(string, Svg)> Draw() => [("city_map", City()), ("farm_map", Farm())];

    private static Svg City()
    {
        var map = new Terrain(CityPlan.Size, zoom: 1, seed: 7);
        // Has to come first: its sea fills the sheet and would hide earlier paint, and Woods tests
        // its trees against this shore.
        map.Island(Outline.Points(
            -650, 35, -640, 135, -530, 205, -430, 250, -290, 275, -170, 262, -60, 300, 110, 318, 250, 282, 340, 222, 470, 200,
            585, 125, 600, 35, 500, -25, 390, -62, 290, -118, 200, -180, 130, -240, 10, -262, -110, -228, -190, -168, -270, -112,
            -390, -78, -540, -42));
        Harbour(map);
        // The streets borrow corners from the route of Truck1 so that they meet the road it drives
        // on exactly.
        map.Roads(
            Truck1.OnMap,
            Truck3.OnMap,
            [Ground(-Street, -5 * Street), Ground(-Street, 3 * Street)],
            [Ground(-7 * Street, -Street), Ground(4.4f * Street, -Street)],
            [Ground(-7 * Street, Street), Truck1.OnMap[1]],
            [Truck1.OnMap[1], Ground(Street, 3 * Street), Ground(-5 * Street, 3 * Street)],
            [Ground(-5 * Street, 3 * Street), Ground(-5 * Street, -3 * Street), Truck1.OnMap[3]],
            [Ground(-7 * Street, -Street), Ground(-7 * Street, 3 * Street), Ground(-5 * Street, 3 * Street)],
            [Truck1.OnMap[2], Ground(Street, -5 * Street)],
            [Truck1.OnMap[2], Ground(3 * Street, -3 * Street), Ground(3 * Street, 3 * Street), Ground(Street, 3 * Street)]);

        Vector2[] plots =
            [Castle, University, Warehouse, Workshop, Market, Barrack1, Barrack2, MechPlant, MissileSilo, Airfield, .. Mints];
        foreach (var plot in plots)
            map.Patch(plot, 88, 88, Grass.Lighter(0.22f), 0.6f);
        // Nothing is painted for a depot; the clearing just keeps trees away from its place.
        foreach (var depot in Depots)
            map.Clear(depot, 30);
        foreach (var park in Parks)
            Garden(map, park);
        Outskirts(map);
        map.Woods(560);
        return map.Finish();
    }

    private static void Harbour(Terrain map)
    {
        // The first quay ends at 285 on the right axis, where the next two begin. Together they
        // form a U around a basin that reaches from -101 to 49 on the left axis.
        Quay(map, 255, -22, 60, 250);
        Quay(map, 380, -124, 190, 46);
        Quay(map, 405, 76, 240, 54);
        Quay(map, -70, 268, 26, 108);
        // Two stacks, with containers 10 apart, within the first quay's span of -147 to 103. Each
        // lambda captures its own colour, so each container gets a symbol of its own.
        foreach (var (left, colour) in ((float, Colour)[])[(-110, Enemy), (-100, Own), (-10, Amber), (0, Teal), (10, Enemy)])
            map.Stand(Ground(248, left), 3, m => m.Container(colour));
        map.Stand(Ground(268, 34), 3, m => m.Crate());
        map.Stand(Ground(246, -84), 3, m => m.Barrel(Copper));
        map.Moor(new(660, 370), ShipKind.Destroyer, 3, 90, 2.4f);
    }

    private static void Quay(Terrain map, float right, float left, float length, float width)
    {
        // The box hangs below zero, which puts its top at ground level. It is drawn straight onto
        // the sheet, so roads painted later run over it and standing models are stamped on top.
        var quay = new Model();
        quay.Box(right, left, -QuayHeight, length, width, QuayHeight, Concrete.Darker(0.12f)).Top(Concrete)
            .Ribs(14, Gunmetal, 0.14f, 0.15f, 0.8f);
        quay.Draw(map.Svg, map.View);
        // Six overlapping squares follow the longer side, as one square would not cover it. A side
        // of 250 puts them 40 apart, from -100 to 100, and a reach of 30 carries them past both
        // ends.
        foreach (float along in Outline.Spread(-0.4f, 0.4f, 6))
            map.Clear(Ground(right + (length > width ? along * length : 0), left + (length > width ? 0 : along * width)), 30);
    }

    private static void Garden(Terrain map, Vector2 park)
    {
        // The lawn goes first, since each patch covers the one before; the two strips of sand then
        // cross at the basin.
        map.Patch(park, 88, 88, Leaf.Mix(Grass, 0.6f));
        map.Patch(park, 88, 10, Sand);
        map.Patch(park, 10, 88, Sand);
        map.Stand(park, 3, m => m.Cylinder(0, 0, 0, 6, 1, Plaster).Mark(1, Shallows, Outline.Regular(0, 0, 5.2f, 24)));
        // The fourth corner stays empty. Clearings do not hold these trees back, because only
        // Woods asks for free land.
        foreach (var corner in Outline.Points(-28, 28, 28, -28, 30, 30))
            map.Stand(park + Ground(corner.X, corner.Y), 4, Props.Tree);
    }

    private static void Outskirts(Terrain map)
    {
        map.Stand(new(555, 85), 3, Lighthouse, clear: 30);
        map.Stand(new(-545, 0), 3.6f, m => m.At(0, 0, heading: 60).Dish(White), clear: 18);
        var cottages = Outline.Points(-70, 250, -20, 225, 20, 262, -115, 232, 330, 165, 385, 140, 440, 115, 395, 178);
        // Every other cottage is turned by 90 degrees, and every third, from the first on, has a
        // roof in Own instead of Brick.
        foreach (var (i, at) in cottages.Index())
            map.Stand(at, 2.6f, m => Cottage(m.At(0, 0, heading: i % 2 * 90), i % 3 == 0 ? Own : Brick), clear: 18);
        // These lie off the shore, where no tree can grow, so they need no clearing. The scale
        // comes from the position and is 3, 4 or 5 here: x of -700 gives 3 + 1, and 728 gives 3 +
        // 2.
        foreach (var rock in Outline.Points(-700, 330, -668, 312, -725, 300, 700, -60, 728, -78, -120, 470, -92, 458, 330, 455))
            map.Stand(rock, 3 + (Math.Abs(rock.X) % 3), Rock);
    }

    private static Svg Farm()
    {
        var map = new Terrain(FarmPlan.Size, zoom: 0.55f, seed: 3);
        map.Island(Outline.Points(
            -560, 360, -200, 380, -90, 300, -30, 205, 70, 178, 180, 172, 255, 120, 270, 45, 340, -10, 520, -5, 600, -200,
            520, -380, 100, -400, -120, -310, -230, -245, -340, -225, -405, -160, -420, -70, -480, 0, -600, 100));
        map.Roads(FarmPlan.Truck1.OnMap, FarmPlan.Truck2.OnMap);
        // A plot lies under crops until it is opened, when its site covers them.
        foreach (var (i, plot) in FarmPlan.Plots.Select(tile => FarmPlan.Fields + tile - new Vector2(0, TileRise)).Index())
        {
            // Leaves a green verge 2 wide around the furrows, whose side is 37.
            map.Patch(plot, 41, 41, Leaf.Mix(Grass, 0.35f));
            // Within a run of five, colours alternate between two, and the next run takes the
            // other two: indices 0, 2, 0, 2, 0 are followed by 3, 1, 3, 1, 3. The division i / 5
            // drops its remainder.
            Furrows(map, plot, 37, FieldColours[(i * 2 + i / 5) % FieldColours.Length]);
            // Reaches further than the 20.5 that the patch reserves by itself.
            map.Clear(plot, 32);
        }

        map.Pond(new(-215, 5), 42);
        var crops = Outline.Points(-330, 80, -270, 50, -390, 50, -190, 165, -130, 135, 340, -225, 290, -250, 395, -160);
        foreach (var (i, at) in crops.Index())
            Crop(map, at, FieldColours[i % 3]);
        map.Stand(new(-150, 22), 1.9f, m => Cottage(m, Brick), clear: 14);
        map.Stand(new(-130, 190), 1.9f, m => Cottage(m.At(0, 0, heading: 90), Brick), clear: 14);
        map.Stand(new(225, -55), 1.7f, Silos, clear: 22);
        foreach (var at in Outline.Points(250, 5, 295, -25, 345, -45))
            map.Stand(at, 1.6f, WindTurbine, clear: 8);
        map.Moor(new(350, 120), ShipKind.Destroyer, 2, 0, 1.6f);
        map.Woods(120);
        return map.Finish();
    }

    private static void Crop(Terrain map, Vector2 at, Colour colour) => Furrows(map, at, 54, colour);

    /// <summary>A square field of the given side, ploughed in rows.</summary>
    private static void Furrows(Terrain map, Vector2 at, float side, Colour colour)
    {
        map.Patch(at, side, side, colour);
        // About one row for every 6 units: a side of 54 gives 9 rows and a side of 37 gives 6.
        int rows = (int)MathF.Round(side / 6);
        foreach (float row in Outline.Spread(-side * 0.43f, side * 0.43f, rows))
            map.Patch(at + Ground(row, 0), 1.8f, side * 0.92f, colour.Darker(0.14f));
    }

    private static void Cottage(Model m, Colour roof)
    {
        m.Box(0, 0, 0, 10, 7, 4.5f, Paper).Windows(1);
        // Sits on the walls at 4.5, with eaves 0.5 beyond them on each side.
        m.Gable(0, 0, 4.5f, 11, 8, 3.2f, roof);
    }

    private static void Lighthouse(Model m)
    {
        // Each part starts where the one below ends: 1.5, 21.5, 22.1 and 24.9. The glow at 23.5 is
        // the middle of the lamp, so it must move when the lamp does.
        m.Cylinder(0, 0, 0, 5, 1.5f, Concrete);
        m.Cylinder(0, 0, 1.5f, 3.4f, 20, White, 2.2f).Band(0.2f, 0.4f, Enemy).Band(0.6f, 0.8f, Enemy);
        m.Cylinder(0, 0, 21.5f, 3.2f, 0.6f, Gunmetal);
        m.Cylinder(0, 0, 22.1f, 1.8f, 2.8f, Lamplight);
        m.Cylinder(0, 0, 24.9f, 2.5f, 2.4f, Enemy, 0.1f);
        m.Glow(0, 0, 23.5f, 6, Lamplight, 0.4f);
    }

    private static void Silos(Model m)
    {
        foreach (var at in Outline.Points(-4.5f, 0, 4.5f, 0))
        {
            m.Cylinder(at.X, at.Y, 0, 4, 14, Plaster).Band(0.7f, 0.8f, Own);
            m.Dome(at.X, at.Y, 14, 4, Steel, 2.5f);
        }
    }

    private static void WindTurbine(Model m)
    {
        m.Cylinder(0, 0, 0, 0.9f, 26, White, 0.5f);
        m.Box(0, 0, 26, 1.4f, 3, 1.4f, White);
        // The corners of a triangle serve as blade tips, with their second coordinate used as
        // height. The hub at 26.7 is the middle of the box, and y of 2 holds the blades just clear
        // of its face at 1.5.
        foreach (var tip in Outline.Regular(0, 26.7f, 11, 3, 75))
            m.Rod(new(0, 2, 26.7f), new(tip.X, 2, tip.Y), 0.9f, White);
    }

    /// <summary>
    /// The upper hexagon is smaller and off centre, which makes the rock lopsided.
    /// </summary>
    private static void Rock(Model m) =>
        m.Loft(Outline.Regular(0, 0, 4, 6, 10), Outline.Regular(-0.5f, 0.3f, 1.8f, 6, 10), 0, 3.4f, Concrete.Darker(0.25f));
}
