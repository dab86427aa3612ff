namespace Quillmor.LocalServer.Rankings;

/// <summary>
/// The boards of the strongest fleet, of the total force and of the campaign's stars, ranking every commander of the world,
/// computer-run players too. Weighing every fleet is dear, so the figures are kept in one small document. Every character is
/// weighed when it is created, and while the boards are being looked at a timer weighs a slice of the commanders at a time,
/// so that each is weighed again within <see cref="RefreshSeconds"/>; nobody looking costs nothing. The asker's own figures
/// are weighed afresh at every request and written back.
/// </summary>
public static class ForceBoards
{
    /// <summary>How often every commander is weighed again when "championship_cfg" sets no time.</summary>
    public const uint DefaultRefreshSeconds = 600;

    /// <summary>
    /// Into how many slices a round of weighing is cut. A slice of a full world's twentieth, ten commanders, held up the
    /// requests that fell due with it by several milliseconds, as a timer ends before them.
    /// </summary>
    public const int SlicesPerRefresh = 60;

    /// <summary>The figures of every commander as they were last weighed.</summary>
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

    /// <summary>Weighs every commander of the world, as a world saved before the boards needs once.</summary>
    public static void Refresh(World world)
    {
        foreach (var player in world.Players)
            Weigh(player);
        FiguresOf(world).TakenAt = world.Now;
    }

    /// <summary>Weighs the next slice of the commanders, after the last one weighed, and starts over after the last.</summary>
    public static void WeighSlice(World world)
    {
        var figures = FiguresOf(world);
        int size = (figures.Commanders.Count + SlicesPerRefresh - 1) / SlicesPerRefresh;
        var slice = figures.Commanders.Keys.Where(id => id > figures.LastWeighed).Order().Take(size).ToList();
        figures.LastWeighed = slice.Count < size ? 0 : slice[^1];
        foreach (ulong id in slice)
        {
            if (world.FindPlayer(id) is { } player)
                Weigh(player);
            else
                figures.Commanders.Remove(id);
        }
    }

    /// <summary>Notes a look at the boards, and keeps the weighing going while they are looked at.</summary>
    public static void Look(World world)
    {
        FiguresOf(world).LookedAt = world.Now;
        if (world.Timers<ForceRefresh>().Count == 0)
            world.Start(new ForceRefresh(), SliceSeconds(world));
    }

    /// <summary>Seconds between two weighings of every commander.</summary>
    public static uint RefreshSeconds(World world) =>
        world.Tables.Champion_Cfg.RankRefreshTime is var seconds and > 0 ? seconds : DefaultRefreshSeconds;

    /// <summary>Seconds between two slices.</summary>
    public static uint SliceSeconds(World world) => Math.Max(1, RefreshSeconds(world) / SlicesPerRefresh);

    /// <summary>The board of one figure, ordered.</summary>
    public static List<(ulong Id, ulong Figure)> Board(World world, Func<CommanderFigures, uint> figure) =>
        Boards.Order(FiguresOf(world).Commanders.Select(it => (it.Key, (ulong)figure(it.Value))));

    [Handles(GAME_MSG.GAMECMD_GET_RANK_TOTAL_ARMY_FORCE)]
    internal static Message<STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T> Total(Player player, CTS_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T request)
    {
        var (total, rows) = ForceRows(player, request.nPage3, figures => figures.Total);
        return new STC_GAMECMD_GET_RANK_TOTAL_ARMY_FORCE_T { nTotalNum2 = total, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_GET_RANK_ARMY_FORCE)]
    internal static Message<STC_GAMECMD_GET_RANK_ARMY_FORCE_T> Fleet(Player player, CTS_GAMECMD_GET_RANK_ARMY_FORCE_T request)
    {
        var (total, rows) = ForceRows(player, request.nPage3, figures => figures.Fleet);
        return new STC_GAMECMD_GET_RANK_ARMY_FORCE_T { nTotalNum2 = total, nNum3 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAME_MSG.GAMECMD_GET_RANK_VICTOR_PATH_STAR)]
    internal static Message<STC_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T> Stars(Player player, CTS_GAMECMD_GET_RANK_VICTOR_PATH_STAR_T request)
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
    internal static void Begin(WorldStarted started)
    {
        if (FiguresOf(started.World).TakenAt == 0)
            Refresh(started.World);
    }

    [On]
    internal static void Enter(CharacterCreated created) => Weigh(created.Player);
}

/// <summary>Weighs a slice of the commanders, and starts the next while the boards were looked at within a round.</summary>
internal sealed class ForceRefresh : TimedEvent
{
    public override void End(World world)
    {
        ForceBoards.WeighSlice(world);
        if (world.Now - ForceBoards.FiguresOf(world).LookedAt < ForceBoards.RefreshSeconds(world))
            world.Start(new ForceRefresh(), ForceBoards.SliceSeconds(world));
    }
}

/// <summary>The figures of the force boards, by account.</summary>
public sealed class ForceFigures : Document
{
    public Dictionary<ulong, CommanderFigures> Commanders { get; set; } = [];
    /// <summary>When every commander of the world was weighed; 0 in a world saved before the boards.</summary>
    public long TakenAt { get; set; }

    /// <summary>When a board was last asked for.</summary>
    public long LookedAt { get; set; }

    /// <summary>The last account of the slice weighed last; 0 to start a round.</summary>
    public ulong LastWeighed { get; set; }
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
