namespace Quillmor.Client.City;

/// <summary>Shown while a fleet is away or ships wait for repair. It leads to the army window.</summary>
public sealed class MarchIcon : HudView
{
    public Node march_warn_icon;

    protected override Node Layout() =>
        Layers(Tile(out _, "MarchAlert", "flag_icon", () => Hub.OpenArmyInfoWin(), Tone.Accent)
            .Keep(out march_warn_icon).Hidden()).Sized(TileSize, TileSize);
}
