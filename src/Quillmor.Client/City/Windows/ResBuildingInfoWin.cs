namespace Quillmor.Client.City;

/// <summary>The window of a mint or of a farm plot's building. The latter can also be converted or pulled down.</summary>
[Template(PrefabName.ResBuildingInfoWin)]
public sealed class ResBuildingInfoWin : BuildingWindow<ResBuildingInfoWin>
{
    private PushButton change_btn = null!, destroy_btn = null!;

    protected override MB_TEXT TitleText => now_unit.ExcelID switch
    {
        BuildingKind.SteelFactory => MB_TEXT.STEEL_TITLE,
        BuildingKind.OilRefinery => MB_TEXT.OIL_TITLE,
        BuildingKind.SiliconRefinery => MB_TEXT.SILICON_TITLE,
        BuildingKind.Mint => MB_TEXT.MINTE_TITLE,
        _ => MB_TEXT.UNKNOWN_ERR,
    };

    public override void InitialData(BuildingManager.BuildingStateInfo unit)
    {
        base.InitialData(unit);
        // A building at work may still be asked to convert: the server turns that down, and the player is told why.
        change_btn.Visible = unit.ExcelID != BuildingKind.Mint;
        destroy_btn.Visible = change_btn.Visible && !unit.IsBusy;
    }

    protected override Node Layout() =>
        BuildingFrame(body: UpgradePage(), corner:
        [
            TextButton(out change_btn, "Convert", ChangeResBuilding).Quiet().Small(),
            TextButton(out destroy_btn, "Demolish", DestroyBuilding).Quiet().Small(),
        ]);

    private void ChangeResBuilding() =>
        ChangeResBuildingWin.OpenWindow().InitialData(now_unit.AutoID, now_unit.Level, now_unit.ExcelID);

    private void DestroyBuilding() => KelCmn.Confirm(MB_TEXT.SURE_DESTROY_BUILDING, SureDestroyBuilding);

    private void SureDestroyBuilding()
    {
        BuildingManager.instance.DestroyBuilding(now_unit.AutoID);
        DismissPanel();
    }
}
