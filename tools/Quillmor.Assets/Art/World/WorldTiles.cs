/*
 * Draws the buildings, mines and bosses of the map, each as a small model on an island. Draw names
 * the pictures and passes a building method to OnIsland, which has Islet draw the coast, call the
 * method with an empty model and then paint the model's shadow and the model itself. The building
 * methods only add solids in ground units around the island's centre, with z going up from the
 * ground. The seed sets the outline of the coast, so changing one reshapes that island alone.
 */
namespace Quillmor.Assets.Art;

/// <summary>What stands on the world map's tiles, each on an island of its own.</summary>
internal sealed class WorldTiles : Family
{
    private static readonly Colour Rust = "#96695a";
    private static readonly Colour Ochre = "#c99a55";
    private static readonly Colour Slate = "#6f6a8e";

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("cityCard/0", OnIsland(Grass, City, seed: 1, reach: 38)),
        ("IronMine", OnIsland(Grass.Mix(Rust, 0.55f), IronMine, seed: 2)),
        ("OilMine", OnIsland(Sand.Mix(Timber, 0.3f), OilWell, seed: 3)),
        ("SiliconMine", OnIsland(Grass.Mix(Teal, 0.35f), SiliconWorks, seed: 4)),
        ("GoldMine", OnIsland(Grass.Mix(Gold, 0.4f), GoldMine, seed: 5)),
        ("crystalmine", OnIsland(Slate.Lighter(0.25f), CrystalMine, seed: 6)),
        ("ruins", OnIsland(Teal.Mix(Slate, 0.5f), SeaBoss, seed: 7, reach: 38)),
        ("world_boss", OnIsland(
            Gunmetal.Lighter(0.2f), m => m.At(0, 0, heading: 70, scale: 1.5f).Mech(3, Enemy), seed: 8, reach: 38)),
    ];

    /// <summary>
    /// With the ground at half the reach, the camera's scale is reach / (reach / 2 * √2) = √2 for
    /// any reach. A larger island therefore gives more room, 19 units to the shore at 38 against
    /// 17.5 at 35, and does not enlarge the model.
    /// </summary>
    private static Svg OnIsland(Colour land, Action<Model> build, int seed, float reach = 35) =>
        new Islet(new Vector2(50, 60), reach, seed).Draw(new Svg(60, 60), land, build, ground: reach / 2);

    /// <summary>
    /// The tower is stacked by hand: 8, then 8 + 11 = 19, then 19 + 3.4 = 22.4, where the flag
    /// stands. A change to one height has to be carried into the z of everything above it.
    /// </summary>
    private static void City(Model m)
    {
        m.Box(-2, -2, 0, 15, 15, 8, Plaster).Windows(2).Band(0.9f, 1, Own);
        m.Box(-2, -2, 8, 8, 8, 11, Plaster).Windows(3, 2.4f);
        m.Box(-2, -2, 19, 9, 9, 3.4f, Glass, taper: -0.8f).Ribs(2.2f, White, 0.15f).Top(Own.Lighter(0.15f));
        m.At(-2, -2, 22.4f, scale: 1.3f).Flag(6, Amber);
        m.At(11, -6, heading: 90).House(Brick);
        m.At(-5, 11).House(Own);
        // The quay starts at -1.5 and is 1.5 high, so its top is level with the ground and the
        // container can stand on it at z = 0.
        m.Box(15, 12, -1.5f, 16, 4, 1.5f, Concrete);
        m.At(11, 12).Container(Enemy);
        m.Grove(1.5f, -14, 6, 5, -14, 11, 4, 4, 11, -13, 12);
    }

    private static void IronMine(Model m)
    {
        m.Rock(-6, -3, 9, 16, Rust);
        m.Rock(-8, 9, 4.5f, 7, Rust.Darker(0.12f));
        Headframe(m.At(7, -7), Enemy);
        m.At(7, 6, scale: 1.7f).Ingots(Steel);
    }

    private static void Headframe(Model m, Colour paint)
    {
        // The legs lean inwards: a foot at 3 ends at 3 * 0.4 = 1.2 at a height of 15, under the
        // platform.
        foreach (var foot in Outline.Rectangle(0, 0, 6, 6))
            m.Rod(new(foot, 0), new(foot * 0.4f, 15), 0.9f, paint);
        m.Box(0, 0, 15, 4.4f, 4.4f, 1.2f, paint);
        // The wheel is a short tube lying on its side. Its lowest point, 18.6 - 2.4 = 16.2, rests
        // on the platform, whose top is 15 + 1.2.
        m.Tube(new(0, -0.5f, 18.6f), new(0, 0.5f, 18.6f), 2.4f, Gunmetal);
    }

    private static void OilWell(Model m)
    {
        m.Box(-4, -4, 0, 9, 9, 24, Gunmetal, taper: 3.5f)
            .Band(0.2f, 0.27f, White).Band(0.45f, 0.52f, White).Band(0.7f, 0.77f, White);
        m.Cylinder(-4, -4, 24, 1.6f, 5, Flame, 0.1f);
        m.Glow(-4, -4, 26, 5, Amber, 0.7f);
        m.Cylinder(8, -5, 0, 5, 7, Plaster).Band(0.55f, 0.8f, Copper);
        m.Cylinder(-6, 8, 0, 4.2f, 6, Plaster).Band(0.55f, 0.8f, Copper);
        foreach (var at in Outline.Points(5, 6, 9, 5, 7.5f, 9.5f))
            m.At(at.X, at.Y, scale: 1.6f).Barrel(Copper);
    }

    private static void SiliconWorks(Model m)
    {
        m.Box(-4, -3, 0, 13, 12, 7, Plaster).Windows(1).Top(Teal);
        m.Box(-4, -3, 7, 6, 6, 1.6f, Gunmetal).Mark(1.6f, Ice, Outline.Rectangle(-4, -3, 3, 3));
        m.Cylinder(7, -9, 0, 3, 15, Steel).Band(0.7f, 0.85f, Teal);
        m.Dome(7, -9, 15, 3, Steel, 2);
        m.Cylinder(8, 4, 0, 5, 6, White, 0.4f);
        m.Cylinder(-2, 10, 0, 4, 4.6f, White, 0.4f);
    }

    private static void GoldMine(Model m)
    {
        m.Rock(-5, -5, 10, 12, Ochre);
        // Rock narrows to 0.4 of its radius, so the rock below ends at z = 12 with a radius of 4,
        // and the gold starts there at the same size. Using the same x and y also gives both the
        // same turn, so their corners line up.
        m.Rock(-5, -5, 4, 6, Gold, z: 12);
        m.Rock(8, -9, 4, 6, Gold);
        m.Box(-4, 7, 0, 7, 4, 6, Timber).Ribs(5, Night, 0.6f, 0, 0.8f);
        m.At(8, 5, scale: 1.7f).Ingots(Gold, 3);
    }

    private static void CrystalMine(Model m)
    {
        Shard(-2, -2, 4.6f, 19, Violet);
        Shard(7, -6, 3.2f, 11, Ice);
        Shard(-7, 6, 3.2f, 10, Ice);
        Shard(6, 4, 2.6f, 6, Violet.Lighter(0.25f));
        m.Rock(1, 11, 3, 3, Slate);
        m.Rock(12, -1, 2.5f, 3, Slate);
        m.Glow(-2, -2, 15, 11, Ice, 0.25f);

        void Shard(float x, float y, float radius, float height, Colour colour)
        {
            // A crystal widens from 0.7 of its radius at the ground to the full radius at its
            // waist, then closes almost to a point. The largest has its waist at 19 and its tip at
            // 19 + 4.6 * 1.5 = 25.9. The rings share six corners and a turn of 10, which keeps the
            // edges straight from one part to the next.
            var waist = Outline.Regular(x, y, radius, 6, 10);
            m.Loft(Outline.Regular(x, y, radius * 0.7f, 6, 10), waist, 0, height, colour);
            m.Loft(waist, Outline.Regular(x, y, 0.1f, 6, 10), height, radius * 1.5f, colour.Lighter(0.3f));
        }
    }

    /// <summary>The sea boss of Mystic Waters risen beside its rock, the serpent that its windows show.</summary>
    private static void SeaBoss(Model m) => Motifs.Serpent(m.At(0, 0, scale: 1.5f), Events.MysticSkin);
}
