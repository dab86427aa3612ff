/*
 * Lays out the gift window: two tabs, and above them a card for the item just received. The grids
 * start empty; ChangePanel fills the chosen tab's grid each time. The card is built visible, and
 * OnCreate hides it until ShowGiftResult.
 */
namespace Quillmor.Client.Alliance;

partial class GuildGiftWin
{
    private const float GotSeconds = 0.25f, GotWidth = 170;

    private readonly ScaleTween got_tween = new(0.5f, 1) { Duration = GotSeconds, Ease = Ease.Out };
    private Checkbox gift_tab = null!, rule_tab = null!, alliance_gift_check = null!;
    private Grid gift_grid = null!, rule_grid = null!;
    private Label no_gift_label = null!, desc_label = null!, got_item_name = null!;
    private Node got_item = null!;
    private Sprite got_item_bg = null!;

    protected override Node Layout() =>
        Frame("Alliance gifts", DismissPanel, tabs: Layers(
            Tabs(ChangePanel, Tab(out gift_tab, "Gifts", GiftPage()), Tab(out rule_tab, "Rules", RulePage())),
            GotItem()));

    /// <summary>
    /// The label lies over the grid, and FillGifts empties its text once a box is listed, so the
    /// two do not overlap.
    /// </summary>
    private Node GiftPage() =>
        Layers(ScrollList(out gift_grid, empty: "", columns: 4), Muted(out no_gift_label).Centered());

    /// <summary>
    /// A tap on the check only leads to a confirmation; SureSetAllianceGift flips it, and FillRules
    /// sets it again from the server's value.
    /// </summary>
    private Node RulePage() =>
        Column(
            Paragraph(out desc_label).Lines(2),
            ScrollList(out rule_grid, empty: "", columns: 3).Growing(),
            Row(HeldCheck(out alliance_gift_check, "Send my alliance a gift with each purchase", SetAllianceGift).Growing(),
                TextButton("Diamond store", OpenRechargeWin).Diamond(spends: false).Small()));

    /// <summary>The first item of a gift just opened, over the tabs until a click.</summary>
    private Node GotItem() =>
        Card(Caption("You received").Centered(), Showcase(out got_item_bg).Tall(72), Strong(out got_item_name).Centered(),
                Caption("Tap to close").Centered())
            .Wide(GotWidth).Aligned(Align.Center, Align.Center).Tappable(RereshGiftUI).With(got_tween).Keep(out got_item);
}
