namespace Quillmor.LocalServer.Runtime;

/// <summary>A method marked <see cref="HandlesAttribute"/>, called as a function from request to reply bytes.</summary>
/// <param name="handle">Reads the request, calls the method and writes its reply, or returns null when there is none.</param>
/// <param name="prepare">Prepares the codecs of the request and reply records, which are loaded only then.</param>
/// <param name="replySize">The size of the reply record, or of its message's fixed part, for the reply to a refusal.</param>
internal sealed class RequestHandler(
    GAME_MSG command, GAME_MSG replyAs, string name, Func<Player, byte[], byte[]?> handle, Action prepare, Func<int>? replySize)
{
    public GAME_MSG Command => command;

    /// <summary>The class and the method, for messages.</summary>
    public string Name => name;

    public GAME_MSG ReplyAs => replyAs;

    /// <summary>Whether the command is answered: a reply under <see cref="ReplyAs"/>, or a failure.</summary>
    public bool Answers => replySize != null;

    /// <summary>Runs the handler. The result is the reply's body, or null when the command has none.</summary>
    public byte[]? Handle(Player player, byte[] request) => handle(player, request);

    /// <summary>Prepares now, on any thread, what the first request would otherwise wait for; the client's end is the same.</summary>
    public void Prepare() => prepare();

    public byte[]? ReplyTo(Refusal refusal) => replySize == null ? null : refusal.ToReply(replySize());
}
