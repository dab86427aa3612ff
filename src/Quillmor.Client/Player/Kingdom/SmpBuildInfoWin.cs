/*
 * Lists the castle level and the iron, oil and silicon that a building's next level takes. Layout
 * creates the rows and hands out their cost lines, which InitialData needs in place before it
 * fills them from the building's state.
 */
namespace Quillmor.Client.Player;

/// <summary>What a building's next level needs, against what the player has.</summary>
[Template(PrefabName.SmpBuildInfoWin)]
public sealed class SmpBuildInfoWin : Window<SmpBuildInfoWin>
{
    private CostLine castle_term = null!, iron_term = null!, oil_term = null!, silicon_term = null!;

    public void InitialData(BuildingManager.BuildingStateInfo sBuildingState)
    {
        // The castle is asked for the same level that the building would reach: a building at
        // level 4 needs a castle at level 5.
        uint level = sBuildingState.Level + 1;
        // The castle cannot wait on itself, so its own window hides this row.
        castle_term.Node.Active = sBuildingState.ExcelID != BuildingKind.Castle;
        castle_term.FollowLevel(BuildingKind.Castle, level);

        var cost = BuildingStatusItem.NextLevel(sBuildingState);
        BuildSheet.ShowCost(iron_term, cost.Iron, PlayerFigure.Iron);
        BuildSheet.ShowCost(oil_term, cost.Oil, PlayerFigure.Oil);
        BuildSheet.ShowCost(silicon_term, cost.Silicon, PlayerFigure.Silicon);
    }

    protected override Node Layout() =>
        Dialog("Next level", DismissPanel, Column(
            CostHeader(),
            CostRow(out castle_term, KelCmn.GetBuildingIcon(BuildingKind.Castle), "Castle"),
            CostRow(out iron_term, KelCmn.GetIronIconName(), KelCmn.GetResName(RESOURCE_TYPE.IRON)),
            CostRow(out oil_term, KelCmn.GetOilIconName(), KelCmn.GetResName(RESOURCE_TYPE.OIL)),
            CostRow(out silicon_term, KelCmn.GetSiliconIconName(), KelCmn.GetResName(RESOURCE_TYPE.SILICON))));

    protected override void OnClickOutside() => DismissPanel();
}
