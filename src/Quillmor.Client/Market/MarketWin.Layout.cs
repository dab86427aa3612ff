/*
 * Builds the market window's control tree and holds the fields that the rest of the class reads
 * and writes. Building the tree fills those fields through out arguments, and the same calls wire
 * clicks to the window's handlers. A tab change runs ChangePanel, which hides that tab's list area
 * and sends a request; the drawing step later fills the grid and shows the area again. The trade
 * and alliance tabs share one page number and one pair of paging handlers, which act on whichever
 * tab is checked.
 */
using System.Runtime.CompilerServices;

namespace Quillmor.Client.Market;

partial class MarketWin
{
    /// <summary>
    /// Row names count from zero within each list, padded to two digits: index 7 gives "item07".
    /// </summary>
    private const string RowName = "item{0:D2}";
    /// <summary>
    /// The menus are placed by these offsets, not anchored to their buttons, so a change to the
    /// filter row's widths means adjusting them too.
    /// </summary>
    private const float FilterMenuTop = 20, OfferedMenuLeft = 34, WantedMenuLeft = 128, AllianceMenuLeft = 40;

    private Checkbox detail_tab = null!, trade_tab = null!, alliance_tab = null!, caravan_tab = null!;
    /// <summary>
    /// Read afresh for every request. A tab change resets the resource filters and the page but
    /// leaves these boxes as they were.
    /// </summary>
    private Checkbox check_my_offer = null!, check_my_demond = null!;
    private Node trade_obj = null!, alliance_trade_obj = null!, caravan_obj = null!;
    /// <summary>
    /// The drop-down lists. The pop flags hold the state that the next click will set, so closing a
    /// list elsewhere must also set its flag.
    /// </summary>
    private Node offering_obj = null!, lookingfor_obj = null!, demond_obj = null!;
    private ScrollPanel trade_panel = null!, alliance_trade_panel = null!;
    private Grid trade_grid = null!, alliance_trade_grid = null!, caravan_grid = null!;
    private Label offering_res_label = null!, lookingfor_res_label = null!, alliance_trade_res_label = null!;
    private Label total_capacity_label = null!, caravan_label = null!, alliance_capacity_label = null!, alliance_caravan_label = null!;
    /// <summary>
    /// Both show now_page_num, which counts from 1; requests send it less one.
    /// </summary>
    private Label page_num = null!, alliance_page_num = null!;

    /// <summary>The list areas wait for their first page; the details tab, which starts checked, shows at once.</summary>
    protected override void OnCreate()
    {
        // The next line uses nodes that only Layout assigns, so the base call has to come first.
        base.OnCreate();
        (trade_obj.Active, caravan_obj.Active, alliance_trade_obj.Active) = (false, false, false);
    }

    protected override Node Layout() =>
        BuildingFrame(
            tabs: Tabs(ChangePanel,
                Tab(out detail_tab, "Details", UpgradePage()),
                Tab(out trade_tab, "Trade", TradePage()),
                Tab(out alliance_tab, "Alliance", AlliancePage()),
                Tab(out caravan_tab, "Caravans", CaravanPage())),
            corner: IconButton("help_icon", OpenMarketHelp).Named("help_btn"));

    /// <summary>
    /// The menus come after the column so that they lie over it. Only the header and list are kept
    /// as trade_obj, so the filters and pager stay usable while a page is awaited.
    /// </summary>
    private Node TradePage() =>
        Layers(
            Column(
                Row(
                    Muted("Offered"), MarketControls.ResourceButton(out offering_res_label, PopOffering, "All", nameof(offering_res_label)),
                    Muted("Wanted"), MarketControls.ResourceButton(out lookingfor_res_label, PopLookingFor, "All", nameof(lookingfor_res_label)),
                    Check(out check_my_offer, "Mine", CheckMyOffer),
                    Spacer(),
                    CaravanFigures(out caravan_label, out total_capacity_label)),
                Column(ResourceTradeItem.Header(), ScrollList(out trade_panel, out trade_grid, ""))
                    .Keep(out trade_obj).Growing(),
                Row(Pager(out page_num, PrevPage, NextPage), Spacer(),
                    TextButton("Gold market", () => BuildingManager.instance.OpenTradeMarketWin()).Small().Quiet(),
                    TextButton("New offer", OpenNewOfferWin).Small())),
            FilterMenu(OfferedMenuLeft, MarketControls.ResourceList(out offering_obj, MarketControls.Filters, SelectOffering,
                nameof(offering_obj))),
            FilterMenu(WantedMenuLeft, MarketControls.ResourceList(out lookingfor_obj, MarketControls.Filters, SelectLookingFor,
                nameof(lookingfor_obj))));

    /// <summary>
    /// Has a single filter, for the resource asked for. An entry's node name is what
    /// SelectAllianceLookingFor turns into the resource type.
    /// </summary>
    private Node AlliancePage() =>
        Layers(
            Column(
                Row(
                    Muted("Asked"),
                    MarketControls.ResourceButton(out alliance_trade_res_label, PopAllianceLookingFor, "All",
                        nameof(alliance_trade_res_label)),
                    Check(out check_my_demond, "Mine", CheckMyDemond),
                    Spacer(),
                    CaravanFigures(out alliance_caravan_label, out alliance_capacity_label)),
                Column(AllianceResourceTradeItem.Header(),
                        ScrollList(out alliance_trade_panel, out alliance_trade_grid, ""))
                    .Keep(out alliance_trade_obj).Growing(),
                Row(Pager(out alliance_page_num, PrevPage, NextPage), Spacer(),
                    TextButton("Ask the alliance", OpenAllianceRequestWin).Small())),
            FilterMenu(AllianceMenuLeft, MarketControls.ResourceList(out demond_obj, MarketControls.Filters, SelectAllianceLookingFor,
                nameof(demond_obj))));

    /// <summary>
    /// This list has no pages, so it needs no pager and keeps no scroll panel.
    /// </summary>
    private Node CaravanPage() =>
        Column(
            ScrollList(out caravan_grid, "").Keep(out caravan_obj).Growing(),
            Row(Muted("Your caravans above, your partner's below."), Spacer(),
                TextButton("About caravans", ShowCavaranHelp).Small().Quiet()));

    /// <summary>Caravans free of all, capacity free of all, and the caravan help.</summary>
    private Node CaravanFigures(out Label caravans, out Label capacity,
        [CallerArgumentExpression(nameof(caravans))] string caravansField = "",
        [CallerArgumentExpression(nameof(capacity))] string capacityField = "") =>
        Row(
            Icon("caravan_icon", 12), Text(out caravans, "", caravansField).Lines(1),
            Muted("Load"), Text(out capacity, "", capacityField).Lines(1),
            TextButton("?", ShowCavaranHelp).Small().Quiet().Wide(16));

    /// <summary>A drop-down under its filter, in front of the list.</summary>
    private static Node FilterMenu(float left, Node list) =>
        Column(Space(FilterMenuTop), Row(Space(left), list)).Aligned(Align.Start, Align.Start);
}
