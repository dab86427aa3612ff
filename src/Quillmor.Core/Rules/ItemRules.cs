using System.Globalization;

namespace Quillmor.Core.Rules;

/// <summary>What an entry of a chest can be.</summary>
public enum ContentKind
{
    Unknown,
    Resource,
    Item,
    Equipment,
    Ships,
}

/// <summary>One entry of a chest. Ships have a level; of the entries that have a weight, one is drawn.</summary>
public readonly record struct ChestEntry(ContentKind Kind, uint Id, uint Count, uint Level = 0, uint? Weight = null);

/// <summary>Reads an item's <c>ItemStr</c>, so that the preview of a chest and its opening cannot disagree.</summary>
public static class ItemRules
{
    private const uint ItemPrize = 1;
    private const uint EquipmentPrize = 2;

    /// <summary>Whether the item raises a peace shield.</summary>
    public static bool IsShield(uint itemId) =>
        (ItemExcelID)itemId is ItemExcelID.PROTECT_8_HOURS or ItemExcelID.PROTECT_1_DAY or ItemExcelID.PROTECT_3_DAY;

    /// <summary>What a resource pack or a chest of any kind holds. Other items hold nothing.</summary>
    public static IEnumerable<ChestEntry> Contents(this ItemInfo item) => (UseItemType)item.UseType switch
    {
        UseItemType.RESOURCE or UseItemType.CHEST =>
            Groups(item.ItemStr, 2).Select(pair => new ChestEntry(KindOfId(pair[0]), pair[0], pair[1])),
        UseItemType.ARMYCHEST => Ships(item.ItemStr),
        UseItemType.DRAGON_EGG when item.ItemStr.Split(',') is [_, var hatched] => Ships(hatched),
        UseItemType.RANDOMCHEST when item.ItemStr.Split(',') is [var certain, var drawn] =>
        [
            .. Groups(certain, 3).Select(Prize),
            .. Groups(drawn, 4).Select(group => Prize(group[1..]) with { Weight = group[0] }),
        ],
        _ => [],
    };

    /// <summary>What hatching one pod costs besides the pod: an item and how many of it; null when the row is broken.</summary>
    public static (uint Item, uint Count)? HatchCost(this ItemInfo item) =>
        (UseItemType)item.UseType == UseItemType.DRAGON_EGG && item.Parameters(2) is [var cost, var count] && count > 0
            ? (cost, count)
            : null;

    /// <summary>The first fields of the text, as in status*seconds or id*medals; null unless all are numbers.</summary>
    public static uint[]? Parameters(this ItemInfo item, int count) =>
        Numbers((item.ItemStr ?? "").Split(',')[0].Split('*').Take(count), count);

    /// <summary>Stacks of kind*level*count.</summary>
    private static IEnumerable<ChestEntry> Ships(string list) =>
        Groups(list, 3).Select(stack => new ChestEntry(ContentKind.Ships, stack[0], stack[2], stack[1]));

    /// <summary>The whole groups of a list; one with a field that is no number is skipped.</summary>
    private static IEnumerable<uint[]> Groups(string list, int size) =>
        list.Split('*').Chunk(size).Select(fields => Numbers(fields, size)).OfType<uint[]>();

    private static uint[]? Numbers(IEnumerable<string> fields, int expected)
    {
        uint[] numbers = [.. fields.Select(Number).OfType<uint>()];
        return numbers.Length == expected ? numbers : null;
    }

    private static uint? Number(string field) =>
        uint.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out uint number) ? number : null;

    /// <summary>Ids 1 to 4 are the resources; any other id is an item.</summary>
    public static ContentKind KindOfId(uint id) =>
        (RESOURCE_TYPE)id is >= RESOURCE_TYPE.IRON and <= RESOURCE_TYPE.GOLD ? ContentKind.Resource : ContentKind.Item;

    /// <summary>What a random chest's kind number names: 1 an item, 2 an equipment piece.</summary>
    public static ContentKind PrizeKind(uint kind) => kind switch
    {
        ItemPrize => ContentKind.Item,
        EquipmentPrize => ContentKind.Equipment,
        _ => ContentKind.Unknown,
    };

    /// <summary>The kind number of a random chest's entry; 0 for what it cannot name.</summary>
    public static uint PrizeNumber(this ChestEntry entry) => entry.Kind switch
    {
        ContentKind.Item => ItemPrize,
        ContentKind.Equipment => EquipmentPrize,
        _ => 0,
    };

    private static ChestEntry Prize(uint[] group) => new(PrizeKind(group[0]), group[1], group[2]);
}
