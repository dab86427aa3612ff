/*
 * Plays the crystal cave event from the event list to the garrison's return, with one player, two
 * allies or two rivals in one world. Open first moves the clock to the event's opening;
 * TakeFirstCave then beats the keepers of the first cave and leaves the scene in front. The
 * journeys follow the garrison from there, comparing the windows with the server's contest state.
 * Ships and Garrison count the fleet at home and on guard, whose sum must hold when ships are
 * deployed or come back.
 */
using Quillmor.Client.Alliance;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.Social;

namespace Quillmor.Journeys.Alliance;

/// <summary>The crystal caves: taken from their keepers and from rivals, garrisoned, paying crystals, and sent home.</summary>
public class CrystalCaveJourneys
{
    private const string Scene = PrefabName.AllianceCrystalScene, Keepers = PrefabName.AllianceCaveNPCWin;
    private const string Defenders = PrefabName.AllianceCaveDefenderWin;
    /// <summary>
    /// The journeys meet this refusal at two moments: a commander who already stands guard is
    /// stopped at the attack button, while one whose alliance holds another cave is stopped on
    /// setting sail.
    /// </summary>
    private const string OneCaveEach = "One cave per alliance, and one position per commander.";

    [Fact]
    public void From_the_event_list_a_player_takes_a_cave_from_its_keepers_and_watches_the_crystals_grow()
    {
        using var game = Open(Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>());
        game.Click("EventBtn").Click("Crystal caves").Expect(Scene).Expect("Caves reset in");
        Assert.Equal(10, game.Find("cave_root").Children.Count(child => child.Active));

        game.Click(Cave(0)).Expect(Keepers).Expect("50/15m");
        game.Click("attack_btn").Click("Max force").Click("Set sail").Expect("Skip").Click("Skip").Wait(1);
        game.Expect("Defender: Cave Keepers Lv.1").Click("BattleLogWin/close_btn").ExpectNo(Keepers).Expect(Scene);
        Assert.Equal(InAnAlliance.Name, game.Text("cave_root/item00/station_label"));
        // The server numbers caves from 1 and the screen's markers from 0, so item00 is cave 1. A
        // result of 0 means that the player guards no cave.
        uint cave = game.OnServer(CrystalCaveContest.GarrisonCaveOf);
        Assert.Equal(1u, cave);

        game.Click(Cave(0)).Expect(Defenders).Expect(Game.DefaultPlayerName).Expect("Change fleet").Expect("Call home");
        // The slot named item04 carries position 1, and it is the one that the first fleet fills;
        // a fresh garrison has earned 0 crystals.
        Assert.Equal(("1", "0"), (game.Text("item04/position_label"), game.Text("item04/crystal_label")));
        game.ExpectNo("Garrison").ExpectNo("Attack");
        // The cave pays 50 crystals in 15 minutes, so skipping exactly that span yields 50, shown
        // at the position and booked in the player's bag.
        game.Skip(TimeSpan.FromMinutes(15)).Wait(2);
        Assert.Equal("50", game.Text("item04/crystal_label"));
        Assert.Equal(50u, game.OnServer(player => player.Bag.Items.GetValueOrDefault((uint)ItemExcelID.CRYSTAL)));

        game.Key("Escape").Key("Escape").ExpectNo(Scene);
        // This window is opened from code inside the client, not by a click, and must show the
        // same holder as the scene.
        game.Inside(() => AllianceCrystalWin.OpenWindow().InitialData()).Expect("ten crystal caves").Expect("Caves reset in");
        Assert.Equal(InAnAlliance.Name, game.Text("cave_grid/item00/station_label"));
        game.Key("Escape").ExpectAgreement();
    }

    [Fact]
    public void Two_members_of_one_alliance_stand_guard_in_one_cave_and_the_army_window_counts_the_garrison()
    {
        using var game = Open(Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>());
        using var ally = game.AnotherPlayer("Selkie").Arrange<Armada>().Arrange<InAnAlliance>();
        TakeFirstCave(game);
        // Counted before any ship leaves, this total is the yardstick for the later checks:
        // deployed and remaining ships must add up to it, and calling home must restore it.
        long fleet = Ships(ally);

        ally.Click("EventBtn").Click("Crystal caves").Expect(Scene);
        Assert.Equal(InAnAlliance.Name, ally.Text("cave_root/item00/station_label"));
        // The holder is of the ally's own alliance, so there is nothing to attack, and the fleet
        // on guard is not the ally's, so there is nothing to change.
        ally.Click(Cave(0)).Expect(Defenders).Expect(Game.DefaultPlayerName).ExpectNo("Change fleet").ExpectNo("Attack");
        ally.Click("item04").Expect("MarchDetailWin").Expect($"Defender: {Game.DefaultPlayerName}").Key("Escape");
        ally.Click("item03/Garrison").Expect("Deploy").Click("Max force").Click("Deploy").ExpectNo("SoldierDeployWin");
        ally.Expect("Selkie").Expect("Change fleet").Expect("Call home").ExpectNo("Garrison");
        long guarding = ally.OnServer(player => Garrison(player));
        Assert.True(guarding > 0);
        Assert.Equal(fleet - guarding, Ships(ally));

        ally.Key("Escape").Key("Escape").Key("Escape").ExpectNo(Scene).Click("Army").Click("Situation").Expect("Guarding a crystal cave");
        Assert.False(ally.Find("item00/operate_btn").Get<Button>()!.Enabled);
        ally.Click("item00/Details").Expect(Scene).Click(Cave(1)).Expect(Keepers).Click("attack_btn");
        ally.Expect(OneCaveEach).ExpectNo("SoldierDeployWin").Click("OK").Key("Escape");
        // Changing the fleet with Max force again must end with the same split of ships. A count
        // that took the new fleet without returning the old one would show up in either figure.
        ally.Click(Cave(0)).Expect(Defenders).Click("Change fleet");
        ally.Expect("SoldierDeployWin").Expect("Deploy").Click("Max force").Click("Deploy").ExpectNo("SoldierDeployWin");
        Assert.Equal((guarding, fleet - guarding), (ally.OnServer(player => Garrison(player)), Ships(ally)));

        ally.Click("Call home").Expect("Call this fleet home?").Click("Yes").ExpectNo(Defenders).Expect(Scene);
        Assert.Equal((0L, fleet), (ally.OnServer(player => Garrison(player)), Ships(ally)));
        // The ally no longer guards anything, so the army window opens this time. The alliance
        // still holds the first cave through the other player, and the refusal comes on setting
        // sail.
        ally.Click(Cave(1)).Expect(Keepers).Click("attack_btn").Click("Max force").Click("Set sail");
        ally.Expect(OneCaveEach).Click("OK").ExpectNo(Keepers).Expect(Scene);
        ally.Key("Escape").Expect("ArmyInfoWin").Expect("Marches: 0/2").ExpectNo("Guarding a crystal cave");
        ally.Key("Escape").ExpectAgreement();
        game.ExpectAgreement();
    }

    [Fact]
    public void A_rival_alliance_beats_the_garrison_and_the_beaten_player_sees_the_caves_come_up()
    {
        using var game = Open(Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>());
        // The rival joins after the clock has been moved to the opening, and starts without an
        // alliance so that the refusal can be seen before one is founded.
        using var rival = game.AnotherPlayer("Corsair").Arrange<Rich>().Arrange(player =>
        {
            // Gives 200 ships of level 7 for every kind from Cruiser to Carrier, both ends
            // included, to beat the garrison.
            for (uint kind = SoldierKind.Cruiser; kind <= SoldierKind.Carrier; kind++)
                player.Grant(Goods.Ships(kind, level: 7, 200));
        });
        rival.Click("EventBtn").Click("Crystal caves").Expect(Scene).Click(Cave(1)).Expect(Keepers).Click("attack_btn");
        rival.Click("Max force").Click("Set sail").Expect("Join an alliance to fight for the crystal caves.").Click("OK");
        rival.Key("Escape").Key("Escape").Key("Escape").ExpectNo(Scene);
        rival.Click("Alliance").Click("Create").Fill("guild_name_input", "Ospreys").Click("Found the alliance").Key("Escape");
        TakeFirstCave(game);
        // The beaten player waits in the army window, away from the caves, so that the scene found
        // there later can be told to have come up by itself.
        game.Key("Escape").Key("Escape").ExpectNo(Scene).Click("Army").Click("Situation").Expect("Guarding a crystal cave");

        rival.Click("EventBtn").Click("Crystal caves").Expect(Scene).Click(Cave(0)).Expect(Defenders).Expect(InAnAlliance.Name);
        rival.ExpectNo("Garrison").ExpectNo("Change fleet").Click("item04").Expect($"Defender: {Game.DefaultPlayerName}");
        rival.Key("Escape").Click("Attack").Click("Max force").Click("Set sail").Expect("Skip").Click("Skip");
        Assert.Equal("win_icon", rival.Find("BattleLogWin/result_icon").Get<Sprite>()!.SpriteName);
        // After the win the same window stays open and now lists the rival as defender, which
        // takes the attack button away.
        rival.Click("BattleLogWin/close_btn").Expect(Defenders).Expect("Corsair").ExpectNo("Attack");
        rival.Key("Escape").Expect(Scene);
        Assert.Equal("Ospreys", rival.Text("cave_root/item00/station_label"));

        game.Wait(1).Expect(Scene);
        Assert.Equal("Ospreys", game.Text("cave_root/item00/station_label"));
        Assert.Equal(0u, game.OnServer(CrystalCaveContest.GarrisonCaveOf));
        // The loss is also told by mail; the titles are read from the server's store by owner.
        Assert.Contains("Driven out of a crystal cave", game.OnServer(player =>
            player.World.Of<Mail>().Find(Mail.ByOwner, player.Id).ConvertAll(mail => mail.Title)));
        game.Key("Escape").ExpectNo(Scene).Expect("ArmyInfoWin").ExpectNo("Guarding a crystal cave");
        game.Key("Escape").ExpectAgreement();
        rival.Key("Escape").ExpectAgreement();
    }

    [Fact]
    public void The_caves_regenerate_and_close_and_send_the_garrison_home_over_whatever_is_open()
    {
        using var game = Open(Game.NewPlayer().Arrange<Armada>().Arrange<InAnAlliance>());
        TakeFirstCave(game);
        game.Click("help_btn").Expect("SettingWin").Expect("Crystal Caves").Key("Escape");
        game.Key("Escape").Key("Escape").ExpectNo(Scene).Click("Army").Click("Situation").Expect("Guarding a crystal cave");
        // Both parts are counted while the fleet is out, since the reset must bring the ships at
        // home back to their sum.
        long home = Ships(game), guarding = game.OnServer(player => Garrison(player));

        var cfg = game.OnServer(player => player.Tables.AllianceCrystal_Cfg);
        // Skipping one full reset period empties the caves: the holder's label goes blank and the
        // scene comes up over the army window.
        game.Skip(TimeSpan.FromSeconds(cfg.ResetTime)).Wait(1).Expect(Scene);
        Assert.Equal((home + guarding, ""), (Ships(game), game.Text("cave_root/item00/station_label")));
        game.Key("Escape").ExpectNo(Scene).ExpectNo("Guarding a crystal cave").Key("Escape");

        // The reset sent the first garrison home, so a cave is taken again to have a fleet on
        // guard when the event closes.
        TakeFirstCave(game);
        game.Key("Escape").Key("Escape").ExpectNo(Scene);
        game.Skip(TimeSpan.FromSeconds(game.OnServer(player => CrystalCaveContest.SecondsToClose(player.World)))).Wait(2);
        game.Expect("This event is closed at the moment.").ExpectNo(Scene).Key("Escape");
        Assert.Equal(0u, game.OnServer(CrystalCaveContest.GarrisonCaveOf));
        game.Click("EventBtn").Click("Crystal caves").Expect("This event is closed at the moment.").Key("Escape");
        game.Key("Escape").ExpectAgreement();
    }

    [Fact]
    public void In_a_lively_world_a_lone_player_finds_caves_held_by_computer_run_alliances()
    {
        using var game = Open(Game.NewPlayer().Arrange<Lively>().Arrange<Armada>());
        var held = game.OnServer(player => CrystalCaveContest.HoldersOf(player.World));
        Assert.NotEmpty(held);
        game.Click("EventBtn").Click("Crystal caves").Expect(Scene).Expect(held[0].Name);
        // The holder's cave number counts from 1 and the marker's slot from 0, so cave 3 is found
        // at slot 2. The check for an empty list has to come before this use of its first entry.
        int slot = (int)held[0].Cave - 1;
        game.Click(Cave(slot)).Expect(Defenders).Expect(held[0].Name).Click("Attack");
        game.Click("Max force").Click("Set sail").Expect("Join an alliance to fight for the crystal caves.").Click("OK");
        game.Key("Escape").Key("Escape").Key("Escape").ExpectAgreement();
    }

    /// <summary>From the city: the caves from the event list, the keepers of the first beaten, the report closed.</summary>
    private static void TakeFirstCave(Game game)
    {
        game.Click("EventBtn").Click("Crystal caves").Expect(Scene).Click(Cave(0)).Expect(Keepers);
        game.Click("attack_btn").Click("Max force").Click("Set sail").Expect("Skip").Click("Skip");
        Assert.Equal("win_icon", game.Find("BattleLogWin/result_icon").Get<Sprite>()!.SpriteName);
        game.Click("BattleLogWin/close_btn").Expect(Scene);
    }

    /// <summary>
    /// Counts the ships at home on the server; those on guard are not among them. The cast makes
    /// the sum run in 64 bits.
    /// </summary>
    private static long Ships(Game game) => game.OnServer(player => player.Roster.Ships.Sum(stack => (long)stack.Count));

    /// <summary>
    /// Sums the stacks that stand guard for the player; the result is 0 once the fleet has been
    /// called home.
    /// </summary>
    private static long Garrison(Player player) => CrystalCaveContest.GarrisonShipsOf(player).Sum(stack => (long)stack.nNum5);

    /// <summary>A cave's marker by its slot; the stars of later markers bear the same names as the markers.</summary>
    private static string Cave(int slot) => $"cave_root/item{slot:D2}/stars";

    /// <summary>
    /// Asks the server how long the event stays shut and skips that span. Without this the event
    /// list would lead to the message that the event is closed.
    /// </summary>
    private static Game Open(Game game) =>
        game.Skip(TimeSpan.FromSeconds(game.OnServer(player => CrystalCaveContest.SecondsToOpen(player.World))));
}
