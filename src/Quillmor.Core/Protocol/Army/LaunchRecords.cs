namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Attacks a city, to plunder or to occupy it.</summary>
public struct CTS_GAMECMD_START_COMBAT_PVP_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_PVP;
    public uint nPosX3;
    public uint nPosY4;
    public PVP_TYPE nMode5;
    public int nSize6;
    public byte[] ArmyData7 = [];
}

/// <summary>Whether the attack has set out.</summary>
public struct STC_GAMECMD_START_COMBAT_PVP_T
{
    public enum_rst nRst1;
    public uint nMarchTime2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_OBJ_NOT_EXIST = -2,
        RST_ERR_ARMY_POSITION = -3,
        RST_MARCH_QUEUE_FULL = -4,
        RST_OBJ_IN_PROTECT = -5,
        RST_CAN_NOT_ATTACK_GUILD = -6,
        RST_OBJ_OCCUPIED_BY_SELF = -8,
        RST_OBJ_OCCUPIED_BY_ALLY = -9,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_CANNOT_ATTACK_OCCUPIER = -98,
        RST_CITY_OCCUPIED = -99,
        RST_SAME_IP = -100,
        RST_SAME_DEVICE_ID = -101,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>Marches on a resource field.</summary>
public struct CTS_GAMECMD_START_COMBAT_WORLDRES_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_WORLDRES;
    public uint nPosX3;
    public uint nPosY4;
    public int nSize5;
    public byte[] ArmyData6 = [];
}

/// <summary>Whether the gatherers have set out.</summary>
public struct STC_GAMECMD_START_COMBAT_WORLDRES_T
{
    public enum_rst nRst1;
    public uint nMarchTime2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_OBJ_NOT_EXIST = -2,
        RST_ERR_ARMY_POSITION = -3,
        RST_MARCH_QUEUE_FULL = -4,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_NODE_BESIEGED = -98,
        RST_CITY_OCCUPIED = -99,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>Marches against the occupier of an ally's city.</summary>
public struct CTS_GAMECMD_START_COMBAT_RESCUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_RESCUE;
    public uint nPosX3;
    public uint nPosY4;
    public ulong nObjID5;
    public int nSize6;
    public byte[] nArmyData7 = [];
}

/// <summary>Whether the rescue has set out. Its codes are numbered unlike those of the other marches.</summary>
public struct STC_GAMECMD_START_COMBAT_RESCUE_T
{
    public enum_rst nRst1;
    public uint nMarchTime2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_OCCUPIER_NOT_EXISTS = -2,
        RST_OBJ_NOT_EXIST = -3,
        RST_ERR_ARMY_POSITION = -4,
        RST_MARCH_QUEUE_FULL = -5,
        RST_OBJ_NOT_SAME_GUILD = -6,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_CITY_BESIEGE = -98,
        RST_CITY_OCCUPIED = -99,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>Sends reinforcements to an ally's city.</summary>
public struct CTS_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_ASSIST_DEFENDER;
    public ulong nObjID3;
    public int nSize4;
    public byte[] nArmyData5 = [];
}

/// <summary>Whether the reinforcements have set out.</summary>
public struct STC_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_OBJ_NOT_EXIST = -2,
        RST_ERR_ARMY_POSITION = -3,
        RST_MARCH_QUEUE_FULL = -4,
        RST_OBJ_NOT_SAME_GUILD = -6,
        RST_SELF = -7,
        RST_DEFENDER_FULL = -8,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_SELF_CANNOT_ASSIST = -20,
        RST_OBJ_CANNOT_ASSIST = -21,
        RST_CITY_OCCUPIED = -99,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>Attacks the own city's occupier: with own troops and both ids 0, or with the reinforcement they name.</summary>
public struct CTS_GAMECMD_START_COMBAT_COUNTER_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_COUNTER;
    public uint nID3;
    public ulong nAssistID4;
    public int nSize5;
    public byte[] ArmyData6 = [];
}

/// <summary>A success is followed at once by <see cref="STC_GAMECMD_COMBAT_RESULT_COUNTER_T"/>.</summary>
public struct STC_GAMECMD_START_COMBAT_COUNTER_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_OBJ_NOT_EXIST = -1,
        RST_NO_ARMY = -2,
        RST_ERR_ARMY_POSITION = -3,
        RST_ASSIT_NOT_EXISTS = -4,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_LOCK_ASSIST_FAIL = -11,
        RST_COST_ENERGY_FAIL = -200,
    }
}
