namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>
/// Comes in place of a reply when the server could not carry out a request, for a reason other than a refusal of its rules:
/// nothing of it was done. The text tells the player why.
/// </summary>
public struct STC_GAMECMD_REQUEST_FAILED_T
{
    /// <summary>The reply that the request would have had.</summary>
    public GAME_MSG nReply1;
    public int nTextLen2;
    public byte[] szText3;
}

/// <summary>
/// Comes, unasked, when what the world does by itself, as work that ends, cannot be saved: once, until it can be again. The
/// text tells the player why, and what to do.
/// </summary>
public struct STC_GAMECMD_WORLD_NOT_SAVED_T
{
    public int nTextLen1;
    public byte[] szText2;
}
