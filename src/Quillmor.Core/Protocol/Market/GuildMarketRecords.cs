namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks the alliance for an amount of a resource.</summary>
public struct CTS_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL;
    public RESOURCE_TYPE nRequireResType3;
    public uint nRequireResNum4;
}

public struct STC_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        TODAY_REQUIRE_FULL = -1,
        REQUIRE_RES_NUM_TOO_MUCH = -2,
        REQUIRE_RES_TYPE_ERR = -3,
    }
}

/// <summary>Withdraws one's own request.</summary>
public struct CTS_GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL;
    public ulong nEventID3;
}

public struct STC_GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL_T
{
    public enum_rst nRst1;
    public ulong nEventID2;

    public enum enum_rst { RST_OK = 0, DEAL_NOT_EXISTS = -1 }
}

public struct STC_GAMECMD_GUILD_MARKET_RESOURCE_SYSTEM_CANCEL_DEAL_T
{
    public ulong nEventID1;
}

/// <summary>Sends caravans with what another member asked for.</summary>
public struct CTS_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_TRADE;
    public ulong nEventID3;
}

public struct STC_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        DEAL_NOT_EXISTS = -1,
        TOOL_NOT_ENOUGH = -2,
        SELF_TRADE = -3,
        NOT_ONE_GUILD = -4,
        RES_NOT_ENOUGH = -10,
    }
}

public struct STC_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_NOTIFY_T
{
    public ulong nEventID1;
}

public struct STC_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_MARCH_NOTIFY_T
{
    public ulong nEventID1;
    public MarketResourceTrade.march_enum nMarchType2;
}

/// <summary>One page of the alliance's requests.</summary>
public struct CTS_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_BROWSE;

    /// <summary><see cref="RESOURCE_TYPE.ALL"/> for any.</summary>
    public RESOURCE_TYPE nRequireResType3;

    /// <summary>Counted from 0.</summary>
    public uint nPage4;
    public uint nPageSize5;

    /// <summary>1 for the player's own requests alone.</summary>
    public byte bSelf6;
}

/// <summary>Followed by <c>nNum6</c> <see cref="GuildMarketResourceDeal_Browse"/>s.</summary>
public struct STC_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T
{
    public enum_rst nRst1;
    public uint nLeftToolNum2;

    /// <summary>The player's own requests that are still open.</summary>
    public uint nCurDealNum3;

    /// <summary>The player's own requests of today that were fulfilled.</summary>
    public uint nTradedNum4;

    /// <summary>Over all pages.</summary>
    public uint nTotalNum5;
    public uint nNum6;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Never sent.</summary>
public struct CTS_GAMECMD_GUILD_MARKET_RESOURCE_GET_DEAL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_GET_DEAL;
}

public struct STC_GAMECMD_GUILD_MARKET_RESOURCE_GET_DEAL_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>The caravans of the player's alliance trades, and those coming to the player.</summary>
public struct CTS_GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE;
}

/// <summary>Followed by <c>nNum2</c> <see cref="GuildMarketResourceTrade"/>s.</summary>
public struct STC_GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>One member's request.</summary>
public struct GuildMarketResourceDeal_Browse
{
    public ulong nEventID1;
    public ulong nCharID2;
    public RESOURCE_TYPE nRequireResType3;
    public uint nRequireResNum4;

    /// <summary>The viewer's leg, in seconds.</summary>
    public uint nTradeTime5;
    public const int Len6 = 32;
    public byte[] szName7;
}

/// <summary>The caravans that carry one request's goods. The client keeps the leg's end time in <c>nLeftTime8</c>.</summary>
public struct GuildMarketResourceTrade
{
    public ulong nEventID1;
    public ulong nTransactionID2;

    /// <summary>Whose caravans they are.</summary>
    public ulong nCharID3;
    public MarketResourceTrade.march_enum nMarchType4;
    public uint nToolNum5;
    public RESOURCE_TYPE nResType6;
    public uint nResNum7;
    public uint nLeftTime8;
    public uint nTotalTime9;
    public uint nHeadID10;
    public uint nObjHeadID11;
    public const int Len12 = 32;

    /// <summary>The other party, as <c>nCharID3</c> sees it.</summary>
    public byte[] Objname13;
}
