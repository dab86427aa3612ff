/*
 * Answers a city move and a request for a resource field's card with a bare result code, and
 * reports a cleared field by its tile alone.
 */
namespace Quillmor.Core.Protocol.STCCMD;

public struct STC_GAMECMD_OPERATE_MOVE_CITY_T
{
    public enum_rst nRst1;

    /// <summary>
    /// The underlying type must stay signed, since each failure is a negative number.
    /// </summary>
    public enum enum_rst
    {
        RST_OK = 0,
        RST_ALREADY_PLAYER = -1,
        RST_NO_ITEM = -2,
        RST_DEL_ITEM_FAIL = -3,
        RST_CHG_POSITION_FAIL = -4,
        RST_DB_ERR = -200,
        RST_SQL_ERR = -201,
        RST_ALREADY_BOOKED = -220,
        RST_CANNOT_BUILD_CITY = -221,
        RST_INVALID_POSITION = -222,
        RST_CANNOT_MOVE_CITY = -223,
    }
}

public struct STC_GAMECMD_GET_WORLD_RES_CARD_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_NOT_EXIST = -1 }
}

/// <summary>A resource field has left the map.</summary>
public struct STC_GAMECMD_WORLD_RES_CLEAR_T
{
    public uint nPosX1;
    public uint nPosY2;
}
