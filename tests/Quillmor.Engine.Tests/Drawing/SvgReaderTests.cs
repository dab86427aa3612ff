/*
 * Checks SvgReader against Svg.Skia, the general reader, and checks what it refuses. The first
 * test reads each SVG under the art folder with both, draws the two pictures at the same pixel
 * size through Raster, and has Difference reduce each pair of bitmaps to a mean and a peak that
 * are held against the two limits. Faults are gathered over the whole folder and asserted once at
 * the end. The second test feeds small documents to the reader and looks for the offending
 * construct in the exception's message.
 */
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Quillmor.Engine.Tests.Drawing;

public sealed class SvgReaderTests
{
    /// <summary>The root mean square of the channels' difference allowed, as a share of their range.</summary>
    private const double MostMeanDifference = 0.005;

    /// <summary>The largest difference of one channel of one pixel, out of 255: edges may differ a little, no area may.</summary>
    /// <remarks>The art differs by 0.21 % at most on average and 27 in one pixel, from curves flattened differently.</remarks>
    private const int MostPixelDifference = 48;

    /// <summary>
    /// The second scale gives sizes that are not a simple fraction of the art: 24 units become 9
    /// pixels (8.88 rounded), so edges fall between pixels.
    /// </summary>
    private static readonly float[] Scales = [1, 0.37f];

    [Fact]
    public void Every_picture_of_the_art_looks_as_the_general_reader_draws_it()
    {
        var faults = new List<string>();
        double worstMean = 0;
        int worstPixel = 0;
        foreach (string file in Directory.GetFiles(ArtFolder(), "*.svg", SearchOption.AllDirectories).Order())
        {
            byte[] source = File.ReadAllBytes(file);
            string name = Path.GetRelativePath(ArtFolder(), file);
            SKPicture ours;
            try
            {
                ours = SvgReader.Read(source);
            }
            catch (InvalidDataException error)
            {
                // A refused file counts as a fault and the loop goes on, so one run names all the
                // refused files. Only InvalidDataException is handled so; another exception ends
                // the test at once.
                faults.Add($"{name}: {error.Message}");
                continue;
            }

            using (ours)
            using (var svg = new SKSvg())
            {
                var reference = svg.Load(new MemoryStream(source))!;
                foreach (float scale in Scales)
                {
                    // Both pictures are drawn at the size taken from ours, which gives Difference
                    // two buffers of equal length. The floor of 1 keeps a bitmap from being empty:
                    // a side of 1 unit at 0.37 would round to 0.
                    var size = new SKSizeI(
                        Math.Max(1, (int)MathF.Round(ours.CullRect.Width * scale)),
                        Math.Max(1, (int)MathF.Round(ours.CullRect.Height * scale)));
                    var (mean, most) = Difference(Raster(ours, size), Raster(reference, size));
                    (worstMean, worstPixel) = (Math.Max(worstMean, mean), Math.Max(worstPixel, most));
                    if (mean > MostMeanDifference || most > MostPixelDifference)
                        faults.Add($"{name} at {size.Width}x{size.Height}: {mean:P2} on average, {most} at most");
                }
            }
        }

        Assert.True(faults.Count == 0, $"Worst {worstMean:P3} and {worstPixel}:\n{string.Join('\n', faults)}");
    }

    [Theory]
    [InlineData("""<line x1="0" y1="0" x2="1" y2="1"/>""", "the element line")]
    [InlineData("""<path d="M0 0h4v4z" fill="#ff0000" fill-rule="evenodd"/>""", "the attribute fill-rule of path")]
    [InlineData("""<path d="M0 0h4v4z" fill="red"/>""", "the colour red")]
    [InlineData("""<path d="M0 0h4v4z" fill="url(#glow)"/>""", "the paint url(#glow)")]
    [InlineData("""<g filter="url(#blur)"><path d="M0 0h4v4z"/></g>""", "the attribute filter of g")]
    [InlineData("""<g transform="skewX(10)"><path d="M0 0h4v4z"/></g>""", "the transform skewX(10)")]
    [InlineData("""<use href="#nothing"/>""", "the use of #nothing")]
    [InlineData("""<text x="1">Hello</text>""", "the element text with content")]
    [InlineData("""<!-- a note -->""", "a comment")]
    [InlineData("""<defs><pattern id="d0"></pattern></defs>""", "the definition pattern")]
    [InlineData("""<g>""", "g closed by svg")]
    [InlineData("""<path d="M0 0h4v4z"/>""", "the svg element is not closed", false)]
    public void What_the_art_never_holds_is_refused_by_name(string body, string refusal, bool closed = true)
    {
        // With closed false the document ends after the body, which leaves svg itself open. The
        // case of the lone g keeps the end tag, so there it is the g that meets the wrong one.
        string file = $"""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">{body}{(closed ? "</svg>" : "")}""";
        var error = Assert.Throws<InvalidDataException>(() => SvgReader.Read(Encoding.ASCII.GetBytes(file)));
        Assert.Contains(refusal, error.Message);
    }

    private static SKBitmap Raster(SKPicture picture, SKSizeI size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // The scale comes from the picture's own bounds, so each picture fills the bitmap even if
        // the two readers report different bounds. It is set before drawing, so the offset below
        // is in picture units and brings the top left of the bounds to pixel 0, 0.
        canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture, -picture.CullRect.Left, -picture.CullRect.Top);
        return bitmap;
    }

    /// <summary>
    /// Takes over both bitmaps and disposes them, so callers must not use them afterwards.
    /// </summary>
    private static (double Mean, int Most) Difference(SKBitmap ours, SKBitmap reference)
    {
        using (ours)
        using (reference)
        {
            var a = ours.GetPixelSpan();
            var b = reference.GetPixelSpan();
            double squares = 0;
            int most = 0;
            for (int i = 0; i < a.Length; i++)
            {
                int difference = Math.Abs(a[i] - b[i]);
                squares += difference * difference;
                most = Math.Max(most, difference);
            }

            // Each byte is one channel, alpha included. A single pixel with one channel off by 48
            // gives the square root of 2304 / 4, which is 24, so a mean of about 0.094 and a peak
            // of 48.
            return (Math.Sqrt(squares / a.Length) / 255, most);
        }
    }

    private static string ArtFolder()
    {
        var above = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the nearest folder that holds "content", so the tests
        // must run from somewhere beneath it.
        while (!Directory.Exists(Path.Combine(above.FullName, "content")))
            above = above.Parent!;
        return Path.Combine(above.FullName, "content", "art");
    }
}
