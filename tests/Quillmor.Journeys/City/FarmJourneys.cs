/*
 * Plays the farm's plots as a player does, from the first building to its upgrade, conversion,
 * cancellation and demolition. A test opens its own game, walks to the farm by `ToFarm` and clicks
 * through the windows, then compares the labels with the server's player or the client's
 * `BuildingManager`. Where `Arrange` starts a job on the server's player, a restart and a login
 * follow before the screen is read. `Yields` compares the two ends on output, so a test that calls
 * it checks their agreement as well as its own claim.
 */
using Quillmor.Client.City;
using Quillmor.Journeys.Commander;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.City;

public class FarmJourneys
{
    /// <summary>
    /// The farm is one press away from the city, but two presses lead from the farm back to the
    /// castle, as the castle's upgrade below shows.
    /// </summary>
    private const string ToFarm = "SceneSwitch";
    /// <summary>
    /// The site number of the plot that the screen names `Tile0`: a job started here on the server
    /// is read there.
    /// </summary>
    private const uint FirstPlot = 101;

    [Fact]
    public void A_plot_is_built_converted_and_pulled_down_and_both_ends_agree_on_its_output()
    {
        using var game = Game.NewPlayer().Click(ToFarm);
        // The output with no plot built, against which each later step is measured.
        var bare = Yields(game);

        // Opens one kind, goes back and builds another, so the order must follow the kind chosen
        // last.
        game.Click("Tile0").Click("Oil Refinery").Click("Back").Click("Steel Factory").Click("Build");
        game.Skip(TimeSpan.FromMinutes(1)).Expect("Steel Factory built!");
        Assert.True(Yields(game).Iron.PerHour > bare.Iron.PerHour);
        Assert.Equal(("1", "Steel Factory"), (game.Text("Tile0/level_label"), game.Text("Tile0/name_label")));

        game.Wait(2).Click("Tile0").Click("Convert").Click("Silicon Refinery").Click("Convert").Click("Yes");
        game.Expect("Building converted.").ExpectNo("ResBuildingInfoWin").ExpectNo("ChangeResBuildingWin");
        // A conversion moves the output: iron falls back to exactly what it was without the
        // factory, while silicon gains capacity.
        Assert.Equal(bare.Iron, Yields(game).Iron);
        Assert.True(Yields(game).Silicon.Capacity > bare.Silicon.Capacity);

        game.Wait(2).Click("Tile0").Expect("Silicon Refinery Lv.1");
        Assert.Equal("Silicon Refinery", game.Text("Tile0/name_label"));
        // A plot without a name plate is an empty one; the click below confirms it by opening the
        // build window instead of a building's.
        game.Click("Demolish").Click("Yes").ExpectNo("Tile0/name_label");
        Assert.Equal(bare, Yields(game));
        game.Click("Tile0").Expect("BuildWin");
    }

    /// <summary>
    /// A new player has two queues, so the third order meets the offer. Buying a queue doesn't
    /// start the refused building, hence 2/3 and not 3/3. Cancelling `Tile0` then frees its queue
    /// but keeps the bought one: 1/3.
    /// </summary>
    [Fact]
    public void A_full_queue_offers_another_and_a_cancelled_first_level_leaves_an_empty_plot()
    {
        using var game = Game.NewPlayer().Click(ToFarm);
        void BuildOn(string plot) => game.Click(plot).Click("Oil Refinery").Click("Build");

        BuildOn("Tile0");
        BuildOn("Tile1");
        BuildOn("Tile2");
        game.Click("Buy a queue").Expect("You now have 3 build queues.");
        Assert.Equal("2/3", game.Read(() => BuildingManager.instance.BuildQueue_label!.Text));

        game.Click("PromptWin/box").Click("Tile0").ExpectNo("Demolish").Click("Cancel").Click("Yes")
            .Click("Tile0").Expect("BuildWin");
        Assert.Equal("1/3", game.Read(() => BuildingManager.instance.BuildQueue_label!.Text));
    }

    [Fact]
    public void A_plot_at_work_may_be_asked_to_convert_and_the_refusal_says_why_and_changes_nothing()
    {
        // Level 0 stands for a first level still under way; the job raises it to 1 when its 1000
        // seconds are over.
        using var game = Game.NewPlayer()
            .Arrange(player => player.Start(new BuildJob { Building = new(FirstPlot, BuildingKind.SteelFactory, 0) }, seconds: 1000))
            .Restart().LogIn().Click(ToFarm);
        // Taken before the request, to show that a refused conversion costs no diamonds.
        uint diamonds = game.OnServer(player => player.Balance(GoodKind.Diamond));

        game.Click("Tile0").Expect("Steel Factory Lv.0").ExpectNo("Demolish");
        game.Click("Convert").Click("Oil Refinery").Click("Convert").Click("Yes")
            .Expect("cannot be converted while it is being built or upgraded").Click("OK");
        game.Expect("ChangeResBuildingWin").Key("Escape").Key("Escape");
        Assert.Equal(diamonds, game.OnServer(player => player.Balance(GoodKind.Diamond)));

        // The whole length of the job is skipped. The plot ends as a steel factory and not as the
        // oil refinery asked for, so the refusal left the job alone.
        game.Skip(TimeSpan.FromSeconds(1000)).Expect("Steel Factory built!");
        Assert.Equal(("1", "Steel Factory"), (game.Text("Tile0/level_label"), game.Text("Tile0/name_label")));
    }

    [Fact]
    public void With_every_queue_busy_the_plot_can_still_be_built_at_once()
    {
        // The castle and the first plot take both queues, which leaves `Tile1` empty with no
        // builder for it.
        using var game = Game.NewPlayer().Arrange(player =>
        {
            player.Start(new BuildJob { Building = player.City.Sites[BuildingKind.Castle] }, seconds: 1000);
            player.Start(new BuildJob { Building = new(FirstPlot, BuildingKind.SteelFactory, 0) }, seconds: 1000);
        }).Restart().LogIn();
        Assert.Equal("2/2", game.Text("BuildQueue_label"));

        game.Click(ToFarm).Click("Tile1").Click("Oil Refinery").Click("Build").Expect("Builders busy");
        // Read from the window and looked for again in the question, so both must name the same
        // price, whatever it is.
        string price = game.Text("instant_build_price");
        game.Click("Build now").Expect($"Finish building at once for {price} diamonds?").Click("Yes").Expect("Oil Refinery built!");
        // Still 2/2: the instant building stands at level 1 without having taken a queue or ended
        // either job.
        Assert.Equal(("1", "2/2"), (game.Text("Tile1/level_label"), game.Text("BuildQueue_label")));
    }

    [Fact]
    public void A_plot_job_sped_up_from_its_window_shows_the_earlier_end_there()
    {
        using var game = Game.NewPlayer()
            .Arrange(player => player.Start(new BuildJob { Building = new(FirstPlot, BuildingKind.SteelFactory, 0) }, seconds: 1000))
            .Restart().LogIn().Click(ToFarm);

        // A first level under way has its name, and no level until it stands.
        Assert.Equal("Steel Factory", game.ExpectNo("Tile0/level_label").Text("Tile0/name_label"));
        game.Click("Tile0").Expect("Steel Factory Lv.0");
        // Reads the window that is open at the time, so it must be called only while the
        // building's window is up.
        int End() => game.Read(() => ResBuildingInfoWin.Opened!.now_unit.BuildEndTime);
        int before = End();

        game.Click("Speed Up").Click("Use", near: "Speed-up (5m)").Expect("Owned: 2").Key("Escape");
        // Five minutes are 300 seconds, and the open window must show the new end without being
        // opened again.
        Assert.Equal(before - 300, End());
        // The window's unit and the map's entry each hold an end time; a speed-up has to reach
        // both.
        Assert.Equal(End(), game.Read(() => BuildingManager.Res_Map[FirstPlot].build_end_time));
        Assert.Equal("12", game.Text("ResBuildingInfoWin/building_info_panel/diamond_label"));
        game.Expect("ResBuildingInfoWin/Speed Up");
    }

    [Fact]
    public void A_plot_rises_no_higher_than_the_castle()
    {
        // Plot and castle both start at level 10, so the upgrade button is off until the castle
        // has risen.
        using var game = Game.InDevelopedCity().Click(ToFarm).Click("Tile0").Expect("Castle");
        Assert.False(game.Find("ResBuildingInfoWin/button_1").Get<Button>()!.Enabled);

        game.Key("Escape").Click(ToFarm).Click(ToFarm).Click("Castle").Click("Instant").Click("Yes").Expect("Castle Lv.11");
        game.Key("Escape").Click(ToFarm).Click("Tile0").Click("Upgrade").Expect("Tile0/time_slider");
        // A day is enough for the upgrade to run out; the label then goes from 10 to 11, level
        // with the castle.
        game.Skip(TimeSpan.FromDays(1)).Expect("Steel Factory upgraded!");
        Assert.Equal("11", game.Text("Tile0/level_label"));
    }

    [Fact]
    public void Each_kind_that_is_opened_in_the_build_window_offers_what_the_stocks_allow()
    {
        // Charges all the iron but 15, so the player must own at least that much. With 15 left,
        // `button_1` is off for the oil refinery and on for the steel factory, while `button_2`
        // stays on for both.
        using var game = Game.NewPlayer()
            .Arrange(player => player.TryCharge(Goods.Resources(iron: player.Balance(GoodKind.Iron) - 15)))
            .Click(ToFarm).Click("Tile0");
        (bool, bool) Offers() =>
            (game.Find("BuildWin/button_1").Get<Button>()!.Enabled, game.Find("BuildWin/button_2").Get<Button>()!.Enabled);

        game.Click("Oil Refinery");
        Assert.Equal((false, true), Offers());

        // The same window now shows another kind, so its buttons must be worked out afresh and not
        // keep the state they had for the oil refinery.
        game.Click("Back").Click("Steel Factory");
        Assert.Equal((true, true), Offers());
        game.Click("Build").Click("Tile0").Expect("Steel Factory Lv.0");
    }

    [Fact]
    public void The_guides_arrows_point_at_the_controls_of_the_building_windows()
    {
        using var game = Game.NewPlayer();
        game.Click("Castle").ClickAtArrow(163, -98).Click("No").ClickAtArrow(1, -98).Expect("CastleObj/time_slider");

        game.Click(ToFarm).Click("Tile0");
        // Pairs the height of an arrow with the kind whose row it should meet; the name in the
        // window then proves that the click landed in that row and not in its neighbour's. The
        // steel factory's row, at 69, is taken last, because that one is really built.
        foreach (var (y, name) in ((int, string)[])[(-55, "Silicon Refinery"), (-4, "Oil Refinery")])
        {
            game.ClickAtArrow(178, y).Expect("BuildWin/Build");
            Assert.Equal(name, game.Text("BuildWin/building_name"));
            game.Click("Back");
        }
        game.ClickAtArrow(178, 69).ClickAtArrow(4, -100).Click("Tile0").Expect("Steel Factory Lv.0");
    }

    private static (ResourceYield Iron, ResourceYield Silicon) Yields(Game game) =>
        (YieldOf(game, BuildingKind.SteelFactory, GoodKind.Iron), YieldOf(game, BuildingKind.SiliconRefinery, GoodKind.Silicon));

    /// <summary>
    /// Takes the yield from the server and asserts that the client works out the same rate and
    /// capacity before returning it. The client is asked by building and the server by resource, so
    /// `kind` must be the building that makes `resource`; a mismatched pair would compare unrelated
    /// figures.
    /// </summary>
    private static ResourceYield YieldOf(Game game, uint kind, GoodKind resource)
    {
        var yield = game.OnServer(player => CityOutput.YieldOf(player, resource));
        Assert.Equal(yield.PerHour, game.Read(() => BuildingManager.instance.CalResProduction(kind)));
        Assert.Equal(yield.Capacity, game.Read(() => BuildingManager.instance.CalResCapacity(kind)));
        return yield;
    }
}
