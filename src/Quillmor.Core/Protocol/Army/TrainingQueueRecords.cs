namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>What a barracks order does. The client leaves it at 0 in the entries that it files itself.</summary>
public enum ArmyOrderType : uint
{
    tarin_army = 1,
    upgrade_army = 2,
}

/// <summary>A running order, with the level that it produces. The client stores the end time in <c>nLeftTime3</c>.</summary>
public struct ArmyTrainingUnit
{
    public ulong nEventID1;
    public ArmyOrderType nType2;
    public uint nLeftTime3;
    public uint nTotalTime4;
    public uint nExcelID5;
    public uint nLevel6;
    public uint nNum7;
    public uint nAutoID8;
}

/// <summary>An order that waits for its barracks, with the level that it will produce.</summary>
public struct ArmyWaitUnit
{
    public uint nID1;
    public ArmyOrderType nType2;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nNum5;
    public uint nAutoID6;
}

/// <summary>Asks for the orders of both barracks.</summary>
public struct CTS_GAMECMD_GET_TRAIN_ARMY_TE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_TRAIN_ARMY_TE;
}

/// <summary><see cref="ArmyTrainingUnit"/> and then <see cref="ArmyWaitUnit"/> records follow.</summary>
public struct STC_GAMECMD_GET_TRAIN_ARMY_TE_T
{
    public enum_rst nRst1;
    public int nTrainingNum2;
    public int nWaitNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>An order has finished. The fields from the fifth on name the waiting order that starts, if one does.</summary>
public struct STC_GAMECMD_TRAIN_ARMY_TE_T
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nNum4;
    public uint nNewQueueID5;
    public ArmyOrderType nNewType6;
    public uint nNewExcelID7;
    public uint nNewLevel8;
    public uint nNewNum9;
    public ulong nNewEventID10;
    public uint nNewTime11;
    public uint nAutoID12;
}

/// <summary>Cancels a running order.</summary>
public struct CTS_GAMECMD_CANCEL_TE_TRAIN_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_TE_TRAIN_ARMY;
    public ulong nEventID3;
}

/// <summary>The cancelled order, then the one that starts. An upgrade's ships return at <c>nLevel5</c>.</summary>
public struct STC_GAMECMD_CANCEL_TE_TRAIN_ARMY_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public ArmyOrderType nType3;
    public uint nExcelID4;
    public uint nLevel5;
    public uint nNum6;
    public ulong nNewEventID7;
    public uint nNewQueueID8;
    public ArmyOrderType nNewType9;
    public uint nNewTime10;
    public uint nNewExcelID11;
    public uint nNewLevel12;
    public uint nNewNum13;
    public uint nAutoID14;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -1,
    }
}

/// <summary>Cancels a waiting order.</summary>
public struct CTS_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_ARMY_WAIT_QUEUE;
    public uint nQueueID3;
    public uint nAutoID4;
}

/// <summary>The cancelled order. An upgrade's ships return at <c>nLevel5</c>.</summary>
public struct STC_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T
{
    public enum_rst nRst1;
    public uint nQueueID2;
    public ArmyOrderType nType3;
    public uint nExcelID4;
    public uint nLevel5;
    public uint nNum6;
    public uint nAutoID7;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -1,
    }
}
