using System.Numerics;

namespace Quillmor.Engine;

/// <summary>
/// Stretches its <see cref="Fill"/> child over a share of the node's width, from the left or, when <see cref="FromRight"/>,
/// from the right, and puts its <see cref="Knob"/> at the end of that. Other children cover the whole bar.
/// </summary>
public class ProgressBar : Overlay
{
    private float share;

    public Node? Fill { get; init; }

    public Node? Knob { get; init; }

    public bool FromRight { get; init; }

    /// <summary>From 0 to 1; what lies outside is clamped, and "not a number" is 0.</summary>
    public float Value
    {
        get => share;
        set
        {
            float former = share;
            SetSilently(value);
            if (share != former)
                OnValueChanged();
        }
    }

    /// <summary>Changes the value and notifies nobody.</summary>
    public void SetSilently(float value)
    {
        share = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        InvalidateArrangement();
    }

    protected virtual void OnValueChanged()
    {
    }

    protected override void Arrange(List<Node> items, Bounds room)
    {
        float length = room.Size.X * share;
        float end = FromRight ? room.Max.X - length : room.Min.X + length;
        foreach (var item in items)
        {
            if (item == Fill && FromRight)
                Place(item, room with { Min = new Vector2(end, room.Min.Y) });
            else if (item == Fill)
                Place(item, room with { Max = new Vector2(end, room.Max.Y) });
            else if (item == Knob)
                item.Arrange(new Vector2(end, room.Center.Y), item.Measure());
            else
                Place(item, room);
        }
    }
}
