namespace Quillmor.LocalServer.Unbuilt;

/// <summary>An empty reply until there are commander skills.</summary>
internal static class NoSkills
{
    [Handles(GAME_MSG.GAMECMD_GET_SKILL)]
    private static EmptyList List(Player player) => new();
}
