using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Quillmor.Client.Battle;

/// <summary>
/// The waves of the sea's two halves, each a square lane of tiles laid along the course and running its own way. Without a
/// graphics card a turned picture costs several times a straight one, so the tiles are laid once, turned, on a sheet of the
/// screen's own pixels, and each frame draws that sheet shifted to where the waves have run, as a straight picture.
/// </summary>
/// <remarks>
/// The waves repeat every tile along the course, so a sheet one tile longer than a lane covers it at any shift. The sheet
/// holds the water under the waves too, so that it hides what lies behind it and is copied rather than blended. A sheet laid
/// once is kept on the disk with the pictures' rasters, and a later battle at the same size reads it back in a fraction of
/// the time; <see cref="LayAhead"/> lays it before the first.
/// </remarks>
public sealed class BattleWaves : Widget
{
    private const string Tile = "battle_waves";

    /// <summary>A lay that failed is tried again after this long, and after twice as long each time it fails again.</summary>
    private const double FirstRetrySeconds = 1;

    /// <summary>The longest wait between tries of a lay that keeps failing.</summary>
    private const double MostRetrySeconds = 60;

    /// <summary>
    /// What the sheet's pixels depend on besides the tile's file, the sheet's size, the lay's numbers and the code that
    /// draws pictures, which the disk's names hold already: the code that lays the tiles. A build that changes it lays
    /// its sheets afresh rather than read those that an older lay kept.
    /// </summary>
    private static readonly string Build = typeof(BattleWaves).Module.ModuleVersionId.ToString();

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);

    private static readonly Vector2 Course = Vector2.Transform(Vector2.UnitX,
        Matrix3x2.CreateRotation(float.DegreesToRadians(Pyrotechnics.Course)));

    private readonly SKColor water;

    /// <summary>What this sea's sheets are kept on the disk for: the water and all that the lay depends on but the size.</summary>
    private readonly string purpose;
    private Picture picture = null!;
    private SKImage? sheet;
    private float sheetOf;

    /// <summary>Whether the sheet was laid from the tile at its exact size, or read back; else it is laid again once that is made.</summary>
    private bool sheetExact;

    /// <summary>A sheet being read or laid off the drawing thread, for so many pixels to the unit; null if there was none to read.</summary>
    private Task<SKImage?>? making;
    private float makingOf;
    private bool makingExact;

    /// <summary>The size for which no sheet was kept, so that it is laid.</summary>
    private float unkeptOf;

    /// <summary>Whether the sheet being made is read from the disk rather than laid.</summary>
    private bool reading;

    /// <summary>
    /// The size at which laying the sheet failed, how often in a row, and when it is laid again: until then the sea stays
    /// bare there, and it is never pending there again.
    /// </summary>
    private float failedOf;
    private int failures;
    private double retryAt;
    private bool pending;

    /// <param name="lane">The side of each lane, in the sea's units.</param>
    /// <param name="tileSide">The side of a tile, in the sea's units.</param>
    /// <param name="water">The colour under the waves, which must be opaque.</param>
    public BattleWaves(float lane, float tileSide, SKColor water)
        : this(lane, tileSide, water, Build)
    {
    }

    /// <inheritdoc cref="BattleWaves(float, float, SKColor)"/>
    /// <param name="build">What the lay's pixels depend on besides its numbers, as <see cref="Build"/> says.</param>
    internal BattleWaves(float lane, float tileSide, SKColor water, string build)
    {
        (Lane, TileSide, this.water) = (lane, tileSide, water);
        string lay = string.Create(CultureInfo.InvariantCulture, $"{build} {Pyrotechnics.Course} {lane} {tileSide} {water}");
        purpose = "waves_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(lay)))[..16];
    }

    public float Lane { get; }

    public float TileSide { get; }

    /// <summary>How far the left lane's waves have run along the course, in the sea's units; they run astern.</summary>
    public float LeftRun { get; set; }

    /// <inheritdoc cref="LeftRun"/>
    public float RightRun { get; set; }

    /// <summary>The two lanes side by side.</summary>
    public override Vector2 Measure(float maxWidth) => new(2 * Lane, Lane);

    /// <summary>The waves move without moving the node.</summary>
    public override bool Animates => true;

    public override bool IsPending => pending;

    /// <summary>The sheet being read or laid off the drawing thread, until a frame takes it; null while none is.</summary>
    internal Task? Making => making;

    public override bool IsOpaque => sheet != null && Tint.Alpha == byte.MaxValue;

    /// <remarks>
    /// Until the tile's raster is made and the sheet laid the sea shows its bare water, and while a new one is made the
    /// former sheet. The frame gate holds a new battle back until then, so that it appears with its waves; but not for a
    /// lay that failed, which is tried again later behind the bare water. A sheet laid from the tile at another size, while
    /// the tile at this one is made, is shown until it is laid again from that one, and only that is kept on the disk.
    /// </remarks>
    public override void Draw(in DrawContext context)
    {
        float pixelsPerUnit = context.PixelsPerUnit;
        TakeMade();
        bool waiting = failedOf == pixelsPerUnit && Stage.Seconds < retryAt;
        if ((sheet == null || sheetOf != pixelsPerUnit || !sheetExact) && !waiting)
            Order(pixelsPerUnit, context.Gpu);
        TakeMade();
        pending = sheet == null && picture.Fault == null && failedOf != pixelsPerUnit;
        if (sheet == null)
            return;
        DrawLane(context, -Lane / 2, LeftRun);
        DrawLane(context, Lane / 2, RightRun);
    }

    protected override void OnCreate() => picture = Stage.Host.Assets.Sprites.Find(Tile);

    /// <summary>
    /// Lays the sheet that this sea draws at that scale, unless it is kept on the disk already, and keeps it there for the
    /// battle to read, holding nothing once it is kept. Call it once a frame, on the drawing thread, until it is done.
    /// </summary>
    /// <returns>Whether it is done: kept, laid and kept, or not to be laid here (a broken tile, no disk cache, a failed lay).</returns>
    public static Func<bool> LayAhead(SpriteLibrary library, BattleWaves waves, float pixelsPerUnit)
    {
        var picture = library.Find(Tile);
        var kept = library.IsKept(picture, waves.purpose, waves.SheetInfo(pixelsPerUnit));
        Task? laying = null;
        return () =>
        {
            if (laying != null || picture.Fault != null)
                return laying?.IsCompleted != false;
            if (!kept.IsCompleted)
                return false;
            if (!kept.IsCompletedSuccessfully || kept.Result is not false)
                return true;
            float tileScale = waves.TilePixelsPerUnit(picture, pixelsPerUnit);
            if (picture.Raster(tileScale) is not { } tile || !picture.IsExact(tile, tileScale))
                return false;
            using var pixels = tile.Image.PeekPixels();
            laying = waves.LaySheet(library, picture, SKImage.FromPixelCopy(pixels), pixelsPerUnit)
                .ContinueWith(laid => laid.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            return false;
        };
    }

    protected override void OnDestroy()
    {
        Abandon();
        sheet?.Dispose();
        sheet = null;
    }

    private float TilePixelsPerUnit(Picture tile, float pixelsPerUnit) =>
        pixelsPerUnit * TileSide / Math.Max(tile.Size.X, tile.Size.Y);

    /// <summary>
    /// Has the sheet made: read back from the disk where it was kept, else laid from the tile once that is made. Without a
    /// graphics card laying takes a frame's time and more, so it is done on the threads that rasterise, from a copy of the
    /// tile, which the drawing thread may let go meanwhile; on a graphics card it is quick, and must be done on the drawing
    /// thread.
    /// </summary>
    private void Order(float pixelsPerUnit, GRContext? gpu)
    {
        if (making != null && makingOf == pixelsPerUnit)
            return;
        var library = Stage.Host.Assets.Sprites;
        if (gpu == null && unkeptOf != pixelsPerUnit)
        {
            Abandon();
            (making, makingOf, reading) = (library.Recall(picture, purpose, SheetInfo(pixelsPerUnit)), pixelsPerUnit, true);
            TakeMade();
            if (unkeptOf != pixelsPerUnit)
                return;
        }

        float tileScale = TilePixelsPerUnit(picture, pixelsPerUnit);
        if (picture.Raster(tileScale, gpu) is not { } tile)
            return;
        bool exact = picture.IsExact(tile, tileScale);
        if (!exact && sheet != null && sheetOf == pixelsPerUnit)
            return;
        Abandon();
        using var pixels = gpu == null ? tile.Image.PeekPixels() : null;
        if (pixels == null)
        {
            using var surface = SKSurface.Create(gpu, budgeted: false, SheetInfo(pixelsPerUnit));
            Lay(surface.Canvas, tile.Image, pixelsPerUnit);
            Replace(surface.Snapshot(), pixelsPerUnit, exact);
            return;
        }

        (makingOf, reading, makingExact) = (pixelsPerUnit, false, exact);
        making = LaySheet(library, picture, SKImage.FromPixelCopy(pixels), pixelsPerUnit, keep: exact);
    }

    /// <summary>
    /// Has the library lay the sheet from a copy of the tile, which is let go once it is laid, and keep it on the disk
    /// where the tile was of its exact size.
    /// </summary>
    /// <remarks>The lay reads only its arguments and the lane's sizes, and each band writes only its own rows.</remarks>
    private Task<SKImage?> LaySheet(SpriteLibrary library, Picture picture, SKImage tile, float pixelsPerUnit, bool keep = true) =>
        library.Lay(picture, purpose, SheetInfo(pixelsPerUnit), canvas => Lay(canvas, tile, pixelsPerUnit), keep)
            .ContinueWith(
                laid =>
                {
                    tile.Dispose();
                    return (SKImage?)laid.GetAwaiter().GetResult();
                },
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>
    /// Takes the sheet once it is read or laid; one that was not kept, or could not be read, is to be laid, and one whose
    /// laying failed leaves the sea bare at that size until it is tried again.
    /// </summary>
    private void TakeMade()
    {
        if (making is not { IsCompleted: true } made)
            return;
        making = null;
        if (made.IsCompletedSuccessfully && made.Result is { } image)
            Replace(image, makingOf, reading || makingExact);
        else if (made.IsCompletedSuccessfully || reading)
            unkeptOf = makingOf;
        else
            Failed(makingOf);
    }

    /// <summary>A lay that fails again waits twice as long as before for its next try, up to a limit.</summary>
    private void Failed(float of)
    {
        failures = failedOf == of ? failures + 1 : 1;
        failedOf = of;
        retryAt = Stage.Seconds + Math.Min(FirstRetrySeconds * Math.Pow(2, failures - 1), MostRetrySeconds);
    }

    private void Replace(SKImage made, float of, bool exact)
    {
        sheet?.Dispose();
        (sheet, sheetOf, sheetExact) = (made, of, exact);
        if (failedOf == of)
            (failedOf, failures) = (0, 0);
    }

    /// <summary>A sheet that is no longer wanted is let go once it is made.</summary>
    private void Abandon()
    {
        if (making == null)
            return;
        making.ContinueWith(made => made.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        making = null;
    }

    /// <summary>The lane whose middle lies at x, with its waves run that far: a part of the sheet, shifted.</summary>
    /// <remarks>
    /// On a canvas that is not turned the sheet lands on whole pixels, so its pixels are copied rather than filtered again:
    /// the waves stay as sharp as they were laid, and move in steps of a pixel.
    /// </remarks>
    private void DrawLane(in DrawContext context, float x, float run)
    {
        float shift = ((run % TileSide) + TileSide) % TileSide;
        var canvas = context.Canvas;
        var paint = Brush(context, SKColors.White);
        paint.IsAntialias = false;
        var size = SheetSize(sheetOf);
        var corner = new Vector2(x - (Lane / 2), -Lane / 2) - (TileSide * Course) + (shift * Course)
            - new Vector2(1 / sheetOf);
        var place = SKRect.Create(corner.X, -corner.Y - size.Y, size.X, size.Y);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(x - (Lane / 2), -Lane / 2, Lane, Lane));
        var matrix = canvas.TotalMatrix;
        if (matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
        {
            var at = matrix.MapPoint(place.Location);
            canvas.ResetMatrix();
            canvas.DrawImage(sheet, MathF.Round(at.X), MathF.Round(at.Y), Sharp, paint);
        }
        else
        {
            canvas.DrawImage(sheet, place, Smooth, paint);
        }

        canvas.Restore();
    }

    /// <summary>A lane and one tile more along the course, in the sea's units, and a pixel more around it.</summary>
    /// <remarks>The pixel to spare covers the lane's edges once the sheet is moved onto whole pixels.</remarks>
    private Vector2 SheetSize(float pixelsPerUnit) => new Vector2(Lane + (2 / pixelsPerUnit)) + (TileSide * Course);

    private SKImageInfo SheetInfo(float pixelsPerUnit)
    {
        var pixels = SheetSize(pixelsPerUnit) * pixelsPerUnit;
        return new SKImageInfo((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y), SKImageInfo.PlatformColorType,
            SKAlphaType.Opaque);
    }

    /// <summary>Lays the tiles, turned to the course, over the lane and the tile beyond it, in the canvas's pixels.</summary>
    /// <remarks>It reads only its arguments and the lane's sizes, so that it may run on another thread.</remarks>
    private void Lay(SKCanvas canvas, SKImage tile, float pixelsPerUnit)
    {
        var size = SheetSize(pixelsPerUnit);
        canvas.Clear(water);

        // In the sea's units with y up, from the lane's lower left corner less a tile along the course and a pixel.
        canvas.Scale(pixelsPerUnit, -pixelsPerUnit);
        canvas.Translate(0, -size.Y);
        var origin = new Vector2((Lane / 2) + (1 / pixelsPerUnit)) + (TileSide * Course);
        canvas.Translate(origin.X, origin.Y);
        canvas.RotateDegrees(Pyrotechnics.Course);

        // Their middles lie half a tile along the course from the lane's middle, and as far as the sheet's farthest corner.
        int count = (int)MathF.Ceiling(((Lane / MathF.Sqrt(2)) + TileSide) / TileSide) + 1;
        using var paint = new SKPaint();
        float half = TileSide / 2;
        for (int column = -count; column <= count; column++)
        {
            for (int row = -count; row <= count; row++)
            {
                canvas.Save();
                canvas.Translate((column + 0.5f) * TileSide, row * TileSide);
                canvas.Scale(1, -1);
                canvas.DrawImage(tile, new SKRect(-half, -half, half, half), Smooth, paint);
                canvas.Restore();
            }
        }
    }
}
