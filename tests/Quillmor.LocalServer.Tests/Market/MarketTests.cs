/*
 * Drives the market through a TestServer and compares reply codes, lists and holdings, first for
 * offers open to other players and then for requests within an alliance. Trader gives every
 * participant the same stock and no production, so a balance can be checked to the unit. Offer and
 * Request build the commands, Browse reads the listing, and Code takes the result number from the
 * front of a reply. Goods and caravans in transit are brought home by skipping time or by
 * restarting the server with a downtime.
 */
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Market;

namespace Quillmor.LocalServer.Tests.Market;

public sealed class MarketTests : IDisposable
{
    private const uint Plenty = 50_000;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no offer or balance carries
    /// over. The initialiser runs before the constructor body, which needs the server to create its
    /// players.
    /// </summary>
    private readonly TestServer server = new();
    private readonly TestClient seller, buyer;

    public MarketTests() => (seller, buyer) = (Trader("Seller"), Trader("Buyer"));

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Travel time of one trade, read from the live player rather than fixed here. The tests wait
    /// twice this long, after which the cargo has arrived and the caravan is free again.
    /// </summary>
    private uint Leg => seller.Read(player => player.LegSeconds);

    /// <summary>
    /// The limits are probed one unit outside and then exactly on them. For 4000 iron the asked
    /// amount may run from 2000 to 8000, a ratio of 0.5 to 2, so 1999 and 8001 fail; one caravan
    /// carries 4000, so 4001 fails.
    /// </summary>
    [Fact]
    public void An_offer_out_of_bounds_is_refused_and_a_refusal_holds_nothing()
    {
        (string What, CTS_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T Offer, int Code)[] attempts =
        [
            ("offering nothing of a kind", Offer(RESOURCE_TYPE.ALL, 2000, RESOURCE_TYPE.OIL, 2000), -1),
            ("asking for no kind", Offer(RESOURCE_TYPE.IRON, 2000, (RESOURCE_TYPE)9, 2000), -2),
            ("the same on both sides", Offer(RESOURCE_TYPE.IRON, 2000, RESOURCE_TYPE.IRON, 2000), -5),
            ("asking below the lowest ratio", Offer(RESOURCE_TYPE.IRON, 4000, RESOURCE_TYPE.OIL, 1999), -3),
            ("asking above the highest ratio", Offer(RESOURCE_TYPE.IRON, 4000, RESOURCE_TYPE.OIL, 8001), -3),
            ("asking nothing", Offer(RESOURCE_TYPE.IRON, 4000, RESOURCE_TYPE.OIL, 0), -3),
            ("more than the one caravan carries", Offer(RESOURCE_TYPE.IRON, 4001, RESOURCE_TYPE.OIL, 4000), -4),
        ];
        foreach (var (what, offer, code) in attempts)
            Assert.True(code == Code(seller.Ask(offer)), what);

        // With the gold gone, an offer that breaks no other rule fails for lack of goods alone.
        seller.Stage(player => player.TryCharge(Goods.Resources(gold: player.Balance(GoodKind.Gold))));
        Assert.Equal(-10, Code(seller.Ask(Offer(RESOURCE_TYPE.GOLD, 2000, RESOURCE_TYPE.OIL, 2000))));
        // Checked after all the refusals, so a single one that kept iron or the caravan would show
        // here.
        Assert.Equal((Plenty, 1u), (seller.Holdings[GoodKind.Iron], seller.Holdings.MarketCaravans));

        // Both ends of the ratio are allowed. They are tried by different players because each has
        // one caravan, which an accepted offer ties up.
        Assert.Equal(0, Code(seller.Ask(Offer(RESOURCE_TYPE.IRON, 4000, RESOURCE_TYPE.OIL, 2000))));
        Assert.Equal(0, Code(buyer.Ask(Offer(RESOURCE_TYPE.IRON, 4000, RESOURCE_TYPE.OIL, 8000))));
        // The amount is small, but the seller's caravan is already bound to the first offer, which
        // gives the same code as an overload.
        Assert.Equal(-4, Code(seller.Ask(Offer(RESOURCE_TYPE.IRON, 1000, RESOURCE_TYPE.OIL, 1000))));
    }

    [Fact]
    public void A_withdrawn_or_expired_offer_gives_its_goods_and_caravans_back_once()
    {
        seller.Ask(Offer(RESOURCE_TYPE.IRON, 3000, RESOURCE_TYPE.OIL, 3000));
        // Goods and caravan are taken when the offer is posted, not when somebody accepts it.
        Assert.Equal((Plenty - 3000, 0u), (seller.Holdings[GoodKind.Iron], seller.Holdings.MarketCaravans));
        ulong id = Browse(seller, self: true).Deals.Single().nEventID1;
        // The seller may not take their own offer.
        Assert.Equal(-3, Code(seller.Ask(new CTS_GAMECMD_MARKET_RESOURCE_TRADE_T { nEventID3 = id })));

        Assert.Equal(0, Code(seller.Ask(new CTS_GAMECMD_MARKET_RESOURCE_CANCEL_DEAL_T { nEventID3 = id })));
        // The second withdrawal finds no offer. The balance below proves a single refund: a
        // repeated one would leave 53,000 iron instead of 50,000.
        Assert.Equal(-1, Code(seller.Ask(new CTS_GAMECMD_MARKET_RESOURCE_CANCEL_DEAL_T { nEventID3 = id })));
        Assert.Equal((Plenty, 1u), (seller.Holdings[GoodKind.Iron], seller.Holdings.MarketCaravans));

        seller.Ask(Offer(RESOURCE_TYPE.IRON, 3000, RESOURCE_TYPE.OIL, 3000));
        // The downtime equals the configured lifetime of an offer, so it runs out while the server
        // is stopped and the refund has to be made up afterwards.
        server.Restart(downSeconds: seller.Read(player => player.Tables.MarketConfig_Cfg.SysCancelTime));
        var again = server.LogInAgain(seller);
        Assert.Equal((Plenty, 1u), (again.Holdings[GoodKind.Iron], again.Holdings.MarketCaravans));
        Assert.Empty(Browse(again, self: false).Deals);
    }

    [Fact]
    public void A_taken_offer_sends_both_cargoes_which_arrive_once_also_while_the_server_is_down()
    {
        seller.Ask(Offer(RESOURCE_TYPE.IRON, 3000, RESOURCE_TYPE.OIL, 2000));
        var (head, deals) = Browse(buyer, self: false);
        Assert.Equal((1u, 1u, 1u), (head.nLeftToolNum2, head.nTotalNum3, (uint)deals.Length));
        // The benefit is the offered amount over the asked amount: 3000 / 2000 = 1.5.
        Assert.Equal((1.5f, Leg), (deals[0].fBenefit8, deals[0].nTradeTime9));

        // Leaves 1999 oil, one short of the price, so the refusal must come from the balance. The
        // grant two steps later restores exactly 50,000 for the sums that follow.
        buyer.Stage(player => player.TryCharge(Goods.Resources(oil: player.Balance(GoodKind.Oil) - 1999)));
        Assert.Equal(-10, Code(buyer.Ask(new CTS_GAMECMD_MARKET_RESOURCE_TRADE_T { nEventID3 = deals[0].nEventID1 })));
        buyer.Stage(player => player.Grant(Goods.Resources(oil: Plenty - 1999)));
        Assert.Equal(0, Code(buyer.Ask(new CTS_GAMECMD_MARKET_RESOURCE_TRADE_T { nEventID3 = deals[0].nEventID1 })));
        // An offer can be taken once. The next check shows that this failed attempt did not charge
        // the buyer a second 2000 oil.
        Assert.Equal(-1, Code(buyer.Ask(new CTS_GAMECMD_MARKET_RESOURCE_TRADE_T { nEventID3 = deals[0].nEventID1 })));
        Assert.Equal((Plenty - 2000, 0u), (buyer.Holdings[GoodKind.Oil], buyer.Holdings.MarketCaravans));

        var sides = seller.Ask(GAMECMD_MARKET_RESOURCE_GET_TRADE)
            .ListAfter<STC_GAMECMD_MARKET_RESOURCE_GET_TRADE_T, MarketResourceTrade>();
        Assert.Equal(2, sides.Length);
        // The two rows are the two directions of one trade: they share a transaction number, and
        // what one side sends is what the other receives.
        Assert.Single(sides.Select(side => side.nTransactionID2).Distinct());
        var (own, other) = (sides.Single(side => side.nAccountID3 == seller.Id), sides.Single(side => side.nAccountID3 == buyer.Id));
        Assert.Equal((own.nResNum7, own.nObjResNum13), (other.nObjResNum13, other.nResNum7));
        Assert.All(sides, side => Assert.InRange(side.nLeftTime8, 1u, side.nTotalTime9));

        // Both cargoes are still under way when the server stops, so their arrival has to be
        // settled from saved state.
        server.Restart(downSeconds: 2 * Leg);
        var (sellerAgain, buyerAgain) = (server.LogInAgain(seller), server.LogInAgain(buyer));
        // Each cargo must land exactly once: the seller ends with 47,000 iron and 52,000 oil,
        // where a double delivery would give 54,000 oil.
        Assert.Equal((Plenty - 3000, Plenty + 2000), (sellerAgain.Holdings[GoodKind.Iron], sellerAgain.Holdings[GoodKind.Oil]));
        Assert.Equal((Plenty + 3000, Plenty - 2000), (buyerAgain.Holdings[GoodKind.Iron], buyerAgain.Holdings[GoodKind.Oil]));
        Assert.Equal((1u, 1u), (sellerAgain.Holdings.MarketCaravans, buyerAgain.Holdings.MarketCaravans));
        Assert.Empty(sellerAgain.Ask(GAMECMD_MARKET_RESOURCE_GET_TRADE)
            .ListAfter<STC_GAMECMD_MARKET_RESOURCE_GET_TRADE_T, MarketResourceTrade>());
    }

    [Fact]
    public void Pages_hold_the_filters_and_count_all_that_match()
    {
        var third = Trader("Third");
        foreach (var (client, kind) in new[] { (seller, RESOURCE_TYPE.IRON), (buyer, RESOURCE_TYPE.IRON), (third, RESOURCE_TYPE.GOLD) })
            client.Ask(Offer(kind, 2000, RESOURCE_TYPE.OIL, 2000));
        // Pages count from 0, so page 1 with one row is the second iron offer, the buyer's. The
        // total still says 2, because it counts what passes the filter and not what fits the page.
        var page = buyer.Ask(new CTS_GAMECMD_MARKET_RESOURCE_BROWSE_T { nOfferResType3 = RESOURCE_TYPE.IRON, nPage5 = 1, nPageSize6 = 1 });
        var head = page.As<STC_GAMECMD_MARKET_RESOURCE_BROWSE_T>();
        var deals = page.ListAfter<STC_GAMECMD_MARKET_RESOURCE_BROWSE_T, MarketResourceDeal_Browse>();
        Assert.Equal((2u, 1), (head.nTotalNum3, deals.Length));
        Assert.Equal(buyer.Id, deals[0].nAccountID2);
        // Without a kind filter the total includes the viewer's own offer; with the self flag only
        // that one is left.
        Assert.Equal(3u, Browse(third, self: false).Head.nTotalNum3);
        Assert.Single(Browse(third, self: true).Deals);
    }

    [Fact]
    public void Members_ask_within_their_day_and_another_member_brings_it()
    {
        var outsider = Trader("Outsider");
        // Without an alliance a request is refused, with the same code that a request for no
        // definite kind gets below.
        Assert.Equal(-3, Code(seller.Ask(Request(RESOURCE_TYPE.OIL, 1000))));
        // The outsider is deliberately not enrolled, so that a later attempt can fail on
        // membership.
        seller.Stage(player =>
        {
            var guild = Guilds.Establish(player, "Wharf");
            guild.Enrol(player.World.Player(buyer.Id));
        });
        uint most = seller.Read(player => player.Market.AllianceTradeCapacity);
        // The capacity is inclusive: one unit more is refused, the exact amount accepted. Refused
        // requests do not count towards the day, as two are still accepted before the third is
        // turned down.
        Assert.Equal(-2, Code(seller.Ask(Request(RESOURCE_TYPE.OIL, most + 1))));
        Assert.Equal(-3, Code(seller.Ask(Request(RESOURCE_TYPE.ALL, 1000))));
        Assert.Equal(0, Code(seller.Ask(Request(RESOURCE_TYPE.OIL, most))));
        Assert.Equal(0, Code(seller.Ask(Request(RESOURCE_TYPE.GOLD, 1000))));
        Assert.Equal(-1, Code(seller.Ask(Request(RESOURCE_TYPE.IRON, 1000))));

        var page = buyer.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T { nPageSize5 = 10 });
        var requests = page.ListAfter<STC_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T, GuildMarketResourceDeal_Browse>();
        Assert.Equal(["Seller", "Seller"], requests.Select(it => it.szName7.ToText()));
        // Requests are listed in the order they were made, so index 0 is the oil and index 1 the
        // gold cancelled at the end.
        ulong oil = requests[0].nEventID1;
        Assert.Equal(-3, Code(seller.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T { nEventID3 = oil })));
        Assert.Equal(-4, Code(outsider.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T { nEventID3 = oil })));
        Assert.Equal(0, Code(buyer.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T { nEventID3 = oil })));
        Assert.Equal(-1, Code(buyer.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_TRADE_T { nEventID3 = oil })));
        // The oil leaves the bringer at once, while the requester receives it only after the
        // journey.
        Assert.Equal(Plenty - most, buyer.Holdings[GoodKind.Oil]);

        var counts = seller.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T { nPageSize5 = 10 })
            .As<STC_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T>();
        // One request is still open and one has been brought.
        Assert.Equal((1u, 1u), (counts.nCurDealNum3, counts.nTradedNum4));
        var coming = seller.Ask(GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE)
            .ListAfter<STC_GAMECMD_GUILD_MARKET_RESOURCE_GET_TRADE_T, GuildMarketResourceTrade>().Single();
        Assert.Equal((buyer.Id, "Seller"), (coming.nCharID3, coming.Objname13.ToText()));

        server.Skip(2 * Leg);
        Assert.Equal(Plenty + most, seller.Holdings[GoodKind.Oil]);
        Assert.Equal(1u, buyer.Holdings.MarketCaravans);
        Assert.Equal(0, Code(seller.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL_T { nEventID3 = requests[1].nEventID1 })));
        Assert.Equal(-1, Code(seller.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_CANCEL_DEAL_T { nEventID3 = requests[1].nEventID1 })));
    }

    [Fact]
    public void Requests_left_behind_in_an_alliance_one_quit_do_not_use_up_the_day_in_the_next()
    {
        seller.Stage(player => Guilds.Establish(player, "Wharf"));
        Assert.Equal(0, Code(seller.Ask(Request(RESOURCE_TYPE.OIL, 1000))));
        Assert.Equal(0, Code(seller.Ask(Request(RESOURCE_TYPE.GOLD, 1000))));
        Assert.Equal(-1, Code(seller.Ask(Request(RESOURCE_TYPE.IRON, 1000))));

        seller.Stage(player =>
        {
            // The player must leave the first alliance before founding another. The two requests
            // stay behind there, and the counts below must start from zero.
            player.Guild!.Release(player);
            Guilds.Establish(player, "Quay");
        });
        var counts = seller.Ask(new CTS_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T { nPageSize5 = 10 })
            .As<STC_GAMECMD_GUILD_MARKET_RESOURCE_BROWSE_T>();
        Assert.Equal((0u, 0u, 0u), (counts.nCurDealNum3, counts.nTradedNum4, counts.nTotalNum5));
        Assert.Equal(0, Code(seller.Ask(Request(RESOURCE_TYPE.IRON, 1000))));
    }

    /// <summary>A commander with plenty of everything and no production, so that every change is the market's.</summary>
    private TestClient Trader(string name)
    {
        var client = server.NewPlayer(name);
        client.Stage(player =>
        {
            // ToList takes a snapshot, so removing buildings cannot disturb the walk over the
            // sites.
            foreach (var site in player.City.Sites.Values.Where(it => CityRules.IsPlotKind(it.Kind) || it.Kind == BuildingKind.Mint).ToList())
                Buildings.Remove(player, site.Site);
            // Emptying each stock first makes the grant below set it to exactly Plenty, whatever a
            // new player starts with.
            foreach (var kind in Goods.ResourceKinds)
                player.TryCharge(Goods.Of(kind, player.Balance(kind)));
            player.Grant(Goods.Resources(Plenty, Plenty, Plenty, Plenty));
        });
        return client;
    }

    private static CTS_GAMECMD_MARKET_RESOURCE_ADD_DEAL_T Offer(RESOURCE_TYPE offered, uint amount, RESOURCE_TYPE asked, uint ask) =>
        new() { nResType3 = offered, nResNum4 = amount, nRequireResType5 = asked, nRequireResNum6 = ask };

    private static CTS_GAMECMD_GUILD_MARKET_RESOURCE_ADD_DEAL_T Request(RESOURCE_TYPE type, uint amount) =>
        new() { nRequireResType3 = type, nRequireResNum4 = amount };

    /// <summary>
    /// The kind filter and the page stay at their defaults, so this returns the first ten offers of
    /// any kind.
    /// </summary>
    private static (STC_GAMECMD_MARKET_RESOURCE_BROWSE_T Head, MarketResourceDeal_Browse[] Deals) Browse(TestClient client, bool self)
    {
        var reply = client.Ask(new CTS_GAMECMD_MARKET_RESOURCE_BROWSE_T { nPageSize6 = 10, bSelf7 = self ? (byte)1 : (byte)0 });
        return (reply.As<STC_GAMECMD_MARKET_RESOURCE_BROWSE_T>(),
            reply.ListAfter<STC_GAMECMD_MARKET_RESOURCE_BROWSE_T, MarketResourceDeal_Browse>());
    }

    /// <summary>
    /// Relies on the result being the first four bytes of the reply, which lets one helper serve
    /// every reply type. A shorter body throws.
    /// </summary>
    private static int Code(Received reply) => BitConverter.ToInt32(reply.Body);
}
