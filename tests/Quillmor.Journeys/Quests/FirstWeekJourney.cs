using Quillmor.Client.Quests;
using Quillmor.Journeys.City;
using Quillmor.Journeys.Marches;
using Quillmor.LocalServer.City;
using Quillmor.LocalServer.Quests;
using Quillmor.LocalServer.Research;
using Quillmor.LocalServer.Runtime;
using Quillmor.LocalServer.WorldMap;

namespace Quillmor.Journeys.Quests;

/// <summary>
/// A player who has never played, from the first screen through the whole newbie guide, clicking only where its arrows
/// point, and then on through the guide quests and a week of daily quests. Nothing is staged.
/// </summary>
public sealed class FirstWeekJourney
{
    private const string QuestWindow = "NewbieQuestWin", Dialog = "NewbieGuideWin";

    /// <summary>How long a player waits for a building or research to finish before looking for the next arrow.</summary>
    private static readonly TimeSpan AWhile = TimeSpan.FromMinutes(1);

    /// <summary>What the daily quests of raising buildings raise, in turns.</summary>
    private static readonly string[] Buildings = ["UniversityObj", "BarrackObj1", "CastleObj", "Warehouse"];

    /// <summary>The name and the count of the screens kept so far.</summary>
    private string album = "week";
    private int shots;

    [Fact]
    public void A_newcomer_follows_the_guide_to_its_end_and_keeps_up_the_quests_for_a_week()
    {
        using var game = Game.Arrival();
        FollowTheGuide(game);
        GuideQuests(game);
        for (int day = 1; day <= 7; day++)
            DailyRound(game, day);
        game.ExpectAgreement();
    }

    /// <summary>The arrows stand where they should on the other shapes of window too.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 900)]
    [InlineData(2560, 1080)]
    public void The_guide_leads_to_its_end_on_a_window_of_another_shape(int width, int height)
    {
        album = $"guide-{width}x{height}";
        using var game = Game.Arrival().RestartOnScreen(width, height);
        FollowTheGuide(game);
    }

    /// <summary>From the first screen through the guide's dialog and its chain of quests to the quest book.</summary>
    private void FollowTheGuide(Game game)
    {
        game.Click("term_check_box").Click("Start").Fill("char_name", "Marlow").Click("Set sail");
        // The news of the day leads to the guide rather than away from it.
        game.Expect("The harbour master has your first tasks ready");
        Snap(game, "arrival");
        game.ExpectMainScene();
        MeetThePirates(game);

        Quest(game, "Train ships", "BarrackObj1", "Ships", new("select_btn", "Picket Cruiser"), "Train", "BarrackWin/close_btn");
        Quest(game, "First sortie", "Campaign", "Stage0", "item00", "Max force", "Set sail", "VPBattleLogWin/close_btn",
            "VPStageWin/close_btn", "VPLaunchWin/close_btn");
        Quest(game, "A mint", "Mint0", new("Select", "Mint"), "Build");
        Quest(game, "The castle", "CastleObj", "Instant", "CastleInfoWin/close_btn");
        Quest(game, "A steel factory", "SceneSwitch", "Tile0", new("Select", "Steel Factory"), "Build");
        Quest(game, "Equip the commander", "Military Base", "SATELLITE", "operate_btn", "MilitaryBaseWin/close_btn");
        Quest(game, "A commander skill", "char_icon", "Skills", "Tech00/add_btn", "CharInfoWin/close_btn");
        Quest(game, "Iron technology", "UniversityObj", "tech_tab", "item00/select_btn", "Research", "UniversityWin/close_btn");
        Quest(game, "Ore for the city", "ResourceBar", new("OpenItemPanel", "Iron Production"), "props_grid/Res00/use_btn",
            "KingdomStatusWin/close_btn");

        // The last claim hands over to the dialog's last text, and that to the daily rewards and the quest book.
        game.ExpectNo(QuestWindow).Expect("The first tasks are done.");
        Snap(game, "tasks done");
        game.Click("operate_btn").ExpectNo(Dialog);
        Assert.True(game.Read(() => NewbieQuestManager.instance.finish_newbie));
        // The arrow at the quest button waits behind the window of the login rewards, which covers that button.
        game.Expect("LoginRewardWin").ExpectNo("ui_prompt_arrow");
        Snap(game, "login reward 0");
        game.Click("Claim").Key("Escape").ExpectNo("LoginRewardWin").Expect("ui_prompt_arrow");
        FollowArrow(game, "QuestsBtn");
        game.Expect("QuestWin").Key("Escape").ExpectNo("QuestWin");
        game.ExpectAgreement();
    }

    /// <summary>The bar over the city names the next quest of the book until the server has no more to lead to.</summary>
    private void GuideQuests(Game game)
    {
        List<string> led = [];
        while (game.Shows("GuideQuestBar"))
        {
            string quest = game.Text("GuideQuestBar/content_label");
            Assert.True(led.Count < 10 && !led.Contains(quest), $"The guide bar stays on '{quest}' after {string.Join(", ", led)}.");
            led.Add(quest);
            Snap(game, quest);
            game.Click("GuideQuestBar").Expect("QuestWin").Expect("quest_detail_panel").Expect(quest);
            if (!ClaimIsOpen(game))
            {
                game.Key("Escape").ExpectNo("QuestWin");
                DoTheWork(game, quest);
                Snap(game, $"{quest} done");
                game.Click("GuideQuestBar").Expect("quest_detail_panel").Expect(quest);
            }

            game.Click("quest_detail_panel/claim_btn").Expect("RewardPromptWin").Wait(2).Key("Escape").ExpectNo("QuestWin");
        }

        Assert.Equal(["Raise the castle to level 2", "Raise your commander to level 2", "Raise the barracks to level 2",
            "Research Blast Furnaces to level 1", "Raise the castle to level 3"], led);
    }

    private static bool ClaimIsOpen(Game game) => game.Shows("quest_detail_panel/claim_btn");

    /// <summary>The work that a guide quest of this journey asks for.</summary>
    private static void DoTheWork(Game game, string quest)
    {
        string building = quest switch
        {
            "Raise the barracks to level 2" => "BarrackObj1",
            "Raise the castle to level 3" => "CastleObj",
            _ => throw new InvalidOperationException($"The journey does not know how to '{quest}'."),
        };
        Upgrade(game, building);
    }

    /// <summary>Raises a building by one level and waits for the work to finish.</summary>
    private static void Upgrade(Game game, string building)
    {
        game.Click(building).Click("Upgrade");
        game.Key("Escape");
        FinishAll<BuildJob>(game);
    }

    /// <summary>Lets the game's time run until the player's timers of that kind are over.</summary>
    private static void FinishAll<T>(Game game) where T : TimedEvent
    {
        uint Left() => game.OnServer(player => player.Timers<T>().Select(timer => timer.SecondsLeft(player.World)).DefaultIfEmpty(0u).Max());
        for (uint left = Left(); left > 0; left = Left())
            game.Skip(TimeSpan.FromSeconds(left + 1));
        game.Wait(1);
    }

    /// <summary>
    /// A day of the week: the player comes back in the morning, takes the login reward, and does the day's daily quests
    /// one by one, each by the work that it counts.
    /// </summary>
    private void DailyRound(Game game, int day)
    {
        var now = game.Clock.GetUtcNow();
        var morning = new DateTimeOffset(now.UtcDateTime.Date.AddDays(1).AddHours(8), TimeSpan.Zero);
        game.Restart(closedFor: morning - now).LogIn();
        if (!game.Shows("LoginRewardWin"))
            game.Click("LoginRewardBtn").Expect("LoginRewardWin");
        Snap(game, $"login reward {day}");
        if (day < 7)
        {
            // The list opens on the day to claim, the seventh too, which lies below the fold.
            var claim = game.Find($"reward{day}/claim_btn");
            Assert.True(game.Find("LoginRewardWin/RewardGrid").GetInParents<ScrollPanel>()!.Node.ScreenBounds.Contains(claim.ScreenBounds),
                $"Day {day + 1}'s claim is scrolled out of sight.");
            game.Click($"reward{day}/claim_btn").ExpectText(MB_TEXT.CLAIM_REWARD_OK);
        }
        else
        {
            // The streak's table ends with its seventh day: the eighth has nothing to claim.
            game.ExpectNo("LoginRewardBtn/login_reward_mark");
        }

        game.Key("Escape").ExpectNo("LoginRewardWin");

        game.Click("QuestsBtn").Click("Daily");
        Snap(game, $"day {day}");
        for (int taken = 0; taken < 3; taken++)
        {
            var (type, target) = game.Read(() => QuestManager.instance.DailyQuestList.Select(quest => ((int)quest.nType1, (int)quest.nStar2))
                .FirstOrDefault());
            Assert.True(type != 0, $"Day {day}: no daily quest is offered after {taken}.");
            game.Click("item00/accept_btn").Expect($"0/{target}").Key("Escape").ExpectNo("QuestWin");
            for (int time = 0; time < target; time++)
                DoDailyWork(game, (DailyQuestKind)type, day * 3 + taken + time);
            game.Click("QuestsBtn").Click("Daily").Expect($"{target}/{target}");
            Snap(game, $"day {day} quest {taken + 1}");
            game.Click("item00/claim_btn").Expect("RewardPromptWin").Wait(2);
        }

        game.ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 3, 3).Key("Escape").ExpectNo("QuestWin").ExpectAgreement();
    }

    /// <summary>Researches the first technology in the university's list whose requirements are met.</summary>
    private static void Research(Game game)
    {
        game.Click("UniversityObj").Click("Technology");
        for (int row = 0; ; row++)
        {
            Assert.True(game.Shows($"item{row:D2}"), "No technology can be researched.");
            game.Click($"item{row:D2}/select_btn");
            if (game.Find("research_panel/Research").GetInParents<Button>() is not { Enabled: false })
                break;
            game.Click("research_panel/close_btn");
        }

        game.Click("research_panel/Research").Key("Escape").ExpectNo("UniversityWin");
        FinishAll<ResearchJob>(game);
    }

    /// <summary>Raises the next of the buildings, in turns, that may be raised now.</summary>
    private static void RaiseABuilding(Game game, int turn)
    {
        foreach (string building in Buildings.Skip(turn % Buildings.Length).Concat(Buildings))
        {
            game.Click(building);
            if (game.Find("Upgrade").GetInParents<Button>() is not { Enabled: false })
            {
                game.Key("Escape");
                Upgrade(game, building);
                return;
            }

            game.Key("Escape");
        }

        Assert.Fail("No building can be raised.");
    }

    private static void DoDailyWork(Game game, DailyQuestKind kind, int turn)
    {
        switch (kind)
        {
            case DailyQuestKind.RaiseBuildings:
                RaiseABuilding(game, turn);
                break;
            case DailyQuestKind.Research:
                Research(game);
                break;
            case DailyQuestKind.SendFleets:
                game.Launch("Attack", game.Nearest<ResourceTile>(field => field.Level == 1)).SkipToNextEnd();
                game.OpenSituation().Click("Recall").Key("Escape").SkipToNextEnd().Click("To city");
                break;
        }
    }

    /// <summary>The guide's dialog, and the scripted battle between its second and third texts, watched to its end.</summary>
    private void MeetThePirates(Game game)
    {
        game.Expect("Welcome, Commander.");
        Snap(game, "welcome");
        game.Click("operate_btn").Expect("Pirates are closing");
        Snap(game, "pirates");
        game.Click("operate_btn").Wait(3);
        Snap(game, "battle");
        game.WaitUntil(() => game.Shows("Well fought."), TimeSpan.FromMinutes(3));
        Snap(game, "well fought");
        game.Click("operate_btn").Expect("A strong city");
        Snap(game, "first tasks");
        game.Click("operate_btn").ExpectNo(Dialog).Expect(QuestWindow);
    }

    /// <summary>Starts the quest in the open window, follows its arrows, and claims it once the window comes back.</summary>
    private void Quest(Game game, string title, params Step[] road)
    {
        game.Expect(QuestWindow).Expect(title);
        Snap(game, $"{title} start");
        game.Click("Start").ExpectNo(QuestWindow);
        foreach (var (target, near) in road)
            FollowArrow(game, target, near);
        for (int waits = 0; !game.Shows(QuestWindow); waits++)
        {
            Assert.True(waits < 60, $"{title}: the quest window did not come back; the arrows are {string.Join(", ", game.Arrows())}.");
            game.Skip(AWhile).Wait(1);
        }

        game.Expect(title);
        Snap(game, $"{title} claim");
        game.Click("Claim").ExpectNo(title);
    }

    /// <summary>
    /// Waits for the one arrow on the screen, checks that it stands on the target, which shows, takes clicks and lies
    /// under nothing, and clicks at the arrow's point.
    /// </summary>
    private void FollowArrow(Game game, string target, string? near = null)
    {
        var wanted = game.Find(target, near);
        string Problem()
        {
            if (game.Arrows() is not [var arrow])
                return $"{game.Arrows().Count} arrows are shown";
            var tip = arrow.ToScreen.Translation;
            if (!game.Shows(arrow.Name))
                return $"the arrow at {tip} lies behind a window";
            if (!wanted.IsLive)
                return $"'{target}' is hidden";
            if (!wanted.ScreenBounds.Contains(tip) && wanted.GetInParents<HitArea>()?.Node.ScreenBounds.Contains(tip) != true)
                return $"the arrow at {tip} stands off '{target}', which lies at {wanted.ScreenBounds}";
            if (wanted.GetInParents<Button>() is { Enabled: false })
                return $"'{target}' is disabled";
            return game.Stage.Pick(tip) is { } hit and not Modal && (hit.Node.IsWithin(wanted) || hit == wanted.GetInParents<HitArea>())
                ? ""
                : $"the arrow's point at {tip} finds '{game.Stage.Pick(tip)?.Node}' over '{target}'";
        }

        for (int frames = 0; Problem() is { Length: > 0 } problem; frames++)
        {
            if (frames == 60)
                Snap(game, $"stuck at {target}");
            Assert.True(frames < 60, $"No arrow leads to '{target}': {problem}.");
            game.Wait(0.1);
            wanted = game.Find(target, near);
        }

        var point = game.Arrows()[0].ToScreen.Translation;
        Snap(game, target);
        game.Click(point.X, game.Stage.ScreenSize.Y - point.Y).Wait(1);
    }

    /// <summary>With <c>QUILLMOR_SHOTS</c> set, keeps the screen of every step, numbered in the order of the journey.</summary>
    private void Snap(Game game, string step)
    {
        if (Environment.GetEnvironmentVariable("QUILLMOR_SHOTS") is { Length: > 0 } folder)
            game.Shot(Path.Combine(folder, $"{album}-{++shots:D3}-{string.Concat(step.Where(char.IsLetterOrDigit))}.png"));
    }

    /// <summary>A control that an arrow should stand on, by its name or text, and a neighbour's text if it has twins.</summary>
    private sealed record Step(string Target, string? Near = null)
    {
        public static implicit operator Step(string target) => new(target);
    }
}
