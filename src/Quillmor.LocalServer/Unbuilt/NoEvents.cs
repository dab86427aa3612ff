namespace Quillmor.LocalServer.Unbuilt;

/// <summary>No running events, until there are some.</summary>
internal static class NoEvents
{
    [Handles(GAME_MSG.GAMECMD_GET_SYSTEM_STATUS)]
    [Handles(GAME_MSG.GAMECMD_ACTIVITY_GET_STATUS)]
    private static EmptyList List(Player player) => new();

    [Handles(GAME_MSG.GAMECMD_ACTIVITY_DEVELOP_GET_STATUS)]
    private static Message<EmptyList> DevelopStatus(Player player) => EmptyList.OfSize(12);
}
