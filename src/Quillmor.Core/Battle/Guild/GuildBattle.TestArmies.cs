namespace Quillmor.Core.Battle.Fraywick;

// Armies for trying the calculator out without a host.
public sealed partial class GuildBattle
{
    private const int TestTroops = 5;
    private const float TestForce = 200;
    private const int FightingTypes = (int)WarriorType.LeaderSwordsmen;
    private const int ReseededGroups = 10;

    // The test troops drawn with a random type so far.
    private int _tag;

    /// <summary>Replaces the left side with five troops of archers, and adds five of catapults to the right.</summary>
    public void generateData()
    {
        WarriorLeft.Clear();
        AddTestTroops(WarriorLeft, TagType.Left, WarriorType.Archers, "left force:");
        AddTestTroops(WarriorRight, TagType.Right, WarriorType.Catapults, "right force:");
        CalculateWarriorPosition();
    }

    /// <summary>One test troop; what is not given is drawn.</summary>
    public TestData getTestData(WarriorType? t = null, float? force = null)
    {
        var type = t ?? DrawType();
        float hp = config.USE_FORCE ? force ?? _rand.Next(200, 1000) : _rand.Next(10, 20);
        var (atk, def) = config.USE_FORCE ? (0, 0) : (_rand.Next(20, 25), _rand.Next(15, 20));
        return new TestData(hp, atk, Util.ReachOf(type), def, hp, type);
    }

    /// <summary>Lines both sides up in whole columns, the outermost first, and then reverses their lists.</summary>
    public void CalculateWarriorPosition()
    {
        LineUp(WarriorLeft);
        LineUp(WarriorRight);
    }

    private void LineUp(List<Warrior> side)
    {
        var warriors = side.ToList();
        int columns = (warriors.Count + Config.GRID_ROW_COUNT - 1) / Config.GRID_ROW_COUNT;
        side.Clear();
        foreach (var (index, warrior) in warriors.Index().Reverse())
        {
            var (column, row) = Math.DivRem(index, Config.GRID_ROW_COUNT);
            Enlist(warrior, new Position(config.ColumnOf(warrior.Tag, columns - column), row));
        }
    }

    private void AddTestTroops(List<Warrior> side, TagType tag, WarriorType type, string caption)
    {
        var troops = Enumerable.Range(0, TestTroops).Select(_ => getTestData(type, TestForce)).ToList();
        side.AddRange(troops.Select((troop, i) => new Warrior(GridMap, tag, troop.type, troop.force) { Name = $"{tag}{i}" }));
        Print(caption, troops.Sum(troop => troop.force));
    }

    private WarriorType DrawType()
    {
        int type = _rand.Next(0, FightingTypes);
        int group = _tag++ / TestTroops;
        if (group < ReseededGroups)
            type = new BattleLogic.Random(group * _rand.Next(1, 100)).Next(0, FightingTypes);
        return (WarriorType)type;
    }
}
