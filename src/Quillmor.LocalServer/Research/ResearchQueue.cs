/*
 * Keeps a player's research orders in a shared job queue: the running one is a ResearchJob timer,
 * the waiting ones lie in ResearchState. An order waiting its turn is started by StartNext, both
 * when a job ends and when the running one is cancelled. Cancelling either kind refunds the order.
 */
namespace Quillmor.LocalServer.Research;

/// <summary>The university runs one research, and holds as many more as the player's VIP level allows.</summary>
public static class ResearchQueue
{
    /// <summary>
    /// The one slot of the job queue that all research uses.
    /// </summary>
    private const uint University = 0;

    /// <summary>
    /// The first function gives the player's waiting list, the second the next queue id. It raises
    /// the stored counter before returning it, so after 4 comes 5.
    /// </summary>
    private static readonly JobQueue<ResearchOrder, ResearchJob> Jobs =
        new(player => player.Get<ResearchState>().Waiting, player => ++player.Get<ResearchState>().LastQueueId);

    public static bool IsBusy(Player player) => Jobs.IsBusy(player, University);

    public static bool HasRoom(Player player) => Jobs.HasRoom(player, University, player.VipRights.RsearchWaitNum);

    /// <summary>Whether that technology is running or waiting.</summary>
    public static bool Holds(Player player, uint tech) =>
        player.Timers<ResearchJob>().Select(job => job.Order).Concat(WaitingOf(player)).Any(order => order.Tech == tech);

    /// <inheritdoc cref="JobQueue{TOrder, TJob}.Add"/>
    internal static (ResearchOrder Order, ulong EventId) Add(Player player, ResearchOrder order) => Jobs.Add(player, order);

    /// <summary>Starts the oldest order that waits. Without one, all that it returns is 0.</summary>
    internal static (ResearchOrder Order, ulong EventId) StartNext(Player player) => Jobs.StartNext(player, University);

    [Handles(GAME_MSG.GAMECMD_GET_RESEARCH_TE)]
    internal static Message<STC_GAMECMD_GET_RESEARCH_TE_T> List(Player player)
    {
        var (jobs, waiting) = (player.Timers<ResearchJob>(), WaitingOf(player));
        // The two counts tell how many running and waiting rows follow, so each must match the
        // list appended for it.
        return new STC_GAMECMD_GET_RESEARCH_TE_T { nResearchingNum2 = jobs.Count, nWaitNum3 = waiting.Count }
            .With(jobs.Select(job => new ResearchTimeEvent
            {
                nEventID1 = job.Id,
                nExcelID2 = job.Order.Tech,
                nLevel3 = job.Order.Level,
                nLeftTime4 = job.SecondsLeft(player.World),
                nTotalTime5 = job.TotalSeconds,
            }))
            .With(waiting.Select(it => new ResearchWaitUnit { nID1 = it.QueueId, nExcelID2 = it.Tech, nLevel3 = it.Level }));
    }

    /// <summary>The time is lost; the resources come back.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_TE_RESEARCH)]
    internal static STC_GAMECMD_CANCEL_TE_RESEARCH_T CancelRunning(Player player, CTS_GAMECMD_CANCEL_TE_RESEARCH_T request)
    {
        // An unknown event id is refused here, before anything is cancelled or refunded.
        var job = player.FindTimer<ResearchJob>(request.nEventID3)
            ?? throw Refuse(STC_GAMECMD_CANCEL_TE_RESEARCH_T.enum_rst.RST_NO_EVENT);
        // The job is cancelled before StartNext, so that the next order does not run beside it.
        job.Cancel(player.World);
        Technologies.Refund(player, job.Order);
        var (next, nextEventId) = StartNext(player);
        return new()
        {
            nEventID2 = request.nEventID3,
            nNewEventID3 = nextEventId,
            nNewQueueID4 = next.QueueId,
            nNewTime5 = next.Seconds,
            nNewExcelID6 = next.Tech,
            nNewLevel7 = next.Level,
        };
    }

    [Handles(GAME_MSG.GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE)]
    internal static STC_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T CancelWaiting(
        Player player, CTS_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T request)
    {
        // If no order has this id, Find gives the default order, which Remove does not find; the
        // request is then refused before the refund.
        var order = WaitingOf(player).Find(order => order.QueueId == request.nQueueID3);
        Require(WaitingOf(player).Remove(order), STC_GAMECMD_CANCEL_RESEARCH_WAIT_QUEUE_T.enum_rst.RST_NO_EVENT);
        Technologies.Refund(player, order);
        return new() { nQueueID2 = order.QueueId };
    }

    /// <summary>
    /// CancelWaiting removes from the list returned here, so it has to be the stored list and not a
    /// copy.
    /// </summary>
    private static List<ResearchOrder> WaitingOf(Player player) => Jobs.WaitingOf(player);
}
