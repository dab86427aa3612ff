using System.Numerics;

namespace Quillmor.Engine;

public enum FlowDirection
{
    Row,
    Column,
}

/// <summary>
/// A row or a column. Children take the length they ask for, and those that <see cref="Node.Grow"/> share the rest.
/// A row that is too narrow takes the difference from its children of no fixed width.
/// </summary>
public sealed class Flow(FlowDirection direction) : Container
{
    private readonly List<float> lengths = [];

    public float Gap { get; set => Relayout(ref field, value); }

    /// <summary>Where the children gather when none of them grows.</summary>
    public Align Along { get; set => Relayout(ref field, value); } = Align.Start;

    /// <summary>How the children sit across the flow, unless they say otherwise.</summary>
    public Align Across { get; set => Relayout(ref field, value); }

    public FlowDirection Direction => direction;

    private bool IsRow => direction == FlowDirection.Row;

    protected override Vector2 Measure(List<Node> items, float maxWidth)
    {
        float length = Gaps(items);
        float breadth = 0;
        foreach (var item in items)
        {
            var wanted = item.Measure(maxWidth);
            length += IsRow ? wanted.X : wanted.Y;
            breadth = Math.Max(breadth, IsRow ? wanted.Y : wanted.X);
        }

        if (!IsRow)
            return new Vector2(breadth, length);
        if (float.IsInfinity(maxWidth))
            return new Vector2(length, breadth);

        // Text that gets less width than it asked for wraps, which makes the row taller.
        Share(items, maxWidth, maxWidth);
        for (int i = 0; i < items.Count; i++)
            breadth = Math.Max(breadth, items[i].Measure(lengths[i]).Y);
        return new Vector2(Math.Min(length, maxWidth), breadth);
    }

    protected override void Arrange(List<Node> items, Bounds room)
    {
        float spare = Math.Max(0, Share(items, IsRow ? room.Size.X : room.Size.Y, room.Size.X));
        float offset = (spare / 2) + Shift(Along, spare);
        for (int i = 0; i < items.Count; i++)
        {
            if (IsRow)
                Place(items[i], Bounds.FromTopLeft(room.Min.X + offset, room.Max.Y, lengths[i], room.Size.Y), y: Across);
            else
                Place(items[i], Bounds.FromTopLeft(room.Min.X, room.Max.Y - offset, room.Size.X, lengths[i]), x: Across);
            offset += lengths[i] + Gap;
        }
    }

    /// <summary>Fills <see cref="lengths"/> and returns the length that stays unused.</summary>
    private float Share(List<Node> items, float available, float maxWidth)
    {
        lengths.Clear();
        float spare = available - Gaps(items);
        float shares = 0;
        float flexible = 0;
        foreach (var item in items)
        {
            var wanted = item.Grow > 0 ? item.MinSize : item.Measure(maxWidth);
            lengths.Add(IsRow ? wanted.X : wanted.Y);
            spare -= lengths[^1];
            shares += item.Grow;
            flexible += CanShrink(item) ? lengths[^1] : 0;
        }

        for (int i = 0; i < items.Count; i++)
        {
            if (spare > 0 && shares > 0)
                lengths[i] += spare * items[i].Grow / shares;
            else if (spare < 0 && flexible > 0 && CanShrink(items[i]))
                lengths[i] *= Math.Max(0, 1 + (spare / flexible));
        }

        return shares > 0 ? 0 : spare;
    }

    private bool CanShrink(Node item) => IsRow && item.Width == null && item.Grow == 0;

    private float Gaps(List<Node> items) => Gap * Math.Max(0, items.Count - 1);
}
