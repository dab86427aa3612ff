/*
 * Builds the scout report and keeps the controls that the Initial methods fill, so none of those
 * may run before Layout has. The yield label and the row of stocks share one column, and Show
 * decides which of them is seen. The Attack button hands over to AttackTarget.
 */
namespace Quillmor.Client.Battle;

partial class DetectResultWin
{
    private Label result_title = null!;
    private Label collect_label = null!;
    private Label iron_label = null!;
    private Label oil_label = null!;
    private Label silicon_label = null!;
    private Label gold_label = null!;
    private Label champion_point_label = null!;
    private Sprite target_icon = null!;
    private Node loot_obj = null!, champion_point = null!;
    private DefendersView fleet = null!;

    protected override Node Layout() =>
        Frame("Scout report", onClose: DismissPanel, size: FrameSize.Narrow,
            body: Column(
                CardRow(
                    Portrait(out target_icon),
                    Column(Strong(out result_title), Muted(out collect_label), Stocks()).Spaced(3).Growing()).Growing(),
                Embed(out fleet),
                Buttons(TextButton("Attack", AttackTarget).Danger().WithIcon("attack_icon"))));

    /// <summary>
    /// The row is kept as loot_obj, to be switched as a whole. The fifth amount is also kept by
    /// itself and starts hidden, because InitialPlayerData shows it under a condition of its own.
    /// </summary>
    private Node Stocks() =>
        Row(
            Amount(KelCmn.GetIronIconName(), out iron_label),
            Amount(KelCmn.GetOilIconName(), out oil_label),
            Amount(KelCmn.GetSiliconIconName(), out silicon_label),
            Amount(KelCmn.GetGoldIconName(), out gold_label),
            Amount(KelCmn.GetPirateGrailIcon(), out champion_point_label).Keep(out champion_point).Hidden())
            .Spaced(8).Keep(out loot_obj);

    /// <summary>The six cells of the scouted fleet: its front line is the left column, and each line runs downward.</summary>
    private sealed class DefendersView : FleetView
    {
        protected override bool FacesLeft => true;
    }
}
