namespace Quillmor.LocalServer.Unbuilt;

/// <summary>An empty reply until there is a blacklist.</summary>
internal static class NoFriends
{
    [Handles(GAME_MSG.GAMECMD_BLACK_LIST_GET)]
    private static EmptyList List(Player player) => new();
}
