namespace Quillmor.LocalServer.Production;

/// <summary>Items of one recipe, paid for in advance. The workshop runs one such job and has the others wait.</summary>
/// <param name="QueueId">Not 0 for an order that had to wait.</param>
public readonly record struct ItemOrder(uint Item, uint Count, uint Seconds, uint QueueId = 0) : IQueuedOrder<ItemOrder>
{
    /// <summary>The workshop has one line.</summary>
    uint IQueuedOrder<ItemOrder>.Line => 0;

    ItemOrder IQueuedOrder<ItemOrder>.Waiting(uint queueId) => this with { QueueId = queueId };
}

/// <summary>The item orders that wait, oldest first, and the last queue id handed out.</summary>
public sealed class WaitingItems : PlayerState
{
    public List<ItemOrder> Orders { get; set; } = [];

    public uint LastQueueId { get; set; }
}
