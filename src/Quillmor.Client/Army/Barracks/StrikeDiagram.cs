/*
 * Marks on a small grid which enemy positions one shot of a ship type hits. Layout creates a
 * sprite for each position and keeps it in defenders; Show then only swaps the sprite names, so it
 * needs the layout built first.
 */
namespace Quillmor.Client.Army;

/// <summary>The enemy's grid, front row on the left, with the positions marked that one shot of a ship hits.</summary>
public sealed class StrikeDiagram : View
{
    private const string Spared = "defender1";
    private const string Hit = "defender2";

    private readonly Sprite[] defenders = new Sprite[ArmyRules.Positions];

    public void Show(long soldierType)
    {
        foreach (var (position, defender) in defenders.Index())
        {
            var (row, column) = int.DivRem(position, BattleLogicManager.MAX_COLUMN);
            // The last arm is true at every position for a carrier and false for any type not
            // listed, which leaves the whole grid spared.
            bool isHit = soldierType switch
            {
                SoldierKind.Cruiser => row == 0 && column == 1,
                SoldierKind.Destroyer => row == 0,
                SoldierKind.Submarine => column == 1,
                _ => soldierType == SoldierKind.Carrier,
            };
            defender.SpriteName = isHit ? Hit : Spared;
        }
    }

    /// <summary>
    /// Each chunk is one row of the grid but is drawn as a column, which puts row 0, the front, on
    /// the left.
    /// </summary>
    protected override Node Layout() =>
        Row([.. Enumerable.Range(0, defenders.Length).Chunk(BattleLogicManager.MAX_COLUMN)
            .Select(row => Column([.. row.Select(Defender)]).Spaced(1))]).Spaced(2);

    private Node Defender(int position) => Art(out defenders[position], Spared, field: "").Named($"defender{position + 1}");
}
