namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks which tasks give free diamonds now.</summary>
public struct CTS_GAMECMD_GET_FREE_DIAMOND_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_FREE_DIAMOND_STATUS;
}

/// <summary>Followed by <c>nNum2</c> <see cref="FreeDiamondStatus"/> records.</summary>
public struct STC_GAMECMD_GET_FREE_DIAMOND_STATUS_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>One task that gives free diamonds.</summary>
public struct FreeDiamondStatus
{
    public uint nExcelID1;
    public byte bOnOff2;
    public uint nDiamond3;
    public byte CanFetch4;
}

/// <summary>Claims the diamonds of a task.</summary>
public struct CTS_GAMECMD_FETCH_FREE_DIAMOND_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FETCH_FREE_DIAMOND;
    public uint nExcelID3;
}

/// <summary>The diamonds of a claimed task, which the client adds itself.</summary>
public struct STC_GAMECMD_FETCH_FREE_DIAMOND_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nDiamond3;

    public enum enum_rst { RST_OK = 0, RST_NOT_EXISTS = -1, RST_AWARD_OFF = -2, RST_FETCHED = -10, RST_NOT_IN_TIME = -20 }
}
