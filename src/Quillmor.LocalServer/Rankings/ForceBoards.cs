namespace Quillmor.LocalServer.Rankings;

/// <summary>
/// The boards of the strongest fleet, of the total force and of the campaign's stars, ranking every commander of the world,
/// computer-run players too. Weighing every fleet is dear, so the figures are kept in one small document that a timer
/// refreshes while the boards are being looked at; the first look after a long pause refreshes them at once. The asker's own
/// figures are weighed afresh at every request and written back.
/// </summary>
public static class ForceBoards
{
    /// <summary>How often the figures are refreshed when "championship_cfg" sets no time.</summary>
    public const uint DefaultRefreshSeconds = 600;

    /// <summary>The figures of every commander as they stood at the last refresh, with the asker's since.</summary>
    public static ForceFigures FiguresOf(World world) => world.Single<ForceFigures>();

    /// <summary>Weighs one commander's figures now and keeps them.</summary>
    public static CommanderFigures Weigh(Player player)
    {
        var figures = new CommanderFigures
        {
            Fleet = player.FleetForce(),
            Total = player.TotalForce(),
            Stars = player.World.Of<CampaignState>().Find(player.Id)?.TotalStars ?? 0,
        };
        FiguresOf(player.World).Commanders[player.Id] = figures;
        return figures;
    }

    /// <summary>Weighs every commander, and drops those who are gone.</summary>
    public static void Refresh(World world)
    {
        var figures = FiguresOf(world);
        figures.Commanders.Clear();
        foreach (var player in world.Players)
            Weigh(player);
        figures.TakenAt = world.Now;
    }

    /// <summary>The figures for a look at the boards: refreshed first when they are older than two refreshes.</summary>
    public static ForceFigures Look(World world)
    {
        var figures = FiguresOf(world);
        if (world.Now - figures.TakenAt >= 2L * RefreshSeconds(world))
            Refresh(world);
        figures.LookedAt = world.Now;
        return figures;
    }

    /// <summary>Seconds between refreshes.</summary>
    public static uint RefreshSeconds(World world) =>
        world.Tables.Champion_Cfg.RankRefreshTime is var seconds and > 0 ? seconds : DefaultRefreshSeconds;

    /// <summary>The board of one figure, ordered.</summary>
    public static List<(ulong Id, ulong Figure)> Board(World world, Func<CommanderFigures, uint> figure) =>
        Boards.Order(FiguresOf(world).Commanders.Select(it => (it.Key, (ulong)figure(it.Value))));

    [Handles(GAME_MSG.GAMECMD_GET_RANK_TOTAL_ARMY_FORCE)]
    private static Message<STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T> Total(Player player, CTS_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T request)
    {
        var (total, rows) = ForceRows(player, request.nPage3, figures => figures.Total);
        return new STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T { nTotalNum2 = total, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_GET_RANK_ARMY_FORCE)]
    private static Message<STC_GAMECMD_GET_RANK_ARMY_FORCE_T> Fleet(Player player, CTS_GAMECMD_GET_RANK_ARMY_FORCE_T request)
    {
        var (total, rows) = ForceRows(player, request.nPage3, figures => figures.Fleet);
        return new STC_GAMECMD_GET_RANK_ARMY_FORCE_T { nTotalNum2 = total, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_GET_RANK_VICTOR_PATH_STAR)]
    private static Message<STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T> Stars(Player player, CTS_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T request)
    {
        var (total, rows) = Rows(player, request.nPage3, figures => figures.Stars, (place, card, figure) => new RankVictorPathStarUnit
        {
            nRank1 = place,
            szName3 = card.Name.ToUtf8(),
            szGuildName5 = card.AllianceName.ToUtf8(),
            nLevel6 = card.Level,
            nStar7 = (uint)figure,
            nAccountID8 = card.Id,
        });
        return new STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T { nTotalNum2 = total, nNum3 = (uint)rows.Count }.With(rows);
    }

    private static (uint Total, List<RankArmyForceUnit> Rows) ForceRows(Player player, uint page, Func<CommanderFigures, uint> figure) =>
        Rows(player, page, figure, (place, card, force) => new RankArmyForceUnit
        {
            nRank1 = place,
            szName3 = card.Name.ToUtf8(),
            szGuildName5 = card.AllianceName.ToUtf8(),
            nLevel6 = card.Level,
            nArmyForce7 = (uint)force,
            nAccountID8 = card.Id,
        });

    /// <summary>The asker's own row, always, with place 0 when unranked, then the page: the client takes the first row as its own.</summary>
    private static (uint Total, List<T> Rows) Rows<T>(
        Player player, uint page, Func<CommanderFigures, uint> figure, Func<uint, Character, ulong, T> row)
    {
        Look(player.World);
        var own = Weigh(player);
        var board = Board(player.World, figure);
        List<T> rows = [row(Boards.PlaceOf(board, player.Id), player.Character, figure(own)),
            .. Boards.Page(board, page, it => it).Select(it => row(it.Place, player.World.Player(it.Id).Character, it.Figure))];
        return ((uint)board.Count, rows);
    }

    [On]
    private static void Begin(WorldStarted started)
    {
        var world = started.World;
        if (world.Timers<ForceRefresh>().Count == 0)
            world.Start(new ForceRefresh(), RefreshSeconds(world));
    }

    [On]
    private static void Enter(CharacterCreated created) => Weigh(created.Player);
}

/// <summary>The refresh of the force boards, if they were looked at since the last, which starts the next.</summary>
internal sealed class ForceRefresh : TimedEvent
{
    public override void End(World world)
    {
        var figures = ForceBoards.FiguresOf(world);
        if (figures.LookedAt >= figures.TakenAt)
            ForceBoards.Refresh(world);
        world.Start(new ForceRefresh(), ForceBoards.RefreshSeconds(world));
    }
}

/// <summary>The figures of the force boards, by account.</summary>
public sealed class ForceFigures : Document
{
    public Dictionary<ulong, CommanderFigures> Commanders { get; set; } = [];
    public long TakenAt { get; set; }

    /// <summary>When a board was last asked for.</summary>
    public long LookedAt { get; set; }
}

/// <summary>One commander's figures on the force boards.</summary>
public sealed class CommanderFigures
{
    /// <summary>The strongest fleet's force, as the city screen and the card show it.</summary>
    public uint Fleet { get; set; }

    /// <summary>The force of every ship, wherever it is.</summary>
    public uint Total { get; set; }

    public uint Stars { get; set; }
}
