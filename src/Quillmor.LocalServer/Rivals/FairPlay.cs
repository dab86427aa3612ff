namespace Quillmor.LocalServer.Rivals;

/// <summary>The limits that computer-run players keep to against people.</summary>
internal static class FairPlay
{
    /// <summary>The shortest march on a person: time to read the warning and to man the walls or recall a fleet.</summary>
    public const uint WarningSeconds = 90;

    /// <summary>Bounds of an attacking fleet's force, as shares of the strongest fleet that the person could field now.</summary>
    public const double LeastShare = 0.35, GreatestShare = 0.7;

    private const uint BeginnerSeconds = 24 * 60 * 60;
    private const uint SeasonedCastle = 5;

    /// <summary>A person stays a beginner until they have had both a day and a few castle levels.</summary>
    public static bool IsBeginner(this Player player) => !player.Character.IsComputer
        && (player.World.Now < player.Character.CreatedAt + BeginnerSeconds
            || player.City.LevelOf(BuildingKind.Castle) < SeasonedCastle);

    /// <summary>A fleet that the person can answer; none if it would be at the tile too soon, or while they are away.</summary>
    public static ArmyDeploy[] FairFleet(this Player rival, Player person, Position tile)
    {
        if (!person.IsOnline || rival.SecondsTo(tile) < WarningSeconds)
            return [];
        return rival.FleetUpTo(person.MostAgainst(double.Lerp(LeastShare, GreatestShare, rival.World.Dice.NextDouble())));
    }

    /// <summary>
    /// The most force that a fleet sent against the person may have: a share of the strongest fleet that they could send
    /// now, which leaves out the ships in a barracks' upgrade.
    /// </summary>
    public static double MostAgainst(this Player person, double share = GreatestShare) => person.FieldableForce() * share;

    /// <summary>A fleet that is bound for the same tile would fall on the person's unannounced, so it turns back.</summary>
    [On]
    internal static void GiveWay(MarchLaunched launched)
    {
        var (player, world) = (launched.Player, launched.Player.World);
        bool isHelp = launched.March.Kind is COMBAT_TYPE.combat_type_assist_defender or COMBAT_TYPE.combat_type_rescue;
        if (isHelp || player.Character.IsComputer || !world.IsLively())
            return;
        foreach (var march in March.BoundFor(world, launched.March.Target))
        {
            if (world.Player(march.OwnerId) is { Character.IsComputer: true } rival)
                Marching.TurnBack(rival, march);
        }
    }
}
