namespace Quillmor.LocalServer.Rankings;

/// <summary>
/// The boards of the force sunk: over all time, this week and last week. Each side of every fight is credited with the force
/// of the enemy ships that it sank. The week turns at Monday midnight of the world's clock, when this week becomes last week.
/// </summary>
public static class KillBoards
{
    private const int DaysPerWeek = 7;

    /// <summary>Day 0 of the world's clock was a Thursday; this many days on, a week begins on a Monday.</summary>
    private const int MondayOffset = 3;

    /// <summary>The number of the week that the world's clock is in.</summary>
    public static long WeekOf(World world) => (world.Today + MondayOffset) / DaysPerWeek;

    /// <summary>The tallies, turned over to the present week. A world that has none yet starts with an empty last week.</summary>
    public static KillTallies TalliesOf(World world)
    {
        var tallies = world.Single<KillTallies>();
        long week = WeekOf(world);
        if (tallies.Week == 0)
            tallies.Week = week;
        if (week > tallies.Week)
        {
            foreach (var tally in tallies.Commanders.Values)
                (tally.LastWeek, tally.ThisWeek) = (week == tallies.Week + 1 ? tally.ThisWeek : 0, 0);
            tallies.Week = week;
        }
        return tallies;
    }

    /// <summary>The force of the ships that a side lost for good.</summary>
    public static ulong SunkForce(GameTables tables, IEnumerable<CombatLogArmyUnit> losses) =>
        (ulong)Math.Round(losses.Sum(unit => (double)tables.GetSoldierInfoFromMb((int)unit.nExcelID3, (int)unit.nLevel4).Force * unit.nDeadNum9));

    /// <summary>The board of one period, ordered.</summary>
    public static List<(ulong Id, ulong Figure)> Board(World world, KillPeriod period) =>
        Boards.Order(TalliesOf(world).Commanders.Select(it => (it.Key, it.Value.Of(period))));

    [On]
    internal static void Credit(Fought fought)
    {
        var world = fought.World;
        foreach (var (account, losses) in fought.Sides)
        {
            ulong force = SunkForce(world.Tables, losses);
            if (account == 0 || force == 0 || world.FindPlayer(account) == null)
                continue;
            var tallies = TalliesOf(world);
            if (!tallies.Commanders.TryGetValue(account, out var tally))
                tallies.Commanders[account] = tally = new KillTally();
            tally.AllTime += force;
            tally.ThisWeek += force;
        }
    }

    [Handles(GAME_MSG.GAMECMD_GET_RANK_KILLED_FORCE_ALL)]
    internal static Message<STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T> AllTime(Player player, CTS_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T request)
    {
        var (total, rows) = Rows(player, KillPeriod.AllTime, request.nPage3);
        return new STC_GAMECMD_GET_RANK_KILLED_FORCE_ALL_T { nTotalNum2 = total, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK)]
    internal static Message<STC_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T> ThisWeek(
        Player player, CTS_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T request)
    {
        var (total, rows) = Rows(player, KillPeriod.ThisWeek, request.nPage3);
        return new STC_GAMECMD_GET_RANK_KILLED_FORCE_THIS_WEEK_T { nTotalNum2 = total, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK)]
    internal static Message<STC_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T> LastWeek(
        Player player, CTS_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T request)
    {
        var (total, rows) = Rows(player, KillPeriod.LastWeek, request.nPage3);
        return new STC_GAMECMD_GET_RANK_KILLED_FORCE_LAST_WEEK_T { nTotalNum2 = total, nNum3 = (uint)rows.Count }.With(rows);
    }

    /// <summary>The asker's own row, with place 0 when unranked, then the page.</summary>
    private static (uint Total, List<RankKilledArmyForceUnit> Rows) Rows(Player player, KillPeriod period, uint page)
    {
        var world = player.World;
        var board = Board(world, period);
        ulong own = TalliesOf(world).Commanders.GetValueOrDefault(player.Id)?.Of(period) ?? 0;
        List<RankKilledArmyForceUnit> rows = [RowOf(player.Character, Boards.PlaceOf(board, player.Id), own),
            .. Boards.Page(board, page, it => it).Select(it => RowOf(world.Player(it.Id).Character, it.Place, it.Figure))];
        return ((uint)board.Count, rows);
    }

    private static RankKilledArmyForceUnit RowOf(Character card, uint place, ulong force) => new()
    {
        nRank1 = place,
        szName3 = card.Name.ToUtf8(),
        szGuildName5 = card.AllianceName.ToUtf8(),
        nLevel6 = card.Level,
        nKilledArmyForce7 = force,
        nCharID8 = card.Id,
    };
}

/// <summary>The periods of the boards of force sunk.</summary>
public enum KillPeriod
{
    AllTime,
    ThisWeek,
    LastWeek,
}

/// <summary>The force that each commander has sunk, by account, as of the week <see cref="Week"/>.</summary>
public sealed class KillTallies : Document
{
    public long Week { get; set; }
    public Dictionary<ulong, KillTally> Commanders { get; set; } = [];
}

/// <summary>The force that one commander has sunk.</summary>
public sealed class KillTally
{
    public ulong AllTime { get; set; }
    public ulong ThisWeek { get; set; }
    public ulong LastWeek { get; set; }

    public ulong Of(KillPeriod period) => period switch
    {
        KillPeriod.ThisWeek => ThisWeek,
        KillPeriod.LastWeek => LastWeek,
        _ => AllTime,
    };
}
