using System.Collections.Immutable;

namespace Quillmor.LocalServer.Alliance;

/// <summary>
/// The crystal cave contest: a few hours at a time on the event calendar. While it runs, alliances take caves from their
/// guards or from each other and garrison them; the caves pay crystals, change their bonus and are regenerated on the
/// clock of "global_mine_cfg". At a regeneration and at the close the garrisons go home. Nobody leaves an alliance meanwhile.
/// </summary>
public static class CrystalCaveContest
{
    /// <summary>The contest's id on the event calendar and in "event_cfg".</summary>
    public const uint ExcelId = (uint)SERVER_EVENT_TYPE.ALLIANCE_CRYSTAL;

    /// <summary>The number of caves, one of each level from 1.</summary>
    public const uint CaveCount = 10;

    /// <summary>The bonuses that a buff period may give, in hundredths.</summary>
    private static readonly ImmutableArray<int> BuffSteps = [5, 10, 15, 20];

    public static bool IsOpen(World world) => EventCalendar.MomentOf(world, ExcelId).IsRunning;

    /// <summary>Seconds until the contest next opens; 0 while it runs or when it is off the calendar.</summary>
    public static long SecondsToOpen(World world) =>
        EventCalendar.MomentOf(world, ExcelId) is { IsRunning: false, SecondsToNext: > 0 } moment ? moment.SecondsToNext : 0;

    /// <summary>The cave of the player's garrison as last settled, 0 for none.</summary>
    public static uint GarrisonCaveOf(Player player) => player.World.Single<CaveBoard>().GarrisonOf(player.Id)?.Cave.Id ?? 0;

    /// <summary>The ships of the player's garrison as last settled; none without one.</summary>
    public static ArmyDeploy[] GarrisonShipsOf(Player player) =>
        player.World.Single<CaveBoard>().GarrisonOf(player.Id)?.Garrison.Ships ?? [];

    /// <summary>The caves that alliances hold, by rising level, with the holders' names.</summary>
    public static List<(uint Cave, string Name)> HoldersOf(World world) =>
        [.. Settled(world).Caves.Where(cave => cave.GuildId != 0).OrderBy(cave => cave.Level).Select(cave => (cave.Id, cave.GuildName))];

    /// <summary>Seconds until the running contest closes; 0 while it is closed.</summary>
    public static long SecondsToClose(World world) => EventCalendar.MomentOf(world, ExcelId).SecondsLeft;

    /// <summary>The caves, with everything that has fallen due paid, renewed or sent home first.</summary>
    internal static CaveBoard Settled(World world)
    {
        var board = world.Single<CaveBoard>();
        Settle(world, board);
        return board;
    }

    /// <summary>When the next payout, bonus or regeneration falls due; the end of the run caps the last two.</summary>
    internal static (long Reward, long Buff, long Reset) NextTimes(World world, CaveBoard board)
    {
        var cfg = world.Tables.AllianceCrystal_Cfg;
        long end = RunEnd(world);
        return (board.RunStart + ((board.Payouts + 1) * Period(cfg.RewardTime)),
            Math.Min(end, board.RunStart + ((board.Buffs + 1) * Period(cfg.BuffTime))),
            Math.Min(end, board.RunStart + ((board.Resets + 1) * Period(cfg.ResetTime))));
    }

    /// <summary>Never 0 while the contest runs: what is due now has been settled, so the next moment lies ahead.</summary>
    internal static uint SecondsUntil(World world, long moment) => (uint)Math.Clamp(moment - world.Now, 1, uint.MaxValue);

    private static long Period(uint seconds) => Math.Max(1, seconds);

    private static long RunEnd(World world) => world.Now + EventCalendar.MomentOf(world, ExcelId).SecondsLeft;

    private static void Settle(World world, CaveBoard board)
    {
        var moment = EventCalendar.MomentOf(world, ExcelId);
        if (!moment.IsRunning)
        {
            if (board.Run >= 0 || board.Caves.Count > 0)
            {
                SendAllHome(world, board);
                (board.Run, board.Caves) = (-1, []);
            }

            return;
        }

        var plan = EventCalendar.PlanOf(world, ExcelId)!.Value;
        long start = world.Now - (plan.Length - moment.SecondsLeft);
        if (board.Run != moment.Run)
        {
            SendAllHome(world, board);
            (board.Run, board.RunStart, board.Payouts, board.Buffs, board.Resets) = (moment.Run, start, 0, 0, 0);
            Regenerate(world, board);
            NewBuff(world, board);
        }

        var cfg = world.Tables.AllianceCrystal_Cfg;
        long elapsed = world.Now - board.RunStart;

        // Pay before a regeneration that falls on the same second sends the garrisons home.
        for (; (board.Payouts + 1) * Period(cfg.RewardTime) <= elapsed; board.Payouts++)
            Pay(world, board);
        if (elapsed / Period(cfg.ResetTime) is var resets && resets > board.Resets)
        {
            board.Resets = resets;
            SendAllHome(world, board);
            Regenerate(world, board);
        }

        if (elapsed / Period(cfg.BuffTime) is var buffs && buffs > board.Buffs)
        {
            board.Buffs = buffs;
            NewBuff(world, board);
        }
    }

    /// <summary>Fresh guards in every cave.</summary>
    private static void Regenerate(World world, CaveBoard board)
    {
        board.Caves =
        [
            .. Enumerable.Range(1, (int)CaveCount).Select(level => new CrystalCave
            {
                Id = (uint)level,
                Level = (uint)level,
                Guards = CaveGuards.Of(world.Tables, (uint)level),
            }),
        ];
        board.Regenerated++;
    }

    private static void NewBuff(World world, CaveBoard board)
    {
        float share = world.Dice.Pick(BuffSteps) / 100f;
        (board.AttackBuff, board.DefenseBuff) = world.Dice.Chance(0.5) ? (share, 0f) : (0f, share);
    }

    /// <summary>Every garrison earns its cave's production.</summary>
    private static void Pay(World world, CaveBoard board)
    {
        foreach (var cave in board.Caves)
        {
            uint production = world.Tables.GetAllianceCrystalCaveData(cave.Level).Production;
            foreach (var garrison in cave.Garrisons.Where(_ => production > 0))
            {
                garrison.Crystals += production;
                world.Player(garrison.OwnerId).Grant(Goods.Item((uint)ItemExcelID.CRYSTAL, production));
            }
        }
    }

    /// <summary>Every garrison goes home, and its owner is told.</summary>
    private static void SendAllHome(World world, CaveBoard board)
    {
        foreach (var cave in board.Caves)
        {
            foreach (var garrison in cave.Garrisons)
            {
                var owner = world.Player(garrison.OwnerId);
                owner.Grant(garrison.Ships.ToShips());
                owner.Notify(GAME_MSG.GAMECMD_GLOBAL_MINE_ARMY_RECALL_NOTIFY, new STC_GAMECMD_GLOBAL_MINE_ARMY_RECALL_NOTIFY_T());
            }

            cave.Garrisons.Clear();
            (cave.GuildId, cave.GuildName) = (0, "");
        }
    }

    /// <summary>Keeps one clock for the contest's payouts, bonuses and regenerations.</summary>
    internal static void Keep(World world)
    {
        var board = Settled(world);
        if (board.Run < 0 || world.Timers<CaveClock>().Count > 0)
            return;
        Arm(world, board);
    }

    private static void Arm(World world, CaveBoard board)
    {
        var (reward, buff, reset) = NextTimes(world, board);
        world.Start(new CaveClock(), SecondsUntil(world, Math.Min(reward, Math.Min(buff, reset))));
    }

    [On]
    internal static void Begin(WorldStarted started) => Keep(started.World);

    [On]
    internal static void Open(EventBegan began)
    {
        if (began.ExcelID == ExcelId)
        {
            Keep(began.World);
            CaveRivals.Muster(began.World);
        }
    }

    [On]
    internal static void Close(EventEnded ended)
    {
        if (ended.ExcelID == ExcelId)
            Settled(ended.World);
    }

    /// <summary>The next payout, bonus or regeneration of the running contest.</summary>
    internal sealed class CaveClock : TimedEvent
    {
        public override void End(World world)
        {
            var board = Settled(world);
            long regenerated = board.Regenerated;
            if (board.Run < 0)
                return;
            Arm(world, board);
            if (board.Regenerated != regenerated)
                CaveRivals.Muster(world);
        }
    }
}

/// <summary>The caves of the running contest; none while it is closed. Saved before the contest existed, it loads empty.</summary>
internal sealed class CaveBoard : Document
{
    /// <summary>The calendar's run that the caves belong to; -1 while closed.</summary>
    public long Run { get; set; } = -1;

    public long RunStart { get; set; }

    /// <summary>Payouts, bonus periods and regenerations since the run began.</summary>
    public long Payouts { get; set; }

    public long Buffs { get; set; }
    public long Resets { get; set; }

    /// <summary>How many times the caves have been regenerated, ever: a change tells the rivals to muster.</summary>
    public long Regenerated { get; set; }

    public float AttackBuff { get; set; }
    public float DefenseBuff { get; set; }
    public List<CrystalCave> Caves { get; set; } = [];

    public CrystalCave? Find(uint id) => Caves.Find(cave => cave.Id == id);

    public CrystalCave? HeldBy(ulong guildId) => guildId == 0 ? null : Caves.Find(cave => cave.GuildId == guildId);

    public (CrystalCave Cave, CaveGarrison Garrison)? GarrisonOf(ulong playerId) =>
        Caves.SelectMany(cave => cave.Garrisons.Select(garrison => (cave, garrison)))
            .FirstOrDefault(pair => pair.garrison.OwnerId == playerId) is ({ } cave, { } garrison)
            ? (cave, garrison)
            : null;
}

/// <summary>One cave: its guards while no alliance holds it, else the holder and the garrisons on positions 1 to 5.</summary>
internal sealed class CrystalCave
{
    public uint Id { get; set; }
    public uint Level { get; set; }
    public ulong GuildId { get; set; }
    public string GuildName { get; set; } = "";

    /// <summary>What is left of the guards; their losses stand until the caves are regenerated.</summary>
    public ArmyDeploy[] Guards { get; set; } = [];

    public List<CaveGarrison> Garrisons { get; set; } = [];

    public CaveGarrison? At(uint position) => Garrisons.Find(garrison => garrison.Position == position);
}

/// <summary>One member's ships on one position of a cave, and the crystals they have earned there.</summary>
internal sealed class CaveGarrison
{
    public ulong OwnerId { get; set; }
    public uint Position { get; set; }
    public ArmyDeploy[] Ships { get; set; } = [];
    public uint Crystals { get; set; }
}

/// <summary>The guards of a fresh cave, by level, from the table "cave_guards".</summary>
internal static class CaveGuards
{
    private const string Table = "server/cave_guards", LevelColumn = "Level", GuardsColumn = "Guards";

    public static ArmyDeploy[] Of(GameTables tables, uint level) => Fleet.Deploy(
        tables.Rows(Table).Where(row => row.UInt(LevelColumn) == level).SelectMany(row => row.List(GuardsColumn)).Chunk(3)
            .Where(stack => stack.Length == 3).Select(stack => new ShipStack(stack[0], stack[1], stack[2])));

    public static Guards Commander(uint level) => new($"Cave Keepers Lv.{level}", Level: level);
}
