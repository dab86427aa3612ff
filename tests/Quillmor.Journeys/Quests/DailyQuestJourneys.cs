/*
 * Plays the daily quest tab: accepting, claiming, paying to finish, drawing anew, resetting a used
 * quota and running out of diamonds. WithOffers writes known offers into the server's book for
 * today, and Row then looks up a quest's row in the client's list, so the offers must be staged
 * before the tab is opened. Costs are checked against a diamond balance noted before the first
 * payment. Every journey but the last closes with ExpectAgreement.
 */
using Quillmor.Client.Quests;
using Quillmor.LocalServer.Economy;
using Quillmor.LocalServer.Quests;

namespace Quillmor.Journeys.Quests;

/// <summary>The daily tab against the server's quota, prices and resets.</summary>
public sealed class DailyQuestJourneys
{
    /// <summary>
    /// These texts belong to the two offers that WithOffers stages, so a change to a type or star
    /// there must be matched here.
    /// </summary>
    private const string RaiseOne = "Raise 1 building level", ResearchTwo = "Finish 2 researches";

    /// <summary>Today's offers: one building level at one star, and two researches at two.</summary>
    private static Game WithOffers(Game game, int used = 0) => game.Arrange(player =>
    {
        var book = DailyQuests.Today(player);
        book.Offers = [new() { Type = 1, Star = 1 }, new() { Type = 2, Star = 2 }];
        // The tab shows this count against a quota of 3, so used: 3 stages a spent day.
        book.Used = used;
    });

    /// <summary>
    /// Looks the row up afresh at each call, because claims and draws change the list. Index 0
    /// gives item00; a type that is not listed gives index -1 and the name item-01.
    /// </summary>
    private static string Row(Game game, uint type) =>
        $"item{game.Read(() => QuestManager.instance.DailyQuestList.FindIndex(quest => quest.nType1 == type)):D2}";

    [Fact]
    public void A_quest_is_counted_claimed_and_another_finished_at_once_for_its_stars()
    {
        using var game = WithOffers(Game.NewPlayer());
        game.Click("QuestsBtn").Click("Daily").Expect(RaiseOne).Click($"{Row(game, 1)}/accept_btn");
        // Accepting alone uses up one of the day's three, before any progress is made, and hides
        // the draw while the quest runs.
        game.ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 1, 3).Expect("0/1").Expect("Give up").ExpectNo("Draw new");
        game.Key("Escape").Click("Castle").Click("Upgrade").Skip(TimeSpan.FromMinutes(1)).Expect("Castle upgraded!");

        game.Key("Escape").Click("QuestsBtn").Click("Daily").Expect("1/1");
        game.Click($"{Row(game, 1)}/claim_btn").Expect("RewardPromptWin").ExpectNo(RaiseOne).Expect("Draw new");

        uint before = game.Diamonds();
        game.Click($"{Row(game, 2)}/accept_btn").Expect("0/2").Click($"{Row(game, 2)}/instant_finish_btn");
        // The price of 10 is checked twice, in the prompt here and in the balance below.
        game.ExpectText(MB_TEXT.SPEND_DIAMOND_FINISH_QUEST, 10).Click("Yes").Expect("RewardPromptWin").ExpectNo(ResearchTwo);
        Assert.Equal(before - 10, game.Diamonds());
        game.ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 2, 3).ExpectAgreement();
    }

    [Fact]
    public void A_quest_that_reaches_its_target_under_the_open_book_offers_its_claim_there()
    {
        using var game = WithOffers(Game.NewPlayer());
        game.Click("QuestsBtn").Click("Daily").Click($"{Row(game, 1)}/accept_btn").Expect("0/1").Key("Escape");
        // The upgrade is still running when the book is opened again, so the row offers the paid
        // finish first.
        game.Click("Castle").Click("Upgrade").Key("Escape").Click("QuestsBtn").Click("Daily").Expect("Finish now");

        // The castle is raised while the book is open: the server's notice alone turns the paid finish into the claim.
        game.Skip(TimeSpan.FromMinutes(1)).Expect("1/1").Expect($"{Row(game, 1)}/claim_btn").ExpectNo("Finish now");
        game.Click(Row(game, 1)).Click("quest_detail_panel/claim_btn").Expect("RewardPromptWin").ExpectNo(RaiseOne);
        game.ExpectAgreement();
    }

    [Fact]
    public void A_quest_past_its_target_offers_the_paid_finish_in_its_row_and_the_claim_in_its_detail()
    {
        // This server stops counting at the target; another may not. The row offers its claim at exactly the target, the
        // detail whenever the server calls the quest finished.
        using var game = Game.NewPlayer().Arrange(player => DailyQuests.Today(player).Offers =
            [new() { Type = 1, Star = 1, Progress = 3, Accepted = true }]);
        game.Click("QuestsBtn").Click("Daily").Expect("3/1").Expect($"{Row(game, 1)}/instant_finish_btn")
            .ExpectNo($"{Row(game, 1)}/claim_btn");
        game.Click(Row(game, 1)).Click("quest_detail_panel/claim_btn").Expect("RewardPromptWin").ExpectNo(RaiseOne);
        game.ExpectAgreement();
    }

    [Fact]
    public void Drawing_anew_costs_diamonds_and_a_used_quota_offers_a_reset_that_the_vip_level_may_refuse()
    {
        using var game = WithOffers(Game.NewPlayer());
        uint before = game.Diamonds();
        game.Click("QuestsBtn").Click("Daily").Click("Draw new").ExpectText(MB_TEXT.SPEND_DIAMOND_REFRESH_QUEST, 10).Click("Yes");
        game.WaitUntil(() => game.Diamonds() == before - 10).ExpectAgreement();

        // The draw may have replaced the staged offers, so they are written again, now with the
        // quota spent. Closing and reopening the book shows the new state.
        WithOffers(game, used: 3).Key("Escape").Click("QuestsBtn").Click("Daily").ExpectNo("Draw new");
        // With no quota left, accepting asks for a paid reset instead of starting the quest.
        game.Click($"{Row(game, 1)}/accept_btn").ExpectText(MB_TEXT.DAILY_QUEST_USEDUP_SPEND_RESET, 20).Click("Yes");
        game.Expect("LackVipWin").ExpectText(MB_TEXT.DAILY_QUEST_RESET_USEDUP).Key("Escape");
        game.Click("Reset").ExpectText(MB_TEXT.SPEND_DIAMOND_RESET_DAILY, 20).Click("Yes").Expect("LackVipWin");
        // Both refused resets were free: only the 10 for the draw is gone.
        Assert.Equal(before - 10, game.Diamonds());

        game.Key("Escape").SetVip(1);
        game.Click("Reset").Click("Yes").ExpectText(MB_TEXT.DAILY_QUEST_NUM_FOR_TODAY, 0, 3).Expect("Draw new");
        // The draw's 10 and the one successful reset's 20 make 30.
        Assert.Equal(before - 30, game.Diamonds());
        game.ExpectAgreement();
    }

    [Fact]
    public void Without_the_diamonds_the_store_opens_behind_a_lasting_prompt()
    {
        using var game = WithOffers(Game.NewPlayer());
        // Charges exactly the whole balance, leaving zero, and logs in again so that the client
        // starts from it.
        game.Arrange(player => player.Charge(Goods.Diamonds(player.Balance(GoodKind.Diamond)), GoodKind.Diamond))
            .Restart().LogIn();
        game.Click("QuestsBtn").Click("Daily").Click("Draw new").Click("Yes");
        game.ExpectText(MB_TEXT.DIAMOND_NOT_ENOUGH).Click("PromptWin/box").Expect("RechargeWinApple");
    }
}
