/*
 * Plays the resource market through running game clients: offers taken and made, caravans under
 * way, and requests within an alliance. A journey usually opens the market, picks a tab, trades,
 * then moves time on with Skip and compares the stocks with what the trade promised. Goods arrive
 * one Leg after the caravans set out and the caravans are home after a second one, so a stock is
 * read again just before the leg that is to fill it. Arrange changes the server's side of a
 * player, Read looks at the client's, and AssertDelivered allows for what the cities produce
 * meanwhile.
 */
using System.Text.RegularExpressions;
using Quillmor.Client.City;
using Quillmor.Client.Kit;
using Quillmor.Client.Market;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Market;

namespace Quillmor.Journeys.Market;

public class MarketJourneys
{
    /// <summary>
    /// The time that a caravan travels one way. A trade needs one leg until the goods are delivered
    /// and two until the caravan is free again.
    /// </summary>
    private static readonly TimeSpan Leg = TimeSpan.FromMinutes(30);

    /// <summary>The cities produce meanwhile, less than a step of the market in the half hour of a leg.</summary>
    private static void AssertDelivered(uint before, uint after, uint amount) =>
        Assert.InRange(after - before, amount, amount + MarketRules.Step - 1);

    [Fact]
    public void A_computer_run_offer_is_taken_and_both_caravans_go_out_deliver_and_come_home()
    {
        using var game = Game.NewPlayer();
        Assert.Equal("Market", game.Click("Market").Expect("Market Lv.1").Click("MarketWin/help_btn").Text("help_title"));
        game.Key("Escape").Expect("MarketWin").Click("Trade").Expect("item09").Expect("1/");
        game.Click("offering_res_label").Click("offering_obj/Oil").Click("lookingfor_res_label").Click("lookingfor_obj/Iron");
        // Copied before Accept is pressed, because the terms are needed for the sums below, after
        // the offer has been taken.
        var deal = game.Read(() => MarketManager.instance.resource_deal_list[0]);
        (uint iron, uint oil) = (game.Iron(), game.Oil());

        game.Click("Accept", near: "item00").Expect("CaravanItem");
        // The price is charged as the caravan leaves, while the oil bought is not credited until
        // it arrives; hence iron falls at once and oil stays equal.
        Assert.Equal(iron - deal.nRequireResNum7, game.Iron());
        Assert.Equal(oil, game.Oil());

        oil = game.Oil();
        game.Skip(Leg).Wait(3);
        AssertDelivered(oil, game.Oil(), deal.nResNum5);
        // After one leg the goods are in but the row must still be there, as the caravan is on its
        // way home. Only the second leg takes it off the tab.
        game.Expect("CaravanItem").Skip(Leg).Wait(3).WaitUntil(() => !game.Shows("CaravanItem"));
        game.Click("Trade").Expect("1/1").ExpectAgreement();
    }

    /// <summary>
    /// A caravan listed with its leg already over shows the leg done and asks for the list a second later, not at once: the
    /// list that comes rebuilds the row, and a row that asked in the frame it was drawn would ask again in every frame.
    /// </summary>
    [Fact]
    public void A_caravan_listed_past_its_end_asks_for_the_list_a_second_later()
    {
        using var game = Game.NewPlayer();
        game.Click("Market").Click("Trade").Click("offering_res_label").Click("offering_obj/Gold");
        game.Click("Accept", near: "item00").Expect("CaravanItem");
        var requests = game.Servers.RecordRequests();
        // A local function and not a stored number, so that each call counts the requests recorded
        // up to that moment.
        int Asked() => requests.Count(command => command == GAME_MSG.GAMECMD_MARKET_RESOURCE_GET_TRADE);

        // Only the client's copy of the trades is altered, so the server still has the caravan on
        // its way and the list fetched later shows it again. The keys are copied first because the
        // loop writes to the map that it goes through.
        game.Inside(() =>
        {
            var trades = MarketManager.instance.resource_trading_map;
            foreach (ulong id in trades.Keys.ToList())
                trades[id] = trades[id] with { FromEndTime = DataConvert.Now };
            MarketWin.Opened!.RefreshData();
        });
        // The empty time label shows that the row was drawn with its leg over; the count of 0
        // shows that drawing it sent nothing.
        Assert.Equal(("", 0), (game.Text("item00/from_time_label"), Asked()));
        game.Skip(TimeSpan.FromSeconds(1));
        // Exactly one request: none would mean that the row is stuck, and more would mean that it
        // keeps asking.
        Assert.Equal(1, Asked());
        game.Expect("CaravanItem").ExpectAgreement();
    }

    [Fact]
    public void Caravans_deliver_while_the_game_is_closed_and_the_tab_is_empty_after()
    {
        using var game = Game.NewPlayer();
        game.Click("Market").Click("Trade").Click("offering_res_label").Click("offering_obj/Gold");
        var deal = game.Read(() => MarketManager.instance.resource_deal_list[0]);
        game.Click("Accept", near: "item00").Expect("CaravanItem");
        uint gold = game.Gold();

        game.Restart(closedFor: 2 * Leg).LogIn().Click("Market").Click("Caravans").Expect("caravan_grid").ExpectNo("CaravanItem");
        // Two legs pass while the game is closed, so twice the production of a single leg is
        // allowed on top of the goods delivered.
        Assert.InRange(game.Gold() - gold, deal.nResNum5, deal.nResNum5 + (2 * MarketRules.Step));
        game.Click("Trade").Expect("1/").ExpectAgreement();
    }

    [Fact]
    public void An_offer_is_held_to_the_limits_that_the_server_takes_and_withdrawn_gives_its_goods_back_once()
    {
        using var game = Game.NewPlayer();
        uint iron = game.Iron();
        game.Click("Market").Click("Trade").Click("New offer").Expect("MarketOfferWin");

        // Amounts are cut down to whole thousands within the most that can be offered: the huge
        // number becomes 4K, and 2500 becomes 2K. With nothing asked in return the ratio stays at
        // 0.0.
        game.Click("offering_res_input").Type("99999999999").Key("Enter");
        Assert.Equal("4K", game.Text("offering_res_input"));
        game.Fill("offering_res_input", "2500").Key("Enter");
        Assert.Equal("2K", game.Text("offering_res_input"));
        Assert.Equal("0.0", game.Text("benefit_label"));

        // The ask is held between half and twice the offer. For 2000 offered, 12500 comes down to
        // 4K and 0 comes up to 1K.
        game.Fill("lookingfor_res_input", "12500").Key("Enter");
        Assert.Equal("4K", game.Text("lookingfor_res_input"));
        game.Fill("lookingfor_res_input", "0").Key("Enter");
        Assert.Equal("1K", game.Text("lookingfor_res_input"));
        // Enter in the field with nothing typed, while the ask is at its least, clears it to 0.
        // That is the only state here in which the offer is refused for want of an amount.
        game.Click("lookingfor_res_input").Key("Enter");
        Assert.Equal(("0", "0.0"), (game.Text("lookingfor_res_input"), game.Text("benefit_label")));
        game.Click("Make offer").Expect("Enter an amount for both sides of the trade.").Click("OK");
        // This time the field is left by a click on another one, without Enter, which must commit
        // it just the same. The ratio is offered over asked: 2000 / 3000 = 0.67.
        game.Fill("lookingfor_res_input", "3000").Click("offering_res_input");
        Assert.Equal("0.67", game.Text("benefit_label"));
        Assert.Equal("1/1", game.Text("caravan_label"));

        game.Click("Make offer").ExpectNo("MarketOfferWin").Click("Mine").Expect("------");
        // The 2000 shown is what is taken, not the 2500 typed. The goods and the one caravan are
        // held from the moment the offer is up, so a second offer is refused before anybody has
        // taken the first.
        Assert.Equal(iron - 2000, game.Iron());
        game.Click("New offer").Expect("All your caravans are busy.").Click("OK");

        // The wait for the row to go makes sure that the withdrawal has come through. The stock
        // must then equal the first reading exactly; goods given back twice would put it 2000
        // above.
        game.Click("Cancel", near: "------").Click("Yes").WaitUntil(() => !game.Shows("trade_grid/item00"));
        Assert.Equal(iron, game.Iron());
        game.ExpectAgreement();
    }

    [Fact]
    public void The_ask_and_its_figures_follow_what_its_field_shows()
    {
        using var game = Game.NewPlayer();
        game.Click("Market").Click("Trade").Click("New offer");
        // Offering 4000 sets the range of the ask to 2000 to 8000, on which the figures below
        // rest: 4000 / 7000 = 0.57 and 4000 / 2000 = 2.0.
        game.Fill("offering_res_input", "4000").Key("Enter");

        // 7000 of 2000 to 8000 puts the slider where its own step would give 6000: the ratio is that of 7000.
        game.Fill("lookingfor_res_input", "7000").Key("Enter");
        Assert.Equal(("7K", "0.57"), (game.Text("lookingfor_res_input"), game.Text("benefit_label")));

        // Letters put the slider back at the least ask, which the field shows; at the least already, nothing is asked.
        game.Fill("lookingfor_res_input", "x").Key("Enter");
        Assert.Equal(("2K", "2.0"), (game.Text("lookingfor_res_input"), game.Text("benefit_label")));
        game.Fill("lookingfor_res_input", "x").Key("Enter");
        Assert.Equal(("0", "0.0"), (game.Text("lookingfor_res_input"), game.Text("benefit_label")));
        game.Click("Make offer").ExpectText(MB_TEXT.TRADE_RES_CANNOT_NULL).Click("OK").Expect("MarketOfferWin");
    }

    /// <summary>The help names the level that brings a second caravan, before any list and after one alike.</summary>
    [Fact]
    public void The_caravan_help_names_the_level_that_brings_another_caravan_from_the_first_press()
    {
        using var game = Game.NewPlayer();
        // Looks up the level at which the caravans become more than the present market level has.
        // The 6 is checked on its own, so that the two help texts below are not just compared with
        // a wrong answer from the same helper.
        uint next = game.Read(() =>
            KelCmn.GetNextMarketLevelForCaravan(0, KelCmn.GetMarketInfo(BuildingManager.MarketLevel).CaravanNum));
        Assert.Equal(6u, next);
        // The Caravans tab is opened first on purpose: the Trade tab has not loaded its list yet,
        // and the help must not depend on it. The second round asks again after that list has
        // come.
        game.Click("Market").Expect("Market Lv.1").Click("Caravans").Click("About caravans");
        game.ExpectText(MB_TEXT.CARAVAN_NEXT_MARKET_LEVEL, next).Click("OK");
        game.Click("Trade").Expect("1/").Click("Caravans").Click("About caravans");
        game.ExpectText(MB_TEXT.CARAVAN_NEXT_MARKET_LEVEL, next).Click("OK");
    }

    [Fact]
    public void A_stock_that_falls_below_the_offer_brings_it_down_to_the_new_most_and_a_gift_raises_the_most()
    {
        using var game = Game.NewPlayer();
        game.Click("Market").Click("Trade").Click("New offer");
        game.Fill("offering_res_input", "4000").Key("Enter").Fill("lookingfor_res_input", "3000").Key("Enter");
        // Charges all but 1000, whatever the player started with, so the 4000 already entered can
        // no longer be covered and has to come down to 1K.
        game.Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron) - 1000)));
        game.Arrange(player => player.Grant(Goods.Resources(gold: 5000))).ExpectAgreement();
        // The label of the offered resource shows what would be left, 1000 - 1000 = 0, while that
        // of the gold, which is not offered, shows the whole stock with the gift.
        Assert.Equal(("0", StockText(game, PlayerFigure.Gold)), (game.Text("iron_label"), game.Text("gold_label")));
        ExpectOfferBroughtDownAndKeptAsTheMostRises(game, Goods.Resources(iron: 2000));

        // More than the stock still comes down to the most.
        game.Fill("offering_res_input", "9000").Key("Enter").Fill("lookingfor_res_input", "3000").Key("Enter");
        // The stock is now 1000 + 2000 = 3000, so 9000 comes down to 3K and leaves 0.
        Assert.Equal(("3K", "0"), (game.Text("offering_res_input"), game.Text("iron_label")));
        game.Click("Make offer").ExpectNo("MarketOfferWin").Click("Mine").Expect("------").ExpectAgreement();
    }

    [Fact]
    public void The_offer_follows_the_stock_of_the_resource_chosen_from_its_menu()
    {
        // Leaves exactly 2500 oil, which is not a whole number of thousands: at most 2K can be
        // offered of it, and 500 remain on the label.
        using var game = Game.NewPlayer().Arrange(player => player.TryCharge(Goods.Resources(oil: player.Balance(GoodKind.Oil) - 2500)));
        game.Click("Market").Click("Trade").Click("New offer");
        game.Click("offering_res_label").Click("offering_obj/Oil").Click("lookingfor_res_label").Click("lookingfor_obj/Gold");
        Assert.Equal(("Oil", "Gold"), (game.Text("offering_res_label"), game.Text("lookingfor_res_label")));
        game.ExpectAgreement().Fill("offering_res_input", "9000").Key("Enter").Fill("lookingfor_res_input", "1500").Key("Enter");
        Assert.Equal(("2K", "500"), (game.Text("offering_res_input"), game.Text("oil_label")));

        // The oil offered comes down with the oil, and the iron, which is not offered, shows its whole stock.
        game.Arrange(player => player.TryCharge(Goods.Resources(oil: 1500))).ExpectAgreement();
        Assert.Equal(("0", StockText(game, PlayerFigure.Iron)), (game.Text("oil_label"), game.Text("iron_label")));
        // The charge left 1000 oil, so the gift of 2000 makes the 3K that the shared check expects
        // as the new most.
        ExpectOfferBroughtDownAndKeptAsTheMostRises(game, Goods.Resources(oil: 2000));

        // The figures drawn for the oil give the iron's most at once.
        game.Click("offering_res_label").Click("offering_obj/Iron").ExpectAgreement();
        // Changing the resource clears the amount offered, and the most is that of the iron
        // straight away, not the oil's 3K.
        Assert.Equal(("0", "4K/0"), (game.Text("offering_res_input"), game.Text("capacity_label")));
        game.Fill("offering_res_input", "9000").Key("Enter");
        Assert.Equal(("4K", StockText(game, PlayerFigure.Oil)), (game.Text("offering_res_input"), game.Text("oil_label")));
    }

    [Fact]
    public void A_fair_offer_is_taken_by_a_computer_run_trader_after_a_while()
    {
        using var game = Game.NewPlayer();
        game.Click("Market").Click("Trade").Click("New offer");
        // The window opens on iron for oil, so no menu is used here. Asking 2000 for 3000 favours
        // whoever accepts.
        game.Fill("offering_res_input", "3000").Key("Enter").Fill("lookingfor_res_input", "2000").Key("Enter");
        game.Click("Make offer").ExpectNo("MarketOfferWin").Click("Mine").Expect("------");

        // No other player is in this game, so a caravan on the tab means that a computer-run
        // trader has accepted within the 25 minutes. Part of its leg may be over by now; a full
        // leg more is sure to cover the rest.
        game.Skip(TimeSpan.FromMinutes(25)).Click("Caravans").Expect("CaravanItem");
        uint oil = game.Oil();
        game.Skip(Leg).Wait(3);
        AssertDelivered(oil, game.Oil(), 2000);
        game.ExpectAgreement();
    }

    [Fact]
    public void Members_ask_their_alliance_and_the_computer_run_members_send_and_take_caravans()
    {
        // Membership is set up on the server, and the restart with a new login lets the client
        // start out as a member.
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Restart().LogIn().Click("Market").Click("Alliance").Expect("AllianceResourceTradeItem");
        uint iron = game.Iron();
        game.Click("Send", near: "item00").Expect("CaravanItem");
        // Only an upper bound is checked, because the test does not choose which resource the
        // first row asks for and the iron may be untouched.
        Assert.True(game.Iron() <= iron);

        game.Click("Alliance").Click("Ask the alliance").Expect("MarketAllianceRequestWin").Key("Escape")
            .ExpectNo("MarketAllianceRequestWin").Click("Ask the alliance");
        // The request takes nothing of the stocks: they are those of the opening.
        string opened = StockText(game, PlayerFigure.Oil);
        // The gift changes the stock while the window is open. The label must keep its old text,
        // and the NotEqual below makes sure that the gift was large enough to alter that text at
        // all.
        game.Arrange(player => player.Grant(Goods.Resources(oil: 5000))).ExpectAgreement();
        Assert.Equal(opened, game.Text("MarketAllianceRequestWin/oil_label"));
        Assert.NotEqual(opened, StockText(game, PlayerFigure.Oil));
        game.Click("Ask").Expect("Enter the amount that you need.").Click("OK");
        game.Click("lookingfor_res_label").Click("lookingfor_obj/Oil").Fill("lookingfor_res_input", "1000").Key("Enter");
        // Letters bring the amount back to the least, and from there to nothing, so Ask must
        // refuse just as it did for the field never filled.
        game.Fill("lookingfor_res_input", "x").Key("Enter").Click("Ask").Expect("Enter the amount that you need.").Click("OK");
        game.Fill("lookingfor_res_input", "99999").Key("Enter");
        Assert.Equal("2K", game.Text("lookingfor_res_input"));
        game.Click("Ask").ExpectNo("MarketAllianceRequestWin").Click("Mine").Expect("------");

        game.Click("Cancel", near: "------").Click("Yes").WaitUntil(() => !game.Shows("alliance_trade_grid/item00"));
        game.Click("Mine").Click("Ask the alliance").Click("lookingfor_res_label").Click("lookingfor_obj/Oil")
            .Fill("lookingfor_res_input", "2000").Key("Enter").Click("Ask").ExpectNo("MarketAllianceRequestWin");
        // Time for a computer-run member to answer the request. The oil is read only afterwards,
        // so that one more leg accounts for the 2000 asked and little else.
        game.Skip(TimeSpan.FromMinutes(25));
        uint oil = game.Oil();
        game.Skip(Leg).Wait(3);
        AssertDelivered(oil, game.Oil(), 2000);
        game.ExpectAgreement();
    }

    /// <summary>A click takes two frames; a cut in the third loses its reply.</summary>
    private const int FrameOfTheReply = 3;

    /// <summary>
    /// A trade that the server carried out but whose reply a cut lost: the new login fetches the tab in front again, so that
    /// it counts the caravans that went out.
    /// </summary>
    [Theory]
    [InlineData("Alliance", "Send", "alliance_caravan_label")]
    [InlineData("Trade", "Accept", "caravan_label")]
    public void A_trade_whose_reply_is_lost_to_a_cut_shows_its_caravans_gone_after_the_new_login(string tab, string take, string caravans)
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>();
        game.Restart().LogIn().Click("Market").Click(tab).Expect("item00");
        // Taken from the server, since the client's own number is what the test puts in doubt.
        uint free = game.OnServer(player => player.FreeCaravans);
        game.DropConnectionsDuring(() => game.Click(take, near: "item00"), FrameOfTheReply).ExpectNo("LoadingBg");
        // Proves that the trade went through and that only its reply was lost. Had the cut
        // swallowed the request, the label would be right without any new fetch and the test would
        // show nothing.
        Assert.True(game.OnServer(player => player.FreeCaravans) < free);
        game.ExpectAgreement();
        // Strips the colour marks from the label before comparing: a text such as [ff0000]0[-]/1
        // becomes 0/1. Only the part before the slash is checked, against the server's count of
        // free caravans.
        string shown = Regex.Replace(game.Text(caravans), @"\[(?:[0-9a-fA-F]{6}|-)\]", "");
        Assert.StartsWith($"{game.OnServer(player => player.FreeCaravans)}/", shown);
    }

    [Fact]
    public void Without_an_alliance_the_tab_says_so_and_the_request_window_stays_shut()
    {
        using var game = Game.NewPlayer();
        // The tab and the button raise the same message. The wait in between is there to let the
        // first one pass, so that the second Expect answers for the button.
        game.Click("Market").Click("Alliance").Expect("Join an alliance first.").Wait(4);
        game.Click("Ask the alliance").Expect("Join an alliance first.").ExpectNo("MarketAllianceRequestWin");
    }

    [Fact]
    public void One_commander_posts_and_another_takes_the_offer_over_the_market()
    {
        using var seller = Game.NewPlayer();
        using var buyer = seller.AnotherPlayer("Harrow");
        seller.Click("Market").Click("Trade").Click("New offer");
        // Offers 1000 of the iron for 2000 of the oil that the window opens on, the most that may
        // be asked for it. The buyer's two filters below are set to the same pair.
        seller.Fill("offering_res_input", "1000").Key("Enter").Fill("lookingfor_res_input", "2000").Key("Enter");
        seller.Click("Make offer").ExpectNo("MarketOfferWin");

        buyer.Click("Market").Click("Trade").Click("offering_res_label").Click("offering_obj/Iron")
            .Click("lookingfor_res_label").Click("lookingfor_obj/Oil");
        ulong sellerId = seller.PlayerId;
        // Found by the seller's id because other offers may stand in the list; -1 would mean that
        // it is not on the buyer's page, and the assertion stops there.
        int row = buyer.Read(() => MarketManager.instance.resource_deal_list.FindIndex(deal => deal.nAccountID2 == sellerId));
        Assert.True(row >= 0);
        buyer.Click("Accept", near: $"item{row:D2}").Expect("CaravanItem");

        // The seller has pressed nothing since posting, so this caravan comes from the buyer's
        // acceptance. The oil is read before the leg ends, and the 2000 asked must arrive with it.
        seller.Click("Caravans").Expect("CaravanItem");
        uint oil = seller.Oil();
        seller.Skip(Leg).Wait(3);
        AssertDelivered(oil, seller.Oil(), 2000);
        seller.ExpectAgreement();
        buyer.ExpectAgreement();
    }

    [Fact]
    public void One_member_asks_and_another_sends_the_caravans_that_bring_it()
    {
        using var asker = Game.NewPlayer().Arrange<InAnAlliance>().Restart().LogIn();
        using var sender = asker.AnotherPlayer("Harrow").Arrange<InAnAlliance>();
        asker.Click("Market").Click("Alliance").Click("Ask the alliance");
        asker.Click("lookingfor_res_label").Click("lookingfor_obj/Gold").Fill("lookingfor_res_input", "1000").Key("Enter")
            .Click("Ask").ExpectNo("MarketAllianceRequestWin");

        // The sender's client was running before it was put into the alliance, so it is started
        // anew to log in as a member. That happens after the request was made, so the list it
        // fetches can contain it.
        sender.Quit().Start().LogIn().Click("Market").Click("Alliance").Click("alliance_trade_res_label").Click("demond_obj/Gold");
        ulong askerId = asker.PlayerId;
        int row = sender.Read(() => MarketManager.instance.guild_resource_deal_list.FindIndex(it => it.nCharID2 == askerId));
        Assert.True(row >= 0);
        uint gold = sender.Gold();
        sender.Click("Send", near: $"item{row:D2}").Expect("CaravanItem");
        // Production may hide part of the 1000 sent, so the fall is allowed to be smaller by up to
        // one step but never larger.
        Assert.InRange(gold - sender.Gold(), 1000u - MarketRules.Step, 1000u);

        asker.Click("Caravans").Expect("CaravanItem");
        // Each sees the caravans set out from the sender's side of the row: the sender's own from the left, towards the partner,
        // the asker's from the partner on the right.
        Assert.Equal(("left", "right"), (SideOfBar(sender, "from_go"), SideOfBar(asker, "to_go")));
        // The variable held the sender's gold until now; from here on it is the asker's, read
        // before the goods arrive.
        gold = asker.Gold();
        asker.Skip(Leg).Wait(3);
        AssertDelivered(gold, asker.Gold(), 1000);
        asker.ExpectAgreement();
        sender.ExpectAgreement();
    }

    /// <summary>
    /// The offer came down to a stock of 1K and its ask was cleared; then a gift of 2K more raises the most and keeps the
    /// offer.
    /// </summary>
    private static void ExpectOfferBroughtDownAndKeptAsTheMostRises(Game game, Goods gift)
    {
        // The capacity label reads the most that can be offered, then the amount offered: 1K/1K
        // here, and 3K/1K once the gift has raised the first figure and left the second alone.
        Assert.Equal(("1K", "1K/1K", "0"),
            (game.Text("offering_res_input"), game.Text("capacity_label"), game.Text("lookingfor_res_input")));
        game.Arrange(player => player.Grant(gift)).ExpectAgreement();
        Assert.Equal(("1K", "3K/1K"), (game.Text("offering_res_input"), game.Text("capacity_label")));
    }

    /// <summary>Which half of its bar a caravan's thumb is in.</summary>
    private static string SideOfBar(Game game, string way) =>
        game.Find($"{way}_thumb").ScreenBounds.Center.X < game.Find($"{way}_slider").ScreenBounds.Center.X ? "left" : "right";

    /// <summary>
    /// Gives a stock in the short form that the labels use, so that it can be compared with them as
    /// text; amounts that shorten to the same text count as equal.
    /// </summary>
    private static string StockText(Game game, PlayerFigure figure) =>
        game.Read(() => KelCmn.GetNumStr(ShownFigure.Held(figure)));
}
