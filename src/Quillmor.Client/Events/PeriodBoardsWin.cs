namespace Quillmor.Client.Events;

/// <summary>
/// The window of an event that ranks players and alliances per period: a tab of details, one of the reward bands, and the
/// personal and alliance boards ten a page, of the running period while it runs and of the last one once it has ended. The
/// row objects of both boards are made once. A reply redraws whichever tab is chosen; choosing a board asks for its page.
/// </summary>
public abstract class PeriodBoardsWin<T, TPersonal, TAlliance> : Window<T>
    where T : PeriodBoardsWin<T, TPersonal, TAlliance>
    where TPersonal : View, new()
    where TAlliance : View, new()
{
    /// <summary>Rows per page and row objects per board.</summary>
    public const int item_num_max = 10;

    protected Checkbox detail_tab = null!, reward_tab = null!, personal_tab = null!, alliance_tab = null!;
    protected Node status_obj = null!, turn_page_obj = null!, personal_obj = null!, alliance_obj = null!;
    protected Node detail_page = null!, reward_page = null!, board_page = null!;
    protected Label left_time = null!, event_end_desc = null!, personal_rank_desc = null!, alliance_rank_desc = null!, page_num = null!;
    protected ScrollPanel personal_reward = null!, alliance_reward = null!, personal_rank_panel = null!, alliance_rank_panel = null!;
    protected Grid personal_reward_grid = null!, alliance_reward_grid = null!, personal_grid = null!, alliance_grid = null!;
    protected TPersonal my_personal_rank = null!;
    protected TAlliance my_alliance_rank = null!;

    protected readonly TPersonal[] personal_rank_array = new TPersonal[item_num_max];
    protected readonly TAlliance[] alliance_rank_array = new TAlliance[item_num_max];

    /// <summary>The page shown, counted from 1.</summary>
    public int now_page_num { get; private set; } = 1;

    /// <summary>The manager that mirrors the event's boards.</summary>
    protected abstract IPeriodBoards Boards { get; }

    /// <summary>Whether the period has ended, so that the boards are the last period's.</summary>
    protected bool HasEnded => Boards.HasEnded;

    private uint PersonalTotal => Boards.personal_total_num;

    private uint AllianceTotal => Boards.alliance_total_num;

    /// <summary>The event's row of "activity", for its reward bands.</summary>
    protected abstract ServerEventInfo Settings { get; }

    /// <summary>1 for an empty board, else one page per ten entries or part of them.</summary>
    public static int GetPageNum(int nNum) => KelCmn.GetPageNum(nNum, item_num_max);

    /// <inheritdoc cref="GetPageNum(int)"/>
    public static int GetPageNum(uint nNum) => KelCmn.GetPageNum(nNum, item_num_max);

    /// <summary>Draws the tab that is chosen, from the manager's fields.</summary>
    public void InitialData()
    {
        ShowPage();
        Checkbox.RunChecked(
            (detail_tab, InitDetailTab), (reward_tab, InitRewardTab), (personal_tab, InitPersonalTab),
            (alliance_tab, InitAllianceTab));
    }

    /// <summary>Page 1; the detail and reward tabs draw at once, a board asks for its page and shows on the reply.</summary>
    public void ChangePanel()
    {
        now_page_num = 1;
        if (detail_tab.Checked || reward_tab.Checked)
        {
            InitialData();
            return;
        }
        ShowPage();
        personal_obj.Active = alliance_obj.Active = turn_page_obj.Active = false;
        GetRankData();
    }

    /// <summary>Asks for the page of the board that is chosen: the running period's, or the last one's once it has ended.</summary>
    public void GetRankData()
    {
        uint page = (uint)(now_page_num - 1);
        bool ended = HasEnded;
        string heading = (ended ? MB_TEXT.CHAMPION_PREVIOUS_RANK : MB_TEXT.CHAMPION_CURRENT_RANK).Text();
        if (personal_tab.Checked)
        {
            personal_rank_desc.Text = heading;
            if (ended)
                Boards.GetHistoryPersonalRank(page, item_num_max);
            else
                Boards.GetCurrentPersonalRank(page, item_num_max);
        }
        else if (alliance_tab.Checked)
        {
            alliance_rank_desc.Text = heading;
            if (ended)
                Boards.GetHistoryAllianceRank(page, item_num_max);
            else
                Boards.GetCurrentAllianceRank(page, item_num_max);
        }
    }

    /// <summary>The next page of the board shown, while there is one.</summary>
    public virtual void NextPage()
    {
        uint? total = personal_tab.Checked ? PersonalTotal : alliance_tab.Checked ? AllianceTotal : null;
        if (total is { } entries && now_page_num < GetPageNum(entries))
        {
            now_page_num++;
            GetRankData();
        }
    }

    public virtual void PrevPage()
    {
        if ((personal_tab.Checked || alliance_tab.Checked) && now_page_num > 1)
        {
            now_page_num--;
            GetRankData();
        }
    }

    protected abstract void InitDetailTab();

    protected abstract void InitPersonalTab();

    protected abstract void InitAllianceTab();

    /// <summary>The running block and the page bar show with the first reply, so that none is drawn and then hidden.</summary>
    protected override void OnCreate()
    {
        status_obj.Active = turn_page_obj.Active = personal_obj.Active = alliance_obj.Active = false;
        for (int k = 0; k < item_num_max; k++)
        {
            personal_rank_array[k] = personal_grid.Add<TPersonal>($"item{k:D2}");
            personal_rank_array[k].Node.Active = false;
            alliance_rank_array[k] = alliance_grid.Add<TAlliance>($"item{k:D2}");
            alliance_rank_array[k].Node.Active = false;
        }
        ShowPage();
    }

    /// <summary>The own row above the page's rows, the first ten at most; a board of fewer pages than before moves to its last.</summary>
    protected void ShowPersonalBoard<TRow>(TRow own, IReadOnlyList<TRow> rows, Action<TPersonal, TRow> fill)
    {
        ShowBoard(personal_obj, PersonalTotal);
        fill(my_personal_rank, own);
        ShowRows(personal_rank_array, rows, fill);
        personal_rank_panel.ScrollToStart();
    }

    /// <inheritdoc cref="ShowPersonalBoard"/>
    protected void ShowAllianceBoard<TRow>(TRow own, IReadOnlyList<TRow> rows, Action<TAlliance, TRow> fill)
    {
        ShowBoard(alliance_obj, AllianceTotal);
        fill(my_alliance_rank, own);
        ShowRows(alliance_rank_array, rows, fill);
        alliance_rank_panel.ScrollToStart();
    }

    /// <summary>On the detail tab: the block that shows while the period runs, or the text that says that it has ended.</summary>
    protected void ShowPhase()
    {
        turn_page_obj.Active = false;
        bool ended = HasEnded;
        status_obj.Active = !ended;
        event_end_desc.Text = ended ? MB_TEXT.CHAMPION_EVENT_END.Text() : "";
        event_end_desc.Visible = ended;
    }

    /// <summary>
    /// The column of the detail page that every such window opens with: the time left while the period runs, or the text that
    /// says that it has ended; the player's figure; and the rules.
    /// </summary>
    /// <param name="endLines">The lines of the text of a period that has ended.</param>
    protected Node StatusColumn(string icon, string caption, out Label figure, out Label rules, int endLines = 1) =>
        Column(
            Row(Icon("clock_icon", Theme.SmallIconSize), Muted("Ends in").Lines(1), Strong(out left_time).Lines(1)).Spaced(4)
                .Keep(out status_obj),
            Muted(out event_end_desc).Lines(endLines),
            Row(Icon(icon, Theme.SmallIconSize), Muted(caption).Lines(1), Strong(out figure).Lines(1)).Spaced(4),
            Heading("Rules"),
            Scroll(Paragraph(out rules))).Spaced(4);

    protected Node Tabbed(Node detailPage) =>
        Column(
            Layers(detailPage.Keep(out detail_page), RewardPage(),
                Layers(
                    Board(nameof(personal_obj), out personal_obj, out personal_rank_desc, Embed(out my_personal_rank).Named("my_row"),
                        out personal_rank_panel, out personal_grid, "Commander"),
                    Board(nameof(alliance_obj), out alliance_obj, out alliance_rank_desc, Embed(out my_alliance_rank).Named("my_row"),
                        out alliance_rank_panel, out alliance_grid, "Alliance")).Keep(out board_page)).Growing(),
            Pager(out page_num, PrevPage, NextPage).Centered().Keep(out turn_page_obj));

    /// <param name="details">The name of the first tab.</param>
    protected Node TabRow(string details = "Details") =>
        Tabs(ChangePanel,
            Tab(out detail_tab, details),
            Tab(out reward_tab, "Rewards"),
            Tab(out personal_tab, "Personal"),
            Tab(out alliance_tab, "Alliance"));

    /// <summary>What the boards call the score column.</summary>
    protected virtual string ScoreColumn => "Score";

    private static void ShowRows<TView, TRow>(TView[] slots, IReadOnlyList<TRow> rows, Action<TView, TRow> fill) where TView : View
    {
        for (int k = 0; k < slots.Length; k++)
        {
            slots[k].Node.Active = k < rows.Count;
            if (k < rows.Count)
                fill(slots[k], rows[k]);
        }
    }

    private void InitRewardTab()
    {
        turn_page_obj.Active = false;
        ShowBands(personal_reward_grid, personal_reward, KelCmn.GetUniversalPersonalRewardList(Settings.PersonalRewardID)
            .Select(band => (band.RankBegin, band.RankEnd, band.RewardStr)));
        ShowBands(alliance_reward_grid, alliance_reward, KelCmn.GetUniversalAllianceRewardList(Settings.AllianceRewardID)
            .Select(band => (band.RankBegin, band.RankEnd, band.RewardStr)));
    }

    /// <summary>A reward entry that is no three numbers keeps its place empty.</summary>
    private static void ShowBands(Grid grid, ScrollPanel panel, IEnumerable<(uint Begin, uint End, string Rewards)> bands) =>
        RankRewardLine.ListBands(grid, panel, bands, reward => $"+{reward.Amount}");

    private void ShowBoard(Node board, uint total)
    {
        board.Active = turn_page_obj.Active = true;
        int pages = GetPageNum(total);
        now_page_num = Math.Min(now_page_num, pages);
        page_num.Text = $"{now_page_num}/{pages}";
    }

    /// <summary>Shows the content of the chosen tab; a board's own object shows with its reply.</summary>
    private void ShowPage()
    {
        detail_page.Active = detail_tab.Checked;
        reward_page.Active = reward_tab.Checked;
        board_page.Active = personal_tab.Checked || alliance_tab.Checked;
    }

    private Node RewardPage() =>
        Panes(
            Column(Heading("Personal rewards"),
                ScrollList(out personal_reward, out personal_reward_grid, empty: "")).Spaced(4),
            Column(Heading("Alliance rewards"),
                ScrollList(out alliance_reward, out alliance_reward_grid, empty: "")).Spaced(4))
            .Keep(out reward_page);

    private Node Board(string boardName, out Node board, out Label heading, Node own, out ScrollPanel panel, out Grid grid, string name) =>
        Column(
            Heading(out heading).Lines(1),
            ListHeader(Caption("Place").Wide(BoardColumns.PlaceWidth), Caption(name).Growing(),
                Caption(ScoreColumn).Right().Wide(BoardColumns.ScoreWidth)),
            AboveList(own),
            ScrollList(out panel, out grid, empty: "")).Spaced(3).Named(boardName)
            .Keep(out board);
}

/// <summary>The mirror of an event's boards per period, from which its window asks for their pages.</summary>
public interface IPeriodBoards
{
    /// <summary>Whether the period has ended by now, so that the boards to show are the last period's.</summary>
    bool HasEnded { get; }

    uint personal_total_num { get; }

    uint alliance_total_num { get; }

    void GetCurrentPersonalRank(uint nPageNum, uint nPageSize);

    void GetHistoryPersonalRank(uint nPageNum, uint nPageSize);

    void GetCurrentAllianceRank(uint nPageNum, uint nPageSize);

    void GetHistoryAllianceRank(uint nPageNum, uint nPageSize);
}

/// <summary>The look of a row of a period's board: place, a name over a second name, and the score.</summary>
public static class BoardColumns
{
    public const float PlaceWidth = 30, ScoreWidth = 70;

    public static Node Of(out Label rank, out Label name, out Label second, out Label score, string nameField, string secondField) =>
        CardRow(
            Strong(out rank, "", "rank_label").Lines(1).Wide(PlaceWidth),
            Column(Text(out name, "", nameField).Lines(1), Caption(out second, "", secondField).Lines(1)).Spaced(1).Growing(),
            Number(out score, "", "score_label").Wide(ScoreWidth));
}

/// <summary>A row of a period's personal board; place 0 is the player, unranked, with the own names and score.</summary>
public abstract class PersonalBoardRow : View
{
    protected Label rank_label = null!, char_name = null!, alliance_name = null!, score_label = null!;

    /// <param name="ownScore">What the own row shows, which the reply does not give.</param>
    protected void Show(uint rank, string name, string alliance, uint score, uint ownScore)
    {
        var card = CommonData.player_online_info;
        (rank_label.Text, char_name.Text, alliance_name.Text, score_label.Text) = rank != 0
            ? ($"{rank:D2}", name, alliance, $"{score}")
            : ($"{0:D2}", card.CharName ?? "", card.AllianceName ?? "", $"{ownScore}");
        RankColumns.ShowGuild(alliance_name);
    }

    protected override Node Layout() =>
        BoardColumns.Of(out rank_label, out char_name, out alliance_name, out score_label, nameof(char_name), nameof(alliance_name));
}

/// <summary>A row of a period's alliance board; place 0 is the player's alliance, unranked, and hidden without an alliance.</summary>
public abstract class AllianceBoardRow : View
{
    protected Label rank_label = null!, alliance_name = null!, leader_name = null!, score_label = null!;

    protected void Show(uint rank, string name, string leader, uint score)
    {
        var card = CommonData.player_online_info;
        if (rank == 0 && card.AllianceID == 0)
        {
            Node.Active = false;
            return;
        }
        Node.Active = true;
        (rank_label.Text, alliance_name.Text, leader_name.Text, score_label.Text) = rank != 0
            ? ($"{rank:D2}", name, leader, $"{score}")
            : ($"{0:D2}", card.AllianceName ?? "", "", $"{score}");
    }

    protected override Node Layout() =>
        BoardColumns.Of(out rank_label, out alliance_name, out leader_name, out score_label, nameof(alliance_name), nameof(leader_name));
}
