namespace Quillmor.Core.Battle.Fraywick;

/// <summary>Two sides of troops that walk up to each other on a grid. Damage lands a tick after the attack.</summary>
public sealed partial class GuildBattle(int seed, Config config)
{
    private readonly BattleLogic.Random _rand = new(seed);
    private readonly Dictionary<int, List<TickArgs>> _tickAction = [];

    // The index of the tick being run, which is also the number completed.
    private int _flag;

    /// <summary>After each tick, with its index.</summary>
    public event Action<int>? OnTick;

    /// <summary>Each line that the battle prints.</summary>
    public event Action<string>? OnMsgGet;

    public Dictionary<Position, TagType> GridMap { get; } = new(new PositionEqual());
    public List<Warrior> WarriorLeft { get; } = [];
    public List<Warrior> WarriorRight { get; } = [];

    /// <summary>Both sides in the order of this tick; they take turns at going first.</summary>
    public IReadOnlyList<Warrior> WarriorAll { get; private set; } = [];

    /// <summary>Whether the left side won.</summary>
    public bool InnerWin { get; private set; }

    public bool ExceedMaxTick { get; private set; }

    public static bool AllWarriorDie(IEnumerable<Warrior> list) => !list.Any(warrior => warrior.isAlive);

    /// <summary>Sets up one side, by team and then by row.</summary>
    /// <exception cref="FormatException">An entry could not be read.</exception>
    public void ConvertToWarriorList(IEnumerable<BattleWarrior?>? list, TagType tag)
    {
        var troops = (list ?? [])
            .Select(troop => troop ?? throw new FormatException("A troop has fewer than five fields."))
            .OrderBy(troop => troop.Sequence + (Config.MAX_WARRIOR_SPACE * troop.TeamID));
        foreach (var (index, troop) in troops.Index())
        {
            Enlist(
                new Warrior(GridMap, tag, troop.ArmType, troop.Force) { ID = troop.ID, Name = $"{tag}{index}" },
                new Position(config.ColumnOf(tag, troop.TeamID), Config.GRID_ROW_COUNT - troop.Sequence));
        }
    }

    /// <summary>Puts a warrior on a cell and at the end of its side's list.</summary>
    public void Enlist(Warrior warrior, Position cell)
    {
        warrior.Place(cell);
        warrior.OnMove += WarriorOnMove;
        (warrior.Tag == TagType.Left ? WarriorLeft : WarriorRight).Add(warrior);
    }

    /// <summary>Runs one tick. True, with nothing run, when the battle is over.</summary>
    public bool Tick()
    {
        if (CheckGameOver())
            return true;
        WarriorAll = _flag % 2 == 0 ? [.. WarriorLeft, .. WarriorRight] : [.. WarriorRight, .. WarriorLeft];
        CoordinateData(_flag);
        foreach (var warrior in WarriorAll.Where(warrior => warrior.isAlive))
            TakeTurn(warrior);
        OnTick?.Invoke(_flag);
        _flag++;
        return false;
    }

    /// <summary>The strength that is left, which is also printed.</summary>
    public float CalAliveForce(IEnumerable<Warrior> list)
    {
        float force = list.Where(warrior => warrior.isAlive).Aggregate(0f, (sum, warrior) => sum + warrior.HP);
        Print("force left:", force);
        return force;
    }

    /// <summary>Whether the battle is over, and if so who won.</summary>
    public bool CheckGameOver()
    {
        ExceedMaxTick = _flag >= Config.MAX_TICK_NUM;
        if (ExceedMaxTick)
        {
            InnerWin = CalAliveForce(WarriorLeft) >= CalAliveForce(WarriorRight);
            return true;
        }

        if (!AllWarriorDie(WarriorLeft) && !AllWarriorDie(WarriorRight))
            return false;
        CalAliveForce(WarriorAll);
        InnerWin = !AllWarriorDie(WarriorLeft);
        return true;
    }

    /// <summary>Applies what was scheduled for that tick, in the order it was scheduled.</summary>
    public void CoordinateData(int tickNo)
    {
        if (_tickAction.Remove(tickNo, out var actions))
            actions.ForEach(action => action.Apply());
    }

    private void Schedule(int inTicks, TickArgs action)
    {
        _tickAction.TryAdd(_flag + inTicks, []);
        _tickAction[_flag + inTicks].Add(action);
    }

    private void TakeTurn(Warrior warrior)
    {
        var enemies = WarriorAll.Where(other => other.isAlive && other.Tag != warrior.Tag).ToList();
        bool idle = !warrior.isAttack && !warrior.isMove;
        if (idle && TargetOf(warrior, enemies) is { } target)
            Schedule(1, new VitalityTickArgs(warrior, target, warrior.Attack(target)));
        if (warrior.isAttack)
            return;

        // An enemy that is walking into reach is waited for.
        if (enemies.Exists(enemy => warrior.CanAttack(enemy.AimPos)) || (idle && !Approach(warrior, enemies)))
            warrior.StandBy();
    }

    /// <summary>The first enemy in reach; a ranged warrior prefers the nearest, if that one is on its row.</summary>
    private static Warrior? TargetOf(Warrior warrior, List<Warrior> enemies)
    {
        var inReach = enemies.FindAll(enemy => warrior.CanAttack(enemy.Pos));
        var nearest = new AttackEnemyCollection(capacity: 1, warrior);
        if (warrior.AtkDistance > 1)
            inReach.ForEach(nearest.Push);
        var ranged = nearest.Pop();
        nearest.Clear();
        return ranged != null && ranged.Pos.y == warrior.Pos.y ? ranged : inReach.FirstOrDefault();
    }

    private void Print(params object[] objs)
    {
        string line = Util.Print(objs);
        OnMsgGet?.Invoke(line);
    }
}
