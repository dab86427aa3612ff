using System.Globalization;

namespace Quillmor.Client.Quests;

/// <summary>
/// The reward of one quest. The lists are "*"-separated numbers: items and counts; ships' ids, levels and counts; equipment
/// and counts.
/// </summary>
public readonly record struct QuestReward(
    int CharExp, int Iron, int Oil, int Silicon, int Gold, int Diamond, string? ItemStr, string? ArmyStr = null,
    string? EquipStr = null);

/// <summary>A reward as one line: "Rewards:" and the entries of a name, "*" and the amount.</summary>
public static class QuestRewards
{
    private const string Separator = ", ";

    public static string GetRewardStr(QuestReward reward)
    {
        (MB_TEXT Name, int Amount)[] amounts =
        [
            (MB_TEXT.EXP, reward.CharExp), (MB_TEXT.DIAMOND, reward.Diamond), (MB_TEXT.IRON, reward.Iron),
            (MB_TEXT.OIL, reward.Oil), (MB_TEXT.SILICON, reward.Silicon), (MB_TEXT.GOLD, reward.Gold),
        ];
        List<string> entries =
        [
            .. amounts.Where(amount => amount.Amount != 0).Select(amount => Entry(amount.Name.Text(), (uint)amount.Amount)),
            .. Groups(reward.ItemStr, 2).Select(pair => Entry(KelCmn.GetItemInfo(pair[0]).Name, pair[1])),
            .. Groups(reward.ArmyStr, 3).Select(ships =>
                Entry(KelCmn.GetSoldierDescFromMb((int)ships[0], (int)ships[1]).Name, ships[2])),
            .. Groups(reward.EquipStr, 2).Select(pair => Entry(KelCmn.GetEquipDesc(pair[0]).Name, pair[1])),
        ];
        return Titled(string.Join(Separator, entries));
    }

    public static string GetRewardStr(IEnumerable<ItemUnit> items) =>
        Titled(string.Join(Separator, items.Select(ItemEntry)));

    /// <summary>The diamonds, also when there are none, and then the items. The first item follows a bare ",".</summary>
    public static string GetRewardDiamondStr(IEnumerable<ItemUnit> sItemArray, uint nDiamond)
    {
        string diamonds = Entry(MB_TEXT.DIAMOND.Text(), nDiamond);
        string items = string.Join(Separator, sItemArray.Select(ItemEntry));
        return Titled(items.Length == 0 ? diamonds : $"{diamonds},{items}");
    }

    /// <summary>Named amounts as a reward line lists them, without its title.</summary>
    public static string GetEntriesStr(IEnumerable<(string? Name, uint Amount)> entries) =>
        string.Join(Separator, entries.Select(entry => Entry(entry.Name, entry.Amount)));

    private static string Titled(string entries) => $"{MB_TEXT.REWARD_TITLE.Text()} {entries}";

    private static string ItemEntry(ItemUnit item) => Entry(KelCmn.GetItemInfo(item.nExcelID1).Name, item.nNum2);

    private static string Entry(string? name, uint amount) => $"{name}*{KelCmn.GetNumStr(amount)}";

    /// <summary>The whole groups of a list; a group with a part that is no decimal number is skipped.</summary>
    internal static IEnumerable<uint[]> Groups(string? list, int size) =>
        string.IsNullOrEmpty(list)
            ? []
            : list.Split('*').Chunk(size).Where(group => group.Length == size)
                .Select(group => group.Select(Number).ToArray())
                .Where(group => group.All(part => part != null))
                .Select(group => group.Select(part => part!.Value).ToArray());

    private static uint? Number(string part) =>
        uint.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out uint number) ? number : null;
}
