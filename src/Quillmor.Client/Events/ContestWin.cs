namespace Quillmor.Client.Events;

/// <summary>
/// The window of a ranked contest: a tab of details, one of milestones and one of the ranking. A reply redraws whichever
/// tab is chosen; choosing the ranking asks for its first page. The corner shows the time left and the player's points while
/// the contest runs.
/// </summary>
public abstract class ContestWin<T> : Window<T> where T : ContestWin<T>
{
    /// <summary>The rows of a ranking page when the cmndef sets none.</summary>
    private const uint DefaultRankRows = 10;

    private const float MarkerWidth = 40;

    protected Checkbox detail_tab = null!, achieve_tab = null!, rank_tab = null!;
    protected Node status_obj = null!;
    protected Label rank_reward_title = null!, left_time = null!, point_label = null!;
    protected Grid achieve_reward_grid = null!, rank_grid = null!;
    private Node arrow_obj = null!;
    private ProgressBar point_progress = null!;
    private Grid reward_panel = null!;
    private ScrollPanel rank_scroll = null!, reward_scroll = null!;

    public void InitialData() =>
        Checkbox.RunChecked((detail_tab, InitDetailTab), (achieve_tab, InitAchieveTab), (rank_tab, InitRankTab));

    public void ChangePanel()
    {
        if (detail_tab.Checked || achieve_tab.Checked)
        {
            InitialData();
            return;
        }
        rank_reward_title.Text = MB_TEXT.STRANDVALE_RANK_REWARDS.Text();
        status_obj.Active = false;
        GetRankData();
    }

    public abstract void InitDetailTab();

    public abstract void InitAchieveTab();

    public abstract void InitRankTab();

    /// <summary>Asks for the first page of the running ranking, or of the final one once the contest has ended.</summary>
    public abstract void GetRankData();

    /// <summary>The rows of a ranking page that the cmndef sets.</summary>
    protected static uint RankRows(CMN_DEF setting) =>
        KelCmn.GetCmnDefNum(setting) is var size and >= 1 ? (uint)size : DefaultRankRows;

    /// <summary>Where a milestone's marker stands along the bar; 0 when the top milestone gives no scale.</summary>
    internal static float MarkerX(uint points, float top, float barLength) => top > 0 ? (int)(points / top * barLength) : 0;

    /// <summary>The bar of the player's points, with a marker for each milestone beneath it.</summary>
    protected Node MilestoneBar(float barLength) =>
        Column(
            Progress(out point_progress, Tone.Own).Wide(barLength),
            Layers().Keep(out arrow_obj).Sized(barLength, 16)).Spaced(1).Centered();

    /// <summary>The own row over the ranking, beside the rewards of the ranks.</summary>
    /// <param name="ownRow">The player's own row.</param>
    protected Node RankPage(Node ownRow, float width) =>
        Panes(
            Column(ownRow, ScrollList(out rank_scroll, out rank_grid, empty: "")).Wide(width),
            Column(
                Heading(out rank_reward_title),
                ScrollList(out reward_scroll, out reward_panel, empty: "")));

    /// <summary>Shows whether the contest runs and the player's points, and restarts the countdown.</summary>
    /// <param name="endText">The line that says that the contest has ended.</param>
    protected void ShowPhase(Label endText, bool ended, uint points, int endTime)
    {
        status_obj.Active = !ended;
        endText.Text = ended ? MB_TEXT.CHAMPION_EVENT_END.Text() : "";
        endText.Visible = ended;
        point_label.Text = $"{points}";
        Kit.Countdown.TimeLeft(left_time, endTime);
    }

    /// <summary>
    /// Lists the milestones of the reward set and stands a marker for each along the bar, which the player's points fill up
    /// to the top milestone.
    /// </summary>
    /// <param name="show">Fills the row of one milestone.</param>
    protected void ShowMilestones(uint rewardSet, uint points, float barLength, Action<AchieveRewardItem, AchieveReward> show)
    {
        achieve_reward_grid.Clear();
        arrow_obj.DestroyChildren();
        var rows = KelCmn.GetAchieveRewardList(rewardSet);
        if (rows.Count == 0)
            return;

        // A top milestone of 0 gives no scale: the bar and the markers stay at its start.
        float top = rows[^1].Points;
        point_progress.Value = top > 0 ? points / top : 0;
        foreach (var (k, row) in rows.Index())
        {
            show(achieve_reward_grid.Add<AchieveRewardItem>($"item{k:D2}"), row);
            arrow_obj.Add(Marker(KelCmn.GetNumStr(row.Points)).At(MarkerX(row.Points, top, barLength) - (barLength / 2), 0));
        }
    }

    /// <summary>
    /// Lists the rewards of the ranks from the top of both lists. Lines are labelled by their place in the table, not by the
    /// ranks that they pay.
    /// </summary>
    protected void ShowRankRewards(uint rewardSet)
    {
        reward_panel.Clear();
        foreach (var (k, band) in KelCmn.GetUniversalPersonalRewardList(rewardSet).Index())
        {
            reward_panel.Add<RankRewardLine>($"line{k:D2}").InitialData($"{k + 1:D2}", band.RewardStr,
                reward => $"+{KelCmn.GetNumStr(reward.Amount)}");
        }
        rank_scroll.ScrollToStart();
        reward_scroll.ScrollToStart();
    }

    private static Node Marker(string points) =>
        Column(new Node().On(Theme.Bar(Tone.Accent)).Sized(1, 6), Caption(points).Centered().Lines(1)).Wide(MarkerWidth);
}
