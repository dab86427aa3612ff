namespace Quillmor.Client.Army;

partial class TrainSoldierPanel
{
    private ShipPicture soldier_picture = null!;
    private StrikeDiagram defender_obj = null!;
    private Label soldier_name = null!;
    private Label diamond_label = null!;
    private Label have_soldier_label = null!;
    private Label soldier_atk = null!;
    private Label soldier_def = null!;
    private Label load_label = null!;
    private Label death_rate_label = null!;
    private Label soldier_talent_label = null!, strong_label = null!, weak_label = null!;
    private PushButton upgrade_btn = null!;

    protected override Node Layout() =>
        Frame(out soldier_name, onClose: () => OnClose?.Invoke(),
            corner: DiamondPill(out diamond_label, onClick: () => RechargeWinApple.OpenWindow()),
            body: Column(
                Panes(Ship().Wide(170), Column(Figures(), form.Costs()).Spaced(6)).Growing(),
                Buttons(
                    Column(
                        TextButton(out upgrade_btn, MB_TEXT.UPGRADE.Text(), UpgradeSoldier).Quiet(),
                        Muted("Raise owned ships a level").Centered().Tall(OrderForm.PriceLineHeight)),
                    form.OrderButton("Train", TrainSoldier),
                    form.InstantButton(InstantTrainSoldier))).Spaced(8));

    private Node Ship() =>
        Column(
            Layers(
                Embed(out soldier_picture),
                Row(OverArt(out have_soldier_label), Icon("info_icon", Theme.SmallIconSize)).Padded(Theme.Gap)
                    .Aligned(Align.End, Align.Start))
                .Tappable(OpenSoldierDetailWin).Named("detail_btn").Growing(),
            Inset(Row(
                Column(
                    Text(out strong_label).Toned(Tone.Good),
                    Text(out weak_label).Toned(Tone.Bad),
                    Muted(out soldier_talent_label)).Spaced(3).Growing(),
                Column(Caption("Hits").Centered(), Embed(out defender_obj)).Spaced(1)))).Spaced(6);

    private Node Figures() =>
        Inset(Table(2,
            Amount(KelCmn.GetPropertyIconName(PropertyType.ATK), out soldier_atk).Packed(Align.Start),
            Text(out load_label),
            Amount(KelCmn.GetPropertyIconName(PropertyType.DEF), out soldier_def).Packed(Align.Start),
            Text(out death_rate_label)));
}
