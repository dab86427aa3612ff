/*
 * Declares the reply side of the older command list: the reply numbers, and the records for a
 * player's fuller card and for the VIP display setting. The types hold data only, and each record
 * starts with its own result code.
 */
namespace Quillmor.Core.Protocol.STCCMD;

/// <summary>Reply numbers of the older command list.</summary>
public enum GAME_SUB_RST : uint
{
    /// <summary>
    /// Replies reuse the number of their request in SUB_CTS_MSG, so 23 is both the card request and
    /// its reply.
    /// </summary>
    STC_GAMECMD_GET_PLAYERCARD = 23,
    STC_GAMECMD_GET_PLAYERCARD_NAME = 52,
    STC_GAMECMD_GET_PAY_SERIAL = 68,
    STC_GAMECMD_GET_GOLD_DEAL = 73,
    STC_GAMECMD_GET_SELF_GOLD_DEAL = 74,
    STC_GAMECMD_GET_WORLD_RES_CARD = 76,
    STC_GAMECMD_OPERATE_MOVE_CITY = 177,
    STC_GAMECMD_OPERATE_REGISTER_ACCOUNT = 184,
    STC_GAMECMD_OPERATE_BIND_DEVICE = 185,
    STC_GAMECMD_OPERATE_ADD_GOLD_DEAL = 190,
    STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET = 191,
    STC_GAMECMD_OPERATE_CANCEL_GOLD_DEAL = 192,
    STC_GAMECMD_RECHARGE_DIAMOND = 345,
    STC_GAMECMD_WORLD_RES_CLEAR = 351,
}

/// <summary>The older, fuller card of a player.</summary>
public struct STC_GAMECMD_GET_PLAYERCARD_T
{
    public enum_rst nRst1;
    public ulong nAccountID2;
    /// <summary>
    /// A constant is not part of an instance, yet it takes a number in the field names: len3, then
    /// szName4.
    /// </summary>
    public const int len3 = 32;
    public byte[] szName4;
    public uint nLevel5;
    public uint nVip6;
    public uint nSex7;
    public uint nHeadID8;
    public uint nPosX9;
    public uint nPosY10;
    public ulong nAllianceID11;
    public const int len12 = 32;
    public byte[] szAllianceName13;
    public uint nDevelopment14;
    /// <summary>
    /// One more than the 128 that STC_GAMECMD_GET_CHAR_ATB_T declares for its signature.
    /// </summary>
    public const int len15 = 129;
    public byte[] szSignature16;
    public uint nProtectTime17;
    public uint nLevelRank18;
    public uint nCityLevel19;
    public uint nProtectTimeEndTick20;
    public uint nInstanceWangzhe21;
    public uint nInstanceZhengzhan22;
    public uint nCup23;
    public byte bVipDisplay24;

    public enum enum_rst
    {
        RST_OK = 0,
        /// <summary>
        /// Positive here, while STC_GAMECMD_GET_PLAYER_CARD_T uses -1 for RST_NOCHAR, so a check
        /// for negative results misses it.
        /// </summary>
        RST_NOTEXIST = 1,
    }
}

/// <summary>The result of the older request to show or hide the VIP level, with the value now in force.</summary>
public struct STC_GAMECMD_OPERATE_SET_VIP_DISPLAY_T
{
    public enum_rst nRst1;
    public byte bVipDisplay2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_DB_ERR = -200,
        RST_SQL_ERR = -201,
    }
}
