using SkiaSharp;

namespace Quillmor.Engine.Tests.Widgets;

public sealed class PanelTests : WidgetFixture
{
    private const float Height = 150;
    private static readonly SKColor Top = new(0x17, 0x36, 0x53), Bottom = new(0x0d, 0x22, 0x36);
    private static readonly PanelStyle Shaded = new(Top, Bottom) { Radius = 6, Shadow = 4, Edge = SKColors.White };

    /// <summary>
    /// A short panel shaded from black to white: a window's shading moves less than a step in a pixel, so only here does a
    /// column kept from another place or scale draw its rows steps off.
    /// </summary>
    private static readonly PanelStyle Steep = Shaded with { Top = SKColors.Black, Bottom = SKColors.White };

    private const float SteepHeight = 48;

    public static TheoryData<string, float, float, float> Panels => new()
    {
        // What is shaded, how many pixels a unit covers, where the panel stands and where it stands in the next frame.
        { "as drawn", 1, 0, 0 },
        { "a part of a pixel off", 1, 0.3f, 0.3f },
        { "moved by a part of a pixel", 1, 0, 0.6f },
        { "moved by whole pixels", 1, 0.25f, 7.25f },
        { "zoomed", 1.5f, 0.1f, 0.1f },
        { "taller", 1, 0, 0 },
        { "fading", 1, 0, 0 },
        { "tinted", 1, 0, 0 },
        { "translucent", 1, 0, 0 },
        { "with a square bottom", 1, 0.4f, 0.4f },
        { "steep, moved by a part of a pixel", 1, 0, 0.5f },
        { "steep, zoomed in the next frame", 1, 0, 0 },
    };

    /// <summary>
    /// Each row of a panel shaded from top to bottom has the colour that Skia's own gradient gives it there, in every frame,
    /// however the panel stands; only its edges, which are smoothed, are left out. A channel may be one step of 255 off,
    /// as the rounding of a position moves Skia's own gradient as much from one place of the panel to the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void A_shaded_panel_has_the_colours_of_its_gradient_in_every_row(string panel, float zoom, float y, float then)
    {
        var style = panel switch
        {
            "with a square bottom" => Shaded with { SquareBottom = true },
            "translucent" => Shaded with { Top = Top.WithAlpha(200) },
            _ when panel.StartsWith("steep", StringComparison.Ordinal) => Steep,
            _ => Shaded,
        };
        var tint = panel == "tinted" ? new SKColor(255, 200, 120) : SKColors.White;
        float alpha = panel == "fading" ? 0.6f : 1;
        float height = style == Steep ? SteepHeight : Height;
        var node = Stage.Add(new Node { Size = new(120, height), Alpha = alpha }.With(new Panel(style) { Tint = tint })).At(0, y);
        Pass();
        Draw(zoom).Dispose();
        // Twice the pixels put the top on whole pixels at the same place, so that only the scale tells the frames apart.
        if (panel.EndsWith("zoomed in the next frame", StringComparison.Ordinal))
            zoom = 2;
        node.Y = then;
        if (panel == "taller")
            node.Size = new(120, height + 9);
        Pass();

        using var drawn = Draw(zoom);
        float top = (100 - node.Y - (node.Size.Y / 2)) * zoom;
        using var expected = Gradient(style, tint, alpha, top, node.Size.Y * zoom, drawn.Height);
        int first = (int)MathF.Ceiling(top) + 1, last = (int)MathF.Floor(top + (node.Size.Y * zoom)) - 2;
        var wrong = Enumerable.Range(first, last - first + 1)
            .Where(row => new[] { drawn.Width / 4, drawn.Width / 2 }.Any(x => Off(drawn.GetPixel(x, row), expected.GetPixel(0, row)) > 1))
            .Select(row => $"row {row}: {drawn.GetPixel(drawn.Width / 2, row)} for {expected.GetPixel(0, row)}");

        Assert.True(last - first > height * zoom * 0.9f);
        Assert.Empty(wrong);
    }

    private static int Off(SKColor a, SKColor b) => new[]
    {
        a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha,
    }.Max(Math.Abs);

    private SKBitmap Draw(float zoom)
    {
        int side = (int)(200 * zoom);
        var bitmap = new SKBitmap(side, side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Stage.Draw(canvas, bitmap.Info.Rect);
        return bitmap;
    }

    /// <summary>A column of the style's gradient from the panel's top to its bottom, in pixels, on black.</summary>
    private static SKBitmap Gradient(PanelStyle style, SKColor tint, float alpha, float top, float height, int rows)
    {
        SKColor Tinted(SKColor c) => new(Times(c.Red, tint.Red), Times(c.Green, tint.Green), Times(c.Blue, tint.Blue), c.Alpha);
        var bitmap = new SKBitmap(1, rows);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, top + height), [Tinted(style.Top), Tinted(style.Bottom)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, Color = SKColors.White.WithAlpha((byte)(alpha * byte.MaxValue)) };
        canvas.DrawPaint(paint);
        return bitmap;

        static byte Times(byte a, byte b) => (byte)(a * b / byte.MaxValue);
    }
}
