namespace Quillmor.LocalServer.Runtime;

/// <summary>
/// Something that ends at a set time, also across restarts. A feature derives a class whose properties are the payload and
/// starts it with <see cref="Player.Start"/> or <see cref="World.Start"/>. Its id is the non-zero event id of the protocol.
/// </summary>
public abstract class TimedEvent : Document
{
    internal static readonly DocumentIndex<TimedEvent, ulong> ByOwner = new(timer => timer.OwnerId);

    /// <summary>The player's id, or 0 for a timer of the world itself.</summary>
    public ulong OwnerId { get; internal set; }

    public long StartedAt { get; internal set; }

    public long EndsAt { get; internal set; }

    /// <summary>The duration that it was started with; speed-ups leave it alone.</summary>
    public uint TotalSeconds { get; internal set; }

    /// <summary>The type under which the client may speed it up, if any.</summary>
    public virtual TIME_EVENT? Type => null;

    /// <summary>The id by which the client names it in a speed-up.</summary>
    public virtual ulong EventId => Id;

    public uint SecondsLeft(World world) => (uint)Math.Max(0, EndsAt - world.Now);

    /// <summary>Returns the seconds really taken off. With none left it ends right after this transaction's reply.</summary>
    public uint Shorten(World world, uint seconds)
    {
        uint taken = Math.Min(seconds, SecondsLeft(world));
        EndsAt -= taken;
        OnShortened(world);
        return taken;
    }

    public void FinishNow(World world) => Shorten(world, uint.MaxValue);

    /// <summary>Removes it without ending it.</summary>
    public void Cancel(World world) => world.Of<TimedEvent>().Remove(Id);

    /// <summary>Runs in a transaction of its own, with the world's clock at <see cref="EndsAt"/> and the timer removed.</summary>
    public abstract void End(World world);

    /// <summary>Runs after a speed-up.</summary>
    protected virtual void OnShortened(World world)
    {
    }
}

/// <summary>The running timers in the order in which they end.</summary>
internal sealed class Schedule : IDocumentObserver<TimedEvent>
{
    private readonly SortedSet<(long EndsAt, ulong Id)> queue = [];
    private readonly Dictionary<ulong, long> endById = [];
    private readonly HashSet<ulong> setAside = [];

    /// <summary>Those held back until <see cref="Release"/>, with their ends.</summary>
    private readonly Dictionary<ulong, long> held = [];

    public (long EndsAt, ulong Id)? Next => queue.Count > 0 ? queue.Min : null;

    public bool HasHeld => held.Count > 0;

    /// <summary>Leaves a timer out for the rest of this run.</summary>
    public void SetAside(ulong id)
    {
        setAside.Add(id);
        Update(id, null);
    }

    /// <summary>Leaves a timer out until <see cref="Release"/>.</summary>
    public void Hold(ulong id)
    {
        if (endById.Remove(id, out long endsAt))
        {
            queue.Remove((endsAt, id));
            held[id] = endsAt;
        }
    }

    public void Release()
    {
        foreach (var (id, endsAt) in held)
            queue.Add((endById[id] = endsAt, id));
        held.Clear();
    }

    public void Update(ulong id, TimedEvent? timer)
    {
        if (endById.Remove(id, out long endsAt))
            queue.Remove((endsAt, id));
        if (held.ContainsKey(id))
        {
            if (timer == null)
                held.Remove(id);
            else
                held[id] = timer.EndsAt;
        }
        else if (timer != null && !setAside.Contains(id))
        {
            queue.Add((endById[id] = timer.EndsAt, id));
        }
    }
}
