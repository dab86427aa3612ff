/*
 * Plays the city's garrison through the client's windows against a local server and checks that
 * both agree on which ships stand guard. Each journey fills slots with Max force or Place and
 * clicks Save, which is what puts the garrison on the server; then it reads the slots, the counts
 * at home or the server's record. Counts() gives the six slots in order, with a dash for an empty
 * one. Ships on guard are taken out of the counts at home, so a change on one side must show on
 * the other.
 */
using Quillmor.Client.Army;
using Quillmor.Journeys.Marches;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Army;

public class GarrisonJourneys
{
    [Fact]
    public void A_garrison_is_filled_saved_and_found_again_as_figures_that_open_their_details()
    {
        using var game = Game.NewPlayer().Click("Army").Click("Max force");
        Assert.Equal("20 10 - - - -", game.Counts());
        // Clicking a filled slot empties it, which frees its 20 cruisers for slot 4. Placing 12
        // there leaves 20 - 12 = 8 at home, the figure expected after the restart.
        game.Click("Pos0").Place(4, "Picket Cruiser", "12").Click("Let allies defend");
        Assert.Equal("- 10 - - 12 -", game.Counts());

        game.Click("Save").ExpectText(MB_TEXT.SET_DEFENSE_OK).Restart().LogIn().ExpectNo("troop_root/Troop2_1");

        Assert.True(game.OnServer(player => player.Get<Garrison>().AcceptsReinforcements));
        game.Click("troop_root/Troop1_1").Expect("Owned: 8").Key("Escape");
        // Slot 4 is the second column of the second row, hence Troop2_2 under the defence's own
        // root.
        game.Drag(900, 500, 900, 150).Wheel(640, 500, 1).Click("defense_troop_root/Troop2_2").Expect("Owned: 12").Key("Escape");
        Assert.Equal("- 10 - - 12 -", game.Click("Army").Counts());
        Assert.True(game.Find("auto_accept_assist").Get<Checkbox>()!.Checked);

        game.Key("Escape").Inside(() => DefenseManager.instance.OpenDefenseWin()).Expect("ArmyInfoWin").Key("Escape");
        // Fetching the data alone must not open the window, unlike the call before it.
        game.Inside(() => DefenseManager.instance.GetDefenseData(march_detail: false)).ExpectNo("ArmyInfoWin");
    }

    /// <summary>
    /// The ships that stand in the defence are in none of the counts of ships at home; wherever those come up short, the
    /// window says where the others are and how to free them, until they are recalled.
    /// </summary>
    [Fact]
    public void Ships_on_guard_are_named_wherever_the_ships_at_home_fall_short()
    {
        // Max force puts 20 cruisers and 10 ships of another kind on guard. The ship list speaks
        // of one kind, so it says 20; the fleet windows speak of the whole garrison, so they say
        // 30.
        const string OnGuard = "20 in the city's defence cannot sail", Note = "30 ships in the city's defence cannot sail";
        using var game = Game.NewPlayer().Arrange<Neighbour>();
        game.Click("Army").Click("Max force").Click("Save").ExpectText(MB_TEXT.SET_DEFENSE_OK).Key("Escape").Key("Escape");

        var rival = game.OnServer(player => player.World.FindPlayer(Neighbour.Name)!.Character.Position);
        game.DeployAgainst(rival, COMBAT_TYPE.combat_type_pvp).Click("Max force").Expect("no ships at home").Expect(Note);
        game.Key("Escape").Click("Pos0").Expect("No more ships at home to place.").Expect(Note).Key("Escape").Key("Escape");

        game.Click("BarrackObj1").Click("Ships");
        Assert.Equal(("Owned: 0", OnGuard), (game.Text("item00/soldier_num"), game.Text("item00/guard_label")));
        game.Click("Picket Cruiser").Expect("Owned: 0").Expect(OnGuard).Click("detail_btn").Expect("ArmyDetailInfoWin");
        Assert.Equal(OnGuard, game.Text("ArmyDetailInfoWin/guard_label"));
        game.Key("Escape").Key("Escape").Key("Escape");

        game.Click("Army").Click("Situation").Click("item00/Recall").ExpectText(MB_TEXT.SET_DEFENSE_OK).Key("Escape").Key("Escape");
        game.Click("BarrackObj1").Click("Ships").Expect("Owned: 20").ExpectNo("cannot sail");
    }

    /// <summary>
    /// The damaged ships are in none of the counts of ships at home either, and say so beside those on guard until they are
    /// repaired, each on a line of its own.
    /// </summary>
    [Fact]
    public void Ships_to_repair_are_named_beside_the_count_of_ships_at_home()
    {
        string ToRepair = $"{Armada.WoundedOfEach} wait for repair", OnGuard = "6 in the city's defence cannot sail";
        using var game = Game.NewPlayer().Arrange<Armada>();
        game.Click("Army").Place(0, "Picket Cruiser", "6").Click("Save").ExpectText(MB_TEXT.SET_DEFENSE_OK).Key("Escape");
        game.Key("Escape").Click("BarrackObj1").Click("Ships");
        // Both reasons share one label, guard first and repair second, parted by a line break; the
        // same text must stand in the other two windows.
        Assert.Equal($"{OnGuard}\n{ToRepair}", game.Text("item00/guard_label"));
        game.Click("item00/select_btn").Expect("train_soldier_panel");
        Assert.Equal($"{OnGuard}\n{ToRepair}", game.Text("train_soldier_panel/guard_label"));
        game.Click("detail_btn").Expect("ArmyDetailInfoWin");
        Assert.Equal($"{OnGuard}\n{ToRepair}", game.Text("ArmyDetailInfoWin/guard_label"));
        game.Key("Escape").Key("Escape").Key("Escape");

        game.Click("Army").Click("Repair").Click("Repair with gold").Expect("have been repaired").Key("Escape");
        game.Click("BarrackObj1").Click("Ships").ExpectNo("wait for repair").Expect(OnGuard);
    }

    [Fact]
    public void The_wall_window_edits_the_garrison_and_an_empty_stack_is_not_kept()
    {
        using var game = Game.NewPlayer().Arrange<Armada>();
        game.Inside(() => CityWallWin.OpenWindow().InitialData(new() { ExcelID = BuildingKind.Wall, Level = 1 }));
        game.Expect("City Wall Lv.1").Arrange(player => player.Grant(Goods.Resources(iron: 5_000, gold: 5_000))).ExpectAgreement();
        game.Click("Defence").Click("Max force").Click("Pos0");
        // The stack has a kind and a level but no count. It goes straight into the client's map,
        // past the editor, so Save is what has to drop it, leaving slots 1 to 5.
        game.Inside(() => DefenseManager.instance.select_soldier_map[0] = new ArmyUnit { nExcelID1 = 1, nLevel2 = 1 });

        game.Click("Save").ExpectText(MB_TEXT.SET_DEFENSE_OK).ExpectNo("defense_troop_root/Troop1_1");

        Assert.Equal([1, 2, 3, 4, 5], game.Read(() => DefenseManager.instance.defense_soldier_map.Keys.Order().ToArray()));
    }

    [Fact]
    public void Ships_placed_by_hand_stay_through_a_fleets_return_each_cut_to_the_ships_there_still_are()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<Neighbour>();
        game.Launch("Attack", game.CityOf(Neighbour.Name));
        // Turning to another tab drops what was not saved, as the editor always did; the fills that a fleet's return
        // brings keep it.
        game.Click("Army").Place(0, "Picket Cruiser", "5");
        Assert.Equal("- - - - - -", game.Click("Situation").Click("Defence").Counts());
        game.Place(0, "Picket Cruiser", "5").Place(1, "Minnow Submarine", "7").Place(3, "Dart Destroyer", "9");
        Assert.Equal("5 7 - 9 - -", game.Counts());

        game.Arrange(player =>
        {
            // Single throws unless exactly one stack of that kind stands at level 1. The
            // subtraction below is unsigned, so at least 2 submarines must be held or the charge
            // would wrap round to a huge number.
            uint Held(uint kind) => player.Roster.Ships.Single(stack => (stack.Kind, stack.Level) == (kind, 1)).Count;
            Assert.True(player.TryCharge(Goods.Ships(SoldierKind.Submarine, 1, Held(SoldierKind.Submarine) - 2)
                + Goods.Ships(SoldierKind.Destroyer, 1, Held(SoldierKind.Destroyer))));
        });
        // The fleet is home by now, and its return refills the editor: 5 cruisers stay, 7
        // submarines become the 2 still held, and 9 destroyers become none, so slot 3 empties.
        Assert.Equal(0, game.Skip(TimeSpan.FromMinutes(10)).Read(() => MarchQueue.UnderWay));
        Assert.Equal("5 2 - - - -", game.Counts());

        game.Click("Save").ExpectText(MB_TEXT.SET_DEFENSE_OK);
        // Rows and columns count from 0, so slots 0 and 1 are (0, 0) and (0, 1). The stack cut to
        // nothing has no entry on the server.
        Assert.Equal([(0u, 0u, 5u), (0u, 1u, 2u)], game.OnServer(player =>
            player.Get<Garrison>().Ships.Select(ship => (ship.nRow1, ship.nCol2, ship.nNum5)).Order().ToArray()));
    }
}
