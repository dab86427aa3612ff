/*
 * Pictures a saved formation by one stack's icon, or by a fixed icon when it is empty, and marks
 * the chosen slot.
 */
namespace Quillmor.Client.Army;

/// <summary>One saved formation, pictured by its first stack.</summary>
public sealed class FormationSlot : View
{
    public const string EmptyIcon = "formation_icon";

    private Sprite icon = null!;
    private Node SelectBg = null!;

    public bool Selected { set => SelectBg.Active = value; }

    /// <summary>
    /// The count is tested first because First() throws on an empty dictionary.
    /// </summary>
    public void Show(Dictionary<int, ArmyUnit> fleet) =>
        icon.SpriteName = fleet.Count == 0 ? EmptyIcon : fleet.Values.First().Icon;

    protected override Node Layout() =>
        Layers(
            Card(Art(out icon).Tall(48)).Spaced(2),
            SelectionMark(out SelectBg));
}
