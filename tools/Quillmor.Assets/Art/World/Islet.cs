namespace Quillmor.Assets.Art;

/// <summary>A small island with the city's coast: shallows, surf, beach and a low cliff. The seed decides its shape.</summary>
internal sealed class Islet(Vector2 centre, float reach, int seed)
{
    private const int ShorePoints = 28;

    /// <summary>Draws it, with a model on it whose ground is <paramref name="ground"/> units from centre to shore.</summary>
    public Svg Draw(Svg svg, Colour land, Action<Model> build, float ground = 20)
    {
        float unit = reach / 40;
        string beach = Shore(drop: 3 * unit);
        foreach (float width in Outline.Spread(26, 13, 5))
            svg.Stroke(beach, Shallows, width * unit, 0.16f);
        svg.Stroke(beach, White, 10.5f * unit, 0.8f).Stroke(beach, Sand, 8 * unit, fill: Sand)
            .Fill(Shore(drop: 2.6f * unit), Timber.Mix(Gunmetal, 0.35f))
            .Fill(Shore(drop: 0), svg.Linear(land.Lighter(0.14f), land.Darker(0.04f)));

        var (model, camera) = (new Model(), new Camera(centre, reach / (ground * MathF.Sqrt(2))));
        build(model);
        return model.Draw(model.DrawShadow(svg, camera), camera);
    }

    private string Shore(float drop) => Svg.Polygons(Enumerable.Range(0, ShorePoints).Select(point =>
    {
        float angle = MathF.Tau * point / ShorePoints;
        float radius =
            reach * (0.93f + (0.06f * MathF.Sin((3 * angle) + seed)) + (0.04f * MathF.Sin((5 * angle) + (2.3f * seed))));
        return centre + new Vector2(radius * MathF.Cos(angle), (0.56f * radius * MathF.Sin(angle)) + drop);
    }));
}

/// <summary>What lies about on islands.</summary>
internal static class IsletProps
{
    public static readonly Colour Stone = "#8f93a3";

    public static void Rock(this Model m, float x, float y, float radius, float height, Colour colour, float z = 0) => m.Loft(
        Outline.Regular(x, y, radius, 6, 17 * (x + y)), Outline.Regular(x, y, radius * 0.4f, 6, 17 * (x + y)), z, height, colour);

    /// <summary>Trees at the points, given as x, y, x, y...</summary>
    public static void Grove(this Model m, float scale, params float[] points)
    {
        foreach (var at in Outline.Points(points))
            m.At(at.X, at.Y, scale: scale).Tree();
    }

    public static void House(this Model m, Colour roof)
    {
        m.Box(0, 0, 0, 8, 6, 4.5f, Plaster).Windows(1);
        m.Gable(0, 0, 4.5f, 9, 7, 3, roof);
    }
}
