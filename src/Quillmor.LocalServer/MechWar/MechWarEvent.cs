namespace Quillmor.LocalServer.MechWar;

/// <summary>
/// The mech war: while it runs, boss cities stand on the map, and every force that a fleet destroys there earns medals. The
/// medals rank the players for the period, and the alliances and members at each boss. Milestones pay at once, ranks at the
/// end, by award mail.
/// </summary>
public static class MechWarEvent
{
    public const uint ExcelId = (uint)SERVER_EVENT_TYPE.DRAGON_TAMER;

    /// <summary>The most rows of a boss page and of a boss's alliance board.</summary>
    public const uint MostBossRows = 20, MostAllianceRows = 10;

    /// <summary>How many bosses a period places at least, so that the list has more than one page.</summary>
    public const int LeastBosses = 12;

    /// <summary>How far from a person's city their nearest boss stands at most.</summary>
    public const int NearReach = 4;

    private const int SpreadReach = 14;

    /// <summary>The run under way, or null when the event does not run.</summary>
    public static long? RunningRun(World world) =>
        EventCalendar.MomentOf(world, ExcelId) is { IsRunning: true } moment ? moment.Run : null;

    /// <summary>The boss cities of the run, standing or fallen, in a stable order.</summary>
    public static List<BossTile> Bosses(World world, long run) =>
        [.. world.Of<Tile>().Where(tile => tile is BossTile boss && boss.Run == run).Cast<BossTile>().OrderBy(boss => boss.Id)];

    /// <summary>The standing boss on that tile of the running period, or null.</summary>
    public static BossTile? StandingAt(World world, Position tile) =>
        RunningRun(world) is { } run && world.Map.StoredAt(tile) is BossTile { IsStanding: true } boss && boss.Run == run
            ? boss
            : null;

    /// <summary>The medals that so much destroyed force earns. A ratio of 0 or less makes none.</summary>
    public static uint MedalsFor(float ratio, uint destroyed) => ratio > 0 ? (uint)MathF.Floor(destroyed / ratio) : 0;

    /// <summary>Books medals for the player's board, the alliance's and the member's at that boss, and pays milestones.</summary>
    public static void Credit(Player player, BossTile boss, uint medals)
    {
        if (medals == 0)
            return;
        boss.PlayerMedals[player.Id] = Add(boss.PlayerMedals.GetValueOrDefault(player.Id), medals);
        if (player.Character.AllianceId is var alliance and not 0)
            boss.AllianceMedals[alliance] = Add(boss.AllianceMedals.GetValueOrDefault(alliance), medals);

        var score = Standings.Add(player, ExcelId, boss.Run, medals);
        var milestones = player.Tables.GetAchieveRewardList(SettingsOf(player.World).AchieveRewardID);
        for (; score.Reached < milestones.Count && score.Points >= milestones[score.Reached].Points; score.Reached++)
        {
            var milestone = milestones[score.Reached];
            Standings.Pay(player, "Mech war: medals reached",
                $"You have earned {milestone.Points} mech medals in this war. Here is your reward.",
                Standings.GoodsOf(milestone.RewardStr));
        }
    }

    /// <summary>This world's row of the event in "activity".</summary>
    public static ServerEventInfo SettingsOf(World world) => EventStatuses.SettingsOf(world, ExcelId);

    /// <summary>
    /// Puts the period's bosses on the map, unless it has them: one near each person's city, then more around those cities
    /// and the centre until there are <see cref="LeastBosses"/>.
    /// </summary>
    public static void PlaceBosses(World world, long run)
    {
        // A world that was closed across the end of a run still holds that run's mechs.
        foreach (var stale in world.Of<Tile>().Where(tile => tile is BossTile boss && boss.Run != run))
            world.Map.Remove(stale);
        if (Bosses(world, run).Count > 0)
            return;
        var levels = BossArmies.Levels(world.Tables);
        if (levels.Count == 0)
            return;

        var homes = world.Of<Character>().Where(card => !card.IsComputer).Select(card => card.Position).ToList();
        foreach (var home in homes)
            Place(world, run, home, NearReach, levels[0]);
        var centres = homes.Count > 0 ? homes : [Map.Centre];
        for (int placed = Bosses(world, run).Count; placed < LeastBosses; placed++)
            Place(world, run, centres[placed % centres.Count], SpreadReach, levels[placed % levels.Count]);
    }

    /// <summary>Gives a person who has none a boss near their city, as a new city needs.</summary>
    public static void PlaceNear(Player person)
    {
        var world = person.World;
        if (person.Character.IsComputer || RunningRun(world) is not { } run || BossArmies.Levels(world.Tables) is not [var low, ..])
            return;
        var home = person.Character.Position;
        if (Bosses(world, run).TrueForAll(boss => boss.Position.DistanceTo(home) > NearReach * 2))
            Place(world, run, home, NearReach, low);
    }

    private static void Place(World world, long run, Position near, int reach, uint level)
    {
        if (FreeTileNear(world.Map, near, reach, salt: Bosses(world, run).Count) is not { } tile)
            return;
        var army = BossArmies.Of(world.Tables, level);
        world.Map.Place(tile, new BossTile
        {
            Name = $"Mech Lv.{level} ({tile.X},{tile.Y})",
            Level = level,
            Run = run,
            FullArmy = army,
            FullForce = BossArmies.ForceOf(world.Tables, army),
            Army = army,
        });
    }

    /// <summary>
    /// A free tile off the rim within the reach, or further out when those are taken. The tiles are tried in an order of their
    /// own, so that placing mechs leaves the world's dice, and with them every other feature's draws, as they were.
    /// </summary>
    internal static Position? FreeTileNear(Map map, Position near, int reach, int salt)
    {
        const int TriesPerReach = 16;
        for (; reach < Map.Size; reach += 1 + (reach / 4))
        {
            int side = (2 * reach) + 1;
            for (int k = 0; k < TriesPerReach; k++)
            {
                int step = (salt * TriesPerReach) + k;
                long x = near.X + ((step * 37L) + 11) % side - reach, y = near.Y + ((step * 53L) + 29) % side - reach;
                var tile = new Position((uint)Math.Clamp(x, 1, Map.Size - 2), (uint)Math.Clamp(y, 1, Map.Size - 2));
                if (map.IsFree(tile))
                    return tile;
            }
        }
        return null;
    }

    private static uint Add(uint held, uint more) => (uint)Math.Min((ulong)held + more, uint.MaxValue);

    [On]
    internal static void Keep(WorldStarted started)
    {
        if (RunningRun(started.World) is { } run)
            PlaceBosses(started.World, run);
    }

    [On]
    internal static void Began(EventBegan began)
    {
        if (began.ExcelID == ExcelId)
            PlaceBosses(began.World, began.Run);
    }

    [On]
    internal static void Settled(CharacterCreated created) => PlaceNear(created.Player);

    [On]
    internal static void Ended(EventEnded ended)
    {
        if (ended.ExcelID != ExcelId)
            return;
        var world = ended.World;
        foreach (var boss in world.Of<Tile>().Where(tile => tile is BossTile).ToList())
            world.Map.Remove(boss);
        RankAwards.Pay(world, Standings.Close(world, ExcelId, ended.Run), SettingsOf(world).PersonalRewardID, "Mech war");
    }
}

/// <summary>Brings a fallen boss back at full strength, if its period still runs.</summary>
internal sealed class BossReturn : TimedEvent
{
    public ulong TileId { get; init; }

    public override void End(World world)
    {
        if (world.Of<Tile>().Find(TileId) is BossTile { IsStanding: false } boss && MechWarEvent.RunningRun(world) == boss.Run)
            boss.Army = boss.FullArmy;
    }
}
