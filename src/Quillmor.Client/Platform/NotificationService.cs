namespace Quillmor.Client.Platform;

/// <summary>A kind of notification, as the service lists it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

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

    public bool HasChannel(string id) => channels.Exists(channel => channel.Id == id);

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
