namespace Quillmor.Client.Army;

/// <summary>One saved formation, pictured by its first stack.</summary>
public sealed class FormationSlot : View
{
    public const string EmptyIcon = "formation_icon";

    private Sprite icon = null!;
    private Label name_label = null!, size_label = null!;
    private Node SelectBg = null!;

    public bool Selected { set => SelectBg.Active = value; }

    public void Show(int slot, Dictionary<int, ArmyUnit> fleet)
    {
        icon.SpriteName = fleet.Count == 0 ? EmptyIcon : fleet.Values.First().Icon;
        name_label.Text = $"Formation {slot}";
        size_label.Text = fleet.Count == 0 ? "Empty" : $"Ships: {fleet.Values.Sum(stack => stack.nNum3)}";
    }

    protected override Node Layout() =>
        Layers(
            Card(Art(out icon).Tall(48), Text(out name_label).Centered(), Caption(out size_label).Centered()).Spaced(2),
            SelectionMark(out SelectBg));
}
