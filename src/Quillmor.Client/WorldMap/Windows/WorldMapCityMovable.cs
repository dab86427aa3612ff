/*
 * Asks whether to move the city to a tile and carries the move out. ApplyCityMoveable sets the
 * target and has to come before Confirm, which sends the request; the callback then records the
 * new position and destroys the view.
 */
namespace Quillmor.Client.WorldMap;

/// <summary>Confirms a city move by the older command. Nothing opens it: the game uses <see cref="MoveCityWin"/>.</summary>
public sealed class WorldMapCityMovable : View
{
    private const string mMapPS = "[{0},{1}]";

    private Label PosCol = null!, TipsetCol = null!;
    private PushButton Button1 = null!;
    private int mMapX, mMapY;

    public void ApplyCityMoveable(int nMapX, int nMapY)
    {
        (mMapX, mMapY) = (nMapX, nMapY);
        PosCol.Text = KelCmn.Format(mMapPS, nMapX, nMapY);
    }

    public void OnCityMovableClose() => Node.Destroy();

    public void Depth(float fDepth) => Node.Z = fDepth;

    public float GetDepth() => Node.Z;

    protected override void OnCreate() => Node.Scale = ScreenClasses.OfDevice.RootScale;

    protected override Node Layout() => Dialog(MB_TEXT.LOCATE_MOVE_TITLE.Text(), OnCityMovableClose,
        Column(Text(out TipsetCol, MB_TEXT.SURE_MOVE_CITY.Text()), Strong(out PosCol)).Centered(),
        TextButton(out Button1, "Move", Confirm));

    private void Confirm()
    {
        LoadingManager.instance.ShowLoading();
        // Subscribed before the request goes out, so that an answer cannot come while nobody
        // listens.
        TiledStorgeCacheData.processCityMovableDelegate.Subscribe(Node, OnProcessCityMoveableDelegate);
        TiledStorgeCacheData.RequestCityMoveTo(mMapX, mMapY);
    }

    /// <summary>
    /// The callback is given no coordinates, so it takes the tile from the fields that the request
    /// was made with.
    /// </summary>
    private void OnProcessCityMoveableDelegate()
    {
        LoadingManager.instance.HideLoading();
        (CommonData.player_online_info.PosX, CommonData.player_online_info.PosY) = ((uint)mMapX, (uint)mMapY);
        TiledStorgeCacheData.instance.isCityMovable = false;
        TiledStorgeCacheData.instance.GPSDisbandUnit(mMapX, mMapY);
        OnCityMovableClose();
    }
}
