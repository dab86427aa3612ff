/*
 * Feeds the item and equipment managers messages with repeated entries, a price above the known
 * balance and a chest whose contents break off, then reads back the bag, the commander's slots and
 * the prompt. The bag's maps and the player's data are static, so Dispose resets them after each
 * test.
 */
using Quillmor.Client.Items;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Items;

/// <summary>What the local server never sends, but another might.</summary>
public sealed class BagMessageTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose()
    {
        ItemsManager.ItemMap.Clear();
        ItemsManager.EquipMap.Clear();
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    [Fact]
    public void A_repeated_entry_is_merged_or_replaced_and_a_short_list_changes_nothing()
    {
        var (bag, commander) = (ItemsManager.instance, EquipManager.instance);
        ItemUnit items = new() { nExcelID1 = 3001, nNum2 = 4 };
        EquipUnit loose = new() { nEquipID1 = 7, nLevel3 = 1 };
        CharEquip worn = new() { nEquipID1 = 8, nEquipType2 = 3 };
        (Action<byte[]> Handler, byte[] Body)[] messages =
        [
            (bag.ReqItemDataRst, Message(new STC_GAMECMD_GET_ITEM_T { nNum2 = 2 }, items, items)),
            (bag.NewItem, Message(new STC_GAMECMD_NEW_ITEM_T { nNum1 = 2 }, items, items)),
            (bag.ReqEquipDataRst, Message(new STC_GAMECMD_GET_EQUIPMENT_T { nNum2 = 2 }, loose, loose with { nLevel3 = 2 })),
            (bag.NewEquip, Message(new STC_GAMECMD_NEW_EQUIPMENT_T { nNum1 = 1 }, loose with { nLevel3 = 3 })),
            (commander.ReqCharEquipInfoRst,
                Message(new STC_GAMECMD_GET_CHAR_EQUIPMENT_T { nNum2 = 2 }, worn, worn with { nEquipID1 = 9 })),
        ];

        foreach (var (handler, body) in messages)
            handler(body);
        // The cut messages come after the whole ones, so a list booked in part would alter the
        // figures below.
        Assert.All(messages, message => Assert.Throws<WireException>(() => message.Handler(message.Body[..^1])));

        // Items add up: 4 + 4 from the first message and 4 + 4 from the second make 16. Equipment
        // is replaced, so piece 7 ends at level 3 and slot 3 holds the later piece, 9.
        Assert.Equal((16u, 3u, 9ul), (bag.GetItem(3001).nNum2, bag.GetEquip(7).nLevel3, commander.GetEquipBySlot(3).nEquipID1));
    }

    [Fact]
    public void A_purchase_that_costs_more_than_the_client_knows_of_leaves_no_diamonds()
    {
        CommonData.player_online_info.Diamond = 10;

        ItemsManager.instance.BuyItemRst(Wire.Write(new STC_GAMECMD_BUY_ITEM_T { nExcelID2 = 3001, nNum3 = 5, nDiamond4 = 250 }));

        // In unsigned arithmetic 10 - 250 would wrap round to 4294967056, so the balance has to
        // stop at 0. The five items are booked regardless.
        Assert.Equal((0u, 5u), (CommonData.player_online_info.Diamond, ItemsManager.instance.GetItem(3001).nNum2));
    }

    [Fact]
    public void An_opened_chest_says_what_it_gave_and_one_whose_list_is_cut_short_is_booked_all_the_same()
    {
        var bag = ItemsManager.instance;
        // Two chests, one for each opening below.
        bag.AddItem(4001, 2);
        string Said()
        {
            // The prompt's text is read after a pass of the stage, so that the latest message is
            // the one shown.
            kit.Pass();
            return kit.Stage.Find(PrefabName.PromptWin)!.FindChild("pop_text")!.Get<Label>()!.Text;
        }

        STC_GAMECMD_USE_ITEM_BOX_T opened = new() { nExcelID2 = 4001, nNum3 = 1, nItemUnitNum4 = 2 };
        bag.UseChestItemRst(Message(opened, new ItemUnit { nExcelID1 = 1, nNum2 = 5000 }, new ItemUnit { nExcelID1 = 8000, nNum2 = 3 }));
        Assert.Equal("Cadet's Supply Chest used.\nYou received Iron*5K, Medal*3", Said());

        // The head announces three units and none follow. The prompt then leaves out the contents,
        // but the chest is used up: 2 - 1 - 1 = 0.
        bag.UseChestItemRst(Wire.Write(opened with { nItemUnitNum4 = 3 }));
        Assert.Equal(("Cadet's Supply Chest used.", 0u), (Said(), bag.GetItem(4001).nNum2));
    }

    private static byte[] Message<THead, TUnit>(THead head, params TUnit[] units) where THead : struct where TUnit : struct =>
        [.. Wire.Write(head), .. Wire.WriteAll(units)];
}
