namespace Quillmor.Client.City;

/// <summary>Shown while a fleet is away or ships wait for repair. It leads to the army window.</summary>
public sealed class MarchIcon : HudView
{
    public Node march_warn_icon = null!;

    /// <summary>The same icon for a notched phone screen. It follows the other, inside a holder that stays out of sight here.</summary>
    public Node iphoneX_march_warn_icon = null!;

    /// <summary>Shows or hides both icons.</summary>
    public bool Shown
    {
        set => march_warn_icon.Active = iphoneX_march_warn_icon.Active = value;
    }

    /// <summary>The army window, opened as every other way into it opens it, on its first tab.</summary>
    private static void OpenOnMarches() => Hub.OpenArmyInfoWin();

    protected override Node Layout() =>
        Layers(
            Tile(out _, "MarchAlert", "flag_icon", OpenOnMarches, Tone.Accent).Keep(out march_warn_icon).Hidden(),
            Layers(Tile(out _, "NotchMarchAlert", "flag_icon", OpenOnMarches, Tone.Accent)
                .Keep(out iphoneX_march_warn_icon).Hidden()).Hidden()).Sized(TileSize, TileSize);
}
