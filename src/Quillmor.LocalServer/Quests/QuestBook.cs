using BuildClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FINISH_BUILDING_QUEST_T.enum_rst;
using CharClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FINISH_CHAR_QUEST_T.enum_rst;

namespace Quillmor.LocalServer.Quests;

/// <summary>What a commander quest asks for: its <c>Type</c> in "char_quest".</summary>
public enum CharQuestKind
{
    /// <summary>The commander reaches level <c>Target</c>.</summary>
    CommanderLevel = 1,

    /// <summary>Technology <c>AddTarget</c> is researched to level <c>Target</c>.</summary>
    Technology = 2,
}

/// <summary>
/// The commander and building quests. Each type of "char_quest" and each building kind of "building_quest" is a chain of
/// rows in table order, and the player holds one quest of each chain at a time: claiming it moves on to the next row. A
/// quest is finished while the city or the commander meets its target, and its finish is told once.
/// </summary>
public static class QuestBook
{
    [Handles(GAME_MSG.GAMECMD_GET_CHAR_QUEST)]
    internal static Message<STC_GAMECMD_GET_CHAR_QUEST_T> ListChar(Player player)
    {
        var quests = CharQuests(player);
        return new STC_GAMECMD_GET_CHAR_QUEST_T { CanFetch2 = CanFetch(player), nNum3 = quests.Count }
            .With(quests.Select(quest => new CharQuest
            {
                nType1 = (uint)quest.Type,
                nVal2 = (uint)quest.Target,
                nExtVal3 = (uint)quest.AddTarget,
                bFinished4 = Convert.ToByte(IsDone(player, quest)),
            }));
    }

    [Handles(GAME_MSG.GAMECMD_GET_BUILDING_QUEST)]
    internal static Message<STC_GAMECMD_GET_BUILDING_QUEST_T> ListBuilding(Player player)
    {
        var quests = BuildingQuests(player);
        return new STC_GAMECMD_GET_BUILDING_QUEST_T { bCanFetch2 = CanFetch(player), nNum3 = quests.Count }
            .With(quests.Select(quest => new BuildingQuest
            {
                nBuildingID1 = (uint)quest.BuildID,
                nVal2 = (uint)quest.Target,
                bFinished3 = Convert.ToByte(IsDone(player, quest)),
            }));
    }

    [Handles(GAME_MSG.GAMECMD_FINISH_CHAR_QUEST)]
    internal static STC_GAMECMD_FINISH_CHAR_QUEST_T ClaimChar(Player player, CTS_GAMECMD_FINISH_CHAR_QUEST_T request)
    {
        var quest = CharQuests(player).Find(it => it.Type == request.nType3);
        Require(quest.Type != 0 && IsDone(player, quest), CharClaimResult.RST_NOT_FINISH);
        Claim(player, () => player.Get<QuestProgress>().CharTiers.Increment(quest.Type), QuestRewards.Of(quest));
        return new() { nType2 = request.nType3 };
    }

    [Handles(GAME_MSG.GAMECMD_FINISH_BUILDING_QUEST)]
    internal static STC_GAMECMD_FINISH_BUILDING_QUEST_T ClaimBuilding(Player player,
        CTS_GAMECMD_FINISH_BUILDING_QUEST_T request)
    {
        var quest = BuildingQuests(player).Find(it => it.BuildID == request.nBuildingID3);
        Require(quest.BuildID != 0 && IsDone(player, quest), BuildClaimResult.RST_NOT_FINISH);
        Claim(player, () => player.Get<QuestProgress>().BuildingTiers.Increment(quest.BuildID), QuestRewards.Of(quest));
        return new() { nBuildingID2 = request.nBuildingID3 };
    }

    /// <summary>Whether a reward of any kind waits: what every list reply's mark says.</summary>
    public static byte CanFetch(Player player) => Convert.ToByte(
        CharQuests(player).Exists(quest => IsDone(player, quest))
        || BuildingQuests(player).Exists(quest => IsDone(player, quest))
        || DailyQuests.HasRewardWaiting(player));

    /// <summary>How many commander and building quests wait for their claim.</summary>
    public static int FinishedCount(Player player) =>
        CharQuests(player).Count(quest => IsDone(player, quest)) + BuildingQuests(player).Count(quest => IsDone(player, quest));

    /// <summary>The quest that the player holds of each type, in table order of the types.</summary>
    public static List<CharQuestInfo> CharQuests(Player player)
    {
        var tiers = player.Get<QuestProgress>().CharTiers;
        return [.. Current(player.Tables.CharQuestInfo_List, row => row.Type, tiers)];
    }

    /// <summary>The quest that the player holds of each building kind, once the commander's level allows it.</summary>
    public static List<BuildQuestInfo> BuildingQuests(Player player)
    {
        var tiers = player.Get<QuestProgress>().BuildingTiers;
        return
        [
            .. Current(player.Tables.BuildQuestInfo_List, row => row.BuildID, tiers)
                .Where(row => player.Character.Level >= row.NeedCharLevel),
        ];
    }

    /// <summary>Whether the player has claimed that row of the chain, or the row is none of the table's.</summary>
    public static bool IsClaimed<T>(List<T> rows, Func<T, int> chainOf, Dictionary<int, int> tiers, Func<T, bool> isIt)
    {
        int index = rows.FindIndex(row => isIt(row));
        if (index < 0)
            return true;

        int chain = chainOf(rows[index]);
        return rows.Take(index).Count(row => chainOf(row) == chain) < tiers.GetValueOrDefault(chain);
    }

    public static bool IsDone(Player player, CharQuestInfo quest) => (CharQuestKind)quest.Type switch
    {
        CharQuestKind.CommanderLevel => player.Character.Level >= quest.Target,
        CharQuestKind.Technology =>
            player.Get<ResearchState>().Levels.GetValueOrDefault((uint)quest.AddTarget) >= quest.Target,
        _ => false,
    };

    public static bool IsDone(Player player, BuildQuestInfo quest) =>
        player.Get<CityState>().LevelOf((uint)quest.BuildID) >= quest.Target;

    [On]
    internal static void Told(LevelGained gained) => TellFinished(gained.Player);

    [On]
    internal static void Told(BuildingRaised raised) => TellFinished(raised.Player);

    [On]
    internal static void Told(TechnologyRaised raised) => TellFinished(raised.Player);

    /// <summary>Pays the quest, moves its chain on, and tells of the next guide quest if that one was it.</summary>
    private static void Claim(Player player, Action advance, Goods reward)
    {
        uint guideBefore = GuideQuests.Current(player);
        advance();
        player.Grant(reward);
        if (GuideQuests.Current(player) != guideBefore)
            player.Notify(GAME_MSG.GAMECMD_GET_NEXT_GUIDE_QUEST, GuideQuests.Next(player));
    }

    /// <summary>Tells the client of the quests that have reached their targets since it was last told.</summary>
    private static void TellFinished(Player player)
    {
        // A client that is away fetches the lists when it comes back.
        if (!player.IsOnline)
            return;

        var progress = player.Get<QuestProgress>();
        var chars = CharQuests(player).Where(quest => IsDone(player, quest)
            && progress.Told.Add($"char:{quest.Type}:{quest.Target}:{quest.AddTarget}")).ToList();
        if (chars.Count > 0)
        {
            player.Notify(GAME_MSG.GAMECMD_NEW_FINISHED_CHAR_QUEST,
                new STC_GAMECMD_NEW_FINISHED_CHAR_QUEST_T { nNum1 = (uint)chars.Count }.With(chars.Select(quest =>
                    new FinishedCharQuest { nType1 = (uint)quest.Type, nVal2 = (uint)quest.Target, nExtVal3 = (uint)quest.AddTarget })));
        }

        var buildings = BuildingQuests(player).Where(quest => IsDone(player, quest)
            && progress.Told.Add($"building:{quest.BuildID}:{quest.Target}")).ToList();
        if (buildings.Count > 0)
        {
            player.Notify(GAME_MSG.GAMECMD_NEW_FINISHED_BUILDING_QUEST,
                new STC_GAMECMD_NEW_FINISHED_BUILDING_QUEST_T { nNum1 = (uint)buildings.Count }.With(buildings.Select(quest =>
                    new FinishedBuildingQuest { nBuildingID1 = (uint)quest.BuildID, nVal2 = (uint)quest.Target })));
        }
    }

    /// <summary>For each chain, in the order it first appears, the row that the player's tier points at.</summary>
    private static IEnumerable<T> Current<T>(List<T> rows, Func<T, int> chainOf, Dictionary<int, int> tiers) =>
        rows.GroupBy(chainOf).Where(chain => chain.Key != 0)
            .Select(chain => chain.Skip(tiers.GetValueOrDefault(chain.Key)).Take(1))
            .SelectMany(row => row);

    private static void Increment(this Dictionary<int, int> tiers, int chain) =>
        tiers[chain] = tiers.GetValueOrDefault(chain) + 1;
}

/// <summary>How far the player has come along each chain of quests, and which finishes the client has been told of.</summary>
internal sealed class QuestProgress : PlayerState
{
    /// <summary>Claimed commander quests, by type.</summary>
    public Dictionary<int, int> CharTiers { get; set; } = [];

    /// <summary>Claimed building quests, by building kind.</summary>
    public Dictionary<int, int> BuildingTiers { get; set; } = [];

    public HashSet<string> Told { get; set; } = [];
}
