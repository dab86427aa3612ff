using Quillmor.Client.Army;
using Quillmor.Client.City;
using Quillmor.Client.Config;
using Quillmor.Client.Kit;
using Quillmor.Client.Players;
using Quillmor.Journeys.Commander;
using Quillmor.Journeys.Marches;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Marches;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.City;

/// <summary>
/// What open windows work out from the buildings' levels, the marches and the alliance follows them, and agrees with a fresh
/// fill.
/// </summary>
public sealed class OwnLevelJourneys
{
    private const string Sheet = "ResBuildingInfoWin/building_info_panel";

    /// <summary>A new player with an Oil Refinery at level 1 and the castle's upgrade to level 2 under way.</summary>
    private static Game RaisingTheCastle()
    {
        var game = Game.NewPlayer().Arrange<Rich>();
        game.Click("SceneSwitch").Click("Tile0").Click("Oil Refinery").Click("Build");
        game.Skip(TimeSpan.FromMinutes(1)).Expect("Oil Refinery built!");
        game.Wait(2).Click("SceneSwitch").Wait(1).Click("SceneSwitch").Wait(1).Click("Castle").Click("Upgrade").ExpectNo("CastleInfoWin");
        return game;
    }

    private static bool Enabled(Game game, string button) => game.Find(button).Get<Button>()!.Enabled;

    [Fact]
    public void A_buildings_sheet_follows_the_castle_that_finishes_under_it()
    {
        using var game = RaisingTheCastle();
        game.Wait(1).Click("SceneSwitch").Wait(1).Click("Tile0").Expect("ResBuildingInfoWin");
        Assert.Equal(("Lv1", false, false),
            (game.Text($"{Sheet}/castle_row/have"), Enabled(game, $"{Sheet}/button_1"), Enabled(game, $"{Sheet}/button_2")));

        game.Skip(TimeSpan.FromMinutes(1)).Expect("Castle upgraded!").ExpectAgreement();
        Assert.Equal(("Lv2", true, true),
            (game.Text($"{Sheet}/castle_row/have"), Enabled(game, $"{Sheet}/button_1"), Enabled(game, $"{Sheet}/button_2")));
    }

    [Fact]
    public void The_build_choosers_castle_row_follows_the_castle()
    {
        using var game = RaisingTheCastle();
        game.Wait(1).Click("SceneSwitch").Wait(1).Click("Tile1").Click("Oil Refinery").Expect("BuildWin/building_info_panel");
        Assert.Equal("Lv1", game.Text("BuildWin/building_info_panel/castle_row/have"));

        game.Skip(TimeSpan.FromMinutes(1)).Expect("Castle upgraded!").ExpectAgreement();
        Assert.Equal("Lv2", game.Text("BuildWin/building_info_panel/castle_row/have"));
    }

    [Fact]
    public void City_status_follows_the_castle_and_the_stocks_while_its_next_level_keeps_the_figures_it_was_filled_with()
    {
        using var game = RaisingTheCastle();
        game.OpenKingdom().Click("Buildings");
        string refinery = game.Read(() => KelCmn.GetLevelStr(KelCmn.GetBuildingDescFromMb(BuildingKind.OilRefinery).Name, 1));
        game.Click("info_btn", near: refinery).Expect("SmpBuildInfoWin");
        string[] lines = ["castle_term", "iron_term", "oil_term", "silicon_term"];
        string[] Figures() => [.. lines.Select(line => game.Text($"SmpBuildInfoWin/{line}/have"))];
        var filled = Figures();
        Assert.Equal("Lv1", filled[0]);

        // The castle rises and the stocks grow under the pop-up, which goes on showing the moment that it was filled.
        game.Skip(TimeSpan.FromMinutes(1)).Expect("Castle upgraded!").ExpectAgreement();
        game.Arrange(player => player.Grant(Goods.Resources(iron: 1_000_000, oil: 1_000_000, silicon: 1_000_000))).ExpectAgreement();
        Assert.Equal(filled, Figures());

        // A click beside it leaves it open; its close button, Esc or a fresh fill read the figures again.
        game.Click(20, 700).Expect("SmpBuildInfoWin").Key("Escape").ExpectNo("SmpBuildInfoWin");
        game.Click("info_btn", near: refinery).Expect("SmpBuildInfoWin");
        Assert.Equal("Lv2", game.Text("SmpBuildInfoWin/castle_term/have"));
        Assert.NotEqual(filled[1], Figures()[1]);
        game.Key("Escape").ExpectNo("SmpBuildInfoWin");

        // Without stocks nothing can be started, and the rows say so; stocks gained light the hammers again.
        game.Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron),
            oil: player.Balance(GoodKind.Oil), silicon: player.Balance(GoodKind.Silicon)))).ExpectAgreement();
        Assert.False(Enabled(game, "Build00/build_btn"));
        Assert.True(game.Shows("Build00/not_build_label"));

        game.Arrange(player => player.Grant(Goods.Resources(iron: 1_000_000, oil: 1_000_000, silicon: 1_000_000))).ExpectAgreement();
        Assert.True(Enabled(game, "Build00/build_btn"));
        Assert.False(game.Shows("Build00/not_build_label"));
    }

    /// <summary>The names of City status's building rows, from the top.</summary>
    private static string[] BuildingRows(Game game) => game.Read(() => Client.App.Stage.Root.SelfAndDescendants()
        .First(node => node.Name == "build_grid").Get<Grid>()!.Cells
        .Select(row => row.Get<BuildingStatusItem>()!.Shown).ToArray());

    [Fact]
    public void City_status_keeps_its_rows_in_place_and_agrees_with_a_row_that_runs_ahead_of_the_server()
    {
        using var game = RaisingTheCastle();
        game.OpenKingdom().Click("Buildings");
        var filled = BuildingRows(game);

        // A refill and a signal in one frame: the rows that the refill destroys are not read as the list's.
        var (fresh, shown) = game.Read(() =>
        {
            var follower = Client.App.Stage.Root.SelfAndDescendants().First(node => node.Name == "build_grid").Get<FollowsStock>()!;
            KelCmn.SendMessage(PrefabName.KingdomStatusWin, nameof(KingdomStatusWin.InitialData));
            return (follower.Fresh, follower.Shown);
        });
        Assert.Equal(fresh, shown);

        // Stocks lost change what can be started, and the rows say so where they stand.
        game.Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron),
            oil: player.Balance(GoodKind.Oil), silicon: player.Balance(GoodKind.Silicon)))).ExpectAgreement();
        var charged = BuildingRows(game);
        Assert.Equal(filled.Select(Building), charged.Select(Building));
        Assert.All(charged.Where(row => !row.EndsWith("upgrading", StringComparison.Ordinal)),
            row => Assert.EndsWith("cannot build", row));

        // A speed-up's reply takes the castle's last seconds before the server's notice ends the job: its row finishes.
        game.Inside(() => BuildingManager.instance.ProcessAcceRst(BuildingManager.BuildingTeMap.Keys.Single(), 3600)).Wait(1);
        game.Arrange(player => player.Grant(Goods.Resources(iron: 10))).ExpectAgreement();
        string castle = game.Read(() => KelCmn.GetLevelStr(KelCmn.GetBuildingDescFromMb(BuildingKind.Castle).Name, 2));
        Assert.Contains($"{castle}: cannot build", BuildingRows(game));
    }

    private static string Building(string row) => row[..row.IndexOf(':', StringComparison.Ordinal)];

    [Fact]
    public void City_status_keeps_its_place_under_the_next_level_of_a_building_that_changes()
    {
        using var game = Game.InDevelopedCity().OpenKingdom().Click("Buildings").Click("Build00/build_btn").Expect("Build00/acc_btn");
        string Named(uint kind, uint level) => game.Read(() => KelCmn.GetLevelStr(KelCmn.GetBuildingDescFromMb((int)kind).Name, level));
        float Place() => game.Read(() => Client.App.Stage.Root.SelfAndDescendants()
            .First(node => node.Get<ScrollPanel>()?.Content.Name == "build_grid").Get<ScrollPanel>()!.Offset);
        string Title() => game.Text("SmpBuildInfoWin/title_label");

        game.Wheel("Build03", -4).Click("info_btn", near: Named(BuildingKind.Workshop, 10)).Expect("SmpBuildInfoWin");
        float scrolled = Place();
        Assert.True(scrolled > 0);
        string need = game.Read(() => KelCmn.GetNumStr(CommonMB.Tables.NextLevel(BuildingKind.Workshop, 10).Iron));
        var filled = (Named(BuildingKind.Workshop, 11), "Lv10", need);
        string Need() => game.Text("SmpBuildInfoWin/iron_term/need");
        Assert.Equal(filled, (Title(), game.Text("SmpBuildInfoWin/castle_term/have"), Need()));

        // The castle finishes under the pop-up: the list is filled and sorted again where the player had scrolled it, and the
        // pop-up keeps what it was filled with.
        game.Skip(TimeSpan.FromDays(1)).Expect("Castle upgraded!").ExpectAgreement();
        Assert.Equal((scrolled, filled), (Place(), (Title(), game.Text("SmpBuildInfoWin/castle_term/have"), Need())));

        // The workshop itself rises while its pop-up is open, here by an instant build: the pop-up still shows the level that
        // it was opened for.
        uint site = game.Read(() => BuildingManager.instance.GetAllBuildingState().Single(it => it.ExcelID == BuildingKind.Workshop).AutoID);
        game.Inside(() =>
        {
            var city = BuildingManager.instance;
            (city.now_building_type, city.now_build_auto_id) = (BuildingKind.Workshop, site);
            city.SureInstantBuild(null);
        }).ExpectAgreement();
        Assert.Equal((scrolled, filled.Item1, filled.need), (Place(), Title(), Need()));
    }

    [Fact]
    public void City_status_drops_a_plot_pulled_down_while_it_is_open()
    {
        using var game = RaisingTheCastle();
        game.OpenKingdom().Click("Buildings");
        string refinery = game.Read(() => KelCmn.GetLevelStr(KelCmn.GetBuildingDescFromMb(BuildingKind.OilRefinery).Name, 1));
        game.Expect(refinery);

        // The reply to the tile's Demolish, arriving after the player has turned to City status.
        uint plot = game.Read(() => Client.City.BuildingManager.Res_Map.Single(it => it.Value.now_level > 0).Key);
        game.Inside(() => Client.City.BuildingManager.instance.DestroyBuilding(plot)).Wait(1).ExpectAgreement().ExpectNo(refinery);
    }

    [Fact]
    public void The_special_techs_castle_row_follows_the_castle()
    {
        using var game = RaisingTheCastle();
        game.Inside(() => Client.Research.MissileWin.OpenWindow().InitialData()).Expect("MissileWin");
        string before = game.Text("MissileWin/level_row/have");

        game.Skip(TimeSpan.FromMinutes(1)).Expect("Castle upgraded!").ExpectAgreement();
        Assert.Equal(("Lv1", "Lv2"), (before, game.Text("MissileWin/level_row/have")));
    }

    [Fact]
    public void The_deployments_march_count_is_drawn_again_when_a_fleet_comes_home()
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<Neighbour>();
        var city = game.CityOf(Neighbour.Name);
        game.Launch("Attack", city).SkipToNextEnd().Expect("heading home");
        game.ClickTile(city).Click("Attack").Expect("SoldierDeployWin");
        Assert.Equal(game.Read(MarchQueue.Describe), game.Text("SoldierDeployPanel/march_label"));
        string away = game.Text("SoldierDeployPanel/march_label");

        game.SkipToNextEnd().Expect("Your fleet has returned.").ExpectAgreement();
        Assert.NotEqual(away, game.Text("SoldierDeployPanel/march_label"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_recalled_fleet_holds_its_march_slot_until_the_list_shows_it_sailing_home(bool listedAgain)
    {
        using var game = Game.NewPlayer().Arrange<Armada>();
        var field = game.OnServer(player =>
            NearbySites.Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.IRON, level: 1)));
        game.Launch("Attack", field).SkipToNextEnd().OpenSituation().Expect("Gathered").Expect("Marches: 1/2");
        string Count() => game.Text("SituationPanel/march_label");

        // The recall's reply takes the fleet off the gatherers, and the list that shows it sailing home is lost on its way.
        game.WithholdReply(GAME_MSG.GAMECMD_GET_ATTACK_MARCH_STATUS).Click("Recall").ExpectText(MB_TEXT.MARCH_BEGIN_RETURN);
        Assert.Equal((0, 0, "Marches: 1/2"), (game.Read(() => MarchManager.instance.CollectMap.Count),
            game.Read(() => MarchManager.instance.MarchMap.Count), Count()));
        game.ExpectAgreement();

        // Asked again, the list shows it; left unasked, its coming home gives the slot back all the same.
        if (listedAgain)
        {
            game.Inside(() => MarchManager.instance.GetAtkWarSituation()).Expect("Returns in").ExpectAgreement();
            Assert.Equal("Marches: 1/2", Count());
        }

        game.SkipToNextEnd().Expect("Your fleet has returned.").ExpectAgreement();
        Assert.Equal("Marches: 0/2", Count());
    }

    /// <summary>
    /// Gatherers recalled from the field that they won, and raiders whom their victory sent home, are both on their way home
    /// while the lists of own marches are lost on theirs. Whichever comes home first gives back its own slot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fleets_home_before_any_list_shows_them_give_back_their_own_march_slots(bool raidersFirst)
    {
        using var game = Game.NewPlayer().Arrange<Armada>().Arrange<Neighbour>();
        var field = game.OnServer(player =>
            NearbySites.Place(player, ResourceTile.New(player.Tables, RESOURCE_TYPE.IRON, level: 1)));
        game.Launch("Attack", field).SkipToNextEnd().Launch("Attack", game.CityOf(Neighbour.Name));
        game.OpenSituation().Expect("Gathered").Expect("Marches: 2/2");
        string Count() => game.Text("SituationPanel/march_label");
        uint RaidersLeft() => game.OnServer(player =>
            player.Timers<March>().Single(it => it.Kind == COMBAT_TYPE.combat_type_pvp).SecondsLeft(player.World));

        game.WithholdReply(GAME_MSG.GAMECMD_GET_ATTACK_MARCH_STATUS).Skip(TimeSpan.FromSeconds(RaidersLeft()));
        game.ExpectText(MB_TEXT.WON_BATTLE_RETURN).ExpectAgreement();
        Assert.Equal(("Marches: 2/2", 0), (Count(), game.Read(() => MarchManager.instance.MarchMap.Count)));

        // The gatherers sail home in less time than the raiders, unless they are recalled when the raiders are nearly home.
        uint gatherersWay = game.OnServer(player => player.SecondsTo(field));
        if (raidersFirst)
            game.Skip(TimeSpan.FromSeconds(RaidersLeft() - (gatherersWay / 2)));
        game.WithholdReply(GAME_MSG.GAMECMD_GET_ATTACK_MARCH_STATUS).Click("Recall").ExpectText(MB_TEXT.MARCH_BEGIN_RETURN);
        Assert.Equal(("Marches: 2/2", raidersFirst), (Count(), RaidersLeft() < gatherersWay));

        game.SkipToNextEnd().Expect("Your fleet has returned.").ExpectAgreement();
        Assert.Equal(("Marches: 1/2", 1), (Count(), game.OnServer(player => player.Timers<Expedition>().Count)));
        game.SkipToNextEnd().Expect("Your fleet has returned.").ExpectAgreement();
        Assert.Equal("Marches: 0/2", Count());
    }

    [Theory]
    [InlineData("SituationPanel")]
    [InlineData("SoldierDeployPanel")]
    public void The_march_count_follows_a_vip_level_bought_over_its_window(string panel)
    {
        using var game = Game.NewPlayer();
        if (panel == "SituationPanel")
            game.Click("Army").Click("Situation");
        else
            game.Arrange<Armada>().Arrange<Neighbour>().ClickTile(game.CityOf(Neighbour.Name)).Click("Attack");
        string before = game.Expect($"{panel}/march_label").Text($"{panel}/march_label");

        // Short of diamonds for a speed-up, the player is sent to the store over the window, which stays beneath.
        game.Inside(KelCmn.ShowRechargePromptWindow).Click("PromptWin/box");
        game.Click("Buy", near: "1.99").Click("Confirm").Click("OK").Key("Escape").ExpectNo("RechargeWinApple").ExpectAgreement();
        Assert.Equal((1u, game.Read(MarchQueue.Describe)),
            (game.Read(() => CommonData.player_online_info.Vip), game.Text($"{panel}/march_label")));
        Assert.NotEqual(before, game.Text($"{panel}/march_label"));
    }

    [Fact]
    public void A_skills_tip_follows_the_level_that_its_upgrade_reaches_while_it_is_open()
    {
        using var game = Game.NewPlayer().Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.MEDAL, 10_000)));
        game.OpenCommander().Click("Skills").Click("Broadside Drill").Expect("CharSkillInfoWin");
        var skill = game.Read(() => CommonMB.SkillDesc_Map.Values.Single(it => it.Name == "Broadside Drill"));
        string before = game.Text("CharSkillInfoWin/tech_name");

        game.Inside(() => SkillManager.instance.UpgradeSkill(skill.SkillID, bUseDiamond: false)).Wait(1).ExpectAgreement();
        Assert.Equal((KelCmn.GetLevelStr(skill.Name, 0), KelCmn.GetLevelStr(skill.Name, 1)),
            (before, game.Text("CharSkillInfoWin/tech_name")));
    }

    [Fact]
    public void The_alliances_name_follows_a_rename_under_its_window()
    {
        using var game = Game.NewPlayer().Arrange<Chief>()
            .Arrange(player => player.Grant(Goods.Item((uint)ItemExcelID.MODIFY_GUILD_NAME))).Restart().LogIn();
        game.Click("Alliance").Expect("GuildInfoWin");
        game.Inside(() => Client.Items.ChangeNameWin.OpenWindow().InitialGuildData());
        game.Fill("new_name_input", "Ospreys").Click("Rename").ExpectNo("ChangeNameWin").ExpectAgreement();
        Assert.Equal("Ospreys", game.Text("GuildInfoWin/profile/guild_name_label"));
    }

    [Fact]
    public void The_purchase_milestones_show_the_diamonds_bought_as_the_server_books_them()
    {
        using var game = Game.NewPlayer();
        game.Click("EventBtn").Click("First purchase bonus").Click("Get diamonds").Expect("RechargeWinApple");
        game.Click("Buy", near: "1.99").Click("Confirm").Click("OK").ExpectNo("FirstBuyWin").Key("Escape").ExpectAgreement();
        game.Click("RechargeEventBtn").Expect("TotalBuyWin").ExpectAgreement();
        uint bought = game.OnServer(player => player.Character.DiamondsBought);
        Assert.StartsWith($"{bought}/", game.Text("TotalBuyWin/term_title_label"));
    }
}
