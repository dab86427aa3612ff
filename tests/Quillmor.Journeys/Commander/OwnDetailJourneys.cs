/*
 * Plays the windows that describe one ship, pod, job or equipment slot while the player's goods
 * change underneath them. A test opens its window through clicks or Inside, alters the goods with
 * Arrange, lets ExpectAgreement compare the sides, and then reads the labels. What sets the tests
 * apart is when a window rereads its figures: some do so on opening or on input, others as soon as
 * the goods change. An assertion that a label stayed the same is therefore as deliberate as one
 * that it moved.
 */
using Quillmor.Client.Army;
using Quillmor.Client.Items;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Commander;

/// <summary>
/// The counts and offers of the windows that describe one thing (a ship, a pod, a timed job, a slot of equipment) agree with
/// the server's: the offers follow the bag and the roster while they are open, and a ship's details and the pod window's
/// medals show the figures of their filling.
/// </summary>
public sealed class OwnDetailJourneys
{
    private const uint Medals = (uint)ItemExcelID.MEDAL, Pod = (uint)ItemExcelID.NORMAL_DRAGON_EGG;
    /// <summary>
    /// These ids go to Goods.Equipment; the first fills the SATELLITE slot's list and the second
    /// the RADAR slot's.
    /// </summary>
    private const uint Satellite = 101, Radar = 401;

    [Fact]
    public void A_ships_details_show_the_count_of_their_filling_and_follow_no_later_change()
    {
        using var game = Game.InDevelopedCity().Arrange<Armada>();
        // Only a kind and a level are set here, so the count on the window has to come from what
        // the player holds.
        var cruiser = new ArmyUnit { nExcelID1 = SoldierKind.Cruiser, nLevel2 = 1 };
        string Owned(long count) => game.Read(() => MB_TEXT.HAVE_NUMBER.Text(count));
        // Ships of one kind and level are summed over the stacks that hold them, and as long, the
        // type that the text helper takes.
        long owned = game.OnServer(player => player.Roster.Ships.Where(stack => stack is { Kind: SoldierKind.Cruiser, Level: 1 })
            .Sum(stack => (long)stack.Count));
        Game Open() => game.Inside(() => ArmyDetailInfoWin.OpenWindow().InitialData(cruiser));
        Open().Expect(Owned(owned));

        // The window stays open over this grant, and its label must still show the count from its
        // opening.
        game.Arrange(player => player.Grant(Goods.Ships(SoldierKind.Cruiser, 1, 20))).ExpectAgreement();
        Assert.Equal(Owned(owned), game.Text("ArmyDetailInfoWin/soldier_num"));
        // The grant made the count owned + 20, so charging owned + 15 leaves 5, the number that
        // the reopened window has to show.
        game.Arrange(player => player.TryCharge(Goods.Ships(SoldierKind.Cruiser, 1, owned + 15))).ExpectAgreement();
        Assert.Equal(Owned(owned), game.Text("ArmyDetailInfoWin/soldier_num"));
        Assert.Equal(Owned(5), Open().Text("ArmyDetailInfoWin/soldier_num"));
    }

    [Fact]
    public void The_pod_windows_medals_are_read_as_it_opens_and_as_the_count_changes_and_not_as_the_bag_changes()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item(Pod, 2) + Goods.Item(Medals, 30)));
        // Read back from the server rather than taken as 30, so that medals held before the grant
        // count too.
        uint medals = game.OnServer(player => player.Bag.Items.GetValueOrDefault(Medals));
        // One pod costs 10 medals. On opening, the label puts the cost before the medals held.
        game.Inside(() => UseDragonEggWin.OpenWindow().InitialData(KelCmn.GetItemInfo(Pod))).Expect($"10/{medals}");

        game.Arrange(player => player.Grant(Goods.Item(Medals, 100))).ExpectAgreement();
        Assert.Equal($"10/{medals}", game.Text("UseDragonEggWin/medal_label"));
        // Typing a count makes the window read the bag again, and from then on the label puts the
        // medals held first. Starting from 30 medals, it goes from 10/30 to 130/20 for two pods.
        Assert.Equal($"{medals + 100}/20", game.Fill("num_input", "2").Text("UseDragonEggWin/medal_label"));

        // The bag now holds 50 fewer, yet the label keeps the figure read when the count was
        // typed, and the typed 2 stays too.
        game.Arrange(player => player.TryCharge(Goods.Item(Medals, 50))).ExpectAgreement();
        Assert.Equal(("2", $"{medals + 100}/20"), (game.Text("num_input"), game.Text("UseDragonEggWin/medal_label")));
    }

    [Fact]
    public void The_medal_shop_opens_on_the_diamonds_held_and_follows_them_until_a_count_is_chosen()
    {
        using var game = Game.NewPlayer();
        game.Click("Items").Click("Other").Click("buy_btn", near: "Medal").Expect("BuyMedalWin");
        // Until a count is typed the label shows the balance, under the caption "You have",
        // although the count already stands at 1.
        Assert.Equal(("1", "You have", $"{game.OnServer(player => player.Balance(GoodKind.Diamond))}"),
            (game.Text("num_input"), game.Text("cost_caption"), game.Text("BuyMedalWin/diamond_label")));

        game.Arrange(player => player.Grant(Goods.Diamonds(200))).ExpectAgreement();
        Assert.Equal($"{game.OnServer(player => player.Balance(GoodKind.Diamond))}", game.Text("BuyMedalWin/diamond_label"));
        // A typed count turns the same label into the price: 3 medals at 10 diamonds each make 30.
        game.Fill("num_input", "3").ExpectAgreement();
        Assert.Equal(("Total", "30"), (game.Text("cost_caption"), game.Text("BuyMedalWin/diamond_label")));
    }

    [Fact]
    public void The_speed_up_windows_rows_follow_items_bought_or_gained_elsewhere()
    {
        using var game = Game.NewPlayer().Arrange<Rich>().Click("Castle").Click("Instant").Click("Yes").Key("Escape");
        // The barracks' upgrade is the running job that the speed-up window needs; the second
        // click on the building brings up its Speed Up button.
        game.Click("BarrackObj1").Click("Upgrade").Click("BarrackObj1").Click("Speed Up").Expect("AccelerateWin");
        // Takes the item for sale with the lowest id, so that each run tests the same row, and
        // reads it inside the client, where the items manager lives.
        var (item, name) = game.Read(() =>
        {
            var (_, forSale) = ItemsManager.instance.GetItemBySort();
            var first = forSale.OrderBy(info => info.ExcelID).First();
            return (first.ExcelID, first.Name!);
        });
        Assert.Equal("Buy and use", game.Text("buy_use_btn", near: name));

        game.Arrange(player => player.Grant(Goods.Item(item, 3))).ExpectAgreement();
        Assert.Equal(game.Read(() => MB_TEXT.HAVE_NUMBER.Text(3)), game.Text("have_label", near: name));
        Assert.Equal("Use", game.Text("use_btn", near: name));

        // Taking exactly the three granted brings the holding back to none, so the row must return
        // to its buying offer.
        game.Arrange(player => player.TryCharge(Goods.Item(item, 3))).ExpectAgreement();
        Assert.Equal("Buy and use", game.Text("buy_use_btn", near: name));
    }

    [Fact]
    public void The_military_bases_dots_and_fusing_list_follow_pieces_gained_keeping_the_pieces_ticked()
    {
        using var game = Game.NewPlayer().Click("Military Base").Click("RADAR").Expect("No spare equipment for this slot.");
        game.ExpectNo("RADAR/prompt_icon");
        // The RADAR list is open and empty at this point, so the dot and the new row both have to
        // appear without another click.
        game.Arrange(player => player.Grant(Goods.Equipment(Radar))).ExpectAgreement().Expect("RADAR/prompt_icon");
        game.Expect("Lookout Radar").Expect("operate_btn");

        // Operating the satellite already at hand uses up the slot's only spare, which clears the
        // dot and empties the list for the grants below.
        game.Click("SATELLITE").Click("operate_btn").ExpectNo("SATELLITE/prompt_icon").Click("SATELLITE").Expect("No spare equipment for this slot.");
        game.Arrange(player => player.Grant(Goods.Equipment(Satellite, 2))).ExpectAgreement().Expect("SATELLITE/prompt_icon");
        game.Click("item00/equip_name").Expect("Experience gained: 10");
        // Rows count from item00, so the third piece is item02. The experience staying at 10 shows
        // that the refill kept the tick on the first row.
        game.Arrange(player => player.Grant(Goods.Equipment(Satellite))).ExpectAgreement().Expect("synth_equip_grid/item02");
        game.Expect("Experience gained: 10");
    }

    [Fact]
    public void The_fusing_list_keeps_its_place_as_pieces_arrive_and_a_panel_put_away_stays_away()
    {
        using var game = Game.NewPlayer().Click("Military Base").ClickAtArrow(-173, 83).Expect("Skywatch Satellite");
        game.ClickAtArrow(3, -123).ExpectNo("SATELLITE/prompt_icon");
        // Twelve pieces fill item00 to item11, more than the panel shows at once, so that there is
        // something to scroll.
        game.Arrange(player => player.Grant(Goods.Equipment(Satellite, 12))).Click("SATELLITE").Expect("synth_equip_grid/item11");
        game.Wheel("synth_equip_grid/item04", -3).Click("item08/equip_name").Expect("Experience gained: 10");
        // Reads the panel's scroll offset from the live tree, finding the node by name on each
        // call, so a rebuilt panel would be read as well.
        float Place() => game.Read(() => Client.App.Stage.Root.SelfAndDescendants()
            .First(node => node.Name == "synth_equip_panel").Get<ScrollPanel>()!.Offset);
        float scrolled = Place();
        // Without this, a list that never left its top would pass the comparison of places below.
        Assert.True(scrolled > 0);

        game.Arrange(player => player.Grant(Goods.Equipment(Satellite))).ExpectAgreement().Expect("synth_equip_grid/item12");
        Assert.Equal(scrolled, Place());
        game.Expect("Experience gained: 10");

        // Put away, the panel no longer offers anything, and a refill of the window shows the bonuses again.
        game.Click("Back").Expect("bonus_label");
        game.Arrange(player => player.Grant(Goods.Equipment(Satellite))).ExpectAgreement();
        Assert.False(game.Read(() => MilitaryBaseWin.open_synth_equip_panel));
        // Sends the window the message that refills it; the bonuses must still show, and not the
        // fusing panel that was put away.
        game.Inside(() => KelCmn.SendMessage(PrefabName.MilitaryBaseWin, nameof(MilitaryBaseWin.InitialData))).Expect("bonus_label");
    }
}
