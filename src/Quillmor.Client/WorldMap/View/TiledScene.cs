using System.Numerics;

namespace Quillmor.Client.WorldMap;

/// <summary>The scene of the world map: a camera between the farm's and the HUD's, and the root that it shows.</summary>
public static class TiledScene
{
    private const int Layer = -10;

    /// <summary>The view is a unit larger than the screen on every side, so that no rounding shows at its edge.</summary>
    private static readonly Vector2 PhoneView = new(482, 322), TabletView = new(482, 362);

    public static IEnumerable<Node> Nodes()
    {
        var screen = ScreenClasses.OfDevice;
        var view = screen == ScreenClass.Tablet ? TabletView : PhoneView + new Vector2(2 * ScreenClasses.SideMargin, 0);
        var camera = new Camera { Layer = Layer };
        var topBar = new Node("TopBar", Embed(out TiledCoord coordinates).At(202, 121, TiledStorgeSlot.CaptionDepth - 1));
        var grid = new TiledStorge(view) { CurCoordXY = coordinates, mapWidth = WorldGrid.Size, mapHeight = WorldGrid.Size };
        var root = new Node(nameof(WorldMap), Panel(grid, view), topBar)
        {
            Position = SceneManager.WorldMapHidden,
            Scale = screen.RootScale,
            SeenBy = camera,
        };
        return [new Node("WorldMapCamera").With(camera), root.With(new WorldMap()).With(new TiledMapInIPad { TopBar = topBar })];
    }

    private static Node Panel(TiledStorge grid, Vector2 view)
    {
        // The plain sea is opaque, which spares drawing the farm and the city beneath it.
        var sea = new Node { Size = view }.On(Theme.Sea);
        var slots = new Node(nameof(TiledStorge)).With(grid).With(new TiledDragPanelContents());
        var marker = new Node(TiledStorgeCacheData.IndicatorName).With(new Sprite("Indicator"))
            .Sized(TiledStorge.spacing, TiledStorge.spacing).At(0, 0, TiledStorgeSlot.MarkerDepth);
        return new Node("TiledPanel", sea, slots, marker) { Size = view, Clips = true }.With(new TiledDraggablePanel(grid));
    }
}

/// <summary>Marks the map's root, which the scene switcher moves in and out of sight.</summary>
public sealed class WorldMap : Component
{
    protected override void Start() => SceneManager.world_map_obj = Node;
}
