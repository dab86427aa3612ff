namespace Quillmor.LocalServer.Events;

/// <summary>
/// The arena contest. While it runs, each challenge credits the challenger the points of their new arena rank through
/// <see cref="Credit"/>, computer-run challengers too; its end pays the ranks by award mail and keeps the final ranking.
/// </summary>
public static class ArenaEvent
{
    public const uint ExcelId = (uint)SERVER_EVENT_TYPE.ARENAEVENT;

    /// <summary>Adds the event score of one period at that arena rank, times the arena's multiple, while the event runs.</summary>
    public static void Credit(Player player, uint arenaRank, uint multiple)
    {
        var moment = EventCalendar.MomentOf(player.World, ExcelId);
        if (moment.IsRunning)
            Standings.Add(player, ExcelId, moment.Run, player.Tables.GetArenaEventScore(arenaRank) * multiple);
    }

    [Handles(GAME_MSG.GAMECMD_ACTIVITY_ARENA_GET_STATUS)]
    internal static STC_GAMECMD_ACTIVITY_ARENA_GET_STATUS_T Status(Player player)
    {
        var (points, secondsLeft) = Standings.StatusOf(player, ExcelId);
        return new() { nScore2 = points, nEndLeftTime3 = secondsLeft };
    }

    [Handles(GAME_MSG.GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER)]
    internal static Message<STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T> Current(
        Player player, CTS_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T request)
    {
        var (ranking, ownPoints) = Standings.Running(player, ExcelId);
        var rows = PageOf(player, ranking, request.nPage3, request.nPageSize4, ownPoints);
        return new STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST)]
    internal static Message<STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T> Last(
        Player player, CTS_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T request)
    {
        var ranking = Standings.Final(player.World, ExcelId);
        var rows = PageOf(player, ranking, request.nPage3, request.nPageSize4, ownPoints: 0);
        return new STC_GAMECMD_ACTIVITY_ARENA_GET_RANK_PLAYER_LAST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    private static List<ActivityArenaRankPlayer> PageOf(
        Player player, List<Standing> ranking, uint page, uint size, uint ownPoints) =>
    [
        .. Standings.Page(player, ranking, page, size, Standings.DefaultPageSize, ownPoints).Select(row =>
            new ActivityArenaRankPlayer
            {
                nRank1 = row.Rank,
                nAccountID2 = row.Id,
                nScore3 = row.Points,
                szName5 = row.Name.ToUtf8(),
                szGuildName7 = row.AllianceName.ToUtf8(),
            }),
    ];

    [On]
    internal static void Ended(EventEnded ended)
    {
        if (ended.ExcelID != ExcelId)
            return;
        var world = ended.World;
        RankAwards.Pay(world, Standings.Close(world, ExcelId, ended.Run), EventStatuses.SettingsOf(world, ExcelId).PersonalRewardID,
            "Arena contest");
    }
}
