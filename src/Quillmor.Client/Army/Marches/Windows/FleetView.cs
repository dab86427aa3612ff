namespace Quillmor.Client.Army;

/// <summary>A fleet's formation, to look at only.</summary>
public class FleetView : View
{
    private TroopCell[] soldier_list = null!;

    /// <summary>Whether the front line stands on the left, as a defender's does in a battle.</summary>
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
            TroopGrid(out soldier_list, upright: true, facingLeft: FacesLeft));
    }
}
