using System.Diagnostics;
using Quillmor.Client.Battle;
using Quillmor.Client.Tests.Kit;
using SkiaSharp;

namespace Quillmor.Client.Tests.Battle;

/// <summary>The battle's screen drawn as the window draws it, and how far two such screens differ.</summary>
internal static class Frames
{
    /// <summary>How long a shot waits at most for what it shows to be made, however busy the machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The screen once its pictures are made: a widget that lays a raster of its own does so on the first frame. It draws
    /// until no picture is being made, nothing drawn is pending and no sea has a sheet on its way: the threads that make
    /// pictures count as idle a moment before what they made reaches the widget that asked for it, and a sea that shows its
    /// former sheet meanwhile is not pending.
    /// </summary>
    public static SKBitmap Shoot(KitStage game, SKColor background)
    {
        var info = new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        var sprites = game.Stage.Host.Assets.Sprites;
        var waited = Stopwatch.StartNew();
        for (int frame = 0; ; frame++)
        {
            SpinWait.SpinUntil(Made, Patience);
            game.Pass();
            canvas.Clear(background);
            float pending = game.Stage.Draw(canvas, info.Rect);
            if ((frame > 0 && pending == 0 && Settled()) || waited.Elapsed > Patience)
                break;
        }

        bool Made() => !sprites.IsBusy && Seas().All(sea => sea.Making is not { IsCompleted: false });
        bool Settled() => !sprites.IsBusy && Seas().All(sea => sea.Making == null);
        IEnumerable<BattleWaves> Seas() => game.Stage.OnScreen().Select(item => item.Node.Get<BattleWaves>()).OfType<BattleWaves>();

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
