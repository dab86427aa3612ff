namespace Quillmor.Client.Items;

/// <summary>Lists what a chest holds.</summary>
[Template(PrefabName.ChestInfoWin)]
public sealed partial class ChestInfoWin : Window<ChestInfoWin>
{
    public void InitialData(ItemInfo info)
    {
        (chest_icon.SpriteName, chest_name.Text, chest_content.Text) = (info.IconName, info.Name, info.ItemDesc);
        List<ChestEntry> entries = info.ShowType == (int)ItemType.Chest ? [.. info.Contents()] : [];
        random_legend.Active = entries.Any(entry => entry.Weight != null);
        item_root.Clear();
        foreach (var (index, entry) in entries.Index())
            item_root.Add<ChestItem>($"Pos{index}").InitialData(entry);
    }
}
