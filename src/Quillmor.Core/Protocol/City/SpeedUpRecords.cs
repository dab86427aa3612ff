namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Finishes a timed job at once, for diamonds.</summary>
public struct CTS_GAMECMD_ACCELERATE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACCELERATE;
    public ulong nEventID3;
    public TIME_EVENT nType4;
}

/// <summary>The diamonds charged. For most types the job's own finish notice follows.</summary>
public struct STC_GAMECMD_ACCELERATE_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public TIME_EVENT nType3;
    public uint nDiamond4;

    public enum enum_rst
    {
        RST_OK = 0,
        NO_NEED_ACCE = -1,
        DIAMOND_NOT_ENOUGH = -10,
    }
}

/// <summary>Shortens a timed job with speed-up items.</summary>
public struct CTS_GAMECMD_USE_ITEM_ACCELERATE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_USE_ITEM_ACCELERATE;
    public uint nExcelID3;
    public uint nNum4;
    public ulong nEventID5;
    public TIME_EVENT nTEType6;

    /// <summary>1 buys the items on the spot; otherwise they come from the bag.</summary>
    public byte bBuyFirst7;
}

/// <summary>What was used or bought, and the time that it saved.</summary>
public struct STC_GAMECMD_USE_ITEM_ACCELERATE_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public ulong nEventID4;
    public TIME_EVENT nTEType5;

    /// <summary>The seconds really taken off.</summary>
    public uint nTime6;
    public byte bBuyFirst7;
    public uint nDiamond8;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        NO_NEED_ACCE = -3,
        ITEM_NUM_NOT_ENOUGH = -10,
        RST_LACK_DIAMOND = -20,
    }
}
