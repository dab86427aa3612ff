namespace Quillmor.LocalServer.SeaEvents.PirateCrisis;

/// <summary>Computer-run players take pirate cities near them by the rules that people march by.</summary>
internal static class PirateRivals
{
    private const int Reach = 25;

    /// <summary>While it runs, sends a fleet that can sink the weakest city nearby that nobody sails for yet.</summary>
    public static void Raid(Player rival)
    {
        var (world, home) = (rival.World, rival.Character.Position);
        if (rival.Timers<Expedition>().Count > 0 || !rival.CanSail)
            return;
        // A few cities more than a page stay standing for people, whatever the rivals take.
        var standing = PirateCrisisEvent.Standing(world);
        if (standing.Count <= PirateCrisisBoards.PageSize + 1)
            return;
        var weakest = standing
            .Where(city => city.Position.DistanceTo(home) <= Reach && March.BoundFor(world, city.Position).Count == 0)
            .MinBy(city => PirateCrisisEvent.ForceOf(world.Tables, city.Army));
        if (weakest != null && rival.FleetToBeat(PirateCrisisEvent.ForceOf(world.Tables, weakest.Army)) is [_, ..] ships)
            PirateMarches.Launch(rival, weakest.Position, ships);
    }
}
