namespace Quillmor.Client.Quests;

// The guide quest: the server names one commander or building quest at a time, which the bar over the city shows.
partial class QuestManager
{
    private const uint CharGuide = (uint)QUEST_TYPE.CHAR, BuildingGuide = (uint)QUEST_TYPE.BUILD;

    /// <summary>The guide quest on show; all zero until the first.</summary>
    public GuideQuestInfo now_quest_info { get; private set; }

    public GuideQuestBar? guide_quest_bar { get; set; }

    /// <summary>Asks for the guide quest while the server counts the guide quests as not over.</summary>
    public void GetGuideQuest()
    {
        if (CommonData.player_online_info.UIGuideID == 0)
            TcpMsger.SendLogicData(new CTS_GAMECMD_GET_NEXT_GUIDE_QUEST_T());
    }

    public void GetGuideQuestRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_GET_NEXT_GUIDE_QUEST_T>(body);
        if (!TaskManager.instance.WhetherFinishNewbieQuest())
            return;

        if (!Tables.GuideQuestInfo_Map.TryGetValue(reply.nID1, out var guide))
        {
            guide_quest_bar?.HideBar();
            return;
        }

        string? text = guide.QuestType switch
        {
            BuildingGuide => Tables.GetBuildingQuestFromMb((int)guide.SubType, (int)guide.Target).Desc,
            CharGuide => Tables.GetCharQuestFromMb((int)guide.SubType, (int)guide.Target, (int)guide.AppendTarget).Desc,
            _ => null,
        };
        if (guide.QuestType is not (BuildingGuide or CharGuide))
            return;

        now_quest_info = guide;
        guide_quest_bar?.ShowBar(text ?? "");
    }

    /// <summary>Opens the quest book at the guide quest's tab, and at its detail once the lists are in.</summary>
    public void OpenGuideQuestWin()
    {
        if (now_quest_info.ID == 0 || QuestWin.OpenWindow() is not { } book)
            return;

        if (now_quest_info.QuestType == BuildingGuide)
            book.ShowBuildingQuestPanel = true;
        else if (now_quest_info.QuestType == CharGuide)
            book.ShowBuildingCharPanel = true;
        else
            return;

        book.quest_info = now_quest_info;
    }
}
