/*
 * Runs the daily quests as request and reply pairs: a method sends a request, and the matching Rst
 * method reads the reply's bytes. ReqDailyQuestRst rebuilds the list, the counts and the taken
 * quest from the server's answer, while NewDailyQuestFinish patches them in place. Claims and paid
 * finishes share claim_daily_quest, which carries the quest from the request to the reward banner.
 * Paid replies go through Pay, which books the charge the server reports.
 */
using ClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FINISH_DAILY_QUEST_T.enum_rst;
using ResetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_DAILY_QUEST_T.enum_rst;

namespace Quillmor.Client.Quests;

// The daily quests: one taken at a time, up to the day's quota. Every step that succeeds asks for the whole list again.
partial class QuestManager
{
    public List<DailyQuest> DailyQuestList { get; } = [];
    public int DailyFinishNum { get; private set; }
    public int DailyUsedNumToday { get; private set; }
    public bool IsAcceptDailyQuest { get; private set; }
    /// <summary>
    /// Meaningful while IsAcceptDailyQuest is true. A new list clears that flag but leaves this
    /// value, so an earlier quest can remain here.
    /// </summary>
    public DailyQuest AcceptedDailyQuest { get; private set; }
    /// <summary>
    /// The quest whose reward ShowDailyReward will name. It has to be set by the time a claim or
    /// paid finish is answered, since those requests do not name a quest.
    /// </summary>
    public DailyQuest claim_daily_quest { get; set; }

    public static DailyQuestDescInfo DailyConfig => Tables.DailyQuestDesc_Info;

    /// <summary>The diamonds that finishing the taken quest at once costs: its stars times the price of one.</summary>
    public int FinishNowPrice => (int)AcceptedDailyQuest.nStar2 * DailyConfig.FinishDailyQuestCost;

    public void ReqDailyQuest(bool bShowLoading) => Ask(new CTS_GAMECMD_GET_DAILY_QUEST_T(), bShowLoading);

    public void ReqDailyQuestRst(byte[] body)
    {
        if (ReadList<STC_GAMECMD_GET_DAILY_QUEST_T, DailyQuest>(body, head => head.nRst1 == 0, head => head.nNum5)
            is ({ } head, { } quests))
        {
            // Counts and flag restart with the list, since the loop only adds to them. A failed or
            // short reply skips this block and leaves the earlier state whole.
            DailyQuestList.Clear();
            (DailyFinishNum, DailyUsedNumToday, IsAcceptDailyQuest) = (0, head.nUsedNum3, false);
            // The mark is shared with the commander and building lists, whose replies set it too,
            // so the latest list reply decides it.
            can_claim_quest = head.bCanFetch2 == 1;
            foreach (var quest in quests)
            {
                if (quest.bFinished4 == 1)
                    DailyFinishNum++;
                if (quest.bAccepted5 == 1)
                    (IsAcceptDailyQuest, AcceptedDailyQuest) = (true, quest);
                DailyQuestList.Add(quest);
            }
        }

        // Runs after a failed reply as well; otherwise a full refresh would wait for its third
        // reply and never redraw the book.
        CountListReply();
    }

    public void AcceptDailyQuest(DailyQuest sDailyQuest) =>
        TcpMsger.Request(new CTS_GAMECMD_ACCEPT_DAILY_QUEST_T { nType3 = sDailyQuest.nType1 });

    public void AcceptDailyQuestRst(byte[] body)
    {
        if (IsOk<STC_GAMECMD_ACCEPT_DAILY_QUEST_T>(body))
            ReqDailyQuest(bShowLoading: true);
    }

    public void ClaimDailyQuest(DailyQuest sDailyQuest)
    {
        TcpMsger.Request(new CTS_GAMECMD_FINISH_DAILY_QUEST_T());
        // Kept for the reply, which brings a result but is not asked for the quest: the banner and
        // the paid finish offered on RST_NOT_FINISH both rely on it.
        claim_daily_quest = sDailyQuest;
    }

    public void ClaimDailyQuestRst(byte[] body)
    {
        switch (Wire.Read<STC_GAMECMD_FINISH_DAILY_QUEST_T>(body).nRst1)
        {
            case ClaimResult.RST_OK:
                ReqDailyQuest(bShowLoading: false);
                // Reads the stored quest and the tables, so it need not wait for the list
                // requested just above.
                ShowDailyReward();
                break;
            case ClaimResult.RST_NOT_FINISH:
                KelCmn.Confirm(MB_TEXT.SPEND_DIAMOND_FINISH_QUEST, () => SrueFinishDailyByDiamond(null), FinishNowPrice);
                break;
        }
    }

    /// <summary>Finishes the taken quest at once, if the diamonds are there.</summary>
    public void SrueFinishDailyByDiamond(Node? objGame)
    {
        // Leaves claim_daily_quest alone, as ClaimDailyQuest has already set it on the way to this
        // dialog.
        if (HasDiamonds(FinishNowPrice))
            TcpMsger.Request(new CTS_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T());
    }

    public void SrueFinishDailyByDiamondRst(byte[] body)
    {
        // A failed result becomes null, which Pay turns into false. A price of 0 is still a
        // success and goes on to the list and the banner.
        if (!Pay(Wire.Read<STC_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T>(body) is { nRst1: 0 } reply ? reply.nPrice2 : null))
            return;

        ReqDailyQuest(bShowLoading: true);
        ShowDailyReward();
    }

    public void GiveUpDailyQuest() => TcpMsger.Request(new CTS_GAMECMD_ABANDON_DAILY_QUEST_T());

    public void GiveUpDailyQuestRst(byte[] body)
    {
        if (IsOk<STC_GAMECMD_ABANDON_DAILY_QUEST_T>(body))
            ReqDailyQuest(bShowLoading: true);
    }

    public void RefreshDailyQuest() => TcpMsger.Request(new CTS_GAMECMD_REFRESH_DAILY_QUEST_T());

    public void RefreshDailyQuestRst(byte[] body)
    {
        if (Pay(Wire.Read<STC_GAMECMD_REFRESH_DAILY_QUEST_T>(body) is { nRst1: 0 } reply ? reply.nPrice2 : null))
            ReqDailyQuest(bShowLoading: true);
    }

    public void ResetDailyQuest() => TcpMsger.Request(new CTS_GAMECMD_RESET_DAILY_QUEST_T());

    public void ResetDailyQuestRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_RESET_DAILY_QUEST_T>(body);
        switch (reply.nRst1)
        {
            case ResetResult.RST_OK:
                // The result of Pay is not needed: the price here is never null, so it books the
                // charge and returns true.
                Pay(reply.nPrice2);
                ReqDailyQuest(bShowLoading: true);
                break;
            case ResetResult.RST_NO_RESET_TIMES_LEFT:
                KelCmn.ShowLackVipWin(MB_TEXT.DAILY_QUEST_RESET_USEDUP.Text());
                break;
            case ResetResult.RST_DIAMOND_NOT_ENOUGH:
                KelCmn.ShowRechargePromptWindow();
                break;
        }
    }

    /// <summary>
    /// Marks the finished quests in place, as the commander and building notices do, so that an open book offers their
    /// claim; the counts wait for the next list.
    /// </summary>
    public void NewDailyQuestFinish(byte[] body)
    {
        if (ReadNotice<STC_GAMECMD_NEW_FINISHED_DAILY_QUEST_T, FinishedDailyQuest>(body, head => head.nNum1)
            is not { } finished)
        {
            return;
        }

        // Set even when no listed quest matches, so the badge shows although the list is not up to
        // date.
        can_claim_quest = true;
        foreach (var done in finished)
        {
            for (int i = 0; i < DailyQuestList.Count; i++)
            {
                // Type and star together identify a quest. The elements are structs, so the
                // changed copy is written back by index. The progress must be copied too, because
                // the row offers its claim by progress and not by the finished flag.
                if (DailyQuestList[i].nType1 == done.nType1 && DailyQuestList[i].nStar2 == done.nStar2)
                    DailyQuestList[i] = DailyQuestList[i] with { bFinished4 = 1, nCurVal3 = done.nCurVal3 };
            }

            // The taken quest is a separate copy of its list element, so patching the list alone
            // would leave it behind.
            if (IsAcceptDailyQuest && AcceptedDailyQuest.nType1 == done.nType1 && AcceptedDailyQuest.nStar2 == done.nStar2)
                AcceptedDailyQuest = AcceptedDailyQuest with { bFinished4 = 1, nCurVal3 = done.nCurVal3 };
        }

        RefreshUI();
    }

    /// <summary>Whether the player holds that many diamonds; if not, the store opens with its prompt.</summary>
    public static bool HasDiamonds(int price)
    {
        // Holding exactly the price is enough: 50 diamonds cover 50. Nothing is deducted here, but
        // a shortfall opens a window, so call it when the player has asked to pay.
        if (CommonData.player_online_info.Diamond >= (long)price)
            return true;

        KelCmn.ShowRechargePromptWindow();
        return false;
    }

    /// <summary>Books the diamonds that a paid step charged; null when it failed.</summary>
    private static bool Pay(uint? price)
    {
        if (price is not { } charged)
            return false;

        PlayerInfoManager.instance.SubDiamonds(charged);
        return true;
    }

    private void ShowDailyReward() =>
        ShowRewardWin(GetRewardStr(RewardOf(DailyRow(claim_daily_quest))), bAutoClose: true);
}
