namespace Quillmor.Client.Army;

/// <summary>A scratch copy of the ships that may still be placed. Taking from it leaves the roster alone.</summary>
public sealed class ShipPool(IEnumerable<ArmyUnit> ships)
{
    private readonly List<ArmyUnit> stacks = ships.Merged();

    /// <summary>What is left, the highest level first and within a level the highest type.</summary>
    public IEnumerable<ArmyUnit> Free =>
        stacks.Where(stack => stack.nNum3 > 0).OrderByDescending(stack => (stack.nLevel2, stack.nExcelID1));

    /// <param name="stationed">Ships that stand in the grid being edited, and so are not in the roster.</param>
    public static ShipPool AtHome(params IEnumerable<ArmyUnit> stationed) =>
        new(SoldierManager.instance.SoldierMap.Values.Concat(stationed));

    /// <summary>Takes as many of the wanted ships as there are, and returns that number.</summary>
    public uint Take(ArmyUnit wanted)
    {
        int index = stacks.FindIndex(stack => stack.nExcelID1 == wanted.nExcelID1 && stack.nLevel2 == wanted.nLevel2);
        if (index < 0)
            return 0;
        uint taken = Math.Min(stacks[index].nNum3, wanted.nNum3);
        stacks[index] = wanted with { nNum3 = stacks[index].nNum3 - taken };
        return taken;
    }

    /// <summary>Serves the positions in ascending order, cutting each to what it got. False if any is short.</summary>
    public bool Supply(Dictionary<int, ArmyUnit> fleet)
    {
        bool enough = true;
        foreach (var (position, wanted) in fleet.OrderBy(cell => cell.Key).ToList())
        {
            fleet[position] = wanted with { nNum3 = Take(wanted) };
            enough &= fleet[position].nNum3 == wanted.nNum3;
        }

        return enough;
    }

    /// <summary>Cuts each position to what is left for it, in ascending order; a position that gets no ship is emptied.</summary>
    public void Trim(Dictionary<int, ArmyUnit> fleet)
    {
        foreach (var (position, wanted) in fleet.OrderBy(cell => cell.Key).ToList())
        {
            uint taken = Take(wanted);
            if (taken == 0)
                fleet.Remove(position);
            else
                fleet[position] = wanted with { nNum3 = taken };
        }
    }
}
