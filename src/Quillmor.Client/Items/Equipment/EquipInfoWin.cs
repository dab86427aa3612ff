/*
 * Shows one loose equipment piece from its table rows, and leads to the military base through its
 * button. InitialData sets every figure from the piece it is given and keeps no reference to it.
 */
namespace Quillmor.Client.Items;

/// <summary>One loose piece: its level, what it is worth when fused, and the way to the military base.</summary>
[Template(PrefabName.EquipWin)]
public sealed class EquipInfoWin : Window<EquipInfoWin>
{
    private Sprite equip_icon = null!;
    private Label name_label = null!, exp_label = null!;
    private PropertyFigures property_obj = null!;
    private ProgressBar exp_slider = null!;
    private PushButton synth_btn = null!;

    public void InitialData(EquipUnit piece)
    {
        var tables = CommonMB.Tables;
        // The next level's row sets the bar: with 30 experience of 120 needed it stands at 0.25.
        // If there is no next row, or it needs 0, the bar is full and the fuse value stays blank,
        // which also avoids a division by zero.
        var (row, next) = (tables.RowOf(piece), tables.NextRowOf(piece));
        name_label.Text = FormattableString.Invariant($"{row.Name}(Lv{piece.nLevel3})");
        equip_icon.SpriteName = tables.GetEquipDesc(piece.nExcelID2).IconName;
        property_obj.Show(row);
        (exp_label.Text, exp_slider.Value) = next is { Exp: > 0 and var needed }
            ? ($"{tables.FuseValueOf(piece)}", (float)piece.nExp4 / needed)
            : ("", 1);
    }

    protected override Node Layout() =>
        Dialog(Title(out name_label), DismissPanel,
            Column(
                Row(
                    Portrait(out equip_icon, size: 64),
                    Embed(out property_obj).Growing()).Spaced(8),
                Card(
                    StatRow("Experience when fused", out exp_label),
                    Row(Muted("To the next level"), Progress(out exp_slider).Growing()).Spaced(8))).Spaced(8),
            TextButton(out synth_btn, "Wear or fuse", SynthEquip));

    private void SynthEquip()
    {
        // The base opens without being told which piece was shown here.
        MilitaryBaseWin.OpenWindow();
        DismissPanel();
    }
}
