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

    /// <summary>The channel as it was registered; null until then.</summary>
    public static NotificationChannel? notificationChannel { get; private set; }

    public static bool IsInited => notificationChannel?.Id == kChannelId;

    private static NotificationService Service => NotificationService.instance;

    public static void RequestPermission(string permission) => Service.Granted.Add(permission);

    /// <summary>Does nothing but ask for the permissions while the configuration has no "APPID".</summary>
    public static void Init()
    {
        if (IsInited)
            return;
        Array.ForEach(Permissions, RequestPermission);
        if (string.IsNullOrEmpty(CommonMB.Config_Map.GetValueOrDefault("APPID")))
            return;
        notificationChannel = new NotificationChannel(kChannelId, "Default Channel", "Generic notifications")
        {
            Importance = Importance.Default,
            LockScreenVisibility = LockScreenVisibility.Private,
        };
        Service.Register(notificationChannel);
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
