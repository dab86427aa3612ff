namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the garrison.</summary>
public struct CTS_GAMECMD_GET_WALL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_WALL;
}

/// <summary>Followed by <c>nNum4</c> <see cref="ArmyDeploy"/> records.</summary>
public struct STC_GAMECMD_GET_WALL_T
{
    public enum_rst nRst1;
    public byte bAutoSupply2;
    public byte bAutoUseAssist3;
    public int nNum4;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>Replaces the garrison with the <see cref="ArmyDeploy"/> records in <c>nArmyData5</c>.</summary>
public struct CTS_GAMECMD_CONFIG_WALL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CONFIG_WALL;
    public byte bAutoSupply3;
    public int nSize4;
    public byte[] nArmyData5 = [];
}

/// <summary>Whether the garrison was replaced.</summary>
public struct STC_GAMECMD_CONFIG_WALL_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ARMY_POS_TOO_MANY = -1,
        RST_ARMY_POS_ERR = -2,
        RST_REVERT_ERR = -3,
        RST_ARMY_NOT_ENOUGH = -4,
    }
}

/// <summary>Sets whether an ally's reinforcement takes over the defence when it arrives.</summary>
public struct CTS_GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST;
    public byte bAutoAssist3;
}

/// <summary>The setting that is now in force.</summary>
public struct STC_GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST_T
{
    public enum_rst nRst1;
    public byte bAutoAssist2;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}
