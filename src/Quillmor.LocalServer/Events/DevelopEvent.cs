namespace Quillmor.LocalServer.Events;

/// <summary>
/// The develop event: while it runs, building, research, training, special techs and draws earn the points that their
/// windows show, for every kind that the event lists. Thresholds pay at once and ranks at the end, by award mail.
/// </summary>
public static class DevelopEvent
{
    public const uint ExcelId = (uint)SERVER_EVENT_TYPE.STRANDVALE;

    /// <summary>
    /// Books the points of one action of that kind. It does nothing while the event does not run or does not list the kind.
    /// Every rule that carries out such an action calls this, so computer-run players earn points as well.
    /// </summary>
    public static void Award(Player player, STRANDVALE_EVENT_TYPE kind, uint points)
    {
        var moment = EventCalendar.MomentOf(player.World, ExcelId);
        if (points == 0 || !moment.IsRunning || !Counts(player.World, kind))
            return;

        var score = Standings.Add(player, ExcelId, moment.Run, points);
        var thresholds = player.Tables.GetAchieveRewardList(SettingsOf(player.World).AchieveRewardID);
        for (; score.Reached < thresholds.Count && score.Points >= thresholds[score.Reached].Points; score.Reached++)
        {
            var threshold = thresholds[score.Reached];
            Standings.Pay(player, "Develop contest: points reached",
                $"You have earned {threshold.Points} develop points in this event. Here is your reward.",
                Standings.GoodsOf(threshold.RewardStr));
        }
    }

    /// <summary>Whether the event lists that kind of action.</summary>
    public static bool Counts(World world, STRANDVALE_EVENT_TYPE kind) =>
        EventRewards.ParseKinds(SettingsOf(world).EventStr).Any(it => it.Kind == (uint)kind);

    /// <summary>This world's row of the event in "activity".</summary>
    public static ServerEventInfo SettingsOf(World world) => EventStatuses.SettingsOf(world, ExcelId);

    [Handles(GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_GET_STATUS)]
    internal static STC_GAMECMD_ACTIVITY_DEVELOP_GET_STATUS_T Status(Player player)
    {
        var (points, secondsLeft) = Standings.StatusOf(player, ExcelId);
        return new() { nScore2 = points, nEndLeftTime3 = secondsLeft };
    }

    [Handles(GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER)]
    internal static Message<STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T> Current(
        Player player, CTS_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T request)
    {
        var (ranking, ownPoints) = Standings.Running(player, ExcelId);
        var rows = PageOf(player, ranking, request.nPage3, request.nPageSize4, ownPoints);
        return new STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST)]
    internal static Message<STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T> Last(
        Player player, CTS_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T request)
    {
        var ranking = Standings.Final(player.World, ExcelId);
        var rows = PageOf(player, ranking, request.nPage3, request.nPageSize4, ownPoints: 0);
        return new STC_GAMECMD_ACTIVITY_DEVELOP_GET_RANK_PLAYER_LAST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    private static List<ActivityDevelopRankPlayer> PageOf(
        Player player, List<Standing> ranking, uint page, uint size, uint ownPoints) =>
    [
        .. Standings.Page(player, ranking, page, size, Standings.PageSizeOf(player.World, CMN_DEF.STRANDVALE_RANK), ownPoints)
            .Select(row => new ActivityDevelopRankPlayer
            {
                nRank1 = row.Rank,
                nAccountID2 = row.Id,
                nScore3 = row.Points,
                szName5 = row.Name.ToUtf8(),
                szGuildName7 = row.AllianceName.ToUtf8(),
            }),
    ];

    [On]
    internal static void Began(EventBegan began)
    {
        if (began.ExcelID != ExcelId)
            return;
        foreach (var player in began.World.OnlinePlayers)
            player.Notify(GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_BEGIN_NOTIFY, new STC_GAMECMD_ACTIVITY_DEVELOP_BEGIN_NOTIFY_T());
    }

    [On]
    internal static void Ended(EventEnded ended)
    {
        if (ended.ExcelID != ExcelId)
            return;
        var world = ended.World;
        foreach (var player in world.OnlinePlayers)
            player.Notify(GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_END_NOTIFY, new STC_GAMECMD_ACTIVITY_DEVELOP_END_NOTIFY_T());
        RankAwards.Pay(world, Standings.Close(world, ExcelId, ended.Run), SettingsOf(world).PersonalRewardID, "Develop contest");
    }
}

/// <summary>The rewards of the ranks of an ended event, by the bands of "activity_award_player".</summary>
internal static class RankAwards
{
    public static void Pay(World world, List<Standing> ranking, uint rewardSet, string eventName)
    {
        var bands = world.Tables.GetUniversalPersonalRewardList(rewardSet);
        foreach (var row in ranking)
        {
            int band = bands.FindIndex(band => band.RankBegin <= row.Rank && row.Rank <= band.RankEnd);
            if (band >= 0)
            {
                Standings.Pay(world.Player(row.Id), $"{eventName}: rank {row.Rank}",
                    $"The {eventName.ToLowerInvariant()} has ended, and you took rank {row.Rank}. Here is your reward.",
                    Standings.GoodsOf(bands[band].RewardStr));
            }
        }
    }
}
