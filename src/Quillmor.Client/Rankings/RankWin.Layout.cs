/*
 * Builds the node tree of the ranking window and keeps the references through which the rest of
 * the class fills, shows and hides its parts. Layout assigns them through out parameters and Keep,
 * so they are null until it has run. The tab list, the three boards and the period list share one
 * Layers, and their active flags decide what is seen: ShowBoard hides the tabs and shows one
 * board, ClosePanel does the reverse. A pressed tab or period option is passed on as a node, whose
 * name picks the board or period.
 */
using System.Numerics;

namespace Quillmor.Client.Rankings;

partial class RankWin
{
    /// <summary>
    /// The size of each board. PeriodList also derives its place from it, at (430 - 96) / 2 = 167
    /// and 208 / 2 - 28 = 76, so a change here moves that list too.
    /// </summary>
    private const float BoardWidth = 430, BoardHeight = 208;
    private const float SlideSeconds = 0.2f;
    private const float PeriodWidth = 96, PeriodListTop = 28;

    /// <summary>
    /// Both force rankings share force_obj, so its two headings lie on top of each other;
    /// InitMaxPowerTab and InitTotalPowerTab each switch one on and the other off.
    /// </summary>
    private Node rank_tab_panel = null!, turn_page_obj = null!, max_force_title = null!, total_force_title = null!;
    private Node force_obj = null!, vp_obj = null!, troop_kill_obj = null!, kill_type_obj = null!;
    private ChampionRankItem max_force_tab = null!, total_force_tab = null!, vp_tab = null!, troop_kill_tab = null!;
    private ForceRankItem my_force_item = null!, my_troop_kill_item = null!;
    private VpRankItem my_vp_item = null!;
    private ScrollPanel force_panel = null!, vp_panel = null!, troop_kill_panel = null!;
    /// <summary>
    /// Start makes ten rows in each grid once; turning a page refills those rows instead of making
    /// new ones.
    /// </summary>
    private Grid force_grid = null!, vp_grid = null!, troop_kill_grid = null!;
    private Label kill_type_label = null!, page_num = null!;

    /// <summary>The toggle state of the period list, kept as the period button and the options flip it.</summary>
    private bool pop_select = true;

    protected override Node Layout() =>
        Frame("Rankings", DismissPanel,
            corner: IconButton("help_icon", OpenForceHelp).Named("help_btn"),
            body: Column(
                Layers(
                    Column(
                        BoardTab(MaxForceTab, "attack_icon", "Strongest fleet", out max_force_tab),
                        BoardTab(TotalForceTab, "army_icon", "Total force", out total_force_tab),
                        BoardTab(CampaignTab, "star_icon", "Campaign stars", out vp_tab),
                        BoardTab(TroopKillTab, "target_icon", "Force sunk", out troop_kill_tab)).Spaced(4)
                        .Keep(out rank_tab_panel),
                    Board(out force_obj, CloseForcePanel,
                        Layers(Heading("Strongest fleet").Keep(out max_force_title), Heading("Total force").Keep(out total_force_title)),
                        "Force", out my_force_item, out force_panel, out force_grid),
                    Board(out vp_obj, CloseVPPanel, Heading("Campaign stars"), "Stars", out my_vp_item, out vp_panel, out vp_grid),
                    Board(out troop_kill_obj, CloseTroopKillPanel,
                        Row(Heading("Force sunk").Growing(),
                            Row(Text(out kill_type_label, AllTimeOption).Lines(1), Icon("down_icon", Theme.SmallIconSize))
                                .Spaced(2).Padded(new Insets(6, 2)).On(Theme.Plate).Tappable(PopOffering).Named("period_btn"))
                            .Spaced(4),
                        "Sunk", out my_troop_kill_item, out troop_kill_panel, out troop_kill_grid),
                    PeriodList()).Growing(),
                Pager(out page_num, PrevPage, NextPage).Centered().Keep(out turn_page_obj)));

    /// <summary>The three periods, under the period button.</summary>
    private Node PeriodList() =>
        Column(PeriodOption(AllTimeOption), PeriodOption(LastWeekOption), PeriodOption(CurrentWeekOption)).Spaced(2)
            .Padded(new Insets(4, 4)).On(Theme.Plate).Wide(PeriodWidth)
            .At((BoardWidth - PeriodWidth) / 2, (BoardHeight / 2) - PeriodListTop).Set(node => node.Pivot = new Vector2(0, 0.5f)).Keep(out kill_type_obj);

    /// <summary>
    /// The name is both the visible text and what SelectKillType turns into a period, so rewording
    /// an option changes its lookup too.
    /// </summary>
    private Node PeriodOption(string name)
    {
        // Declared before the chain because the lambda captures the variable, which holds the
        // finished node by the time of a tap.
        Node option = null!;
        option = Text(name).Lines(1).Centered().Tall(Theme.SmallControlHeight).Named(name).Tappable(() => SelectKillType(option));
        return option;
    }

    /// <summary>
    /// The name must be one that OpenRankPanel knows: with any other it keeps the last board type
    /// and merely asks for that board again. InitialCampaignData later fills the champion.
    /// </summary>
    private Node BoardTab(string name, string icon, string title, out ChampionRankItem champion)
    {
        Node tab = null!;
        tab = CardRow(
                Icon(icon, Theme.IconSize),
                Column(Strong(title).Lines(1), Embed(out champion)).Spaced(1).Growing(),
                Icon("next_icon", Theme.SmallIconSize))
            .Named(name).Tappable(() => OpenRankPanel(tab));
        return tab;
    }

    /// <summary>A board: its back button and title, the column heads, the own row, and ten rows.</summary>
    private static Node Board<TRow>(out Node board, Action onBack, Node title, string figure, out TRow own, out ScrollPanel panel,
        out Grid grid) where TRow : View, new() =>
        Column(
            Row(IconButton("back_icon", onBack).Named("back_btn"), title.Growing()).Spaced(4),
            ListHeader(Caption("Place").Wide(RankColumns.PlaceWidth), Caption("Commander").Growing(), Caption("Level").Wide(RankColumns.LevelWidth),
                Caption(figure).Right().Wide(RankColumns.FigureWidth)),
            AboveList(Embed(out own).Named("my_row")),
            ScrollList(out panel, out grid, empty: "")).Spaced(3)
            .Sized(BoardWidth, BoardHeight).At(ParkedAt.X, ParkedAt.Y)
            .With(new MoveTween(ParkedAt, Vector2.Zero) { Duration = SlideSeconds, Ease = Ease.Out })
            .Keep(out board);
}
