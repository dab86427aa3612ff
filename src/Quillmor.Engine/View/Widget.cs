using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>A component that draws in its node's box, behind the node's children.</summary>
public abstract class Widget : Component
{
    /// <summary>Multiplies the widget's own colours.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>Whether nothing shows through the box. Nothing is drawn behind such a widget that fills the screen.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>
    /// How far within the edges of its box nothing shows through the widget, as within a rounded panel's corners; null
    /// where something may show through anywhere. What lies wholly behind that part of a large widget is not drawn.
    /// </summary>
    public virtual float? OpaqueInset => IsOpaque ? 0 : null;

    /// <summary>Whether it was last drawn without its picture, which is still being made.</summary>
    public virtual bool IsPending => false;

    /// <summary>How far beyond its box the widget may draw, as a shadow does.</summary>
    public virtual float Overhang => 0;

    /// <summary>Whether it looks different from one frame to the next by itself, as particles do.</summary>
    /// <remarks>The window then keeps its full pace, which it may lower while only slow scenery moves.</remarks>
    public virtual bool Animates => false;

    /// <summary>An object that is replaced whenever the widget's looks change, such as its picture's name or its text.</summary>
    protected internal virtual object? Look => null;

    /// <summary>The size that the content asks for. Store what bears on it with <see cref="Component.Relayout"/>.</summary>
    public virtual Vector2 Measure(float maxWidth) => Vector2.Zero;

    public abstract void Draw(in DrawContext context);

    /// <summary>
    /// Called in place of <see cref="Draw"/> while a widget in front hides this one wholly, to keep what drawing it again
    /// needs, as a picture's raster.
    /// </summary>
    protected internal virtual void DrawHidden(in DrawContext context)
    {
    }

    /// <summary>A paint that fills with the colour, tinted and faded. It is good until the next one is asked for.</summary>
    protected internal SKPaint Brush(in DrawContext context, SKColor color)
    {
        var paint = Stage.Paint;
        var tinted = Tinted(color);
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = tinted.WithAlpha((byte)(tinted.Alpha * context.Alpha));
        return paint;
    }

    /// <summary>Like <see cref="Brush"/>, for lines with round ends and corners.</summary>
    protected SKPaint Pen(in DrawContext context, SKColor color, float width)
    {
        var paint = Brush(context, color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    protected SKColor Tinted(SKColor color)
    {
        static byte Times(byte a, byte b) => (byte)(a * b / byte.MaxValue);
        return new SKColor(
            Times(color.Red, Tint.Red), Times(color.Green, Tint.Green),
            Times(color.Blue, Tint.Blue), Times(color.Alpha, Tint.Alpha));
    }

    protected override void OnAttach() => Node.InvalidateLayout();
}

/// <summary>What a widget draws with.</summary>
/// <param name="Canvas">Set up in the node's units, with the origin at its centre and y pointing down.</param>
/// <param name="Box">The node's box on that canvas.</param>
/// <param name="Alpha">The opacity of the node and all above it.</param>
/// <param name="PixelsPerUnit">How many pixels of the window one unit covers, to rasterise sharply.</param>
public readonly record struct DrawContext(SKCanvas Canvas, SKRect Box, float Alpha, float PixelsPerUnit)
{
    /// <summary>The graphics card that the canvas draws on, if it does; pictures go there as textures.</summary>
    public GRContext? Gpu { get; init; }
}
