/*
 * Answers the client's requests about the pirate cities and their rankings. City requests read
 * Standing and StandingAt, which know cities of the running period alone; the two current boards
 * rank the run under way, and the two last boards ask for the final standings instead. The player
 * boards build their rows in PersonalRows and the alliance boards in AllianceRows, and both put
 * the asker's own row in front through OwnFirst. Lists go out as a header with counts, followed by
 * the rows it counts. The class keeps no state, so an answer is worked out afresh from the world.
 */
using static Quillmor.LocalServer.Events.EventPages;
using static Quillmor.LocalServer.SeaEvents.PirateCrisis.PirateCrisisEvent;
using AllianceStanding = Quillmor.LocalServer.Events.AllianceStanding;

namespace Quillmor.LocalServer.SeaEvents.PirateCrisis;

/// <summary>What the Pirate Crisis windows ask for: the status, the cities that stand, one city, and the four boards.</summary>
internal static class PirateCrisisBoards
{
    /// <summary>The most rows of a page of cities or of a board, the own row aside.</summary>
    public const uint PageSize = MostRows;

    /// <summary>While it runs: the points and the seconds left; outside a period 0 s and the score of the period that ended.</summary>
    [Handles(GAME_MSG.GAMECMD_CUP_WAR_GET_STATUS)]
    internal static STC_GAMECMD_CUP_WAR_GET_STATUS_T Status(Player player)
    {
        var (points, left) = StatusOf(player, ExcelId);
        return new() { nScore2 = points, nEndLeftTime3 = left };
    }

    /// <summary>The standing cities, nearest to the asker first, then in the order of their tiles.</summary>
    [Handles(GAME_MSG.GAMECMD_CUP_WAR_GET_CITY_LIST)]
    internal static Message<STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T> List(Player player, CTS_GAMECMD_CUP_WAR_GET_CITY_LIST_T request)
    {
        var world = player.World;
        var home = player.Character.Position;
        // The tile id settles equal distances, so pages asked for one after another are cut from
        // the same order while the cities and the asker's home stay as they are. Outside a period
        // the list is empty.
        var standing = Standing(world).OrderBy(city => city.Position.DistanceTo(home)).ThenBy(city => city.Id).ToList();
        // The page is cut before RowOf runs, so forces are worked out for the cities sent and not
        // for the whole list.
        var page = PageOf(standing, request.nPage3, request.nPageSize4).Select(city => RowOf(world.Tables, city)).ToList();
        // The first count covers all standing cities, the second the rows that follow: 14 cities
        // and a page of 5 give 14 and 5.
        return new STC_GAMECMD_CUP_WAR_GET_CITY_LIST_T { nTotalNum2 = (uint)standing.Count, nNum3 = (uint)page.Count }.With(page);
    }

    /// <summary>
    /// Shows one city with its remaining defenders. A tile whose city has fallen, belongs to
    /// another run or is asked for outside a period is refused as not existing, which a client with
    /// an old list can run into.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_CUP_WAR_GET_CITY)]
    internal static Message<STC_GAMECMD_CUP_WAR_GET_CITY_T> Detail(Player player, CTS_GAMECMD_CUP_WAR_GET_CITY_T request)
    {
        var tables = player.Tables;
        var city = StandingAt(player.World, new(request.nPosX3, request.nPosY4))
            ?? throw Refuse(STC_GAMECMD_CUP_WAR_GET_CITY_T.enum_rst.RST_NOT_EXIST);
        var units = Fleet.Of(tables, new Guards(city.Name, city.Level), city.Army).Preview();
        return new STC_GAMECMD_CUP_WAR_GET_CITY_T
        {
            szName3 = city.Name.ToUtf8(),
            nPosX4 = city.Position.X,
            nPosY5 = city.Position.Y,
            nLevel6 = city.Level,
            nArmyForce7 = ForceOf(tables, city.Army),
            nTotalForce8 = city.FullForce,
            nArmyDeployNum9 = (uint)units.Length,
        }.With(units);
    }

    [Handles(GAME_MSG.GAMECMD_CUP_WAR_GET_RANK_PLAYER)]
    internal static Message<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T> Personal(Player player, CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T request)
    {
        // The pattern tests for null only, so a run numbered 0 would still be ranked; with no run
        // the board is empty and its total 0.
        var ranking = RunningRun(player.World) is { } run ? Standings.Rank(player.World, ExcelId, run) : [];
        var rows = PersonalRows(player, ranking, request.nPage3, request.nPageSize4);
        // The row count includes the own row put in front, the total does not: a page of 10 from a
        // ranking of 30 gives 30 and 11 for a ranked asker.
        return new STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_T { nTotalNum2 = (uint)ranking.Count, nNum3 = rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST)]
    internal static Message<STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T> LastPersonal(
        Player player, CTS_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T request)
    {
        // No run is passed or checked, so this board takes the same path whether or not a period
        // is under way.
        var ranking = Standings.Final(player.World, ExcelId);
        var rows = PersonalRows(player, ranking, request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_CUP_WAR_GET_RANK_PLAYER_LAST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CUP_WAR_GET_RANK_GUILD)]
    internal static Message<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T> Alliance(Player player, CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_T request)
    {
        var ranking = RunningRun(player.World) is { } run ? AllianceStandings.Rank(player.World, ExcelId, run) : [];
        var rows = AllianceRows(player, ranking, request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_T { nTotalNum2 = (uint)ranking.Count, nNum3 = rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST)]
    internal static Message<STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T> LastAlliance(
        Player player, CTS_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T request)
    {
        var ranking = AllianceStandings.Final(player.World, ExcelId);
        var rows = AllianceRows(player, ranking, request.nPage3, request.nPageSize4);
        return new STC_GAMECMD_CUP_WAR_GET_RANK_GUILD_LAST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = rows.Count }.With(rows);
    }

    /// <summary>The asker's own row first when they are on the board, then the page.</summary>
    private static List<CupWarRankPlayer> PersonalRows(Player player, List<Standing> ranking, uint page, uint size)
    {
        // Searches the whole ranking, not the page, so the asker sees their true rank on whichever
        // page they open. If the page holds them too, their row is sent twice.
        var own = ranking.Find(row => row.Id == player.Id);
        return
        [
            .. OwnFirst(own, PageOf(ranking, page, size)).Select(row => new CupWarRankPlayer
            {
                nRank1 = row.Rank,
                nAccountID2 = row.Id,
                nScore3 = row.Points,
                szName5 = row.Name.ToUtf8(),
                szGuildName7 = row.AllianceName.ToUtf8(),
            }),
        ];
    }

    /// <summary>The row of the asker's alliance first when it is on the board, then the page, each with its chief's name.</summary>
    private static List<CupWarRankGuild> AllianceRows(Player player, List<AllianceStanding> ranking, uint page, uint size)
    {
        var world = player.World;
        ulong alliance = player.Character.AllianceId;
        // Alliance id 0 means no alliance, so such a player gets the page without an own row.
        var own = alliance == 0 ? null : ranking.Find(row => row.AllianceId == alliance);
        return
        [
            .. OwnFirst(own, PageOf(ranking, page, size)).Select(row => new CupWarRankGuild
            {
                nRank1 = row.Rank,
                nGuildID2 = row.AllianceId,
                nScore3 = row.Points,
                szName5 = row.Name.ToUtf8(),
                szLeaderName7 = LeaderOf(world, row.AllianceId).ToUtf8(),
            }),
        ];
    }

    /// <summary>
    /// Prepend makes a new sequence and leaves the ranking as it is; the class constraint lets null
    /// stand for an asker who is not ranked.
    /// </summary>
    private static IEnumerable<T> OwnFirst<T>(T? own, IEnumerable<T> page) where T : class => own != null ? page.Prepend(own) : page;

    private static CupWarCityListUnit RowOf(GameTables tables, PirateCityTile city) => new()
    {
        szName2 = city.Name.ToUtf8(),
        nPosX3 = city.Position.X,
        nPosY4 = city.Position.Y,
        nLevel5 = city.Level,
        nArmyForce6 = ForceOf(tables, city.Army),
        nTotalArmyForce7 = city.FullForce,
    };
}
