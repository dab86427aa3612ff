/*
 * Lays out a hidden figure for every ship stack and every garrison position, each under a name
 * built from its type and level or its row and column. Layout moors them under two separate roots,
 * and the root decides whether a figure acts as garrison.
 */
using System.Numerics;

namespace Quillmor.Client.Army;

/// <summary>
/// The berths on the city map: a line for each kind of ship, and the garrison's grid. All figures start hidden.
/// </summary>
public sealed class Anchorage : View
{
    private const int ShipLevels = 7;

    /// <summary>
    /// The order matters: a level's index here picks its stand on the map, so 115 goes to stand 2.
    /// </summary>
    private static readonly uint[] MechLevels = [105, 110, 115, 125];

    public Node troop_root { get; } = new(nameof(troop_root));

    public Node defense_troop_root { get; } = new(nameof(defense_troop_root));

    /// <summary>The stacks that have a figure.</summary>
    public static IEnumerable<(uint Type, uint Level)> Stacks =>
    [
        .. from type in Enumerable.Range(SoldierKind.Cruiser, SoldierKind.Carrier)
           from level in Enumerable.Range(1, ShipLevels)
           select ((uint)type, (uint)level),
        .. MechLevels.Select(level => ((uint)SoldierKind.Carrier, level)),
    ];

    public static string FigureName(uint type, uint level) => $"Troop{type}_{level}";

    /// <summary>By its row and column, both counted from 1.</summary>
    public static string GarrisonFigureName(int position) =>
        $"Troop{(position / BattleLogicManager.MAX_COLUMN) + 1}_{(position % BattleLogicManager.MAX_COLUMN) + 1}";

    protected override Node Layout()
    {
        foreach (var (type, level) in Stacks)
            Moor(troop_root, FigureName(type, level), BerthOf(type, level));
        for (int position = 0; position < SoldierManager.MaxTroopNum; position++)
        {
            // Row and column count from 0 here, while the figure's name counts both from 1:
            // position 0 is berth (0, 0) but "Troop1_1".
            var (row, column) = int.DivRem(position, BattleLogicManager.MAX_COLUMN);
            Moor(defense_troop_root, GarrisonFigureName(position), CityPlan.GarrisonBerth(row, column));
        }

        return new Node("", troop_root, defense_troop_root);
    }

    /// <summary>
    /// Mechs share the carrier type, so the level must be tested too. Other ships turn type and
    /// level into indexes from 0: type 1 at level 7 gives (0, 6).
    /// </summary>
    private static Vector2 BerthOf(uint type, uint level) => ArmyRules.IsMech(type, level)
        ? CityPlan.MechStand(MechLevels.IndexOf(level))
        : CityPlan.Berth((int)type - 1, (int)level - 1);

    /// <summary>
    /// IsGarrison decides which details a click opens and whether the shield mark shows.
    /// </summary>
    private void Moor(Node root, string name, Vector2 berth) =>
        root.AddChild<CityTroopItem>(name, figure => figure.IsGarrison = root == defense_troop_root)
            .Node.At(berth.X, berth.Y).Hidden();
}
