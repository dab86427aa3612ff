namespace Quillmor.LocalServer.Runtime;

/// <summary>What the running transaction holds back until it is committed, and forgets if it is not.</summary>
internal sealed class Transaction
{
    /// <summary>By player id, for players who are online.</summary>
    public Dictionary<ulong, Outbox> Outboxes { get; } = [];

    /// <summary>The players whose production is settled.</summary>
    public HashSet<ulong> Settled { get; } = [];

    public List<Action> FollowUps { get; } = [];
}
