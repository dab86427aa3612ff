namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Starts the next level of a building, or a new building on an empty site.</summary>
public struct CTS_GAMECMD_BUILD_BUILDING_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BUILD_BUILDING;
    public uint nExcelID3;
    public uint nAutoID4;
}

/// <summary>The job that was started, and what it cost. A full queue still names kind, id and level.</summary>
public struct STC_GAMECMD_BUILD_BUILDING_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public uint nUseTime3;
    public uint nExcelID4;
    public uint nAutoID5;

    /// <summary>The level before the job.</summary>
    public uint nLevel6;
    public BuildingState nType7;
    public uint nIron8;
    public uint nOil9;
    public uint nSilicon10;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_EVENT_EXIST = -1,
        RST_BUILDING_NUM_MAX = -2,
        RST_CANNOT_BUILD = -3,
        RST_EXCEL_ID_ERR = -4,
        RST_BUILDING_LEVEL_MAX = -5,
        RST_BUILDING_LEVEL_ERR = -10,
        RST_BUILD_QUEUE_FULL = -11,
        RST_RES_NOT_ENOUGH = -20,
        RST_ADD_TE_DATA_ERR = -21,
        RST_ADD_TE_ERR = -22,
    }
}

/// <summary>Builds the next level at once, for diamonds alone.</summary>
public struct CTS_GAMECMD_DIRECT_BUILD_BUILDING_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DIRECT_BUILD_BUILDING;
    public uint nExcelID3;
    public uint nAutoID4;
}

/// <summary>The building that has gained a level, and the diamonds charged.</summary>
public struct STC_GAMECMD_DIRECT_BUILD_BUILDING_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nAutoID3;
    public uint nDiamond4;
    public BuildingState nType5;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_EVENT_EXIST = -1,
        RST_BUILDING_NUM_MAX = -2,
        RST_CANNOT_BUILD = -3,
        RST_EXCEL_ID_ERR = -4,
        RST_BUILDING_LEVEL_MAX = -5,
        RST_BUILDING_LEVEL_ERR = -10,
        RST_DIAMOND_NOT_ENOUGH = -11,
    }
}

/// <summary>Stops a build job.</summary>
public struct CTS_GAMECMD_CANCEL_BUILD_BUILDING_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_BUILD_BUILDING;
    public ulong nEventID3;
}

/// <summary>The job that was stopped, and its building.</summary>
public struct STC_GAMECMD_CANCEL_BUILD_BUILDING_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public uint nExcelID3;
    public uint nAutoID4;

    public enum enum_rst
    {
        RST_OK = 0,
        EVENT_NOT_EXIST = -1,
    }
}

/// <summary>Buys the next build queue.</summary>
public struct CTS_GAMECMD_BUY_BUILD_QUEUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BUY_BUILD_QUEUE;
}

/// <summary>The new number of queues in all, and the diamonds charged.</summary>
public struct STC_GAMECMD_BUY_BUILD_QUEUE_T
{
    public enum_rst nRst1;
    public uint nBuildQueue2;
    public uint nDiamond3;

    public enum enum_rst
    {
        RST_OK = 0,
        CANNOT_BUY = -10,
        DIAMOND_NOT_ENOUGH = -11,
    }
}
