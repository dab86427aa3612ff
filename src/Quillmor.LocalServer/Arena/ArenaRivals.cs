namespace Quillmor.LocalServer.Arena;

/// <summary>
/// Computer-run players on the ladder. They store their home fleet as a defence through the player's own rule, and now
/// and then challenge a person whom the ladder offers them.
/// </summary>
internal static class ArenaRivals
{
    /// <summary>How many are enlisted: enough for the ranking to run over more than one page.</summary>
    public const int Enlisted = 24;

    /// <summary>The chance that a turn of an enlisted one looks for a person to challenge.</summary>
    public const double ChallengeChance = 0.05;

    /// <summary>Spread over the whole range of strength, the strongest at the top, so that a newcomer at the bottom can climb.</summary>
    public static void Enlist(World world)
    {
        var fleets = world.Rivals(_ => true)
            .Select(rival => (Rival: rival, Fleet: rival.HomeFleet))
            .Where(it => it.Fleet.Length > 0 && it.Rival.CanLead(it.Fleet))
            .Select(it => (it.Rival, it.Fleet, Force: it.Rival.ForceOf(it.Fleet)))
            .OrderByDescending(it => it.Force)
            .ToList();
        if (fleets.Count == 0)
            return;
        int step = Math.Max(1, fleets.Count / Enlisted);
        foreach (var (rival, fleet, _) in fleets.Where((_, place) => place % step == 0).Take(Enlisted))
            Arenas.Store(rival, fleet);
    }

    /// <summary>A move of <see cref="Turns"/>: challenges a person among the offers, when a try is left and no pause runs.</summary>
    public static void Challenge(Player rival)
    {
        var world = rival.World;
        if (world.Of<ArenaState>().Find(rival.Id) is not { Defence.Length: > 0 } || Arenas.RankOf(rival) == 0
            || Arenas.StateOf(rival).TriesLeft == 0 || Arenas.CooldownLeft(rival) > 0)
        {
            return;
        }

        Arenas.Info(rival);
        var people = Arenas.StateOf(rival).Offered
            .Where(id => world.Player(id) is { Character.IsComputer: false } person && person.Get<ArenaState>().Defence.Length > 0)
            .ToList();
        if (people.Count > 0)
            Arenas.Challenge(rival, new CTS_GAMECMD_START_COMBAT_ARENA_T { nObjID3 = world.Dice.Pick(people) });
    }
}
