/*
 * Restates the client's message kinds for the game commands and defines the request that reports
 * an advertising id, stamped with its two command codes on construction.
 */
namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>The kinds of client message, as the game commands name them.</summary>
public enum HEAD_MSG : byte
{
    /// <summary>
    /// The numbers come from CTS_MSG, so a change there carries over; this one is 3.
    /// </summary>
    ZEP_CLIENT_LPGAMEPLAY_LOGIN = CTSCMD.CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_LOGIN,
    ZEP_CLIENT_LPGAMEPLAY_CREATECHAR = CTSCMD.CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_CREATECHAR,
    ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT = CTSCMD.CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT,
    ZEP_CLIENT_LPGAMEPLAY_GAME_CMD = CTSCMD.CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_GAME_CMD,
    ZEP_CLIENT_LPGAMEPLAY_LOGOUT = CTSCMD.CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_LOGOUT,
    ZEP_CLIENT_LPGAMEPLAY_LOGIN_BY_DEVICEID = CTSCMD.CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_LOGIN_BY_DEVICEID,
}

/// <summary>Reports the device's advertising id. There is no reply.</summary>
public struct CTS_GAMECMD_UPDATE_ANDROID_ID_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_UPDATE_ANDROID_ID;
    public enum_type nType3;
    /// <summary>
    /// The caller sets this to match AndroidID5, since nothing in the struct links them.
    /// </summary>
    public int nAndroidIDLen4;
    public byte[] AndroidID5 = [];

    public enum enum_type : byte
    {
        record_new = 1,
        record_update = 2,
    }
}
