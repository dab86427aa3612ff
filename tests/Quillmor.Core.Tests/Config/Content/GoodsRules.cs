/*
 * Checks that the ids and amounts written in the goods columns of the config tables resolve to
 * rows that exist. CheckAll is the entry point and runs the checks in turn; each pulls lines or
 * cells from the shared TableCheck, splits list cells into fixed-size groups and looks an id from
 * each group up in a Target, a named set of permitted keys. The item, equipment and ship targets
 * are built once, when the object is created, and reused throughout. Findings go to the
 * TableCheck, so no method here returns a result.
 */
using static Quillmor.Core.Tests.Config.Content.TableCheck;

namespace Quillmor.Core.Tests.Config.Content;

/// <summary>Follows every list of goods to what it names. The lists' grammar is in docs/economy.md.</summary>
internal sealed class GoodsRules(TableCheck check)
{
    /// <summary>
    /// The columns CheckEquipment counts over; a piece must have exactly three of them above 0.
    /// </summary>
    private static readonly string[] Properties = ["Attack", "Defense", "Crit", "Resist", "Avoid", "Accurate"];

    /// <summary>
    /// Each column is read in groups of two, with the item id first. CheckAll follows the non-empty
    /// cells only.
    /// </summary>
    private static readonly (string Table, string Column)[] ItemLists =
    [
        ("char_template", "StartItems"), ("skill", "Item"), ("magic", "Items"), ("online_quest", "ItemStr"),
        ("guild_donation", "RewardItem"), ("lottery_cfg", "DrawPoints"), ("diamond_recipe", "Crystal"),
    ];

    private readonly Target items = check.Keys("item", "ExcelID");
    private readonly Target equipment = check.Keys("equipment", "ExcelID");
    /// <summary>
    /// A ship is identified by id and level together, so lookups join the two with an underscore,
    /// as in "12_3".
    /// </summary>
    private readonly Target ships = check.Keys("army", "ExcelID", "Level");

    /// <summary>
    /// Cast straight from the number in the item table's UseType column, so the values must stay
    /// equal to those the table uses.
    /// </summary>
    private enum UseType
    {
        Status = 1,
        Resource = 2,
        SpeedUp = 3,
        Chest = 4,
        RandomChest = 9,
        Fleet = 10,
        Experience = 11,
        Energy = 12,
        Pod = 14,
    }

    public void CheckAll()
    {
        CheckItems();
        CheckStatuses();
        CheckEquipment();
        foreach (var (table, column) in ItemLists)
        {
            check.Positive(table);
            // An empty list costs or gives nothing: the paid draw takes no tokens.
            foreach (var list in check.Cells(table, column).Where(cell => cell.Text != ""))
                Follow(list, groupSize: 2, items);
        }

        CheckTimedStore();
        CheckLottery();
        // Only the first row supplies the starting equipment and fleet. Equipment is a plain run
        // of ids, hence groups of one.
        var start = check.Lines("char_template")[0];
        Follow(start["StartEquipment"], groupSize: 1, equipment);
        FollowShips(start["StartArmy"]);
    }

    /// <summary>
    /// Looks up only the first element of each group. With a group size of 2, "1020*5*1021*2"
    /// refers to 1020 and 1021, and the counts are not looked up.
    /// </summary>
    private static void Follow(Cell list, int groupSize, Target target)
    {
        foreach (string[] group in list.Groups(groupSize))
            list.Refer(group[0], target);
    }

    /// <summary>
    /// Reads groups of three, of which the first two form the key: "3*2*50" looks up "3_2".
    /// </summary>
    private void FollowShips(Cell list)
    {
        foreach (string[] group in list.Groups(3))
            list.Refer($"{group[0]}_{group[1]}", ships);
    }

    private void CheckItems()
    {
        check.Needs("item_store", "ExcelID", 6000, 8000, 8001, 8006, 8007, 50000, 100001);
        check.Needs("item", "ExcelID", 1020, 1021, 1101, 1102, 1103, 2021, 2022, 2024, 2026, 2027);
        check.Needs("item", "ExcelID", 7000, 7001, 7002, 8005, 40001, 40002, 52000);
        check.Needs("item", "UseType", [.. Enumerable.Range(1, 14)]);
        check.Needs("item", "ShowType", [.. Enumerable.Range(1, 6)]);
        check.Distinct("item", "RankID");
        check.Distinct("item", "IconName");
        check.Refer("item_store", ["ExcelID"], items);
        check.Positive("item_store", "Price");
        foreach (var item in check.Lines("item"))
            CheckContents(item);
    }

    /// <summary>
    /// The same ItemStr column follows a different grammar for each UseType, so the type picks the
    /// reader. A type without a case, such as 5 or 13, leaves the contents unread.
    /// </summary>
    private void CheckContents(Line item)
    {
        var contents = item["ItemStr"];
        switch ((UseType)item["UseType"].Number)
        {
            case UseType.Status:
                Follow(contents, groupSize: 2, check.Keys("status", "StatusID"));
                break;
            case UseType.Resource:
                // The permitted resource ids are written out here rather than taken from a table's
                // keys.
                Follow(contents, groupSize: 2, new("the resources", ["1", "2", "3", "4"]));
                break;
            case UseType.SpeedUp or UseType.Experience or UseType.Energy:
                // "500" splits into one group and passes; "500*2" splits into two and is reported.
                contents.Expect(contents.Groups(1).Length == 1, "must be one amount");
                break;
            case UseType.Chest:
                Follow(contents, groupSize: 2, items);
                break;
            case UseType.Pod:
                CheckPod(contents);
                break;
            case UseType.RandomChest:
                CheckRandomChest(contents);
                break;
            case UseType.Fleet:
                FollowShips(contents);
                break;
        }
    }

    /// <summary>A pod costs one kind of item for each pod, and hatches into ships.</summary>
    private void CheckPod(Cell contents)
    {
        // The pattern matches exactly two parts, so a cell with no comma or with two is reported
        // and left, as there is no telling cost from ships.
        if (contents.Text.Split(',') is not [var cost, var ships])
        {
            contents.Expect(false, "must hold exactly one comma");
            return;
        }

        foreach (string[] group in contents.Groups(2, cost))
            contents.Refer(group[0], items);
        // "7001*3" is one group and passes, while "7001*3*7002*1" names two kinds and is reported.
        contents.Expect(contents.Groups(2, cost).Length == 1, "must cost one kind of item");
        // The local ships, the text after the comma, hides the field of that name, so the target
        // needs "this".
        foreach (string[] group in contents.Groups(3, ships))
            contents.Refer($"{group[0]}_{group[1]}", this.ships);
    }

    /// <summary>
    /// Both halves are brought to the same shape, kind then id, by dropping the leading element of
    /// each drawn group. In "1*1020*2,50*2*300*1" the certain prize is item 1020, and the drawn one
    /// becomes 2*300*1, equipment 300. A kind other than 1 or 2 gets an empty target, so its id
    /// cannot resolve and the kind is named in the target.
    /// </summary>
    private void CheckRandomChest(Cell contents)
    {
        if (contents.Text.Split(',') is not [var certain, var drawn])
        {
            contents.Expect(false, "must hold exactly one comma");
            return;
        }

        foreach (string[] prize in contents.Groups(3, certain).Concat(contents.Groups(4, drawn).Select(group => group[1..])))
            contents.Refer(prize[1], prize[0] switch { "1" => items, "2" => equipment, _ => new($"kind {prize[0]}", []) });
    }

    /// <summary>An offered item starts with the id of its status; a production status has the number of its resource.</summary>
    private void CheckStatuses()
    {
        check.Needs("status", "StatusID", 1, 2, 3, 4, 5, 7, 8, 9, 10, 11, 12, 13);
        foreach (var status in check.Lines("status"))
        {
            string id = status["StatusID"].Text;
            // The asterisk closes the id: for status 1, "1*500" fits but "10*500" does not.
            var fitting = check.Lines("item").Where(item => (UseType)item["UseType"].Number is UseType.Status or UseType.Resource
                && item["ItemStr"].Text.StartsWith(id + "*"));
            Target offers = new($"the items of status {id}", [.. fitting.Select(item => item["ExcelID"].Text)]);
            Follow(status["ItemList"], groupSize: 1, offers);
        }
    }

    private void CheckEquipment()
    {
        check.Needs("equipment", "Slot", [.. Enumerable.Range(1, 6)]);
        check.Levels("equipment", "ExcelID", "Level");
        check.Positive("equipment", "Exp", "Quality");
        check.Refer("equipment", ["ExcelID", "Name"], check.Keys("equipment_desc", "ExcelID", "Name"));
        // The count spans all six properties; Attack is merely the cell the finding is attached
        // to. Attack 5, Crit 2 and Avoid 1 with the rest at 0 passes.
        foreach (var piece in check.Lines("equipment"))
            piece["Attack"].Expect(Properties.Count(it => piece[it].Number > 0) == 3, "exactly three properties must be above 0");
    }

    /// <summary>The client tells offers apart by id alone, so a set never offers one id twice.</summary>
    private void CheckTimedStore()
    {
        const string Table = "server/timed_store";
        const int ShowTypeChest = 4, ShowTypeQuantity = 5;
        check.Positive(Table, "Stock", "Price");
        // Type 2 is equipment, and any other type is looked up among the items.
        foreach (var offer in check.Lines(Table))
            offer["ExcelID"].Refer(offer["ExcelID"].Text, offer["Type"].Text == "2" ? equipment : items);
        foreach (var set in check.Lines(Table).GroupBy(offer => offer["Set"].Text))
        {
            // Ids are compared without their Type, so an item and a piece of equipment sharing an
            // id clash within a set. The same id may return in another set. Each repeated id is
            // reported once, at its last row.
            foreach (var twice in set.GroupBy(offer => offer["ExcelID"].Text).Where(same => same.Count() > 1))
                twice.Last()["ExcelID"].Expect(false, "is offered twice in its set");
        }

        var sold = check.Lines(Table).Where(offer => offer["Type"].Text == "1")
            .Select(offer => (int)check.Lines("item").First(item => item["ExcelID"].Text == offer["ExcelID"].Text)["ShowType"].Number);
        // Except leaves the required kinds that no item offer has: with sold kinds 4, 4 and 1,
        // only 5 is reported.
        foreach (var kind in new[] { ShowTypeChest, ShowTypeQuantity }.Except(sold))
            check.Errors.Add($"Table \"{Table}\": no offer of an item of ShowType {kind}.");
    }

    /// <summary>Each lottery has nine prizes, told apart by their chance class.</summary>
    private void CheckLottery()
    {
        const string Table = "server/lottery_prize";
        check.Positive(Table, "Weight");
        // These are the types the loop below walks, so another lottery has to be added in both
        // places.
        check.Needs("lottery_cfg", "LotteryType", 1, 2);
        check.Positive("lottery_cfg", "DiamondPrice");
        foreach (var prize in check.Lines(Table))
            prize["AwardID"].Refer(prize["AwardID"].Text, prize["AwardType"].Text == "2" ? equipment : items);
        foreach (string type in (string[])["1", "2"])
        {
            var prizes = check.Lines(Table).Where(prize => prize["LotteryType"].Text == type).ToList();
            // Both counts are needed: ten rows in nine classes would pass the second test alone,
            // and nine rows with one class repeated would pass the first.
            if (prizes.Count != 9 || prizes.DistinctBy(prize => prize["ChanceType"].Text).Count() != 9)
                check.Errors.Add($"Table \"{Table}\": lottery {type} needs nine prizes of distinct chance classes.");
        }
    }
}
