using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>
/// A picture's pixels at one size. Its picture owns it and alone lets it go; whatever draws it may keep it from one frame
/// to the next, and asks <see cref="IsReleased"/> before each use, because a raster that is let go is gone for good.
/// </summary>
/// <remarks>
/// A picture belongs to one stage's drawing thread, which also lets its rasters go, so a raster is never freed while
/// another thread draws it; a Debug build checks that. Using one after its release throws, at the place of use.
/// </remarks>
public sealed class Raster
{
    private SKImage? image;

    internal Raster(SKImage image) => this.image = image;

    /// <summary>Whether its picture has let it go.</summary>
    public bool IsReleased => image == null;

    /// <summary>The pixels, which may lie on the graphics card.</summary>
    /// <exception cref="ObjectDisposedException">It has been let go.</exception>
    public SKImage Image => image ?? throw new ObjectDisposedException(nameof(Raster), "This raster has been let go.");

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Hands over the pixels to be disposed of, once; the raster is then released.</summary>
    internal SKImage Release()
    {
        var pixels = Image;
        image = null;
        return pixels;
    }
}
