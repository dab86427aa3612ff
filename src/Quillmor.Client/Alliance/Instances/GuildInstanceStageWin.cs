namespace Quillmor.Client.Alliance;

/// <summary>
/// One stage of the alliance instance: its title, what clearing it brings, the player's tries, and the enemy that still
/// stands, with the attack and the purchase of a try.
/// </summary>
[Template(PrefabName.GuildInstanceStageWin)]
public sealed partial class GuildInstanceStageWin : Window<GuildInstanceStageWin>
{
    /// <summary>What stands between the development and the item on the reward line.</summary>
    private const string RewardGap = "      ";

    private readonly List<GuildInstanceArmyItem> soldier_list = [];
    private uint now_stage;

    private static GuildInstanceManager Manager => GuildInstanceManager.instance;

    /// <summary>
    /// Fills the window from a stage reply; its six cells were made with it. A stack off the grid is left out, and one whose
    /// full count the row does not give shows its present count as its full one.
    /// </summary>
    public void InitialArmy(uint nStage, CombatArmyUnit[] sCombatArmyArray)
    {
        now_stage = nStage;
        if (Manager.left_num == 0)
            attack_btn.Enabled = false;
        var row = KelCmn.GetGuildInstanceInfo(nStage);
        title_label.Text = MB_TEXT.STAGE_TITLE.Text(nStage);
        reward_label.Text = MB_TEXT.ADD_GUILD_DEV.Text(row.Dev) + RewardGap
            + (row.RewardOf() is var (item, count) ? $"{KelCmn.GetItemInfo(item).Name}+{count}" : "");
        try_num_label.Text = MB_TEXT.WC_TRY_NUM.Text(Manager.left_num);

        soldier_list.Clear();
        soldier_list.AddRange(cells);
        foreach (var cell in soldier_list)
            cell.ShowEmpty();
        foreach (var unit in sCombatArmyArray)
        {
            if (!BattleLogicManager.IsOnGrid(unit.nRow1, unit.nCol2))
                continue;
            int position = (int)((unit.nRow1 * BattleLogicManager.MAX_COLUMN) + unit.nCol2);
            soldier_list[position].InitialData(row.FullCountAt(position) ?? unit.nNum7, unit);
        }
    }

    /// <summary>Called by name after a bought try, and on each status.</summary>
    public void RefreshTryNum()
    {
        attack_btn.Enabled = Manager.left_num > 0;
        try_num_label.Text = MB_TEXT.WC_TRY_NUM.Text(Manager.left_num);
    }

    /// <summary>The disabled control is what keeps a player without tries from attacking.</summary>
    public void AttackTarget()
    {
        SoldierDeployWin.OpenWindow().InitialGuildInstanceData(now_stage, COMBAT_TYPE.combat_type_elite_challenge);
        SoldierDeployWin.StartBattleCallBack = AttackTargetRst;
    }

    /// <summary>The launch closes the stage; the map stays open under the replay.</summary>
    public void AttackTargetRst()
    {
        SoldierDeployWin.StartBattleCallBack = null;
        DismissPanel();
    }

    /// <summary>Works whatever the tries left; the server's daily limit answers.</summary>
    public void ResetTryNum() => PopConfirmWin.instance.ShowPopWin(
        MB_TEXT.SURE_ADD_GUILD_CHALLENGE.Text(CommonMB.AddGuildInstancePrice), SureResetTryNum);

    /// <summary>Too few diamonds lead to the store, and nothing is sent.</summary>
    public void SureResetTryNum(Node? obj)
    {
        if (CommonData.player_online_info.Diamond < CommonMB.AddGuildInstancePrice)
            KelCmn.ShowRechargePromptWindow();
        else
            Manager.AddChallengeTry();
    }
}
