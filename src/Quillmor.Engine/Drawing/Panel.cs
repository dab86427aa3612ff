using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>How a box looks: shaded from <paramref name="Top"/> to <paramref name="Bottom"/>.</summary>
public sealed record PanelStyle(SKColor Top, SKColor Bottom)
{
    /// <summary>A radius that makes a pill or a disc of any box.</summary>
    public const float Round = float.MaxValue;

    public PanelStyle(SKColor fill) : this(fill, fill)
    {
    }

    public float Radius { get; init; }

    /// <summary>Rounds only the upper corners, as for a title bar.</summary>
    public bool SquareBottom { get; init; }

    public SKColor Edge { get; init; }

    public float EdgeWidth { get; init; } = 0.5f;

    /// <summary>How far a soft shadow reaches beyond the box.</summary>
    public float Shadow { get; init; }
}

/// <summary>Fills its node's box, with rounded corners, an edge and a shadow if the style has them.</summary>
public sealed class Panel(PanelStyle style) : Widget
{
    // A few translucent rings look like a blur, which costs milliseconds without a graphics card.
    private const int ShadowRings = 6;
    private static readonly SKColor ShadowRing = SKColors.Black.WithAlpha(11);

    private (PanelStyle? Style, float Height, SKShader? Shader) gradient;
    private ShadedColumn? column;

    public PanelStyle Style { get; set; } = style;

    public override float Overhang => Style.Shadow;

    protected internal override object? Look => Style;

    public override bool IsOpaque => Style.Radius == 0 && OpaqueInset != null;

    /// <summary>Within its corners' radius, where its fill hides everything.</summary>
    public override float? OpaqueInset => (Style.Top.Alpha & Style.Bottom.Alpha & Tint.Alpha) == byte.MaxValue
        ? Math.Min(Style.Radius, Math.Min(Node.SettledSize.X, Node.SettledSize.Y) / 2)
        : null;

    public override void Draw(in DrawContext context)
    {
        var canvas = context.Canvas;
        var box = OnWholePixels(context.Box, canvas.TotalMatrix);
        if (box.Width <= 0 || box.Height <= 0)
            return;
        float radius = Math.Min(Style.Radius, Math.Min(box.Width, box.Height) / 2);
        if (Style.Shadow > 0)
            DrawShadow(context, box, radius);
        canvas.Save();
        if (Style.SquareBottom)
        {
            canvas.ClipRect(box);
            box.Bottom += radius;
        }

        if (Style.Top.Alpha > 0 || Style.Bottom.Alpha > 0)
            canvas.DrawRoundRect(box, radius, radius, Fill(context, box));
        if (Style.Edge.Alpha > 0)
        {
            float width = Math.Max(1, MathF.Round(Style.EdgeWidth * context.PixelsPerUnit)) / context.PixelsPerUnit;
            DrawRing(context, box, radius, -width, Style.Edge);
        }

        canvas.Restore();
    }

    protected override void OnDestroy()
    {
        gradient.Shader?.Dispose();
        gradient = default;
        column?.Dispose();
        column = null;
    }

    /// <param name="box">The box as drawn, on whole pixels.</param>
    private SKPaint Fill(in DrawContext context, SKRect box)
    {
        if (Style.Top == Style.Bottom)
            return Brush(context, Style.Top);
        var tinted = Tint == SKColors.White ? Style : Style with { Top = Tinted(Style.Top), Bottom = Tinted(Style.Bottom) };
        if (gradient.Style != tinted || gradient.Height != context.Box.Height)
        {
            gradient.Shader?.Dispose();
            gradient = (tinted, context.Box.Height, SKShader.CreateLinearGradient(
                new SKPoint(0, context.Box.Top), new SKPoint(0, context.Box.Bottom),
                [tinted.Top, tinted.Bottom], SKShaderTileMode.Clamp));
        }

        var paint = Brush(context, SKColors.White);
        paint.Color = SKColors.White.WithAlpha((byte)(context.Alpha * byte.MaxValue));
        var m = context.Canvas.TotalMatrix;

        // A translucent or fading fill is blended as it is shaded, which a column's rounded colours would put a step off.
        bool fromColumn = context.Gpu == null && context.Alpha >= 1 && OpaqueInset != null
            && m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 && m.ScaleY > 0;
        paint.Shader = fromColumn ? (column ??= new ShadedColumn()).Shader(gradient.Shader!, box, m) : gradient.Shader;
        return paint;
    }

    private void DrawShadow(in DrawContext context, SKRect box, float radius)
    {
        box.Top += Style.Shadow / 2;
        for (int ring = 1; ring <= ShadowRings; ring++)
            DrawRing(context, box, radius, Style.Shadow * ring / ShadowRings, ShadowRing);
    }

    /// <summary>Draws a band along the box: outside it for a positive width, inside for a negative one.</summary>
    private void DrawRing(in DrawContext context, SKRect box, float radius, float width, SKColor color)
    {
        float middle = Math.Max(0, radius + (width / 2));
        box.Inflate(width / 2, width / 2);
        context.Canvas.DrawRoundRect(box, middle, middle, Pen(context, color, Math.Abs(width)));
    }

    /// <summary>Keeps edges and hairlines crisp.</summary>
    private static SKRect OnWholePixels(SKRect box, in SKMatrix m)
    {
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX == 0 || m.ScaleY == 0)
            return box;
        return new SKRect(
            Snap(box.Left, m.ScaleX, m.TransX), Snap(box.Top, m.ScaleY, m.TransY),
            Snap(box.Right, m.ScaleX, m.TransX), Snap(box.Bottom, m.ScaleY, m.TransY));

        static float Snap(float at, float scale, float shift) => (MathF.Floor((at * scale) + shift + 0.51f) - shift) / scale;
    }
}

/// <summary>
/// A panel's shading, drawn on the processor. Skia works out a gradient pixel by pixel, some ten nanoseconds each: 7 ms of a
/// frame for a window's panel, more than the rest of the window and the city around it. A shading from top to bottom is alike
/// all along each row of pixels, so its colours are worked out once, for one column of the rows that the panel covers, and
/// the panel is filled from that column, which costs a tenth as much and gives the same colours, a channel at most a step
/// off where rounding falls otherwise. The column is made again only when the shading, the panel's height or scale changes,
/// or it moves by a part of a pixel.
/// </summary>
internal sealed class ShadedColumn : IDisposable
{
    private (SKShader? Gradient, float Top, float Height, float Scale) made;
    private SKShader? shader;

    /// <param name="gradient">The shading, in the node's units.</param>
    /// <param name="box">The box as drawn, on whole pixels.</param>
    /// <param name="m">From the node's units to the pixels, upright.</param>
    public SKShader Shader(SKShader gradient, SKRect box, in SKMatrix m)
    {
        var wanted = (gradient, box.Top, box.Height, m.ScaleY);
        if (shader == null || made != wanted)
        {
            shader?.Dispose();
            shader = Make(gradient, box, m);
            made = wanted;
        }

        return shader;
    }

    public void Dispose()
    {
        shader?.Dispose();
        shader = null;
        made = default;
    }

    private static SKShader Make(SKShader gradient, SKRect box, in SKMatrix m)
    {
        int rows = Math.Max(1, (int)MathF.Round(box.Height * m.ScaleY));
        using var pixels = new SKBitmap(new SKImageInfo(1, rows, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(pixels))
        {
            // The box's top lies on a whole pixel, so each row of the column is a row of the box's pixels on the screen.
            canvas.Scale(1, m.ScaleY);
            canvas.Translate(0, -box.Top);
            using var paint = new SKPaint { Shader = gradient };
            canvas.DrawPaint(paint);
        }

        using var image = SKImage.FromBitmap(pixels);
        var toUnits = SKMatrix.CreateScaleTranslation(1 / m.ScaleX, 1 / m.ScaleY, box.Left, box.Top);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Nearest), toUnits);
    }
}
