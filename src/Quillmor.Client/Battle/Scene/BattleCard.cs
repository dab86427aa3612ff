/*
 * Shows one commander beside the battlefield. Layout creates the controls and Show fills them, so
 * Show needs a finished layout.
 */
namespace Quillmor.Client.Battle;

/// <summary>A commander's face, name and level over the replay.</summary>
public sealed class BattleCard(BattleSide side) : View
{
    private Sprite char_icon = null!;
    private Label char_name_label = null!, char_level_label = null!;

    public void Show(uint head, string name, uint level)
    {
        char_icon.SpriteName = KelCmn.GetCharSmpIconName(head);
        char_name_label.Text = name;
        char_level_label.Text = $"{level}";
    }

    protected override Node Layout()
    {
        var face = Portrait(out char_icon, size: 32);
        var facts = Row(Strong(out char_name_label).Clipped(1).Growing(), LevelCaption(out char_level_label))
            .Spaced(Theme.Gap).Growing();
        // The order is mirrored by side: the attacker's face stands left of the name and level,
        // the defender's stands right of them.
        return (side.Attack ? Row(face, facts) : Row(facts, face))
            .Spaced(6).Padded(new Insets(5, 4)).On(Theme.Plate).Sized(150, 40);
    }

}
