namespace Quillmor.LocalServer.Events;

/// <summary>The points that players earn in ranked events, the running rankings, and the final ranking of each last run.</summary>
public static class Standings
{
    /// <summary>The rows of a page when the cmndef sets none.</summary>
    public const uint DefaultPageSize = 10;

    /// <summary>The player's points in the event's run, 0 for another run.</summary>
    public static uint PointsOf(Player player, uint excelId, long run) =>
        player.Get<EventScores>().Runs.GetValueOrDefault(excelId) is { } score && score.Run == run ? score.Points : 0;

    /// <summary>The asker's points in the event's current period, and the seconds that it has left: 0 while it does not run.</summary>
    public static (uint Points, uint SecondsLeft) StatusOf(Player player, uint excelId)
    {
        var moment = EventCalendar.MomentOf(player.World, excelId);
        return (PointsOf(player, excelId, moment.Run), moment.IsRunning ? (uint)moment.SecondsLeft : 0);
    }

    /// <summary>The ranking of the event's running period, empty while it does not run, and the asker's own points in it.</summary>
    public static (List<Standing> Ranking, uint OwnPoints) Running(Player player, uint excelId)
    {
        var moment = EventCalendar.MomentOf(player.World, excelId);
        return (moment.IsRunning ? Rank(player.World, excelId, moment.Run) : [], PointsOf(player, excelId, moment.Run));
    }

    /// <summary>Adds points to the player's score of the run, which starts at 0 in each run, and returns that score.</summary>
    public static RunScore Add(Player player, uint excelId, long run, uint points)
    {
        var runs = player.Get<EventScores>().Runs;
        if (!runs.TryGetValue(excelId, out var score) || score.Run != run)
            runs[excelId] = score = new RunScore { Run = run };
        score.Points = (uint)Math.Min((ulong)score.Points + points, uint.MaxValue);
        return score;
    }

    /// <summary>Everyone with points in the run, computer-run players too: most points first, then the older account.</summary>
    public static List<Standing> Rank(World world, uint excelId, long run) =>
    [
        .. world.Of<EventScores>()
            .Where(sheet => sheet.Runs.GetValueOrDefault(excelId) is { Points: > 0 } score && score.Run == run)
            .Select(sheet => (sheet.Id, sheet.Runs[excelId].Points))
            .OrderByDescending(it => it.Points).ThenBy(it => it.Id)
            .Select((it, place) => StandingOf(world.Player(it.Id), (uint)place + 1, it.Points)),
    ];

    /// <summary>Keeps the ranking of a run that has ended, for the pages of the final ranking.</summary>
    public static List<Standing> Close(World world, uint excelId, long run)
    {
        var ranking = Rank(world, excelId, run);
        var final = world.Of<FinalStanding>().Find(excelId) ?? world.Of<FinalStanding>().Add(excelId, new FinalStanding());
        (final.Run, final.Rows) = (run, ranking);
        return ranking;
    }

    /// <summary>The final ranking of the event's last run; empty before any run has ended.</summary>
    public static List<Standing> Final(World world, uint excelId) => world.Of<FinalStanding>().Find(excelId)?.Rows ?? [];

    /// <summary>
    /// The asker's own row, with rank 0 when they are not ranked, followed by one page. The page holds as many rows as asked
    /// for, at most <paramref name="mostRows"/>; a request for none gets that many.
    /// </summary>
    public static List<Standing> Page(Player asker, List<Standing> ranking, uint page, uint size, uint mostRows, uint ownPoints)
    {
        uint rows = size == 0 ? mostRows : Math.Min(size, mostRows);
        var own = ranking.Find(row => row.Id == asker.Id) ?? StandingOf(asker, 0, ownPoints);
        return [own, .. Pages.Of(ranking, page, rows)];
    }

    /// <summary>The cmndef's page size, or 10 when it sets none.</summary>
    public static uint PageSizeOf(World world, CMN_DEF setting) =>
        world.Tables.GetCmnDefNum(setting) is var size and > 0 ? (uint)size : DefaultPageSize;

    /// <summary>What an award from a reward list of the event tables gives; entries of an unknown type give nothing.</summary>
    public static Goods GoodsOf(string? rewardList) => new(EventRewards.Parse(rewardList).SelectMany(GoodOf));

    /// <summary>Pays an award: a human by award mail, a computer-run player at once.</summary>
    public static void Pay(Player player, string title, string text, Goods award)
    {
        if (!award.Any())
            return;
        if (player.Character.IsComputer)
            player.Grant(award);
        else
            player.PostAward(title, text, award);
    }

    private static IEnumerable<Good> GoodOf(EventReward reward) => reward.Type switch
    {
        AWARD_TYPE.award_type_diamond => Goods.Diamonds(reward.Amount),
        AWARD_TYPE.award_type_item => Goods.Item(reward.Id, reward.Amount),
        AWARD_TYPE.award_type_equipment => Goods.Equipment(reward.Id, reward.Amount),
        AWARD_TYPE.award_type_resource when reward.Id is >= (uint)RESOURCE_TYPE.IRON and <= (uint)RESOURCE_TYPE.GOLD =>
            Goods.Of((GoodKind)reward.Id, reward.Amount),
        _ => Goods.None,
    };

    private static Standing StandingOf(Player player, uint rank, uint points) => new()
    {
        Rank = rank,
        Id = player.Id,
        Points = points,
        Name = player.Character.Name,
        AllianceName = player.Character.AllianceName,
    };
}

/// <summary>One row of a ranking, with the names as they stood when it was made.</summary>
public sealed class Standing
{
    public uint Rank { get; set; }
    public ulong Id { get; set; }
    public uint Points { get; set; }
    public string Name { get; set; } = "";
    public string AllianceName { get; set; } = "";
}

/// <summary>A player's points in one run of an event.</summary>
public sealed class RunScore
{
    public long Run { get; set; }
    public uint Points { get; set; }

    /// <summary>How many of the run's point thresholds have been paid.</summary>
    public int Reached { get; set; }
}

/// <summary>A player's points in each ranked event, by the event's id.</summary>
internal sealed class EventScores : PlayerState
{
    public Dictionary<uint, RunScore> Runs { get; set; } = [];
}

/// <summary>The final ranking of one event's last run, under the event's id.</summary>
internal sealed class FinalStanding : Document
{
    public long Run { get; set; }
    public List<Standing> Rows { get; set; } = [];
}
