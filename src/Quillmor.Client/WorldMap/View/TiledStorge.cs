using System.Numerics;

namespace Quillmor.Client.WorldMap;

/// <summary>
/// The fixed grid of tile views that serves the whole world. It is a ring in both directions: a column or row that falls behind
/// comes round to the other side with new coordinates, while the others keep theirs and are not drawn again.
/// </summary>
public sealed class TiledStorge : Component
{
    public const int spacing = 60;

    /// <summary>How many tiles the grid is larger than the view.</summary>
    private const float SpareTiles = 3.5f;

    private const int DefaultMapSide = 20;

    private readonly int _rowSize, _numRows;
    private readonly TiledStorgeSlot[,] mCacheSlots;

    /// <summary>The tile in the upper left corner of the grid.</summary>
    private int firstX, firstY;

    /// <summary>Where the grid's middle lies in the view.</summary>
    private Vector2 middle;

    /// <param name="view">The size of the area that the grid must cover, around the origin.</param>
    public TiledStorge(Vector2 view)
    {
        _rowSize = (int)MathF.Ceiling((view.X / spacing) + SpareTiles);
        _numRows = (int)MathF.Ceiling((view.Y / spacing) + SpareTiles);
        mCacheSlots = new TiledStorgeSlot[_numRows, _rowSize];
    }

    public TiledCoord? CurCoordXY { get; init; }

    /// <summary>The size of the world in tiles, which no view's coordinates leave.</summary>
    public int mapWidth { get; init; } = DefaultMapSide;

    public int mapHeight { get; init; } = DefaultMapSide;

    /// <summary>The area that the tiles cover.</summary>
    public Bounds Bounds => new(middle - HalfSize, middle + HalfSize);

    private Vector2 HalfSize => new Vector2(_rowSize, _numRows) * spacing / 2;

    /// <summary>Moves all tiles.</summary>
    public void Drag(Vector2 delta)
    {
        middle += delta;
        Arrange();
    }

    /// <summary>
    /// Brings columns and rows round until the grid is within a tile of the view's middle, or the world ends. It goes by where
    /// the grid is rather than by how far it has moved, so no speed outruns it and no edge puts it out of step.
    /// </summary>
    public void MoveDrag()
    {
        int columns = ClampFirst(firstX - WholeTiles(middle.X), _rowSize, mapWidth) - firstX;
        int rows = ClampFirst(firstY + WholeTiles(middle.Y), _numRows, mapHeight) - firstY;
        (firstX, firstY) = (firstX + columns, firstY + rows);
        Drag(new Vector2(columns, -rows) * spacing);
    }

    /// <summary>Gives the views the coordinates around a tile and focuses that; one beyond the world's edge, the nearest within.</summary>
    /// <returns>The move that brings the tile to the middle of the view.</returns>
    public Vector2 RestrictVisibleLocation(int X, int Y)
    {
        (X, Y) = (Math.Clamp(X, 0, mapWidth - 1), Math.Clamp(Y, 0, mapHeight - 1));
        (firstX, firstY) =
            (ClampFirst(X - (_rowSize / 2), _rowSize, mapWidth), ClampFirst(Y - (_numRows / 2), _numRows, mapHeight));
        Arrange();
        var focus = SlotOf(X, Y);
        SetFocus1(X, Y);
        TiledStorgeCacheData.instance.GPSFocus(focus);
        return -focus.Node.XY;
    }

    /// <summary>Has every view drawn again.</summary>
    public void ReUnpack1()
    {
        foreach (var slot in mCacheSlots)
            slot.ResetItem();
    }

    public void SetFocus1(int x, int y) => CurCoordXY?.Set1(x, y);

    protected override void OnAttach()
    {
        for (int row = 0; row < _numRows; row++)
        {
            for (int column = 0; column < _rowSize; column++)
                mCacheSlots[row, column] = Node.AddChild<TiledStorgeSlot>("", slot => slot.SetCScene(this));
        }

        Arrange();
    }

    /// <summary>The first of a run of columns or rows that lies wholly inside the world, as near to the one given as may be.</summary>
    private static int ClampFirst(int first, int count, int side) => Math.Clamp(first, 0, Math.Max(0, side - count));

    private static int WholeTiles(float length) => MathF.Abs(length) > spacing ? (int)(length / spacing) : 0;

    private TiledStorgeSlot SlotOf(int x, int y) => mCacheSlots[y % _numRows, x % _rowSize];

    private void Arrange()
    {
        var corner = new Vector2(Bounds.Min.X, Bounds.Max.Y);
        for (int row = 0; row < _numRows; row++)
        {
            for (int column = 0; column < _rowSize; column++)
            {
                var slot = SlotOf(firstX + column, firstY + row);
                (slot.mapX, slot.mapY) = (firstX + column, firstY + row);
                slot.Node.XY = corner + (new Vector2(column + 0.5f, -row - 0.5f) * spacing);
            }
        }
    }
}
