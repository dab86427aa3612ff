namespace Quillmor.LocalServer.Unbuilt;

/// <summary>An empty reply until equipment can be worn.</summary>
internal static class NoWornEquipment
{
    [Handles(GAME_MSG.GAMECMD_GET_CHAR_EQUIPMENT)]
    private static EmptyList List(Player player) => new();
}
