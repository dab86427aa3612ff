namespace Quillmor.LocalServer.Research;

/// <summary>What a player has researched, and what waits behind the running research.</summary>
public sealed class ResearchState : PlayerState
{
    /// <summary>By technology. One that is missing has level 0.</summary>
    public Dictionary<uint, uint> Levels { get; } = [];

    public Dictionary<uint, uint> SpecialLevels { get; } = [];

    /// <summary>Oldest first.</summary>
    public List<ResearchOrder> Waiting { get; } = [];

    public uint LastQueueId { get; set; }
}

/// <summary>One level of a technology that has been paid for. Its time is fixed then, even if it has to wait.</summary>
/// <param name="QueueId">0 for one that never waited.</param>
public readonly record struct ResearchOrder(uint Tech, uint Level, uint Seconds, uint QueueId = 0) : IQueuedOrder<ResearchOrder>
{
    /// <summary>The university is the one line.</summary>
    uint IQueuedOrder<ResearchOrder>.Line => 0;

    ResearchOrder IQueuedOrder<ResearchOrder>.Waiting(uint queueId) => this with { QueueId = queueId };
}

/// <summary>Raised when a technology has a new level, for work under way that follows its rate.</summary>
public sealed record TechnologyRaised(Player Player, uint Tech);
