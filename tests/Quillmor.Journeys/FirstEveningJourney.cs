/*
 * Plays one long session through the game's windows: create a commander, build, train, gather,
 * raid a neighbour, repair, shop, join an alliance and chat, then reopen the game a day later. The
 * steps share a single Game, so their order matters: Raid needs the ships trained and called home
 * earlier, and WatchAndRepair needs the raid's report and losses. The name that Raid returns finds
 * that report again, once for the replay and once after the restart.
 */
using Quillmor.Client.Army;
using Quillmor.Journeys.Marches;
using Quillmor.Journeys.Social;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys;

/// <summary>
/// The main loop as a newcomer plays it, with nothing staged. It fails when the starting stocks, the prices or the
/// neighbourhood no longer carry a player through the first evening.
/// </summary>
public sealed class FirstEveningJourney
{
    /// <summary>
    /// What is started before such a skip must be done within it, as the message is looked for
    /// right afterwards.
    /// </summary>
    private static readonly TimeSpan AWhile = TimeSpan.FromMinutes(10);

    [Fact]
    public void A_newcomer_builds_fights_makes_friends_and_finds_it_all_again_the_next_day()
    {
        using var game = Game.Launch();
        Arrive(game);
        BuildUp(game);
        TrainAndResearch(game);
        Gather(game);
        string neighbour = Raid(game);
        WatchAndRepair(game, neighbour);
        Shop(game);
        JoinAndChat(game);

        // Read after the last step, so it covers what was built, trained and lost; the closed day
        // must leave it unchanged.
        string force = game.Click("To city").Text("ForcePlate");
        game.Restart(closedFor: TimeSpan.FromDays(1)).LogIn();
        Assert.Equal(force, game.Text("ForcePlate"));
        game.Click("Castle").Expect("Castle Lv.2").Key("Escape");
        game.Click("Alliance").Expect("Tidewatch").Expect("Members").Key("Escape");
        game.Click("Mail").Click("System").Expect("Daily allowance").Expect($"Victory over {neighbour}");
    }

    private static void Arrive(Game game)
    {
        game.Click("term_check_box").Click("Start").Fill("char_name", "Marlow").Click("Set sail");
        game.Click("EventWin/close_btn").Expect("Welcome to Quillmor").Click("Carry on");
        game.Click("Mail").Click("Welcome, Marlow").Expect("scout before you attack").Click("Back");
        game.Click("System").Click("Supplies for a new harbour").Expect("Go back to the list and click Claim.");
        game.Click("Back").Click("Claim", near: "Supplies for a new harbour").ExpectNo("Supplies for a new harbour")
            .ExpectNo("RewardPromptWin").Key("Escape");
    }

    private static void BuildUp(Game game)
    {
        game.Click("To farm");
        // Index pairs each name with its place from 0, so Steel Factory goes on Tile0 and Silicon
        // Refinery on Tile2. Each is finished before the next is ordered.
        foreach (var (plot, works) in new[] { "Steel Factory", "Oil Refinery", "Silicon Refinery" }.Index())
            game.Click($"Tile{plot}").Click(works).Click("Build").Skip(AWhile).Expect($"{works} built!");

        // No message is expected here; the Castle Lv.2 at the journey's end is what proves this
        // upgrade.
        game.Click("To world").Click("To city").Click("Castle").Click("Upgrade").Skip(AWhile);
        game.Click("BarrackObj1").Click("Upgrade").Skip(AWhile);
    }

    private static void TrainAndResearch(Game game)
    {
        game.Click("BarrackObj1").Click("Ships").Click("Dart Destroyer").Fill("num_input", "30").Click("Train").Key("Escape");
        game.Skip(AWhile).Expect("Training complete: Dart Destroyer");
        game.Click("University").Click("Technology").Click("Blast Furnaces Lv0").Click("Research").Key("Escape");
        game.Skip(AWhile).Expect("Blast Furnaces reached level 1!");
    }

    private static void Gather(Game game)
    {
        game.Launch("Attack", game.Nearest<ResourceTile>(field => field.Level == 1));
        game.SkipToNextEnd().Expect("started gathering").Skip(AWhile);
        // The recall cuts the gathering short, as the ships must be home before the raid asks for
        // the max force.
        game.OpenSituation().Click("Recall").Key("Escape").SkipToNextEnd().Expect("Your fleet has returned.");
    }

    private static string Raid(Game game)
    {
        var city = game.Nearest<CityTile>();
        // The id is taken before the fight, so the name returned at the end does not depend on
        // what the tile holds by then.
        ulong owner = game.OnServer(player => ((CityTile)player.World.Map.At(city)!).OwnerId);
        game.ClickTile(city).Click("Scout").Click("Yes").Expect("Front line").Click("DetectResultWin/Attack");
        game.Click("Max force").Click("Set sail").Expect("end your Peace Shield").Click("Yes");
        game.SkipToNextEnd().Expect("Victory!");

        uint Iron() => game.Read(() => CommonData.player_online_info.Iron);
        // Taken after the victory but before the fleet is home, so the gain includes what the
        // ships bring: from 5000 iron, at least 6001 is needed to pass.
        uint before = Iron();
        game.SkipToNextEnd().Expect("Your fleet has returned.");
        Assert.True(Iron() > before + 1000, "The first raid should be worth the shield that it costs.");
        return game.OnServer(player => player.World.FindPlayer(owner)!.Character.Name);
    }

    private static void WatchAndRepair(Game game, string neighbour)
    {
        game.Click("Mail").Click("System").Click($"Victory over {neighbour}").Click("Watch").Wait(5).Click("Skip");
        // The Watch button shows again once the replay is over; only then do the two Escapes go to
        // the mail windows.
        game.WaitUntil(() => game.Shows("Watch")).Key("Escape").Key("Escape");

        int Ships() => game.Read(() => SoldierManager.instance.SoldierMap.Values.Sum(it => (int)it.nNum3));
        int afloat = Ships();
        game.Click("Army").Click("Repair").Click("Repair with gold").Expect("have been repaired").Key("Escape");
        // This also needs the raid to have damaged ships, since with nothing to repair the sum
        // could not rise.
        Assert.True(Ships() > afloat);
    }

    private static void Shop(Game game)
    {
        game.Click("Items").Click("Battle").Click("buy_btn", near: "Peace Shield (8h)").Expect("Purchase complete.");
        game.Click("Bag").Click("item_tab/Battle").Click("use_btn", near: "Peace Shield (8h)").Expect("used.").Key("Escape");
    }

    private static void JoinAndChat(Game game)
    {
        game.Click("Alliance").Click("Search").Fill("search_name_input", "Tidewatch").Click("Find").Click("View").Click("Apply");
        // The wait comes from the server's own constant, so a change to the review time needs no
        // change here.
        game.Key("Escape").Skip(TimeSpan.FromSeconds(ApplicationReview.Seconds));
        game.OpenChat().Say("Good evening, all").Expect("Good evening, all").Key("Escape");
    }
}
