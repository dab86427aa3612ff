using Quillmor.Client.Shell;
using Quillmor.Client.WorldMap;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Pilot;

public sealed partial class Game
{
    /// <summary>Where the player's city stands.</summary>
    public Position Home() => OnServer(player => player.Character.Position);

    /// <summary>The tile of that class, other than the player's city, that lies closest to it.</summary>
    public Position Nearest<T>(Func<T, bool>? test = null) where T : Tile => OnServer(player =>
    {
        const int Reach = 20;
        var (home, offsets) = (player.Character.Position, Enumerable.Range(-Reach, (2 * Reach) + 1));
        return offsets.SelectMany(_ => offsets, (x, y) => new Position((uint)(home.X + x), (uint)(home.Y + y)))
            .OrderBy(home.DistanceTo).Skip(1)
            .First(position => player.World.Map.At(position) is T tile && test?.Invoke(tile) != false);
    });

    /// <summary>
    /// Shows the world map around a tile, from any view. The blocks are fetched anew, so what a stage has placed is there.
    /// </summary>
    public Game ShowTile(Position tile)
    {
        var (x, y) = ((int)tile.X, (int)tile.Y);
        return Inside(() => SceneManager.instance.OpenGlobalMapLocation(x, y))
            .WaitUntil(() => !Read(() => TiledStorgeCacheData.instance.isAutoDelay))
            .Inside(() => TiledStorgeCacheData.instance.GPSRefreshAllUnit());
    }

    /// <summary>Shows a tile and clicks it.</summary>
    public Game ClickTile(Position tile) => ShowTile(tile).Click(TiledStorgeSlot.NameOf(tile.X, tile.Y));

    /// <inheritdoc cref="ClickTile(Position)"/>
    public Game ClickTile(uint x, uint y) => ClickTile(new Position(x, y));
}
