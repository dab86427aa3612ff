/*
 * Builds a map picture in one Svg from points in map units. Island must run first, as it paints
 * the sea over the whole sheet and stores the coast on which Woods relies. Roads, Patch, Pond and
 * the wake of Moor paint at once, in the order of the calls, while Stand only queues a stamp that
 * Finish places from back to front. Roads and clearings are also remembered, and IsFree checks
 * them before a tree is planted. One seeded random source serves waves, meadows, ponds and woods,
 * so an added or removed draw shifts those that follow.
 */
namespace Quillmor.Assets.Art;

/// <summary>Paints a backdrop layer by layer: sea, land, roads, then what stands. Points are map units, with y up.</summary>
/// <param name="zoom">How large roads, trees and waves are, to suit the camera that shows the map.</param>
internal sealed class Terrain(Vector2 size, float zoom, int seed)
{
    /// <summary>
    /// Points laid from each given point towards the next, so a ring of 7 becomes 56. The next
    /// point itself opens the following stretch and is not doubled.
    /// </summary>
    private const int CurveSteps = 8;

    /// <summary>Models are kept at this scale, at which their rounded figures are exact enough.</summary>
    private const float SymbolScale = 3;

    private readonly Random random = new(seed);
    private readonly List<(Vector2 From, Vector2 To)> stretches = [];
    private readonly List<(Vector2 At, float Reach)> clearings = [];
    private readonly List<(Vector2 At, float Scale, string Symbol)> standing = [];
    /// <summary>
    /// Keyed by delegate: the same static method finds its symbol again, while a lambda that
    /// captures variables makes a new one each time it is created.
    /// </summary>
    private readonly Dictionary<Action<Model>, string> symbols = [];
    private Vector2[] coast = [];

    public Svg Svg { get; } = new(size.X, size.Y, size.X);

    /// <summary>Sees the map's ground, whose axes run down to the right and down to the left.</summary>
    public Camera View => new(size / 2, 1);

    /// <summary>The sea, and in it land whose shore passes smoothly through the points.</summary>
    public void Island(Vector2[] shore)
    {
        coast = Smooth(shore);
        Svg.Rect(0, 0, size.X, size.Y, 0, Svg.Linear(Sea.Lighter(0.04f), Sea.Darker(0.1f), Sea.Darker(0.3f)));
        string beach = Area(coast, drop: 9);
        // Faint strokes laid over each other, from 190 wide down to 40, deepen the tint towards
        // the shore: 7.5% at the outer edge, and about 71% where all 16 overlap.
        foreach (float width in Outline.Spread(190, 40, 16))
            Svg.Stroke(beach, Shallows, width * zoom, 0.075f);
        // After the shallows, so that ripples show on them, and before beach and land, which hide
        // the ripples that fall there.
        Waves();
        // From the widest to the narrowest, so that each stroke leaves a rim of the last: faint
        // foam, bright foam, wet sand, dry sand. The dark copy of the land, 8 units lower, shows
        // below the grass as a bank.
        Svg.Stroke(beach, White, 52 * zoom, 0.14f).Stroke(beach, White, 38 * zoom, 0.75f)
            .Stroke(beach, Sand.Darker(0.1f), 33 * zoom).Stroke(beach, Sand, 26 * zoom, fill: Sand)
            .Fill(Area(coast, drop: 8), Timber.Mix(Gunmetal, 0.35f))
            .Fill(Area(coast), Svg.Linear(Grass.Lighter(0.08f), Grass, Grass.Mix(Leaf, 0.4f)));
        Svg.Clip(Area(coast), Meadows);
    }

    /// <summary>All roads at once, so that their kerbs and lines stop at the crossings.</summary>
    public void Roads(params IEnumerable<Vector2[]> lines)
    {
        // Pairs each point with its successor: four points make three stretches, and a single
        // point makes none.
        stretches.AddRange(lines.SelectMany(road => road.Zip(road.Skip(1))));
        // Every kerb is painted before any asphalt, so the asphalt of one road cuts through the
        // kerbs of another. The figures are half widths, which leaves a kerb of 2.5 on each side.
        foreach (var (width, colour) in ((float, Colour)[])[(11.5f, Concrete.Lighter(0.2f)), (9, Asphalt.Lighter(0.08f))])
        {
            foreach (var (from, to) in stretches)
                Svg.Fill(Area(Strip(from, to, width * zoom)), colour);
        }

        var dashes = stretches.SelectMany(Dashes);
        Svg.Stroke(string.Concat(dashes), Paper, 1.1f * zoom, 0.8f);
    }

    /// <summary>A level rectangle of the ground, on which no tree grows.</summary>
    public void Patch(Vector2 at, float length, float width, Colour colour, float opacity = 1)
    {
        Svg.Fill(Area(Outline.Rectangle(0, 0, length, width).Select(corner => at + OnMap(corner))), colour, opacity);
        // Reserves a square of the longer side, even under a narrow strip.
        Clear(at, Math.Max(length, width) / 2);
    }

    public void Pond(Vector2 at, float radius)
    {
        var circle = Outline.Regular(0, 0, radius, 7);
        // Halving y lays the circle flat on the ground, and the random factor dents it. The points
        // are fixed in an array because Smooth reads each of them several times.
        var rim = Smooth([.. circle.Select(point => at + (point * new Vector2(1, 0.5f) * Between(0.8f, 1.1f)))]);
        Svg.Stroke(Area(rim), Sand, 9 * zoom, fill: Svg.Radial(0.5f, 0.5f, 0.6f, Sea.Mix(Shallows, 0.4f), Shallows));
        // A flat circle of radius 42 reaches 29.7 along the ground's axes, 0.71 of its radius, so
        // 0.75 covers it.
        Clear(at, radius * 0.75f);
    }

    /// <summary>Keeps trees off a square of the ground.</summary>
    public void Clear(Vector2 at, float reach) => clearings.Add((at, reach));

    /// <summary>Adds a model, which <see cref="Finish"/> draws in its turn.</summary>
    public void Stand(Vector2 at, float scale, Action<Model> build, float clear = 0, bool afloat = false)
    {
        if (!symbols.TryGetValue(build, out string? symbol))
        {
            var (model, camera) = (new Model(), new Camera(Vector2.Zero, SymbolScale));
            build(model);
            // The key is the build alone, so its first call decides whether the symbol has a
            // shadow.
            symbols[build] = symbol = Svg.Symbol(svg => model.Draw(afloat ? svg : model.DrawShadow(svg, camera), camera));
        }

        standing.Add((at, scale / SymbolScale, symbol));
        if (clear > 0)
            Clear(at, clear);
    }

    /// <summary>A ship with its foam.</summary>
    public void Moor(Vector2 at, ShipKind kind, int level, float heading, float scale)
    {
        // The foam is painted now, so Island must have run; the ship itself waits for Finish.
        Svg.Wake(new Camera(OnPaper(at), scale), ShipModels.Length(kind, level), heading);
        Stand(at, scale, m => m.At(0, 0, heading: heading).Ship(kind, level, Own), afloat: true);
    }

    /// <summary>Clumps of trees wherever there is free land.</summary>
    public void Woods(int clumps)
    {
        for (int clump = 0; clump < clumps; clump++)
        {
            var middle = Anywhere();
            bool pines = random.Next(3) == 0;
            for (int tree = random.Next(3, 11); tree > 0; tree--)
            {
                var at = middle + (new Vector2(Between(-55, 55), Between(-30, 30)) * zoom);
                // Trees on taken ground are dropped, so clumps thin out or vanish near roads and
                // shores. The size is drawn only for a planted tree, so a new clearing can change
                // all the trees after it. Each tree reserves a little ground, which keeps the next
                // from standing on top of it.
                if (IsFree(at))
                    Stand(at, Between(3.4f, 4.8f) * zoom, pines ? Pine : Props.Tree, clear: 2 * zoom);
            }
        }
    }

    public Svg Finish()
    {
        // With y up, the highest y is the farthest away, so nearer things are stamped over those
        // behind them.
        foreach (var (at, scale, symbol) in standing.OrderByDescending(thing => thing.At.Y))
            Svg.Stamp(symbol, OnPaper(at), scale);
        return Svg;
    }

    private static void Pine(Model m)
    {
        m.Cylinder(0, 0, 0, 0.3f, 1.2f, Timber.Darker(0.3f));
        m.Dome(0, 0, 1.2f, 1.5f, Leaf.Mix(Teal, 0.2f).Darker(0.18f), height: 6.5f);
    }

    /// <summary>
    /// Ground to map, flattened to half height: (10, 0) becomes (10, -5). OnGround is the exact
    /// inverse.
    /// </summary>
    private static Vector2 OnMap(Vector2 ground) => new(ground.X - ground.Y, -(ground.X + ground.Y) / 2);

    private static Vector2 OnGround(Vector2 point) => new((point.X / 2) - point.Y, (-point.X / 2) - point.Y);

    /// <summary>A closed Catmull-Rom curve.</summary>
    private static Vector2[] Smooth(Vector2[] ring) =>
    [
        .. from i in Enumerable.Range(0, ring.Length)
           let p = Enumerable.Range(i, 4).Select(n => ring[n % ring.Length]).ToArray()
           from t in Enumerable.Range(0, CurveSteps).Select(step => (float)step / CurveSteps)
           let square = (2 * p[0]) - (5 * p[1]) + (4 * p[2]) - p[3]
           let cube = (3 * (p[1] - p[2])) + p[3] - p[0]
           select p[1] + (t / 2 * (p[2] - p[0] + (t * (square + (t * cube))))),
    ];

    private static Vector2[] Strip(Vector2 from, Vector2 to, float halfWidth)
    {
        // The direction is normalised on the ground, so a road looks equally wide whichever way it
        // runs. The ends must differ, as a zero vector has no direction. Adding along at both ends
        // fills the corner where two stretches meet.
        var heading = Vector2.Normalize(OnGround(to - from)) * halfWidth;
        var (along, across) = (OnMap(heading), OnMap(new(-heading.Y, heading.X)));
        return [from - along - across, to + along - across, to + along + across, from - along + across];
    }

    private static float Distance(Vector2 point, (Vector2 From, Vector2 To) line)
    {
        var (offset, way) = (OnGround(point - line.From), OnGround(line.To - line.From));
        // The clamp picks the nearest point of the stretch itself, not of its endless line. On a
        // stretch of (100, 0), an offset of (120, 15) is measured from the end, which gives 25.
        return Vector2.Distance(offset, way * Math.Clamp(Vector2.Dot(offset, way) / way.LengthSquared(), 0, 1));
    }

    private IEnumerable<string> Dashes((Vector2 From, Vector2 To) road)
    {
        var step = Vector2.Normalize(road.To - road.From) * 3 * zoom;
        // A dash always counts its own road, so exactly one road nearby means no crossing or bend.
        // The others are left out, and all stretches must be known before this runs.
        return Outline.Spread(0, 1, (int)(Vector2.Distance(road.From, road.To) / (13 * zoom)))
            .Select(share => Vector2.Lerp(road.From, road.To, share))
            .Where(at => stretches.Count(other => Distance(at, other) < 13 * zoom) == 1)
            .Select(at => Svg.Through([OnPaper(at - step), OnPaper(at + step)]));
    }

    private void Waves()
    {
        for (int wave = 0; wave < 420; wave++)
        {
            var at = OnPaper(Anywhere());
            float reach = Between(4, 9) * zoom;
            // A crest and its mirrored trough: a reach of 6 makes a ripple 12 long.
            string ripple = $"{Svg.Through([at])}q{reach / 2:0.#} {-reach / 3:0.#} {reach:0.#} 0t{reach:0.#} 0";
            Svg.Stroke(ripple, White, zoom, Between(0.08f, 0.26f));
        }
    }

    private void Meadows(Svg svg)
    {
        for (int patch = 0; patch < 110; patch++)
        {
            var at = OnPaper(Anywhere());
            float reach = Between(40, 120) * zoom;
            // Twice as wide as high, to lie flat like the ground. Patches may fall on the sea,
            // where the clip in Island cuts them off.
            svg.Glow(at.X, at.Y, reach, reach / 2, patch % 2 == 0 ? Leaf : Grass.Mix(Lamplight, 0.55f), 0.22f);
        }
    }

    /// <summary>
    /// A ray to the right that crosses the coast an odd number of times starts on land; the test of
    /// both heights also skips level edges, which would divide by zero. The tree must then keep 12
    /// units from the shore and 9 from each clearing, times zoom. Roads are measured from a point
    /// 10 above the foot, because a tree rises up the sheet and would cover a road behind it.
    /// </summary>
    private bool IsFree(Vector2 at) =>
        Outline.Edges(coast).Count(edge => (edge.From.Y > at.Y) != (edge.To.Y > at.Y)
            && at.X < float.Lerp(edge.From.X, edge.To.X, (at.Y - edge.From.Y) / (edge.To.Y - edge.From.Y))) % 2 == 1
        && Outline.Edges(coast).All(edge => Distance(at, edge) > 12 * zoom)
        && stretches.All(road => Distance(at + new Vector2(0, 10 * zoom), road) > 28 * zoom)
        && clearings.All(clearing => Vector2.Abs(OnGround(at - clearing.At)) is var away
            && Math.Max(away.X, away.Y) > clearing.Reach + (9 * zoom));

    private string Area(IEnumerable<Vector2> outline, float drop = 0) =>
        Svg.Polygons(outline.Select(point => OnPaper(point) + new Vector2(0, drop * zoom)));

    /// <summary>
    /// Puts the origin in the middle and turns y down: on a sheet of 1000 by 600, (100, 50) lands
    /// at (600, 250).
    /// </summary>
    private Vector2 OnPaper(Vector2 point) => (size / 2) + (point * new Vector2(1, -1));

    private Vector2 Anywhere() => size * new Vector2(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f));

    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());
}
