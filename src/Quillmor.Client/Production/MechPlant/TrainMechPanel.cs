namespace Quillmor.Client.Production;

/// <summary>The page of <see cref="MechPlantWin"/> on which one mech type and level is described and produced.</summary>
public sealed class TrainMechPanel : View
{
    public Action? OnClose;

    private readonly MechOrderForm form = new(MB_TEXT.TRAIN_NUM_IS_NULL, STRANDVALE_EVENT_TYPE.MECH_TROOPS);
    private readonly ShipSheet sheet = new();
    private Label soldier_name = null!, diamond_label = null!;
    private PushButton upgrade_btn = null!;
    private Node upgrade_obj = null!;
    private MechMBInfo now_mech_info = new();

    public void RevealPanel(MechMBInfo row)
    {
        now_mech_info = row;
        RefreshUI();
    }

    /// <summary>
    /// Fills the panel for its row and offers from none. The most then follows the stocks and the bag while it is shown, so
    /// that it never offers what they no longer pay for, and takes in the cubes bought from its own shop button.
    /// </summary>
    public void RefreshUI()
    {
        var row = now_mech_info;
        var mech = KelCmn.GetSoldierInfoFromMb(row.ExcelID, row.Level);
        diamond_label.ShowFigure();
        soldier_name.Text = mech.Name ?? "";
        sheet.Show(mech);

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
                Panes(sheet.Picture(OpenSoldierDetailWin).Wide(170), Column(sheet.Figures(), form.Costs()).Spaced(4)).Growing(),
                Buttons(
                    Column(
                        TextButton(out upgrade_btn, MB_TEXT.UPGRADE.Text(), UpgradeMech).Quiet(),
                        Muted("Raise owned mechs a level").Centered().Tall(OrderForm.PriceLineHeight)).Keep(out upgrade_obj),
                    Column(form.Picker("train_num_input"), Spacer().Tall(OrderForm.PriceLineHeight)),
                    form.OrderButton("Produce", TrainSoldier))).Spaced(8));

    private void TrainSoldier(uint count) =>
        MechManager.instance.TrainMech((uint)now_mech_info.ExcelID, (uint)now_mech_info.Level, count);

    private void UpgradeMech() => UpgradeMechWin.OpenWindow().InitialData(now_mech_info);

    private void OpenSoldierDetailWin() => ArmyDetailInfoWin.OpenWindow()
        .InitialData(new ArmyUnit { nExcelID1 = (uint)now_mech_info.ExcelID, nLevel2 = (uint)now_mech_info.Level });
}
