namespace Quillmor.LocalServer.Unbuilt;

/// <summary>Alliances have no technology, comments, war room or gifts yet. The client asks about them all the same.</summary>
internal static class NoAllianceWorks
{
    [Handles(GAME_MSG.GAMECMD_GET_GUILD_TECH)]
    private static Message<EmptyList> Technologies(Player player) => EmptyList.OfSize(20);

    [Handles(GAME_MSG.GAMECMD_GET_GUILD_COMMENT_MAX_ID)]
    private static EmptyList NewestComment(Player player) => new();

    [Handles(GAME_MSG.GAMECMD_IS_GUILD_MEMBER_IN_COMBAT)]
    private static BareNo IsAtWar(Player player) => new();

    [Handles(GAME_MSG.GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD)]
    private static No HasGift(Player player) => new();
}

/// <summary>The shape of a reply that succeeds and says no.</summary>
public struct No
{
    public int nRst1;
    public byte bYes2;
}

/// <summary>The same without a result.</summary>
public struct BareNo
{
    public byte bYes1;
}
