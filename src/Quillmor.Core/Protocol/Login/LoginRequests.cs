namespace Quillmor.Core.Protocol.CTSCMD;

/// <summary>The first byte of every message to the logic server.</summary>
public enum CTS_MSG : byte
{
    ZEP_CLIENT_LPGAMEPLAY_LOGIN = 3,
    ZEP_CLIENT_LPGAMEPLAY_CREATECHAR = 4,
    ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT = 5,
    ZEP_CLIENT_LPGAMEPLAY_GAME_CMD = 6,
    ZEP_CLIENT_LPGAMEPLAY_LOGOUT = 7,
    ZEP_CLIENT_LPGAMEPLAY_LOGIN_BY_DEVICEID = 8,
}

/// <summary>Logs in with an account name and the password's digest.</summary>
public struct ZEP_CLIENT_LPGAMEPLAY_LOGIN_T()
{
    public CTS_MSG nCmd1 = CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_LOGIN;
    public const int szAccountLen2 = 32;
    public byte[] szAccount3 = [];
    public uint nDeviceType4;
    public uint nAppID5;
    public const int Len6 = 64;
    public byte[] szDeviceID7 = [];
    public int nPassLen8;
    public byte[] szPass9 = [];
}

/// <summary>Logs in by the device id alone.</summary>
public struct ZEP_CLIENT_LPGAMEPLAY_LOGIN_BY_DEVICEID_T()
{
    public CTS_MSG nCmd1 = CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_LOGIN_BY_DEVICEID;
    public const int Len2 = 64;
    public byte[] szDeviceID3 = [];
    public uint nDeviceType4;
    public uint nAppID5;
}

/// <summary>Creates an account under a mail address, or under a name that the server picks.</summary>
public struct ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT_T()
{
    public CTS_MSG nCmd1 = CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_CREATEACCOUNT;
    public const int len2 = 32;
    public byte[] szAccountName3 = [];
    public const int len4 = 33;
    public byte[] szPass5 = [];
    public const int len6 = 64;
    public byte[] szDeviceID7 = [];
    public uint nDeviceType8;
    public byte bUseRandomName9;
    public int nAppID10;
}

/// <summary>Creates the account's character.</summary>
public struct ZEP_CLIENT_LPGAMEPLAY_CREATECHAR_T()
{
    public CTS_MSG nCmd1 = CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_CREATECHAR;
    public const int szNameLen2 = 32;
    public byte[] szName3 = [];
    public uint nHeadID4;
}

/// <summary>Logs out; the client just closes its socket instead.</summary>
public struct ZEP_CLIENT_LPGAMEPLAY_LOGOUT_T()
{
    public CTS_MSG nCmd1 = CTS_MSG.ZEP_CLIENT_LPGAMEPLAY_LOGOUT;
}
