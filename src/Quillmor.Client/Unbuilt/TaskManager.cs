/*
 * Reports guide and quests as finished whatever the player's progress, and passes OpenQuestWin on
 * to QuestWin.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The new player's guide.</summary>
public sealed class TaskManager : Manager<TaskManager>
{
    public void CheckNewbie() { }
    public bool WhetherFinishNewbieGuide() => true;
    public bool WhetherFinishNewbieQuest() => true;
    public void OpenQuestWin() => QuestWin.OpenWindow();
}
