using System.Numerics;

namespace Quillmor.Client.Quests;

/// <summary>
/// Decides after each login where a new player stands: in the guide dialog, in the newbie quests, or past both. It holds
/// the newbie icon and opens the newbie quest window once the current quest is done and nothing covers the icon.
/// </summary>
public sealed class TaskManager : Manager<TaskManager>
{
    public const string NEWBIE_GUIDE = "{0}:NEWBIEGUIDE";
    public const string NEWBIE_QUEST = "{0}:NEWBIEQUEST";

    /// <summary>The name that the cover test looks for under the icon's point.</summary>
    public const string NewbieIconName = "NiebieQuest";

    private const string DelayCheckName = "DelayCheck";
    private const double DelayCheckSeconds = 0.5;

    private static readonly Vector2 OffScreen = new(-1000, 10);

    /// <summary>The icon on the main screen; without one, the manager leaves the icon alone and never opens by itself.</summary>
    public Node? newbie_icon { get; set; }

    private static int Step => CommonData.player_online_info.NewbieGuideStep;

    /// <summary>The after-login decision.</summary>
    public void CheckNewbie()
    {
        if (!WhetherFinishNewbieGuide())
        {
            NewbieGuideWin.Obtain().NextStep1();
            ShowNewBieIcon(false);
        }
        else if (WhetherFinishNewbieQuest())
        {
            NewbieQuestManager.instance.finish_newbie = true;
            ShowNewBieIcon(false);
            ParkIcon();
        }
        else
        {
            ShowNewBieIcon(true);
        }

        NewbieQuestManager.instance.WhetherCompleteNowQuest();
    }

    /// <summary>A player who has claimed a newbie quest counts as past the dialog, even on a device without the entry.</summary>
    public bool WhetherFinishNewbieGuide() => Step > 0 || AccountMarks.IsSet(NEWBIE_GUIDE);

    public bool WhetherFinishNewbieQuest() => Step >= CommonMB.NewBieQuestInfo_Map.Count || AccountMarks.IsSet(NEWBIE_QUEST);

    public void FinishNewbieGuide() => AccountMarks.Mark(NEWBIE_GUIDE);

    public void FinishNewbieQuest()
    {
        AccountMarks.Mark(NEWBIE_QUEST);
        ParkIcon();
        StopRoutine(DelayCheckName);
        QuestManager.instance.GetGuideQuest();
    }

    public void OpenNewbieQuestWin()
    {
        StopRoutine(DelayCheckName);
        NewbieQuestWin.OpenWindow();
    }

    /// <summary>Opens the newbie quest window when nothing lies over the icon, or tries again a moment later.</summary>
    public void OpenNewbieQuestWinIfNoCover()
    {
        if (newbie_icon is not { IsDestroyed: false } icon)
            return;
        var hit = App.Stage.Pick(icon.ScreenBounds.Center);
        if (hit == null)
            return;
        if (hit.Node.Name == NewbieIconName)
            OpenNewbieQuestWin();
        else
            StartRoutine(DelayCheckName, DelayCheck());
    }

    /// <summary>Hides the guide's arrows and opens the quest book.</summary>
    public void OpenQuestWin()
    {
        KelCmn.SendMessage(MainCity.NodeName, nameof(MainCity.HideUIArrow));
        QuestWin.OpenWindow();
    }

    public void ShowNewBieIcon(bool bShow) => newbie_icon?.Active = bShow;

    public void OnProcessGetFeeQuestDelegate() => LoadingManager.instance.HideLoading();

    private void ParkIcon() => newbie_icon?.Position = new Vector3(OffScreen, 0);

    private IEnumerable<Wait> DelayCheck()
    {
        yield return Wait.Seconds(DelayCheckSeconds);
        OpenNewbieQuestWinIfNoCover();
    }
}

/// <summary>Links the quest button of the main screen to the task manager; it does nothing of its own.</summary>
public sealed class TaskBtn : Component
{
    public TaskManager? taskmanager { get; set; }
}
