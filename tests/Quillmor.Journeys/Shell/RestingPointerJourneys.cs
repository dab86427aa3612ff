using Quillmor.Journeys.Commander;

namespace Quillmor.Journeys.Shell;

public sealed class RestingPointerJourneys
{
    /// <summary>
    /// City status sorts the items held first, so an item used up moves its row down and another row's button comes up
    /// under the pointer; the use window puts its paid button where the Use was once more are needed. Neither takes the
    /// next click of a pointer that has not moved, and each works once it has.
    /// </summary>
    [Fact]
    public void A_button_that_comes_under_a_resting_pointer_takes_no_click_until_the_pointer_moves()
    {
        using var game = Game.NewPlayer();
        uint Diamonds() => game.Read(() => CommonData.player_online_info.Diamond);
        string UnderPointer() => game.Read(() => App.Stage.Pick(App.Stage.Pointer.Position)?.Node.Path ?? "");
        uint diamonds = Diamonds();

        game.OpenKingdom().Click("OpenItemPanel", near: "Iron Production").Expect("Iron Production");
        Assert.Equal(["Owned: 1", "Owned: 1", "Owned: 0"], game.Texts("props_grid/have_label").Take(3));
        game.Click("use_btn", near: "10K Iron").Expect("Double Shift (7d)");
        Assert.EndsWith("Res01/buy_use_btn", UnderPointer());
        Assert.Equal("Double Shift (7d)", game.Text("Res01/title_label"));
        game.ClickInPlace().Wait(1);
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
        game.ClickInPlace().Wait(1).Expect("Needed: 2");
        Assert.Equal(diamonds - 40, Diamonds());
        game.Click("Buy and use").Expect("This skill is at its limit for your commander level.").Key("Enter");
        game.ExpectAgreement();
    }
}
