/*
 * Lays out the status window as two layers in one place: the three tabs, and the item panel that
 * starts hidden. OpenPropPanel and ShowChosenTab switch the two by their Active flags, so just one
 * shows at a time. The grids start empty, and the window's other methods add the rows.
 */
namespace Quillmor.Client.Players;

// The guide's arrows follow the iron row's button, wherever the list puts it, and the first item's, at (121, 46).
partial class KingdomStatusWin
{
    /// <summary>
    /// The row sizes are internal because BuildingStatusItem lays itself out with them too.
    /// </summary>
    internal const float RowHeight = 39;
    internal const float RowIconSize = 30;
    internal const float RowButtonSize = 22;

    private const float PropsHeaderHeight = 43;
    private const float FadeSeconds = 0.15f;

    /// <summary>
    /// Fades the item panel in from clear to opaque; OpenPropPanel plays it and ShowChosenTab
    /// resets it.
    /// </summary>
    private readonly AlphaTween props_fade = new(0, 1) { Duration = FadeSeconds };

    private Checkbox res_tab = null!, build_tab = null!, status_tab = null!;
    private Node tab_obj = null!, props_obj = null!;
    private Grid res_grid = null!, build_grid = null!, status_grid = null!, props_grid = null!;
    private ScrollPanel props_panel = null!;
    private Sprite props_icon = null!;
    /// <summary>
    /// The title is a field since it changes with the layer: the boost's name over the items,
    /// WindowTitle over the tabs.
    /// </summary>
    private Label window_title = null!, protect_label = null!, cap_label = null!;

    protected override Node Layout() =>
        Frame(out window_title, DismissPanel, size: FrameSize.Narrow, tabs: Layers(
            Tabs(ChangePanel,
                Tab(out res_tab, "Resources", ResourcePage()),
                Tab(out build_tab, "Buildings", ScrollList(out build_grid, empty: "")),
                Tab(out status_tab, "Statuses", ScrollList(out status_grid, empty: ""))).Keep(out tab_obj),
            ItemPanel().With(props_fade).Keep(out props_obj).Hidden()));

    /// <summary>
    /// The warehouse line sits below the list, outside its scrolling, so it stays in view.
    /// </summary>
    private Node ResourcePage() =>
        Column(
            ScrollList(out res_grid, empty: ""),
            Row(Icon(KelCmn.GetBuildingIcon(BuildingKind.Warehouse), Theme.PictureSize), Muted(out protect_label).Growing())
                .On(Theme.Inset).Padded(Theme.Gap));

    /// <summary>
    /// The back button returns to the checked tab through ChangePanel, which clears
    /// open_props_panel first; otherwise InitialData would open this panel again.
    /// </summary>
    private Node ItemPanel() =>
        Column(
            Row(
                IconButton("back_icon", ClosePropPanel).Faced(Theme.QuietButton),
                Icon(out props_icon, size: RowIconSize),
                Muted(out cap_label).Growing()).Spaced(8).Tall(PropsHeaderHeight),
            ScrollList(out props_panel, out props_grid, empty: ""));
}
