/*
 * Builds the window's node tree: a frame with the countdown and points in its corner, and three
 * tabs. Layout runs the page builders, whose out arguments store the labels and grids in fields;
 * the Init methods of the other part write into those fields, so Layout has to run before them.
 */
namespace Quillmor.Client.Events;

partial class VedurudEveduzWin
{
    private const float RankWidth = 200;

    /// <summary>
    /// InitDetailTab passes event_end_desc to ShowPhase and InitAchieveTab passes
    /// achieve_event_end_desc, so each page writes its own phase text.
    /// </summary>
    private Label rule_desc = null!, event_end_desc = null!, achieve_event_end_desc = null!;
    private Grid chanel_grid = null!;
    private VedurudEveduzRankItem my_rank = null!;

    protected override Node Layout() =>
        Frame("Develop contest", DismissPanel,
            corner: Row(
                Row(Muted("Ends in").Lines(1), Strong(out left_time).Lines(1), Muted("Points").Lines(1),
                    Strong(out point_label).Lines(1)).Spaced(4).Keep(out status_obj).Hidden(),
                IconButton("help_icon", OpenStrandvaleHelp).Named("help_btn")).Spaced(8),
            tabs: Tabs(ChangePanel,
                Tab(out detail_tab, "How to earn", DetailPage()),
                Tab(out achieve_tab, "Milestones", AchievePage()),
                Tab(out rank_tab, "Ranking", RankPage())));

    private Node DetailPage() =>
        Column(
            Muted(out event_end_desc).Lines(1),
            Paragraph(out rule_desc).Lines(3),
            ScrollList(out chanel_grid, empty: "")).Spaced(4);

    private Node AchievePage() =>
        Column(
            Muted(out achieve_event_end_desc).Lines(1),
            MilestoneBar(BarLength),
            ScrollList(out achieve_reward_grid, empty: "")).Spaced(4);

    /// <summary>
    /// Calls the two-argument overload, not itself. InitRankTab fills my_rank separately from the
    /// rows of rank_grid.
    /// </summary>
    private Node RankPage() => RankPage(Embed(out my_rank), RankWidth);
}
