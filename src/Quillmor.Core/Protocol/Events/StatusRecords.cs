namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>The phase of a timed event.</summary>
public enum ACTIVITY_STATUS : uint
{
    /// <summary>No status is known.</summary>
    NONE = 0,
    RUNNING = 1,
    WAITING = 2,
    OVER = 3,
}

/// <summary>
/// One event's phase. The seconds are those left while it runs, those until its start while it waits, and those since its
/// end when it is over.
/// </summary>
public struct ActivityStatus
{
    public uint nExcelID1;
    public ACTIVITY_STATUS nStatus2;
    public uint nLeftTime3;
}

/// <summary>Asks for the phase of every event.</summary>
public struct CTS_GAMECMD_ACTIVITY_GET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACTIVITY_GET_STATUS;
}

/// <summary>Followed by <c>nNum2</c> <see cref="ActivityStatus"/>es.</summary>
public struct STC_GAMECMD_ACTIVITY_GET_STATUS_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the winners of an event.</summary>
public struct CTS_GAMECMD_ACTIVITY_GET_CHAMPION_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACTIVITY_GET_CHAMPION;
    public uint nExcelID3;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ActivityChampion"/>s.</summary>
public struct STC_GAMECMD_ACTIVITY_GET_CHAMPION_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public int nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -1,
    }
}

/// <summary>One winner of an event.</summary>
public struct ActivityChampion
{
    public ulong nAccountID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nLevel4;
}
