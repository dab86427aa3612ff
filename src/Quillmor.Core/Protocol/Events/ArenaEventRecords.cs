namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the player's arena-event score and the seconds until the event ends.</summary>
public struct CTS_GAMECMD_ACTIVITY_ARENA_GET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACTIVITY_ARENA_GET_STATUS;
}

/// <summary><c>nEndLeftTime3</c> is 0 while the event does not run.</summary>
public struct STC_GAMECMD_ACTIVITY_ARENA_GET_STATUS_T
{
    public enum_rst nRst1;
    public uint nScore2;
    public uint nEndLeftTime3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page of the running arena event's ranking.</summary>
public struct CTS_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Asks for a page of the last arena event's final ranking.</summary>
public struct CTS_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ActivityArenaRankPlayer"/>s, the asking player's own row first.</summary>
public struct STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <inheritdoc cref="STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T"/>
public struct STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T
{
    public STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T.enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;
}

/// <summary>One row of the arena-event ranking; rank 0 is an unranked player.</summary>
public struct ActivityArenaRankPlayer
{
    public uint nRank1;
    public ulong nAccountID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szGuildName7;
}
