using Quillmor.Journeys.Commander;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Shell;

public sealed class RestingPointerJourneys
{
    /// <summary>
    /// Claim in Quests, Use in the bag and Accept among the alliance's applications: the next row slides under a mouse that
    /// has not moved, and the player, who sees it there, clicks again without moving it. Each takes that click.
    /// </summary>
    [Fact]
    public void A_free_button_that_comes_under_a_resting_mouse_takes_the_next_click()
    {
        using var founder = Game.NewPlayer();
        string UnderPointer() => founder.Read(() => App.Stage.Pick(App.Stage.Pointer.Position)?.Node.Path ?? "");

        founder.Click("Items").Click("Bag").Click("item_tab/Resources").Click("use_btn", near: "Double Shift (1d)");
        founder.Wait(1).ExpectNo("Double Shift (1d)");
        Assert.Equal("10K Iron", founder.Text("title_label", near: UnderPointer()));
        founder.ClickInPlace().Wait(1).ExpectNo("10K Iron").ExpectAgreement();

        founder.Key("Escape").Arrange(player => player.Grant(Goods.Experience(5000))).Wait(3).Click("QuestsBtn").Click("Claim").Wait(2);
        Assert.EndsWith("item00/claim_btn", UnderPointer());
        founder.ExpectNo("Raise your commander to level 2").Expect("Raise your commander to level 3");
        founder.ClickInPlace().Wait(2).ExpectNo("Raise your commander to level 3").Expect("Raise your commander to level 4");

        using var corsair = founder.AnotherPlayer("Corsair");
        using var bosun = founder.AnotherPlayer("Bosun");
        founder.Key("Escape").Arrange<Rich>();
        founder.Click("Alliance").Click("Create").Fill("guild_name_input", "Kestrels").Click("Found the alliance");
        foreach (var applicant in new[] { corsair, bosun })
        {
            applicant.Click("Alliance").Click("Search").Fill("search_name_input", "kest").Click("Find").Click("View").Click("Apply");
            applicant.Expect("Applied");
        }

        founder.Key("Escape").Click("Alliance").Click("Applications").Click("Accept", near: "Corsair").Wait(1);
        founder.ExpectNo("Corsair").Expect("Bosun");
        founder.ClickInPlace().Wait(1).Expect("Nobody is waiting to join.").Key("Escape");
        Assert.Equal("3/15", founder.Text("member_label"));
    }

    /// <summary>
    /// City status sorts the items held first, so an item used up moves its row down and another row's button comes up
    /// under the pointer; the use window puts its paid button where the Use was once more are needed. Neither takes the
    /// next click of a pointer that has not moved, each says why and what to do, and each works once the pointer has moved.
    /// </summary>
    [Fact]
    public void A_paid_button_that_comes_under_a_resting_mouse_buys_nothing_until_the_mouse_moves_and_says_so()
    {
        using var game = Game.NewPlayer();
        uint Diamonds() => game.Read(() => CommonData.player_online_info.Diamond);
        string UnderPointer() => game.Read(() => App.Stage.Pick(App.Stage.Pointer.Position)?.Node.Path ?? "");
        bool Waits() => game.Read(() => App.Stage.Pick(App.Stage.Pointer.Position)?.AwaitsAim ?? false);
        const string Waiting = "has just come under the mouse, so it waits: move the mouse, then click it.";
        uint diamonds = Diamonds();

        game.OpenKingdom().Click("OpenItemPanel", near: "Iron Production").Expect("Iron Production");
        Assert.Equal(["Owned: 1", "Owned: 1", "Owned: 0"], game.Texts("props_grid/have_label").Take(3));
        game.Click("use_btn", near: "10K Iron").Expect("Double Shift (7d)");
        Assert.EndsWith("Res01/buy_use_btn", UnderPointer());
        Assert.Equal("Double Shift (7d)", game.Text("Res01/title_label"));
        Assert.True(Waits());
        game.ClickInPlace().Expect(Waiting).Wait(3).ExpectNo(Waiting);
        Assert.Equal(diamonds, Diamonds());

        // The first row's item, used up, goes below the other held one, whose Use comes under the pointer.
        game.Click("use_btn", near: "Double Shift (1d)");
        Assert.Equal(["Double Shift (1d)", "Owned: 0"], [game.Text("Res00/title_label"), game.Text("Res00/have_label")]);
        game.ClickInPlace().Wait(1);
        Assert.Equal((diamonds, "Owned: 0"), (Diamonds(), game.Text("Res00/have_label")));
        game.Click("Res00/buy_use_btn").Expect("Owned: 0");
        Assert.Equal(diamonds - 40, Diamonds());

        // Items > Bag > Command Baton: the next level needs two, and "Buy and use" takes the place of the Use just
        // pressed; pressed once the pointer has moved, it asks the server, which finds the skill at its limit.
        game.Key("Escape").Key("Escape").Click("Items").Click("Bag").Click("Other").Click("use_btn", near: "Command Baton");
        game.Expect("Needed: 1").Click("UseItemWin/Use").Expect("Needed: 2");
        Assert.EndsWith("UseItemWin/BuyUseItem", UnderPointer());
        game.ClickInPlace().Expect(Waiting).Wait(3).Expect("Needed: 2");
        Assert.Equal(diamonds - 40, Diamonds());
        game.Click("Buy and use").Expect("This skill is at its limit for your commander level.").Key("Enter");
        Assert.False(Waits());
        game.ExpectAgreement();
    }
}
