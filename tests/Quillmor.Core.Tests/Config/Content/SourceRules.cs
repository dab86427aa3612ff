using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Core.Tests.Config.Content;

/// <summary>
/// Every item that a price asks for can be had: the shop lists it, a chest holds it, or a reward brings it. A feature that
/// charges items adds its column to <see cref="Costs"/>; one that hands them out adds its table to
/// <see cref="ItemsWithinReach"/>.
/// </summary>
internal sealed class SourceRules(TableCheck check)
{
    private static readonly string ItemKind = $"{(int)LootKind.Item}";

    /// <summary>The lists of item*count that a player pays.</summary>
    private static readonly (string Table, string Column)[] Costs =
        [("skill", "Item"), ("magic", "Items"), ("lottery_cfg", "DrawPoints"), ("hatch_army", "Items"), ("hatch_army_upgrade", "Items")];

    public void CheckAll()
    {
        var within = ItemsWithinReach();
        foreach (var (table, column) in Costs)
        {
            foreach (var cost in check.Cells(table, column).Where(cell => cell.Text != ""))
            {
                foreach (string[] group in cost.Groups(2))
                    cost.Expect(within.Contains(group[0]), $"asks for item {group[0]}, which nothing sells or gives");
            }
        }
    }

    /// <summary>
    /// What the shop and the timed shop list, the start kit, the allowance and the lottery give, and what the chests among
    /// those hold.
    /// </summary>
    private HashSet<string> ItemsWithinReach()
    {
        var listed = check.Lines("item").Where(item => item["ShowType"].Number > 0).Select(item => item["ExcelID"].Text).ToHashSet();
        HashSet<string> within =
        [
            .. check.Cells("item_store", "ExcelID").Select(cell => cell.Text).Where(listed.Contains),
            .. Pairs(check.Cells("char_template", "StartItems")),
            .. Triples(check.Lines("server/allowance").Select(line => line.Last)),
            .. ItemsOf("server/timed_store", "Type", "ExcelID"),
            .. ItemsOf("server/lottery_prize", "AwardType", "AwardID"),
        ];

        // A chest is a source once it can be had itself, and it may hold another chest.
        var chests = check.Lines("item").ToDictionary(item => item["ExcelID"].Text, ChestContents);
        int before;
        do
        {
            before = within.Count;
            within.UnionWith([.. chests.Where(chest => within.Contains(chest.Key)).SelectMany(chest => chest.Value)]);
        }
        while (within.Count > before);

        return within;
    }

    private static IEnumerable<string> ChestContents(TableCheck.Line item)
    {
        const int Chest = 4, RandomChest = 9;
        var contents = item["ItemStr"];
        return item["UseType"].Number switch
        {
            Chest => Pairs([contents]),
            RandomChest => contents.Text.Split(',') is [var certain, var drawn]
                ? [.. Prizes(certain, 3).Concat(Prizes(drawn, 4).Select(prize => prize[1..])).Where(it => it[0] == "1").Select(it => it[1])]
                : [],
            _ => [],
        };
    }

    /// <summary>The ids of the rows that offer an item (kind 1) rather than a piece of equipment.</summary>
    private IEnumerable<string> ItemsOf(string table, string kind, string id) =>
        check.Lines(table).Where(line => line[kind].Text == "1").Select(line => line[id].Text);

    private static string[][] Prizes(string list, int size) => [.. list.Split('*').Chunk(size).Where(group => group.Length == size)];

    private static IEnumerable<string> Pairs(IEnumerable<TableCheck.Cell> lists) =>
        lists.Where(list => list.Text != "").SelectMany(list => list.Text.Split('*').Chunk(2)).Select(pair => pair[0]);

    private static IEnumerable<string> Triples(IEnumerable<TableCheck.Cell> lists) =>
        lists.SelectMany(list => Prizes(list.Text, 3)).Where(loot => loot[0] == ItemKind).Select(loot => loot[1]);
}
