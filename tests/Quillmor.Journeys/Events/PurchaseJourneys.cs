using Quillmor.Client.Config;
using Quillmor.Client.Events;
using Quillmor.Client.Platform;
using Quillmor.Journeys.Login;

namespace Quillmor.Journeys.Events;

/// <summary>Diamonds bought through the stand-in store, credited by the server once per order.</summary>
public sealed class PurchaseJourneys
{
    [Fact]
    public void A_pack_bought_from_the_top_bar_is_credited_once_and_the_first_purchase_is_rewarded()
    {
        using var game = Game.NewPlayer();
        uint before = game.Diamonds();
        game.Click("DiamondLabel").Expect("RechargeWinApple").Expect("Best value");
        string held = game.Text("RechargeWinApple/diamond_label");

        game.Click("Buy", near: "+20%").Expect("no money is taken").Expect("500 diamonds").Click("Confirm");
        game.ExpectText(MB_TEXT.RECHARGE_SUCCESS_NO_GIFT, 600, 500).Expect("RewardPromptWin/pop_text");
        Assert.Equal(before + 600 + FirstReward(game) + TierRewards(game, 500), game.Diamonds());
        Assert.Equal(held, game.Text("RechargeWinApple/diamond_label"));
        Assert.Equal($"{game.Diamonds()}", game.Text("DiamondLabel"));
        Assert.Equal(0, game.Read(() => BillingService.instance.Owned.Count));

        game.Key("Escape").ExpectNo("RewardPromptWin/pop_text").ExpectAgreement();
    }

    private static uint FirstReward(Game game) => game.Read(() => (uint)CommonMB.FirstBuyReward_Info.Gems);

    private static uint TierRewards(Game game, uint bought) =>
        game.Read(() => (uint)CommonMB.TotalBuyReward_Map.Values.Where(tier => tier.TotalGems <= bought).Sum(tier => tier.RewardGems));
}

internal static class PurchaseSteps
{
    extension(Game game)
    {
        public Game ExpectText(MB_TEXT text, params object[] arguments) => game.Expect(game.Read(() => text.Text(arguments)));
    }
}
