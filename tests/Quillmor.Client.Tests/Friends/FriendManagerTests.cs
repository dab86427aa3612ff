/*
 * Feeds hand-built replies to the shared friend manager and checks its lists, counters and
 * windows. Message writes a head and its units as one body, while Friend and Blocked make units in
 * which little more than the account id is set. The tests cover replies that break off, the
 * friends page after a deletion, and repeated entries in the blacklist.
 */
using Quillmor.Client.Friends;
using Quillmor.Client.Tests.Kit;
using AddResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BLACK_LIST_ADD_T.enum_rst;
using DeleteResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DELETE_FRIEND_T.enum_rst;

namespace Quillmor.Client.Tests.Friends;

/// <summary>What the friend manager makes of replies, including ones that the local server never sends.</summary>
public sealed class FriendManagerTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    private static FriendManager Manager => FriendManager.instance;

    /// <summary>
    /// The page number and the flag for new applications are static, so they are put back to their
    /// starting values for the next test.
    /// </summary>
    public void Dispose()
    {
        FriendWin.now_page_num = 1;
        FriendManager.new_friend_apply = false;
        kit.Dispose();
    }

    [Fact]
    public void Replies_that_end_before_their_last_field_change_nothing()
    {
        // The total of 14 is the number of friends altogether, while the 1 is the number of units
        // in this message.
        byte[] friends = Message(new STC_GAMECMD_GET_FRIEND_LIST_T { nTotalNum2 = 14, nNum3 = 1 }, Friend(7));
        byte[] applications = Message(new STC_GAMECMD_GET_FRIEND_APPLY_T { TotalNum2 = 3, nNum3 = 1 },
            new FriendApplyUnit { nAccountID1 = 8, szName3 = [] });
        byte[] blacklist = Message(new STC_GAMECMD_BLACK_LIST_GET_T { nNum2 = 1 }, Blocked(9));
        byte[] blocked = Message(new STC_GAMECMD_BLACK_LIST_ADD_T(), Blocked(10));
        byte[] ownShip = Wire.Write(new STC_GAMECMD_GET_WISH_TREE_T { nWateredNum3 = 2, nRipeLeftTime4 = 60 });
        byte[] otherShip = Wire.Write(new STC_GAMECMD_GET_OTHER_WISH_TREE_T { nObjID1 = 7, nWateredNum4 = 3, szName7 = [] });
        byte[] log = Message(new STC_GAMECMD_GET_WISH_TREE_LOG_T { nNum2 = 1 },
            new WishTreeLog { AccountID1 = 7, szName4 = [], szGuildName6 = [], bCanWater7 = 1 });
        (Action<byte[]> Handler, byte[] Body)[] replies =
        [
            (Manager.ReqFriendDataRst, friends), (Manager.ReqFriendApplyDataRst, applications),
            (Manager.ReqBlackListDataRst, blacklist), (Manager.AddBlackListRst, blocked), (Manager.ReqTreeDataRst, ownShip),
            (Manager.ReqOtherTreeDataRst, otherShip), (Manager.ReqWaterLogDataRst, log),
        ];

        // The cut replies come first, while the manager is still empty, so anything stored too
        // early shows as a value other than zero below.
        Assert.All(replies, reply => Assert.Throws<WireException>(() => reply.Handler(reply.Body[..^1])));
        Assert.Equal((0u, 0, 0u, 0, false, 0, 0u, 0ul, 0),
            (Manager.friend_total_num, Manager.friend_list.Count, Manager.apply_total_num, Manager.friend_apply_list.Count,
                FriendManager.new_friend_apply, Manager.black_list.Count, Manager.my_shipping_info.nWateredNum3,
                Manager.other_shipping_info.nObjID1, Manager.water_log_list.Count));
        // The log window is opened by the log reply, and only once that was read whole.
        Assert.Null(ShippingLogWin.Opened);

        // The order matters for the blacklist: the list reply brings 9 and the later addition
        // appends 10.
        foreach (var (handler, body) in replies)
            handler(body);
        Assert.Equal((14u, 7ul, 3u, 8ul, true, "9 10", 60u, 3u, 1),
            (Manager.friend_total_num, Manager.friend_list.Single().nAccountID1, Manager.apply_total_num,
                Manager.friend_apply_list.Single().nAccountID1, FriendManager.new_friend_apply,
                string.Join(' ', Manager.black_list.Select(it => it.nAccountID1)), Manager.my_shipping_info.nRipeLeftTime4,
                Manager.other_shipping_info.nWateredNum4, Manager.water_log_list.Count));
        Assert.NotNull(ShippingLogWin.Opened);
    }

    /// <summary>
    /// With ten friends to a page, 21 less one leaves 20, so page 3 is empty and the view goes to
    /// 2; 22 less one leaves 21, and page 3 still holds one. Page 1 is the lowest, even with nobody
    /// left. In the last case page 3 lay beyond the end before the deletion, so it stays.
    /// </summary>
    [Theory]
    [InlineData(3, 21u, 2)]
    [InlineData(3, 22u, 3)]
    [InlineData(2, 11u, 1)]
    [InlineData(1, 1u, 1)]
    [InlineData(3, 5u, 3)]
    public void A_deletion_steps_the_friends_page_back_only_when_it_emptied_the_last_page(int page, uint total, int after)
    {
        Manager.ReqFriendDataRst(Message(new STC_GAMECMD_GET_FRIEND_LIST_T { nTotalNum2 = total }));
        FriendWin.now_page_num = page;

        // A refused deletion must not count, or the successful one below would start from a total
        // that is one too low.
        Manager.DeleteFriendRst(Wire.Write(new STC_GAMECMD_DELETE_FRIEND_T { nRst1 = DeleteResult.RST_NO_EVENT }));
        Assert.Equal(page, FriendWin.now_page_num);
        // The default head has the result zero, which stands for success.
        Manager.DeleteFriendRst(Wire.Write(new STC_GAMECMD_DELETE_FRIEND_T()));
        Assert.Equal(after, FriendWin.now_page_num);
    }

    [Fact]
    public void A_blocked_account_added_twice_stays_blocked_until_its_second_row_goes()
    {
        Assert.False(Manager.CheckBlackList(4));
        byte[] added = Message(new STC_GAMECMD_BLACK_LIST_ADD_T(), Blocked(4));
        Manager.AddBlackListRst(added);
        Manager.AddBlackListRst(added);
        // A reply that says the account is already there adds no row, so 5 must not appear.
        Manager.AddBlackListRst(Message(new STC_GAMECMD_BLACK_LIST_ADD_T { nRst1 = AddResult.RST_ALREADY_EXIST }, Blocked(5)));
        Assert.Equal([4ul, 4ul], Manager.black_list.Select(it => it.nAccountID1));

        Manager.DeleteBlackList(4);
        Manager.DeleteBlackListRst(Wire.Write(new STC_GAMECMD_BLACK_LIST_DEL_T()));
        Assert.True(Manager.CheckBlackList(4));
        // The reply names no account, so the manager still goes by the 4 of the one request above
        // and removes the second row.
        Manager.DeleteBlackListRst(Wire.Write(new STC_GAMECMD_BLACK_LIST_DEL_T()));
        Assert.False(Manager.CheckBlackList(4));
    }

    private static FriendUnit Friend(ulong id) => new() { nAccountID1 = id, szName3 = [], szGuildName10 = [] };

    private static BlackListUnit Blocked(ulong id) => new() { nAccountID1 = id, szName3 = [], szGuildName9 = [] };

    /// <summary>
    /// Needed for replies without units, since the unit type of the other overload cannot be
    /// inferred from an empty argument list.
    /// </summary>
    private static byte[] Message<THead>(THead head) where THead : struct => Wire.Write(head);

    private static byte[] Message<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];
}
