namespace Quillmor.Core.Rules;

/// <summary>The rules of the fleet at home that both ends apply.</summary>
public static class ArmyRules
{
    /// <summary>The positions of the troop grid. Each has the number <c>row * 3 + column</c>.</summary>
    public const int Positions = BattleLogicManager.MAX_ROW * BattleLogicManager.MAX_COLUMN;

    /// <summary>Mechs share the carriers' type, at levels from this one up.</summary>
    public const int FirstMechLevel = 100;

    /// <summary>The top levels of the three mech bodies, which a battle draws and arms differently.</summary>
    public const int LightMechTop = 110, MediumMechTop = 120, HeavyMechTop = 130;

    public static bool IsMech(long kind, long level) => kind == SoldierKind.Carrier && level >= FirstMechLevel;

    /// <summary>Whether a barracks of that level builds the ship. A missing row is none, and a cap of 0 is no cap.</summary>
    public static bool CanBuild(SoldierMBInfo ship, uint barracksLevel, ServerControl levelCap) =>
        IsOffered(ship, levelCap) && barracksLevel >= ship.BarrackLevel;

    /// <summary>Whether any barracks of this server could build the ship.</summary>
    public static bool IsOffered(SoldierMBInfo ship, ServerControl levelCap) =>
        ship.ExcelID != 0 && !IsMech(ship.ExcelID, ship.Level) && (levelCap.Value == 0 || ship.Level <= levelCap.Value);

    public static long GoldToHeal(this SoldierMBInfo ship, uint count) => (long)ship.TreatGold * count;

    public static uint DiamondsToHeal(this SoldierMBInfo ship, uint count) => (uint)MathF.Ceiling(ship.TreatDiamond * count);

    public static int Position(this ArmyDeploy stack) => (int)((stack.nRow1 * BattleLogicManager.MAX_COLUMN) + stack.nCol2);

    public static ArmyUnit ToUnit(this ArmyDeploy stack) =>
        new() { nExcelID1 = stack.nExcelID3, nLevel2 = stack.nLevel4, nNum3 = stack.nNum5 };

    public static ArmyDeploy At(this ArmyUnit stack, int position) => new()
    {
        nRow1 = (uint)(position / BattleLogicManager.MAX_COLUMN),
        nCol2 = (uint)(position % BattleLogicManager.MAX_COLUMN),
        nExcelID3 = stack.nExcelID1,
        nLevel4 = stack.nLevel2,
        nNum5 = stack.nNum3,
    };

    /// <summary>One stack for each type and level, in the order in which they are first met.</summary>
    public static List<ArmyUnit> Merged(this IEnumerable<ArmyUnit> stacks) =>
    [
        .. stacks.GroupBy(stack => (stack.nExcelID1, stack.nLevel2))
            .Select(same => same.First() with { nNum3 = uint.CreateSaturating(same.Sum(stack => stack.nNum3)) }),
    ];

    /// <summary>
    /// Fills the grid from position 0 on, each time with the pick of the greatest force; of equals, the first. What is left of a
    /// stack competes again.
    /// </summary>
    /// <param name="command">The most ships in one position.</param>
    public static List<ArmyUnit> StrongestFleet(IEnumerable<ArmyUnit> ships, uint command, Func<ArmyUnit, uint> forceOf)
    {
        var pool = ships.Merged();
        var fleet = new List<ArmyUnit>();
        while (fleet.Count < Positions && pool.Count > 0)
        {
            var (index, pick) = pool.Select(stack => stack with { nNum3 = Math.Min(stack.nNum3, command) }).Index()
                .MaxBy(candidate => forceOf(candidate.Item));
            if (forceOf(pick) == 0)
                break;
            pool[index] = pick with { nNum3 = pool[index].nNum3 - pick.nNum3 };
            fleet.Add(pick);
        }

        return fleet;
    }
}
