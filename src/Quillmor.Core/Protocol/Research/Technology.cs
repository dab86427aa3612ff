namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>The level reached in one technology.</summary>
public struct TechnologyUnit
{
    public uint nExcelID1;
    public uint nLevel2;
}

/// <summary>A running research. <c>nLeftTime4</c> travels as the seconds left; the client keeps the end time in it.</summary>
public struct ResearchTimeEvent
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nLeftTime4;
    public uint nTotalTime5;
}

/// <summary>A research that waits, with the level that it will reach.</summary>
public struct ResearchWaitUnit
{
    public uint nID1;
    public uint nExcelID2;
    public uint nLevel3;
}

/// <summary>Asks for the levels reached.</summary>
public struct CTS_GAMECMD_GET_TECHNOLOGY_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_TECHNOLOGY;
}

/// <summary>Followed by <c>nNum2</c> <see cref="TechnologyUnit"/>s.</summary>
public struct STC_GAMECMD_GET_TECHNOLOGY_T
{
    public int nRst1;
    public int nNum2;
}

/// <summary>Asks for the running and the waiting researches.</summary>
public struct CTS_GAMECMD_GET_RESEARCH_TE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_RESEARCH_TE;
}

/// <summary>Followed by the <see cref="ResearchTimeEvent"/>s, then the <see cref="ResearchWaitUnit"/>s.</summary>
public struct STC_GAMECMD_GET_RESEARCH_TE_T
{
    public enum_rst nRst1;
    public int nResearchingNum2;
    public int nWaitNum3;

    public enum enum_rst { RST_OK = 0 }
}

/// <summary>Starts or queues a technology's next level.</summary>
public struct CTS_GAMECMD_RESEARCH_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_RESEARCH;
    public uint nExcelID3;
}

/// <summary>The research and what it cost. One that has to wait has a queue id and the event id 0.</summary>
public struct STC_GAMECMD_RESEARCH_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public uint nQueueID3;
    public uint nExcelID4;
    public uint nLevel5;
    public uint nTime6;
    public uint nIron7;
    public uint nOil8;
    public uint nSilicon9;
    public uint nGold10;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NO_TECH = -1,
        RST_UNIVERSITY_LEVEL = -2,
        RST_ALREADY_RESEARCH = -3,
        RST_WAIT_QUEUE_FULL = -10,
        RST_RES_NOT_ENOUGH = -20,
    }
}

/// <summary>A research has ended. The new ids name the waiting one that took its place, or are 0.</summary>
public struct STC_GAMECMD_RESEARCH_TE_T
{
    public ulong nEventID1;
    public uint nExcelID2;
    public uint nLevel3;
    public ulong nNewEventID4;
    public uint nNewQueueID5;
    public uint nNewTime6;
    public uint nNewExcelID7;
    public uint nNewLevel8;
}

/// <summary>Cancels the running research.</summary>
public struct CTS_GAMECMD_CANCEL_TE_RESEARCH_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_TE_RESEARCH;
    public ulong nEventID3;
}

/// <summary>The new ids name the waiting research that took the cancelled one's place, or are 0.</summary>
public struct STC_GAMECMD_CANCEL_TE_RESEARCH_T
{
    public enum_rst nRst1;
    public ulong nEventID2;
    public ulong nNewEventID3;
    public uint nNewQueueID4;
    public uint nNewTime5;
    public uint nNewExcelID6;
    public uint nNewLevel7;

    public enum enum_rst { RST_OK = 0, RST_NO_EVENT = -1 }
}

/// <summary>Takes a waiting research out of the queue.</summary>
public struct CTS_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE;
    public uint nQueueID3;
}

/// <summary>The entry that left the queue.</summary>
public struct STC_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T
{
    public enum_rst nRst1;
    public uint nQueueID2;

    public enum enum_rst { RST_OK = 0, RST_NO_EVENT = -1 }
}

/// <summary>Buys a technology's next level for diamonds.</summary>
public struct CTS_GAMECMD_DIRECT_RESEARCH_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_DIRECT_RESEARCH;
    public uint nExcelID3;
}

/// <summary>The level now reached, and its price.</summary>
public struct STC_GAMECMD_DIRECT_RESEARCH_T
{
    public enum_rst nRst1;
    public uint nExcelID2;
    public uint nLevel3;
    public uint nDiamond4;

    public enum enum_rst { RST_OK = 0, RST_LACK_DIAMOND = -10 }
}
