namespace Quillmor.LocalServer.SeaEvents.PirateCrisis;

/// <summary>
/// The Pirate Crisis: while it runs, pirate cities stand on the map, and the fleet that sinks a city's last defenders takes
/// its grail points and its goods. The points rank the players and their alliances for the period; the ranks pay by award
/// mail at its end, when the cities leave the map.
/// </summary>
public static class PirateCrisisEvent
{
    public const uint ExcelId = (uint)SERVER_EVENT_TYPE.HOLYGRAILWAR;

    /// <summary>How many cities stand at least while it runs, so that the list has more than one page.</summary>
    public const int LeastCities = 14;

    /// <summary>Fewer than this never stand while it runs, however fast the cities fall: more than a page of the list.</summary>
    public const int FewestStanding = (int)PirateCrisisBoards.PageSize + 1;

    /// <summary>How far from a person's city their nearest pirate city stands at most.</summary>
    public const int NearReach = 4;

    private const int SpreadReach = 16;
    private const string EventName = "Pirate Crisis";

    /// <summary>Who leads each city's defence; the name goes before the city's kind, and both fit the name's field.</summary>
    internal static readonly IReadOnlyList<string> Captains =
        ["Redbeard", "Saltjaw", "Blackfin", "Grimtide", "Stormcrow", "Ironhook", "Brinewolf", "Gullbane", "Mortlake", "Skerry"];

    /// <summary>The run under way, or null when the event does not run.</summary>
    public static long? RunningRun(World world) =>
        EventCalendar.MomentOf(world, ExcelId) is { IsRunning: true } moment ? moment.Run : null;

    /// <summary>The cities that stand in the running period, in the order of their tiles.</summary>
    public static List<PirateCityTile> Standing(World world) => RunningRun(world) is { } run
        ? [.. Cities(world, city => city.Run == run && city.IsStanding).OrderBy(city => city.Id)]
        : [];

    /// <summary>The pirate cities on the map that pass the test; only those are fetched.</summary>
    public static List<PirateCityTile> Cities(World world, Func<PirateCityTile, bool> test) =>
        [.. world.Of<Tile>().Where(tile => tile is PirateCityTile city && test(city)).Cast<PirateCityTile>()];

    /// <summary>The standing city on that tile in the running period, or null.</summary>
    public static PirateCityTile? StandingAt(World world, Position tile) =>
        RunningRun(world) is { } run && world.Map.StoredAt(tile) is PirateCityTile { IsStanding: true } city && city.Run == run
            ? city
            : null;

    /// <summary>This world's row of the event in "activity".</summary>
    public static ServerEventInfo SettingsOf(World world) => EventStatuses.SettingsOf(world, ExcelId);

    /// <summary>The defenders' force: their table force, with no bonus.</summary>
    public static uint ForceOf(GameTables tables, IEnumerable<ArmyDeploy> army) => BossArmies.ForceOf(tables, army);

    /// <summary>Books the grail points of a taken city for the player's board and their alliance's.</summary>
    public static void Credit(Player player, long run, uint points)
    {
        Standings.Add(player, ExcelId, run, points);
        AllianceStandings.Add(player, ExcelId, run, points);
    }

    /// <summary>
    /// Raises the period's cities, unless they stand: one near each person's city, then more around those cities until there
    /// are <see cref="LeastCities"/>, of every level in turn.
    /// </summary>
    public static void RaiseCities(World world, long run)
    {
        foreach (var stale in Cities(world, city => city.Run != run))
            world.Map.Remove(stale);
        var levels = PirateDefenders.Levels(world.Tables);
        if (levels.Count == 0)
            return;
        var homes = world.Of<Character>().Where(card => !card.IsComputer).Select(card => card.Position).ToList();
        foreach (var home in homes.Where(home => !Standing(world).Exists(city => city.Position.DistanceTo(home) <= NearReach * 2)))
            Raise(world, run, home, NearReach, levels[0]);
        var centres = homes.Count > 0 ? homes : [Map.Centre];
        for (int placed = Standing(world).Count; placed < LeastCities; placed++)
            Raise(world, run, centres[placed % centres.Count], SpreadReach, levels[placed % levels.Count]);
    }

    /// <summary>Raises a city of that level somewhere near the place.</summary>
    public static PirateCityTile? Raise(World world, long run, Position near, int reach, uint level)
    {
        var tables = world.Tables;
        int count = world.Of<Tile>().IdsWhere(tile => tile is PirateCityTile).Count;
        if (MechWarEvent.FreeTileNear(world.Map, near, reach, salt: count + (int)(run * 7)) is not { } tile)
            return null;
        var army = PirateDefenders.Of(tables, level);
        return world.Map.Place(tile, new PirateCityTile
        {
            Name = NameFor(world, tile, tables.GetHolyCityInfo(level).CityName),
            Level = level,
            Run = run,
            FullForce = ForceOf(tables, army),
            Army = army,
        });
    }

    /// <summary>
    /// A captain's city of that kind, the captain picked by the tile; one whose name a standing city bears already gives way
    /// to the next, so that the cities of the list differ by more than their cells while the captains last.
    /// </summary>
    private static string NameFor(World world, Position tile, string kind)
    {
        var taken = Cities(world, _ => true).Select(city => city.Name).ToHashSet();
        int first = (int)((tile.X + tile.Y) % Captains.Count);
        var names = Enumerable.Range(0, Captains.Count).Select(k => $"{Captains[(first + k) % Captains.Count]}'s {kind}").ToList();
        return names.Find(name => !taken.Contains(name)) ?? names[0];
    }

    /// <summary>
    /// A city whose last defenders have sunk leaves the map; another of its level rises a while later, or at once when the
    /// cities that still stand would otherwise be too few for more than a page.
    /// </summary>
    internal static void Fall(World world, PirateCityTile city)
    {
        var rise = new PirateCityRise { Level = city.Level, Run = city.Run, Near = city.Position };
        // Raised while the fallen city still holds its tile, the one that rises at once stands elsewhere.
        if (Standing(world).Count(other => other != city) < FewestStanding)
            rise.End(world);
        else
            world.Start(rise, PirateDefenders.RespawnSeconds(world.Tables, city.Level));
        world.Map.Remove(city);
    }

    [On]
    internal static void Keep(WorldStarted started)
    {
        if (RunningRun(started.World) is { } run)
            RaiseCities(started.World, run);
        else
            Clear(started.World);
    }

    [On]
    internal static void Began(EventBegan began)
    {
        if (began.ExcelID == ExcelId)
            RaiseCities(began.World, began.Run);
    }

    [On]
    internal static void Settled(CharacterCreated created)
    {
        var (person, world) = (created.Player, created.Player.World);
        if (person.Character.IsComputer || RunningRun(world) is not { } run || PirateDefenders.Levels(world.Tables) is not [var low, ..])
            return;
        var home = person.Character.Position;
        if (!Standing(world).Exists(city => city.Position.DistanceTo(home) <= NearReach * 2))
            Raise(world, run, home, NearReach, low);
    }

    [On]
    internal static void Ended(EventEnded ended)
    {
        if (ended.ExcelID != ExcelId)
            return;
        var world = ended.World;
        Clear(world);
        PeriodSettlement.Settle(world, ExcelId, ended.Run, EventName, "The Pirate Crisis");
    }

    private static void Clear(World world)
    {
        foreach (var city in Cities(world, _ => true))
            world.Map.Remove(city);
    }
}

/// <summary>Raises a city of a fallen one's level somewhere near where it stood, if its period still runs.</summary>
internal sealed class PirateCityRise : TimedEvent
{
    private const int Reach = 12;

    public uint Level { get; init; }
    public long Run { get; init; }
    public Position Near { get; init; }

    public override void End(World world)
    {
        if (PirateCrisisEvent.RunningRun(world) == Run)
            PirateCrisisEvent.Raise(world, Run, Near, Reach, Level);
    }
}
