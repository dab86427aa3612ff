namespace Quillmor.Client.Events;

partial class PirateCrisisWin
{
    private const float StatusWidth = 140;

    private Checkbox detail_tab = null!, reward_tab = null!, personal_tab = null!, alliance_tab = null!;
    private Node status_obj = null!, turn_page_obj = null!, personal_obj = null!, alliance_obj = null!;
    private Node detail_page = null!, reward_page = null!, board_page = null!;
    private Label left_time = null!, grail_label = null!, rule_desc = null!, event_end_desc = null!, city_page_num = null!;
    private Label personal_rank_desc = null!, alliance_rank_desc = null!, page_num = null!;
    private ScrollPanel city_panel = null!, personal_reward = null!, alliance_reward = null!;
    private ScrollPanel personal_rank_panel = null!, alliance_rank_panel = null!;
    private Grid city_grid = null!, personal_reward_grid = null!, alliance_reward_grid = null!;
    private Grid personal_grid = null!, alliance_grid = null!;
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
                    Layers(
                        Board(nameof(personal_obj), out personal_obj, out personal_rank_desc, Embed(out my_personal_rank).Named("my_row"),
                            out personal_rank_panel, out personal_grid, "Commander"),
                        Board(nameof(alliance_obj), out alliance_obj, out alliance_rank_desc, Embed(out my_alliance_rank).Named("my_row"),
                            out alliance_rank_panel, out alliance_grid, "Alliance")).Keep(out board_page)).Growing(),
                Pager(out page_num, PrevPage, NextPage).Centered().Keep(out turn_page_obj)),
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

    private Node RewardPage() =>
        Panes(
            Column(Heading("Personal rewards"),
                ScrollList(out personal_reward, out personal_reward_grid, empty: "No personal rewards.")).Spaced(4),
            Column(Heading("Alliance rewards"),
                ScrollList(out alliance_reward, out alliance_reward_grid, empty: "No alliance rewards.")).Spaced(4))
            .Keep(out reward_page);

    private static Node Board(string boardName, out Node board, out Label heading, Node own, out ScrollPanel panel, out Grid grid,
        string name) =>
        Column(
            Heading(out heading).Lines(1),
            ListHeader(Caption("Place").Wide(ChampionRow.PlaceWidth), Caption(name).Growing(),
                Caption("Grail points").Right().Wide(ChampionRow.ScoreWidth)),
            own,
            ScrollList(out panel, out grid, empty: "Nobody has taken a pirate city yet.")).Spaced(3).Named(boardName)
            .Keep(out board);
}
