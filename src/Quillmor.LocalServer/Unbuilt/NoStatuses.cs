namespace Quillmor.LocalServer.Unbuilt;

/// <summary>An empty reply until there are statuses.</summary>
internal static class NoStatuses
{
    [Handles(GAME_MSG.GAMECMD_GET_STATUS)]
    private static EmptyList List(Player player) => new();
}
