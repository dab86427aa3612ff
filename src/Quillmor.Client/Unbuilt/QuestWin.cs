namespace Quillmor.Client.Unbuilt;

/// <summary>The list of quests.</summary>
public static class QuestWin
{
    public static void OpenWindow() { }
}
