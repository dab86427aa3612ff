using System.Globalization;

namespace Quillmor.Client.Alliance;

/// <summary>
/// One enemy stack: its picture and name, one ship's attack and defence, and how many of its full strength are left. The
/// alliance instance, the team dungeon and the campaign show their enemies with it.
/// </summary>
public sealed class GuildInstanceArmyItem : View
{
    private const float CellWidth = 150, CellHeight = 46, IconWidth = 40, FigureIconSize = 9;

    private Sprite soldier_icon = null!;
    private Label soldier_name_label = null!, atk_label = null!, def_label = null!, soldier_num_label = null!;
    private Node stack = null!, empty_obj = null!;

    /// <param name="original_num">The stack's full count, against which the count now stands.</param>
    public void InitialData(uint original_num, CombatArmyUnit unit)
    {
        var soldier = KelCmn.GetSoldierInfoFromMb((int)unit.nExcelID3, (int)unit.nLevel4);
        atk_label.Text = Whole(unit.fAtk5);
        def_label.Text = Whole(unit.fDef6);
        soldier_name_label.Text = soldier.Name ?? "";
        soldier_num_label.Text = $"{unit.nNum7}/{original_num}";
        soldier_icon.SpriteName = KelCmn.GetIconFromSoldierID((uint)soldier.ExcelID, (uint)soldier.Level);
        (stack.Active, empty_obj.Active) = (true, false);
    }

    /// <summary>The nearest whole number, halves to even, in plain decimal however large.</summary>
    private static string Whole(float figure) =>
        ((double)MathF.Round(figure, MidpointRounding.ToEven)).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>The place holds no stack.</summary>
    public void ShowEmpty() => (stack.Active, empty_obj.Active) = (false, true);

    protected override Node Layout() =>
        Layers(
            CardRow(
                Icon(out soldier_icon).Sized(IconWidth, CellHeight - (2 * Theme.Gap)),
                Column(Caption(out soldier_name_label).Lines(1),
                    Row(Icon("attack_icon", FigureIconSize), Caption(out atk_label).Lines(1),
                        Icon("defense_icon", FigureIconSize), Caption(out def_label).Lines(1)).Spaced(2),
                    Strong(out soldier_num_label).Lines(1)).Spaced(0).Growing())
                .Padded(Theme.Gap).Keep(out stack).Hidden(),
            Muted("Empty").Centered().Keep(out empty_obj).Hidden())
        .On(Theme.Field).Tall(CellHeight).Set(cell => cell.MinSize = new System.Numerics.Vector2(CellWidth, CellHeight));
}
