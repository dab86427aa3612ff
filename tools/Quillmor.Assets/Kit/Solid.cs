namespace Quillmor.Assets.Kit;

/// <summary>
/// A convex body of a model. Being convex, any two can be told apart by a plane, which gives the drawing order.
/// </summary>
internal abstract class Solid(Vector3[] points)
{
    public Vector3[] Points => points;

    public Vector3 Centre { get; } = points.Aggregate(Vector3.Add) / points.Length;

    public Vector2[] Silhouette { get; } = Outline.Around(points.Select(Camera.Flatten));

    public virtual bool CastsShadow => true;

    /// <summary>The directions in which a plane may part this solid from another.</summary>
    protected virtual IEnumerable<Vector3> Axes => [];

    /// <summary>The solids from back to front.</summary>
    public static List<Solid> Order(IReadOnlyList<Solid> solids)
    {
        var ordered = new List<Solid>();
        var seen = new HashSet<Solid>();
        var bounds = solids.ToDictionary(solid => solid, solid => Outline.Bounds(solid.Silhouette));
        foreach (var solid in solids)
            Visit(solid);
        return ordered;

        void Visit(Solid solid)
        {
            if (!seen.Add(solid))
                return;
            var (min, max) = bounds[solid];
            var near = solids.Where(other =>
                !seen.Contains(other) && Vector2.LessThanAll(min, bounds[other].Max) &&
                    Vector2.LessThanAll(bounds[other].Min, max));
            foreach (var hidden in near.Where(solid.Covers))
                Visit(hidden);
            ordered.Add(solid);
        }
    }

    /// <summary>The shadows that the solids throw on a level floor, as flattened hulls.</summary>
    public static IEnumerable<Vector2[]> Shadows(IEnumerable<Solid> solids, float floor) => solids
        .Where(solid => solid.CastsShadow && solid.Points.Any(p => p.Z > floor + 0.2f))
        .Select(solid => Outline.Around(solid.Points.Select(p => Camera.Flatten(Camera.Shadow(p, floor)))));

    public abstract void Draw(Svg svg, Camera camera, IReadOnlyList<Solid> scene);

    // Solids that cut into each other are parted where they overlap least.
    private bool Covers(Solid other)
    {
        if (Outline.Area(Outline.Intersect(Silhouette, other.Silhouette)) < 0.002f)
            return false;

        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Camera.Eye, .. Axes, .. other.Axes];
        var towardsEye = axes.Select(axis => Camera.Sees(axis) ? axis : -axis).Where(Camera.Sees).ToList();
        return towardsEye.Max(axis => Gap(other, this, axis)) > towardsEye.Max(axis => Gap(this, other, axis));
    }

    private static float Gap(Solid back, Solid front, Vector3 axis) =>
        front.Points.Min(p => Vector3.Dot(p, axis)) - back.Points.Max(p => Vector3.Dot(p, axis));
}

/// <summary>A ball or dome, shaded as one smooth surface.</summary>
internal sealed class Blob(Vector3[] points, Colour colour) : Solid(points)
{
    public override void Draw(Svg svg, Camera camera, IReadOnlyList<Solid> scene) => svg.Fill(
        Svg.Polygons(Silhouette.Select(camera.Place)),
        svg.Radial(0.34f, 0.26f, 0.82f, colour.Lighter(0.5f), colour, colour.Darker(0.22f), colour.Darker(0.48f)));
}

/// <summary>A mast, rail or cable: too thin to shade.</summary>
internal sealed class Rod(Vector3[] points, Vector3 from, Vector3 to, float thickness, Colour colour) : Solid(points)
{
    public override bool CastsShadow => false;

    protected override IEnumerable<Vector3> Axes => [Vector3.Normalize(to - from)];

    public override void Draw(Svg svg, Camera camera, IReadOnlyList<Solid> scene) =>
        svg.Stroke(Svg.Through([camera.Project(from), camera.Project(to)]), colour, thickness * camera.Scale);
}
