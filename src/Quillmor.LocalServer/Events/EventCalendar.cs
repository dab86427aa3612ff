namespace Quillmor.LocalServer.Events;

/// <summary>
/// When the world's timed events run. Each repeats on a cycle of its own, counted from the moment the world first met the
/// calendar, so a new world has one running at once and the next announced within a day.
/// </summary>
public static class EventCalendar
{
    /// <summary>From how far ahead a coming run is announced in place of the last one's end.</summary>
    public const uint AnnounceSeconds = 86400;

    private const string Table = "server/event_schedule";
    private const string ExcelId = "ExcelID", Cycle = "Cycle", Start = "Start", Length = "Length";

    /// <summary>The scheduled events, in table order. A row whose run would not end within its cycle is left out.</summary>
    public static List<EventPlan> Plans(World world) =>
    [
        .. world.Tables.Rows(Table)
            .Select(row => new EventPlan(row.UInt(ExcelId), row.UInt(Cycle), row.UInt(Start), row.UInt(Length)))
            .Where(plan => plan.Length > 0 && plan.Cycle > plan.Length),
    ];

    public static EventPlan? PlanOf(World world, uint excelId) =>
        Plans(world).Find(plan => plan.ExcelID == excelId) is { ExcelID: not 0 } plan ? plan : null;

    /// <summary>Where the event stands now; an event off the schedule has never run.</summary>
    public static EventMoment MomentOf(World world, uint excelId) =>
        PlanOf(world, excelId) is { } plan ? plan.At(world.Now - Origin(world)) : EventMoment.Never;

    /// <summary>The status that the events list shows: never 0 s while running or waiting.</summary>
    public static ActivityStatus StatusOf(World world, EventPlan plan)
    {
        var moment = plan.At(world.Now - Origin(world));
        var (status, seconds) = moment switch
        {
            { IsRunning: true } => (ACTIVITY_STATUS.RUNNING, moment.SecondsLeft),
            { Run: < 0 } or { SecondsToNext: <= AnnounceSeconds } => (ACTIVITY_STATUS.WAITING, moment.SecondsToNext),
            _ => (ACTIVITY_STATUS.OVER, moment.SecondsSinceEnd),
        };
        return new() { nExcelID1 = plan.ExcelID, nStatus2 = status, nLeftTime3 = (uint)Math.Min(seconds, uint.MaxValue) };
    }

    /// <summary>Puts each scheduled event on the clock. A world that has never met the calendar starts it now.</summary>
    public static void Keep(World world)
    {
        var state = world.Single<CalendarState>();
        state.Origin ??= world.Now;
        var turning = world.Timers<EventTurn>().Select(timer => timer.ExcelID).ToHashSet();
        foreach (var plan in Plans(world).Where(plan => !turning.Contains(plan.ExcelID)))
            Follow(world, plan);
    }

    internal static long Origin(World world) => world.Single<CalendarState>().Origin ?? world.Now;

    /// <summary>Starts the timer of the event's next start or end.</summary>
    internal static void Follow(World world, EventPlan plan)
    {
        var moment = plan.At(world.Now - Origin(world));
        long seconds = moment.IsRunning ? moment.SecondsLeft : moment.SecondsToNext;
        world.Start(new EventTurn { ExcelID = plan.ExcelID }, (uint)Math.Clamp(seconds, 1, uint.MaxValue));
    }

    [On]
    internal static void Begin(WorldStarted started) => Keep(started.World);
}

/// <summary>One scheduled event: it runs for <c>Length</c> seconds from <c>Start</c> of every <c>Cycle</c>.</summary>
public readonly record struct EventPlan(uint ExcelID, uint Cycle, uint Start, uint Length)
{
    /// <param name="sinceOrigin">Seconds since the calendar began.</param>
    public EventMoment At(long sinceOrigin)
    {
        long offset = sinceOrigin - Start;
        if (offset < 0)
            return new(Run: -1, IsRunning: false, SecondsLeft: 0, SecondsToNext: -offset, SecondsSinceEnd: 0);
        long run = offset / Cycle, phase = offset % Cycle;
        return phase < Length
            ? new(run, IsRunning: true, SecondsLeft: Length - phase, SecondsToNext: Cycle - phase, SecondsSinceEnd: 0)
            : new(run, IsRunning: false, SecondsLeft: 0, SecondsToNext: Cycle - phase, SecondsSinceEnd: phase - Length);
    }
}

/// <summary>
/// Where an event stands: the run under way or last ended (counted from 0; -1 before the first), and the seconds to its end,
/// to the next start and since the last end.
/// </summary>
public readonly record struct EventMoment(long Run, bool IsRunning, long SecondsLeft, long SecondsToNext, long SecondsSinceEnd)
{
    public static EventMoment Never { get; } = new(-1, false, 0, 0, 0);

    /// <summary>Whether this moment is the very start of a run.</summary>
    public bool HasJustBegun(EventPlan plan) => IsRunning && SecondsLeft == plan.Length;

    /// <summary>Whether this moment is the very end of a run.</summary>
    public bool HasJustEnded => Run >= 0 && !IsRunning && SecondsSinceEnd == 0;
}

/// <summary>An event has begun its run.</summary>
public sealed record EventBegan(World World, uint ExcelID, long Run);

/// <summary>An event's run has ended.</summary>
public sealed record EventEnded(World World, uint ExcelID, long Run);

/// <summary>The next start or end of one scheduled event.</summary>
internal sealed class EventTurn : TimedEvent
{
    public uint ExcelID { get; init; }

    public override void End(World world)
    {
        if (EventCalendar.PlanOf(world, ExcelID) is not { } plan)
            return;
        var moment = plan.At(world.Now - EventCalendar.Origin(world));
        if (moment.HasJustBegun(plan))
            world.Raise(new EventBegan(world, ExcelID, moment.Run));
        else if (moment.HasJustEnded)
            world.Raise(new EventEnded(world, ExcelID, moment.Run));
        EventCalendar.Follow(world, plan);
    }
}

/// <summary>When the calendar began; unset in a world saved before there were events.</summary>
internal sealed class CalendarState : Document
{
    public long? Origin { get; set; }
}
