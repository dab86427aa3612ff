namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the player's tries left and the stages of the alliance's instance.</summary>
public struct CTS_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ELITE_CHALLENGE_STATUS;
}

/// <summary>Followed by <c>nStageStatusNum4</c> <see cref="EliteChallengeStageStatus"/>es: the stages to show.</summary>
public struct STC_GAMECMD_GET_ELITE_CHALLENGE_STATUS_T
{
    public enum_rst nRst1;
    public uint nLeftNum2;

    /// <summary>The tries bought today; the client does not read it.</summary>
    public uint nResetNum3;
    public uint nStageStatusNum4;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>One stage on the map: its enemy's full and remaining force, and whether it is cleared and its chest claimed.</summary>
public struct EliteChallengeStageStatus
{
    public uint nStage1;
    public uint nTotalForce2;
    public uint nLeftForce3;

    /// <summary>1 when the stage is cleared; any other value is not.</summary>
    public byte bFinished4;

    /// <summary>1 when the player has claimed the stage's chest; any other value is not.</summary>
    public byte bFetched5;
}

/// <summary>Claims the chest of a cleared stage.</summary>
public struct CTS_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FETCH_ELITE_CHALLENGE_AWARD;
    public uint nStage3;
}

public struct STC_GAMECMD_FETCH_ELITE_CHALLENGE_AWARD_T
{
    public enum_rst nRst1;
    public uint nStage2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_IN_GUILD = -1,
        RST_NOT_FINISHED = -2,
        RST_FETCHED = -3,
    }
}

/// <summary>Asks for the enemy that now stands on a stage.</summary>
public struct CTS_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO;
    public uint nStage3;
}

/// <summary>Followed by <c>nNumCombatArmyInfo3</c> <see cref="CombatArmyUnit"/>s, the stacks still standing.</summary>
public struct STC_GAMECMD_GET_ELITE_CHALLENGE_STAGE_INFO_T
{
    public enum_rst nRst1;
    public uint nStage2;
    public uint nNumCombatArmyInfo3;

    public enum enum_rst
    {
        RST_OK = 0,
        NOT_IN_GUILD = -1,
        RST_NO_LEVEL = -2,
    }
}

/// <summary>Buys one more try for today.</summary>
public struct CTS_GAMECMD_RESET_ELITE_CHALLENGE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RESET_ELITE_CHALLENGE;
}

public struct STC_GAMECMD_RESET_ELITE_CHALLENGE_T
{
    public enum_rst nRst1;

    /// <summary>The diamonds that the try cost.</summary>
    public uint nDiamond2;

    public enum enum_rst
    {
        RST_OK = 0,
        NO_RESET_NUM_LEFT = -1,
        DIAMOND_NOT_ENOUGH = -10,
    }
}

/// <summary>Attacks a stage with the deployed ships: <c>nArmyData5</c> holds <see cref="ArmyDeploy"/>s.</summary>
public struct CTS_GAMECMD_START_COMBAT_ELITECHALLENGE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_ELITECHALLENGE;
    public uint nStage3;
    public int nSize4;
    public byte[] nArmyData5 = [];
}

/// <summary>A success is followed by <see cref="STC_GAMECMD_COMBAT_RESULT_ELITECHALLENGE_T"/>.</summary>
public struct STC_GAMECMD_START_COMBAT_ELITECHALLENGE_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_LEVEL = -1,
        RST_NO_LEFT_NUM = -3,
        RST_NEED_ARMY = -4,
        RST_ERR_POSITION = -5,
        RST_NOT_IN_GUILD = -6,
        RST_ARMY_NOT_ENOUGH = -10,
        RST_ADD_TE_ERR = -11,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>Pushed after a successful attack; the rest of the message is the fight's log.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_ELITECHALLENGE_T
{
    public uint nStage1;
}
