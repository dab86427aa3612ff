/*
 * Plays one long journey through the equipment windows on a single new player: wearing a piece,
 * replacing it, fusing spares into it, reaching the top level and wearing a second kind of piece.
 * The steps run in order and build on one another, since each fuse uses up the bag that the next
 * step looks into. Bonuses are read from the screen, and the restart near the end checks that the
 * result outlives the client's session.
 */
using Quillmor.Client.Items;
using Quillmor.Journeys.Commander;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Items;

public class EquipmentJourneys
{
    [Fact]
    public void A_piece_is_worn_replaced_and_fused_up_to_its_top_level()
    {
        using var game = Game.NewPlayer();
        string Accuracy() => game.Text("bonus_label", near: "Accuracy");

        game.Click("Military Base").Expect("SATELLITE/prompt_icon").Click("RADAR").Expect("No spare equipment for this slot.");
        game.ClickAtArrow(-173, 83).Expect("Skywatch Satellite").ClickAtArrow(3, -123).ExpectNo("SATELLITE/prompt_icon");
        Assert.Equal("+2%", Accuracy());

        // The spares for the satellite slot must arrive after the first piece is worn, so that
        // Replace has something better to offer: the bonus goes from +2% to +4%, and the old piece
        // returns to the bag.
        game.Arrange(player => player.Grant(Goods.Equipment(102, 3) + Goods.Equipment(203) + Goods.Equipment(401)));
        game.Click("SATELLITE").Click("Replace");
        Assert.Equal("+4%", Accuracy());

        game.Click("close_btn").Click("Items").Click("Equipment").Click("Reactor").ExpectNo("Skywatch Satellite").Click("All");
        game.Click("info_btn", near: "Skywatch Satellite").Expect("Skywatch Satellite(Lv1)").Click("Wear or fuse");
        game.Click("SATELLITE").Click("Fuse").Expect("Choose at least one piece").Click("OK");
        // All three spares are chosen, whether by name or by checkbox, and together give 50
        // experience. The slot then has no spare left, which shows that fusing consumed them.
        game.Click("item00/equip_name").Click("item01/select_checkbox").Click("item02/equip_name");
        game.Expect("Experience gained: 50").Click("Fuse").Expect("Lv.2->Lv.3").Expect("1/83").ExpectAgreement();
        game.Expect("No spare equipment for this slot.").Click("Back");
        Assert.Equal("+5%", Accuracy());
        game.Key("Escape").Expect("ItemsWin").ExpectNo("Pathfinder Satellite");

        // These pieces go straight into the player's bag on the server, so the client is made to
        // request its equipment before the window is opened again.
        game.Arrange(player => player.Bag.Equipment.AddRange([new(9001, 102, Level: 10), new(9002, 101, Level: 3)]));
        game.Inside(() => ItemsManager.instance.ReqEquipData()).Click("close_btn").Click("Military Base").Click("SATELLITE");
        game.Click("item01/equip_name").Click("item00/equip_name").Click("Fuse");
        game.Expect("Top level reached (Lv.10)").Expect("SATELLITE/MAX").Expect("+77").ExpectNo("SATELLITE/prompt_icon");
        Assert.False(game.Find("operate_btn").Get<Button>()!.Enabled);

        game.Restart().LogIn().Click("Military Base").Expect("SATELLITE/MAX").Expect("REACTOR/prompt_icon");
        game.Click("OpenHelpWin").Expect("six slots").Key("Escape");
        game.Click("close_btn").Click("Items").Click("Equipment").Click("Reactor").Click("info_btn").Click("Wear or fuse");
        // Once worn, the piece has left the bag, so the list still filtered to reactors has no
        // entry to show.
        game.Click("REACTOR").Click("operate_btn").Key("Escape").Expect("ItemsWin").ExpectNo("info_btn");
    }
}
