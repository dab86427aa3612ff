namespace Quillmor.Engine;

/// <summary>Something that went wrong without stopping the game: an error in a step, a missing asset or method.</summary>
/// <param name="Quiet">
/// Whether the game passes over it by design, as a message that it has no use for: a player's game tells it only in its debug
/// output, while a test fails on it as on any other.
/// </param>
public sealed record Problem(string Message, Exception? Error = null, bool Quiet = false)
{
    public override string ToString() => Error == null ? Message : $"{Message}: {Error}";
}
