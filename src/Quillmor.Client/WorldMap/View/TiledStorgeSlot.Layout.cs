/*
 * Builds the nodes of one map square when it is attached: the terrain on the square's own node,
 * which also takes the clicks, and above it a set of hidden overlays. The nodes are made once and
 * kept in fields, so drawing another tile only changes pictures, texts and visibility.
 */
using System.Numerics;

namespace Quillmor.Client.WorldMap;

partial class TiledStorgeSlot
{
    // Terrain lies at depth 0, so that what overhangs a tile is never covered by its neighbour's.
    internal const float MarkerDepth = -0.2f, CaptionDepth = -0.3f;
    private const float StandingDepth = -0.1f;

    private const float Side = TiledStorge.spacing, BadgeSide = 14;

    /// <summary>The name plate is laid out large and shown at this scale.</summary>
    private const float PlateScale = 0.6f;

    /// <summary>
    /// Measured before scaling: at 0.6 the smallest plate covers 36 by 12 of the square's 60 by 60.
    /// </summary>
    private static readonly Vector2 LeastPlate = new(60, 20);

    private Sprite tile_bg = null!;
    private Sprite city_img = null!;
    private Sprite cityProtect = null!;
    private Sprite dragon = null!;
    private Sprite level_sprite = null!;
    private Sprite occupy_sprite = null!;
    private FrameAnimation fire_anim = null!;
    private Node name_bg = null!;
    private Label cityname_label = null!, level_label = null!;

    protected override void OnAttach()
    {
        Node.Sized(Side, Side).Clickable(OnClick).With(tile_bg = new Sprite { Fit = SpriteFit.Stretch });
        Node[] parts =
        [
            Standing(Art(out city_img)),
            Standing(Art(out dragon, "world_boss")),
            Standing(Embed(out fire_anim)),
            Standing(Art(out cityProtect, "city_shield")),
            Icon(out occupy_sprite, "occupy_self", BadgeSide).At(-19, -16, CaptionDepth),
            Icon(out level_sprite, "cityCamp/0", BadgeSide).At(19, -16, CaptionDepth),
            NamePlate().At(0, -23, CaptionDepth),
        ];
        level_sprite.Node.Add(Styled(out level_label, Theme.LevelText).Lines(1).At(0, 0));
        // Each overlay starts hidden, and a redraw shows just those that the tile's card calls
        // for.
        foreach (var part in parts)
            Node.Add(part.Hidden());
    }

    private static Node Standing(Node picture) => picture.Sized(Side, Side).At(0, 0, StandingDepth);

    private Node NamePlate()
    {
        name_bg = Row(Title(out cityname_label).Lines(1)).Centered().Padded(new Insets(8, 0)).On(Theme.NamePlate);
        (name_bg.MinSize, name_bg.Scale) = (LeastPlate, new Vector2(PlateScale));
        return name_bg;
    }
}
