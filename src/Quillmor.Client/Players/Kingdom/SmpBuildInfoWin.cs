using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Players;

/// <summary>
/// What a building's next level needs, against what the player has. It keeps to its building, whatever row City status
/// then shows the building in: a change to the building fills it for the level after, and it closes when there is none.
/// </summary>
[Template(PrefabName.SmpBuildInfoWin)]
public sealed class SmpBuildInfoWin : Window<SmpBuildInfoWin>
{
    private Label title_label = null!;
    private CostLine castle_term = null!, iron_term = null!, oil_term = null!, silicon_term = null!;

    /// <summary>The building whose next level it shows, as its row read it.</summary>
    public BuildingStateInfo Building { get; private set; }

    public void InitialData(BuildingStateInfo sBuildingState)
    {
        Building = sBuildingState;
        uint level = sBuildingState.Level + 1;
        title_label.Text = NextLevel(sBuildingState);
        castle_term.Node.Active = sBuildingState.ExcelID != BuildingKind.Castle;
        castle_term.FollowLevel(BuildingKind.Castle, level, CastleLevel);

        var cost = BuildingStatusItem.NextLevel(sBuildingState);
        BuildSheet.ShowCost(iron_term, cost.Iron, PlayerFigure.Iron);
        BuildSheet.ShowCost(oil_term, cost.Oil, PlayerFigure.Oil);
        BuildSheet.ShowCost(silicon_term, cost.Silicon, PlayerFigure.Silicon);
        Node.FollowsStock("next level", () => title_label.Text, () => Present() is { } now ? NextLevel(now) : "", Reaim);
    }

    protected override Node Layout() =>
        Dialog(Title(out title_label), DismissPanel, Column(
            CostHeader(),
            CostRow(out castle_term, KelCmn.GetBuildingIcon(BuildingKind.Castle), "Castle"),
            CostRow(out iron_term, KelCmn.GetIronIconName(), KelCmn.GetResName(RESOURCE_TYPE.IRON)),
            CostRow(out oil_term, KelCmn.GetOilIconName(), KelCmn.GetResName(RESOURCE_TYPE.OIL)),
            CostRow(out silicon_term, KelCmn.GetSiliconIconName(), KelCmn.GetResName(RESOURCE_TYPE.SILICON))));

    protected override void OnClickOutside() => DismissPanel();

    /// <summary>The castle's level as its line writes it, the held and the needed alike: "Lv5".</summary>
    private static string CastleLevel(uint level) => FormattableString.Invariant($"Lv{level}");

    /// <summary>The building and the level that it would reach.</summary>
    private static string NextLevel(BuildingStateInfo building) =>
        KelCmn.GetLevelStr(KelCmn.GetBuildingDescFromMb((int)building.ExcelID).Name, building.Level + 1);

    /// <summary>The same building as its row reads it now, found by its kind and site; none once it is gone.</summary>
    private BuildingStateInfo? Present()
    {
        var slot = BuildingStatusItem.Slot(Building);
        return BuildingManager.instance.GetAllBuildingState().Where(building => BuildingStatusItem.Slot(building) == slot)
            .Select(BuildingStatusItem.AsRowReads).Cast<BuildingStateInfo?>().FirstOrDefault();
    }

    private void Reaim()
    {
        if (Present() is not { } now || !BuildingManager.HasNextLevel(now.Level))
            DismissPanel();
        else if (now != Building)
            InitialData(now);
    }
}
