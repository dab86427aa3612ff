namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the login streak and the days whose reward can be claimed.</summary>
public struct CTS_GAMECMD_GET_ONLINE_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_ONLINE_QUEST;
}

/// <summary>
/// The streak: <see cref="OnlineQuest"/> records follow, then <see cref="OnlineQuestRecord"/> records, one for each day that
/// can be claimed.
/// </summary>
public struct STC_GAMECMD_GET_ONLINE_QUEST_T
{
    public enum_rst nRst1;
    public uint nNum2;
    public uint nRecordNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>The kind of the streak and its length in days.</summary>
public struct OnlineQuest
{
    public uint nType1;
    public uint nVal2;
}

/// <summary>A day of the streak, from 1, whose reward can be claimed.</summary>
public struct OnlineQuestRecord
{
    public uint nType1;
    public uint nVal2;
}

/// <summary>Claims the reward of one day of the streak.</summary>
public struct CTS_GAMECMD_FINISH_ONLINE_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FINISH_ONLINE_QUEST;
    public uint nType3;
    public uint nVal4;
}

/// <summary>The day paid, and the VIP level and points after it. The goods follow as notices.</summary>
public struct STC_GAMECMD_FINISH_ONLINE_QUEST_T
{
    public enum_rst nRst1;
    public uint nType2;
    public uint nVal3;
    public uint nVip4;
    public uint nVipPoint5;

    public enum enum_rst
    {
        RST_OK = 0,

        /// <summary>The day cannot be claimed now.</summary>
        RST_NOT_CLAIMABLE = -1,
    }
}
