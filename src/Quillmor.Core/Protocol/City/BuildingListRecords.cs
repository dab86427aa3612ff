namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>One building: its id within the city, its kind and its level.</summary>
public struct BuildingUnit
{
    public uint nAutoID1;
    public uint nExcelID2;
    public uint nLevel3;
}

/// <summary>One running build job.</summary>
public struct BuildingTEUnit
{
    public ulong nEventID1;

    /// <summary>Seconds left on the wire; the end time in the client's own map of jobs.</summary>
    public uint nLeftTime2;
    public uint nTotalTime3;
    public uint nAutoID4;
    public uint nExcelID5;

    /// <summary>The level before the job.</summary>
    public uint nLevel6;
    public BuildingState nType7;
}

/// <summary>Asks for the city's buildings.</summary>
public struct CTS_GAMECMD_GET_BUILDING_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_BUILDING_LIST;
}

/// <summary>Followed by <c>nNum2</c> <see cref="BuildingUnit"/>s.</summary>
public struct STC_GAMECMD_GET_BUILDING_LIST_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_DB_ERR = -1,
        RST_SQL_ERR = -2,
    }
}

/// <summary>Asks for the running build jobs.</summary>
public struct CTS_GAMECMD_GET_BUILDING_TE_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_BUILDING_TE_LIST;
}

/// <summary>Followed by <c>nNum2</c> <see cref="BuildingTEUnit"/>s.</summary>
public struct STC_GAMECMD_GET_BUILDING_TE_LIST_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_DB_ERR = -1,
        RST_SQL_ERR = -2,
    }
}

/// <summary>A build job has ended. The client adds a level of its own, so this comes once for each level.</summary>
public struct STC_GAMECMD_BUILDING_TE_T
{
    public ulong nEventID1;
    public uint nAutoID2;
    public uint nExcelID3;
    public uint nLevel4;
    public BuildingState nType5;
}
