namespace Quillmor.Client.Alliance;

/// <summary>
/// A cave that an alliance holds: the holder, the cave's production, the countdown to its next payout, and positions 5 to 1.
/// In another alliance's cave the player may attack; in their own they garrison an empty position, or change or recall the
/// fleet on theirs.
/// </summary>
[Template(PrefabName.AllianceCaveDefenderWin)]
public sealed class AllianceCaveDefenderWin : Window<AllianceCaveDefenderWin>
{
    private const float Width = 340;

    private ScrollPanel defender_panel = null!;
    private Grid defender_grid = null!;
    private Label alliance_label = null!, reward_time_label = null!, production_label = null!;
    private Node attack_btn = null!, occupy_obj = null!;

    /// <summary>The cave shown, which the marker fills as the window opens.</summary>
    public GlobalMine cave_info { get; set; }

    public void InitialData()
    {
        var manager = AllianceCrystalManager.instance;
        if (manager.CaveDefenderMap.Count == 0)
        {
            DismissPanel();
            return;
        }

        if (manager.now_alliance_id == CommonData.player_online_info.AllianceID)
        {
            attack_btn.Active = false;
            if (manager.occupy_this_cave)
                occupy_obj.Active = true;
        }
        else
        {
            (attack_btn.Active, occupy_obj.Active) = (true, false);
        }

        alliance_label.Text = manager.now_alliance_name;
        production_label.Text = CaveProduction.Of(cave_info.nLevel2);
        RestartRoutine(nameof(RewardCountdown), RewardCountdown(manager.reward_time));

        defender_grid.Clear();
        for (uint k = 0; k < CaveProduction.Positions; k++)
        {
            uint position = CaveProduction.Positions - k;
            var record = manager.CaveDefenderMap.TryGetValue(position, out var holder)
                ? holder
                : new GlobalMinePlayer { nPosition5 = position };
            var row = defender_grid.Add<AllianceCaveDefenderItem>($"item{k:D2}");
            row.now_cave_info = cave_info;
            row.InitialData(record);
        }

        defender_panel.ScrollToStart();
    }

    /// <summary>The time left to the payout; at its end the defenders are asked again, and the reply restarts it.</summary>
    public IEnumerable<Wait> RewardCountdown(int nEndTime) => CaveBuff.Steps(nEndTime, time => reward_time_label.Text = time,
        () => AllianceCrystalManager.instance.GetCaveDefenderList(cave_info.nID1));

    public void DeployArmy() =>
        AllianceCrystalManager.instance.GetDefenderDeploy(cave_info.nID1, AllianceCrystalManager.instance.defender_postion);

    public void RecallArmy() => PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_ALLIANCE_CRYSTAL_RECALL.Text(), SureRecallArmy);

    public void SureRecallArmy(Node? objGame) =>
        AllianceCrystalManager.instance.RecallArmy(cave_info.nID1, AllianceCrystalManager.instance.defender_postion);

    public void AttackDefender() => CaveAttack.Start(cave_info.nID1, StartBattleRst);

    public void StartBattleRst() => SoldierDeployWin.StartBattleCallBack = null;

    /// <summary>The list is asked once the marker has named the cave.</summary>
    protected override void Start() => AllianceCrystalManager.instance.GetCaveDefenderList(cave_info.nID1);

    protected override Node Layout() =>
        Dialog(Title(out alliance_label).Clipped(), DismissPanel,
            Column(
                Row(Icon("item_crystal", Theme.SmallIconSize), Muted("Production"), Strong(out production_label).Lines(1),
                    Spacer(), Icon("clock_icon", Theme.SmallIconSize), Muted("Next payout"),
                    Strong(out reward_time_label).Lines(1)).Spaced(4),
                ScrollList(out defender_panel, out defender_grid, empty: "")
                    .Tall((AllianceCaveDefenderItem.Height + Theme.Gap) * CaveProduction.Positions)),
            TextButton("Attack", AttackDefender).Danger().WithIcon("attack_icon").Keep(out attack_btn).Hidden(),
            Buttons(TextButton("Change fleet", DeployArmy).Named("deploy_btn"),
                TextButton("Call home", RecallArmy).Quiet().Named("recall_btn")).Keep(out occupy_obj).Hidden()).Wide(Width);
}

/// <summary>One position of a cave: its holder's portrait, name, force and crystals, or a garrison control when it is empty.</summary>
public sealed class AllianceCaveDefenderItem : View
{
    public const float Height = 32;

    private Sprite head_icon = null!, force_icon = null!, crystal_icon = null!;
    private Label name_label = null!, force_label = null!, crystal_label = null!, position_label = null!;
    private Node text_bg = null!, defend_btn = null!, portrait_obj = null!, empty_obj = null!;

    public GlobalMine now_cave_info { get; set; }

    public GlobalMinePlayer now_player_info { get; private set; }

    public void InitialData(GlobalMinePlayer sGlobalMinePlayer)
    {
        now_player_info = sGlobalMinePlayer;
        var manager = AllianceCrystalManager.instance;
        ulong me = CommonData.player_online_info.AccountID;
        defend_btn.Active = sGlobalMinePlayer.nCharID1 == 0 && sGlobalMinePlayer.nCharID1 != me && !manager.occupy_this_cave
            && now_cave_info.nGuildID3 == CommonData.player_online_info.AllianceID;
        SetCaveUI(sGlobalMinePlayer);
    }

    public void SetCaveUI(GlobalMinePlayer sGlobalMinePlayer)
    {
        bool held = sGlobalMinePlayer.nCharID1 != 0;
        position_label.Text = $"{sGlobalMinePlayer.nPosition5}";
        (text_bg.Active, force_icon.Node.Active, crystal_icon.Node.Active) = (held, held, held);
        (portrait_obj.Active, empty_obj.Active) = (held, !held);
        head_icon.SpriteName = held ? KelCmn.GetCharSmpIconName(sGlobalMinePlayer.nHeadID4) : KelCmn.GetTransparentPic();
        name_label.Text = held ? DataConvert.BytesToStr(sGlobalMinePlayer.szName3) : "";
        force_label.Text = held ? KelCmn.GetNumStr(sGlobalMinePlayer.nArmyForce6) : "";
        crystal_label.Text = held ? $"{sGlobalMinePlayer.nAwardItemNum7}" : "";
    }

    /// <summary>Opens the garrison of an empty position, unless the player already stands guard somewhere.</summary>
    public void DefendArmy()
    {
        if (AllianceCrystalManager.instance.occupy_cave_id != 0)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.CAN_NOT_ATTACK_OTHER_CAVE);
            return;
        }

        SoldierDeployWin.OpenWindow().InitialAllianceCrystalDefendData(
            now_cave_info.nID1, now_player_info.nPosition5, COMBAT_TYPE.combat_type_alliance_crystal_deploy);
        SoldierDeployWin.StartBattleCallBack = StartDeployRst;
    }

    /// <summary>The holder's ships: the player's own for a change, another member's to look at.</summary>
    public void CheckTroopsDetail()
    {
        if (now_player_info.nCharID1 != 0)
            AllianceCrystalManager.instance.GetDefenderDeploy(now_cave_info.nID1, now_player_info.nPosition5);
    }

    public void StartDeployRst() => SoldierDeployWin.StartBattleCallBack = null;

    protected override Node Layout() =>
        CardRow(
            Strong(out position_label).Lines(1).Wide(14),
            Portrait(out head_icon, KelCmn.GetTransparentPic(), size: 26).Keep(out portrait_obj),
            Muted("Empty").Keep(out empty_obj).Growing().Hidden(),
            Column(
                Strong(out name_label).Clipped(),
                Row(Icon(out force_icon, "attack_icon", Theme.SmallIconSize), Text(out force_label).Lines(1), Space(8),
                    Icon(out crystal_icon, "item_crystal", Theme.SmallIconSize), Text(out crystal_label).Lines(1)).Spaced(2))
                .Spaced(0).Keep(out text_bg).Growing(),
            TextButton("Garrison", DefendArmy).Small().Keep(out defend_btn).Hidden())
        .Tall(Height).Tappable(CheckTroopsDetail);
}

/// <summary>What both cave windows show of a cave and how they start an attack.</summary>
internal static class CaveProduction
{
    /// <summary>The defence positions of a cave, from 1.</summary>
    public const uint Positions = 5;

    /// <summary>The cave's production per payout and the payout's period, as "500/1h0m".</summary>
    public static string Of(uint level) =>
        $"{KelCmn.GetAllianceCrystalCaveData(level).Production}/{KelCmn.GetSmpTimeStrFromSec((int)Math.Min(CommonMB.AllianceCrystal_Cfg.RewardTime, int.MaxValue))}";
}

/// <summary>An attack on a cave, unless the player stands guard in one: the deployment names only the cave.</summary>
internal static class CaveAttack
{
    public static void Start(uint caveId, Action started)
    {
        if (AllianceCrystalManager.instance.occupy_cave_id != 0)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.CAN_NOT_ATTACK_OTHER_CAVE);
            return;
        }

        SoldierDeployWin.OpenWindow().InitialAllianceCrystalAttackData(caveId, COMBAT_TYPE.combat_type_global_mine);
        SoldierDeployWin.StartBattleCallBack = started;
    }
}
