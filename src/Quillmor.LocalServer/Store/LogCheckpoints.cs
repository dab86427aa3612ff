using Microsoft.Data.Sqlite;

namespace Quillmor.LocalServer.Store;

/// <summary>
/// Moves the write-ahead log into the world file on a thread and a connection of its own. That is the one step of a commit
/// that waits for the disk, and in the committing thread it held up a reply now and then by tens of milliseconds. A commit is
/// safe once it is in the log, so a move that fails or is cut short loses nothing; the next one takes it up.
/// </summary>
internal sealed class LogCheckpoints : IDisposable
{
    /// <summary>About as many pages of log as SQLite itself would let gather between two moves.</summary>
    public const int CommitsApart = 200;

    private readonly string connectionString;
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private int commits, completed;
    private volatile bool stopping;

    public LogCheckpoints(string connectionString)
    {
        this.connectionString = connectionString;
        thread = new Thread(Work) { Name = "World log", IsBackground = true };
        thread.Start();
    }

    /// <summary>How many moves have run to their end.</summary>
    public int Completed => Volatile.Read(ref completed);

    /// <summary>Counts a commit, and wakes the thread every so many.</summary>
    public void Committed()
    {
        if (++commits % CommitsApart == 0)
            wake.Set();
    }

    /// <summary>Waits for a move under way. Whatever is left in the log, closing the world moves.</summary>
    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        wake.Dispose();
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
                using var command = database.CreateCommand();

                // A passive move waits for no lock: it copies what it can, and the commits go on meanwhile.
                command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                command.ExecuteNonQuery();
                Interlocked.Increment(ref completed);
            }
            catch (SqliteException)
            {
                // The log goes on growing until a later move succeeds, and no commit is lost meanwhile.
            }
        }
    }
}
