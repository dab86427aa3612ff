namespace Quillmor.LocalServer.Army;

/// <summary>
/// A player's force figures. Ships count wherever they are, so that giving them a task does not look like a loss.
/// <see cref="FleetForce"/> is the one figure that stands for a commander wherever one is shown: the city screen, the city
/// on the map, the player's card, the alliance's members and applicants.
/// </summary>
public static class Forces
{
    /// <summary>
    /// The force of the strongest fleet that the player could field, with skills and all research. The pick weighs every stack
    /// for every position, so each kind's bonuses are asked for once.
    /// </summary>
    public static uint FleetForce(this Player player)
    {
        var forceOf = player.StackForces();
        return TotalOf(player, ArmyRules.StrongestFleet(ShipsOf(player), player.Command, stack => forceOf(stack.At(0))));
    }

    /// <summary>The force of every ship the player has, wherever it is, with skills and all research.</summary>
    public static uint TotalForce(this Player player) => TotalOf(player, ShipsOf(player));

    [Handles(GAME_MSG.GAMECMD_UPLOAD_SHADOW)]
    internal static STC_GAMECMD_UPLOAD_SHADOW_T Report(Player player) =>
        new() { nNewForce2 = player.FleetForce(), nNewTotalForce3 = player.TotalForce() };

    private static List<ArmyUnit> ShipsOf(Player player) => player.Roster.Ships.Select(stack => stack.ToUnit())
        .Concat(DeployedShipsOf(player).Select(ArmyRules.ToUnit))
        .Merged();

    private static IEnumerable<ArmyDeploy> DeployedShipsOf(Player player) =>
    [
        .. player.Get<Garrison>().Ships,
        .. player.Timers<Expedition>().SelectMany(expedition => expedition.Ships),
        .. player.SentReinforcements.SelectMany(reinforcement => reinforcement.Ships),
    ];

    private static uint TotalOf(Player player, List<ArmyUnit> stacks) =>
        uint.CreateSaturating(ForceOf(player, stacks) + SpecialTechs.ForceOf(player));

    private static uint ForceOf(Player player, List<ArmyUnit> stacks) => player.ForceOf([.. stacks.Select(ArmyRules.At)]);
}
