/*
 * Opens a window, changes the player's goods on the server, and checks which of the counts on show
 * change without another click. ExpectAgreement stands between the change and the look, so that
 * the client is known to hold the new goods; this matters most where a count must stay as it was
 * drawn. Amounts typed into order forms are watched as well: they stay while the goods suffice and
 * come down when they no longer do. The tests of the items window share two helpers, one that
 * opens it and one that words the expected count.
 */
using Quillmor.Client.Config;
using Quillmor.Client.Items;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;

namespace Quillmor.Journeys.Commander;

/// <summary>
/// The counts of items and ships that open windows show follow the bag and the roster, and agree with the server's; the
/// workshop's cells keep the counts of their drawing.
/// </summary>
public sealed class OwnCountJourneys
{
    private const uint Medals = (uint)ItemExcelID.MEDAL, Crystals = (uint)ItemExcelID.CRYSTAL, Shield = 1101;
    private const uint Rename = (uint)ItemExcelID.MODIFY_CHAR_NAME;
    /// <summary>
    /// In Goods.Ships, Mech is given as the type and Squall in the place where other ships give
    /// their level.
    /// </summary>
    private const uint Servo = 8101, Mech = 4, Squall = 105, Satellite = 101, AlloyPlate = 51001;

    [Fact]
    public void The_workshops_order_form_follows_items_gained_and_lost_keeping_the_amount_chosen_and_its_cells_are_drawn_again_with_the_tab()
    {
        using var game = Game.NewPlayer().Arrange<Rich>().Arrange(player => player.Grant(Goods.Item(Medals, 30)));
        game.Click("WorkShopObj").Click("Items").Expect("Cut from the crystals");
        // The second cell is the shield's; its text is kept to be compared after the grant and
        // again after the new drawing.
        string owned = game.Text("item01/props_num");

        // A cell shows the count of its drawing, until the workshop draws the tab again.
        game.Arrange(player => player.Grant(Goods.Item(Shield, 2))).ExpectAgreement();
        Assert.Equal(owned, game.Text("item01/props_num"));
        game.Click("Equipment").Click("Items").Expect("Cut from the crystals");
        Assert.NotEqual(owned, game.Text("item01/props_num"));

        // Four is chosen while the medals suffice for it, so that a later fall can be seen to
        // lower it.
        game.Click("item01").Expect("WorkshopWin/MakePropsPanel").Fill("make_num_input", "4");
        // The medals are counted on the server, as the player may hold more than the 30 granted
        // above.
        uint medals = game.OnServer(player => player.Bag.Items.GetValueOrDefault(Medals));
        game.Arrange(player => player.Grant(Goods.Item(Medals, 20) + Goods.Item(Shield, 1))).ExpectAgreement();
        // More medals raise the count held but do not touch the four chosen.
        Assert.Equal(("4", $"{medals + 20}"), (game.Text("make_num_input"), game.Text("MakePropsPanel/medal_row/have")));

        // Five medals make one: what is left pays for two, and the four chosen come down to them.
        game.Arrange(player => player.TryCharge(Goods.Item(Medals, medals + 10))).ExpectAgreement();
        // Of medals + 20 held, medals + 10 are taken, which leaves 10; at five for each piece they
        // pay for two.
        Assert.Equal(("2", "10"), (game.Text("make_num_input"), game.Text("MakePropsPanel/medal_row/have")));

        // The first cell is paid for with crystals, so the second kind of material row is tried as
        // well.
        game.Key("Escape").Click("Items").Click("item00").Expect("Cut from the crystals");
        game.Arrange(player => player.Grant(Goods.Item(Crystals, 45))).ExpectAgreement();
        // The row shows just the 45 granted, so the player had no crystals before.
        Assert.Equal("45", game.Text("MakePropsPanel/crystal_row/have"));
    }

    [Fact]
    public void The_workshops_equipment_rows_and_materials_follow_pieces_and_materials_gained_while_open()
    {
        using var game = Game.NewPlayer().Arrange<Rich>().Arrange(player => player.Grant(Goods.Item(Medals, 100)));
        game.Click("WorkShopObj").Click("Equipment").Click("equip_grid/item00/Open").Expect("Skywatch Satellite");
        // The pieces held before are counted, so that the label can be expected to show exactly
        // two more.
        uint pieces = game.Read(() => ItemsManager.instance.GetEquipNum(Satellite));
        string plates = game.Text("material_grid/item00/num_label");
        game.Arrange(player => player.Grant(Goods.Equipment(Satellite, 2) + Goods.Item(AlloyPlate, 5))).ExpectAgreement();
        Assert.Equal(game.Read(() => MB_TEXT.HAVE_NUMBER.Text(pieces + 2)), game.Text("equip_grid/item00/own_label"));
        // For the plates it is enough that the text changes; its exact form is not stated here.
        Assert.NotEqual(plates, game.Text("material_grid/item00/num_label"));
    }

    [Fact]
    public void The_commanders_medals_follow_the_bag_and_the_name_change_window_keeps_the_count_of_its_opening()
    {
        using var game = Game.NewPlayer().OpenCommander().Click("Skills");
        // The label is the bare number, so it can be read as one and raised by the 12 medals
        // granted.
        uint medals = uint.Parse(game.Text("CharInfoWin/medal_label"));
        game.Arrange(player => player.Grant(Goods.Item(Medals, 12))).ExpectAgreement();
        Assert.Equal($"{medals + 12}", game.Text("CharInfoWin/medal_label"));

        // One rename item is granted before the window opens and two more while it is open.
        game.Key("Escape").Arrange(player => player.Grant(Goods.Item(Rename)));
        game.Inside(() => Client.Items.ChangeNameWin.OpenWindow().InitialCharData()).Expect("ChangeNameWin");
        game.Arrange(player => player.Grant(Goods.Item(Rename, 2))).ExpectAgreement();
        // The client holds three by now, and the window still shows the one that it opened with.
        Assert.Equal(game.Read(() => MB_TEXT.HAVE_NUMBER.Text(1)), game.Text("ChangeNameWin/have_num_label"));
    }

    [Fact]
    public void A_boosts_items_follow_an_item_gained_while_their_panel_is_open()
    {
        using var game = Game.NewPlayer().OpenCommander().Click("Boost").Expect("Buy and use");
        string title = game.Text("KingdomStatusWin/window_title");
        // The status is looked up by the title on the window, and its first item is taken, so the
        // test needs no id of its own.
        uint item = game.Read(() => CommonMB.StatusInfo_Map.Values.First(status => status.Title == title).ItemList![0]);
        string name = game.Read(() => KelCmn.GetItemInfo(item).Name!);
        game.Arrange(player => player.Grant(Goods.Item(item))).ExpectAgreement();
        // None was held before, so the one granted makes the count 1, and with an item in hand the
        // button no longer offers to buy.
        Assert.Equal(game.Read(() => MB_TEXT.HAVE_NUMBER.Text(1)), game.Text("have_label", near: name));
        Assert.Equal("Use", game.Text("use_btn", near: name));
    }

    [Fact]
    public void The_barracks_upgrade_follows_ships_gained_and_lost_behind_the_players_clicks()
    {
        using var game = Game.InDevelopedCity().Arrange<Armada>();
        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Click("Upgrade").Expect("UpgradeSoldierWin");
        // Thirty is below the ships held both before and after the grant, so it must stay as
        // typed.
        game.Fill("num_input", "30");

        game.Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 20))).ExpectAgreement();
        // The fleet arranged above has 80 of these cruisers, and the 20 granted make 100.
        Assert.Equal(("30", "Owned: 100"), (game.Text("num_input"), game.Text("UpgradeSoldierWin/have_soldier_num")));
        // A number too high comes down to the ships held. That it stops at 100 and not at 80 shows
        // that the limit has moved with the roster.
        Assert.Equal("100", game.Fill("num_input", "500").Text("num_input"));

        game.Arrange(player => player.TryCharge(Goods.Ships(SoldierKind.Cruiser, 1, 90))).ExpectAgreement();
        // Of the 100 ships 90 are taken, and the 100 chosen come down to the 10 left.
        Assert.Equal(("10", "Owned: 10"), (game.Text("num_input"), game.Text("UpgradeSoldierWin/have_soldier_num")));
    }

    [Fact]
    public void The_mech_upgrade_follows_mechs_and_servos_gained_while_it_is_open()
    {
        // The medals and servos are given in plenty, so that the number of mechs, and not the
        // cost, sets the limit.
        using var game = Game.InDevelopedCity()
            .Arrange(player => player.Grant(Goods.Ships(Mech, Squall, 5) + Goods.Item(Medals, 500) + Goods.Item(Servo, 500)));
        game.Click("MechPlant").Click("Mechs").Click("Squall Mech").Click("Upgrade").Expect("UpgradeMechWin").Expect("Owned: 5");
        game.Fill("upgrade_num_input", "3");

        game.Arrange(player => player.Grant(Goods.Ships(Mech, Squall, 15) + Goods.Item(Medals, 1))).ExpectAgreement();
        Assert.Equal(("3", "Owned: 20"), (game.Text("upgrade_num_input"), game.Text("UpgradeMechWin/have_mech_num")));
        // Five mechs and the 15 granted make 20, and the number typed is cut to that.
        Assert.Equal("20", game.Fill("upgrade_num_input", "500").Text("upgrade_num_input"));
    }

    /// <summary>
    /// The last value of each row is what the arranged fleet holds of that ship: 80 cruisers and no
    /// Squall mechs.
    /// </summary>
    [Theory]
    [InlineData("BarrackObj1", "Ships", "Picket Cruiser", (uint)SoldierKind.Cruiser, 1u, 80u)]
    [InlineData("MechPlant", "Mechs", "Squall Mech", Mech, Squall, 0u)]
    public void The_list_of_classes_of_the_barracks_and_of_the_mech_plant_follows_ships_gained_and_lost(
        string building, string tab, string ship, uint type, uint level, uint owned)
    {
        using var game = Game.InDevelopedCity().Arrange<Armada>();
        game.Click(building).Click(tab).Expect(ship);
        Assert.Equal($"Owned: {owned}", game.Text("soldier_num", near: ship));
        game.Arrange(player => player.Grant(Goods.Ships(type, level, 20))).ExpectAgreement();
        Assert.Equal($"Owned: {owned + 20}", game.Text("soldier_num", near: ship));
        // After the grant owned + 20 are held, so taking owned + 10 leaves 10 in both cases: 100
        // less 90, and 20 less 10.
        game.Arrange(player => player.TryCharge(Goods.Ships(type, level, owned + 10))).ExpectAgreement();
        Assert.Equal("Owned: 10", game.Text("soldier_num", near: ship));
    }

    [Theory]
    [InlineData("BarrackObj1", "Ships", "Picket Cruiser", "num_input", "Train", (uint)SoldierKind.Cruiser, 1u, 80u)]
    [InlineData("MechPlant", "Mechs", "Squall Mech", "train_num_input", "Produce", Mech, Squall, 0u)]
    public void A_queue_rows_owned_count_follows_ships_gained_while_the_order_waits(
        string building, string tab, string ship, string input, string order, uint type, uint level, uint owned)
    {
        // The fleet brings ships but the orders need materials too, so medals and servos are added
        // before the order is placed.
        using var game = Game.InDevelopedCity().Arrange<Armada>()
            .Arrange(player => player.Grant(Goods.Item(Medals, 500) + Goods.Item(Servo, 500)));
        game.Click(building).Click(tab).Click(ship).Fill(input, "2").Click(order).Expect("Training: 2");
        // The two ships on order do not count as owned while they wait.
        Assert.Equal($"Owned: {owned}", game.Text("have_num_label", near: "Training: 2"));

        // The grant comes while the order is still in the queue, so the row's count must move by
        // 20 although nothing in the queue has changed.
        game.Arrange(player => player.Grant(Goods.Ships(type, level, 20))).ExpectAgreement();
        Assert.Equal($"Owned: {owned + 20}", game.Text("have_num_label", near: "Training: 2"));
    }

    [Fact]
    public void The_bags_rows_follow_items_gained_and_used_up()
    {
        // Two are granted before the window opens, because the bag has no row for an item that the
        // player lacks.
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item(Rename, 2)));
        string name = OpenOtherItems(game, "Bag");
        game.Arrange(player => player.Grant(Goods.Item(Rename))).ExpectAgreement();
        Assert.Equal(Owned(game, 3), game.Text("have_label", near: name));
        game.Arrange(player => player.TryCharge(Goods.Item(Rename, 1))).ExpectAgreement();
        Assert.Equal(Owned(game, 2), game.Text("have_label", near: name));
        // Both that are left are taken. At none the row leaves the bag, unlike the shop's, which
        // stays and shows 0.
        game.Arrange(player => player.TryCharge(Goods.Item(Rename, 2))).ExpectAgreement();
        game.ExpectNo(name);
    }

    [Fact]
    public void The_shops_owned_counts_follow_items_gained_and_used_up()
    {
        using var game = Game.NewPlayer();
        string name = OpenOtherItems(game, "Shop");
        // The shop lists what it sells, so the item has a row, with a count of 0, before the
        // player owns any.
        Assert.Equal(Owned(game, 0), game.Text("have_label", near: name));

        game.Arrange(player => player.Grant(Goods.Item(Rename, 3))).ExpectAgreement();
        Assert.Equal(Owned(game, 3), game.Text("have_label", near: name));
        // All three are used up at once, and the row must go back to 0 instead of vanishing.
        game.Arrange(player => player.TryCharge(Goods.Item(Rename, 3))).ExpectAgreement();
        Assert.Equal(Owned(game, 0), game.Text("have_label", near: name));
    }

    [Fact]
    public void The_bags_equipment_follows_the_pieces_listed_anew_after_a_cut_connection()
    {
        using var game = Game.NewPlayer();
        game.Inside(() => ItemsWin.OpenWindow()).Click("Equipment").Expect("Skywatch Satellite");
        // Each piece of equipment has a row of its own, so pieces are counted by the rows that
        // bear the name.
        int Satellites() => game.Texts("equip_panel/title_label").Count(name => name == "Skywatch Satellite");
        int before = Satellites();

        // Pieces gained while the connection is down come with the list that a new login asks for, and with no notice.
        game.DropConnectionsDuring(() => game.Arrange(player => player.Grant(Goods.Equipment(Satellite, 2))), frame: 1);
        // The list must have come in after the new login before the rows are counted again.
        game.ExpectAgreement();
        Assert.Equal(before + 2, Satellites());
    }

    [Fact]
    public void An_item_held_at_none_gets_its_bag_row_as_a_fresh_fill_gives_it()
    {
        using var game = Game.NewPlayer();
        string name = OpenOtherItems(game, "Bag");
        // This makes sure that the row found below comes from the entry added next.
        game.ExpectNo(name);

        // A reply that gives none of an item still leaves it in the bag, and the bag's list lists every entry.
        game.Inside(() => ItemsManager.instance.AddItem(Rename, 0));
        // The entry counts none and still has its row, but with nothing to use its button is off.
        Assert.Equal(Owned(game, 0), game.Text("have_label", near: name));
        Assert.False(game.Find("use_btn", near: name).Get<Button>()!.Enabled);
        // Taking none away drops the empty entry, and the row with it. The client then agrees
        // again with the server, which never had that entry.
        game.Inside(() => ItemsManager.instance.SubItem(Rename, 0)).ExpectNo(name).ExpectAgreement();
    }

    /// <summary>Opens the items window on a tab's other items, and gives the rename item's name as its rows show it.</summary>
    private static string OpenOtherItems(Game game, string tab)
    {
        // The window is opened from inside the client, so no place on the screen has to be clicked
        // for it.
        game.Inside(() => ItemsWin.OpenWindow()).Click(tab).Click("Other");
        return game.Read(() => KelCmn.GetItemInfo(Rename).Name!);
    }

    /// <summary>
    /// The wording comes from the client's own text table, so the tests state only the number.
    /// </summary>
    private static string Owned(Game game, uint count) => game.Read(() => MB_TEXT.HAVE_NUMBER.Text(count));

    [Fact]
    public void A_skills_level_need_follows_the_commanders_level_while_its_tip_is_open()
    {
        // The skill's level is written straight into the server's book, and the client gets it by
        // the new login.
        using var game = Game.NewPlayer().Arrange(player => player.Get<SkillBook>().Levels[1] = 1).HearForce().Restart().LogIn();
        game.OpenCommander().Click("Skills").Click("Broadside Drill").Expect("Broadside Drill Lv.1");
        Assert.StartsWith("[ff0000]", game.Find("char_need_label").Get<Label>()!.Text);

        // The next level asks for the commander's level 4: 50, 150 and 320 points of experience rise to it.
        game.Arrange(player => player.Grant(Goods.Experience(50 + 150 + 320))).ExpectAgreement();
        // The whole raw text is compared, so this also proves that the red mark has gone.
        Assert.Equal(game.Read(() => MB_TEXT.SKILL_NEED_CHAR_LEVEL.Text(4)), game.Find("char_need_label").Get<Label>()!.Text);
    }

    [Fact]
    public void A_skills_item_need_follows_the_bag()
    {
        using var game = Game.NewPlayer();
        // Every medal is taken first, whatever the number, so that the need starts out unmet and
        // red.
        game.Arrange(player => player.TryCharge(Goods.Item(Medals, player.Bag.Items.GetValueOrDefault(Medals))));
        game.OpenCommander().Click("Skills").Click("Broadside Drill").Expect("Broadside Drill");
        Assert.StartsWith("[ff0000]", game.Find("medal_need_label").Get<Label>()!.Text);
        // The grant is large enough to meet the need, and the tip stays open, so the mark must go
        // without another click.
        game.Arrange(player => player.Grant(Goods.Item(Medals, 10_000))).ExpectAgreement();
        Assert.DoesNotContain("[ff0000]", game.Find("medal_need_label").Get<Label>()!.Text);
    }
}
