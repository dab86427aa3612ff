/*
 * Shows the fleet selection in a grid beside the voyage figures, and turns taps into changes of
 * that selection. The selection, target and combat type belong to the window, so deploy_win has to
 * be set before InitialData runs. A tap on a filled slot empties it and has the window refresh; a
 * tap on an empty one opens the picker, whose answer goes to the window's FinishSelectSoldier. The
 * other buttons call the window directly.
 */
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Client.Army;

/// <summary>The first tab of the deployment window: the six slots, what the voyage will be, and the buttons.</summary>
public sealed class SoldierDeployPanel : View
{
    private const string DefaultCaption = "Set sail";

    private FleetGrid position_obj = null!;
    private Sprite flagship_icon = null!;
    private Label target_label = null!, transport_label = null!, march_time_label = null!, march_label = null!;
    private PushButton march_btn = null!;
    private Node voyage_obj = null!, enemy_obj = null!, max_force_obj = null!;

    public SoldierDeployWin deploy_win { get; set; } = null!;

    /// <summary>Null gives the launch button its ordinary caption.</summary>
    public string? LaunchCaption { set => march_btn.Caption = value ?? DefaultCaption; }

    /// <summary>
    /// Looked up on each use, because the window sometimes replaces the whole dictionary, as in
    /// MaxForce, and a stored reference would then show the old fleet.
    /// </summary>
    private static Dictionary<int, ArmyUnit> Selection => SoldierDeployWin.select_soldier_map;

    public void InitialData(COMBAT_TYPE nCombatType)
    {
        position_obj.Show(Selection);
        // The lowest filled position supplies the flagship: with 2 and 4 filled, it is the stack
        // at 2. The count is tested first because Min throws on an empty set of keys.
        flagship_icon.SpriteName = Selection.Count == 0 ? FormationSlot.EmptyIcon : Selection[Selection.Keys.Min()].Icon;
        enemy_obj.Active = nCombatType == combat_type_victor_path;

        bool hasTarget =
            nCombatType is combat_type_pvp or combat_type_worldres or combat_type_occupy or combat_type_assist_defender;
        // Cup war and diamond ore have no target or load line, but still show the march time and
        // the march count.
        voyage_obj.Active = hasTarget || nCombatType is combat_type_cup_war or combat_type_diamond_ore;
        (target_label.Visible, transport_label.Visible) = (hasTarget, hasTarget);
        target_label.Text = MB_TEXT.TARGET.Text($"[{deploy_win.now_posx},{deploy_win.now_posy}]");
        // Reinforcements carry no cargo home, so their load stays blank, as does that of an empty grid.
        bool carries = nCombatType is combat_type_pvp or combat_type_worldres or combat_type_occupy;
        transport_label.Text = MB_TEXT.TRANSPORT.Text(carries && Selection.Count > 0 ? Load() : "");
        march_time_label.Text = MarchTime.Describe(deploy_win.now_posx, deploy_win.now_posy);
        march_label.FollowsText("march count", MarchQueue.Describe);
    }

    /// <summary>The button at which the guide's arrow of that sort points, if it is one of this panel's.</summary>
    public Node? GuideTarget(BuildingSort sort) => sort switch
    {
        BuildingSort.MARCH_MAX_FORCE => max_force_obj,
        BuildingSort.MARCH_START => march_btn.Node,
        _ => null,
    };

    protected override Node Layout() =>
        Panes(
            Embed(out position_obj).Set(_ => position_obj.OnTap = Tap).Growing(),
            Column(
                Showcase(out flagship_icon).Growing(),
                Inset(Text(out target_label), Text(out transport_label), Text(out march_time_label), Text(out march_label))
                    .Spaced(1).Keep(out voyage_obj),
                TextButton("Enemy fleet", () => deploy_win.OpenVPTroopsDetailWin()).Quiet().Keep(out enemy_obj).Hidden(),
                TextButton("Formation", () => deploy_win.OpenFormationWin()).Quiet(),
                TextButton("Max force", () => deploy_win.MaxForce()).Quiet().Keep(out max_force_obj),
                TextButton(out march_btn, DefaultCaption, () => deploy_win.StartBattle())).Wide(FleetGrid.SideWidth));

    /// <summary>
    /// Each stack adds its ships times the cargo of one: 10 ships at 50 and 4 at 200 give 500 + 800
    /// = 1300. The count is widened to long first, so that the product is not cut to 32 bits.
    /// </summary>
    private static string Load() => KelCmn.GetNumStr((ulong)Selection.Values.Sum(stack => (long)stack.nNum3 * stack.Ship.Traffic));

    /// <summary>Clears a filled slot, and opens the picker for an empty one.</summary>
    private void Tap(int position)
    {
        // Remove both tests and clears the slot, and true means that a stack was there. The picker
        // branch needs no refresh here, since the selection changes only when an answer arrives.
        if (Selection.Remove(position))
            deploy_win.InitialData();
        else
            OpenSelectSoldierWin(position);
    }

    private void OpenSelectSoldierWin(int nPosition)
    {
        var picker = SelectSoldierWin.OpenWindow();
        // The two redeploying modes use their own methods so that ships already stationed there
        // are offered along with the roster.
        Action<int, IReadOnlyDictionary<int, ArmyUnit>> fill = deploy_win.now_combat_type switch
        {
            combat_type_bt_deploy => picker.InitialBTData,
            combat_type_alliance_crystal_deploy => picker.InitialAllianceCrystalData,
            _ => picker.InitialData,
        };
        fill(nPosition, Selection);
        // Set for each opening, as the picker drops it on closing.
        SelectSoldierWin.FinishSelectCallBack = deploy_win.FinishSelectSoldier;
    }
}
