using Quillmor.Journeys.Army;
using Quillmor.LocalServer.TeamDungeon;

namespace Quillmor.Journeys.TeamDungeon;

/// <summary>
/// A team of two real commanders in the room and through the run, each on a client of their own, both following what
/// the other does; and a commander among the computer-run crews.
/// </summary>
public class TeamDungeonRunJourneys
{
    private const uint Stage = 1;

    /// <summary>A commander of the level that opens the dungeon; the level-up pop-up that the climb brings goes by itself.</summary>
    private static Game Hunter(Game game) => game.Arrange<TreasureLevel>().Wait(2.1).ExpectNo("LevelUpWin");

    /// <summary>The first stage's team list, reached from the city's button and the chart.</summary>
    private static Game TeamList(Game game) => game.Click("TreasureBtn").Expect(PrefabName.BTStageWin).Click("item00").Expect(PrefabName.BTTeamListWin);

    /// <summary>Forms a team on the first stage from the team list's button.</summary>
    private static Game CreateTeam(Game game) => TeamList(game).Click("Create a team").Expect(PrefabName.BTRoomWin);

    /// <summary>Joins the team of that captain from its row in the team list.</summary>
    private static Game JoinTeam(Game game, string captain) =>
        TeamList(game).Click("join_btn", near: captain).Expect(PrefabName.BTRoomWin).ExpectNo(PrefabName.BTTeamListWin);

    private static ulong TeamOf(Game game) => game.OnServer(player => TreasureTeams.TeamOf(player)?.Id ?? 0);

    /// <summary>Places the commander's fleet from the own row, with the deployment window's auto-fill.</summary>
    private static Game PlaceFleet(Game game, string name) =>
        game.Click("operate_btn", near: name).Expect("SoldierDeployWin").Click("Max force").Click("Deploy").ExpectNo("SoldierDeployWin");

    private static uint ShipsOf(Game game) => game.OnServer(player => (uint)player.Roster.Ships.Sum(stack => (long)stack.Count));

    [Fact]
    public void Two_commanders_form_a_team_place_kick_rejoin_and_the_captaincy_passes_on()
    {
        using var mate = Hunter(Game.NewPlayer("Selkie"));
        using var game = Hunter(mate.AnotherPlayer("Tester"));
        CreateTeam(game).Expect("Tester").Shot("BTRoomWin-alone");
        game.Click("loot_btn").Expect(PrefabName.BTLootInfoWin).Key("Escape").Expect(PrefabName.BTRoomWin);
        Assert.True(game.Read(() => BTRoomWin.Opened!.Node.FindChild("start_btn")!.Active));

        JoinTeam(mate, "Tester").Expect("Tester").Expect("Selkie");
        game.Expect("Selkie");
        Assert.False(mate.Read(() => BTRoomWin.Opened!.Node.FindChild("start_btn")!.Active));

        uint before = ShipsOf(game);
        PlaceFleet(game, "Tester").WaitUntil(() => game.Read(() => BTManager.instance.bt_status.nStatus4) == (uint)BTMemberStatus.Deployed);
        Assert.True(ShipsOf(game) < before);
        mate.WaitUntil(() => RoomButton(mate, "Tester") == "ready_btn");
        Assert.Equal(0u, mate.Read(() => BTManager.instance.bt_status.nStatus4));
        game.Shot("BTRoomWin");
        mate.Shot("BTRoomWin-mate");

        // Placed again, starting from the fleet in place: the first fleet comes home before the second leaves.
        // A formation saved from it loads whole: the ships in place count as free, as for the auto-fill.
        game.Click("operate_btn", near: "Tester").Expect("SoldierDeployWin");
        string placed = game.Counts();
        Assert.NotEqual("- - - - - -", placed);
        game.Click("Formation").Click("item2").Click("Save").Expect("Formation saved");
        game.Click("Formation").Click("item2").Click("Load").ExpectNo("positions are short");
        Assert.Equal(placed, game.Counts());
        game.Click("Max force").Click("Deploy").ExpectNo("SoldierDeployWin");
        game.ExpectAgreement();

        // The captain looks at the mate's fleet, which is none yet, and kicks; the mate may join again.
        game.Click("operate_btn", near: "Selkie").Expect(PrefabName.BTArmyInfoWin).Expect("Kick").Shot("BTArmyInfoWin-kick");
        game.Click("Kick").ExpectNo(PrefabName.BTArmyInfoWin).ExpectNo("Selkie");
        mate.ExpectNo(PrefabName.BTRoomWin);
        JoinTeam(mate, "Tester");
        game.Expect("Selkie");

        // The captain leaves: the mate captains and may start.
        game.Click("quit_btn").Expect("Leave this team?").Click("Yes").ExpectNo(PrefabName.BTRoomWin);
        mate.ExpectNo("Tester");
        Assert.True(mate.Read(() => BTRoomWin.Opened!.Node.FindChild("start_btn")!.Active));
        Assert.Equal(before, ShipsOf(game));

        // The team's time runs out: its room closes, and the fleet placed in it comes home.
        PlaceFleet(mate, "Selkie");
        uint mateShips = ShipsOf(mate);
        mate.Skip(TimeSpan.FromSeconds(TreasureTeams.FormingSeconds + 1)).ExpectNo(PrefabName.BTRoomWin);
        Assert.True(ShipsOf(mate) > mateShips);
        game.ExpectAgreement();
        mate.ExpectAgreement();
    }

    /// <summary>Leaves the current level a single ship, so that the next attack clears it.</summary>
    private static void WeakenLevel(Game game) => game.Arrange(player =>
        TreasureTeams.TeamOf(player)!.Defenders = [new ArmyDeploy { nExcelID3 = SoldierKind.Cruiser, nLevel4 = 1, nNum5 = 1 }]);

    /// <summary>Two commanders in one team, both fleets placed, the run started by the captain.</summary>
    private static (Game Captain, Game Mate) StartedRun()
    {
        var mate = Hunter(Game.NewPlayer("Selkie"));
        var game = Hunter(mate.AnotherPlayer("Tester"));
        CreateTeam(game);
        JoinTeam(mate, "Tester").Expect("Tester");
        PlaceFleet(mate, "Selkie");
        game.Click("start_btn").Expect("Some members have not deployed their fleets yet.").Key("Escape");
        PlaceFleet(game, "Tester");

        // The start moves every room to the battle window, and closes a deployment window still open on it.
        mate.Click("operate_btn", near: "Selkie").Expect("SoldierDeployWin");
        game.Click("start_btn").Expect(PrefabName.BTBattleWin).ExpectNo(PrefabName.BTRoomWin);
        mate.Expect(PrefabName.BTBattleWin).ExpectNo(PrefabName.BTRoomWin).ExpectNo("SoldierDeployWin");
        return (game, mate);
    }

    /// <summary>A member row's fight loops while that member's fleet is out.</summary>
    private static bool FightPlays() => BTBattleWin.Opened!.Node.SelfAndDescendants()
        .Any(node => node.Active && node.Get<FrameAnimation>() is { IsPlaying: true });

    /// <summary>The sprite of each shown member row's attack button in the battle window.</summary>
    private static string[] AttackSprites() => [.. BTBattleWin.Opened!.Node.FindChild("battle_member_grid")!.Children
        .Where(row => row.Active).Select(row => row.FindChild("attack_btn")!.Get<Quillmor.Client.Kit.PushButton>()!.Icon.SpriteName)];

    /// <summary>Whether each shown member row's attack button takes a click.</summary>
    private static bool[] AttackButtonsOn() => [.. BTBattleWin.Opened!.Node.FindChild("battle_member_grid")!.Children
        .Where(row => row.Active).Select(row => row.FindChild("attack_btn")!.Get<Quillmor.Client.Kit.PushButton>()!.Enabled)];

    /// <summary>The sprite of the operate button on that commander's row of the room.</summary>
    private static string RoomButton(Game game, string name) => game.Read(() => BTRoomWin.Opened!.Node.FindChild("member_grid")!
        .Children.First(row => row.Active && row.FindChild("name_label")!.Get<Label>()!.Text == name)
        .FindChild("operate_btn")!.Get<Quillmor.Client.Kit.PushButton>()!.Icon.SpriteName);

    /// <summary>The battle window's level rows.</summary>
    private static IEnumerable<BTLevelItem> LevelRows() =>
        BTBattleWin.Opened!.Node.FindChild("level_grid")!.Children.Where(row => row.Active).Select(row => row.Get<BTLevelItem>()!);

    /// <summary>The level that waits for the captain's order, or 0.</summary>
    private static uint ReadyLevel() => LevelRows().FirstOrDefault(row => row.can_battle)?.now_level ?? 0;

    /// <summary>Whether a level row counts down the fight under way.</summary>
    private static bool UnderAttack() => LevelRows().Any(row =>
        row.Node.FindChild("level_obj")!.Active && row.Node.FindChild("level_icon")!.Get<Quillmor.Client.Kit.PushButton>()!.Enabled
        && !row.can_battle);

    /// <summary>The level rows of the battle window that show a cleared level's reward.</summary>
    private static uint RewardRows() => (uint)BTBattleWin.Opened!.Node.FindChild("level_grid")!.Children
        .Count(row => row.Active && row.FindChild("reward_obj")!.Active);

    /// <summary>For each member row of the battle window, whether its name had to be printed smaller to fit.</summary>
    private static bool[] NamesShrunk() => [.. BTBattleWin.Opened!.Node.FindChild("battle_member_grid")!.Children
        .Where(row => row.Active).Select(row => row.FindChild("name_label")!)
        .Select(name => name.Get<Label>()!.Measure(float.PositiveInfinity).X > name.Size.X)];

    /// <summary>The captain's client replays the fight at once; it is skipped to its result.</summary>
    private static Game WatchFight(Game game, string outcome) =>
        game.Expect("Skip").Click("Skip").Expect(outcome).Wait(2).ExpectNo(outcome);

    [Fact]
    public void A_run_is_fought_level_by_level_watched_by_the_mate_and_won_for_both()
    {
        var (game, mate) = StartedRun();
        using var captainGame = game;
        using var mateGame = mate;
        game.WaitUntil(() => game.Read(ReadyLevel) == 1).Shot("BTBattleWin");
        game.Click("level_grid/item00/level_icon").Expect(PrefabName.BTLevelTroopWin).Expect("Stage 1");
        game.Shot("BTLevelTroopWin").Key("Escape");

        mate.Click("attack_btn", near: "Tester").Expect("Only the captain can order an attack.").Key("Escape");
        for (int level = 1; level <= TeamDungeonRules.LevelMax; level++)
        {
            WeakenLevel(game);
            string sent = level % 2 == 1 ? "Tester" : "Selkie";
            // The replay's header names the stage's guards and gives the level as theirs, whole.
            game.Click("attack_btn", near: sent).Expect("Skip");
            Assert.Equal(("Gull Rock Cache", $"{level}"),
                (game.Text("right_info/char_name_label"), game.Text("right_info/char_level_label")));
            var guards = game.Find("right_info/char_name_label");
            Assert.True(guards.Get<Label>()!.Measure(float.PositiveInfinity).X <= guards.Size.X, "The guards' name is cut short.");
            WatchFight(game, "Victory");
            game.WaitUntil(() => game.Read(UnderAttack));
            Assert.True(mate.WaitUntil(() => mate.Read(UnderAttack)).Read(FightPlays));
            if (level == 1)
            {
                // A fight under way says so beside its countdown, on both clients.
                mate.Expect("Level 1: battle under way");
                game.Click("quit_btn").Expect("Abandon this treasure hunt?").Click("Yes");
                game.Expect("You cannot leave in the middle of a battle.").Key("Escape").Expect(PrefabName.BTBattleWin);
                mate.Shot("BTBattleWin-fighting");
                WatchFight(mate.Click("attack_btn", near: sent), "Victory");
                mate.Click("check_btn", near: "Tester").Expect(PrefabName.BTArmyInfoWin).ExpectNo("Kick").ExpectNo("Leave the hunt");
                mate.Shot("BTArmyInfoWin").Key("Escape");
            }

            // The mate watches the last fight while the fleet comes back and the run ends: its end waits behind the replay.
            if (level == TeamDungeonRules.LevelMax)
                mate.Click("attack_btn", near: sent).Expect("Skip");
            game.Skip(TimeSpan.FromSeconds(TreasureRuns.MarchBackSeconds + 1)).Wait(0.5);
            mate.Wait(0.5);
            if (level == TeamDungeonRules.LevelMax)
                WatchFight(mate, "Victory");
            if (level < TeamDungeonRules.LevelMax)
            {
                // Back from a level every member waits for the next order: each attack button is lit again.
                Assert.All(game.Read(AttackSprites), sprite => Assert.Equal("bt_attack_btn", sprite));
                Assert.Equal((uint)level, game.Read(RewardRows));
            }

            if (level == 2)
            {
                // After a new login the battle window asks for the team and the levels again.
                mate.DropConnections().Wait(3).WaitUntil(() => mate.Read(ReadyLevel) == 3);
                mate.Click("loot_btn").Expect(PrefabName.BTLootInfoWin).Key("Escape");
            }
        }

        // The run ends with the five levels' loot in the level rows of both battle windows, and no result window.
        foreach (var player in new[] { game, mate })
        {
            player.WaitUntil(() => player.Read(RewardRows) == TeamDungeonRules.LevelMax).ExpectNo(PrefabName.BTResultWin);
            Assert.Equal(0u, player.Read(ReadyLevel));
        }

        game.Shot("BTBattleWin-won");
        Assert.Equal(0u, game.Read(() => BTManager.instance.bt_status.nInstanceID2));

        // Nothing is left to attack or to leave: the attack buttons look as they act, and the window closes at once.
        Assert.All(game.Read(AttackButtonsOn), Assert.False);
        game.Click("Close").ExpectNo(PrefabName.BTBattleWin).ExpectNo("Abandon this treasure hunt?");
        Assert.Equal(1u, game.OnServer(player => TreasureTeams.HunterOf(player).MaxStage));
        game.ExpectAgreement();
        mate.ExpectAgreement();
    }

    [Fact]
    public void A_run_whose_fleets_all_fall_is_lost_and_its_notice_closes_the_window()
    {
        var (game, mate) = StartedRun();
        using var captainGame = game;
        using var mateGame = mate;
        game.Arrange(player =>
        {
            var team = TreasureTeams.TeamOf(player)!;
            team.Defenders = [new ArmyDeploy { nExcelID3 = SoldierKind.Cruiser, nLevel4 = 3, nNum5 = 5000 }];
            foreach (var member in team.Members)
                member.Fleet = [new ArmyDeploy { nExcelID3 = SoldierKind.Cruiser, nLevel4 = 1, nNum5 = 1 }];
        });

        game.Click("attack_btn", near: "Tester");
        WatchFight(game, "Defeat");
        game.Skip(TimeSpan.FromSeconds(TreasureRuns.MarchBackSeconds + 1)).Wait(0.5);

        game.Click("attack_btn", near: "Tester").Expect("That member has no ships left.").Key("Escape");

        // The mate abandons the run between fights and takes the last fleet home: nobody could attack again, so the
        // captain's run is lost at once.
        uint mateShips = ShipsOf(mate);
        mate.Click("quit_btn").Expect("Abandon this treasure hunt?").Click("Yes").ExpectNo(PrefabName.BTBattleWin);
        Assert.Equal(0ul, TeamOf(mate));
        Assert.True(ShipsOf(mate) > mateShips);
        game.Expect("Your team has no ships left. The treasure hunt is over.").Shot("BTBattleWin-lost");
        game.Click("OK").ExpectNo(PrefabName.BTBattleWin);
        Assert.Equal(0ul, TeamOf(game));
        Assert.Equal(0u, game.OnServer(player => TreasureTeams.HunterOf(player).MaxStage));
        game.ExpectAgreement();
        mate.ExpectAgreement();
    }

    [Fact]
    public void Computer_run_commanders_fill_the_players_room_and_place_their_fleets()
    {
        using var game = Hunter(Game.NewPlayer()).Arrange<Lively>();
        CreateTeam(game);
        game.WaitUntil(() => game.Read(() => BTManager.instance.member_list.Count(member => member.nStatus6 == (uint)BTMemberStatus.Deployed)) >= 1,
            TimeSpan.FromMinutes(2));
        game.Shot("BTRoomWin-crew");
        PlaceFleet(game, Game.DefaultPlayerName);
        // A crew who has just come aboard may still be placing: the captain starts once every fleet is in place.
        game.WaitUntil(() => game.Read(() => BTManager.instance.member_list.All(member => member.nStatus6 == (uint)BTMemberStatus.Deployed)),
            TimeSpan.FromMinutes(1));
        game.Click("start_btn").Expect(PrefabName.BTBattleWin);
        WeakenLevel(game);
        game.Click("attack_btn", near: Game.DefaultPlayerName);
        WatchFight(game, "Victory");
        game.ExpectAgreement();
    }

    [Fact]
    public void A_computer_captain_starts_once_the_player_has_placed_and_sends_the_players_fleet_too()
    {
        using var game = Hunter(Game.NewPlayer()).Arrange<Lively>();
        string captain = "";
        game.WaitUntil(() => (captain = game.OnServer(player => player.World.Of<TreasureTeam>()
            .Where(it => it.Stage == Stage && !it.HasStarted && it.Members.Count < TreasureTeams.TeamSize(player.Tables)
                && player.World.Player(it.CaptainId).Character.IsComputer)
            .Select(it => player.World.Player(it.CaptainId).Character.Name).FirstOrDefault() ?? "")) != "", TimeSpan.FromMinutes(2));
        JoinTeam(game, captain).Expect(captain);
        Assert.False(game.Read(() => BTRoomWin.Opened!.Node.FindChild("start_btn")!.Active));
        PlaceFleet(game, Game.DefaultPlayerName);
        game.Expect(PrefabName.BTBattleWin, within: TimeSpan.FromMinutes(2)).ExpectNo(PrefabName.BTRoomWin);
        game.WaitUntil(() => game.Read(() =>
            BTManager.instance.GetTeamMemberInfo(CommonData.player_online_info.AccountID).nStatus6 == (uint)BTMemberStatus.InBattle),
            TimeSpan.FromMinutes(5));
        Assert.True(game.Read(FightPlays));
        Assert.All(game.Read(NamesShrunk), Assert.False);
        game.Shot("BTBattleWin-computer-captain");
        game.Click("attack_btn", near: Game.DefaultPlayerName).Expect("Skip").Click("Skip").Wait(2);
        game.ExpectAgreement();
    }
}
