using System.Numerics;

namespace Quillmor.Engine;

/// <summary>Lays its children over each other, each aligned by its own <see cref="Node.AlignX"/> and AlignY.</summary>
public class Overlay : Container
{
    protected override Vector2 Measure(List<Node> items, float maxWidth)
    {
        var size = Vector2.Zero;
        foreach (var item in items)
            size = Vector2.Max(size, item.Measure(maxWidth));
        return size;
    }

    protected override void Arrange(List<Node> items, Bounds room)
    {
        foreach (var item in items)
            Place(item, room);
    }
}
