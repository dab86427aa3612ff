namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>The level reached in one special tech.</summary>
public struct MagicUnit
{
    public uint nExcelID1;
    public uint nLevel2;
}

/// <summary>A special research. <c>nLeftTime4</c> travels as the seconds left; the client keeps the end time in it.</summary>
public struct MagicTimeEvent
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nLeftTime4;
    public uint nTotalTime5;
}

/// <summary>Asks for the levels of the special techs.</summary>
public struct CTS_GAMECMD_GET_MAGIC_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_MAGIC;
}

/// <summary>Followed by <c>nNum2</c> <see cref="MagicUnit"/>s.</summary>
public struct STC_GAMECMD_GET_MAGIC_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks for the running special research.</summary>
public struct CTS_GAMECMD_GET_MAGIC_QUEUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_MAGIC_QUEUE;
}

/// <summary>Followed by <c>nResearchingNum2</c> <see cref="MagicTimeEvent"/>s.</summary>
public struct STC_GAMECMD_GET_MAGIC_QUEUE_T
{
    public enum_rst nRst1;
    public int nResearchingNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Starts a special tech's next level.</summary>
public struct CTS_GAMECMD_UPGRADE_MAGIC_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_UPGRADE_MAGIC;
    public uint nExcelID3;
}

/// <summary>The research that was started, followed by the <see cref="ItemUnit"/>s that it took.</summary>
public struct STC_GAMECMD_UPGRADE_MAGIC_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nTime5;
    public int nCostItemUnitNum6;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_TECH = -1,
        RST_CASTLE_LEVEL = -2,
        RST_ALREADY_RESEARCH = -3,
        RST_TE_QUEUE_FULL = -10,
        RST_RES_NOT_ENOUGH = -20,
    }
}

/// <summary>A special research has ended.</summary>
public struct STC_UPGRADE_MAGIC_TE_NOTIFY_T
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nLevel3;
}

/// <summary>Cancels the special research.</summary>
public struct CTS_GAMECMD_CANCEL_TE_MAGIC_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_TE_MAGIC;
    public ulong nEventID3;
}

/// <summary>Followed by the <see cref="ItemUnit"/>s that come back.</summary>
public struct STC_GAMECMD_CANCEL_TE_MAGIC_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public int nItemUnitNum3;

    public enum enum_rst { RST_OK = 0, RST_NO_EVENT = -1 }
}

/// <summary>Buys a special tech's next level for diamonds.</summary>
public struct CTS_GAMECMD_DIRECT_UPGRADE_MAGIC_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DIRECT_UPGRADE_MAGIC;
    public uint nExcelID3;
}

/// <summary>The level now reached, and its price.</summary>
public struct STC_GAMECMD_DIRECT_UPGRADE_MAGIC_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nDiamond4;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_TECH = -1,
        RST_CASTLE_LEVEL = -2,
        RST_ALREADY_RESEARCH = -3,
        DIAMOND_NOT_ENOUGH = -10,
    }
}
