namespace Quillmor.Client.Army;

/// <summary>What windows show of a stack of ships.</summary>
public static class Stacks
{
    extension(ArmyUnit stack)
    {
        /// <summary>Its row of the ship table; an empty one if there is none.</summary>
        public SoldierMBInfo Ship => KelCmn.GetSoldierInfoFromMb((int)stack.nExcelID1, (int)stack.nLevel2);

        public string Name => stack.Ship.Name ?? "";

        public string Icon => KelCmn.GetIconFromSoldierID(stack.nExcelID1, stack.nLevel2);
    }

    /// <summary>A position map without the records outside the grid; of two in one place the later counts.</summary>
    public static Dictionary<int, ArmyUnit> ByPosition(this IEnumerable<ArmyDeploy> records)
    {
        var fleet = new Dictionary<int, ArmyUnit>();
        foreach (var record in records.Where(it => BattleLogicManager.IsOnGrid(it.nRow1, it.nCol2)))
            fleet[record.Position()] = record.ToUnit();
        return fleet;
    }
}
