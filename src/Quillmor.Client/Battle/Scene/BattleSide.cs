using System.Numerics;
using static Quillmor.Core.Battle.BattleLogicManager;

namespace Quillmor.Client.Battle;

/// <summary>
/// One side of the replay: its six cells and what they share. Its <see cref="Root"/> is turned so that +y points at the enemy,
/// and each cell is turned back to stand upright on the screen.
/// </summary>
public sealed class BattleSide(bool attack) : Component
{
    public const float FleetScale = 0.92f;

    private const float ShockSeconds = 0.6f;
    private const float SlideSeconds = 1;
    private const float SlideLength = 330;

    private static readonly Vector3[] left_pos_array =
        [new(0, 0, -3), new(80, 25, -3), new(160, 50, -3), new(-20, -80, -2), new(60, -55, -2), new(140, -30, -2)];

    private static readonly Vector3[] right_pos_array =
        [new(160, 50, -2), new(80, 25, -2), new(0, 0, -2), new(140, -30, -3), new(60, -55, -3), new(-20, -80, -3)];

    private readonly BattleMatrix[] cells = new BattleMatrix[MAX_ROW * MAX_COLUMN];
    private readonly MoveTween shock = new(default, new(2.5f, -2)) { Duration = 0.05f, Repeat = Repeat.PingPong };

    /// <summary>Whether it is the attacker's side, which is the left.</summary>
    public bool Attack => attack;

    /// <summary>The parent of the cells, and of the side's shots, craters and wrecks.</summary>
    public Node Root { get; } = new();

    /// <summary>Slides the formation in.</summary>
    public MoveTween TroopTween { get; } = new(new(0, -SlideLength), default) { Duration = SlideSeconds, Ease = Ease.Out };

    /// <summary>The turned rasters of the cells' particles, alike from ship to ship, as their wakes are.</summary>
    public TurnedParticles TurnedParticles { get; } = new();

    public BattleMatrix this[int row, int column] => cells[(row * MAX_COLUMN) + column];

    private float CellTurn => attack ? 63.5f : 243.5f;

    /// <summary>Hands each cell the record that the rules keep for it.</summary>
    public void Deploy(BattleMatrixData[,] grid)
    {
        foreach (var unit in grid)
        {
            var cell = this[unit.PosX, unit.PosY];
            if (unit.IsRocketCarrier)
                cell.Node.Y += (attack, unit.PosX) switch { (true, 0) => 0, (true, _) => -15, (false, 0) => 25, _ => 5 };
            cell.InitialMatrixData(unit);
        }
    }

    public void ShockScreen()
    {
        shock.Play();
        this.After(ShockSeconds, shock.Reset);
    }

    public FireBullet NewBullet() => Root.AddChild<FireBullet>(nameof(FireBullet));

    protected override void OnAttach()
    {
        foreach (var (slot, position) in (attack ? left_pos_array : right_pos_array).Index())
        {
            var cell = new Node($"Cell{slot}") { Position = position, Rotation = new(0, 0, CellTurn) };
            Root.Add(cell.With(cells[slot] = new BattleMatrix(this)));
        }

        // The shake has a node of its own, so that it returns to rest wherever the slide has got to.
        var slide = new Node("", Root.With(shock)).With(TroopTween);
        Node.Add(Turned(slide, -CellTurn, FleetScale).At(attack ? -160 : 164, attack ? -20 : -24));
        Node.Add(Preload.At(FleetScale * FireBullet.UsualSize, FireBullet.Sprites));
        Node.Add(Sky());
        foreach (var (slot, cell) in cells.Index())
        {
            Node.Add(new Node($"{nameof(MissileAnim)}{slot}").With(cell.missile_obj = new MissileAnim(cell)).Hidden());
            Node.Add(new Node($"{nameof(BomberAnim)}{slot}").With(cell.bomber_obj = new BomberAnim(cell)).Hidden());
        }
    }

    /// <summary>Lays the fixed path of each cell's plane over the enemy, as the bombs fall there.</summary>
    private Node Sky()
    {
        const float scale = 0.62f;
        float turn = attack ? 0 : 165.5f;
        string squadron = $"squadron_{BattleClips.SideName(attack)}";
        var sky = new Node("", Preload.At(1 / scale, [squadron]));
        foreach (var (slot, cell) in cells.Index())
        {
            cell.aircraft_bomb_obj = new Node($"Aircraft{slot}", Turned(Art(squadron).At(0, 0), -turn, 1 / scale)).Hidden();
            sky.Add(cell.aircraft_bomb_obj);
        }

        return Turned(sky, turn, scale).At(attack ? -60 : -47, attack ? -45 : -122);
    }

    private static Node Turned(Node child, float degrees, float scale) =>
        new("", child) { Rotation = new(0, 0, degrees), Scale = new(scale) };
}
