/*
 * Makes point lists for common shapes and does the plane geometry behind silhouettes, drawing
 * order and shadows. Rings are stored without repeating the first point; Edges closes them. The
 * sign of Turn drives both the hull and the clipping: Around returns points in the direction of
 * positive turns, and Intersect relies on its window having that winding.
 */
namespace Quillmor.Assets.Kit;

/// <summary>Flat shapes as points, and the geometry of convex ones.</summary>
internal static class Outline
{
    public static Vector2 Polar(float degrees, float radius) =>
        radius * new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>
    /// The corner order fixes the wall numbers of a box. At width 0 the corners coincide in pairs,
    /// which gives a gable its ridge.
    /// </summary>
    public static Vector2[] Rectangle(float x, float y, float length, float width) =>
        [.. Points(-1, -1, 1, -1, 1, 1, -1, 1).Select(corner => new Vector2(x, y) + (corner * new Vector2(length, width) / 2))];

    public static Vector2[] Regular(float x, float y, float radius, int sides, float turn = 0) =>
        [.. Enumerable.Range(0, sides).Select(i => new Vector2(x, y) + Polar(turn + (360f * i / sides), radius))];

    public static Vector2[] Star(float x, float y, float radius, int rays = 5, float waist = 0.48f) =>
    [
        .. Enumerable.Range(0, 2 * rays)
            .Select(i => new Vector2(x, y) + Polar((180f * i / rays) - 90, i % 2 == 0 ? radius : radius * waist)),
    ];

    /// <summary>Points from x, y, x, y and so on.</summary>
    public static Vector2[] Points(params float[] numbers) => [.. numbers.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    /// <summary>Evenly spaced numbers, both ends included; a single one lies in the middle.</summary>
    public static IEnumerable<float> Spread(float from, float to, int count) =>
        Enumerable.Range(0, count).Select(i => float.Lerp(from, to, count == 1 ? 0.5f : i / (count - 1f)));

    /// <summary>The convex hull. All hulls wind the same way, so several in one path fill as their union.</summary>
    public static Vector2[] Around(IEnumerable<Vector2> points)
    {
        // Rounding X puts the points of an upright edge in one column, sorted by Y, despite small
        // errors in X.
        var sorted = points.OrderBy(p => MathF.Round(p.X, 3)).ThenBy(p => p.Y).ToList();
        return [.. HalfHull(sorted), .. HalfHull(Enumerable.Reverse(sorted))];
    }

    /// <summary>What two hulls have in common.</summary>
    public static Vector2[] Intersect(Vector2[] shape, Vector2[] window)
    {
        // Each window edge cuts away what lies on its negative side, and the next edge cuts the
        // remainder. Once nothing is left, the shape stays empty.
        foreach (var (from, to) in Edges(window))
        {
            var kept = new List<Vector2>();
            foreach (var (a, b) in Edges(shape))
            {
                var (sideA, sideB) = (Turn(from, to, a), Turn(from, to, b));
                if (sideA >= 0)
                    kept.Add(a);
                // The edge crosses the line here. With sides 3 and -1 the point lies 3 / 4 of the
                // way to b; as the signs differ, the divisor cannot be zero.
                if (sideA >= 0 != sideB >= 0)
                    kept.Add(Vector2.Lerp(a, b, sideA / (sideA - sideB)));
            }

            shape = [.. kept];
        }

        return shape;
    }

    /// <summary>
    /// Sums a fan of triangles from the first point. An empty shape gives 0, as shape[0] is read
    /// only within the sum.
    /// </summary>
    public static float Area(Vector2[] shape) => MathF.Abs(Edges(shape).Sum(edge => Turn(shape[0], edge.From, edge.To))) / 2;

    public static (Vector2 Min, Vector2 Max) Bounds(Vector2[] points) =>
        (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public static IEnumerable<(T From, T To)> Edges<T>(T[] ring) =>
        ring.Select((point, i) => (point, ring[(i + 1) % ring.Length]));

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static IEnumerable<Vector2> HalfHull(IEnumerable<Vector2> points)
    {
        var chain = new List<Vector2>();
        foreach (var point in points)
        {
            while (chain.Count > 1 && Turn(chain[^2], chain[^1], point) <= 1e-4f)
                chain.RemoveAt(chain.Count - 1);
            chain.Add(point);
        }

        // The last point is dropped because the other half starts with it.
        return chain.SkipLast(1);
    }
}
