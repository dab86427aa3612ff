using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>Draws strokes with round ends, each through its points in the node's units: a tick, a chevron, a plus.</summary>
public sealed class Polyline(SKColor color, float width, params Vector2[][] strokes) : Widget
{
    private readonly SKPath path = Trace(strokes);

    public override Vector2 Measure(float maxWidth) => new Vector2(path.Bounds.Width, path.Bounds.Height) + new Vector2(width);

    public override void Draw(in DrawContext context) => context.Canvas.DrawPath(path, Pen(context, color, width));

    private static SKPath Trace(Vector2[][] strokes)
    {
        using var builder = new SKPathBuilder();
        foreach (var stroke in strokes)
            builder.AddPoly([.. stroke.Select(point => new SKPoint(point.X, -point.Y))], close: false);
        return builder.Detach();
    }
}
