namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the player's develop points and the seconds until the develop event ends.</summary>
public struct CTS_GAMECMD_ACTIVITY_DEVELOP_GET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_GET_STATUS;
}

/// <summary><c>nEndLeftTime3</c> is 0 while the event does not run.</summary>
public struct STC_GAMECMD_ACTIVITY_DEVELOP_GET_STATUS_T
{
    public enum_rst nRst1;
    public uint nScore2;
    public uint nEndLeftTime3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page of the running develop event's ranking.</summary>
public struct CTS_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Asks for a page of the last develop event's final ranking.</summary>
public struct CTS_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>
/// Followed by <c>nNum3</c> <see cref="ActivityDevelopRankPlayer"/>s, the asking player's own row first.
/// </summary>
public struct STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <inheritdoc cref="STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T"/>
public struct STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T
{
    public STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T.enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;
}

/// <summary>One row of the develop ranking; rank 0 is an unranked player.</summary>
public struct ActivityDevelopRankPlayer
{
    public uint nRank1;
    public ulong nAccountID2;
    public uint nScore3;
    public const int Len4 = 32;
    public byte[] szName5;
    public const int Len6 = 32;
    public byte[] szGuildName7;
}

/// <summary>The develop event has begun. Nothing follows the header.</summary>
public struct STC_GAMECMD_ACTIVITY_DEVELOP_BEGIN_NOTIFY_T;

/// <summary>The develop event has ended. Nothing follows the header.</summary>
public struct STC_GAMECMD_ACTIVITY_DEVELOP_END_NOTIFY_T;
