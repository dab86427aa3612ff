namespace Quillmor.LocalServer.Army;

/// <summary>Work for one barracks, paid for in advance.</summary>
/// <param name="Barracks">The barracks' site.</param>
/// <param name="Level">The level that the ships have when it is done.</param>
/// <param name="QueueId">Not 0 for an order that had to wait.</param>
public readonly record struct ShipOrder(
    ArmyOrderType Type, uint Barracks, uint Kind, uint Level, uint Count, uint Seconds = 0, uint QueueId = 0)
{
    /// <summary>The level at which an upgrade takes its ships; for training, that of the new ones.</summary>
    [JsonIgnore]
    public uint FromLevel => Type == ArmyOrderType.upgrade_army ? Level - 1 : Level;

    /// <summary>The ships that it takes from the roster, and that a cancel gives back.</summary>
    public Goods Input() => Type == ArmyOrderType.upgrade_army ? Goods.Ships(Kind, FromLevel, Count) : Goods.None;

    public Goods Output() => Goods.Ships(Kind, Level, Count);
}

/// <summary>The orders that wait for either barracks, oldest first.</summary>
public sealed class WaitingOrders : PlayerState
{
    public List<ShipOrder> Orders { get; set; } = [];

    public uint LastQueueId { get; set; }
}

/// <summary>The order that a barracks is working on.</summary>
public sealed class TrainingJob : TimedEvent
{
    public ShipOrder Order { get; init; }

    public override TIME_EVENT? Type => TIME_EVENT.te_type_train_army;

    public override void End(World world)
    {
        var player = world.Player(OwnerId);
        player.Grant(Order.Output(), Booking.ByClient);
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
