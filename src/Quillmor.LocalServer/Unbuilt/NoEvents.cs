namespace Quillmor.LocalServer.Unbuilt;

/// <summary>No running events, until there are some.</summary>
internal static class NoEvents
{
    [Handles(GAME_MSG.GAMECMD_GET_SYSTEM_STATUS)]
    private static EmptyList List(Player player) => new();
}
