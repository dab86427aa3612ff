using System.Numerics;

namespace Quillmor.Engine;

// A node is a box around its origin. Its size is what it asks for (Width, Height, or the measure of its content),
// unless its parent's container gives it another. Layout is lazy: changes only mark, and reading Size settles it.
public sealed partial class Node
{
    private Vector2 size;
    private Vector2 slot;
    private Vector2 measured;
    private float measuredFor = float.NaN;
    private bool needsLayout = true;
    private bool needsArranging;
    private bool measuring;

    /// <summary>A fixed width; null takes the content's, or what the parent's container gives.</summary>
    public float? Width { get; set => Relayout(ref field, value); }

    public float? Height { get; set => Relayout(ref field, value); }

    public Vector2 MinSize { get; set => Relayout(ref field, value); }

    public Vector2 MaxSize { get; set => Relayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>This node's share of the room that is left along a row or column.</summary>
    public float Grow { get; set => Relayout(ref field, value); }

    /// <summary>Where the node sits, left to right, in the room it is given; null takes the container's default.</summary>
    public Align? AlignX { get; set => Relayout(ref field, value); }

    /// <summary>Where the node sits, top to bottom, in the room it is given; null takes the container's default.</summary>
    public Align? AlignY { get; set => Relayout(ref field, value); }

    /// <summary>Keeps the parent's container off this node: it takes no room, and its position alone places it.</summary>
    public bool Pinned
    {
        get;
        set
        {
            Relayout(ref field, value);
            Parent?.ChildrenChanged();
        }
    }

    /// <summary>For a node placed by its position: which point of its box lies there, from (-0.5, -0.5) to (0.5, 0.5).</summary>
    public Vector2 Pivot { get; set => Relayout(ref field, value); }

    /// <summary>The box as laid out, also while hidden or off stage. Setting it fixes width and height.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>Where the layout put the node's centre in its parent, before <see cref="Position"/> is added.</summary>
    public Vector2 Slot
    {
        get
        {
            EnsureLayout();
            return slot;
        }
    }

    internal Container? Container { get; set; }

    internal Vector2 SettledSize => size;

    internal bool TakesRoom => active && !Pinned && (!IsDestroyed || Parent is { IsDestroyed: true });

    private bool IsContained => !Pinned && Parent?.Container != null;

    /// <summary>Says that the size which this node's content asks for may have changed.</summary>
    public void InvalidateLayout()
    {
        Stage?.NoteLayoutChange();
        needsLayout = true;
        measuredFor = float.NaN;
        if (IsContained && active)
            Parent!.InvalidateLayout();
    }

    /// <summary>The size this node asks for when it may be at most <paramref name="maxWidth"/> wide.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (measuredFor == maxWidth || measuring)
            return measured;
        measuring = true;
        try
        {
            var content = Width != null && Height != null ? default : MeasureContent(Width ?? Math.Min(maxWidth, MaxSize.X));
            measured = Limit(new Vector2(Width ?? content.X, Height ?? content.Y));
            measuredFor = maxWidth;
            return measured;
        }
        finally
        {
            measuring = false;
        }
    }

    internal Vector2 Limit(Vector2 wanted) => Vector2.Max(MinSize, Vector2.Min(MaxSize, wanted));

    internal void InvalidateArrangement() => needsArranging = true;

    internal void Arrange(Vector2 centre, Vector2 newSize)
    {
        slot = centre;
        if (!needsLayout && !needsArranging && size == newSize)
            return;
        size = newSize;
        needsLayout = needsArranging = false;
        Container?.ArrangeWithin(size);
    }

    /// <summary>Settles this node's own layout; its parent's must be settled already.</summary>
    internal void SettleLayout()
    {
        if (needsLayout && !measuring)
        {
            // A hidden node is passed over by its container but may still be asked for its size.
            var wanted = Measure(IsContained ? Parent!.size.X : float.PositiveInfinity);
            Arrange(-Pivot * wanted, wanted);
        }
        else if (needsArranging)
        {
            Arrange(slot, size);
        }
    }

    private void EnsureLayout()
    {
        if (measuring)
            return;
        if (IsContained)
            Parent!.EnsureLayout();
        SettleLayout();
    }

    private Vector2 MeasureContent(float maxWidth)
    {
        if (Container != null)
            return Container.MeasureWithin(maxWidth);
        var content = Vector2.Zero;
        foreach (var component in components)
        {
            if (component is Widget widget)
                content = Vector2.Max(content, widget.Measure(maxWidth));
        }

        return content;
    }

    private void ChildrenChanged()
    {
        Stage?.NoteLayoutChange();
        if (Container != null)
            InvalidateLayout();
    }

    private void Relayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        InvalidateLayout();
    }
}
