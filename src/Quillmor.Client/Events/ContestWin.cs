namespace Quillmor.Client.Events;

/// <summary>
/// The window of a ranked contest: a tab of details, one of milestones and one of the ranking. A reply redraws whichever
/// tab is chosen; choosing the ranking asks for its first page.
/// </summary>
public abstract class ContestWin<T> : Window<T> where T : ContestWin<T>
{
    /// <summary>The rows of a ranking page when the cmndef sets none.</summary>
    private const uint DefaultRankRows = 10;

    protected Checkbox detail_tab = null!, achieve_tab = null!, rank_tab = null!;
    protected Node status_obj = null!;
    protected Label rank_reward_title = null!;

    public void InitialData()
    {
        if (detail_tab.Checked)
            InitDetailTab();
        else if (achieve_tab.Checked)
            InitAchieveTab();
        else if (rank_tab.Checked)
            InitRankTab();
    }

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
}
