namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>How many times the player has donated one resource today, as the server counts.</summary>
public struct GuildResDonationUnit
{
    public uint nResType1;
    public uint nTimes2;
}

/// <summary>Asks for the alliance's level, its technologies and the player's donation counts.</summary>
public struct CTS_GAMECMD_GET_GUILD_TECH_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_GUILD_TECH;
}

/// <summary>
/// Followed by <c>nGuildTechUnitNum4</c> <see cref="GuildTechUnit"/>s and then <c>nResDonationNum5</c>
/// <see cref="GuildResDonationUnit"/>s.
/// </summary>
public struct STC_GAMECMD_GET_GUILD_TECH_T
{
    public enum_rst nRst1;
    public uint nGuildLevel2;
    public uint nGuildDev3;
    public uint nGuildTechUnitNum4;
    public uint nResDonationNum5;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Donates to the alliance's level, with the resource or with diamonds (1).</summary>
public struct CTS_GAMECMD_GUILD_DONATE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GUILD_DONATE;
    public uint nResType3;
    public byte bUseDiamond4;
}

/// <summary>Followed by <c>nItemUnitNum9</c> <see cref="ItemUnit"/>s, the rewards. Only the cost that was paid is filled.</summary>
public struct STC_GAMECMD_GUILD_DONATE_T
{
    public enum_rst nRst1;
    public uint nResType2;
    public byte bUseDiamond3;
    public uint nDevAdd4;
    public uint nDevCur5;
    public uint nLevelCur6;
    public uint nResCost7;
    public uint nDiamond8;
    public int nItemUnitNum9;

    public enum enum_rst
    {
        RST_OK = 0,
        NOT_IN_GUILD = -1,
        DONATE_TIMES_FULL = -2,
        ALLIANCE_TOP_LEVEL = -3,
        ADD_ITEM_FAIL = -10,
        DIAMOND_NOT_ENOUGH = -20,

        /// <summary>Answered by the local server, and shown by no client.</summary>
        RES_NOT_ENOUGH = -21,
        UNKNOWN_RESOURCE = -30,
    }
}

/// <summary>Donates to one technology, with the resource or with diamonds (1).</summary>
public struct CTS_GAMECMD_GUILD_DONATE_TECH_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GUILD_DONATE_TECH;
    public uint nResType3;
    public uint nExcelID4;
    public byte bUseDiamond5;
}

/// <summary>Followed by <c>nItemUnitNum10</c> <see cref="ItemUnit"/>s, the rewards.</summary>
public struct STC_GAMECMD_GUILD_DONATE_TECH_T
{
    public enum_rst nRst1;
    public uint nResType2;
    public uint nExcelID3;
    public byte bUseDiamond4;
    public uint nDevAdd5;
    public uint nDevCur6;
    public uint nLevelCur7;
    public uint nResCost8;
    public uint nDiamond9;
    public uint nItemUnitNum10;

    public enum enum_rst
    {
        RST_OK = 0,
        NOT_IN_GUILD = -1,
        DONATE_TIMES_FULL = -2,
        GUILD_LEVEL_LOW = -10,
        ADD_ITEM_FAIL = -11,
        DIAMOND_NOT_ENOUGH = -20,
        RES_NOT_ENOUGH = -21,

        /// <summary>Answered by the local server, and shown by no client.</summary>
        UNKNOWN_RESOURCE = -30,
        UNKNOWN_TECH = -31,
    }
}
