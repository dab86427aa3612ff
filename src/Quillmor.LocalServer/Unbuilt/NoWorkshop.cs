namespace Quillmor.LocalServer.Unbuilt;

/// <summary>An empty reply until the workshop makes items.</summary>
internal static class NoWorkshop
{
    [Handles(GAME_MSG.GAMECMD_GET_MAKE_ITEM_QUEUE)]
    private static EmptyLists Queues(Player player) => new();
}
