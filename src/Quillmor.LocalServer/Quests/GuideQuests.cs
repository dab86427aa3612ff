namespace Quillmor.LocalServer.Quests;

/// <summary>
/// The guide quests: "guide_quest" in order of its ids, each naming a commander or building quest. The current one is the
/// first whose quest the player has not claimed; after the last, there is none, and 0 names none.
/// </summary>
public static class GuideQuests
{
    private const uint CharQuest = (uint)QUEST_TYPE.CHAR, BuildingQuest = (uint)QUEST_TYPE.BUILD;

    /// <summary>The id that no row has.</summary>
    public const uint None = 0;

    [Handles(GAME_MSG.GAMECMD_GET_NEXT_GUIDE_QUEST)]
    public static STC_GAMECMD_GET_NEXT_GUIDE_QUEST_T Next(Player player) => new() { nID1 = Current(player) };

    public static bool AreOver(Player player) => Current(player) == None;

    public static uint Current(Player player)
    {
        var (tables, progress) = (player.Tables, player.Get<QuestProgress>());
        foreach (var guide in tables.GuideQuestInfo_Map.Values.Where(row => row.ID != None).OrderBy(row => row.ID))
        {
            bool claimed = guide.QuestType switch
            {
                CharQuest => QuestBook.IsClaimed(tables.CharQuestInfo_List, row => row.Type, progress.CharTiers,
                    row => row.Type == guide.SubType && row.Target == guide.Target && row.AddTarget == guide.AppendTarget),
                BuildingQuest => QuestBook.IsClaimed(tables.BuildQuestInfo_List, row => row.BuildID, progress.BuildingTiers,
                    row => row.BuildID == guide.SubType && row.Target == guide.Target),
                _ => true,
            };
            if (!claimed)
                return guide.ID;
        }

        return None;
    }
}
