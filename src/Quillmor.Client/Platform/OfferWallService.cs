namespace Quillmor.Client.Platform;

/// <summary>What an offer-wall service reports.</summary>
public enum OfferWallEvent
{
    ConnectSucceeded,
    ConnectFailed,
    UserIdSet,
    UserIdRefused,
    RequestSucceeded,
    RequestFailed,
    ContentReady,
    ContentShown,
    ContentDismissed,
}

/// <summary>
/// The desktop's stand-in for an offer-wall service. It reaches nothing outside the process: it connects and answers every
/// request, a frame later, but has no offers.
/// </summary>
public sealed class OfferWallService : Manager<OfferWallService>
{
    private readonly Queue<(OfferWallEvent What, string? Placement)> unreported = [];

    /// <summary>Raised with the placement's name, where the event has one.</summary>
    public event Action<OfferWallEvent, string?>? Reported;

    public bool IsConnected { get; private set; }

    public string? UserId { get; private set; }

    /// <summary>The placements that have content to show.</summary>
    public HashSet<string> Stocked { get; } = [];

    public void Connect()
    {
        IsConnected = true;
        Report(OfferWallEvent.ConnectSucceeded);
    }

    public void SetUserId(string id)
    {
        UserId = id;
        Report(OfferWallEvent.UserIdSet);
    }

    public void RequestContent(string placement) => Report(OfferWallEvent.RequestSucceeded, placement);

    /// <summary>There is nothing to look at, so it closes at once. Content is shown only once.</summary>
    public void ShowContent(string placement)
    {
        Stocked.Remove(placement);
        Report(OfferWallEvent.ContentShown, placement);
        Report(OfferWallEvent.ContentDismissed, placement);
    }

    /// <summary>Raises an event in the next frame: callers show their overlay after the call.</summary>
    public void Report(OfferWallEvent what, string? placement = null) => unreported.Enqueue((what, placement));

    protected override void Update()
    {
        for (int count = unreported.Count; count > 0; count--)
        {
            var (what, placement) = unreported.Dequeue();
            Reported?.Invoke(what, placement);
        }
    }
}

/// <summary>The service's own scene object. It is empty: the stand-in connects when the wall is first asked for.</summary>
[Template(TemplatePath)]
public sealed class OfferWallConnector : View
{
    public const string TemplatePath = "OfferWall";

    protected override Node Layout() => new();
}
