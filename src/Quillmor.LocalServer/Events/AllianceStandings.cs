namespace Quillmor.LocalServer.Events;

/// <summary>Alliance scores of ranked events: what the members earned while members, per run.</summary>
public static class AllianceStandings
{
    /// <summary>Adds to the run's score of the player's alliance, if any; a new run starts from 0.</summary>
    public static void Add(Player player, uint excelId, long run, uint points)
    {
        ulong alliance = player.Character.AllianceId;
        if (alliance == 0 || points == 0)
            return;
        var sheet = SheetOf(player.World, excelId);
        if (sheet.Run != run)
            (sheet.Run, sheet.Points) = (run, []);
        sheet.Points[alliance] = (uint)Math.Min((ulong)sheet.Points.GetValueOrDefault(alliance) + points, uint.MaxValue);
    }

    /// <summary>The alliance's score in the run, 0 for another run.</summary>
    public static uint PointsOf(World world, ulong allianceId, uint excelId, long run) =>
        world.Of<AllianceScores>().Find(excelId) is { } sheet && sheet.Run == run ? sheet.Points.GetValueOrDefault(allianceId) : 0;

    /// <summary>The alliances that still exist with points in the run: most first, then the older alliance, ranked from 1.</summary>
    public static List<AllianceStanding> Rank(World world, uint excelId, long run)
    {
        if (world.Of<AllianceScores>().Find(excelId) is not { } sheet || sheet.Run != run)
            return [];
        return
        [
            .. sheet.Points.Where(it => it.Value > 0 && world.Of<Guild>().Find(it.Key) != null)
                .OrderByDescending(it => it.Value).ThenBy(it => it.Key)
                .Select((it, place) => new AllianceStanding(it.Key, world.Of<Guild>().Find(it.Key)!.Name, (uint)place + 1, it.Value)),
        ];
    }

    /// <summary>Keeps the board of a run that has ended, for the pages of the final board, and returns it.</summary>
    public static List<AllianceStanding> Close(World world, uint excelId, long run)
    {
        var board = Rank(world, excelId, run);
        var sheet = SheetOf(world, excelId);
        (sheet.FinalRun, sheet.Final) = (run, board);
        return board;
    }

    /// <summary>The final board of the event's last run; empty before any run has ended.</summary>
    public static List<AllianceStanding> Final(World world, uint excelId) => world.Of<AllianceScores>().Find(excelId)?.Final ?? [];

    private static AllianceScores SheetOf(World world, uint excelId) =>
        world.Of<AllianceScores>().Find(excelId)
            ?? world.Of<AllianceScores>().Add(excelId, new AllianceScores { Run = -1, FinalRun = -1 });
}

/// <summary>One alliance of an event's board, with its name as it stood when the board was made.</summary>
public sealed record AllianceStanding(ulong AllianceId, string Name, uint Rank, uint Points);

/// <summary>The alliance scores of one event, under the event's id: the running run's and the last run's final board.</summary>
internal sealed class AllianceScores : Document
{
    public long Run { get; set; }
    public Dictionary<ulong, uint> Points { get; set; } = [];
    public long FinalRun { get; set; }
    public List<AllianceStanding> Final { get; set; } = [];
}
