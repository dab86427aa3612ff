namespace Quillmor.LocalServer.Events;

/// <summary>What the windows of an event that ranks players and alliances per period ask for alike: its status and its pages.</summary>
internal static class EventPages
{
    /// <summary>The most rows of a page, besides the asker's own.</summary>
    public const uint MostRows = 10;

    /// <summary>While it runs: the points and the seconds left; outside a period 0 s and the score of the period that ended.</summary>
    public static (uint Points, uint SecondsLeft) StatusOf(Player player, uint excelId)
    {
        var moment = EventCalendar.MomentOf(player.World, excelId);
        return (Standings.PointsOf(player, excelId, moment.Run),
            moment.IsRunning ? (uint)Math.Clamp(moment.SecondsLeft, 1, uint.MaxValue) : 0);
    }

    /// <summary>Page <paramref name="page"/> of at most <see cref="MostRows"/> rows; a size of 0 asks for that many.</summary>
    public static IEnumerable<T> PageOf<T>(List<T> all, uint page, uint size)
    {
        uint rows = size == 0 ? MostRows : Math.Min(size, MostRows);
        return Pages.Of(all, page, rows);
    }

    /// <summary>The asker's own row first when it is on the board, then the page.</summary>
    public static List<T> OwnThenPage<T>(List<T> ranking, Func<T, bool> isOwn, uint page, uint size)
    {
        int own = ranking.FindIndex(row => isOwn(row));
        return [.. own >= 0 ? [ranking[own]] : Array.Empty<T>(), .. PageOf(ranking, page, size)];
    }

    /// <summary>The name of the alliance's chief; empty for an alliance or a chief that is gone.</summary>
    public static string LeaderOf(World world, ulong alliance) =>
        world.Of<Guild>().Find(alliance) is { } guild ? world.FindPlayer(guild.Chief.Id)?.Character.Name ?? "" : "";
}
