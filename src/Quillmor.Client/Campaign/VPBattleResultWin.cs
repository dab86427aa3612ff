namespace Quillmor.Client.Campaign;

/// <summary>The short result of a won level: its stars and its loot. Nothing in the game opens it.</summary>
[Template(PrefabName.VPBattleResultWin)]
public sealed class VPBattleResultWin : Window<VPBattleResultWin>
{
    private const float StarWidth = 35, StarHeight = 33;

    private Node star_obj = null!;
    private Grid reward_grid = null!;
    private CombatData now_combat_data = CombatData.Empty;

    public CombatData Shown => now_combat_data;

    public void InitialByCombatData(CombatData sCombatData, uint nStar)
    {
        now_combat_data = sCombatData;
        for (uint i = 1; i <= nStar; i++)
            star_obj.FindChild($"Star{i}")?.Get<Sprite>()?.SpriteName = "bigstar_active";
        reward_grid.Clear();
        foreach (var (j, loot) in (sCombatData.LootArray ?? []).Index())
            ShowReward(reward_grid.Add<CampaignLine>($"Reward{j:D2}"), loot);
    }

    public static void ShowReward(CampaignLine objRewardItem, LootUnit sLootUnit) =>
        objRewardItem.Show(KelCmn.GetIconNameFromLootUnit(sLootUnit), KelCmn.GetNameFromLootUnit(sLootUnit));

    protected override Node Layout() =>
        Dialog("Victory", DismissPanel,
            Column(
                Row(Star(1), Star(2), Star(3)).Spaced(2).Keep(out star_obj).Centered(),
                ScrollList(out reward_grid, empty: "", columns: 2).Tall(90)));

    private static Node Star(int number) =>
        Art("bigstar_black", SpriteFit.Stretch).Sized(StarWidth, StarHeight).Named($"Star{number}");
}

/// <summary>Fades a result picture out a second after it has been shown. Nothing in the game plays one.</summary>
public sealed class ResultAnimation : Component
{
    private const double Hold = 1, Step = 0.03;

    public FrameAnimation? main { get; set; }

    public void Play(string strName)
    {
        if (main == null)
            return;
        Node.Active = true;
        main.Play(strName);
        main.Node.Alpha = 1;
        Begin();
    }

    public void Begin() => RestartRoutine(nameof(L1Cooldown), L1Cooldown());

    public IEnumerable<Wait> L1Cooldown()
    {
        yield return Wait.Seconds(Hold);
        double t = 1;
        do
        {
            t -= Step;
            main?.Node.Alpha = (float)Math.Clamp(t, 0, 1);
            yield return Wait.Seconds(Step);
        }
        while (t > 0);
        Node.Active = false;
    }
}

/// <summary>Lets a bouncing guide arrow come to rest a few seconds after it shows up. No part of the game places one.</summary>
public sealed class SelectHeroTipArrow : Component
{
    private const int ShownSeconds = 2;

    public Node? RoadGuideCol { get; set; }

    /// <summary>Whether the arrow's own node is hidden once it rests.</summary>
    public bool RoadNoActive { get; set; }

    public void Begin(long nEndTime) => RestartRoutine(nameof(RoadCooldown), RoadCooldown(nEndTime));

    public IEnumerable<Wait> RoadCooldown(long nEndTime) => Countdown.StepsPast(nEndTime, StopGuiding);

    private void StopGuiding()
    {
        if (RoadGuideCol?.Get<MoveTween>() is { } tween)
            tween.Repeat = Repeat.Once;
        if (RoadNoActive)
            Node.Active = false;
    }

    /// <summary>The countdown starts when the arrow first shows, not when it is made.</summary>
    protected override void Start() => Begin(Now() + ShownSeconds);

    private static long Now() => DataConvert.Now;
}
