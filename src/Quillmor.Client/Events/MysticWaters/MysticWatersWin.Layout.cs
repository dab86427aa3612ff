/*
 * Builds the window's node tree and fills the fields that the rest of the class later reads and
 * writes. Layout stacks a detail page, a reward page and a page with two ranking boards, and each
 * helper hands its nodes back through out parameters or Keep. ShowPage then shows the page of the
 * checked tab, and the Init methods fill its labels, bars and grids. OnCreate already uses these
 * nodes and grids, so Layout has to have run before it.
 */
namespace Quillmor.Client.Events.MysticWaters;

partial class MysticWatersWin
{
    private const float PictureSide = 72;

    /// <summary>
    /// ShowPage, InitialData, GetRankData and the paging methods read Checked on these to decide
    /// which content applies.
    /// </summary>
    private Checkbox detail_tab = null!, reward_tab = null!, personal_tab = null!, alliance_tab = null!;
    /// <summary>
    /// OnCreate starts all six inactive. Egg and dragon swap on BossStands, while a board and the
    /// pager appear only through ShowBoard.
    /// </summary>
    private Node status_obj = null!, egg_obj = null!, dragon_obj = null!, turn_page_obj = null!, personal_obj = null!, alliance_obj = null!;
    private Node detail_page = null!, reward_page = null!, board_page = null!;
    private Label left_time = null!, medal_label = null!, rule_desc = null!, event_end_desc = null!;
    private Label res_need_label = null!, blood_label = null!, coords_label = null!;
    private Label personal_rank_desc = null!, alliance_rank_desc = null!, page_num = null!;
    /// <summary>
    /// Both take a fraction from ShareOf: 30 of 120 gives 0.25, and a total of 0 gives 0.
    /// </summary>
    private ProgressBar donation_progress = null!, blood_progress = null!;
    private ScrollPanel personal_reward = null!, alliance_reward = null!, personal_rank_panel = null!, alliance_rank_panel = null!;
    /// <summary>
    /// The reward grids are cleared and refilled at each draw; the board grids keep the ten rows
    /// that OnCreate adds, which the row arrays reference.
    /// </summary>
    private Grid personal_reward_grid = null!, alliance_reward_grid = null!, personal_grid = null!, alliance_grid = null!;
    private MysticWatersPersonalRank my_personal_rank = null!;
    /// <summary>
    /// Hides its own node when the rank is 0 and the player has no alliance.
    /// </summary>
    private MysticWatersAllianceMedalRank my_alliance_rank = null!;

    /// <summary>
    /// Both boards share one pager, placed below the stacked pages; PrevPage and NextPage find the
    /// board from the checked tab. ChangePanel runs on a tab change and resets the page to 1.
    /// </summary>
    protected override Node Layout() =>
        Frame("Mystic Waters", DismissPanel,
            corner: IconButton("help_icon", OpenHelpWin).Named("help_btn"),
            tabs: Tabs(ChangePanel,
                Tab(out detail_tab, "Details"),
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

    /// <summary>
    /// The egg and dragon cards lie in the same layer, so InitDetailTab must keep exactly one of
    /// them active.
    /// </summary>
    private Node DetailPage() =>
        Panes(
            Column(
                Row(Icon("clock_icon", Theme.SmallIconSize), Muted("Ends in").Lines(1), Strong(out left_time).Lines(1)).Spaced(4)
                    .Keep(out status_obj),
                Muted(out event_end_desc).Lines(1),
                Row(Icon("mys_medal", Theme.SmallIconSize), Muted("Your medals").Lines(1), Strong(out medal_label).Lines(1)).Spaced(4),
                Heading("Rules"),
                Scroll(Paragraph(out rule_desc))).Spaced(4),
            Column(
                Layers(
                    Card(
                        Heading("Summoning"),
                        Row(Showcase("summon_egg"),
                            Column(
                                Muted("Your alliance's donations").Lines(1),
                                Progress(out donation_progress, out res_need_label, Tone.Own),
                                TextButton("Donate", OpenDragonDontionWin).WithIcon("alliance_icon").Named("donate_btn")).Spaced(6)
                                .Growing()).Spaced(8)).Keep(out egg_obj),
                    Card(
                        Heading("Your sea boss has risen"),
                        Row(Showcase("summon_boss"),
                            Column(
                                Progress(out blood_progress, out blood_label, Tone.Enemy),
                                Row(Icon("locate_icon", Theme.SmallIconSize), Text(out coords_label).Lines(1)).Spaced(4),
                                TextButton("Locate", LocateDragon).WithIcon("locate_icon").Named("locate_btn")).Spaced(6)
                                .Growing()).Spaced(8)).Keep(out dragon_obj)),
                Spacer(),
                TextButton("Donation record", OpenRecordWin).Quiet().WithIcon("mail_icon").Named("record_btn")).Spaced(6))
            .Keep(out detail_page);

    private static Node Showcase(string picture) => Layers(Art(picture)).On(Theme.Showcase).Sized(PictureSide, PictureSide);

    private Node RewardPage() =>
        Panes(
            Column(Heading("Personal rewards"),
                ScrollList(out personal_reward, out personal_reward_grid, empty: "No personal rewards.")).Spaced(4),
            Column(Heading("Alliance rewards"),
                ScrollList(out alliance_reward, out alliance_reward_grid, empty: "No alliance rewards.")).Spaced(4))
            .Keep(out reward_page);

    /// <summary>
    /// Being static, it reaches the window's fields only through its out parameters, so one body
    /// serves both boards. The own row sits outside the scroll list and stays in place while the
    /// list scrolls. Column widths come from ChampionRow, which also lays out the rows.
    /// </summary>
    private static Node Board(string boardName, out Node board, out Label heading, Node own, out ScrollPanel panel, out Grid grid,
        string name) =>
        Column(
            Heading(out heading).Lines(1),
            ListHeader(Caption("Place").Wide(ChampionRow.PlaceWidth), Caption(name).Growing(), Caption("Medals").Right().Wide(ChampionRow.ScoreWidth)),
            own,
            ScrollList(out panel, out grid, empty: "Nobody has earned medals yet.")).Spaced(3).Named(boardName)
            .Keep(out board);
}
