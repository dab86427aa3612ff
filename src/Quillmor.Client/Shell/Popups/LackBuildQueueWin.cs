/*
 * Fills a dialog with two diamond prices and hands the player's choice to BuildingManager, then
 * closes. Layout creates the labels that InitialData writes to, and InstantBuild sends the ids
 * that InitialData stored, so InitialData has to run after the layout and before a button is
 * pressed.
 */
namespace Quillmor.Client.Shell;

/// <summary>Every build queue is busy: offers one more queue, or the building at once.</summary>
[Template(PrefabName.LackBuildQueueWin)]
public sealed class LackBuildQueueWin : Window<LackBuildQueueWin>
{
    private Label pop_text = null!, buy_queue_price = null!, instant_build_price = null!;
    private uint now_excel_id, now_level, now_auto_id;

    /// <summary>Takes the building's type, its present level and its own id.</summary>
    public void InitialData(uint nExcelID, uint nLevel, uint nAutoID)
    {
        (now_excel_id, now_level, now_auto_id) = (nExcelID, nLevel, nAutoID);
        pop_text.Text = MB_TEXT.BUILDING_QUEUE_FULL.Text();
        // Asks for the price one past AddBuildNum: when that is 1, the price of number 2 is shown.
        buy_queue_price.Text = $"{KelCmn.GetBuildingQueuePrice(CommonData.player_online_info.AddBuildNum + 1)}";
        // The cost is read from the next level's entry: a building at level 4 shows the
        // DiamondPrice of level 5.
        instant_build_price.Text = $"{KelCmn.GetBuildingInfoFromMb((int)now_excel_id, (int)now_level + 1).DiamondPrice}";
    }

    public void BuyBuildQueue()
    {
        BuildingManager.instance.SureBuyBuildQueue(null);
        DismissPanel();
    }

    public void InstantBuild()
    {
        BuildingManager.instance.ReqInstantBuild(now_excel_id, now_auto_id);
        DismissPanel();
    }

    protected override Node Layout() =>
        Dialog("Builders busy", DismissPanel, Text(out pop_text).Centered(),
            Column(DiamondPrice(out buy_queue_price), TextButton("Buy a queue", BuyBuildQueue).Diamond().Named("buy_queue_btn")),
            Column(
                DiamondPrice(out instant_build_price),
                TextButton("Build now", InstantBuild).Diamond().Named("instant_build_btn")));
}
