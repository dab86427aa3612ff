namespace Quillmor.Client.City;

/// <summary>
/// Puts up a building on an empty site: first a list of what can stand there, then the costs of the chosen one.
/// </summary>
[Template(PrefabName.BuildWin)]
public sealed partial class BuildWin : Window<BuildWin>, IGuideTargets
{
    private uint AutoID, Sort;

    private static NewbieQuestManager Guide => NewbieQuestManager.instance;

    public void InitialData(BuildUnit build_unit)
    {
        (Sort, AutoID) = build_unit;
        diamond_label.ShowFigure();
        ShowDetail(false);

        building_grid.Clear();
        ReadOnlySpan<uint> kinds = Sort == BuildingKind.Mint ? [BuildingKind.Mint] : CityRules.PlotKinds;
        foreach (uint kind in kinds)
            building_grid.Append<BuildingItem>(row => row.build_win = this).InitialData(KelCmn.GetBuildingDescFromMb((int)kind));
    }

    /// <summary>The row of each building in the list, and the sheet's button that builds the one chosen.</summary>
    public Node? GuideTarget(BuildingSort sort) => sort switch
    {
        BuildingSort.BUILD_MINT_PANEL => SelectButtonOf(BuildingKind.Mint),
        BuildingSort.BUILD_STEEL_PANEL => SelectButtonOf(BuildingKind.SteelFactory),
        BuildingSort.BUILD_OIL_PANEL => SelectButtonOf(BuildingKind.OilRefinery),
        BuildingSort.BUILD_SILICON_PANEL => SelectButtonOf(BuildingKind.SiliconRefinery),
        BuildingSort.BUILD_MINT_BTN or BuildingSort.BUILD_STEEL_BTN
            or BuildingSort.BUILD_OIL_BTN or BuildingSort.BUILD_SILICON_BTN => building_info_panel.button_1.Node,
        _ => null,
    };

    /// <summary>Building at once takes only diamonds, so that button is never disabled.</summary>
    public void OpenBuildingInfoPanel(BuildingDesc building_info)
    {
        Sort = (uint)building_info.ID;
        diamond_label.ShowFigure();
        ShowDetail(true);
        building_info_panel.ShowKind(Sort);
        var first = CommonMB.Tables.NextLevel(Sort, 0);
        building_info_panel.RefreshResource(first, castleNeeded: 1);
        building_info_panel.OfferLevel(first, castleNeeded: 1);
        Guide.GuideBuildMintBtn();
        Guide.GuideBuildSteelBtn();
    }

    public override void DismissPanel()
    {
        Guide.HideUIPromptArrow();
        base.DismissPanel();
    }

    protected override void OnCreate()
    {
        Guide.HidePromptArrow(BuildingSort.MINT);
        Guide.GuideBuildMintPanel();
        Guide.GuideBuildFarmPanel();
    }

    private Node? SelectButtonOf(uint kind) =>
        building_grid.Cells.Select(row => row.Get<BuildingItem>()).FirstOrDefault(row => row?.Kind == kind)?.SelectButton;

    private void CloseBuildingInfoPanel()
    {
        ShowDetail(false);
        Guide.HideUIPromptArrow();
    }

    private void ShowDetail(bool show)
    {
        building_panel.Active = !show;
        building_info_panel.Visible = back_btn.Visible = show;
        if (show)
            detail_fade.Restart();
    }

    private void ReqBuild()
    {
        BuildingManager.instance.ReqBuild(Sort, AutoID);
        DismissPanel();
    }

    private void ReqInstantBuild()
    {
        BuildingManager.instance.ReqInstantBuild(Sort, AutoID);
        DismissPanel();
    }

    /// <summary>An empty site: the mint's kind or any of a plot's, and the site's auto id.</summary>
    public readonly record struct BuildUnit(uint sort, uint autoid);
}
