/*
 * Runs the mech plant as a player would: ordering mechs, raising owned ones, cancelling and
 * speeding up jobs, and upgrading the building itself. The tests start from a shared helper that
 * returns the game with the plant's window open and its stocks filled. What they check is mostly
 * text on screen: the fleet's count in the city, the list of jobs and the order form. One test
 * instead feeds the client replies by hand, so from then on the client and the server no longer
 * agree.
 */
using Quillmor.Client.Army;
using Quillmor.Client.Items;
using Quillmor.Client.Kit;
using Quillmor.Client.Production;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Events;
using MechPlant = Quillmor.LocalServer.Production.MechPlant;

namespace Quillmor.Journeys.Production;

public class MechPlantJourneys
{
    /// <summary>
    /// The node names of the fleet's figures join kind and level, so "Troop4_105" shows the count
    /// of Squall Mechs, kind 4 at level 105. A raised mech is counted under another node,
    /// "Troop4_110".
    /// </summary>
    private const string Plant = "MechPlant", Badge = "MechPlant/produce_obj", Squalls = "troop_root/Troop4_105";
    private const uint Mech = 4, Squall = 105, Servo = 8101;

    /// <summary>
    /// Two orders finish in different ways: three mechs while the game runs, then two while it is
    /// closed. The count in the city must go from 3 to 5.
    /// </summary>
    [Fact]
    public void Mechs_are_produced_and_join_the_fleet_while_the_game_runs_and_while_it_is_closed()
    {
        using var game = InPlant();
        game.Expect("Mech Plant Lv.10").Click("Mechs").Expect("Owned: 0");
        game.Expect("Unlocks at Mech Plant level 15");
        Assert.Equal(["", "", "", ""], game.Texts("mech_grid/level_label"));
        // A locked mech is still listed, but clicking it fails with a message that says it is
        // disabled.
        Assert.Contains("disabled", Assert.Throws<GameFailure>(() => game.Click("Typhoon Mech")).Message);
        game.Click("Squall Mech").Expect("TrainMechPanel").Expect("Strong against").Expect("Sink rate")
            .ExpectNo("develop_point_label");
        Assert.Equal("", game.Text("TrainMechPanel/level_label"));
        game.Click("Produce").Expect("Choose how many to train.").Click("OK");
        game.Fill("train_num_input", "3").Expect("Servo Cube").Click("Produce").Expect("Training: 3").ExpectNo("TrainMechPanel");
        game.Key("Escape").Expect(Badge);

        game.Skip(TimeSpan.FromMinutes(6)).Expect("Training complete: Squall Mech").ExpectNo(Badge);
        Assert.Equal("3", game.Text(Squalls));
        // The figures appear in the city view, where side buttons also sit. Overlapping bounds
        // would hide the mechs or take their clicks.
        var figure = game.Find(Squalls).ScreenBounds;
        Assert.All(["LimitShopBtn", "DrawBtn", "FreeGemBtn", "EventBtn", "RechargeEventBtn"],
            button => Assert.False(figure.Overlaps(game.Find(button).ScreenBounds), $"The mechs stand under {button}."));

        game.Click(Plant).Click("Mechs").Click("Squall Mech").Fill("train_num_input", "2").Click("Produce").Expect("Training: 2");
        // The second order ends during the hour in which the client is closed, so the 5 must come
        // from what the server reports at login.
        Assert.Equal("5", game.Restart(closedFor: TimeSpan.FromHours(1)).LogIn().ExpectNo(Badge).Text(Squalls));
        game.ExpectAgreement();
    }

    /// <summary>
    /// Of the three stocks, medals run out first. The form must cut the number to what they pay for
    /// and mark that row, leaving the cubes and iron as met.
    /// </summary>
    [Fact]
    public void The_most_is_what_the_scarcest_stock_pays_for_and_that_stock_is_marked_at_its_limit()
    {
        using var game = InPlant().Click("Mechs").Click("Squall Mech");
        var red = game.Read(() => Theme.BadColor);
        (bool Red, string Mark) Marked(string row)
        {
            // The last label and the last sprite in the row's tree are taken as its stock and its
            // mark, so this depends on the order in which the row adds its children.
            var nodes = game.Find(row).SelfAndDescendants().ToList();
            return (nodes.Select(node => node.Get<Label>()).OfType<Label>().Last().Color == red,
                nodes.Select(node => node.Get<Sprite>()).OfType<Sprite>().Last().SpriteName);
        }

        uint medals = game.Read(() => ItemsManager.instance.GetItem((uint)ItemExcelID.MEDAL).nNum2);
        uint each = game.Read(() => (uint)KelCmn.GetMechInfo((int)Mech, (int)Squall).Medal);

        // The typed number is larger than a 32-bit integer can hold, so this also checks that the
        // field cuts it down and doesn't overflow. Whole division drops medals that don't pay for
        // one more mech.
        Assert.Equal($"{medals / each}", game.Fill("train_num_input", "99999999999").Text("train_num_input"));
        Assert.Equal((true, KitSprites.AtLimit), Marked("medal_row"));
        Assert.Equal([(false, KitSprites.Met), (false, KitSprites.Met)], [Marked("cube_row"), Marked("iron_row")]);
        // Below the limit the mark must go back to met, so it follows the number and doesn't
        // stick.
        game.Fill("train_num_input", "0");
        Assert.Equal((false, KitSprites.Met), Marked("medal_row"));
    }

    /// <summary>
    /// Two jobs of different sizes, 1 and 4, can be told apart by their text. Cancelling the first
    /// leaves the second to be sped up, first with an item and then to its end.
    /// </summary>
    [Fact]
    public void A_job_is_cancelled_after_a_question_and_sped_up_with_items_or_at_once()
    {
        using var game = InPlant();
        Game Produce(int count) => game.Click("Mechs").Click("Squall Mech").Fill("train_num_input", $"{count}").Click("Produce");
        Produce(1);
        Produce(4).Expect("item01");
        game.Click("item00/Cancel").Expect("Its progress will be lost.").Click("No").Expect("Training: 1");
        game.Click("item00/Cancel").Click("Yes").ExpectNo("Training: 1").Expect("Training: 4");

        // Single fails unless exactly one job is left, so this may be called only after the first
        // was cancelled.
        uint EndTime() => game.Read(() => MechManager.instance.TrainList.Single().nLeftTime5);
        uint end = EndTime();
        game.Click("Speed Up").Click("Use").Key("Escape");
        // The field holds the moment when the job ends, not the seconds left, so time passing
        // between the two reads doesn't disturb the sum. One item takes off 5 minutes, which is
        // 300 seconds.
        Assert.Equal(end - (5 * 60), EndTime());
        game.Expect("Training: 4");
        game.Click("Speed Up").Click("Finish now").Expect("Training complete: Squall Mech").ExpectNo("making_grid/item00");
        // Just the 4 of the second job join; the cancelled mech was not delivered.
        Assert.Equal("4", game.Text(Squalls));
        game.ExpectAgreement();
    }

    /// <summary>
    /// Raising takes mechs out of the fleet when the job starts and returns them when it is
    /// cancelled or finished. The counts run 20, 15, 20 and at last 15 beside 5 raised ones.
    /// </summary>
    [Fact]
    public void Owned_mechs_are_raised_five_levels_and_a_cancel_gives_them_back()
    {
        using var game = InPlant().Arrange(player => player.Grant(Goods.Ships(Mech, Squall, 20)));
        game.Click("Mechs").Click("Thunder Mech");
        // The city was given Squall Mechs and no Thunder Mechs, so there is nothing here to raise.
        Assert.False(game.Find("upgrade_btn").Get<Button>()!.Enabled);
        game.Key("Escape").Click("Squall Mech").Expect("Raise owned mechs a level").Click("Upgrade").Expect("UpgradeMechWin")
            .Expect("Owned: 20").Shot("UpgradeMechWin");
        Assert.Equal(["", ""], game.Texts("UpgradeMechWin/level_label"));
        // Goes through the opened window's node to one particular label, because the form has two
        // times. A number typed in fills this one, while "time_label" stays at zero.
        string Time() => game.Read(() => UpgradeMechWin.Opened!.Node.FindChild("upgrade_time_label")!.Get<Label>()!.Text);
        Assert.Equal(("00:00:00", ""), (game.Text("UpgradeMechWin/time_label"), Time()));
        game.Fill("upgrade_num_input", "1");
        Assert.Equal("00:00:00", game.Text("UpgradeMechWin/time_label"));
        Assert.NotEqual("", Time());
        // An order for zero is refused with a message and leaves the form open for a new number.
        game.Fill("upgrade_num_input", "0");
        game.Click("UpgradeMechWin/Upgrade").Expect("Choose how many to upgrade.").Click("OK");
        // The field goes no higher than the number owned, so 500 becomes 20.
        Assert.Equal("20", game.Fill("upgrade_num_input", "500").Text("upgrade_num_input"));
        string points = game.Fill("upgrade_num_input", "5").Text("UpgradeMechWin/develop_point_label");
        game.Click("UpgradeMechWin/Upgrade").ExpectNo("UpgradeMechWin").Expect("Training: 5").Expect("Thunder Mech");
        Assert.Equal("15", game.Text(Squalls));
        // The form announces the points with a plus sign, which must go before parsing. The server
        // has credited them already at the start of the job.
        Assert.Equal(uint.Parse(points.TrimStart('+')), game.OnServer(player => Standings.PointsOf(player, DevelopEvent.ExcelId, 0)));

        game.Click("Cancel").Click("Yes").ExpectNo("making_grid/item00");
        Assert.Equal("20", game.Text(Squalls));
        // The same order once more, this time left to finish, to show that the cancelled one left
        // nothing behind.
        game.Click("Mechs").Click("Squall Mech").Click("Upgrade").Fill("upgrade_num_input", "5").Click("UpgradeMechWin/Upgrade")
            .Skip(TimeSpan.FromMinutes(5)).Expect("Training complete: Thunder Mech");
        // Five levels up from 105 is 110, so the raised mechs get a figure of their own beside the
        // 15 that stayed.
        Assert.Equal(("15", "5"), (game.Text(Squalls), game.Text("troop_root/Troop4_110")));
        Assert.Contains("Squall Mech", game.Click("Mechs").Click("Squall Mech").Click("detail_btn").Text("ArmyDetailInfoWin"));
        game.ExpectAgreement();
    }

    [Fact]
    public void A_full_plant_offers_the_vip_levels_and_the_plant_itself_is_upgraded_from_its_detail_tab()
    {
        using var game = InPlant();
        // Closes the order form through the window's own method; opening the plant again must then
        // show the list and not the old form.
        game.Click("Mechs").Click("Squall Mech").Expect("TrainMechPanel").Inside(() => MechPlantWin.Opened!.DismissPanel());
        game.Click(Plant).Click("Mechs").ExpectNo("TrainMechPanel").Expect("Thunder Mech").Click("Making");

        int most = 0;
        game.Arrange(player => most = MechPlant.MostJobs(player));
        // The loop runs once more than the plant allows. If it takes 2 jobs, i goes 0, 1, 2, and
        // the third order meets the full queue.
        for (int i = 0; i <= most; i++)
            game.Click("Mechs").Click("Squall Mech").Fill("train_num_input", "1").Click("Produce");
        game.Expect("The training queue is full.").Click("VIP benefits").Expect("VIPInfoWin").Key("Escape").Key("Escape");
        game.Key("Escape").Key("Escape").ExpectNo("MechPlantWin");
        game.Click("Castle").Click("Instant").Click("Yes").Key("Escape");

        game.Click(Plant).Click("Details").Click("Upgrade").ExpectNo("MechPlantWin");
        // The first Escape closes the speed-up window and the second the plant beneath it, so that
        // the next click reaches the building.
        game.Click(Plant).Click("Details").Click("Speed Up").Expect("AccelerateWin").Key("Escape").ExpectNo("AccelerateWin")
            .Key("Escape");
        game.Click(Plant).Click("Details").Click("Cancel").Expect("Cancel this construction?").Click("Yes").ExpectNo("MechPlantWin");
        // The plant started at level 10 and the cancelled upgrade added nothing, so the instant
        // one must end at exactly 11.
        game.Click(Plant).Click("Details").Click("Instant").Click("Yes").Expect("Mech Plant Lv.11");
        game.ExpectAgreement();
    }

    /// <summary>
    /// The replies go directly into the client's handlers. The final numbers are chosen so that any
    /// reply wrongly taken would show in them.
    /// </summary>
    [Fact]
    public void Short_or_faulty_replies_change_nothing_and_a_job_without_an_id_still_books_its_goods()
    {
        using var game = InPlant().Arrange(player => player.Grant(Goods.Ships(Mech, Squall, 10))).Key("Escape");
        static byte[] Medals(uint count) => Wire.Write(new ItemUnit { nExcelID1 = (uint)ItemExcelID.MEDAL, nNum2 = count });
        uint held = game.Read(() => ItemsManager.instance.GetItem((uint)ItemExcelID.MEDAL).nNum2);
        var (jobs, medals, squalls) = game.Read(() =>
        {
            var plant = MechManager.instance;
            // The header promises one job but no job follows, so the list must stay empty.
            plant.GetTrainMechTERst(Wire.Write(new STC_GAMECMD_GET_HATCH_ARMY_QUEUE_T { nUnitNum2 = 1 }));
            // Five items are announced and one is there. The reply is dropped whole, so its 9
            // medals are not taken off.
            plant.TrainMechRst([.. Wire.Write(new STC_GAMECMD_HATCH_ARMY_T { nCostItemUnitNum7 = 5 }), .. Medals(9)]);
            // A negative count is refused as well, though an item follows it.
            plant.TrainMechRst([.. Wire.Write(new STC_GAMECMD_HATCH_ARMY_T { nCostItemUnitNum7 = -1 }), .. Medals(50)]);
            // This one is complete and takes 7 medals. It names no job, so the goods are booked
            // but nothing joins the list.
            plant.TrainMechRst([.. Wire.Write(new STC_GAMECMD_HATCH_ARMY_T { nCostItemUnitNum7 = 1 }), .. Medals(7)]);
            // Also without a job id, yet the 4 mechs leave the fleet: 10 - 4 = 6.
            plant.UpgradeMechRst(Wire.Write(new STC_GAMECMD_HATCH_ARMY_UPGRADE_T
            {
                nExcelID2 = Mech,
                nToLevel3 = 110,
                nFromLevel4 = Squall,
                nNum5 = 4,
            }));
            // The same numbers with a failed result. Were it booked too, the fleet would be down
            // to 2.
            plant.UpgradeMechRst(Wire.Write(new STC_GAMECMD_HATCH_ARMY_UPGRADE_T
            {
                nRst1 = STC_GAMECMD_HATCH_ARMY_UPGRADE_T.enum_rst.SRC_ARMY_NUM,
                nExcelID2 = Mech,
                nFromLevel4 = Squall,
                nNum5 = 4,
            }));
            return (plant.TrainList.Count, ItemsManager.instance.GetItem((uint)ItemExcelID.MEDAL).nNum2,
                SoldierManager.instance.GetMySoldierInfo(Mech, Squall).nNum3);
        });

        Assert.Equal((0, held - 7, 6u), (jobs, medals, squalls));
        // The server knows nothing of the 7 medals and 4 mechs that the client booked, so the
        // usual check for agreement would fail here.
        game.StopServers();
    }

    /// <summary>A developed city with a plant of level 10, and medals and cubes enough for many mechs.</summary>
    /// <summary>
    /// The cube row of the order form leads to the shop's materials, where the cubes are sold by the number and not among
    /// the other items; the form counts what was bought once the bag is closed.
    /// </summary>
    [Fact]
    public void The_cube_row_leads_to_the_shops_materials_and_the_form_counts_the_cubes_bought()
    {
        using var game = InPlant().Click("Mechs").Click("Squall Mech");
        // The row's last label holds the stock, as in the test of the limits.
        string Held() => game.Find("cube_row").SelfAndDescendants().Select(node => node.Get<Label>()).OfType<Label>().Last().Text;
        Assert.Equal("500", Held());

        game.Click("cube_shop_btn").Expect("ItemsWin").Expect("Alloy Plate").Click("buy_btn", near: "Servo Cube")
            .Expect("Buy materials").Fill("num_input", "4").Click("BuyEquipMaterialWin/Buy").ExpectNo("BuyEquipMaterialWin");
        Assert.Equal("Owned: 504", game.Text("have_label", near: "Servo Cube"));
        game.Shot("ItemsWin-materials").Click("Other").ExpectNo("Servo Cube").ExpectNo("Reactor Cube");
        game.Key("Escape").ExpectNo("ItemsWin").Expect("TrainMechPanel");
        Assert.Equal("504", Held());
        game.Shot("TrainMechPanel").ExpectAgreement();
    }

    /// <summary>
    /// The goods are granted before the click, so the window already opens on full stocks. The
    /// caller owns the returned game and disposes of it.
    /// </summary>
    private static Game InPlant() => Game.InDevelopedCity()
        .Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 500) + Goods.Item(Servo, 500)))
        .Click(Plant);
}
