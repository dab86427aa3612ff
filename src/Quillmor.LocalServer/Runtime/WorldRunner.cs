using System.Diagnostics.CodeAnalysis;

namespace Quillmor.LocalServer.Runtime;

/// <summary>Runs requests and due timers against the world: rule, commit, reply, notices.</summary>
internal sealed class WorldRunner : IDisposable
{
    /// <summary>How often the timers whose end could not be saved are tried again while nothing else is written.</summary>
    internal const long SecondsBetweenRetries = 5;

    private readonly DocumentStore store;
    private readonly LocalServerOptions options;
    private readonly Schedule schedule = new();
    private readonly Queue<Action> followUps = [];
    private readonly Queue<(string What, Action Work)> chores = [];
    private bool doingChore;

    /// <summary>Whether the work of the <see cref="Attempt"/> under way has committed a transaction.</summary>
    private bool committed;

    /// <summary>When the timers held back by a failed write are next tried, and how many writes had been made by then.</summary>
    private (long At, long Writes) retry;

    /// <param name="store">The world from <see cref="Open"/>, which this takes over; opened here if it is not given.</param>
    public WorldRunner(LocalServerOptions options, GameTables tables, DocumentStore? store = null)
    {
        this.options = options;
        Rules = options.Rules ?? Rulebook.Standard;
        this.store = store ?? Open(options);
        try
        {
            World = new World(this.store, Rules, tables, options);
            World.Of<TimedEvent>().Observe(this, schedule);
        }
        catch
        {
            this.store.Dispose();
            throw;
        }
    }

    public World World { get; }

    /// <summary>Opens and reads the world's file, which needs no tables yet.</summary>
    /// <exception cref="WorldUnavailableException">The folder is in use, or its world cannot be read.</exception>
    public static DocumentStore Open(LocalServerOptions options) =>
        new(Path.Combine(options.DataFolder, "world"), (options.Rules ?? Rulebook.Standard).Schema, options.Report);

    public Rulebook Rules { get; }

    /// <summary>The world's store, for tests that make its writes fail.</summary>
    internal DocumentStore Store => store;

    /// <inheritdoc cref="DocumentStore.WritingPreparations"/>
    public IEnumerable<Action> WritingPreparations => store.WritingPreparations;

    /// <summary>How many chores wait, from <see cref="Meanwhile"/> or left by one.</summary>
    public int ChoresWaiting => chores.Count;

    public DateTimeOffset? NextDue => schedule.Next is { } next ? DateTimeOffset.FromUnixTimeSeconds(next.EndsAt) : null;

    /// <summary>A new world's first seed; every later draw comes from its dice, which the world keeps.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Each new world differs; it is drawn once, before any rule runs.")]
    private static ulong FreshSeed => (ulong)Random.Shared.NextInt64();

    /// <summary>Creates the world if it is new, and settles what fell due while the server was down.</summary>
    public void Start()
    {
        CatchUp();
        if (World.Of<Dice>().Count == 0)
        {
            Transact(() =>
            {
                World.Dice.State = options.Seed ?? FreshSeed;
                World.Raise(new WorldCreated(World));
            });
            CatchUp();
        }

        Transact(() => World.Raise(new WorldStarted(World)));
        CatchUp();
    }

    /// <summary>
    /// Ends every due timer in order, each with the clock at its own time, and brings the clock up to date. Then it does the
    /// chores, unless <paramref name="giveWay"/> says that someone waits, who is answered first.
    /// </summary>
    public void CatchUp(Func<bool>? giveWay = null)
    {
        long now = Math.Max(World.Now, options.Time.GetUtcNow().ToUnixTimeSeconds());
        while (true)
        {
            while (followUps.TryDequeue(out var work))
                Attempt("A follow-up", () => Transact(work));
            if (schedule.HasHeld && (store.Writes != retry.Writes || now >= retry.At))
                schedule.Release();
            if (schedule.Next is { } due && due.EndsAt <= now)
            {
                World.AdvanceTo(due.EndsAt);
                Exception? failure = null;
                if (Attempt($"Timer {due.Id}", () => Transact(() => End(due.Id)), onFailure: error => failure = error))
                    continue;

                // One whose end could not be written is tried again once a write goes through, or after a while. Any other
                // that fails stays in the store, to be tried again at the next start rather than in a loop.
                if (failure != null && WriteFailure.IsOf(failure))
                {
                    schedule.Hold(due.Id);
                    retry = (now + SecondsBetweenRetries, store.Writes);
                }
                else
                {
                    schedule.SetAside(due.Id);
                }

                continue;
            }

            World.AdvanceTo(now);
            if (chores.Count == 0 || giveWay?.Invoke() == true)
                break;
            var chore = chores.Dequeue();
            doingChore = true;
            try
            {
                Attempt(chore.What, () => Transact(chore.Work));
            }
            finally
            {
                doingChore = false;
            }
        }
    }

    /// <summary>
    /// Queues work that may wait behind what people send, as the computer-run players' turns can: it is done at a
    /// <see cref="CatchUp"/> at which nobody waits, and so is what it leaves for afterwards.
    /// </summary>
    public void Meanwhile(string what, Action work) => chores.Enqueue((what, work));

    /// <summary>Commits the work, then sends the reply and the notices. If it throws, nothing is changed or sent.</summary>
    public void Transact(Action work, Action? sendReply = null)
    {
        var transaction = World.Transaction = new Transaction();
        store.Transact(World.Now, () =>
        {
            work();
            foreach (var outbox in transaction.Outboxes.Values.ToList())
                outbox.Seal();
        });
        committed = true;

        foreach (var outbox in transaction.Outboxes.Values)
            outbox.SendEarlyNotices();
        sendReply?.Invoke();
        foreach (var outbox in transaction.Outboxes.Values)
            outbox.SendNotices();
        foreach (var followUp in transaction.FollowUps)
        {
            if (doingChore)
                Meanwhile("A follow-up", followUp);
            else
                Later(followUp);
        }
    }

    /// <summary>Queues a transaction for the next <see cref="CatchUp"/>.</summary>
    public void Later(Action work) => followUps.Enqueue(work);

    /// <summary>
    /// Says whether the work went through. A refusal, bad input or a file that could not be written is logged, anything else
    /// reported. Whatever failed for another reason than a refusal before a transaction of the work was committed is handed
    /// to <paramref name="onFailure"/>; after that, what was saved stays, so the failure is only reported.
    /// </summary>
    public bool Attempt(string what, Action work, Action<Refusal>? onRefusal = null, Action<Exception>? onFailure = null)
    {
        bool outer = committed;
        committed = false;
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (committed)
        {
            options.Report($"{what} failed after it was saved: {error}");
        }
        catch (Refusal refusal)
        {
            options.Log($"{what} was refused: {refusal.Message}");
            onRefusal?.Invoke(refusal);
        }
        catch (WireException error)
        {
            options.Log($"{what} was malformed: {error.Message}");
            onFailure?.Invoke(error);
        }
        catch (Exception error) when (WriteFailure.IsOf(error))
        {
            options.Log($"{what} could not be saved: {error.Message}");
            onFailure?.Invoke(error);
        }
        catch (Exception error)
        {
            options.Report($"{what} failed: {error}");
            onFailure?.Invoke(error);
        }
        finally
        {
            // Work within work: what the inner committed, the outer did too.
            committed |= outer;
        }

        return false;
    }

    public void Dispose()
    {
        foreach (string document in store.FindUnsaved())
            options.Report($"{document} was changed outside a transaction, so the change is lost.");
        store.Dispose();
    }

    private void End(ulong timerId)
    {
        var timer = World.Of<TimedEvent>()[timerId];
        World.FindPlayer(timer.OwnerId)?.Settle();
        timer.Cancel(World);
        timer.End(World);
    }
}
