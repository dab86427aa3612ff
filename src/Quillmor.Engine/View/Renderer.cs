using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>Draws a display list on a canvas.</summary>
internal static class Renderer
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <inheritdoc cref="Stage.Draw"/>
    public static float Draw(Stage stage, ReadOnlySpan<Placed> items, SKCanvas canvas, SKRect viewport)
    {
        var toDevice = FlipY
            * Matrix3x2.CreateScale(new Vector2(viewport.Width, viewport.Height) / stage.ScreenSize)
            * Matrix3x2.CreateTranslation(viewport.Left, viewport.Bottom);
        int saved = canvas.SaveCount;
        Bounds? clip = null;
        float pendingArea = 0;
        var gpu = canvas.Context as GRContext;
        foreach (ref readonly var item in items[FirstUncovered(items, stage.ScreenSize)..])
        {
            if (item.Alpha <= 0)
                continue;
            if (clip != item.Clip)
            {
                clip = item.Clip;
                var device = item.Clip.Transform(toDevice);
                canvas.RestoreToCount(saved);
                canvas.Save();
                canvas.ClipRect(new SKRect(device.Min.X, device.Min.Y, device.Max.X, device.Max.Y));
            }

            DrawWidgets(stage, item, canvas, gpu, FlipY * item.ToScreen * toDevice);
            stage.Motion.See(item);
            if (item.Node.Get<Widget>() is { Enabled: true, IsPending: true })
            {
                var seen = item.Bounds.Intersect(item.Clip);
                pendingArea += (seen.Max.X - seen.Min.X) * (seen.Max.Y - seen.Min.Y);
            }
        }

        canvas.RestoreToCount(saved);
        stage.Host.Assets.Sprites.EndFrame();
        stage.Motion.EndFrame(stage.Seconds);
        return pendingArea / (stage.ScreenSize.X * stage.ScreenSize.Y);
    }

    private static void DrawWidgets(Stage stage, in Placed item, SKCanvas canvas, GRContext? gpu, in Matrix3x2 m)
    {
        var half = item.Node.SettledSize / 2;
        float pixelsPerUnit = Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var box = new SKRect(-half.X, -half.Y, half.X, half.Y);
        var context = new DrawContext(canvas, box, Math.Min(1, item.Alpha), pixelsPerUnit) { Gpu = gpu };
        var components = item.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget { Enabled: true } widget)
                continue;
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            int saved = canvas.SaveCount;
            try
            {
                widget.Draw(context);
            }
            catch (Exception error)
            {
                canvas.RestoreToCount(saved);
                widget.Enabled = false; // It would fail again on every frame.
                stage.Report($"Drawing '{item.Node}' failed", error);
            }
        }
    }

    /// <summary>The frontmost item that hides the whole screen, as a battle's sea hides the city; else 0.</summary>
    private static int FirstUncovered(ReadOnlySpan<Placed> items, Vector2 screenSize)
    {
        var screen = new Bounds(Vector2.Zero, screenSize).Inflate(-0.5f);
        for (int i = items.Length - 1; i > 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Alpha >= 1 && item.ToScreen.M12 == 0 && item.Bounds.Intersect(item.Clip).Contains(screen)
                && item.Node.Get<Widget>() is { Enabled: true, IsOpaque: true })
            {
                return i;
            }
        }

        return 0;
    }
}
