namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the player's own dungeon status.</summary>
public struct CTS_GAMECMD_GET_BURIED_TREASURE_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_BURIED_TREASURE_STATUS;
}

/// <summary>The player's place in the dungeon: the team, the progress and the tries.</summary>
public struct STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T
{
    public enum_rst nRst1;

    /// <summary>The player's team, 0 for none.</summary>
    public ulong nInstanceID2;

    /// <summary>The highest stage cleared; the stages up to one past it are open.</summary>
    public uint nMaxStage3;

    /// <summary>The player's own member status, a <see cref="BTMemberStatus"/>.</summary>
    public uint nStatus4;
    public uint nLeftNum5;
    public uint nResetNum6;
    public uint nStage7;
    public uint nLevel8;

    /// <summary>The team's run, a <see cref="BTInstanceStatus"/>.</summary>
    public uint nInstanceStatus9;

    /// <summary>The team's captain.</summary>
    public ulong nCreatorID10;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks for the teams of a stage.</summary>
public struct CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_BURIED_TREASURE_LIST;
    public uint nStage3;
}

/// <summary>Followed by <c>nNum2</c> <see cref="BuriedTreasureList"/>s.</summary>
public struct STC_GAMECMD_GET_BURIED_TREASURE_LIST_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>A team in a stage's list.</summary>
public struct BuriedTreasureList
{
    public ulong nInstanceID1;
    public uint nPlayerNum2;

    /// <summary>0 while the team is forming and takes members; anything else once its run has begun.</summary>
    public uint nStatus3;
    public uint nTeamArmyForce4;
    public const int Len5 = 32;
    public byte[] szLeaderName6;
}

/// <summary>Makes a new team on a stage, with the player as its captain.</summary>
public struct CTS_GAMECMD_CREATE_BURIED_TREASURE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CREATE_BURIED_TREASURE;
    public uint nStage3;
}

public struct STC_GAMECMD_CREATE_BURIED_TREASURE_T
{
    public enum_rst nRst1;
    public ulong nInstanceID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_IN_INSTANCE = -1001,
        RST_STAGE_TOO_BIG = -1002,
        RST_NO_LEFT_NUM = -1003,
        RST_INSTANCE_NOT_EXISTS = -1010,
        RST_TEAM_FULL = -1011,
        RST_INSTANCE_START = -1012,
        RST_CREATE_FAIL = -10,
        RST_CHANGE_PLAYER_INFO = -11,
    }
}

/// <summary>Joins a forming team.</summary>
public struct CTS_GAMECMD_JOIN_BURIED_TREASURE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_JOIN_BURIED_TREASURE;
    public ulong nInstanceID3;
}

/// <summary>The answer to the one who joined, and the news to the members already in the team.</summary>
public struct STC_GAMECMD_JOIN_BURIED_TREASURE_T
{
    public enum_rst nRst1;

    /// <summary>Who joined.</summary>
    public ulong nAccountID2;
    public ulong nInstanceID3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_IN_INSTANCE = -1001,
        RST_STAGE_TOO_BIG = -1002,
        RST_NO_LEFT_NUM = -1003,
        RST_INSTANCE_NOT_EXISTS = -1010,
        RST_TEAM_FULL = -1011,
        RST_INSTANCE_START = -1012,
        RST_NEED_CREATE = -1,
        RST_TEAM_FULL_1 = -10,
        RST_CHANGE_PLAYER_INFO = -11,
    }
}

/// <summary>Leaves the team: <c>bForceExit3</c> 1 from a started run, 0 from the room.</summary>
public struct CTS_GAMECMD_EXIT_BURIED_TREASURE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_EXIT_BURIED_TREASURE;
    public byte bForceExit3;
}

/// <summary>The answer to the one who left, and the news to the members who stay.</summary>
public struct STC_GAMECMD_EXIT_BURIED_TREASURE_T
{
    public enum_rst nRst1;

    /// <summary>Who left.</summary>
    public ulong PlayerID2;

    /// <summary>The new captain when the captain left, else 0.</summary>
    public ulong NewLeader3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_IN_INSTANCE = -1,
        RST_IN_COMBAT = -2,
        RST_START = -3,
        RST_CHANGE_PLAYER_INFO = -10,
        RST_REVERT_ARMY = -11,
        RST_HEAL_HURT_ARMY = -12,
        RST_CHANGE_PLAYER_NUM = -20,
        RST_DESTROY_INSTANCE = -30,
        RST_CHANGE_LEADER = -40,
    }
}

/// <summary>The news that the player's team is gone.</summary>
public struct STC_GAMECMD_DESTROY_BURIED_TREASURE_T
{
    public enum_rst nRst1;

    public enum enum_rst { RST_OK = 0, RST_IN_COMBAT = -1, RST_EXIT_FAIL = -10 }
}

/// <summary>Gives the day's tries back: <c>bUseDiamond3</c> 1 pays in diamonds, 0 with the reset item.</summary>
public struct CTS_GAMECMD_RESET_BURIED_TREASURE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RESET_BURIED_TREASURE;
    public byte bUseDiamond3;
}

/// <summary>Followed by <c>nNum4</c> <see cref="ItemUnit"/>s, the items spent, when no diamonds were.</summary>
public struct STC_GAMECMD_RESET_BURIED_TREASURE_T
{
    public enum_rst nRst1;
    public byte bUseDiamond2;
    public uint nDiamond3;
    public uint nNum4;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_HAVE_LEFT_NUM = -1,
        RST_NO_RESET_NUM = -2,
        RST_ITEM_NOT_ENOUGH = -10,
        RST_RESET_FAIL = -11,
        RST_DIAMOND_NOT_ENOUGH = -20,
    }
}
