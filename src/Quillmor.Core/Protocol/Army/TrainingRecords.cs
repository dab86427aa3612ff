namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Orders new ships from a barracks.</summary>
public struct CTS_GAMECMD_CONSCRIPT_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CONSCRIPT_ARMY;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nNum5;
    public uint nAutoID6;
}

/// <summary>The order and what it cost. It runs under <c>nEventID5</c>, or waits under <c>nQueueID6</c> if that is 0.</summary>
public struct STC_GAMECMD_CONSCRIPT_ARMY_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nNum4;
    public ulong nEventID5;
    public uint nQueueID6;
    public uint nUseTime7;
    public uint nIron8;
    public uint nOil9;
    public uint nSilicon10;
    public uint nGold11;
    public uint nAutoID12;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ARMY_LEVEL_ERR = -1,
        RST_BARRACK_LEVEL = -2,
        RST_SRC_ARMY_NUM = -3,
        RST_WAIT_QUEUE_FULL = -4,
        RST_RES = -10,
    }
}

/// <summary>Buys new ships for diamonds.</summary>
public struct CTS_GAMECMD_DIRECT_CONSCRIPT_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DIRECT_CONSCRIPT_ARMY;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nNum5;
    public uint nAutoID6;
}

/// <summary>The price, and the ships that join the roster.</summary>
public struct STC_GAMECMD_DIRECT_CONSCRIPT_ARMY_T
{
    public enum_rst nRst1;
    public uint nDiamond2;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nNum5;
    public uint nAutoID6;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ARMY_NOT_EXISTS = -1,
        RST_DIAMOND = -10,
    }
}

/// <summary>Orders a barracks to raise ships of the roster by one level.</summary>
public struct CTS_GAMECMD_UPGRADE_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_UPGRADE_ARMY;
    public uint nExcelID3;
    public uint nFromLevel4;
    public uint nToLevel5;
    public uint nNum6;
    public uint nAutoID7;
}

/// <summary>The order and what it cost. It runs under <c>nEventID6</c>, or waits under <c>nQueueID7</c> if that is 0.</summary>
public struct STC_GAMECMD_UPGRADE_ARMY_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nFromLevel3;
    public uint nToLevel4;
    public uint nNum5;
    public ulong nEventID6;
    public uint nQueueID7;
    public uint nUseTime8;
    public uint nIron9;
    public uint nOil10;
    public uint nSilicon11;
    public uint nGold12;
    public uint nAutoID13;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ARMY_LEVEL_ERR = -1,
        RST_BARRACK_LEVEL = -2,
        RST_SRC_ARMY_NUM = -3,
        RST_WAIT_QUEUE_FULL = -4,
        RST_RES = -10,
    }
}

/// <summary>Raises ships from <c>nLevel4</c> to the next level for diamonds.</summary>
public struct CTS_GAMECMD_DIRECT_UPGRADE_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DIRECT_UPGRADE_ARMY;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nNum5;
    public uint nAutoID6;
}

/// <summary>The price, and the ships at the level that they had before.</summary>
public struct STC_GAMECMD_DIRECT_UPGRADE_ARMY_T
{
    public enum_rst nRst1;
    public uint nDiamond2;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nNum5;
    public uint nAutoID6;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ARMY_NOT_EXISTS = -1,
        RST_SRC_AMRY_NOT_ENOUGH = -2,
        RST_DIAMOND = -10,
    }
}

/// <summary>Heals wounded ships, for gold or for diamonds.</summary>
public struct CTS_GAMECMD_HEAL_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_HEAL_ARMY;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nNum5;
    public byte bUseDiamond6;
}

/// <summary>The healed ships. The client takes both prices, so the one that was not paid is 0.</summary>
public struct STC_GAMECMD_HEAL_ARMY_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nNum4;
    public uint nDiamond5;
    public uint nGold6;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_HURT_ARMY = -10,
        RST_DIAMOND = -11,
        RST_GOLD = -12,
    }
}
