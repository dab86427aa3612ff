/*
 * Follows attacks, reinforcements and sieges against the player's city from the warning icon into
 * its window and on to the troops and the map. The other side's move is arranged on the server,
 * and SkipToArrival then passes the time to the next fleet bound for the player, be it hostile or
 * friendly. ExpectAlerts compares the icons and the client's lists with the server after the steps
 * that change them. One journey goes deeper: it rewrites an entry of the client's list and counts
 * the requests that its row sends.
 */
using Quillmor.Client.Army;
using Quillmor.LocalServer.Army;
using Quillmor.LocalServer.Marches;

namespace Quillmor.Journeys.Marches;

/// <summary>What other players send at the player's city, seen through the warning icons and their windows.</summary>
public sealed class WarningJourneys
{
    [Fact]
    public void An_attack_is_announced_inspected_and_counted_down_though_neither_side_has_an_alliance()
    {
        using var game = Game.NewPlayer().Arrange<IncomingAttack>().ExpectAlerts("DefenseAlert");
        var (home, rival) = (game.Home(), game.CityOf(Neighbour.Name));
        Assert.True(game.Pulses("DefenseAlert"));

        game.Click("DefenseAlert").Expect($"From: {Neighbour.Name}");
        Assert.Equal($"{Game.DefaultPlayerName}  [{home.X},{home.Y}]", game.Text("target_name"));
        // The icon pulses only until its window has been opened; the second attack below sets it
        // going again.
        Assert.False(game.Pulses("DefenseAlert"));
        string time = game.Text("time_label");
        Assert.NotEqual(time, game.Wait(2).Text("time_label"));

        game.Click("Check troops").Expect($"[{rival.X},{rival.Y}]");
        Assert.EndsWith(" 3", game.Text("Pos1"));
        game.Click("EnemyTroopWin/Locate").ExpectNo("Incoming attacks");
        game.WaitUntil(() => game.Read(() => SceneManager.now_scene) == SCENE_TYPE.WORLD_MAP);

        // The first attack is still at sea, so two are now under way. That is why two skips
        // follow, and why the icon must outlast the first of them.
        game.Arrange<IncomingAttack>();
        Assert.True(game.Pulses("DefenseAlert"));
        game.ShowTile(home).Click("DefenseAlert").Click("item00/Locate").Expect($"( {rival.X},{rival.Y} )");
        game.Click("DefenseAlert").SkipToArrival().ExpectAlerts("DefenseAlert");
        // The row of the last attack goes only when the list is refreshed, so the icons are
        // checked after that.
        game.SkipToArrival().Expect("Incoming attacks").WaitUntil(() => !game.Shows("item00")).ExpectAlerts();
    }

    /// <summary>
    /// An attack's last second shows no time, and the list is asked for a second later; one listed with no time left shows
    /// none and asks a second later as well, as the new list rebuilds its row.
    /// </summary>
    [Fact]
    public void An_attacks_row_asks_for_the_list_a_second_after_its_last_second()
    {
        using var game = Game.NewPlayer().Arrange<IncomingAttack>().Click("DefenseAlert").Expect("item00");
        var requests = game.Servers.RecordRequests();
        (string, int) Seen() => (game.Text("item00/time_label"), requests.Count(command => command == GAME_MSG.GAMECMD_GET_DEFEND_MARCH_STATUS));
        // Reads once before any time passes and once after each second, so 3 seconds give 4
        // readings.
        List<(string, int)> AfterEach(int seconds)
        {
            List<(string, int)> seen = [Seen()];
            foreach (int _ in Enumerable.Range(0, seconds))
            {
                game.Skip(TimeSpan.FromSeconds(1));
                seen.Add(Seen());
            }

            return seen;
        }

        // Rebuilt in the frame that sets the arrival, so that no time passes between them.
        void ArriveIn(int seconds) => game.Inside(() =>
        {
            var marches = MarchManager.instance.DefList;
            // The arrival is a moment on the clock and not a time left, hence the current time
            // plus the seconds. The window is then told to build its rows from the changed entry.
            marches[0] = marches[0] with { nMarchTime4 = (uint)(DataConvert.Now + seconds) };
            DefenseWarnWin.Opened!.InitialData();
        });

        // The list that the row asks for at last shows the attack as the server has it.
        ArriveIn(2);
        string Left(string time) => game.Read(() => MB_TEXT.MARCH_TIME.Text(time));
        var seen = AfterEach(3);
        // With 2 seconds to go the readings are 2s, 1s and no time, all without a request; the
        // fourth brings the one request.
        Assert.Equal([(Left("2s"), 0), (Left("1s"), 0), (Left(""), 0)], seen[..^1]);
        Assert.Equal(1, seen[^1].Item2);

        // Seen counts through this variable, so a new recording starts the count at zero.
        requests = game.Servers.RecordRequests();
        ArriveIn(0);
        seen = AfterEach(1);
        // A row built with no time left has an empty label, unlike one that has counted down,
        // which keeps the wording around the missing time.
        Assert.Equal(("", 0), seen[0]);
        Assert.Equal(1, seen[^1].Item2);
    }

    [Fact]
    public void Of_two_reinforcements_one_at_most_defends_and_one_is_sent_home()
    {
        const string Late = InAnAlliance.Member;
        using var game = Game.NewPlayer().Arrange<Reinforced>();
        game.Arrange<InAnAlliance>().Arrange(player =>
        {
            var ally = player.World.FindPlayer(Late)!;
            // The ally gets the same ships that it sends. Its fleet is still at sea when the
            // window opens and forms the second row, below the one from Reinforced.
            ally.Grant(MarchSteps.Raiders.ToShips());
            Reinforcements.Launch(ally, player.Id, MarchSteps.Raiders);
        });

        // A fleet under way can be looked at but not sent home; that needs its arrival, which the
        // next step skips to.
        game.Click("AssistAlert").Click("item01/Troops").Expect("Incoming fleet").ExpectNo("Send home").Key("Escape");
        game.SkipToArrival().Click("item01/Troops").Click("Set as defender");
        // Choosing the first fleet must take the post from the second, as there is one defender at
        // most.
        game.Click("item00/Troops").Expect(Reinforced.Name).Click("Set as defender");
        Assert.Contains("Defender", game.Text("AssistWarnWin/item00"));
        Assert.DoesNotContain("Defender", game.Text("AssistWarnWin/item01"));

        game.Click("item00/Troops").ExpectNo("Set as defender").Click("Release").ExpectNo("Defender");
        // The other ally's fleet is still in the city, so its row and the icon stay.
        game.Click("item00/Troops").Click("Send home").ExpectNo(Reinforced.Name).Expect(Late).ExpectAlerts("AssistAlert");
    }

    [Fact]
    public void The_ships_of_a_reinforcement_under_way_locate_its_sender_and_leave_the_list_open()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Arrange(player =>
        {
            var ally = player.World.FindPlayer(InAnAlliance.Member)!;
            ally.Grant(MarchSteps.Raiders.ToShips());
            Reinforcements.Launch(ally, player.Id, MarchSteps.Raiders);
        });
        game.Click("AssistAlert").Click("item00/Troops").Click("EnemyTroopWin/Locate").ExpectNo("Incoming fleet");
        game.WaitUntil(() => game.Read(() => SceneManager.now_scene) == SCENE_TYPE.WORLD_MAP);
        // Locate closes the troops and shows the map but leaves this list open, whereas for an
        // attack the list of attacks closes as well.
        Assert.True(game.Read(() => AssistWarnWin.Opened != null));
    }

    [Fact]
    public void A_siege_bars_a_defender_and_is_broken_by_a_reinforcement()
    {
        using var game = Game.NewPlayer().Arrange<Besieged>().Click("SiegeAlert");
        Assert.Equal(Neighbour.Name, game.Text("BesiegedWarnWin/name_label"));
        Assert.Equal("The siege cuts your resource output by 30%.", game.Text("BesiegedWarnWin/debuff_label"));
        game.ExpectNo("Reinforcements").Click("Check troops").Expect("Besieging").ExpectNo("Recall");
        Assert.True(game.Find("transport_icon").IsLive);
        game.Key("Escape");
        var rival = game.CityOf(Neighbour.Name);
        // The window of the siege is already open, and its button for reinforcements must appear
        // as soon as the ally's fleet is there.
        game.Arrange<Reinforced>().Expect("Reinforcements").Click("BesiegedWarnWin/Locate").Expect($"( {rival.X},{rival.Y} )");
        game.ExpectAlerts("SiegeAlert", "AssistAlert");

        // No defender can be set during a siege. The refusal offers the way to the siege window,
        // from which the ally's fleet makes the attack.
        game.Click("AssistAlert").Click("Troops").Click("Set as defender").Expect("cannot accept reinforcements");
        game.Click("Break the siege").Click("BesiegedWarnWin/Reinforcements").Expect(Reinforced.Name).Click("Attack");
        // The siege icon goes with the victory, but the ally's fleet remains as a guest and keeps
        // its own icon.
        game.WinReplay().ExpectAlerts("AssistAlert");
    }
}
