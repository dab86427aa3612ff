namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the player's grail points in the Pirate Crisis and the seconds until it ends.</summary>
public struct CTS_GAMECMD_CUP_WAR_GET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CUP_WAR_GET_STATUS;
}

/// <summary><c>nEndLeftTime3</c> is 0 while the Pirate Crisis does not run; <c>nScore2</c> is then the last period's.</summary>
public struct STC_GAMECMD_CUP_WAR_GET_STATUS_T
{
    public enum_rst nRst1;
    public uint nScore2;
    public uint nEndLeftTime3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page of the pirate cities that stand on the map, counted from 0.</summary>
public struct CTS_GAMECMD_CUP_WAR_GET_CITY_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CUP_WAR_GET_CITY_LIST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="CupWarCityListUnit"/>s; <c>nTotalNum2</c> counts all that stand.</summary>
public struct STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the pirate city on a tile.</summary>
public struct CTS_GAMECMD_CUP_WAR_GET_CITY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CUP_WAR_GET_CITY;
    public uint nPosX3;
    public uint nPosY4;
}

/// <summary>The pirate city on one tile, followed by <c>nArmyDeployNum9</c> <see cref="CombatArmyUnit"/>s of its defenders.</summary>
public struct STC_GAMECMD_CUP_WAR_GET_CITY_T
{
    public enum_rst nRst1;
    public const int Len2 = 33;
    public byte[] szName3;
    public uint nPosX4;
    public uint nPosY5;
    public uint nLevel6;
    public uint nArmyForce7;
    public uint nTotalForce8;
    public uint nArmyDeployNum9;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_EXIST = -1,
    }
}

/// <summary>One pirate city of the list.</summary>
public struct CupWarCityListUnit
{
    public const int Len1 = 33;
    public byte[] szName2;
    public uint nPosX3;
    public uint nPosY4;
    public uint nLevel5;
    public uint nArmyForce6;
    public uint nTotalArmyForce7;
}

/// <summary>Asks for a page of the running period's alliance board.</summary>
public struct CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CUP_WAR_GET_RANK_GUILD;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Asks for a page of the running period's personal board.</summary>
public struct CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CUP_WAR_GET_RANK_PLAYER;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Asks for a page of the last period's alliance board.</summary>
public struct CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Asks for a page of the last period's personal board.</summary>
public struct CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>
/// Followed by <c>nNum3</c> <see cref="CupWarRankGuild"/>s: the asker's alliance first when it is on the board, then the page.
/// </summary>
public struct STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public int nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Followed by <c>nNum3</c> <see cref="CupWarRankPlayer"/>s: the asker first when they are on the board, then the page.</summary>
public struct STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T
{
    public STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T.enum_rst nRst1;
    public uint nTotalNum2;
    public int nNum3;
}

/// <inheritdoc cref="STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T"/>
public struct STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T
{
    public STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T.enum_rst nRst1;
    public uint nTotalNum2;
    public int nNum3;
}

/// <inheritdoc cref="STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T"/>
public struct STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T
{
    public STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T.enum_rst nRst1;
    public uint nTotalNum2;
    public int nNum3;
}

/// <summary>One alliance of a Pirate Crisis board; rank 0 is the asker's alliance, unranked.</summary>
public struct CupWarRankGuild
{
    public uint nRank1;
    public ulong nGuildID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szLeaderName7;
}

/// <summary>One player of a Pirate Crisis board; rank 0 is the asker, unranked.</summary>
public struct CupWarRankPlayer
{
    public uint nRank1;
    public ulong nAccountID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szGuildName7;
}
