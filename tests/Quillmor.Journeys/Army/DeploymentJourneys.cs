/*
 * Plays the window in which a fleet is put together, in its modes for attack, siege, gathering,
 * reinforcement, rescue and others. A journey opens it from a map tile, from the army window or
 * directly through one of its Initial methods, fills the six positions by the picker, by Max force
 * or from a saved formation, and sends it off. Counts gives the positions as one line, with a dash
 * for an empty one, so a whole layout is checked in one comparison. The numbers depend on the
 * ships at home: a new player has 20 cruisers, and ships placed, sent out or kept in the defence
 * are taken from them.
 */
using Quillmor.Client.Alliance;
using Quillmor.Client.Army;
using Quillmor.Client.Players;
using Quillmor.Journeys.Marches;
using Quillmor.LocalServer.Battle;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.WorldMap;
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Journeys.Army;

public sealed class DeploymentJourneys
{
    /// <summary>
    /// The name as the picker shows it, used both to choose the ship and to check for its absence.
    /// </summary>
    private const string Cruiser = "Picket Cruiser";

    [Fact]
    public void A_fleet_is_picked_by_hand_and_sails_once_the_shield_is_given_up()
    {
        using var game = Game.NewPlayer().Arrange<Neighbour>();
        var rival = game.OnServer(player => player.World.FindPlayer(Neighbour.Name)!.Character.Position);
        game.DeployAgainst(rival, combat_type_pvp).Expect($"Target: [{rival.X},{rival.Y}]").Expect("Marches: 0/2");
        // With nothing placed the caption stands without a figure, not with a zero.
        Assert.Equal("Load:", game.Text("transport_label").Trim());
        game.Click("Set sail").Expect("Choose some ships").Click("OK");

        // Placing none leaves the position empty. After 12 in the fifth position, the oversized
        // number in the second is cut to the 8 that remain of 20.
        game.Place(0, Cruiser, "0").Place(4, Cruiser, "12").Place(1, Cruiser, "9999999999");
        Assert.Equal("- 8 - - 12 -", game.Counts());
        // Twenty ships at 200 each carry 4K. All of them are placed, so the picker for another
        // position no longer offers the name.
        game.Expect("Load: 4K").Click("Pos2").ExpectNo(Cruiser).Key("Escape");
        // Clicking a filled position empties it, which frees its 8 ships for the next placing.
        game.Click("Pos1").Place(2, Cruiser, "5");
        Assert.Equal("- - 5 - 12 -", game.Counts());

        // Read before sailing, as the window is gone afterwards.
        string announced = game.Text("march_time_label");
        game.Click("Set sail").Expect("end your Peace Shield").Click("No");
        // Refusing has kept the fleet as it was laid out, so it can be sent without placing it
        // again.
        game.Click("Set sail").Click("Yes").ExpectNo("Deploy fleet");
        // The time announced in the window must be the one the march then takes.
        Assert.Equal(announced, game.Read(() =>
            $"Time: {KelCmn.GetTimeStrFromSec((int)MarchManager.instance.MarchMap.Values.Single().nTotalTime5)}"));
        // 5 and 12 have sailed, so 3 of the 20 are left.
        Assert.Equal(3u, game.Read(() => SoldierManager.instance.GetMySoldierInfo(SoldierKind.Cruiser, 1, false).nNum3));

        game.DeployAgainst(rival, combat_type_pvp).Expect("Marches: 1/2");
        // A new opening starts with empty positions and does not remember the fleet that sailed.
        Assert.Equal("- - - - - -", game.Counts());
        // Sends the last 3 ships, so the next opening has none to offer and says so.
        game.Click("Max force").Click("Set sail");
        game.DeployAgainst(rival, combat_type_pvp).Click("Max force").Expect("no ships at home");
    }

    [Fact]
    public void A_held_city_takes_a_march_slot_in_the_window_as_on_the_server()
    {
        // The occupation is set up on the server, and the restart below lets the client learn of
        // it by logging in.
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<Neighbour>().Arrange(player =>
            Occupations.Begin(player, player.World.FindPlayer(Neighbour.Name)!, Fleet.Deploy([new(SoldierKind.Cruiser, 1, 5)])));
        var field = game.OnServer(player =>
            NearbySites.Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.IRON, level: 1)));
        game.Restart().LogIn();

        game.DeployAgainst(field, combat_type_worldres).Expect("Marches: 1/2");
        // The icon is tied to full slots: hidden at 1 of 2 and shown at 2 of 2.
        Assert.False(game.Shows("march_icon"));
        game.Click("Max force").Click("Set sail");
        game.DeployAgainst(field, combat_type_worldres).Expect("Marches: 2/2");
        Assert.True(game.Shows("march_icon"));
        // The fleet can still be laid out with no slot free; the refusal comes when it is to sail.
        game.Click("Max force").Click("Set sail");
        game.Expect("cannot send any more fleets");
        // Two are under way for the client and none is free on the server, so the held city is
        // counted alike by both.
        Assert.Equal((2, 0), (game.Read(() => MarchQueue.UnderWay), game.OnServer(player => player.FreeMarchSlots)));
    }

    [Fact]
    public void The_picker_lists_the_best_ships_first_and_stops_at_the_command()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().DeployAgainst(new Position(1, 1), combat_type_worldres);
        // The first click on the position clears what Max force put there, and the second opens
        // the picker for it.
        game.Click("Max force").Click("Pos5").Click("Pos5");

        Assert.Contains("Carrier", game.Text("Soldier0"));
        // The eleventh entry lists the whole stock of 80, not the part that the command allows.
        Assert.Equal($"{Cruiser} 80", game.Text("Soldier10"));
        // Choosing the ship sets it to the limit at once, so there is nothing to add.
        Assert.False(game.Click("Soldier10").Find("more_btn").Get<Button>()!.Enabled);
        game.Click("less_btn").Click("Confirm");
        // One below the figure of the command label, which shows that the command set the limit
        // and not the stock.
        Assert.Equal($"{Cruiser} {int.Parse(game.Text("com_label")) - 1}", game.Text("Pos5"));
    }

    [Fact]
    public void Command_and_boosts_bought_from_the_window_show_at_once()
    {
        using var game = Game.InDevelopedCity().Click("Army").Place(0, Cruiser, "3");
        // Kept as a number, since the gain from the item is checked as more than before and not as
        // a fixed sum.
        int command = int.Parse(game.Text("com_label"));

        game.Click("Raise").Click("Use").Wait(3).Click("UseItemWin/close_btn");
        Assert.True(int.Parse(game.Text("com_label")) > command);
        // Raising the command must not clear or refill the positions already set.
        Assert.Equal("3 - - - - -", game.Counts());

        game.Click("atk_status_label").Click("props_grid/Res00/buy_use_btn").Skip(TimeSpan.FromMinutes(30));
        // Half an hour after the purchase, seven hours and some minutes are left on the first
        // timer, while the second has never been started. The minutes are matched loosely.
        Assert.Matches(@"^Boosts 7h\d+m 00:00$", game.Text("BoostTimers"));
        // The field holds the moment at which the boost ends, so the present time is subtracted to
        // get the seconds left.
        int left = game.Read(() => (int)KingdomStatusManager.Instance.GetStatus(STATUS_DETAIL_TYPE.ATK_BOOST).nLeftTime3 - DataConvert.Now);
        // At exactly no seconds left the boost still counts as running and reads 0m; one second
        // later it reads like a timer that is not running.
        Assert.Equal("Boosts 0m 00:00", game.Skip(TimeSpan.FromSeconds(left)).Text("BoostTimers"));
        Assert.Equal("Boosts 00:00 00:00", game.Skip(TimeSpan.FromSeconds(1)).Text("BoostTimers"));
    }

    [Fact]
    public void A_siege_a_mine_and_a_counter_attack_each_send_their_own_request()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<Neighbour>();
        var (x, y) = game.OnServer(player => player.World.FindPlayer(Neighbour.Name)!.Character.Position);
        var mine = game.OnServer(player => NearbySites.Place(player, MineTile.New(player.Tables, level: 1)));

        // Max force is used for the mine and again for the siege, so Armada must hold more ships
        // than one fleet takes.
        game.ClickTile(mine).Click("Attack").Click("Max force").Click("Set sail");
        game.ClickTile(x, y).Click("Besiege").Click("Max force").Click("Besiege").Click("Yes").Skip(TimeSpan.FromMinutes(3));
        // Both fleets have arrived after the three minutes, and their rows tell them apart by
        // Looted and Mined.
        game.Click("Army").Click("Situation").Expect("Looted").Expect("Mined").Click("item01/Recall").Expect("Returns in");

        game.Key("Escape").Arrange<Besieged>();
        // Opened directly in its counter-attack mode, with the neighbour's position as the place.
        game.Inside(() => SoldierDeployWin.OpenWindow().InitialBeatBackSiegeData(x, y, combat_type_counter));
        // The server is asked whether the siege is over, as this proves that the request for a
        // counter-attack arrived and not that of an ordinary march.
        Assert.False(game.Click("Max force").Click("Set sail").OnServer(player => player.IsBesieged));
    }

    [Fact]
    public void Each_mode_shows_its_own_rows_and_caption()
    {
        using var game = Game.NewPlayer();
        game.Inside(() => SoldierDeployWin.OpenWindow().InitialAssistData(3, 4, 9, combat_type_assist_defender));
        game.Click("Max force").Expect("Reinforce").Expect("Target: [3,4]");
        // A reinforcement carries nothing home, so the load stays blank even with ships placed.
        Assert.Equal("Load:", game.Text("transport_label").Trim());

        game.DeployAgainst(new Position(3, 4), combat_type_diamond_ore).Expect("Set sail").Expect("Time:").ExpectNo("Target:");
        // A rescue hides the rows for time, marches and the enemy fleet that other modes show.
        game.Inside(() => SoldierDeployWin.OpenWindow().InitialRescueData(3, 4, 9, combat_type_rescue));
        game.Expect("Rescue").ExpectNo("Time:").ExpectNo("Marches:").ExpectNo("Enemy fleet");

        game.Inside(() => SoldierDeployWin.OpenWindow().InitialVPData(99, 99, combat_type_victor_path));
        game.Click("Enemy fleet").ExpectNo("not open yet");

        var stack = new ArmyUnit { nExcelID1 = 1, nLevel2 = 1, nNum3 = 7 };
        // Four stacks, of which one survives: the second entry for position 4 replaces the first,
        // so 9 stands and not 7, position 6 lies past the last of the six (0 to 5), and column 3
        // is outside the grid.
        ArmyDeploy[] placed = [stack.At(4), stack.At(4) with { nNum5 = 9 }, stack.At(6), stack.At(0) with { nCol2 = 3 }];
        game.Inside(() => SoldierDeployWin.OpenWindow().InitialBTData(combat_type_bt_deploy, placed)).Expect(Cruiser);
        Assert.Equal("- - - - 9 -", game.Counts());

        // Both arrays are set before either is used, so that a mode which counted the other's
        // ships would show.
        game.Inside(() => BTManager.instance.my_deploy_array = [stack.At(0)]);
        game.Inside(() => AllianceCrystalManager.instance.my_deploy_array = [stack.At(0), stack.At(1)]);
        // The stack of 7 comes from this mode's own array. The next mode has two such stacks and
        // shows 14 in its place, while 20 and 10 are the same in both.
        Assert.Equal("20 10 7 - - -", game.Click("Max force").Counts());
        game.Inside(() =>
            SoldierDeployWin.OpenWindow().InitialAllianceCrystalDeployData(1, 0, combat_type_alliance_crystal_deploy, []));
        Assert.Equal("20 14 10 - - -", game.Click("Max force").Counts());
    }

    [Fact]
    public void Each_action_on_a_map_city_opens_the_window_with_the_rows_that_it_needs()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<Neighbour>().Arrange<InAnAlliance>();
        var (rival, ally) = (game.CityOf(Neighbour.Name), game.CityOf(InAnAlliance.Member));
        var occupied = game.CityOf(InAnAlliance.ViceChief);
        // The neighbour holds the ally's city, which is what makes Rescue available on that tile.
        game.Arrange(player => Occupations.Begin(player.World.FindPlayer(Neighbour.Name)!,
            player.World.FindPlayer(InAnAlliance.ViceChief)!, MarchSteps.Raiders));

        (Position Tile, string Action, string Caption, string Load)[] actions =
        [
            (rival, "Attack", "Set sail", "Load: 42.3K"), (rival, "Besiege", "Besiege", "Load: 42.3K"),
            (ally, "Assist", "Reinforce", "Load:"),
        ];
        // The window is closed without sailing in each round, so the march count is 0 of 2 every
        // time.
        foreach (var (tile, action, caption, load) in actions)
        {
            game.ClickTile(tile).Click(action).Click("Max force");
            game.Expect($"Target: [{tile.X},{tile.Y}]").Expect("Time: ").Expect("Marches: 0/2");
            Assert.Equal(caption, game.Text("march_btn"));
            // The same fleet carries 42.3K in both attacks, and the reinforcement shows no figure.
            Assert.Equal(load, game.Text("transport_label").Trim());
            // The first Escape closes the deployment window and the second the tile's window
            // beneath it.
            game.Key("Escape").Key("Escape");
        }

        game.ClickTile(occupied).Click("Rescue").Click("Max force").Expect("Deploy fleet");
        game.ExpectNo("Target:").ExpectNo("Time:").ExpectNo("Marches:").Expect("Rescue").Click("march_btn").Click("Yes");
        // Attack and rescue both end in a march, so its type is what tells that the right request
        // was sent.
        Assert.Equal(combat_type_rescue, game.Read(() => MarchManager.instance.MarchMap.Values.Single().nCombatType2));
    }

    [Fact]
    public void The_march_time_turns_red_at_one_hour()
    {
        using var game = Game.NewPlayer();
        var home = game.Home();
        // Aims at a tile that many steps east of home and reads the label's own text, in which the
        // colour tag is still present.
        string TimeOver(uint tiles) =>
            game.DeployAgainst(home with { X = home.X + tiles }, combat_type_pvp).Find("march_time_label").Get<Label>()!.Text;

        // The fleet needs 6 seconds a tile: 599 tiles take 3594 seconds, or 59m54s, and 600 take
        // 3600, the first value to turn red.
        Assert.Equal(("Time: 59m54s", "Time: [FF0000]1h[-]"), (TimeOver(599), TimeOver(600)));
    }

    [Fact]
    public void Every_ships_name_keeps_to_one_line_in_its_position()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().DeployAgainst(new Position(1, 1), combat_type_worldres);
        game.Place(0, "Picket Cruiser", "1").Place(1, "Minnow Submarine", "1").Place(2, "Barracuda Submarine", "1");
        // A name that wraps grows taller, so a short name and longer ones are measured side by
        // side.
        var heights = Enumerable.Range(0, 3).Select(position => game.Find($"Pos{position}/soldier_name").Size.Y);
        Assert.Single(heights.Distinct());
    }

    [Fact]
    public void A_formation_outlives_a_restart_and_is_cut_to_the_ships_there_are()
    {
        using var game = Game.NewPlayer().DeployAgainst(new Position(1, 1), combat_type_worldres);
        // Loading from an empty slot brings a message, and so does saving with no ships placed;
        // neither changes anything.
        game.Click("Formation").Click("Load").Expect("No formation is saved").Click("OK");
        game.Click("Save").Expect("Deploy some ships first").Key("Escape").Click("ArmyFormationWin/close_btn");
        // The three positions use up all 20 cruisers, so any ship missing later leaves the
        // formation short.
        game.Place(5, Cruiser, "4").Place(0, Cruiser, "9").Place(3, Cruiser, "7");
        game.Click("Formation").Click("item2").Click("Save").Expect("Formation saved");

        // Eight cruisers are saved as the defence, which leaves 12 for a march.
        game.Restart().LogIn().Click("Army").Place(1, Cruiser, "8").Click("Save").Key("Escape");
        // In the army window the defence's own ships may be laid out anew, so all 20 are there and
        // the formation fits, replacing the 8.
        game.Click("Formation").Click("item2").Click("Load").ExpectNo("positions are short");
        Assert.Equal("9 - - 7 - 4", game.Counts());

        // The formation was loaded into the defence but not saved, so the 8 ships still stand
        // guard when the march is laid out.
        game.Key("Escape").DeployAgainst(new Position(1, 1), combat_type_worldres);
        game.Click("Formation").Click("item2").Click("Load").Expect("positions are short").Key("Escape");
        // The 12 free ships are given out in order of position: 9 go to the first, the 3 left to
        // the fourth in place of 7, and the last gets none, shown as 0 and not as a dash.
        Assert.Equal("9 - - 3 - 0", game.Counts());
    }
}
