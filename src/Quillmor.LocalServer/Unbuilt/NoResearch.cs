/*
 * Answers the technology and research queue queries with newly made replies that take nothing from
 * the player.
 */
namespace Quillmor.LocalServer.Unbuilt;

/// <summary>Empty replies until there is research.</summary>
internal static class NoResearch
{
    [Handles(GAME_MSG.GAMECMD_GET_TECHNOLOGY)]
    private static EmptyList List(Player player) => new();

    [Handles(GAME_MSG.GAMECMD_GET_RESEARCH_TE)]
    private static EmptyLists Queues(Player player) => new();
}
