using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>Draws a display list on a canvas.</summary>
internal static class Renderer
{
    /// <summary>What hides this share of the screen or more hides what lies wholly behind it; smaller things are not asked.</summary>
    private const float LeastCoverShare = 0.1f;

    /// <summary>Screen pixels kept off a cover's edges, where they are smoothed and put on whole pixels.</summary>
    private const float CoverEdge = 2;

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
        int first = FirstUncovered(items, stage.ScreenSize);
        var covers = stage.Covers;
        FindCovers(items, first, stage.ScreenSize, covers);
        for (int i = first; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Alpha <= 0)
                continue;
            if (IsHidden(item, i, covers))
            {
                DrawWidgets(stage, item, canvas, gpu, FlipY * item.ToScreen * toDevice, hidden: true);
                continue;
            }

            if (clip != item.Clip)
            {
                clip = item.Clip;
                var device = item.Clip.Transform(toDevice);
                canvas.RestoreToCount(saved);
                canvas.Save();
                canvas.ClipRect(new SKRect(device.Min.X, device.Min.Y, device.Max.X, device.Max.Y));
            }

            DrawWidgets(stage, item, canvas, gpu, FlipY * item.ToScreen * toDevice, hidden: false);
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

    /// <param name="hidden">Whether a widget in front hides the item wholly, which then only keeps what it draws with.</param>
    private static void DrawWidgets(Stage stage, in Placed item, SKCanvas canvas, GRContext? gpu, in Matrix3x2 m, bool hidden)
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
                if (hidden)
                    widget.DrawHidden(context);
                else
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

    /// <summary>
    /// The parts of the screen that large widgets hide, as an opaque window hides the scene behind it: each with the place of
    /// its item, as only what comes before that is behind it.
    /// </summary>
    private static void FindCovers(ReadOnlySpan<Placed> items, int first, Vector2 screenSize, List<Cover> covers)
    {
        covers.Clear();
        float least = LeastCoverShare * screenSize.X * screenSize.Y;
        for (int i = first + 1; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Alpha < 1 || item.ToScreen.M12 != 0 || item.ToScreen.M21 != 0)
                continue;
            var components = item.Node.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not Widget { Enabled: true, OpaqueInset: { } inset })
                    continue;
                var hides = Bounds.Around(item.Node.SettledSize).Inflate(-inset).Transform(item.ToScreen)
                    .Intersect(item.Clip).Inflate(-CoverEdge);
                if (!hides.IsEmpty && (hides.Max.X - hides.Min.X) * (hides.Max.Y - hides.Min.Y) >= least)
                    covers.Add(new Cover(i, hides));
            }
        }
    }

    /// <summary>Whether all that the item may draw lies behind one of the covers.</summary>
    private static bool IsHidden(in Placed item, int index, List<Cover> covers)
    {
        if (covers.Count == 0 || covers[^1].Index <= index)
            return false;
        float overhang = 0;
        var components = item.Node.Components;
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is Widget { Enabled: true } widget)
                overhang = Math.Max(overhang, widget.Overhang);
        }

        var drawn = Bounds.Around(item.Node.SettledSize).Inflate(overhang).Transform(item.ToScreen).Intersect(item.Clip);
        foreach (var cover in covers)
        {
            if (cover.Index > index && cover.Hides.Contains(drawn))
                return true;
        }

        return false;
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

/// <summary>A part of the screen that the item at that place in the drawing order hides.</summary>
internal readonly record struct Cover(int Index, Bounds Hides);
