/*
 * Plays the gold market through running game clients and checks what the windows show, what the
 * client's list holds and what the server keeps. Each journey starts its own game; where two
 * commanders are needed, AnotherPlayer adds the second beside the first, so that an offer put up
 * by one can be bought by the other. OpenGoldMarket brings up the window from inside the client,
 * and clicks and filled fields mostly carry on from there. Arrange sets up levels, stocks and
 * offers on the server beforehand, while two journeys hand replies straight to TradeMarketManager.
 * Balances are read just before the step that they measure, and gold is compared within narrow
 * ranges.
 */
using Quillmor.Client.Market;
using Quillmor.Core.Protocol.STCCMD;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Market;

namespace Quillmor.Journeys.Market;

/// <summary>
/// The gold market between commanders, whose windows no control of the game opens: the journeys open its list as the
/// market's control would if it did.
/// </summary>
public class GoldMarketJourneys
{
    /// <summary>
    /// Above the level 5 that the refusal to a low commander names, so that a seller given this
    /// level can put gold up.
    /// </summary>
    private const uint SellerLevel = 10;

    /// <summary>The list of gold offers, asked for as it opens.</summary>
    private static Game OpenGoldMarket(Game game) =>
        game.Inside(() => TradeMarketWin.OpenWindow().RevealPanel()).Expect("TradeMarketWin").Expect("page_num");

    [Fact]
    public void The_markets_gold_market_says_that_it_is_not_open_and_opens_nothing()
    {
        using var game = Game.NewPlayer();
        game.Click("Market").Click("Trade").Expect("1/");
        // Recording starts only once the trade list is there, so that its own requests do not
        // count and the empty list at the end speaks for the two clicks below alone.
        var requests = game.Servers.RecordRequests();
        game.Click("Gold market").Expect("The gold market is not open yet.").ExpectNo("TradeMarketWin");
        game.Click("OK").Expect("MarketWin").ExpectNo("TradeMarketWin");
        Assert.Empty(requests);
    }

    [Fact]
    public void Gold_put_up_at_the_market_is_bought_by_another_commander_and_both_sides_agree()
    {
        using var seller = Game.NewPlayer();
        using var buyer = seller.AnotherPlayer("Ingrid");
        // The level is changed on the server; PushAttributes follows so that the client, whose
        // window is about to be used, learns of it too.
        seller.Arrange(player =>
        {
            player.Character.Level = SellerLevel;
            player.PushAttributes();
        });

        OpenGoldMarket(seller).Click("Sell gold");
        // The price is for each 1000 gold: 3000 at 7 comes to 3000 / 1000 * 7 = 21 diamonds. Enter
        // after each field commits it before the total is read.
        seller.Fill("num_input", "3000").Key("Enter").Fill("price_input", "7").Key("Enter");
        Assert.Equal("21", seller.Text("SellGoldWin/total_label"));
        uint gold = seller.Gold();
        seller.Click("Put up for sale").ExpectNo("SellGoldWin").Expect("3000 gold is on the market for 21 diamonds.");
        // The stock may fall by a little less than the 3000 put up, because production goes on
        // between the two readings; 10 gold is the leeway given to it.
        Assert.InRange(gold - seller.Gold(), 2990u, 3000u);
        seller.Click("Mine").Expect("Withdraw");
        Assert.Equal(("3000", "7", "21"), (seller.Text("item00/gold_label"), seller.Text("item00/unit_price_label"),
            seller.Text("item00/total_price_name")));
        // The seller's list shows only own offers here, so its first entry is the one just put up.
        // Its id is what finds the same offer again among the others in the buyer's list.
        ulong offer = seller.Read(() => TradeMarketManager.instance.TradeDataList[0].nTransactionID1);
        uint earned = seller.Diamonds();

        uint diamonds = buyer.Diamonds();
        OpenGoldMarket(buyer);
        // FindIndex gives -1 when the offer is not on the page that the buyer has, which the next
        // line catches before the index becomes a row name. Row 3, for example, is named item03.
        int row = buyer.Read(() => TradeMarketManager.instance.TradeDataList.FindIndex(deal => deal.nTransactionID1 == offer));
        Assert.True(row >= 0);
        buyer.Click("Buy", near: $"item{row:D2}").Expect("TradeMarketBuyGoldWin");
        Assert.Equal(("3000", "21", $"{diamonds}"), (buyer.Text("gold_label"), buyer.Text("total_price_label"),
            buyer.Text("DiamondNum")));
        gold = buyer.Gold();
        buyer.Click("TradeMarketBuyGoldWin/Buy").ExpectNo("TradeMarketBuyGoldWin").Expect("You bought 3000 gold for 21 diamonds.");
        // Diamonds are compared exactly, unlike gold: the buyer pays 21, and further down the
        // seller receives the whole 21, with nothing kept back on the way.
        Assert.Equal(diamonds - 21, buyer.Diamonds());
        Assert.InRange(buyer.Gold() - gold, 3000u, 3010u);
        Assert.DoesNotContain(buyer.Read(() => TradeMarketManager.instance.TradeDataList), deal => deal.nTransactionID1 == offer);

        // The seller's client has done nothing since the offer went up, so the diamonds have to
        // reach it unasked. The list it still shows is from before the sale, which is why Mine is
        // pressed again before the row is expected to be gone.
        Assert.Equal(earned + 21, seller.Wait(1).Diamonds());
        seller.Click("Mine").Click("Mine").Expect("1/1").ExpectNo("Withdraw");
        buyer.ExpectAgreement();
        seller.ExpectAgreement();
    }

    [Fact]
    public void Of_two_buyers_at_one_offer_the_later_is_told_that_it_is_gone()
    {
        using var first = Game.NewPlayer();
        using var second = first.AnotherPlayer("Ingrid");
        // Both pop-ups are opened before either buys, so that the second buyer holds an offer that
        // was still there when it was drawn. The equal gold labels below are the check that both
        // rows showed like offers.
        foreach (var buyer in new[] { first, second })
            OpenGoldMarket(buyer).Click("Buy", near: "item00");
        Assert.Equal(first.Text("gold_label"), second.Text("gold_label"));

        first.Click("TradeMarketBuyGoldWin/Buy").Expect("You bought");
        // Read after the first purchase and before the second attempt, so that the equality below
        // proves that a refused buyer pays nothing.
        uint diamonds = second.Diamonds();
        second.Click("TradeMarketBuyGoldWin/Buy").Expect("That offer has been taken or withdrawn.").ExpectNo("TradeMarketBuyGoldWin");
        Assert.Equal(diamonds, second.Diamonds());
        second.Click("OK").Expect("TradeMarketWin").ExpectAgreement();
        first.ExpectAgreement();
    }

    [Fact]
    public void Buying_the_only_offer_of_the_last_page_shows_the_page_before_it()
    {
        using var buyer = Game.NewPlayer();
        using var seller = buyer.AnotherPlayer("Ingrid");
        // The world may already hold offers from others, so the number to add is worked out from
        // this count. With 24 standing, (11 - 4) % 10 = 7 are added, which makes 31: three full
        // pages and one offer on the fourth.
        int standing = seller.OnServer(player => player.World.Of<GoldOffer>().All().Count);
        // Enough of the seller's offers that the last of two pages or more holds just one.
        int posts = (11 - standing % 10) % 10;
        // A total of 1 would be a single page with none before it to fall back to. With 1
        // standing, the sum above gives 0 posts; ten more make 11, which is two pages.
        if (standing + posts < 11)
            posts += 10;
        // The offers are posted on the server without the sell window, so the level and the gold
        // must be in place first: 1000 gold for each post. When no posts are needed the grant is
        // zero and the loop does not run.
        seller.Arrange(player =>
        {
            player.Character.Level = SellerLevel;
            player.Grant(Goods.Resources(gold: (uint)posts * 1000));
            for (int i = 0; i < posts; i++)
                GoldMarket.Post(player, new() { nGold3 = 1000, nPrice4 = GoldMarketRules.HighestPrice });
        });

        OpenGoldMarket(buyer);
        // Rounds up to whole pages of ten: 31 offers give 30 / 10 + 1 = 4. The loop then steps
        // forward until the label reads 4/4, where item00 is the only offer.
        int pages = (standing + posts - 1) / 10 + 1;
        while (buyer.Text("TradeMarketWin/page_num") != $"{pages}/{pages}")
            buyer.Click("next_btn");
        buyer.Click("Buy", near: "item00").Click("TradeMarketBuyGoldWin/Buy").Expect("You bought");
        Assert.Equal($"{pages - 1}/{pages - 1}", buyer.Wait(1).Text("TradeMarketWin/page_num"));
        // Ten entries show that the page before was really fetched, and not just that the label
        // was counted down.
        Assert.Equal(10, buyer.Read(() => TradeMarketManager.instance.TradeDataList.Count));
        buyer.Expect("Buy").ExpectAgreement();
    }

    /// <summary>A world saved while a commander could have more offers up than one page holds keeps them all on sale.</summary>
    [Fact]
    public void Own_offers_beyond_the_limit_from_an_earlier_world_fill_the_page_and_each_one_withdrawn_makes_room()
    {
        const int Kept = GoldMarketRules.MostOffers + 2;
        using var game = Game.NewPlayer();
        game.Arrange(player =>
        {
            for (int i = 0; i < Kept; i++)
            {
                // Added straight to the world's store, which takes more than MostOffers where the
                // sell window would refuse. No gold is taken from the player for them, yet each
                // one withdrawn still pays out its 1000.
                player.World.Of<GoldOffer>().Add(new GoldOffer
                {
                    SellerId = player.Id,
                    Gold = 1000,
                    Price = GoldMarketRules.HighestPrice,
                    TotalPrice = 10,
                    PostedAt = player.World.Now,
                });
            }
        });

        OpenGoldMarket(game).Click("Mine").Expect("Withdraw");
        Assert.Equal("1/1", game.Text("TradeMarketWin/page_num"));
        Assert.Equal(Kept, game.Read(() => TradeMarketManager.instance.TradeDataList.Count));
        // The client's list holds all the offers, but the grid has rows for only item_num_max of
        // them. Rows are counted by an active withdraw button, so that blank rows do not pass for
        // offers.
        Assert.Equal(TradeMarketWin.item_num_max, game.Read(() =>
            TradeMarketWin.Opened!.Node.FindChild("trade_grid")!.Children.Count(row => row.Active && row.FindChild("revoke_btn") is { Active: true })));

        uint gold = game.Gold();
        // Two offers lie beyond the limit, so two are withdrawn from the last row. Each time an
        // undrawn offer moves up into it, which is why item09 can be pressed again and is still
        // filled after the loop.
        for (int left = Kept - 1; left >= Kept - 2; left--)
        {
            game.Click("Withdraw", near: "item09").Expect("1000 gold is back in your stores.");
            Assert.Equal(left, game.Wait(3).Read(() => TradeMarketManager.instance.TradeDataList.Count));
        }

        Assert.InRange(game.Gold() - gold, 2000u, 2020u);
        Assert.Equal("1000", game.Text("item09/gold_label"));
        Assert.Equal(Kept - 2, game.OnServer(player => player.World.Of<GoldOffer>().All().Count(offer => offer.SellerId == player.Id)));
        game.ExpectAgreement();
    }

    [Fact]
    public void A_low_commander_is_told_the_level_and_ten_own_offers_are_one_page_from_which_a_step_goes_back_to_all()
    {
        using var game = Game.NewPlayer();
        OpenGoldMarket(game).Click("Sell gold").Click("Put up for sale");
        game.Expect("Reach commander level 5 to sell gold.").Click("OK");
        // Level and gold are raised together, so that the next refusal is about the empty amount
        // and no longer about the level.
        game.Arrange(player =>
        {
            player.Character.Level = SellerLevel;
            player.Grant(Goods.Resources(gold: 20_000));
            player.PushAttributes();
        }).Key("Escape").Click("Sell gold").Click("Put up for sale").Expect("Choose how much gold to sell.").Click("OK");

        // The number typed is beyond what a uint can hold (4294967295). The fields must bring it
        // down to their most, 10 for the price and 20000 for the gold, and neither wrap round nor
        // clear.
        game.Fill("price_input", "99999999999").Key("Enter");
        Assert.Equal("10", game.Text("price_input"));
        game.Fill("num_input", "99999999999").Key("Enter");
        Assert.Equal("20000", game.Text("num_input"));
        game.Click("Put up for sale").ExpectNo("SellGoldWin");
        // One offer of 20000 is up already, so the pass numbered MostOffers tries to put up one
        // too many. Its window stays open, so only the earlier passes expect it to close. Each
        // pass is granted the 1000 gold that it sells.
        for (int i = 1; i <= GoldMarketRules.MostOffers; i++)
        {
            game.Arrange(player => player.Grant(Goods.Resources(gold: 1000))).Click("Sell gold");
            game.Fill("num_input", "1000").Key("Enter").Click("Put up for sale");
            if (i < GoldMarketRules.MostOffers)
                game.ExpectNo("SellGoldWin");
        }

        game.Expect($"You already have {GoldMarketRules.MostOffers} offers on the gold market.").Click("OK").Key("Escape");
        game.Click("Mine").Expect("Withdraw");
        Assert.Equal("1/1", game.Text("TradeMarketWin/page_num"));
        Assert.Equal(GoldMarketRules.MostOffers, game.Read(() => TradeMarketManager.instance.TradeDataList.Count));
        uint gold = game.Gold();
        game.Click("Withdraw", near: "item09").Expect("1000 gold is back in your stores.");
        Assert.InRange(game.Gold() - gold, 1000u, 1010u);
        Assert.Equal(GoldMarketRules.MostOffers - 1, game.Wait(3).Read(() => TradeMarketManager.instance.TradeDataList.Count));

        // A page step from the player's own offers, whose arrows are greyed at their one page, asks for the first page of all.
        var requests = game.Servers.RecordRequests();
        game.Inside(() => TradeMarketWin.Opened!.NextPage());
        game.Expect("Buy");
        // The recorder keeps commands as GAME_MSG while this one is declared in another enum,
        // hence the cast to compare them by number.
        Assert.Contains((GAME_MSG)Quillmor.Core.Protocol.CTSCMD.SUB_CTS_MSG.CTS_GAMECMD_GET_GOLD_DEAL, requests);
        game.ExpectAgreement();
    }

    [Fact]
    public void A_short_page_shows_six_rows_and_a_long_one_its_first_ten()
    {
        using var game = Game.NewPlayer();
        ulong me = game.PlayerId;
        game.Inside(() => TradeMarketWin.OpenWindow()).Wait(0.5);

        // Builds a reply in wire form, a head with the count followed by that many offers, and
        // hands it to the client's own handler, so that any page length can be tried without a
        // server that holds it. Only offer 1 belongs to the player, so a filled page shows one
        // Withdraw and Buy on the rest. The result counts the active rows, blank ones included.
        int Rows(int deals) => game.Read(() =>
        {
            var reply = new STC_GAMECMD_GET_GOLD_DEAL_T { nTotalNum3 = (uint)deals, nNum4 = (uint)deals };
            var body = Wire.Write(reply).Concat(Wire.WriteAll(Enumerable.Range(1, deals).Select(i => new GoldMarketDeal_T
            {
                nTransactionID1 = (ulong)i,
                nGold2 = 1000,
                nPrice3 = 5,
                nTotalPrice4 = 5000,
                nAccountID5 = i == 1 ? me : 7,
            }))).ToArray();
            TradeMarketManager.instance.ReqTradeListRst(body);
            return TradeMarketWin.Opened!.Node.FindChild("trade_grid")!.Children.Count(row => row.Active);
        });

        // Fewer than six offers are padded with blank rows, which carry no button; from 7 on the
        // rows follow the offers, and 12 are cut to the ten of a page. The label divides the total
        // in the same way: 12 offers make 1/2.
        Assert.Equal(6, Rows(0));
        game.ExpectNo("Buy").ExpectNo("Withdraw");
        Assert.Equal(6, Rows(3));
        Assert.Equal(7, Rows(7));
        Assert.Equal(10, Rows(12));
        Assert.Equal("1/2", game.Text("TradeMarketWin/page_num"));
        game.Expect("Withdraw").Expect("Buy");

        // A reply cut short of the offers it counts changes neither the count nor the list.
        var kept = game.Read(() =>
        {
            // The first body counts 3 offers and holds 1; the second counts 2 and holds none. A
            // handler that stored its count before reading the offers would leave 99 behind
            // instead of the 12 from the last call of Rows.
            var cut = Wire.Write(new STC_GAMECMD_GET_GOLD_DEAL_T { nTotalNum3 = 99, nNum4 = 3 })
                .Concat(Wire.Write(new GoldMarketDeal_T { nTransactionID1 = 50, nGold2 = 1000 })).ToArray();
            var self = Wire.Write(new STC_GAMECMD_GET_SELF_GOLD_DEAL_T { nNum2 = 2 });
            var manager = TradeMarketManager.instance;
            var replies = new (Action<byte[]> Handle, byte[] Body)[]
            {
                (manager.ReqTradeListRst, cut), (manager.ReqSelfTradeListRst, self),
            };
            foreach (var (handle, body) in replies)
            {
                // A body that ends early may raise WireException in the reader. It is swallowed
                // because the test is about the state left afterwards; any other exception still
                // fails it.
                try
                {
                    handle(body);
                }
                catch (WireException)
                {
                }
            }

            return (manager.total_num, manager.TradeDataList.Count);
        });
        Assert.Equal((12u, 12), kept);
    }

    [Fact]
    public void A_refused_purchase_says_so_in_the_buyers_words_and_leaves_the_pop_up_open()
    {
        using var game = Game.NewPlayer();
        OpenGoldMarket(game).Click("Buy", near: "item00");
        // The refusal is handed to the client's handler directly and no purchase is sent, so the
        // outcome does not hang on the player's real level. The message must be the one meant for
        // a buyer, and OK must close only the message, not the pop-up beneath.
        game.Inside(() => TradeMarketManager.instance.ReqBuyGoldSaleRst(Wire.Write(new STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T
        {
            nRst1 = STC_GAMECMD_OPERATE_BUY_GOLD_IN_MARKET_T.enum_rst.RST_LEVEL_TOO_LOW,
        })));
        game.Expect("The gold market could not complete that purchase.").ExpectNo("does not take that offer");
        game.Click("OK").Expect("TradeMarketBuyGoldWin");
    }
}
