/*
 * Draws the city's small separate pictures, each paired in Draw with its name. Most go through
 * Centred, which builds a model around the origin, paints a shadow or some other ground, and then
 * draws the model over it. The silo and the airfield go through Buildings.OnPlot instead, which
 * also hands them a plot to mark. The plane, the clouds and the arrows compose their sheets
 * themselves. No state passes from one picture to the next.
 */
namespace Quillmor.Assets.Art;

/// <summary>What moves over the city's map or stands on it beside the buildings, and the guide's arrows.</summary>
internal sealed class CityLife : Family
{
    /// <summary>
    /// Degrees from the ground's x axis, which runs down to the right on the sheet; 90 turns it
    /// onto the y axis, down to the left.
    /// </summary>
    private const float DownRight = 0, DownLeft = 90, UpLeft = 180, UpRight = 270;

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("truck1", Truck(UpLeft)),
        ("truck2", Truck(DownRight)),
        ("truck3", Truck(UpRight)),
        ("truck4", Truck(DownLeft)),
        ("jp1", Afloat(ShipKind.Destroyer, 1, UpLeft, new(120, 90), 2)),
        ("jp2", Afloat(ShipKind.Destroyer, 1, DownLeft, new(120, 90), 2)),
        ("city_carrier", Afloat(ShipKind.Carrier, 5, DownRight, new(260, 170), 3.5f)),
        ("pontoon", Centred(new(70, 50), 2, Pontoon, (svg, _) => svg.Glow(35, 28, 34, 19, Shallows, 0.7f))),
        ("port_tower", Centred(new(150, 190), 3, m => m.At(0, -6.5f, heading: 90).Crane(19, 17))),
        ("depot1", Depot(UpLeft)),
        ("depot2", Depot(DownLeft)),
        ("depot3", Depot(DownRight)),
        ("missile_silo", Buildings.OnPlot(Concrete.Darker(0.12f), MissileSilo)),
        ("airfield", Buildings.OnPlot(Grass, Airfield)),
        ("city_plane", Plane()),
        ("cloud1", Cloud((24, 5), (33, 8), (46, 12), (60, 9), (71, 5.5f))),
        ("cloud2", Cloud((27, 4.5f), (36, 7), (46, 6), (57, 10), (68, 6))),
        ("guide_arrow_down", Arrow(turn: 0)),
        ("guide_arrow_up", Arrow(turn: 180)),
    ];

    /// <summary>A model whose origin is the picture's centre.</summary>
    private static Svg Centred(Vector2 size, float scale, Action<Model> build, Func<Svg, Camera, Svg>? ground = null)
    {
        var (model, camera) = (new Model(), new Camera(size / 2, scale));
        build(model);
        // The model must be built by now, since the shadow is taken from it. A ground given by the
        // caller replaces the shadow, and must return the sheet on which the model is then drawn.
        return model.Draw((ground ?? model.DrawShadow)(new Svg(size.X, size.Y, size.X), camera), camera);
    }

    private static Svg Truck(float heading) => Centred(new(40, 40), 3.2f, m => m.At(0, 0, heading: heading).Truck(Copper));

    /// <summary>
    /// The wake takes the place of the shadow. It gets the same kind, level and heading as the
    /// hull, or the foam would not fit the ship.
    /// </summary>
    private static Svg Afloat(ShipKind kind, int level, float heading, Vector2 size, float scale) => Centred(
        size,
        scale,
        m => m.At(0, 0, heading: heading).Ship(kind, level, Own),
        (svg, camera) => svg.Wake(camera, ShipModels.Length(kind, level), heading));

    /// <summary>A shed whose gate faces the heading.</summary>
    private static Svg Depot(float heading) => Centred(new(100, 90), 3, m =>
    {
        var shed = m.At(0, 0, heading: heading);
        shed.Box(0, 0, 0, 13, 10, 5.5f, Plaster).Ribs(1.2f, Plaster.Darker(0.1f)).Panel(1, 0.18f, 0.82f, 0, 0.85f, Night);
        // Starts at the walls' height of 5.5 and is 0.6 larger both ways, so the roof overhangs by
        // 0.3 on each side.
        shed.Vault(0, 0, 5.5f, 13.6f, 10.6f, 3, Teal);
    });

    /// <summary>
    /// The box reaches from -2 up to 0, so its deck is level with the ground. The second mark
    /// covers the first except for an amber border 0.6 wide.
    /// </summary>
    private static void Pontoon(Model m) =>
        m.Box(0, 0, -2, 14, 14, 2, Gunmetal).Top(Concrete)
            .Mark(0, Amber, Outline.Rectangle(0, 0, 12.5f, 12.5f)).Mark(0, Concrete, Outline.Rectangle(0, 0, 11.3f, 11.3f));

    private static void MissileSilo(Model m, Loft plot)
    {
        plot.Mark(0, Amber, Outline.Regular(3, 3, 11, 8, 22.5f)).Mark(0, Asphalt, Outline.Regular(3, 3, 9.8f, 8, 22.5f));
        m.Cylinder(3, 3, 0, 5, 1.4f, Gunmetal);
        m.At(3, 3, 13.4f, scale: 3).Pitched(90).Missile(Enemy);
        var gantry = m.Box(3, -5.5f, 0, 3, 3, 20, Enemy);
        // The storeys start at 0.1, 0.4 and 0.7 and are 0.2 tall, which leaves bare strips of 0.1
        // between them.
        foreach (float storey in Outline.Spread(0.1f, 0.7f, 3))
            gantry.Ribs(1.5f, Night, 0.5f, storey, storey + 0.2f);
        m.Box(-12, 9, 0, 9, 13, 5, Plaster, 0.8f).Windows(1);
        m.At(-12, 9, 5, 60).Dish(White);
        foreach (float x in (float[])[9, 14])
            m.Cylinder(x, -13, 0, 2.2f, 6, White).Band(0.6f, 0.75f, Amber);
    }

    private static void Airfield(Model m, Loft plot)
    {
        // The runway covers y from 2 to 16 and the apron from -7 to 3; the overlap of 1 keeps
        // grass from showing between them.
        plot.Mark(0, Asphalt, Outline.Rectangle(0, 9, 36, 14), Outline.Rectangle(-6, -2, 14, 10))
            .Mark(0, White, Outline.Spread(-14, 14, 5).Select(x => Outline.Rectangle(x, 9, 3.5f, 0.6f)));
        m.At(-6, -10, heading: 90).Vault(0, 0, 0, 13, 18, 9, Steel).Top(Night);
        // The tower is stacked by hand: shaft to 12, cabin from 12 to 15, roof from 15. A new
        // height for one part means new z values for those above it.
        m.Box(12, -11, 0, 4.5f, 4.5f, 12, Plaster).Band(0.5f, 0.65f, Enemy);
        m.Box(12, -11, 12, 6, 6, 3, Ice, -0.4f).Ribs(2, Navy, 0.12f);
        m.Box(12, -11, 15, 7.4f, 7.4f, 1, Own, 1);
        m.At(4, 9, 0.5f, scale: 3).Jet(Plaster);
    }

    /// <summary>Flies to the right, high above its shadow.</summary>
    private static Svg Plane()
    {
        var jet = new Model();
        // Midway between down-right and up-right, which is level to the right on the sheet.
        jet.At(0, 0, heading: -45).Jet(Plaster);
        // Painted apart from the model, because the jet's origin is at (120, 40) and its shadow
        // has to lie far below it.
        var svg = new Svg(160, 160, 160).Glow(128, 135, 26, 8, Night, 0.22f);
        svg.Stroke("M4 37H96", svg.Between(new(4, 0), new(96, 0), White.Faded(0), White.Faded(0.6f)), 3);
        return jet.Draw(svg, new Camera(new(120, 40), 7));
    }

    /// <summary>One outline of puffs on a flat base, so that they do not show through each other, over its shadow.</summary>
    private static Svg Cloud(params (float X, float Radius)[] puffs)
    {
        const float Base = 30;
        var svg = new Svg(220, 132).Glow(58, 52, 36, 7, Night, 0.16f);
        // Each centre lies its own radius above Base, so puffs of different sizes rest on one
        // line: radius 12 gives a centre at 18 and a bottom at 30.
        var rounds = puffs.Select(puff => Outline.Regular(puff.X, Base - puff.Radius, puff.Radius, 32));
        // Fills the notches between the rounds along the base. It spans from the first puff to the
        // last, so puffs must be given from left to right, and there must be at least one.
        var floor = Outline.Around(Outline.Rectangle((puffs[0].X + puffs[^1].X) / 2, Base - 3, puffs[^1].X - puffs[0].X, 6));
        string outline = Svg.Polygons([.. rounds.Select(Outline.Around), floor]);
        return svg.Fill(outline, svg.Linear(White, White, Ice.Lighter(0.6f)), 0.72f);
    }

    private static Svg Arrow(float turn) => new Svg(28, 28).Inset(50, 50, 100, svg =>
    {
        // The tip is at (50, 94), so the arrow points down unless turned.
        const string outline = "M36 8H64V48H86L50 94L14 48H36z";
        // The dark stroke goes first; the narrower white one leaves 4 units of it showing outside.
        svg.Stroke(outline, Night, 12, 0.8f).Stroke(outline, White, 4, fill: svg.Sheen(Amber));
    }, turn);
}
