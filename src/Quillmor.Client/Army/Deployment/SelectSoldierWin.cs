/*
 * Offers the free stacks as cards and answers with one stack and a count for a single position.
 * The Initial methods differ in which stationed ships they add to the roster, and all end in Fill,
 * which takes out the present picks and lists the rest. SelectSoldier keeps the chosen stack and
 * bounds the count; FinishSelectSoldier reports both through the static callback and closes. The
 * callback is cleared on closing, so it has to be set again for each opening.
 */
namespace Quillmor.Client.Army;

/// <summary>
/// Asks which ships, and how many, go to one empty position. The editor that opens it calls one of the <c>Initial…Data</c>
/// methods with its present picks, and hears the answer through <see cref="FinishSelectCallBack"/>.
/// </summary>
[Template(PrefabName.SelectSoldierWin)]
public sealed class SelectSoldierWin : Window<SelectSoldierWin>
{
    private const int StacksPerLine = 4;

    private readonly List<SelectSoldierItem> item_list = [];
    private const string NoneLeft = "No more ships at home to place.";

    private Grid soldier_panel = null!;
    private Label com_label = null!;
    private CountPicker count_picker = null!;
    private int position;
    private ArmyUnit select_soldier;

    public delegate void FinishSelectDelegate(int nPosition, ArmyUnit sArmyUnit, uint nSoldierNum);

    /// <summary>Called for a confirmed count above 0, and cleared when the window closes.</summary>
    public static FinishSelectDelegate? FinishSelectCallBack { get; set; }

    public void InitialData(int nPos, IReadOnlyDictionary<int, ArmyUnit> hashSelectedSoldier) =>
        Fill(nPos, hashSelectedSoldier, [], SoldierDeployWin.WithGuardNote(NoneLeft));

    /// <summary>The garrison's own ships are offered here, so nothing stands apart from the list.</summary>
    public void InitialDefenseData(int nPos, IReadOnlyDictionary<int, ArmyUnit> hashSelectedSoldier) =>
        Fill(nPos, hashSelectedSoldier, DefenseManager.instance.defense_soldier_map.Values, NoneLeft);

    /// <summary>
    /// Ships already deployed in this mode are missing from the roster, yet may be placed again, so
    /// they are added to the pool.
    /// </summary>
    public void InitialBTData(int nPos, IReadOnlyDictionary<int, ArmyUnit> hashSelectedSoldier) =>
        Fill(nPos, hashSelectedSoldier, BTManager.instance.my_deploy_array.Select(ArmyRules.ToUnit),
            SoldierDeployWin.WithGuardNote(NoneLeft));

    public void InitialAllianceCrystalData(int nPos, IReadOnlyDictionary<int, ArmyUnit> hashSelectedSoldier) =>
        Fill(nPos, hashSelectedSoldier, AllianceCrystalManager.instance.my_deploy_array.Select(ArmyRules.ToUnit),
            SoldierDeployWin.WithGuardNote(NoneLeft));

    public override void DismissPanel()
    {
        // The callback is static and outlives the window; left in place, it would send a later
        // picker's answer to an earlier opener.
        FinishSelectCallBack = null;
        base.DismissPanel();
    }

    protected override void OnEnter() => FinishSelectSoldier();

    protected override Node Layout() =>
        Frame("Choose ships", DismissPanel, size: new(372, 256),
            corner: Row(Muted("Command"), Pill("skill_command", out com_label)),
            body: Column(
                ScrollList(out soldier_panel, empty: "", StacksPerLine),
                Row(Embed(out count_picker).Growing(), TextButton("Confirm", FinishSelectSoldier)).Spaced(Theme.Margin))
                .Spaced(8));

    /// <param name="empty">What the list says when it offers nothing.</param>
    private void Fill(int place, IReadOnlyDictionary<int, ArmyUnit> picks, IEnumerable<ArmyUnit> stationed, string empty)
    {
        soldier_panel.WhenEmpty!.Get<Label>()!.Text = empty;
        // The pool is a scratch copy, so taking the picks from it leaves the roster as it was.
        // With 100 ships at home and 60 of them placed, the card offers 40; a stack that is used
        // up gets no card.
        var pool = ShipPool.AtHome(stationed);
        foreach (var pick in picks.Values)
            pool.Take(pick);

        position = place;
        com_label.Text = $"{KelCmn.GetTotalCom()}";
        soldier_panel.Clear();
        item_list.Clear();
        foreach (var stack in pool.Free)
        {
            var item = soldier_panel.Add<SelectSoldierItem>($"Soldier{item_list.Count}");
            item.InitialData(stack, () => SelectSoldier(item));
            item_list.Add(item);
        }

        // Free is sorted, so this preselects the highest level. With no cards the argument is
        // null, and the count becomes 0.
        SelectSoldier(item_list.FirstOrDefault());
    }

    private void SelectSoldier(SelectSoldierItem? chosen)
    {
        foreach (var item in item_list)
            item.Selected = item == chosen;
        select_soldier = chosen?.now_unit ?? default;
        // The smaller bound wins: a command of 500 and a stack of 320 offer 320, which is also the
        // number first chosen. The default stack holds 0 ships and so offers 0.
        count_picker.Offer(Math.Min(KelCmn.GetTotalCom(), select_soldier.nNum3));
    }

    private void FinishSelectSoldier()
    {
        // The answer has to go out before DismissPanel, which clears the callback. A count of 0
        // just closes the window.
        if (count_picker.Count > 0)
            FinishSelectCallBack?.Invoke(position, select_soldier, count_picker.Count);
        DismissPanel();
    }
}
