namespace Quillmor.Client.City;

/// <summary>One speed-up item in <see cref="AccelerateWin"/>: held and ready to use, or to be bought and used at once.</summary>
public sealed class AccItem : View
{
    private const float IconSize = 30, ButtonWidth = 58;

    private Sprite item_icon = null!;
    private Label item_name_label = null!, desc_label = null!, have_label = null!, price_label = null!;
    private Node diamond_obj = null!;
    private PushButton use_btn = null!, buy_use_btn = null!;
    private uint nExcelId;
    private uint? owned;

    /// <summary>What the row offers: the item held, with its count, or the item for sale.</summary>
    public string Offered => Describe(nExcelId, owned);

    /// <summary>A row of the list in the words of <see cref="Offered"/>.</summary>
    public static string Describe(uint item, uint? held) => held is { } count ? $"{item} held x{count}" : $"{item} for sale";

    public void InitialHaveItem(uint id, uint count) => Show(id, KelCmn.GetItemInfo(id), count);

    public void InitialNotHaveItem(ItemInfo item) => Show(item.ExcelID, item, held: null);

    protected override Node Layout() =>
        CardRow(
            Portrait(out item_icon, size: IconSize),
            Column(Strong(out item_name_label).Lines(1), Caption(out desc_label)).Spaced(1).Growing(),
            Column(
                Caption(out have_label).Centered(),
                Row(Icon(KitSprites.Diamond, Theme.SmallIconSize).Named(nameof(diamond_obj)).Keep(out diamond_obj),
                        Strong(out price_label).Lines(1))
                    .Spaced(3).Packed(Align.Center).PaidBy(() => buy_use_btn),
                TextButton(out use_btn, "Use", AccUseItem).Small(),
                TextButton(out buy_use_btn, "Buy and use", BuyAccUseItem).Diamond().Small()).Spaced(2).Wide(ButtonWidth));

    private void Show(uint id, ItemInfo item, uint? held)
    {
        (nExcelId, owned) = (id, held);
        (item_icon.SpriteName, item_name_label.Text, desc_label.Text) = (item.IconName, item.Name, item.ItemDesc);
        price_label.Text = $"{KelCmn.GetShopInfo(id).Price}";

        // The price shows, with its diamond, only above the button that pays it: an item held is used, not bought.
        have_label.Text = held == null ? "" : MB_TEXT.HAVE_NUMBER.Text(held);
        use_btn.Visible = held != null;
        diamond_obj.Active = buy_use_btn.Visible = held == null;
    }

    /// <summary>Uses one of the items held on the window's job.</summary>
    public void AccUseItem() => Use(buyFirst: false);

    /// <summary>Buys one item with diamonds and uses it on the window's job.</summary>
    public void BuyAccUseItem() => Use(buyFirst: true);

    private void Use(bool buyFirst) => AccelerateManager.Instance.AccUseItem(
        AccelerateWin.now_event_id, AccelerateWin.now_event_type, nExcelId, nNum: 1, buyFirst);
}
