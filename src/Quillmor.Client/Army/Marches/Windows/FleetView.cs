namespace Quillmor.Client.Army;

/// <summary>A fleet's formation, to look at only, with the front line on the right as in every window of fleets.</summary>
public sealed class FleetView : View
{
    private TroopCell[] soldier_list = null!;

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

    protected override Node Layout() =>
        Column(Table(2, Heading("Back line"), Heading("Front line")), TroopGrid(out soldier_list, upright: true));
}
