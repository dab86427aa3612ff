namespace Quillmor.Client.Events;

partial class VedurudEveduzWin
{
    private const float RankWidth = 200;

    private Node arrow_obj = null!;
    private Label left_time = null!, point_label = null!, rule_desc = null!, event_end_desc = null!;
    private Label achieve_event_end_desc = null!;
    private Grid chanel_grid = null!, achieve_reward_grid = null!, rank_grid = null!, reward_panel = null!;
    private ProgressBar point_progress = null!;
    private ScrollPanel rank_scroll = null!, reward_scroll = null!;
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

    private static Node Marker(string points) =>
        Column(new Node().On(Theme.Bar(Tone.Accent)).Sized(1, 6), Caption(points).Centered().Lines(1)).Wide(40);

    private Node DetailPage() =>
        Column(
            Muted(out event_end_desc).Lines(1),
            Paragraph(out rule_desc).Lines(3),
            ScrollList(out chanel_grid, empty: "No actions earn points now.")).Spaced(4);

    private Node AchievePage() =>
        Column(
            Muted(out achieve_event_end_desc).Lines(1),
            Column(
                Progress(out point_progress, Tone.Own).Wide(BarLength),
                Layers().Keep(out arrow_obj).Sized(BarLength, 16)).Spaced(1).Centered(),
            ScrollList(out achieve_reward_grid, empty: "This contest has no milestones.")).Spaced(4);

    private Node RankPage() =>
        Panes(
            Column(
                Embed(out my_rank),
                ScrollList(out rank_scroll, out rank_grid, empty: "Nobody has earned points yet.")).Wide(RankWidth),
            Column(
                Heading(out rank_reward_title),
                ScrollList(out reward_scroll, out reward_panel, empty: "No rank rewards.")));
}
