/*
 * Shows a universal event's title, description and rewards, the last either as icons or as plain
 * text. The caller opens the window and then passes the event to InitialData, which tries the
 * selected server's reward list first and the event's own reward field second.
 */
namespace Quillmor.Client.Events;

/// <summary>A universal event: what it is about and what it gives.</summary>
[Template(PrefabName.UniversalEventWin)]
public sealed class UniversalEventWin : Window<UniversalEventWin>
{
    private const string RewardListMark = "*";

    private Label title_label = null!, content_label = null!, reward_str = null!;
    private Grid reward_root = null!;

    public void InitialData(EventInfo info)
    {
        title_label.Text = info.EventTitle;
        (reward_str.Text, reward_str.Visible) = ("", false);
        content_label.Text = info.EventDesc;
        string? rewards = EventManager.instance.GetServerEventInfo(info.ExcelID).RewardStr;
        // The event's field may hold a list or a sentence; only one that contains the mark is
        // parsed as a list. A null field compares unequal to true and is passed over.
        if (string.IsNullOrEmpty(rewards) && info.EventReward?.Contains(RewardListMark, StringComparison.Ordinal) == true)
            rewards = info.EventReward;
        if (string.IsNullOrEmpty(rewards))
        {
            // Neither source gave a list, so icons from an earlier fill are removed and the field
            // is shown as text, or hidden when empty.
            reward_root.Clear();
            reward_str.Text = info.EventReward ?? "";
            reward_str.Visible = reward_str.Text != "";
            return;
        }
        RewardIcons.ShowRewards(reward_root, EventRewards.Parse(rewards), reward => $"x{reward.Amount}", keepPlaces: false);
    }

    protected override Node Layout() =>
        Dialog(Title(out title_label), DismissPanel,
            Column(
                Paragraph(out content_label).Lines(4),
                Heading("Rewards"),
                Text(out reward_str).Lines(2),
                Cells(out reward_root, RewardIcons.Columns)).Spaced(6));
}
