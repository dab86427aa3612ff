namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A status that the player holds. Once the client has stored it, <c>nLeftTime3</c> is its end time.</summary>
public struct StatusUnit
{
    public ulong nEventID1;
    public STATUS_DETAIL_TYPE nExcelID2;
    public uint nLeftTime3;
}

/// <summary>Asks for the player's statuses.</summary>
public struct CTS_GAMECMD_GET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_STATUS;
}

/// <summary>Followed by <c>nNum2</c> <see cref="StatusUnit"/>s.</summary>
public struct STC_GAMECMD_GET_STATUS_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>A notice, followed by <c>nNum1</c> <see cref="StatusUnit"/>s that are new or prolonged.</summary>
public struct STC_GAMECMD_NEW_STATUS_T
{
    public uint nNum1;
}

/// <summary>The notice that a status has ended.</summary>
public struct STC_GAMECMD_STATUS_TE_T
{
    public ulong nEventID1;
    public STATUS_DETAIL_TYPE nExcelID2;
}

/// <summary>An event of the whole server. Once the client has stored it, <c>nLeftTime2</c> is its end time.</summary>
public struct SystemStatus
{
    public uint nExcelID1;
    public int nLeftTime2;
}

/// <summary>Asks which server-wide events are running.</summary>
public struct CTS_GAMECMD_GET_SYSTEM_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_SYSTEM_STATUS;
}

/// <summary>Followed by <c>nNum2</c> <see cref="SystemStatus"/>es.</summary>
public struct STC_GAMECMD_GET_SYSTEM_STATUS_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst { RST_OK = 0 }
}
