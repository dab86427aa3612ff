namespace Quillmor.Client.Rankings.Championship;

partial class ChampionWin
{
    private const int ScoreColumns = 4;

    private Label score_label = null!, rule_desc = null!, score_desc = null!;
    private ScrollPanel score_panel = null!;
    private Grid score_grid = null!;
    private PersonalRankItem my_personal_rank = null!;
    private AllianceRankItem my_alliance_rank = null!;

    protected override Node Layout() =>
        Frame("Championship", DismissPanel,
            corner: IconButton("help_icon", OpenChampionHelp).Named("help_btn"),
            tabs: Tabs(ChangePanel,
                Tab(out detail_tab, "Details"),
                Tab(out reward_tab, "Rewards"),
                Tab(out personal_tab, "Personal"),
                Tab(out alliance_tab, "Alliance")),
            body: Column(
                Layers(DetailPage(), RewardPage(),
                    BoardPages(Embed(out my_personal_rank), Embed(out my_alliance_rank), "Score", "Nobody has scored yet.")).Growing(),
                RankPager()),
            size: FrameSize.Full);

    private Node DetailPage() =>
        Panes(
            Column(
                Row(Icon("clock_icon", Theme.SmallIconSize), Muted("Ends in").Lines(1), Strong(out left_time).Lines(1)).Spaced(4)
                    .Keep(out status_obj),
                Muted(out event_end_desc).Lines(1),
                Row(Icon("champion_score", Theme.SmallIconSize), Muted("Your score").Lines(1), Strong(out score_label).Lines(1))
                    .Spaced(4),
                Heading("Rules"),
                Scroll(Paragraph(out rule_desc))).Spaced(4),
            Column(
                Paragraph(out score_desc).Lines(2),
                ScrollList(out score_panel, out score_grid, empty: "No ship scores yet.", columns: ScoreColumns)).Spaced(4))
            .Keep(out detail_page);
}
