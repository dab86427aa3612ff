/*
 * Pins particular item ids to names as uint, the type the item records use for nExcelID, so
 * renumbering a member changes which item it matches.
 */
namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The items that have a fixed role.</summary>
public enum ItemExcelID : uint
{
    ORE_RATE_1DAY = 1020,
    ORE_RATE_WEEK = 1021,
    PROTECT_8_HOURS = 1101,
    PROTECT_1_DAY = 1102,
    PROTECT_3_DAY = 1103,
    ORE_ITEM_10K = 2021,
    ORE_ITEM_30K = 2022,
    /// <summary>
    /// The ids skip 2023 and 2025, so adding one to an ore id need not give the next named one.
    /// </summary>
    ORE_ITEM_150K = 2024,
    ORE_ITEM_2000K = 2026,
    ORE_ITEM_6000K = 2027,
    LOCATE_MOVE_CITY = 6000,
    MODIFY_CHAR_NAME = 7000,
    MODIFY_GUILD_NAME = 7001,
    MODIFY_HEAD_ICON = 7002,
    MEDAL = 8000,
    ADD_COM = 8001,
    DRAW_POINT = 8005,
    VP_RESET = 8006,
    BT_RESET = 8007,
    NORMAL_DRAGON_EGG = 40001,
    HIGH_DRAGON_EGG = 40002,
    BLUE_PRINT = 50000,
    CRYSTAL = 52000,
    ADD_ENERGY = 100001,
}
