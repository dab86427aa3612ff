namespace Quillmor.Client.Alliance;

partial class GuildInstanceScene
{
    /// <summary>The map's picture, which spans the whole travel of a 3:2 screen around its centre.</summary>
    private const float MapWidth = 1136, MapHeight = 320, MapCentre = 328;

    /// <summary>The map's picture and the size at which it is shown.</summary>
    internal static (string Sprite, System.Numerics.Vector2 Size) Map => ("gi_stage_map", new(MapWidth, MapHeight));

    /// <summary>The bar at the top, with its title in the middle, laid out for a 3:2 screen 480 units wide; wider screens move
    /// the close button out.</summary>
    private const float BarY = 140, BarHeight = 30, CloseX = 218;

    /// <summary>How far the bar's ground reaches up past its own height, so that no water shows above it.</summary>
    private const float Overhang = 12;

    private Node scene_obj = null!, bg_obj = null!, top_bar = null!, stage_root = null!, close_obj = null!;

    protected override Node Layout() =>
        Layers(
            new Node(nameof(scene_obj),
                    Backdrop(Map.Sprite).Sized(MapWidth, MapHeight).Keep(out bg_obj).At(MapCentre, 0),
                    new Node(nameof(stage_root)).Keep(out stage_root).At(0, 0))
                .With(new ChartStrip()).Keep(out scene_obj).At(0, 0),
            new Node(nameof(top_bar),
                    new Node().On(Theme.Plate).Sized(MapWidth, BarHeight + Overhang).At(0, 4 + (Overhang / 2)),
                    Title("Alliance Challenge").At(0, 0),
                    IconButton(KitSprites.Close, DismissPanel).Named("close_btn").Keep(out close_obj).At(CloseX, 0))
                .Keep(out top_bar).At(0, BarY))
            .Sized(MapWidth, MapHeight);
}
