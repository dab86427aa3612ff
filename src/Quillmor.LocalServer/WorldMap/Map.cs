namespace Quillmor.LocalServer.WorldMap;

/// <summary>Who and what stands where: the stored tiles and, where there is none, the <see cref="Wilds"/>.</summary>
public sealed class Map(World world)
{
    public const uint Size = WorldGrid.Size;

    /// <summary>How long a wild site stays away once it has left the map.</summary>
    public const int RegrowthSeconds = 60 * 60;

    /// <summary>How many tiles away still counts as near.</summary>
    public const int Vicinity = 8;

    public static readonly Position Centre = new(Size / 2, Size / 2);

    private Documents<Tile> Tiles => world.Of<Tile>();

    /// <summary>Null for a free tile, and for a position off the map. A wild site is stored from now on.</summary>
    public Tile? At(Position position) =>
        StoredAt(position) ?? (WildAt(position) is { } site ? Tiles.Add(IdOf(position), site.ToTile(world.Tables)) : null);

    /// <summary>Null when no city stands there.</summary>
    public Player? OwnerOfCityAt(Position position) =>
        StoredAt(position) is CityTile city ? world.Player(city.OwnerId) : null;

    public bool IsFree(Position position) => position.IsOnMap && !Tiles.Contains(IdOf(position)) && WildAt(position) == null;

    public T Place<T>(Position position, T tile) where T : Tile =>
        IsFree(position) ? Tiles.Add(IdOf(position), tile) : throw new ArgumentException($"{position} is not free.");

    /// <summary>Frees the tile. If a wild site belongs there, it comes back after <see cref="RegrowthSeconds"/>.</summary>
    public void Remove(Tile tile)
    {
        Tiles.Remove(tile.Id);
        if (world.Single<Wilds>().At(tile.Position) == null)
            return;
        world.Of<Fallow>().Remove(tile.Id);
        world.Of<Fallow>().Add(tile.Id, new Fallow { Until = world.Now + RegrowthSeconds });
    }

    /// <summary>Moves a city to a free tile.</summary>
    public void MoveCity(Player player, Position destination)
    {
        Place(destination, new CityTile { OwnerId = player.Id });
        Tiles.Remove(IdOf(player.Character.Position));
        player.Character.Position = destination;
    }

    /// <summary>A random free tile off the map's rim, further out the more crowded it is. Null when there is none.</summary>
    public Position? FindFreeTile(Position near, int radius = Vicinity)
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

    internal Tile? StoredAt(Position position) => position.IsOnMap ? Tiles.Find(IdOf(position)) : null;

    /// <summary>The site that stands there unless a stored tile does.</summary>
    internal WildSite? WildAt(Position position) =>
        world.Single<Wilds>().At(position) is { } site && !LiesFallow(position) ? site : null;

    private bool LiesFallow(Position position) => world.Of<Fallow>().Find(IdOf(position))?.Until > world.Now;

    private static ulong IdOf(Position position) => (ulong)position.X * Size + position.Y;

    private uint Scatter(uint around, int radius) =>
        (uint)world.Dice.Between((int)Math.Max(1, around - radius), (int)Math.Min(Size - 2, around + radius));
}
