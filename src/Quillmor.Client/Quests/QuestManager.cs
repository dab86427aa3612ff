namespace Quillmor.Client.Quests;

/// <summary>
/// The player's quests as the server last told them: the commander, building and daily lists, the claim mark that the quest
/// button's badge shows, the login streak and the guide quest. The server decides every quest; this asks, keeps and shows.
/// </summary>
public sealed partial class QuestManager : Manager<QuestManager>
{
    /// <summary>How many list replies a full refresh of the quest book waits for.</summary>
    public const int QuestTypeMax = 3;

    public List<CharQuest> CharQuestList { get; } = [];
    public List<BuildingQuest> BuildQuestList { get; } = [];
    public int QuestNum { get; private set; }
    public bool ReqAll { get; private set; }

    /// <summary>A reward of some quest waits to be claimed.</summary>
    public bool can_claim_quest { get; private set; }
    public int CharFinishNum { get; private set; }
    public int BuildFinishNum { get; private set; }

    /// <summary>The badge on the quest button, and the same in the notched layout; both are the one badge here.</summary>
    public Node? finish_warn_icon { get; set; }
    public Node? iphoneX_finish_warn_icon { get; set; }

    public CharQuest claim_char_quest { get; private set; }
    public BuildingQuest claim_building_quest { get; private set; }

    private static GameTables Tables => CommonMB.Tables;

    public void ReqCharQuest(bool bShowLoading) => Ask(new CTS_GAMECMD_GET_CHAR_QUEST_T(), bShowLoading);

    public void ReqBuildQuest(bool bShowLoading) => Ask(new CTS_GAMECMD_GET_BUILDING_QUEST_T(), bShowLoading);

    /// <summary>Asks for all three lists; the book is redrawn once, after the third reply.</summary>
    public void ReqAllQuest()
    {
        (ReqAll, QuestNum) = (true, 0);
        ReqCharQuest(bShowLoading: true);
        ReqBuildQuest(bShowLoading: true);
        ReqDailyQuest(bShowLoading: true);
    }

    /// <summary>Counts one list reply of a full refresh.</summary>
    public void CheckReqAllQuestRst()
    {
        if (++QuestNum < QuestTypeMax)
            return;

        (QuestNum, ReqAll) = (0, false);
        RefreshUI();
    }

    /// <summary>Shows the badge by the claim mark, and redraws an open quest book.</summary>
    public void RefreshUI()
    {
        finish_warn_icon?.Active = can_claim_quest;
        iphoneX_finish_warn_icon?.Active = can_claim_quest;
        KelCmn.SendMessage(PrefabName.QuestWin, nameof(QuestWin.InitialData));
    }

    public void ReqCharQuestRst(byte[] body)
    {
        if (ReadList<STC_GAMECMD_GET_CHAR_QUEST_T, CharQuest>(body, head => head.nRst1 == 0, head => head.nNum3)
            is ({ } head, { } quests))
        {
            CharQuestList.Clear();
            CharQuestList.AddRange(quests);
            CharFinishNum = quests.Count(quest => quest.bFinished4 == 1);
            can_claim_quest = head.CanFetch2 == 1;
            CharQuestList.Sort(SortCharQuest);
        }

        CountListReply();
    }

    /// <summary>Unfinished quests first, then by type from high to low; the book shows the list from its end.</summary>
    public static int SortCharQuest(CharQuest a, CharQuest b) =>
        a.bFinished4 != b.bFinished4 ? a.bFinished4.CompareTo(b.bFinished4) : b.nType1.CompareTo(a.nType1);

    public void ClaimCharQuest(CharQuest sCharQuest, bool bShowLoading)
    {
        Ask(new CTS_GAMECMD_FINISH_CHAR_QUEST_T { nType3 = sCharQuest.nType1 }, bShowLoading);
        claim_char_quest = sCharQuest;
    }

    /// <summary>The goods come with the server's notices; this shows what they were.</summary>
    public void ClaimCharQuestRst(byte[] body)
    {
        if (!IsOk<STC_GAMECMD_FINISH_CHAR_QUEST_T>(body))
            return;

        var row = CharRow(claim_char_quest);
        ReqCharQuest(bShowLoading: true);
        ShowRewardWin(GetRewardStr(RewardOf(row)), bAutoClose: true);
    }

    public void ReqBuildQuestRst(byte[] body)
    {
        if (ReadList<STC_GAMECMD_GET_BUILDING_QUEST_T, BuildingQuest>(body, head => head.nRst1 == 0, head => head.nNum3)
            is ({ } head, { } quests))
        {
            BuildQuestList.Clear();
            BuildQuestList.AddRange(quests);
            BuildFinishNum = quests.Count(quest => quest.bFinished3 == 1);
            can_claim_quest = head.bCanFetch2 == 1;
            BuildQuestList.Sort(SortBuildQuest);
        }

        CountListReply();
    }

    /// <summary>Unfinished quests first; there is no second key.</summary>
    public static int SortBuildQuest(BuildingQuest a, BuildingQuest b) => a.bFinished3.CompareTo(b.bFinished3);

    public void ClaimBuildQuest(BuildingQuest sBuildingQuest)
    {
        TcpMsger.Request(new CTS_GAMECMD_FINISH_BUILDING_QUEST_T { nBuildingID3 = sBuildingQuest.nBuildingID1 });
        claim_building_quest = sBuildingQuest;
    }

    public void ClaimBuildQuestRst(byte[] body)
    {
        if (!IsOk<STC_GAMECMD_FINISH_BUILDING_QUEST_T>(body))
            return;

        ReqBuildQuest(bShowLoading: true);
        ShowRewardWin(GetRewardStr(RewardOf(BuildingRow(claim_building_quest))), bAutoClose: true);
    }

    public void NewCharQuestFinish(byte[] body)
    {
        if (ReadNotice<STC_GAMECMD_NEW_FINISHED_CHAR_QUEST_T, FinishedCharQuest>(body, head => head.nNum1)
            is not { } finished)
        {
            return;
        }

        can_claim_quest = true;
        foreach (var done in finished)
        {
            for (int i = 0; i < CharQuestList.Count; i++)
            {
                var quest = CharQuestList[i];
                if (quest.nType1 == done.nType1 && quest.nVal2 == done.nVal2 && quest.bFinished4 != 1
                    && quest.nExtVal3 == done.nExtVal3)
                {
                    CharQuestList[i] = quest with { bFinished4 = 1 };
                }
            }
        }

        RefreshUI();
    }

    public void NewBuildingQuestFinish(byte[] body)
    {
        if (ReadNotice<STC_GAMECMD_NEW_FINISHED_BUILDING_QUEST_T, FinishedBuildingQuest>(body, head => head.nNum1)
            is not { } finished)
        {
            return;
        }

        can_claim_quest = true;
        foreach (var done in finished)
        {
            for (int i = 0; i < BuildQuestList.Count; i++)
            {
                var quest = BuildQuestList[i];
                if (quest.nBuildingID1 == done.nBuildingID1 && quest.bFinished3 != 1 && quest.nVal2 == done.nVal2)
                    BuildQuestList[i] = quest with { bFinished3 = 1 };
            }
        }

        RefreshUI();
    }

    /// <summary>The last quest of the list with those keys, or an all-zero one.</summary>
    public CharQuest GetCharQuest(uint nType, uint nTarget, uint nAppendTarget) =>
        CharQuestList.LastOrDefault(quest => quest.nType1 == nType && quest.nVal2 == nTarget && quest.nExtVal3 == nAppendTarget);

    public BuildingQuest GetBuildingQuest(uint nType, uint nTarget) =>
        BuildQuestList.LastOrDefault(quest => quest.nBuildingID1 == nType && quest.nVal2 == nTarget);

    public static CharQuestInfo CharRow(CharQuest quest) =>
        Tables.GetCharQuestFromMb((int)quest.nType1, (int)quest.nVal2, (int)quest.nExtVal3);

    public static BuildQuestInfo BuildingRow(BuildingQuest quest) =>
        Tables.GetBuildingQuestFromMb((int)quest.nBuildingID1, (int)quest.nVal2);

    public static DailyQuestInfo DailyRow(DailyQuest quest) =>
        Tables.GetDailyQuestFromMb((int)quest.nType1, (int)quest.nStar2);

    public static QuestReward RewardOf(CharQuestInfo row) => new(row.CharExp, row.Iron, row.Oil, row.Silicon, row.Gold,
        row.Diamond, row.ItemStr, row.ArmyStr, row.EquipStr);

    public static QuestReward RewardOf(BuildQuestInfo row) =>
        new(row.CharExp, row.Iron, row.Oil, row.Silicon, row.Gold, row.Diamond, row.ItemStr);

    public static QuestReward RewardOf(DailyQuestInfo row) =>
        new(row.CharExp, row.Iron, row.Oil, row.Silicon, row.Gold, row.Diamond, row.ItemStr);

    public string GetRewardStr(QuestReward sQuestReward) => QuestRewards.GetRewardStr(sQuestReward);

    public string GetRewardStr(IEnumerable<ItemUnit> sItemArray) => QuestRewards.GetRewardStr(sItemArray);

    public string GetRewardDiamondStr(IEnumerable<ItemUnit> sItemArray, uint nDiamond) =>
        QuestRewards.GetRewardDiamondStr(sItemArray, nDiamond);

    public void ShowRewardWin(string strReward, bool bAutoClose) => RewardPromptWin.Banner?.ShowRewardWin(strReward, bAutoClose);

    public void CloseRewardWin() => RewardPromptWin.Banner?.DismissPanel();

    /// <summary>The first frame asks for both lists and the streak, with no overlay; a new login runs it again.</summary>
    protected override void Start()
    {
        ReqCharQuest(bShowLoading: false);
        ReqBuildQuest(bShowLoading: false);
        ReqContinuesLoginReward(bOpen: false);
    }

    private static void Ask<T>(T request, bool bShowLoading) where T : struct
    {
        if (bShowLoading)
            TcpMsger.Request(request);
        else
            TcpMsger.SendLogicData(request);
    }

    /// <summary>Redraws at once, or counts toward the full refresh under way.</summary>
    private void CountListReply()
    {
        if (ReqAll)
            CheckReqAllQuestRst();
        else
            RefreshUI();
    }

    /// <summary>Whether a reply, read whole, says 0; one cut short says nothing.</summary>
    private static bool IsOk<T>(byte[] body) where T : struct =>
        body.Length >= Wire.SizeOf<T>() && BitConverter.ToInt32(body, 0) == 0;

    /// <summary>
    /// A list reply read whole: its head and, when it succeeded, its elements. A reply that failed gives its head and no
    /// list; one that is short or counts below zero gives nothing, and changes nothing.
    /// </summary>
    private static (THead Head, TUnit[] Units)? ReadList<THead, TUnit>(byte[] body, Func<THead, bool> isOk,
        Func<THead, int> countOf) where THead : struct where TUnit : struct
    {
        try
        {
            var reader = new WireReader(body);
            var head = reader.Read<THead>();
            if (!isOk(head))
                return null;

            int count = countOf(head);
            if (count < 0)
                return null;
            return (head, reader.Read<TUnit>(count));
        }
        catch (WireException)
        {
            return null;
        }
    }

    private static TUnit[]? ReadNotice<THead, TUnit>(byte[] body, Func<THead, uint> countOf)
        where THead : struct where TUnit : struct =>
        ReadList<THead, TUnit>(body, _ => true, head => countOf(head) > int.MaxValue ? -1 : (int)countOf(head))?.Units;
}
