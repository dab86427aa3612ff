/*
 * Fills one row of the quest book from a commander, building or daily quest and answers its
 * clicks. Each Initial method stores the quest with its type, looks up its table row, lets Show
 * set the text, icon and a fresh button state, and ends with ShowMore, which reads those buttons.
 * The daily variant sets stars, progress and its own buttons in between. Later clicks work from
 * the stored quest; accepting or paying sends a request and leaves the row as drawn until it is
 * filled again.
 */
namespace Quillmor.Client.Quests;

/// <summary>One quest of the book: its icon and text, and the buttons that its state offers. A click opens its detail.</summary>
public sealed class QuestItem : View
{
    private PushButton claim_btn = null!, instant_finish_btn = null!, accept_btn = null!;
    private Sprite quest_icon = null!;
    private Node star_mark = null!, progress_mark = null!, more_icon = null!;
    private Label desc_label = null!, star_label = null!, progress_label = null!;

    public QuestDetailPanel quest_detail_panel { get; set; } = null!;

    /// <summary>
    /// Tells which of the three quest properties below is current. Filling the row sets one of them
    /// and leaves the other two at their earlier or default values, so read them through this type.
    /// </summary>
    public QUEST_TYPE quest_type { get; private set; }

    public CharQuest char_quest { get; private set; }

    public BuildingQuest build_quest { get; private set; }

    public DailyQuest daily_quest { get; private set; }

    private static QuestManager Manager => QuestManager.instance;

    public void InitialCharQuest(CharQuest sCharQuest)
    {
        (char_quest, quest_type) = (sCharQuest, QUEST_TYPE.CHAR);
        var row = QuestManager.CharRow(sCharQuest);
        Show(row.Desc, row.IconName, sCharQuest.bFinished4 == 1);
        ShowMore();
    }

    public void InitialBuildQuest(BuildingQuest sBuildingQuest)
    {
        (build_quest, quest_type) = (sBuildingQuest, QUEST_TYPE.BUILD);
        var row = QuestManager.BuildingRow(sBuildingQuest);
        Show(row.Desc, row.IconName, sBuildingQuest.bFinished3 == 1);
        ShowMore();
    }

    /// <summary>The taken quest shows its progress and offers its claim at exactly its target, else the paid finish.</summary>
    public void InitialDailyQuest(DailyQuest sDailyQuest)
    {
        (daily_quest, quest_type) = (sDailyQuest, QUEST_TYPE.DAILY);
        var row = QuestManager.DailyRow(sDailyQuest);
        // Passes false because a daily claim depends on progress against the table's target,
        // decided below, and not on the finished flag that the other two kinds use.
        Show(row.Desc, row.IconName, finished: false);
        star_mark.Active = true;
        star_label.Text = $"{sDailyQuest.nStar2}";
        if (sDailyQuest.bAccepted5 == 1)
        {
            accept_btn.Node.Active = false;
            progress_mark.Active = true;
            progress_label.Text = $"{sDailyQuest.nCurVal3}/{row.Target}";
            // Only progress that stands exactly at the target offers the claim; any other offers the paid finish.
            bool reached = sDailyQuest.nCurVal3 == row.Target;
            (claim_btn.Node.Active, instant_finish_btn.Node.Active) = (reached, !reached);
        }
        else
        {
            progress_mark.Active = false;
            progress_label.Text = "";
            // One daily quest can be taken at a time, so while any is taken the other rows offer
            // no accept button. The manager must have read the whole list before rows are filled,
            // or this flag is stale.
            accept_btn.Node.Active = !Manager.IsAcceptDailyQuest;
        }

        // Must come last: the arrow is worked out from the buttons' final state. An untaken quest
        // beside a taken one has no button and so gets the arrow.
        ShowMore();
    }

    public void OpenQuestDetailPanel()
    {
        switch (quest_type)
        {
            case QUEST_TYPE.CHAR:
                quest_detail_panel.RevealPanel(char_quest);
                break;
            case QUEST_TYPE.BUILD:
                quest_detail_panel.RevealPanel(build_quest);
                break;
            case QUEST_TYPE.DAILY:
                quest_detail_panel.RevealPanel(daily_quest);
                break;
        }
    }

    public void ClaimReward() => QuestDetailPanel.Claim(quest_type, char_quest, build_quest, daily_quest);

    /// <summary>Takes the quest, or with the day's quota used, offers to give the quota back for diamonds.</summary>
    public void AcceptQuest()
    {
        // The quota is compared strictly: with a quota of 3, a used count of 2 still takes the
        // quest, while 3 leads to the paid reset. The reset does not take this quest; the player
        // accepts again afterwards.
        var config = QuestManager.DailyConfig;
        if (Manager.DailyUsedNumToday < config.DailyQuestNumPerDay)
            Manager.AcceptDailyQuest(daily_quest);
        else
            KelCmn.Confirm(MB_TEXT.DAILY_QUEST_USEDUP_SPEND_RESET, () => SureResetDailyQuest(null), config.ResetDailyQuestCost);
    }

    public void SureResetDailyQuest(Node? objGame)
    {
        // Checked on confirmation, not when the dialog opens. Too few diamonds open the store
        // prompt and send nothing; the charge is booked when the server's reply arrives.
        if (QuestManager.HasDiamonds(QuestManager.DailyConfig.ResetDailyQuestCost))
            Manager.ResetDailyQuest();
    }

    /// <summary>
    /// The price comes from the manager's taken quest, not from this row's. The two agree because
    /// the button is offered on the row whose quest is marked accepted.
    /// </summary>
    public void InstantFinish() =>
        KelCmn.Confirm(MB_TEXT.SPEND_DIAMOND_FINISH_QUEST, () => SrueInstantFinish(null), Manager.FinishNowPrice);

    public void SrueInstantFinish(Node? objGame)
    {
        if (!QuestManager.HasDiamonds(Manager.FinishNowPrice))
            return;

        // The request names no quest, and its reply shows the reward of claim_daily_quest, so the
        // quest has to be stored before sending.
        Manager.claim_daily_quest = daily_quest;
        TcpMsger.Request(new CTS_GAMECMD_DIRECT_FINISH_DAILY_QUEST_T());
    }

    /// <summary>
    /// Assigns the node, label and button fields through its out arguments and Keep, so the Initial
    /// methods need it to have run. Buttons, marks and arrow start hidden until a quest is filled
    /// in.
    /// </summary>
    protected override Node Layout() =>
        CardRow(
            Portrait(out quest_icon, "quest_icon", size: 30),
            Column(
                Text(out desc_label).Lines(2),
                Row(
                    Row(Caption("Grade"), Icon("star_icon", Theme.SmallIconSize), Caption(out star_label))
                        .Spaced(2).Keep(out star_mark).Hidden(),
                    Row(Caption("Progress"), Caption(out progress_label)).Spaced(4).Keep(out progress_mark).Hidden())
                    .Spaced(Theme.Margin)).Growing(),
            TextButton(out accept_btn, "Accept", AcceptQuest).Small().Hidden(),
            TextButton(out claim_btn, "Claim", ClaimReward).Small().Hidden(),
            TextButton(out instant_finish_btn, "Finish now", InstantFinish).Diamond().Small().Hidden(),
            Icon("next_icon", Theme.SmallIconSize).Keep(out more_icon).Hidden())
            .Padded(new Insets(4, Theme.Gap)).Tappable(OpenQuestDetailPanel);

    /// <summary>A row that offers no button says by its arrow that a click opens its detail.</summary>
    private void ShowMore() =>
        more_icon.Active = !(claim_btn.Node.Active || accept_btn.Node.Active || instant_finish_btn.Node.Active);

    /// <summary>
    /// Resets what all three kinds share. Accept and paid finish are switched off here, so a caller
    /// only has to turn on what its quest offers and nothing lingers from an earlier fill.
    /// </summary>
    private void Show(string? desc, string? icon, bool finished)
    {
        // A description of "0" counts as no text, the same as null.
        desc_label.Text = desc is null or "0" ? "" : desc;
        quest_icon.SpriteName = icon ?? "";
        claim_btn.Node.Active = finished;
        instant_finish_btn.Node.Active = accept_btn.Node.Active = false;
    }
}
