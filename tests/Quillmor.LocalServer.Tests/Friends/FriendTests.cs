/*
 * Tests friendship and blocking between players, from application and approval to deletion, with
 * paging, list limits, letters and the force shown in the lists. Two clients usually talk to one
 * server: the first applies, the second approves, and both then read their own lists, since a
 * friendship has to appear on both sides. The last test lets a computer-run player take the other
 * part and moves the clock until it has acted. The helpers send one request each and return the
 * result code or the rows that follow the reply.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Friends;
using Quillmor.LocalServer.Rivals;
using ApplyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_APPLY_FRIEND_T.enum_rst;
using ApproveResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_APPROVE_FRIEND_T.enum_rst;
using BlockResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BLACK_LIST_ADD_T.enum_rst;
using MailResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ADD_MAIL_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Friends;

/// <summary>
/// The test framework builds a new instance for each test, so friendships and blocks do not leak
/// from one test into the next.
/// </summary>
public sealed class FriendTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private static ApplyResult Apply(TestClient from, TestClient to) =>
        from.Ask(new CTS_GAMECMD_APPLY_FRIEND_T { nObjID3 = to.Id }).As<STC_GAMECMD_APPLY_FRIEND_T>().nRst1;

    private static ApproveResult Approve(TestClient who, TestClient applicant) =>
        who.Ask(new CTS_GAMECMD_APPROVE_FRIEND_T { nObjID3 = applicant.Id }).As<STC_GAMECMD_APPROVE_FRIEND_T>().nRst1;

    /// <summary>
    /// The total counts all friends while the array holds only the requested page; pages are
    /// numbered from 0.
    /// </summary>
    private static (uint Total, FriendUnit[] Page) Friends(TestClient client, uint page = 0, uint size = 10)
    {
        var reply = client.Ask(new CTS_GAMECMD_GET_FRIEND_LIST_T { nPage3 = page, nPageSize4 = size });
        return (reply.As<STC_GAMECMD_GET_FRIEND_LIST_T>().nTotalNum2,
            reply.ListAfter<STC_GAMECMD_GET_FRIEND_LIST_T, FriendUnit>());
    }

    private static FriendApplyUnit[] Applications(TestClient client) =>
        client.Ask(new CTS_GAMECMD_GET_FRIEND_APPLY_T { nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_GET_FRIEND_APPLY_T, FriendApplyUnit>();

    [Fact]
    public void An_application_is_pushed_answered_once_and_makes_friends_on_both_sides()
    {
        var (ada, bo) = (server.NewPlayer("Ada"), server.NewPlayer("Bo"));
        // The first application is still waiting when the second arrives, so the second is refused
        // and Bo's list below holds Ada once.
        Assert.Equal([ApplyResult.RST_OK, ApplyResult.RST_ALREADY_EVENT], [Apply(ada, bo), Apply(ada, bo)]);
        Assert.Equal(ApplyResult.RST_YOURSELF, ada.Ask(new CTS_GAMECMD_APPLY_FRIEND_T { nObjID3 = ada.Id })
            .As<STC_GAMECMD_APPLY_FRIEND_T>().nRst1);
        Assert.Contains(bo.Notices(), notice => notice.Command == GAMECMD_NEW_FRIEND_APPLY);
        Assert.Equal(["Ada"], Applications(bo).Select(it => it.szName3.ToText()));

        Assert.Equal(ApproveResult.RST_YOURSELF, Approve(bo, bo));
        // Approval uses the application up, so a second approval finds none. The array elements
        // are evaluated from left to right, which makes the order of the two calls certain.
        Assert.Equal([ApproveResult.RST_OK, ApproveResult.RST_NO_EVENT], [Approve(bo, ada), Approve(bo, ada)]);
        Assert.Empty(Applications(bo));
        Assert.Equal(["Bo"], Friends(ada).Page.Select(it => it.szName3.ToText()));
        Assert.Equal((1u, 0u), (Friends(bo).Total, Friends(bo).Page[0].nLastLoginTime7));
        // Friendship counts from either side: Bo never applied to Ada, yet his application is
        // refused.
        Assert.Equal(ApplyResult.RST_ALREADY_FRIEND, Apply(bo, ada));
        Assert.True(ada.Read(player => player.MayHelp(player.World.Player(bo.Id))));

        var delete = new CTS_GAMECMD_DELETE_FRIEND_T { nFriendID3 = bo.Id };
        // The first deletion succeeds and the second has nothing left to delete. Bo's total then
        // shows that one side's request removed the friendship from both lists.
        Assert.Equal([0, -1], [(int)ada.Ask(delete).As<STC_GAMECMD_DELETE_FRIEND_T>().nRst1,
            (int)ada.Ask(delete).As<STC_GAMECMD_DELETE_FRIEND_T>().nRst1]);
        Assert.Equal(0u, Friends(bo).Total);
    }

    [Fact]
    public void Pages_keep_the_order_of_friendship_and_a_full_list_refuses_until_slots_are_bought()
    {
        var host = server.NewPlayer("Host");
        var quota = server.Servers.Run(world => world.Tables.FriendQuota_Info);
        // One guest more than the free slots: the first FriendBasicNum fill the host's list and
        // the last one is left to be refused.
        var guests = Enumerable.Range(0, (int)quota.FriendBasicNum + 1).Select(i => server.NewPlayer($"Guest{i}")).ToList();
        foreach (var guest in guests.Take((int)quota.FriendBasicNum))
            Assert.Equal((ApplyResult.RST_OK, ApproveResult.RST_OK), (Apply(guest, host), Approve(host, guest)));

        var late = guests[^1];
        // The host's list is the full one in both directions, so the code depends on who asks: it
        // is the peer's list for the guest and the host's own list for the host.
        Assert.Equal(ApplyResult.RST_PEER_MAX_FRIEND, Apply(late, host));
        Assert.Equal(ApplyResult.RST_SELF_MAX_FRIEND, Apply(host, late));
        // Page 1 of size 10 skips Guest0 to Guest9 and so starts with Guest10.
        var (total, second) = Friends(host, page: 1, size: 10);
        Assert.Equal((quota.FriendBasicNum, "Guest10"), (total, second[0].szName3.ToText()));
        // In 32 bits uint.MaxValue times uint.MaxValue wraps around to 1, so a start computed that
        // way would return friends here instead of an empty page.
        Assert.Empty(Friends(host, page: uint.MaxValue, size: uint.MaxValue).Page);

        // A purchase costs its price, which the client books, and the card counts it.
        var buy = new CTS_GAMECMD_BUY_FRIEND_LIST_T();
        // The balance goes to zero to provoke the refusal, then exactly one price is granted, so
        // the purchase must leave 0 diamonds.
        host.Stage(player => player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond))));
        Assert.Equal(-1, (int)host.Ask(buy).As<STC_GAMECMD_BUY_FRIEND_LIST_T>().nRst1);
        host.Stage(player => player.Grant(Goods.Diamonds(quota.Price)));
        Assert.Equal(quota.Price, host.Ask(buy).As<STC_GAMECMD_BUY_FRIEND_LIST_T>().nDiamond2);
        Assert.Equal((0L, 1u), ((long)host.Holdings[GoodKind.Diamond],
            host.Ask(GAMECMD_GET_CHAR_ATB).As<STC_GAMECMD_GET_CHAR_ATB_T>().nFriendBuyTimes31));
        // The same guest now gets in. The answer RST_OK also shows that the refused attempts left
        // no application waiting, which would have given RST_ALREADY_EVENT.
        Assert.Equal((ApplyResult.RST_OK, ApproveResult.RST_OK), (Apply(late, host), Approve(host, late)));
    }

    [Fact]
    public void A_block_stops_whispers_and_letters_but_ends_no_friendship_and_lifting_it_lets_them_in()
    {
        var (ada, pest) = (server.NewPlayer("Ada"), server.NewPlayer("Pest"));
        Apply(pest, ada);
        Approve(ada, pest);
        var block = new CTS_GAMECMD_BLACK_LIST_ADD_T { nObjID3 = pest.Id };
        var added = ada.Ask(block);
        Assert.Equal("Pest", added.ListAfter<STC_GAMECMD_BLACK_LIST_ADD_T, BlackListUnit>().Single().szName3.ToText());
        Assert.Equal(BlockResult.RST_ALREADY_EXIST, ada.Ask(block).As<STC_GAMECMD_BLACK_LIST_ADD_T>().nRst1);
        // Neither oneself nor an unknown id can be blocked, and both are answered as a player who
        // does not exist.
        Assert.All([ada.Id, 999_999u], id => Assert.Equal(BlockResult.RST_OBJ_NOT_EXIST,
            ada.Ask(new CTS_GAMECMD_BLACK_LIST_ADD_T { nObjID3 = id }).As<STC_GAMECMD_BLACK_LIST_ADD_T>().nRst1));
        // Blocking leaves the friendship in place, so the refusal of the letter below comes from
        // the block alone.
        Assert.Equal(1u, Friends(ada).Total);

        Assert.Equal(MailResult.RST_BLACK_LIST, Letter(pest, "Ada"));
        var listed = ada.Ask(GAMECMD_BLACK_LIST_GET).ListAfter<STC_GAMECMD_BLACK_LIST_GET_T, BlackListUnit>();
        Assert.Equal([pest.Id], listed.Select(it => it.nAccountID1));

        // Lifting a block that is already gone still answers 0, unlike deleting a friend twice.
        var lift = new CTS_GAMECMD_BLACK_LIST_DEL_T { nObjID3 = pest.Id };
        Assert.Equal([0, 0], [(int)ada.Ask(lift).As<STC_GAMECMD_BLACK_LIST_DEL_T>().nRst1,
            (int)ada.Ask(lift).As<STC_GAMECMD_BLACK_LIST_DEL_T>().nRst1]);
        Assert.Equal(MailResult.RST_OK, Letter(pest, "Ada"));
    }

    [Fact]
    public void The_applicant_the_friend_and_the_blocked_are_listed_with_the_force_of_all_their_ships()
    {
        var (ada, bo) = (server.NewPlayer("Ada"), server.NewPlayer("Bo"));
        // More kinds than six positions hold, so that all the ships count for more than the strongest fleet.
        bo.Stage(player =>
        {
            for (uint level = 1; level <= 4; level++)
                player.Grant(Goods.Ships(SoldierKind.Cruiser, level, 10) + Goods.Ships(SoldierKind.Destroyer, level, 10));
        });
        var (fleet, total) = bo.Read(player => (player.FleetForce(), player.TotalForce()));
        // Guards the comparison below: if both forces were equal, a list showing the fleet's force
        // by mistake would pass unnoticed.
        Assert.True(total > fleet, $"{total} > {fleet}");

        Apply(bo, ada);
        // The application has to be read before the approval, which removes it from the list.
        uint applicant = Applications(ada).Single().nTotalArmyForce6;
        Approve(ada, bo);
        uint friend = Friends(ada).Page.Single().nTotalArmyForce8;
        uint blocked = ada.Ask(new CTS_GAMECMD_BLACK_LIST_ADD_T { nObjID3 = bo.Id })
            .ListAfter<STC_GAMECMD_BLACK_LIST_ADD_T, BlackListUnit>().Single().nTotalArmyForce7;
        Assert.Equal([total, total, total], [applicant, friend, blocked]);
    }

    [Fact]
    public void A_computer_run_player_answers_an_application_and_in_a_lively_world_applies_and_loads()
    {
        using var lively = new TestServer(populated: true);
        var person = lively.NewPlayer("Person");
        // Only a commander of the ocean trade's level loads another's ship, computer-run or not.
        ulong rival = lively.Servers.Run(world =>
        {
            var first = world.Rivals(_ => true)[0];
            // Math.Max only raises the level, so a rival who is already above the limit keeps what
            // it has.
            first.Character.Level = Math.Max(first.Character.Level, (uint)world.Tables.GetCmnDefNum(CMN_DEF.WATER_PLAYER_LEVEL));
            return first.Id;
        });
        Assert.Equal(ApplyResult.RST_OK, person.Ask(new CTS_GAMECMD_APPLY_FRIEND_T { nObjID3 = rival })
            .As<STC_GAMECMD_APPLY_FRIEND_T>().nRst1);
        // The rival answers by itself once this time has passed; no request approves the
        // application.
        lively.Skip(Companions.AnswerSeconds);
        Assert.Equal([rival], Friends(person).Page.Select(it => it.nAccountID1));

        lively.Servers.Run(Turns.Rouse);
        // Rouses the computer-run players, then advances in steps of 10 seconds, at most 600 of
        // them or 6000 seconds. The loop ends early once an application is waiting and the rival
        // has loaded the ship; the assertions after it fail if the time ran out first.
        for (int pulse = 0; pulse < 600 && !(Applications(person).Length > 0 && LoadedBy(person, rival)); pulse++)
            lively.Skip(10);
        Assert.InRange(Applications(person).Length, 1, Companions.WaitingApplications);
        Assert.True(LoadedBy(person, rival));
    }

    private static bool LoadedBy(TestClient owner, ulong loader) => owner.Read(player => player.Ship().LoadedBy.Contains(loader));

    /// <summary>
    /// A letter sent by name is answered under GAMECMD_ADD_MAIL, so the reply is picked out of the
    /// notices. Taking them empties the queue, which lets Single hold when the same writer sends
    /// again. The text length is that of the UTF-8 bytes, 4 for this body.
    /// </summary>
    private static MailResult Letter(TestClient writer, string receiver)
    {
        var (name, body) = (receiver.ToUtf8(), "Ahoy".ToUtf8());
        writer.Send(new CTS_GAMECMD_ADD_MAIL_BY_NAME_T { szToCharName4 = name, nTextLen7 = body.Length, szText8 = body });
        return writer.Notices().Single(reply => reply.Command == GAMECMD_ADD_MAIL).As<STC_GAMECMD_ADD_MAIL_T>().nRst1;
    }
}
