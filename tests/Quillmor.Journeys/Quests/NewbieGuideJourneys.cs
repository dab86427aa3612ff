using Quillmor.Client.City;
using Quillmor.Client.Quests;
using Quillmor.Journeys.City;
using Quillmor.LocalServer.Quests;

namespace Quillmor.Journeys.Quests;

public class NewbieGuideJourneys
{
    private const string Icon = TaskManager.NewbieIconName, Dialog = "NewbieGuideWin", Window = "NewbieQuestWin";
    private const string Arrow = "ui_prompt_arrow";

    [Fact]
    public void A_new_player_is_greeted_fights_the_pirates_and_does_the_first_two_quests()
    {
        using var game = Game.Newcomer();
        game.Expect("Welcome, Commander.").ExpectNo(Icon).Key("Escape").Expect(Dialog);
        game.Click("operate_btn").Expect("Pirates are closing").Click("operate_btn").Expect("Skip").Click("Skip");
        game.Wait(3).Expect("Well fought.").Click("operate_btn").Expect("A strong city").Click("operate_btn");

        game.ExpectNo(Dialog).Expect(Window).Expect("Train ships").Expect("Open the barracks and train a few ships")
            .Expect("Start").ExpectNo("Claim").ExpectNo(Icon);
        game.Click("Start").ExpectNo(Window).Expect(Icon);
        game.Click(Icon).Expect("Train ships").Click("close_btn").ExpectNo(Window).Expect(Icon);

        // The window waits under the barracks and comes up by itself once they close.
        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Click("Train").Expect("Training: 6");
        game.Wait(1).ExpectNo(Window).Key("Escape").Key("Escape").Wait(1).Expect(Window).Expect("Claim").ExpectNo("Start");
        game.Click("Claim").Expect("First sortie").Expect("Start").ExpectNo("Claim");
        Assert.Equal(1, game.Read(() => CommonData.player_online_info.NewbieGuideStep));

        // The campaign's quest: a stage, a level, the whole force, and the way back out by the close arrows. The arrow at
        // "Campaign" meets it only once the whole button bar shows.
        game.Click("Start").ExpectNo(Window).Skip(TimeSpan.FromSeconds(3)).Click("Campaign");
        Follow(game, "First sortie", new("Stage0"), new("item00"), new("Max force"), new("Set sail"));
        game.Click("Skip").Expect("Victory").Wait(1);
        Follow(game, "First sortie", new("VPBattleLogWin/close_btn"), new("VPStageWin/close_btn"), new("VPLaunchWin/close_btn"));
        game.Wait(1).Expect(Window).Click("Claim").Expect("A mint");
    }

    [Fact]
    public void A_player_past_the_campaign_quest_follows_the_arrows_through_the_other_seven()
    {
        using var game = Game.Newcomer();
        game.Click("operate_btn").Click("operate_btn").Click("Skip").Wait(3).Click("operate_btn").Click("operate_btn");
        game.Arrange(player => player.Get<NewbieChain>().Step = 2).Inside(() => CommonData.player_online_info.NewbieGuideStep = 2);
        game.Restart().LogIn().ExpectNo(Dialog).Click(Icon);

        Quest(game, "A mint", new("Mint0"), new("Select"), new("Build"));
        Quest(game, "The castle", new("CastleObj"), new("Instant"), new("CastleInfoWin/close_btn"));
        Quest(game, "A steel factory", new("SceneSwitch"), new("Tile0"), new("Select", Near: "Steel Factory"), new("Build"));
        Quest(game, "Equip the commander", new("Military Base"), new("SATELLITE"), new("operate_btn"),
            new("MilitaryBaseWin/close_btn"));
        Quest(game, "A commander skill", new("char_icon"), new("Skills"), new("Tech00/add_btn"), new("CharInfoWin/close_btn"));
        Quest(game, "Iron technology", new("UniversityObj"), new("tech_tab"), new("item00/select_btn"), new("Research"),
            new("UniversityWin/close_btn"));
        Quest(game, "Ore for the city", new("ResourceBar", Click: "IronLabel"),
            new("OpenItemPanel", Near: "Iron Production"), new("props_grid/Res00/use_btn"), new("KingdomStatusWin/close_btn"));

        // The ninth claim ends the chain: the dialog's last text, which Esc does not skip, hands over to the quest button.
        game.ExpectNo(Window).Expect("The first tasks are done.").Key("Escape").Click("operate_btn").ExpectNo(Dialog);
        Assert.Equal((9, true), game.Read(() => (CommonData.player_online_info.NewbieGuideStep,
            NewbieQuestManager.instance.finish_newbie)));
        Assert.Single(game.Arrows());

        // That arrow lies among the city screen's controls, so every window over them covers it, the quest book opened
        // from the guide bar too; the quest button that it points at ends it.
        game.Key("Escape").ExpectNo("LoginRewardWin").Expect(Arrow);
        game.Click("Alliance").ExpectNo(Arrow).Key("Escape").Expect(Arrow);
        game.Click("GuideQuestBar").Expect("QuestWin").ExpectNo(Arrow).Key("Escape").ExpectNo("QuestWin").Expect(Arrow);
        game.Click("GuideQuestBar/content_label").Expect("QuestWin").Key("Escape").ExpectNo("QuestWin");
        game.Click("QuestsBtn").Expect("QuestWin").Key("Escape").ExpectNo("QuestWin");
        Assert.Empty(game.Arrows());
        game.Restart().LogIn().ExpectNo(Dialog).ExpectNo(Window).ExpectNo(Icon);
    }

    /// <summary>
    /// Once the chain is over nothing hides the arrows at windows' controls, so none may show, whatever the step says.
    /// </summary>
    [Fact]
    public void Past_the_chain_no_window_calls_up_an_arrow_even_at_an_early_step()
    {
        using var game = Game.NewPlayer();
        Assert.True(game.Read(() => NewbieQuestManager.instance.finish_newbie));
        game.Arrange(player => player.Get<NewbieChain>().Step = 0).Inside(() => CommonData.player_online_info.NewbieGuideStep = 0);

        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser");

        Assert.Empty(game.Arrows());
    }

    [Fact]
    public void A_claim_that_the_server_refuses_leaves_the_window_to_its_close()
    {
        using var game = Game.Newcomer();
        PastTheDialog(game);
        TrainShips(game);
        game.Wait(1).Expect(Window).Expect("Claim");

        // The server counts the quest as claimed already, so it refuses the claim and pays nothing.
        game.Arrange(player => player.Get<NewbieChain>().Step = 1);
        uint diamonds = game.Diamonds();
        game.Click("Claim").Expect(Window).Expect("Train ships").Expect("Claim");
        Assert.Equal((0, diamonds), (game.Read(() => CommonData.player_online_info.NewbieGuideStep), game.Diamonds()));
        game.Click("close_btn").ExpectNo(Window).Expect(Icon);

        // Once the server agrees again, the icon brings the window back and the claim goes through.
        game.Arrange(player => player.Get<NewbieChain>().Step = 0);
        game.Click(Icon).Expect(Window).Click("Claim").Expect("First sortie").ExpectAgreement();
    }

    [Fact]
    public void Two_accounts_on_one_device_keep_their_own_dialog_and_quest_marks()
    {
        using var marlow = Game.Newcomer();
        PastTheDialog(marlow);
        TrainShips(marlow);
        marlow.Wait(1).Expect(Window).Expect("Claim");
        var (marlowName, marlowPass) = StoredAccount(marlow);

        var ingrid = marlow.AnotherPlayer("Ingrid").Expect("Welcome, Commander.");
        var (ingridName, ingridPass) = StoredAccount(ingrid);
        ingrid.Quit();

        // The device logs in with the other account: its dialog starts from the beginning, and its first quest is open.
        SwitchTo(marlow, ingridName, ingridPass).Expect("Welcome, Commander.");
        PastTheDialog(marlow);
        marlow.Expect("Train ships").Expect("Start").ExpectNo("Claim");
        Assert.Equal(ingridName, marlow.Read(() => CommonData.player_online_info.AccountName));

        // Back on the first account, the dialog stays done and the trained ships still count.
        SwitchTo(marlow, marlowName, marlowPass).ExpectNo(Dialog).Wait(1).Expect(Window).Expect("Claim");
        marlow.ExpectAgreement();
    }

    /// <summary>
    /// Whatever opens the barracks takes the guide's arrow off the building and on to their tab of ships, though the window
    /// is open already.
    /// </summary>
    [Fact]
    public void Opening_the_open_barracks_again_leads_the_arrow_from_the_building_to_their_tab()
    {
        using var game = Game.Newcomer();
        PastTheDialog(game);
        game.Click("Start").ExpectNo(Window).Skip(TimeSpan.FromSeconds(3)).Click("BarrackObj1").ExpectArrowAt("Ships");

        game.Tell(CityScreenProbe.CityMap, nameof(MainCity.LocateArrow), BuildingSort.BARRACK);
        game.Inside(() => BuildingManager.instance.OpenBarrackWin(BuildingAutoID.BARRACK_1));

        game.ExpectArrowAt("Ships");
    }

    private static void PastTheDialog(Game game) =>
        game.Click("operate_btn").Click("operate_btn").Click("Skip").Wait(3).Click("operate_btn").Click("operate_btn")
            .ExpectNo(Dialog).Expect(Window);

    /// <summary>Orders ships in the barracks, which does the first quest, and closes them again.</summary>
    private static void TrainShips(Game game)
    {
        game.Click("Start").ExpectNo(Window);
        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Click("Train").Expect("Training: 6");
        game.Wait(1).Key("Escape").Key("Escape");
    }

    private static (string Name, string Pass) StoredAccount(Game game) =>
        game.Read(() => (game.Stage.Host.Secrets.GetString("AccountName"), game.Stage.Host.Secrets.GetString("AccountPass")));

    /// <summary>Starts the device again with another account's stored login, as switching accounts leaves it.</summary>
    private static Game SwitchTo(Game game, string name, string pass)
    {
        game.Inside(() => game.Stage.Host.Secrets.SetStrings(("AccountName", name), ("AccountPass", pass)));
        return game.Restart().LogIn();
    }

    /// <summary>Starts the quest in the open window, clicks where the arrows point, and claims it once the window is back.</summary>
    private static void Quest(Game game, string title, params Step[] steps)
    {
        // However many rewards a quest pays, their slots stay inside the window, as wide as its button.
        var width = game.Expect(title).Find("Start").GetInParents<HitArea>()!.Node.ScreenBounds;
        foreach (var slot in game.Find("reward_obj").Children)
        {
            Assert.True(slot.ScreenBounds.Min.X >= width.Min.X && slot.ScreenBounds.Max.X <= width.Max.X,
                $"{title}: a reward at {slot.ScreenBounds} stands outside the window, which spans {width}.");
        }

        game.Click("Start").ExpectNo(Window).Skip(TimeSpan.FromSeconds(3));
        Follow(game, title, steps);
        game.Skip(TimeSpan.FromHours(1)).Wait(1).Expect(Window).Expect(title).Click("Claim").ExpectNo(title).ExpectNo("Claim");
    }

    /// <summary>Clicks where the arrows point, checking that each points at its control as a player sees it.</summary>
    private static void Follow(Game game, string title, params Step[] steps)
    {
        foreach (var (arrow, click, near) in steps)
        {
            var wanted = game.Find(arrow, near);
            var arrows = game.Arrows();
            var faults = arrows.ConvertAll(each => game.PointsAt(each, wanted));
            Assert.True(faults.Contains(""), $"{title}: no arrow points at '{arrow}'; of the arrows "
                + string.Join(", ", arrows.Zip(faults, (each, fault) => $"'{each}' {fault}")) + ".");
            game.Click(click ?? arrow, near).Wait(1);
        }
    }

    /// <summary>Where an arrow points, and what to click there when that is a part of it.</summary>
    private sealed record Step(string Arrow, string? Click = null, string? Near = null);
}
