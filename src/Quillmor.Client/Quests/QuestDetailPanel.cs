/*
 * Shows one quest over the lists of its quest window and lets the player claim it. A RevealPanel
 * overload stores the quest and its kind, looks up its row and passes text, icon, reward and
 * finished flag to the shared Reveal, which hides the list pages and fills the panel. ClaimQuest
 * later reads the stored kind and quest, so a reveal has to come first. Closing hands control back
 * to the window through its InitialData. The owner must set quest_win and open_tween before the
 * first reveal.
 */
namespace Quillmor.Client.Quests;

/// <summary>One quest in detail, over its tab's list: its text and its reward, five entries to a line, and its claim.</summary>
public sealed class QuestDetailPanel : View
{
    public const float RewardPitchX = 70, RewardPitchY = 40;
    public const int RewardsPerLine = 5;

    // Three lines of rewards, with half a line free between the heading and the first.
    private const float RewardAreaHeight = RewardPitchY * 3.5f;
    /// <summary>
    /// With a pitch of 40 the area is 140 high and this is 70 - 40 = 30, so the three lines stand
    /// at 30, -10 and -50.
    /// </summary>
    private const float FirstLineY = (RewardAreaHeight / 2) - RewardPitchY;

    private Label quest_title_label = null!;
    private Sprite quest_icon = null!;
    private Node reward_obj = null!;
    private PushButton claim_btn = null!;

    public QuestWin quest_win { get; set; } = null!;

    public ScaleTween open_tween { get; set; } = null!;

    /// <summary>
    /// Tells which of the three stored quests is current; the other two keep whatever an earlier
    /// reveal left in them.
    /// </summary>
    public QUEST_TYPE quest_type { get; private set; }

    public CharQuest now_char_quest { get; private set; }

    public BuildingQuest now_building_quest { get; private set; }

    public DailyQuest now_daily_quest { get; private set; }

    /// <summary>Where the entry of that running count stands in the reward grid.</summary>
    public static (float X, float Y) RewardPlace(int k) => (k % RewardsPerLine * RewardPitchX, -(k / RewardsPerLine) * RewardPitchY);

    /// <summary>The claim of a quest of that kind, from a row or from the panel.</summary>
    public static void Claim(QUEST_TYPE type, CharQuest charQuest, BuildingQuest buildingQuest, DailyQuest dailyQuest)
    {
        var manager = QuestManager.instance;
        // Only the argument that matches the type is read, so callers may pass default or stale
        // values for the others. A type without a case claims nothing.
        switch (type)
        {
            case QUEST_TYPE.CHAR:
                manager.ClaimCharQuest(charQuest, bShowLoading: true);
                break;
            case QUEST_TYPE.BUILD:
                manager.ClaimBuildQuest(buildingQuest);
                break;
            case QUEST_TYPE.DAILY:
                manager.ClaimDailyQuest(dailyQuest);
                break;
        }
    }

    /// <summary>
    /// The kind and the quest are stored together before anything is shown, because ClaimQuest
    /// works from them alone.
    /// </summary>
    public void RevealPanel(CharQuest quest)
    {
        (quest_type, now_char_quest) = (QUEST_TYPE.CHAR, quest);
        var row = QuestManager.CharRow(quest);
        Reveal(row.Desc, row.IconName, QuestManager.RewardOf(row), quest.bFinished4 == 1);
    }

    public void RevealPanel(BuildingQuest quest)
    {
        (quest_type, now_building_quest) = (QUEST_TYPE.BUILD, quest);
        var row = QuestManager.BuildingRow(quest);
        Reveal(row.Desc, row.IconName, QuestManager.RewardOf(row), quest.bFinished3 == 1);
    }

    public void RevealPanel(DailyQuest quest)
    {
        (quest_type, now_daily_quest) = (QUEST_TYPE.DAILY, quest);
        var row = QuestManager.DailyRow(quest);
        Reveal(row.Desc, row.IconName, QuestManager.RewardOf(row), quest.bFinished4 == 1);
    }

    /// <summary>Lays the reward out: the amounts that are not 0, then the items, ships and equipment of its lists.</summary>
    public void InitialCharQuestAwardUI(QuestReward sQuestReward)
    {
        // The panel is reused from quest to quest, so the entries of the previous one have to go
        // first.
        KelCmn.DeleteChildObj(reward_obj);
        var entries = new List<(string? Icon, uint Count)>();
        foreach (var (icon, amount) in (ReadOnlySpan<(string, int)>)[
                     (KelCmn.GetExpIconName(), sQuestReward.CharExp), (KelCmn.GetIronIconName(), sQuestReward.Iron),
                     (KelCmn.GetOilIconName(), sQuestReward.Oil), (KelCmn.GetSiliconIconName(), sQuestReward.Silicon),
                     (KelCmn.GetGoldIconName(), sQuestReward.Gold), (KelCmn.GetDiamondIconName(), sQuestReward.Diamond)])
        {
            if (amount != 0)
                entries.Add((icon, (uint)amount));
        }

        entries.AddRange(QuestRewards.Groups(sQuestReward.ItemStr, 2)
            .Select(pair => ((string?)KelCmn.GetItemInfo(pair[0]).IconName, pair[1])));
        // Ships come in threes: the first two numbers together pick the icon and the third is the
        // count. Items and equipment come in pairs of id and count.
        entries.AddRange(QuestRewards.Groups(sQuestReward.ArmyStr, 3)
            .Select(ships => ((string?)KelCmn.GetIconFromSoldierID(ships[0], ships[1]), ships[2])));
        entries.AddRange(QuestRewards.Groups(sQuestReward.EquipStr, 2)
            .Select(pair => ((string?)KelCmn.GetEquipDesc(pair[0]).IconName, pair[1])));

        foreach (var (k, (icon, count)) in entries.Index())
        {
            // The running count spans all kinds of reward, so no gaps arise: entry 7 is third on
            // the second line, at x = 2 * 70 = 140 and y = -40.
            var (x, y) = RewardPlace(k);
            var entry = reward_obj.AddChild<RewardEntry>($"reward{k:D2}");
            entry.Show(icon, $"+{KelCmn.GetNumStr(count)}");
            entry.Node.At(x, y);
        }
    }

    public void ClosePanel()
    {
        // The flag is cleared and the panel hidden before InitialData runs, so the window
        // refreshes with the panel already closed.
        quest_win.ShowQuestDeatialPanel = false;
        open_tween.Reset();
        Node.Active = false;
        quest_win.InitialData();
    }

    public void ClaimQuest()
    {
        Claim(quest_type, now_char_quest, now_building_quest, now_daily_quest);
        // Closes as soon as the claim call returns, without looking at any outcome.
        ClosePanel();
    }

    protected override Node Layout() =>
        Column(
            Row(Portrait(out quest_icon, "quest_icon"), Strong(out quest_title_label).Lines(2).Growing()),
            Heading(MB_TEXT.REWARD_TITLE.Text()),
            new Node("rewards").Sized(RewardPitchX * RewardsPerLine, RewardAreaHeight)
                .Add(new Node(nameof(reward_obj)).At(-(RewardPitchX * 2), FirstLineY).Keep(out reward_obj)),
            Spacer(),
            Buttons(TextButton("Back", ClosePanel).Quiet(), TextButton(out claim_btn, "Claim", ClaimQuest)))
            .On(Theme.Plate).Padded(Theme.Margin);

    private void Reveal(string? desc, string? icon, QuestReward reward, bool finished)
    {
        quest_win.ShowQuestDeatialPanel = true;
        Node.Active = true;
        open_tween.Play();
        // ClosePanel does not switch these pages back on itself; it only calls the window's
        // InitialData.
        foreach (var page in quest_win.ListPages)
            page.Active = false;
        // A description of "0" counts as no text, just as null does.
        quest_title_label.Text = desc is null or "0" ? "" : desc;
        quest_icon.SpriteName = icon ?? "";
        InitialCharQuestAwardUI(reward);
        // An unfinished quest hides the button instead of disabling it.
        claim_btn.Node.Active = finished;
    }
}

/// <summary>One entry of a reward: its picture and its amount.</summary>
public sealed class RewardEntry : View
{
    private Sprite icon = null!;
    private Label Num = null!;

    public void Show(string? sprite, string amount)
    {
        icon.SpriteName = sprite ?? "";
        Num.Text = amount;
    }

    /// <summary>
    /// The entry is 66 by 34, smaller than the pitch, which leaves 4 units between neighbours and 6
    /// between lines.
    /// </summary>
    protected override Node Layout() =>
        Row(Icon(out icon, KitSprites.Diamond, size: 24), Caption(out Num).Lines(1).Growing())
            .Sized(QuestDetailPanel.RewardPitchX - 4, QuestDetailPanel.RewardPitchY - 6);
}
