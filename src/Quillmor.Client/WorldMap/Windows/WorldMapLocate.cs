/*
 * Sends the map to the typed tile, by the button or by Enter, and then closes.
 */
namespace Quillmor.Client.WorldMap;

/// <summary>Jumps the map to the coordinates that the player types.</summary>
[Template(PrefabName.WorldMapLocateWin)]
public sealed class WorldMapLocate : CoordinateWindow<WorldMapLocate>
{
    private PushButton Button1 = null!;

    protected override void Start() => FocusFirstField();

    protected override void OnEnter() => Go();

    protected override Node Layout() => Dialog("Go to position", DismissPanel,
        CoordinateFields(),
        TextButton(out Button1, "Go", Go).WithIcon("search_icon"));

    private void Go()
    {
        // Without a number in both fields the window stays open and the map does not move.
        if (TypedTile is not var (x, y))
            return;
        TiledStorgeCacheData.instance.GPSSetLocation(x, y);
        DismissPanel();
    }
}
