/*
 * Sends the requests for technologies and applies the replies to TechMap, ResearchingTechMap and
 * ResearchWaitTechMap. An accepted research either starts at once or joins the waiting entries.
 * When a running one is cancelled or finishes, the same message can name the waiting entry that
 * takes its place, and Promote moves it across. Finished levels go through Reach, which redraws
 * the university window, so the queue maps must be up to date before it is called.
 */
using InstantResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DIRECT_RESEARCH_T.enum_rst;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESEARCH_T.enum_rst;

namespace Quillmor.Client.Research;

// Each request, followed by the handler of its reply. Other result codes show nothing.
public sealed partial class TechnologyManager
{
    public void GetTechInfo() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_TECHNOLOGY_T());

    /// <summary>A list that is shorter than its count leaves the levels as they were.</summary>
    public void GetTechInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        int count = reader.Read<STC_GAMECMD_GET_TECHNOLOGY_T>().nNum2;
        // The product is taken as a long, because a huge count could wrap round in an int and pass
        // the test. Bytes beyond the list are accepted here. The check stands before Clear, so a
        // refused list costs nothing.
        if (count < 0 || reader.Remaining < (long)count * Wire.SizeOf<TechnologyUnit>())
            return;
        TechMap.Clear();
        foreach (var unit in reader.Read<TechnologyUnit>(count))
            TechMap[unit.nExcelID1] = unit;
    }

    public void GetResearchingTech() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_RESEARCH_TE_T());

    /// <summary>Lists that do not match their counts exactly leave the queue empty.</summary>
    public void GetResearchingTechRst(byte[] body)
    {
        var reader = new WireReader(body);
        var reply = reader.Read<STC_GAMECMD_GET_RESEARCH_TE_T>();
        // A refusal returns before the maps are cleared, so the queue known so far stays.
        if (reply.nRst1 != STC_GAMECMD_GET_RESEARCH_TE_T.enum_rst.RST_OK)
            return;

        ResearchingTechMap.Clear();
        ResearchWaitTechMap.Clear();
        var (running, waiting) = (reply.nResearchingNum2, reply.nWaitNum3);
        // Both lists share one body, so their sizes are added up, as longs to keep large counts
        // from wrapping.
        long size = ((long)running * Wire.SizeOf<ResearchTimeEvent>()) + ((long)waiting * Wire.SizeOf<ResearchWaitUnit>());
        // The signs are tested apart from the sum, since a negative count could cancel out part of
        // the other list's size and still match.
        if (running >= 0 && waiting >= 0 && reader.Remaining == size)
        {
            // The running jobs come first in the body, so they must be read before the waiting
            // entries.
            foreach (var job in reader.Read<ResearchTimeEvent>(running))
                ResearchingTechMap[job.nEventID1] = job with { nLeftTime4 = (uint)DataConvert.Now + job.nLeftTime4 };
            foreach (var entry in reader.Read<ResearchWaitUnit>(waiting))
                ResearchWaitTechMap[entry.nID1] = entry;
        }

        // Also reached with an empty queue, which takes the badge off the university.
        CheckResearchPrompt();
    }

    public void ReqResearchTech(uint nExcelID) => TcpMsger.Request(new CTS_GAMECMD_RESEARCH_T { nExcelID3 = nExcelID });

    public void ReqResearchTechRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_RESEARCH_T>(body);
        // A full queue opens the VIP window and then leaves through the next check, without
        // spending anything.
        if (reply.nRst1 == Result.RST_WAIT_QUEUE_FULL)
            KelCmn.ShowLackVipWin(MB_TEXT.RESEARCH_QUEUE_IS_FULL.Text());
        if (reply.nRst1 != Result.RST_OK)
            return;

        // Spends the amounts that the server names, before the refresh that shows the new totals.
        CommonData.player_online_info.Spend(reply.nIron7, reply.nOil8, reply.nSilicon9, reply.nGold10);
        PlayerInfoManager.instance.RefreshPlayerDataUI();
        var (tech, level) = (reply.nExcelID4, reply.nLevel5);
        // A nonzero event id means that the research has started. With event id 0 and queue id 7
        // it is stored as waiting entry 7, without a time, as its clock starts only on promotion.
        if (reply.nEventID2 != 0)
            ResearchingTechMap.TryAdd(reply.nEventID2, Begun(reply.nEventID2, tech, level, reply.nTime6));
        else
            ResearchWaitTechMap.TryAdd(reply.nQueueID3, new() { nID1 = reply.nQueueID3, nExcelID2 = tech, nLevel3 = level });
        UniversityWin.Opened?.ChangePanel();
        CheckResearchPrompt();
        AdvanceGuide();
    }

    public void InstantResearchTech(uint nExcelID) =>
        TcpMsger.Request(new CTS_GAMECMD_DIRECT_RESEARCH_T { nExcelID3 = nExcelID });

    public void InstantResearchTechRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_DIRECT_RESEARCH_T>(body);
        if (reply.nRst1 == InstantResult.RST_LACK_DIAMOND)
            KelCmn.ShowRechargePromptWindow();
        if (reply.nRst1 != InstantResult.RST_OK)
            return;

        PlayerInfoManager.instance.SubDiamonds(reply.nDiamond4);
        // The queue maps are left alone, since an instant research never enters them.
        Reach(reply.nExcelID2, reply.nLevel3);
        AdvanceGuide();
        SoldierManager.instance.UploadArmyShadow();
    }

    public void CancelResearchTech(ulong nEventID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_TE_RESEARCH_T { nEventID3 = nEventID });

    /// <summary>The refund arrives afterwards, with the player's new totals.</summary>
    public void CancelResearchTechRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_CANCEL_TE_RESEARCH_T>(body);
        if (reply.nRst1 != STC_GAMECMD_CANCEL_TE_RESEARCH_T.enum_rst.RST_OK)
            return;
        ResearchingTechMap.Remove(reply.nEventID2);
        // Begun runs even if no successor was named; the job then has event id 0, and Promote
        // drops it.
        Promote(reply.nNewQueueID4, Begun(reply.nNewEventID3, reply.nNewExcelID6, reply.nNewLevel7, reply.nNewTime5));
        UniversityWin.Opened?.RefreshData();
        CheckResearchPrompt();
    }

    public void CancelWaitResearch(uint nQueueID) =>
        TcpMsger.Request(new CTS_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T { nQueueID3 = nQueueID });

    public void CancelWaitResearchRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T>(body);
        if (reply.nRst1 == STC_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T.enum_rst.RST_OK)
            ResearchWaitTechMap.Remove(reply.nQueueID2);
        // The window is redrawn after a refusal too, from the unchanged entries.
        UniversityWin.Opened?.RefreshData();
    }

    /// <summary>The server's notice that a research has finished.</summary>
    public void ResearchEnd(byte[] body)
    {
        var notice = Wire.Read<STC_GAMECMD_RESEARCH_TE_T>(body);
        ResearchingTechMap.Remove(notice.nEventID1);
        // The successor moves up before Reach redraws the window, so the list shows it as running
        // and no longer as waiting.
        Promote(notice.nNewQueueID5, Begun(notice.nNewEventID4, notice.nNewExcelID7, notice.nNewLevel8, notice.nNewTime6));
        Reach(notice.nExcelID2, notice.nLevel3);
        // Comes after Promote, so the badge shows the successor, or hides if there is none.
        CheckResearchPrompt();
        SoldierManager.instance.UploadArmyShadow();
    }

    /// <summary>
    /// Turns a duration into an end time and keeps the duration as the total: 300 seconds begun at
    /// clock 1,000 end at 1,300, with a total of 300.
    /// </summary>
    private static ResearchTimeEvent Begun(ulong eventId, uint tech, uint level, uint seconds) => new()
    {
        nEventID1 = eventId,
        nExcelID2 = tech,
        nLevel3 = level,
        nLeftTime4 = (uint)DataConvert.Now + seconds,
        nTotalTime5 = seconds,
    };

    /// <summary>Moves a waiting entry into the freed place, if the server named one by both of its ids.</summary>
    private static void Promote(uint queueId, ResearchTimeEvent job)
    {
        // An id of 0 stands for none. Both are needed: the event id is the key of the running job,
        // the queue id that of the entry to remove.
        if (queueId == 0 || job.nEventID1 == 0)
            return;
        // Overwrites a job already stored under this id, whereas the reply to a request keeps it
        // with TryAdd.
        ResearchingTechMap[job.nEventID1] = job;
        ResearchWaitTechMap.Remove(queueId);
    }

    /// <summary>
    /// Called only after an accepted reply has been entered in the maps, for a research begun or
    /// bought by the player and not for the server's notice of an end.
    /// </summary>
    private static void AdvanceGuide()
    {
        var guide = NewbieQuestManager.instance;
        guide.HideUIPromptArrow();
        guide.WhetherCompleteNowQuest();
        guide.GuildeCloseWindow();
    }

    /// <summary>
    /// Stores the level before the redraw, because the rows of the list look it up in TechMap.
    /// </summary>
    private void Reach(uint tech, uint level)
    {
        UpdateTechMap(tech, level);
        UniversityWin.Opened?.RefreshData();
        KelCmn.ShowPromptWindow(MB_TEXT.TECH_RESEARCH_OK, level, KelCmn.GetTechDescFromMb(tech).Name);
    }
}
