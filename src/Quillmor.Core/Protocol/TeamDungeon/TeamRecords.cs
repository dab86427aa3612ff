namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Where a member stands in a team's run.</summary>
public enum BTMemberStatus : uint
{
    /// <summary>No fleet placed yet.</summary>
    NotDeployed = 0,
    Deployed = 1,

    /// <summary>The run has started and the fleet is at home in it.</summary>
    Ready = 2,

    /// <summary>The fleet is out fighting a level.</summary>
    InBattle = 3,
}

/// <summary>Where a team's run stands.</summary>
public enum BTInstanceStatus : uint
{
    /// <summary>The team is forming, or there is none.</summary>
    Forming = 0,
    Running = 1,

    /// <summary>Running, with a fleet out fighting.</summary>
    Fighting = 2,
}

/// <summary>Asks for the members of a team.</summary>
public struct CTS_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_BURIED_TREASURE_TEAM_DATA;
    public ulong nInstanceID3;
}

/// <summary>Followed by <c>nNum4</c> <see cref="BuriedTreasureTeam"/>s, the members in order.</summary>
public struct STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T
{
    public enum_rst nRst1;

    /// <summary>The captain.</summary>
    public ulong nCreatorID2;

    /// <summary>Seconds until a forming team's time runs out.</summary>
    public uint nEndLeftTime3;
    public uint nNum4;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>A member of a team.</summary>
public struct BuriedTreasureTeam
{
    public ulong nAccountID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nLevel4;
    public uint nHeadID5;

    /// <summary>A <see cref="BTMemberStatus"/>.</summary>
    public uint nStatus6;
    public uint nArmyForce7;
    public uint nLeftArmyForce8;
    public const int Len9 = 32;
    public byte[] szGuildName10;
}

/// <summary>The captain of a forming team sends a member away.</summary>
public struct CTS_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BURIED_TREASURE_KICK_PLAYER;
    public ulong nObjID3;
}

/// <summary>The answer to the captain, and the news to the members and to the one sent away.</summary>
public struct STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T
{
    public enum_rst nRst1;
    public ulong nObjID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_LEADER = -1,
        RST_INSTANCE_START = -2,
        RST_NOT_IN_TEAM = -3,
        RST_EXIT_FAIL = -10,
    }
}

/// <summary>Places the player's fleet in the team: <c>ArmyBuff4</c> holds <see cref="ArmyDeploy"/>s, <c>nSize3</c> bytes.</summary>
public struct CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BURIED_TREASURE_CONFIG_ARMY;
    public int nSize3;
    public byte[] ArmyBuff4 = [];
}

/// <summary>The answer to the one who placed, and the news to the other members.</summary>
public struct STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T
{
    public enum_rst nRst1;

    /// <summary>Whose fleet was placed.</summary>
    public ulong nAccountID2;
    public uint nArmyForce3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_IN_INSTANCE = -1,
        RST_INSTANCE_START = -2,
        RST_ARMY_POS_ERR = -3,
        RST_REVERT_ARMY_FAIL = -10,
        RST_ARMY_NOT_ENOUGH = -11,
        RST_CHANGE_ARMY_DEPLOY = -12,
    }
}

/// <summary>Asks for the fleet that a member placed.</summary>
public struct CTS_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY;
    public ulong nObjID3;
}

/// <summary>Followed by <c>nNum6</c> <see cref="ArmyDeploy"/>s, what is left of the member's fleet.</summary>
public struct STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T
{
    public enum_rst nRst1;
    public ulong nObjID2;
    public const int Len3 = 32;
    public byte[] szObjName4;
    public uint nLeftArmyForce5;
    public int nNum6;

    public enum enum_rst { RST_OK = 0, RST_NO_IN_TEAM = -1 }
}

/// <summary>Asks for the defenders left at the team's current level.</summary>
public struct CTS_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY;
}

/// <summary>Followed by <c>nNum3</c> <see cref="CombatArmyUnit"/>s.</summary>
public struct STC_GAMECMD_GET_BURIED_TREASURE_DEFENDER_ARMY_T
{
    public enum_rst nRst1;

    /// <summary>The level, counted from 1.</summary>
    public uint Level2;
    public int nNum3;

    public enum enum_rst { RST_OK = 0 }
}
