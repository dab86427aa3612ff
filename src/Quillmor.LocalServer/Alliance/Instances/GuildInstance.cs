namespace Quillmor.LocalServer.Alliance;

/// <summary>
/// An alliance's run through the stages of its instance, under the alliance's id. The stages are cleared in table order,
/// so the one in progress is the first that is not cleared. An alliance that has never fought has no such document.
/// </summary>
public sealed class GuildInstance : Document
{
    /// <summary>The stages cleared in this run, in the order that they fell.</summary>
    public List<uint> Cleared { get; set; } = [];

    /// <summary>The ships still standing on a stage by position, once a fight has worn it down; a stage not listed is whole.</summary>
    public Dictionary<uint, List<uint>> Standing { get; set; } = [];

    /// <summary>Counts the runs, so that a chest claimed in an earlier run can be claimed again in the next.</summary>
    public uint Run { get; set; }

    /// <summary>The day on which the last stage fell; the run starts over on a later day. 0 while stages are left.</summary>
    public long FinishedOn { get; set; }
}

/// <summary>
/// A player's tries at the alliance instance and the chests that they have claimed. A world saved before there was one has
/// no such document, and a player is shown a day's tries until their first fight or purchase.
/// </summary>
public sealed class InstanceTries : PlayerState
{
    public uint TriesLeft { get; set; }

    public uint BoughtToday { get; set; }

    /// <summary>The day of the last refill; 0 before the first, so that the first look refills.</summary>
    public long LastDay { get; set; }

    /// <summary>The alliance and the run whose chests <see cref="Claimed"/> lists.</summary>
    public ulong ClaimedGuild { get; set; }

    public uint ClaimedRun { get; set; }

    public List<uint> Claimed { get; set; } = [];

    /// <summary>The claims in the other alliances that the player fought with, by alliance, for when they come back.</summary>
    public Dictionary<ulong, InstanceClaims> ClaimedElsewhere { get; set; } = [];
}

/// <summary>The chests that a player claimed in one run of an alliance.</summary>
public sealed class InstanceClaims
{
    public uint Run { get; set; }

    public List<uint> Stages { get; set; } = [];
}
