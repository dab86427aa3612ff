namespace Quillmor.Client.Quests;

/// <summary>
/// The current newbie quest: its title, its lines with a done mark for each, and its rewards. Start points the city view
/// at the quest's work; claim sends the claim, whose reply moves the window on to the next quest.
/// </summary>
[Template(PrefabName.NewbieQuestWin)]
public sealed class NewbieQuestWin : Window<NewbieQuestWin>
{
    public const string DoneMark = "quest_done_mark";

    private const char LineBreak = '|';
    private const float MarkSize = 14;
    private const float RewardIconSize = 25;
    private const float RewardSlotWidth = 50;

    /// <summary>The slots that fit across the window; a row that pays more goes on to a second line.</summary>
    private const int RewardsPerLine = 4;

    private Label title_label = null!;
    private Node quest_content = null!, reward_obj = null!, start_btn = null!, claim_btn = null!;

    protected override float? FixedDepth => NewbieDepth.Window;

    private static int QuestId => CommonData.player_online_info.NewbieGuideStep + 1;

    /// <summary>Fills the window for the current quest, or ends the chain when there is none left.</summary>
    public void NextStep()
    {
        int id = QuestId;
        if (!CommonMB.NewBieQuestInfo_Map.TryGetValue(id, out var quest))
        {
            DismissPanel();
            NewbieGuideWin.Obtain().LastStep();
            return;
        }

        KelCmn.DeleteChildObj(quest_content);
        title_label.Text = quest.Title;
        string[] lines = quest.Desc.Split(LineBreak);
        bool open = false;
        for (int i = 0; i < lines.Length; i++)
        {
            bool done = NewbieQuestManager.instance.CheckFinishQuest(id, i + 1);
            quest_content.Add(Line(lines.Length == 1 ? lines[i] : $"{i + 1}. {lines[i]}", done));
            open |= !done;
        }

        claim_btn.Active = !open;
        start_btn.Active = open;
        if (open)
            LocateArrow(NewbieQuestManager.GetLocateType(id));
        InitialRewardUI(quest);
    }

    /// <summary>One slot for each kind of reward that the row pays, in a fixed order.</summary>
    public void InitialRewardUI(NewBieQuestInfo sMBNewbieQuest)
    {
        KelCmn.DeleteChildObj(reward_obj);
        foreach (var (icon, amount) in Rewards(sMBNewbieQuest))
            reward_obj.Add(Slot(icon, amount));
    }

    /// <summary>The reward slots of a row: their icons and amounts.</summary>
    public static IEnumerable<(string Icon, string Amount)> Rewards(NewBieQuestInfo quest)
    {
        if (quest.CharExp > 0)
            yield return (KelCmn.GetExpIconName(), $"{quest.CharExp}");
        foreach (var (amount, icon) in new[]
        {
            (quest.Iron, KelCmn.GetIronIconName()), (quest.Oil, KelCmn.GetOilIconName()),
            (quest.Silicon, KelCmn.GetSiliconIconName()), (quest.Gold, KelCmn.GetGoldIconName()),
        })
        {
            if (amount > 0)
                yield return (icon, KelCmn.GetNumStr((uint)amount));
        }

        if (quest.Diamond > 0)
            yield return (KelCmn.GetDiamondIconName(), $"{quest.Diamond}");
        foreach (uint[] pair in QuestRewards.Groups(quest.ItemStr, 2))
            yield return (KelCmn.GetItemInfo(pair[0]).IconName ?? "", $"{pair[1]}");
        foreach (uint[] pair in QuestRewards.Groups(quest.EquipStr, 2))
            yield return (KelCmn.GetEquipDesc(pair[0]).IconName ?? "", $"{pair[1]}");
    }

    public void StartQuest()
    {
        LocatePosition(NewbieQuestManager.GetLocateType(QuestId));
        DismissPanel();
    }

    public void FinishQuest() => NewbieQuestManager.instance.ClaimReward();

    public void LocateArrow(int nType) => KelCmn.SendMessage(MainCity.NodeName, nameof(MainCity.LocateArrow), nType);

    public void LocatePosition(int nType) => KelCmn.SendMessage(MainCity.NodeName, nameof(MainCity.LocatePosition), nType);

    public override void DismissPanel()
    {
        base.DismissPanel();
        TaskManager.instance.ShowNewBieIcon(true);
    }

    protected override void Start()
    {
        NextStep();
        TaskManager.instance.ShowNewBieIcon(false);
    }

    protected override Node Layout() =>
        Dialog(Title(out title_label), onClose: DismissPanel,
            Column(
                Column().Spaced(4).Keep(out quest_content),
                Divider(),
                Muted("Reward"),
                Cells(out Grid _, RewardsPerLine).Keep(out reward_obj)).Spaced(8),
            TextButton("Start", StartQuest).Keep(out start_btn),
            TextButton("Claim", FinishQuest).Keep(out claim_btn));

    private static Node Line(string text, bool done)
    {
        var row = Row(Icon(out var mark, DoneMark, MarkSize), Text(out var label, text).Growing()).Spaced(6);
        mark.Node.Active = done;
        if (done)
            label.Color = Theme.GoodColor;
        return row;
    }

    private static Node Slot(string icon, string amount) =>
        Column(Icon(icon, RewardIconSize), Text(amount).Centered()).Centered().Wide(RewardSlotWidth);
}
