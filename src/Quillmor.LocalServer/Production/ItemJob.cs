/*
 * Ends a workshop order: it grants the items, starts the next waiting order through ItemMaking and
 * reports both in one notice.
 */
namespace Quillmor.LocalServer.Production;

/// <summary>The item order that the workshop is working on. Nothing speeds it up.</summary>
public sealed class ItemJob : TimedEvent, IRunningOrder<ItemOrder>
{
    public ItemOrder Order { get; init; }

    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        player.Grant(Goods.Item(Order.Item, Order.Count), Booking.ByClient);
        // Done apart from the notice, which NotifyDone may hold back: the queue must move on for
        // offline players too.
        var (next, nextEventId) = ItemMaking.StartNext(player);
        player.NotifyDone(GAME_MSG.GAMECMD_GET_ITEM, GAME_MSG.GAMECMD_TE_MAKE_ITEM, new STC_GAMECMD_TE_MAKE_ITEM_T
        {
            nEventID1 = Id,
            nExcelID2 = Order.Item,
            nNum3 = Order.Count,
            nNewQueueID4 = next.QueueId,
            nNewExcelID5 = next.Item,
            nNewNum6 = next.Count,
            nNewEventID7 = nextEventId,
            nNewTime8 = next.Seconds,
        });
    }
}
