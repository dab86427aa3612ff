namespace Quillmor.Client.City;

/// <summary>A piece of the HUD, with the builders that give all pieces one look.</summary>
public abstract class HudView : View
{
    /// <summary>The height of the row along the bottom edge.</summary>
    protected const float BarHeight = 38;
    protected const float ChipHeight = 16;
    protected const float ChipIconSize = 10;
    protected const float TileSize = 28;

    /// <summary>A tile with a word under its icon.</summary>
    protected const float LabelledTileWidth = TileSize, LabelledTileHeight = 34;

    private const float NavigationIconSize = 18;
    private const float LabelledIconSize = 16;
    private const float PulseScale = 1.15f;
    private const float PulseSeconds = 0.5f;

    /// <summary>The buttons' hub. It does not exist yet while a layout is built, so call it from a lambda.</summary>
    protected static BuildingManager Hub => BuildingManager.instance;

    /// <summary>
    /// A dark ground that keeps clicks and drags from the map beneath, and hides it: a level badge that passed beneath a
    /// see-through one would read as a count of the button above it.
    /// </summary>
    protected static Node Plate(Node content) => content.On(Theme.SolidPlate).Clickable();

    /// <summary>A line icon over a caption.</summary>
    protected static Node NavigationButton(out Sprite icon, string sprite, Node caption, Action onClick) =>
        Column(Icon(out icon, sprite, NavigationIconSize, field: ""), caption.Lines(1)).Spaced(2).Centered().Tappable(onClick);

    /// <summary>A small plate that holds one line. Its ground is solid, as the map's names pass beneath it.</summary>
    protected static Node Chip(params ReadOnlySpan<Node> content) =>
        Row(content).Spaced(3).Padded(new Insets(6, 0)).Tall(ChipHeight).On(Theme.SolidPlate);

    /// <summary>A square button with one picture, on a solid ground as a chip is.</summary>
    protected static Node Tile(out Sprite icon, string name, string sprite, Action onClick, Tone tone = Tone.Plain)
    {
        var tile = Row(Icon(out icon, sprite, NavigationIconSize, field: "")).Centered().On(Theme.SolidPlate).Tappable(onClick);
        icon.Tint = Theme.Color(tone);
        return tile.Named(name).Sized(TileSize, TileSize);
    }

    /// <summary>
    /// A square button with one picture over the word that says what it opens. Its ground is solid, as the city's own labels
    /// pass beneath it when the map is dragged and would show through between its letters.
    /// </summary>
    protected static Node Labelled(out Sprite icon, string name, string sprite, string caption, Action onClick)
    {
        var tile = Column(Icon(out icon, sprite, LabelledIconSize, field: ""), Caption(caption).Lines(1).Centered())
            .Spaced(1).Centered().On(Theme.SolidPlate).Tappable(onClick);
        return tile.Named(name).Sized(LabelledTileWidth, LabelledTileHeight);
    }

    /// <summary>A tween that asks for attention while it plays.</summary>
    protected static ScaleTween Pulse() => new(1, PulseScale) { Duration = PulseSeconds, Repeat = Repeat.PingPong };

    /// <summary>A caption-sized label in the ordinary colour.</summary>
    protected static Node Figure(out Label label, string name) => Styled(out label, Theme.SmallButtonText).Lines(1).Named(name);
}
