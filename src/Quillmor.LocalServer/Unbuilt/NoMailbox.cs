/*
 * Answers mail queries with a zeroed box that repeats the requested mail type.
 */
namespace Quillmor.LocalServer.Unbuilt;

/// <summary>Empty boxes, until mail is served.</summary>
public static class NoMailbox
{
    /// <summary>
    /// The requested range goes unread, so asking for numbers 1 to 20 still gives zero totals.
    /// </summary>
    [Handles(GAME_MSG.GAMECMD_GET_MAIL)]
    private static EmptyBox Box(Player player, BoxRequest request) => new() { nMailType2 = request.nMailType5 };

    public struct BoxRequest
    {
        public byte nCmd1;
        public GAME_MSG nGameCmd2;
        public uint nFromNum3, nToNum4;
        public byte nMailType5;
    }

    public struct EmptyBox
    {
        public int nRst1;
        public uint nMailType2;
        public int nTotalMailNum3, nUnreadMailNum4, nNum5;
    }
}
