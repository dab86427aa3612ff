using System.Numerics;

namespace Quillmor.Engine;

/// <summary>Sizes and places the children of its node. A node has at most one.</summary>
public abstract class Container : Component
{
    private readonly List<Node> items = [];

    public Insets Padding { get; set => Relayout(ref field, value); }

    /// <summary>The children that take room: active, not pinned and not destroyed.</summary>
    protected virtual List<Node> Items
    {
        get
        {
            items.Clear();
            for (int i = 0; i < Node.Children.Count; i++)
            {
                if (Node.Children[i].TakesRoom)
                    items.Add(Node.Children[i]);
            }

            return items;
        }
    }

    internal Vector2 MeasureWithin(float maxWidth) => Measure(Items, Math.Max(0, maxWidth - Padding.Total.X)) + Padding.Total;

    internal void ArrangeWithin(Vector2 size)
    {
        var inner = Vector2.Max(Vector2.Zero, size - Padding.Total);
        Arrange(Items, Bounds.FromTopLeft(Padding.Left - (size.X / 2), (size.Y / 2) - Padding.Top, inner.X, inner.Y));
    }

    /// <summary>The size that the items need, without the padding.</summary>
    protected abstract Vector2 Measure(List<Node> items, float maxWidth);

    /// <summary>Gives each item its place in <paramref name="room"/>, with <see cref="Place"/>.</summary>
    protected abstract void Arrange(List<Node> items, Bounds room);

    protected override void OnAttach()
    {
        if (Node.Container != null)
            throw new InvalidOperationException($"'{Node}' has a container already.");
        Node.Container = this;
        Node.InvalidateLayout();
    }

    /// <summary>Puts an item into its room. The alignments are those it gets when it states none.</summary>
    protected static void Place(Node item, Bounds room, Align x = Align.Stretch, Align y = Align.Stretch)
    {
        x = item.AlignX ?? x;
        y = item.AlignY ?? y;
        var wanted = item.Measure(room.Size.X);
        var size = item.Limit(new Vector2(
            item.Width ?? (x == Align.Stretch ? room.Size.X : Math.Min(wanted.X, room.Size.X)),
            item.Height ?? (y == Align.Stretch ? room.Size.Y : wanted.Y)));
        var spare = room.Size - size;
        item.Arrange(room.Center + new Vector2(Shift(x, spare.X), -Shift(y, spare.Y)), size);
    }

    /// <summary>How far from the middle of its room something lies that leaves <paramref name="spare"/> of it free.</summary>
    protected static float Shift(Align align, float spare) => align switch
    {
        Align.Start => -spare / 2,
        Align.End => spare / 2,
        _ => 0,
    };

    /// <summary>Has the items placed again, when the container's own size cannot have changed.</summary>
    protected void InvalidateArrangement()
    {
        if (IsAttached)
            Node.InvalidateArrangement();
    }
}
