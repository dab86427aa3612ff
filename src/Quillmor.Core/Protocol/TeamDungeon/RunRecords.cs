namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>The captain starts the team's run.</summary>
public struct CTS_GAMECMD_START_BURIED_TREASURE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_BURIED_TREASURE;
}

/// <summary>The answer to the captain, and the news to the other members.</summary>
public struct STC_GAMECMD_START_BURIED_TREASURE_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_LEADER = -1,
        RST_INSTANCE_START = -2,
        RST_PLAYER_NOT_READY = -3,
        RST_CHANGE_INSTANCE_STATUS = -10,
        RST_GEN_LEVEL_FAIL = -11,
    }
}

/// <summary>Asks where the run stands and what it has won.</summary>
public struct CTS_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS;
}

/// <summary>Followed by <c>nNum6</c> <see cref="BuriedTreasureLoot"/>s, one a level cleared.</summary>
public struct STC_GAMECMD_GET_BURIED_TREASURE_LEVEL_STATUS_T
{
    public enum_rst nRst1;

    /// <summary>Seconds until the fleet out fighting is back.</summary>
    public uint nMarchBackLeftTime2;

    /// <summary>A <see cref="BTInstanceStatus"/>: 1 the level waits, 2 a fight at it is on.</summary>
    public uint nInstanceStatus3;

    /// <summary>The current level, 1 to 5.</summary>
    public uint nLevel4;

    /// <summary>The force left to the current level's defenders.</summary>
    public uint nLeftArmyForce5;
    public int nNum6;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>What one level of a run gave.</summary>
public struct BuriedTreasureLoot
{
    public uint nLevel1;

    /// <summary>A <see cref="loot_type"/>.</summary>
    public uint nType2;

    /// <summary>The item or equipment id.</summary>
    public uint nExtData3;
    public uint nNum4;

    public enum loot_type : uint
    {
        loot_type_none = 0,
        loot_type_iron = 1,
        loot_type_oil = 2,
        loot_type_silicon = 3,
        loot_type_gold = 4,
        loot_type_diamond = 5,
        loot_type_item = 6,
        loot_type_exp = 7,
        loot_type_equip = 8,
    }
}

/// <summary>The captain sends one member's fleet against the current level.</summary>
public struct CTS_GAMECMD_START_COMBAT_BURIED_TREASURE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_BURIED_TREASURE;
    public ulong nObjID3;
}

/// <summary>A success is followed by the push <see cref="STC_GAMECMD_COMBAT_RESULT_BURIED_TREASURE_T"/>.</summary>
public struct STC_GAMECMD_START_COMBAT_BURIED_TREASURE_T
{
    public enum_rst nRst1;
    public ulong nObjID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_LEADER = -1,
        RST_INSTANCE_STATUS = -2,
        RST_OBJ_NOT_IN_TEAM = -3,
        RST_NO_ARMY_LEFT = -4,
        RST_CHG_INSTANCE_STATUS = -10,
        RST_ADD_TE = -11,
        RST_ADD_TE_1 = -12,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>A level fight is decided: whose fleet fought and what is left of it.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_BURIED_TREASURE_T
{
    public uint nCombatResult1;
    public uint nUseTime2;
    public ulong nObjID3;
    public uint nLeftArmyForce4;
}

/// <summary>The fleet that fought is back; when the run is over, why, and what each level gave.</summary>
public struct STC_GAMECMD_MARCH_BACK_BURIED_TREASURE_T()
{
    /// <summary>Not 0 once the run is over and the team is gone.</summary>
    public byte bDestroyed1;

    /// <summary>An <see cref="enum_rst"/>.</summary>
    public uint nDestroyReason2;
    public int nLootLen3;

    /// <summary>One piece a level, in order: kind*amount*id, the pieces apart by commas.</summary>
    public byte[] szLoot4 = [];

    public enum enum_rst : uint
    {
        destroy_reason_none = 0,
        destroy_reason_win = 1,
        destroy_reason_fail = 2,
    }
}

/// <summary>Asks for the log of the run's newest fight.</summary>
public struct CTS_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE;
}

public struct STC_GAMECMD_GET_COMBAT_LOG_BURIED_TREASURE_T()
{
    public enum_rst nRst1;
    public int nCombatLogSize2;
    public byte[] LogBuff3 = [];

    public enum enum_rst { RST_OK = 0, RST_NOT_EXISTS = -1 }
}
