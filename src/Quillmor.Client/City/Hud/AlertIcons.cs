namespace Quillmor.Client.City;

/// <summary>The warnings about other players' fleets, in a row that closes up to the right. All start hidden.</summary>
public sealed class AlertIcons : HudView
{
    private const float Pitch = 40;

    public Node defense_warn_icon = null!, assist_warn_icon = null!, siege_warn_icon = null!;

    /// <summary>Shows or hides one of the icons. A pulse goes on until it is reset.</summary>
    public static void Show(Node icon, bool shown, bool pulse)
    {
        icon.Active = shown;
        if (shown && pulse && icon.Get<ScaleTween>() is { IsPlaying: false } tween)
            tween.Play();
    }

    protected override Node Layout() =>
        Row(
                Alert("SiegeAlert", "warning_icon", Tone.Bad, it => it.OpenBesiegedWarnWin()).Keep(out siege_warn_icon),
                Alert("DefenseAlert", "attack_icon", Tone.Bad, it => it.OpenDefenseWarnWin()).Keep(out defense_warn_icon),
                Alert("AssistAlert", "shield_icon", Tone.Good, it => it.OpenAssistWarnWin()).Keep(out assist_warn_icon))
            .Spaced(Pitch - TileSize).Packed(Align.End).Sized(TileSize + (2 * Pitch), TileSize);

    private static Node Alert(string name, string sprite, Tone tone, Action<MarchManager> open) =>
        Tile(out _, name, sprite, () => open(MarchManager.instance), tone).With(Pulse()).Hidden();
}
