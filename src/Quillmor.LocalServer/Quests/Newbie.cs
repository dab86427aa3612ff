namespace Quillmor.LocalServer.Quests;

/// <summary>
/// The newbie quests: a chain of fixed quests whose completion the client judges, claimed one after another. The server
/// keeps how many were claimed and pays each claim from its row.
/// </summary>
public static class Newbie
{
    [On]
    private static void Begin(CharacterCreated created)
    {
        var player = created.Player;
        player.Get<NewbieChain>().Step = player.World.SkipsNewbieGuide ? ChainLength(player) : 0;
    }

    /// <summary>The newbie quests claimed so far. A character from before the chain counts as past it.</summary>
    public static uint StepOf(Player player) => player.Get<NewbieChain>().Step ?? ChainLength(player);

    [Handles(GAME_MSG.GAMECMD_FINISH_NEWBIE_QUEST)]
    private static STC_GAMECMD_FINISH_NEWBIE_QUEST_T Claim(Player player, CTS_GAMECMD_FINISH_NEWBIE_QUEST_T request)
    {
        uint step = StepOf(player);
        Require(request.nStep3 == step + 1, STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED);
        var quest = player.Tables.NewBieQuestInfo_Map.GetValueOrDefault((int)request.nStep3);
        Require(quest.ID != 0, STC_GAMECMD_FINISH_NEWBIE_QUEST_T.enum_rst.RST_ALREADY_FINISHED);

        player.Get<NewbieChain>().Step = step + 1;
        player.Grant(RewardOf(quest));
        return new();
    }

    /// <summary>What a quest's row pays. A list that is not numbers pays none of its pairs.</summary>
    internal static Goods RewardOf(NewBieQuestInfo quest) => Goods.Sum(
    [
        Goods.Experience(Math.Max(quest.CharExp, 0)),
        Goods.Resources(Math.Max(quest.Iron, 0), Math.Max(quest.Oil, 0), Math.Max(quest.Silicon, 0), Math.Max(quest.Gold, 0)),
        Goods.Diamonds(Math.Max(quest.Diamond, 0)),
        .. Pairs(quest.ItemStr).Select(pair => Goods.Item(pair.Id, pair.Count)),
        .. Pairs(quest.EquipStr).Select(pair => Goods.Equipment(pair.Id, pair.Count)),
    ]);

    private static uint ChainLength(Player player) => (uint)player.Tables.NewBieQuestInfo_Map.Count;

    private static IEnumerable<(uint Id, uint Count)> Pairs(string list)
    {
        string[] parts = list.Split('*');
        for (int i = 0; i + 1 < parts.Length; i += 2)
        {
            if (uint.TryParse(parts[i], out uint id) && uint.TryParse(parts[i + 1], out uint count) && count > 0)
                yield return (id, count);
        }
    }
}

/// <summary>How far a player has come through the newbie quests. Null for a character saved before there were any.</summary>
public sealed class NewbieChain : PlayerState
{
    public uint? Step { get; set; }
}
