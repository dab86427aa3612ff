namespace Quillmor.Core.Rules;

/// <summary>The world map's measures, in tiles. Column 0 is on the left and row 0 at the top.</summary>
public static class WorldGrid
{
    public const int Size = 400;

    /// <summary>The side of the square that one request browses.</summary>
    public const int BlockSize = 20;

    /// <summary>The longest name of a bookmark, in UTF-8.</summary>
    public const int MaxBookmarkBytes = 48;

    public static bool Contains(int x, int y) => x is >= 0 and < Size && y is >= 0 and < Size;

    /// <summary>The first and the last row hold nothing but cities.</summary>
    public static bool IsRimRow(uint y) => y is 0 or Size - 1;
}
