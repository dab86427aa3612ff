namespace Quillmor.Client.Alliance;

/// <summary>One enemy stack: its picture and name, its attack and defence, and how many of its full strength are left.</summary>
public sealed class GuildInstanceArmyItem : View
{
    private const float CellWidth = 140, CellHeight = 46, IconWidth = 40;

    private Sprite soldier_icon = null!;
    private Label name_label = null!, attack_label = null!, num_label = null!;
    private Node stack = null!;

    public void InitialData(uint nFull, CombatArmyUnit unit)
    {
        var ship = KelCmn.GetSoldierDescFromMb((int)unit.nExcelID3, (int)unit.nLevel4);
        soldier_icon.SpriteName = KelCmn.GetIconFromSoldierID(unit.nExcelID3, unit.nLevel4);
        name_label.Text = ship.Name ?? "";
        attack_label.Text = $"{(uint)unit.fAtk5} / {(uint)unit.fDef6}";
        num_label.Text = $"{unit.nNum7}/{nFull}";
        stack.Active = true;
    }

    protected override Node Layout() =>
        Layers(
            CardRow(
                Icon(out soldier_icon).Sized(IconWidth, CellHeight - (2 * Theme.Gap)),
                Column(Caption(out name_label).Lines(1), Row(Icon("attack_icon", 9), Caption(out attack_label).Lines(1)),
                    Strong(out num_label).Lines(1)).Spaced(0).Growing())
                .Padded(Theme.Gap).Keep(out stack).Hidden()).On(Theme.Field).Sized(CellWidth, CellHeight);
}
