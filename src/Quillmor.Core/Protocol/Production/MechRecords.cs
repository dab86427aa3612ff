namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for every job of the mech plant.</summary>
public struct CTS_GAMECMD_GET_HATCH_ARMY_QUEUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_HATCH_ARMY_QUEUE;
}

/// <summary>The mech plant's jobs, as <c>nUnitNum2</c> <see cref="TEHatchArmyUnit"/> behind it.</summary>
public struct STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T
{
    public enum_rst nRst1;
    public uint nUnitNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>One job of the mech plant: new mechs, or owned ones raised to <c>nLevel3</c>.</summary>
public struct TEHatchArmyUnit
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nNum4;

    /// <summary>The seconds left on the wire; the client keeps the end time here.</summary>
    public uint nLeftTime5;

    public uint nTotalTime6;
}

/// <summary>Orders new mechs.</summary>
public struct CTS_GAMECMD_HATCH_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_HATCH_ARMY;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nNum5;
}

/// <summary>The new job, and behind it the <c>nCostItemUnitNum7</c> items that it used.</summary>
public struct STC_GAMECMD_HATCH_ARMY_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nNum4;
    public ulong nEventID5;
    public uint nTime6;
    public int nCostItemUnitNum7;

    public enum enum_rst
    {
        RST_OK = 0,
        CANNOT_HATCH = -1,
        RST_QUEUE_FULL = -2,
        NUM_CANNOT_0 = -3,
        BUILDING_LEVEL_LOW = -4,
        RES_NOT_ENOUGH = -10,
        ITEM_NOT_ENOUGH = -11,
    }
}

/// <summary>Raises owned mechs to <c>nToLevel4</c>, five levels above their own.</summary>
public struct CTS_GAMECMD_HATCH_ARMY_UPGRADE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_HATCH_ARMY_UPGRADE;
    public uint nExcelID3;
    public uint nToLevel4;
    public uint nNum5;
}

/// <summary>The upgrade job, and behind it the <c>nCostItemUnitNum8</c> items that it used.</summary>
public struct STC_GAMECMD_HATCH_ARMY_UPGRADE_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nToLevel3;

    /// <summary>The level whose mechs leave the roster.</summary>
    public uint nFromLevel4;

    public uint nNum5;
    public ulong nEventID6;
    public uint nTime7;
    public uint nCostItemUnitNum8;

    public enum enum_rst
    {
        RST_OK = 0,
        CANNOT_HATCH = -1,
        RST_QUEUE_FULL = -2,
        NUM_CANNOT_0 = -3,
        BUILDING_LEVEL_LOW = -4,
        SRC_ARMY_NUM = -5,
        RES_NOT_ENOUGH = -10,
        ITEM_NOT_ENOUGH = -11,
    }
}

/// <summary>Cancels one job of the mech plant.</summary>
public struct CTS_GAMECMD_CANCEL_TE_HATCH_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_TE_HATCH_ARMY;
    public ulong nEventID3;
}

/// <summary>The cancelled job. An upgrade's <c>nNum6</c> mechs come back at <c>nFromLevel5</c>.</summary>
public struct STC_GAMECMD_CANCEL_TE_HATCH_ARMY_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public event_type nType3;
    public uint nExcelID4;
    public uint nFromLevel5;
    public uint nNum6;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_EXIST = -1,
    }

    public enum event_type : uint
    {
        manufacture = 1,
        upgrade = 2,
    }
}

/// <summary>A job of the mech plant is done, and its mechs join the roster.</summary>
public struct STC_GAMECMD_TE_HATCH_ARMY_T
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nNum4;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}
