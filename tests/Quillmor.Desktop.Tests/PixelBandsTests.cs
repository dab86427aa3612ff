/*
 * Checks that drawing recorded into PixelSurface.Bands reaches window memory complete, identical
 * to SkiaSharp's own rendering, and without allocating on the drawing thread. Pixels owns a block
 * of unmanaged memory that plays the window; its Bands method hands that block to a new set of
 * bands, and Read copies it back for comparison. A frame starts with Record, which gives the
 * canvas to draw on, and ends with Play or Discard. Scene supplies a repeatable drawing for the
 * comparison and allocation tests.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmor.Desktop.Tests;

public sealed class PixelBandsTests
{
    private const int Width = 6;
    private const int BytesPerPixel = 4;

    /// <summary>Every row of the window is played into, whatever its height against the painters; none at all is no fault.</summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 8)]
    [InlineData(5, 8)]
    [InlineData(37, 3)]
    [InlineData(4, 1)]
    public void The_bands_cover_every_row_of_the_window(int height, int painters)
    {
        using var window = new Pixels(Width, height);
        // Using declarations are disposed in reverse order, so the bands go before the memory they
        // paint into is freed.
        using var bands = window.Bands(painters);
        bands.Record().Clear(SKColors.Red);
        bands.Play();

        // Opaque red lies in memory as the bytes FF 00 00 FF, which read as one int give
        // 0xFF0000FF; unchecked is needed because that exceeds int.MaxValue. With height 0 the
        // array is empty and the assertion passes, so that case only shows that nothing throws.
        Assert.All(window.Read(), pixel => Assert.Equal(unchecked((int)0xFF0000FF), pixel));
    }

    /// <summary>A window in one band shows what SkiaSharp's own picture of the same drawing shows, to the last bit.</summary>
    [Fact]
    public void A_frame_shows_as_its_picture_drawn_by_skia_sharp()
    {
        const int width = 96, height = 61;
        using var scene = new Scene();
        using var window = new Pixels(width, height);
        using var bands = window.Bands(painters: 1);
        scene.Draw(bands.Record());
        bands.Play();

        using var recorder = new SKPictureRecorder();
        scene.Draw(recorder.BeginRecording(SKRect.Create(width, height), useRTree: true));
        using var picture = recorder.EndRecording();
        // The colour type must match the one given to Cover, or equal pictures would differ in
        // their bytes.
        using var whole = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        whole.Canvas.DrawPicture(picture);
        using var expected = whole.PeekPixels();
        Assert.Equal(expected.GetPixelSpan<int>().ToArray(), window.Read());
    }

    /// <summary>A frame that is drawn or let go unshown allocates nothing on the thread that draws it, alone or with painters.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void An_idle_frame_allocates_nothing(int painters)
    {
        using var scene = new Scene();
        using var window = new Pixels(64, 36);
        using var bands = window.Bands(painters);
        void Frames(int count)
        {
            for (int frame = 0; frame < count; frame++)
            {
                scene.Draw(bands.Record());
                // Frames 3, 7, 11 and so on are discarded, so the 40 measured frames are 30 played
                // and 10 let go.
                if (frame % 4 == 3)
                    bands.Discard();
                else
                    bands.Play();
            }
        }

        // Warms up both paths, with six plays and two discards, so that one-time allocations fall
        // before the measurement.
        Frames(8);
        // This counter covers the calling thread alone; what other threads allocate is not seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(40);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A window's pixels in memory, as the display lends them.</summary>
    private sealed class Pixels(int width, int height) : IDisposable
    {
        /// <summary>
        /// At least one byte is requested, so a window of height 0 still has a block to lend and
        /// free.
        /// </summary>
        private readonly nint memory = Marshal.AllocHGlobal(Math.Max(1, height * width * BytesPerPixel));

        public PixelSurface.Bands Bands(int painters)
        {
            var bands = new PixelSurface.Bands(painters);
            // Rows follow each other without padding, 24 bytes apart at width 6; Read relies on
            // this to copy the block in one go.
            bands.Cover((memory, width, height, width * BytesPerPixel, SKColorType.Rgba8888));
            return bands;
        }

        public int[] Read()
        {
            var pixels = new int[width * height];
            Marshal.Copy(memory, pixels, 0, pixels.Length);
            return pixels;
        }

        public void Dispose() => Marshal.FreeHGlobal(memory);
    }

    /// <summary>A gradient, a picture scaled and turned with filtering, and shapes across the bands' edges.</summary>
    private sealed class Scene : IDisposable
    {
        private readonly SKPaint paint = new() { IsAntialias = true };
        private readonly SKShader gradient = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(40, 60), [SKColors.Navy, SKColors.Gold], SKShaderTileMode.Mirror);
        private readonly SKImage picture;

        public Scene()
        {
            using var surface = SKSurface.Create(new SKImageInfo(8, 8));
            surface.Canvas.Clear(SKColors.Teal);
            using var dot = new SKPaint { Color = SKColors.Coral };
            surface.Canvas.DrawCircle(4, 4, 3, dot);
            picture = surface.Snapshot();
        }

        public void Draw(SKCanvas canvas)
        {
            canvas.Clear(SKColors.Black);
            paint.Color = SKColors.White;
            paint.Shader = gradient;
            canvas.DrawRect(SKRect.Create(2, 3, 60, 50), paint);
            // The paint is shared, so the gradient must be taken off or it would colour the circle
            // too.
            paint.Shader = null;
            // The alpha of 160 also applies to the picture below, which is drawn with the same
            // paint at about 63% opacity.
            paint.Color = SKColors.White.WithAlpha(160);
            canvas.DrawCircle(30, 20, 13.5f, paint);
            canvas.Save();
            canvas.Translate(20, 10);
            canvas.RotateDegrees(17);
            canvas.Scale(3.3f);
            canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }

        public void Dispose()
        {
            paint.Dispose();
            gradient.Dispose();
            picture.Dispose();
        }
    }
}
