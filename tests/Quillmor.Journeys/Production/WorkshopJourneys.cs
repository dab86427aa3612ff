/*
 * Drives the workshop, which makes items, cuts diamonds from crystals and builds equipment, each
 * kind with its own queue. Most tests order through the windows, then skip time or restart the
 * client and compare the bag with what it held before. Item and equipment numbers stand for goods
 * whose names appear in the same test's texts. The last test feeds queue replies straight to the
 * workshop manager, to check how lists are replaced and which job the city's badge shows.
 */
using Quillmor.Client.City;
using Quillmor.Client.Config;
using Quillmor.Client.Items;
using Quillmor.Client.Kit;
using Quillmor.Client.Production;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Production;

public class WorkshopJourneys
{
    private const string Badge = "WorkShopObj/produce_obj";

    /// <summary>
    /// Items and diamonds are ordered side by side to show that they don't block each other. The
    /// stocks, 30 medals and 45 crystals, leave enough over that the refusals come from a full
    /// queue and not from lack of goods.
    /// </summary>
    [Fact]
    public void Items_wait_in_line_and_reach_the_bag_and_diamonds_are_cut_from_crystals()
    {
        using var game = Game.NewPlayer().Arrange<Rich>()
            .Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 30) + Goods.Item((uint)ItemExcelID.CRYSTAL, 45)));
        // Item 1101 is the Peace Shield (8h). Its count is kept from before the orders, so the
        // checks below measure just what was made.
        uint Shields() => game.Read(() => ItemsManager.instance.GetItem(1101).nNum2);
        uint shields = Shields();
        game.Click("WorkShopObj").Expect("Workshop Lv.1").Click("Items").Expect("Cut from the crystals");
        game.Click("item01").Expect("WorkshopWin/MakePropsPanel").Click("Make").Expect("Choose how many to make.").Click("OK");
        uint medals = game.Read(() => ItemsManager.instance.GetItem((uint)ItemExcelID.MEDAL).nNum2);
        // One shield costs 5 medals, and the number typed is cut to what the bag can pay for.
        Assert.Equal($"{medals / 5}", game.Fill("make_num_input", "99").Text("make_num_input"));
        game.Fill("make_num_input", "2").Click("Make").Expect("Peace Shield (8h)");

        // Two shields are in work, so this order has to wait. The queue takes one running and one
        // waiting job, and the third order is refused.
        game.Click("Items").Click("item01").Fill("make_num_input", "1").Click("Make").Expect("Waiting");
        game.Click("Items").Click("item01").Fill("make_num_input", "1").Click("Make").Expect("The workshop queue is full.");
        game.Key("Escape").Key("Escape").Key("Escape").Expect(Badge).Click("WorkShopObj");

        game.Click("Items").Click("item00").Expect("Cut from the crystals");
        // A diamond takes 10 crystals, so 45 pay for 4 and 5 are left over.
        Assert.Equal("4", game.Fill("make_num_input", "9").Text("make_num_input"));
        game.Fill("make_num_input", "3").Click("Make").Expect("Diamonds");
        // The 15 crystals left would pay for one more, so what stops this order is the batch
        // already being cut.
        game.Click("Items").Click("item00").Fill("make_num_input", "1").Click("Make")
            .Expect("The workshop can cut only one batch of diamonds at a time.").Click("OK").Key("Escape");
        game.Click("Making");
        // Crystals are taken when the job starts: 45 - 3 * 10 = 15. The refused order took none.
        Assert.Equal(15u, game.Read(() => ItemsManager.instance.GetItem((uint)ItemExcelID.CRYSTAL).nNum2));

        // After an hour the first two shields are in the bag and the waiting job has moved up,
        // which is why "Waiting" disappears while a job still runs.
        game.Skip(TimeSpan.FromHours(1)).Expect("Made in the workshop: Peace Shield (8h)").ExpectNo("Waiting");
        Assert.Equal(shields + 2, Shields());
        // Read right before the second skip, so that the difference is the 3 diamonds of the
        // batch.
        uint diamonds = game.Read(() => CommonData.player_online_info.Diamond);
        game.Skip(TimeSpan.FromHours(3)).Expect("Made in the workshop: Diamonds");
        Assert.Equal(diamonds + 3, game.Read(() => CommonData.player_online_info.Diamond));
        // The order that waited adds the third shield.
        Assert.Equal(shields + 3, Shields());
        game.ExpectNo(Badge);
    }

    /// <summary>
    /// Follows one piece from the choice of recipe to the bag. Five plates are enough for two
    /// pieces, so after one is ordered, a second attempt fails because of the queue and not for
    /// want of plates.
    /// </summary>
    [Fact]
    public void A_piece_of_equipment_is_made_sped_up_and_reaches_the_bag()
    {
        using var game = Game.NewPlayer().Arrange<Rich>()
            .Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 100) + Goods.Item(51001, 5) + Goods.Item(3002)));
        // Equipment 101 is the Skywatch Satellite, which is chosen in the form but not made; its
        // count must stay the same to the end.
        uint Satellites() => game.Read(() => ItemsManager.instance.GetEquipNum(101));
        uint owned = Satellites();
        game.Click("WorkShopObj").Click("Equipment").Expect("Makes 1-star equipment").Expect("Unlocks at Workshop level 6");
        game.Click("equip_grid/item00/Open").Expect("Skywatch Satellite").Expect("Alloy Plate").Expect("5/0");
        // A piece takes 2 plates, so 5 allow 2, and the row then reads "5/4": held, then needed.
        Assert.Equal("2", game.Fill("make_num_input", "9").Text("make_num_input"));
        // Choosing another recipe sets the number back to zero, which shows as "5/0", so the 2
        // typed for the satellite don't carry over to the reactor.
        game.Expect("5/4").Click("Ember Reactor").Expect("5/0").Fill("make_num_input", "1").Click("Make").Expect("Ember Reactor");

        game.Click("Equipment").Click("equip_grid/item00/Open").Fill("make_num_input", "1").Click("Make")
            .Expect("The workshop can make only one piece of equipment at a time.").Click("OK").Key("Escape");
        uint EndTime() => game.Read(() => WorkshopManager.MakingEquipsEvent.nLeftTime4);
        uint end = EndTime();
        game.Click("Making").Click("Speed Up").Click("Use", near: "Speed-up (5m)").Key("Escape");
        // The field is the time at which the job ends, so a 5-minute item moves it by exactly 300
        // seconds however long the clicks take.
        Assert.Equal(end - 300, EndTime());
        game.Click("Speed Up").Expect("AccelerateWin").Click("Finish now")
            .Expect("Made in the workshop: Ember Reactor").ExpectNo("making_grid/item00");
        Assert.Equal(owned, Satellites());
        Assert.Equal(1u, game.Read(() => ItemsManager.instance.GetEquipNum(201)));
        // One reactor took 2 of the 5 plates. The refused order took none, and finishing early
        // didn't take any more.
        Assert.Equal(3u, game.Read(() => ItemsManager.instance.GetItem(51001).nNum2));
    }

    /// <summary>
    /// Cancels a job in each state, diamonds, running item and waiting item, then lets the last two
    /// orders finish while the client is closed.
    /// </summary>
    [Fact]
    public void Cancelled_jobs_are_lost_and_jobs_end_while_the_game_is_closed()
    {
        using var game = Game.NewPlayer().Arrange<Rich>()
            .Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 40) + Goods.Item((uint)ItemExcelID.CRYSTAL, 30)));
        // The cell is a recipe in the list of items. The same names in the Cancel clicks below
        // mean rows in the list of jobs, where item00 is the topmost.
        Game Order(string cell, int count) =>
            game.Click("Items").Click(cell).Fill("make_num_input", $"{count}").Click("Make").Expect("Making");
        game.Click("WorkShopObj");
        Order("item00", 2);
        Order("item02", 1);
        Order("item03", 1).Expect("Waiting");

        game.Click("item00/Cancel").Expect("Stop cutting these diamonds?").Click("No").Expect("Diamonds");
        game.Click("item00/Cancel").Click("Yes").ExpectNo("Diamonds");
        // With the diamonds gone, the running item has moved up to row item00. Cancelling it
        // starts the waiting one, so "Waiting" goes and Extra Plating stays.
        game.Click("item00/Cancel").Expect("Cancel this job?").Click("Yes").ExpectNo("Waiting").Expect("Extra Plating (8h)");
        // The 2 cancelled diamonds had cost 20 of the 30 crystals, and these are not given back.
        Assert.Equal(10u, game.Read(() => ItemsManager.instance.GetItem((uint)ItemExcelID.CRYSTAL).nNum2));

        // The new order waits behind the Extra Plating and so stands in row item01. A waiting job
        // gets a question of its own.
        Order("item01", 1).Expect("Waiting").Click("item01/Cancel").Expect("Remove this job from the queue?").Click("Yes")
            .ExpectNo("Waiting");
        // Ordered again so that one job runs and one waits when the client closes; both must be
        // done two hours later.
        Order("item01", 1);
        uint Shields() => game.Read(() => ItemsManager.instance.GetItem(1101).nNum2);
        uint shields = Shields();
        game.Restart(closedFor: TimeSpan.FromHours(2)).LogIn().ExpectNo(Badge);
        // One shield more, not two, because the first order for it was taken out of the queue.
        Assert.Equal(shields + 1, Shields());
        Assert.Equal(1u, game.Read(() => ItemsManager.instance.GetItem(1211).nNum2));
        game.Click("WorkShopObj").Click("Making").Expect("WorkshopWin").ExpectNo("making_grid/item00");
    }

    /// <summary>
    /// Goods that arrive while the form is open must raise its limit but leave the number typed as
    /// it is.
    /// </summary>
    [Fact]
    public void The_most_follows_the_bag_while_a_recipe_is_open_and_the_number_chosen_stays()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.CRYSTAL, 20)));
        game.Click("WorkShopObj").Click("Items").Click("item00").Expect("Cut from the crystals");
        uint each = game.Read(() => CommonMB.WorkShopCrystalItem_Info.CrystalNum);
        // Finds the limit by typing too much and reading what the field makes of it. This
        // overwrites the number chosen, so a test that cares about that number must type it again.
        string Most() => game.Fill("make_num_input", "9999").Text("make_num_input");
        Assert.Equal($"{20 / each}", Most());

        // Crystals for exactly ten more diamonds raise the limit by 10 whatever remainder there
        // was: at 10 crystals each, 20 give 2 and 120 give 12.
        game.Fill("make_num_input", "1").Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.CRYSTAL, 10 * each)))
            .ExpectAgreement();
        Assert.Equal("1", game.Text("make_num_input"));
        Assert.Equal($"{(20 / each) + 10}", Most());
    }

    /// <summary>
    /// The stock's colour and its mark are read together through three states: enough, at the
    /// limit, and too little. The second half compares the look of the equipment tiers with the
    /// workshop's level.
    /// </summary>
    [Fact]
    public void A_stocks_colour_and_its_mark_agree_and_a_locked_tier_looks_locked_but_shows_its_recipes()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.CRYSTAL, 20)));
        var red = game.Read(() => Theme.BadColor);
        (bool Red, string Mark) Crystals()
        {
            // The row's stock and mark are taken to be the last label and the last sprite in its
            // tree.
            var nodes = game.Find("crystal_row").SelfAndDescendants().ToList();
            return (nodes.Select(node => node.Get<Label>()).OfType<Label>().Last().Color == red,
                nodes.Select(node => node.Get<Sprite>()).OfType<Sprite>().Last().SpriteName);
        }

        game.Click("WorkShopObj").Click("Items").Click("item00").Expect("Cut from the crystals");
        uint each = game.Read(() => CommonMB.WorkShopCrystalItem_Info.CrystalNum);
        uint most = game.Read(() => ItemsManager.instance.GetItem((uint)ItemExcelID.CRYSTAL).nNum2) / each;
        Assert.Equal((false, KitSprites.Met), Crystals());
        // One below the limit is still plain. With 20 crystals at 10 each the limit is 2, so this
        // types 1 and the next step 2.
        game.Fill("make_num_input", $"{most - 1}");
        Assert.Equal((false, KitSprites.Met), Crystals());
        game.Fill("make_num_input", $"{most}");
        Assert.Equal((true, KitSprites.AtLimit), Crystals());
        // Makes as many as the stock allows, so that what is left can't pay for another diamond.
        game.Click("Make").Expect("Diamonds");

        game.Click("Items").Click("item00").Expect("Cut from the crystals");
        // With too few crystals for one diamond the form opens on 1, in red, and shows what is
        // lacking.
        Assert.Equal(("1", true), (game.Text("make_num_input"), Crystals().Red));
        Assert.Equal(KitSprites.NotMet, Crystals().Mark);
        // Zero needs no crystals, yet the mark stays, since the stock can't pay for a single one.
        game.Fill("make_num_input", "0");
        Assert.Equal((true, KitSprites.NotMet), Crystals());
        game.Key("Escape");

        game.Click("Equipment");
        // Pairs, for each cell, whether its first piece needs a higher workshop level with whether
        // its button is dimmed. Single fails if a cell has more than one button.
        var cells = game.Read(() => WorkshopWin.Opened!.Node.FindChild("equip_grid")!.SelfAndDescendants()
            .Select(node => node.Get<PropsItem>()).OfType<PropsItem>()
            .Select(cell => (cell.now_equip_list[0].WorkShopLevel > BuildingManager.WorkShopLevel,
                cell.Node.SelfAndDescendants().Select(node => node.Get<PushButton>()).OfType<PushButton>().Single().Dimmed))
            .ToList());
        // At least one tier must be locked, or the comparison that follows would say nothing about
        // locked ones and there would be no cell to open.
        Assert.Contains(cells, cell => cell.Item1);
        Assert.All(cells, cell => Assert.Equal(cell.Item1, cell.Item2));
        // The cell's name is built from its position with two digits, so index 3 gives "item03". A
        // locked tier still opens its recipes, but Make is disabled.
        game.Click($"equip_grid/item{cells.FindIndex(cell => cell.Item1):D2}/Open").Expect("WorkshopWin/MakeEquipPanel");
        Assert.Contains("disabled", Assert.Throws<GameFailure>(() => game.Click("Make")).Message);
    }

    /// <summary>
    /// Walks from the help window to the shop, then the other way, from a material in the bag to
    /// the equipment made of it. Item 51002 is the Circuit Board, granted so that the bag has one
    /// to use.
    /// </summary>
    [Fact]
    public void The_help_on_materials_leads_to_the_shop_and_a_material_opens_the_equipment()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item(51002)));
        game.Click("WorkShopObj").Click("Equipment").Click("equip_grid/item00/Open").Click("help_btn").Expect("EquipMaterialHelpWin")
            .ExpectNo("chip9");
        game.Click("Shop").Expect("ItemsWin").Expect("Circuit Board").Key("Escape").Key("Escape").Key("Escape").Key("Escape");
        game.Click("Items").Click("Bag").Click("Materials").Click("use_btn", near: "Circuit Board")
            .Expect("Makes 1-star equipment").Key("Escape").Key("Escape");
        // A special weapon's research takes medals and blueprints, whose sources its help names beside the equipment's.
        game.Click("Missile").Click("material_help_btn").Expect("EquipMaterialHelpWin").Expect("and medals under Other")
            .Expect("brings medals and blueprints by mail").Click("Shop").Expect("Circuit Board");
    }

    [Fact]
    public void The_help_on_materials_leads_to_the_campaign()
    {
        using var game = Game.NewPlayer();
        game.Click("WorkShopObj").Click("Equipment").Click("equip_grid/item00/Open").Click("help_btn").Click("conquest_btn")
            .Expect("VPLaunchWin");
    }

    /// <summary>
    /// A list reply counts only if its length fits its header exactly. The badge then shows one
    /// job, chosen by kind.
    /// </summary>
    [Fact]
    public void The_lists_are_taken_only_whole_and_the_badge_shows_equipment_before_diamonds_before_items()
    {
        using var game = Game.NewPlayer();
        // Builds a header with both counts, the running and waiting jobs it promises and, if
        // asked, surplus bytes at the end. Running jobs get falling ids, 9 and then 8 for two of
        // them.
        static byte[] Queue(uint running, uint waiting, int tail = 0) => [
            .. Wire.Write(new STC_GAMECMD_GET_MAKE_ITEM_QUEUE_T { nTEUnitNum2 = running, nWaitUnitNum3 = waiting }),
            .. Wire.WriteAll(Enumerable.Range(1, (int)running).Select(i =>
                new TEMakeItemUnit { nEventID1 = (ulong)(10 - i), nExcelID2 = 1201, nNum3 = 1, nLeftTime4 = 60 })),
            .. Wire.WriteAll(Enumerable.Range(1, (int)waiting).Select(i =>
                new MakeItemWaitQueueUnit { nQueueID1 = (uint)i, nExcelID2 = 1211, nNum3 = 1 })),
            .. new byte[tail]];
        (int, int) Stored() => game.Read(() => (WorkshopManager.MakingPropsMap.Count, WorkshopManager.MakingWaitPropsMap.Count));

        game.Inside(() => WorkshopManager.instance.GetMakePropsEventRst(Queue(2, 1)));
        Assert.Equal((2, 1), Stored());
        // One byte too many and the whole reply is refused. The lists are emptied and don't keep
        // the earlier jobs, so they must be filled again for the badge.
        game.Inside(() => WorkshopManager.instance.GetMakePropsEventRst(Queue(2, 1, tail: 1)));
        Assert.Equal((0, 0), Stored());
        game.Inside(() => WorkshopManager.instance.GetMakePropsEventRst(Queue(2, 1)));

        // The badge's node holds several sprites, and the first with a name is taken as the icon
        // shown.
        string Badge() => game.Read(() => game.Find("WorkShopObj/produce_obj").SelfAndDescendants()
            .Select(node => node.Get<Sprite>()?.SpriteName).OfType<string>().First(name => name != ""));
        Assert.Equal("item_boost_attack_1", Badge());
        // Diamonds push the item's icon off the badge, and the equipment fed next pushes off the
        // diamonds, though the other jobs are still there.
        game.Inside(() => WorkshopManager.instance.GetMakeGemEventRst(
            [.. Wire.Write(new STC_GAMECMD_GET_MAKE_DIAMOND_QUEUE_T()), .. Wire.Write(new TEMakeDiamondUnit { nEventID1 = 3, nNum2 = 2 })]));
        Assert.Equal("diamond_icon", Badge());
        game.Inside(() => WorkshopManager.instance.GetMakeEquipEventRst(
            [.. Wire.Write(new STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T()), .. Wire.Write(new TEMakeEquipUnit { nEventID1 = 4, nExcelID2 = 201, nNum3 = 1 })]));
        Assert.Equal("equip_reactor_1", Badge());

        game.Click("WorkShopObj").Click("Making");
        // The list keeps the badge's order: equipment, diamonds, the two running items and last
        // the waiting one.
        Assert.Equal(["Ember Reactor", "Diamonds", "Heavy Shells (8h)", "Heavy Shells (8h)", "Extra Plating (8h)"],
            Enumerable.Range(0, 5).Select(i => game.Text($"making_grid/item{i:D2}/props_name")));
        game.Expect("00:00:00").Key("Escape");
        // A job whose id is 0 counts as no job, so the badge falls back to the diamonds.
        game.Inside(() => WorkshopManager.instance.GetMakeEquipEventRst([.. Wire.Write(new STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T()),
            .. Wire.Write(new TEMakeEquipUnit())]));
        Assert.Equal((0ul, "diamond_icon"), (game.Read(() => WorkshopManager.MakingEquipsEvent.nEventID1), Badge()));
        // Puts a real job back first; otherwise the id would be 0 already and the next reply, a
        // header with no job after it, would prove nothing.
        game.Inside(() => WorkshopManager.instance.GetMakeEquipEventRst([.. Wire.Write(new STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T()),
            .. Wire.Write(new TEMakeEquipUnit { nEventID1 = 4, nExcelID2 = 201, nNum3 = 1 })]));
        game.Inside(() => WorkshopManager.instance.GetMakeEquipEventRst([.. Wire.Write(new STC_GAMECMD_GET_MAKE_EQUIPMENT_QUEUE_T())]));
        Assert.Equal(0ul, game.Read(() => WorkshopManager.MakingEquipsEvent.nEventID1));
    }
}
