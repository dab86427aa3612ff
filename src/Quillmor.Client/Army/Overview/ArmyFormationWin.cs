/*
 * Moves formations between the saved slots and the grid being edited, which belongs to
 * DefenseManager for the garrison and to SoldierDeployWin for a march. InitialData sets which of
 * the two is meant, previews each slot and selects the first. Saving writes the grid to the
 * selected slot; loading overwrites the grid and tells the window that edits it.
 */
namespace Quillmor.Client.Army;

/// <summary>Saves a march's grid or the garrison's into one of three slots, or loads it from one.</summary>
[Template(PrefabName.ArmyFormationWin)]
public sealed class ArmyFormationWin : Window<ArmyFormationWin>
{
    /// <summary>
    /// Slots are numbered from 1 and this array from 0, so slot 3 sits at index 2.
    /// </summary>
    private readonly FormationSlot[] FormationObjList = new FormationSlot[SavedFormations.Slots];
    private FormationType now_formation_type;
    private int select_slot;

    /// <summary>
    /// The live map that the editing window works on, not a copy: clearing or writing it changes
    /// that grid directly.
    /// </summary>
    private Dictionary<int, ArmyUnit> Selection => now_formation_type == FormationType.DEFENSE
        ? DefenseManager.instance.select_soldier_map
        : SoldierDeployWin.select_soldier_map;

    public void InitialData(FormationType emFormationType)
    {
        now_formation_type = emFormationType;
        foreach (var (index, item) in FormationObjList.Index())
            item.Show(SavedFormations.Load(index + 1));
        ShowDetail(1);
    }

    protected override Node Layout() =>
        Dialog("Formations", DismissPanel,
            Row([.. Enumerable.Range(1, SavedFormations.Slots).Select(Slot)]),
            TextButton("Save", SaveFormation).Quiet(),
            TextButton("Load", LoadFormation));

    /// <summary>
    /// Runs while the row is built, and so fills FormationObjList before InitialData reads it.
    /// </summary>
    private Node Slot(int slot) =>
        Embed(out FormationObjList[slot - 1]).Named($"item{slot}").Tappable(() => ShowDetail(slot)).Growing();

    private void ShowDetail(int slot)
    {
        select_slot = slot;
        foreach (var (index, item) in FormationObjList.Index())
            item.Selected = index + 1 == slot;
    }

    private void SaveFormation()
    {
        // An empty grid is refused, so it cannot overwrite a saved formation.
        if (Selection.Count == 0)
        {
            KelCmn.ShowPromptWindow(bAutoClose: false, MB_TEXT.DEPLOY_TROOPS_FIRST.Text());
            return;
        }

        SavedFormations.Save(select_slot, Selection);
        KelCmn.ShowPromptWindow(MB_TEXT.SAVE_FORMATION_OK);
        DismissPanel();
    }

    private void LoadFormation()
    {
        var saved = SavedFormations.Load(select_slot);
        // Checked before the Clear below, so choosing an empty slot leaves the current grid as it
        // is.
        if (!KelCmn.Demand(saved.Count > 0, MB_TEXT.FORMATION_IS_EMPTY))
            return;
        Selection.Clear();
        // Caps each stack at GetTotalCom: 500 saved ships under a limit of 300 load as 300.
        foreach (var (position, stack) in saved)
            Selection[position] = stack with { nNum3 = Math.Min(stack.nNum3, KelCmn.GetTotalCom()) };

        // The map has changed by now; an open editor still has to fit and redraw it, and with none
        // open the call is skipped.
        if (now_formation_type == FormationType.DEFENSE)
            ArmyInfoWin.Opened?.LoadFormation();
        else
            SoldierDeployWin.Opened?.LoadFormation();
        DismissPanel();
    }
}
