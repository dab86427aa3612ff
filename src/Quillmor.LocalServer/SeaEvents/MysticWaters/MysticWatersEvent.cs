using Donation = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CALL_BOSS_DONATE_T.enum_rst;

namespace Quillmor.LocalServer.SeaEvents.MysticWaters;

/// <summary>
/// Mystic Waters: in each period the members of an alliance pool iron, oil, silicon and gold until their sea boss rises near
/// their chief, then march on it. Donations and fights earn medals, which rank the players and the alliances; the ranks pay
/// by award mail when the period ends.
/// </summary>
public static class MysticWatersEvent
{
    public const uint ExcelId = (uint)SERVER_EVENT_TYPE.DRAGON_SUMMON;

    /// <summary>How far from the chief's city the boss rises at least.</summary>
    private const int RiseReach = 2;

    /// <summary>The run under way, or null when the event does not run.</summary>
    public static long? RunningRun(World world) =>
        EventCalendar.MomentOf(world, ExcelId) is { IsRunning: true } moment ? moment.Run : null;

    /// <summary>The standing boss of the running period on that tile, or null.</summary>
    public static SummonedBoss? StandingAt(World world, Position tile) =>
        RunningRun(world) is { } run && world.Map.StoredAt(tile) is SummonedBoss { IsStanding: true } boss && boss.Run == run
            ? boss
            : null;

    /// <summary>The alliance's boss while it stands in the running period.</summary>
    public static SummonedBoss? BossOf(World world, ulong allianceId) =>
        RoundOf(world, allianceId) is { BossTileId: not 0 } round
            && world.Of<Tile>().Find(round.BossTileId) is SummonedBoss { IsStanding: true } boss && boss.Run == round.Run
            ? boss
            : null;

    /// <summary>The medals that a donation earns: one for each whole rate; none at a rate of 0.</summary>
    public static uint MedalsFor(uint rate, uint amount) => rate > 0 ? amount / rate : 0;

    /// <summary>
    /// Gives the resource towards the alliance's round, cut to what the round still needs, and books the medals. Returns the
    /// amount charged and whether it completed the round, which raises the boss at once.
    /// </summary>
    public static (uint Given, bool Summoned) Donate(Player player, RESOURCE_TYPE type, uint amount, uint mostGiven = uint.MaxValue)
    {
        var world = player.World;
        Require(RunningRun(world) is not null, Donation.ACTIVITY_NOT_OPEN);
        Require(type is >= RESOURCE_TYPE.IRON and <= RESOURCE_TYPE.GOLD && amount > 0, Donation.RES_TYPE_ERR);
        ulong alliance = player.Character.AllianceId;
        Require(alliance != 0, Donation.NOT_IN_GUILD);
        var round = Round(world, alliance);
        Require(round.BossTileId == 0, Donation.BOSS_NOT_DEAD);

        uint given = Math.Min(Math.Min(amount, mostGiven), round.Needed - Math.Min(round.Donated, round.Needed));
        Require(given > 0, Donation.DONATION_FULL);
        player.Charge(Goods.Of((GoodKind)type, given), Donation.SUB_RES_FAIL);
        round.Donated += given;
        round.Donors[player.Id] = round.Donors.GetValueOrDefault(player.Id) + given;
        if (player.Character.IsComputer)
            round.ByComputers += given;
        Credit(player, round.Run, MedalsFor(world.Tables.DragonMedalResRate, given));

        bool summoned = round.Donated >= round.Needed && Summon(world, round);
        return (given, summoned);
    }

    /// <summary>Books medals for the player's board and their alliance's.</summary>
    public static void Credit(Player player, long run, uint medals)
    {
        if (medals == 0)
            return;
        Standings.Add(player, ExcelId, run, medals);
        AllianceStandings.Add(player, ExcelId, run, medals);
    }

    /// <summary>The alliance's round of the running period as it would stand, without storing anything.</summary>
    public static (uint Needed, uint Donated) RoundState(World world, ulong allianceId) =>
        RoundOf(world, allianceId) is { } round ? (round.Needed, round.Donated)
        : (SummonPlan.Of(world.Tables, 1)?.Needed ?? 0, 0);

    /// <summary>The round's donors, most first, then the earlier.</summary>
    public static List<(ulong Id, uint Amount)> DonorsOf(World world, ulong allianceId) =>
        RoundOf(world, allianceId) is { } round
            ? [.. round.Donors.Where(it => it.Value > 0).OrderByDescending(it => it.Value).ThenBy(it => it.Key).Select(it => (it.Key, it.Value))]
            : [];

    /// <summary>What the computer-run members of a person's alliance may still give to the round, so that the person has half.</summary>
    public static uint ComputerShareLeft(World world, ulong allianceId)
    {
        if (PeopleOf(world, allianceId).Count == 0)
            return uint.MaxValue;
        var (needed, _) = RoundState(world, allianceId);
        uint byComputers = RoundOf(world, allianceId)?.ByComputers ?? 0;
        return needed / 2 > byComputers ? (needed / 2) - byComputers : 0;
    }

    /// <summary>Whether every person of the boss's alliance has fought it, so that a computer-run member may sink it.</summary>
    public static bool MaySink(World world, SummonedBoss boss) => PeopleOf(world, boss.AllianceId).TrueForAll(boss.Attackers.Contains);

    /// <summary>The boss has sunk: it leaves the map and the alliance's next round begins.</summary>
    internal static void Sunk(World world, SummonedBoss boss)
    {
        world.Map.Remove(boss);
        if (RoundOf(world, boss.AllianceId) is { } round && round.BossTileId == boss.Id)
            Begin(world.Tables, round, round.Run, round.Round + 1);
    }

    /// <summary>This world's row of the event in "activity".</summary>
    public static ServerEventInfo SettingsOf(World world) => EventStatuses.SettingsOf(world, ExcelId);

    /// <summary>The members of the alliance whom no computer runs.</summary>
    private static List<ulong> PeopleOf(World world, ulong allianceId) =>
        [.. world.Of<Character>().Find(Character.ByAlliance, allianceId).Where(card => !card.IsComputer).Select(card => card.Id)];

    private static SummonRound? RoundOf(World world, ulong allianceId) =>
        RunningRun(world) is { } run && world.Of<SummonRound>().Find(allianceId) is { } round && round.Run == run ? round : null;

    /// <summary>The alliance's round of the running period; a new period starts at round 1.</summary>
    private static SummonRound Round(World world, ulong allianceId)
    {
        long run = RunningRun(world)!.Value;
        var round = world.Of<SummonRound>().Find(allianceId) ?? world.Of<SummonRound>().Add(allianceId, new SummonRound { Run = -1 });
        if (round.Run != run)
            Begin(world.Tables, round, run, 1);
        return round;
    }

    private static void Begin(GameTables tables, SummonRound round, long run, int number)
    {
        (round.Run, round.Round, round.Donated, round.ByComputers, round.BossTileId) = (run, number, 0, 0, 0);
        round.Donors = [];
        round.Needed = Math.Max(1, SummonPlan.Of(tables, number)?.Needed ?? 1);
    }

    /// <summary>Raises the round's boss on a free tile near the chief; false when the map has no room.</summary>
    private static bool Summon(World world, SummonRound round)
    {
        var guild = world.Of<Guild>().Find(round.Id);
        var near = guild != null ? world.Player(guild.Chief.Id).Character.Position : Map.Centre;
        if (SummonPlan.Of(world.Tables, round.Round) is not { } plan || FreeTileNear(world.Map, near) is not { } tile)
            return false;
        var boss = world.Map.Place(tile, new SummonedBoss
        {
            Name = Fit(plan.Name),
            Level = plan.Level,
            AllianceId = round.Id,
            Run = round.Run,
            Army = plan.Army,
            FullForce = BossArmies.ForceOf(world.Tables, plan.Army),
            MedalPool = plan.Medals,
            MedalsLeft = plan.Medals,
        });
        round.BossTileId = boss.Id;
        return true;
    }

    /// <summary>The nearest free tile in rings around the cell, tried in a fixed order so that the world's dice stay as they were.</summary>
    private static Position? FreeTileNear(Map map, Position near)
    {
        for (int reach = RiseReach; reach < Map.Size; reach++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                foreach (int dy in new[] { -reach, reach })
                {
                    foreach (var (x, y) in new[] { (near.X + dx, near.Y + dy), (near.X + dy, near.Y + dx) })
                    {
                        var tile = new Position((uint)Math.Clamp(x, 1, Map.Size - 2), (uint)Math.Clamp(y, 1, Map.Size - 2));
                        if (map.IsFree(tile))
                            return tile;
                    }
                }
            }
        }
        return null;
    }

    /// <summary>A name that fits the 33 bytes of the wire, cut at a whole character.</summary>
    private static string Fit(string name)
    {
        const int MostBytes = CallBossCityDetail.Len1;
        while (System.Text.Encoding.UTF8.GetByteCount(name) > MostBytes)
            name = name[..^1];
        return name;
    }

    [On]
    internal static void Ended(EventEnded ended)
    {
        if (ended.ExcelID != ExcelId)
            return;
        var world = ended.World;
        foreach (var boss in world.Of<Tile>().Where(tile => tile is SummonedBoss).ToList())
            world.Map.Remove(boss);
        PeriodSettlement.Settle(world, ExcelId, ended.Run, "Mystic Waters", "The Mystic Waters event");
    }
}
