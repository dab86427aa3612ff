/*
 * Renders a family's pictures into one PNG for looking them over. Save lays the cells out in rows,
 * has DrawCell parse and paint each SVG, writes the names below and encodes the surface once
 * everything is on it. The pictures come straight from Draw, so the family need not have been
 * saved before.
 */
using global::Svg.Skia;
using SkiaSharp;

namespace Quillmor.Assets;

/// <summary>A family's sprites side by side on a window's colours, each above its name.</summary>
internal static class ContactSheet
{
    private const int Width = 1600;
    private const int Gap = 8;
    private const int Caption = 16;

    public static void Save(Family family, string file, int cell, string content)
    {
        // A cell of 100 gives 1600 / 108 = 14 columns. The minimum of 1 is for cells wider than
        // the sheet, because Chunk throws on a size of zero.
        var rows = family.Draw().Chunk(Math.Max(1, Width / (cell + Gap))).ToList();
        using var surface = SKSurface.Create(new SKImageInfo(Width + Gap, (rows.Count * (cell + Caption + Gap)) + Gap));
        using var typeface = SKTypeface.FromFile(Path.Combine(content, "fonts", "Inter-Medium.otf"));
        using var font = new SKFont(typeface, 11);
        using var ink = new SKPaint { Color = SKColors.White };
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse(Night));
        foreach (var (row, sprites) in rows.Index())
        {
            foreach (var (column, (name, picture)) in sprites.Index())
            {
                var box = SKRect.Create(Gap + (column * (cell + Gap)), Gap + (row * (cell + Caption + Gap)), cell, cell);
                DrawCell(canvas, picture.ToString(), box);
                canvas.DrawText(name, box.MidX, box.Bottom + Caption - 3, SKTextAlign.Center, font, ink);
            }
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.ToArray());
    }

    private static void DrawCell(SKCanvas canvas, string text, SKRect box)
    {
        using var ground = new SKPaint { Color = SKColor.Parse("#1f4a70") };
        using var svg = new SKSvg();
        var picture = svg.FromSvg(text) ?? throw new InvalidDataException("The picture is not valid SVG.");
        var fitted = box.AspectFit(picture.CullRect.Size);
        canvas.DrawRect(fitted, ground);
        // Undoes the clip, shift and scale at the end of the method; without it they would pile up
        // and misplace the caption and the cells that follow.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(fitted);
        canvas.Translate(fitted.Location);
        // One factor does for both axes, since AspectFit kept the proportions: a picture of 60 by
        // 120 in a cell of 100 becomes 50 by 100.
        canvas.Scale(fitted.Width / picture.CullRect.Width);
        canvas.DrawPicture(picture);
    }
}
