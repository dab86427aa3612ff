namespace Quillmor.Assets.Kit;

/// <summary>
/// A scene of shaded solids, added in any order. A solid is placed by the middle of its foot; length runs along x and width
/// along y. Solids should touch rather than pierce each other, since each is drawn whole.
/// </summary>
internal sealed class Model
{
    private const int RoundSides = 24;

    private readonly List<Solid> solids;
    private readonly List<(Vector3 At, float Radius, Colour Colour, float Opacity)> glows;
    private readonly Matrix4x4 frame = Matrix4x4.Identity;

    public Model() => (solids, glows) = ([], []);

    private Model(Model parent, Matrix4x4 local) => (solids, glows, frame) = (parent.solids, parent.glows, local * parent.frame);

    private float Scale => new Vector3(frame.M11, frame.M12, frame.M13).Length();

    /// <summary>
    /// The same scene from another origin. A heading turns +x towards +y, in degrees: 0 faces down right, 90 down left.
    /// </summary>
    public Model At(float x, float y, float z = 0, float heading = 0, float scale = 1) => new(
        this,
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(float.DegreesToRadians(heading)) * Matrix4x4.CreateTranslation(
            x, y, z));

    /// <summary>The same scene with +x raised by some degrees, for barrels, dishes and booms.</summary>
    public Model Pitched(float degrees) => new(this, Matrix4x4.CreateRotationY(float.DegreesToRadians(-degrees)));

    public Loft Loft(IEnumerable<Vector3> foot, IEnumerable<Vector3> head, Colour colour, bool round = false) =>
        Add(new Loft([.. foot], [.. head], colour, frame, round));

    public Loft Loft(Vector2[] foot, Vector2[] head, float z, float height, Colour colour) =>
        Loft(foot.Select(p => new Vector3(p, z)), head.Select(p => new Vector3(p, z + height)), colour);

    public Loft Prism(Vector2[] outline, float z, float height, Colour colour) => Loft(outline, outline, z, height, colour);

    /// <summary>A side view, in x and z, given a width along y.</summary>
    public Loft Extrude(Vector2[] profile, float y, float width, Colour colour) => Loft(
        profile.Select(p => new Vector3(p.X, y - (width / 2), p.Y)),
            profile.Select(p => new Vector3(p.X, y + (width / 2), p.Y)), colour);

    /// <summary>A box, whose top may be set in on every side by <paramref name="taper"/>.</summary>
    public Loft Box(float x, float y, float z, float length, float width, float height, Colour colour, float taper = 0) => Loft(
        Outline.Rectangle(x, y, length, width), Outline.Rectangle(x, y, length - (2 * taper), width - (2 * taper)), z, height,
            colour);

    /// <summary>A roof with its ridge along x; <paramref name="hip"/> sets the ridge's ends in.</summary>
    public Loft Gable(float x, float y, float z, float length, float width, float height, Colour colour, float hip = 0) =>
        Loft(Outline.Rectangle(x, y, length, width), Outline.Rectangle(x, y, length - (2 * hip), 0), z, height, colour);

    /// <summary>A barrel roof along x.</summary>
    public Loft Vault(float x, float y, float z, float length, float width, float height, Colour colour)
    {
        return Loft(Arch(x - (length / 2)), Arch(x + (length / 2)), colour);

        IEnumerable<Vector3> Arch(float at) => Outline.Spread(0, 180, 11)
            .Select(angle => Outline.Polar(angle, 1))
            .Select(p => new Vector3(at, y + (p.X * width / 2), z + (p.Y * height)));
    }

    /// <summary>An upright cylinder, or a cone if <paramref name="topRadius"/> differs.</summary>
    public Loft Cylinder(float x, float y, float z, float radius, float height, Colour colour, float? topRadius = null) =>
        Tube(new(x, y, z), new(x, y, z + height), radius, colour, topRadius);

    public Loft Tube(Vector3 from, Vector3 to, float radius, Colour colour, float? endRadius = null) =>
        Loft(Ring(from, to - from, radius, RoundSides), Ring(to, to - from, endRadius ?? radius, RoundSides), colour,
            round: true);

    /// <summary>A square girder.</summary>
    public Loft Beam(Vector3 from, Vector3 to, float thickness, Colour colour) =>
        Loft(Ring(from, to - from, thickness * 0.7f, 4), Ring(to, to - from, thickness * 0.7f, 4), colour);

    public void Rod(Vector3 from, Vector3 to, float thickness, Colour colour)
    {
        var points = Ring(from, to - from, thickness / 2, 4).Concat(Ring(to, to - from, thickness / 2, 4));
        Add(new Rod([.. points.Select(Place)], Place(from), Place(to), thickness * Scale, colour));
    }

    public void Dome(float x, float y, float z, float radius, Colour colour, float? height = null) =>
        AddBlob(new(x, y, z), radius, height ?? radius, 0, colour);

    /// <summary>A ball, placed by its centre.</summary>
    public void Ball(float x, float y, float z, float radius, Colour colour) =>
        AddBlob(new(x, y, z), radius, radius * 1.1f, -90, colour);

    /// <summary>A flared hull that floats at z 0 with its bow towards +x.</summary>
    public Loft Hull(float length, float beam, float height, Colour colour) =>
        Loft(Waterline(length * 0.93f, beam * 0.86f), Waterline(length, beam), 0, height, colour);

    /// <summary>A ship's outline from above.</summary>
    public static Vector2[] Waterline(float length, float beam)
    {
        var half = Outline.Points(-1, 0.55f, -0.85f, 0.82f, -0.45f, 1, 0.2f, 1, 0.55f, 0.76f, 0.82f, 0.38f);
        Vector2[] whole = [.. half, Vector2.UnitX, .. Enumerable.Reverse(half).Select(p => p with { Y = -p.Y })];
        return [.. whole.Select(p => p * new Vector2(length, beam) / 2)];
    }

    /// <summary>Light or smoke, drawn over all the solids.</summary>
    public void Glow(float x, float y, float z, float radius, Colour colour, float opacity = 0.8f) =>
        glows.Add((Place(new(x, y, z)), radius * Scale, colour, opacity));

    /// <summary>The camera that shows the whole model as large as fits in a square around a point of the grid.</summary>
    public Camera Fit(float x, float y, float size)
    {
        var (min, max) = Outline.Bounds([.. solids.SelectMany(solid => solid.Silhouette)]);
        float scale = size / MathF.Max(max.X - min.X, max.Y - min.Y);
        return new(new Vector2(x, y) - ((min + max) * scale / 2), scale);
    }

    /// <summary>Draws the model centred on a point of the grid.</summary>
    public Svg Draw(Svg svg, float x = 50, float y = 50, float size = 90) => Draw(svg, Fit(x, y, size));

    public Svg Draw(Svg svg, Camera camera)
    {
        foreach (var solid in Solid.Order(solids))
            solid.Draw(svg, camera, solids);
        foreach (var (at, radius, colour, opacity) in glows)
            svg.Glow(camera.Project(at).X, camera.Project(at).Y, radius * camera.Scale, radius * camera.Scale, colour, opacity);
        return svg;
    }

    /// <summary>The soft shadow on the ground at z 0. Draw it before the model.</summary>
    public Svg DrawShadow(Svg svg, Camera camera)
    {
        var shadows = Solid.Shadows(solids, 0).Where(shadow => Outline.Area(shadow) * camera.Scale * camera.Scale > 4);
        string path = Svg.Polygons(shadows.Select(shadow => shadow.Select(camera.Place)));
        return svg.Stroke(path, Night, camera.Scale * 1.2f, 0.07f).Fill(path, Night, 0.22f);
    }

    private static IEnumerable<Vector3> Ring(Vector3 centre, Vector3 axis, float radius, int sides)
    {
        axis = Vector3.Normalize(axis);
        var u = MathF.Abs(axis.Z) > 0.999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitZ));
        return Outline.Regular(0, 0, radius, sides, 45).Select(p => centre + (u * p.X) + (Vector3.Cross(axis, u) * p.Y));
    }

    private void AddBlob(Vector3 centre, float radius, float height, float lowest, Colour colour)
    {
        var points = Outline.Spread(lowest, 90, lowest < 0 ? 11 : 7)
            .Select(latitude => Outline.Polar(latitude, 1))
            .SelectMany(p => Ring(centre + new Vector3(0, 0, p.Y * height), Vector3.UnitZ, p.X * radius, RoundSides));
        Add(new Blob([.. points.Select(Place)], colour));
    }

    private Vector3 Place(Vector3 point) => Vector3.Transform(point, frame);

    private T Add<T>(T solid)
        where T : Solid
    {
        solids.Add(solid);
        return solid;
    }
}
