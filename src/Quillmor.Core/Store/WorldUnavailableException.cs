namespace Quillmor.Core.Store;

/// <summary>The local world cannot be served. The message tells the player why, and what to do.</summary>
public sealed class WorldUnavailableException(string message, Exception? cause = null) : Exception(message, cause);
