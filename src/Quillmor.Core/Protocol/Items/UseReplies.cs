/*
 * Holds the server's replies to the item-use commands, one record for each way of using an item.
 * Every record opens with nRst1, typed by an enum nested in that record, where 0 is success and
 * negative values are refusals. Compare it only with the enum of its own record, because the
 * numbers change meaning: -11 is ADD_ITEM_FAIL for chests but ADD_ARMY_FAIL for ships. The digit
 * ending a field's name is its place in the record.
 */
namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>What was spent on a status. No reply in this file carries the gain: that follows by notice.</summary>
public struct STC_GAMECMD_USE_ITEM_STATUS_T
{
    /// <summary>
    /// A default record holds 0 here, which equals RST_OK, so a reply that was never filled in
    /// looks like a success.
    /// </summary>
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public byte bBuyFirst4;
    public uint nDiamond5;
    public uint nStatusUnitNum6;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        ITEM_NUM_NOT_ENOUGH = -10,
        RST_LACK_DIAMOND = -20,
    }
}

/// <summary>What was spent on resources.</summary>
public struct STC_GAMECMD_USE_ITEM_RESOURCE_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public byte bBuyFirst4;
    public uint nDiamond5;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        ITEM_NUM_NOT_ENOUGH = -10,
        RST_LACK_DIAMOND = -20,
    }
}

/// <summary>The chests that were opened.</summary>
public struct STC_GAMECMD_USE_ITEM_BOX_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public uint nItemUnitNum4;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        ITEM_NUM_NOT_ENOUGH = -10,
        ADD_ITEM_FAIL = -11,
    }
}

/// <summary>Where the city stands now, and what the move cost.</summary>
public struct STC_GAMECMD_USE_ITEM_MOVE_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nPosX3;
    public uint nPosY4;
    /// <summary>
    /// A move has no count. The position takes places 3 and 4, which puts this flag fifth and the
    /// diamonds sixth, one place later than in the status reply.
    /// </summary>
    public byte bBuyFirst5;
    public uint nDiamond6;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        NO_AVAIL_POS = -3,
        ITEM_NUM_NOT_ENOUGH = -10,
        RST_CITY_OCCUPIED = -99,
    }
}

/// <summary>Where the city stands now.</summary>
public struct STC_GAMECMD_USE_ITEM_MOVE_RAND_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    /// <summary>
    /// The request names no tile, so these two fields are how the client learns which position the
    /// server picked.
    /// </summary>
    public uint nPosX3;
    public uint nPosY4;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        NO_AVAIL_POS = -3,
        ITEM_NUM_NOT_ENOUGH = -10,
        RST_CITY_OCCUPIED = -99,
    }
}

/// <summary>The random chests that were opened.</summary>
public struct STC_GAMECMD_USE_ITEM_BOX_RAND_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public uint nItemUnitNum4;
    public uint nEquipUnitNum5;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        ITEM_CFG_ERR = -3,
        ITEM_NUM_NOT_ENOUGH = -10,
        ADD_ITEM_FAIL = -11,
        ADD_EQUIP_FAIL = -12,
    }
}

/// <summary>The chests of ships that were opened.</summary>
public struct STC_GAMECMD_USE_ITEM_ARMY_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        ITEM_NUM_NOT_ENOUGH = -10,
        ADD_ARMY_FAIL = -11,
    }
}

/// <summary>What was spent on experience.</summary>
public struct STC_GAMECMD_USE_ITEM_EXP_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public byte bBuyFirst4;
    public uint nDiamond5;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        ITEM_NUM_NOT_ENOUGH = -10,
    }
}

/// <summary>What was spent on energy.</summary>
public struct STC_GAMECMD_USE_ITEM_ENERGY_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nNum3;
    public byte bBuyFirst4;
    public uint nDiamond5;

    public enum enum_rst
    {
        RST_OK = 0,
        ITEM_NOT_EXIST = -1,
        ITEM_TYPE_ERR = -2,
        ITEM_NUM_NOT_ENOUGH = -10,
        /// <summary>
        /// The status and resource replies use -20 for RST_LACK_DIAMOND, so a shared table of
        /// messages must be keyed by the record as well as the number.
        /// </summary>
        BUY_FAIL = -20,
    }
}
