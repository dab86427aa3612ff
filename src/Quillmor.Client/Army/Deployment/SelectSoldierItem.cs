/*
 * Shows one stack of ships as a tappable card and keeps that stack in now_unit, which the picker
 * window reads back when the card is chosen.
 */
namespace Quillmor.Client.Army;

/// <summary>One free stack in the picker.</summary>
public sealed class SelectSoldierItem : View
{
    private Sprite soldier_icon = null!;
    private Label soldier_name = null!, soldier_num = null!;
    private Node select_bg = null!;

    public ArmyUnit now_unit { get; private set; }

    public bool Selected { set => select_bg.Active = value; }

    public void InitialData(ArmyUnit sSoldierUnit, Action onClick)
    {
        now_unit = sSoldierUnit;
        (soldier_icon.SpriteName, soldier_name.Text, soldier_num.Text) = (now_unit.Icon, now_unit.Name, $"{now_unit.nNum3}");
        // The action comes from the window, because choosing one card also means clearing the
        // marks of the others.
        Node.Tappable(onClick);
    }

    protected override Node Layout() =>
        Layers(
            Card(Art(out soldier_icon).Growing(), Caption(out soldier_name).Centered(), Strong(out soldier_num).Centered())
                .Spaced(1).Padded(Theme.Gap),
            SelectionMark(out select_bg)).Tall(80);
}
