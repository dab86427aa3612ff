namespace Quillmor.LocalServer.Runtime;

/// <summary>The world is new and empty. Raised once in its life.</summary>
public sealed record WorldCreated(World World);

/// <summary>The server has started, and what fell due while it was down is settled.</summary>
public sealed record WorldStarted(World World);

/// <summary>A character exists now, with its city tile and its start kit. Computer-run players raise it too.</summary>
public sealed record CharacterCreated(Player Player);

/// <summary>The player has logged in. Notices sent now are held until the main scene asks for something.</summary>
public sealed record LoggedIn(Player Player);

/// <summary>Raised with every heart tick for each player who is online.</summary>
public sealed record PlayerPulse(Player Player);

/// <summary>
/// Grant what the player has produced up to now. Raised once in a transaction: before their resources are first used, before
/// one of their timers ends, or by <see cref="Player.Settle"/>.
/// </summary>
public sealed record ProductionDue(Player Player);

/// <summary>Raised for each level that the commander gains.</summary>
public sealed record LevelGained(Player Player, uint Level);
