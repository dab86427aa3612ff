/*
 * Checks how an item's text is read by its use type. Contents lists what a chest or pod gives, and
 * HatchCost reads what opening a pod takes. Both split the text into groups of fixed length, and a
 * group with a bad number is dropped whole.
 */
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public class ItemRulesTests
{
    [Theory]
    [InlineData(UseItemType.CHEST, "4*500*8000*3*7", "Resource 4 x500, Item 8000 x3")]
    [InlineData(UseItemType.CHEST, "8000*x*-1*2*9001**3001*99999999999*3002*1", "Item 3002 x1")]
    [InlineData(UseItemType.RESOURCE, "", "")]
    [InlineData(UseItemType.ARMYCHEST, "2*3*20*1*1", "Ships 2/3 x20")]
    [InlineData(UseItemType.RANDOMCHEST, "1*8000*1*3*9*9*1,4*2*101*1", "Item 8000 x1, Unknown 9 x9, Equipment 101 x1 @4")]
    [InlineData(UseItemType.RANDOMCHEST, ",0*1*8000*2", "Item 8000 x2 @0")]
    [InlineData(UseItemType.RANDOMCHEST, "1*8000*1", "")]
    [InlineData(UseItemType.RANDOMCHEST, "1*8000*1,4*2*101*1,", "")]
    [InlineData(UseItemType.STATUS, "5*28800", "")]
    [InlineData(UseItemType.DRAGON_EGG, "8000*10,4*105*2*4*110*1", "Ships 4/105 x2, Ships 4/110 x1")]
    [InlineData(UseItemType.DRAGON_EGG, "8000*10", "")]
    public void Only_whole_groups_of_numbers_are_contents(UseItemType type, string text, string expected)
    {
        var entries = new ItemInfo { UseType = (uint)type, ItemStr = text }.Contents();

        Assert.Equal(expected,
            string.Join(", ", entries.Select(it => $"{it.Kind} {it.Id}{it.Level:/0;;''} x{it.Count}{it.Weight: @0}")));
    }

    [Theory]
    [InlineData("8000*10,4*105*2", 8000u, 10u)]
    [InlineData("8000*0,4*105*2", null, null)]
    [InlineData("8000,4*105*2", null, null)]
    [InlineData("x*10,4*105*2", null, null)]
    public void A_pod_costs_the_first_pair_of_its_text(string text, uint? item, uint? count)
    {
        var cost = new ItemInfo { UseType = (uint)UseItemType.DRAGON_EGG, ItemStr = text }.HatchCost();

        Assert.Equal(item is { } id ? (id, count!.Value) : null, cost);
    }
}
