/*
 * Stores the operator's announcements and brings them to clients in two ways. Announce adds one
 * and pushes it to those online, while List answers a client that asks for all above the id it
 * names, which is how someone who was offline catches up. At world start PublishNewRows sends the
 * rows of the table through Announce too. Both ways rest on ids that only rise.
 */
namespace Quillmor.LocalServer.Social;

/// <summary>A word from the operator to all players.</summary>
public sealed class Announcement : Document
{
    public long PostedAt { get; init; }
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";

    public Web_Notification_T ToUnit() => new()
    {
        nNotificationID2 = (int)Id,
        nTime3 = (uint)PostedAt,
        nTitleLen4 = Title.ToUtf8().Length,
        pszTitle5 = Title.ToUtf8(),
        nContentLen6 = Text.ToUtf8().Length,
        pszContent7 = Text.ToUtf8(),
    };
}

/// <summary>Publishes announcements: those of a server-only table at start, and any other when told.</summary>
public static class Announcements
{
    /// <summary>Ids count seconds from 2020, so that they keep rising for a device even when its world is made anew.</summary>
    private const long IdEpoch = 1_577_836_800;

    public static void Announce(this World world, string title, string text)
    {
        var all = world.Of<Announcement>();
        // Needs All to yield ascending ids. An empty collection gives 0 + 1 = 1.
        long afterLast = (long)(all.All().LastOrDefault()?.Id ?? 0) + 1;
        // The clock sets the id unless it has been used up: 100 seconds after the epoch the id is
        // 100, and a second announcement in that same second gets 101. ToUnit reads Id, so it is
        // called on what Add returns.
        var unit = all.Add(
            (ulong)Math.Max(afterLast, world.Now - IdEpoch),
            new Announcement { PostedAt = world.Now, Title = title, Text = text }).ToUnit();
        foreach (var player in world.OnlinePlayers)
            player.Notify(GAME_MSG.GAMECMD_NEW_NOTIFICATION, new STC_GAMECMD_NEW_NOTIFICATION_T().With([unit]));
    }

    [Handles(GAME_MSG.GAMECMD_GET_NOTIFICATION)]
    internal static Message<STC_GAMECMD_GET_NOTIFICATION_T> List(Player player, CTS_GAMECMD_GET_NOTIFICATION_T request)
    {
        // Strictly greater, so the announcement whose id the client names is not repeated; 0
        // brings the whole list.
        var newer = player.World.Of<Announcement>().Where(each => each.Id > request.nNotificationID3);
        return new STC_GAMECMD_GET_NOTIFICATION_T { nNum2 = newer.Count }.With(newer.Select(each => each.ToUnit()));
    }

    [On]
    internal static void PublishNewRows(WorldStarted started)
    {
        const string Title = "Title", Text = "Text";
        var world = started.World;
        // Titles decide what is new. A row whose text alone has changed is not published again,
        // while a row with a changed title goes out as another announcement.
        var published = world.Of<Announcement>().All().Select(each => each.Title).ToHashSet();
        foreach (var row in world.Tables.Rows("server/announcement").Where(row => !published.Contains(row.Text(Title))))
            world.Announce(row.Text(Title), row.Text(Text));
    }
}
