namespace Quillmor.LocalServer.Runtime;

/// <summary>
/// Makes a static method the handler of a game command. It takes the <see cref="Player"/> and, if it needs it, the request
/// record. It returns the reply record, a <see cref="Message{THead}"/> when lists follow, or nothing for no reply.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class HandlesAttribute(GAME_MSG command) : Attribute
{
    public GAME_MSG Command { get; } = command;

    /// <summary>The number that the reply goes out under; the request's own unless set.</summary>
    public GAME_MSG ReplyAs { get; set; } = command;
}

/// <summary>Calls a static method whenever the type of its one parameter is raised, inside the raiser's transaction.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnAttribute : Attribute
{
    /// <summary>Lower runs first; equals run in the order of their names.</summary>
    public int Order { get; set; }
}
