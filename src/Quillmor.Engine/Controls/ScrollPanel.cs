using System.Numerics;

namespace Quillmor.Engine;

/// <summary>
/// A clipped window onto a longer child, moved by wheel, drag or scroll bar. It keeps its offset when the content is
/// rebuilt. The content is at least as large as the panel.
/// </summary>
public sealed class ScrollPanel(Node content, FlowDirection direction = FlowDirection.Column)
    : Container, IPressHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 36;
    private const float MinThumbLength = 14;
    private const float GlideDampingPerSecond = 6;
    private const float RestingSpeed = 4;

    /// <summary>Sizes are sums of fractions: content longer than the panel by less than this fits, and shows no thumb.</summary>
    private const float Fit = 0.01f;

    private float offset;
    private float range;
    private float speed;
    private float draggedThisFrame;
    private float thumbTravel;
    private bool held;

    public Node Content => content;

    /// <summary>The way the content runs: a column scrolls up and down, a row sideways.</summary>
    public FlowDirection Direction => direction;

    /// <summary>
    /// The scroll bar's thumb, whose breadth is its own. It runs along the far edge, in the padding, and has no length
    /// while everything fits.
    /// </summary>
    public Node? Thumb { get; init; }

    /// <summary>How far the content can move.</summary>
    public float Range
    {
        get
        {
            _ = Node.Size; // Settles the layout, which is what finds the range.
            return range;
        }
    }

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get => Math.Min(offset, Range);
        set
        {
            offset = Math.Clamp(value, 0, Range);
            InvalidateArrangement();
        }
    }

    /// <summary>The scroll bar's value: 0 at the start, 1 at the end.</summary>
    public float Fraction { get => Range > 0 ? Offset / Range : 0; set => JumpTo(value * Range); }

    private bool IsVertical => direction == FlowDirection.Column;

    public void ScrollToStart() => JumpTo(0);

    public void ScrollToEnd() => JumpTo(Range);

    /// <summary>Moves no further than needed to show a node of the content.</summary>
    public void Reveal(Node node)
    {
        Matrix3x2.Invert(Node.ToWorld, out var toPanel);
        var box = Bounds.Around(node.Size).Transform(node.ToWorld * toPanel);
        float middle = Forward(box.Center);
        float reach = (Length(box.Size) - Length(Node.Size)) / 2;
        JumpTo(Offset + Math.Min(middle - reach, Math.Max(0, middle + reach)));
    }

    void IPressHandler.OnPress(bool pressed)
    {
        held = pressed;
        if (pressed)
            speed = 0;
    }

    void IDragHandler.OnDrag(Vector2 step)
    {
        float distance = -Forward(Node.ScreenStepToLocal(step));
        Offset += distance;
        draggedThisFrame += distance;
    }

    bool IWheelHandler.OnWheel(float notches)
    {
        JumpTo(Offset - (notches * WheelStep));
        return Range > 0;
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Node.Clips = true;
        Node.Add<HitArea>();
        Node.Add(content);
        if (Thumb != null)
            Node.Add(Thumb.With(new ThumbGrip(this)));
    }

    protected override void LateUpdate()
    {
        float seconds = Stage.DeltaTime;
        if (held && seconds > 0)
        {
            speed = float.Lerp(speed, draggedThisFrame / seconds, 0.5f);
        }
        else if (Math.Abs(speed) > RestingSpeed)
        {
            float slower = speed * MathF.Exp(-GlideDampingPerSecond * seconds);
            Offset += (speed - slower) / GlideDampingPerSecond;
            speed = slower;
        }

        draggedThisFrame = 0;
    }

    protected override Vector2 Measure(List<Node> items, float maxWidth)
    {
        var wanted = content.Measure(IsVertical ? maxWidth : float.PositiveInfinity);
        return wanted with { X = Math.Min(wanted.X, maxWidth) };
    }

    protected override void Arrange(List<Node> items, Bounds room)
    {
        float visible = Length(room.Size);
        float total = Math.Max(visible, Length(content.Measure(IsVertical ? room.Size.X : float.PositiveInfinity)));
        range = total - visible > Fit ? total - visible : 0;
        float shown = Math.Min(offset, range);
        Place(content, IsVertical
            ? Bounds.FromTopLeft(room.Min.X, room.Max.Y + shown, room.Size.X, total)
            : Bounds.FromTopLeft(room.Min.X - shown, room.Max.Y, total, room.Size.Y));
        if (Thumb != null)
            ArrangeThumb(Thumb, room, range > 0 ? Math.Max(MinThumbLength, visible * visible / total) : 0, shown);
    }

    private void ArrangeThumb(Node thumb, Bounds room, float length, float shown)
    {
        thumbTravel = Length(room.Size) - length;
        float along = range > 0 ? thumbTravel * ((shown / range) - 0.5f) : 0;
        var own = thumb.Measure();
        var edge = (Node.SettledSize - own) / 2;
        if (IsVertical)
            thumb.Arrange(new Vector2(edge.X, room.Center.Y - along), own with { Y = length });
        else
            thumb.Arrange(new Vector2(room.Center.X + along, -edge.Y), own with { X = length });
    }

    private void JumpTo(float newOffset)
    {
        speed = 0;
        Offset = newOffset;
    }

    private float Length(Vector2 size) => IsVertical ? size.Y : size.X;

    /// <summary>The part of a vector that points towards the content's end.</summary>
    private float Forward(Vector2 vector) => IsVertical ? -vector.Y : vector.X;

    private sealed class ThumbGrip(ScrollPanel panel) : HitArea, IDragHandler
    {
        public void OnDrag(Vector2 step)
        {
            if (panel.thumbTravel > 0)
                panel.Offset += panel.Forward(panel.Node.ScreenStepToLocal(step)) * panel.Range / panel.thumbTravel;
        }
    }
}
