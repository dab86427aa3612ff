namespace Quillmor.Client.Quests;

/// <summary>
/// The quest book: the commander, building and daily quests, each list shown from its end, so that finished quests come
/// first. A row opens the quest's detail with its reward; a claim goes to the manager, which redraws the book by name.
/// </summary>
[Template(PrefabName.QuestWin)]
public sealed partial class QuestWin : Window<QuestWin>
{
    /// <summary>While the detail panel is open, redraws leave the list alone.</summary>
    public bool ShowQuestDeatialPanel { get; set; }

    /// <summary>A building guide quest waits: choose the building tab and open the quest's detail when it is built.</summary>
    public bool ShowBuildingQuestPanel { get; set; }

    /// <summary>A commander guide quest waits, the same on the commander tab.</summary>
    public bool ShowBuildingCharPanel { get; set; }

    public GuideQuestInfo quest_info { get; set; }

    private bool refresh;

    private static QuestManager Manager => QuestManager.instance;

    /// <summary>Opens the book, which asks for all the lists on its next frame.</summary>
    public static new QuestWin OpenWindow()
    {
        var window = Window<QuestWin>.OpenWindow();
        window.refresh = true;
        NewbieQuestManager.instance.HideUIPromptArrow();
        return window;
    }

    /// <summary>Rebuilds the chosen tab, then the finish marks.</summary>
    public void InitialData()
    {
        Checkbox.RunChecked((char_tab, InitCharTab), (build_tab, InitBuildTab), (daily_tab, InitDailyTab));
        RefreshWarnUI();
    }

    public void ChangePanel()
    {
        ShowQuestDeatialPanel = false;
        InitialData();
        (char_tab.Checked ? char_quest_panel : build_tab.Checked ? build_quest_panel : daily_quest_panel).ScrollToStart();
    }

    public void InitCharTab()
    {
        if (!ShowQuestDeatialPanel)
        {
            ShowPage(char_quest_obj);
            Fill(char_quest_grid, Manager.CharQuestList, (row, quest) => row.InitialCharQuest(quest));
        }

        if (ShowBuildingCharPanel)
        {
            var quest = Manager.GetCharQuest(quest_info.SubType, quest_info.Target, quest_info.AppendTarget);
            if (quest.nType1 != 0)
                quest_detail_panel.RevealPanel(quest);
            ShowBuildingCharPanel = false;
        }
    }

    public void InitBuildTab()
    {
        if (!ShowQuestDeatialPanel)
        {
            ShowPage(build_quest_obj);
            Fill(build_quest_grid, Manager.BuildQuestList, (row, quest) => row.InitialBuildQuest(quest));
        }

        if (ShowBuildingQuestPanel)
        {
            var quest = Manager.GetBuildingQuest(quest_info.SubType, quest_info.Target);
            if (quest.nBuildingID1 != 0)
                quest_detail_panel.RevealPanel(quest);
            ShowBuildingQuestPanel = false;
        }
    }

    public void InitDailyTab()
    {
        if (ShowQuestDeatialPanel)
            return;

        var config = QuestManager.DailyConfig;
        today_daily_num.Text = MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY.Text(Manager.DailyUsedNumToday, config.DailyQuestNumPerDay);
        ShowPage(daily_quest_obj);
        daily_quest_grid.Clear();
        foreach (var (i, quest) in Manager.DailyQuestList.Index())
            NewRow(daily_quest_grid, i).InitialDailyQuest(quest);

        bool usedUp = Manager.DailyUsedNumToday == config.DailyQuestNumPerDay;
        giveup_daily_btn.Node.Active = Manager.IsAcceptDailyQuest;
        reset_daily_btn.Node.Active = !Manager.IsAcceptDailyQuest && usedUp;
        refresh_daily_btn.Node.Active = !Manager.IsAcceptDailyQuest && !usedUp;
    }

    public void RefreshWarnUI()
    {
        char_finish_icon.Active = Manager.CharFinishNum > 0;
        build_finish_icon.Active = Manager.BuildFinishNum > 0;
        daily_finish_icon.Active = Manager.DailyFinishNum > 0;
    }

    public void GiveUpDailyQuest() => KelCmn.Confirm(MB_TEXT.SURE_GIVEUP_THIS_QUEST, () => SureGiveUpDailyQuest(null));

    public void SureGiveUpDailyQuest(Node? objGame) => Manager.GiveUpDailyQuest();

    public void RefreshDailyQuest() => KelCmn.Confirm(MB_TEXT.SPEND_DIAMOND_REFRESH_QUEST, () => SureRefreshDailyQuest(null),
        QuestManager.DailyConfig.RereshDailyQuestCost);

    public void SureRefreshDailyQuest(Node? objGame)
    {
        if (QuestManager.HasDiamonds(QuestManager.DailyConfig.RereshDailyQuestCost))
            Manager.RefreshDailyQuest();
    }

    public void ResetDailyQuest() => KelCmn.Confirm(MB_TEXT.SPEND_DIAMOND_RESET_DAILY, () => SureResetDailyQuest(null),
        QuestManager.DailyConfig.ResetDailyQuestCost);

    public void SureResetDailyQuest(Node? objGame)
    {
        if (QuestManager.HasDiamonds(QuestManager.DailyConfig.ResetDailyQuestCost))
            Manager.ResetDailyQuest();
    }

    public void OpenQuestDetailPanel()
    {
    }

    /// <summary>The list pages, which the detail panel covers.</summary>
    internal Node[] ListPages => [char_quest_obj, build_quest_obj, daily_quest_obj];

    protected override void OnCreate()
    {
        quest_detail_panel.quest_win = this;
        quest_detail_panel.Node.Active = false;
        RefreshWarnUI();
    }

    protected override void Update()
    {
        if (!refresh)
            return;

        Manager.ReqAllQuest();
        if (ShowBuildingQuestPanel)
            build_tab.Checked = true;
        if (ShowBuildingCharPanel)
            char_tab.Checked = true;
        refresh = false;
    }

    /// <summary>Shows one tab's page, with the detail panel hidden.</summary>
    private void ShowPage(Node page)
    {
        foreach (var each in ListPages)
            each.Active = each == page;
        quest_detail_panel.Node.Active = false;
    }

    /// <summary>The rows of a list from its last entry to its first.</summary>
    private void Fill<T>(Grid grid, List<T> quests, Action<QuestItem, T> fill)
    {
        grid.Clear();
        int count = quests.Count;
        for (int i = 0; i < count; i++)
            fill(NewRow(grid, i), quests[count - 1 - i]);
    }

    private QuestItem NewRow(Grid grid, int index) =>
        grid.Add<QuestItem>($"item{index:D2}", row => row.quest_detail_panel = quest_detail_panel);
}
