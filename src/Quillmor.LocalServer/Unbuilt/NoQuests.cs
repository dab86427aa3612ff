namespace Quillmor.LocalServer.Unbuilt;

/// <summary>Names no guide quest, until there are quests.</summary>
public static class NoQuests
{
    [Handles(GAME_MSG.GAMECMD_GET_NEXT_GUIDE_QUEST)]
    private static NoQuest Next(Player player) => new();

    public struct NoQuest
    {
        public uint nID1;
    }
}
