/*
 * Lays out the pirate event window and its detail tab, handing the controls it builds to the
 * fields that OnCreate and InitDetailTab later fill.
 */
namespace Quillmor.Client.Events;

partial class PirateCrisisWin
{
    private const float StatusWidth = 140;

    /// <summary>
    /// These are null until Layout has bound them, and OnCreate already needs the grid to make its
    /// rows in.
    /// </summary>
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
    /// Only the rules and the city list scroll; the pager sits below the list, so it stays in
    /// reach.
    /// </summary>
    private Node DetailPage() =>
        Panes(
            Column(
                TimeLeftRow(),
                EndedText(lines: 2),
                Row(Icon(KelCmn.GetPirateGrailIcon(), Theme.SmallIconSize), Muted("Your grail points").Lines(1),
                    Strong(out grail_label).Lines(1)).Spaced(4),
                Heading("Rules"),
                Scroll(Paragraph(out rule_desc))).Spaced(4).Wide(StatusWidth),
            Column(
                ScrollList(out city_panel, out city_grid, empty: "No pirate city stands on the map now.", columns: 2),
                Pager(out city_page_num, PrevPage, NextPage).Centered().Named("city_pager")).Spaced(4));
}
