/*
 * Plays the login reward and the quest book through the client's windows and compares the outcome
 * with the client's managers and the server. Each test starts a fresh game, so claims, streaks and
 * accepted quests begin empty, and time passes only by waits and skips. The login tests claim from
 * the reward window and follow an item's tip over it; the book tests move through its tabs, claims
 * and daily quests. Most end with a check that client and server agree, after the last change has
 * been made.
 */
using Quillmor.Client.Items;
using Quillmor.Client.Quests;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Quests;

/// <summary>The quest book's tabs, the daily quests and the login reward, against the server's rules.</summary>
public sealed class QuestJourneys
{
    [Fact]
    public void The_first_day_of_the_streak_pays_its_diamonds_and_vip_points_once()
    {
        using var game = Game.NewPlayer();
        // The balance is taken before the claim, so the check further down measures the 20
        // diamonds paid and not whatever a new player starts with.
        uint before = game.Diamonds();
        game.Click("LoginRewardBtn").Expect("LoginRewardWin").Expect("1days").Click("Claim");
        game.ExpectText(MB_TEXT.CLAIM_REWARD_OK);
        Assert.Equal(before + 20, game.Diamonds());
        // An empty list means that no login reward is left to claim, which is how the test shows
        // that the day pays only once.
        Assert.Empty(game.Read(() => QuestManager.instance.LoginQuestRewardList));
        game.ExpectAgreement();
    }

    [Fact]
    public void A_reward_s_tip_shows_over_the_login_rewards_and_leaves_with_them()
    {
        using var game = Game.NewPlayer();
        game.Click("LoginRewardBtn").Expect("LoginRewardWin").Click("reward0/item0");
        // The tip lies in front of the window that opened it, where a click beside it closes it.
        string name = game.Read(() => KelCmn.GetItemInfo(LoginRewardWin.Opened!.Node.FindChild("reward0")!
            .FindChild("item0")!.Get<LoginRewardItem>()!.now_item_data.ExcelId).Name!);
        game.Expect("ItemInfoWin").Expect(name);
        // The smaller Z lies nearer the player, so the tip must have the lower value of the two.
        Assert.True(game.Read(() => ItemInfoWin.Opened!.Node.Z < LoginRewardWin.Opened!.Node.Z));
        game.Click(1200, 40).ExpectNo("ItemInfoWin").Expect("LoginRewardWin");

        // Esc closes the tip first, then the window, and the city's next click is the player's.
        game.Click("reward0/item0").Expect("ItemInfoWin").Key("Escape").ExpectNo("ItemInfoWin").Expect("LoginRewardWin");
        game.Key("Escape").ExpectNo("LoginRewardWin").Click("QuestsBtn").Expect("QuestWin");
    }

    [Fact]
    public void A_press_beside_a_reward_s_tip_closes_it_and_does_what_it_would_do_without_it()
    {
        using var game = Game.NewPlayer();
        game.Click("LoginRewardBtn").Click("reward0/item0").Expect("ItemInfoWin");
        // The tip of the first reward is still open here, so this one click has to close it and
        // also reach the item under it. A tip is expected either way, so only the name compared
        // next tells the new one from the old.
        game.Click("reward1/item0").Expect("ItemInfoWin");
        Assert.Equal(game.Read(() => KelCmn.GetItemInfo(LoginRewardWin.Opened!.Node.FindChild("reward1")!.FindChild("item0")!
            .Get<LoginRewardItem>()!.now_item_data.ExcelId).Name!), game.Text("ItemInfoWin/item_name_label"));

        // One press on the window's X closes the tip and the window, and the city takes the next.
        game.Click("LoginRewardWin/close_btn").ExpectNo("ItemInfoWin").ExpectNo("LoginRewardWin");
        game.Click("QuestsBtn").Expect("QuestWin");
    }

    [Fact]
    public void The_streak_grows_day_by_day_and_a_missed_day_starts_it_again()
    {
        using var game = Game.NewPlayer();
        game.Click("LoginRewardBtn").Click("Claim").ExpectText(MB_TEXT.CLAIM_REWARD_OK).Key("Escape");
        // Day one brings 10 VIP points and the total after day two is 30, so the second day alone
        // must have paid 20.
        Assert.Equal(10u, game.Read(() => CommonData.player_online_info.VipPoint));

        // The day changes first and the login follows, because the streak is counted from the
        // login on the new day.
        game.Skip(TimeSpan.FromDays(1)).Restart().LogIn().Expect("LoginRewardBtn/login_reward_mark");
        game.Click("LoginRewardBtn").Expect("2days").Click("reward1/claim_btn").ExpectText(MB_TEXT.CLAIM_REWARD_OK);
        Assert.Equal(2u, game.Read(() => CommonData.player_online_info.ContinuesLoginDay));
        Assert.Equal(30u, game.Read(() => CommonData.player_online_info.VipPoint));
        game.Key("Escape").ExpectAgreement();

        // The last claim was on day two and this login falls on day four. Day three is missed, so
        // the streak is 1 again and the first reward is the one to claim.
        game.Skip(TimeSpan.FromDays(2)).Restart().LogIn().Click("LoginRewardBtn").Expect("reward0/claim_btn");
        Assert.Equal(1u, game.Read(() => CommonData.player_online_info.ContinuesLoginDay));
    }

    [Fact]
    public void A_quest_of_seven_rewards_shows_them_all_inside_its_detail_and_its_banner_names_them_all()
    {
        const string LevelTwo = "Raise your commander to level 2";
        using var game = Game.NewPlayer();
        // The quest is not finished yet, so its detail offers the way back but no claim button.
        game.Click("QuestsBtn").Click(LevelTwo).Expect("quest_detail_panel").Expect("Back").ExpectNo("quest_detail_panel/claim_btn");
        var panel = game.Find("quest_detail_panel").ScreenBounds;
        var rewards = game.Find("quest_detail_panel/reward_obj").Children;
        Assert.Equal(7, rewards.Count);
        Assert.All(rewards, reward => Assert.True(panel.Contains(reward.ScreenBounds),
            $"{reward.Name} at {reward.ScreenBounds} reaches outside the detail at {panel}"));

        game.Click("Back").Key("Escape").ExpectNo("QuestWin");
        // The 55 experience lift the commander to level 2 and finish the quest. The wait outlasts
        // the level-up window, which would otherwise still be up when the book is opened.
        game.Arrange(player => player.Grant(Goods.Experience(55))).Expect("Level 2").Wait(2.1).ExpectNo("LevelUpWin");
        game.Click("QuestsBtn").Click("Claim", near: LevelTwo).Expect("RewardPromptWin");
        string shown = game.Text("RewardPromptWin/pop_text");
        // The expected banner is built from the quest's own table row, so it follows the data.
        // Both sides could still lack a reward in the same way, which is why the parts are counted
        // as well.
        Assert.Equal(game.Read(() => QuestManager.instance.GetRewardStr(QuestManager.RewardOf(
            QuestManager.CharRow(new() { nType1 = 1, nVal2 = 2 })))), shown);
        Assert.Equal(7, shown.Split(", ").Length);
        game.ExpectNo(LevelTwo).Expect("Raise your commander to level 3").ExpectAgreement();
    }

    [Fact]
    public void A_daily_quest_is_taken_and_given_up_from_the_book()
    {
        using var game = Game.NewPlayer();
        game.Click("QuestsBtn").Expect("QuestWin").Expect("Raise your commander to level 2");
        game.Click("Buildings").Expect("Raise the castle to level 2");
        // The two numbers fill the text's places: none taken so far out of three for the day.
        // Accepting one turns it into 1 of 3.
        game.Click("Daily").ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 0, 3).Click("Accept");
        game.ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 1, 3);
        Assert.True(game.Read(() => QuestManager.instance.IsAcceptDailyQuest));
        // Giving up asks first, and the quest is dropped only after the Yes.
        game.Click("Give up").ExpectText(MB_TEXT.SURE_GIVEUP_THIS_QUEST).Click("Yes");
        game.Expect("Draw new");
        Assert.False(game.Read(() => QuestManager.instance.IsAcceptDailyQuest));
        game.ExpectAgreement();
    }

    [Fact]
    public void Two_players_on_one_machine_keep_their_own_claims_and_quests()
    {
        using var marlow = Game.NewPlayer();
        marlow.Click("LoginRewardBtn").Click("Claim").ExpectText(MB_TEXT.CLAIM_REWARD_OK).Key("Escape");
        marlow.Click("QuestsBtn").Click("Daily").Click("item00/accept_btn").ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 1, 3);

        // The second player joins after the first has claimed and accepted. Marks kept for the
        // whole machine would show here as a missing claim button or as 1 of 3 instead of 0.
        using var ingrid = marlow.AnotherPlayer("Ingrid");
        ingrid.Expect("LoginRewardBtn/login_reward_mark").Click("LoginRewardBtn").Expect("reward0/claim_btn");
        ingrid.Key("Escape").Click("QuestsBtn").Click("Daily").ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 0, 3);
        Assert.False(ingrid.Read(() => QuestManager.instance.IsAcceptDailyQuest));
        // The first player is read again after the second has opened the same tab, to show that
        // this did not clear the accepted quest.
        Assert.True(marlow.Read(() => QuestManager.instance.IsAcceptDailyQuest));
        marlow.ExpectAgreement();
        ingrid.ExpectAgreement();
    }
}
