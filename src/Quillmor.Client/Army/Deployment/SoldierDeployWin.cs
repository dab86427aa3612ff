using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Client.Army;

/// <summary>
/// Where the player assembles a fleet for any outgoing action. The opener calls one of the <c>Initial…Data</c> setters and then
/// sets <see cref="StartBattleCallBack"/>; the window draws itself on the next frame.
/// </summary>
[Template(PrefabName.SoldierDeployWin)]
public sealed partial class SoldierDeployWin : ArmyWindow<SoldierDeployWin>, IGuideTargets
{
    private SoldierDeployPanel deploy_panel = null!;

    /// <summary>The placed stacks by position. One that a formation left short may hold no ships.</summary>
    public static Dictionary<int, ArmyUnit> select_soldier_map { get; private set; } = [];

    /// <summary>Called once a launch has been sent. Clearing it is the opener's business.</summary>
    public static Action? StartBattleCallBack { get; set; }

    /// <summary>
    /// Forgets the callback of a window that goes before its fleet has sailed, so that a later launch from an opener that
    /// sets none does not call into a window that is gone.
    /// </summary>
    public static void ForgetCallBack(Action callBack)
    {
        if (StartBattleCallBack == callBack)
            StartBattleCallBack = null;
    }

    public Node? GuideTarget(BuildingSort sort) => deploy_panel.GuideTarget(sort);

    protected override bool IsInTeamDungeon => BTManager.instance.IsRunning;

    /// <summary>Fleets at sea, gathering or helping an ally; a held city alone wears no badge here.</summary>
    protected override bool HasFleetsOut =>
        MarchManager.instance is var marches && marches.MarchMap.Count + marches.CollectMap.Count + marches.SentAssistMap.Count > 0;

    /// <summary>Opens the window with an empty grid.</summary>
    public static new SoldierDeployWin OpenWindow()
    {
        select_soldier_map.Clear();
        return OpenAndFill();
    }

    public override void DismissPanel()
    {
        base.DismissPanel();
        NewbieQuestManager.instance.HideUIPromptArrow();
    }

    public void FinishSelectSoldier(int nPosition, ArmyUnit sArmyUnit, uint nSoldierNum)
    {
        select_soldier_map[nPosition] = sArmyUnit with { nNum3 = nSoldierNum };
        InitialData();
    }

    /// <summary>Replaces the selection with the strongest fleet there is.</summary>
    public void MaxForce()
    {
        var soldiers = SoldierManager.instance;
        select_soldier_map = now_combat_type switch
        {
            combat_type_bt_deploy => soldiers.MaxForceBTDefense(),
            combat_type_alliance_crystal_deploy => soldiers.MaxForceAllianceCrystal(),
            _ => soldiers.MaxForce(),
        };
        bool redeploys = now_combat_type is combat_type_bt_deploy or combat_type_alliance_crystal_deploy;
        if (select_soldier_map.Count == 0 && !redeploys)
            KelCmn.ShowPromptWindow(bAutoClose: false, WithGuardNote(MB_TEXT.NOT_ENOUGH_SOLDIER_DEPLOY.Text()));
        InitialData();
        if (now_combat_type == combat_type_victor_path)
            NewbieQuestManager.instance.GuideMarchStart();
    }

    public void OpenFormationWin() => ArmyFormationWin.OpenWindow().InitialData(FormationType.MARCH);

    /// <summary>Cuts a formation that was just loaded to the ships at home and those of a fleet placed anew.</summary>
    public void LoadFormation()
    {
        FitFormation(select_soldier_map, ShipPool.AtHome(Replaced));
        InitialData();
    }

    /// <summary>The fleet in place that a new placement sends home first, so that its ships count as free.</summary>
    private IEnumerable<ArmyUnit> Replaced => now_combat_type switch
    {
        combat_type_bt_deploy => BTManager.instance.my_deploy_array.Select(ArmyRules.ToUnit),
        combat_type_alliance_crystal_deploy => AllianceCrystalManager.instance.my_deploy_array.Select(ArmyRules.ToUnit),
        _ => [],
    };

    /// <summary>Slots, energy and the target are the server's to check.</summary>
    public void StartBattle()
    {
        if (!KelCmn.Demand(CheckMarchTroops(), MB_TEXT.NO_ARMY_SELECT))
            return;
        if (KingdomStatusManager.Instance.GetProtectStatus() > 0 && CheckPvp())
            KelCmn.Confirm(MB_TEXT.SURE_MARCH_REMOVE_SHIELD, SureStartBattle);
        else
            SureStartBattle();
    }

    /// <summary>Shows the enemy of a campaign stage, if the tables know the stage.</summary>
    public void OpenVPTroopsDetailWin()
    {
        var stage = KelCmn.GetVPInfoByID(vp_stage, vp_level);
        if (stage.ArmyList != null)
            BTLevelTroopWin.OpenWindow().InitialVPArmy(stage, CommonMB.Tables.EnemyFleetOf(stage));
    }

    /// <remarks>The fleet that sets sail from here may fight on arrival, and a fight's replay follows.</remarks>
    protected override Node Layout()
    {
        Node.Add(WavesAhead.At());
        return FleetFrame("Deploy fleet", "Fleet", Embed(out deploy_panel).Set(_ => deploy_panel.deploy_win = this));
    }

    protected override void FleetTabInit() => deploy_panel.InitialData(now_combat_type);

    /// <summary>A lack of ships at home names those that the garrison holds, which cannot sail.</summary>
    internal static string WithGuardNote(string lack) =>
        DefenseManager.instance.GuardNote is { Length: > 0 } note ? $"{lack} {note}" : lack;

    private static bool CheckMarchTroops() => select_soldier_map.Values.Any(stack => stack.nNum3 > 0);

    /// <summary>Whether the launch would end the player's shield.</summary>
    private bool CheckPvp() => now_combat_type is combat_type_pvp or combat_type_occupy or combat_type_rescue;

    private void SureStartBattle()
    {
        Launch(SoldierManager.instance.ArmyUnitToDeploy(select_soldier_map));
        StartBattleCallBack?.Invoke();
        DismissPanel();
    }
}
