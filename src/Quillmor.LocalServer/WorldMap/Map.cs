namespace Quillmor.LocalServer.WorldMap;

/// <summary>A tile's column and row.</summary>
public readonly record struct Position(uint X, uint Y)
{
    public bool IsOnMap => X < Map.Size && Y < Map.Size;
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

/// <summary>Who and what stands where.</summary>
public sealed class Map(World world)
{
    public const uint Size = 400;

    public static readonly Position Centre = new(Size / 2, Size / 2);

    private Documents<Tile> Tiles => world.Of<Tile>();

    /// <summary>Null for a free tile, and for a position off the map.</summary>
    public Tile? At(Position position) => position.IsOnMap ? Tiles.Find(IdOf(position)) : null;

    /// <summary>Null when no city stands there.</summary>
    public Player? OwnerOfCityAt(Position position) => At(position) is CityTile city ? world.Player(city.OwnerId) : null;

    public bool IsFree(Position position) => position.IsOnMap && !Tiles.Contains(IdOf(position));

    public T Place<T>(Position position, T tile) where T : Tile =>
        IsFree(position) ? Tiles.Add(IdOf(position), tile) : throw new ArgumentException($"{position} is not free.");

    public void Remove(Tile tile) => Tiles.Remove(tile.Id);

    /// <summary>Moves a city to a free tile.</summary>
    public void MoveCity(Player player, Position destination)
    {
        Place(destination, new CityTile { OwnerId = player.Id });
        Tiles.Remove(IdOf(player.Character.Position));
        player.Character.Position = destination;
    }

    /// <summary>A random free tile off the map's rim, further out the more crowded it is. Null when there is none.</summary>
    public Position? FindFreeTile(Position near, int radius = 8)
    {
        const int TriesPerRadius = 4;
        for (; radius < Size; radius += 1 + radius / 4)
        {
            for (int i = 0; i < TriesPerRadius; i++)
            {
                var position = new Position(Scatter(near.X, radius), Scatter(near.Y, radius));
                if (IsFree(position))
                    return position;
            }
        }

        var inland = Enumerable.Range(1, (int)Size - 2).Select(line => (uint)line);
        return inland.SelectMany(_ => inland, (x, y) => new Position(x, y)).Where(IsFree).Cast<Position?>().FirstOrDefault();
    }

    private static ulong IdOf(Position position) => (ulong)position.X * Size + position.Y;

    private uint Scatter(uint around, int radius) =>
        (uint)world.Dice.Between((int)Math.Max(1, around - radius), (int)Math.Min(Size - 2, around + radius));
}
