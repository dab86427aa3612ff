using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>
/// Prints text with colour <see cref="Markup"/>, wrapped to its node's width. It can be measured as soon as its text is
/// set, also while hidden or off stage.
/// </summary>
public sealed class Label(TextStyle style, string text = "") : Widget
{
    private const float ShrinkStep = 0.25f;
    private const float OutlineWidthInEms = 0.22f;
    private const float ShadowDropInEms = 0.1f;

    private readonly List<TextLine> lines = [];
    private ShapedText? shaped;
    private TextBlock? block;
    private Vector2 blockSize;
    private bool overflows;

    /// <summary>The text with its mark-up. Null is taken as empty.</summary>
    [AllowNull]
    public string Text { get; set => Reshape(ref field, value ?? ""); } = text;

    public TextStyle Style { get; set => Reshape(ref field, value); } = style;

    /// <summary>1 turns wrapping off.</summary>
    public int MaxLines { get; set => Reshape(ref field, value); } = int.MaxValue;

    public TextOverflow Overflow { get; set => Reshape(ref field, value); }

    public Align Horizontal { get; set => Reshape(ref field, value); } = Align.Start;

    public Align Vertical { get; set => Reshape(ref field, value); } = Align.Center;

    /// <summary>Asked for on either side of the text, for centred text on a box that grows with it.</summary>
    public float SideRoom { get; init; }

    /// <summary>The colour of unmarked text; null takes the style's.</summary>
    public SKColor? Color { get; set; }

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => Shaped.Text;

    protected internal override object? Look => Text;

    /// <summary>The box around the printed letters, in the node's units with y up.</summary>
    public Bounds InkBounds
    {
        get
        {
            var ink = BlockFor(Node.Size).Ink;
            return Bounds.FromTopLeft(ink.Left, -ink.Top, ink.Width, ink.Height);
        }
    }

    /// <summary>Whether the text does not fit its box, although it was not meant to end in an ellipsis.</summary>
    public bool IsCutOff
    {
        get
        {
            BlockFor(Node.Size);
            return overflows && Overflow != TextOverflow.Ellipsis;
        }
    }

    public override float Overhang => Style.Size;

    private ShapedText Shaped => shaped ??= new ShapedText(Markup.Parse(Text), Style.Font);

    public override Vector2 Measure(float maxWidth)
    {
        float width = Wrap(maxWidth, Style.Size) + (2 * SideRoom);
        return new Vector2(Math.Min(width, maxWidth), Math.Min(lines.Count, MaxLines) * Style.Size * Style.LineHeight);
    }

    public override void Draw(in DrawContext context)
    {
        var set = BlockFor(new Vector2(context.Box.Width, context.Box.Height));
        if (Style.Shadow.Alpha > 0)
            set.DrawPlain(context.Canvas, Brush(context, Style.Shadow), Style.Size * ShadowDropInEms);
        if (Style.Outline.Alpha > 0)
            set.DrawPlain(context.Canvas, Pen(context, Style.Outline, Style.Size * OutlineWidthInEms));
        set.Draw(context, this, Color ?? Style.Color);
    }

    protected override void OnDestroy() => DropBlock();

    private TextBlock BlockFor(Vector2 box)
    {
        if (block != null && blockSize == box)
            return block;
        DropBlock();
        float size = Style.Size;
        float smallest = Overflow == TextOverflow.Shrink ? Math.Max(1, Style.MinSize) : size;
        while ((overflows = !Fits(box, size)) && size - ShrinkStep >= smallest)
            size -= ShrinkStep;
        var tail = overflows && Overflow != TextOverflow.Spill ? Shorten(box, size) : null;
        var room = SKRect.Create(box.X / -2, box.Y / -2, box.X, box.Y);
        blockSize = box;
        return block = new TextBlock(Shaped, lines, Style, size, room, Horizontal, Vertical, tail);
    }

    private bool Fits(Vector2 box, float size) =>
        Wrap(box.X, size) <= box.X + (ShapedText.Tolerance * size) && lines.Count <= LinesThatFit(box.Y, size);

    /// <summary>The room above the first line and below the last may lie outside the box.</summary>
    private int LinesThatFit(float height, float size) =>
        Math.Clamp((int)((((height / size) - 1) / Style.LineHeight) + 1 + ShapedText.Tolerance), 1, MaxLines);

    /// <summary>Cuts <see cref="lines"/> down to the box and returns the ellipsis that ends them.</summary>
    private ShapedText Shorten(Vector2 box, float size)
    {
        var ellipsis = new ShapedText(Markup.Literal("…"), Style.Font);
        CollectionsMarshal.SetCount(lines, Math.Min(lines.Count, LinesThatFit(box.Y, size)));
        lines[^1] = Shaped.Shorten(lines[^1], (box.X / size) - ellipsis.Width(0, 1));
        return ellipsis;
    }

    /// <summary>Fills <see cref="lines"/> and returns the width of the widest.</summary>
    private float Wrap(float maxWidth, float size)
    {
        Shaped.Wrap(MaxLines == 1 ? float.PositiveInfinity : maxWidth / size, lines);
        float widest = 0;
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        return widest * size;
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        shaped = null;
        DropBlock();
        Relayout(ref setting, value);
    }

    private void DropBlock()
    {
        block?.Dispose();
        block = null;
    }
}
