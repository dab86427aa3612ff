/*
 * Handles the friend window's requests: paging through friends and applications, applying,
 * answering, deleting and buying slots. Apply puts the applicant's id into the other player's
 * Applicants; Approve turns that entry into an entry in both Friends lists, while TurnDown only
 * removes it. The lists hold ids, so the two paging methods look up the players behind them.
 * Companions calls Apply, Approve and TurnDown for computer-run players, which puts them under the
 * same checks as people.
 */
using ApplyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_APPLY_FRIEND_T.enum_rst;
using ApproveResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_APPROVE_FRIEND_T.enum_rst;
using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_FRIEND_LIST_T.enum_rst;
using DeleteResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DELETE_FRIEND_T.enum_rst;
using RefuseResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_REFUSE_FRIEND_APPLY_T.enum_rst;

namespace Quillmor.LocalServer.Friends;

/// <summary>
/// Friends by application and approval, and the slots bought for more. Nothing tells of an approval, a refusal or a
/// deletion: the other side sees it at its next fetch.
/// </summary>
public static class FriendLists
{
    [Handles(GAME_MSG.GAMECMD_GET_FRIEND_LIST)]
    internal static Message<STC_GAMECMD_GET_FRIEND_LIST_T> List(Player player, CTS_GAMECMD_GET_FRIEND_LIST_T request)
    {
        // The total counts the whole list and nNum3 only this page: with 25 friends, page 2 of
        // size 10 answers 25 and 5.
        var friends = player.Friendships().Friends;
        List<FriendUnit> page = [.. Friendship.Page(friends, request.nPage3, request.nPageSize4)
            .Select(player.World.Player).Select(friend => UnitOf(player, friend))];
        return new STC_GAMECMD_GET_FRIEND_LIST_T { nTotalNum2 = (uint)friends.Count, nNum3 = (uint)page.Count }.With(page);
    }

    [Handles(GAME_MSG.GAMECMD_GET_FRIEND_APPLY)]
    internal static Message<STC_GAMECMD_GET_FRIEND_APPLY_T> Applications(Player player, CTS_GAMECMD_GET_FRIEND_APPLY_T request)
    {
        // Apply appends to this list, so the first page holds the oldest applications.
        var waiting = player.Friendships().Applicants;
        List<FriendApplyUnit> page = [.. Friendship.Page(waiting, request.nPage3, request.nPageSize4)
            .Select(player.World.Player).Select(applicant => new FriendApplyUnit
            {
                nAccountID1 = applicant.Id,
                szName3 = applicant.Character.Name.ToUtf8(),
                nLevel4 = applicant.Character.Level,
                nHeadID5 = applicant.Character.HeadId,
                nTotalArmyForce6 = applicant.TotalForce(),
            })];
        return new STC_GAMECMD_GET_FRIEND_APPLY_T { TotalNum2 = (uint)waiting.Count, nNum3 = (uint)page.Count }.With(page);
    }

    [Handles(GAME_MSG.GAMECMD_APPLY_FRIEND)]
    public static STC_GAMECMD_APPLY_FRIEND_T Apply(Player player, CTS_GAMECMD_APPLY_FRIEND_T request)
    {
        // A player is not in their own friend list, so without this check an application to
        // oneself would pass the later ones and wait in one's own list.
        Require(request.nObjID3 != player.Id, ApplyResult.RST_YOURSELF);
        // An unknown id is refused with the same code as the player's own.
        var other = player.World.FindPlayer(request.nObjID3) ?? throw Refuse(ApplyResult.RST_YOURSELF);
        Require(!player.IsFriendOf(other), ApplyResult.RST_ALREADY_FRIEND);
        var waiting = other.Friendships().Applicants;
        // Keeps each applicant in the list once. Approve and TurnDown remove a single entry, so a
        // duplicate would outlive its answer.
        Require(!waiting.Contains(player.Id), ApplyResult.RST_ALREADY_EVENT);
        Require(player.HasRoomForFriend(), ApplyResult.RST_SELF_MAX_FRIEND);
        // Nothing is reserved here: several applications may wait for one last free slot, and
        // Approve decides which of them gets it.
        Require(other.HasRoomForFriend(), ApplyResult.RST_PEER_MAX_FRIEND);
        waiting.Add(player.Id);
        other.Notify(GAME_MSG.GAMECMD_NEW_FRIEND_APPLY, new STC_GAMECMD_NEW_FRIEND_APPLY_T());
        // Comes after the id is in the list, because a FriendAnswer that does not find it there
        // does nothing.
        Companions.Consider(player, other);
        return new() { nObjID2 = other.Id };
    }

    /// <summary>Both lists must have room when the answer comes, however it stood at the application.</summary>
    [Handles(GAME_MSG.GAMECMD_APPROVE_FRIEND)]
    public static STC_GAMECMD_APPROVE_FRIEND_T Approve(Player player, CTS_GAMECMD_APPROVE_FRIEND_T request)
    {
        Require(request.nObjID3 != player.Id, ApproveResult.RST_YOURSELF);
        // The waiting application is the other side's consent; without this check one player alone
        // could make a friendship.
        Require(player.Friendships().Applicants.Contains(request.nObjID3), ApproveResult.RST_NO_EVENT);
        var applicant = player.World.Player(request.nObjID3);
        // A refusal for lack of room leaves the application waiting, so it can still be approved
        // once a slot is free.
        Require(player.HasRoomForFriend(), ApproveResult.RST_MY_FRIEND_MAX);
        Require(applicant.HasRoomForFriend(), ApproveResult.RST_PEER_FRIEND_MAX);
        Friendship.Befriend(player, applicant);
        return new() { AccountID2 = applicant.Id };
    }

    [Handles(GAME_MSG.GAMECMD_REFUSE_FRIEND_APPLY)]
    public static STC_GAMECMD_REFUSE_FRIEND_APPLY_T TurnDown(Player player, CTS_GAMECMD_REFUSE_FRIEND_APPLY_T request)
    {
        // Remove both tests and clears the application: it returns false when no such id waits,
        // which becomes the refusal.
        Require(player.Friendships().Applicants.Remove(request.nObjID3), RefuseResult.RST_NO_EVENT);
        return new() { nObjID2 = request.nObjID3 };
    }

    [Handles(GAME_MSG.GAMECMD_DELETE_FRIEND)]
    internal static STC_GAMECMD_DELETE_FRIEND_T Delete(Player player, CTS_GAMECMD_DELETE_FRIEND_T request)
    {
        var friend = player.World.FindPlayer(request.nFriendID3) ?? throw Refuse(DeleteResult.RST_NO_EVENT);
        // Part clears both lists and reports true if either held the other, so a one-sided entry
        // goes as well.
        Require(Friendship.Part(player, friend), DeleteResult.RST_NO_EVENT);
        // Raised after both lists have changed, so that handlers find the two already parted.
        player.World.Raise(new FriendshipEnded(player, friend));
        return new() { nObjID2 = friend.Id };
    }

    /// <summary>The client takes the diamonds off and counts the purchase itself.</summary>
    [Handles(GAME_MSG.GAMECMD_BUY_FRIEND_LIST)]
    internal static STC_GAMECMD_BUY_FRIEND_LIST_T BuySlots(Player player)
    {
        // The price does not rise with the number bought. Each purchase adds one step to Capacity:
        // with a base of 20 and steps of 5, the third raises it from 30 to 35.
        uint price = player.Tables.FriendQuota_Info.Price;
        player.Charge(Goods.Diamonds(price), BuyResult.LACK_DIAMOND, Booking.ByClient);
        player.Friendships().SlotsBought++;
        return new() { nDiamond2 = price };
    }

    /// <summary>
    /// Describes the friend as this player sees them: bCanWater6 asks whether the player may load
    /// the friend's ship, not the reverse. nLastLoginTime7 carries elapsed seconds, so a login 90
    /// seconds ago gives 90.
    /// </summary>
    internal static FriendUnit UnitOf(Player player, Player friend) => new()
    {
        nAccountID1 = friend.Id,
        szName3 = friend.Character.Name.ToUtf8(),
        nLevel4 = friend.Character.Level,
        nHeadID5 = friend.Character.HeadId,
        bCanWater6 = Convert.ToByte(OceanTrade.MayLoad(player, friend)),
        nLastLoginTime7 = Friendship.SecondsAway(friend),
        nTotalArmyForce8 = friend.TotalForce(),
        szGuildName10 = friend.Character.AllianceName.ToUtf8(),
    };
}
