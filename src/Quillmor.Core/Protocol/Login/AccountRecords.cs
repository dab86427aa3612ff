namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Binds a mail address or, with the old digest, changes the password.</summary>
public struct CTS_GAMECMD_REGISTER_ACCOUNT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_REGISTER_ACCOUNT;
    public const int Len3 = 32;
    public byte[] szAccount4 = [];
    public int nPassLen5;
    public byte[] szPass6 = [];
    public int nOldPassLen7;
    public byte[] szOldPass8 = [];
}

/// <summary>The result of binding or of a password change.</summary>
public struct STC_GAMECMD_REGISTER_ACCOUNT_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_EXIST = -1,
        RST_OLD_PASS_ERR = -10,
        RST_NAME_DUP = -20,
        RST_REGISTER_FAIL = -21,
        RST_PASS_TOO_LONG = -10000,
        RST_PASS_INVALID_LEN = -10001,
        RST_CONNECT_GS_FAIL = -10002,
        RST_INVALID_NAME = -10003,
    }
}

/// <summary>Redeems a gift code.</summary>
public struct CTS_GAMECMD_USE_CARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_CARD;
    public const int Len3 = 17;
    public byte[] szCard4 = [];
}

/// <summary>The result of a gift code.</summary>
public struct STC_GAMECMD_USE_CARD_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_CHECK_ERROR = -1,
        RST_ALREADY_USED = -10,
        RST_TYPE_NOT_EXISTS = -11,
        RST_ALREADY_USED_1 = -12,
        RST_ACCOUNT_USED_FULL = -20,
        RST_CHAR_USED_FULL = -21,
        RST_ALREADY_USED_2 = -1010,
        RST_ADD_MAIL_FAIL = -1011,
    }
}

/// <summary>Reports the player's account at the social network. No reply is read.</summary>
public struct CTS_GAMECMD_UPLOAD_FACEBOOK_ACCOUNT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_UPLOAD_FACEBOOK_ACCOUNT;
    public const int Len3 = 129;
    public byte[] szFacebookAccount4 = [];
}

/// <summary>Hands in a store's receipt.</summary>
public struct CTS_GAMECMD_STORE_BILL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_STORE_BILL;
    public uint nClientTime3;
    public int nBillLen4;
    public byte[] szBill5 = [];
}

/// <summary>Says whether the receipt was taken. The diamonds come with a notice of their own.</summary>
public struct STC_GAMECMD_STORE_BILL_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, ADD_BILL_ERR = -1 }
}
