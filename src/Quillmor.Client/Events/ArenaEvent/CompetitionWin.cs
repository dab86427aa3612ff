/*
 * Shows the arena contest in three tabs, drawn from the fields that CompetitionManager holds.
 * Requests go out through the manager, which stores a successful reply and then sends this window
 * the InitialData message, so a redraw reads stored state and takes no arguments. Details and
 * rewards draw at once when chosen, while the ranking stays hidden until a reply redraws it. The
 * page number lives here, but the rows, the total and the player's own row live in the manager and
 * belong to the last page that arrived.
 */
namespace Quillmor.Client.Events;

/// <summary>
/// The arena-ranking event: the score and the time left, the rewards of each rank band, and the ranking ten rows a page
/// under the player's own row.
/// </summary>
[Template(PrefabName.CompetitionWin)]
public sealed class CompetitionWin : Window<CompetitionWin>
{
    /// <summary>
    /// Serves as the page size sent in requests, the divisor for the page count and the number of
    /// row slots, so the three stay in step.
    /// </summary>
    public const int item_num_max = 10;

    /// <summary>
    /// RuleText and ScoreText are keys into ArenaEventDesc_Map.
    /// </summary>
    private const int RuleText = 1;
    private const int ScoreText = 2;
    private const string ArenaBadge = "event_arena_icon";
    private const float BadgeSize = 40;

    private Checkbox detail_tab = null!, reward_tab = null!, rank_tab = null!;
    private Node status_obj = null!, rank_obj = null!;
    private Label left_time = null!, score_label = null!, rule_desc = null!, score_desc = null!, event_end_desc = null!;
    private Label rank_desc = null!, page_num = null!;
    private Grid reward_panel = null!, rank_grid = null!;
    private ScrollPanel reward_scroll = null!, rank_panel = null!;
    private CompetitionRankItem my_rank_item = null!;
    private readonly CompetitionRankItem[] rank_array = new CompetitionRankItem[item_num_max];

    /// <summary>
    /// Counted from 1, whereas requests count from 0. It moves when a page is asked for, so until
    /// the reply comes it can be ahead of the rows in the manager.
    /// </summary>
    public int now_page_num { get; private set; } = 1;

    private static CompetitionManager Contest => CompetitionManager.instance;

    /// <summary>Opens the window and asks for the status, whose reply fills the chosen tab.</summary>
    public static new CompetitionWin OpenWindow()
    {
        var window = Window<CompetitionWin>.OpenWindow();
        Contest.GetStatus();
        return window;
    }

    /// <summary>
    /// Called by name through the manager's Refresh after a ranking or status reply, and directly
    /// by ChangePanel.
    /// </summary>
    public void InitialData() =>
        Checkbox.RunChecked((detail_tab, InitDetailTab), (reward_tab, InitRewardTab), (rank_tab, InitRankTab));

    public void ChangePanel()
    {
        now_page_num = 1;
        if (detail_tab.Checked || reward_tab.Checked)
        {
            InitialData();
            return;
        }
        // Hides the rows of the earlier page until InitRankTab shows the block again.
        rank_obj.Active = false;
        GetRankData();
    }

    public void NextPage()
    {
        // The limit comes from the total in the last ranking reply, not from a fresh count.
        if (now_page_num >= GetPageNum((int)Contest.rank_total_num))
            return;
        now_page_num++;
        GetRankData();
    }

    public void PrevPage()
    {
        if (now_page_num <= 1)
            return;
        now_page_num--;
        GetRankData();
    }

    /// <summary>The running ranking, or the final one once the end has passed.</summary>
    public void GetRankData()
    {
        // Read once, so that the heading and the request agree even if the end passes between
        // them.
        bool ended = Contest.HasEnded;
        rank_desc.Text = (ended ? MB_TEXT.CHAMPION_PREVIOUS_RANK : MB_TEXT.EVENT_ARENA_CURRENT_RANK).Text();
        // Page 1 is asked for as 0 and page 3 as 2. The number never drops below 1 here, so the
        // unsigned subtraction does not wrap.
        if (ended)
            Contest.GetHistoryRank((uint)now_page_num - 1, item_num_max);
        else
            Contest.GetCurrentRank((uint)now_page_num - 1, item_num_max);
    }

    public static int GetPageNum(int nNum) => KelCmn.GetPageNum(nNum, item_num_max);

    /// <summary>
    /// The score and the time left while the contest runs, else the line that says that it has ended. The end of the time
    /// changes nothing else until a tab is filled again.
    /// </summary>
    public void InitDetailTab()
    {
        // With one second left the contest still runs; at zero it has ended. Before a status reply
        // the end time is 0, which also counts as ended.
        bool ended = Contest.HasEnded;
        status_obj.Active = !ended;
        event_end_desc.Text = ended ? MB_TEXT.CHAMPION_EVENT_END.Text() : "";
        score_label.Text = $"{Contest.score}";
        Kit.Countdown.TimeLeft(left_time, Contest.endtime);
        // A missing key leaves the label's text as it was.
        if (CommonMB.ArenaEventDesc_Map.TryGetValue(RuleText, out var rules))
            rule_desc.Text = rules.DescText;
        if (CommonMB.ArenaEventDesc_Map.TryGetValue(ScoreText, out var scoring))
            score_desc.Text = scoring.DescText;
    }

    public void InitRewardTab()
    {
        var settings = EventManager.instance.GetServerEventInfo(SERVER_EVENT_TYPE.ARENAEVENT);
        RankRewardLine.ListBands(reward_panel, reward_scroll, KelCmn.GetUniversalPersonalRewardList(settings.PersonalRewardID)
            .Select(band => (band.RankBegin, band.RankEnd, band.RewardStr)), RewardIcons.PlusAmount);
    }

    /// <summary>Shows the first ten rows of the page; a reply that carries more leaves the rest out.</summary>
    public void InitRankTab()
    {
        rank_obj.Active = true;
        // The total may have shrunk since the page was asked for, so the number is held to the
        // last page that now exists.
        now_page_num = Math.Min(now_page_num, GetPageNum((int)Contest.rank_total_num));
        // When the page did not begin with the player's row this is all zero, and the row item
        // then falls back to the player's own card.
        my_rank_item.InitialData(Contest.my_rank_data);
        BoardRows.Fill(rank_array, Contest.RankList, (row, entry) => row.InitialData(entry));
        rank_panel.ScrollToStart();
        page_num.Text = KelCmn.GetPageText(now_page_num, GetPageNum((int)Contest.rank_total_num));
    }

    protected override void OnCreate()
    {
        // Keeps the time left out of sight until InitDetailTab finds the contest running.
        status_obj.Active = false;
        // Needs the grid that Layout assigns, and must come before InitRankTab fills the slots.
        BoardRows.Make(rank_grid, rank_array);
    }

    protected override Node Layout() =>
        Frame("Arena contest", DismissPanel,
            corner: Row(Muted("Ends in").Lines(1), Strong(out left_time).Lines(1)).Spaced(4).Keep(out status_obj),
            tabs: Tabs(ChangePanel,
                Tab(out detail_tab, "Details", Column(
                    Row(
                        Icon(ArenaBadge, BadgeSize),
                        Column(
                            Muted(out event_end_desc).Lines(1),
                            Row(Muted("Your score").Lines(1), Strong(out score_label).Lines(1)).Spaced(6)).Spaced(4).Growing())
                        .Spaced(8),
                    Heading("Rules"), Paragraph(out rule_desc).Lines(3),
                    Heading("Scoring"), Paragraph(out score_desc).Lines(3)).Spaced(4)),
                Tab(out reward_tab, "Rewards", Scroll(out reward_scroll, Cells(out reward_panel))),
                Tab(out rank_tab, "Ranking", Column(
                    Heading(out rank_desc),
                    Embed(out my_rank_item),
                    Scroll(out rank_panel, Cells(out rank_grid)),
                    Pager(out page_num, PrevPage, NextPage).Centered()).Spaced(4).Keep(out rank_obj))));
}

/// <summary>One row of the arena-event ranking; rank 0 is the player, unranked.</summary>
public sealed class CompetitionRankItem : View
{
    private Label rank_label = null!, char_name = null!, alliance_name = null!, score_label = null!;

    public void InitialData(ActivityArenaRankPlayer sArenaRankPlayer)
    {
        // Rank 7 shows as "07" and rank 123 as "123". Rank 0 shows "00" with the name and alliance
        // from the player's card and the score from the last status reply, since an empty row
        // carries none of them.
        var card = CommonData.player_online_info;
        (rank_label.Text, char_name.Text, alliance_name.Text, score_label.Text) = sArenaRankPlayer.nRank1 != 0
            ? ($"{sArenaRankPlayer.nRank1:D2}", sArenaRankPlayer.szName5.ToText(), sArenaRankPlayer.szGuildName7.ToText(),
                $"{sArenaRankPlayer.nScore3}")
            : ("00", card.CharName, card.AllianceName, $"{CompetitionManager.instance.score}");
        RankRow.ShowAlliance(alliance_name);
    }

    protected override Node Layout() => RankRow.Of(out rank_label, out char_name, out alliance_name, out score_label, nameof(score_label));
}
