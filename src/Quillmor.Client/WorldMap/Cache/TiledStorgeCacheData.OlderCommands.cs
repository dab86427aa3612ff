using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;

namespace Quillmor.Client.WorldMap;

// Three commands of the older numbering. No screen sends them and the dispatcher routes none of their replies.
partial class TiledStorgeCacheData
{
    /// <summary>Raised when the server accepts <see cref="RequestCityMoveTo"/>. Any reply lets its listeners go.</summary>
    public static Signal processCityMovableDelegate { get; } = new();

    public bool isCityMovable { get; set; }

    public static void RequestCityMoveTo(int nPosX, int nPosY) =>
        TcpMsger.SendLogicData(new CTS_GAMECMD_OPERATE_MOVE_CITY_T { nPosX3 = (uint)nPosX, nPosY4 = (uint)nPosY });

    public void ProcessCityMovableData(byte[] data)
    {
        if (Wire.Read<STC_GAMECMD_OPERATE_MOVE_CITY_T>(data).nRst1 == STC_GAMECMD_OPERATE_MOVE_CITY_T.enum_rst.RST_OK)
            processCityMovableDelegate.Raise();
        else
            LoadingManager.instance.HideLoading();
        processCityMovableDelegate.Clear();
    }

    /// <summary>Asks for a field's card by its id alone; the position is not sent.</summary>
    public void ReqResCityInfo(uint PosX, uint PosY, ulong CityID) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_WORLD_RES_CARD_T { nID3 = CityID });

    public void ProcessWorldResCityInfo(byte[] data) => DisbandForUnpack1();

    public void ProcessWorldResAttacked(byte[] data) => DisbandForUnpack1();
}
