namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A mail to one player. It is answered under <see cref="GAME_MSG.GAMECMD_ADD_MAIL"/>.</summary>
public struct CTS_GAMECMD_ADD_MAIL_BY_NAME_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ADD_MAIL_BY_NAME;
    public const int Len3 = 32;
    public byte[] szToCharName4 = [];
    public int nTitleLen5;
    public byte[] szTitle6 = [];
    public int nTextLen7;
    public byte[] szText8 = [];
}

/// <summary>Whether a mail to one player was taken.</summary>
public struct STC_GAMECMD_ADD_MAIL_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_RECEIVER_NOT_EXIST = -1,
        RST_SENDER_SEND_MAX = -2,
        RST_RECEIVER_MAIL_FULL = -3,
        RST_MGSID_NOT_EXIST = -4,
        RST_BLACK_LIST = -10,
        RST_TEXT_TOO_LONG = -1000,
        RST_CANNOT_SEND_SELF = -1001,
        RST_BANNED = -2000,
    }
}

/// <summary>A mail to every member of the sender's alliance.</summary>
public struct CTS_GAMECMD_ADD_GUILD_MAIL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ADD_GUILD_MAIL;
    public int nTitleLen3;
    public byte[] szTitle4 = [];
    public int nTextLen5;
    public byte[] szText6 = [];
}

/// <summary>Whether an alliance mail was taken.</summary>
public struct STC_GAMECMD_ADD_GUILD_MAIL_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_GUILD = -1,
        RST_SENDER_SEND_MAX = -2,
        RST_TEXT_TOO_LONG = -1000,
        RST_BANNED = -2000,
    }
}

/// <summary>A mail to the game master.</summary>
public struct CTS_GAMECMD_ADD_GM_MAIL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ADD_GM_MAIL;
    public int nTextLen3;
    public byte[] szText4 = [];
}

/// <summary>Whether a mail to the game master was taken.</summary>
public struct STC_GAMECMD_ADD_GM_MAIL_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_TEXT_TOO_LONG = -1000, RST_BANNED = -2000 }
}
