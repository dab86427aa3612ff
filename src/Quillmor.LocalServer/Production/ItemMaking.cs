/*
 * Takes, lists and cancels orders for workshop items. Make checks and charges an order, then hands
 * it to Jobs, which runs it as an ItemJob or lets it wait in the player's WaitingItems. The line
 * moves on through StartNext, called by ItemJob.End when a job is done and by CancelRunning when
 * one is dropped. The workshop has a single line, so the line number passed to Jobs is 0
 * throughout.
 */
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_MAKE_ITEM_T.enum_rst;

namespace Quillmor.LocalServer.Production;

/// <summary>
/// Items for gold and medals. One job runs, and as many wait behind it as the player's VIP level allows. The client books
/// the medals it pays and the items it gets itself.
/// </summary>
public static class ItemMaking
{
    /// <summary>
    /// One queue object serves all players; what differs per player is in WaitingItems, reached
    /// through these two functions. The id is raised before it is handed out, so the first is 1 and
    /// 0 stays free to mark an order that never waited.
    /// </summary>
    private static readonly JobQueue<ItemOrder, ItemJob> Jobs =
        new(player => player.Get<WaitingItems>().Orders, player => ++player.Get<WaitingItems>().LastQueueId);

    /// <summary>Starts the oldest waiting order. Without one, all that it returns is 0.</summary>
    internal static (ItemOrder Order, ulong EventId) StartNext(Player player) => Jobs.StartNext(player, 0);

    [Handles(GAME_MSG.GAMECMD_MAKE_ITEM)]
    internal static Message<STC_GAMECMD_MAKE_ITEM_T> Make(Player player, CTS_GAMECMD_MAKE_ITEM_T request)
    {
        // Find gives an empty row when nothing matches, and the check below knows it by its
        // ExcelID of 0. Rows with id 0 are passed over, so a request for 0 is refused as well.
        var recipe = player.Tables.WorkShopItem_List.Find(row => row.ExcelID == request.nExcelID3 && row.ExcelID != 0);
        Require(recipe.ExcelID != 0 && request.nNum4 > 0, Result.CANNOT_MAKE);
        Require(Jobs.HasRoom(player, 0, player.VipRights.MakeItemWaitNum), Result.RST_WAIT_QUEUE_FULL);

        // Prices are per item: at 100 gold and 2 medals, an order of 3 costs 300 gold and 6
        // medals. They are kept apart because each has its own refusal code and its own way of
        // booking.
        var (gold, medals) = (Goods.Resources(gold: recipe.Gold) * request.nNum4, Goods.Item((uint)ItemExcelID.MEDAL, recipe.Medal) * request.nNum4);
        player.Charge(gold, Result.RES_NOT_ENOUGH);
        player.Charge(medals, Result.ITEM_NOT_ENOUGH, Booking.ByClient);
        // The reply must use the order that comes back, not the one passed in: an order is a
        // value, and one that waits is a copy with its QueueId set.
        var (order, eventId) =
            Jobs.Add(player, new ItemOrder(recipe.ExcelID, request.nNum4, WorkshopRules.ItemSeconds(request.nNum4, recipe.MakeTime)));
        // Tells the client which medals to book off; a recipe without medals gives an empty list
        // and a count of 0.
        var items = Workshop.ItemsIn(medals);
        return new STC_GAMECMD_MAKE_ITEM_T
        {
            nExcelID2 = order.Item,
            nNum3 = order.Count,
            nEventID4 = eventId,
            nQueueID5 = order.QueueId,
            nTime6 = order.Seconds,
            nGold10 = (uint)gold.CountOf(GoodKind.Gold),
            nCostItemUnitNum11 = (uint)items.Length,
        }.With(items);
    }

    [Handles(GAME_MSG.GAMECMD_GET_MAKE_ITEM_QUEUE)]
    internal static Message<STC_GAMECMD_GET_MAKE_ITEM_QUEUE_T> List(Player player)
    {
        // Running jobs go first, then the waiting orders, and the two counts in the head tell the
        // client where one list ends and the other begins.
        var (jobs, waiting) = (player.Timers<ItemJob>(), Jobs.WaitingOf(player));
        return new STC_GAMECMD_GET_MAKE_ITEM_QUEUE_T { nTEUnitNum2 = (uint)jobs.Count, nWaitUnitNum3 = (uint)waiting.Count }
            .With(jobs.Select(job => new TEMakeItemUnit
            {
                nEventID1 = job.Id,
                nExcelID2 = job.Order.Item,
                nNum3 = job.Order.Count,
                nLeftTime4 = job.SecondsLeft(player.World),
                nTotalTime5 = job.TotalSeconds,
            }))
            .With(waiting.Select(order =>
                new MakeItemWaitQueueUnit { nQueueID1 = order.QueueId, nExcelID2 = order.Item, nNum3 = order.Count }));
    }

    /// <summary>The costs are lost. The oldest waiting order starts in its place.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_TE_MAKE_ITEM)]
    internal static STC_GAMECMD_CANCEL_TE_MAKE_ITEM_T CancelRunning(Player player, CTS_GAMECMD_CANCEL_TE_MAKE_ITEM_T request)
    {
        // Only this player's timers are searched, so the event id of somebody else's job counts as
        // not existing.
        var job = player.FindTimer<ItemJob>(request.nEventID3)
            ?? throw Refuse(STC_GAMECMD_CANCEL_TE_MAKE_ITEM_T.enum_rst.RST_NOT_EXIST);
        // The job has to go before the next one starts, since the line runs one at a time.
        job.Cancel(player.World);
        var (next, nextEventId) = StartNext(player);
        return new()
        {
            nEventID2 = request.nEventID3,
            nNewEventID3 = nextEventId,
            nNewQueueID4 = next.QueueId,
            nNewTime5 = next.Seconds,
            nNewExcelID6 = next.Item,
            nNewNum7 = next.Count,
        };
    }

    /// <summary>The costs are lost.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE)]
    internal static STC_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T CancelWaiting(
        Player player, CTS_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T request)
    {
        // Works on the very list that the queue keeps, so WaitingOf must not return a copy. None
        // removed means that the order has started, was cancelled or never was; the running job is
        // left alone, so nothing new has to start.
        int removed = Jobs.WaitingOf(player).RemoveAll(order => order.QueueId == request.nQueueID3);
        Require(removed > 0, STC_GAMECMD_CANCEL_MAKE_ITEM_WAIT_QUEUE_T.enum_rst.RST_NOT_EXIST);
        return new() { nQueueID2 = request.nQueueID3 };
    }
}
