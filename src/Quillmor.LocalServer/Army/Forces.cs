namespace Quillmor.LocalServer.Army;

/// <summary>
/// A player's force figures. Ships count wherever they are, in a barracks' upgrade too, so that giving them a task does not
/// look like a loss.
/// <see cref="FleetForce"/> is the one figure that stands for a commander wherever one is shown: the city screen, the city
/// on the map, the player's card, the alliance's members and applicants; <see cref="FieldableForce"/> leaves out the ships in
/// an upgrade, for what a rival may send against the player.
/// </summary>
public static class Forces
{
    /// <summary>
    /// The force of the strongest fleet that the player could field, with skills and all research. The pick weighs every stack
    /// for every position, so each kind's bonuses are asked for once.
    /// </summary>
    public static uint FleetForce(this Player player) => StrongestOf(player, player.StackForces());

    /// <summary>
    /// The force of the strongest fleet that the player could send out now, or once its fleets are recalled: ships in a
    /// barracks' upgrade come back only when it ends, or when a cancel gives up its resources. Computer-run rivals size
    /// what they send against it.
    /// </summary>
    public static uint FieldableForce(this Player player) =>
        StrongestOf(player, player.StackForces(), upgrading: false);

    /// <summary>The force of every ship the player has, wherever it is, with skills and all research.</summary>
    public static uint TotalForce(this Player player) => TotalOf(player, ShipsOf(player), player.StackForces());

    [Handles(GAME_MSG.GAMECMD_UPLOAD_SHADOW)]
    internal static STC_GAMECMD_UPLOAD_SHADOW_T Report(Player player)
    {
        var forceOf = player.StackForces();
        return new() { nNewForce2 = StrongestOf(player, forceOf), nNewTotalForce3 = TotalOf(player, ShipsOf(player), forceOf) };
    }

    /// <summary>The pick and its sum weigh each stack by the same bonuses, which each kind asks the features for once.</summary>
    private static uint StrongestOf(Player player, Func<ArmyDeploy, uint> forceOf, bool upgrading = true) => TotalOf(player,
        ArmyRules.StrongestFleet(ShipsOf(player, upgrading), player.Command, stack => forceOf(stack.At(0))), forceOf);

    /// <param name="upgrading">Whether the ships in a barracks' upgrade count, at the level that they leave.</param>
    private static List<ArmyUnit> ShipsOf(Player player, bool upgrading = true) => player.Roster.Ships
        .Select(stack => stack.ToUnit())
        .Concat(DeployedShipsOf(player).Select(ArmyRules.ToUnit))
        .Concat(upgrading ? TrainingQueue.ShipsBeingUpgraded(player) : [])
        .Merged();

    private static IEnumerable<ArmyDeploy> DeployedShipsOf(Player player) =>
    [
        .. player.Get<Garrison>().Ships,
        .. player.Timers<Expedition>().SelectMany(expedition => expedition.Ships),
        .. player.SentReinforcements.SelectMany(reinforcement => reinforcement.Ships),
    ];

    /// <summary>The same as <c>ForceOf</c> of the stacks placed on the grid, with the special techs' force.</summary>
    private static uint TotalOf(Player player, List<ArmyUnit> stacks, Func<ArmyDeploy, uint> forceOf) =>
        uint.CreateSaturating(uint.CreateSaturating(stacks.Sum(stack => (long)forceOf(stack.At(0)))) + SpecialTechs.ForceOf(player));
}
