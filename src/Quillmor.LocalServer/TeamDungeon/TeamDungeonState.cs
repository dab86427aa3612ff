namespace Quillmor.LocalServer.TeamDungeon;

/// <summary>
/// A player's way through the dungeon. A world saved before there was one has no such document, and a new one starts
/// with no stage cleared, no team and a day's tries.
/// </summary>
public sealed class TreasureHunter : PlayerState
{
    /// <summary>The highest stage cleared; the stages up to one past it are open.</summary>
    public uint MaxStage { get; set; }

    public uint TriesLeft { get; set; }

    public uint ResetsToday { get; set; }

    /// <summary>The day of the last refill; 0 before the first, so that the first look refills.</summary>
    public long LastDay { get; set; }

    /// <summary>The team the player is in, 0 for none.</summary>
    public ulong TeamId { get; set; }
}

/// <summary>A team on a stage, from its forming to the end of its run. The first member captains it.</summary>
public sealed class TreasureTeam : Document
{
    public uint Stage { get; set; }

    public List<TreasureTeamMember> Members { get; set; } = [];

    /// <summary>When a forming team's time runs out.</summary>
    public long EndsAt { get; set; }

    public BTInstanceStatus Status { get; set; }

    /// <summary>The level being fought, 1 to 5 while the run is on.</summary>
    public uint Level { get; set; }

    /// <summary>What is left of the current level's defenders.</summary>
    public List<ArmyDeploy> Defenders { get; set; } = [];

    /// <summary>The log of the newest fight, for whoever asks to watch it.</summary>
    public byte[] LastLog { get; set; } = [];

    /// <summary>When the run began or the last fleet came back, which a computer captain paces its next attack by.</summary>
    public long LastMarchBackAt { get; set; }

    /// <summary>The place in the member list from which a computer captain looks for the next fleet to send.</summary>
    public int NextFighter { get; set; }

    /// <summary>One entry a level cleared, in level order.</summary>
    public List<BuriedTreasureLoot> Loot { get; set; } = [];

    public ulong CaptainId => Members.Count > 0 ? Members[0].AccountId : 0;

    public bool HasStarted => Status != BTInstanceStatus.Forming;

    public TreasureTeamMember? Member(ulong accountId) => Members.Find(member => member.AccountId == accountId);
}

/// <summary>A member of a team and the fleet that the member placed in it.</summary>
public sealed class TreasureTeamMember
{
    public ulong AccountId { get; set; }

    public BTMemberStatus Status { get; set; }

    /// <summary>What is left of the placed fleet; its ships are out of the roster until they come home.</summary>
    public List<ArmyDeploy> Fleet { get; set; } = [];

    /// <summary>The force of the fleet when it was placed.</summary>
    public uint Force { get; set; }

    public uint ForceLeft { get; set; }
}
