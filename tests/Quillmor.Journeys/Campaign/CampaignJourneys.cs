/*
 * Plays the campaign through its windows: the chart of stages, a stage's levels, the battle, its
 * log and the reset of tries. Most steps are clicks, followed by checks on the labels and on the
 * server's VictorPath state. Arrange changes the server's side to reach a situation quickly, while
 * Inside acts on the client alone. Chart nodes and level items are numbered from 0 but stages and
 * levels from 1, so Stage0 with item00 is the level under GameTables.Key(1, 1).
 */
using Quillmor.Client.Campaign;
using Quillmor.Client.Net;
using Quillmor.Core.Config;
using Quillmor.LocalServer.Campaign;
using Quillmor.LocalServer.Economy;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using static Quillmor.Journeys.City.CityScreenProbe;

namespace Quillmor.Journeys.Campaign;

/// <summary>The campaign as a new player meets it: the chart, a stage, a won and a lost level, the tries, their reset.</summary>
public class CampaignJourneys
{
    private const string Chart = PrefabName.VPLaunchWin, StageWindow = PrefabName.VPStageWin;

    [Fact]
    public void A_new_player_wins_the_first_level_watches_it_again_and_loses_the_next()
    {
        using var game = Game.NewPlayer().Click("Campaign").Expect("Tries left");
        Assert.Equal(("10", "0"), (game.Text("challenge_num_label"), game.Text("total_star_label")));

        // Dragging 300 to the left and then 600 to the right would end 300 beyond the start, so an
        // equal X shows that the chart stops at its edge.
        float startX = game.Read(() => game.Find("bg_obj").X);
        game.Drag("Stage3", -300, 0);
        Assert.True(game.Read(() => game.Find("bg_obj").X) < startX);
        game.Drag("Stage3", 600, 0);
        Assert.Equal(startX, game.Read(() => game.Find("bg_obj").X));
        Assert.Equal("Campaign", game.Click("OpenIntroWin").Text("help_title"));
        game.Key("Escape");

        // The second stage is still locked, so a click on it must open nothing. The first offers
        // 54 stars, three for each of its 18 levels.
        game.Click("Stage1").ExpectNo(StageWindow);
        game.Click("Stage0").Expect("Gull Shoals").Expect("0/54");
        // A level takes clicks only once the one before it is won, which is read from its HitArea.
        Assert.False(game.Read(() => game.Find("item01").GetInChildren<HitArea>()!.Enabled));
        game.Click("item00").Expect("Set sail").Click("Enemy fleet").Expect("Gull Shoals(Lv1)");
        game.Click("close_btn", near: "Gull Shoals(Lv1)");

        game.Click("Max force").Click("Set sail").Expect("Skip").Click("Skip").Expect("Victory").Wait(1);
        var log = game.Read(() => VPBattleLogWin.Opened!.Node.FindChild("Star1")!.Get<Quillmor.Engine.Sprite>()!.SpriteName);
        Assert.Equal("bigstar_active", log);
        // The star sprite shows only what the client drew; this checks that the server recorded
        // the same three stars.
        Assert.Equal(3u, game.OnServer(player => VictorPath.StateOf(player).BestStars[GameTables.Key(1, 1)]));

        // The short result of the same win, which no button opens, names its loot.
        int loot = game.Read(() => VPBattleLogWin.Opened!.Shown.LootArray!.Length);
        // Fed with the data of the battle just shown, so both windows must agree on the number of
        // rewards.
        game.Inside(() => VPBattleResultWin.OpenWindow().InitialByCombatData(VPBattleLogWin.Opened!.Shown, 3));
        Assert.Equal(loot, game.Read(() => VPBattleResultWin.Opened!.Node.FindChild("reward_grid")!.Children.Count));
        Assert.NotEqual("", game.Text("VPBattleResultWin/Reward00/label"));
        game.Click("VPBattleResultWin/close_btn").ExpectNo("VPBattleResultWin");

        // Watching the battle again costs nothing: of ten tries, the win took one and nine are
        // left after the replay.
        game.Click("Watch again").Expect("Skip").Click("Skip").Wait(1).Click("close_btn", near: "Watch again");
        game.Expect("3/54");
        Assert.Equal("9", game.Text("try_num_label"));

        // Charges the player for every ship but one in each destroyer stack, so the fleet that Max
        // force then sends is too weak for the second level.
        game.Arrange(player => player.TryCharge(Goods.Sum(player.Roster.Ships.Select(stack =>
            Goods.Ships(stack.Kind, stack.Level, stack.Count - (stack.Kind == SoldierKind.Destroyer ? 1 : 0))))));
        game.Click("item01").Click("Max force").Click("Set sail").Expect("Skip").Click("Skip").Expect("Defeat");
        game.Click("close_btn", near: "Defeat");
        // A defeat uses a try, 9 to 8, but adds no stars and leaves no entry for the level on the
        // server.
        Assert.Equal(("8", "3/54"), (game.Text("try_num_label"), game.Text("total_star_label")));
        Assert.False(game.OnServer(player => VictorPath.StateOf(player).BestStars.ContainsKey(GameTables.Key(1, 2))));

        game.Click("close_btn", near: "Reset tries").Click("close_btn", near: "Tries left");
        game.ExpectNo(Chart).ExpectAgreement();
    }

    /// <summary>At the turn of the day a request may read the campaign before the pulse does: either refill is told.</summary>
    [Fact]
    public void Tries_refilled_by_the_first_request_of_a_new_day_are_told_to_the_client()
    {
        using var game = Game.NewPlayer().Arrange<CampaignSpent>().Click("Campaign").Expect("Tries left");
        // Moving LastDay back makes the server see a new day, and opening the stage is the request
        // that finds it. The client must then show 10 tries without having asked for them
        // separately.
        game.Arrange(player => VictorPath.StateOf(player).LastDay--).Click("Stage0").Expect("Gull Shoals").ExpectAgreement();
        Assert.Equal("10", game.Text("try_num_label"));
    }

    [Fact]
    public void With_no_tries_the_launch_leads_to_a_reset_with_the_pass_and_then_with_diamonds()
    {
        using var game = Game.NewPlayer().Arrange<CampaignSpent>().Click("Items").Click("Bag").Click("Other");
        // Using the pass from the bag opens the reset window and does not spend the pass yet; it
        // is still there for the reset below.
        game.Click("use_btn", near: "Campaign Pass").Expect("Reset Campaign Tries").Key("Escape").Key("Escape");
        game.Click("Campaign").Expect("Tries left");
        Assert.Equal("0", game.Text("challenge_num_label"));

        game.Click("Stage0").Expect("Gull Shoals");
        Assert.Equal("0", game.Text("try_num_label"));
        // The launch is not refused outright: with no tries it asks first, and Yes leads on to the
        // reset window.
        game.Click("item00").Click("Max force").Click("Set sail").Expect("You have no tries left. Reset them?");
        game.Click("Yes").Expect("Reset Campaign Tries").Click("Use");
        game.Expect("Your tries have been reset.");
        Assert.Equal("10", game.Text("try_num_label"));
        // An item that is used up may be missing from the bag, which GetValueOrDefault reads as 0.
        Assert.Equal(0u, game.OnServer(player => player.Bag.Items.GetValueOrDefault((uint)ItemExcelID.VP_RESET)));

        // A reset is refused while tries remain, here all ten, so neither an item nor diamonds are
        // wasted on it.
        game.Click("Reset tries", near: "Stars").Click("Buy and use")
            .Expect("You still have tries left. Use them before you reset.");
        game.Key("Escape");

        game.Arrange(player =>
        {
            // Setting the field changes the server's state only, so TellStatus has to follow it
            // for the client to learn that no tries are left.
            VictorPath.StateOf(player).TriesLeft = 0;
            VictorPath.TellStatus(player);
        }).SetVip(2);
        uint diamonds = game.OnServer(player => player.Balance(GoodKind.Diamond));
        game.Wait(2).Click("Reset tries", near: "Stars").Click("Buy and use").Expect("Your tries have been reset.");
        // No pass is left by now, so the reset is bought, for 50 diamonds.
        Assert.Equal(diamonds - 50, game.OnServer(player => player.Balance(GoodKind.Diamond)));

        // With the stage window closed, the reset button clicked next is the chart's own. The
        // refusal now comes from the day's limit on resets, and the reset window closes with it.
        game.Wait(2).Arrange<CampaignSpent>().Click("close_btn", near: "Stars");
        game.Click("Reset tries", near: "Tries left").Click("Use");
        game.Expect("You have no resets left today. A higher VIP level gives more.").ExpectNo(PrefabName.UseItemWin);
        game.Key("Escape").ExpectAgreement();
    }

    [Fact]
    public void Winning_the_last_level_of_the_open_stage_opens_the_next_on_the_chart()
    {
        using var game = Game.NewPlayer().Arrange<CampaignVeteran>().Click("Campaign").Expect("Tries left");
        // 51 stars are 17 levels with three each, so only the last level, item17, is missing and
        // the second stage is still shut.
        Assert.Equal("51", game.Text("total_star_label"));
        game.Click("Stage1").ExpectNo(StageWindow);

        game.Click("Stage0").Expect("51/54").Click("item17").Click("Max force").Click("Set sail");
        game.Expect("Skip").Click("Skip").Expect("Victory").Click("close_btn", near: "Watch again").Expect("54/54");
        // The win alone must raise the client's highest stage to 2 and take the lock off the node
        // Stage1, without the chart being opened again.
        Assert.Equal(2u, game.Read(() => VPManager.instance.max_stage));
        game.Click("close_btn", near: "Reset tries");
        Assert.False(game.Read(() => VPLaunchWin.Opened!.Node.FindChild("Stage1")!.FindChild("Lock")!.Active));

        game.Click("Stage1").Expect("Saltmarsh Reach").Expect("0/54").ExpectAgreement();
        Assert.Equal((2u, 1u), game.OnServer(player => (VictorPath.StateOf(player).OpenStage, 1u)));
    }

    /// <summary>
    /// Rows for levels that a stage lacks, and a reset whose item list falls short, change nothing: the reset's window stays
    /// open.
    /// </summary>
    [Fact]
    public void Replies_that_do_not_add_up_change_nothing()
    {
        using var game = Game.NewPlayer().Click("Campaign").Click("Stage0").Expect("0/54");
        // Levels run from 1 to 18, so only the second row counts and the total becomes 2. Levels 0
        // and 19 lie just outside the range, and uint.MaxValue tries the far end.
        VictorPathLevelStar[] rows = [new() { nLevel1 = 0, nStar2 = 3 }, new() { nLevel1 = 1, nStar2 = 2 },
            new() { nLevel1 = 19, nStar2 = 3 }, new() { nLevel1 = uint.MaxValue, nStar2 = 3 }];
        var stars = new STC_GAMECMD_GET_VICTOR_PATH_STAR_T { nStage2 = 1, nNum3 = rows.Length };
        // The handler gets one run of bytes, the header and then the rows, and the header's nNum3
        // has to give the number of rows.
        game.Inside(() => GameLogicMsg.HandlerOf(GAMECMD_GET_VICTOR_PATH_STAR)!([.. Wire.Write(stars), .. Wire.WriteAll(rows)]));
        game.Expect("2/54");
        // Two stars on level 1 open level 2 and no further.
        Assert.True(game.Read(() => game.Find("item01").GetInChildren<HitArea>()!.Enabled));
        Assert.False(game.Read(() => game.Find("item02").GetInChildren<HitArea>()!.Enabled));

        // Announces five items but carries none, so reading the list must fail.
        var shortReset = new STC_GAMECMD_RESET_VICTOR_PATH_T { nNum4 = 5 };
        game.Click("Reset tries", near: "Stars").Expect("Reset Campaign Tries");
        // Puts the client at no tries, so that a reset applied before the list is read would show
        // as a changed number.
        game.Inside(() => VPManager.instance.try_num = 0);
        // The exception is caught inside the client and turned into its message; "read" would mean
        // that the short reply was accepted.
        string outcome = game.Read(() =>
        {
            try
            {
                GameLogicMsg.HandlerOf(GAMECMD_RESET_VICTOR_PATH)!(Wire.Write(shortReset));
                return "read";
            }
            catch (WireException e)
            {
                return e.Message;
            }
        });
        Assert.Equal("A list of 5 ItemUnit does not fit the message.", outcome);
        Assert.Equal(0u, game.Read(() => VPManager.instance.try_num));
        game.Expect("Reset Campaign Tries").Key("Escape").ExpectNo(PrefabName.UseItemWin);
        // The tries were zeroed on the client only, so they go back to the server's 10 before the
        // two sides are compared.
        game.Inside(() => VPManager.instance.try_num = 10).Key("Escape").Key("Escape").ExpectAgreement();
    }

    [Fact]
    public void The_log_window_closes_where_the_guide_points()
    {
        using var game = Game.NewPlayer().Click("Campaign").Click("Stage0").Click("item00");
        game.Click("Max force").Click("Set sail").Click("Skip").Expect("Victory").Wait(1);
        // The guide's target here is a button in the battle log and not a building, though both
        // calls go to the city map. The arrow is looked for after three seconds have been skipped.
        game.Tell(CityMap, nameof(Quillmor.Client.City.MainCity.LocatePosition), BuildingSort.CLOSE_VP_LOG_WIN)
            .Tell(CityMap, nameof(Quillmor.Client.City.MainCity.LocateArrow), BuildingSort.CLOSE_VP_LOG_WIN)
            .Skip(TimeSpan.FromSeconds(3));
        game.ExpectArrowAt("VPBattleLogWin/close_btn");
    }
}
