/*
 * Offers the relocation item and uses it on the typed tile. InitialLocateMoveData fills the window
 * from the item's record and the stock, and shows one of two buttons: use while any is held, buy
 * and use at none. Both buttons and the Enter key end in Confirm, which asks the player before
 * anything is sent.
 */
namespace Quillmor.Client.WorldMap;

/// <summary>Moves the city to a tile with the relocation item, held or bought. The item manager closes it on success.</summary>
[Template(PrefabName.MoveCityWin)]
public sealed class MoveCityWin : CoordinateWindow<MoveCityWin>
{
    private const uint ItemId = (uint)ItemExcelID.LOCATE_MOVE_CITY;
    private const float IconSide = 48;

    private Label title_label = null!;
    private Label item_name_label = null!;
    private Label item_desc_label = null!;
    private Label have_num_label = null!;
    private Label need_num_label = null!;
    private Label price_label = null!;
    private Sprite item_icon = null!;
    private PushButton use_btn = null!, buy_use_btn = null!;
    private Node price = null!;

    /// <summary>
    /// Looked up at each read, so the price checked in Confirm is the shop's at that moment and not
    /// the text on the label.
    /// </summary>
    private static uint Price => KelCmn.GetShopInfo(ItemId).Price;

    public void InitialLocateMoveData()
    {
        var item = KelCmn.GetItemInfo(ItemId);
        long held = ItemsManager.instance.GetItem(ItemId).nNum2;
        title_label.Text = MB_TEXT.LOCATE_MOVE_TITLE.Text();
        (item_icon.SpriteName, item_name_label.Text, item_desc_label.Text) = (item.IconName, item.Name, item.ItemDesc);
        have_num_label.Text = HaveText(held);
        need_num_label.Text = MB_TEXT.NEED_NUM.Text(1);
        price_label.Text = $"{Price}";
        use_btn.Visible = held > 0;
        buy_use_btn.Visible = price.Active = held == 0;
    }

    public void MoveCity() => Confirm(buyFirst: false);

    public void BuyUseItem() => Confirm(buyFirst: true);

    protected override void OnCreate()
    {
        InitialLocateMoveData();
        FocusFirstField();
        // Both texts come from Offered, one built from what the window shows and one from the
        // stock, so they differ once the offer is out of date; InitialLocateMoveData then serves
        // to refill it. The pattern with var matches any number, so the empty text is never given.
        have_num_label.Node.FollowsStock("item offer", () => Offered(have_num_label.Text, use_btn.Visible),
            () => ItemsManager.instance.GetItem(ItemId).nNum2 is var held ? Offered(HaveText(held), held > 0) : "",
            InitialLocateMoveData);
    }

    private static string HaveText(long held) => MB_TEXT.HAVE_NUMBER.Text(held > 0 ? $"{held}" : "[ff0000]0[-]");

    private static string Offered(string have, bool use) => $"{have}, {(use ? "use" : "buy and use")}";

    /// <summary>
    /// Enter does what the visible button would do, so it buys only when none is held.
    /// </summary>
    protected override void OnEnter() => Confirm(buyFirst: buy_use_btn.Visible);

    protected override Node Layout() => Dialog(Title(out title_label), DismissPanel,
        Column(
            CardRow(
                Portrait(out item_icon, size: IconSide),
                Column(
                    Strong(out item_name_label),
                    Paragraph(out item_desc_label),
                    Row(Text(out have_num_label).Growing(), Text(out need_num_label))).Spaced(2).Growing()),
            CoordinateFields()).Spaced(Theme.Margin),
        TextButton(out use_btn, "Use", MoveCity),
        Column(DiamondPrice(out price_label), TextButton(out buy_use_btn, "Buy and use", BuyUseItem).Diamond()).Keep(out price));

    private void Confirm(bool buyFirst) => KelCmn.Confirm(MB_TEXT.SURE_MOVE_CITY, () =>
    {
        // This runs after the player agrees, so the fields are read as they stand then. The
        // diamonds are checked only for a purchase, and nothing is sent while either field holds
        // no number.
        if ((!buyFirst || KelCmn.CheckDiamonds(Price)) && TypedTile is var (x, y))
            ItemsManager.instance.UseLocateMoveItem(ItemId, (uint)x, (uint)y, buyFirst);
    });
}
