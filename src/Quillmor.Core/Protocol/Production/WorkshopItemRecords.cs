namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>An item job that runs. The client stores the end time in <c>nLeftTime4</c>.</summary>
public struct TEMakeItemUnit
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nNum3;
    public uint nLeftTime4;
    public uint nTotalTime5;
}

/// <summary>An item job that waits for the one that runs.</summary>
public struct MakeItemWaitQueueUnit
{
    public uint nQueueID1;
    public uint nExcelID2;
    public uint nNum3;
}

/// <summary>Orders items of one recipe.</summary>
public struct CTS_GAMECMD_MAKE_ITEM_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_MAKE_ITEM;
    public uint nExcelID3;
    public uint nNum4;
}

/// <summary>
/// The job, running (with an event id) or waiting (with a queue id), followed by the <see cref="ItemUnit"/>s that it took.
/// </summary>
public struct STC_GAMECMD_MAKE_ITEM_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public ulong nEventID4;
    public uint nQueueID5;
    public uint nTime6;
    public uint nIron7;
    public uint nOil8;
    public uint nSilicon9;
    public uint nGold10;
    public uint nCostItemUnitNum11;

    public enum enum_rst
    {
        RST_OK = 0,
        CANNOT_MAKE = -1,
        RST_WAIT_QUEUE_FULL = -2,
        RES_NOT_ENOUGH = -10,
        ITEM_NOT_ENOUGH = -11,
    }
}

/// <summary>Asks for the item jobs, running and waiting.</summary>
public struct CTS_GAMECMD_GET_MAKE_ITEM_QUEUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_MAKE_ITEM_QUEUE;
}

/// <summary><see cref="TEMakeItemUnit"/> and then <see cref="MakeItemWaitQueueUnit"/> records follow.</summary>
public struct STC_GAMECMD_GET_MAKE_ITEM_QUEUE_T
{
    public enum_rst nRst1;
    public uint nTEUnitNum2;
    public uint nWaitUnitNum3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Cancels a running item job.</summary>
public struct CTS_GAMECMD_CANCEL_TE_MAKE_ITEM_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_TE_MAKE_ITEM;
    public ulong nEventID3;
}

/// <summary>The fields from the third on name the waiting job that starts in its place, if one does.</summary>
public struct STC_GAMECMD_CANCEL_TE_MAKE_ITEM_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public ulong nNewEventID3;
    public uint nNewQueueID4;
    public uint nNewTime5;
    public uint nNewExcelID6;
    public uint nNewNum7;

    public enum enum_rst { RST_OK = 0, RST_NOT_EXIST = -1 }
}

/// <summary>Takes a job out of the waiting line.</summary>
public struct CTS_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE;
    public uint nQueueID3;
}

public struct STC_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T
{
    public enum_rst nRst1;
    public uint nQueueID2;

    public enum enum_rst { RST_OK = 0, RST_NOT_EXIST = -1 }
}

/// <summary>An item job is done. The fields from the fourth on name the waiting job that starts next, if one does.</summary>
public struct STC_GAMECMD_TE_MAKE_ITEM_T
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nNum3;
    public uint nNewQueueID4;
    public uint nNewExcelID5;
    public uint nNewNum6;
    public ulong nNewEventID7;
    public uint nNewTime8;
}
