/*
 * Pairs a stack of damaged ships with a picker for the number to mend. The repair tab fills the
 * row, then reads Chosen for both the prices and the requests.
 */
namespace Quillmor.Client.Army;

/// <summary>One type and level of damaged ships, and how many of them to mend: at first all.</summary>
public sealed class TreatSoldierItem : View
{
    private Sprite soldier_icon = null!;
    private Label soldier_name = null!, hurt_num = null!;
    private CountPicker treat_picker = null!;
    private ArmyUnit now_unit;

    /// <summary>
    /// A copy that takes its count from the picker at each read; now_unit itself keeps a count of
    /// 0.
    /// </summary>
    public ArmyUnit Chosen => now_unit with { nNum3 = treat_picker.Count };

    public void InitialTreatData(HurtArmyUnit wounded, Action onChange)
    {
        now_unit = new() { nExcelID1 = wounded.nExcelID1, nLevel2 = wounded.nLevel2 };
        soldier_icon.SpriteName = now_unit.Icon;
        soldier_name.Text = KelCmn.GetSoldierDescFromMb((int)wounded.nExcelID1, (int)wounded.nLevel2).Name ?? "";
        hurt_num.Text = $"{wounded.nNum3}";
        treat_picker.Offer(wounded.nNum3);
        // Set after Offer, so filling a new row cannot call back; the tab refreshes its prices
        // once all rows stand.
        treat_picker.Changed = onChange;
    }

    protected override Node Layout() =>
        CardRow(
            Portrait(out soldier_icon).Wide(48),
            Column(Strong(out soldier_name), Row(Muted("Damaged"), Text(out hurt_num).Toned(Tone.Bad))).Spaced(2).Growing(),
            Embed(out treat_picker).Wide(220)).Padded(new Insets(6, Theme.Gap));
}
