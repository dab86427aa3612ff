/*
 * Answers the attack, defend and collect march queries alike, with one zeroed list that ignores
 * the player.
 */
namespace Quillmor.LocalServer.Unbuilt;

/// <summary>Empty replies until there are marches.</summary>
internal static class NoMarches
{
    [Handles(GAME_MSG.GAMECMD_GET_ATTACK_MARCH_STATUS)]
    [Handles(GAME_MSG.GAMECMD_GET_DEFEND_MARCH_STATUS)]
    [Handles(GAME_MSG.GAMECMD_GET_COLLECT_MARCH_STATUS)]
    private static EmptyList List(Player player) => new();
}
