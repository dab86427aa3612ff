using Quillmor.Client.Quest;

namespace Quillmor.Journeys.Quests;

/// <summary>The quest book's tabs, the daily quests and the login reward, against the server's rules.</summary>
public sealed class QuestJourneys
{
    [Fact]
    public void The_first_day_of_the_streak_pays_its_diamonds_and_vip_points_once()
    {
        using var game = Game.NewPlayer();
        uint before = game.Diamonds();
        game.Click("LoginRewardBtn").Expect("LoginRewardWin").Expect("1days").Click("Claim");
        game.ExpectText(MB_TEXT.CLAIM_REWARD_OK);
        Assert.Equal(before + 20, game.Diamonds());
        Assert.Empty(game.Read(() => QuestManager.instance.LoginQuestRewardList));
        game.ExpectAgreement();
    }

    [Fact]
    public void A_daily_quest_is_taken_and_given_up_from_the_book()
    {
        using var game = Game.NewPlayer();
        game.Click("QuestsBtn").Expect("QuestWin").Expect("Raise your commander to level 2");
        game.Click("Buildings").Expect("Raise the castle to level 2");
        game.Click("Daily").ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 0, 3).Click("Accept");
        game.ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 1, 3);
        Assert.True(game.Read(() => QuestManager.instance.IsAcceptDailyQuest));
        game.Click("Give up").ExpectText(MB_TEXT.SURE_GIVEUP_THIS_QUEST).Click("Yes");
        game.Expect("Draw new");
        Assert.False(game.Read(() => QuestManager.instance.IsAcceptDailyQuest));
        game.ExpectAgreement();
    }
}
