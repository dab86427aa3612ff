namespace Quillmor.Core.Battle.Fraywick;

/// <summary>A side.</summary>
public enum TagType
{
    Left,
    Right,
}

/// <summary>A kind of troop. A battle fails as soon as a leader fights in it.</summary>
public enum WarriorType
{
    Archers,
    Cavalrys,
    Catapults,
    Lancers,
    Swordsmen,
    LeaderSwordsmen,
}

/// <summary>Where a warrior faces.</summary>
public enum Direction
{
    Left,
    Right,
}

/// <summary>A step: forward and up raise x and y. Opposites stand in pairs.</summary>
public enum MoveAction
{
    Forward,
    Backward,
    Up,
    Down,
    Stand,
}

/// <summary>A cell, by column and row.</summary>
public readonly record struct Position(int x, int y)
{
    public Position After(MoveAction step) => step switch
    {
        MoveAction.Forward => new(x + 1, y),
        MoveAction.Backward => new(x - 1, y),
        MoveAction.Up => new(x, y + 1),
        MoveAction.Down => new(x, y - 1),
        _ => this,
    };

    public override int GetHashCode() => x + y;

    public override string ToString() => $"x:{x},y:{y}";
}

/// <summary>Tells cells apart as the grid map does: by both coordinates, hashed as their sum.</summary>
public sealed class PositionEqual : IEqualityComparer<Position>
{
    public bool Equals(Position a, Position b) => a.x == b.x && a.y == b.y;

    public int GetHashCode(Position p) => p.x + p.y;
}

/// <summary>One troop as the host lists it: <c>Sequence</c> gives its row and <c>TeamID</c> its column.</summary>
public sealed record BattleWarrior(ulong ID, string Name, int TeamID, int Sequence, float Force, WarriorType ArmType)
{
    public override string ToString() => $"Warrior:TeamID-{TeamID},\tSequence-{Sequence},\tForce-{Force},Type-\t{ArmType}";
}

/// <summary>An attack that begins. <c>Attacked</c> is the one who attacks.</summary>
public sealed record AttackEventArgs(Warrior Attacked, Warrior BeAttacked);

/// <summary>A move that begins.</summary>
public readonly record struct MoveEventArgs(Position From, Position To, Warrior Warrior);

/// <summary>Something that takes effect at the start of a later tick.</summary>
public abstract record TickArgs
{
    public abstract void Apply();
}

/// <summary>Damage that lands, even if the attacker has died since.</summary>
public sealed record VitalityTickArgs(Warrior Attack, Warrior BeAttack, float Damage) : TickArgs
{
    public override void Apply()
    {
        if (BeAttack.isAlive)
            BeAttack.Suffer(Damage, Attack);
        Attack.isAttack = false;
    }

    public override string ToString() => $"attack:{Attack}\t\t\tbeAttack:{BeAttack}\t\t\tdamage:{Damage}";
}

/// <summary>A step of a move, as the others see it.</summary>
public sealed record PositionTickArgs(Warrior Warrior, Position Position, bool HasArrive) : TickArgs
{
    public override void Apply()
    {
        if (Warrior.isAlive)
            (Warrior.Pos, Warrior.isMove) = (Position, !HasArrive);
    }

    public override string ToString() => $"warrior:{Warrior}\t\t\tposition:{Position}\t\t\tarriave:{HasArrive}";
}

/// <summary>The figures of one test troop.</summary>
public readonly record struct TestData(float hp, float atk, int atkDist, float def, float force, WarriorType type);

/// <summary>The calculator's small helpers.</summary>
public static class Util
{
    public static WarriorType ConvertSoldierSort2WarriorType(int t) => t switch
    {
        1 => WarriorType.Cavalrys,
        2 => WarriorType.Lancers,
        3 => WarriorType.Swordsmen,
        4 => WarriorType.Archers,
        5 => WarriorType.Catapults,
        _ => WarriorType.LeaderSwordsmen,
    };

    public static int Distance(Position p1, Position p2) => Math.Abs(p1.x - p2.x) + Math.Abs(p1.y - p2.y);

    /// <summary>Writes the objects to the console as one line, each followed by three tabs, and gives the line.</summary>
    public static string Print(params object[] objs) => BattleLogicManager.LogPrint(objs);

    /// <summary>Whether the object is of exactly that class, not of one derived from it.</summary>
    public static bool isType(object? obj, Type t) => obj?.GetType() == t;

    public static int ReachOf(WarriorType type) => type is WarriorType.Archers or WarriorType.Catapults ? 2 : 1;
}
