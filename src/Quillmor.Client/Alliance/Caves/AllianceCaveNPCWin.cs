namespace Quillmor.Client.Alliance;

/// <summary>A cave of the guards: its production and the guards on the troop grid, the front line on the right.</summary>
[Template(PrefabName.AllianceCaveNPCWin)]
public sealed class AllianceCaveNPCWin : Window<AllianceCaveNPCWin>
{
    private const float Width = 320;

    private Label production_label = null!, title_label = null!;
    private FleetView soldier_list = null!;

    /// <summary>The cave shown; the marker fills it before it asks for the guards.</summary>
    public static GlobalMine cave_info { get; set; }

    /// <summary>A stack outside the grid is left out.</summary>
    public void InitialData(ArmyDeploy[] sDeployArray)
    {
        title_label.Text = KelCmn.GetLevelStr("Crystal cave", cave_info.nLevel2);
        production_label.Text = CaveProduction.Of(cave_info.nLevel2);
        soldier_list.Show(sDeployArray);
    }

    public void AttackCrystalCave() => CaveAttack.Start(cave_info.nID1, StartBattleRst);

    public void StartBattleRst() => SoldierDeployWin.StartBattleCallBack = null;

    protected override Node Layout() =>
        Dialog(Title(out title_label), DismissPanel,
            Column(
                Row(Icon("item_crystal", Theme.SmallIconSize), Muted("Production"), Strong(out production_label).Lines(1),
                    Spacer(), Muted("Held by its keepers")).Spaced(4),
                Embed(out soldier_list)),
            TextButton("Attack", AttackCrystalCave).Danger().WithIcon("attack_icon").Named("attack_btn")).Wide(Width);
}
