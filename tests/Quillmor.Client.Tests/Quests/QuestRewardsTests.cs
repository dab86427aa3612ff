/*
 * Checks the reward lines that QuestRewards builds, one from an item array with a diamond amount
 * and one from a quest reward with packed item lists. The expected captions and item names are
 * looked up at run time, so the tests pin order, separators and skipped entries rather than
 * wording.
 */
using Quillmor.Client.Quests;
using Quillmor.Client.Tests.Kit;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Quests;

public sealed class QuestRewardsTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose() => kit.Dispose();

    [Fact]
    public void Diamonds_lead_and_the_first_item_follows_a_bare_comma()
    {
        ItemUnit[] items = [new() { nExcelID1 = 8005, nNum2 = 10 }, new() { nExcelID1 = 3001, nNum2 = 1500 }];
        string title = MB_TEXT.REWARD_TITLE.Text(), diamond = MB_TEXT.DIAMOND.Text();

        // With no items and no diamonds the diamond entry is still written, as "*0".
        Assert.Equal($"{title} {diamond}*0", QuestRewards.GetRewardDiamondStr([], 0));
        Assert.Equal($"{title} {diamond}*100,{Name(8005)}*10, {Name(3001)}*{KelCmn.GetNumStr(1500u)}",
            QuestRewards.GetRewardDiamondStr(items, 100));
    }

    /// <summary>
    /// "8005*2*3001" gives only 8005 with 2, because 3001 has no count after it. "8005*x*3001*4"
    /// loses the pair with x but still reads the next one.
    /// </summary>
    [Theory]
    [InlineData("8005*2*3001", "", "8005:2")]
    [InlineData("8005*x*3001*4", "", "3001:4")]
    [InlineData("8005", "", "")]
    [InlineData("", "", "exp")]
    public void A_quest_reward_lists_whole_numeric_pairs_after_its_amounts(string itemList, string armyList, string expected)
    {
        var reward = new QuestReward(CharExp: expected == "exp" ? 5 : 0, 0, 0, 0, 0, 0, itemList, armyList);
        string entries = expected switch
        {
            "" => "",
            "exp" => $"{MB_TEXT.EXP.Text()}*5",
            _ => $"{Name(uint.Parse(expected.Split(':')[0]))}*{expected.Split(':')[1]}",
        };
        Assert.Equal($"{MB_TEXT.REWARD_TITLE.Text()} {entries}", QuestRewards.GetRewardStr(reward));
    }

    private static string? Name(uint item) => KelCmn.GetItemInfo(item).Name;
}
