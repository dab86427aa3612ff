namespace Quillmor.LocalServer.Runtime;

/// <summary>An order for a line of work, such as a barracks or the university, that may have to wait its turn.</summary>
public interface IQueuedOrder<TOrder>
{
    /// <summary>Orders for the same line run one at a time.</summary>
    uint Line { get; }

    uint Seconds { get; }

    /// <summary>Not 0 for an order that had to wait.</summary>
    uint QueueId { get; }

    TOrder Waiting(uint queueId);
}

/// <summary>The timer of an order that runs.</summary>
public interface IRunningOrder<TOrder>
{
    TOrder Order { get; init; }
}

/// <summary>
/// One job runs on each line, and the orders that come meanwhile wait in the player's list, oldest first, each numbered
/// from the player's count.
/// </summary>
/// <param name="waitingOf">The player's list of waiting orders, of every line.</param>
/// <param name="nextQueueId">Counts up the player's last queue id and returns it.</param>
internal sealed class JobQueue<TOrder, TJob>(Func<Player, List<TOrder>> waitingOf, Func<Player, uint> nextQueueId)
    where TOrder : struct, IQueuedOrder<TOrder>
    where TJob : TimedEvent, IRunningOrder<TOrder>, new()
{
    public bool IsBusy(Player player, uint line) => player.Timers<TJob>().Exists(job => job.Order.Line == line);

    /// <summary>Whether an order for the line would start or find a place among at most that many waiting.</summary>
    public bool HasRoom(Player player, uint line, int mostWaiting) =>
        !IsBusy(player, line) || waitingOf(player).Count(order => order.Line == line) < mostWaiting;

    public List<TOrder> WaitingOf(Player player) => waitingOf(player);

    /// <summary>Starts the order or has it wait. The event id of one that waits is 0.</summary>
    public (TOrder Order, ulong EventId) Add(Player player, TOrder order)
    {
        if (!IsBusy(player, order.Line))
            return Start(player, order);
        order = order.Waiting(nextQueueId(player));
        waitingOf(player).Add(order);
        return (order, 0);
    }

    /// <summary>Starts the oldest order that waits for the line. Without one, all that it returns is 0.</summary>
    public (TOrder Order, ulong EventId) StartNext(Player player, uint line)
    {
        var waiting = waitingOf(player);
        int oldest = waiting.FindIndex(order => order.Line == line);
        if (oldest < 0)
            return default;
        var next = waiting[oldest];
        waiting.RemoveAt(oldest);
        return Start(player, next);
    }

    private static (TOrder, ulong) Start(Player player, TOrder order) =>
        (order, player.Start(new TJob { Order = order }, order.Seconds).Id);
}
