namespace Quillmor.Client.Platform;

// Reminders: a whole set is scheduled when the game goes into the background, and cancelled when it comes back.
public partial class APIBase
{
    private const string MissingText = "unknown err";

    private static readonly (int Days, MB_TEXT Text)[] AbsenceReminders =
    [
        (1, MB_TEXT.ALERT_MSG_1DAY_NO_SEE), (2, MB_TEXT.ALERT_MSG_2DAY_NO_SEE), (3, MB_TEXT.ALERT_MSG_7DAY_NO_SEE),
        (7, MB_TEXT.ALERT_MSG_7DAY_NO_SEE), (10, MB_TEXT.ALERT_MSG_7DAY_NO_SEE),
    ];

    public bool m_bAlertOn { get; private set; }

    /// <summary>The money tree's earliest reported watering time. No reminder is made of it.</summary>
    public int m_nYaoQianShuWaterTime { get; private set; }

    /// <summary>The money tree's earliest reported end time. No reminder is made of it.</summary>
    public int m_nYaoQianShuOverTime { get; private set; }

    public void OnAlertSwitcherValueChanged(bool bVal) => m_bAlertOn = bVal;

    public void receiveYaoQianShuWaterTime(int nSec) => m_nYaoQianShuWaterTime = Earlier(m_nYaoQianShuWaterTime, nSec);

    public void receiveYaoQianShuOverTime(int nSec) => m_nYaoQianShuOverTime = Earlier(m_nYaoQianShuOverTime, nSec);

    public void RegisterNotification() => do_cmd("registernotification", "");

    /// <summary>Schedules a reminder in that many seconds.</summary>
    public void AlertMsg(int nSec, string strMsg)
    {
        if (nSec < 1 || strMsg == MissingText)
            return;
        if (DeviceUtils.Platform == DevicePlatform.Ios)
            do_cmd("alert", $"{nSec} {strMsg}");
        else if (DeviceUtils.Platform == DevicePlatform.Android)
            NotificationManager.ScheduleNotification(strMsg, strMsg, nSec);
    }

    public void clearAllNotification()
    {
        if (DeviceUtils.Platform == DevicePlatform.Ios)
            do_cmd("cancelalert", "");
        else if (DeviceUtils.Platform == DevicePlatform.Android)
            NotificationManager.CancelAllNotifications();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            clearAllNotification();
        else if (m_bAlertOn)
            ScheduleReminders();
    }

    /// <summary>A time below 1 stands for none.</summary>
    private static int Earlier(int kept, int time) => kept < 1 || time < kept ? time : kept;

    private void ScheduleReminders()
    {
        if (Stage.Find(nameof(BuildingManager)) != null)
        {
            var builds = BuildingManager.BuildingTeMap.Values
                .Where(job => job.nType7 is BuildingState.BUILDING or BuildingState.UPGRADING);
            var researches = TechnologyManager.ResearchingTechMap.Values;
            RemindOfFirst(builds.Select(job => (int)job.nLeftTime2), MB_TEXT.ALERT_MSG_BUILDING_IS_READY);
            RemindOfFirst(researches.Select(job => (int)job.nLeftTime4), MB_TEXT.ALERT_MSG_TECH_IS_READY);
        }

        foreach (var (days, text) in AbsenceReminders)
            AlertMsg(days * (int)TimeSpan.SecondsPerDay, text.Text());
    }

    private void RemindOfFirst(IEnumerable<int> endTimes, MB_TEXT text) =>
        AlertMsg(endTimes.Aggregate(0, Earlier) - DataConvert.Now, text.Text());
}
