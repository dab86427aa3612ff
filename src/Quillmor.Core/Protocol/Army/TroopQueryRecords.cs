namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the troops of an own march.</summary>
public struct CTS_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ARMY_DEPLOY_IN_MARCH;
    public ulong nEventID3;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ArmyDeploy"/> records.</summary>
public struct STC_GAMECMD_GET_ARMY_DEPLOY_IN_MARCH_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public uint nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -1,
    }
}

/// <summary>Asks for the troops of an own gathering army.</summary>
public struct CTS_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT;
    public uint nPosX3;
    public uint nPosY4;
    public COMBAT_TYPE nCombatType5;
}

/// <summary>Followed by <c>nNum4</c> <see cref="ArmyDeploy"/> records.</summary>
public struct STC_GAMECMD_GET_ARMY_DEPLOY_IN_COLLECT_T
{
    public enum_rst nRst1;
    public uint nPosX2;
    public uint nPosY3;
    public uint nNum4;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -1,
    }
}

/// <summary>Asks for the troops of a march coming at the player, hostile or not.</summary>
public struct CTS_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH;
    public ulong nEventID3;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ArmyDeploy"/> records.</summary>
public struct STC_GAMECMD_GET_ATTACKER_ARMY_DEPLOY_IN_MARCH_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public int nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_EVENT = -1,
    }
}

/// <summary>Asks for the troops of an own reinforcement.</summary>
public struct CTS_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY;
    public ulong nObjID3;
    public uint nID4;
}

/// <summary>Followed by <c>nNum2</c> <see cref="ArmyDeploy"/> records.</summary>
public struct STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_ARMY_DEPLOY_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_OBJ_NOT_EXIST = -1,
    }
}

/// <summary>Asks for the troops of a reinforcement in the player's city.</summary>
public struct CTS_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY;
    public ulong nDefenderID3;
    public uint nID4;
}

/// <summary>Followed by <c>nNum2</c> <see cref="ArmyDeploy"/> records.</summary>
public struct STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_ARMY_DEPLOY_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_OBJ_NOT_EXIST = -1,
    }
}
