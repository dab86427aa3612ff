/*
 * Buys diamond packs as a player would and follows each order from the store window to the
 * server's credit and the client's figures. A purchase is first kept as owned in the device's
 * preferences, then credited by the server, and consumed afterwards; tests break this chain by
 * stopping the servers, putting back an old receipt or switching the store off. Amounts expected
 * on screen are built from the client's own reward tables through FirstReward and TierRewards.
 * PurchaseSteps adds the lookup of localised messages that the tests chain between clicks.
 */
using Quillmor.Client.Alliance;
using Quillmor.Client.Config;
using Quillmor.Client.Platform;
using Quillmor.Client.Quests;
using Quillmor.Journeys.Login;
using Quillmor.LocalServer.Alliance;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Events;

/// <summary>Diamonds bought through the stand-in store, credited by the server once per order.</summary>
public sealed class PurchaseJourneys
{
    /// <summary>
    /// The preference key under which the purchases not yet consumed are stored. Tests read it to
    /// keep a receipt and overwrite it to bring one back.
    /// </summary>
    private const string Owned = "BillingOwnedPurchases";

    /// <summary>The owned purchases as the build before this one stored them, through the serializer's reflection.</summary>
    private const string StoredBefore = """
        [{"PackageName":"com.hollowfen.quillmor","OrderId":"GPA.5f0c2a9e6b8d4e17a3c1f2b0d9e8c7a6","ProductId":"com.hollowfen.diamonds.50","DeveloperPayload":"","Type":"inapp","PurchaseTime":1798531200000,"PurchaseState":0,"PurchaseToken":"0b1c2d3e4f5a6b7c8d9e0f1a2b3c4d5e","Signature":"","OriginalJson":"{\u0022orderId\u0022:\u0022GPA.5f0c2a9e6b8d4e17a3c1f2b0d9e8c7a6\u0022,\u0022packageName\u0022:\u0022com.hollowfen.quillmor\u0022,\u0022productId\u0022:\u0022com.hollowfen.diamonds.50\u0022,\u0022purchaseTime\u0022:1798531200000,\u0022purchaseToken\u0022:\u00220b1c2d3e4f5a6b7c8d9e0f1a2b3c4d5e\u0022}"},{"PackageName":"com.hollowfen.quillmor","OrderId":"GPA.9a8b7c6d5e4f30211f2e3d4c5b6a7980","ProductId":"com.hollowfen.diamonds.100","DeveloperPayload":"","Type":"inapp","PurchaseTime":1798531260000,"PurchaseState":0,"PurchaseToken":"e5d4c3b2a1f0e9d8c7b6a5f4e3d2c1b0","Signature":"","OriginalJson":"{\u0022orderId\u0022:\u0022GPA.9a8b7c6d5e4f30211f2e3d4c5b6a7980\u0022,\u0022packageName\u0022:\u0022com.hollowfen.quillmor\u0022,\u0022productId\u0022:\u0022com.hollowfen.diamonds.100\u0022,\u0022purchaseTime\u0022:1798531260000,\u0022purchaseToken\u0022:\u0022e5d4c3b2a1f0e9d8c7b6a5f4e3d2c1b0\u0022}"}]
        """;

    /// <summary>The same file once the second purchase is consumed, as that build wrote it.</summary>
    private const string StoredBeforeFirstAlone = """
        [{"PackageName":"com.hollowfen.quillmor","OrderId":"GPA.5f0c2a9e6b8d4e17a3c1f2b0d9e8c7a6","ProductId":"com.hollowfen.diamonds.50","DeveloperPayload":"","Type":"inapp","PurchaseTime":1798531200000,"PurchaseState":0,"PurchaseToken":"0b1c2d3e4f5a6b7c8d9e0f1a2b3c4d5e","Signature":"","OriginalJson":"{\u0022orderId\u0022:\u0022GPA.5f0c2a9e6b8d4e17a3c1f2b0d9e8c7a6\u0022,\u0022packageName\u0022:\u0022com.hollowfen.quillmor\u0022,\u0022productId\u0022:\u0022com.hollowfen.diamonds.50\u0022,\u0022purchaseTime\u0022:1798531200000,\u0022purchaseToken\u0022:\u00220b1c2d3e4f5a6b7c8d9e0f1a2b3c4d5e\u0022}"}]
        """;

    [Fact]
    public void A_pack_bought_from_the_top_bar_is_credited_once_and_the_first_purchase_is_rewarded()
    {
        using var game = Game.NewPlayer();
        // A new player already has diamonds, so the tests compare with this balance instead of
        // fixed totals.
        uint before = game.Diamonds();
        game.Click("DiamondLabel").Expect("RechargeWinApple").Expect("Best value");
        Assert.Equal($"{before}", game.Text("RechargeWinApple/diamond_label"));

        // The screen names all that arrives: the pack, its bonus, the first purchase's reward and the first total's.
        uint arriving = 600 + FirstReward(game) + TierRewards(game, 500);
        // The 500 pack with its 20% bonus gives 600; the first purchase's reward and the total
        // tiers up to 500 come on top. The tiers count the 500 bought, not the 600 received.
        game.Click("Buy", near: "+20%").Expect("no money is taken").Expect("500 diamonds")
            .Expect($"With a bonus of 100, the first purchase's reward of {FirstReward(game)} and {TierRewards(game, 500)} for reaching 300 bought, {arriving} diamonds arrive, and some items.")
            .Shot("StorePurchaseWin").Click("Confirm");
        // The message takes what the pack brought with its bonus, 600, and then what was bought,
        // 500; the rewards are announced in a window of their own.
        game.ExpectText(MB_TEXT.RECHARGE_SUCCESS_NO_GIFT, 600, 500);
        Assert.Equal(game.Read(() => QuestManager.instance.GetRewardDiamondStr([new() { nExcelID1 = 8005, nNum2 = 10 }], 50)),
            game.Text("RewardPromptWin/pop_text"));
        Assert.Equal(before + arriving, game.Diamonds());
        // The top bar and the store window keep separate labels, and both must follow the credit
        // without being reopened.
        Assert.Equal($"{game.Diamonds()}", game.Text("DiamondLabel"));
        Assert.Equal($"{game.Diamonds()}", game.Text("RechargeWinApple/diamond_label"));
        // Nothing is owned any more, so the purchase was consumed after its credit and will not be
        // handed in again.
        Assert.Equal(0, game.Read(() => BillingService.instance.Owned.Count));

        game.Key("Escape").ExpectNo("RewardPromptWin/pop_text").ExpectAgreement();
    }

    [Fact]
    public void The_second_store_that_no_button_opens_slides_in_and_leads_to_the_vip_benefits()
    {
        using var game = Game.NewPlayer();
        // The window is opened from code because no button leads to it, and it is revealed by a
        // second call on the window that opening returns.
        game.Inside(() => Quillmor.Client.Events.RechargeWin91.OpenWindow().RevealPanel()).Expect("Diamond store");
        // The benefits lie on top of the store, so the first Escape closes them and the second the
        // store.
        game.Click("VIP benefits").Expect("VIPInfoWin").Key("Escape").Key("Escape").ExpectNo("RechargeWin91");
    }

    [Fact]
    public void A_lack_of_diamonds_leads_to_the_store_where_a_cancelled_purchase_costs_nothing()
    {
        // The whole balance is taken, whatever a new player starts with, and the new login lets
        // the client begin with 0.
        using var game = Game.NewPlayer().Arrange(player => player.TryCharge(Goods.Diamonds(player.Balance(GoodKind.Diamond))))
            .Restart().LogIn();
        // The refused build queue is the way in: clicking the box of the prompt about missing
        // diamonds opens the store.
        game.Click("BuyQueueBtn").Click("Yes").ExpectText(MB_TEXT.DIAMOND_NOT_ENOUGH).Click("PromptWin/box").Expect("RechargeWinApple");

        game.Click("Buy", near: "+5%").Expect("100 diamonds").Click("Cancel").ExpectNo("StorePurchaseWin");
        // The log shows that the store reported the cancellation as a failed purchase, so the
        // client heard of it and did not merely see a window close.
        Assert.Contains("billing: PurchaseFailedEvent The purchase was cancelled. 1", game.RecentLog);
        // Leaving by Escape has to count as a cancellation just like the button, so the balance is
        // checked after both.
        game.Click("Buy", near: "+5%").Expect("100 diamonds").Key("Escape").ExpectNo("StorePurchaseWin");
        Assert.Equal(0u, game.Diamonds());

        // Enter confirms the purchase. The pack of 100 with 5% gives 105, and as the cancelled
        // attempts did not count, the first purchase's reward is still to come.
        game.Click("Buy", near: "+5%").Expect($"{105 + FirstReward(game)} diamonds arrive").Key("Enter")
            .ExpectText(MB_TEXT.RECHARGE_SUCCESS_NO_GIFT, 105, 100);
        // The reward window lies over the success message, so it is clicked away before OK can be
        // reached.
        game.Click("RewardPromptWin/pop_text").ExpectNo("RewardPromptWin/pop_text").Click("OK");
        Assert.Equal(105 + FirstReward(game), game.Diamonds());

        // A second purchase brings no first reward: the screen says only what the pack and its bonus come to.
        game.Click("Buy", near: "+5%").Expect("With a bonus of 5, 105 diamonds arrive.").Key("Escape").ExpectNo("StorePurchaseWin");
    }

    [Fact]
    public void A_purchase_whose_credit_never_arrived_is_handed_in_at_the_next_start_and_counted_once()
    {
        using var game = Game.NewPlayer();
        uint before = game.Diamonds();
        // The servers stop only when the purchase window is open, so the store can still sell
        // while the credit can reach nobody.
        game.Click("DiamondLabel").Click("Buy", near: "0.99").StopServers();
        // Confirming from code and starting the servers afterwards leaves a purchase that is paid
        // and owned but not credited.
        game.Inside(() => StorePurchaseWin.Opened!.Confirm()).StartServers();
        // A copy of the receipt, taken before the restart consumes it; it is put back below to
        // play a store that missed the consumption.
        string unconsumed = game.Stage.Host.Preferences.GetString(Owned);
        Assert.Contains(PurchaseRules.ProductId(50), unconsumed);
        // While the 50 pack is still owned, buying it again must not open the purchase window.
        game.Inside(() => BillingService.instance.Purchase(PurchaseRules.ProductId(50))).ExpectNo("StorePurchaseWin");

        // The login finds the owned purchase and hands it in without a click. This pack has no
        // bonus, so both figures are 50.
        game.Restart().LogIn().ExpectText(MB_TEXT.RECHARGE_SUCCESS_NO_GIFT, 50, 50).Click("OK");
        uint credited = game.Diamonds();
        Assert.Equal(before + 50 + FirstReward(game), credited);
        Assert.Equal(0, game.Read(() => BillingService.instance.Owned.Count));

        // The store never heard of the consumption, so the same receipt comes again. The server knows its order.
        game.Stage.Host.Preferences.SetString(Owned, unconsumed);
        // The success message would show if the order were credited a second time, so its absence
        // is checked before the balance.
        game.Restart().LogIn().ExpectNo(game.Read(() => MB_TEXT.RECHARGE_SUCCESS_NO_GIFT.Text(50, 50)));
        Assert.Equal(credited, game.Diamonds());
        // The repeated receipt brings no diamonds but must still be consumed, or it would come
        // back at each start.
        Assert.Equal(0, game.Read(() => BillingService.instance.Owned.Count));
        // The server's total of diamonds bought is 50 and not 100, so the repeated order did not
        // count towards the total rewards either.
        Assert.Equal(50u, game.OnServer(player => player.Character.DiamondsBought));
    }

    [Fact]
    public void After_two_purchases_the_client_holds_what_the_servers_next_card_says()
    {
        using var game = Game.NewPlayer().Click("DiamondLabel");
        // Two purchases are needed to see the sums add up: the second starts from totals that the
        // client has already changed once.
        game.Click("Buy", near: "1.99").Click("Confirm").Click("OK").Click("Buy", near: "3.99").Click("Confirm").Click("OK");
        // These four figures are what the client holds after the purchases, before a new login
        // could replace them.
        var sums = game.Read(() => (CommonData.player_online_info.Diamond, CommonData.player_online_info.TotalDiamond,
            CommonData.player_online_info.Vip, CommonData.player_online_info.VipPoint));
        // Only the diamonds of the packs count here, 300 for the two; the first purchase's reward
        // is left out.
        Assert.Equal(300u, sums.TotalDiamond);
        Assert.Equal(sums, game.OnServer(player => (player.Balance(GoodKind.Diamond), player.Character.DiamondsBought,
            player.Character.Vip, player.Character.VipPoints)));

        // After the login the client has the figures from the server's card. If they equal the
        // earlier ones, the client did not drift in between.
        game.Restart().LogIn();
        Assert.Equal(sums, game.Read(() => (CommonData.player_online_info.Diamond, CommonData.player_online_info.TotalDiamond,
            CommonData.player_online_info.Vip, CommonData.player_online_info.VipPoint)));
    }

    [Fact]
    public void The_gift_box_follows_the_servers_answer_and_a_gift_pack_leaves_the_alliance_a_box()
    {
        using var game = Game.NewPlayer().Arrange<InAnAlliance>().Click("DiamondLabel");
        // The click only asks; with No the box has to stay unticked.
        game.Click("alliance_gift_check").ExpectText(MB_TEXT.SURE_GIFT_ALLIANCE).Click("No");
        Assert.False(game.Find("alliance_gift_check").Get<Checkbox>()!.Checked);

        // The confirmation and the reading of the flag share one step, so the server cannot have
        // answered in between. The flag must still be off, which shows that the client does not
        // tick ahead of the answer.
        bool tickedAtOnce = game.Read(() =>
        {
            RechargeWinApple.Opened!.SureSetAllianceGift(null!);
            return GuildManager.OpenRechargeGuildGift;
        });
        Assert.False(tickedAtOnce);
        // A short wait lets the answer arrive; after it the tick on screen and the server's
        // setting must agree.
        game.Wait(TimeSpan.FromSeconds(0.1));
        Assert.True(game.Find("alliance_gift_check").Get<Checkbox>()!.Checked);
        Assert.True(game.OnServer(player => player.Get<RechargeGiftSetting>().GivesGifts));

        game.Click("Buy", near: "5.99").Click("Confirm").Click("OK");
        // The alliance holds exactly one box, and it carries the size of the pack bought, 300
        // diamonds.
        Assert.Equal([300u], game.OnServer(player =>
            player.World.Of<GuildRechargeGifts>().Find(player.Character.AllianceId)!.Boxes.Select(box => box.PackDiamonds).ToArray()));

        game.Click("alliance_gift_check").ExpectText(MB_TEXT.SURE_NOT_GIFT_ALLIANCE).Click("Yes");
        Assert.False(game.Find("alliance_gift_check").Get<Checkbox>()!.Checked);
        // The store is closed and reopened because a new window has to take the tick from the
        // current setting, not from how the box was first drawn.
        game.Key("Escape").Click("DiamondLabel");
        Assert.False(game.Find("alliance_gift_check").Get<Checkbox>()!.Checked);
        game.Click("VIP benefits").Expect("VIPInfoWin");
    }

    [Fact]
    public void The_diamond_figures_of_the_windows_open_the_store()
    {
        using var game = Game.NewPlayer();
        (string[] Way, string Pill, int Windows)[] windows =
        [
            (["char_icon", "Skills"], "CharInfoWin/diamond_label", 1),
            (["Items"], "ItemsWin/diamond_label", 1),
            (["Castle"], "CastleInfoWin/diamond_label", 1),
            (["BarrackObj1", "Ships", "Picket Cruiser"], "TrainSoldierPanel/diamond_label", 2),
        ];

        foreach (var (way, pill, opened) in windows)
        {
            // Way lists the clicks that lead from the city to the window, so each round has to
            // start with all earlier windows closed.
            foreach (string step in way)
                game.Click(step);
            game.Click(pill).Expect("RechargeWinApple").Key("Escape").ExpectNo("RechargeWinApple");
            // Windows tells how many lie open at the end of the way. The ships' training panel
            // stands on a second window and takes two Escapes.
            for (int back = 0; back < opened; back++)
                game.Key("Escape");
        }
    }

    [Fact]
    public void The_diamonds_of_open_windows_follow_a_purchase_a_spend_and_a_gift()
    {
        using var game = Game.NewPlayer();
        // The store is opened over the castle window, so the castle's diamond figure is on the
        // stage while the purchase is credited.
        game.Click("Castle").Click("CastleInfoWin/diamond_label").Click("Buy", near: "0.99").Expect("50 diamonds").Click("Confirm")
            .ExpectText(MB_TEXT.RECHARGE_SUCCESS_NO_GIFT, 50, 50).Click("OK").Key("Escape").ExpectNo("RechargeWinApple");
        game.ExpectAgreement().Key("Escape");

        uint before = game.Diamonds();
        game.Click("BuyQueueBtn").Click("Yes").Expect("You now have 3 build queues.").ExpectAgreement().Key("Escape");
        // The price of the queue is not fixed here; it is enough that the balance fell and that
        // the top bar shows the new one.
        Assert.True(game.Diamonds() < before);
        Assert.Equal($"{game.Diamonds()}", game.Text("DiamondLabel"));

        (string[] Way, string Pill, int Windows)[] windows =
        [
            (["Items"], "ItemsWin/diamond_label", 1),
            (["char_icon", "Skills"], "CharInfoWin/diamond_label", 1),
            (["BarrackObj1", "Ships", "Picket Cruiser"], "TrainSoldierPanel/diamond_label", 2),
        ];
        foreach (var (way, pill, opened) in windows)
        {
            foreach (string step in way)
                game.Click(step);
            // The gift arrives while the window is open, so its figure has to change in place and
            // not on the next opening.
            game.Arrange(player => player.Grant(Goods.Diamonds(25))).ExpectAgreement();
            Assert.Equal($"{game.Diamonds()}", game.Text(pill));
            for (int back = 0; back < opened; back++)
                game.Key("Escape");
        }
    }

    [Fact]
    public void A_tap_before_the_store_has_listed_its_purchases_buys_nothing_and_the_next_one_buys()
    {
        // The flag stands for a store that has not yet listed its purchases; it is cleared before
        // the store window opens.
        using var game = Game.NewPlayer().Inside(() => RechargeManager.can_purchase = false).Click("DiamondLabel");
        uint before = game.Diamonds();

        // Recording starts before the tap, so that it catches what the refused tap sends.
        var requests = game.Servers.RecordRequests();
        game.Click("Buy", near: "0.99").Acknowledge(MB_TEXT.PURCHASE_NOT_READY).ExpectNo("StorePurchaseWin");
        // The server is told of the attempt, but no bill may follow, as nothing was bought.
        Assert.Contains(GAME_MSG.GAMECMD_LOG_RECHARGE_TRY, requests);
        Assert.DoesNotContain(GAME_MSG.GAMECMD_STORE_BILL, requests);
        Assert.Equal(before, game.Diamonds());

        // The refused tap asked the store again, and its answer opens the way.
        game.Click("Buy", near: "0.99").Expect("50 diamonds").Click("Confirm")
            .ExpectText(MB_TEXT.RECHARGE_SUCCESS_NO_GIFT, 50, 50).Click("OK");
        // The pack of 50 and the first purchase's reward arrive in full, so the refused tap
        // neither counted as a purchase nor used up the reward.
        Assert.Equal(before + 50 + FirstReward(game), game.Diamonds());
    }

    [Theory]
    [InlineData(DevicePlatform.Ios)]
    [InlineData(DevicePlatform.Other)]
    public void Without_a_store_a_tap_says_so_at_once_and_leaves_nothing_waiting(DevicePlatform platform)
    {
        using var game = Game.NewPlayer().Inside(() => DeviceUtils.Platform = platform).Click("DiamondLabel");
        game.Click("Buy", near: "0.99").Acknowledge(MB_TEXT.PURCHASE_NOT_READY);
        // The second tap must get the same notice and not be held up by the first. The minute
        // skipped gives a purchase left waiting the time to report its time-out, which must not
        // appear.
        game.Click("Buy", near: "0.99").Acknowledge(MB_TEXT.PURCHASE_NOT_READY).Skip(TimeSpan.FromMinutes(1));
        game.ExpectNo(game.Read(() => MB_TEXT.RECHARGE_TIMEOUT.Text()));
    }

    [Fact]
    public void Purchases_stored_by_the_build_before_are_owned_and_written_back_in_their_own_words()
    {
        using var game = Game.NewPlayer();
        // The stored text is replaced while the game runs and without a restart, so Owned has to
        // reflect what the preferences hold at that moment.
        game.Stage.Host.Preferences.SetString(Owned, StoredBefore);
        var owned = game.Read(() => BillingService.instance.Owned
            .Select(purchase => $"{purchase.ProductId} {purchase.OrderId} {purchase.PurchaseTime} {purchase.Type}").ToArray());
        Assert.Equal([$"{PurchaseRules.ProductId(50)} GPA.5f0c2a9e6b8d4e17a3c1f2b0d9e8c7a6 1798531200000 inapp",
            $"{PurchaseRules.ProductId(100)} GPA.9a8b7c6d5e4f30211f2e3d4c5b6a7980 1798531260000 inapp"], owned);
        Assert.StartsWith("{\"orderId\":\"GPA.5f0c2a9e6b8d4e17a3c1f2b0d9e8c7a6\",\"packageName\"",
            game.Read(() => BillingService.instance.Owned[0].OriginalJson));

        // Consuming the second purchase makes the service write the list again, now with the first
        // one alone.
        game.Inside(() => BillingService.instance.Consume(PurchaseRules.ProductId(100)));
        Assert.Equal(StoredBeforeFirstAlone, game.Stage.Host.Preferences.GetString(Owned));
    }

    /// <summary>
    /// Read from the client's table, so that the expected sums follow a change of the reward
    /// instead of repeating its number.
    /// </summary>
    private static uint FirstReward(Game game) => game.Read(() => (uint)CommonMB.FirstBuyReward_Info.Gems);

    /// <summary>
    /// Adds up all tiers reached, not just the highest: for 500 bought, the tier at 300 counts and
    /// those above 500 do not. It fits only a player with no earlier purchases, since tiers already
    /// paid are not taken off.
    /// </summary>
    private static uint TierRewards(Game game, uint bought) => game.Read(() =>
        (uint)CommonMB.TotalBuyReward_Map.Values.Where(tier => tier.TotalGems <= bought).Sum(tier => tier.RewardGems));
}

/// <summary>
/// Lets the tests wait for a message by its key, so that they do not depend on its wording.
/// </summary>
internal static class PurchaseSteps
{
    extension(Game game)
    {
        // The text is formed inside the game, with the arguments filled in, and then awaited on
        // screen. Returning the game keeps the chain of steps going.
        public Game ExpectText(MB_TEXT text, params object[] arguments) => game.Expect(game.Read(() => text.Text(arguments)));
    }
}
