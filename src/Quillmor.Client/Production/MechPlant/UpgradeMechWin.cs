namespace Quillmor.Client.Production;

/// <summary>Raises owned mechs of one level five levels, for the price of the upgrade table's row.</summary>
[Template(PrefabName.UpgradeMechWin)]
public sealed class UpgradeMechWin : Window<UpgradeMechWin>
{
    private readonly MechOrderForm form = new(MB_TEXT.UPGRADE_NUM_IS_NULL, STRANDVALE_EVENT_TYPE.TRAINTROOPS);
    private ShipPicture from_mech_icon = null!, to_mech_icon = null!;
    private Label from_mech_label = null!, to_mech_label = null!, have_mech_num = null!, next_have_mech_num = null!;
    private Label diamond_label = null!;

    /// <summary>Reads a clock at zero from the opening on, beside the time of the chosen mechs, which is empty for none.</summary>
    private Label time_label = null!;
    private MechMBInfo next_mech_info = new();

    public void InitialData(MechMBInfo row)
    {
        next_mech_info = KelCmn.GetMechInfo(row.ExcelID, row.Level + MechPrice.LevelStep);
        var step = KelCmn.GetUpgradeMechInfo(row.ExcelID, row.Level + MechPrice.LevelStep);
        var from = KelCmn.GetSoldierInfoFromMb(row.ExcelID, row.Level);
        var to = KelCmn.GetSoldierInfoFromMb(next_mech_info.ExcelID, next_mech_info.Level);
        from_mech_icon.Show(row.ExcelID, row.Level);
        to_mech_icon.Show(next_mech_info.ExcelID, next_mech_info.Level);
        (from_mech_label.Text, to_mech_label.Text) = (from.Name ?? "", to.Name ?? "");
        // The count owned follows the roster with the most that it bounds; the next level's is that of the filling.
        from.ShowOwned(have_mech_num);
        next_have_mech_num.Text = to.OwnedText();
        time_label.Text = "00:00:00";
        diamond_label.ShowFigure();
        form.Reset(MechPrice.ToUpgrade(step), to.DevelopPoint - from.DevelopPoint, limit: from.Owned);
    }

    protected override Node Layout() =>
        Frame("Upgrade mechs", onClose: DismissPanel, size: new(424, 280),
            corner: DiamondPill(out diamond_label, onClick: () => RechargeWinApple.OpenWindow()),
            body: Panes(
                Column(
                    Mech(Embed(out from_mech_icon), Strong(out from_mech_label), Muted(out have_mech_num)),
                    Row(Icon("down_icon", Theme.SmallIconSize)).Centered(),
                    Mech(Embed(out to_mech_icon), Heading(out to_mech_label), Muted(out next_have_mech_num)))
                    .Spaced(2).Wide(140),
                Column(form.Costs(), form.Picker("upgrade_num_input"),
                    Row(Amount("clock_icon", out time_label).Tall(CostForm.PriceLineHeight).Aligned(y: Align.End),
                        form.OrderButton(MB_TEXT.UPGRADE.Text(), UpgradeMech, timeName: "upgrade_time_label").Growing())
                    .Spaced(Theme.Margin)).Spaced(6)));

    private static Node Mech(Node picture, Node name, Node owned) =>
        Column(picture.Growing(), Row(name.Growing(), owned)).Spaced(2).Growing();

    /// <summary>The request names the level that the mechs reach.</summary>
    private void UpgradeMech(uint count) =>
        MechManager.instance.UpgradeMech((uint)next_mech_info.ExcelID, (uint)next_mech_info.Level, count);
}
