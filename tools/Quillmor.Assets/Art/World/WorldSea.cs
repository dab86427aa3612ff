/*
 * Scatters depths, waves, reefs and islets over a square sea of 600 units that wraps round at its
 * borders, then paints it tile by tile. Draw first turns the features into arrays, and Paint then
 * gives each tile those that reach into it. The generators share one seeded random source, so the
 * order in which they run and draw numbers decides the whole map. The features' drawing callbacks
 * take no random numbers, which lets neighbouring tiles paint matching halves of the same thing.
 */
namespace Quillmor.Assets.Art;

/// <summary>
/// The world map's terrain: one seamless sea, cut into 10 by 10 tiles. Its islets and reefs lie on the tiles' corners, which
/// leaves every middle free for what stands there.
/// </summary>
internal sealed class WorldSea : Family
{
    private const int Tiles = 10;
    private const float Tile = 60, Side = Tiles * Tile;

    private static readonly Action<Model>[] Scenery =
    [
        m => m.Grove(2.6f, -6, -4, 7, -5, -2, 8),
        m =>
        {
            m.Rock(-3, -3, 11, 17, IsletProps.Stone);
            m.Grove(2.2f, 11, 0, -3, 12);
        },
        m =>
        {
            m.At(2, 3, scale: 1.9f).House(Brick);
            m.Grove(2.4f, -11, -2, 3, -11);
        },
        m => m.Grove(2.8f, -5, 5, 4, -4),
        Lighthouse,
    ];

    /// <summary>
    /// The fixed seed gives a new instance the same sea on every run. A second Draw on one instance
    /// carries on in the sequence and gives another sea.
    /// </summary>
    private readonly Random random = new(7);

    public override IEnumerable<(string, Svg)> Draw()
    {
        // The arrays matter: a lazy sequence would be run again for each tile with fresh random
        // numbers, and the seams would no longer meet.
        Feature[] water = [.. Depths(), .. Waves()];
        Feature[] afloat = [.. Corners()];
        return Enumerable.Range(0, Tiles * Tiles).Select(index =>
        {
            var corner = new Vector2(index % Tiles, index / Tiles) * Tile;
            // The water overlaps the tile by one unit on all sides. The faint grid line goes on
            // after the water but before the islands, so that land hides it.
            var svg = Paint(new Svg(Tile, Tile, Tile).Rect(-1, -1, Tile + 2, Tile + 2, 0, Sea), water, corner)
                .Stroke("M0 0H60V60H0z", White, 0.7f, 0.07f);
            return ($"Tiled/{index}", Paint(svg, afloat, corner));
        });
    }

    /// <summary>Draws the features that reach into a tile, each at its nearest repeat.</summary>
    private static Svg Paint(Svg svg, Feature[] features, Vector2 corner)
    {
        var half = new Vector2(Tile / 2);
        foreach (var feature in features)
        {
            var offset = feature.At - corner - half;
            // Shifts the feature by whole seas to the repeat nearest the tile's middle. For the
            // first tile, a feature at x = 590 has the offset 560, which becomes -40, so it is
            // drawn at -10, just left of the tile. One repeat is enough while Reach + 30 stays
            // within half a side, 300; the largest Reach is 150.
            offset -= Vector2.Round(offset / Side) * Side;
            // Reach has to cover all that the callback paints, otherwise a neighbouring tile skips
            // the feature and it is cut off at the seam.
            if (Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y)) < feature.Reach + half.X)
                feature.Draw(svg, offset + half);
        }

        return svg;
    }

    private static void Lighthouse(Model m)
    {
        m.Cylinder(0, 0, 0, 5, 24, White, 3.4f).Band(0.2f, 0.4f, Enemy).Band(0.6f, 0.8f, Enemy);
        m.Cylinder(0, 0, 24, 2.8f, 4, Lamplight);
        m.Cylinder(0, 0, 28, 4, 4, Enemy, 0.2f);
        m.Grove(2, 10, -6);
    }

    private static void Reef(Svg svg, Vector2 at) => svg.Glow(at.X, at.Y, 17, 10, Shallows, 0.6f)
        .Ellipse(at.X, at.Y + 1, 8, 3.6f, White, 0.45f)
        .Solids(x: at.X, y: at.Y - 1, size: 13, build: m =>
        {
            m.Rock(0, 0, 4, 7, IsletProps.Stone);
            m.Rock(6, -2, 2.5f, 3, IsletProps.Stone);
            m.Rock(-1, 6, 2, 2.5f, IsletProps.Stone);
        });

    private IEnumerable<Feature> Depths() => Enumerable.Range(0, 44).Select(patch =>
    {
        float reach = Between(70, 150);
        var (colour, opacity) = patch % 2 == 0 ? (Navy, 0.26f) : (Shallows, 0.2f);
        return new Feature(Anywhere(), reach, (svg, at) => svg.Glow(at.X, at.Y, reach, reach * 0.6f, colour, opacity));
    });

    private IEnumerable<Feature> Waves() => Enumerable.Range(0, 380).Select(_ =>
    {
        var (length, opacity) = (Between(2, 4.5f), Between(0.08f, 0.28f));
        string crest = $"q{length / 2:0.#} {-length / 3:0.#} {length:0.#} 0t{length:0.#} 0";
        // The crest runs to the right for two lengths from its starting point, hence the reach of
        // 2 * length.
        return new Feature(Anywhere(), 2 * length, (svg, at) => svg.Stroke(Svg.Through([at]) + crest, White, 0.5f, opacity));
    });

    /// <summary>
    /// Sorting by random keys shuffles the corners, so the ones taken are all different and no two
    /// islands share a place.
    /// </summary>
    private IEnumerable<int> RandomCorners(int count) =>
        Enumerable.Range(0, Tiles * Tiles).OrderBy(_ => random.Next()).Take(count);

    private IEnumerable<Feature> Corners() => RandomCorners(30).Select((corner, n) =>
    {
        float reach = Between(8, 13);
        // A Reach of 30 lets the feature into exactly the four tiles that meet at its corner.
        // Every third one is a reef, 10 of the 30; for the others n serves as the shape's seed and
        // picks the scenery in turn.
        return new Feature(new Vector2(corner % Tiles, corner / Tiles) * Tile, Tile / 2, n % 3 == 0
            ? Reef
            : (svg, at) => new Islet(at + new Vector2(0, 3), reach, n).Draw(svg, Grass, Scenery[n % Scenery.Length]));
    });

    private Vector2 Anywhere() => new(Between(0, Side), Between(0, Side));

    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    private sealed record Feature(Vector2 At, float Reach, Action<Svg, Vector2> Draw);
}
