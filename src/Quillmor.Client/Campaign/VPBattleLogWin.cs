using System.Numerics;

namespace Quillmor.Client.Campaign;

/// <summary>A won level: its stars, popping up one by one, the loot, what each side lost, and the fight to watch again.</summary>
[Template(PrefabName.VPBattleLogWin)]
public sealed partial class VPBattleLogWin : Window<VPBattleLogWin>, IGuideTargets
{
    private const double StarPause = 0.25;
    private const float StarGrowth = 3, StarSeconds = 0.2f;

    private CombatData now_combat_data = CombatData.Empty;

    public CombatData Shown => now_combat_data;

    public static new VPBattleLogWin OpenWindow()
    {
        var window = Window<VPBattleLogWin>.OpenWindow();
        NewbieQuestManager.instance.GuideCloseLogWin();
        return window;
    }

    public Node? GuideTarget(BuildingSort sort) => sort == BuildingSort.CLOSE_VP_LOG_WIN ? CloseButton : null;

    public void InitialByCombatData(CombatData sCombatData, uint nStar)
    {
        now_combat_data = sCombatData;
        result_icon.SpriteName = "win_icon";
        RestartRoutine(nameof(StarShow), StarShow(nStar));
        ShowReward(now_combat_data.LootArray ?? []);
        ShowLossDetail(now_combat_data);
    }

    public void ShowReward(LootUnit[] loot_data)
    {
        award_obj.Clear();
        foreach (var (i, loot) in loot_data.Index())
        {
            award_obj.Add<CampaignLine>($"item{i:D2}")
                .Show(KelCmn.GetIconNameFromLootUnit(loot), $"+{KelCmn.GetNumStr((ulong)Math.Max(loot.nNum3, 0))}");
        }
    }

    public void ShowLossDetail(CombatData combat_data)
    {
        var reader = CommonData.player_online_info;
        var report = new BattleReport(combat_data, reader.AccountID, reader.CharName);
        attack_loss_title.Text = report.AttackerHeading;
        GetLossStr(attack_loss_troop_obj, combat_data.Attacker);
        defense_loss_title.Text = report.DefenderHeading;
        GetLossStr(defense_loss_troop_obj, combat_data.Defender);
    }

    /// <summary>One row for each kind and level that lost ships, in the order of their keys as text.</summary>
    public static void GetLossStr(Grid objTroops, CombatSide side)
    {
        objTroops.Clear();
        foreach (var (r, (kind, level, dead, hurt)) in BattleReport.Losses(side).Index())
        {
            string? name = KelCmn.GetSoldierDescFromMb((int)kind, (int)level).Name;
            objTroops.Add<CampaignLine>($"item{r}").Show(
                KelCmn.GetIconFromSoldierID(kind, level),
                $"{name} : [FF0000]{MB_TEXT.BATTLE_LOG_LOSS.Text(dead + hurt, dead)}[-]");
        }
    }

    /// <summary>The stars won light up, the rest stay dark, a quarter of a second apart.</summary>
    public IEnumerable<Wait> StarShow(uint nStarNum)
    {
        for (uint i = 1; i <= 3; i++)
        {
            if (star_obj.FindChild($"Star{i}") is not { } star)
                continue;
            star.Get<Sprite>()!.SpriteName = i <= nStarNum ? "bigstar_active" : "bigstar_black";
            StarAnimPlay(star);
            yield return Wait.Seconds(StarPause);
        }
    }

    /// <summary>The star lands from three times its size, with the star sound.</summary>
    public static void StarAnimPlay(Node objStar)
    {
        var tween = objStar.Get<ScaleTween>() ?? objStar.Add(new ScaleTween(new Vector2(StarGrowth), Vector2.One));
        (tween.Duration, tween.Ease) = (StarSeconds, Ease.Linear);
        tween.Restart();
        SoundManager.PlayStarMusic();
    }

    public void WatchBattle() => BattleManager.Instance.LaunchNormalBattleWin(now_combat_data);

    public override void DismissPanel()
    {
        base.DismissPanel();
        NewbieQuestManager.instance.GuideCloseVPWin();
    }
}

/// <summary>A small picture and a line of text: a piece of loot, or the losses of one kind of ship.</summary>
public sealed class CampaignLine : View
{
    private Sprite icon = null!;
    private Label label = null!;

    public void Show(string sprite, string text) => (icon.SpriteName, label.Text) = (sprite, text);

    protected override Node Layout() => Row(Icon(out icon, size: 19), Text(out label).Lines(1).Growing());
}
