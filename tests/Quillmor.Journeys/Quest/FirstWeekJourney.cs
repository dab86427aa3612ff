using Quillmor.Client.Quest;
using Quillmor.Journeys.City;

namespace Quillmor.Journeys.Quest;

/// <summary>
/// A player who has never played, from the first screen through the whole newbie guide, clicking only where its arrows
/// point, and then on through the guide quests and a week of daily quests. Nothing is staged.
/// </summary>
public sealed class FirstWeekJourney
{
    private const string QuestWindow = "NewbieQuestWin", Dialog = "NewbieGuideWin";

    /// <summary>How long a player waits for a building or research to finish before looking for the next arrow.</summary>
    private static readonly TimeSpan AWhile = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_newcomer_follows_the_guide_to_its_end_and_keeps_up_the_quests_for_a_week()
    {
        using var game = Game.Arrival();
        game.Click("term_check_box").Click("Start").Fill("char_name", "Marlow").Click("Set sail").ExpectMainScene();
        MeetThePirates(game);

        Quest(game, "Train ships", "BarrackObj1", "Ships", new("select_btn", "Picket Cruiser"), "Train", "BarrackWin/close_btn");
        Quest(game, "First sortie", "Campaign", "Stage0", "item00", "Max Force", "Set Sail", "VPBattleLogWin/close_btn",
            "VPStageWin/close_btn", "VPLaunchWin/close_btn");
        Quest(game, "A mint", "Mint0", new("Select", "Mint"), "Build");
        Quest(game, "The castle", "CastleObj", "Instant", "CastleInfoWin/close_btn");
        Quest(game, "An iron field", "SceneSwitch", "Tile0", new("Select", "Steel Factory"), "Build");
        Quest(game, "Equip the commander", "Military Base", "SATELLITE", "operate_btn", "MilitaryBaseWin/close_btn");
        Quest(game, "A commander skill", "char_icon", "Skills", "Tech00/add_btn", "CharInfoWin/close_btn");
        Quest(game, "Iron technology", "UniversityObj", "tech_tab", "item00/select_btn", "Research", "UniversityWin/close_btn");
        Quest(game, "Ore for the city", "ResourceBar", "OpenItemPanel", "props_grid/Res00/use_btn", "KingdomStatusWin/close_btn");

        // The last claim hands over to the dialog's last text, and that to the daily rewards and the quest book.
        game.ExpectNo(QuestWindow).Expect("The first tasks are done.").Click("operate_btn").ExpectNo(Dialog);
        Assert.True(game.Read(() => NewbieQuestManager.instance.finish_newbie));
        game.Expect("LoginRewardWin").Click("Claim").Key("Escape").ExpectNo("LoginRewardWin");
        FollowArrow(game, "QuestsBtn");
        game.Expect("QuestWin").Key("Escape");
        game.ExpectAgreement();
    }

    /// <summary>The guide's dialog, and the scripted battle between its second and third texts, watched to its end.</summary>
    private void MeetThePirates(Game game)
    {
        game.Expect("Welcome, Admiral.").Click("operate_btn").Expect("Pirates are closing").Click("operate_btn");
        game.WaitUntil(() => game.Shows("Well fought."), TimeSpan.FromMinutes(3));
        game.Click("operate_btn").Expect("A strong city").Click("operate_btn").ExpectNo(Dialog).Expect(QuestWindow);
    }

    /// <summary>Starts the quest in the open window, follows its arrows, and claims it once the window comes back.</summary>
    private void Quest(Game game, string title, params Step[] road)
    {
        game.Expect(QuestWindow).Expect(title).Click("Start").ExpectNo(QuestWindow);
        foreach (var (target, near) in road)
            FollowArrow(game, target, near);
        for (int waits = 0; !game.Shows(QuestWindow); waits++)
        {
            Assert.True(waits < 60, $"{title}: the quest window did not come back; the arrows are {string.Join(", ", game.Arrows())}.");
            game.Skip(AWhile).Wait(1);
        }

        game.Expect(title).Click("Claim").ExpectNo(title);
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

    private int shots;

    /// <summary>With <c>QUILLMOR_SHOTS</c> set, keeps the screen of every step, numbered in the order of the journey.</summary>
    private void Snap(Game game, string step)
    {
        if (Environment.GetEnvironmentVariable("QUILLMOR_SHOTS") is { Length: > 0 } folder)
            game.Shot(Path.Combine(folder, $"week-{++shots:D3}-{string.Concat(step.Where(char.IsLetterOrDigit))}.png"));
    }

    /// <summary>A control that an arrow should stand on, by its name or text, and a neighbour's text if it has twins.</summary>
    private sealed record Step(string Target, string? Near = null)
    {
        public static implicit operator Step(string target) => new(target);
    }
}
