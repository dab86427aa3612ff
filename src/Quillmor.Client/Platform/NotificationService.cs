namespace Quillmor.Client.Platform;

/// <summary>How strongly the service brings a channel's notifications to the user's notice.</summary>
public enum Importance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>How much of a notification shows on a locked screen.</summary>
public enum LockScreenVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}

/// <summary>A kind of notification, as the service lists it. The options are all off unless set.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public Importance Importance { get; init; } = Importance.Default;

    public bool CanBypassDnd { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    public LockScreenVisibility LockScreenVisibility { get; init; } = LockScreenVisibility.Private;
}

/// <summary>
/// The desktop's stand-in for a phone's notification service. It grants every permission and keeps its timers in the process, so
/// they end with it.
/// </summary>
public sealed class NotificationService : Manager<NotificationService>
{
    private readonly List<NotificationChannel> channels = [];
    private readonly List<(int Id, DateTimeOffset Due, string Title, string Text)> pending = [];
    private int lastId;

    public HashSet<string> Granted { get; } = [];

    public void Register(NotificationChannel channel) => channels.Add(channel);

    public int Schedule(string title, string text, TimeSpan delay)
    {
        pending.Add((++lastId, Stage.Host.Time.GetUtcNow() + delay, title, text));
        pending.Sort((one, other) => (one.Due, one.Id).CompareTo((other.Due, other.Id)));
        return lastId;
    }

    public void Cancel(int id) => pending.RemoveAll(notification => notification.Id == id);

    public void CancelAll() => pending.Clear();

    protected override void Update()
    {
        while (pending is [var next, ..] && next.Due <= Stage.Host.Time.GetUtcNow())
        {
            pending.RemoveAt(0);
            Stage.Host.Desktop.Notify(next.Title, next.Text);
        }
    }
}
