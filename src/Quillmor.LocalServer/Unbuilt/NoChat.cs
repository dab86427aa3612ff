namespace Quillmor.LocalServer.Unbuilt;

/// <summary>Recent chat is answered line by line, so with no chat there is no answer.</summary>
internal static class NoChat
{
    [Handles(GAME_MSG.GAMECMD_GET_CHAT_WORLD)]
    [Handles(GAME_MSG.GAMECMD_GET_CHAT_GUILD)]
    private static void Recent(Player player)
    {
    }
}
