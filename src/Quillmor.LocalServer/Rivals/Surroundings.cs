namespace Quillmor.LocalServer.Rivals;

/// <summary>
/// Sees to it that a person finds held sites to contest and an occupied ally to rescue. An absence ends all that the turns have
/// begun, so these fleets are put in place at once. They come off their owners' rosters, and go home as any other.
/// </summary>
internal static class Surroundings
{
    /// <summary>So long, what the person has taken stays theirs and an ally whom they have freed stays free.</summary>
    public const int RenewalSeconds = 30 * 60;

    private const int HeldFields = 3, HeldMines = 1;
    private const int Reach = 25;

    public static void Tend(Player person)
    {
        var (world, scene) = (person.World, person.Get<Scene>());
        if (world.Now >= scene.NextSitesAt)
        {
            scene.NextSitesAt = world.Now + RenewalSeconds;
            world.Afterwards(() => HoldSites<MineTile>(person, HeldMines));
            world.Afterwards(() => HoldSites<ResourceTile>(person, HeldFields));
        }

        if (world.Now >= scene.NextSiegeAt && person.Character.AllianceId != 0)
        {
            scene.NextSiegeAt = world.Now + RenewalSeconds;
            world.Afterwards(() => OccupyAlly(person));
        }
    }

    /// <summary>Whether the army was put there for a person to throw out, so that nobody else should.</summary>
    public static bool AwaitsPerson(Player victim, Occupation army) =>
        victim.World.OnlinePlayers.Any(person => person.IsOnSideOf(victim) && person.Get<Scene>().OccupationId == army.Id);

    /// <summary>The nearer half of the sites is left free.</summary>
    private static void HoldSites<TSite>(Player person, int wanted) where TSite : SiteTile
    {
        var world = person.World;
        var sites = TilesAround(person.Character.Position).Select(world.Map.At).OfType<TSite>().ToList();
        var free = sites.Skip((sites.Count + 1) / 2)
            .Where(site => site.HolderId == 0 && March.BoundFor(world, site.Position) is []);
        int missing = wanted - sites.Count(site => site.HolderId != 0 && site.HolderId != person.Id);
        foreach (var (site, (rival, ships)) in free.Take(missing).Zip(IdleStrangers(person, person.Character.Position)))
            SiteMarches.Begin(rival, site, Detach(rival, ships));
    }

    private static void OccupyAlly(Player person)
    {
        var own = person.Character;
        var allies = person.World.Rivals(card => card.AllianceId == own.AllianceId);
        var victim = allies.Where(ally => !ally.IsShielded).MinBy(ally => ally.Character.Position.DistanceTo(own.Position));
        if (victim == null || allies.Exists(ally => ally.IsBesieged))
            return;
        if (IdleStrangers(person, victim.Character.Position).FirstOrDefault() is ({ } rival, { } ships))
            person.Get<Scene>().OccupationId = Occupations.Begin(rival, victim, Detach(rival, ships)).Id;
    }

    /// <summary>Those with no fleet out, nearest first, each with ships that the person can beat.</summary>
    private static IEnumerable<(Player Rival, ArmyDeploy[] Ships)> IdleStrangers(Player person, Position near)
    {
        double force = person.MostAgainst();
        return person.World.Rivals(card => card.Position.DistanceTo(near) <= Reach)
            .OrderBy(rival => rival.Character.Position.DistanceTo(near))
            .Where(rival => !rival.IsOnSideOf(person) && rival.CanSail && rival.Timers<Expedition>() is [])
            .Select(rival => (Rival: rival, Ships: rival.FleetUpTo(force)))
            .Where(offer => offer.Ships is not []);
    }

    private static ArmyDeploy[] Detach(Player rival, ArmyDeploy[] ships)
    {
        Marching.TakeShips<STC_GAMECMD_START_COMBAT_PVP_T.enum_rst>(rival, ships, Booking.TellClient);
        return ships;
    }

    /// <summary>Nearest first. The square is wide enough for two mines wherever it lies.</summary>
    private static IEnumerable<Position> TilesAround(Position centre)
    {
        const int Radius = 10;
        var offsets = Enumerable.Range(-Radius, (2 * Radius) + 1);
        return offsets.SelectMany(_ => offsets, (x, y) => new Position((uint)(centre.X + x), (uint)(centre.Y + y)))
            .OrderBy(centre.DistanceTo);
    }
}

/// <summary>What has been arranged around this person, and when it is next looked at.</summary>
internal sealed class Scene : PlayerState
{
    public long NextSitesAt { get; set; }

    public long NextSiegeAt { get; set; }

    /// <summary>The army that was last put into an ally's city.</summary>
    public ulong OccupationId { get; set; }
}
