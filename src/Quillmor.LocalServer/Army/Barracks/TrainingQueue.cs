/*
 * Keeps the orders of each barracks, one running as a TrainingJob and the rest waiting in the
 * player's WaitingOrders, and answers the requests to list or cancel them. Training adds orders
 * that it has already checked and charged. When the running order ends or is cancelled, StartNext
 * moves the oldest waiting one up, so whatever frees a barracks must call it. Cancelling gives
 * back the order's Input, never its resources.
 */
namespace Quillmor.LocalServer.Army;

/// <summary>Each barracks runs one order, and holds as many more as the player's VIP level allows.</summary>
public static class TrainingQueue
{
    /// <summary>
    /// One static queue serves all players, so it reaches their state through these two functions.
    /// The id is raised before it is used: a player's first waiting order gets 1, and 0 stays free
    /// to mean an order that did not wait. Both barracks draw on the same count.
    /// </summary>
    private static readonly JobQueue<ShipOrder, TrainingJob> Jobs =
        new(player => player.Get<WaitingOrders>().Orders, player => ++player.Get<WaitingOrders>().LastQueueId);

    public static bool IsBusy(Player player, uint barracks) => Jobs.IsBusy(player, barracks);

    /// <summary>
    /// The limit is read from the player's VIP rights at each call. Training asks before it
    /// charges, so that nobody pays for an order without a place.
    /// </summary>
    public static bool HasRoom(Player player, uint barracks) =>
        Jobs.HasRoom(player, barracks, player.VipRights.TrainSoldierWaitNum);

    /// <inheritdoc cref="JobQueue{TOrder, TJob}.Add"/>
    internal static (ShipOrder Order, ulong EventId) Add(Player player, ShipOrder order) => Jobs.Add(player, order);

    /// <summary>Starts the oldest order that waits for the barracks. Without one, all that it returns is 0.</summary>
    internal static (ShipOrder Order, ulong EventId) StartNext(Player player, uint barracks) => Jobs.StartNext(player, barracks);

    /// <summary>
    /// The ships that the upgrades take, running or waiting, at the level that they leave: they are still the player's, and
    /// fight at that level again if the order is cancelled.
    /// </summary>
    internal static IEnumerable<ArmyUnit> ShipsBeingUpgraded(Player player) =>
        player.Timers<TrainingJob>().Select(job => job.Order)
            .Concat(player.World.Of<WaitingOrders>().Find(player.Id)?.Orders ?? [])
            .Where(order => order.Type == ArmyOrderType.upgrade_army)
            .Select(order => new ArmyUnit { nExcelID1 = order.Kind, nLevel2 = order.FromLevel, nNum3 = order.Count });

    [Handles(GAME_MSG.GAMECMD_GET_TRAIN_ARMY_TE)]
    internal static Message<STC_GAMECMD_GET_TRAIN_ARMY_TE_T> List(Player player)
    {
        // Both barracks are listed together, and each row names its own. Upgrades appear here with
        // the level reached, whereas the cancel replies give the level left.
        var (jobs, waiting) = (player.Timers<TrainingJob>(), WaitingOf(player));
        return new STC_GAMECMD_GET_TRAIN_ARMY_TE_T { nTrainingNum2 = jobs.Count, nWaitNum3 = waiting.Count }
            .With(jobs.Select(job => new ArmyTrainingUnit
            {
                nEventID1 = job.Id,
                nType2 = job.Order.Type,
                nLeftTime3 = job.SecondsLeft(player.World),
                nTotalTime4 = job.TotalSeconds,
                nExcelID5 = job.Order.Kind,
                nLevel6 = job.Order.Level,
                nNum7 = job.Order.Count,
                nAutoID8 = job.Order.Barracks,
            }))
            .With(waiting.Select(order => new ArmyWaitUnit
            {
                nID1 = order.QueueId,
                nType2 = order.Type,
                nExcelID3 = order.Kind,
                nLevel4 = order.Level,
                nNum5 = order.Count,
                nAutoID6 = order.Barracks,
            }));
    }

    /// <summary>The resources are lost; an upgrade's ships come back.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_TE_TRAIN_ARMY)]
    internal static STC_GAMECMD_CANCEL_TE_TRAIN_ARMY_T CancelRunning(Player player, CTS_GAMECMD_CANCEL_TE_TRAIN_ARMY_T request)
    {
        // An unknown event is refused before anything changes. From here on the barracks is taken
        // from the job's order, not from the request.
        var job = player.FindTimer<TrainingJob>(request.nEventID3)
            ?? throw Refuse(STC_GAMECMD_CANCEL_TE_TRAIN_ARMY_T.enum_rst.RST_NO_EVENT);
        var order = job.Order;
        // The job is cancelled before StartNext, so that the barracks is free for its next order.
        job.Cancel(player.World);
        // For 5 ships on their way from level 3 to 4 this returns 5 at level 3; for training it
        // returns nothing.
        player.Grant(order.Input(), Booking.ByClient);
        var (next, nextEventId) = StartNext(player, order.Barracks);
        return new()
        {
            nEventID2 = request.nEventID3,
            nType3 = order.Type,
            nExcelID4 = order.Kind,
            nLevel5 = order.FromLevel,
            nNum6 = order.Count,
            nNewEventID7 = nextEventId,
            nNewQueueID8 = next.QueueId,
            nNewType9 = next.Type,
            nNewTime10 = next.Seconds,
            nNewExcelID11 = next.Kind,
            nNewLevel12 = next.Level,
            nNewNum13 = next.Count,
            nAutoID14 = order.Barracks,
        };
    }

    [Handles(GAME_MSG.GAMECMD_CANCEL_ARMY_WAIT_QUEUE)]
    internal static STC_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T CancelWaiting(Player player, CTS_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T request)
    {
        // An order is a struct, so a failed search gives one with all its values 0 instead of
        // null. Waiting orders have ids from 1 up, so Remove finds no equal to it, returns false,
        // and the request is refused.
        var order = WaitingOf(player).Find(order => order.QueueId == request.nQueueID3 && order.Barracks == request.nAutoID4);
        Require(WaitingOf(player).Remove(order), STC_GAMECMD_CANCEL_ARMY_WAIT_QUEUE_T.enum_rst.RST_NO_EVENT);
        // The barracks' running order is not touched, so unlike CancelRunning this starts no
        // other.
        player.Grant(order.Input(), Booking.ByClient);
        return new()
        {
            nQueueID2 = order.QueueId,
            nType3 = order.Type,
            nExcelID4 = order.Kind,
            nLevel5 = order.FromLevel,
            nNum6 = order.Count,
            nAutoID7 = order.Barracks,
        };
    }

    /// <summary>
    /// CancelWaiting removes an order directly from this list, and relies on that to take it out of
    /// the queue.
    /// </summary>
    private static List<ShipOrder> WaitingOf(Player player) => Jobs.WaitingOf(player);
}
