/*
 * Checks the reward slots that NewbieQuestWin derives from a quest's row and the place where
 * NewbieQuestManager lets a quest begin. Quests are built by hand, but their item and equipment
 * ids are looked up in the shipped tables, which the kit loads.
 */
using Quillmor.Client.Quests;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Config;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Quests;

public sealed class NewbieQuestWinTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose() => kit.Dispose();

    /// <param name="slots">The icons of the slots, in order.</param>
    [Theory]
    [InlineData(0, 500, 10, "0", "0", "oreicon diamond_icon")]
    [InlineData(50, 500, 0, "0", "0", "exp oreicon")]
    [InlineData(0, 0, 0, "3002*1*8000*2*3002", "0", "item item")]
    [InlineData(0, 0, 0, "3002*x*8000*2", "101*1*7", "item equip")]
    [InlineData(0, 0, 0, "0", "0", "")]
    public void The_slots_follow_the_rows_rewards_in_order_and_skip_a_broken_pair(
        int experience, int iron, int diamonds, string items, string equipment, string slots)
    {
        // Items and equipment are lists of id and count joined by asterisks. In
        // "3002*1*8000*2*3002" the last id has no count and is dropped, leaving two items. In
        // "3002*x*8000*2" the x spoils its own pair and 8000 still gets its slot. A plain "0"
        // gives none.
        var quest = new NewBieQuestInfo(1, "t", "d", "0", experience, iron, 0, 0, 0, diamonds, "0", items, equipment);
        // Turns a table icon into its kind, so that the expected slots do not depend on the icon
        // names in the shipped tables.
        string Kind(string icon) => icon switch
        {
            _ when KitStage.ShippedTables.ItemInfo_Map.Values.Any(item => item.IconName == icon) => "item",
            _ when KitStage.ShippedTables.EquipDescInfo_Map.Values.Any(piece => piece.IconName == icon) => "equip",
            _ => icon,
        };

        Assert.Equal(slots, string.Join(' ', NewbieQuestWin.Rewards(quest).Select(slot => Kind(slot.Icon))));
    }

    [Fact]
    public void Resources_show_their_short_form_with_no_sign_and_the_rest_in_full()
    {
        // The four resources are shortened and rounded to two decimals, so 2345 becomes 2.35K,
        // while 500 is below a thousand and stays. Experience, diamonds and item counts are
        // written out, such as 1500.
        var quest = new NewBieQuestInfo(1, "t", "d", "0", 1500, 1000, 500, 1250, 2345, 1200, "0", "3002*1500", "0");

        Assert.Equal(
            ["1500", "1K", "500", "1.25K", "2.35K", "1200", "1500"],
            NewbieQuestWin.Rewards(quest).Select(slot => slot.Amount));
    }

    /// <summary>
    /// Quest numbers outside the chain, here 0 and 11, have no place and give zero.
    /// </summary>
    [Theory]
    [InlineData(0, (BuildingSort)0)]
    [InlineData(1, BuildingSort.BARRACK)]
    [InlineData(5, BuildingSort.SteelFactory)]
    [InlineData(9, BuildingSort.ORE_ITEM_ENTER)]
    [InlineData(10, BuildingSort.QUEST_MENU)]
    [InlineData(11, (BuildingSort)0)]
    public void Each_quest_begins_at_its_place_and_the_end_of_the_chain_at_the_quest_button(int quest, BuildingSort place) =>
        Assert.Equal((int)place, NewbieQuestManager.GetLocateType(quest));
}
