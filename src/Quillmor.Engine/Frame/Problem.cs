namespace Quillmor.Engine;

/// <summary>Something that went wrong without stopping the game: an error in a step, a missing asset or method.</summary>
public sealed record Problem(string Message, Exception? Error = null)
{
    public override string ToString() => Error == null ? Message : $"{Message}: {Error}";
}
