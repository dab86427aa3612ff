/*
 * Presents the first purchase bonus from the client's reward table and leads on to the store.
 * OpenWindow creates the window and fills it at once, since InitialData writes to labels that
 * Layout has made. Nothing is granted here: the reward itself arrives through
 * EventManager.FirstBuyRst.
 */
namespace Quillmor.Client.Events;

/// <summary>What the first purchase of diamonds brings: a bonus of diamonds and some items.</summary>
[Template(PrefabName.FirstBuyWin)]
public sealed class FirstBuyWin : Window<FirstBuyWin>
{
    private Label gem_title_label = null!, reward_gem_label = null!, gem_desc_label = null!, item_desc_label = null!;
    private Grid reward_root = null!;

    public static new FirstBuyWin OpenWindow()
    {
        var window = Window<FirstBuyWin>.OpenWindow();
        window.InitialData();
        return window;
    }

    public void InitialData()
    {
        gem_title_label.Text = MB_TEXT.GEMS_TITLE.Text();
        gem_desc_label.Text = MB_TEXT.FIRST_BUY_TITLE.Text();
        item_desc_label.Text = MB_TEXT.ALSO_REWARDS_BELOW.Text();
        var reward = CommonMB.FirstBuyReward_Info;
        reward_gem_label.Text = $"+{reward.Gems}";
        // ShowItems clears the grid before it adds cells, so filling the window again replaces the
        // icons and does not double them.
        RewardIcons.ShowItems(reward_root, reward.ItemStr);
    }

    /// <summary>Opens the store in front; this window stays beneath.</summary>
    public void BuyGems() => RechargeWinApple.OpenWindow();

    protected override Node Layout() =>
        Dialog("First purchase bonus", DismissPanel,
            Column(
                Paragraph(out gem_desc_label),
                Row(Muted(out gem_title_label).Lines(1), DiamondPrice(out reward_gem_label)).Spaced(6),
                Heading(out item_desc_label),
                Cells(out reward_root, RewardIcons.Columns)).Spaced(6),
            TextButton("Get diamonds", BuyGems).Diamond(spends: false));
}
