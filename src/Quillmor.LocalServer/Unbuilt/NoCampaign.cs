namespace Quillmor.LocalServer.Unbuilt;

/// <summary>No tries and no progress, until there is a campaign.</summary>
internal static class NoCampaign
{
    [Handles(GAME_MSG.GAMECMD_GET_VICTOR_PATH_STATUS)]
    private static Message<EmptyList> Status(Player player) => EmptyList.OfSize(24);
}
