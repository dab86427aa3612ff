/*
 * Lays out the order page: the ship's picture beside its figures and costs, over the buttons to
 * upgrade, train and train instantly. The empty node below the upgrade button is as tall as the
 * price line below the instant one, which keeps the buttons level.
 */
namespace Quillmor.Client.Army;

partial class TrainSoldierPanel
{
    private Label soldier_name = null!;
    private Label diamond_label = null!;
    private PushButton upgrade_btn = null!;

    protected override Node Layout() =>
        Frame(out soldier_name, onClose: () => OnClose?.Invoke(),
            corner: DiamondPill(out diamond_label, onClick: () => RechargeWinApple.OpenWindow()),
            body: Column(
                Panes(sheet.Picture(OpenSoldierDetailWin).Wide(170), Column(sheet.Figures(), form.Costs()).Spaced(6)).Growing(),
                Buttons(
                    Column(
                        TextButton(out upgrade_btn, MB_TEXT.UPGRADE.Text(), UpgradeSoldier).Quiet(),
                        new Node().Tall(OrderForm.PriceLineHeight)),
                    form.OrderButton("Train", TrainSoldier),
                    form.InstantButton(InstantTrainSoldier))).Spaced(8));
}
