namespace Quillmor.Client.Events;

/// <summary>
/// The window of an event that ranks players and alliances per period: a tab of details, one of the reward bands, and the
/// personal and the alliance board ten a page, of the running period while it runs and of the last one once it has ended.
/// A reply redraws whichever tab is chosen; choosing a board asks for its first page, which shows with the reply.
/// </summary>
public abstract class BoardsWin<T> : Window<T> where T : BoardsWin<T>
{
    /// <summary>Rows per page and row objects per list.</summary>
    public const int item_num_max = 10;

    protected Checkbox detail_tab = null!, reward_tab = null!, personal_tab = null!, alliance_tab = null!;
    protected Node status_obj = null!, turn_page_obj = null!, personal_obj = null!, alliance_obj = null!;
    protected Node detail_page = null!, reward_page = null!, board_page = null!;
    protected Label left_time = null!, event_end_desc = null!, personal_rank_desc = null!, alliance_rank_desc = null!;
    protected Label page_num = null!;
    protected ScrollPanel personal_reward = null!, alliance_reward = null!, personal_rank_panel = null!, alliance_rank_panel = null!;
    protected Grid personal_reward_grid = null!, alliance_reward_grid = null!, personal_grid = null!, alliance_grid = null!;

    /// <summary>The board page shown, counted from 1.</summary>
    public int now_page_num { get; private set; } = 1;

    /// <summary>The period's end on the client's clock, in seconds since 1970; 0 until a status arrives.</summary>
    protected abstract int EndTime { get; }

    protected abstract uint PersonalTotal { get; }

    protected abstract uint AllianceTotal { get; }

    /// <summary>The event's row of "activity", which names its reward bands.</summary>
    protected abstract ServerEventInfo Settings { get; }

    private bool HasEnded => EndTime - DataConvert.Now < 1;

    /// <summary>1 for an empty list, else one page per ten entries or part of them.</summary>
    public static int GetPageNum(uint nNum) => nNum < 1 ? 1 : (int)((nNum - 1) / item_num_max) + 1;

    /// <summary>Draws the tab that is chosen, from the manager's fields.</summary>
    public void InitialData()
    {
        ShowPage();
        if (detail_tab.Checked)
            InitDetailTab();
        else if (reward_tab.Checked)
            InitRewardTab();
        else if (personal_tab.Checked)
            InitPersonalTab();
        else if (alliance_tab.Checked)
            InitAllianceTab();
    }

    /// <summary>Board page 1; the detail and reward tabs draw at once, a board asks for its page and shows on the reply.</summary>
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
            AskPersonal(ended, page, item_num_max);
        }
        else if (alliance_tab.Checked)
        {
            alliance_rank_desc.Text = heading;
            AskAlliance(ended, page, item_num_max);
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

    /// <summary>Counts the time left down; at the end the label empties and nothing else changes until the next draw.</summary>
    public void Countdown(int nEndTime)
    {
        if (nEndTime - DataConvert.Now < 1)
        {
            Kit.Countdown.Stop(left_time.Node);
            return;
        }
        Kit.Countdown.Begin(left_time.Node, nEndTime, left => left_time.Text = KelCmn.GetTimeStrFromSec(left));
    }

    protected abstract void InitDetailTab();

    protected abstract void InitPersonalTab();

    protected abstract void InitAllianceTab();

    /// <summary>Asks the manager for a page of the personal board, of the last period or of the running one.</summary>
    protected abstract void AskPersonal(bool last, uint page, uint size);

    protected abstract void AskAlliance(bool last, uint page, uint size);

    /// <summary>Makes a list's row objects once, hidden, named "item00" on.</summary>
    protected static void MakeRows<TItem>(Grid grid, TItem[] slots) where TItem : View, new()
    {
        for (int k = 0; k < slots.Length; k++)
        {
            slots[k] = grid.Add<TItem>($"item{k:D2}");
            slots[k].Node.Active = false;
        }
    }

    /// <summary>Shows the first rows of a list, as many as there are slots, and hides the slots after them.</summary>
    protected static void Fill<TRow, TItem>(TItem[] slots, List<TRow> rows, Action<TItem, TRow> show) where TItem : View
    {
        for (int k = 0; k < slots.Length; k++)
        {
            slots[k].Node.Active = k < rows.Count;
            if (k < rows.Count)
                show(slots[k], rows[k]);
        }
    }

    /// <summary>The block that shows while the period runs, the text that says that it has ended, and the countdown.</summary>
    protected void ShowPhase()
    {
        turn_page_obj.Active = false;
        bool ended = HasEnded;
        status_obj.Active = !ended;
        event_end_desc.Text = ended ? MB_TEXT.CHAMPION_EVENT_END.Text() : "";
        event_end_desc.Visible = ended;
        Countdown(EndTime);
    }

    /// <summary>Shows a board with the page bar, holding the page to the page count.</summary>
    protected void ShowBoard(Node board, uint total)
    {
        board.Active = turn_page_obj.Active = true;
        int pages = GetPageNum(total);
        now_page_num = Math.Min(now_page_num, pages);
        page_num.Text = $"{now_page_num}/{pages}";
    }

    /// <summary>The two lists of reward bands.</summary>
    protected Node RewardPage() =>
        Panes(
            Column(Heading("Personal rewards"),
                ScrollList(out personal_reward, out personal_reward_grid, empty: "No personal rewards.")).Spaced(4),
            Column(Heading("Alliance rewards"),
                ScrollList(out alliance_reward, out alliance_reward_grid, empty: "No alliance rewards.")).Spaced(4))
            .Keep(out reward_page);

    /// <summary>The two boards, one shown at a time, each with its heading, its own row and its rows.</summary>
    protected Node BoardPages(Node ownPersonal, Node ownAlliance, string scoreCaption, string empty) =>
        Layers(
            Board(nameof(personal_obj), out personal_obj, out personal_rank_desc, ownPersonal.Named("my_row"),
                out personal_rank_panel, out personal_grid, "Commander", scoreCaption, empty),
            Board(nameof(alliance_obj), out alliance_obj, out alliance_rank_desc, ownAlliance.Named("my_row"),
                out alliance_rank_panel, out alliance_grid, "Alliance", scoreCaption, empty)).Keep(out board_page);

    /// <summary>The page bar of the boards.</summary>
    protected Node RankPager() => Pager(out page_num, PrevPage, NextPage).Centered().Keep(out turn_page_obj);

    private static Node Board(string boardName, out Node board, out Label heading, Node own, out ScrollPanel panel, out Grid grid,
        string name, string scoreCaption, string empty) =>
        Column(
            Heading(out heading).Lines(1),
            ListHeader(Caption("Place").Wide(ChampionRow.PlaceWidth), Caption(name).Growing(),
                Caption(scoreCaption).Right().Wide(ChampionRow.ScoreWidth)),
            own,
            ScrollList(out panel, out grid, empty: empty)).Spaced(3).Named(boardName)
            .Keep(out board);

    private void InitRewardTab()
    {
        turn_page_obj.Active = false;
        RankRewardLine.ShowBands(personal_reward_grid, personal_reward, KelCmn.GetUniversalPersonalRewardList(Settings.PersonalRewardID)
            .ConvertAll(band => (band.RankBegin, band.RankEnd, band.RewardStr)));
        RankRewardLine.ShowBands(alliance_reward_grid, alliance_reward, KelCmn.GetUniversalAllianceRewardList(Settings.AllianceRewardID)
            .ConvertAll(band => (band.RankBegin, band.RankEnd, band.RewardStr)));
    }

    /// <summary>Shows the content of the chosen tab; a board's own object shows with its reply.</summary>
    protected void ShowPage()
    {
        detail_page.Active = detail_tab.Checked;
        reward_page.Active = reward_tab.Checked;
        board_page.Active = personal_tab.Checked || alliance_tab.Checked;
    }
}
