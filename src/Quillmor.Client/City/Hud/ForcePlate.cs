namespace Quillmor.Client.City;

/// <summary>The fleet's force, under the commander's card.</summary>
public sealed class ForcePlate : HudView
{
    private const float Width = 140;

    private Label force_label = null!;

    internal void Link(BuildingManager manager) => manager.max_force_label = force_label;

    protected override Node Layout()
    {
        // The trophy says where a tap leads: the rankings, which are ordered by force first.
        var chip = Chip(Icon("attack_icon", ChipIconSize), Caption("Force"),
            Figure(out force_label, "max_force_label").Shows(PlayerFigure.Force, KelCmn.GetNumStr), Icon("rank_icon", ChipIconSize));
        return Row(chip.Tappable(() => Hub.ShowForceIntro())).Wide(Width);
    }
}
