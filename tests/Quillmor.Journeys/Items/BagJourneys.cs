/*
 * Covers the item windows from the player's side: buying in the shop, using things from the bag,
 * and the smaller windows that ask for a number, a name, a portrait or a place. Most checks are
 * sums on a new player's stocks, such as 300 diamonds and ten medals, so a change to those stocks
 * or to a price moves the expected numbers. Items that the player lacks are granted on the server
 * through Arrange. Windows that clicks cannot easily reach are opened through Inside. Refusals are
 * checked by what stays as it was: the item, the diamonds, the city's place.
 */
using Quillmor.Client.Army;
using Quillmor.Client.Config;
using Quillmor.Client.Items;
using Quillmor.Client.WorldMap;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.Items;

/// <summary>That each gain is counted once is what the driver's comparison with the server checks at every end.</summary>
public class BagJourneys
{
    [Fact]
    public void The_shop_sells_single_items_and_medals_by_the_number()
    {
        using var game = Game.NewPlayer();
        // Read anew at each call, since purchases change the label while the window stays open.
        string Diamonds() => game.Text("ItemsWin/diamond_label");
        (string, string) Order(string window = "BuyMedalWin") =>
            (game.Text("num_input"), game.Text($"{window}/diamond_label"));

        game.Click("Items").Click("buy_btn", near: "Speed-up (15m)").Expect("Purchase complete.");
        // The speed-up costs 12 of the 300 diamonds that a new player holds, which leaves 288.
        Assert.Equal(("288", "Owned: 1"), (Diamonds(), game.Text("have_label", near: "Speed-up (15m)")));

        game.Click("Other").Expect("Treasure Map").Click("buy_btn", near: "Medal");
        // It opens on the diamonds held; a count chosen shows what it costs.
        Assert.Equal(("1", "288"), Order());
        // The number typed is more than a 32-bit count can hold. It is cut to what the diamonds
        // buy: 288 at 10 each gives 28 medals for 280.
        game.Fill("num_input", "9999999999");
        Assert.Equal(("28", "280"), Order());
        // Buying none leaves the window open. Pulling the slider to its right end then gives the
        // same most as typing too much.
        game.Fill("num_input", "0").Click("BuyMedalWin/Buy").Expect("BuyMedalWin").Drag("num_slider", 900, 0);
        Assert.Equal(("28", "280"), Order());
        game.Fill("num_input", "13").Key("Enter").ExpectNo("BuyMedalWin");
        // Thirteen medals cost 130, so 288 becomes 158, and the ten held at the start become 23.
        Assert.Equal(("158", "Owned: 23"), (Diamonds(), game.Text("have_label", near: "Medal")));

        float Scrolled() => game.Find("shop_panel/list_panel").Get<ScrollPanel>()!.Offset;
        Assert.True(Scrolled() > 0, "A purchase keeps the list where it was.");
        game.Click("Resources");
        // Another category starts at the top, unlike the list that was just bought from.
        Assert.Equal(0, Scrolled());
        // The 158 diamonds left do not cover this price, so the store opens once the message is
        // closed.
        game.Click("buy_btn", near: "6M Gold").Expect("You do not have enough diamonds.").Key("Escape")
            .Expect("RechargeWinApple").Key("Escape");

        // The blueprints that the missile and the bomber ask for are sold where the materials are, by the number.
        game.Click("Materials").Expect("Owned: 1").Click("buy_btn", near: "Blueprint").Fill("num_input", "2");
        // Two at 20 each; the purchase then takes 158 down to 118 and the one blueprint held up to
        // 3.
        Assert.Equal(("2", "40"), Order("BuyEquipMaterialWin"));
        game.Click("BuyEquipMaterialWin/Buy").ExpectNo("BuyEquipMaterialWin");
        Assert.Equal(("118", "Owned: 3"), (Diamonds(), game.Text("have_label", near: "Blueprint")));
    }

    [Fact]
    public void A_double_click_on_a_price_buys_one_and_each_click_on_a_step_counts()
    {
        using var game = Game.NewPlayer().Click("Items");

        // Both clicks land on the same button, yet 12 diamonds are taken once and one item
        // arrives.
        game.Burst("buy_btn", near: "Speed-up (15m)").Expect("Purchase complete.");
        Assert.Equal(("288", "Owned: 1"), (game.Text("ItemsWin/diamond_label"), game.Text("have_label", near: "Speed-up (15m)")));

        // A step of the amount takes each click.
        game.Click("Other").Click("buy_btn", near: "Medal").Burst("more_btn", clicks: 3);
        // The window opens on 1, and three clicks make it 4; here, unlike on a price, none may be
        // swallowed.
        Assert.Equal("4", game.Text("num_input"));
    }

    [Fact]
    public void The_most_medals_follow_the_diamonds_while_the_window_is_open()
    {
        using var game = Game.NewPlayer().Click("Items").Click("Other").Click("buy_btn", near: "Medal");
        // 300 diamonds at 10 a medal allow 30.
        Assert.Equal("30", game.Fill("num_input", "9999999999").Text("num_input"));

        // A gift of diamonds raises the most and keeps the number; a spend elsewhere brings the number down to the new most.
        game.Fill("num_input", "20").Arrange(player => player.Grant(Goods.Diamonds(100))).ExpectAgreement();
        Assert.Equal("20", game.Text("num_input"));
        // With the gift the player holds 400, so the most is now 40.
        Assert.Equal("40", game.Fill("num_input", "9999999999").Text("num_input"));
        // Everything but 50 diamonds is taken while 40 stands in the field; the number must fall
        // to 5 without any input.
        game.Arrange(player => player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond) - 50))).ExpectAgreement();
        Assert.Equal(("5", "50"), (game.Text("num_input"), game.Text("BuyMedalWin/diamond_label")));
    }

    [Fact]
    public void Items_of_every_kind_are_used_from_the_bag()
    {
        using var game = Game.NewPlayer();
        // Uses one item and waits for its notice, and for what it gave when that is named. The
        // pause keeps its notices apart from those of the next item.
        void Use(string category, string item, string? gave = null)
        {
            game.Click($"item_tab/{category}").Click("use_btn", near: item).Expect($"{item} used.");
            game.Expect(gave ?? $"{item} used.").Wait(3);
        }

        game.Arrange(player => player.Grant(Goods.Item(5004) + Goods.Item(6001) + Goods.Item(51001))).Click("Items").Click("Bag");

        game.ExpectNo("MyPropsPanel/Use");
        Use("Resources", "10K Iron");
        Use("Resources", "Double Shift (1d)");
        // The row leaves the bag with the last item of its kind.
        game.ExpectNo("MyPropsPanel/10K Iron");
        Use("Battle", "Peace Shield (8h)");
        // A chest says what it gave, the sealed orders from what they hold, as their reply lists no ships.
        Use("Chests", "Cadet's Supply Chest", gave: "You received 10K Iron*1, 10K Oil*1");
        Use("Chests", "Reserve Flotilla", gave: "You received Picket Cruiser*10");
        Use("Chests", "Mech Detachment");
        game.Click("info_btn", near: "Drifting Salvage").Expect("One of these, by chance").Expect("Ember Reactor");
        game.Key("Escape");
        // The text ends at the comma because what follows the medal is drawn by chance.
        Use("Chests", "Drifting Salvage", gave: "You received Medal*1, ");
        // No count is left in this category, so each chest opened above was really taken from the
        // bag.
        Assert.Empty(game.Texts("MyPropsPanel/have_label"));
        // Materials are not used up here; the button only explains what they are for.
        game.Click("Materials").Click("use_btn").Expect("Makes 1-star equipment").Key("Escape");
        game.Click("Battle").Click("use_btn", near: "Blind Relocation");
        // The new place is chosen by the server, so it is read afterwards and compared with the
        // message.
        var home = game.Home();
        game.Expect($"Your city has moved to ({home.X},{home.Y}).");

        game.Restart().LogIn().Click("Items").Click("Bag").Click("Other");
        // Checked after a restart, so the count comes from what the server kept and not from the
        // client's memory.
        Assert.Equal("Owned: 14", game.Text("have_label", near: "Medal"));
        game.Click("use_btn", near: "Ship's Log").Expect("LevelUpWin");
        Assert.Equal(2u, game.Read(() => CommonData.player_online_info.Level));
    }

    [Fact]
    public void A_move_from_the_bag_takes_the_item_and_centres_the_map_and_a_refused_one_costs_nothing()
    {
        using var game = Game.NewPlayer();
        // The target is asked of the server, as a fixed tile might be taken.
        var free = game.OnServer(player => player.World.Map.FindFreeTile(new(50, 50))!.Value);
        var home = game.Home();
        // Types both coordinates, submits with Enter and agrees to the question; the window must
        // already be open.
        Game MoveTo(Position tile) => game.Fill("xPosCol", $"{tile.X}").Fill("yPosCol", $"{tile.Y}").Key("Enter").Click("Yes");

        game.Click("Items").Click("Bag").Click("Battle").Click("use_btn", near: "Charted Relocation");
        // The player's own tile is refused. The item has to survive this, or the move that follows
        // could not be made.
        MoveTo(home).Expect("Your city cannot move there").Click("OK");
        MoveTo(free).Expect($"Your city has moved to ({free.X},{free.Y})").ExpectNo("Charted Relocation").Wait(3);
        game.Click("close_btn").Click("SceneSwitch").Click("SceneSwitch").Expect($"( {free.X},{free.Y} )");
        // The city must hang under the slot of its new tile, not just be named in the message.
        game.Find($"{TiledStorgeSlot.NameOf(free.X, free.Y)}/{Game.DefaultPlayerName}");

        // The bag no longer holds the item, so the window offers to buy it. The siege refuses the
        // move, and neither the place nor the 300 diamonds may change.
        game.Arrange("besieged").ClickTile(home).Click("Buy and use").Click("Yes").Expect("while it is under siege");
        Assert.Equal((free, 300u), (game.Home(), game.Diamonds()));
    }

    [Fact]
    public void No_shield_is_raised_while_the_fleet_is_out_to_plunder()
    {
        using var game = Game.NewPlayer();
        var (x, y) = game.OnServer(player => Characters.CreateComputer(player.World, "Prey", 1).Character.Position);
        // The raid is started through the client's manager instead of by clicks, as only a fleet
        // under way matters here.
        game.Inside(() => MarchManager.instance.StartPvpMarch(PVP_TYPE.combat_pvp_mode_loot, x, y,
            [new ArmyDeploy { nRow1 = 1, nCol2 = 1, nExcelID3 = 1, nLevel4 = 1, nNum5 = 5 }]));

        game.Click("Items").Click("Bag").Click("Battle").Click("use_btn", near: "Peace Shield (8h)");

        game.Expect("while your fleet is attacking");
        // A refusal must leave the shield down and the one shield item in the bag.
        Assert.Equal((false, 1u), game.OnServer(player => (player.IsShielded, player.Bag.CountOf(1101))));
    }

    [Fact]
    public void The_commander_takes_a_new_name_and_portrait()
    {
        using var game = Game.NewPlayer();
        // Each refusal is closed with OK and leaves the rename window open, so the next name can
        // be typed straight away.
        void Refused(string name, string warning) => game.Fill("new_name_input", name).Key("Enter").Expect(warning).Click("OK");
        game.Arrange(player => player.Grant(Goods.Item(7000) + Goods.Item(7001) + Goods.Item(7002)));
        game.Click("Items").Click("Bag").Click("Other").Click("use_btn", near: "New Charter");
        // This item renames an alliance, and the player leads none.
        Refused("Tidewatch", "Only the chief");

        game.Key("Escape").Click("use_btn", near: "New Papers");
        Refused("two words", "not allowed");
        // The character in the middle is a zero-width space, which would make the name look like
        // plain Nemo.
        Refused("Ne\u200Bmo", "does not show");
        Refused(new string('海', 11), "too long");
        Refused(Game.DefaultPlayerName, "already taken");
        // Any computer-run player with a Latin a in the name will do; First fails if there is
        // none.
        string rival = game.OnServer(player =>
            player.World.Of<Character>().All().First(it => it.IsComputer && it.Name.Contains('a')).Name);
        // Swapping the Latin a for the Cyrillic letter that looks the same gives a different
        // string that a reader could not tell apart.
        Refused(rival.Replace('a', '\u0430'), "reads like it");

        // The server decides on an empty name, and charges nothing for it.
        var requests = game.Servers.RecordRequests();
        Refused("", "at least one character");
        // The recorded request proves that the client passed the empty name on and did not stop it
        // itself.
        Assert.Contains(GAME_MSG.GAMECMD_CHANGE_NAME, requests);
        Assert.Equal(1u, game.OnServer(player => player.Bag.CountOf(7000)));
        game.Fill("new_name_input", "Nemo").Click("Rename").Expect("Your name has been changed.").ExpectNo("New Papers");
        Assert.Equal("Nemo", game.Text("CommanderCard/name_label"));

        // Choosing the present portrait is refused and must not use up the item, which the next
        // line still needs.
        game.Click("use_btn", near: "Portrait Sitting").Click("Change portrait").Expect("That is already your portrait.");
        game.Click("head3").Click("Change portrait").Expect("Portrait changed.").ExpectNo("Portrait Sitting");
        Assert.Equal(3u, game.Read(() => CommonData.player_online_info.nHeadID));
    }

    [Fact]
    public void The_chief_renames_the_alliance()
    {
        // The alliance is founded directly on the server, and the restart has the client load it
        // at login.
        using var game = Game.NewPlayer().Arrange(player => Guilds.Establish(player, "Driftwood")).Restart().LogIn();
        game.Click("Items").Click("Other").Click("buy_btn", near: "New Charter");
        game.Click("Bag").Click("use_btn", near: "New Charter");

        // Differs from the existing Tidewatch only in its capital, which is not enough to count as
        // another name.
        game.Fill("new_name_input", "tidewatch").Key("Enter").Expect("already").Click("OK");
        // The second letter is the Cyrillic one that looks like a Latin i.
        game.Fill("new_name_input", "T\u0456dewatch").Key("Enter").Expect("reads like it").Click("OK");
        game.Fill("new_name_input", "Saltmarsh").Key("Enter").ExpectNo("New Charter").Wait(3);

        game.Click("close_btn").Click("AllianceBtn").Expect("Saltmarsh").ExpectNo("Driftwood");
        // The client's own record must change along with the window.
        Assert.Equal("Saltmarsh", game.Read(() => CommonData.player_online_info.AllianceName));
    }

    [Fact]
    public void The_next_day_brings_diamonds_medals_blueprints_and_salvage()
    {
        using var game = Game.NewPlayer().Restart(closedFor: TimeSpan.FromDays(1)).LogIn();

        game.Click("Mail").Click("System").Click("Claim", near: "Daily allowance").Click("close_btn");

        game.Click("Items").Click("Bag").Click("Other");
        // The allowance adds 100 diamonds to 300 and five medals to ten.
        Assert.Equal(("400", "Owned: 15"), (game.Text("ItemsWin/diamond_label"), game.Text("have_label", near: "Medal")));
        Assert.Equal("Owned: 2", game.Click("Materials").Text("have_label", near: "Blueprint"));
        Assert.Equal("Owned: 2", game.Click("Chests").Text("have_label", near: "Drifting Salvage"));
    }

    [Fact]
    public void Energy_and_command_use_the_item_or_buy_what_is_lacking()
    {
        using var game = Game.NewPlayer();
        (uint, uint) Stocks() => game.Read(() => (CommonData.player_online_info.Energy, CommonData.player_online_info.Diamond));

        game.Click("EnergyLabel").Click("Use").Expect("Energy restored.").Expect("Owned: 0").Click("Buy and use");
        // The cell from the bag and the one bought give 10 energy each, which lifts 20 to 40; the
        // second costs 20 of the 300 diamonds.
        Assert.Equal((40u, 280u), Stocks());

        // The use button comes back to life when a refresh finds the item.
        game.Arrange(player => player.Grant(Goods.Item(100001)));
        game.Inside(() => UseItemWin.Opened!.InitialEnergyData()).Click("Use");
        Assert.Equal((50u, 280u), Stocks());

        game.Key("Escape").Click("Items").Click("Bag").Click("Other").Click("use_btn", near: "Command Baton");
        // The first use raises what the next one needs from 1 to 2, and the price shown is for
        // both.
        game.Expect("Needed: 1").Click("UseItemWin/Use").Expect("Needed: 2");
        Assert.Equal("60", game.Text("diamond_num_label"));
        game.Wait(3).Key("Escape").Expect("ItemsWin").ExpectNo("Command Baton");

        // The bag covers the energy buttons, so no click puts the two windows together.
        game.Arrange(player => player.Grant(Goods.Item(100001))).Click("Battle").Expect("Energy Cell");
        // The item is used in a window on top of the bag, and the bag underneath must drop its row
        // too.
        game.Inside(() => UseItemWin.OpenWindow().InitialEnergyData()).Click("UseItemWin/Use").Wait(3).Key("Escape");
        game.Expect("ItemsWin").ExpectNo("Energy Cell");
    }

    [Fact]
    public void The_windows_that_other_features_open_keep_to_their_limits()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item(40001, 2) + Goods.Item(8000, 40)));
        (string, string) AskForMany(string cost = "BuyEquipMaterialWin/diamond_label") =>
            (game.Fill("num_input", "99").Text("num_input"), game.Text(cost));

        game.Inside(() => UseDragonEggWin.OpenWindow().InitialData(KelCmn.GetItemInfo(40001))).Expect("10/50");
        // The two items held set the limit, as the 50 medals would cover five at 10 each. The
        // label gives the medals held and then the cost, 2 x 10 = 20.
        Assert.Equal(("2", "50/20"), AskForMany("UseDragonEggWin/medal_label"));
        // Here ItemStr names the medal without an amount. The window must then allow none, at a
        // cost of 0.
        game.Inside(() => UseDragonEggWin.OpenWindow().InitialData(KelCmn.GetItemInfo(40001) with { ItemStr = "8000" }));
        Assert.Equal(("0", "50/0"), AskForMany("UseDragonEggWin/medal_label"));

        game.Click("close_btn").Inside(() => BuyEquipMaterialWin.OpenWindow()
            .InitialLimitShopData(KelCmn.GetItemInfo(51002), new() { Price8 = 7 }, 5));
        Assert.Equal("", game.Text("BuyEquipMaterialWin/diamond_label"));
        // The shop's limit of 5 applies although 300 diamonds would buy more, and 5 at 7 each cost
        // 35.
        Assert.Equal(("5", "35"), AskForMany());

        game.Click("close_btn").Inside(() => UseItemWin.OpenWindow().InitialVPData()).Expect("Buy and use").ExpectNo("Needed");
        game.Inside(() => ItemInfoWin.OpenWindow().InitialData(50000)).Expect("Secret drawings");
        game.Click(640, 360).ExpectNo("ItemInfoWin");
        // The window must also go when it is dismissed by a call, without a click.
        game.Inside(() => ItemInfoWin.OpenWindow().DismissPanel()).Wait(1).ExpectNo("ItemInfoWin").Click("close_btn");

        // Puts the plate on sale at 5 diamonds and has the shop open on its materials, so no
        // category needs a click.
        game.Inside(() => CommonMB.ShopInfo_Map[51001] = new(51001, 5)).Inside(() => ItemsWin.ShowMaterialPanel = true);
        game.Click("Items").Click("buy_btn", near: "Alloy Plate");
        // All 300 diamonds at 5 each buy 60, with nothing left over.
        Assert.Equal(("60", "300"), AskForMany());
    }
}
