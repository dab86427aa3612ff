using Microsoft.Data.Sqlite;

namespace Quillmor.LocalServer.Store;

/// <summary>
/// Moves the write-ahead log into the world file on a thread and a connection of its own. That is the one step of a commit
/// that waits for the disk, and in the committing thread it held up a reply now and then by tens of milliseconds. A commit is
/// safe once it is in the log, so a move that fails or is cut short loses nothing; the next one takes it up.
/// </summary>
/// <remarks>
/// The log is moved every so many commits and every so many bytes written, so that a few large commits do not let it grow
/// far; a move that left some of it behind, as commits came meanwhile, is followed by another at the next commit. Once all
/// of it has been moved, the next commit begins the log anew and cuts its file down to <see cref="MostLogBytes"/>. Commits
/// that come all the time, as the computer-run players' small ones do, or in a burst, can keep a move from ever catching up
/// with them, and the log would grow on: so every so many commits or bytes the committing thread looks at the size of the
/// file, and moves the log itself once it has grown to <see cref="LogBytesThatTheCommitterMoves"/>, with no commit coming
/// meanwhile; past <see cref="LogBytesThatTheCommitterWaitsFor"/> it waits for the thread's own move to do so.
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
    /// The size of the log's file past which the committing thread moves the log itself, unless the log's own thread is
    /// moving it. Such a move holds up the replies behind it for milliseconds, so it is kept for a log that the thread's own
    /// moves have let grow well past its bound.
    /// </summary>
    public const long LogBytesThatTheCommitterMoves = 4 * MostLogBytes;

    /// <summary>The size past which the committing thread waits for a move of the log's own thread, and then moves it.</summary>
    public const long LogBytesThatTheCommitterWaitsFor = 2 * LogBytesThatTheCommitterMoves;

    private readonly string connectionString;
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private readonly Lock moving = new();
    private int commits, completed;
    private long bytesSinceWake, bytesSinceLook;

    /// <summary>Whether the last move left some of the log behind, so that the next commit wakes the thread at once.</summary>
    private volatile bool behind;

    private volatile bool stopping;

    public LogCheckpoints(string connectionString)
    {
        this.connectionString = connectionString;
        thread = new Thread(Work) { Name = "World log", IsBackground = true };
        thread.Start();
    }

    /// <summary>How many moves have run to their end.</summary>
    public int Completed => Volatile.Read(ref completed);

    /// <summary>Counts a commit of so many bytes, and wakes the thread every so many commits or bytes.</summary>
    /// <returns>
    /// Whether the committing thread should look whether the log has grown past its bound, every so many commits or bytes.
    /// </returns>
    public bool Committed(long bytes)
    {
        bytesSinceWake += bytes;
        bytesSinceLook += bytes;
        if (++commits % CommitsApart == 0 || bytesSinceWake >= BytesApart || behind)
        {
            (bytesSinceWake, behind) = (0, false);
            wake.Set();
        }

        if (bytesSinceLook < BytesApart && commits % CommitsBetweenLooks != 0)
            return false;
        bytesSinceLook = 0;
        return true;
    }

    /// <summary>
    /// Moves the log on the committing thread's own connection: no commit comes meanwhile, so it moves the whole log, and the
    /// next commit begins it anew. While the log's own thread is moving it, the committing thread leaves it to that move,
    /// unless <paramref name="wait"/>, when it waits for that move to end and then moves the rest.
    /// </summary>
    public void MoveOn(SqliteConnection database, bool wait)
    {
        if (wait)
        {
            Move(database);
            return;
        }

        if (!moving.TryEnter())
            return;
        try
        {
            Move(database);
        }
        finally
        {
            moving.Exit();
        }
    }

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
    /// whether it moved the whole log.
    /// </summary>
    private bool Move(SqliteConnection database)
    {
        lock (moving)
        {
            using var command = database.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            using var result = command.ExecuteReader();

            // Whether it was kept from its work, the pages in the log, and those moved.
            return result.Read() && result.GetInt64(0) == 0 && result.GetInt64(1) == result.GetInt64(2);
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
                behind = !Move(database);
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
