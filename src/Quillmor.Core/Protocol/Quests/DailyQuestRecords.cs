namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for today's daily quests.</summary>
public struct CTS_GAMECMD_GET_DAILY_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_DAILY_QUEST;
}

/// <summary>Today's daily quests and counts; <see cref="DailyQuest"/> records follow.</summary>
public struct STC_GAMECMD_GET_DAILY_QUEST_T
{
    public enum_rst nRst1;

    /// <summary>1 while a reward of any kind of quest waits to be claimed.</summary>
    public byte bCanFetch2;

    /// <summary>Quests accepted today, against the day's quota.</summary>
    public int nUsedNum3;
    public int nResetNum4;
    public int nNum5;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>One daily quest on offer, named by its type and star grade.</summary>
public struct DailyQuest
{
    public uint nType1;
    public uint nStar2;
    public uint nCurVal3;
    public byte bFinished4;
    public byte bAccepted5;
}

/// <summary>Claims the reward of the accepted daily quest.</summary>
public struct CTS_GAMECMD_FINISH_DAILY_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FINISH_DAILY_QUEST;
}

public struct STC_GAMECMD_FINISH_DAILY_QUEST_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_FINISH = -1,
        RST_ADD_ITEM_FAIL = -2,
        RST_UPDATE_QUEST_FAIL = -10,
    }
}

/// <summary>Takes on the offered daily quest of that type.</summary>
public struct CTS_GAMECMD_ACCEPT_DAILY_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ACCEPT_DAILY_QUEST;
    public uint nType3;
}

public struct STC_GAMECMD_ACCEPT_DAILY_QUEST_T
{
    public enum_rst nRst1;
    public uint nType2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_ACCEPTED = -1,
        RST_NO_FREE_TIMES = -2,

        /// <summary>No quest of that type is on offer.</summary>
        RST_NO_SUCH_QUEST = -3,
    }
}

/// <summary>Draws new daily quests, for diamonds.</summary>
public struct CTS_GAMECMD_REFRESH_DAILY_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_REFRESH_DAILY_QUEST;
}

/// <summary>The diamonds that a refresh charged; the client takes them off itself.</summary>
public struct STC_GAMECMD_REFRESH_DAILY_QUEST_T
{
    public enum_rst nRst1;
    public uint nPrice2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_REWARD_NOT_FETCH = -1,
        RST_DIAMOND_NOT_ENOUGH = -2,
    }
}

/// <summary>Gives back the day's quota of daily quests, for diamonds.</summary>
public struct CTS_GAMECMD_RESET_DAILY_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RESET_DAILY_QUEST;
}

/// <summary>The diamonds that a reset charged; the client takes them off itself.</summary>
public struct STC_GAMECMD_RESET_DAILY_QUEST_T
{
    public enum_rst nRst1;
    public uint nPrice2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_REWARD_NOT_FETCH = -1,
        RST_FREE_TIMES_LEFT = -2,
        RST_DIAMOND_NOT_ENOUGH = -3,
        RST_NO_RESET_TIMES_LEFT = -4,
    }
}

/// <summary>Gives up the accepted daily quest.</summary>
public struct CTS_GAMECMD_ABANDON_DAILY_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_ABANDON_DAILY_QUEST;
}

public struct STC_GAMECMD_ABANDON_DAILY_QUEST_T
{
    public enum_rst nRst1;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_REWARD_NOT_FETCH = -1,
        RST_NO_ACCEPTED_QUEST = -2,
        RST_REFRESH_FAIL = -3,
    }
}

/// <summary>Finishes the accepted daily quest at once and pays it, for diamonds.</summary>
public struct CTS_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DIRECT_FINISH_DAILY_QUEST;
}

/// <summary>The diamonds that a direct finish charged; the client takes them off itself.</summary>
public struct STC_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T
{
    public enum_rst nRst1;
    public uint nPrice2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_ACCEPT = -1,
        RST_FINISHED = -2,
        RST_DIAMOND_NOT_ENOUGH = -3,
        RST_FINISH_FAIL = -4,
        RST_AWARD_FAIL = -5,
        RST_DB_ERR = -200,
        RST_SQL_ERR = -201,
    }
}

/// <summary>Daily quests that have just reached their target; <see cref="FinishedDailyQuest"/> records follow.</summary>
public struct STC_GAMECMD_NEW_FINISHED_DAILY_QUEST_T
{
    public uint nNum1;
}

public struct FinishedDailyQuest
{
    public uint nType1;
    public uint nStar2;
    public uint nCurVal3;
}
