namespace Quillmor.Client.Platform;

/// <summary>The game's channel at the notification service, which it sets up at the first use.</summary>
public static class NotificationManager
{
    public const string kChannelId = "quillmor.notification.channel";

    private const int NotScheduled = -1;

    private static readonly string[] Permissions =
    [
        "android.permission.POST_NOTIFICATIONS",
        "android.permission.SYSTEM_ALERT_WINDOW",
        "android.permission.SYSTEM_OVERLAY_WINDOW",
    ];

    public static bool IsInited => Service.HasChannel(kChannelId);

    private static NotificationService Service => NotificationService.instance;

    public static void RequestPermission(string permission) => Service.Granted.Add(permission);

    /// <summary>Does nothing but ask for the permissions while the configuration has no "APPID".</summary>
    public static void Init()
    {
        if (IsInited)
            return;
        Array.ForEach(Permissions, RequestPermission);
        if (!string.IsNullOrEmpty(CommonMB.Config_Map.GetValueOrDefault("APPID")))
            Service.Register(new NotificationChannel(kChannelId, "Default Channel", "Generic notifications"));
    }

    public static bool CheckAndInit()
    {
        Init();
        return IsInited;
    }

    /// <summary>Returns the notification's id, or -1 when there is no channel.</summary>
    public static int ScheduleNotification(string title, string body, int sec) =>
        CheckAndInit() ? Service.Schedule(title, body, TimeSpan.FromSeconds(sec)) : NotScheduled;

    public static void CancelNotification(int notificationId)
    {
        if (CheckAndInit())
            Service.Cancel(notificationId);
    }

    public static void CancelAllNotifications()
    {
        if (CheckAndInit())
            Service.CancelAll();
    }
}
