/*
 * Shows one loose piece as a row of icon, name and figures; Layout creates the controls that
 * InitialData fills, so the layout has to be built first.
 */
namespace Quillmor.Client.Items;

/// <summary>A loose piece in the bag's list.</summary>
public sealed class EquipItem : View
{
    private Sprite item_icon = null!;
    private Label title_label = null!;
    private PropertyFigures property_obj = null!;
    private PushButton info_btn = null!;
    private EquipUnit now_unit;

    public void InitialData(EquipUnit piece)
    {
        // Kept because the info button is pressed later, and its handler opens the window for the
        // piece last filled in.
        now_unit = piece;
        var row = CommonMB.Tables.RowOf(piece);
        (title_label.Text, item_icon.SpriteName) = (row.Name, KelCmn.GetEquipDesc(piece.nExcelID2).IconName);
        property_obj.Show(row);
    }

    protected override Node Layout() =>
        CardRow(
            Portrait(out item_icon),
            Column(Strong(out title_label).Lines(1), Embed(out property_obj)).Growing(),
            IconButton(out info_btn, "info_icon", OpenEquipInfoWin));

    private void OpenEquipInfoWin() => EquipInfoWin.OpenWindow().InitialData(now_unit);
}
