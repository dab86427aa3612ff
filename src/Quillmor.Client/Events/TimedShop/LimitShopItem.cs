namespace Quillmor.Client.Events;

/// <summary>One offer in the timed shop's grid: its picture and its stock. A click shows it in detail.</summary>
public sealed class LimitShopItem : View
{
    private Sprite item_icon = null!;
    private Node select_bg = null!;
    private Label num_label = null!;

    public LimitShopWin shop_win { get; set; } = null!;

    public TimedStoreUnit now_data { get; private set; }

    /// <summary>Stock left against the whole stock, in red when none is left.</summary>
    public static string StockText(TimedStoreUnit offer) =>
        Reddened($"{offer.nLeftNum3}/{offer.nMaxNum4}", offer.nLeftNum3 == 0);

    public static string Reddened(string text, bool red) => red ? $"[FF0000]{text}[-]" : text;

    /// <summary>The picture of an item or of a piece of equipment; null for an offer of another type.</summary>
    public static string? IconOf(TimedStoreUnit offer) => (TimedStoreType)offer.nType1 switch
    {
        TimedStoreType.ts_type_item => KelCmn.GetItemInfo(offer.nExcelID2).IconName,
        TimedStoreType.ts_type_equip => KelCmn.GetEquipDesc(offer.nExcelID2).IconName,
        _ => null,
    };

    public void InitialData(TimedStoreUnit offer)
    {
        now_data = offer;
        if (IconOf(offer) is { } icon)
            item_icon.SpriteName = icon;
        num_label.Text = StockText(offer);
        select_bg.Active = false;
    }

    public void OpenItemDetailPanel() => shop_win.ShowDetail(now_data);

    protected override Node Layout() =>
        Layers(
            Card(
                Portrait(out item_icon, "shop_icon").Aligned(x: Align.Center),
                Caption(out num_label).Centered()),
            SelectionMark(out select_bg))
            .Clickable(OpenItemDetailPanel);
}
