using Quillmor.Client.Army;
using Quillmor.Client.City;
using Quillmor.LocalServer.Economy;
using static Quillmor.Core.Protocol.CMNCMD.BuildingSort;
using static Quillmor.Journeys.City.CityScreenProbe;

namespace Quillmor.Journeys.City;

/// <summary>
/// The guide's arrows meet their controls wherever the layouts put them, and a window that no longer answers for one
/// leaves its arrow at a fixed point, pointing at nothing.
/// </summary>
public class GuideArrowJourneys
{
    private const string Arrow = nameof(MainCity.LocateArrow), Position = nameof(MainCity.LocatePosition);

    /// <summary>
    /// Every arrow whose control exists. Those of the oil and silicon build buttons belong to no step of the guide; they
    /// point at the same "Build" as the steel factory's.
    /// </summary>
    /// <param name="clicks">What a new player clicks to get there, separated by " > ".</param>
    /// <param name="near">Picks the control out of several rows.</param>
    /// <param name="penniless">Whether the player has spent every diamond first.</param>
    /// <param name="deploying">Whether the campaign's deployment is opened first, as its stage would open it.</param>
    [Theory]
    [InlineData(CASTLE, "", "CastleObj")]
    [InlineData(UNIVERSITY, "", "UniversityObj")]
    [InlineData(BARRACK, "", "BarrackObj1")]
    [InlineData(MINT, "", "Mint0")]
    [InlineData(AirCraftCarrier, "", "Military Base")]
    [InlineData(SteelFactory, "", "SceneSwitch")]
    [InlineData(OilRefinery, "", "SceneSwitch")]
    [InlineData(SiliconRefinery, "", "SceneSwitch")]
    [InlineData(UPGRADE_CASTLE_BTN, "Castle", "Instant")]
    [InlineData(UPGRADE_CASTLE_BTN, "Castle", "Upgrade", null, true)]
    [InlineData(CLOSE_KING_INFO_WIN, "Castle", "CastleInfoWin/close_btn")]
    [InlineData(BUILD_MINT_PANEL, "Mint0", "Select")]
    [InlineData(BUILD_MINT_BTN, "Mint0 > Select", "Build")]
    [InlineData(BUILD_STEEL_PANEL, "SceneSwitch > Tile0", "Select", "Steel Factory")]
    [InlineData(BUILD_OIL_PANEL, "SceneSwitch > Tile0", "Select", "Oil Refinery")]
    [InlineData(BUILD_SILICON_PANEL, "SceneSwitch > Tile0", "Select", "Silicon Refinery")]
    [InlineData(BUILD_STEEL_BTN, "SceneSwitch > Tile0 > Select", "Build")]
    [InlineData(CHAR_INFO_ENTER, "", "char_icon")]
    [InlineData(CHAR_SKILL_ENTER, "", "char_icon")]
    [InlineData(CHAR_SKILL_TAB, "char_icon", "Skills")]
    [InlineData(CHAR_SKILL_BTN, "char_icon > Skills", "Tech00/add_btn")]
    [InlineData(CHAR_SELECT_EQUIP, "Military Base", "SATELLITE")]
    [InlineData(CHAR_EQUIP_BTN, "Military Base > SATELLITE", "operate_btn")]
    [InlineData(CLOSE_KING_INFO_WIN, "char_icon", "CharInfoWin/close_btn")]
    [InlineData(CLOSE_KING_INFO_WIN, "Military Base", "MilitaryBaseWin/close_btn")]
    [InlineData(CLOSE_KING_INFO_WIN, "UniversityObj", "UniversityWin/close_btn")]
    [InlineData(ORE_ITEM_ENTER, "", "ResourceBar")]
    [InlineData(ORE_ITEM_SELECT, "IronLabel", "OpenItemPanel", "Iron Production")]
    [InlineData(ORE_ITEM_USE, "IronLabel > Res00/OpenItemPanel", "props_grid/Res00/use_btn")]
    [InlineData(CLOSE_VP_LOG_WIN, "IronLabel", "KingdomStatusWin/close_btn")]
    [InlineData(TECH_TAB, "UniversityObj", "tech_tab")]
    [InlineData(SELECT_TECH, "UniversityObj > Technology", "item00/select_btn")]
    [InlineData(TECH_BTN, "UniversityObj > Technology > item00", "Research")]
    [InlineData(TRAIN_SOLDIER_TAB, "BarrackObj1", "Ships")]
    [InlineData(SELECT_SOLDIER_TRAIN, "BarrackObj1 > Ships", "item00/select_btn")]
    [InlineData(TRAIN_SOLDIER_BTN, "BarrackObj1 > Ships > item00", "Train")]
    [InlineData(TRAIN_QUIT_BARRACK, "BarrackObj1", "BarrackWin/close_btn")]
    [InlineData(ENTER_VP_BTN, "", "Campaign")]
    [InlineData(QUEST_MENU, "", "Quests")]
    [InlineData(ENTER_VP_STAGE, "Campaign", "Stage0")]
    [InlineData(ENTER_VP_LEVEL, "Campaign > Stage0", "item00")]
    [InlineData(CLOSE_VP_STAGE_WIN, "Campaign > Stage0", "VPStageWin/close_btn")]
    [InlineData(CLOSE_VP_STAGE_SCENE, "Campaign", "VPLaunchWin/close_btn")]
    [InlineData(MARCH_MAX_FORCE, "", "Max force", null, false, true)]
    [InlineData(MARCH_START, "", "Set sail", null, false, true)]
    public void An_arrow_points_at_its_control(
        BuildingSort sort, string clicks, string control, string? near = null, bool penniless = false, bool deploying = false)
    {
        using var game = Game.NewPlayer();
        if (penniless)
            game.Arrange(player => player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond))));
        if (deploying)
            game.Inside(() => SoldierDeployWin.OpenWindow().InitialVPData(1, 1, COMBAT_TYPE.combat_type_victor_path));
        foreach (string target in clicks.Split(" > ", StringSplitOptions.RemoveEmptyEntries))
            game.Click(target);

        game.Tell(CityMap, Position, sort).Tell(CityMap, Arrow, sort).Skip(TimeSpan.FromSeconds(3));

        game.ExpectArrowAt(control, near);
        Assert.True(game.Covers(CityMap));
    }

    /// <summary>An arrow over a building of the city hides no name plate, its own or a neighbour's, anywhere in its bob.</summary>
    [Theory]
    [InlineData(CASTLE)]
    [InlineData(UNIVERSITY)]
    [InlineData(BARRACK)]
    [InlineData(MINT)]
    [InlineData(AirCraftCarrier)]
    public void An_arrow_over_the_city_hides_no_name(BuildingSort sort)
    {
        using var game = Game.NewPlayer();
        game.Tell(CityMap, Position, sort).Tell(CityMap, Arrow, sort).Skip(TimeSpan.FromSeconds(3));

        var span = game.PaintedSpan(Assert.Single(game.Arrows()));
        var hidden = game.Stage.Find(CityMap)!.SelfAndDescendants()
            .Where(node => node.IsLive && node.Get<Label>() is { Text: not "" })
            .Where(node => node.ScreenBounds.Overlaps(span)).Select(node => node.Get<Label>()!.Text);
        Assert.Empty(hidden);
    }

    /// <summary>
    /// An arrow at a window's control belongs to that window's depth: it stands over the window, and whatever opens over
    /// the window, a prompt say, covers it as it covers the control.
    /// </summary>
    [Fact]
    public void A_prompt_over_the_window_covers_its_arrow()
    {
        using var game = Game.NewPlayer().Click("BarrackObj1").Click("Ships").Click("item00");
        game.Tell(CityMap, Arrow, TRAIN_SOLDIER_BTN).Wait(1);
        var arrow = Assert.Single(game.Arrows());
        float Depth(Node node) => game.Read(() => node.WorldPosition.Z);
        Assert.True(Depth(arrow) < Depth(game.Find("BarrackWin")), "The arrow stands behind the window that holds its control.");

        game.Inside(() => KelCmn.ShowPromptWindow(bAutoClose: false, "A word over the barracks.")).Expect("A word over the barracks.");
        var prompt = game.Find("A word over the barracks.");
        while (prompt.Parent is { Parent: not null } parent)
            prompt = parent;
        Assert.True(Depth(arrow) > Depth(prompt), $"The arrow at {Depth(arrow)} stands over the prompt at {Depth(prompt)}.");
    }

    /// <summary>
    /// An arrow whose control is out of sight, in a row scrolled out of its list or a row that shows another button, waits
    /// out of sight too rather than point at whatever the window shows where the control would be.
    /// </summary>
    [Fact]
    public void An_arrow_waits_out_of_sight_while_its_control_is()
    {
        using var game = Game.NewPlayer().Click("UniversityObj").Click("Technology");
        game.Tell(CityMap, Arrow, SELECT_TECH).Wait(1).ExpectArrowAt("item00/select_btn");

        game.Wheel("item03", -2).Wait(1);
        Assert.Empty(game.Arrows());
        game.Wheel("item03", 2).Wait(1).ExpectArrowAt("item00/select_btn");
    }

    /// <summary>
    /// On a screen too narrow for the whole button bar, the city screen's arrow at a button of the bar waits unseen while
    /// that button is scrolled out of the bar, rather than point at the plate's end or at the button beside it.
    /// </summary>
    [Fact]
    public void A_city_screen_arrow_waits_while_its_button_is_scrolled_out_of_the_bar()
    {
        using var game = Game.NewPlayer().RestartOnScreen(960, 720).LogIn();
        game.Tell(CityMap, Position, ENTER_VP_BTN).Wait(1).ExpectArrowAt("Campaign");

        game.Wheel("QuestsBtn", -4).Wait(1);
        Assert.Empty(game.Arrows());
        game.Wheel("QuestsBtn", 4).Wait(1).ExpectArrowAt("Campaign");
    }

    /// <summary>A tab lies edge to edge with the next, so an arrow off its middle reads as pointing between the two.</summary>
    [Theory]
    [InlineData(TRAIN_SOLDIER_TAB, "BarrackObj1", "Ships")]
    [InlineData(CHAR_SKILL_TAB, "char_icon", "Skills")]
    [InlineData(TECH_TAB, "UniversityObj", "tech_tab")]
    public void An_arrow_at_a_tab_stands_over_its_middle(BuildingSort sort, string building, string tab)
    {
        using var game = Game.NewPlayer().Click(building);

        game.Tell(CityMap, Arrow, sort).Wait(1);

        float tip = Assert.Single(game.Arrows()).ToScreen.Translation.X;
        var bounds = game.Find(tab).GetInParents<HitArea>()!.Node.ScreenBounds;
        Assert.True(Math.Abs(tip - bounds.Center.X) < bounds.Size.X / 4,
            $"The arrow at {tip} stands off the middle of '{tab}', which lies from {bounds.Min.X} to {bounds.Max.X}.");
    }

    [Fact]
    public void Only_the_sort_that_was_located_last_removes_an_arrow()
    {
        using var game = Game.NewPlayer().Tell(CityMap, Arrow, CASTLE);

        Assert.Single(game.Tell(CityMap, nameof(MainCity.RemoveArrow), BARRACK).Arrows());
        Assert.Empty(game.Tell(CityMap, nameof(MainCity.RemoveArrow), CASTLE).Arrows());

        // An arrow at a window's control waits unseen while no window shows that control.
        Assert.Single(game.Tell(CityMap, Arrow, TECH_TAB).Tell(CityMap, Position, CHAR_INFO_ENTER).Arrows());
        game.Click("UniversityObj").Wait(1);
        Assert.Equal(2, game.Arrows().Count);
        game.Stage.Call(CityMap, nameof(MainCity.HideUIArrow));
        Assert.Empty(game.Arrows());
        game.Key("Escape").ExpectNo("UniversityWin");

        // The arrow that led into a window from the top bar gives way to the one at the window's control.
        game.Tell(CityMap, Position, ORE_ITEM_ENTER).Click("IronLabel");
        Assert.Single(game.Tell(CityMap, Arrow, ORE_ITEM_SELECT).Wait(1).Arrows());
        Assert.Single(game.Tell(CityMap, Arrow, ORE_ITEM_USE).Tell(CityMap, Arrow, CLOSE_VP_LOG_WIN).Wait(1).Arrows());
    }

    [Fact]
    public void Locating_a_building_leaves_the_farm_and_resets_the_zoom()
    {
        using var game = Game.NewPlayer().Wheel(640, 360, 4).Click("SceneSwitch");

        game.Tell(CityMap, Position, UNIVERSITY).Skip(TimeSpan.FromSeconds(3));

        Assert.Equal(("To farm", 2f), (game.Text("place_label"), game.Zoom(CityMap)));
    }

    [Fact]
    public void The_farm_shows_its_first_plot_only_when_the_guide_has_asked_for_it()
    {
        using var game = Game.NewPlayer().Click("SceneSwitch");
        Game Locate() =>
            game.Tell(FarmMap, Position, SteelFactory).Tell(FarmMap, Arrow, SteelFactory).Skip(TimeSpan.FromSeconds(3));
        Assert.Empty(Locate().Arrows());

        game.Tell(CityMap, Position, SteelFactory);

        Locate().ExpectArrowAt("Tile0");
        Assert.True(game.Covers(FarmMap));
    }
}
