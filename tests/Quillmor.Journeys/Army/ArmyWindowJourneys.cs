/*
 * Plays the army window of a running game against its local server: marches followed and recalled,
 * stationed fleets, repairs and ship details. A journey starts its own game, sets the scene on the
 * server through Arrange and OnServer or in the client through Inside, then clicks by visible text
 * or node path and checks what the screens say. The chained calls work on whatever the steps
 * before them left open, so their order matters, and Escape closes a window before the next one is
 * reached. Skip and Restart move time on, which is how marches arrive and loot grows without real
 * waiting.
 */
using Quillmor.Client.Army;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.WorldMap;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Journeys.Army;

public sealed class ArmyWindowJourneys
{
    /// <summary>
    /// Kind, level and count of the ships in one fleet. The journey through stationed fleets uses
    /// it twice, for the fleet that holds a city and for the one that reinforces another.
    /// </summary>
    private static readonly ArmyDeploy[] Squadron =
        Fleet.Deploy(new(SoldierKind.Cruiser, 2, 20), new(SoldierKind.Carrier, 1, 15));

    [Fact]
    public void A_march_is_followed_to_its_field_and_called_home()
    {
        using var game = Game.NewPlayer().Arrange<Armada>();
        // The server picks the spot near the player, so the place is not known beforehand and the
        // expected row text is built from the returned position.
        var field = game.OnServer(player =>
            NearbySites.Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.IRON, level: 1)));
        game.ClickTile(field).Click("Attack").Click("Max force").Click("Set sail");

        // One of two slots is taken as soon as the fleet sails, before it has arrived.
        game.Click("Army").Click("Situation").Expect("Marches: 1/2").Expect($"Lv.1 ({field.X},{field.Y})").Expect("Arrives in");
        Assert.True(game.Find("march_icon").IsLive);
        game.Click("Details").Find("MarchDetailWin");
        game.Key("Escape").Click("Speed Up").Find("AccelerateWin");

        // One minute is enough for the fleet to arrive, after which the same row reports what was
        // gathered in place of the time to arrival. The text is kept for comparison with a later
        // one.
        string early = game.Key("Escape").Skip(TimeSpan.FromMinutes(1)).Expect("Gathered").Text("progress_label");
        // Compares two readings five minutes apart, so the check needs growth but no exact yield.
        Assert.NotEqual(early, game.Skip(TimeSpan.FromMinutes(5)).Text("progress_label"));
        game.Click("Details").Find("MarchDetailWin");
        // The recalled fleet is home within the skipped minute. A field further away would need a
        // longer skip before the slot is free again.
        game.Key("Escape").Click("Recall").Expect("Returns in").Skip(TimeSpan.FromMinutes(1));
        game.Expect("Marches: 0/2");
        Assert.Empty(game.Texts("situation_grid/target_label"));
    }

    [Fact]
    public void The_march_flag_opens_the_army_window_on_its_first_tab_whatever_it_reports()
    {
        using var game = Game.NewPlayer().Arrange<Armada>();
        // The position is kept because the situation row at the end of the journey must name this
        // very field.
        var field = game.OnServer(player =>
            NearbySites.Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.OIL, level: 1)));

        // Reads the checkbox of the fleet tab itself, since the text of a tab's contents would not
        // prove which tab is marked as chosen.
        bool OnDefence()
        {
            var tab = game.Find("ArmyInfoWin/fleet_tab");
            return game.Read(() => tab.Get<Checkbox>()!.Checked);
        }

        // Armada leaves ships to repair, yet the flag must not lead to the repair tab on that
        // account.
        game.Click("MarchAlert").ExpectNo("Repair with gold");
        Assert.True(OnDefence());
        // The window is closed while it stands on the repair tab, so the next opening also proves
        // that the last tab is not remembered.
        game.Click("Repair").Expect("Repair with gold").Key("Escape");
        game.ClickTile(field).Click("Attack").Click("Max force").Click("Set sail");

        // A march is now under way as well, and still the count of marches stays hidden until the
        // Situation tab is clicked.
        game.Click("MarchAlert").ExpectNo("Marches: 1/2");
        Assert.True(OnDefence());
        game.Click("Situation").Expect("Marches: 1/2").Expect($"Lv.1 ({field.X},{field.Y})");
    }

    [Fact]
    public void Stationed_fleets_are_listed_in_order_inspected_and_recalled()
    {
        // The siege is begun before the reinforcement is stationed, the reverse of the order in
        // which the rows are expected, so the list cannot simply follow the order of arrival.
        using var game = Game.NewPlayer().Arrange<Neighbour>().Arrange<Reinforced>().Arrange(player =>
        {
            Occupations.Begin(player, player.World.FindPlayer(Neighbour.Name)!, Squadron);
            Reinforcements.Station(player, player.World.FindPlayer(Reinforced.Name)!, Squadron);
        }).HearForce();
        // The ten minutes away let the siege gather loot. The five cruisers saved afterwards
        // become the city's defence and give the list its third row.
        game.Restart(TimeSpan.FromMinutes(10)).LogIn().Click("Army").Place(0, "Picket Cruiser", "5").Click("Save").Key("Escape");

        // Three rows follow but two marches are counted, because the defence at home takes no
        // slot.
        game.Click("Situation").Expect("Marches: 2/2");
        Assert.StartsWith("Defending your city", game.Text("item00"));
        Assert.StartsWith($"Reinforcing {Reinforced.Name}", game.Text("item01"));
        // Ten minutes at 1.8K an hour make 300 of each resource, and four resources make the 1.2K
        // shown here.
        Assert.Matches($"{Neighbour.Name} .* Looted 1.2K/", game.Text("item02"));
        foreach (string row in (string[])["item00", "item01"])
            game.Click($"{row}/Details").Expect("Front line").Key("Escape");

        // The rate is per resource, so the gold line in the next check holds a sixth of 1.8K,
        // which is 300.
        game.Click("item02/Details").Expect("Looting 1.8K of each resource per hour");
        Assert.Equal("300", game.Text("SiegeDetailWin/gold_label"));
        // Giving up a held city costs nothing, so neither of its recalls names a price.
        uint diamonds = game.Read(() => CommonData.player_online_info.Diamond);
        // Answering No must leave the siege in place, as the next step recalls it from its row in
        // the list.
        game.Click("SiegeDetailWin/Recall").Expect("Call this fleet home?").Click("No").Key("Escape");
        game.Click("item02/Recall").Expect("Call this fleet home?").Click("Yes").ExpectNo("Looted");
        Assert.Equal(diamonds, game.Read(() => CommonData.player_online_info.Diamond));
        // The rows are recalled from the last to the first, so the names item01 and item00 still
        // point at the same fleets after a row has gone.
        game.Click("item01/Recall").ExpectNo("Reinforcing").Click("item00/Recall");
        // Recalling the defence saves an empty one: its message says that the ships may sail, not that a defence stands.
        game.Expect("The ships outside it are free to sail.").ExpectNo("saved").Key("Escape").ExpectNo("Defending your city");
    }

    [Fact]
    public void Odd_records_still_make_rows()
    {
        using var game = Game.NewPlayer();
        // Writes records straight into the client's maps, because the server would not be asked
        // for such combinations. Fields that are not set stay zero or empty, and the rows must
        // cope with that.
        game.Inside(() =>
        {
            // The shared end lies 100 seconds ahead, so no record runs out while the rows are
            // being checked.
            var (marches, end) = (MarchManager.instance, (uint)DataConvert.Now + 100);
            marches.SiegeMap[1] = new() { szName3 = "Reef".ToUtf8(), nIronProduce7 = 5, nLoad6 = 80, nLeftTime11 = end };
            // The total time given here is a moment 130 seconds before now (end is now + 100, less
            // 230), not a length such as the 10 used in the journey about the last second. No load
            // is set, hence the 0 after the slash in "Mined 8/0".
            marches.CollectMap[2] = new()
            {
                nCombatType11 = combat_type_diamond_ore,
                nLootResNum9 = 4,
                fProduction8 = 2.9f,
                nTotalTime7 = end - 230,
                nLeftTime6 = end,
            };
            // Neither a level nor a place can be shown from this name, and the row is expected
            // with an empty target label.
            marches.MarchMap[3] = new() { nCombatType2 = combat_type_worldres, szName9 = "2*deep".ToUtf8() };
            // A gathering of a kind that is neither a field nor a mine.
            marches.CollectMap[4] = new() { nCombatType11 = combat_type_pvp, nType2 = 1, nLevel3 = 3, nLeftTime6 = end };
        });

        game.Click("Army").Click("Situation");
        // Four records count as four marches even though the player has two slots; the figure is
        // not cut down to the limit.
        game.Expect("Looted 0/80").Expect("Mined 8/0").Expect("Oil Well Lv.0").Expect("Marches: 4/2");
        // The bar stands at exactly 1, its full value, and not at something beyond it or
        // undefined.
        Assert.Equal(1, game.Find("item01/progress_slider").Get<ProgressBar>()!.Value);
        // The row lacks a target and a bar but keeps its icon and its Recall button, so the player
        // can still act on it.
        Assert.Equal(("march_go", "", false, "Recall"),
            (game.Find("item02/icon").Get<Sprite>()!.SpriteName, game.Text("item02/target_label"),
                game.Shows("item02/progress_slider"), game.Text("item02/operate_btn")));
        // The deployment window also has a way to the list, and a count above the limit must not
        // close it.
        game.Key("Escape").DeployAgainst(new Position(1, 1), combat_type_pvp).Click("Situation").Expect("Marches: 4/2");
    }

    /// <summary>
    /// A running row shows 0 seconds left for one second before its final state; a row filled at its end shows that at once.
    /// </summary>
    [Fact]
    public void A_rows_last_second_shows_no_time_left_before_its_end()
    {
        // The window is opened while it is empty, so that the message sent below fills it in the
        // same frame as the records.
        using var game = Game.NewPlayer().Click("Army").Click("Situation").Expect("Marches: 0/2");
        // Filled in the frame that sets the times, so that no time passes between them.
        game.Inside(() =>
        {
            var (marches, now) = (MarchManager.instance, (uint)DataConvert.Now);
            // Ten seconds in all with two left means eight have passed, and at a production of 1
            // that reads 8 of a load of 100.
            marches.CollectMap[1] = new()
            {
                nCombatType11 = combat_type_worldres,
                nType2 = 1,
                nLevel3 = 1,
                fProduction8 = 1,
                nTotalTime7 = 10,
                nLoad10 = 100,
                nLeftTime6 = now + 2,
            };
            marches.MarchMap[2] = new()
            {
                nCombatType2 = combat_type_pvp,
                nMarchType3 = MARCH_TYPE.march_type_advance,
                szName9 = "Reef".ToUtf8(),
                nTotalTime5 = 10,
                nMarchTime4 = now + 2,
            };
            // This march ends at the present second, so it is already over when its row is first
            // filled.
            marches.MarchMap[3] = new()
            {
                nCombatType2 = combat_type_pvp,
                nMarchType3 = MARCH_TYPE.march_type_back,
                szName9 = "Cove".ToUtf8(),
                nTotalTime5 = 10,
                nMarchTime4 = now,
            };
            // Makes the open window build its rows from the new records; setting the maps alone is
            // not relied on.
            KelCmn.SendMessage(PrefabName.ArmyInfoWin, nameof(ArmyInfoWin.InitialData));
        });
        string[] Labels() => [.. new[] { "item00", "item01", "item02" }.Select(row => game.Text($"{row}/progress_label"))];
        // Steps one second and reads the rows, so each use in the checks below moves the clock on.
        string[] ASecondOn()
        {
            game.Skip(TimeSpan.FromSeconds(1));
            return Labels();
        }
        float MarchBar() => game.Find("item01/progress_slider").Get<ProgressBar>()!.Value;

        Assert.Equal(["Gathered 8/100", "Arrives in 2s", ""], Labels());
        Assert.Equal(["Gathered 9/100", "Arrives in 1s", ""], ASecondOn());
        // The end second itself still counts as running: 10 gathered and 0s left, with the march's
        // bar already full.
        Assert.Equal(["Gathered 10/100", "Arrives in 0s", ""], ASecondOn());
        Assert.Equal(1, MarchBar());
        // One second past the end the gathering jumps from 10 to its whole load of 100 and the
        // march loses its text, while its bar stays full.
        Assert.Equal(["Gathered 100/100", "", ""], ASecondOn());
        Assert.Equal(1, MarchBar());
    }

    [Fact]
    public void Damaged_ships_are_repaired_for_what_the_tab_announces()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Click("Army").Click("Repair");
        (uint Gold, uint Diamonds) Purse() =>
            game.Read(() => (CommonData.player_online_info.Gold, CommonData.player_online_info.Diamond));
        // Taken before any repair, so that the last check can account for both payments together.
        var before = Purse();
        Assert.Contains("Submarine", game.Text("item00"));
        Assert.True(game.Find("treat_icon").IsLive);

        // Dragging far to the left brings the first row down to none, leaving the five ships of
        // the second row as the whole order.
        game.Drag("item00/num_slider", -900, 0).Fill("item01/num_input", "5");
        // Five ships at 13 gold each.
        Assert.Equal("65", game.Text("gold_treat_label"));
        game.Click("Repair with gold").Expect("have been repaired");
        // The first row keeps its 12 damaged ships and the second falls from 12 to 7, so the price
        // covered just what was chosen.
        Assert.Equal(("12", "7"), (game.Text("item00/hurt_num"), game.Text("item01/hurt_num")));

        // The number is larger than a uint can hold and is cut to the ships there are. The first
        // row is not touched again, so it must have gone back to its full number after the first
        // repair for the grid to end up empty.
        uint price = uint.Parse(game.Fill("item01/num_input", "9999999999").Text("diamond_treat_label"));
        game.Click("Repair with diamonds").Expect("have been repaired");
        // With nothing left to repair, neither button can pay, so neither price shows.
        Assert.Equal((false, false), (game.Shows("gold_treat_label"), game.Shows("diamond_treat_label")));
        Assert.Empty(game.Texts("treat_grid/hurt_num"));
        game.ExpectText(MB_TEXT.NO_DAMAGED_SHIPS);
        // Gold fell by the 65 announced and diamonds by the price read from the label, so neither
        // purse paid for the other's repair.
        Assert.Equal((before.Gold - 65, before.Diamonds - price), Purse());
        Assert.Equal((false, false),
            (game.Find("gold_treat_btn").Get<Button>()!.Enabled, game.Find("diamond_treat_btn").Get<Button>()!.Enabled));
    }

    [Fact]
    public void The_repair_tab_shows_the_gold_of_its_building_which_each_repair_builds_again()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Click("Army").Click("Repair").Expect("Repair with gold");
        // Kept as text, to be compared with the same label after the purse has changed.
        string gold = game.Text("treat_panel/gold_label");

        // Waiting for client and server to agree makes sure that the gift has reached the client
        // before the label is found unchanged.
        game.Arrange(player => player.Grant(Goods.Resources(gold: 5_000_000))).ExpectAgreement();
        Assert.Equal(gold, game.Text("treat_panel/gold_label"));
        game.Click("Repair with gold").Expect("have been repaired");
        // The repair builds the tab again, so the label now holds the purse after both the gift
        // and the payment.
        Assert.Equal(game.Read(() => KelCmn.GetNumStr(CommonData.player_online_info.Gold)), game.Text("treat_panel/gold_label"));
    }

    [Fact]
    public void A_ships_details_count_the_garrison_only_once()
    {
        // Six of the new player's 20 cruisers become the saved defence, which leaves 14 outside
        // it.
        using var game = Game.NewPlayer().Click("Army").Place(0, "Picket Cruiser", "6").Click("Save").Key("Escape");
        var cruiser = new ArmyUnit { nExcelID1 = SoldierKind.Cruiser, nLevel2 = 1 };
        Game Open() => game.Inside(() => ArmyDetailInfoWin.OpenWindow().InitialData(cruiser));

        // The flag has to be set before the window opens, and it serves one opening: the first
        // shows the 6 in the defence, the second the 20 - 6 = 14 others.
        game.Inside(() => ArmyDetailInfoWin.show_defense_troop = true);
        Open().Expect("Owned: 6").Expect("Load: 200").Expect("Strong against: Destroyer").Expect("Weak against: Carrier");
        Open().Expect("Owned: 14");
    }

    [Fact]
    public void A_stacks_row_opens_its_details_and_starting_a_battle_hands_the_selection_on()
    {
        using var game = Game.NewPlayer().Click("Army");
        var cruisers = new ArmyUnit { nExcelID1 = SoldierKind.Cruiser, nLevel2 = 1, nNum3 = 77 };
        // The row is added to the stage by hand, under a name of its own, so that the click can
        // find it by "Stack" and its count of 77.
        game.Inside(() => App.Stage.Find("position_obj")!.AddChild<ArmyInfoItem>("Stack").InitialData(cruisers));
        game.Click("Stack/77").Expect("ArmyDetailInfoWin/Picket Cruiser").Key("Escape");

        game.Inside(() =>
        {
            object? handed = null;
            ArmyInfoWin.StartBattleCallBack = selection => handed = selection;
            // The callback runs within this call, so the selection is already there to be checked
            // on the next line. It must be the very same object, not an equal copy.
            ArmyInfoWin.Opened!.StartBattle();
            Assert.Same(ArmyInfoWin.select_soldier_map, handed);
        });
        game.ExpectNo("ArmyInfoWin");
    }
}
