using System.Collections.Concurrent;

namespace Quillmor.LocalServer.Runtime;

/// <summary>The one thread that runs the world. It works off a queue, and sets an alarm for the next thing that is due.</summary>
internal sealed class WorldThread : IDisposable
{
    private readonly BlockingCollection<Action> jobs = [];
    private readonly TimeProvider time;
    private readonly Func<DateTimeOffset> doDueWork;
    private readonly Action<Exception> onError;
    private readonly ITimer alarm;
    private readonly Thread thread;
    private bool stopped;
    private int waitingFrames;
    private long framesStarted;

    /// <param name="doDueWork">Runs before and after every job, and returns when it next has something to do.</param>
    public WorldThread(TimeProvider time, Func<DateTimeOffset> doDueWork, Action<Exception> onError)
    {
        (this.time, this.doDueWork, this.onError) = (time, doDueWork, onError);
        alarm = time.CreateTimer(_ => Wake(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        thread = new Thread(Work) { Name = "World", IsBackground = true };
        thread.Start();
    }

    /// <summary>Queues a job; false when the thread has stopped.</summary>
    public bool Post(Action job)
    {
        lock (jobs)
        {
            if (!stopped)
                jobs.Add(job);
            return !stopped;
        }
    }

    /// <summary>Queues what a peer sent, which <see cref="PeerWaits"/> then reports until it starts.</summary>
    public bool PostFromPeer(Action job)
    {
        Interlocked.Increment(ref waitingFrames);
        if (Post(() =>
            {
                Interlocked.Decrement(ref waitingFrames);
                framesStarted++;
                job();
            }))
        {
            return true;
        }

        Interlocked.Decrement(ref waitingFrames);
        return false;
    }

    /// <summary>Whether something that a peer sent waits behind the running job, to be answered as soon as it can.</summary>
    public bool PeerWaits => Volatile.Read(ref waitingFrames) > 0;

    /// <summary>How many of the jobs that peers sent have begun. It is read on this thread only.</summary>
    public long FramesStarted => framesStarted;

    /// <summary>Waits for the job and for whatever it made due. What the job throws is thrown here.</summary>
    public void Invoke(Action job)
    {
        if (Thread.CurrentThread == thread)
            throw new InvalidOperationException("The world's thread cannot wait for itself.");

        var task = new Task(job);
        var done = new TaskCompletionSource();
        ObjectDisposedException.ThrowIf(!Post(task.RunSynchronously) || !Post(done.SetResult), this);
        done.Task.Wait();
        task.GetAwaiter().GetResult();
    }

    /// <summary>Finishes the queued jobs first.</summary>
    public void Dispose()
    {
        lock (jobs)
        {
            stopped = true;
            jobs.CompleteAdding();
        }

        thread.Join();
        alarm.Dispose();
    }

    private void Wake() => Post(() => { });

    private void Work()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            Guard(() => doDueWork());
            Guard(job);
            Guard(() => SetAlarm(doDueWork()));
        }
    }

    private void SetAlarm(DateTimeOffset due)
    {
        double milliseconds = Math.Ceiling((due - time.GetUtcNow()).TotalMilliseconds);
        alarm.Change(TimeSpan.FromMilliseconds(Math.Max(0, milliseconds)), Timeout.InfiniteTimeSpan);

        // A test clock may have jumped past the due time while the alarm was being set.
        if (time.GetUtcNow() >= due)
            Wake();
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            onError(error);
        }
    }
}
