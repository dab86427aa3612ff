using System.Numerics;

namespace Quillmor.Client.City;

partial class MapBuilding
{
    /// <summary>Both maps are shown at half size, so captions are drawn at twice theirs.</summary>
    protected const float CaptionScale = 2;

    /// <summary>Keeps a caption in front of the neighbouring buildings.</summary>
    protected const float CaptionDepth = -0.1f;

    // The frame that all pictures of buildings share: a diamond of ground in its lower part, with the walls above.
    private const float FrameWidth = 90, FrameHeight = 80;
    private const float GroundY = -16, GroundHalfHeight = 22, WallHeight = 26;
    private const float CaptionY = -38;
    private const float LevelChipSize = 11, BarWidth = 48;

    protected Sprite building_bg = null!;
    protected Node level_bg = null!;
    protected HitArea hit_area = null!;
    private Label level_label = null!;
    private CountdownView time_slider = null!;

    /// <summary>The picture with a caption at its foot, and above that the bar of a running job.</summary>
    /// <param name="width">In map units.</param>
    protected Node Site(float width, Node caption)
    {
        float scale = width / FrameWidth;
        hit_area = Node.Add(new HitArea { Bound = OnTap, Shape = point => IsOnBuilding(point / scale) });
        hit_area.Clicking += PlayClickSound;

        // The caption hangs over the building in front, which must not get its clicks.
        caption.Clickable(hit_area.Click);
        var captions = Column(CountdownBar(out time_slider).Wide(BarWidth).Hidden(), caption).Spaced(2).Centered();
        captions.Scale = new Vector2(CaptionScale);
        captions.Pivot = new Vector2(0, -0.5f);
        return Layers(Art(out building_bg), captions.At(0, CaptionY * scale, CaptionDepth)).Sized(width, FrameHeight * scale);
    }

    /// <summary>The middle of the ground of a site of that width, from the site's centre, in the site's own units.</summary>
    protected static Vector2 GroundMiddle(float width) => new(0, GroundY * width / FrameWidth);

    /// <summary>The building's name on a plate, after its level once it has one.</summary>
    protected Node NamePlate(uint kind) => NamePlate(out _, KindName(kind));

    /// <inheritdoc cref="NamePlate(uint)"/>
    protected Node NamePlate(out Label name, string text) =>
        Row(LevelChip(), OverArt(out name, text)).Spaced(3).Padded(new Insets(2, 1.5f, 5, 1.5f)).On(Theme.NamePlate);

    protected static string KindName(uint kind) => KelCmn.GetBuildingDescFromMb((int)kind).Name ?? "";

    protected Node LevelChip()
    {
        var chip = Layers(Styled(out level_label, Theme.LevelText).Lines(1).Centered()).Padded(new Insets(2, 0));
        chip.MinSize = new Vector2(LevelChipSize);
        return chip.On(Theme.LevelChip).Keep(out level_bg).Hidden();
    }

    /// <summary>The boxes of neighbours overlap, so only the ground and what stands on it take a click.</summary>
    private bool IsOnBuilding(Vector2 point)
    {
        float reach = GroundHalfHeight - (MathF.Abs(point.X) / 2);
        float height = build_state == BuildingState.TILE ? 0 : WallHeight;
        return point.Y >= GroundY - reach && point.Y <= GroundY + reach + height;
    }
}
