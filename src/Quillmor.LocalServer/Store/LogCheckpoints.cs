using Microsoft.Data.Sqlite;

namespace Quillmor.LocalServer.Store;

/// <summary>
/// Moves the write-ahead log into the world file on a thread and a connection of its own. That is the one step of a commit
/// that waits for the disk, and in the committing thread it held up a reply now and then by tens of milliseconds. A commit is
/// safe once it is in the log, so a move that fails or is cut short loses nothing; the next one takes it up.
/// </summary>
/// <remarks>
/// The log is moved every so many commits and every so many bytes written, so that a few large commits do not let it grow
/// far. The log begins anew, and its file is cut down to <see cref="MostLogBytes"/>, only at a commit that finds all of it
/// moved; in a busy world a commit nearly always comes while the thread's move runs, and the move then leaves the pages of
/// that commit behind. What it leaves is little, and the world's thread moves it as soon as it has nothing to do and nobody
/// waits for it (<see cref="MoveWhileIdle"/>), once the log has grown to <see cref="LogBytesThatTheIdleWorldMoves"/>. Commits
/// that come all the time, with no such moment between them, would still let the log grow on: so every so many commits or
/// bytes the committing thread looks at the size of the file, and moves the log itself once it has grown to
/// <see cref="LogBytesThatTheCommitterMoves"/>; past <see cref="LogBytesThatTheCommitterWaitsFor"/> it waits for the
/// thread's own move to do so. Such a move holds up the replies behind that commit, and <see cref="Moves"/> counts them.
/// </remarks>
internal sealed class LogCheckpoints : IDisposable
{
    /// <summary>About as many pages of log as SQLite itself would let gather between two moves.</summary>
    public const int CommitsApart = 200;

    /// <summary>What is written between two moves at most; the log takes two or three times as much, with the pages around it.</summary>
    public const long BytesApart = 1L << 20;

    /// <summary>
    /// How often the committing thread looks at the size of the log's file. A commit of a small document still takes a few
    /// pages of log, so this many take some hundreds of kilobytes.
    /// </summary>
    public const int CommitsBetweenLooks = 50;

    /// <summary>The size to which the log's file is cut once it begins anew: room for a move's worth or so.</summary>
    public const long MostLogBytes = 4L << 20;

    /// <summary>
    /// The size of the log's file past which the world's thread moves what the log's thread left behind, while it is idle.
    /// However little such a move writes, it waits for the disk twice, and a request that comes meanwhile waits for it; so
    /// the log is let grow to a few moves' worth first, well short of the size at which a commit would move it.
    /// </summary>
    public const long LogBytesThatTheIdleWorldMoves = 2 * MostLogBytes;

    /// <summary>
    /// The size of the log's file past which the committing thread moves the log itself, unless the log's own thread is
    /// moving it. Such a move holds up the replies behind it for milliseconds, so it is kept for a log that neither the
    /// thread's own moves nor those of an idle world have kept within its bound.
    /// </summary>
    public const long LogBytesThatTheCommitterMoves = 4 * MostLogBytes;

    /// <summary>The size past which the committing thread waits for a move of the log's own thread, and then moves it.</summary>
    public const long LogBytesThatTheCommitterWaitsFor = 2 * LogBytesThatTheCommitterMoves;

    private readonly string connectionString;
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private readonly Lock moving = new();
    private int completed;
    private long bytesSinceWake, bytesSinceLook;

    /// <summary>
    /// The writes begun and those ended, whether they committed or not, which tell the log's thread whether one came while it
    /// moved the log.
    /// </summary>
    private long begun, ended;

    /// <summary>What <see cref="Moves"/> tells, written by the committing thread only.</summary>
    private long commits, movesInCommits, movesWhileIdle, largestLogBytes;

    /// <summary>Whether the last move left some of the log behind, or failed, for the world's thread to move.</summary>
    private volatile bool behind;

    private volatile bool stopping;

    public LogCheckpoints(string connectionString)
    {
        this.connectionString = connectionString;
        thread = new Thread(Work) { Name = "World log", IsBackground = true };
        thread.Start();
    }

    /// <summary>How many moves of the log's thread have run to their end.</summary>
    public int Completed => Volatile.Read(ref completed);

    /// <inheritdoc cref="behind"/>
    public bool Behind => behind;

    /// <summary>What the log's moves have cost the commits so far. It is read on the committing thread.</summary>
    public LogMoves Moves => new(commits, movesInCommits, movesWhileIdle, largestLogBytes);

    /// <summary>Counts a write about to begin, before it reads the log.</summary>
    public void Beginning() => Interlocked.Increment(ref begun);

    /// <summary>Counts a write that has ended, committed or not.</summary>
    public void Ended() => Interlocked.Increment(ref ended);

    /// <summary>Counts a commit of so many bytes, and wakes the thread every so many commits or bytes.</summary>
    /// <returns>
    /// Whether the committing thread should look whether the log has grown past its bound, every so many commits or bytes.
    /// </returns>
    public bool Committed(long bytes)
    {
        bytesSinceWake += bytes;
        bytesSinceLook += bytes;
        long count = ++commits;
        if (count % CommitsApart == 0 || bytesSinceWake >= BytesApart)
        {
            bytesSinceWake = 0;
            wake.Set();
        }

        if (bytesSinceLook < BytesApart && count % CommitsBetweenLooks != 0)
            return false;
        bytesSinceLook = 0;
        return true;
    }

    /// <summary>
    /// Moves the log on the committing thread's own connection after a commit: no commit comes meanwhile, so it moves the
    /// whole log, and the next commit begins it anew. While the log's own thread is moving it, the committing thread leaves it
    /// to that move, unless <paramref name="wait"/>, when it waits for that move to end and then moves the rest.
    /// </summary>
    public void MoveOn(SqliteConnection database, long logBytes, bool wait)
    {
        Saw(logBytes);
        if (wait)
            Move(database);
        else if (!MoveUnlessMoving(database))
            return;
        movesInCommits++;
    }

    /// <summary>
    /// Moves what the log's thread left behind, on the committing thread's connection while the world has nothing to do and
    /// nobody waits, once the log's file has grown to <see cref="LogBytesThatTheIdleWorldMoves"/>: with no commit meanwhile,
    /// the next one begins the log anew.
    /// </summary>
    public void MoveWhileIdle(SqliteConnection database, long logBytes)
    {
        Saw(logBytes);
        if (logBytes > LogBytesThatTheIdleWorldMoves && MoveUnlessMoving(database))
            movesWhileIdle++;
    }

    /// <summary>Notes the size of the log's file, as the committing thread finds it.</summary>
    public void Saw(long logBytes) => largestLogBytes = Math.Max(largestLogBytes, logBytes);

    /// <summary>Waits for a move under way. Whatever is left in the log, closing the world moves.</summary>
    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        wake.Dispose();
    }

    /// <summary>
    /// A passive move, which waits for no lock of SQLite's: it copies what it can, and the commits go on meanwhile. Says
    /// whether it moved the whole log, as it stood when the move began.
    /// </summary>
    private bool Move(SqliteConnection database)
    {
        lock (moving)
        {
            using var command = database.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            using var result = command.ExecuteReader();

            // Whether it was kept from its work, the pages in the log, and those moved.
            behind = !(result.Read() && result.GetInt64(0) == 0 && result.GetInt64(1) == result.GetInt64(2));
            return !behind;
        }
    }

    /// <summary>Moves the log unless the log's own thread is moving it, and says whether it did.</summary>
    private bool MoveUnlessMoving(SqliteConnection database)
    {
        if (!moving.TryEnter())
            return false;
        try
        {
            Move(database);
            return true;
        }
        finally
        {
            moving.Exit();
        }
    }

    private void Work()
    {
        using var database = new SqliteConnection(connectionString);
        while (true)
        {
            wake.WaitOne();
            if (stopping)
                return;
            try
            {
                if (database.State != System.Data.ConnectionState.Open)
                    database.Open();

                lock (moving)
                {
                    // A write under way as the move began, or begun since, leaves pages in the log after those that it moved.
                    long endedBefore = Volatile.Read(ref ended);
                    behind = !Move(database) || Volatile.Read(ref begun) != endedBefore;
                }

                Interlocked.Increment(ref completed);
            }
            catch (SqliteException)
            {
                // The log goes on growing until a later move succeeds, and no commit is lost meanwhile.
                behind = true;
            }
        }
    }
}

/// <summary>
/// What moving the world's log has cost its commits: of so many commits, how many held up the replies behind them to move
/// the log, how many moves the world made while it had nothing else to do, and the largest size that its file was seen at.
/// </summary>
public readonly record struct LogMoves(long Commits, long MovesInCommits, long MovesWhileIdle, long LargestLogBytes)
{
    /// <summary>The commits that moved the log, of every thousand.</summary>
    public double MovesInCommitsPerThousand => PerThousand(MovesInCommits);

    /// <summary>The moves while idle, for every thousand commits.</summary>
    public double MovesWhileIdlePerThousand => PerThousand(MovesWhileIdle);

    /// <summary>The figures of two runs of the same world, one after the other.</summary>
    public static LogMoves operator +(LogMoves a, LogMoves b) => new(
        a.Commits + b.Commits, a.MovesInCommits + b.MovesInCommits, a.MovesWhileIdle + b.MovesWhileIdle,
        Math.Max(a.LargestLogBytes, b.LargestLogBytes));

    private double PerThousand(long moves) => Commits == 0 ? 0 : moves * 1000.0 / Commits;
}
