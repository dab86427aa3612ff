/*
 * Lets the player raise owned ships of one type by one level. InitialData has to run before an
 * order is placed: it stores the type and level of the stack, shows the stack above its next
 * level, and resets the form with the price and the owned count as limit. The form hands the
 * chosen count to one of the two upgrade methods, which pass it to SoldierManager with the stored
 * values.
 */
namespace Quillmor.Client.Army;

/// <summary>Raises ships of the roster by one level, for the difference between the two levels' prices.</summary>
[Template(PrefabName.UpgradeSoldierWin)]
public sealed class UpgradeSoldierWin : Window<UpgradeSoldierWin>
{
    private readonly OrderForm form = new(MB_TEXT.UPGRADE_NUM_IS_NULL, noTime: "00:00:00");
    private ShipPicture from_soldier_icon = null!, to_soldier_icon = null!;
    private Label from_soldier_label = null!, to_soldier_label = null!, have_soldier_num = null!, next_have_soldier_num = null!;
    /// <summary>
    /// Both orders read these, so they have to describe the same stack as the price in the form;
    /// InitialData sets both together.
    /// </summary>
    private uint type, level;

    public void InitialData(SoldierMBInfo sMBSoldierInfo)
    {
        var (from, to) = (sMBSoldierInfo, sMBSoldierInfo.NextLevel());
        (type, level) = ((uint)from.ExcelID, (uint)from.Level);
        from_soldier_icon.Show(from.ExcelID, from.Level);
        to_soldier_icon.Show(to.ExcelID, to.Level);
        (from_soldier_label.Text, to_soldier_label.Text) = (from.Name, to.Name);
        // The count owned follows the roster with the most that it bounds; the next level's is that of the filling.
        from.ShowOwned(have_soldier_num);
        next_have_soldier_num.Text = to.OwnedText();
        // The limit is what is owned at the present level, since those are the ships being
        // upgraded.
        form.Reset(ShipPrice.ToUpgrade(from, to), limit: from.Owned);
    }

    protected override Node Layout() =>
        Frame("Upgrade ships", onClose: DismissPanel, size: new(400, 240),
            body: Panes(
                Column(
                    Ship(Embed(out from_soldier_icon), Strong(out from_soldier_label), Muted(out have_soldier_num)),
                    Row(Icon("down_icon", Theme.SmallIconSize)).Centered(),
                    Ship(Embed(out to_soldier_icon), Heading(out to_soldier_label), Muted(out next_have_soldier_num)))
                    .Spaced(2).Wide(140),
                Column(
                    form.Costs(),
                    Buttons(
                        form.OrderButton(MB_TEXT.UPGRADE.Text(), UpgradeSoldier),
                        form.InstantButton(InstantUpgradeSoldier))).Spaced(8)));

    private static Node Ship(Node picture, Node name, Node owned) =>
        Column(picture.Growing(), Row(name.Growing(), owned)).Spaced(2).Growing();

    /// <summary>
    /// The target level is passed along with the present one: a stack at level 3 goes out as 3 and
    /// 4.
    /// </summary>
    private void UpgradeSoldier(uint count) =>
        SoldierManager.instance.UpgradeSoldier(type, BarrackWin.AutoID, level, level + 1, count);

    private void InstantUpgradeSoldier(uint count) =>
        SoldierManager.instance.InstantUpgradeSoldier(type, BarrackWin.AutoID, level, count);
}
