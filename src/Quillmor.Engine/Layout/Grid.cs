using System.Numerics;

namespace Quillmor.Engine;

/// <summary>
/// Cells in equal columns, filled left to right and downwards. Each line is as tall as its tallest cell, so with one
/// column this is a list or a table of rows of differing height. Hidden and destroyed cells leave no hole.
/// </summary>
public sealed class Grid : Container
{
    public int Columns { get; set => Relayout(ref field, Math.Max(1, value)); } = 1;

    public Vector2 Gap { get; set => Relayout(ref field, value); }

    /// <summary>Orders the cells by the text of their names; otherwise they keep the order they were added in.</summary>
    public bool SortByName { get; set => Relayout(ref field, value); }

    /// <summary>Shown while the grid has no cells, to say so.</summary>
    public Node? WhenEmpty { get; set; }

    /// <summary>The cells that are shown, in their order.</summary>
    public IReadOnlyList<Node> Cells => [.. Items];

    protected override List<Node> Items
    {
        get
        {
            var items = base.Items;
            return SortByName ? [.. items.OrderBy(item => item.Name, StringComparer.Ordinal)] : items;
        }
    }

    /// <inheritdoc cref="Node.AddChild"/>
    public T Add<T>(string name, Action<T>? link = null) where T : Component, new() => Node.AddChild(name, link);

    /// <summary>Adds a cell that is named after its place among those shown: "item00", "item01" and so on.</summary>
    public T Append<T>(Action<T>? link = null) where T : Component, new() => Add($"item{base.Items.Count:D2}", link);

    public void Clear() => Node.DestroyChildren();

    protected override void LateUpdate() => WhenEmpty?.Active = base.Items.Count == 0;

    protected override Vector2 Measure(List<Node> items, float maxWidth)
    {
        float cellWidth = CellWidth(maxWidth);
        float widest = 0;
        foreach (var item in items)
            widest = Math.Max(widest, item.Measure(cellWidth).X);
        float height = 0;
        for (int first = 0; first < items.Count; first += Columns)
            height += LineHeight(items, first, cellWidth) + (first > 0 ? Gap.Y : 0);
        return new Vector2((widest * Columns) + (Gap.X * (Columns - 1)), height);
    }

    protected override void Arrange(List<Node> items, Bounds room)
    {
        float cellWidth = CellWidth(room.Size.X);
        float top = room.Max.Y;
        for (int first = 0; first < items.Count; first += Columns)
        {
            float height = LineHeight(items, first, cellWidth);
            for (int column = 0; column < Columns && first + column < items.Count; column++)
            {
                float left = room.Min.X + (column * (cellWidth + Gap.X));
                Place(items[first + column], Bounds.FromTopLeft(left, top, cellWidth, height));
            }

            top -= height + Gap.Y;
        }
    }

    private float CellWidth(float width) => Math.Max(0, (width - (Gap.X * (Columns - 1))) / Columns);

    private float LineHeight(List<Node> items, int first, float cellWidth)
    {
        float height = 0;
        for (int i = first; i < Math.Min(first + Columns, items.Count); i++)
            height = Math.Max(height, items[i].Measure(cellWidth).Y);
        return height;
    }
}
