/*
 * Follows a player's trading ship through its round: goods are loaded one by one, a full ship
 * sails, comes home after the voyage and is claimed for diamonds, after which loading starts
 * again. The tests see the ship through three windows, the owner's own, another player's and the
 * row in the friend list, and check that each offers a load at the right time. Durations come from
 * the server's settings and pass by server.Skip or by a restart with downtime. Levels and cargo
 * are set directly where playing up to them would take long.
 */
using Quillmor.LocalServer.Friends;
using LoadResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_WATER_WISH_TREE_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Friends;

public sealed class OceanTradeTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Asks the server afresh on each call, so the answer reflects loads and skips made since the
    /// last one.
    /// </summary>
    private static STC_GAMECMD_GET_WISH_TREE_T Own(TestClient owner) =>
        owner.Ask(GAMECMD_GET_WISH_TREE).As<STC_GAMECMD_GET_WISH_TREE_T>();

    private static STC_GAMECMD_GET_OTHER_WISH_TREE_T Other(TestClient asker, TestClient owner) =>
        asker.Ask(new CTS_GAMECMD_GET_OTHER_WISH_TREE_T { nObjID3 = owner.Id }).As<STC_GAMECMD_GET_OTHER_WISH_TREE_T>();

    private static LoadResult Load(TestClient loader, TestClient owner) =>
        loader.Ask(new CTS_GAMECMD_WATER_WISH_TREE_T { nObjID3 = owner.Id }).As<STC_GAMECMD_WATER_WISH_TREE_T>().nRst1;

    /// <summary>
    /// Finds the owner's row by account id among the asker's first ten friends; Single fails if the
    /// two are not friends.
    /// </summary>
    private static FriendUnit PortOf(TestClient asker, TestClient friend) =>
        asker.Ask(new CTS_GAMECMD_GET_FRIEND_LIST_T { nPage3 = 0, nPageSize4 = 10 })
            .ListAfter<STC_GAMECMD_GET_FRIEND_LIST_T, FriendUnit>().Single(unit => unit.nAccountID1 == friend.Id);

    /// <summary>Exactly one of the four states, so that the window never draws a blank ship.</summary>
    private static string StateOf(STC_GAMECMD_GET_WISH_TREE_T ship)
    {
        // Each flag or remaining time adds its state, and Single rejects none as well as two.
        // After a load, for example, the load flag is 0 and the waiting time positive, which gives
        // "wait" alone.
        string[] states =
        [
            .. ship.bCanFetch2 == 1 ? ["claim"] : Array.Empty<string>(),
            .. ship.bCanWater1 == 1 ? ["load"] : Array.Empty<string>(),
            .. ship.nRipeLeftTime4 > 0 ? ["sea"] : Array.Empty<string>(),
            .. ship.nWaterLeftTime5 > 0 ? ["wait"] : Array.Empty<string>(),
        ];
        return Assert.Single(states);
    }

    /// <summary>
    /// The approval must follow the application, since it answers the one that is waiting.
    /// </summary>
    private static void Befriend(TestClient one, TestClient other)
    {
        one.Ask(new CTS_GAMECMD_APPLY_FRIEND_T { nObjID3 = other.Id });
        other.Ask(new CTS_GAMECMD_APPROVE_FRIEND_T { nObjID3 = one.Id });
    }

    [Fact]
    public void A_friendless_owner_fills_the_ship_over_waits_and_it_comes_home_while_the_game_is_closed()
    {
        var owner = server.NewPlayer("Owner");
        var (voyage, wait, _) = server.Servers.Run(world => OceanTrade.Settings(world.Tables));
        // Runs up to one good short of full. Each pass loads once, is refused during the wait and
        // then skips it, so the next pass starts in "load" again.
        for (uint good = 1; good < OceanTrade.FullLoad; good++)
        {
            Assert.Equal("load", StateOf(Own(owner)));
            Assert.Equal(LoadResult.RST_OK, Load(owner, owner));
            Assert.Equal(("wait", good), (StateOf(Own(owner)), Own(owner).nWateredNum3));
            Assert.Equal(LoadResult.WATER_IN_CD, Load(owner, owner));
            server.Skip(wait);
        }

        // The last good sets the ship sailing instead of starting another wait, with the whole
        // voyage still ahead.
        Assert.Equal(LoadResult.RST_OK, Load(owner, owner));
        Assert.Equal(("sea", voyage), (StateOf(Own(owner)), Own(owner).nRipeLeftTime4));
        Assert.Equal(LoadResult.BEGIN_RIPEN, Load(owner, owner));
        Assert.Equal(-1, (int)owner.Ask(GAMECMD_FETCH_WISH_TREE).As<STC_GAMECMD_FETCH_WISH_TREE_T>().nRst1);

        // The owner leaves before the shutdown, and the server stays down for exactly the length
        // of the voyage. The time away must count, so the ship is home at the next login.
        owner.Dispose();
        server.Restart(downSeconds: voyage);
        var back = server.LogInAgain(owner);
        Assert.Equal("claim", StateOf(Own(back)));
        // A ship that is home takes no goods until it has been claimed; the claim below empties it
        // and brings back "load" with a count of 0.
        Assert.Equal(LoadResult.ALREADY_RIPE, Load(back, back));
        long diamonds = back.Holdings[GoodKind.Diamond];
        Assert.Equal(OceanTrade.Diamonds, back.Ask(GAMECMD_FETCH_WISH_TREE).As<STC_GAMECMD_FETCH_WISH_TREE_T>().nDiamond2);
        Assert.Equal((diamonds + OceanTrade.Diamonds, "load", 0u),
            (back.Holdings[GoodKind.Diamond], StateOf(Own(back)), Own(back).nWateredNum3));
    }

    [Fact]
    public void A_friend_loads_once_a_trip_the_last_good_tells_the_owner_and_its_end_too()
    {
        var (owner, friend, stranger) = (server.NewPlayer("Owner"), server.NewPlayer("Friend"), server.NewPlayer("Stranger"));
        Befriend(owner, friend);

        // Below the level the port row offers no load and the load itself is refused; the ship's window still shows its
        // load, so that the client's warning can name the level.
        int level = server.Servers.Run(world => world.Tables.GetCmnDefNum(CMN_DEF.WATER_PLAYER_LEVEL));
        // Were the limit 1, there would be no valid level below it and the refusals that follow
        // would prove nothing.
        Assert.True(level > 1);
        friend.Stage(player => player.Character.Level = (uint)level - 1);
        Assert.Equal((LoadResult.LEVEL_LIMIT, 0u), (Load(friend, owner), Own(owner).nWateredNum3));
        Assert.Equal((1, 0), (Other(friend, owner).bCanWater2, PortOf(friend, owner).bCanWater6));
        // The stranger gets the level too, so that what still separates the two is friendship.
        friend.Stage(player => player.Character.Level = (uint)level);
        stranger.Stage(player => player.Character.Level = (uint)level);
        Assert.Equal((1, 1, 0), (Other(friend, owner).bCanWater2, PortOf(friend, owner).bCanWater6, Other(stranger, owner).bCanWater2));
        Assert.Equal(Own(owner).bCanWater1, Other(owner, owner).bCanWater2);
        // A stranger is refused with the same code as a friend who has already loaded this trip.
        Assert.Equal(LoadResult.ALREADY_WATERED, Load(stranger, owner));
        Assert.Equal((LoadResult.RST_OK, LoadResult.ALREADY_WATERED), (Load(friend, owner), Load(friend, owner)));
        Assert.Equal((0, 1u), (Other(friend, owner).bCanWater2, Other(friend, owner).nWateredNum4));

        // The log offers the owner a load of the loader's ship from the level on.
        WishTreeLog LogEntry() => owner.Ask(GAMECMD_GET_WISH_TREE_LOG).ListAfter<STC_GAMECMD_GET_WISH_TREE_LOG_T, WishTreeLog>().Single();
        // Single holds because only the successful load was logged; the refused ones left no
        // entry. The owner is still below the level here, so the entry offers no load in return.
        Assert.Equal(("Friend", 0), (LogEntry().szName4.ToText(), (int)LogEntry().bCanWater7));
        owner.Stage(player => player.Character.Level = (uint)level);
        Assert.Equal(1, LogEntry().bCanWater7);

        // The ship is one good short of full; another's load sets it sailing, and the owner hears of both ends.
        owner.Stage(player => player.Ship().Goods = OceanTrade.FullLoad - 1);
        // Forgets who has loaded, because the friend already used this trip's one load and would
        // otherwise be refused.
        owner.Stage(player => player.Ship().LoadedBy.Clear());
        Assert.Equal(LoadResult.RST_OK, Load(friend, owner));
        Assert.Contains(owner.Notices(), notice => notice.Command == GAMECMD_WISH_TREE_WAIT_RIPEN);
        Assert.Equal(("sea", 0), (StateOf(Own(owner)), (int)Other(friend, owner).bCanWater2));
        // Skips exactly the time the owner's window shows as left, so that time must agree with
        // the moment the ship comes in.
        server.Skip(Own(owner).nRipeLeftTime4);
        Assert.Contains(owner.Notices(), notice => notice.Command == GAMECMD_TE_WISH_TREE);
        Assert.Equal((1, 0), (Other(friend, owner).bRipe3, Other(friend, owner).bCanWater2));
    }

    [Fact]
    public void A_voyage_that_is_due_is_settled_before_the_ship_is_read()
    {
        var owner = server.NewPlayer();
        owner.Stage(player =>
        {
            player.Ship().Goods = OceanTrade.FullLoad;
            // A voyage of 0 seconds is due at once. No time is skipped, so the request itself has
            // to settle it before answering, both in the owner's window and in the one for others.
            player.Start(new Voyage(), 0);
        });
        Assert.Equal("claim", StateOf(Own(owner)));
        Assert.Equal(0u, Other(owner, owner).nRipeLeftTime5);
    }
}
