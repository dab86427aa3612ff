namespace Quillmor.LocalServer.Events;

/// <summary>Alliance scores of ranked events: what the members earned while members, per run.</summary>
public static class AllianceStandings
{
    /// <summary>Adds the points to the player's alliance, if any. Each run starts empty.</summary>
    public static void Add(Player player, uint excelId, long run, uint points)
    {
        var card = player.Character;
        if (card.AllianceId == 0 || points == 0)
            return;
        var board = BoardOf(player.World, excelId);
        if (board.Run != run)
            (board.Run, board.Scores) = (run, []);
        var score = board.Scores.GetValueOrDefault(card.AllianceId) ?? new AllianceScore();
        score.Points = (uint)Math.Min((ulong)score.Points + points, uint.MaxValue);
        score.Name = card.AllianceName;
        board.Scores[card.AllianceId] = score;
    }

    public static uint PointsOf(World world, ulong allianceId, uint excelId, long run) =>
        world.Of<AllianceBoard>().Find(excelId) is { } board && board.Run == run
            ? board.Scores.GetValueOrDefault(allianceId)?.Points ?? 0
            : 0;

    /// <summary>Every alliance with points in the run: most first, then the older alliance; ranked from 1.</summary>
    public static List<AllianceStanding> Rank(World world, uint excelId, long run) =>
        world.Of<AllianceBoard>().Find(excelId) is { } board && board.Run == run
            ?
            [
                .. board.Scores.Where(it => it.Value.Points > 0).OrderByDescending(it => it.Value.Points).ThenBy(it => it.Key)
                    .Select((it, place) => new AllianceStanding(it.Key,
                        world.Of<Guild>().Find(it.Key)?.Name ?? it.Value.Name, (uint)place + 1, it.Value.Points)),
            ]
            : [];

    /// <summary>Keeps the board of a run that has ended, for the pages of the final board.</summary>
    public static List<AllianceStanding> Close(World world, uint excelId, long run)
    {
        var ranking = Rank(world, excelId, run);
        var board = BoardOf(world, excelId);
        (board.FinalRun, board.Final) = (run, ranking);
        return ranking;
    }

    /// <summary>The final board of the event's last run; empty before any run has ended.</summary>
    public static List<AllianceStanding> Final(World world, uint excelId) => world.Of<AllianceBoard>().Find(excelId)?.Final ?? [];

    private static AllianceBoard BoardOf(World world, uint excelId) =>
        world.Of<AllianceBoard>().Find(excelId) ?? world.Of<AllianceBoard>().Add(excelId, new AllianceBoard());
}

public sealed record AllianceStanding(ulong AllianceId, string Name, uint Rank, uint Points);

/// <summary>One event's alliance scores of its running run and its last final board, under the event's id.</summary>
internal sealed class AllianceBoard : Document
{
    public long Run { get; set; } = -1;
    public Dictionary<ulong, AllianceScore> Scores { get; set; } = [];
    public long FinalRun { get; set; } = -1;
    public List<AllianceStanding> Final { get; set; } = [];
}

/// <summary>An alliance's points in a run, with its name as it last earned them.</summary>
internal sealed class AllianceScore
{
    public uint Points { get; set; }
    public string Name { get; set; } = "";
}
