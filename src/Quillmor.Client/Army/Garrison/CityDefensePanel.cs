namespace Quillmor.Client.Army;

/// <summary>Edits the garrison. It keeps nothing itself: the selection is the <see cref="DefenseManager"/>'s.</summary>
public sealed class CityDefensePanel : View
{
    private FleetGrid position_obj = null!;
    private Checkbox auto_accept_assist = null!;
    private PushButton formation_btn = null!;

    private static DefenseManager Defense => DefenseManager.instance;

    /// <summary>Shows the formation button, for a window that can load one.</summary>
    public void OfferFormations(Action open) => (formation_btn.Bound, formation_btn.Node.Active) = (open, true);

    /// <summary>Starts over from the saved garrison.</summary>
    public void InitialDefenseData()
    {
        Defense.DiscardEdits();
        RefreshData();
    }

    /// <summary>Redraws the edit under way, so that a change of the fleets loses none of the player's choices.</summary>
    public void KeepEdits()
    {
        Defense.FitEdits();
        RefreshData();
    }

    public void RefreshData()
    {
        auto_accept_assist.Checked = Defense.auto_accept_assist == 1;
        position_obj.Show(Defense.select_soldier_map);
    }

    public void OpenSelectSoldierWin(int nPosition)
    {
        SelectSoldierWin.OpenWindow().InitialDefenseData(nPosition, Defense.select_soldier_map);
        SelectSoldierWin.FinishSelectCallBack = FinishSelectSoldier;
    }

    /// <summary>Redraws the editor after a position was cleared; which one does not matter, as all are drawn again.</summary>
    public void UnSelectSoldier(int nPosition) => RefreshData();

    public void FinishSelectSoldier(int nPosition, ArmyUnit select_soldier, uint nSoldierNum)
    {
        Defense.select_soldier_map[nPosition] = select_soldier with { nNum3 = nSoldierNum };
        RefreshData();
    }

    protected override Node Layout() =>
        Panes(
            Embed(out position_obj).Set(_ => position_obj.OnTap = FillOrClear).Growing(),
            Column(
                Inset(Check(out auto_accept_assist, "Let allies defend", SetAutoAcceptAssist)),
                Spacer(),
                TextButton(out formation_btn, "Formation").Quiet().Hidden(),
                TextButton("Max force", MaxForce).Quiet(),
                TextButton("Save", SaveDefense)).Wide(FleetGrid.SideWidth));

    private static void SaveDefense() => Defense.SaveDefense();

    private void FillOrClear(int position)
    {
        if (Defense.select_soldier_map.Remove(position))
            UnSelectSoldier(position);
        else
            OpenSelectSoldierWin(position);
    }

    private void MaxForce()
    {
        Defense.select_soldier_map = SoldierManager.instance.MaxForceForDefense();
        RefreshData();
    }

    private void SetAutoAcceptAssist() => Defense.SetAutoAcceptAssist(auto_accept_assist.Checked);
}
