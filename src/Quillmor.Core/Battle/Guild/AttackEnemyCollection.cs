namespace Quillmor.Core.Battle.Fraywick;

/// <summary>Keeps the few enemies nearest to a warrior: by distance, column and row, and then in the order pushed.</summary>
public sealed class AttackEnemyCollection(int capacity, Warrior warrior)
{
    private List<Warrior> _list = [];

    public AttackEnemyCollection(Warrior warrior)
        : this(Config.NEAR_ENEMY_COUNT, warrior)
    {
    }

    public void Push(Warrior w) =>
        _list = [.. _list.Append(w).OrderBy(it => (Util.Distance(warrior.Pos, it.Pos), it.Pos.x, it.Pos.y)).Take(capacity)];

    /// <summary>Takes out the nearest, if there is one.</summary>
    public Warrior? Pop()
    {
        if (_list is not [var nearest, ..])
            return null;
        _list.RemoveAt(0);
        return nearest;
    }

    public void Clear() => _list.Clear();
}
