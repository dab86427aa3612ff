namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the nine prizes of one lottery.</summary>
public struct CTS_GAMECMD_GET_LOTTERY_CONTENT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_LOTTERY_CONTENT;
    public uint nType3;
}

/// <summary>The prizes of a lottery; <see cref="LotteryUnit"/> records follow.</summary>
public struct STC_GAMECMD_GET_LOTTERY_CONTENT_T
{
    public enum_rst nRst1;
    public uint nType2;
    public uint nLotteryUnitNum3;

    public enum enum_rst
    {
        RST_OK = 0,
        REFRESH_AWARD_FAIL = -1,
    }
}

/// <summary>Draws once: the free lottery with Lucky Tokens, the paid one with diamonds.</summary>
public struct CTS_GAMECMD_DRAW_LOTTERY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DRAW_LOTTERY;
    public uint nType3;
    public byte bUseDiamond4;
}

/// <summary>
/// The prize and what it cost; the <see cref="ItemUnit"/> records of the items spent follow. The client books all of it
/// itself.
/// </summary>
public struct STC_GAMECMD_DRAW_LOTTERY_T
{
    public enum_rst nRst1;
    public uint nAwardChanceType2;
    public lottery_type nAwardType3;
    public uint nAwardID4;
    public ulong nEquipID5;
    public uint nDiamond6;
    public byte bUseDiamond7;
    public uint nCostItemNum8;

    public enum enum_rst
    {
        RST_OK = 0,
        ERR_LOTTERY_TYPE = -1,
        ONLY_DIAMOND = -2,
        DIAMOND_NOT_ENOUGH = -10,
        ITEM_NOT_ENOUGH = -11,
        ADD_ITEM_FAIL = -20,
        ADD_EQUIP_FAIL = -21,
        ERR_AWARD_TYPE = -100,
    }

    public enum lottery_type : uint
    {
        lottery_award_none = 0,
        lottery_award_item = 1,
        lottery_award_equipment = 2,
    }
}
