namespace Quillmor.Client.Quests;

/// <summary>
/// The dialog that greets a new player: five texts on one button, with the scripted battle between the second and the
/// third. The fifth closes the newbie quests and hands over to the guide quests.
/// </summary>
[Template(PrefabName.NewbieGuideWin)]
public sealed class NewbieGuideWin : Window<NewbieGuideWin>
{
    private Label guide_content = null!;
    private PushButton operate_btn = null!;

    protected override float? FixedDepth => NewbieDepth.Window;

    /// <summary>The dialog or the newbie quest window, made when there is none.</summary>
    public static NewbieGuideWin Obtain() => KelCmn.GetObjFromPrefab(PrefabName.NewbieGuideWin)!.Get<NewbieGuideWin>()!;

    public static NewbieGuideMBInfo GetGuildInfoByID(uint nID) => CommonMB.NewbieGuideMBInfo_Map.GetValueOrDefault(nID);

    public void NextStep1() => Show(GuideText.Welcome, NextStep2);

    public void NextStep2() => Show(GuideText.Battle, NextStep3);

    /// <summary>Plays the battle; the button keeps this step until the battle ends.</summary>
    public void NextStep3() => BattleManager.Instance.LaunchNewBieBattle();

    /// <summary>Called by name when the newbie battle ends.</summary>
    public void OnBattleEnd() => Show(GuideText.AfterBattle, NextStep4);

    public void NextStep4() => Show(GuideText.FirstTasks, NextStep5);

    public void NextStep5()
    {
        DismissPanel();
        NewbieQuestWin.OpenWindow();
        TaskManager.instance.FinishNewbieGuide();
    }

    /// <summary>The newbie quests are over.</summary>
    public void LastStep() => Show(GuideText.ChainOver, FinishNewbieGuide);

    public void FinishNewbieGuide()
    {
        DismissPanel();
        TaskManager.instance.FinishNewbieQuest();
        KelCmn.SendMessage(MainCity.NodeName, nameof(MainCity.LocateArrow), (int)BuildingSort.QUEST_MENU);
        QuestManager.instance.ReqContinuesLoginReward(true);
        NewbieQuestManager.instance.finish_newbie = true;
    }

    public override void DismissPanel()
    {
        base.DismissPanel();
        TaskManager.instance.ShowNewBieIcon(true);
    }

    protected override void Start() => TaskManager.instance.ShowNewBieIcon(false);

    /// <summary>Esc would skip the end of the chain, so only the button moves the dialog on.</summary>
    protected override void OnEscape()
    {
    }

    protected override Node Layout() =>
        Dialog("Harbour master", onClose: null,
            Text(out guide_content).Lines(4).Wide(230),
            TextButton(out operate_btn, "Carry on").Named(nameof(operate_btn)));

    private void Show(GuideText text, Action next)
    {
        guide_content.Text = GetGuildInfoByID((uint)text).Content ?? "";
        operate_btn.Bound = next;
    }

    /// <summary>The rows of "newbie_guide" that the dialog shows.</summary>
    private enum GuideText : uint
    {
        Welcome = 1,
        Battle = 2,
        AfterBattle = 3,
        FirstTasks = 4,
        ChainOver = 5,
    }
}
