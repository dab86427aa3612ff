namespace Quillmor.Engine;

/// <summary>Where something sits in more room than it needs. <see cref="Start"/> is the left or the top.</summary>
public enum Align
{
    /// <summary>Fills the room; a node of fixed size is centred.</summary>
    Stretch,
    Start,
    Center,
    End,
}
