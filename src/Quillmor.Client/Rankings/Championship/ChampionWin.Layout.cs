/*
 * Lays out the championship window's frame and its detail page, whose labels and score grid
 * InitDetailTab fills.
 */
namespace Quillmor.Client.Rankings.Championship;

partial class ChampionWin
{
    /// <summary>
    /// Cells per row of the score table: nine ships take three rows.
    /// </summary>
    private const int ScoreColumns = 4;

    private Label score_label = null!, rule_desc = null!, score_desc = null!;
    private ScrollPanel score_panel = null!;
    private Grid score_grid = null!;

    protected override Node Layout() =>
        Frame("Championship", DismissPanel,
            corner: IconButton("help_icon", OpenChampionHelp).Named("help_btn"),
            tabs: TabRow(),
            body: Tabbed(DetailPage()),
            size: FrameSize.Full);

    /// <summary>
    /// Sets the fields InitDetailTab writes to, so it must run first.
    /// </summary>
    private Node DetailPage() =>
        Panes(
            StatusColumn("champion_score", "Your score", out score_label, out rule_desc),
            Column(
                Paragraph(out score_desc).Lines(2),
                ScrollList(out score_panel, out score_grid, empty: "", columns: ScoreColumns)).Spaced(4));
}
