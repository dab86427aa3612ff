namespace Quillmor.Client.Production;

/// <summary>The page of <see cref="MechPlantWin"/> on which one mech type and level is described and produced.</summary>
public sealed class TrainMechPanel : View
{
    private const int CityBattle = 1;

    public Action? OnClose;

    private readonly MechOrderForm form = new(MB_TEXT.TRAIN_NUM_IS_NULL, STRANDVALE_EVENT_TYPE.MECH_TROOPS);
    private ShipPicture soldier_icon = null!;
    private StrikeDiagram defender_obj = null!;
    private Label soldier_name = null!, diamond_label = null!, have_soldier_label = null!;
    private Label soldier_atk = null!, soldier_def = null!, load_label = null!, death_rate_label = null!;
    private Label soldier_talent_label = null!, strong_label = null!, weak_label = null!;
    private PushButton upgrade_btn = null!;
    private Node upgrade_obj = null!;
    private MechMBInfo now_mech_info = new();

    public void RevealPanel(MechMBInfo row)
    {
        now_mech_info = row;
        RefreshUI();
    }

    /// <summary>Reads the stocks and the roster afresh; until then the maximum stays what it was.</summary>
    public void RefreshUI()
    {
        var row = now_mech_info;
        var mech = KelCmn.GetSoldierInfoFromMb(row.ExcelID, row.Level);
        diamond_label.Text = $"{CommonData.player_online_info.Diamond}";
        Describe(mech);
        defender_obj.Show(mech.ExcelID);

        long cap = KelCmn.GetServerControl(GAME_FEATURE.MECHPLANT).Value;
        var next = KelCmn.GetMechInfo(row.ExcelID, row.Level + MechPrice.LevelStep);
        upgrade_obj.Active = row.Level < cap;
        upgrade_btn.Enabled = next.ExcelID != 0 && BuildingManager.MechPlantLevel >= next.MechPlantLevel;
        form.Reset(MechPrice.ToProduce(row), mech.DevelopPoint);
    }

    protected override Node Layout() =>
        Frame(out soldier_name, onClose: () => OnClose?.Invoke(),
            corner: DiamondPill(out diamond_label, onClick: () => RechargeWinApple.OpenWindow()),
            body: Column(
                Panes(Mech().Wide(170), Column(Figures(), form.Costs()).Spaced(4)).Growing(),
                Buttons(
                    Column(
                        TextButton(out upgrade_btn, MB_TEXT.UPGRADE.Text(), UpgradeMech).Quiet(),
                        Muted("Raise owned mechs five levels").Centered().Tall(OrderForm.PriceLineHeight)).Keep(out upgrade_obj),
                    Column(form.Picker(), Spacer().Tall(OrderForm.PriceLineHeight)),
                    form.OrderButton("Produce", TrainSoldier))).Spaced(8));

    private static string? TitleOf(int type) => KelCmn.GetSoldierDescFromMb(type, nLevel: 1).Title;

    private Node Mech() =>
        Column(
            Layers(
                Embed(out soldier_icon),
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

    private void Describe(SoldierMBInfo mech)
    {
        soldier_icon.Show(mech.ExcelID, mech.Level);
        (soldier_name.Text, have_soldier_label.Text) = (mech.Name ?? "", mech.OwnedText());
        soldier_atk.Text = $"{MB_TEXT.ATK_TITLE.Text()}: {mech.ATK}";
        soldier_def.Text = $"{MB_TEXT.DEF_TITLE.Text()}: {mech.DEF}";
        load_label.Text = MB_TEXT.TRANSPORT.Text(mech.Traffic);
        var losses = KelCmn.GetSoldierDeathRateFromMb(mech.ExcelID, mech.Level, CityBattle);
        death_rate_label.Text = MB_TEXT.DEATH_RATE.Text(Formulas.Percent(losses.DeathRate));
        soldier_talent_label.Text = KelCmn.GetSoldierTalentStr(mech);

        var (stronger, weaker) = KelCmn.GetCounterSoldier(mech.ExcelID);
        (strong_label.Text, weak_label.Text) = (MB_TEXT.STRONG_VS.Text(TitleOf(weaker)), MB_TEXT.WEAK_VS.Text(TitleOf(stronger)));
    }

    private void TrainSoldier(uint count) =>
        MechManager.instance.TrainMech((uint)now_mech_info.ExcelID, (uint)now_mech_info.Level, count);

    private void UpgradeMech() => UpgradeMechWin.OpenWindow().InitialData(now_mech_info);

    private void OpenSoldierDetailWin() => ArmyDetailInfoWin.OpenWindow()
        .InitialData(new ArmyUnit { nExcelID1 = (uint)now_mech_info.ExcelID, nLevel2 = (uint)now_mech_info.Level });
}
