namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the tries left and the furthest level won.</summary>
public struct CTS_GAMECMD_GET_VICTOR_PATH_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_VICTOR_PATH_STATUS;
}

/// <summary>Followed by <c>nNum6</c> <see cref="VictorPathStageStar"/>s, which the client does not read.</summary>
public struct STC_GAMECMD_GET_VICTOR_PATH_STATUS_T
{
    public enum_rst nRst1;
    public uint nLeftNum2;
    public uint nResetNum3;

    /// <summary>The stage of the furthest level won, 0 before the first win.</summary>
    public uint nStage4;

    /// <summary>That level; 18 when the stage is finished.</summary>
    public uint nLevel5;
    public uint nNum6;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>The stars of one stage.</summary>
public struct VictorPathStageStar
{
    public uint nStage1;
    public uint nStar2;
}

/// <summary>Asks for the stars of the levels won in one stage.</summary>
public struct CTS_GAMECMD_GET_VICTOR_PATH_STAR_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_VICTOR_PATH_STAR;
    public uint nStage3;
}

/// <summary>Followed by <c>nNum3</c> <see cref="VictorPathLevelStar"/>s: the levels won, each with its best stars.</summary>
public struct STC_GAMECMD_GET_VICTOR_PATH_STAR_T
{
    public enum_rst nRst1;
    public uint nStage2;
    public int nNum3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>A level won, and its best stars.</summary>
public struct VictorPathLevelStar
{
    public uint nLevel1;
    public uint nStar2;
}

/// <summary>Asks for the stars of the whole campaign.</summary>
public struct CTS_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_VICTOR_PATH_TOTAL_STAR;
}

public struct STC_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T
{
    public enum_rst nRst1;
    public uint nTotalStar2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Gives the tries back, for the reset item or for diamonds.</summary>
public struct CTS_GAMECMD_RESET_VICTOR_PATH_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RESET_VICTOR_PATH;
    public byte bUseDiamond3;
}

/// <summary>Followed by <c>nNum4</c> <see cref="ItemUnit"/>s, the items spent, when no diamonds were.</summary>
public struct STC_GAMECMD_RESET_VICTOR_PATH_T
{
    public enum_rst nRst1;
    public byte bUseDiamond2;
    public uint nDiamond3;
    public uint nNum4;

    public enum enum_rst
    {
        RST_OK = 0,
        LEFT_NUM_NOT_0 = -1,
        RESET_NUM_0 = -2,
        ITEM_NOT_ENOUGH = -10,
        RESET_FAIL = -11,
    }
}

/// <summary>Fights a level with the deployed ships: <c>nArmyData6</c> holds <see cref="ArmyDeploy"/>s.</summary>
public struct CTS_GAMECMD_START_COMBAT_VICTORPATH_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_VICTORPATH;
    public uint nStage3;
    public uint nLevel4;
    public int nSize5;
    public byte[] nArmyData6 = [];
}

/// <summary>A success is followed by <see cref="STC_GAMECMD_COMBAT_RESULT_VICTORPATH_T"/>.</summary>
public struct STC_GAMECMD_START_COMBAT_VICTORPATH_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_LEVEL = -1,
        RST_CANNOT_ATTACK = -2,
        RST_NO_LEFT_NUM = -3,
        RST_NEED_ARMY = -4,
        RST_ERR_POSITION = -5,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_ADD_TE_ERR = -11,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>The stars of a fight, followed by its combat log up to the end of the message.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_VICTORPATH_T
{
    public uint nStar1;
}
