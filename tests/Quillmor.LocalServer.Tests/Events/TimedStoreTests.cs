/*
 * Exercises the timed store through client requests: a listing request shows the shelf and a buy
 * request answers with a result code and the diamonds charged. The tests follow the shelf as the
 * clock moves, a stock that players share beside limits they hold alone, delivery by notice,
 * refusals, and purchases by computer-run players. Time moves only through server.Skip, so the
 * tests on ending offers depend on the order of their skips. Notices are handed over once, which
 * is why the helpers empty the queue before a test looks for new ones.
 */
using Quillmor.LocalServer.Events;
using Quillmor.LocalServer.Rivals;
using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_IN_TIMED_STORE_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Events;

public sealed class TimedStoreTests : IDisposable
{
    // The test clock starts on a change of shelf, at the first set of "server/timed_store".
    private const uint Chest = 4002, Satellite = 102, Plates = 51001, Tokens = 8005, SpeedUp = 3005;
    /// <summary>
    /// The speed-up is on offer for 7200 seconds, less than the shelf's period, so it can end while
    /// its neighbours stay listed.
    /// </summary>
    private const long SpeedUpSeconds = 7200;

    /// <summary>
    /// The world is populated so that there are rivals to send shopping in the last test.
    /// </summary>
    private readonly TestServer server = new(populated: true);
    private readonly TestClient client;

    public TimedStoreTests() => client = server.NewPlayer();

    /// <summary>
    /// Read from the server's tables, so the expected times follow the configured period instead of
    /// repeating a number.
    /// </summary>
    private long Period => client.Read(player => TimedStore.Period(player.Tables));

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_shelf_drops_what_has_ended_and_changes_with_the_period()
    {
        Assert.Equal([Chest, Satellite, Plates, Tokens, SpeedUp], Offers(client).Select(offer => offer.nExcelID2));
        Assert.All(Offers(client), offer => Assert.Equal(offer.nExcelID2 == SpeedUp ? SpeedUpSeconds : Period, offer.nLeftTime7));

        // This lands exactly on the end of the speed-up: with 0 seconds left it must already be
        // gone, not listed with a zero.
        server.Skip(SpeedUpSeconds);
        Assert.DoesNotContain(SpeedUp, Offers(client).Select(offer => offer.nExcelID2));
        Assert.All(Offers(client), offer => Assert.Equal(Period - SpeedUpSeconds, offer.nLeftTime7));

        // The two skips add up to one whole period, so the clock stands on the next change of
        // shelf. Tokens are on both shelves and must still appear only once, which the distinct
        // count checks.
        server.Skip(Period - SpeedUpSeconds);
        var next = Offers(client);
        Assert.Equal([4101, 202, 51002, Tokens, 1102], next.Select(offer => offer.nExcelID2));
        Assert.Equal(next.Count, next.DistinctBy(offer => offer.nExcelID2).Count());
    }

    [Fact]
    public void Stock_is_shared_limits_are_each_players_own_and_both_outlive_a_restart()
    {
        var other = server.NewPlayer("Other");
        Rich(client, other);

        // Three plates at 8 diamonds are charged as 24; the reply carries the total, not the unit
        // price.
        Assert.Equal((0, 3u * 8), Buy(client, 1, Plates, 3));
        Assert.Equal((0, 300u), Buy(other, 2, Satellite, 1));
        Assert.Equal((0, 120u), Buy(other, 1, Chest, 1));

        server.Restart();
        var (mine, theirs) = (Offers(server.LogInAgain(client)), Offers(server.LogInAgain(other)));
        static (uint Left, uint Bought) Seen(List<TimedStoreUnit> offers, uint id) =>
            (Of(offers, id).nLeftNum3, Of(offers, id).nBoughtNum5);
        // Both players see the same stock, 497 plates being 500 less the three sold, while the
        // second number is the asker's own purchases. Checking after the restart shows that both
        // counts were saved.
        Assert.Equal([(497u, 3u), (9u, 0u), (59u, 0u)], [Seen(mine, Plates), Seen(mine, Satellite), Seen(mine, Chest)]);
        Assert.Equal([(497u, 0u), (9u, 1u), (59u, 1u)], [Seen(theirs, Plates), Seen(theirs, Satellite), Seen(theirs, Chest)]);
    }

    [Fact]
    public void A_purchase_charges_the_price_of_each_unit_and_delivers_by_notice()
    {
        Rich(client);
        var before = client.Read(player => (Diamonds: player.Balance(GoodKind.Diamond), Plates: player.Bag.CountOf(Plates)));

        Assert.Equal((0, 5u * 8), Buy(client, 1, Plates, 5));
        // The notices are taken before the satellite is bought, because taking them empties the
        // queue; five plates must have come in a single notice.
        var newItems = client.Notices().Where(notice => notice.Command == GAMECMD_NEW_ITEM).ToList();
        Assert.Equal(0, Buy(client, 2, Satellite, 1).Result);

        Assert.Single(newItems);
        Assert.Contains(client.Notices(), notice => notice.Command == GAMECMD_NEW_EQUIPMENT);
        // Five plates at 8 and one satellite at 300 make the 340 diamonds.
        Assert.Equal((before.Diamonds - 340, before.Plates + 5), client.Read(player =>
            (player.Balance(GoodKind.Diamond), player.Bag.CountOf(Plates))));
    }

    [Fact]
    public void Refused_purchases_change_nothing()
    {
        Rich(client);
        // This uses up the player's limit of one satellite, so that a second one below is refused
        // for the limit although stock remains.
        Assert.Equal(0, Buy(client, 2, Satellite, 1).Result);
        client.Notices();
        string bag = Bag(client);

        (uint Type, uint Id, uint Count, BuyResult Result)[] cases =
        [
            (1, 4101, 1, BuyResult.NOT_IN_STORE), (2, Chest, 1, BuyResult.NOT_IN_STORE),
            (1, Chest, 61, BuyResult.LEFT_NUM_NOT_ENOUGH), (2, Satellite, 1, BuyResult.REACH_BUY_LIMIT),
            (1, Chest, 3, BuyResult.REACH_BUY_LIMIT), (1, Chest, 0, BuyResult.TYPE_ERR), (3, Chest, 1, BuyResult.TYPE_ERR),
        ];
        // A chest count of 61 exceeds the stock of 60 and the buyer's limit as well, and the stock
        // is what gets reported; 3 is within the stock but over the limit. Chest under type 2 is
        // not found, since the type has to match the offer.
        Assert.All(cases, it => Assert.Equal((int)it.Result, Buy(client, it.Type, it.Id, it.Count).Result));
        Assert.Equal(bag, Bag(client));

        // Charging the whole balance leaves nothing, so lack of diamonds is the reason the next
        // purchase fails. Stock and bag are read afterwards to show that neither moved.
        client.Stage(player => player.Charge(Goods.Diamonds(player.Balance(GoodKind.Diamond)), BuyResult.DIAMOND_NOT_ENOUGH));
        Assert.Equal((int)BuyResult.DIAMOND_NOT_ENOUGH, Buy(client, 1, Tokens, 1).Result);
        Assert.Equal(300u, Of(Offers(client), Tokens).nLeftNum3);
        Assert.Equal(0u, client.Read(player => player.Bag.CountOf(Tokens)));
    }

    [Fact]
    public void A_sold_out_offer_stays_listed_until_it_ends()
    {
        // Emptying the stock directly avoids buying it up against the players' limits.
        client.Stage(player => TimedStore.OnSale(player.World).Find(offer => offer.Id == SpeedUp)!.Left = 0);

        var soldOut = Of(Offers(client), SpeedUp);
        Assert.Equal((0u, SpeedUpSeconds), (soldOut.nLeftNum3, soldOut.nLeftTime7));
        Rich(client);
        Assert.Equal((int)BuyResult.LEFT_NUM_NOT_ENOUGH, Buy(client, 1, SpeedUp, 1).Result);

        server.Skip(SpeedUpSeconds);
        Assert.DoesNotContain(SpeedUp, Offers(client).Select(offer => offer.nExcelID2));
    }

    [Fact]
    public void Computer_run_players_buy_from_the_same_stock()
    {
        long Stock() => Offers(client).Sum(offer => (long)offer.nLeftNum3);
        long before = Stock();

        server.Servers.Run(world =>
        {
            foreach (var rival in world.Rivals(card => true).Take(20))
                TimedStore.Browse(rival);
        });

        // At least one of the twenty rivals must buy, and together they may take no more than
        // twenty units. The clock stands still in between, so a change of shelf cannot explain the
        // difference.
        Assert.InRange(before - Stock(), 1, 20);
    }

    private static void Rich(params TestClient[] clients)
    {
        foreach (var each in clients)
        {
            each.Stage(player => player.Grant(Goods.Diamonds(10_000)));
            each.Notices();
        }
    }

    private static List<TimedStoreUnit> Offers(TestClient of) =>
        [.. of.Ask(GAMECMD_GET_TIMED_STORE).ListAfter<STC_GAMECMD_GET_TIMED_STORE_T, TimedStoreUnit>()];

    /// <summary>
    /// Single also fails the test when the offer is missing or listed twice.
    /// </summary>
    private static TimedStoreUnit Of(List<TimedStoreUnit> offers, uint id) => offers.Single(offer => offer.nExcelID2 == id);

    /// <summary>
    /// The var pattern matches whatever the reply holds; it only gives the reply a name inside the
    /// expression, and the default branch is not reached.
    /// </summary>
    private static (int Result, uint Diamonds) Buy(TestClient by, uint type, uint id, uint count) =>
        by.Ask(new CTS_GAMECMD_BUY_IN_TIMED_STORE_T { nType3 = type, nExcelID4 = id, nNum5 = count })
            .As<STC_GAMECMD_BUY_IN_TIMED_STORE_T>() is var reply ? ((int)reply.nRst1, reply.nDiamond2) : default;

    /// <summary>
    /// Items are sorted by key so that two snapshots compare equal whatever order the bag keeps. Of
    /// the equipment only the number of pieces is noted.
    /// </summary>
    private static string Bag(TestClient of) => of.Read(player =>
        string.Join(',', player.Bag.Items.OrderBy(it => it.Key).Select(it => $"{it.Key}:{it.Value}"))
        + $"|{player.Bag.Equipment.Count}|{player.Balance(GoodKind.Diamond)}");
}
