namespace Quillmor.LocalServer.Army;

/// <summary>Work for one barracks, paid for in advance.</summary>
/// <param name="Barracks">The barracks' site.</param>
/// <param name="Level">The level that the ships have when it is done.</param>
/// <param name="QueueId">Not 0 for an order that had to wait.</param>
public readonly record struct ShipOrder(
    ArmyOrderType Type, uint Barracks, uint Kind, uint Level, uint Count, uint Seconds = 0, uint QueueId = 0)
    : IQueuedOrder<ShipOrder>
{
    /// <summary>The level at which an upgrade takes its ships; for training, that of the new ones.</summary>
    [JsonIgnore]
    public uint FromLevel => Type == ArmyOrderType.upgrade_army ? Level - 1 : Level;

    /// <summary>The ships that it takes from the roster, and that a cancel gives back.</summary>
    public Goods Input() => Type == ArmyOrderType.upgrade_army ? Goods.Ships(Kind, FromLevel, Count) : Goods.None;

    public Goods Output() => Goods.Ships(Kind, Level, Count);

    uint IQueuedOrder<ShipOrder>.Line => Barracks;

    ShipOrder IQueuedOrder<ShipOrder>.Waiting(uint queueId) => this with { QueueId = queueId };
}

/// <summary>The orders that wait for either barracks, oldest first.</summary>
public sealed class WaitingOrders : PlayerState
{
    public List<ShipOrder> Orders { get; set; } = [];

    public uint LastQueueId { get; set; }
}
