namespace Quillmor.Client.Items;

/// <summary>The picture, name and description of the item that a small window is about.</summary>
public sealed class ItemSummary : View
{
    private Sprite item_icon = null!;
    private Label item_name_label = null!, item_desc_label = null!;

    public void Show(ItemInfo item)
    {
        (item_icon.SpriteName, item_name_label.Text, item_desc_label.Text) = (item.IconName, item.Name, KelCmn.GetItemDesc(item));
        item_desc_label.Visible = item_desc_label.Text != "";
    }

    protected override Node Layout() =>
        Row(
            Portrait(out item_icon, size: 52),
            Column(Strong(out item_name_label).Lines(1), Paragraph(out item_desc_label)).Growing()).Spaced(8);
}
