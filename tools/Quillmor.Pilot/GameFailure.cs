namespace Quillmor.Pilot;

/// <summary>The game did not do what was asked or expected. The message says why, and what was on the screen.</summary>
public sealed class GameFailure(string message, Exception? cause = null) : Exception(message, cause);
