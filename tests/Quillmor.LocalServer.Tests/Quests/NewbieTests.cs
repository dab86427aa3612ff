/*
 * Checks the chain of newbie quests, in which a character's step is the number of the last quest
 * claimed and only the quest after it can be claimed. Step and Claim use client requests, while
 * Stage writes the NewbieChain state directly to reach the end of the chain or an unset step. The
 * theory needs no server and tests how a row's item list becomes a reward.
 */
using Quillmor.Core.Config;
using Quillmor.LocalServer.Quests;

namespace Quillmor.LocalServer.Tests.Quests;

public sealed class NewbieTests
{
    /// <summary>
    /// The step of a character who has claimed the whole chain, and also the step reported when
    /// none is stored.
    /// </summary>
    private const uint ChainLength = 9;

    [Fact]
    public void A_new_character_claims_the_quests_one_after_another_and_is_paid_each_row()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        Assert.Equal(0u, Step(client));

        // At step 0 only quest 1 is open; one too far ahead and quest 0 are both answered as
        // already finished.
        Assert.Equal(STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED, Claim(client, 2));
        Assert.Equal(STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED, Claim(client, 0));
        var before = client.Holdings;
        Assert.Equal(STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_OK, Claim(client, 1));
        var row = client.Read(player => player.Tables.NewBieQuestInfo_Map[1]);
        Assert.Equal(before[GoodKind.Iron] + (uint)row.Iron, client.Holdings[GoodKind.Iron]);
        Assert.Equal(before[GoodKind.Oil] + (uint)row.Oil, client.Holdings[GoodKind.Oil]);
        Assert.Equal(1u, Step(client));
        Assert.Equal(STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED, Claim(client, 1));

        client.Stage(player => player.Get<NewbieChain>().Step = ChainLength);
        // Quest 10 would be next by number, but the chain ends at 9, so the claim is refused and
        // the step stays.
        Assert.Equal(STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED, Claim(client, ChainLength + 1));
        Assert.Equal(ChainLength, Step(client));
    }

    [Fact]
    public void A_character_from_before_the_chain_counts_as_past_it()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        client.Stage(player => player.Get<NewbieChain>().Step = null);
        Assert.Equal(ChainLength, Step(client));
        Assert.Equal(STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED, Claim(client, 1));
    }

    /// <summary>
    /// Numbers are read two by two as id and count. "x*2*3002*1" drops the pair x*2 and pays one of
    /// 3002; "3002*2*8000" drops the 8000 left without a count. A sign or a space spoils its pair.
    /// </summary>
    [Theory]
    [InlineData("3002*2", "", 3002u, 2L)]
    [InlineData("3002*2*8000", "", 3002u, 2L)]
    [InlineData("x*2*3002*1", "", 3002u, 1L)]
    [InlineData("0", "0", 0u, 0L)]
    [InlineData("+3002*2", "", 3002u, 0L)]
    [InlineData("3002* 2", "", 3002u, 0L)]
    public void A_rows_item_list_pays_only_its_whole_number_pairs(string items, string equipment, uint id, long count)
    {
        var quest = new NewBieQuestInfo(1, "t", "d", "0", 0, 0, 0, 0, 0, 0, "0", items, equipment);
        var reward = Newbie.RewardOf(quest);
        Assert.Equal(count, reward.Where(good => good is { Kind: GoodKind.Item } && good.Id == id).Sum(good => good.Count));
        // Also proves that a dropped pair leaves no entry behind, not even one with a zero count.
        Assert.Equal(count == 0 ? 0 : 1, reward.Count());
    }

    private static uint Step(TestClient client) =>
        client.Ask(GAME_MSG.GAMECMD_GET_CHAR_ATB).As<STC_GAMECMD_GET_CHAR_ATB_T>().nGuideStep23;

    private static STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst Claim(TestClient client, uint step) =>
        client.Ask(new CTS_GAMECMD_FINISH_NEWBIE_QUEST_T { nStep3 = step }).As<STC_GAMECMD_FINISH_NEWBIE_QUEST_T>().nRst1;
}
