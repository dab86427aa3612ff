namespace Quillmor.Client.Army;

// Position maps: what windows hold while the player places stacks on the troop grid, keyed by position number.
public sealed partial class SoldierManager
{
    /// <summary>The records that go to the server, without the positions that hold no ships.</summary>
    public ArmyDeploy[] ArmyUnitToDeploy(IReadOnlyDictionary<int, ArmyUnit> htSelectedSoldier) =>
        [.. htSelectedSoldier.Where(cell => cell.Value.nNum3 > 0).Select(cell => cell.Value.At(cell.Key))];

    /// <summary>The strongest fleet of the roster, as a new position map.</summary>
    public Dictionary<int, ArmyUnit> MaxForce() => MaxForceWith([]);

    public Dictionary<int, ArmyUnit> MaxForceForDefense() => MaxForceWith(DefenseManager.instance.defense_soldier_map.Values);

    public Dictionary<int, ArmyUnit> MaxForceBTDefense() =>
        MaxForceWith(BTManager.instance.my_deploy_array.Select(ArmyRules.ToUnit));

    public Dictionary<int, ArmyUnit> MaxForceAllianceCrystal() =>
        MaxForceWith(AllianceCrystalManager.instance.my_deploy_array.Select(ArmyRules.ToUnit));

    /// <param name="placed">The ships that stand in the grid now, and so are not in the roster.</param>
    private Dictionary<int, ArmyUnit> MaxForceWith(IEnumerable<ArmyUnit> placed) => ArmyRules
        .StrongestFleet(SoldierMap.Values.Concat(placed), KelCmn.GetTotalCom(),
            stack => KelCmn.CalcBaseForce(stack.nExcelID1, stack.nLevel2, stack.nNum3))
        .Index().ToDictionary();
}
