namespace Quillmor.Client.Players;

/// <summary>An item of the item panel: used if the player has one, else bought and used.</summary>
public sealed class PropsStatusItem : View
{
    private const float ButtonWidth = 60;

    private Sprite item_icon = null!;
    private Label title_label = null!, have_label = null!, desc_label = null!, diamond_num = null!;
    private Node diamond_obj = null!;
    private PushButton use_btn = null!, buy_use_btn = null!;
    private ItemInfo now_item_info;

    /// <summary>The button that uses an item held, at which the guide points.</summary>
    public Node UseButton => use_btn.Node;

    public void InitialData(uint nExcelID)
    {
        now_item_info = KelCmn.GetItemInfo(nExcelID);
        item_icon.SpriteName = now_item_info.IconName;
        (title_label.Text, desc_label.Text) = (now_item_info.Name, now_item_info.ItemDesc);
        diamond_num.Text = $"{KelCmn.GetShopInfo(nExcelID).Price}";
        have_label.ShowItem(nExcelID, count => MB_TEXT.HAVE_NUMBER.Text(count), ShowButtons);
    }

    /// <summary>An item held is used; one that is not is bought first.</summary>
    private void ShowButtons()
    {
        bool held = ShownFigure.Count(now_item_info.ExcelID) > 0;
        use_btn.Node.Active = held;
        buy_use_btn.Node.Active = diamond_obj.Active = !held;
    }

    protected override Node Layout() =>
        CardRow(
            Icon(out item_icon, size: KingdomStatusWin.RowIconSize),
            Column(
                Row(Strong(out title_label).Lines(1), Caption(out have_label)).Spaced(6),
                Caption(out desc_label).Lines(2)).Spaced(1).Growing(),
            Column(
                DiamondPrice(out diamond_num).Keep(out diamond_obj),
                TextButton(out buy_use_btn, "Buy and use", BuyUseItem).Diamond().Small(),
                TextButton(out use_btn, "Use", UseItem).Small()).Spaced(1).Wide(ButtonWidth))
            .Tall(KingdomStatusWin.RowHeight);

    private void UseItem() => ItemsManager.instance.UseItem(now_item_info, buyfirst: false);

    private void BuyUseItem() => ItemsManager.instance.UseItem(now_item_info, buyfirst: true);
}
