/*
 * Walks one player through the shop, the bag and the windows that use or describe an item, and
 * saves a picture at each stop. It checks little beyond finding its targets and the prompts of
 * received goods. The steps form a single chain, so each must close its window before the next
 * click.
 */
using Quillmor.Client.Items;
using Quillmor.LocalServer.Economy;

namespace Quillmor.Journeys.Tmp;

public class S13Shots
{
    [Fact]
    public void Shots()
    {
        using var game = Game.NewPlayer();
        // Granted first, since the later steps find these goods in the bag by their names.
        game.Arrange(player => player.Grant(Goods.Item(4001) + Goods.Item(4101) + Goods.Item(5001) + Goods.Item(7000) + Goods.Item(7002)));
        game.Click("Items").Wait(1).Shot("s13_shop");
        game.Click("Chests").Wait(1).Shot("s13_shop_chests");
        game.Click("Bag").Click("item_tab/Chests").Wait(1).Shot("s13_bag_chests");
        game.Click("info_btn", near: "Drifting Salvage").Wait(1).Shot("s13_chestinfo_random");
        game.Key("Escape").Click("info_btn", near: "Cadet's Supply Chest").Wait(1).Shot("s13_chestinfo");
        game.Key("Escape").Click("info_btn", near: "Reserve Flotilla").Wait(1).Shot("s13_chestinfo_army");
        game.Key("Escape").Click("use_btn", near: "Cadet's Supply Chest").Expect("You received").Shot("s13_prompt_chest");
        // The wait lets the previous prompt go, or its "You received" could satisfy this step too
        // early.
        game.Wait(3).Click("use_btn", near: "Drifting Salvage").Expect("You received").Shot("s13_prompt_random");
        game.Wait(3).Click("use_btn", near: "Reserve Flotilla").Expect("You received").Shot("s13_prompt_army");
        game.Wait(3).Click("item_tab/Speed-ups").Wait(1).Shot("s13_bag_empty");
        game.Click("item_tab/Other").Click("use_btn", near: "New Papers").Wait(1).Shot("s13_rename");
        game.Key("Escape").Click("use_btn", near: "Portrait Sitting").Wait(1).Shot("s13_head");
        game.Key("Escape").Click("Shop").Click("Other").Click("buy_btn", near: "Medal").Wait(1).Shot("s13_buymedal");
        game.Key("Escape").Click("close_btn");
        // Opened from inside the client with an offer made up on the spot, so no shop has to be
        // selling it.
        game.Inside(() => BuyEquipMaterialWin.OpenWindow().InitialLimitShopData(KelCmn.GetItemInfo(51002), new() { Price8 = 7 }, 5)).Wait(1).Shot("s13_limitshop");
        game.Click("close_btn");
        // The egg window needs its goods in the bag before it opens.
        game.Arrange(player => player.Grant(Goods.Item(40001, 2) + Goods.Item(8000, 40)));
        game.Inside(() => UseDragonEggWin.OpenWindow().InitialData(KelCmn.GetItemInfo(40001))).Wait(1).Shot("s13_egg");
        game.Click("close_btn");
        game.Inside(() => UseItemWin.OpenWindow().InitialVPData()).Wait(1).Shot("s13_usevp");
        game.Click("close_btn");
        game.Click("EnergyLabel").Wait(1).Shot("s13_energy");
        game.Key("Escape");
        game.Inside(() => ItemInfoWin.OpenWindow().InitialData(2)).Wait(1).Shot("s13_iteminfo");
    }
}
