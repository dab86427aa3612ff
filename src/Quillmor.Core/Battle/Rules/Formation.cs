using static Quillmor.Core.Battle.BattleLogicManager;

namespace Quillmor.Core.Battle;

/// <summary>One side during a fight: its grid, whose turn it is, its rounds and the strikes that it has left.</summary>
internal sealed class Formation
{
    private const int CellCount = MAX_ROW * MAX_COLUMN;

    private int lastActor = -1;

    /// <summary>Units outside the grid are dropped, and of two in one cell the later stays.</summary>
    public Formation(bool attack, IEnumerable<BattleMatrixData> units, FireSupportData support)
    {
        Support = support;
        for (int slot = 0; slot < CellCount; slot++)
        {
            var (row, column) = Math.DivRem(slot, MAX_COLUMN);
            Grid[row, column] = new() { Attack = attack, PosX = row, PosY = column };
        }

        foreach (var unit in units.Where(unit => IsOnGrid(unit.PosX, unit.PosY)))
            Grid[unit.PosX, unit.PosY] = unit;
    }

    public BattleMatrixData[,] Grid { get; } = new BattleMatrixData[MAX_ROW, MAX_COLUMN];

    public FireSupportData Support { get; set; }

    /// <summary>The rounds completed.</summary>
    public int Round { get; private set; }

    public bool IsAfloat => Any(unit => unit.Num > 0);

    public BattleMatrixData LastActor => At(lastActor);

    /// <summary>The next living unit after the last actor, row by row and round again, whether it has acted or not.</summary>
    public BattleMatrixData? NextActor()
    {
        for (int probe = 0; probe < CellCount; probe++)
        {
            lastActor = (lastActor + 1) % CellCount;
            if (LastActor.Num != 0)
                return LastActor;
        }

        return null;
    }

    /// <summary>Completes the round when no living unit has yet to act, which a sinking can bring about too.</summary>
    public void CheckRound()
    {
        if (Any(unit => unit.Num != 0 && !unit.FinishAtk))
            return;
        Round++;
        foreach (var unit in Grid)
            unit.FinishAtk = false;
    }

    /// <summary>This side's units that an enemy fires at, in the order in which the dice are rolled for them.</summary>
    public BattleMatrixData[] TargetsOf(BattleMatrixData enemy) => enemy.SoldierID switch
    {
        SoldierKind.Cruiser => [.. ColumnFacing(enemy).Take(1)],
        SoldierKind.Destroyer => [.. Columns().SelectMany(column => column.Take(1))],
        SoldierKind.Submarine => [.. ColumnFacing(enemy)],
        _ => [.. Columns().SelectMany(column => column)],
    };

    /// <summary>The enemy's own column, or else the first that is not empty.</summary>
    private IEnumerable<BattleMatrixData> ColumnFacing(BattleMatrixData enemy) =>
        Columns().Prepend(LivingIn(enemy.PosY)).First(column => column.Any());

    private IEnumerable<IEnumerable<BattleMatrixData>> Columns() => Enumerable.Range(0, MAX_COLUMN).Select(LivingIn);

    private IEnumerable<BattleMatrixData> LivingIn(int column)
    {
        for (int row = 0; row < MAX_ROW; row++)
        {
            if (Grid[row, column].Num > 0)
                yield return Grid[row, column];
        }
    }

    private BattleMatrixData At(int slot) => Grid[slot / MAX_COLUMN, slot % MAX_COLUMN];

    private bool Any(Predicate<BattleMatrixData> test)
    {
        foreach (var unit in Grid)
        {
            if (test(unit))
                return true;
        }

        return false;
    }
}
