/*
 * Plays the buried treasure hunt through the client's windows and compares what is on screen with
 * what BTManager holds and with the server's own records. A test prepares the player and the teams
 * with Arrange, clicks its way in from the city, then looks at the client through Read and at the
 * server through OnServer. The order matters: teams are arranged before the list is opened, and
 * the stale-list test first takes its teams from the client and only then changes them on the
 * server, so that the next join meets a difference.
 */
using Quillmor.Client.Config;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Players;
using Quillmor.LocalServer.Runtime;
using Quillmor.LocalServer.TeamDungeon;

namespace Quillmor.Journeys.TeamDungeon;

/// <summary>
/// The buried treasure of a commander alone: the city's button, the chart, a stage's teams and their members, a team
/// created or joined among computer-run players, the room that follows, and the tries reset.
/// </summary>
public class TreasureLobbyJourneys
{
    private const string Chart = PrefabName.BTStageWin, TeamList = PrefabName.BTTeamListWin, Room = PrefabName.BTRoomWin;

    /// <summary>The level-up pop-up that the climb brings goes by itself.</summary>
    private static Game TreasurePlayer() => Game.NewPlayer().Arrange<TreasureLevel>().Wait(2.1).ExpectNo("LevelUpWin");

    /// <summary>
    /// Both values are read in one visit to the client, so they belong to the same moment. The icon
    /// must exist by then: a missing one throws here and does not pass for a hidden badge.
    /// </summary>
    private static (bool Visible, string Sprite) Badge(Game game) =>
        game.Read(() => (BTManager.instance.prompt_icon!.Visible, BTManager.instance.prompt_icon.SpriteName));

    /// <summary>
    /// Only active children count, so a row that stays in the grid but is switched off is not taken
    /// for a shown one.
    /// </summary>
    private static int RowsShown(Game game, string grid) => game.Find(grid).Children.Count(row => row.Active);

    /// <summary>The player's team as the manager holds it: the instance, its state, and the members it knows.</summary>
    private static (ulong Team, uint State, int Members) InTeam(Game game) => game.Read(() =>
        (BTManager.instance.bt_status.nInstanceID2, BTManager.instance.bt_status.nInstanceStatus9, BTManager.instance.member_list.Count));

    /// <summary>
    /// Follows the button from its refusal below level 12 to the chart, then tries the chart's
    /// limits and finally what a click does on an open and on a locked stage.
    /// </summary>
    [Fact]
    public void The_button_opens_at_its_level_onto_a_chart_that_drags_within_its_bounds_and_locks_the_stages_beyond_the_next()
    {
        // A plain new player and not TreasurePlayer, because the refusal has to be seen before the
        // climb.
        using var game = Game.NewPlayer();
        game.Click("TreasureBtn").Expect("Reach commander level 12 to unlock the buried treasure hunt.").Key("Escape").ExpectNo(Chart);
        Assert.False(Badge(game).Visible);

        // The climb happens in the running game, so the badge has to appear without a new login.
        game.Arrange<TreasureLevel>().Wait(2.1).ExpectNo("LevelUpWin");
        Assert.Equal((true, "prompt"), Badge(game));
        game.Click("TreasureBtn").Expect("Tries left: 3");
        // Opening the chart is enough to clear the badge, though three tries are still left.
        Assert.False(Badge(game).Visible);
        Assert.Equal(8, RowsShown(game, "stage_root"));

        // Looks the chart up at each call, so every assertion sees its position after the latest
        // drag.
        float ChartX() => game.Find("bg_obj").X;
        // The window's own bounds serve as the measure: the chart opens at xstart, its right-hand
        // limit, and can move left as far as xmin.
        var (xmin, xstart) = game.Read(() => (BTStageWin.Opened!.Xmin, BTStageWin.Opened.Xstart));
        Assert.Equal(xstart, ChartX());
        game.Drag("item02", -300, 0);
        // Asks for at least 100 units of movement and not for exactly 300, so the test does not
        // depend on how the drag's length carries over to the chart.
        Assert.InRange(ChartX(), xmin, xstart - 100);
        // Both long drags overshoot on purpose: the chart must stop exactly at xmin on the way
        // left and exactly at xstart on the way back.
        game.Drag("item03", -2000, 0);
        Assert.Equal(xmin, ChartX());
        game.Drag("item05", 3000, 0);
        Assert.Equal(xstart, ChartX());
        // Each drag began on a stage, and none of them may count as a click that opens the stage's
        // window.
        game.ExpectNo(TeamList).ExpectNo(PrefabName.BTLootInfoWin);

        Assert.Equal("Buried Treasure", game.Click("help_btn").Text("help_title"));
        game.Key("Escape");
        // The second stage is still locked, so its click shows the drops, while the first stage's
        // click opens its teams.
        game.Click("item01").Expect("BTLootInfoWin").Expect("Smugglers' Cove").Key("Escape");
        // Rows count from zero and stages from one: item00 is stage 1, hence StageForce(1).
        game.Click("item00").Expect("Gull Rock Cache").ExpectText(MB_TEXT.FORCE_TITLE, game.Read(() => KelCmn.GetNumStr(CommonMB.Tables.StageForce(1))));
        game.ExpectNo("team_grid/item00");
        // An empty list still counts as one page, with neither arrow shown.
        Assert.Equal(("1/1", (false, false)), (game.Text("BTTeamListWin/page_num"), game.PagerArrows()));
        // The first Escape closes the drops and the second the team list, which leaves the chart
        // for its own button.
        game.Click("Drops").Expect("BTLootInfoWin").Key("Escape").Key("Escape").Click("BTStageWin/close_btn");
        game.ExpectNo(Chart).ExpectAgreement();
    }

    /// <summary>
    /// The forming teams fill one page of item_num_max rows and spill onto a second, so both arrows
    /// and a partly filled page can be checked.
    /// </summary>
    [Fact]
    public void The_team_list_pages_shows_the_teams_under_way_on_request_refuses_them_and_shows_a_teams_members()
    {
        using var game = TreasurePlayer().Arrange<TreasureTeamsForming>();
        game.Click("TreasureBtn").Click("item00").Expect("1/2");
        Assert.Equal(BTTeamListWin.item_num_max, RowsShown(game, "team_grid"));
        game.Click("next_btn").Expect("2/2");
        Assert.Equal(TreasureTeamsForming.Forming - BTTeamListWin.item_num_max, RowsShown(game, "team_grid"));
        Assert.Equal((true, false), game.PagerArrows());
        game.Click("previous_btn").Expect("1/2");
        Assert.Equal((false, true), game.PagerArrows());

        // Asked for on the second page, the teams under way must not throw the player back to the
        // first. The one such team adds a single row here.
        game.Click("next_btn").Click("Show teams under way").Expect("2/2");
        Assert.Equal(TreasureTeamsForming.Forming + 1 - BTTeamListWin.item_num_max, RowsShown(game, "team_grid"));
        var last = game.Read(() => BTManager.instance.team_list[^1]);
        Assert.NotEqual(0u, last.nStatus3);
        Assert.Equal("inbattle_btn", game.Read(() => BTTeamListWin.Opened!.Node.FindChild("item02")!.Get<BTTeamItem>()!.operate_label.SpriteName));
        // The row still offers a join button, but pressing it brings only the reason, and the
        // manager's team id stays zero.
        game.Click("join_btn", near: last.szLeaderName6.ToText()).Expect("That team has already set out.").Key("Escape");
        Assert.Equal(0ul, InTeam(game).Team);

        // The first team of the whole list stands on page one, so the page is turned back before
        // its row is read.
        var first = game.Read(() => BTManager.instance.team_list[0]);
        game.Click("previous_btn");
        // Without this check, a force that was never filled in could match a label of zero and
        // pass.
        Assert.NotEqual(0u, first.nTeamArmyForce4);
        Assert.Equal(game.Read(() => KelCmn.GetNumStr(first.nTeamArmyForce4)), game.Text("team_grid/item00/force_label"));
        game.Click(first.szLeaderName6.ToText()).Expect("BTTeamInfoWin");
        // A team still waiting for others has its captain alone, so the one row must carry the
        // captain's icon.
        Assert.Equal(1, RowsShown(game, "member_grid"));
        Assert.Equal("captain_icon", game.Read(() => BTTeamInfoWin.Opened!.Node.FindChild("item00")!.Get<BTTeamInfoItem>()!.info_icon.SpriteName));
        game.Click("info_btn", near: first.szLeaderName6.ToText()).Expect("PlayerSmpInfoWin").Key("Escape");
        game.Key("Escape").ExpectNo("BTTeamInfoWin").Expect(TeamList).ExpectAgreement();
    }

    /// <summary>
    /// The badge is set at the end of a login from the status that the login took in: a try left shows it, a placed fleet
    /// in a run under way shows the battle, and neither leaves it hidden.
    /// </summary>
    [Fact]
    public void After_a_login_the_badge_shows_what_the_hunt_holds_for_the_player()
    {
        // Every case restarts the client and logs in again, because it is the badge's state after
        // a login that is tested.
        using var game = TreasurePlayer().Arrange<TreasureTeamsForming>();
        game.Restart().LogIn();
        Assert.Equal((true, "prompt"), Badge(game));

        game.Arrange(player => TreasureTeams.HunterOf(player).TriesLeft = 0).Restart().LogIn();
        Assert.False(Badge(game).Visible);

        game.Arrange(player =>
        {
            // Membership is kept in two places, the team's member list and the hunter's TeamId, so
            // both are set by hand. The tries are still zero from the step before, which shows
            // that the battle badge does not depend on them.
            var team = player.World.Of<TreasureTeam>().All().First(team => team.HasStarted);
            team.Members.Add(new TreasureTeamMember { AccountId = player.Id, Status = BTMemberStatus.Ready });
            TreasureTeams.HunterOf(player).TeamId = team.Id;
        }).Restart().LogIn();
        Assert.Equal((true, "prompt_battle"), Badge(game));
    }

    /// <summary>The help on materials leads to the chart, and closing the chart finds the help still open.</summary>
    [Fact]
    public void The_help_on_materials_leads_to_the_chart()
    {
        using var game = TreasurePlayer();
        game.Click("WorkShopObj").Click("Equipment").Click("equip_grid/item00/Open").Click("help_btn").Expect("EquipMaterialHelpWin");
        game.Click("bt_btn").Expect(Chart).Expect("Tries left: 3").Click("BTStageWin/close_btn");
        game.ExpectNo(Chart).Expect("EquipMaterialHelpWin").ExpectAgreement();
    }

    /// <summary>
    /// The list is what the server said a moment ago: a team that has since set out, filled up or broken up is refused by
    /// the server with its reason, the list is asked for again, and the player stays out of every team. With the teams under
    /// way not shown, one that set out is then gone from the list, as is one that broke up.
    /// </summary>
    [Fact]
    public void Joining_from_a_list_that_has_gone_stale_is_refused_with_the_servers_reason_and_brings_the_list_afresh()
    {
        using var game = TreasurePlayer().Arrange<TreasureTeamsForming>();
        game.Click("TreasureBtn").Click("item00").Expect("1/2");
        // The three teams are kept as the client first saw them. Later steps find them by id or
        // leader name, since their places shift when the list is asked for again.
        var (setOut, full, gone) = game.Read(() =>
            (BTManager.instance.team_list[0], BTManager.instance.team_list[1], BTManager.instance.team_list[2]));
        bool Listed(BuriedTreasureList team) =>
            game.Read(() => BTTeamListWin.Opened!.team_list.Exists(row => row.nInstanceID1 == team.nInstanceID1));

        // Changes the server's record only, so the client still offers the team when its button is
        // pressed.
        game.Arrange(player => TeamOf(player.World, setOut.nInstanceID1).Status = BTInstanceStatus.Running);
        game.Click("join_btn", near: setOut.szLeaderName6.ToText()).Expect("That team has already set out.").Key("Enter");
        Assert.False(Listed(setOut));

        game.Arrange(player =>
        {
            var world = player.World;
            // Takes computer-run players who are in no team and have a try left, since only such
            // players can be expected to get in.
            var crew = world.Of<Character>().IdsWhere(card => card.IsComputer).ConvertAll(world.Player)
                .Where(rival => TreasureTeams.HunterOf(rival) is { TeamId: 0, TriesLeft: > 0 });
            // One place fewer than the team's size is filled, because the captain already holds
            // one. The rivals go through the server's own Join, so its bookkeeping is done as for
            // any player.
            foreach (var rival in crew.Take(TreasureTeams.TeamSize(player.Tables) - 1))
                TreasureTeams.Join(rival, new CTS_GAMECMD_JOIN_BURIED_TREASURE_T { nInstanceID3 = full.nInstanceID1 });
        });
        game.Click("join_btn", near: full.szLeaderName6.ToText()).Expect("That team is full.").Key("Escape");
        // Unlike the other two, a full team stays on the fresh list, and its label now reads the
        // maximum over the maximum.
        Assert.Equal($"{game.Read(() => CommonMB.BT_Cfg.MaxPlayerNum)}/{game.Read(() => CommonMB.BT_Cfg.MaxPlayerNum)}",
            game.Text("member_label", near: full.szLeaderName6.ToText()));

        // The captain's exit is what breaks the team up. His id is looked up first, while the team
        // can still be found.
        game.Arrange(player => TreasureTeams.Exit(player.World.Player(TeamOf(player.World, gone.nInstanceID1).CaptainId),
            new CTS_GAMECMD_EXIT_BURIED_TREASURE_T()));
        game.Click("join_btn", near: gone.szLeaderName6.ToText()).Expect("That team has disbanded.").Key("Enter");
        Assert.False(Listed(gone));
        // Client and server are asked separately, since a refused join must leave a team behind on
        // neither side.
        Assert.Equal(0ul, InTeam(game).Team);
        Assert.Equal(0ul, game.OnServer(player => TreasureTeams.HunterOf(player).TeamId));
        game.Expect(TeamList).ExpectAgreement();
    }

    /// <summary>
    /// The id must belong to a team that the world still holds, as a failed search is not caught
    /// here.
    /// </summary>
    private static TreasureTeam TeamOf(World world, ulong id) => world.Of<TreasureTeam>().Find(id)!;

    /// <summary>
    /// Compares the new team on both sides, then waits for others to join it without any further
    /// click by the player.
    /// </summary>
    [Fact]
    public void A_created_team_is_joined_by_computer_run_players_within_seconds()
    {
        // With the first stage cleared the second is open, and the team is made for it.
        using var game = TreasurePlayer().Arrange(player => TreasureTeams.HunterOf(player).MaxStage = 1).Arrange<Lively>();
        game.Click("TreasureBtn").Click("item01").Click("Create a team").Expect(Room).Expect("Buried Treasure: Smugglers' Cove");
        game.ExpectNo(Chart).ExpectNo(TeamList).Expect(Game.DefaultPlayerName).Expect("Start").Expect("Leave");
        ulong team = game.OnServer(player => TreasureTeams.HunterOf(player).TeamId);
        Assert.Equal((team, (uint)BTInstanceStatus.Forming), (InTeam(game).Team, InTeam(game).State));
        // Rules out the case where client and server agree only because both hold no team.
        Assert.NotEqual(0ul, team);
        Assert.Equal((2u, 2u), (game.OnServer(player => TreasureTeams.TeamOf(player)!.Stage), game.Read(() => BTManager.instance.now_stage)));

        // The others join in their own time, so the test waits for the first of them, up to thirty
        // seconds.
        game.WaitUntil(() => InTeam(game).Members > 1, TimeSpan.FromSeconds(30));
        Assert.Equal(game.OnServer(player => TreasureTeams.TeamOf(player)!.Members.Count), InTeam(game).Members);
        // The window may draw a new member a little after the manager learns of him, so the rows
        // are waited for and not asserted at once.
        game.WaitUntil(() => RowsShown(game, "member_grid") == InTeam(game).Members);
        game.Expect(game.Read(() => BTManager.instance.member_list[1].szName3.ToText()));
        Assert.Equal(game.OnServer(player => player.Id), game.Read(() => BTManager.instance.bt_status.nCreatorID10));
        game.ExpectAgreement();
    }

    /// <summary>Once a fleet is placed, the army window's situation row leads back to the team as the city's button does.</summary>
    [Fact]
    public void A_forming_computer_team_is_joined_from_its_row_and_its_fleet_leads_back_from_the_army_window()
    {
        // Any forming team would do; the second is taken, so that joining by the row's own button
        // is really tested and not just the first one on the page.
        using var game = TreasurePlayer().Arrange<TreasureTeamsForming>();
        game.Click("TreasureBtn").Click("item00").Expect("1/2");
        var target = game.Read(() => BTManager.instance.team_list[1]);
        game.Click("join_btn", near: target.szLeaderName6.ToText()).Expect(Room).Expect(target.szLeaderName6.ToText());
        game.ExpectNo(Chart).ExpectNo(TeamList).Expect(Game.DefaultPlayerName);
        // Two rows are the captain and the player.
        Assert.Equal(2, RowsShown(game, "member_grid"));
        // Start is shown to the one who created the team, as the test above expects, and not to
        // one who joined.
        Assert.False(game.Read(() => BTRoomWin.Opened!.Node.FindChild("start_btn")!.Active));
        Assert.Equal((target.nInstanceID1, (uint)BTInstanceStatus.Forming, 2), InTeam(game));
        Assert.Equal(target.nInstanceID1, game.OnServer(player => TreasureTeams.HunterOf(player).TeamId));

        // The room is left by its close button and opened again from the city's button, with the fleet placed meanwhile.
        game.Click("BTRoomWin/close_btn").ExpectNo(Room);
        // The room may open before the new status has arrived, so the status is waited for.
        game.Arrange<TreasureFleetPlaced>().Click("TreasureBtn").Expect(Room).WaitUntil(() => game.Read(() => BTManager.instance.bt_status.nStatus4) == (uint)BTMemberStatus.Deployed).ExpectNo(Chart);
        Assert.Equal((uint)BTMemberStatus.Deployed, game.Read(() => BTManager.instance.bt_status.nStatus4));
        game.Click("BTRoomWin/close_btn").ExpectNo(Room);
        game.Click("Army").Click("Situation").Click("Details", near: "Buried Treasure").Expect(Room).WaitUntil(() => game.Read(() => BTManager.instance.bt_status.nStatus4) == (uint)BTMemberStatus.Deployed);
        game.ExpectAgreement();
    }

    /// <summary>
    /// The steps build on each other: the map is spent first, then diamonds are asked for, refused
    /// twice for different reasons, and accepted at last.
    /// </summary>
    [Fact]
    public void With_no_tries_creating_and_joining_lead_to_the_reset_by_the_map_and_then_by_diamonds()
    {
        using var game = TreasurePlayer().Arrange<TreasureSpent>().Arrange<TreasureTeamsForming>();
        game.Click("Items").Click("Bag").Click("Other").Click("use_btn", near: "Treasure Map").Expect("Reset Treasure Tries");
        // One Escape for the reset window and one for the bag beneath it.
        game.Key("Escape").Key("Escape");

        game.Click("TreasureBtn").Expect("Tries left: 0").Click("item00").Click("Create a team").Expect("You have no tries left. Reset them?");
        // Declining the question must not open the reset window behind it.
        game.Key("Escape").ExpectNo("You have no tries left. Reset them?").ExpectNo(PrefabName.UseItemWin);
        game.Click("join_btn", near: game.Read(() => BTManager.instance.team_list[0].szLeaderName6.ToText()))
            .Expect("You have no tries left. Reset them?");
        game.Key("Enter").Expect("Reset Treasure Tries").Click("Use").Expect("Your tries have been reset.");
        game.Click("close_btn", near: "Create a team").Expect("Tries left: 1");
        // The map has been used up. An entry that is gone from the bag counts as zero too.
        Assert.Equal(0u, game.OnServer(player => player.Bag.Items.GetValueOrDefault((uint)ItemExcelID.BT_RESET)));

        // With no map left the window sells one instead, and the try just gained makes the server
        // refuse.
        game.Click("Reset tries").Click("Buy and use").Expect("You still have tries left. Use them before you reset.").Key("Escape");

        // The one reset of the day is spent: the next one asks for a higher VIP level.
        game.Arrange(player => TreasureTeams.HunterOf(player).TriesLeft = 0);
        game.Click("Reset tries").Click("Buy and use").Expect("You have no resets left today. A higher VIP level gives more.");
        game.Key("Escape");

        // Clears the day's count along with the tries, so that neither of the two refusals above
        // applies.
        game.Arrange(player => (TreasureTeams.HunterOf(player).TriesLeft, TreasureTeams.HunterOf(player).ResetsToday) = (0, 0));
        long diamonds = game.OnServer(player => Holdings.Of(player)[GoodKind.Diamond]);
        // The chart is closed and opened again so that it shows the zero set on the server.
        game.Key("Escape").ExpectNo(Chart).Click("TreasureBtn").Expect("Tries left: 0");
        game.Click("Reset tries").Click("Buy and use").Expect("Your tries have been reset.");
        // The balance was read just before the purchase, so the difference of 50 is the price of
        // this one reset.
        Assert.Equal(diamonds - 50, game.OnServer(player => Holdings.Of(player)[GoodKind.Diamond]));
        game.Expect("Tries left: 1").ExpectAgreement();
    }
}
