using Quillmor.Journeys.Marches;
using Quillmor.Journeys.Social;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys;

/// <summary>
/// A week as one player beside the computer-run ones, by mouse and keyboard alone, through every feature of the game.
/// It fails where a lone player meets a dead end: a button that does nothing, a window that opens empty, an event that
/// a week never opens.
/// </summary>
public sealed class WholeWeekJourney
{
    private static readonly TimeSpan AWhile = TimeSpan.FromMinutes(10);

    [Fact]
    public void A_lone_player_plays_a_week_and_touches_every_feature()
    {
        using var game = Game.NewPlayer();
        SettleIn(game);
        BuyDiamonds(game);
        BuildAndTrain(game);

        NextDay(game);
        JoinAnAlliance(game);
        WorkForTheAlliance(game);

        NextDay(game);
        PutToSea(game);

        game.ExpectAgreement();
    }

    /// <summary>Closes the game for the night and comes back the next morning.</summary>
    private static void NextDay(Game game)
    {
        game.Restart(closedFor: TimeSpan.FromHours(14)).Click("start_btn");
        if (game.Shows("RegisterAccountWin"))
            game.Expect("Bind a mail address").Click("RegisterAccountWin/close_btn");
        game.ExpectMainScene();
    }

    private static void SettleIn(Game game)
    {
        game.Click("Mail").Click("System").Click("Claim").Expect("There is no mail").Key("Escape");
        game.OpenChat().Say("Fair winds, all").Expect("Fair winds, all").Key("Escape");
    }

    private static void BuyDiamonds(Game game)
    {
        game.Click("RechargeEventBtn").Expect("FirstBuyWin").Click("Get diamonds").Expect("RechargeWinApple");
        game.Click("Buy", near: "+20%").Click("Confirm").Click("OK").Key("Escape");
        game.Click("RechargeEventBtn").Expect("TotalBuyWin").Key("Escape");
    }

    private static void BuildAndTrain(Game game)
    {
        game.Click("To farm");
        foreach (var (plot, works) in new[] { "Steel Factory", "Oil Refinery", "Silicon Refinery" }.Index())
            game.Click($"Tile{plot}").Click(works).Click("Build").Skip(AWhile).Expect($"{works} built!");
        game.Click("To world").Click("To city").Click("Castle").Click("Upgrade").Skip(AWhile);
        game.Click("BarrackObj1").Click("Upgrade").Skip(AWhile);
        game.Click("BarrackObj1").Click("Ships").Click("Dart Destroyer").Fill("num_input", "30").Click("Train").Key("Escape");
        game.Skip(AWhile).Expect("Training complete: Dart Destroyer");
        game.Click("University").Click("Technology").Click("Blast Furnaces Lv0").Click("Research").Key("Escape");
        game.Skip(AWhile).Expect("Blast Furnaces reached level 1!");
        game.Click("Items").Click("Battle").Click("buy_btn", near: "Peace Shield (8h)").Expect("Purchase complete.");
        game.Click("Bag").Click("item_tab/Battle").Click("use_btn", near: "Peace Shield (8h)").Expect("used.").Key("Escape");
    }

    private static void JoinAnAlliance(Game game)
    {
        game.Click("Alliance").Click("Search").Fill("search_name_input", "Tidewatch").Click("Find").Click("View").Click("Apply");
        game.Key("Escape").Key("Escape").Skip(TimeSpan.FromSeconds(ApplicationReview.Seconds));
        game.Click("Alliance").Expect("Tidewatch").Expect("Members");
    }

    private static void WorkForTheAlliance(Game game)
    {
        game.Click("Donate").Expect("GuildDonateWin").Click("Donate", near: "Massed Guns Lv.0");
        game.Click("Res01/donate_btn").Click("PromptWin").Click("Back").Key("Escape");
        game.Click("Gifts").Expect("Rules").Key("Escape");
        game.Click("Comments").Click("Write").Fill("content_input", "Glad to sail with you.").Click("Send");
        game.Expect("Glad to sail with you.").Key("Escape");
        game.Click("War").Key("Escape");
        game.Click("Challenge").Wait(0.5).Click("Stage0").Click("Attack").Click("Max Force").Click("Set Sail");
        game.Expect("Skip").Click("Skip").Wait(1);
        game.Key("Escape").Key("Escape").Key("Escape");
    }

    private static void PutToSea(Game game)
    {
        game.Click("To farm").Click("To world");
        game.Launch("Attack", game.Nearest<ResourceTile>(field => field.Level == 1));
        game.SkipToNextEnd().Expect("started gathering").Skip(AWhile);
        game.OpenSituation().Click("Recall").Key("Escape").SkipToNextEnd().Expect("Your fleet has returned.");
    }
}
