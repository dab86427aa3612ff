using System.Collections;

namespace Quillmor.LocalServer.Economy;

/// <summary>What can be charged or granted. It extends the kinds of loot.</summary>
public enum GoodKind : uint
{
    Iron = LootKind.Iron,
    Oil = LootKind.Oil,
    Silicon = LootKind.Silicon,
    Gold = LootKind.Gold,
    Diamond = LootKind.Diamond,
    Item = LootKind.Item,
    Experience = LootKind.Experience,
    Equipment = LootKind.Equipment,
    ChampionScore = LootKind.ChampionScore,
    Grail = LootKind.Grail,
    DragonMedal = LootKind.DragonMedal,
    MysticMedal = LootKind.MysticMedal,
    Energy = 100,
    Ships = 101,
    WoundedShips = 102,
}

/// <summary>An amount of one thing. Items, equipment and ships have an id, and ships a level.</summary>
public readonly record struct Good(GoodKind Kind, long Count, uint Id = 0, uint Level = 0);

/// <summary>A price or a reward, built with + and *. Equal things are merged, and no count can overflow it.</summary>
public sealed class Goods : IEnumerable<Good>
{
    private const long MostCount = long.MaxValue / 2;

    private readonly Good[] goods;

    public Goods(params IEnumerable<Good> parts) =>
        goods = [.. parts.GroupBy(part => part with { Count = 0 }, Checked)
            .Select(same => same.Key with { Count = Capped(same.Aggregate(Int128.Zero, (sum, count) => sum + count)) })
            .Where(good => good.Count > 0)];

    public static Goods None { get; } = new();

    public static IReadOnlyList<GoodKind> ResourceKinds { get; } = [GoodKind.Iron, GoodKind.Oil, GoodKind.Silicon, GoodKind.Gold];

    public static Goods Of(GoodKind kind, long count) => new(new Good(kind, count));

    public static Goods Resources(long iron = 0, long oil = 0, long silicon = 0, long gold = 0) => new(
        new Good(GoodKind.Iron, iron), new Good(GoodKind.Oil, oil), new Good(GoodKind.Silicon, silicon),
        new Good(GoodKind.Gold, gold));

    public static Goods Diamonds(long count) => Of(GoodKind.Diamond, count);

    public static Goods Energy(long count) => Of(GoodKind.Energy, count);

    public static Goods Experience(long count) => Of(GoodKind.Experience, count);

    public static Goods Item(uint id, long count = 1) => new(new Good(GoodKind.Item, count, id));

    /// <summary>New pieces at level 1. They are only granted: a piece leaves through the <see cref="Bag"/>.</summary>
    public static Goods Equipment(uint id, long count = 1) => new(new Good(GoodKind.Equipment, count, id));

    public static Goods Ships(uint kind, uint level, long count) => new(new Good(GoodKind.Ships, count, kind, level));

    public static Goods Wounded(uint kind, uint level, long count) => new(new Good(GoodKind.WoundedShips, count, kind, level));

    public static Goods From(IEnumerable<LootUnit> loot) =>
        new(loot.Select(unit => new Good((GoodKind)unit.nType1, unit.nNum3, unit.nExtData2)));

    /// <summary>Reads a table's list of kind*id*count.</summary>
    public static Goods FromTriples(IEnumerable<uint> fields) =>
        new(fields.Chunk(3).Select(good => new Good((GoodKind)good[0], Id: good[1], Count: good[2])));

    public static Goods Sum(IEnumerable<Goods> parts) => new(parts.SelectMany(part => part));

    public static Goods operator +(Goods left, Goods right) => Sum([left, right]);

    public static Goods operator *(Goods goods, uint times) =>
        new(goods.Select(good => good with { Count = Capped((Int128)good.Count * times) }));

    /// <summary>The total of one kind, as a reply's field wants it.</summary>
    public uint CountOf(GoodKind kind) => uint.CreateSaturating(goods.Where(good => good.Kind == kind).Sum(good => good.Count));

    /// <summary>The goods that a loot list can show; energy and ships have no loot kind.</summary>
    public List<LootUnit> ToLoot() =>
    [
        .. goods.Where(good => good.Kind <= GoodKind.MysticMedal).Select(good =>
            new LootUnit { nType1 = (uint)good.Kind, nExtData2 = good.Id, nNum3 = int.CreateSaturating(good.Count) }),
    ];

    public IEnumerator<Good> GetEnumerator() => goods.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static long Capped(Int128 count) => (long)Int128.Min(count, MostCount);

    private static long Checked(Good good) => good.Count >= 0 && Enum.IsDefined(good.Kind)
        ? good.Count
        : throw new ArgumentOutOfRangeException(nameof(good), good, "Goods are of a known kind and never negative.");
}
