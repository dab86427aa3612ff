namespace Quillmor.LocalServer.Unbuilt;

/// <summary>Empty replies until there are training, a garrison and force figures.</summary>
internal static class NoArmy
{
    [Handles(GAME_MSG.GAMECMD_GET_TRAIN_ARMY_TE)]
    private static EmptyLists Queues(Player player) => new();

    [Handles(GAME_MSG.GAMECMD_GET_WALL)]
    private static Message<EmptyList> Garrison(Player player) => EmptyList.OfSize(10);

    [Handles(GAME_MSG.GAMECMD_UPLOAD_SHADOW)]
    private static Message<EmptyList> Force(Player player) => EmptyList.OfSize(12);
}
