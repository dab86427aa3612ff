namespace Quillmor.Pilot;

/// <summary>
/// A clock that moves only when told. It wakes from a long jump as a machine wakes from sleep: a repeating timer fires
/// once, not once for every period missed, which is what makes skipping days cheap.
/// </summary>
public sealed class TestClock(DateTimeOffset start) : TimeProvider
{
    private readonly Dictionary<ClockTimer, (long Due, TimeSpan Period)> timers = [];
    private readonly Lock gate = new();
    private long ticks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ClockTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves on, and runs the timers that fell due before it returns.</summary>
    internal void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        Interlocked.Add(ref ticks, span.Ticks);
        FireDue();
    }

    private void FireDue()
    {
        while (TakeDue() is { } timer)
            timer.Fire();
    }

    private ClockTimer? TakeDue()
    {
        lock (gate)
        {
            if (timers.Count == 0)
                return null;
            var (timer, (due, period)) = timers.MinBy(each => each.Value.Due);
            if (due > ticks)
                return null;
            Set(timer, period > TimeSpan.Zero ? period : Timeout.InfiniteTimeSpan, period);
            return timer;
        }
    }

    private void Set(ClockTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        lock (gate)
        {
            if (dueTime == Timeout.InfiniteTimeSpan)
                timers.Remove(timer);
            else
                timers[timer] = (ticks + dueTime.Ticks, period);
        }
    }

    private sealed class ClockTimer(TestClock clock, Action fire) : ITimer
    {
        public void Fire() => fire();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            clock.Set(this, dueTime, period);
            if (dueTime == TimeSpan.Zero)
                clock.FireDue();
            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
