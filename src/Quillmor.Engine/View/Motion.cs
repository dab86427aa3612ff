using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmor.Engine;

/// <summary>
/// How much the screen changed between the last two frames drawn: how far the node that moved most went, and whether
/// anything came, went, faded, was recoloured, changed its picture or its text, or animates by itself; and when the next
/// page of a playing <see cref="FrameAnimation"/> is due.
/// </summary>
internal sealed class Motion
{
    private Dictionary<Node, Seen> last = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Node, Seen> now = new(ReferenceEqualityComparer.Instance);
    private double lastSeconds;
    private float step;
    private bool changed = true;
    private double nextPage = double.PositiveInfinity;

    /// <summary>The most that a drawn node moved between the last two frames drawn, in screen pixels a second.</summary>
    /// <remarks>Infinite when anything changed otherwise, as that shows at once only at the full pace.</remarks>
    public float Speed { get; private set; } = float.PositiveInfinity;

    /// <summary>The seconds from the last frame drawn to the next page of a clip that it showed playing.</summary>
    public double NextPage { get; private set; } = double.PositiveInfinity;

    /// <summary>Notes a node that was drawn in this frame.</summary>
    public void See(in Placed item)
    {
        int look = 0;
        bool paging = false;
        var components = item.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is FrameAnimation { Enabled: true, IsPlaying: true } clip)
                (paging, nextPage) = (true, Math.Min(nextPage, clip.SecondsToNextPage));
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget { Enabled: true } widget)
                continue;
            changed |= widget.Animates || widget.IsPending;

            // The pages of a playing clip are drawn when they are due, which the frame's pace waits for.
            object? shown = paging && widget is Sprite ? null : widget.Look;
            look = HashCode.Combine(look, RuntimeHelpers.GetHashCode(shown), widget.Tint);
        }

        var seen = new Seen(item.Bounds, item.Clip, item.Alpha, look);
        if (!now.TryAdd(item.Node, seen))
            return;
        if (!last.TryGetValue(item.Node, out var before) || before.Alpha != seen.Alpha || before.Look != seen.Look)
        {
            changed = true;
            return;
        }

        step = Math.Max(step, Math.Max(Moved(before.Bounds, seen.Bounds), Moved(before.Clip, seen.Clip)));
    }

    /// <summary>Ends the frame drawn at that time on the stage's clock.</summary>
    public void EndFrame(double seconds)
    {
        // What came is known already, so a count that differs says that something went.
        changed |= now.Count != last.Count;
        double elapsed = seconds - lastSeconds;
        Speed = changed || (step > 0 && elapsed <= 0) ? float.PositiveInfinity : step > 0 ? (float)(step / elapsed) : 0;
        (NextPage, nextPage) = (nextPage, double.PositiveInfinity);
        (last, now) = (now, last);
        now.Clear();
        // The two take turns, so the other one grows now with this frame's nodes rather than in the frame after.
        now.EnsureCapacity(last.Count);
        (lastSeconds, step, changed) = (seconds, 0, false);
    }

    private static float Moved(Bounds before, Bounds after) =>
        Math.Max(Distance(before.Min, after.Min), Distance(before.Max, after.Max));

    private static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b) is var d && float.IsFinite(d) ? d : 0;

    private readonly record struct Seen(Bounds Bounds, Bounds Clip, float Alpha, int Look);
}
