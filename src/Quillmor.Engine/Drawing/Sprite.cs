using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>How a picture takes a box of another size than its own.</summary>
public enum SpriteFit
{
    /// <summary>Whole and in proportion, in the middle.</summary>
    Contain,

    /// <summary>In proportion over the whole box, cut at two edges.</summary>
    Cover,
    Stretch,

    /// <summary>Stretched, except for the <see cref="Sprite.Border"/>.</summary>
    Sliced,
}

/// <summary>
/// Draws a picture of the stage's <see cref="SpriteLibrary"/>. On a stage it asks for the picture's natural size. One that
/// is missing or broken is reported and shows a placeholder.
/// </summary>
public sealed class Sprite(string name) : Widget
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private Picture? picture;
    private Picture? reported;
    private bool pending;
    private (Raster Raster, Vector2 Size)? shown;
    private (SKColor Tint, bool Grey, SKColorFilter? Filter) colouring = (SKColors.White, false, null);

    public Sprite() : this("")
    {
    }

    /// <summary>Empty, null and "transparent" draw nothing.</summary>
    [AllowNull]
    public string SpriteName
    {
        get;
        set
        {
            if (field == (value ?? ""))
                return;
            field = value ?? "";
            if (IsAttached && Node.Stage != null)
                Resolve();
        }
    } = name;

    public SpriteFit Fit { get; set; }

    /// <summary>The rim that <see cref="SpriteFit.Sliced"/> keeps at its natural size.</summary>
    public Insets Border { get; set; }

    /// <summary>Drains the colour, for what is locked or lost.</summary>
    public bool Grey { get; set; }

    /// <summary>Promises that the picture hides all behind its box.</summary>
    public bool Opaque { get; set; }

    public Vector2 NaturalSize => picture?.Size ?? Vector2.Zero;

    public override bool IsOpaque => Opaque && Shown != null && Tint.Alpha == byte.MaxValue;

    public override bool IsPending => pending;

    protected internal override object? Look => SpriteName;

    /// <summary>What was last drawn, unless its picture has let go of it since.</summary>
    private (Raster Raster, Vector2 Size)? Shown => shown is { Raster.IsReleased: false } ? shown : null;

    public override Vector2 Measure(float maxWidth) => (Node.Width, Node.Height) switch
    {
        _ when picture == null || Fit != SpriteFit.Contain => NaturalSize,
        ({ } width, null) => NaturalSize * (width / NaturalSize.X),
        (null, { } height) => NaturalSize * (height / NaturalSize.Y),
        _ => NaturalSize,
    };

    public override void Draw(in DrawContext context)
    {
        pending = false;
        if (picture == null || context.Box.Width <= 0 || context.Box.Height <= 0)
            return;

        // While a raster is being made the former picture stays, so that an animation does not flicker on its first run.
        pending = !AskForRaster(context, picture) && picture.Fault == null;
        if (ReportFault())
            DrawPlaceholder(context);
        else if (Shown is var (kept, size))
            DrawImage(context, kept.Image, size);
    }

    /// <summary>Keeps the raster of its size, so that the picture shows at once when what hides it goes.</summary>
    protected internal override void DrawHidden(in DrawContext context)
    {
        if (picture != null && context.Box.Width > 0 && context.Box.Height > 0)
            AskForRaster(context, picture);
    }

    protected override void OnCreate() => Resolve();

    /// <returns>Whether a raster was there to draw.</returns>
    private bool AskForRaster(in DrawContext context, Picture picture)
    {
        if (picture.Raster(context.PixelsPerUnit * Magnification(context.Box, picture.Size), context.Gpu) is not { } raster)
            return false;
        shown = (raster, picture.Size);
        return true;
    }

    /// <summary>Hidden or destroyed, as its window closed: a large picture that nothing else shows then goes.</summary>
    protected override void OnHide() => Forsake(picture);

    protected override void OnDestroy()
    {
        colouring.Filter?.Dispose();
        colouring = (SKColors.White, false, null);
    }

    private void Resolve()
    {
        var former = NaturalSize;
        var formerPicture = picture;
        picture = SpriteName is "" or SpriteLibrary.Transparent ? null : Stage.Host.Assets.Sprites.Find(SpriteName);
        if (formerPicture != picture)
            Forsake(formerPicture);
        if (picture == null)
            shown = null;
        if (NaturalSize != former)
            Node.InvalidateLayout();
        ReportFault();
    }

    private void Forsake(Picture? shownBefore)
    {
        if (shownBefore != null && Node.Stage is { } stage)
            stage.Host.Assets.Sprites.Forsake(shownBefore);
    }

    private bool ReportFault()
    {
        if (picture?.Fault is not { } fault)
            return false;
        if (reported != picture)
            Stage.Report($"{fault} (on '{Node}')");
        (reported, shown) = (picture, null);
        return true;
    }

    private float Magnification(SKRect box, Vector2 size) => Fit switch
    {
        SpriteFit.Contain => Math.Min(box.Width / size.X, box.Height / size.Y),
        SpriteFit.Cover or SpriteFit.Stretch => Math.Max(box.Width / size.X, box.Height / size.Y),
        _ => 1,
    };

    private void DrawImage(in DrawContext context, SKImage image, Vector2 size)
    {
        var (canvas, box) = (context.Canvas, context.Box);
        var paint = Brush(context, SKColors.White);
        paint.ColorFilter = Colouring();
        paint.IsAntialias = false; // Soft edges would show as seams between pictures that touch.
        var half = size * Magnification(box, size) / 2;
        var pixels = new Vector2(image.Width, image.Height);
        switch (Fit)
        {
            case SpriteFit.Contain:
                canvas.DrawImage(image, new SKRect(-half.X, -half.Y, half.X, half.Y), Smooth, paint);
                break;
            case SpriteFit.Cover:
                var seen = pixels * new Vector2(box.Right, box.Bottom) / half;
                var cut = (pixels - seen) / 2;
                canvas.DrawImage(image, SKRect.Create(cut.X, cut.Y, seen.X, seen.Y), box, Smooth, paint);
                break;
            case SpriteFit.Stretch:
                canvas.DrawImage(image, box, Smooth, paint);
                break;
            default:
                DrawSliced(canvas, box, image, pixels / size, paint);
                break;
        }
    }

    /// <summary>Slices keep their natural size, so they are drawn in the raster's own pixels.</summary>
    private void DrawSliced(SKCanvas canvas, SKRect box, SKImage image, Vector2 density, SKPaint paint)
    {
        var target = SKRect.Create(box.Width * density.X, box.Height * density.Y);
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(1 / density.X, 1 / density.Y);
        var middle = SKRectI.Round(new SKRect(Border.Left * density.X, Border.Top * density.Y,
            image.Width - (Border.Right * density.X), image.Height - (Border.Bottom * density.Y)));
        canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, paint);
    }

    private SKColorFilter? Colouring()
    {
        var tint = Tint.WithAlpha(byte.MaxValue);
        if (colouring.Tint == tint && colouring.Grey == Grey)
            return colouring.Filter;
        colouring.Filter?.Dispose();
        // A row for each of red, green, blue and alpha: the shares of the four it is made of, then an offset.
        const int Columns = 5, AlphaRow = 3;
        var matrix = new float[(AlphaRow + 1) * Columns];
        var luminance = new Vector3(0.3f, 0.59f, 0.11f);
        var shares = new Vector3(tint.Red, tint.Green, tint.Blue) / byte.MaxValue;
        for (int row = 0; row < AlphaRow; row++)
            ((Grey ? luminance : Vector3.Zero.WithElement(row, 1)) * shares[row]).CopyTo(matrix, row * Columns);
        matrix[(AlphaRow * Columns) + AlphaRow] = 1;
        colouring = (tint, Grey, Grey || tint != SKColors.White ? SKColorFilter.CreateColorMatrix(matrix) : null);
        return colouring.Filter;
    }

    private void DrawPlaceholder(in DrawContext context)
    {
        var box = context.Box;
        var pen = Pen(context, SKColors.Magenta, 2 / context.PixelsPerUnit);
        context.Canvas.DrawRect(box, pen);
        context.Canvas.DrawLine(box.Left, box.Top, box.Right, box.Bottom, pen);
        context.Canvas.DrawLine(box.Left, box.Bottom, box.Right, box.Top, pen);
    }
}
