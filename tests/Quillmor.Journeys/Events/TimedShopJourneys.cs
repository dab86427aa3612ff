/*
 * Plays the timed shop from its badge in the city through the offer panel to the purchase, against
 * a stock that players share on the server. Offers are found by their stock text, so a test clicks
 * one before its stock changes or uses the new text. The panel's figures come from the moment it
 * was filled or from the last purchase, which is why tests change the bag or sell to a rival while
 * it is open. Time is skipped and requests are recorded to show when the client asks for a new
 * list.
 */
using Quillmor.Client.City;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Events;

namespace Quillmor.Journeys.Events;

/// <summary>The journeys begin on a change of the shelf, with the first set of offers for a full period.</summary>
public class TimedShopJourneys
{
    /// <summary>
    /// Pieces left and total stock, as the shelf prints them. They serve as names to click, which
    /// works because the totals differ and only while nothing of the offer has been sold.
    /// </summary>
    private const string Chest = "60/60", Plates = "500/500", Satellite = "10/10", SpeedUp = "40/40";

    /// <summary>Whether the price above Buy is on show, as it is only while the offer can be bought.</summary>
    private static bool PriceShown(Game game) => game.Shows("LimitItemDetailPanel/price_label");

    /// <summary>
    /// Reads whether the button is enabled, not whether it is visible: it stays on the panel when
    /// the limit is reached or the stock is gone.
    /// </summary>
    private static bool Buyable(Game game) => game.Find("LimitItemDetailPanel/buy_btn").Get<Button>()!.Enabled;

    [Fact]
    public void The_badge_shows_new_offers_until_the_shop_is_opened()
    {
        using var game = Game.NewPlayer();
        string Badge() => game.Read(() => BuildingManager.instance.LimitItemIcon!.SpriteName);
        game.Expect("limit_item_icon");
        Assert.Equal(game.Read(() => KelCmn.GetItemInfo(4002).IconName), Badge());

        game.Click("LimitShopBtn").Expect("Offers change regularly").ExpectNo("limit_item_icon").Key("Escape");
        // The badge must stay away after a new login too, so it has to be remembered that these
        // offers were seen.
        game.Restart().LogIn().ExpectNo("limit_item_icon");

        // The length of a period comes from the server's tables, so the skip lands on the next set
        // of offers even if that length is changed.
        game.Skip(TimeSpan.FromSeconds(game.OnServer(player => TimedStore.Period(player.Tables))));
        game.Restart().LogIn().Expect("limit_item_icon");
        // The icon now belongs to item 4101 and no longer to 4002, so the badge returned for the
        // new set and not for the old one.
        Assert.Equal(game.Read(() => KelCmn.GetItemInfo(4101).IconName), Badge());
    }

    [Fact]
    public void An_offer_shows_its_limit_stock_and_holdings_and_sells_one_at_once()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Diamonds(1000)));
        game.Click("LimitShopBtn").Expect(Chest);
        // The order matters: it is that of the shelf from first to last, with the stock of each
        // offer still full.
        Assert.Equal([Chest, Satellite, Plates, "300/300", SpeedUp], game.Texts("LimitShopItem"));
        game.Click(Chest);
        string[] labels = ["name_label", "buy_label", "total_label", "own_label", "price_label"];
        Assert.Equal(["Captain's Supply Chest", "0/2", "60/60", "0", "120"], labels.Select(label => game.Text(label)));
        var (price, buy) = (game.Find("price_label").Parent!.ScreenBounds, game.Find("LimitItemDetailPanel/buy_btn").ScreenBounds);
        // Only the left and right edges are compared: the price has to lie within the width of
        // Buy.
        Assert.True(price.Min.X >= buy.Min.X && price.Max.X <= buy.Max.X, $"The price {price} stands beside Buy {buy}.");
        Assert.Equal(game.Find("LimitItemDetailPanel/CloseItemDetailPanel").ScreenBounds.Size.X, buy.Size.X, 0.5f);
        Assert.Equal("4h0m0s", game.Text("time_label"));

        game.Click("Contents").Expect("ChestInfoWin").Key("Escape");
        game.Click("Buy").Expect("Purchase complete.");
        // The slice takes the bought, total and owned labels: one of two bought, 60 - 1 = 59 left,
        // one held.
        Assert.Equal(["1/2", "59/60", "1"], labels[1..4].Select(label => game.Text(label)));
        // 300 at the start and 1000 granted, less the price of 120, leaves 1180.
        Assert.Equal(1180u, game.Diamonds());
        game.Click("Buy").Expect("Purchase complete.");
        // The second piece reaches the limit of 2, so the button is disabled although 58 pieces
        // are left.
        Assert.Equal(("2/2", false), (game.Text("buy_label"), Buyable(game)));

        game.Click("Back").Click(Satellite).Expect("Attributes").ExpectNo("Contents");
        // The attributes are counted by their plus signs, which leaves their names and values free
        // to change.
        Assert.Equal(3, game.Text("equip_property_obj").Split(' ').Count(text => text.StartsWith('+')));
        game.Click("Buy").Expect("Purchase complete.");
        // The second chest brought 1180 down to 1060, and the satellite's 300 leaves 760.
        Assert.Equal(("1", 760u), (game.Text("own_label"), game.Diamonds()));

        game.Click("Back").Click("help_btn").Expect("The timed shop offers a handful of goods");
    }

    /// <remarks>An item counts what the bag holds of it, a piece of equipment the loose pieces of its type.</remarks>
    [Theory]
    [InlineData(Chest, false)]
    [InlineData(Satellite, true)]
    public void An_offer_shows_what_the_player_holds_as_it_is_filled_and_not_as_the_bag_changes(string offer, bool equipment)
    {
        using var game = Game.NewPlayer();
        game.Click("LimitShopBtn").Click(offer).Expect("LimitItemDetailPanel");
        // The id is taken from the open panel, so the grant concerns the very thing on offer,
        // whichever case runs.
        uint id = game.Read(() => App.Stage.Find<LimitItemDetailPanel>()!.now_data.nExcelID2);

        game.Arrange(player => player.Grant(equipment ? Goods.Equipment(id, 3) : Goods.Item(id, 3))).ExpectAgreement();
        // Three pieces have arrived, but the panel keeps the 0 it was filled with; going back and
        // choosing the offer again fills it anew.
        Assert.Equal("0", game.Text("own_label"));
        game.Click("Back").Click(offer).Expect("LimitItemDetailPanel");
        Assert.Equal("3", game.Text("own_label"));
    }

    [Fact]
    public void A_triple_click_on_buy_sells_one()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Diamonds(1000)));
        uint diamonds = game.Click("LimitShopBtn").Click(SpeedUp).Diamonds();

        // The limit is 5 and the diamonds would pay for three, so neither of them stops the extra
        // clicks. Only one sale may come of the burst.
        game.Burst("Buy", clicks: 3).Expect("Purchase complete.");
        Assert.Equal(("1/5", "1"), (game.Text("buy_label"), game.Text("own_label")));
        Assert.Equal(diamonds - 45, game.Diamonds());
    }

    [Fact]
    public void A_material_is_bought_by_the_number_within_what_the_offer_allows()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Diamonds(5000)));
        game.Click("LimitShopBtn").Click(Plates).Expect("Unlimited");
        uint each = uint.Parse(game.Text("price_label"));
        // Takes the count from the input at the time of the call and multiplies it by the price of
        // one, so the total is checked after the button, the slider and typing alike.
        void TotalIsOfTheCount() => Assert.Equal(("Total", $"{uint.Parse(game.Text("num_input")) * each}"),
            (game.Text("BuyEquipMaterialWin/cost_caption"), game.Text("BuyEquipMaterialWin/diamond_label")));

        // The offer opens at one piece and names no total until a count is chosen.
        game.Click("LimitItemDetailPanel/Buy").Expect("BuyEquipMaterialWin");
        Assert.Equal(("1", ""), (game.Text("num_input"), game.Text("BuyEquipMaterialWin/diamond_label")));
        Assert.Equal("2", game.Click("more_btn").Text("num_input"));
        TotalIsOfTheCount();
        // The slider jumps to where it is clicked. The exact count depends on its layout, so the
        // test asks only that it changed.
        Assert.NotEqual("2", game.Click("num_slider").Text("num_input"));
        TotalIsOfTheCount();
        game.Fill("num_input", "7");
        TotalIsOfTheCount();

        game.Fill("num_input", "5").Key("Enter").Expect("Purchase complete.").ExpectNo("BuyEquipMaterialWin");
        // Five of 500 leave 495, and the five are held.
        Assert.Equal(("495/500", "5"), (game.Text("total_label"), game.Text("own_label")));

        game.Click("LimitItemDetailPanel/Buy").Fill("num_input", "9999");
        // A count beyond the stock is cut to what is left, 495, as soon as it is entered.
        Assert.Equal("495", game.Text("num_input"));
    }

    [Fact]
    public void A_player_short_of_diamonds_is_sent_to_the_store_and_nothing_is_asked()
    {
        // 299 of the 300 diamonds are taken; the 1 that is left cannot pay for a chest at 120.
        using var game = Game.NewPlayer().Arrange(player => player.TryCharge(Goods.Diamonds(299)));
        game.Click("LimitShopBtn").Click(Chest).Click("Buy").Expect("You do not have enough diamonds.");
        Assert.Equal(0u, game.OnServer(player => player.Bag.CountOf(4002)));
    }

    [Fact]
    public void Two_players_share_the_stock_and_the_one_who_comes_late_is_told()
    {
        // The stock of offer 102 is set to 1 on the server before the shop is opened, so its shelf
        // text reads 1/10 and a single sale empties it.
        using var game = Game.NewPlayer().Arrange(player =>
        {
            player.Grant(Goods.Diamonds(1000));
            TimedStore.OnSale(player.World).Find(offer => offer.Id == 102)!.Left = 1;
        });
        using var rival = game.AnotherPlayer("Rival").Arrange(player => player.Grant(Goods.Diamonds(1000)));
        // The panel is opened before the rival buys, so it goes on showing a piece that is soon
        // gone.
        game.Click("LimitShopBtn").Click("1/10");
        Assert.True(PriceShown(game));

        rival.Click("LimitShopBtn").Click("1/10").Click("Buy").Expect("Purchase complete.");
        Assert.Equal("0/10", rival.Text("total_label"));

        game.Click("Buy").Expect("There is not enough of that item.").Click("OK");
        // The refusal has to bring the panel up to date: no stock left, Buy disabled and the price
        // hidden.
        Assert.Equal(("0/10", false, false), (game.Text("total_label"), Buyable(game), PriceShown(game)));
    }

    [Fact]
    public void An_offer_that_runs_out_while_shown_asks_once_for_the_list_and_leaves_the_shelf()
    {
        using var game = Game.NewPlayer();
        game.Click("LimitShopBtn").Click(SpeedUp);
        Assert.Equal("2h0m0s", game.Text("time_label"));

        // Its last second shows no time left, and the list is asked for a second later.
        var requests = game.Servers.RecordRequests();
        // Skipping exactly the two hours stops at the last moment of the offer, when no request
        // may have gone out yet.
        Assert.Equal("0s", game.Skip(TimeSpan.FromHours(2)).Text("time_label"));
        Assert.DoesNotContain(GAME_MSG.GAMECMD_GET_TIMED_STORE, requests);
        game.Wait(2);

        // Comparing with a list of one proves that the request went out and that it was not
        // repeated while the panel waited.
        Assert.Equal([GAME_MSG.GAMECMD_GET_TIMED_STORE], requests.Where(command => command == GAME_MSG.GAMECMD_GET_TIMED_STORE));
        game.Expect(Chest).ExpectNo(SpeedUp).ExpectNo("LimitItemDetailPanel/Buy");

        // One that is shown with no time left at all asks at once, and the list that comes shows its true time.
        requests = game.Servers.RecordRequests();
        game.Inside(() =>
        {
            var offers = LimitShopManager.instance.item_list;
            // The field is set to the present moment, which leaves no time. The changed copy is
            // put back into the list and shown, so list and panel agree on it.
            offers[0] = offers[0] with { nLeftTime7 = (uint)DataConvert.Now };
            LimitShopWin.Opened!.RevealItemDetailPanel(offers[0]);
        });
        game.Wait(0.5);
        Assert.Contains(GAME_MSG.GAMECMD_GET_TIMED_STORE, requests);
        // Three more seconds would bring out a request repeated each second; there must still be
        // just one.
        game.Wait(3);
        Assert.Equal([GAME_MSG.GAMECMD_GET_TIMED_STORE], requests.Where(command => command == GAME_MSG.GAMECMD_GET_TIMED_STORE));
        Assert.NotEqual("00:00:00", game.Text("time_label"));
    }
}
