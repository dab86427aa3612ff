namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>The batch of diamonds being cut; all zero when there is none. The client stores the end time in <c>nLeftTime3</c>.</summary>
public struct TEMakeDiamondUnit
{
    public ulong nEventID1;
    public uint nNum2;
    public uint nLeftTime3;
    public uint nTotalTime4;
}

/// <summary>Cuts so many diamonds from crystals.</summary>
public struct CTS_GAMECMD_MAKE_DIAMOND_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_MAKE_DIAMOND;
    public uint nNum3;
}

/// <summary>The job that started, followed by the <see cref="ItemUnit"/>s that it took.</summary>
public struct STC_GAMECMD_MAKE_DIAMOND_T
{
    public enum_rst nRst1;
    public uint nNum2;
    public ulong nEventID3;
    public uint nTime4;
    public uint nCostItemUnitNum5;

    public enum enum_rst
    {
        RST_OK = 0,
        CANNOT_MAKE = -1,

        /// <summary>Another batch is being cut.</summary>
        RST_BUSY = -2,
        NUM_CANNOT_0 = -3,
        ITEM_NOT_ENOUGH = -11,
    }
}

/// <summary>Asks for the batch being cut.</summary>
public struct CTS_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_MAKE_DIAMOND_QUEUE;
}

/// <summary>Followed by exactly one <see cref="TEMakeDiamondUnit"/>.</summary>
public struct STC_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Stops the cutting.</summary>
public struct CTS_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_TE_MAKE_DIAMOND;
    public ulong nEventID3;
}

public struct STC_GAMECMD_CANCEL_TE_MAKE_DIAMOND_T
{
    public enum_rst nRst1;
    public ulong nEventID2;

    public enum enum_rst { RST_OK = 0, RST_NOT_EXIST = -1 }
}

/// <summary>The diamonds are cut; the player's totals follow by their own notice.</summary>
public struct STC_GAMECMD_TE_MAKE_DIAMOND_T
{
    public ulong nEventID1;
    public uint nNum2;
}
