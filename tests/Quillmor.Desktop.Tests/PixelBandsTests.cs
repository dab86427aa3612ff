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
        int pitch = Width * BytesPerPixel;
        nint pixels = Marshal.AllocHGlobal(Math.Max(1, height * pitch));
        try
        {
            using var bands = new PixelSurface.Bands(painters);
            bands.Cover((pixels, Width, height, pitch, SKColorType.Rgba8888));
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(Width, Math.Max(1, height))).Clear(SKColors.Red);
            using var picture = recorder.EndRecording();
            bands.Paint(picture);

            var rows = new int[height * Width];
            Marshal.Copy(pixels, rows, 0, rows.Length);
            Assert.All(rows, pixel => Assert.Equal(unchecked((int)0xFF0000FF), pixel));
        }
        finally
        {
            Marshal.FreeHGlobal(pixels);
        }
    }
}
