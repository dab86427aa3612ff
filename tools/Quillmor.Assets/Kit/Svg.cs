using System.Text;

namespace Quillmor.Assets;

/// <summary>
/// A picture being written. Its natural size is in screen units; one draws on a grid that is <c>grid</c> wide, with y down.
/// A paint is a colour or what <see cref="Linear"/>, <see cref="Between"/> and <see cref="Radial"/> return.
/// </summary>
internal sealed class Svg(float width, float height, float grid = 100)
{
    private readonly List<(string Tag, string Body)> definitions = [];
    private readonly StringBuilder body = new();

    /// <summary>The size of the grid.</summary>
    public Vector2 Size => new(grid, grid * height / width);

    /// <summary>Path data for a line through the points.</summary>
    public static string Through(IEnumerable<Vector2> points) => "M" + string.Join(' ', points.Select(p => $"{N(p.X)} {N(p.Y)}"));

    /// <summary>Path data for closed polygons.</summary>
    public static string Polygons(params IEnumerable<IEnumerable<Vector2>> polygons) =>
        string.Concat(polygons.Select(polygon => Through(polygon) + "z"));

    public Svg Fill(string path, string paint, float opacity = 1) =>
        path == "" ? this : Shape($"path d=\"{path}\" fill=\"{paint}\"", opacity);

    public Svg Stroke(string path, string paint, float thickness, float opacity = 1, string fill = "none") =>
        Shape($"path d=\"{path}\" fill=\"{fill}\" stroke=\"{paint}\" stroke-width=\"{N(thickness)}\"", opacity);

    public Svg Circle(float x, float y, float radius, string paint, float opacity = 1) =>
        Shape($"circle cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(radius)}\" fill=\"{paint}\"", opacity);

    public Svg Ellipse(float x, float y, float rx, float ry, string paint, float opacity = 1) =>
        Shape($"ellipse cx=\"{N(x)}\" cy=\"{N(y)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{paint}\"", opacity);

    public Svg Rect(float x, float y, float w, float h, float corner, string paint, float opacity = 1) =>
        Shape($"rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(corner)}\" fill=\"{paint}\"", opacity);

    /// <summary>A spot of light or shade that fades to nothing at its rim.</summary>
    public Svg Glow(float x, float y, float rx, float ry, Colour colour, float opacity = 1) =>
        Ellipse(x, y, rx, ry, Radial(0.5f, 0.5f, 0.5f, colour, colour.Faded(0.6f), colour.Faded(0)), opacity);

    /// <summary>Draws under an SVG transform.</summary>
    public Svg Group(string transform, Action<Svg> draw) => Nest($"transform=\"{transform}\"", draw);

    /// <summary>Draws what was made for a grid of 100 by 100 around a point, at another size.</summary>
    public Svg Inset(float x, float y, float size, Action<Svg> draw, float turn = 0) =>
        Group($"translate({N(x)} {N(y)})rotate({N(turn)})scale({N(size / 100)})translate(-50 -50)", draw);

    /// <summary>Keeps a drawing for <see cref="Stamp"/>, so that what is repeated many times is written once.</summary>
    public string Symbol(Action<Svg> draw)
    {
        int start = body.Length;
        draw(this);
        string drawing = body.ToString(start, body.Length - start);
        body.Length = start;
        return Define("g", $">\n{drawing}")["url(".Length..^1];
    }

    public Svg Stamp(string symbol, Vector2 at, float scale) =>
        Shape($"use href=\"{symbol}\" transform=\"translate({N(at.X)} {N(at.Y)})scale({N(scale)})\"", 1);

    /// <summary>Draws inside a path only.</summary>
    public Svg Clip(string path, Action<Svg> draw) => Nest($"clip-path=\"{Define("clipPath", $"><path d=\"{path}\"/>")}\"", draw);

    /// <summary>Evenly spaced colours from a shape's top to its bottom.</summary>
    public string Linear(params Colour[] stops) => Define("linearGradient", $"x2=\"0\" y2=\"1\">{Stops(stops)}");

    /// <summary>Evenly spaced colours between two points of the grid.</summary>
    public string Between(Vector2 from, Vector2 to, params Colour[] stops) => Define(
        "linearGradient",
        $"gradientUnits=\"userSpaceOnUse\" x1=\"{N(from.X)}\" y1=\"{N(from.Y)}\" x2=\"{N(to.X)}\" y2=\"{N(to.Y)}\">" +
        Stops(stops));

    /// <summary>Evenly spaced colours outward from a point; point and radius are shares of the shape's size.</summary>
    public string Radial(float x, float y, float radius, params Colour[] stops) =>
        Define("radialGradient", $"cx=\"{N(x)}\" cy=\"{N(y)}\" r=\"{N(radius)}\">{Stops(stops)}");

    /// <summary>The colour lit from above, which gives a flat shape some body.</summary>
    public string Sheen(Colour colour) => Linear(colour.Lighter(0.35f), colour, colour.Darker(0.22f));

    public override string ToString()
    {
        string defined =
            string.Concat(definitions.Select((entry, id) => $"<{entry.Tag} id=\"d{id}\" {entry.Body}</{entry.Tag}>\n"));
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(width)}\" height=\"{N(height)}\" " +
            $"viewBox=\"0 0 {N(Size.X)} {N(Size.Y)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\">\n" +
            $"{(defined == "" ? "" : $"<defs>\n{defined}</defs>\n")}{body}</svg>\n";
    }

    // Adding zero turns a rounded -0 into 0.
    private static string N(float value) => (Math.Round(value, 2) + 0.0).ToString("0.##");

    private static string Stops(Colour[] stops) => string.Concat(stops.Select((stop, i) =>
        $"<stop offset=\"{N(i / (stops.Length - 1f))}\" stop-color=\"{stop}\"{Share("stop-opacity", stop.Alpha)}/>"));

    private static string Share(string attribute, float value) => value < 1 ? $" {attribute}=\"{N(value)}\"" : "";

    // The opacity of a paint is cheaper to rasterise than that of an element, which needs a layer.
    private Svg Shape(string element, float opacity)
    {
        body.Append($"<{element}{Share(element.Contains("stroke=") ? "stroke-opacity" : "fill-opacity", opacity)}/>\n");
        return this;
    }

    private Svg Nest(string attribute, Action<Svg> draw)
    {
        body.Append($"<g {attribute}>\n");
        draw(this);
        body.Append("</g>\n");
        return this;
    }

    private string Define(string tag, string rest)
    {
        if (!definitions.Contains((tag, rest)))
            definitions.Add((tag, rest));
        return $"url(#d{definitions.IndexOf((tag, rest))})";
    }
}
