namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for a page, counted from 0, of the championship's running season's alliance board.</summary>
public struct CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ChampionshipRankGuild"/>s, the asker's alliance's row first when it has one; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page, counted from 0, of the championship's running season's personal board.</summary>
public struct CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ChampionshipRankPlayer"/>s, the asker's own row first; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page, counted from 0, of the championship's last season's alliance board.</summary>
public struct CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ChampionshipRankGuild"/>s, the asker's alliance's row first when it has one; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page, counted from 0, of the championship's last season's personal board.</summary>
public struct CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ChampionshipRankPlayer"/>s, the asker's own row first; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the own championship score and the seconds left in the season.</summary>
public struct CTS_GAMECMD_CHAMPIONSHIP_GET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_STATUS;
}

/// <summary><c>nEndLeftTime3</c> is 0 between seasons, when <c>nScore2</c> is the score of the season that ended.</summary>
public struct STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T
{
    public enum_rst nRst1;
    public uint nScore2;
    public uint nEndLeftTime3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>One alliance of a championship board; rank 0 is an alliance without a place.</summary>
public struct ChampionshipRankGuild
{
    public uint nRank1;
    public ulong nGuildID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szLeaderName7;
}

/// <summary>One player of a championship board; rank 0 is a player without a place.</summary>
public struct ChampionshipRankPlayer
{
    public uint nRank1;
    public ulong nAccountID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szGuildName7;
}
