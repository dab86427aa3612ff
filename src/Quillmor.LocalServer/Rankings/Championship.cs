namespace Quillmor.LocalServer.Rankings;

/// <summary>
/// The championship: seasons on the calendar's repeating schedule, with a gap between them. While one runs, every enemy ship
/// sunk in a fight between two commanders scores its row of "championship_army_score", and every city taken scores the
/// figure that the rules quote. An alliance scores what its members scored. At a season's end its boards are kept, and the
/// bands of "activity_award_player" and "activity_award_guild" are paid by award mail.
/// </summary>
public static class Championship
{
    public const uint ExcelId = (uint)SERVER_EVENT_TYPE.CAMPAIGNSHIP;

    private const string EventName = "Championship";

    /// <summary>This world's row of the event in "activity".</summary>
    public static ServerEventInfo SettingsOf(World world) => EventStatuses.SettingsOf(world, ExcelId);

    /// <summary>What one city taken scores: the event's figure, else the table's.</summary>
    public static uint OccupationScore(World world) =>
        SettingsOf(world).EventNum is var points and not 0 ? points : world.Tables.Champion_Cfg.OccupiedLostScore;

    /// <summary>What one sunk ship of that kind and level scores; a kind the table does not list scores nothing.</summary>
    public static uint ShipScore(GameTables tables, uint kind, uint level) =>
        tables.ChampionSoldierScoreList.Find(row => row.ExcelID == kind && row.Level == level).Score;

    /// <summary>What a side scores for the enemy's losses.</summary>
    public static uint ScoreFor(GameTables tables, IEnumerable<CombatLogArmyUnit> enemyLosses) =>
        (uint)Math.Min(uint.MaxValue, enemyLosses.Sum(unit => (long)ShipScore(tables, unit.nExcelID3, unit.nLevel4) * unit.nDeadNum9));

    /// <summary>The run under way, or null between seasons.</summary>
    public static long? RunningSeason(World world) =>
        EventCalendar.MomentOf(world, ExcelId) is { IsRunning: true } moment ? moment.Run : null;

    /// <summary>The alliances of a personal ranking, by the sum of their members' points, ordered and placed.</summary>
    public static List<AllianceStanding> AlliancesOf(World world, List<Standing> personal)
    {
        var sums = new Dictionary<ulong, long>();
        foreach (var row in personal)
        {
            if (world.FindPlayer(row.Id)?.Character.AllianceId is { } alliance and not 0)
                sums[alliance] = sums.GetValueOrDefault(alliance) + row.Points;
        }
        return
        [
            .. Boards.Order(sums.Select(it => (it.Key, (ulong)it.Value)))
                .Where(it => world.Of<Guild>().Find(it.Id) != null)
                .Select((it, place) =>
                {
                    var guild = world.Of<Guild>().Find(it.Id)!;
                    return new AllianceStanding
                    {
                        Rank = (uint)place + 1,
                        Id = it.Id,
                        Points = (uint)Math.Min(uint.MaxValue, it.Figure),
                        Name = guild.Name,
                        LeaderName = world.FindPlayer(guild.Chief.Id)?.Character.Name ?? "",
                    };
                }),
        ];
    }

    /// <summary>The alliance board of the season that ended last; empty before the first end.</summary>
    public static List<AllianceStanding> FinalAlliances(World world) => world.Single<ChampionshipFinal>().Alliances;

    [On]
    internal static void Score(Fought fought)
    {
        var world = fought.World;
        var combat = fought.Result.Combat;
        if (RunningSeason(world) is not { } run || combat.AttackerAccountID == 0 || combat.DefenderAccountID == 0)
            return;
        foreach (var (account, losses) in fought.Sides)
        {
            if (world.FindPlayer(account) is { } player && ScoreFor(world.Tables, losses) is var points and > 0)
                Standings.Add(player, ExcelId, run, points);
        }
    }

    [On]
    internal static void Occupied(CityOccupied occupied)
    {
        var world = occupied.Occupier.World;
        if (RunningSeason(world) is { } run && OccupationScore(world) is var points and > 0)
            Standings.Add(occupied.Occupier, ExcelId, run, points);
    }

    [On]
    internal static void Ended(EventEnded ended)
    {
        if (ended.ExcelID != ExcelId)
            return;
        var world = ended.World;
        var personal = Standings.Close(world, ExcelId, ended.Run);
        var alliances = AlliancesOf(world, personal);
        world.Single<ChampionshipFinal>().Alliances = alliances;

        var settings = SettingsOf(world);
        RankAwards.Pay(world, personal, settings.PersonalRewardID, EventName);
        var bands = world.Tables.GetUniversalAllianceRewardList(settings.AllianceRewardID);
        foreach (var alliance in alliances)
        {
            int band = bands.FindIndex(band => band.RankBegin <= alliance.Rank && alliance.Rank <= band.RankEnd);
            if (band < 0 || world.Of<Guild>().Find(alliance.Id) is not { } guild)
                continue;
            foreach (var member in guild.Members)
            {
                Standings.Pay(world.Player(member.Id), $"{EventName}: alliance rank {alliance.Rank}",
                    $"The championship has ended, and your alliance {alliance.Name} took rank {alliance.Rank}. Here is your share.",
                    Standings.GoodsOf(bands[band].RewardStr));
            }
        }
    }

    [Handles(GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_STATUS)]
    internal static STC_GAMECMD_CHAMPIONSHIP_GET_STATUS_T Status(Player player)
    {
        var (points, secondsLeft) = Standings.StatusOf(player, ExcelId);
        return new() { nScore2 = points, nEndLeftTime3 = secondsLeft };
    }

    [Handles(GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER)]
    internal static Message<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T> Personal(
        Player player, CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T request)
    {
        var (ranking, ownPoints) = Standings.Running(player, ExcelId);
        var rows = PersonalRows(player, ranking, request.nPage3, ownPoints);
        return new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST)]
    internal static Message<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T> LastPersonal(
        Player player, CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T request)
    {
        var ranking = Standings.Final(player.World, ExcelId);
        var rows = PersonalRows(player, ranking, request.nPage3, ownPoints: 0);
        return new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_PLAYER_LAST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD)]
    internal static Message<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T> Alliance(
        Player player, CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T request)
    {
        var ranking = AlliancesOf(player.World, Standings.Running(player, ExcelId).Ranking);
        var rows = AllianceRows(player, ranking, request.nPage3);
        return new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST)]
    internal static Message<STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T> LastAlliance(
        Player player, CTS_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T request)
    {
        var ranking = FinalAlliances(player.World);
        var rows = AllianceRows(player, ranking, request.nPage3);
        return new STC_GAMECMD_CHAMPIONSHIP_GET_RANK_GUILD_LAST_T { nTotalNum2 = (uint)ranking.Count, nNum3 = (uint)rows.Count }
            .With(rows);
    }

    private static List<ChampionshipRankPlayer> PersonalRows(Player player, List<Standing> ranking, uint page, uint ownPoints) =>
    [
        .. Standings.Page(player, ranking, page, Boards.PageSize, Boards.PageSize, ownPoints).Select(row => new ChampionshipRankPlayer
        {
            nRank1 = row.Rank,
            nAccountID2 = row.Id,
            nScore3 = row.Points,
            szName5 = row.Name.ToUtf8(),
            szGuildName7 = row.AllianceName.ToUtf8(),
        }),
    ];

    /// <summary>
    /// The row of the asker's alliance, with place 0 when it has none, then the page. A player without an alliance gets no
    /// own row, since a row of alliance 0 would read as theirs.
    /// </summary>
    private static List<ChampionshipRankGuild> AllianceRows(Player player, List<AllianceStanding> ranking, uint page)
    {
        var world = player.World;
        ulong alliance = player.Character.AllianceId;
        var own = alliance == 0 || world.Of<Guild>().Find(alliance) is not { } guild
            ? null
            : ranking.Find(row => row.Id == alliance) ?? new AllianceStanding
            {
                Id = alliance,
                Name = guild.Name,
                LeaderName = world.FindPlayer(guild.Chief.Id)?.Character.Name ?? "",
            };
        IEnumerable<AllianceStanding> shown = [.. own != null ? [own] : Array.Empty<AllianceStanding>(),
            .. Pages.Of(ranking, page, Boards.PageSize)];
        return [.. shown.Select(row => new ChampionshipRankGuild
        {
            nRank1 = row.Rank,
            nGuildID2 = row.Id,
            nScore3 = row.Points,
            szName5 = row.Name.ToUtf8(),
            szLeaderName7 = row.LeaderName.ToUtf8(),
        })];
    }
}

/// <summary>One alliance of a championship board, with the names as they stood when it was made.</summary>
public sealed class AllianceStanding
{
    public uint Rank { get; set; }
    public ulong Id { get; set; }
    public uint Points { get; set; }
    public string Name { get; set; } = "";
    public string LeaderName { get; set; } = "";
}

/// <summary>The alliance board of the championship's last season; the personal one is the event's final standing.</summary>
internal sealed class ChampionshipFinal : Document
{
    public List<AllianceStanding> Alliances { get; set; } = [];
}
