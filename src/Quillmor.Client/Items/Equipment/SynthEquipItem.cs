namespace Quillmor.Client.Items;

/// <summary>A loose piece that can be ticked for fusing. It goes by the name and stars of its type's first level.</summary>
public sealed class SynthEquipItem : View
{
    private Sprite icon = null!;
    private Label equip_name = null!, exp_label = null!;
    private Node star_obj = null!, selection = null!;
    private Checkbox select_checkbox = null!;

    public EquipUnit now_equip_unit { get; private set; }

    /// <summary>The experience that the piece gives.</summary>
    public uint synth_exp { get; private set; }

    public void InitialData(EquipUnit piece, Action<SynthEquipItem, bool> onTicked)
    {
        (now_equip_unit, synth_exp) = (piece, CommonMB.Tables.FuseValueOf(piece));
        var firstLevel = KelCmn.GetEquipInfo(piece.nExcelID2, 1);
        (icon.SpriteName, equip_name.Text) = (KelCmn.GetEquipDesc(piece.nExcelID2).IconName, firstLevel.Name);
        exp_label.Text = $"+{synth_exp}";
        KelCmn.ShowEquipStar(star_obj, (int)firstLevel.Quality);
        select_checkbox.Changed += ticked => onTicked(this, selection.Active = ticked);
    }

    protected override Node Layout() =>
        Layers(
            CardRow(
                Portrait(out icon, size: 28),
                Column(
                    Caption(out equip_name).Toned(Tone.Plain).Lines(1),
                    Row(
                        Row().Spaced(0).Growing().Keep(out star_obj),
                        Text(out exp_label).Toned(Tone.Good),
                        Check(out select_checkbox))).Spaced(2).Growing()).Spaced(Theme.Gap).Padded(Theme.Gap),
            SelectionMark(out selection)).Tappable(SelectEquip);

    /// <summary>Ticks the piece, as a tap does.</summary>
    public void Tick() => select_checkbox.Checked = true;

    private void SelectEquip() => select_checkbox.Checked = !select_checkbox.Checked;
}
