using System.Runtime.CompilerServices;

namespace Quillmor.Client.City;

/// <summary>A fixed building of the city. A tap opens its window, and a badge shows what it is working on.</summary>
public sealed partial class CityBuilding : MapBuilding
{
    private const float UnbuiltAlpha = 0.6f;

    private CityBuilding(uint kind) => excel_id = kind;

    private bool IsUnbuiltBarracks => GetBuildingStateInfo().IsUnbuiltBarracks;

    /// <summary>A building for the city map to place.</summary>
    public static Node Site(
        out CityBuilding building, BuildingSort sort, [CallerArgumentExpression(nameof(building))] string field = "") =>
        Holding(building = new CityBuilding((uint)sort), field);

    /// <summary>Makes this building's level the one that the rest of the client reads for its kind.</summary>
    public void RefreshBuildingLevel() => BuildingManager.SetLevel(excel_id, now_level);

    /// <summary>A first level counts as an upgrade too, so the kingdom's status offers to cancel or speed it up.</summary>
    public override void BuildBeginCountdown(BuildingTEUnit job) =>
        InitialTimeTe(BuildingManager.TimeTeUnit.Of(job) with { BuildState = BuildingState.UPGRADING });

    /// <summary>Ends an upgrade on the client alone.</summary>
    public void UpgradeFinish() => BuildFinish(excel_id);

    public void OpenBuildingInfoWin()
    {
        Action? open = excel_id switch
        {
            BuildingKind.Castle => OpenCastleInfoWin,
            BuildingKind.University => OpenUniversityWin,
            BuildingKind.Warehouse => OpenWareHouseInfoWin,
            BuildingKind.Barracks => OpenBarrackInfoWin,
            BuildingKind.Workshop => OpenWorkShopWin,
            BuildingKind.Market => OpenMarketWin,
            BuildingKind.MechPlant => OpenMechPlantWin,
            _ => null,
        };
        open?.Invoke();
    }

    public void OpenCastleInfoWin() => CastleInfoWin.OpenWindow().InitialData(GetBuildingStateInfo());

    public void OpenUniversityWin() => UniversityWin.OpenWindow().InitialData(GetBuildingStateInfo());

    public void OpenWareHouseInfoWin() => WareHouseInfoWin.OpenWindow().InitialData(GetBuildingStateInfo());

    public void OpenWorkShopWin() => WorkshopWin.OpenWindow().InitialData(GetBuildingStateInfo());

    public void OpenMarketWin() => MarketWin.OpenWindow().InitialData(GetBuildingStateInfo());

    public void OpenMechPlantWin()
    {
        if (KelCmn.Demand(BuildingManager.IsMechPlantOpen, MB_TEXT.MECH_PLANT_OPEN_SOON))
            MechPlantWin.OpenWindow().InitialData(GetBuildingStateInfo());
    }

    /// <summary>The second barracks has to be built first, and opens nothing while that runs.</summary>
    public void OpenBarrackInfoWin()
    {
        if (!IsUnbuiltBarracks)
        {
            // The two barracks share one published level, and the window is about to read it.
            RefreshBuildingLevel();
            BarrackWin.OpenWindow().InitialData(GetBuildingStateInfo());
            return;
        }

        uint castleNeeded = BuildingManager.CastleForSecondBarracks;
        if (KelCmn.Demand(BuildingManager.CastleLevel >= castleNeeded, MB_TEXT.UNLOCK_BARRACK_TERMS, castleNeeded) && !IsBusy)
            BuildBarrackWin.OpenWindow().InitialData(GetBuildingStateInfo());
    }

    public void ShowTrainSoldierIcon(uint nExcelID, uint nLevel, bool bShow) =>
        ShowWork(KelCmn.GetIconFromSoldierID(nExcelID, nLevel), bShow);

    public void ShowProduceMechIcon(uint nExcelID, uint nLevel, bool bShow) => ShowTrainSoldierIcon(nExcelID, nLevel, bShow);

    public void ShowRearchingIcon(uint nTechID, bool bShow) => ShowWork(KelCmn.GetTechDescFromMb(nTechID).IconName, bShow);

    public void ShowMakeItemIcon(uint nExcelID, bool bShow) => ShowWork(KelCmn.GetItemInfo(nExcelID).IconName, bShow);

    public void ShowMakeEquipIcon(uint nExcelID) => ShowWork(KelCmn.GetEquipDesc(nExcelID).IconName, show: true);

    public void ShowMakeGemIcon() => ShowWork(KelCmn.GetDiamondIconName(), show: true);

    protected override void OnTap() => OpenBuildingInfoWin();

    protected override void Refresh()
    {
        RefreshBuildingLevel();
        building_bg.Node.Alpha = IsUnbuiltBarracks ? UnbuiltAlpha : 1;
        if (IsUnbuiltBarracks || (excel_id == BuildingKind.MechPlant && !BuildingManager.IsMechPlantOpen))
            ShowLevel(false);
    }

    private void ShowWork(string? sprite, bool show)
    {
        produce_obj.Active = show;
        if (show)
            produce_icon.SpriteName = sprite ?? "";
    }
}
