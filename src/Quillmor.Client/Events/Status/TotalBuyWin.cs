/*
 * Shows the player's progress towards the next purchase tier, with the tier's rewards and a way to
 * the store. OpenWindow creates the window and calls InitialData, which looks the tier up by the
 * diamonds bought so far and either fills the labels or closes the window. The reward itself is
 * handed out by EventManager.TotalBuyRst.
 */
namespace Quillmor.Client.Events;

/// <summary>The next tier of diamonds bought: how far the player has come, what is still to buy and what it brings.</summary>
[Template(PrefabName.TotalBuyWin)]
public sealed class TotalBuyWin : Window<TotalBuyWin>
{
    private Label gem_title_label = null!, reward_num_label = null!, reward_title_label = null!, need_buy_label = null!;
    private Label term_desc_label = null!, term_title_label = null!;
    private ProgressBar term_bar = null!;
    private Grid reward_root = null!;

    public static new TotalBuyWin OpenWindow()
    {
        var window = Window<TotalBuyWin>.OpenWindow();
        window.InitialData();
        // The window is returned even when InitialData has just dismissed it for want of a tier.
        return window;
    }

    /// <summary>Closes at once when no tier is left.</summary>
    public void InitialData()
    {
        uint bought = CommonData.player_online_info.TotalDiamond;
        var tier = KelCmn.GetTotalBuyInfo((int)bought);
        // A total below 1 means that no tier was found. Leaving here also keeps the division for
        // the bar away from zero.
        if (tier.TotalGems < 1)
        {
            DismissPanel();
            return;
        }

        gem_title_label.Text = MB_TEXT.GEMS_TITLE.Text();
        reward_num_label.Text = $"+{tier.RewardGems}";
        // Relies on the tier's total lying above what was bought. With 300 bought and a tier of
        // 500, this says 200, the title reads 300/500 and the bar stands at 0.6.
        need_buy_label.Text = MB_TEXT.NEED_BUY_TITLE.Text(tier.TotalGems - bought);
        term_desc_label.Text = MB_TEXT.TOTAL_BUY_TITLE.Text(tier.TotalGems);
        term_title_label.Text = $"{bought}/{tier.TotalGems}";
        // The cast comes before the division; whole numbers would give 0 for any unfinished tier.
        term_bar.Value = (float)bought / tier.TotalGems;
        reward_title_label.Text = MB_TEXT.ALSO_REWARDS_BELOW.Text();
        RewardIcons.ShowItems(reward_root, tier.ItemStr);
    }

    /// <summary>Opens the store in front; this window stays beneath.</summary>
    public void BuyGems() => RechargeWinApple.OpenWindow();

    protected override Node Layout() =>
        Dialog("Purchase milestones", DismissPanel,
            Column(
                Strong(out term_desc_label).Lines(1),
                Progress(out term_bar, out term_title_label, Tone.Own),
                Muted(out need_buy_label).Lines(2),
                Row(Muted(out gem_title_label).Lines(1), DiamondPrice(out reward_num_label)).Spaced(6),
                Heading(out reward_title_label),
                Cells(out reward_root, RewardIcons.Columns)).Spaced(6),
            TextButton("Get diamonds", BuyGems).Diamond(spends: false));
}
