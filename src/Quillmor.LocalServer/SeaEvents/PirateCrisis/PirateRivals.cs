namespace Quillmor.LocalServer.SeaEvents.PirateCrisis;

/// <summary>Computer-run players take pirate cities near them by the rules that people march by.</summary>
internal static class PirateRivals
{
    private const int Reach = 25;

    /// <summary>A fleet that cannot sink the city is half of the one at home: it wears the city down for the next.</summary>
    private const double WearingShare = 0.5;

    /// <summary>
    /// While it runs, sails for the weakest city nearby that nobody sails for yet: with a fleet that can sink it, else with
    /// half the fleet at home, which leaves it weaker for whoever comes next.
    /// </summary>
    public static void Raid(Player rival)
    {
        var (world, home) = (rival.World, rival.Character.Position);
        if (rival.Timers<Expedition>().Count > 0 || !rival.CanSail)
            return;
        // A few cities more than a page stay standing for people, whatever the rivals take.
        var standing = PirateCrisisEvent.Standing(world);
        if (standing.Count <= PirateCrisisEvent.FewestStanding)
            return;
        var weakest = standing
            .Where(city => city.Position.DistanceTo(home) <= Reach && March.BoundFor(world, city.Position).Count == 0)
            .MinBy(city => PirateCrisisEvent.ForceOf(world.Tables, city.Army));
        if (weakest == null)
            return;
        var ships = rival.FleetToBeat(PirateCrisisEvent.ForceOf(world.Tables, weakest.Army)) is [_, ..] winners
            ? winners
            : rival.FleetUpTo(rival.ForceOf(rival.HomeFleet) * WearingShare);
        if (ships.Length > 0)
            PirateMarches.Launch(rival, weakest.Position, ships);
    }
}
