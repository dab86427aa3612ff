namespace Quillmor.LocalServer.WorldMap;

/// <summary>A tile's column and row.</summary>
public readonly record struct Position(uint X, uint Y)
{
    public bool IsOnMap => X < Map.Size && Y < Map.Size;

    public float DistanceTo(Position other) => float.Hypot((float)X - other.X, (float)Y - other.Y);
}

/// <summary>The one thing that stands on a tile. Features derive their own kinds; the id encodes the position.</summary>
public abstract class Tile : Document
{
    public Position Position => new((uint)(Id / Map.Size), (uint)(Id % Map.Size));
}

/// <summary>A player's city.</summary>
public sealed class CityTile : Tile
{
    public ulong OwnerId { get; init; }
}

/// <summary>A tile whose wild site has been used up, under the tile's id.</summary>
internal sealed class Fallow : Document
{
    public long Until { get; init; }
}
