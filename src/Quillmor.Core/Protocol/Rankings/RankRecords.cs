namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for a page, counted from 0, of the board of the total force of every ship.</summary>
public struct CTS_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RANK_TOTAL_ARMY_FORCE;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="RankArmyForceUnit"/>s, the asker's own row first; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page, counted from 0, of the board of the campaign stars.</summary>
public struct CTS_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RANK_VICTOR_PATH_STAR;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="RankVictorPathStarUnit"/>s, the asker's own row first; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page, counted from 0, of the board of the force of the strongest fleet.</summary>
public struct CTS_GAMECMD_GET_RANK_ARMY_FORCE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RANK_ARMY_FORCE;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="RankArmyForceUnit"/>s, the asker's own row first; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_GET_RANK_ARMY_FORCE_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page, counted from 0, of the board of the force sunk over all time.</summary>
public struct CTS_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RANK_KILLED_FORCE_ALL;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="RankKilledArmyForceUnit"/>s, the asker's own row first when it is theirs; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page, counted from 0, of the board of the force sunk this week.</summary>
public struct CTS_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="RankKilledArmyForceUnit"/>s, the asker's own row first when it is theirs; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for a page, counted from 0, of the board of the force sunk last week.</summary>
public struct CTS_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="RankKilledArmyForceUnit"/>s, the asker's own row first when it is theirs; <c>nTotalNum2</c> counts the whole board.</summary>
public struct STC_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T
{
    public enum_rst nRst1;
    public uint nTotalNum2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Asks for the leader of every board.</summary>
public struct CTS_GAMECMD_GET_RANK_ALL_CHAMPION_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RANK_ALL_CHAMPION;
}

/// <summary>Followed by <c>nNum2</c> <see cref="RankChampion"/>s.</summary>
public struct STC_GAMECMD_GET_RANK_ALL_CHAMPION_T
{
    public enum_rst nRst1;
    public int nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>One row of a force board: the total force on one, the strongest fleet's on the other.</summary>
public struct RankArmyForceUnit
{
    public uint nRank1;
    public const int Len2 = 32;
    public byte[] szName3;
    public const int Len4 = 32;
    public byte[] szGuildName5;
    public uint nLevel6;
    public uint nArmyForce7;
    public ulong nAccountID8;
}

/// <summary>One row of the campaign board.</summary>
public struct RankVictorPathStarUnit
{
    public uint nRank1;
    public const int Len2 = 32;
    public byte[] szName3;
    public const int Len4 = 32;
    public byte[] szGuildName5;
    public uint nLevel6;
    public uint nStar7;
    public ulong nAccountID8;
}

/// <summary>One row of a board of force sunk; rank 0 is a player without a place.</summary>
public struct RankKilledArmyForceUnit
{
    public uint nRank1;
    public const int Len2 = 32;
    public byte[] szName3;
    public const int Len4 = 32;
    public byte[] szGuildName5;
    public uint nLevel6;
    public ulong nKilledArmyForce7;
    public ulong nCharID8;
}

/// <summary>The leader of one board.</summary>
public struct RankChampion
{
    public enum_type nType1;
    public ulong nCharID2;
    public const int Len3 = 32;
    public byte[] szName4;
    public ulong nData5;

    public enum enum_type : uint
    {
        rank_total_army_force = 1,
        rank_victor_path_star = 2,
        rank_army_force = 3,
        rank_killed_force_all = 4,
        rank_killed_force_this_week = 5,
        rank_killed_force_last_week = 6,
    }
}
