/*
 * Plays the barracks from locked plot to finished fleet: training, buying and upgrading ships,
 * cancelling and speeding up orders, and raising the building itself. The journeys work the
 * screens as a player would and check the counts in the city, the purse and the client's own
 * lists, with ExpectAgreement holding the client against the server. An order passes from the form
 * into the running place or the waiting one, and Skip or Restart carries it to its end. The forms
 * cut typed numbers to what can be paid for, so a huge number is the usual way to ask for the
 * most. The last journey leaves the screens aside and hands faulty replies to the client directly.
 */
using Quillmor.Client.Army;
using Quillmor.Client.Battle;
using Quillmor.Client.Kit;
using Quillmor.Journeys.Commander;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Army;

public class BarracksJourneys
{
    /// <summary>
    /// The first is the city's count of cruisers at level 1, the number after the underscore being
    /// the level. The second is the mark over the first barracks, present while it has an order.
    /// </summary>
    private const string Cruisers = "troop_root/Troop1_1", Badge = "BarrackObj1/produce_obj";

    [Fact]
    public void A_new_player_trains_ships_and_they_join_the_fleet()
    {
        using var game = Game.NewPlayer();
        // The force is read before any ship is trained, to show later that new ships change it.
        string force = game.Text("ForcePlate");
        game.Click("BarrackObj2").Expect("unlocks at Castle level 6").Click("OK");
        game.Click("BarrackObj1").Click("Ships").Expect("Unlocks at Barracks level 2");
        // Clicking a disabled button makes the driver throw, so the failure's message is the proof
        // that the ship is locked.
        Assert.Contains("disabled", Assert.Throws<GameFailure>(() => game.Click("Dart Destroyer")).Message);

        game.Click("Picket Cruiser").Expect("Strong against: Destroyer").Expect("Weak against: Carrier").Expect("Attack:120");
        game.Click("Train").Expect("Choose how many to train.").Click("OK");
        // The number overflows a uint and is cut to 61, the most that the starting stocks pay for.
        Assert.Equal("61", game.Fill("num_input", "9999999999").Text("num_input"));
        // A click lands in the middle of the slider, near half of 61; the range allows for
        // rounding.
        Assert.InRange(int.Parse(game.Click("num_slider").Text("num_input")), 29, 31);
        // The leading zero must be read as ten, not as another number or an error. The form closes
        // itself once the order is taken.
        game.Fill("num_input", "010").Expect("1.3K").Click("Train").Expect("Training: 10").ExpectNo("TrainSoldierPanel");

        // One press of the more button orders a single ship, which waits behind the ten. With one
        // order running and one waiting, the third is refused.
        game.Click("Ships").Click("Picket Cruiser").Click("more_btn").Click("Train").Expect("Waiting");
        game.Click("Ships").Click("Picket Cruiser").Click("more_btn").Click("Train").Expect("The training queue is full.");
        game.Click("VIP benefits").Expect("VIPInfoWin").Key("Escape").Click("Get diamonds").Expect("RechargeWinApple").Key("Escape");
        // Escape goes back one layer at a time, and the ship list must still be there on the way
        // out.
        game.Key("Escape").Key("Escape").Expect("Ships").Key("Escape").Expect(Badge);

        // The ten are done after this time, but the mark stays because the single ship is now in
        // training.
        game.Skip(TimeSpan.FromSeconds(78)).Expect("Training complete: Picket Cruiser").Expect(Badge);
        Assert.Equal("30", game.Text(Cruisers));
        Assert.NotEqual(force, game.Text("ForcePlate"));
        // 20 at the start, 10 and then 1 make 31. The last ship is finished while the game is
        // closed, so its count comes with the next login.
        Assert.Equal("31", game.Restart(closedFor: TimeSpan.FromHours(1)).LogIn().ExpectNo(Badge).Text(Cruisers));
    }

    [Fact]
    public void The_guides_arrows_lead_from_the_ship_tab_to_an_order_and_out()
    {
        using var game = Game.NewPlayer().Click("BarrackObj1");
        // The clicks are given as offsets and not as names, so moving a button in the layout
        // breaks this journey even when the texts stay the same.
        game.ClickAtArrow(0, 98).Expect("Owned: 20").ClickAtArrow(178, 57).Expect("TrainSoldierPanel");
        // The same arrow is followed twice: with no number chosen it brings the refusal, and with
        // ten it places the order.
        game.ClickAtArrow(6, -110).Expect("Choose how many to train.").Click("OK");
        game.Fill("num_input", "10").ClickAtArrow(6, -110).Expect("Training: 10");
        game.ClickAtArrow(210, 130).ExpectNo("BarrackWin");
    }

    [Fact]
    public void A_stocks_colour_and_its_mark_say_the_same_at_every_number()
    {
        using var game = Game.NewPlayer().Click("BarrackObj1").Click("Ships").Click("Picket Cruiser");
        string[] rows = ["iron_row", "oil_row", "silicon_row", "gold_row"];
        var red = game.Read(() => Theme.BadColor);
        // Takes the last label found under the row, so adding another label behind the stock's
        // figure would change what is read.
        Label Have(string row) => game.Find(row).SelfAndDescendants().Select(node => node.Get<Label>()).OfType<Label>().Last();
        // The query is lazy and reads the game again whenever it is run through. That lets the
        // later check see fresh marks, and it is why the loop stores one reading with ToList
        // before checking it twice.
        IEnumerable<(bool Red, string Mark)> Marks() => rows.Select(name =>
        {
            var tick = game.Find(name).SelfAndDescendants().Select(node => node.Get<Sprite>()).OfType<Sprite>().Last();
            return (Have(name).Color == red, tick.SpriteName);
        });

        // The most that the stocks pay for is 61: there the scarcest stock pays for the order and no more, which is no cross.
        foreach (string count in new[] { "1", "30", "61" })
        {
            game.Fill("num_input", count);
            var marks = Marks().ToList();
            // Colour and mark are compared with one another, so a row that is red with the mark
            // for enough, or the reverse, fails at any number.
            Assert.All(marks, mark => Assert.Equal(mark.Red ? KitSprites.AtLimit : KitSprites.Met, mark.Mark));
            // At 1 and 30 no row is red; at 61 at least one is, because the scarcest stock is then
            // used up as far as whole ships allow.
            Assert.Equal(count == "61", marks.Exists(mark => mark.Red));
        }

        // Stock granted while the form is open: each line's figure, colour and mark follow it, and the server agrees.
        game.Arrange(player => player.Grant(Goods.Resources(iron: 100_000, oil: 100_000, silicon: 100_000, gold: 100_000)));
        game.ExpectAgreement();
        // The order is still 61, but with 100,000 more of each stock no row is at its limit.
        Assert.All(Marks(), mark => Assert.Equal((false, KitSprites.Met), mark));
        Assert.Equal(game.Read(() => KelCmn.GetNumStr(CommonData.player_online_info.Gold)), Have("gold_row").Text);
    }

    [Fact]
    public void The_most_and_the_train_button_follow_the_stocks_while_the_form_is_open()
    {
        using var game = Game.NewPlayer().Click("BarrackObj1").Click("Ships").Click("Picket Cruiser");
        // Has a side effect: it leaves the form set to the most, so a caller that needs another
        // number must fill it in again.
        string Most() => game.Fill("num_input", "9999999999").Text("num_input");
        bool CanTrain() => game.Find("order_btn").Get<Button>()!.Enabled;
        Assert.Equal("61", Most());

        // A gift raises the most, and the number chosen stays.
        game.Fill("num_input", "40").Arrange(player => player.Grant(Goods.Resources(1_000_000, 1_000_000, 1_000_000, 1_000_000)))
            .ExpectAgreement();
        // Checked before Most is called, since that call would overwrite the 40.
        Assert.Equal("40", game.Text("num_input"));
        Assert.NotEqual("61", Most());

        // A spend elsewhere that leaves less than the number chosen brings it down to the new most.
        game.Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron) - 1_000))).ExpectAgreement();
        string most = game.Text("num_input");
        // The field stood at the raised most after the last call, and the loss of iron must bring
        // it down without being touched, to some number still above none.
        Assert.True(uint.Parse(most) is > 0 and < 40, most);
        Assert.Equal(most, Most());

        // With not one paid for, the form shows the price of one and cannot train; a gift opens it again at none.
        game.Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron)))).ExpectAgreement();
        // The 1 is shown for its price only; with no iron the button stays disabled.
        Assert.Equal(("1", false), (game.Text("num_input"), CanTrain()));
        game.Arrange(player => player.Grant(Goods.Resources(iron: 100_000))).ExpectAgreement();
        // The field drops from the price of one to none chosen, yet the button is enabled, as
        // pressing it with none chosen brings a message.
        Assert.Equal(("0", true), (game.Text("num_input"), CanTrain()));
    }

    [Fact]
    public void The_barracks_is_upgraded_sped_up_and_cancelled_from_its_detail_tab()
    {
        // The castle is raised first and its window closed, before the barracks is upgraded.
        using var game = Game.NewPlayer().Arrange<Rich>().Click("Castle").Click("Instant").Click("Yes").Key("Escape");
        game.Click("BarrackObj1").Expect("Barracks Lv.1").Click("Upgrade").ExpectNo("BarrackWin");

        game.Click("BarrackObj1").Click("Speed Up").Expect("AccelerateWin").Key("Escape");
        // No leaves the upgrade running, which the Speed Up button proves; Yes ends it and closes
        // the window.
        game.Click("Cancel").Click("No").Expect("Speed Up").Click("Cancel").Click("Yes").ExpectNo("BarrackWin");
        // The level has not moved after the cancelled upgrade, and a second one can be started and
        // finished at once.
        game.Click("BarrackObj1").Expect("Barracks Lv.1").Click("Upgrade").Click("BarrackObj1").Click("Speed Up")
            .Click("Finish now").Expect("Barracks Lv.2");
    }

    [Fact]
    public void Orders_survive_a_restart_and_are_cancelled_or_sped_up_in_their_own_barracks()
    {
        using var game = Game.InDevelopedCity().Click("BarrackObj2");
        // Starts from the barracks window that is already open, so the caller decides which
        // barracks takes the order.
        Game Order(string ship, int count) => game.Click("Ships").Click(ship).Fill("num_input", $"{count}").Click("Train");
        Order("Bulwark Cruiser", 100);
        Order("Dart Destroyer", 200).Restart().LogIn();
        // Orders belong to the barracks they were given in, and after a restart the other one must
        // still have an empty queue.
        game.Click("BarrackObj1").Click("Queue").ExpectNo("training_grid/item00").Key("Escape");

        game.Click("BarrackObj2").Click("Queue").Click("item00/Cancel").Click("No").Expect("Waiting");
        // Cancelling the running order lets the waiting one take its place, so nothing is waiting
        // any more.
        game.Click("item00/Cancel").Click("Yes").ExpectNo("Waiting").ExpectNo("Bulwark Cruiser");
        // An order that has not begun is removed with a question of its own, and the running one
        // is left alone.
        Order("Picket Cruiser", 3).Click("item01/Cancel").Expect("Remove this job").Click("Yes").ExpectNo("Waiting");

        // Single throws unless exactly one order is left, so this also checks that the two
        // cancelled ones are gone.
        uint EndTime() => game.Read(() => SoldierManager.instance.TrainList.Single().nLeftTime3);
        uint end = EndTime();
        game.Click("Speed Up").Click("Use");
        // The end time is compared, not the time left, so seconds that pass between the two
        // readings cannot disturb the exact five minutes.
        Assert.Equal(end - (5 * 60), EndTime());
        game.Click("Finish now").Expect("Training complete: Dart Destroyer").ExpectNo("training_grid/item00");
    }

    [Fact]
    public void Ships_are_bought_and_upgraded_at_once_or_in_the_queue()
    {
        using var game = Game.InDevelopedCity().Arrange<Armada>();
        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Fill("num_input", "20");
        // Refusing keeps the count at 80, and agreeing adds the 20 to make 100.
        game.Click("Instant").Expect("Spend the diamonds shown under Instant").Click("No").Expect("Owned: 80")
            .Click("Instant").Click("Yes").Expect("joined your fleet")
            .Expect("Owned: 100");

        game.Click("Upgrade").Click("UpgradeSoldierWin/Upgrade").Expect("Choose how many to upgrade.").Click("OK");
        // For an upgrade the most is the number of ships owned, so 500 is cut to 100.
        Assert.Equal("100", game.Fill("num_input", "500").Text("num_input"));
        game.Fill("num_input", "30").Click("Instant").ExpectNo("UpgradeSoldierWin").Expect("Owned: 70");

        // Moves 25 ships into the queue and is used twice, once to be cancelled and once to be
        // finished.
        Game Upgrade() => game.Click("Upgrade").Fill("num_input", "25").Click("UpgradeSoldierWin/Upgrade").Expect("Training: 25");
        // The ships leave the count at once: 70 - 25 = 45.
        Assert.Equal("45", Upgrade().Expect("Sentinel Cruiser").Text(Cruisers));
        // Cancelling gives all 25 back.
        Assert.Equal("70", game.Click("Cancel").Click("Yes").Text(Cruisers));
        game.Click("Ships").Click("Picket Cruiser");
        // 30 upgraded at once and 25 from the queue make 55 of the 115; the other 60 were at level
        // 2 from the start.
        Assert.Equal("115", Upgrade().Skip(TimeSpan.FromMinutes(5)).Text("troop_root/Troop1_2"));

        game.Click("Ships").Click("Bulwark Cruiser");
        Assert.False(game.Find("upgrade_btn").Get<Button>()!.Enabled);
        Assert.Contains("Bulwark Cruiser", game.Click("detail_btn").Text("ArmyDetailInfoWin"));
    }

    [Fact]
    public void Ships_in_an_upgrade_keep_their_force_until_it_is_done()
    {
        // Both sides must agree on the 40 granted ships before the force is read, or the later
        // comparison would have a stale base.
        using var game = Game.InDevelopedCity()
            .Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 40))).ExpectAgreement();
        string force = game.Text("max_force_label");
        game.Click("BarrackObj1");
        Game Upgrade(int count) => game.Click("Ships").Click("Picket Cruiser").Click("Upgrade")
            .Fill("num_input", $"{count}").Click("UpgradeSoldierWin/Upgrade").ExpectNo("UpgradeSoldierWin");

        // One order runs and one waits; either way the ships stay the player's.
        Upgrade(25).Expect("Training: 25");
        // The ships in the running and the waiting order have left the count of their old level,
        // but the maximum force must still include them.
        Assert.Equal(force, Upgrade(10).Expect("Waiting").ExpectAgreement().Text("max_force_label"));
        // The cancelled 25 come back and the 10 move up into training, and neither step may change
        // the force.
        game.Click("item00/Cancel").Click("Yes").ExpectNo("Training: 25").Expect("Training: 10").ExpectAgreement();
        Assert.Equal(force, game.Text("max_force_label"));

        game.Skip(TimeSpan.FromMinutes(5)).Expect("Training complete").ExpectAgreement();
        // The force changes when the better ships arrive and not before.
        Assert.NotEqual(force, game.Text("max_force_label"));
    }

    [Fact]
    public void The_second_barracks_is_built_and_an_empty_purse_shows_the_price_of_one_ship()
    {
        using var game = Game.NewPlayer().Arrange<Rich>().Click("Castle");
        // Five rounds take the castle from level 1 to 6, the level at which the second barracks
        // unlocks.
        for (int level = 1; level < 6; level++)
            game.Click("Instant").Click("Yes");
        // On an empty plot the click opens the window for building instead of the barracks window.
        game.Key("Escape").Click("BarrackObj2").Expect("Second barracks").Expect("Build").Shot("BuildBarrackWin").Click("Instant").Click("Yes")
            .ExpectNo("BuildBarrackWin");
        game.Click("BarrackObj2").Expect("Barracks Lv.1").Click("Details").Expect("Upgrade").Click("Instant").Click("Yes").Expect("Barracks Lv.2").Wait(3);
        game.Click("Ships").Click("Dart Destroyer").Expect("TrainSoldierPanel").Key("Escape").Key("Escape");
        game.Click("BarrackObj1").Click("Ships");
        // The destroyer follows the level of the barracks it is ordered in: open in the second at
        // level 2, still locked in the first.
        Assert.Contains("disabled", Assert.Throws<GameFailure>(() => game.Click("Dart Destroyer")).Message);
        game.Key("Escape");

        // Takes all the oil, so that not a single ship can be paid for.
        game.Arrange(player => player.TryCharge(Goods.Resources(oil: player.Balance(GoodKind.Oil))));
        // Reaches the training form from the window of a lost battle, a second way in that must
        // show the same price of one.
        game.Inside(() => BattleResultLose.OpenWindow()).Click("BattleResultLose/Train").Click("Picket Cruiser");

        Assert.Equal(("1", false), (game.Text("num_input"), game.Find("order_btn").Get<Button>()!.Enabled));
    }

    [Fact]
    public void Faulty_replies_wipe_no_ships_wrap_no_stock_and_heal_nothing_for_free()
    {
        using var game = Game.NewPlayer();

        // One byte too many follows an empty army list. If the reply were accepted, the list would
        // replace the ships with none.
        game.Inside(() => SoldierManager.instance.GetSoldierInfoRst([.. Wire.Write(new STC_GAMECMD_GET_ARMY_T()), 0]));
        Assert.Equal("20", game.Text(Cruisers));

        // Feeds three replies straight to the client and reads the purse in the same step, before
        // anything from the server can change it.
        var card = game.Read(() =>
        {
            var soldiers = SoldierManager.instance;
            soldiers.TreatSoldierRst(
                Wire.Write(new STC_GAMECMD_HEAL_ARMY_T { nExcelID2 = 1, nLevel3 = 1, nNum4 = 1, nGold6 = 13 }));
            // The cost is higher than the iron in stock. The stocks are unsigned, so a plain
            // subtraction would wrap round to a huge number.
            soldiers.TrainSoldierRst(Wire.Write(new STC_GAMECMD_CONSCRIPT_ARMY_T { nQueueID6 = 1, nIron8 = 9000 }));
            soldiers.InstantTrainSoldierRst(Wire.Write(new STC_GAMECMD_DIRECT_CONSCRIPT_ARMY_T { nDiamond2 = 9000 }));
            return (CommonData.player_online_info.Gold, CommonData.player_online_info.Iron,
                CommonData.player_online_info.Diamond);
        });

        // The healing reply still costs its 13 gold, 4000 - 13 = 3987, while iron and diamonds
        // stop at zero.
        Assert.Equal((3987u, 0u, 0u), card);
        // The replies never came from the server, so the client's purse no longer matches it when
        // the game ends.
        game.StopServers();
    }
}
