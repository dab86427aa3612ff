namespace Quillmor.Client.Items;

/// <summary>One entry of a chest's contents, marked if it is only possibly received.</summary>
public sealed class ChestItem : View
{
    public const string RandomSprite = "dice_icon";

    private Sprite item_icon = null!, random_icon = null!;
    private Label name_label = null!, num_label = null!;

    /// <param name="nExcelID">An item, or 1 to 4 for a resource.</param>
    public void InitialData(uint nExcelID, uint nNum) =>
        Show(new ChestEntry(ItemRules.KindOfId(nExcelID), nExcelID, nNum), bRandom: false);

    /// <param name="nItemType">1 an item, 2 an equipment piece; any other kind shows no picture and no name.</param>
    public void InitialRandomChestData(uint nItemType, uint nExcelID, uint nNum, bool bRandom) =>
        Show(new ChestEntry(ItemRules.PrizeKind(nItemType), nExcelID, nNum), bRandom);

    public void InitialArmyChestData(uint nSoldierID, uint nLevel, uint nNum) =>
        Show(new ChestEntry(ContentKind.Ships, nSoldierID, nNum, nLevel), bRandom: false);

    /// <summary>The picture and name of what an entry gives.</summary>
    internal static (string? Icon, string? Name) Describe(ChestEntry entry) => entry.Kind switch
    {
        ContentKind.Resource or ContentKind.Item when KelCmn.GetItemDetailByID(entry.Id) is var item =>
            (item.IconName, item.Name),
        ContentKind.Equipment when KelCmn.GetEquipDesc(entry.Id) is var piece => (piece.IconName, piece.Name),
        ContentKind.Ships =>
            (KelCmn.GetIconFromSoldierID(entry.Id, entry.Level),
             KelCmn.GetSoldierInfoFromMb((int)entry.Id, (int)entry.Level).Name),
        _ => ("", ""),
    };

    protected override Node Layout() =>
        CardRow(
            Portrait(out item_icon, size: 42),
            Column(
                Text(out name_label).Lines(2),
                Row(Strong(out num_label).Toned(Tone.Accent).Growing(), Icon(out random_icon, RandomSprite, Theme.SmallIconSize)))
                .Spaced(2).Growing()).Tall(54);

    private void Show(ChestEntry entry, bool bRandom)
    {
        (item_icon.SpriteName, name_label.Text) = Describe(entry);
        num_label.Text = $"x{KelCmn.GetNumStr(entry.Count)}";
        random_icon.Visible = bRandom;
    }
}
