namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the mails at these positions of a box, newest first, from 0 and with both ends included.</summary>
public struct CTS_GAMECMD_GET_MAIL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_MAIL;
    public uint nFromNum3;
    public uint nToNum4;
    public byte nMailType5;
}

/// <summary>Followed by <c>nNum5</c> <see cref="MailUnit"/>s.</summary>
public struct STC_GAMECMD_GET_MAIL_T
{
    public enum_rst nRst1;
    public MailBox nMailType2;
    public int nTotalMailNum3;
    public int nUnreadMailNum4;
    public int nNum5;

    public enum enum_rst { RST_OK = 0, RST_ERR_TYPE = -1000 }
}

/// <summary>Followed by one <see cref="MailUnit"/>.</summary>
public struct STC_GAMECMD_NEW_MAIL_T;

/// <summary>Marks a mail as read.</summary>
public struct CTS_GAMECMD_READ_MAIL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_READ_MAIL;
    public uint nMailID3;
}

/// <summary>The mail that is now read.</summary>
public struct STC_GAMECMD_READ_MAIL_T
{
    public enum_rst nRst1;
    public uint nMailID2;

    public enum enum_rst { RST_OK = 0, RST_NO_UNREAD_MAIL = -1 }
}

/// <summary>Deletes one mail.</summary>
public struct CTS_GAMECMD_DELETE_MAIL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DELETE_MAIL;
    public uint nMailID3;
}

/// <summary>The mail that was deleted.</summary>
public struct STC_GAMECMD_DELETE_MAIL_T
{
    public enum_rst nRst1;
    public uint nMailID2;

    public enum enum_rst { RST_OK = 0, MAIL_CANNOT_DEL = -1 }
}

/// <summary>Empties a box but for its award mails.</summary>
public struct CTS_GAMECMD_DELETE_MAIL_ALL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DELETE_MAIL_ALL;
    public MailBox nMailType3;
}

/// <summary>The box that was emptied.</summary>
public struct STC_GAMECMD_DELETE_MAIL_ALL_T
{
    public enum_rst nRst1;
    public MailBox nMailType2;

    public enum enum_rst { RST_OK = 0, RST_ERR_TYPE = -1000 }
}

/// <summary>Claims the goods of an award mail.</summary>
public struct CTS_GAMECMD_FETCH_MAIL_AWARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FETCH_MAIL_AWARD;
    public uint nMailID3;
}

/// <summary>The client adds the diamonds; notices bring the other goods.</summary>
public struct STC_GAMECMD_FETCH_MAIL_AWARD_T
{
    public enum_rst nRst1;
    public uint nMailID2;
    public uint nDiamond3;

    public enum enum_rst
    {
        RST_OK = 0,
        MAIL_NOT_EXISTS = -1,
        ERR_AWARD = -2,
        ADD_DIAMOND_FAIL = -10,
        ADD_ITEM_FAIL = -20,
        ADD_EQUIP_FAIL = -30,
        ERR_AWARD_TYPE = -100,
    }
}
