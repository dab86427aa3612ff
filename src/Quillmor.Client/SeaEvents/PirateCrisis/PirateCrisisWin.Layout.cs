/*
 * Builds the window's node tree: Layout frames the tabs around DetailPage, whose out arguments
 * assign the labels, the scroll panel and the grid that OnCreate fills with hidden city rows.
 */
namespace Quillmor.Client.SeaEvents.PirateCrisis;

partial class PirateCrisisWin
{
    private const float StatusWidth = 140;

    private Label grail_label = null!, rule_desc = null!, city_page_num = null!;
    private ScrollPanel city_panel = null!;
    private Grid city_grid = null!;

    protected override Node Layout() =>
        Frame("Pirate Crisis", DismissPanel,
            corner: IconButton("help_icon", OpenChampionHelp).Named("help_btn"),
            tabs: TabRow("Pirate cities"),
            body: Tabbed(DetailPage()),
            size: FrameSize.Full);

    /// <summary>
    /// PrevPage and NextPage turn the city page only while detail_tab is checked; otherwise they
    /// pass to the base class.
    /// </summary>
    private Node DetailPage() =>
        Panes(
            StatusColumn(KelCmn.GetPirateGrailIcon(), "Your grail points", out grail_label, out rule_desc, endLines: 2).Wide(StatusWidth),
            Column(
                ScrollList(out city_panel, out city_grid, empty: "", columns: 2),
                Pager(out city_page_num, PrevPage, NextPage).Centered().Named("city_pager")).Spaced(4));
}
