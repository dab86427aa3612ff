/*
 * Stacks the building list and the detail sheet in one frame, where ShowDetail switches between
 * them and shows the Back button only with the sheet.
 */
namespace Quillmor.Client.City;

partial class BuildWin
{
    private const float FadeSeconds = 0.15f;

    private Label diamond_label = null!;
    private PushButton back_btn = null!;
    private Node building_panel = null!;
    private Grid building_grid = null!;
    private BuildSheet building_info_panel = null!;
    /// <summary>
    /// Restarted by ShowDetail each time the sheet appears, not when the list returns.
    /// </summary>
    private Tween detail_fade = null!;

    protected override Node Layout() =>
        Frame("New building", onClose: DismissPanel,
            corner: Row(
                TextButton(out back_btn, "Back", CloseBuildingInfoPanel).Quiet().Small(),
                DiamondPill(out diamond_label, onClick: () => RechargeWinApple.OpenWindow())),
            body: Layers(ScrollList(out building_grid).Keep(out building_panel), Detail()));

    private Node Detail()
    {
        // Comes first because it assigns building_info_panel, whose buttons get their captions and
        // actions here once; choosing a building later changes only whether they are enabled.
        var detail = Embed(out building_info_panel);
        (building_info_panel.button_1.Caption, building_info_panel.button_1.Bound) = ("Build", ReqBuild);
        (building_info_panel.button_2.Caption, building_info_panel.button_2.Bound) =
            (MB_TEXT.INSTANT_UPGRADE.Text(), ReqInstantBuild);
        detail_fade = detail.Add(new AlphaTween(0, 1) { Duration = FadeSeconds });
        return detail;
    }
}
