namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>The equipment job; all zero when there is none. The client stores the end time in <c>nLeftTime4</c>.</summary>
public struct TEMakeEquipUnit
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nNum3;
    public uint nLeftTime4;
    public uint nTotalTime5;
}

/// <summary>Orders pieces of one equipment recipe.</summary>
public struct CTS_GAMECMD_MAKE_EQUIPMENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_MAKE_EQUIPMENT;
    public uint nExcelID3;
    public uint nNum4;
}

/// <summary>The job that started, followed by the <see cref="ItemUnit"/>s that it took.</summary>
public struct STC_GAMECMD_MAKE_EQUIPMENT_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public ulong nEventID4;
    public uint nIron5;
    public uint nOil6;
    public uint nSilicon7;
    public uint nGold8;
    public uint nTime9;
    public uint nCostItemUnitNum10;

    public enum enum_rst
    {
        RST_OK = 0,
        CANNOT_MAKE = -1,

        /// <summary>Another piece is being made.</summary>
        RST_BUSY = -2,
        NUM_CANNOT_0 = -3,
        RES_NOT_ENOUGH = -10,
        ITEM_NOT_ENOUGH = -11,
    }
}

/// <summary>Asks for the equipment job.</summary>
public struct CTS_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_MAKE_EQUIPMENT_QUEUE;
}

/// <summary>Followed by exactly one <see cref="TEMakeEquipUnit"/>.</summary>
public struct STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Cancels the equipment job.</summary>
public struct CTS_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_TE_MAKE_EQUIPMENT;
    public ulong nEventID3;
}

public struct STC_GAMECMD_CANCEL_TE_MAKE_EQUIPMENT_T
{
    public enum_rst nRst1;
    public ulong nEventID2;

    public enum enum_rst { RST_OK = 0, RST_NOT_EXIST = -1 }
}

/// <summary>The equipment job is done; the pieces reach the bag by their own notice.</summary>
public struct STC_GAMECMD_TE_MAKE_EQUIPMENT_T
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nNum3;
}
