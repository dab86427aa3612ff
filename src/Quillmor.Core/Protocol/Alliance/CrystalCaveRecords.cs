namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>One crystal cave: its level, who holds it (0 for its guards) and the garrisons' bonus.</summary>
public struct GlobalMine
{
    public uint nID1;
    public uint nLevel2;
    public ulong nGuildID3;

    /// <summary>The server's own state of the cave; the client keeps it and gives it no meaning.</summary>
    public uint nStatus4;
    public float fAtkBuf5;
    public float fDefBuf6;
    public const int Len7 = 32;
    public byte[] szGuildName8;
}

/// <summary>One garrisoned defence position of a cave, 1 to 5.</summary>
public struct GlobalMinePlayer
{
    public ulong nCharID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nHeadID4;
    public uint nPosition5;
    public uint nArmyForce6;

    /// <summary>The crystals that this garrison has earned.</summary>
    public uint nAwardItemNum7;
}

/// <summary>Asks which cave the player's garrison stands in.</summary>
public struct CTS_GAMECMD_GLOBAL_MINE_GET_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GLOBAL_MINE_GET_STATUS;
}

/// <summary><c>nID3</c> is the cave of the player's garrison, 0 for none.</summary>
public struct STC_GAMECMD_GLOBAL_MINE_GET_STATUS_T
{
    public enum_rst nRst1;

    /// <summary>The seconds until the contest closes; the client does not read it.</summary>
    public uint nLeftTime2;
    public uint nID3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Asks for the caves.</summary>
public struct CTS_GAMECMD_GLOBAL_MINE_GET_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GLOBAL_MINE_GET_LIST;
}

/// <summary>Followed by <c>nNum4</c> <see cref="GlobalMine"/>s.</summary>
public struct STC_GAMECMD_GLOBAL_MINE_GET_LIST_T
{
    public enum_rst nRst1;
    public uint nRegenMineLeftTime2;
    public uint nRefreshBufLeftTime3;
    public uint nNum4;

    public enum enum_rst { RST_OK = 0, RST_ACTIVITY_CLOSED = -1 }
}

/// <summary>Asks for the garrison of one cave.</summary>
public struct CTS_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST;
    public uint nID3;
}

/// <summary>Followed by <c>nNum8</c> <see cref="GlobalMinePlayer"/>s.</summary>
public struct STC_GAMECMD_GLOBAL_MINE_GET_DEFENDER_LIST_T
{
    public enum_rst nRst1;
    public int nID2;
    public uint nAwardLeftTime3;
    public ulong nGuildID4;
    public const int Len5 = 32;
    public byte[] szGuildName6;

    /// <summary>The client reads the level from the cave's own record.</summary>
    public uint nMineLevel7;
    public uint nNum8;

    public enum enum_rst { RST_OK = 0, RST_ACTIVITY_CLOSED = -1 }
}

/// <summary>Asks for the ships that stand on one position of a cave.</summary>
public struct CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY;
    public uint nID3;
    public uint nPosition4;
}

/// <summary>Followed by <c>nNum8</c> <see cref="ArmyDeploy"/>s.</summary>
public struct STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_T
{
    public enum_rst nRst1;
    public uint nID2;
    public uint nPosition3;
    public ulong nCharID4;
    public uint nArmyForce5;
    public const int Len6 = 32;
    public byte[] szName7;
    public uint nNum8;

    public enum enum_rst { RST_OK = 0, RST_ACTIVITY_CLOSED = -1 }
}

/// <summary>Asks for the guards of a cave that no alliance holds.</summary>
public struct CTS_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC;
    public uint nID3;
}

/// <summary>Followed by <c>nNum4</c> <see cref="ArmyDeploy"/>s.</summary>
public struct STC_GAMECMD_GLOBAL_MINE_GET_ARMY_DEPLOY_NPC_T
{
    public enum_rst nRst1;
    public uint nID2;
    public uint nArmyForce3;
    public uint nNum4;

    public enum enum_rst { RST_OK = 0, RST_ACTIVITY_CLOSED = -1 }
}

/// <summary>The garrisons have been sent home. It has no fields.</summary>
public struct STC_GAMECMD_GLOBAL_MINE_ARMY_RECALL_NOTIFY_T;

/// <summary>Attacks a cave; the server picks which of its defenders fight.</summary>
public struct CTS_GAMECMD_START_COMBAT_GLOBAL_MINE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_GLOBAL_MINE;
    public uint nID3;
    public int nSize4;
    public byte[] nArmyData5 = [];
}

/// <summary>A success is followed by <see cref="STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T"/>.</summary>
public struct STC_GAMECMD_START_COMBAT_GLOBAL_MINE_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ACTIVITY_CLOSED = -1,
        RST_NO_GUILD = -2,
        RST_IN_SAME_GUILD = -3,
        RST_NO_ARMY = -4,
        RST_ERR_ARMY_POSITION = -5,
        RST_MARCH_QUEUE_FULL = -6,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_ADD_EVENT_ERR_1 = -11,
        RST_ADD_EVENT_ERR_2 = -12,
        RST_GUILD_HAVE_MINE = -20,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>With <c>nNoCombatReason1</c> 0 the rest of the body is the fight's log.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_GLOBAL_MINE_T
{
    public enum_reason nNoCombatReason1;

    public enum enum_reason : uint
    {
        reason_none = 0,
        reason_activity_closed = 1,
        reason_no_guild = 2,
        reason_self_guild = 3,
        reason_obj_not_exists = 4,
    }
}

/// <summary>Takes the player's garrison home from a position.</summary>
public struct CTS_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RECALL_ARMY_GLOBAL_MINE;
    public uint nID3;
    public uint nPosition4;
}

public struct STC_GAMECMD_RECALL_ARMY_GLOBAL_MINE_T
{
    public enum_rst nRst1;
    public uint nID2;
    public uint nPosition3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_IN_COMBAT = -10,
        RST_NOT_SELF_GUILD = -11,
        RST_NOT_EXISTS = -20,
        RST_ADD_ARMY_FAIL = -21,
        RST_INIT_ERR = -30,
    }
}

/// <summary>Replaces the ships on the player's own position.</summary>
public struct CTS_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE;
    public uint nID3;
    public uint nPosition4;
    public int nSize5;
    public byte[] nArmyData6 = [];
}

public struct STC_GAMECMD_CHANGE_ARMY_DEPLOY_GLOBAL_MINE_T
{
    public enum_rst nRst1;
    public uint nID2;
    public uint nPosition3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_ERR_ARMY_POSITION = -2,
        RST_IN_COMBAT = -10,
        RST_NOT_SELF = -11,
        RST_ADD_ARMY_FAIL = -12,
        RST_ARMY_NOT_ENOUGH = -13,
    }
}

/// <summary>Garrisons an empty position of the alliance's cave.</summary>
public struct CTS_GAMECMD_DEFEND_GLOBAL_MINE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DEFEND_GLOBAL_MINE;
    public uint nID3;
    public uint nPosition4;
    public int nSize5;
    public byte[] nArmyData6 = [];
}

public struct STC_GAMECMD_DEFEND_GLOBAL_MINE_T
{
    public enum_rst nRst1;
    public uint nID2;
    public uint nPosition3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_ERR_ARMY_POSITION = -2,
        RST_ERR_POSITION = -3,
        RST_NOT_SELF_GUILD = -4,
        RST_POSITION_OCCUPIED = -5,
        RST_IN_COMBAT = -10,
        RST_OCCUPIED_ONE = -11,
        RST_ARMY_NOT_ENOUGH = -13,
    }
}

/// <summary>A fight at the cave that the player garrisons.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_NOTIFY_GLOBAL_MINE_T
{
    /// <summary>The result that says the garrison was beaten out.</summary>
    public const uint GarrisonBeaten = 1;

    public uint nCombatResult1;
}
