namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Puts an amount of one resource up for an amount of another.</summary>
public struct CTS_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_MARKET_RESOURCE_ADD_DEAL;
    public RESOURCE_TYPE nResType3;
    public uint nResNum4;
    public RESOURCE_TYPE nRequireResType5;
    public uint nRequireResNum6;
}

public struct STC_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RES_TYPE_ERR = -1,
        REQUIRE_RES_TYPE_ERR = -2,
        BENEFIT_ERR = -3,
        TOOL_NOT_ENOUGH = -4,
        RES_SAME_TYPE = -5,
        DEL_RES_FAIL = -10,
    }
}

/// <summary>Withdraws one's own offer; its goods and caravans come back.</summary>
public struct CTS_GAMECMD_MARKET_RESOURCE_CANCEL_DEAL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_MARKET_RESOURCE_CANCEL_DEAL;
    public ulong nEventID3;
}

public struct STC_GAMECMD_MARKET_RESOURCE_CANCEL_DEAL_T
{
    public enum_rst nRst1;
    public ulong nEventID2;

    public enum enum_rst { RST_OK = 0, DEAL_NOT_EXISTS = -1 }
}

/// <summary>The server withdrew an offer that nobody took in time.</summary>
public struct STC_GAMECMD_MARKET_RESOURCE_SYSTEM_CANCEL_DEAL_T
{
    public ulong nEventID1;
}

/// <summary>Takes another commander's offer.</summary>
public struct CTS_GAMECMD_MARKET_RESOURCE_TRADE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_MARKET_RESOURCE_TRADE;
    public ulong nEventID3;
}

public struct STC_GAMECMD_MARKET_RESOURCE_TRADE_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        DEAL_NOT_EXISTS = -1,
        TOOL_NOT_ENOUGH = -2,
        SELF_TRADE = -3,
        RES_NOT_ENOUGH = -10,
    }
}

/// <summary>Somebody took one of the player's offers.</summary>
public struct STC_GAMECMD_MARKET_RESOURCE_TRADE_NOTIFY_T
{
    public ulong nEventID1;
}

/// <summary>Caravans of a trade turned or came home.</summary>
public struct STC_GAMECMD_MARKET_RESOURCE_TRADE_MARCH_NOTIFY_T
{
    public ulong nEventID1;
    public MarketResourceTrade.march_enum nMarchType2;
}

/// <summary>One page of the open offers.</summary>
public struct CTS_GAMECMD_MARKET_RESOURCE_BROWSE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_MARKET_RESOURCE_BROWSE;

    /// <summary><see cref="RESOURCE_TYPE.ALL"/> for any.</summary>
    public RESOURCE_TYPE nOfferResType3;
    public RESOURCE_TYPE nRequireResType4;

    /// <summary>Counted from 0.</summary>
    public uint nPage5;
    public uint nPageSize6;

    /// <summary>1 for the player's own offers alone.</summary>
    public byte bSelf7;
}

/// <summary>Followed by <c>nNum4</c> <see cref="MarketResourceDeal_Browse"/>s.</summary>
public struct STC_GAMECMD_MARKET_RESOURCE_BROWSE_T
{
    public enum_rst nRst1;

    /// <summary>The player's caravans that are free now.</summary>
    public uint nLeftToolNum2;

    /// <summary>Over all pages.</summary>
    public uint nTotalNum3;
    public int nNum4;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Never sent: the browse lists one's own offers too.</summary>
public struct CTS_GAMECMD_MARKET_RESOURCE_GET_DEAL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_MARKET_RESOURCE_GET_DEAL;
}

/// <summary>Followed by <c>nNum3</c> <see cref="MarketResourceDeal_Self"/>s.</summary>
public struct STC_GAMECMD_MARKET_RESOURCE_GET_DEAL_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>The player's trades whose caravans are on the road.</summary>
public struct CTS_GAMECMD_MARKET_RESOURCE_GET_TRADE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_MARKET_RESOURCE_GET_TRADE;
}

/// <summary>Followed by <c>nNum2</c> <see cref="MarketResourceTrade"/>s, one for each side of a trade.</summary>
public struct STC_GAMECMD_MARKET_RESOURCE_GET_TRADE_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>One open offer.</summary>
public struct MarketResourceDeal_Browse
{
    public ulong nEventID1;
    public ulong nAccountID2;
    public uint nToolNum3;
    public RESOURCE_TYPE nResType4;
    public uint nResNum5;
    public RESOURCE_TYPE nRequireResType6;
    public uint nRequireResNum7;

    /// <summary>Offered ÷ asked.</summary>
    public float fBenefit8;

    /// <summary>The viewer's leg, in seconds.</summary>
    public uint nTradeTime9;
}

/// <summary>One of the player's own open offers.</summary>
public struct MarketResourceDeal_Self
{
    public ulong nEventID1;
    public uint nToolNum2;
    public RESOURCE_TYPE nResType3;
    public uint nResNum4;
    public RESOURCE_TYPE nRequireResType5;
    public uint nRequireResNum6;
    public uint nLeftTime7;
}

/// <summary>One side of a trade: its owner's caravans. The <c>nObj</c> fields describe the other side.</summary>
public struct MarketResourceTrade
{
    public ulong nEventID1;
    public ulong nTransactionID2;
    public ulong nAccountID3;
    public march_enum nMarchType4;
    public uint nToolNum5;
    public RESOURCE_TYPE nResType6;
    public uint nResNum7;
    public uint nLeftTime8;
    public uint nTotalTime9;
    public uint nHeadID10;
    public uint nObjHeadID11;
    public RESOURCE_TYPE nObjResType12;
    public uint nObjResNum13;
    public uint nObjToolNum14;

    public enum march_enum : uint
    {
        NONE = 0,
        GO = 1,
        BACK = 2,
    }
}
