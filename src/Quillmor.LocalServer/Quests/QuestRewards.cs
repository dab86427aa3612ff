using System.Globalization;

namespace Quillmor.LocalServer.Quests;

/// <summary>What a quest row pays. The lists are "*"-separated: items and counts, ships' kinds, levels and counts, equipment.</summary>
internal static class QuestRewards
{
    public static Goods Of(int exp, int iron, int oil, int silicon, int gold, int diamonds, string? items,
        string? ships = null, string? equipment = null) =>
        Goods.Experience(Math.Max(0, exp))
        + Goods.Resources(Math.Max(0, iron), Math.Max(0, oil), Math.Max(0, silicon), Math.Max(0, gold))
        + Goods.Diamonds(Math.Max(0, diamonds))
        + Goods.Sum(Groups(items, 2).Select(pair => Goods.Item(pair[0], pair[1])))
        + Goods.Sum(Groups(ships, 3).Select(triple => Goods.Ships(triple[0], triple[1], triple[2])))
        + Goods.Sum(Groups(equipment, 2).Select(pair => Goods.Equipment(pair[0], pair[1])));

    public static Goods Of(CharQuestInfo row) => Of(row.CharExp, row.Iron, row.Oil, row.Silicon, row.Gold, row.Diamond,
        row.ItemStr, row.ArmyStr, row.EquipStr);

    public static Goods Of(BuildQuestInfo row) =>
        Of(row.CharExp, row.Iron, row.Oil, row.Silicon, row.Gold, row.Diamond, row.ItemStr);

    public static Goods Of(DailyQuestInfo row) =>
        Of(row.CharExp, row.Iron, row.Oil, row.Silicon, row.Gold, row.Diamond, row.ItemStr);

    /// <summary>The whole groups of numbers with a count above 0; a group with a part that is not a number is left out.</summary>
    public static IEnumerable<uint[]> Groups(string? list, int size) =>
        string.IsNullOrEmpty(list)
            ? []
            : list.Split('*').Chunk(size).Where(group => group.Length == size)
                .Select(group => group.Select(part =>
                    uint.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out uint number) ? number : (uint?)null)
                    .ToArray())
                .Where(group => group.All(part => part != null) && group[^1] > 0)
                .Select(group => group.Select(part => part!.Value).ToArray());
}
