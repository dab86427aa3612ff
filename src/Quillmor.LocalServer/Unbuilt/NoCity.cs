namespace Quillmor.LocalServer.Unbuilt;

/// <summary>Empty replies until there are buildings.</summary>
internal static class NoCity
{
    [Handles(GAME_MSG.GAMECMD_GET_BUILDING_LIST)]
    [Handles(GAME_MSG.GAMECMD_GET_BUILDING_TE_LIST)]
    private static EmptyList List(Player player) => new();
}
