namespace Quillmor.Assets.Kit;

/// <summary>
/// The game's one view and one sun: x runs down to the right, y down to the left, z up, and light comes from the left.
/// </summary>
internal readonly record struct Camera(Vector2 Origin, float Scale)
{
    public static readonly Vector3 Eye = Vector3.Normalize(Vector3.One);

    private static readonly Vector3 Sun = Vector3.Normalize(new(-0.2f, 0.6f, 0.78f));
    private static readonly Vector2 ShadowPerHeight = new(0.42f, -0.36f);

    public static Vector2 Flatten(Vector3 p) => new(p.X - p.Y, ((p.X + p.Y) / 2) - p.Z);

    public static bool Sees(Vector3 normal) => Vector3.Dot(normal, Eye) > 0.001f;

    public static Colour Lit(Colour colour, Vector3 normal)
    {
        float light = Vector3.Dot(normal, Sun) - 0.62f;
        return light > 0 ? colour.Lighter(light * 0.55f) : colour.Darker(-light * 0.48f);
    }

    /// <summary>Where a point's shadow falls on a level floor.</summary>
    public static Vector3 Shadow(Vector3 p, float floor) =>
        new(new Vector2(p.X, p.Y) + (ShadowPerHeight * MathF.Max(0, p.Z - floor)), floor);

    public Vector2 Project(Vector3 p) => Place(Flatten(p));

    public Vector2 Place(Vector2 flat) => Origin + (flat * Scale);

    public string Path(params IEnumerable<IEnumerable<Vector3>> polygons)
    {
        var camera = this;
        return Svg.Polygons(polygons.Select(polygon => polygon.Select(camera.Project)));
    }
}
