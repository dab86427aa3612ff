namespace Quillmor.LocalServer.Unbuilt;

/// <summary>No offers and no running events, until there are some.</summary>
internal static class NoEvents
{
    [Handles(GAME_MSG.GAMECMD_GET_TIMED_STORE)]
    [Handles(GAME_MSG.GAMECMD_GET_SYSTEM_STATUS)]
    private static EmptyList List(Player player) => new();
}
