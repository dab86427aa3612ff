namespace Quillmor.LocalServer.Arena;

/// <summary>
/// Computer-run players on the ladder. They store their home fleet as a defence through the player's own rule, and now
/// and then challenge a person whom the ladder offers them.
/// </summary>
internal static class ArenaRivals
{
    /// <summary>How many are enlisted: enough for the ranking to run over more than one page.</summary>
    public const int Enlisted = 24;

    /// <summary>The chance, at each pulse of a person with a stored defence, that a neighbour on the ladder challenges them.</summary>
    public const double ChallengeChance = 1.0 / 300;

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

    /// <summary>
    /// Keeps the world's liveliness. Nothing is drawn from the dice until the ladder is manned and the person is on it, so a
    /// world without the arena plays as before.
    /// </summary>
    [On]
    internal static void Consider(PlayerPulse pulse)
    {
        var (person, world) = (pulse.Player, pulse.Player.World);
        if (!world.IsLively() || !world.Single<ArenaLadder>().Manned || world.Of<ArenaState>().Find(person.Id) is not { Defence.Length: > 0 })
            return;
        var order = world.Single<ArenaLadder>().Order;
        int place = order.IndexOf(person.Id);
        if (place < 0 || !world.Dice.Chance(ChallengeChance))
            return;
        var near = order.Skip(Math.Max(0, place - Arenas.OfferCount)).Take((2 * Arenas.OfferCount) + 1)
            .Where(id => id != person.Id && world.Player(id).Character.IsComputer).ToList();
        if (near.Count > 0)
        {
            var rival = world.Player(world.Dice.Pick(near));
            world.Afterwards(() => Challenge(rival));
        }
    }

    /// <summary>Challenges a person among the offers, when a try is left and no pause runs.</summary>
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
