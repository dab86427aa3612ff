using Quillmor.Client.Tests.Kit;
using SkiaSharp;

namespace Quillmor.Client.Tests.Battle;

/// <summary>The battle's screen drawn as the window draws it, and how far two such screens differ.</summary>
internal static class Frames
{
    /// <summary>The screen once its pictures are made: a widget that lays a raster of its own does so on the first frame.</summary>
    public static SKBitmap Shoot(KitStage game, SKColor background)
    {
        var info = new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        var sprites = game.Stage.Host.Assets.Sprites;
        for (int frame = 0; frame < 2 || sprites.IsBusy; frame++)
        {
            SpinWait.SpinUntil(() => !sprites.IsBusy, TimeSpan.FromSeconds(10));
            game.Pass();
            canvas.Clear(background);
            game.Stage.Draw(canvas, info.Rect);
        }

        return bitmap;
    }

    /// <summary>The mean and the largest difference of the colours, over the pixels that either draws on.</summary>
    public static (double Mean, int Largest) Difference(SKBitmap a, SKBitmap b, SKColor background)
    {
        using (a)
        using (b)
        {
            long sum = 0, seen = 0;
            int largest = 0;
            var (first, second) = (a.Pixels, b.Pixels);
            for (int i = 0; i < first.Length; i++)
            {
                var (p, q) = (first[i], second[i]);
                if (p == background && q == background)
                    continue;
                int d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue));
                (sum, largest, seen) = (sum + d, Math.Max(largest, d), seen + 1);
            }

            return (sum / (double)Math.Max(1, seen), largest);
        }
    }
}
