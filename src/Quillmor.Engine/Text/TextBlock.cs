using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>Lines of text set into a box and ready to draw.</summary>
internal sealed class TextBlock : IDisposable
{
    /// <summary>How far below the middle of a line its baseline lies, in ems: half a capital, which centres the text.</summary>
    private const float BaselineDrop = 0.364f;

    private readonly List<(SKTextBlob Blob, SKColor? Color)> pieces = [];
    private readonly ShapedText text;
    private readonly TextStyle style;
    private readonly float size;
    private bool disposed;

    /// <param name="tail">Printed after the last line.</param>
    public TextBlock(
        ShapedText text, List<TextLine> lines, TextStyle style, float size, SKRect box, Align x, Align y, ShapedText? tail = null)
    {
        (this.text, this.style, this.size) = (text, style, size);
        float lineHeight = size * style.LineHeight;
        float top = box.Top + Lead(y, box.Height - (lines.Count * lineHeight));
        for (int i = 0; i < lines.Count; i++)
        {
            List<Glyph> glyphs = [.. text.Glyphs(lines[i].Start, lines[i].End)];
            float width = lines[i].Width * size;
            if (tail != null && i == lines.Count - 1)
            {
                foreach (var glyph in tail.Glyphs(0, tail.Text.Length))
                    glyphs.Add(glyph with { Index = lines[i].End });
                width = glyphs.Sum(glyph => glyph.Advance) * size;
            }

            var pen = new SKPoint(box.Left + Lead(x, box.Width - width), top + ((i + 0.5f) * lineHeight));
            var ink = SKRect.Create(pen.X, pen.Y - (size / 2), width, size);
            Ink = i == 0 ? ink : SKRect.Union(Ink, ink);
            AddLine(CollectionsMarshal.AsSpan(glyphs), pen + new SKPoint(0, size * BaselineDrop));
        }
    }

    /// <summary>The box around the letters, without the room above the first line and below the last.</summary>
    public SKRect Ink { get; }

    /// <summary>How far from the start of its room something begins that leaves <paramref name="spare"/> of it free.</summary>
    public static float Lead(Align align, float spare) => align switch
    {
        Align.Center => spare / 2,
        Align.End => spare,
        _ => 0,
    };

    /// <summary>Draws every letter in the paint's colour.</summary>
    /// <exception cref="ObjectDisposedException">Its letters have been let go.</exception>
    public void DrawPlain(SKCanvas canvas, SKPaint paint, float drop = 0)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        foreach (var (blob, _) in pieces)
            canvas.DrawText(blob, 0, drop, paint);
    }

    /// <summary>Draws in the marked colours, and in <paramref name="own"/> where there is none.</summary>
    /// <exception cref="ObjectDisposedException">Its letters have been let go.</exception>
    public void Draw(in DrawContext context, Widget widget, SKColor own)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        foreach (var (blob, color) in pieces)
            context.Canvas.DrawText(blob, 0, 0, widget.Brush(context, color ?? own));
    }

    /// <summary>Lets go of the letters; the block cannot be drawn after that.</summary>
    public void Dispose()
    {
        disposed = true;
        pieces.ForEach(piece => piece.Blob.Dispose());
        pieces.Clear();
    }

    private void AddLine(Span<Glyph> glyphs, SKPoint pen)
    {
        PutInVisualOrder(glyphs);
        using var builder = new SKTextBlobBuilder();
        while (!glyphs.IsEmpty)
        {
            var font = glyphs[0].Font;
            var color = text.Markup.ColorAt(glyphs[0].Index);
            int count = 1;
            while (count < glyphs.Length && glyphs[count].Font == font && text.Markup.ColorAt(glyphs[count].Index) == color)
                count++;

            var run = builder.AllocatePositionedRun(font.AtSize(size), count);
            for (int i = 0; i < count; i++)
            {
                run.Glyphs[i] = glyphs[i].Id;
                run.Positions[i] = new SKPoint(pen.X + (glyphs[i].Offset.X * size), pen.Y + (glyphs[i].Offset.Y * size));
                pen.X += glyphs[i].Advance * size;
            }

            if (builder.Build() is { } blob)
                pieces.Add((blob, color is { } marked && style.Palette != null ? style.Palette(marked) : color));
            glyphs = glyphs[count..];
        }
    }

    private static void PutInVisualOrder(Span<Glyph> glyphs)
    {
        for (int start = 0; start < glyphs.Length; start++)
        {
            int end = start;
            while (end < glyphs.Length && glyphs[end].RightToLeft)
                end++;
            glyphs[start..end].Reverse();
            start = end;
        }
    }
}
