namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the offers of the timed shop.</summary>
public struct CTS_GAMECMD_GET_TIMED_STORE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_TIMED_STORE;
}

/// <summary>The offers; <see cref="TimedStoreUnit"/> records follow, with the seconds each has left.</summary>
public struct STC_GAMECMD_GET_TIMED_STORE_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>
/// What a purchase in the timed shop charged. The goods follow as new-item and new-equipment notices; the client takes the
/// diamonds itself.
/// </summary>
public struct STC_GAMECMD_BUY_IN_TIMED_STORE_T
{
    public enum_rst nRst1;
    public uint nDiamond2;
    public uint nType3;
    public uint nExcelID4;
    public uint nNum5;

    public enum enum_rst
    {
        RST_OK = 0,
        NOT_IN_STORE = -1,
        LEFT_NUM_NOT_ENOUGH = -2,
        REACH_BUY_LIMIT = -3,
        DIAMOND_NOT_ENOUGH = -10,
        ADD_ITEM_ERR = -20,
        ADD_EQUIP_ERR = -21,
        TYPE_ERR = -100,
    }
}

/// <summary>What an offer of the timed shop sells (<see cref="TimedStoreUnit.nType1"/>).</summary>
public enum TimedStoreType : uint
{
    ts_type_item = 1,
    ts_type_equip = 2,
}
