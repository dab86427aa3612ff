namespace Quillmor.LocalServer.Quests;

/// <summary>
/// The newbie quests: a chain of fixed quests whose completion the client judges, claimed one after another. The server
/// keeps how many were claimed and pays each claim from its row.
/// </summary>
public static class Newbie
{
    [On]
    internal static void Begin(CharacterCreated created)
    {
        var player = created.Player;
        player.Get<NewbieChain>().Step = player.World.SkipsNewbieGuide ? ChainLength(player) : 0;
    }

    /// <summary>The newbie quests claimed so far. A character from before the chain counts as past it.</summary>
    public static uint StepOf(Player player) => player.Get<NewbieChain>().Step ?? ChainLength(player);

    [Handles(GAME_MSG.GAMECMD_FINISH_NEWBIE_QUEST)]
    internal static STC_GAMECMD_FINISH_NEWBIE_QUEST_T Claim(Player player, CTS_GAMECMD_FINISH_NEWBIE_QUEST_T request)
    {
        uint step = StepOf(player);
        Require(request.nStep3 == step + 1, STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED);
        var quest = player.Tables.NewBieQuestInfo_Map.GetValueOrDefault((int)request.nStep3);
        Require(quest.ID != 0, STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED);

        player.Get<NewbieChain>().Step = step + 1;
        player.Grant(RewardOf(quest));
        return new();
    }

    /// <summary>What a quest's row pays, its lists read as the window reads them. Its ships are not paid, as it shows none.</summary>
    internal static Goods RewardOf(NewBieQuestInfo quest) => QuestRewards.Of(quest.CharExp, quest.Iron, quest.Oil,
        quest.Silicon, quest.Gold, quest.Diamond, quest.ItemStr, equipment: quest.EquipStr);

    private static uint ChainLength(Player player) => (uint)player.Tables.NewBieQuestInfo_Map.Count;
}

/// <summary>How far a player has come through the newbie quests. Null for a character saved before there were any.</summary>
public sealed class NewbieChain : PlayerState
{
    public uint? Step { get; set; }
}
