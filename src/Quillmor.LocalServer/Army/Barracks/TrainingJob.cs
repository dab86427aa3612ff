/*
 * Holds the running order of one barracks as a timed event, and at its end delivers the ships,
 * starts the next waiting order and tells the client of both.
 */
namespace Quillmor.LocalServer.Army;

/// <summary>The order that a barracks is working on.</summary>
public sealed class TrainingJob : TimedEvent, IRunningOrder<ShipOrder>
{
    public ShipOrder Order { get; init; }

    public override TIME_EVENT? Type => TIME_EVENT.te_type_train_army;

    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        player.Grant(Order.Output(), Booking.ByClient);
        // The successor starts before the message is made, because one message reports the
        // finished order and the new one. With nothing waiting, the nNew fields are 0.
        var (next, nextEventId) = TrainingQueue.StartNext(player, Order.Barracks);
        player.NotifyDone(GAME_MSG.GAMECMD_GET_ARMY, GAME_MSG.GAMECMD_TRAIN_ARMY_TE, new STC_GAMECMD_TRAIN_ARMY_TE_T
        {
            nEventID1 = Id,
            nExcelID2 = Order.Kind,
            nLevel3 = Order.Level,
            nNum4 = Order.Count,
            nNewQueueID5 = next.QueueId,
            nNewType6 = next.Type,
            nNewExcelID7 = next.Kind,
            nNewLevel8 = next.Level,
            nNewNum9 = next.Count,
            nNewEventID10 = nextEventId,
            nNewTime11 = next.Seconds,
            nAutoID12 = Order.Barracks,
        });
    }
}
