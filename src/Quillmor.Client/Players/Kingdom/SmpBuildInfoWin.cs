using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.Players;

/// <summary>
/// What a building's next level needs, against what the player had when it was filled: a pop-up read at a glance, which
/// does not follow later changes of the stocks, the castle or the building.
/// </summary>
[Template(PrefabName.SmpBuildInfoWin)]
public sealed class SmpBuildInfoWin : Window<SmpBuildInfoWin>
{
    private Label title_label = null!;
    private CostLine castle_term = null!, iron_term = null!, oil_term = null!, silicon_term = null!;

    public void InitialData(BuildingStateInfo sBuildingState)
    {
        uint level = sBuildingState.Level + 1;
        title_label.Text = KelCmn.GetLevelStr(KelCmn.GetBuildingDescFromMb((int)sBuildingState.ExcelID).Name, level);
        castle_term.Node.Active = sBuildingState.ExcelID != BuildingKind.Castle;
        uint castle = BuildingManager.CastleLevel;
        castle_term.Show(CastleLevel(level), CastleLevel(castle), met: castle >= level);

        var cost = BuildingStatusItem.NextLevel(sBuildingState);
        var card = CommonData.player_online_info;
        ShowCost(iron_term, cost.Iron, card.Iron);
        ShowCost(oil_term, cost.Oil, card.Oil);
        ShowCost(silicon_term, cost.Silicon, card.Silicon);
    }

    protected override Node Layout() =>
        Dialog(Title(out title_label), DismissPanel, Column(
            CostHeader(),
            CostRow(out castle_term, KelCmn.GetBuildingIcon(BuildingKind.Castle), "Castle"),
            CostRow(out iron_term, KelCmn.GetIronIconName(), KelCmn.GetResName(RESOURCE_TYPE.IRON)),
            CostRow(out oil_term, KelCmn.GetOilIconName(), KelCmn.GetResName(RESOURCE_TYPE.OIL)),
            CostRow(out silicon_term, KelCmn.GetSiliconIconName(), KelCmn.GetResName(RESOURCE_TYPE.SILICON))));

    /// <summary>The castle's level as its line writes it, the held and the needed alike: "Lv5".</summary>
    private static string CastleLevel(uint level) => FormattableString.Invariant($"Lv{level}");

    private static void ShowCost(CostLine row, uint need, uint have) => row.ShowShort(need, have);
}
