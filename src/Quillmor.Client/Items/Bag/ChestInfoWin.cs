namespace Quillmor.Client.Items;

/// <summary>Lists what a chest holds.</summary>
[Template(PrefabName.ChestInfoWin)]
public sealed partial class ChestInfoWin : Window<ChestInfoWin>
{
    public void InitialData(ItemInfo info)
    {
        (chest_icon.SpriteName, chest_name.Text, chest_content.Text) = (info.IconName, info.Name, info.ItemDesc);
        // Picks how a row is drawn from the chest's use type. It is null for an item that is no
        // chest and for a use type not listed here; entries is then empty, so the loop below never
        // calls it.
        Action<ChestItem, ChestEntry>? show = info.ShowType != (int)ItemType.Chest ? null : (UseItemType)info.UseType switch
        {
            UseItemType.RESOURCE or UseItemType.CHEST => (row, entry) => row.InitialData(entry.Id, entry.Count),
            UseItemType.RANDOMCHEST => (row, entry) =>
                row.InitialRandomChestData(entry.PrizeNumber(), entry.Id, entry.Count, bRandom: entry.Weight != null),
            UseItemType.ARMYCHEST => (row, entry) => row.InitialArmyChestData(entry.Id, entry.Level, entry.Count),
            _ => null,
        };
        List<ChestEntry> entries = show == null ? [] : [.. info.Contents()];
        // Any is false for an empty list, so the legend is hidden there too.
        random_legend.Active = entries.Any(entry => entry.Weight != null);
        item_root.Clear();
        foreach (var (index, entry) in entries.Index())
            show!(item_root.Add<ChestItem>($"Pos{index}"), entry);
    }
}
