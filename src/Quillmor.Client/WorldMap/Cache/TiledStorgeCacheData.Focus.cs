using System.Numerics;

namespace Quillmor.Client.WorldMap;

// What the map's views and windows share: the focus marker, centring and redrawing. Without a map, these do nothing.
partial class TiledStorgeCacheData
{
    public const string IndicatorName = "Indicator";

    private const int NoFocus = -1;

    private TiledStorgeSlot? mySlot1;

    public int mapFocusX { get; private set; } = NoFocus;

    public int mapFocusY { get; private set; } = NoFocus;

    private TiledDraggablePanel? GPS => field is { IsDestroyed: false } ? field : field = Stage.Find<TiledDraggablePanel>();

    /// <summary>Null until a focus or a redraw has looked for it; that call only finds it.</summary>
    private Node? _Indicator { get => field is { IsDestroyed: false } ? field : null; set; }

    /// <summary>Notes the view that shows the player's city.</summary>
    public static void GPSMySlot1(TiledStorgeSlot my_slot1) => Existing?.mySlot1 = my_slot1;

    /// <summary>Takes the shield off the player's city, if that is in view.</summary>
    public static void GPSRemoveProtect()
    {
        if (Existing?.mySlot1 is { ShowsHome: true } slot)
        {
            slot.DropShield();
            slot.ResetItem();
        }
    }

    /// <summary>Hangs the marker on a view.</summary>
    /// <remarks>The first focus only finds the marker, which then shows from the next one on.</remarks>
    public void GPSFocus(TiledStorgeSlot con1)
    {
        (mapFocusX, mapFocusY) = (con1.mapX, con1.mapY);
        if (FoundIndicator() is { } marker)
            (con1.Node.Add(marker).XY, marker.Active) = (Vector2.Zero, true);
    }

    /// <summary>Hides the marker while the view that carries it shows another tile.</summary>
    public void GPSDisbandFocus(TiledStorgeSlot con1)
    {
        if (FoundIndicator() is { } marker && marker.Parent == con1.Node)
            marker.Active = (con1.mapX, con1.mapY) == (mapFocusX, mapFocusY);
    }

    /// <summary>Centres the map on a tile, or says that there is no such tile.</summary>
    public void GPSSetLocation(int x, int y)
    {
        if (WorldGrid.Contains(x, y))
            GPS?.SetLocation(x, y);
        else
            KelCmn.ShowPromptWindow(MB_TEXT.POS_NOT_IN_MAP);
    }

    /// <summary>Centres the map on the player's city, which the centring then focuses.</summary>
    public void LocateMyPostion()
    {
        if (GPS is not { } panel)
            return;
        (mapFocusX, mapFocusY) = (NoFocus, NoFocus);
        panel.SetLocation((int)CommonData.player_online_info.PosX, (int)CommonData.player_online_info.PosY);
    }

    /// <summary>Has every tile view drawn again.</summary>
    public void DisbandForUnpack1() => GPS?.ResetPacket1();

    /// <summary>
    /// The marker, if it was known before this call. Otherwise it is looked for now, for the next call, and kept out of sight
    /// until that hangs it on a view.
    /// </summary>
    private Node? FoundIndicator()
    {
        if (_Indicator is { } marker)
            return marker;
        _Indicator = Stage.Find(IndicatorName);
        _Indicator?.Active = false;
        return null;
    }

    public void SearchPostion() => WorldMapLocate.OpenWindow();

    public void OpenFavoriteWin() => FavoriteWin.OpenWindow().InitialData();
}
