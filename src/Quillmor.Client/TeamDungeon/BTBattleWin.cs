namespace Quillmor.Client.TeamDungeon;

/// <summary>
/// A team's run: the stage's five levels (cleared with their reward, the one ready or under attack, those to come with
/// their enemy force) and the members with the force they have left. The captain sends one member's fleet at a time; a
/// fleet that fights shows its fight, which anyone may watch.
/// </summary>
[Template(PrefabName.BTBattleWin)]
public sealed class BTBattleWin : Window<BTBattleWin>
{
    public const int item_num_max = BTManager.item_num_max;
    public const int level_num_max = (int)TeamDungeonRules.LevelMax;

    private const float LevelsWidth = 214;

    // Once the run is over the player is in no team any more: there is nothing to leave, and the loot is kept.
    private const string LeaveText = "Leave", CloseText = "Close";

    private readonly BTLevelItem[] level_array = new BTLevelItem[level_num_max];
    private readonly BTBattleMemberItem[] member_array = new BTBattleMemberItem[item_num_max];
    private Label title_label = null!;
    private PushButton quit_btn = null!;
    private Node level_obj = null!, battle_member_obj = null!;
    private Grid level_grid = null!, battle_member_grid = null!;

    private static BTManager Dungeon => BTManager.instance;

    /// <summary>The run was won or lost: the player is in no team, and the window only shows how it ended.</summary>
    internal static bool RunOver => Dungeon.bt_status.nInstanceID2 == 0;

    /// <summary>Both sets of rows, hidden until the first data draws them.</summary>
    public void InitialUI()
    {
        level_grid.Clear();
        for (int k = 0; k < level_num_max; k++)
        {
            level_array[k] = level_grid.Add<BTLevelItem>($"item{k:D2}");
            level_array[k].Node.Active = false;
        }

        battle_member_grid.Clear();
        for (int k = 0; k < item_num_max; k++)
        {
            member_array[k] = battle_member_grid.Add<BTBattleMemberItem>($"item{k:D2}");
            member_array[k].Node.Active = false;
        }

        (level_obj.Active, battle_member_obj.Active) = (false, false);
    }

    /// <summary>
    /// The cleared levels with their rewards, the levels to come, and the current level over its row. A level number that
    /// names no row is left out.
    /// </summary>
    public void InitialLevelData()
    {
        int cleared = ShowRewards();
        for (int k = cleared; k < level_num_max; k++)
        {
            level_array[k].Node.Active = true;
            level_array[k].InitialLevelData((uint)k);
        }

        var level = Dungeon.level_status;
        if (level.nLevel4 is < 1 or > level_num_max)
            return;
        var row = level_array[level.nLevel4 - 1];
        switch ((BTInstanceStatus)level.nInstanceStatus3)
        {
            case BTInstanceStatus.Running:
                row.Node.Active = true;
                row.InitialReadyData(level.nLevel4, level.nLeftArmyForce5);
                break;
            case BTInstanceStatus.Fighting:
                row.Node.Active = true;
                row.InitialBattleLevel(level.nMarchBackLeftTime2, level.nLevel4);
                break;
        }
    }

    /// <summary>The loot of a won run over the level rows; the other rows keep what they show.</summary>
    public void InitialRewardData()
    {
        ShowRewards();
        ShowRunOver();
    }

    public void InitialTeamData()
    {
        battle_member_obj.Active = true;
        int shown = Math.Min(item_num_max, Dungeon.member_list.Count);
        for (int k = 0; k < item_num_max; k++)
        {
            member_array[k].Node.Active = k < shown;
            member_array[k].InitialData(k < shown ? Dungeon.member_list[k] : default);
        }

        ShowRunOver();
    }

    /// <summary>That member's fleet fights; every other attack button goes dark.</summary>
    public void StartBattle(ulong account_id)
    {
        foreach (var row in member_array)
            row.StartBattleStatus(account_id);
    }

    /// <summary>The fleet is back: every member waits for the next order.</summary>
    public void BattleEnd()
    {
        foreach (var row in member_array)
            row.EndBattleStatus();
        ShowRunOver();
    }

    public void OpenLootWin() => BTLootInfoWin.OpenWindow().InitialData(Dungeon.now_stage);

    /// <summary>Asks before leaving a run under way; a run that is over only closes, as the server would refuse to leave it.</summary>
    public void QuitBT()
    {
        if (RunOver)
            DismissPanel();
        else
            PopConfirmWin.instance.ShowPopWin(MB_TEXT.SURE_QUIT_BT.Text(), SureQuitBT);
    }

    public void SureQuitBT(Node? objGame) => Dungeon.QuitBT(bForceExit: true);

    protected override void OnCreate() => InitialUI();

    /// <summary>Asks for the team and the levels; a re-login runs this again by name.</summary>
    protected override void Start()
    {
        title_label.Text = BTRoomWin.StageTitle(Dungeon.bt_status.nStage7);
        Dungeon.ReqTeamInfo(bOpenRoom: false, Dungeon.bt_status.nInstanceID2, bShowLoading: false);
        Dungeon.ReqLevelData();
    }

    private void ShowRunOver()
    {
        quit_btn.Caption = RunOver ? CloseText : LeaveText;
        foreach (var row in member_array)
            row.ShowRunOver();
    }

    /// <summary>One row a cleared level, in list order; a list longer than the stage fills only its rows.</summary>
    private int ShowRewards()
    {
        level_obj.Active = true;
        int cleared = Math.Min(level_num_max, Dungeon.loot_list.Count);
        for (int k = 0; k < cleared; k++)
        {
            level_array[k].Node.Active = true;
            level_array[k].InitialRewardData(Dungeon.loot_list[k]);
        }

        return cleared;
    }

    protected override Node Layout() =>
        Frame(out title_label, onClose: DismissPanel,
            corner: TextButton("Drops", OpenLootWin).Small().Quiet().Named("loot_btn"),
            body: Row(
                Column(Heading("Levels"), Cells(out level_grid, 1), Spacer()).Spaced(2).Wide(LevelsWidth).Aligned(y: Align.Stretch)
                    .Named(nameof(level_obj)).Keep(out level_obj),
                Column(
                    Heading("Team"),
                    Cells(out battle_member_grid, 1),
                    Spacer(),
                    TextButton(out quit_btn, LeaveText, QuitBT).Quiet()).Spaced(2).Growing().Aligned(y: Align.Stretch)
                    .Named(nameof(battle_member_obj)).Keep(out battle_member_obj)).Spaced(Theme.Margin));
}

/// <summary>One level of the run: cleared with its reward, ready with the force left, fought with the time left, or to come.</summary>
public sealed class BTLevelItem : View
{
    private const float LevelIconSize = 34, RewardIconSize = 30;
    private const string ForceSprite = "attack_icon", FightTimeSprite = "clock_icon";

    // What the figure beside the level means: the force that guards it, or how long its fight still lasts.
    private const string ToComeText = "Level {0}", ClearedText = "Level {0} cleared", ReadyText = "Level {0}: ready to attack", FightText = "Level {0}: battle under way";

    private PushButton level_icon = null!;
    private Sprite lock_icon = null!, force_bg = null!, reward_icon = null!;
    private Label state_label = null!, cleared_label = null!, force_label = null!, reward_num = null!;
    private Node level_obj = null!, reward_obj = null!;

    /// <summary>The level of the last fill.</summary>
    public uint now_level { get; private set; }

    /// <summary>The row is the level that waits for an attack.</summary>
    public bool can_battle { get; private set; }

    public void InitialRewardData(BuriedTreasureLoot reward)
    {
        var loot = TeamDungeonRules.LootUnitOf(reward);
        now_level = reward.nLevel1;
        (level_obj.Active, reward_obj.Active) = (false, true);
        reward_icon.SpriteName = KelCmn.GetIconNameFromLootUnit(loot);
        reward_num.Text = KelCmn.GetNumStr(reward.nNum4);
        cleared_label.Text = string.Format(ClearedText, reward.nLevel1);
        can_battle = false;
    }

    /// <param name="nLevel">The row: level <paramref name="nLevel"/> + 1 of the stage.</param>
    public void InitialLevelData(uint nLevel)
    {
        uint level = nLevel + 1;
        now_level = level;
        ShowLevel(ToComeText, level, ForceSprite);
        level_icon.Icon.SpriteName = $"stage_icon{level}";
        level_icon.Enabled = false;
        TreasureCountdown.Stop(force_label);
        int force = KelCmn.GetBTLevelForce(KelCmn.GetBTLevelInfoFromMb(BTManager.instance.bt_status.nStage7, level));
        force_label.Text = KelCmn.GetNumStr((uint)Math.Max(0, force));
        can_battle = false;
    }

    public void InitialReadyData(uint nLevel, uint nForce)
    {
        now_level = nLevel;
        ShowLevel(ReadyText, nLevel, ForceSprite);
        (lock_icon.Visible, level_icon.Enabled) = (false, true);
        TreasureCountdown.Stop(force_label);
        force_label.Text = KelCmn.GetNumStr(nForce);
        can_battle = true;
    }

    /// <param name="nBattleTime">When the fleet is back, on the client's clock.</param>
    public void InitialBattleLevel(uint nBattleTime, uint nLevel)
    {
        now_level = nLevel;
        ShowLevel(FightText, nLevel, FightTimeSprite);
        (lock_icon.Visible, level_icon.Enabled) = (false, true);
        can_battle = false;
        Countdown((int)Math.Min(nBattleTime, int.MaxValue));
    }

    public void Countdown(int nEndTime) => TreasureCountdown.Run(force_label, nEndTime);

    /// <summary>The defenders of the team's current level, which the reply names.</summary>
    public void CheckEnemyTroop() => BTManager.instance.CheckLevelTroops();

    private void ShowLevel(string state, uint level, string figureSprite)
    {
        (level_obj.Active, reward_obj.Active) = (true, false);
        reward_num.Text = "";
        state_label.Text = string.Format(state, level);
        force_bg.SpriteName = figureSprite;
    }

    protected override Node Layout() =>
        CardRow(
            Row(
                Layers(
                    IconButton(out level_icon, "stage_icon1", CheckEnemyTroop, LevelIconSize),
                    Icon(out lock_icon, "lock_icon", Theme.SmallIconSize).Aligned(Align.End, Align.End)),
                Muted(out state_label).Lines(1).Growing(),
                Row(Icon(out force_bg, ForceSprite, Theme.SmallIconSize), Number(out force_label).Wide(40)).Spaced(2))
                .Spaced(Theme.Gap).Growing().Named(nameof(level_obj)).Keep(out level_obj),
            Row(
                Portrait(out reward_icon, size: RewardIconSize),
                Muted(out cleared_label).Lines(1).Growing(),
                Strong(out reward_num).Lines(1))
                .Spaced(Theme.Gap).Growing().Named(nameof(reward_obj)).Keep(out reward_obj).Hidden()).Tall(40);
}

/// <summary>One member in the run: name, captain's mark, force left, the fleet, and the attack button that turns into the fight.</summary>
public sealed class BTBattleMemberItem : View
{
    private const string AttackSprite = "bt_attack_btn", AttackDarkSprite = "bt_attack_btn_black", FightingSprite = "attack_bg";
    private const string FightClip = "bt_fight";
    private const float AttackSize = 30, FightRate = 10;

    private Label name_label = null!, force_label = null!;
    private PushButton check_btn = null!, attack_btn = null!;
    private Sprite captain_icon = null!;
    private FrameAnimation battle_anim = null!;

    public BuriedTreasureTeam now_data { get; private set; }

    /// <summary>This member's fleet is fighting now.</summary>
    public bool attacking { get; private set; }

    public void InitialData(BuriedTreasureTeam data)
    {
        now_data = data;
        name_label.Text = data.szName3.ToText();
        force_label.Text = KelCmn.GetNumStr(data.nLeftArmyForce8);
        attacking = data.nStatus6 == (uint)BTMemberStatus.InBattle;
        if (attacking)
        {
            attack_btn.Icon.SpriteName = FightingSprite;
            battle_anim.Node.Active = true;
            battle_anim.Play(FightClip, FightRate, loops: true);
        }
        else
        {
            battle_anim.Stop();
            battle_anim.Node.Active = false;
            attack_btn.Icon.SpriteName = BTManager.instance.bt_status.nInstanceStatus9 == (uint)BTInstanceStatus.Fighting
                ? AttackDarkSprite
                : AttackSprite;
        }

        ShowRunOver();

        captain_icon.Visible = data.nAccountID1 == BTManager.instance.bt_status.nCreatorID10;
    }

    /// <summary>The fighting member's row shows its fight; every other row only goes dark.</summary>
    public void StartBattleStatus(ulong nAccountID)
    {
        if (now_data.nAccountID1 != nAccountID)
        {
            attack_btn.Icon.SpriteName = AttackDarkSprite;
            return;
        }

        InitialData(BTManager.instance.GetTeamMemberInfo(nAccountID) with { nStatus6 = (uint)BTMemberStatus.InBattle });
    }

    /// <summary>Once the run is over nothing can be attacked, so the button looks as it acts.</summary>
    internal void ShowRunOver() => attack_btn.Enabled = attacking || !BTBattleWin.RunOver;

    public void EndBattleStatus() => InitialData(now_data with { nStatus6 = (uint)BTMemberStatus.Ready });

    /// <summary>The fighting row replays its fight; otherwise the captain sends this member against the ready level.</summary>
    public void AttackLevel()
    {
        var dungeon = BTManager.instance;
        if (attacking)
            dungeon.GetBattleLog();
        else if (dungeon.bt_status.nInstanceStatus9 == (uint)BTInstanceStatus.Forming || now_data.nStatus6 == (uint)BTMemberStatus.InBattle)
            return;
        else if (dungeon.bt_status.nCreatorID10 != CommonData.player_online_info.AccountID)
            KelCmn.ShowWarnWindow(MB_TEXT.ONLY_CAPTAIN_CAN_ATK);
        else if (dungeon.level_status.nInstanceStatus3 != (uint)BTInstanceStatus.Fighting)
            dungeon.AttackBT(now_data.nAccountID1);
    }

    public void CheckArmyInfo() => BTManager.instance.ReqArmyInfo(bShowOnly: true, now_data.nAccountID1);

    protected override Node Layout() =>
        CardRow(
            // The mark keeps its room in every row, so that the names stand in one column.
            Layers(Icon(out captain_icon, "captain_icon", Theme.SmallIconSize)).Sized(Theme.SmallIconSize, Theme.SmallIconSize),
            Text(out name_label).Lines(1).Growing(),
            Row(Icon("attack_icon", Theme.SmallIconSize), Number(out force_label).Wide(32)).Spaced(2),
            IconButton(out check_btn, "info_icon", CheckArmyInfo, Theme.ControlHeight),
            Layers(
                IconButton(out attack_btn, AttackSprite, AttackLevel, AttackSize),
                Art("").With(battle_anim = new FrameAnimation()).Sized(AttackSize - 6, AttackSize - 6).Hidden()))
            .Tall(36);
}
