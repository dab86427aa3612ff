namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>Asks for the commander's quests.</summary>
public struct CTS_GAMECMD_GET_CHAR_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_CHAR_QUEST;
}

/// <summary>The commander's quests; <see cref="CharQuest"/> records follow.</summary>
public struct STC_GAMECMD_GET_CHAR_QUEST_T
{
    public enum_rst nRst1;

    /// <summary>1 while a reward of any kind of quest waits to be claimed.</summary>
    public byte CanFetch2;
    public int nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>A commander quest, named by its type, target and additional target.</summary>
public struct CharQuest
{
    public uint nType1;
    public uint nVal2;
    public uint nExtVal3;
    public byte bFinished4;
}

/// <summary>Claims the reward of the finished commander quest of that type.</summary>
public struct CTS_GAMECMD_FINISH_CHAR_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FINISH_CHAR_QUEST;
    public uint nType3;
}

/// <summary>Whether the claim was paid; the goods follow as notices.</summary>
public struct STC_GAMECMD_FINISH_CHAR_QUEST_T
{
    public enum_rst nRst1;
    public uint nType2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_FINISH = -1,
        RST_ADD_ITEM_FAIL = -2,
        RST_UPDATE_QUEST_FAIL = -10,
    }
}

/// <summary>Asks for the building quests.</summary>
public struct CTS_GAMECMD_GET_BUILDING_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_GET_BUILDING_QUEST;
}

/// <summary>The building quests; <see cref="BuildingQuest"/> records follow.</summary>
public struct STC_GAMECMD_GET_BUILDING_QUEST_T
{
    public enum_rst nRst1;

    /// <summary>1 while a reward of any kind of quest waits to be claimed.</summary>
    public byte bCanFetch2;
    public int nNum3;

    public enum enum_rst
    {
        RST_OK = 0,
    }
}

/// <summary>A building quest: one kind of building and the level to reach.</summary>
public struct BuildingQuest
{
    public uint nBuildingID1;
    public uint nVal2;
    public byte bFinished3;
}

/// <summary>Claims the reward of the finished quest of that building kind.</summary>
public struct CTS_GAMECMD_FINISH_BUILDING_QUEST_T()
{
    public byte nCmd1 = Wire.GameCommand;
    public GAME_MSG nGameCmd2 = GAME_MSG.GAMECMD_FINISH_BUILDING_QUEST;
    public uint nBuildingID3;
}

/// <summary>Whether the claim was paid; the goods follow as notices.</summary>
public struct STC_GAMECMD_FINISH_BUILDING_QUEST_T
{
    public enum_rst nRst1;
    public uint nBuildingID2;

    public enum enum_rst
    {
        RST_OK = 0,
        RST_NOT_FINISH = -1,
        RST_ADD_ITEM_FAIL = -2,
        RST_UPDATE_QUEST_FAIL = -10,
    }
}

/// <summary>How many quests are finished and not yet claimed; the client awaits it after login and reads no more of it.</summary>
public struct STC_GAMECMD_GET_FINISHED_QUEST_NUM_T
{
    public int nRst1;
    public uint nNum2;
}

/// <summary>Commander quests that have just been finished; <see cref="FinishedCharQuest"/> records follow.</summary>
public struct STC_GAMECMD_NEW_FINISHED_CHAR_QUEST_T
{
    public uint nNum1;
}

public struct FinishedCharQuest
{
    public uint nType1;
    public uint nVal2;
    public uint nExtVal3;
}

/// <summary>Building quests that have just been finished; <see cref="FinishedBuildingQuest"/> records follow.</summary>
public struct STC_GAMECMD_NEW_FINISHED_BUILDING_QUEST_T
{
    public uint nNum1;
}

public struct FinishedBuildingQuest
{
    public uint nBuildingID1;
    public uint nVal2;
}
