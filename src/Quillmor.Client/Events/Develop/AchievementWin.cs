namespace Quillmor.Client.Events;

/// <summary>An achievement contest: its text, its prize, and its winners once it no longer runs.</summary>
[Template(PrefabName.AchievementWin)]
public sealed class AchievementWin : Window<AchievementWin>
{
    private Label gem_title_label = null!, reward_gem_label = null!, gem_desc_label = null!, item_desc_label = null!;
    private Label title_label = null!, winner_title_label = null!, winner_result_label = null!;
    private Grid reward_root = null!;

    /// <summary>Fills the window; for a contest that does not run it also asks for the winners.</summary>
    public void InitialData(EventInfo info, ActivityStatus status)
    {
        title_label.Text = info.EventTitle;
        gem_title_label.Text = MB_TEXT.GEMS_TITLE.Text();
        var settings = EventManager.instance.GetServerEventInfo(info.ExcelID);
        gem_desc_label.Text = info.EventDesc;
        item_desc_label.Text = MB_TEXT.ALSO_REWARDS_BELOW.Text();

        // A later diamond entry replaces an earlier one; the others line up with no gaps.
        var rewards = EventRewards.Parse(settings.RewardStr);
        foreach (var diamonds in rewards.Where(IsDiamonds))
            reward_gem_label.Text = $"+{diamonds.Amount}";
        RewardIcons.ShowRewards(reward_root, rewards.Where(reward => !IsDiamonds(reward)),
            reward => $"x{KelCmn.GetNumStr(reward.Amount)}", keepPlaces: false);

        winner_title_label.Text = MB_TEXT.WINNER_TITLE.Text();
        if (status.nStatus2 == ACTIVITY_STATUS.RUNNING)
        {
            winner_result_label.Text = MB_TEXT.EVENT_IN_PROGRESS.Text();
            return;
        }
        EventManager.instance.GetEventWinner(info.ExcelID);
        winner_result_label.Text = "";
    }

    /// <summary>The winners' names, joined by commas; empty while there are none.</summary>
    public void RefreshWinnerData() => winner_result_label.Text =
        string.Join(',', (EventManager.instance.winner_array ?? []).Select(winner => winner.szName3.ToText()));

    protected override Node Layout() =>
        Dialog(Title(out title_label), DismissPanel,
            Column(
                Paragraph(out gem_desc_label).Lines(3),
                Row(Muted(out gem_title_label).Lines(1), DiamondPrice(out reward_gem_label)).Spaced(6),
                Heading(out item_desc_label),
                Cells(out reward_root, RewardIcons.Columns),
                Heading(out winner_title_label),
                Text(out winner_result_label).Lines(2)).Spaced(6));

    private static bool IsDiamonds(EventReward reward) => reward.Type == AWARD_TYPE.award_type_diamond;
}
