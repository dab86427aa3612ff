namespace Quillmor.Client.Events;

partial class PirateCrisisWin
{
    private const float StatusWidth = 140;

    private Label grail_label = null!, rule_desc = null!, city_page_num = null!;
    private ScrollPanel city_panel = null!;
    private Grid city_grid = null!;
    private PiratePersonalRankItem my_personal_rank = null!;
    private PirateAllianceRankItem my_alliance_rank = null!;

    protected override Node Layout() =>
        Frame("Pirate Crisis", DismissPanel,
            corner: IconButton("help_icon", OpenChampionHelp).Named("help_btn"),
            tabs: Tabs(ChangePanel,
                Tab(out detail_tab, "Pirate cities"),
                Tab(out reward_tab, "Rewards"),
                Tab(out personal_tab, "Personal"),
                Tab(out alliance_tab, "Alliance")),
            body: Column(
                Layers(DetailPage(), RewardPage(),
                    BoardPages(Embed(out my_personal_rank), Embed(out my_alliance_rank), "Grail points",
                        "Nobody has taken a pirate city yet.")).Growing(),
                RankPager()),
            size: FrameSize.Full);

    private Node DetailPage() =>
        Panes(
            Column(
                Row(Icon("clock_icon", Theme.SmallIconSize), Muted("Ends in").Lines(1), Strong(out left_time).Lines(1)).Spaced(4)
                    .Keep(out status_obj),
                Muted(out event_end_desc).Lines(2),
                Row(Icon(KelCmn.GetPirateGrailIcon(), Theme.SmallIconSize), Muted("Your grail points").Lines(1),
                    Strong(out grail_label).Lines(1)).Spaced(4),
                Heading("Rules"),
                Scroll(Paragraph(out rule_desc))).Spaced(4).Wide(StatusWidth),
            Column(
                ScrollList(out city_panel, out city_grid, empty: "No pirate city stands on the map now.", columns: 2),
                Pager(out city_page_num, PrevPage, NextPage).Centered().Named("city_pager")).Spaced(4))
            .Keep(out detail_page);
}
