namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>
/// Stores the player's arena defence: <c>nArmyData4</c> holds <see cref="ArmyDeploy"/>s back to back, and
/// <c>nSize3</c> counts their bytes, not the rows.
/// </summary>
public struct CTS_GAMECMD_UPLOAD_ARENA_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_UPLOAD_ARENA;
    public int nSize3;
    public byte[] nArmyData4 = [];
}

public struct STC_GAMECMD_UPLOAD_ARENA_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_ARMY = -1,
        RST_POS_TOO_MANY = -2,
        RST_ERR_POSITION = -3,
        RST_ARMY_NOT_ENOUGH = -4,
    }
}

/// <summary>Buys one challenge more, once the free ones are spent.</summary>
public struct CTS_GAMECMD_BUY_ARENA_FIGHT_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_BUY_ARENA_FIGHT;
}

/// <summary><c>nDiamond2</c> is what the try cost; the client takes it off the player's diamonds itself.</summary>
public struct STC_GAMECMD_BUY_ARENA_FIGHT_T
{
    public enum_rst nRst1;
    public uint nDiamond2;

    public enum enum_rst
    {
        RST_OK = 0,
        NOT_UPLOAD = -1,
        FREE_FIGHT_LEFT = -2,
        DIAMOND_NOT_ENOUGH = -10,
        BUY_FAIL = -11,
    }
}

/// <summary>Asks for the player's place on the ladder, the tries and the opponents on offer.</summary>
public struct CTS_GAMECMD_GET_ARENA_INFO_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ARENA_INFO;
}

/// <summary>Followed by <c>nNum10</c> <see cref="ArenaUnit"/>s: the opponents the player may challenge.</summary>
public struct STC_GAMECMD_GET_ARENA_INFO_T
{
    public enum_rst nRst1;
    public uint nRank2;
    public uint nTotalFightTimes3;
    public uint nLeftFightTimes4;
    public uint nBuyFightTimes5;

    /// <summary>Seconds left of the cool-down between challenges, 0 when none runs.</summary>
    public uint nFightLeftTime6;
    public uint nFightCD7;

    /// <summary>1 while the arena contest runs, whose points for a rank are multiplied by <c>Multiple9</c>.</summary>
    public byte EventOpen8;
    public uint Multiple9;
    public uint nNum10;

    public enum enum_rst { RST_OK = 0, NOT_UPLOAD = -1 }
}

/// <summary>Asks for the stored defence.</summary>
public struct CTS_GAMECMD_GET_ARENA_ARMY_DEPLOY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ARENA_ARMY_DEPLOY;
}

/// <summary>Followed by <c>nNum2</c> <see cref="ArmyDeploy"/>s, one for each cell of the stored defence.</summary>
public struct STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0, NOT_UPLOAD = -1 }
}

/// <summary>Asks for one page of the ladder, counted from 0.</summary>
public struct CTS_GAMECMD_GET_ARENA_LIST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ARENA_LIST;
    public uint nPage3;
    public uint nPageSize4;
}

/// <summary>Followed by <c>nNum3</c> <see cref="ArenaUnit"/>s in rank order; <c>TotalNum2</c> is the ladder's size.</summary>
public struct STC_GAMECMD_GET_ARENA_LIST_T
{
    public enum_rst nRst1;
    public uint TotalNum2;
    public uint nNum3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>One player of the ladder.</summary>
public struct ArenaUnit()
{
    public uint nRank1;
    public ulong nAccountID2;
    public const int Len3 = 32;
    public byte[] szName4 = [];
    public uint nLevel5;
    public uint nHeadID6;
    public uint nTotalArmyForce7;
}

/// <summary>Challenges one of the opponents on offer, by account.</summary>
public struct CTS_GAMECMD_START_COMBAT_ARENA_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_START_COMBAT_ARENA;
    public ulong nObjID3;
}

/// <summary>A success is followed by <see cref="STC_GAMECMD_COMBAT_RESULT_ARENA_T"/>.</summary>
public struct STC_GAMECMD_START_COMBAT_ARENA_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_UPLOAD = -1,
        RST_NO_LEFT_NUM = -2,
        RST_IN_CD = -3,
        RST_NOT_IN_FIGHT_LIST = -4,
        RST_ADD_TE_ERR = -10,
        RST_COST_ENERGY_FAIL = -200,
    }
}

/// <summary>The combat log of the challenge just fought.</summary>
public struct STC_GAMECMD_COMBAT_RESULT_ARENA_T()
{
    public int nCombatLogSize1;
    public byte[] Data2 = [];
}

/// <summary>Asks for the player's arena fights, newest first.</summary>
public struct CTS_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ARENA_COMBAT_LOG_ALL;
}

/// <summary>Followed by <c>nNum2</c> <see cref="ArenaCombatLog"/>s.</summary>
public struct STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T
{
    public enum_rst nRst1;
    public uint nNum2;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>One fight of the log: its line of text, its time and its combat log, each array as long as the field before.</summary>
public struct ArenaCombatLog()
{
    public uint nID1;

    /// <summary>Seconds since 1970 on the server's clock.</summary>
    public uint nTime2;
    public int nTextLen3;
    public byte[] Text4 = [];
    public int nCombatLogSize5;
    public byte[] CombatLog6 = [];
}
