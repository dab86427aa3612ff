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

    /// <summary>Follow-ups whose write failed, in their order, tried again when the held timers are.</summary>
    private readonly Queue<Action> heldFollowUps = [];
    private readonly Queue<(string What, Action Work)> chores = [];
    private bool doingChore;

    /// <summary>Whether the work of the <see cref="Attempt"/> under way has committed a transaction.</summary>
    private bool committed;

    /// <summary>When the timers held back by a failed write are next tried, and how many writes had been made by then.</summary>
    private (long At, long Writes) retry;

    /// <summary>How many writes had been made when what the world does by itself last failed to be saved.</summary>
    private long writesWhenUnsaved;

    /// <summary>
    /// From when a failure to save is told again with what to free, after the first word said that the game makes room by
    /// itself (<see cref="SaveTrouble.MakingRoom"/>); null when nothing is to be told again.
    /// </summary>
    private long? tellAgainFrom;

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
        new(WorldPath.In(options.DataFolder), (options.Rules ?? Rulebook.Standard).Schema, options.Report, options.DataFolder);

    public Rulebook Rules { get; }

    /// <summary>The world's store, for tests that make its writes fail.</summary>
    internal DocumentStore Store => store;

    /// <inheritdoc cref="DocumentStore.WritingPreparations"/>
    public IEnumerable<Action> WritingPreparations => store.WritingPreparations;

    /// <inheritdoc cref="DocumentStore.LogMoves"/>
    public LogMoves LogMoves => store.LogMoves;

    /// <inheritdoc cref="DocumentStore.Idle"/>
    public void Idle() => store.Idle();

    /// <summary>How many chores wait, from <see cref="Meanwhile"/> or left by one.</summary>
    public int ChoresWaiting => chores.Count;

    public DateTimeOffset? NextDue => schedule.Next is { } next ? DateTimeOffset.FromUnixTimeSeconds(next.EndsAt) : null;

    /// <summary>
    /// What stops the world from saving what it does by itself, as a timer's end or a follow-up, since the last write that
    /// went through; null while nothing waits to be saved. Whoever is online is told at once, as a failed request would be.
    /// </summary>
    public Exception? Unsaved { get; private set; }

    /// <summary>The world's time of the last write that went through before <see cref="Unsaved"/>.</summary>
    public long UnsavedSince { get; private set; }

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
            DoFollowUps(now);
            if ((schedule.HasHeld || heldFollowUps.Count > 0) && (store.Writes != retry.Writes || now >= retry.At))
            {
                schedule.Release();
                ReleaseFollowUps();
                DoFollowUps(now);
            }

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
                    NotSaved(failure);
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
                // A chore that cannot be saved is not kept: the computer-run players' moves and the pulses come again.
                Attempt(chore.What, () => Transact(chore.Work), onFailure: NotSaved);
            }
            finally
            {
                doingChore = false;
            }
        }

        if (Unsaved != null && store.Writes != writesWhenUnsaved && !schedule.HasHeld && heldFollowUps.Count == 0)
            Unsaved = null;
    }

    /// <summary>
    /// Tries once more what waits to be saved, as the world closes: a disk that has room again by then keeps it. What still
    /// cannot be saved stays in <see cref="Unsaved"/>; the held timers end at the next start all the same.
    /// </summary>
    public void Finish()
    {
        schedule.Release();
        ReleaseFollowUps();
        CatchUp(giveWay: () => true);

        // Nothing waited to be tried again, as when only a pulse failed: the world's time tells whether the disk has room.
        if (Unsaved != null && store.Writes == writesWhenUnsaved
            && Attempt("The world's time", () => store.Touch(World.Now)) && !schedule.HasHeld && heldFollowUps.Count == 0)
        {
            Unsaved = null;
        }
    }

    /// <summary>
    /// Does the follow-ups in their order. One whose write fails is held, and those after it with it, so that they keep
    /// their order, until the held timers are tried again.
    /// </summary>
    private void DoFollowUps(long now)
    {
        while (followUps.TryDequeue(out var work))
        {
            if (heldFollowUps.Count > 0)
            {
                heldFollowUps.Enqueue(work);
                continue;
            }

            Exception? failure = null;
            if (Attempt("A follow-up", () => Transact(work), onFailure: error => failure = error) || failure == null
                || !WriteFailure.IsOf(failure))
            {
                continue;
            }

            heldFollowUps.Enqueue(work);
            retry = (now + SecondsBetweenRetries, store.Writes);
            NotSaved(failure);
        }
    }

    /// <summary>Puts the held follow-ups before those queued since.</summary>
    private void ReleaseFollowUps()
    {
        if (heldFollowUps.Count == 0)
            return;
        var later = followUps.ToList();
        followUps.Clear();
        while (heldFollowUps.TryDequeue(out var work))
            followUps.Enqueue(work);
        later.ForEach(followUps.Enqueue);
    }

    /// <summary>
    /// What the world did by itself could not be saved: the first time since a write went through, whoever is online is told
    /// at once, with what to do. Where that is for want of room and the data folder keeps pictures, the game that hears
    /// deletes them by itself, so the first word says so and names none to delete; the player is sent to free space only
    /// if the world still cannot be saved at a retry after that, with the folder as it is by then.
    /// </summary>
    private void NotSaved(Exception failure)
    {
        if (!WriteFailure.IsOf(failure))
            return;
        writesWhenUnsaved = store.Writes;
        long now = options.Time.GetUtcNow().ToUnixTimeSeconds();
        if (Unsaved == null)
        {
            (Unsaved, UnsavedSince) = (failure, store.SavedAt);
            bool makingRoom = WriteFailure.IsDiskFull(failure) && GameFolders.KeepsPictures(options.DataFolder);
            tellAgainFrom = makingRoom ? now + SecondsBetweenRetries : null;
            Tell(makingRoom ? SaveTrouble.MakingRoom : SaveTrouble.WhilePlaying(failure, options.DataFolder));
        }
        else if (now >= tellAgainFrom)
        {
            tellAgainFrom = null;
            Tell(SaveTrouble.WhilePlaying(failure, options.DataFolder));
        }
    }

    /// <summary>Tells whoever is online that the world cannot be saved, in those words.</summary>
    private void Tell(string told)
    {
        byte[] text = told.ToUtf8();
        byte[] notice = Wire.Write(new STC_GAMECMD_WORLD_NOT_SAVED_T { nTextLen1 = text.Length, szText2 = text });
        foreach (var link in World.Online.Values)
            link.Notify(GAME_MSG.GAMECMD_WORLD_NOT_SAVED, notice);
    }

    /// <summary>
    /// Queues work that may wait behind what people send, as the computer-run players' turns can: it is done at a
    /// <see cref="CatchUp"/> at which nobody waits, and so is what it leaves for afterwards.
    /// </summary>
    public void Meanwhile(string what, Action work) => chores.Enqueue((what, work));

    /// <summary>
    /// Commits the work, then sends the reply and the notices. If the work or the commit throws, nothing is changed or sent.
    /// After the commit, each step is taken whatever the one before it threw, so that a fault in a notice keeps back neither
    /// the reply nor the follow-ups; what was thrown is thrown at the end.
    /// </summary>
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

        List<Exception>? faults = null;
        foreach (var outbox in transaction.Outboxes.Values)
            Step(outbox.SendEarlyNotices, ref faults);
        if (sendReply != null)
            Step(sendReply, ref faults);
        foreach (var outbox in transaction.Outboxes.Values)
            Step(outbox.SendNotices, ref faults);
        foreach (var followUp in transaction.FollowUps)
        {
            if (doingChore)
                Meanwhile("A follow-up", followUp);
            else
                Later(followUp);
        }

        if (faults != null)
            throw faults.Count == 1 ? faults[0] : new AggregateException(faults);
    }

    private static void Step(Action step, ref List<Exception>? faults)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            (faults ??= []).Add(error);
        }
    }

    /// <summary>Queues a transaction for the next <see cref="CatchUp"/>.</summary>
    public void Later(Action work) => followUps.Enqueue(work);

    /// <summary>
    /// Says whether the work went through. A refusal, bad input or a file that could not be written is logged, anything else
    /// reported. Whatever failed for another reason than a refusal before a transaction of the work was committed is handed
    /// to <paramref name="onFailure"/>; after that, what was saved stays, so the failure is reported and handed to
    /// <paramref name="afterSaved"/>. A refusal that cannot be answered is a failure.
    /// </summary>
    public bool Attempt(
        string what, Action work, Action<Refusal>? onRefusal = null, Action<Exception>? onFailure = null,
        Action<Exception>? afterSaved = null)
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
            Answer(what, afterSaved, error);
        }
        catch (Refusal refusal)
        {
            options.Log($"{what} was refused: {refusal.Message}");
            try
            {
                onRefusal?.Invoke(refusal);
            }
            catch (Exception error)
            {
                options.Report($"{what} was refused, and the refusal could not be answered: {error}");
                Answer(what, onFailure, error);
            }
        }
        catch (WireException error)
        {
            options.Log($"{what} was malformed: {error.Message}");
            Answer(what, onFailure, error);
        }
        catch (Exception error) when (WriteFailure.IsOf(error))
        {
            options.Log($"{what} could not be saved: {error.Message}");
            Answer(what, onFailure, error);
        }
        catch (Exception error)
        {
            options.Report($"{what} failed: {error}");
            Answer(what, onFailure, error);
        }
        finally
        {
            // Work within work: what the inner committed, the outer did too.
            committed |= outer;
        }

        return false;
    }

    /// <summary>Tells of a failure; one that cannot be told is reported, and goes no further.</summary>
    private void Answer(string what, Action<Exception>? tell, Exception error)
    {
        try
        {
            tell?.Invoke(error);
        }
        catch (Exception fault)
        {
            options.Report($"{what} failed, and the failure could not be answered: {fault}");
        }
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
