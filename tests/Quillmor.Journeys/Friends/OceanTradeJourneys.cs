/*
 * Follows the trading ship through its cycle: load it good by good, see it sail at a full load,
 * wait out the voyage, claim the diamonds. Waiting times and the load come from the server's
 * OceanTrade, so the tests keep to its settings. ShipMarks reads the three objects that show the
 * ship's state in the city, and FilledSlots counts the loaded goods in the open window. The last
 * test adds a second client, for loading a friend's ship and for the log that records it.
 */
using System.Numerics;
using Quillmor.Client.Friends;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Friends;

namespace Quillmor.Journeys.Friends;

public sealed class OceanTradeJourneys
{
    /// <summary>
    /// The refusal must name this level, and Marlow is later raised to exactly it, so the bound
    /// itself has to be enough.
    /// </summary>
    private const uint FriendLevel = 15;

    [Fact]
    public void A_player_fills_the_own_ship_it_sails_comes_home_while_the_game_is_closed_and_pays_its_diamonds()
    {
        using var game = Game.NewPlayer();
        // Both are in seconds: how long the ship is away, and how long a player waits between two
        // loads.
        var (voyage, wait, _) = game.OnServer(player => OceanTrade.Settings(player.Tables));
        Assert.True(ShipMarks(game) is (true, true, false));
        game.Click("OceanTradeBtn").Expect("Ocean trade");
        Assert.Equal("1/1", game.Text("shipping_page_num"));
        // Stops one short of the full load, because the last good sends the ship off instead of
        // starting another wait. After the n-th pass n slots are filled.
        for (int good = 1; good < OceanTrade.FullLoad; good++)
        {
            game.Click("Load goods").Expect("Next load in").ExpectNo("OceanTradeWin/Load goods");
            Assert.Equal(good, FilledSlots(game));
            game.Skip(TimeSpan.FromSeconds(wait)).Wait(2).Expect("OceanTradeWin/Load goods");
        }

        game.Click("Load goods").Expect("Home in").ExpectNo("port_obj");
        Assert.Equal((int)OceanTrade.FullLoad, FilledSlots(game));

        // Closed with the ship at sea, the city's ship sails out and then hides.
        game.Key("Escape").Wait(1);
        // One second after closing, the ship is still in sight on its way out; only after
        // SailOutSeconds more is it hidden.
        Assert.True(ShipMarks(game) is (true, false, true));
        game.Wait(FriendManager.SailOutSeconds);
        Assert.True(ShipMarks(game) is (false, false, true));

        // The ship left before the game was closed, so a pause of one whole voyage is enough to
        // bring it home.
        game.Restart(closedFor: TimeSpan.FromSeconds(voyage)).Click("start_btn").Expect("OceanTradeBtn");
        Assert.True(ShipMarks(game) is (true, true, false));
        Assert.Equal(Vector2.Zero, game.Read(() => FriendManager.instance.ship_obj!.XY));
        // Read after the restart and right before the claim, so that the difference is the claim's
        // alone.
        uint diamonds = game.OnServer(player => player.Balance(GoodKind.Diamond));
        game.Click("ship_loading_obj").Expect(OceanTradeWin.DiamondsText).Click("Claim").Expect("OceanTradeWin/Load goods");
        Assert.Equal(diamonds + OceanTrade.Diamonds, game.OnServer(player => player.Balance(GoodKind.Diamond)));
        // The player's own loads are not entered in the log.
        game.Click("Log").Expect("ShippingLogWin").ExpectNo("ShippingLogItem").Key("Escape").Key("Escape");
    }

    [Fact]
    public void A_ship_that_sails_while_the_window_is_open_waits_and_a_sail_out_cut_short_does_not_resume_at_home()
    {
        using var game = Game.NewPlayer();
        // One good short of full, so a single load makes the ship sail.
        game.Arrange(player => player.Ship().Goods = OceanTrade.FullLoad - 1);
        game.Click("OceanTradeBtn").Click("Load goods").Expect("Home in");
        // The trade has begun, yet the ship stays visible for as long as the window covers the
        // city.
        Assert.True(ShipMarks(game) is (true, false, true));

        // Opened and closed again at sea, the hidden ship starts a sail-out that its voyage's end must not let go on.
        game.Key("Escape").Wait(2).Click("ship_trading_obj").Expect("Home in").Key("Escape");
        // Part of the voyage has already passed, so the time left is asked of the server.
        var seconds = game.OnServer(player => OceanTrade.VoyageOf(player)!.SecondsLeft(player.World));
        // The three seconds give a sail-out that was wrongly kept time to move the ship away from
        // its place.
        game.Skip(TimeSpan.FromSeconds(seconds)).Wait(3);
        Assert.True(ShipMarks(game) is (true, true, false));
        Assert.Equal(Vector2.Zero, game.Read(() => FriendManager.instance.ship_obj!.XY));
    }

    [Fact]
    public void Friends_load_each_others_ships_from_the_level_on_and_the_log_leads_back()
    {
        using var marlow = Game.NewPlayer();
        using var ingrid = marlow.AnotherPlayer("Ingrid");
        ulong marlowId = marlow.PlayerId;
        ingrid.Arrange(player => FriendLists.Apply(player, new() { nObjID3 = marlowId }));
        marlow.Click("FriendsBtn").Click("Applications").Click("Accept", near: "Ingrid").Key("Escape").Key("Escape");

        // Below the level the port's row bears no mark, and the ship's load names the level that it takes.
        marlow.Click("OceanTradeBtn").Expect("Ocean trade").ExpectNo("OceanTradeWin/item00/water_icon").Click("Ingrid")
            .Expect("Ingrid's port").Expect("My port").Click("Load goods");
        marlow.Expect($"Reach commander level {FriendLevel} to load a friend's ship.").Click("OK");
        marlow.Arrange(player =>
        {
            // Setting the level changes only the server's record; PushAttributes tells the client,
            // which draws the mark by it.
            player.Character.Level = FriendLevel;
            player.PushAttributes();
        }).Key("Escape");
        // The pressed port lights up until the page is drawn again, as it is after the load.
        marlow.Click("OceanTradeBtn").Expect("OceanTradeWin/item00/water_icon").Click("Ingrid");
        Assert.Equal(1f, marlow.Find("OceanTradeWin/item00/bg").Alpha);
        marlow.Click("Load goods");
        Assert.Equal(0.3f, marlow.Find("OceanTradeWin/item00/bg").Alpha);
        marlow.ExpectNo("OceanTradeWin/Load goods").ExpectNo("OceanTradeWin/item00/water_icon");
        // The open port is Ingrid's, so this one filled slot is on her ship.
        Assert.Equal(1, FilledSlots(marlow));
        marlow.Expect("port_obj").Expect("My port");
        // Loading a friend's ship does not use up the turn at the player's own, which can still be
        // loaded.
        marlow.Click("My port").ExpectNo("My port").Expect("OceanTradeWin/Load goods");
        marlow.Key("Escape");

        ingrid.Click("OceanTradeBtn").Click("Log").Expect("Marlow").Click("Marlow").ExpectNo("ShippingLogWin").Expect("My port");
        // The level asked is the loader's: Marlow has reached it, but Ingrid has not and is
        // refused at his port.
        ingrid.Click("Load goods").Expect("Reach commander level").Click("OK").Key("Escape");
        ingrid.Click("OceanTradeBtn").Click("Log").Click("Card").Expect("Marlow Lv.").Key("Escape");
    }

    /// <summary>Whether the city's ship shows, and its loading and trading marks.</summary>
    private static (bool Ship, bool Loading, bool Trading) ShipMarks(Game game) => game.Read(() =>
        (FriendManager.instance.ship_obj!.Active, FriendManager.instance.ship_loading_obj!.Active,
            FriendManager.instance.ship_trading_obj!.Active));

    /// <summary>
    /// Slots are named from Goods1 up to goods_num; one that is missing or has no sprite counts as
    /// empty.
    /// </summary>
    private static int FilledSlots(Game game) => game.Read(() => Enumerable.Range(1, OceanTradeWin.goods_num)
        .Count(i => App.Stage.Find($"Goods{i}")?.Get<Sprite>()?.SpriteName == OceanTradeWin.FilledSlot));
}
