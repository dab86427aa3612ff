namespace Quillmor.Client.Items;

/// <summary>An item in the shop or the bag: picture, name, description, the count owned, and a chest's contents button.</summary>
public abstract class ItemRow : View
{
    private const float PictureSize = 32;
    private const float ButtonWidth = 56;

    private Sprite item_icon = null!;
    private Label title_label = null!, desc_label = null!, have_label = null!;
    private PushButton info_btn = null!;

    protected ItemInfo now_item_info { get; private set; }

    /// <param name="redraw">Draws again what goes with the count owned, whenever it changes.</param>
    protected void Show(ItemUnit held, Action? redraw = null)
    {
        now_item_info = KelCmn.GetItemInfo(held.nExcelID1);
        (item_icon.SpriteName, title_label.Text, desc_label.Text) =
            (now_item_info.IconName, now_item_info.Name, KelCmn.GetItemDesc(now_item_info));
        have_label.ShowItem(held.nExcelID1, count => MB_TEXT.HAVE_NUMBER.Text(count), redraw);
        info_btn.Node.Active = now_item_info.ShowType == (int)ItemType.Chest;
    }

    /// <summary>The row around its button, which keeps its room while it is hidden.</summary>
    protected Node RowWith(Node button) =>
        CardRow(
            Portrait(out item_icon, size: PictureSize),
            Column(Strong(out title_label).Lines(1), Caption(out desc_label).Lines(2)).Spaced(2).Growing(),
            IconButton(out info_btn, "search_icon", ShowChestDetail, Theme.IconSize),
            Muted(out have_label).Lines(1).Right(),
            Column(button.Small()).Wide(ButtonWidth)).Padded(new Insets(Theme.Gap, 2, 6, 2));

    private void ShowChestDetail() => ChestInfoWin.OpenWindow().InitialData(now_item_info);
}
