/*
 * Lets a player list, add and remove blocked accounts, all through the Blocked ids in the player's
 * own Friendships. Only ids are kept there, and UnitOf turns them into rows for the client when a
 * reply is built. Adding or removing changes the asker's list alone, not that of the other player.
 */
using AddResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BLACK_LIST_ADD_T.enum_rst;

namespace Quillmor.LocalServer.Friends;

/// <summary>Blocked players, whose whispers and letters the player no longer gets. Blocking ends no friendship.</summary>
public static class Blacklists
{
    [Handles(GAME_MSG.GAMECMD_BLACK_LIST_GET)]
    internal static Message<STC_GAMECMD_BLACK_LIST_GET_T> List(Player player)
    {
        var blocked = player.Friendships().Blocked;
        return new STC_GAMECMD_BLACK_LIST_GET_T { nNum2 = (uint)blocked.Count }
            .With(blocked.Select(player.World.Player).Select(UnitOf));
    }

    [Handles(GAME_MSG.GAMECMD_BLACK_LIST_ADD)]
    public static Message<STC_GAMECMD_BLACK_LIST_ADD_T> Add(Player player, CTS_GAMECMD_BLACK_LIST_ADD_T request)
    {
        // Blocking oneself is refused with the same answer as an unknown account.
        Require(request.nObjID3 != player.Id, AddResult.RST_OBJ_NOT_EXIST);
        var other = player.World.FindPlayer(request.nObjID3) ?? throw Refuse(AddResult.RST_OBJ_NOT_EXIST);
        var blocked = player.Friendships().Blocked;
        // A repeated request is refused here, before the list changes, so an id is not added
        // twice.
        Require(!blocked.Contains(other.Id), AddResult.RST_ALREADY_EXIST);
        blocked.Add(other.Id);
        return new STC_GAMECMD_BLACK_LIST_ADD_T().With([UnitOf(other)]);
    }

    /// <summary>An account that is not listed answers success too, so that a stale row goes.</summary>
    [Handles(GAME_MSG.GAMECMD_BLACK_LIST_DEL)]
    internal static STC_GAMECMD_BLACK_LIST_DEL_T Remove(Player player, CTS_GAMECMD_BLACK_LIST_DEL_T request)
    {
        player.Friendships().Blocked.Remove(request.nObjID3);
        return new();
    }

    /// <summary>
    /// Reads the account as it stands now, so a changed name, level or alliance shows the next time
    /// the list is fetched.
    /// </summary>
    private static BlackListUnit UnitOf(Player other) => new()
    {
        nAccountID1 = other.Id,
        szName3 = other.Character.Name.ToUtf8(),
        nLevel4 = other.Character.Level,
        nHeadID5 = other.Character.HeadId,
        nLastLoginTimeToNowItv6 = Friendship.SecondsAway(other),
        nTotalArmyForce7 = other.TotalForce(),
        szGuildName9 = other.Character.AllianceName.ToUtf8(),
    };
}
