using static Quillmor.Client.Shell.CommonData;

namespace Quillmor.Client.Players;

/// <summary>Figures that follow from the player's card, city and research, and that several views show.</summary>
public static class PlayerFigures
{
    /// <summary>The experience that fills the bar. At the top level it is what the commander has.</summary>
    public static long ExperienceGoal =>
        CommonMB.CharLevelExp_Map.TryGetValue(player_online_info.Level + 1, out var next) ? next.Exp : player_online_info.Exp;

    public static float ExperienceShare => ExperienceGoal == 0 ? 1 : (float)player_online_info.Exp / ExperienceGoal;

    /// <summary>How much of each resource the warehouse keeps from raiders.</summary>
    public static uint ProtectedAmount => WithStorageTech(KelCmn.GetWareHouseInfo(BuildingManager.WareHouseLevel).Protect);

    /// <summary>How much can be stored of what a kind of building produces.</summary>
    public static uint Capacity(uint kind) => WithStorageTech(BuildingManager.instance.CalResCapacity(kind));

    private static uint WithStorageTech(uint amount) =>
        (uint)(amount * (1 + TechnologyManager.instance.GetTechAddRate(TechId.Storage)));
}
