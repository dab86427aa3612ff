namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Shows the VIP level to others (1) or hides it (0).</summary>
public struct CTS_GAMECMD_SET_VIP_DISPLAY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_SET_VIP_DISPLAY;
    public byte bDisplay3;
}

/// <summary>The result of showing or hiding the VIP level.</summary>
public struct STC_GAMECMD_SET_VIP_DISPLAY_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the server's clock.</summary>
public struct CTS_GAMECMD_GET_SERVER_TIME_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_SERVER_TIME;
}

/// <summary>Seconds since 1970, and the seconds by which the server's local time is ahead of GMT.</summary>
public struct STC_GAMECMD_GET_SERVER_TIME_T
{
    public uint nTime1;
    public int nTimeIntervalLocalToGMT2;
}
