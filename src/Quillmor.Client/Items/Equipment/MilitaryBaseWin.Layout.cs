/*
 * Builds the window's tree: the slots in a table, and beside them the bonuses and the slot panel
 * layered in one place, where ShowPanelOf activates one and hides the other. Building it also
 * fills slots and bonusLabels, which InitialData walks to refresh the window. Layout must
 * therefore have run before the window is filled.
 */
using System.Numerics;

namespace Quillmor.Client.Items;

partial class MilitaryBaseWin
{
    private readonly List<HeroEquipItem> slots = [];
    private readonly Dictionary<PropertyType, Label> bonusLabels = [];
    private readonly MoveTween slideIn = new(new Vector2(Theme.Margin, 0), Vector2.Zero) { Duration = 0.15f, Ease = Ease.Out };
    private Node property_panel = null!;
    private OperateEquipPanel operate_equip_panel = null!;

    // The guide's arrows point at the first slot, (-173, 83), and at the panel's action button, (3, -123).
    protected override Node Layout()
    {
        var frame = Frame("Military Base", onClose: DismissPanel,
            corner: IconButton("help_icon", OpenHelpWin),
            body: Panes(
                Table(2, [.. Enum.GetValues<EquipType>().Select(Slot)]).Wide(144),
                Layers(Bonuses().Keep(out property_panel), Embed(out operate_equip_panel).With(slideIn))));
        // The panel's Back button raises this; the handler clears open_synth_equip_panel before it
        // refills, or the bonuses would not come back.
        operate_equip_panel.Closing += CloseEquipPanel;
        return frame;
    }

    private Node Slot(EquipType type)
    {
        var slot = new HeroEquipItem(type);
        // The list keeps the order of the enum's values, and GuideTarget relies on that when it
        // takes slots[0].
        slots.Add(slot);
        return new Node($"{type}").With(slot).Tall(76).Tappable(() => OpenMyEquipInfo(slot));
    }

    private Node Bonuses() =>
        Column(
            Showcase(out _, "title_carrier").Growing(),
            Row(Heading("Bonuses to every ship").Growing()).Padded(new Insets(0, 4, 0, 0)),
            Table(2, [.. Enum.GetValues<PropertyType>().Select(Bonus)]));

    private Node Bonus(PropertyType property)
    {
        var row = Card(StatRow(KelCmn.GetPropertyName(property), out var bonus_label, KelCmn.GetPropertyIconName(property)));
        bonusLabels[property] = bonus_label;
        return row;
    }
}
