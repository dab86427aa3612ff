namespace Quillmor.Client.Army;

/// <summary>A fleet's formation, to look at only, with the front line on the right as in every window of fleets.</summary>
public class FleetView : View
{
    private TroopCell[] soldier_list = null!;

    /// <summary>Whether the front line stands in the left column.</summary>
    protected virtual bool FacesLeft => false;

    /// <summary>A stack outside the grid is left out, and of two in one place the later is shown.</summary>
    public void Show(IEnumerable<ArmyDeploy> stacks)
    {
        foreach (var cell in soldier_list)
            cell.ShowEmpty("Empty");
        foreach (var stack in stacks.Where(it => BattleLogicManager.IsOnGrid(it.nRow1, it.nCol2)))
        {
            var ship = KelCmn.GetSoldierInfoFromMb((int)stack.nExcelID3, (int)stack.nLevel4);
            soldier_list[(stack.nRow1 * BattleLogicManager.MAX_COLUMN) + stack.nCol2]
                .Show(KelCmn.GetIconFromSoldierID(ship.ExcelID, ship.Level), ship.Name ?? "", $"{stack.nNum5}");
        }
    }

    protected override Node Layout()
    {
        var (back, front) = (Heading("Back line"), Heading("Front line"));
        return Column(
            FacesLeft ? Table(2, front, back) : Table(2, back, front),
            TroopGrid(out soldier_list, onClick: null, upright: true, facingLeft: FacesLeft));
    }
}
