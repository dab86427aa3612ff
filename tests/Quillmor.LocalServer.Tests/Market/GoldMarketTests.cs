/*
 * Checks the market where players sell gold for diamonds: the limits of an offer, its withdrawal,
 * its sale, the paged list and the trading of computer-run commanders. Each test starts with a
 * seller and a buyer who own known amounts on an otherwise empty server, so every balance can be
 * worked out exactly. Offers, purchases and withdrawals go through small request builders, and the
 * replies are compared by their leading result code. The two tests about computer-run commanders
 * start a populated server of their own instead.
 */
using Quillmor.Core.Protocol.CTSCMD;
using Quillmor.Core.Protocol.STCCMD;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.City;

namespace Quillmor.LocalServer.Tests.Market;

public sealed class GoldMarketTests : IDisposable
{
    /// <summary>
    /// The level allows selling, and the amounts are what Commander leaves in the stores, so the
    /// balances below are written relative to them.
    /// </summary>
    private const uint Level = 10, Gold = 30_000, Diamonds = 500;

    private readonly TestServer server = new();
    private readonly TestClient seller, buyer;

    public GoldMarketTests() => (seller, buyer) = (Commander("Seller"), Commander("Buyer"));

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_offer_out_of_bounds_is_refused_and_holds_nothing()
    {
        (string What, uint Gold, uint Price, int Code)[] attempts =
        [
            ("no gold", 0, 7, -10),
            ("less than a step", 500, 7, -4),
            ("off the step", 2500, 7, -4),
            ("above the level's cap", 21_000, 7, -4),
            ("below the lowest price", 2000, 4, -4),
            ("above the highest price", 2000, 11, -4),
            ("more than the stores hold", 20_000, 7, -3),
        ];
        // Leaves 15,000 gold. The offer of 20,000 then passes the level's cap, where 21,000 fails,
        // and is refused for lack of gold alone.
        seller.Stage(player => player.TryCharge(Goods.Of(GoodKind.Gold, 15_000)));
        // The label of the attempt is the failure message, which tells the rows with the same code
        // apart.
        foreach (var (what, gold, price, code) in attempts)
            Assert.True(code == Code(seller.Ask(Offer(gold, price))), what);
        // No refused offer may have taken any gold out of the stores.
        Assert.Equal(Gold - 15_000, seller.Holdings[GoodKind.Gold]);
        Assert.Empty(Own(seller));

        // The very same kind of offer fails at level 4, now because of the level and not the
        // amount.
        seller.Stage(player => player.Character.Level = 4);
        Assert.Equal(-2, Code(seller.Ask(Offer(2000, 7))));
    }

    [Fact]
    public void The_gold_is_held_while_the_offer_stands_and_a_withdrawal_gives_it_back_once()
    {
        var put = seller.Ask(Offer(4000, 6)).As<STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T>();
        Assert.Equal((0, 4000u), ((int)put.nRst1, put.nGold2));
        // The gold leaves the stores when the offer is put up, not when it is sold.
        Assert.Equal(Gold - 4000, seller.Holdings[GoodKind.Gold]);
        var deal = Assert.Single(Own(seller));
        // The price is for 1000 gold, so 4000 at 6 costs 24 diamonds.
        Assert.Equal((put.nTransactionID3, 4000u, 6u, 24u, seller.Id),
            (deal.nTransactionID1, deal.nGold2, deal.nPrice3, deal.nTotalPrice4, deal.nAccountID5));

        // Someone else's withdrawal is answered like that of an offer that does not exist.
        Assert.Equal(-1, Code(buyer.Ask(Withdrawal(deal.nTransactionID1))));
        Assert.Equal(0, Code(seller.Ask(Withdrawal(deal.nTransactionID1))));
        // The second withdrawal must not pay the gold out again; the balance below would show it.
        Assert.Equal(-1, Code(seller.Ask(Withdrawal(deal.nTransactionID1))));
        Assert.Equal(Gold, seller.Holdings[GoodKind.Gold]);
        Assert.Empty(Own(seller));
        Assert.Equal(-1, Code(buyer.Ask(Purchase(deal.nTransactionID1))));
    }

    [Fact]
    public void A_purchase_moves_the_gold_and_the_diamonds_and_the_offer_is_gone()
    {
        ulong id = seller.Ask(Offer(5000, 8)).As<STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T>().nTransactionID3;
        // A seller cannot buy the offer it has put up itself.
        Assert.Equal(-2, Code(seller.Ask(Purchase(id))));
        Assert.Equal(-20, Code(buyer.Ask(Purchase(id) with { nMoneyType4 = 2 })));
        // Leaves 39 diamonds, one less than the price of 5 * 8 = 40. The grant of a single diamond
        // below then makes the purchase possible.
        buyer.Stage(player => player.TryCharge(Goods.Diamonds(Diamonds - 39)));
        Assert.Equal(-10, Code(buyer.Ask(Purchase(id))));
        buyer.Stage(player => player.Grant(Goods.Diamonds(1)));

        var bought = buyer.Ask(Purchase(id)).As<STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T>();
        Assert.Equal((0, 40u, 5000u), ((int)bought.nRst1, bought.nTotalPrice3, bought.nGold4));
        Assert.Equal((0u, Gold + 5000), (buyer.Holdings[GoodKind.Diamond], buyer.Holdings[GoodKind.Gold]));
        // The seller gets the whole 40 diamonds with nothing held back, and its gold stays down by
        // the 5000 taken when the offer was made.
        Assert.Equal((Diamonds + 40, Gold - 5000), (seller.Holdings[GoodKind.Diamond], seller.Holdings[GoodKind.Gold]));
        Assert.Empty(Own(seller));
        Assert.Equal(-1, Code(buyer.Ask(Purchase(id))));
        Assert.Contains(seller.Read(player => player.World.Of<Mail>().All()), mail =>
            mail.OwnerId == seller.Id && mail.Title == "Gold sold" && mail.Text.Contains("Buyer bought your 5000 gold"));
    }

    [Fact]
    public void Of_two_buyers_racing_for_one_offer_one_has_it_and_the_other_finds_it_gone()
    {
        var third = Commander("Third");
        ulong id = seller.Ask(Offer(2000, 5)).As<STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T>().nTransactionID3;
        // Send does not wait for the reply, so both purchases are out before either answer is
        // read.
        buyer.Send(Purchase(id));
        third.Send(Purchase(id));
        int[] codes = [Code(Answer(buyer)), Code(Answer(third))];

        // Either buyer may win, so the codes are sorted and the balances below are added up over
        // both.
        Assert.Equal([-1, 0], codes.Order());
        Assert.Equal(2 * Gold + 2000, buyer.Holdings[GoodKind.Gold] + third.Holdings[GoodKind.Gold]);
        // 2000 gold at 5 costs 10 diamonds, paid once.
        Assert.Equal(2 * Diamonds - 10, buyer.Holdings[GoodKind.Diamond] + third.Holdings[GoodKind.Diamond]);
    }

    [Fact]
    public void The_list_pages_the_cheapest_first_and_the_offers_outlast_a_restart()
    {
        // The prices are put up out of order and with one pair of equals, so the list has to be
        // sorted to pass.
        foreach (uint price in new uint[] { 9, 5, 7, 5 })
            seller.Ask(Offer(1000, price));
        server.Restart(downSeconds: 3600);
        var again = server.LogInAgain(buyer);

        var own = Prices(Page(again, 0, 100).Deals.Where(deal => deal.nAccountID5 == seller.Id));
        Assert.Equal([5u, 5u, 7u, 9u], own);
        // Pages are counted from 0, so the four offers fill pages 0 and 1 at two each.
        var (head, first) = Page(again, 0, 2);
        var (_, second) = Page(again, 1, 2);
        Assert.Equal((2, 2), (first.Length, second.Length));
        // The head gives the number of all offers and not of those on the page.
        Assert.Equal(4u, head.nTotalNum3);
        Assert.True(first.Concat(second).Select(deal => deal.nPrice3).SequenceEqual(first.Concat(second).Select(deal => deal.nPrice3).Order()));
        // Page 4 of ten rows would begin at row 40, far past the end, and comes back empty without
        // an error.
        Assert.Empty(Page(again, head.nTotalNum3, 10).Deals);
    }

    [Fact]
    public void Computer_run_commanders_keep_a_few_fair_offers_up_so_that_a_lone_player_finds_gold()
    {
        using var world = new TestServer(populated: true);
        var lone = world.NewPlayer();
        // Gives the player the diamonds for the two purchases below.
        lone.Stage(player => player.Grant(Goods.Diamonds(Diamonds)));
        var deals = Page(lone, 0, 50).Deals;
        Assert.Equal(3, deals.Length);
        // Each offer has to keep the rules that bind players: a price from 5 to 10, whole
        // thousands of gold and a total that follows from both.
        Assert.All(deals, deal => Assert.True(deal.nPrice3 is >= 5 and <= 10 && deal.nGold2 % 1000 == 0
            && deal.nTotalPrice4 == deal.nGold2 / 1000 * deal.nPrice3 && deal.nAccountID5 != lone.Id));

        Assert.Equal(0, Code(lone.Ask(Purchase(deals[0].nTransactionID1))));
        var again = world.LogInAgain(lone);
        // One offer was bought, and by the next login the market is back at three.
        Assert.Equal(3, Page(again, 0, 50).Deals.Length);

        // Two arrivals in one step queue two stock-ups before either has put an offer up.
        Assert.Equal(0, Code(again.Ask(Purchase(Page(again, 0, 50).Deals[0].nTransactionID1))));
        // Both events are raised within one Stage call, so they fall into the same step.
        again.Stage(player =>
        {
            player.World.Raise(new LoggedIn(player));
            player.World.Raise(new LoggedIn(player));
        });
        // The purchase took one of the three offers, so the two stock-ups may add only one between
        // them; more would show that the second did not count again.
        Assert.Equal(3, Page(again, 0, 50).Deals.Length);
    }

    [Fact]
    public void A_persons_fair_gold_draws_a_trader_who_buys_it_and_a_dear_offer_stays()
    {
        using var world = new TestServer(populated: true);
        var person = world.NewPlayer();
        person.Stage(player =>
        {
            player.Character.Level = Level;
            player.Grant(Goods.Of(GoodKind.Gold, Gold));
        });
        // The two offers differ only in price: 7 is fair enough for a trader, while 8 is too dear.
        person.Ask(Offer(2000, 7));
        ulong dear = person.Ask(Offer(2000, 8)).As<STC_GAMECMD_OPERATE_ADD_GOLD_DEAL_T>().nTransactionID3;
        // Read after both offers are up, so that the difference below is the income from the sale.
        uint diamonds = person.Holdings[GoodKind.Diamond];

        world.Skip(21 * 60);
        Assert.Equal([dear], Own(person).Select(deal => deal.nTransactionID1));
        // 2000 gold at 7 brings 14 diamonds.
        Assert.Equal(diamonds + 14, person.Holdings[GoodKind.Diamond]);
        Assert.Contains(person.Read(player => player.World.Of<Mail>().All()), mail =>
            mail.OwnerId == person.Id && mail.Title == "Gold sold");
    }

    private static class Command
    {
        /// <summary>
        /// The reply to a purchase carries the number of its request, which is declared in another
        /// enum and so has to be cast before it can be compared with a notice.
        /// </summary>
        public const GAME_MSG Buy = (GAME_MSG)SUB_CTS_MSG.CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET;
    }

    /// <summary>A commander of a level that may sell, with known gold and diamonds and no production.</summary>
    private TestClient Commander(string name)
    {
        var client = server.NewPlayer(name);
        client.Stage(player =>
        {
            player.Character.Level = Level;
            // Mints would add gold as time passes and upset the exact balances. The list is copied
            // first because removing a building changes the collection being walked.
            foreach (var site in player.City.Sites.Values.Where(it => it.Kind == BuildingKind.Mint).ToList())
                Buildings.Remove(player, site.Site);
            // The stores are emptied before the grant, so that they hold exactly Gold and
            // Diamonds, whatever a new player starts with.
            player.TryCharge(Goods.Of(GoodKind.Gold, player.Balance(GoodKind.Gold)));
            player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond)));
            player.Grant(Goods.Of(GoodKind.Gold, Gold) + Goods.Diamonds(Diamonds));
        });
        return client;
    }

    private static uint[] Prices(IEnumerable<GoldMarketDeal_T> deals) => [.. deals.Select(deal => deal.nPrice3)];

    private static CTS_GAMECMD_OPERATE_ADD_GOLD_DEAL_T Offer(uint gold, uint price) => new() { nGold3 = gold, nPrice4 = price };

    private static CTS_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T Purchase(ulong id) =>
        new() { nTransactionID3 = id, nMoneyType4 = (uint)GoldMarketMoney.Diamond };

    private static CTS_GAMECMD_OPERATE_CANCEL_GOLD_DEAL_T Withdrawal(ulong id) => new() { nTransactionID3 = id };

    private static GoldMarketDeal_T[] Own(TestClient client) => client.Ask(new CTS_GAMECMD_GET_SELF_GOLD_DEAL_T())
        .ListAfter<STC_GAMECMD_GET_SELF_GOLD_DEAL_T, GoldMarketDeal_T>();

    private static (STC_GAMECMD_GET_GOLD_DEAL_T Head, GoldMarketDeal_T[] Deals) Page(TestClient client, uint page, uint size)
    {
        // One reply serves twice: its head is read as a struct, and the rows are what follows it.
        var reply = client.Ask(new CTS_GAMECMD_GET_GOLD_DEAL_T { nPage3 = page, nPageSize4 = size });
        return (reply.As<STC_GAMECMD_GET_GOLD_DEAL_T>(), reply.ListAfter<STC_GAMECMD_GET_GOLD_DEAL_T, GoldMarketDeal_T>());
    }

    /// <summary>The reply to a purchase that was sent without waiting.</summary>
    private static Received Answer(TestClient client) => client.Notices().Single(notice => notice.Command == Command.Buy);

    /// <summary>
    /// The result code is the first four bytes of each reply, which lets one method read it from
    /// replies of different types.
    /// </summary>
    private static int Code(Received reply) => BitConverter.ToInt32(reply.Body);
}
