/*
 * Plays one turn of the guide bar as a new player: the quest it names is finished in the city,
 * opened from the bar, claimed, and followed by the next. Clicks and texts drive the steps, while
 * the client's QuestManager is read for what the claim changes.
 */
using Quillmor.Client.Quests;

namespace Quillmor.Journeys.Quests;

/// <summary>The bar over the city leads to a quest of the book, and after its claim to the next.</summary>
public sealed class GuideQuestJourneys
{
    [Fact]
    public void The_guide_bar_opens_the_finished_quest_whose_claim_names_the_next()
    {
        using var game = Game.NewPlayer();
        game.Expect("Raise the castle to level 2");
        Assert.False(game.Read(() => QuestManager.instance.can_claim_quest));

        game.Click("Castle").Click("Upgrade").Skip(TimeSpan.FromMinutes(1)).Expect("Castle upgraded!").Key("Escape");
        game.WaitUntil(() => game.Read(() => QuestManager.instance.can_claim_quest)).Expect("QuestsBtn/quest_dot");

        game.Click("GuideQuestBar").Expect("QuestWin").Expect("quest_detail_panel").Expect("Rewards:");
        game.Click("quest_detail_panel/claim_btn").Expect("RewardPromptWin").ExpectNo("quest_detail_panel");
        game.Wait(2).ExpectNo("RewardPromptWin");
        // The reward prompt leaves before this check, so the wait is for the client's own current
        // quest to become the second one.
        game.WaitUntil(() => game.Read(() => QuestManager.instance.now_quest_info.ID) == 2);
        game.Expect("Raise the castle to level 3").Key("Escape").Expect("Raise your commander to level 2").ExpectAgreement();
    }
}
