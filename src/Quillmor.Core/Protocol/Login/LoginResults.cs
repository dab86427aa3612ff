/*
 * Defines what the logic server sends back for logins, account creation and character creation,
 * and the header that precedes a game command's reply or notice. The first byte, a ZEP_STC_MSG,
 * tells the reader which record it has, and nRst2 then gives the outcome. Success differs between
 * records: 1 for a login, 0 for the two creations. A new character therefore brings a creation
 * result of 0 and then a login result of 1.
 */
namespace Quillmor.Core.Protocol.STCCMD;

/// <summary>The first byte of every message from the logic server.</summary>
public enum ZEP_STC_MSG : byte
{
    /// <summary>
    /// Values 3 to 7 match the CTS_MSG numbers of the corresponding requests. Login by device id is
    /// 8 there and has no counterpart here.
    /// </summary>
    ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST = 3,
    ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST = 4,
    ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST = 5,
    ZEP_LPGAMEPLAY_CLIENT_GAME_CMD = 6,
    ZEP_LPGAMEPLAY_CLIENT_LOGOUT_RST = 7,
    ZEP_LPGAMEPLAY_CLIENT_NOTIFY = 32,
}

/// <summary>The header of a game command. The reply or notice record follows it.</summary>
public struct ZEP_LPGAMEPLAY_CLIENT_GAME_CMD_T()
{
    public ZEP_STC_MSG nCmd1 = ZEP_STC_MSG.ZEP_LPGAMEPLAY_CLIENT_GAME_CMD;
    /// <summary>
    /// Unlike nCmd1 it has no initial value; it selects which record type to read next.
    /// </summary>
    public GAME_MSG nGameCmd2;
}

/// <summary>Answers a login, and follows a successful character creation. Success is 1.</summary>
public struct ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST_T()
{
    public ZEP_STC_MSG nCmd1 = ZEP_STC_MSG.ZEP_LPGAMEPLAY_CLIENT_LOGIN_RST;
    /// <summary>
    /// A default value of 0 matches no member of this enum, so an unread login result can't pass
    /// for a success.
    /// </summary>
    public enum_rst nRst2;
    public const int len3 = 64;
    public byte[] szDeviceID4 = [];
    public const int len5 = 32;
    public byte[] szAccount6 = [];
    public const int len7 = 33;
    public byte[] szPass8 = [];
    public uint nRealGroupID9;

    public enum enum_rst
    {
        ZEP_LOGIN_RST_SUCCEED = 1,
        ZEP_LOGIN_RST_BADACCOUNT = 2,
        ZEP_LOGIN_RST_BADPASS = 3,
        ZEP_LOGIN_RST_ALREADYINTHIS = 4,
        ZEP_LOGIN_RST_ALREADYINOTHER = 5,
        ZEP_LOGIN_RST_OTHEREER = 6,
        ZEP_LOGIN_RST_REFUSED = 7,
        ZEP_LOGIN_RST_LOGININPROCESS = 9,
        ZEP_LOGIN_RST_NOCHAR = 12,
        ZEP_LOGIN_RST_LOADCHAR = 14,
        ZEP_LOGIN_RST_ACCOUNT_BANNED = 15,
        ZEP_LOGIN_RST_DEVICE_BANNED = 16,
        ZEP_LOGIN_RST_CHAR_BANNED = 17,
        ZEP_LOGIN_RST_GROUP_ERR = 18,
        ZEP_LOGIN_RST_DBERR = 241,
        ZEP_LOGIN_RST_TRANSACTION_TIMEOUT = 246,
        ZEP_LOGIN_RST_OUTOF_TRANSACTION = 247,
        ZEP_LOGIN_RST_SQLERR = 254,
        ZEP_LOGIN_RST_UNKNOWNERR = 255,
    }
}

/// <summary>Answers an account creation with the new account's name.</summary>
public struct ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST_T()
{
    public ZEP_STC_MSG nCmd1 = ZEP_STC_MSG.ZEP_LPGAMEPLAY_CLIENT_CREATEACCOUNT_RST;
    public enum_rst nRst2;
    public const int szAccountLen3 = 32;
    /// <summary>
    /// When the request sets bUseRandomName9, the client doesn't know the name beforehand and gets
    /// it from here.
    /// </summary>
    public byte[] szAccount4 = [];

    public enum enum_rst
    {
        ZEP_ACCOUNT_CREATE_RST_OK = 0,
        ZEP_ACCOUNT_CREATE_RST_GS_CNTR_ERR = 1,
        ZEP_ACCOUNT_CREATE_RST_DB_ERR = 2,
        ZEP_ACCOUNT_CREATE_RST_SQL_ERR = 3,
        ZEP_ACCOUNT_CREATE_RST_TIMEOUT = 4,
        ZEP_ACCOUNT_CREATE_RST_DUP = 5,
        ZEP_ACCOUNT_CREATE_RST_NAME_INVALID = 6,
        ZEP_ACCOUNT_CREATE_RST_DEVICE_BANNED = 7,
        ZEP_ACCOUNT_CREATE_RST_IP_BANNED = 8,
        ZEP_ACCOUNT_CREATE_RST_DEVICE_ID_EXISTS = 9,
        ZEP_ACCOUNT_CREATE_RST_DEVICE_ID_EXISTS_IN_OTHER_GROUP = 10,
    }
}

/// <summary>Answers a character creation.</summary>
public struct ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST_T()
{
    public ZEP_STC_MSG nCmd1 = ZEP_STC_MSG.ZEP_LPGAMEPLAY_CLIENT_CREATECHAR_RST;
    public enum_rst nRst2;

    public enum enum_rst
    {
        /// <summary>
        /// Codes 2 to 4 mean the same as in account creation, but others don't: an invalid name is
        /// 8 here and 6 there.
        /// </summary>
        ZEP_CHAR_CREATE_RST_OK = 0,
        ZEP_CHAR_CREATE_RST_NAMEDUP = 1,
        ZEP_CHAR_CREATE_RST_DB_ERR = 2,
        ZEP_CHAR_CREATE_RST_SQL_ERR = 3,
        ZEP_CHAR_CREATE_RST_TIMEOUT = 4,
        ZEP_CHAR_CREATE_RST_ALREADYEXISTCHAR = 5,
        ZEP_CHAR_CREATE_RST_WORLD_FULL = 6,
        ZEP_CHAR_CREATE_RST_POSITION_DUP = 7,
        ZEP_CHAR_CREATE_RST_NAME_INVALID = 8,
    }
}
