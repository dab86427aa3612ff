namespace Quillmor.Client.Unbuilt;

/// <summary>The world map's tiles, as far as the rest of the client calls in.</summary>
public sealed class TiledStorgeCacheData : Manager<TiledStorgeCacheData>
{
    protected override string NodeName => "_TiledStorgeCacheData";

    public void GPSRefreshAllUnit() { }
    public void RefreshWorldRes(int PosX, int PosY, byte Occupy) { }
    public void RefreshOtherTileOccupy(int PosX, int PosY, byte Occupy) { }
    public void RefreshSiegeCity(int PosX, int PosY, byte Occupy) { }
    public void ProcessMapCacheCity(byte[] body) { }
    public void GPSSetLocation(int nPosX, int nPosY) { }
    public void LocateMyPostion() { }
    public void SearchPostion() { }
}
