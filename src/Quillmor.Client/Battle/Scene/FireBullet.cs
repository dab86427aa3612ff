using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>
/// A projectile under a side's root. It flies straight, leaving a ship or arriving at one, and then destroys itself.
/// Nothing waits for it.
/// </summary>
public sealed class FireBullet : Component
{
    public const float UsualSize = 0.5f;

    private const string Shell = "tank_bullet";
    private const string RisingRocket = "rocket_fire_bullet";
    private const string FallingRocket = "rocket_bullet";
    private const string Torpedo = "ss_bullet";
    private const string Missile = "fleet_rocket";

    /// <summary>Where the picture lies from the projectile's node. Every start and end of a flight allows for it.</summary>
    private static readonly Vector2 PictureOffset = new(-110, -300);

    private readonly Sprite bullet_sprite = new();

    /// <summary>The pictures that fly at the <see cref="UsualSize"/>.</summary>
    public static IEnumerable<string> Sprites => [Shell, RisingRocket, FallingRocket, Torpedo, Missile];

    /// <summary>Leaves a ship, from <paramref name="obj_pos"/> or near it.</summary>
    public void Fire(BattleMatrixData matrix_data, Vector3 obj_pos) => Fly(obj_pos, Leaving(matrix_data));

    /// <summary>Arrives at the cell that lies at <paramref name="obj_pos"/>. Bombs are not seen to fall.</summary>
    public void BeFired(BattleMatrixData from_matrix_data, BattleMatrixData to_matrix_data, Vector3 obj_pos)
    {
        bool rockets = from_matrix_data.SoldierLevel > UnitTraits.FirstRocketLevel;
        Fly(obj_pos, (from_matrix_data.SoldierID, to_matrix_data.Attack) switch
        {
            (SoldierKind.Cruiser, true) => Flight.HeadOn(Shell, new(180, 0, 91), new(56, 154), 0.06f),
            (SoldierKind.Cruiser, false) => Flight.HeadOn(Shell, Turn(268), new(57, 149), 0.06f),
            (SoldierKind.Destroyer, true) => new(FallingRocket, Turn(300), new(-3, 254), new(43, 174), 0.05f),
            (SoldierKind.Destroyer, false) => new(FallingRocket, new(0, 180, 342), new(150, 140), new(50, 110), 0.05f),
            (SoldierKind.Submarine, var left) => Flight.HeadOn(Torpedo, Turn(-90), left ? new(55, 250) : new(50, 260), 0.4f),
            (SoldierKind.Carrier, true) when rockets => new(FallingRocket, Turn(300), new(-10, 244), new(40, 164), 0.08f),
            (SoldierKind.Carrier, false) when rockets => new(FallingRocket, new(0, 180, 342), new(189, 153), new(89, 123), 0.08f),
            (StrikeKind.Missile, true) => new(Missile, Turn(-116.5f), new(-154, 240), new(6, 165), 0.12f),
            (StrikeKind.Missile, false) => new(Missile, Turn(64.5f), new(300, 24), new(100, 109), 0.15f),
            _ => null,
        });
    }

    protected override void OnAttach() => Node.Add(new Node().With(bullet_sprite).At(PictureOffset.X, PictureOffset.Y));

    private static Flight? Leaving(BattleMatrixData matrix_data) => (matrix_data.SoldierID, matrix_data.Attack) switch
    {
        (SoldierKind.Cruiser, var left) => new(Shell, Turn(left ? 88 : 89), default, new(0, 100), 0.06f),
        (SoldierKind.Destroyer, true) => Flight.By(RisingRocket, Turn(98), new(4.5f, 5), new(-14, 100), 0.15f),
        (SoldierKind.Destroyer, false) => Flight.By(RisingRocket, Turn(71), new(-1, 37), new(140, 388), 0.5f),
        (SoldierKind.Submarine, _) => new("aircraft_bullet", Turn(50), default, new(0, 100), 0.15f),
        (SoldierKind.Carrier, var left) when !matrix_data.IsRocketCarrier =>
            new("cva_bullet", Turn(left ? 65 : 245), default, left ? new(-10, 180) : new(-5, -180), 0.3f, Size: 0.2f),
        (SoldierKind.Carrier, true) => new(RisingRocket, Turn(100), default, new(-10, 180), 0.15f),
        (SoldierKind.Carrier, false) => new(RisingRocket, Turn(65), default, new(100, 205), 0.15f),
        _ => null,
    };

    private static Vector3 Turn(float degrees) => new(0, 0, degrees);

    private void Fly(Vector3 origin, Flight? flight)
    {
        if (flight == null)
        {
            Node.Destroy();
            return;
        }

        (bullet_sprite.SpriteName, bullet_sprite.Node.Rotation) = (flight.Sprite, flight.Angles);
        (Node.Scale, Node.Position) = (new(flight.Size), origin + new Vector3(flight.Start, 0));
        MoveTween.Begin(Node, flight.Seconds, origin.AsVector2() + flight.End, finished: Node.Destroy);
    }

    /// <summary>Start and end are offsets from the point that the projectile was given.</summary>
    private sealed record Flight(string Sprite, Vector3 Angles, Vector2 Start, Vector2 End, float Seconds, float Size = UsualSize)
    {
        public static Flight By(string sprite, Vector3 angles, Vector2 start, Vector2 way, float seconds) =>
            new(sprite, angles, start, start + way, seconds);

        public static Flight HeadOn(string sprite, Vector3 angles, Vector2 end, float seconds) =>
            new(sprite, angles, end + new Vector2(0, 200), end, seconds);
    }
}
