namespace Quillmor.Core.Battle.Fraywick;

/// <summary>One troop in a guild battle.</summary>
/// <param name="GridMap">The battle's cells that are held, and by which side.</param>
public class Warrior(Dictionary<Position, TagType> GridMap, TagType tag, WarriorType type, float force)
{
    private const float NoHP = 0.0001f;

    public event Action<Direction>? OnFaceChanged;
    public event Action<AttackEventArgs>? OnAttackBegin;
    public event Action? OnDie;
    public event Action<MoveEventArgs>? OnMove;
    public event Action? OnStandBy;
    public event Action<float>? OnHPChanged;

    public ulong ID { get; init; }
    public string Name { get; init; } = "";
    public TagType Tag { get; } = tag;
    public WarriorType ArmType { get; } = type;

    /// <summary>The strength at the start.</summary>
    public float Force { get; } = force;

    public int AtkDistance { get; } = Util.ReachOf(type);

    public float HP
    {
        get;
        set
        {
            if (field != 0 && field != value)
                OnHPChanged?.Invoke(value);
            field = value;
        }
    } = force;

    /// <summary>The damage of the current engagement.</summary>
    public float Atk { get; private set; }

    /// <summary>The warrior that it attacked last.</summary>
    public Warrior? Attacked { get; private set; }

    /// <summary>Where the others see it stand; it follows <see cref="AimPos"/> when a move ends.</summary>
    public Position Pos { get; set; }

    /// <summary>The cell that it holds, from the moment a move starts.</summary>
    public Position AimPos { get; private set; }

    public IReadOnlyList<Position> AttackGrid { get; private set; } = [];
    public Direction Face { get; private set; } = tag == TagType.Left ? Direction.Right : Direction.Left;
    public bool isAlive { get; private set; } = true;
    public bool isAttack { get; set; }
    public bool isMove { get; set; }

    /// <summary>The factor by which the first warrior's strength counts against the second.</summary>
    public static float Counter(Warrior w1, Warrior w2) => (w1.ArmType, w2.ArmType) switch
    {
        (WarriorType.LeaderSwordsmen, _) => throw new InvalidOperationException($"A {w1.ArmType} cannot fight."),
        (_, WarriorType.LeaderSwordsmen) => 1,
        var (own, other) => Config.WARRIOR_COUNTER_MAP[(int)own][(int)other],
    };

    /// <summary>Into how many blows a fight is cut: the more unequal the strengths, the fewer.</summary>
    public static int _calculateAttackRatio(float hp1, float hp2)
    {
        static int Times(float quotient) => float.IsFinite(quotient) ? (int)MathF.Ceiling(quotient) : int.MinValue;
        return Math.Max(Times(hp1 / hp2), Times(hp2 / hp1)) switch
        {
            1 or 2 => 4,
            3 or 4 => 3,
            _ => 2,
        };
    }

    /// <summary>Takes its first cell, freeing none.</summary>
    public void Place(Position pos)
    {
        Pos = pos;
        _placeHold(pos);
    }

    public bool CanAttack(Position pos) => AttackGrid.Contains(pos);

    /// <summary>Begins an attack and gives its damage, which stays the same for as long as the target does.</summary>
    public float Attack(Warrior enemy)
    {
        TurnFace(enemy.Pos);
        (isAttack, isMove) = (true, false);
        float damage = enemy == Attacked ? Atk : DamageTo(enemy);
        OnAttackBegin?.Invoke(new AttackEventArgs(this, enemy));
        (Atk, Attacked) = (damage, enemy);
        return damage;
    }

    public void Suffer(float damage, Warrior attacker)
    {
        float counter = Counter(this, attacker);
        HP = ((counter * HP) - damage) / counter;
        if (HP - NoHP <= 0)
        {
            HP = 0;
            Die();
        }
    }

    public void Move(Position pos)
    {
        (isAttack, isMove) = (false, true);
        TurnFace(pos);
        OnMove?.Invoke(new MoveEventArgs(Pos, pos, this));
        GridMap.Remove(AimPos);
        _placeHold(pos);
    }

    public void TurnFace(Position pos)
    {
        var face = Pos.x < pos.x ? Direction.Right : Pos.x > pos.x ? Direction.Left : Face;
        if (face == Face)
            return;
        Face = face;
        OnFaceChanged?.Invoke(face);
    }

    public void Die()
    {
        isAttack = isMove = isAlive = false;
        GridMap.Remove(AimPos);
        OnDie?.Invoke();
    }

    public void StandBy() => OnStandBy?.Invoke();

    public override string ToString() =>
        $"Warrior= name:{Name}, tag:{Tag}, face:{Face}, isalive:{isAlive}, isattack:{isAttack}, ismove:{isMove}, "
        + $"pos:{Pos}, hp:{HP}";

    /// <summary>The cells that it can hit at that distance.</summary>
    protected virtual Position[] CellsAt(int distance) =>
        [AimPos with { x = AimPos.x + distance }, AimPos with { x = AimPos.x - distance }];

    private void _placeHold(Position pos)
    {
        AimPos = pos;
        GridMap[pos] = Tag;
        AttackGrid = [.. Enumerable.Range(1, AtkDistance).SelectMany(CellsAt)];
    }

    /// <summary>A share of the weaker strength, or all that a spent enemy has left when it is matched or outclassed.</summary>
    private float DamageTo(Warrior enemy)
    {
        float own = Counter(this, enemy) * HP;
        float other = Counter(enemy, this) * enemy.HP;
        float gap = MathF.Abs(other - own);
        bool even = gap <= Force / 5 && gap <= enemy.Force / 5;
        if (enemy.HP <= enemy.Force * 0.25f && (even || other <= own / 5))
            return other;
        int ratio = _calculateAttackRatio(own, other);
        return Config.WARRIOR_ATTACK_MAP[(int)ArmType] * MathF.Min(own / ratio, other / ratio);
    }
}

/// <summary>A warrior that keeps to its row, and also reaches one row up ahead and one row down behind.</summary>
public sealed class Chief(Dictionary<Position, TagType> GridMap, TagType tag, WarriorType type, float force)
    : Warrior(GridMap, tag, type, force)
{
    protected override Position[] CellsAt(int distance) =>
        [.. base.CellsAt(distance), new(AimPos.x + distance, AimPos.y + 1), new(AimPos.x - distance, AimPos.y - 1)];
}
