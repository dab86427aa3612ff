using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>A component that draws in its node's box, behind the node's children.</summary>
public abstract class Widget : Component
{
    /// <summary>Multiplies the widget's own colours.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>Whether nothing shows through the box. What lies behind such a widget that fills the screen is not drawn.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>How far beyond its box the widget may draw, as a shadow does.</summary>
    public virtual float Overhang => 0;

    /// <summary>The size that the content asks for. Store what bears on it with <see cref="Component.Relayout"/>.</summary>
    public virtual Vector2 Measure(float maxWidth) => Vector2.Zero;

    public abstract void Draw(in DrawContext context);

    protected override void OnAttach() => Node.InvalidateLayout();
}

/// <summary>What a widget draws with.</summary>
/// <param name="Canvas">Set up in the node's units, with the origin at its centre and y pointing down.</param>
/// <param name="Box">The node's box on that canvas.</param>
/// <param name="Alpha">The opacity of the node and all above it.</param>
/// <param name="PixelsPerUnit">How many pixels of the window one unit covers, to rasterise sharply.</param>
public readonly record struct DrawContext(SKCanvas Canvas, SKRect Box, float Alpha, float PixelsPerUnit);
