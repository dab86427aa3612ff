/*
 * Feeds refused, cut and unknown replies to NewbieQuestManager and QuestManager and checks that
 * the player's step or the shown guide quest stays as it was. The step lives in the static
 * player_online_info, which Dispose replaces so that no progress leaks into another test.
 */
using Quillmor.Client.Quests;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Quests;

/// <summary>The replies of the newbie chain and the guide quests, as no server of ours sends them.</summary>
public sealed class NewbieRepliesTests : IDisposable
{
    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose()
    {
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    [Fact]
    public void Only_a_whole_claim_reply_of_success_moves_the_step_on()
    {
        var refused = Wire.Write(new STC_GAMECMD_FINISH_NEWBIE_QUEST_T
        {
            nRst1 = STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED,
        });
        // Left at its defaults, the reply means success.
        byte[] claimed = Wire.Write(new STC_GAMECMD_FINISH_NEWBIE_QUEST_T());

        NewbieQuestManager.instance.ClaimRewardRst(refused);
        // A cut reply throws out of the handler, and it must do so before the step is changed.
        Assert.Throws<WireException>(() => NewbieQuestManager.instance.ClaimRewardRst(claimed[..^1]));
        Assert.Equal(0, CommonData.player_online_info.NewbieGuideStep);

        NewbieQuestManager.instance.ClaimRewardRst(claimed);
        Assert.Equal(1, CommonData.player_online_info.NewbieGuideStep);
    }

    [Fact]
    public void A_guide_quest_shows_only_past_the_chain_and_from_a_whole_reply()
    {
        static byte[] Guide(uint id) => Wire.Write(new STC_GAMECMD_GET_NEXT_GUIDE_QUEST_T { nID1 = id });
        var manager = QuestManager.instance;

        // The player is still at step 0 of the chain, so even a whole reply is ignored and the ID
        // stays 0.
        manager.GetGuideQuestRst(Guide(1));
        Assert.Equal(0u, manager.now_quest_info.ID);

        // A step equal to the number of rows means that the chain is done; from here on a guide
        // quest may show.
        CommonData.player_online_info.NewbieGuideStep = KitStage.ShippedTables.NewBieQuestInfo_Map.Count;
        Assert.Throws<WireException>(() => manager.GetGuideQuestRst(Guide(1)[..^1]));
        Assert.Equal(0u, manager.now_quest_info.ID);

        manager.GetGuideQuestRst(Guide(2));
        Assert.Equal((2u, 1u), (manager.now_quest_info.ID, manager.now_quest_info.QuestType));

        // An id that the table lacks hides the bar and keeps the quest that the book opens at.
        manager.GetGuideQuestRst(Guide(99));
        Assert.Equal(2u, manager.now_quest_info.ID);
    }
}
