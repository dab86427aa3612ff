/*
 * Lays out five icon-and-number cells and binds each label to its player figure on the spot. The
 * four stocks pass through KelCmn.GetNumStr, while the diamonds are bound without a formatter.
 * Start then hands the labels to PlayerInfoManager, so it needs the fields that Layout assigns.
 */
namespace Quillmor.Client.Players;

/// <summary>The top bar's right part. The four stocks open the kingdom's status, and the diamonds the store.</summary>
public sealed class ResourceBar : View
{
    /// <summary>
    /// The stocks have no gaps between them and take 4 × 56 = 224 of these 300 units; the diamond
    /// cell grows into what padding and spacing leave. A wider stock therefore narrows the
    /// diamonds.
    /// </summary>
    private const float BarWidth = 300;
    private const float BarHeight = 22;
    private const float StockWidth = 56;
    private const float StockIconSize = 16;

    private Label IronLabel = null!, OilLabel = null!, SiliconLabel = null!, GoldLabel = null!, DiamondLabel = null!;

    protected override Node Layout() =>
        Row(
            Row(
                Stock(KelCmn.GetIronIconName(), Strong(out IronLabel).Shows(PlayerFigure.Iron, KelCmn.GetNumStr)).Wide(StockWidth),
                Stock(KelCmn.GetOilIconName(), Strong(out OilLabel).Shows(PlayerFigure.Oil, KelCmn.GetNumStr)).Wide(StockWidth),
                Stock(KelCmn.GetSiliconIconName(), Strong(out SiliconLabel).Shows(PlayerFigure.Silicon, KelCmn.GetNumStr)).Wide(StockWidth),
                Stock(KelCmn.GetGoldIconName(), Strong(out GoldLabel).Shows(PlayerFigure.Gold, KelCmn.GetNumStr)).Wide(StockWidth))
                .Spaced(0).Aligned(y: Align.Stretch).Tappable(() => BuildingManager.instance.OpenKingdomStatusWin()),
            Stock(KelCmn.GetDiamondIconName(), Strong(out DiamondLabel).Shows(PlayerFigure.Diamonds))
                .On(Theme.Card).Growing().Aligned(y: Align.Stretch).Tappable(() => BuildingManager.instance.OpenRechargeWin()))
            .Padded(2).On(Theme.SolidPlate).Clickable().Sized(BarWidth, BarHeight);

    protected override void Start()
    {
        // The manager has one place for each label, so a later bar's Start replaces the labels of
        // an earlier one.
        var manager = PlayerInfoManager.instance;
        (manager.IronLabel, manager.OilLabel, manager.SiliconLabel) = (IronLabel, OilLabel, SiliconLabel);
        (manager.GoldLabel, manager.DiamondLabel) = (GoldLabel, DiamondLabel);
    }

    private static Node Stock(string icon, Node label) =>
        Row(Icon(icon, StockIconSize), label.Lines(1).Growing()).Spaced(3).Padded(new Insets(3, 0, 0, 0));
}
