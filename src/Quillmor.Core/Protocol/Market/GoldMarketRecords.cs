/*
 * Carries the gold market's traffic: requests in the first namespace, replies and the offer row in
 * the second. An offer is tied together by its transaction id, which adding returns, the lists
 * repeat, and buying or cancelling sends back. Requests fill in their own command codes, while
 * replies begin directly with the result. Each reply has its own enum, so -1 is RST_TOO_MANY when
 * adding but RST_DEAL_NOT_EXISTS when buying or cancelling.
 */
namespace Quillmor.Core.Protocol.CTSCMD
{
    /// <summary>One page of the gold offers.</summary>
    public struct CTS_GAMECMD_GET_GOLD_DEAL_T()
    {
        public byte nCmd1 = Wire.GameCommand;
        public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_GET_GOLD_DEAL;

        /// <summary>Counted from 0.</summary>
        public uint nPage3;
        /// <summary>
        /// With a page size of 10, page 0 covers the first ten offers and page 2 starts at the
        /// twenty-first.
        /// </summary>
        public uint nPageSize4;
    }

    /// <summary>
    /// Takes no page, so the reply has a row count but neither a page number nor a total.
    /// </summary>
    public struct CTS_GAMECMD_GET_SELF_GOLD_DEAL_T()
    {
        public byte nCmd1 = Wire.GameCommand;
        public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_GET_SELF_GOLD_DEAL;
    }

    public struct CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL_T()
    {
        public byte nCmd1 = Wire.GameCommand;
        public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL;
        public uint nGold3;
        public uint nPrice4;
    }

    public struct CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T()
    {
        public byte nCmd1 = Wire.GameCommand;
        public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET;
        /// <summary>
        /// Identifies the offer by GoldMarketDeal_T.nTransactionID1; an id of 0 marks an empty row
        /// and names no offer.
        /// </summary>
        public ulong nTransactionID3;
        public uint nMoneyType4;
    }

    public struct CTS_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T()
    {
        public byte nCmd1 = Wire.GameCommand;
        public SUB_CTS_MSG nGameCmd2 = SUB_CTS_MSG.CTS_GAMECMD_OPERATE_CANCEL_GOLD_DEAL;
        public ulong nTransactionID3;
    }
}

namespace Quillmor.Core.Protocol.STCCMD
{
    /// <summary>Followed by <c>nNum4</c> <see cref="GoldMarketDeal_T"/>s.</summary>
    public struct STC_GAMECMD_GET_GOLD_DEAL_T
    {
        public enum_rst nRst1;
        public uint nPage2;
        public uint nTotalNum3;
        /// <summary>
        /// Read this many rows after the record, not nTotalNum3.
        /// </summary>
        public uint nNum4;

        public enum enum_rst { RST_OK = 0, RST_DB_ERR = -200, RST_SQL_ERR = -201 }
    }

    /// <summary>Followed by <c>nNum2</c> <see cref="GoldMarketDeal_T"/>s.</summary>
    public struct STC_GAMECMD_GET_SELF_GOLD_DEAL_T
    {
        public enum_rst nRst1;
        public uint nNum2;

        public enum enum_rst { RST_OK = 0, RST_DB_ERR = -200, RST_SQL_ERR = -201 }
    }

    public struct STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T
    {
        public enum_rst nRst1;
        public uint nGold2;
        /// <summary>
        /// Keep this id to cancel the offer later, as the cancel request carries nothing else to
        /// identify it.
        /// </summary>
        public ulong nTransactionID3;

        public enum enum_rst
        {
            RST_OK = 0,
            RST_TOO_MANY = -1,
            RST_LEVEL_LOW = -2,
            RST_GOLD_NOT_ENOUGH = -3,
            RST_ADD_DEAL_ERR = -4,
            RST_GOLD_0 = -10,
            RST_DB_EXE_ERR = -100,
            RST_SELECT_INTO = -101,
            RST_VALUE_OVERFLOW = -102,
            RST_DEADLOCK = -103,
            RST_DB_ERR = -200,
            RST_SQL_ERR = -201,
        }
    }

    public struct STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T
    {
        public enum_rst nRst1;
        /// <summary>
        /// The enum has separate codes for too few diamonds (-10) and too few crystals (-11), and
        /// -20 for an error in the money type.
        /// </summary>
        public uint nMoneyType2;
        public uint nTotalPrice3;
        public uint nGold4;

        public enum enum_rst
        {
            RST_OK = 0,
            RST_DEAL_NOT_EXISTS = -1,
            RST_CANNOT_BUY_SELF = -2,
            RST_LEVEL_TOO_LOW = -3,
            RST_DEAL_DEL_ERR = -4,
            RST_DEL_MONEY_ERR = -5,
            RST_ADD_BUYER_MAIL_ERR = -6,
            RST_ADD_SELLER_MAIL_ERR = -7,
            RST_DIAMOND_NOT_ENOUGH = -10,
            RST_CRYSTAL_NOT_ENOUGH = -11,
            RST_MONEY_TYPE_ERR = -20,
            RST_DB_EXE_ERR = -100,
            RST_SELECT_INTO = -101,
            RST_VALUE_OVERFLOW = -102,
            RST_DEADLOCK = -103,
            RST_DB_ERR = -200,
            RST_SQL_ERR = -201,
        }
    }

    public struct STC_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T
    {
        public enum_rst nRst1;
        public uint nGold2;

        public enum enum_rst
        {
            RST_OK = 0,
            RST_DEAL_NOT_EXISTS = -1,
            /// <summary>
            /// A refusal distinct from a missing offer, so don't treat each failed cancel as proof
            /// that the offer is gone.
            /// </summary>
            RST_CANCEL_INTERVAL = -2,
            RST_ADD_GOLD_FAIL = -3,
            RST_DB_ERR = -200,
            RST_SQL_ERR = -201,
        }
    }

    /// <summary>One gold offer. A record whose id is 0 stands for an empty row.</summary>
    public struct GoldMarketDeal_T
    {
        /// <summary>
        /// Check this for 0 before showing a row: the row count can include empty ones.
        /// </summary>
        public ulong nTransactionID1;
        public uint nGold2;
        public uint nPrice3;
        public uint nTotalPrice4;
        public ulong nAccountID5;
    }
}
