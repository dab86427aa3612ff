namespace Quillmor.Client.City;

/// <summary>The army's warnings, stacked upwards from the scene switch. All start hidden, and the stack closes up.</summary>
public sealed class AlertIcons : HudView
{
    private const float Height = 136;

    public Node march_warn_icon, defense_warn_icon, assist_warn_icon, siege_warn_icon;

    protected override Node Layout() =>
        Column(
                Alert("SiegeAlert", "warning_icon", Tone.Bad, () => MarchManager.instance.OpenBesiegedWarnWin())
                    .Keep(out siege_warn_icon),
                Alert("DefenseAlert", "attack_icon", Tone.Bad, () => MarchManager.instance.OpenDefenseWarnWin())
                    .Keep(out defense_warn_icon),
                Alert("AssistAlert", "shield_icon", Tone.Good, () => MarchManager.instance.OpenAssistWarnWin())
                    .Keep(out assist_warn_icon),
                Alert("MarchAlert", "flag_icon", Tone.Accent, () => Hub.OpenArmyInfoWin()).Keep(out march_warn_icon))
            .Packed(Align.End).Sized(TileSize, Height);

    private static Node Alert(string name, string sprite, Tone tone, Action onClick) =>
        Tile(out _, name, sprite, onClick, tone).With(Pulse()).Hidden();
}
