namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Buys items for diamonds.</summary>
public struct CTS_GAMECMD_BUY_ITEM_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BUY_ITEM;
    public uint nExcelID3;
    public uint nNum4;
}

/// <summary>The client adds the items itself; no notice follows.</summary>
public struct STC_GAMECMD_BUY_ITEM_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public uint nDiamond4;

    public enum enum_rst
    {
        RST_OK = 0,
        DIAMOND_NOT_ENOUGH = -10,
    }
}

/// <summary>Buys an offer of the timed shop: an item (type 1) or a piece of equipment (2).</summary>
public struct CTS_GAMECMD_BUY_IN_TIMED_STORE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BUY_IN_TIMED_STORE;
    public uint nType3;
    public uint nExcelID4;
    public uint nNum5;
}

/// <summary>One offer of the timed shop. A limit of 0 is none.</summary>
public struct TimedStoreUnit
{
    public uint nType1;
    public uint nExcelID2;
    public uint nLeftNum3;
    public uint nMaxNum4;
    public uint nBoughtNum5;
    public uint nLimitNum6;
    public uint nLeftTime7;
    public uint Price8;
    public byte Flag9;
}
