/*
 * Builds the shop window's node tree and fills the fields that the other half of the class works
 * on. The offer grid and the detail panel share one space, and InitialData shows one and hides the
 * other. The detail panel starts hidden, and the two lights wait at the left end of their sweep.
 */
namespace Quillmor.Client.Events;

partial class LimitShopWin
{
    private const int Columns = 4;
    private const float DetailGrowth = 0.94f;
    private const float DetailSeconds = 0.15f;
    private const float LightWidth = 60;
    private const float LightHeight = 260;

    /// <summary>
    /// Layout doesn't set sold_out_icon; OnCreate takes it from shop_grid.WhenEmpty, so the grid
    /// must exist by then.
    /// </summary>
    private Node shop_obj = null!, sold_out_icon = null!, light1 = null!, light2 = null!;
    private Grid shop_grid = null!;
    private ScrollPanel shop_panel = null!;
    private Label limit_shop_desc = null!;
    private LimitItemDetailPanel item_detail_panel = null!;
    private ScaleTween detail_tween = null!;

    protected override Node Layout() =>
        Frame("Timed Shop", DismissPanel,
            corner: IconButton("help_icon", OpenHelpWin).Named("help_btn"),
            body: Layers(
                Column(
                    Paragraph(out limit_shop_desc).Lines(1),
                    ScrollList(out shop_panel, out shop_grid, empty: "Sold out", Columns))
                    .Keep(out shop_obj),
                Embed(out item_detail_panel)
                    .With(detail_tween = new ScaleTween(DetailGrowth, 1) { Duration = DetailSeconds, Ease = Ease.Out })
                    .Hidden(),
                Layers(
                    Art("shop_light1").Sized(LightWidth, LightHeight).Keep(out light1).At(-SweepReach, 0),
                    Art("shop_light2").Sized(LightWidth / 2, LightHeight).Keep(out light2).At(-SweepReach, 0))
                    .Set(sweep => sweep.Clips = true)));
}
