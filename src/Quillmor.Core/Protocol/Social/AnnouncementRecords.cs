namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the announcements; the client always sends id 0.</summary>
public struct CTS_GAMECMD_GET_NOTIFICATION_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_NOTIFICATION;
    public uint nNotificationID3;
}

/// <summary>Followed by <c>nNum2</c> <see cref="Web_Notification_T"/>s.</summary>
public struct STC_GAMECMD_GET_NOTIFICATION_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst { RST_OK = 0, RST_NOT_EXIST = -1 }
}

/// <summary>Followed by one <see cref="Web_Notification_T"/>.</summary>
public struct STC_GAMECMD_NEW_NOTIFICATION_T;

/// <summary>One announcement of the operator. A device shows only ids above the highest it has shown.</summary>
public struct Web_Notification_T
{
    public int nGroupID1;
    public int nNotificationID2;
    public uint nTime3;
    public int nTitleLen4;
    public byte[] pszTitle5;
    public int nContentLen6;
    public byte[] pszContent7;
}
