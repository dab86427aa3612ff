namespace Quillmor.LocalServer.Arena;

/// <summary>
/// A player's place in the arena. A world saved before there was an arena has no such document; a player without one,
/// or without a stored defence, is not on the ladder.
/// </summary>
public sealed class ArenaState : PlayerState
{
    /// <summary>A copy of the ships that defend in the arena. Storing it takes none from the roster.</summary>
    public ArmyDeploy[] Defence { get; set; } = [];

    public uint TriesLeft { get; set; }

    public uint BoughtToday { get; set; }

    /// <summary>The day of the last refill; 0 before the first, so that the first look refills.</summary>
    public long LastDay { get; set; }

    /// <summary>The opponents last offered, the only ones who may be challenged.</summary>
    public List<ulong> Offered { get; set; } = [];
}

/// <summary>The newest arena fights of a player, the newest first, each with the line written for that player's side.</summary>
public sealed class ArenaLog : PlayerState
{
    public List<ArenaFight> Fights { get; set; } = [];
}

public sealed class ArenaFight
{
    public ulong Id { get; set; }

    public long Time { get; set; }

    public string Text { get; set; } = "";

    public byte[] CombatLog { get; set; } = [];
}

/// <summary>Everyone with a stored defence, the top of the ladder first. A player's rank is their place in it, from 1.</summary>
public sealed class ArenaLadder : Document
{
    public List<ulong> Order { get; set; } = [];

    /// <summary>Whether computer-run players have been enlisted, which happens once in a world's life.</summary>
    public bool Manned { get; set; }

    /// <summary>The rank, from 1, or 0 off the ladder.</summary>
    public uint RankOf(ulong id) => (uint)(Order.IndexOf(id) + 1);
}

/// <summary>The pause between two challenges. The speed-ups of the arena name it by the player's account.</summary>
public sealed class ArenaCooldown : TimedEvent
{
    public override TIME_EVENT? Type => TIME_EVENT.te_type_arena;

    public override ulong EventId => OwnerId;

    public override void End(World world)
    {
    }
}
