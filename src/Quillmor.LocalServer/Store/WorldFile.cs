using Microsoft.Data.Sqlite;

namespace Quillmor.LocalServer.Store;

/// <summary>A document as the file holds it. In a list of changes, no body means that it was removed.</summary>
internal readonly record struct StoredDocument(string Kind, ulong Id, byte[]? Body);

/// <summary>The SQLite file of a world, and the lock that keeps a second server out of its folder.</summary>
internal sealed class WorldFile : IDisposable
{
    public const string FileName = WorldPath.FileName;

    /// <inheritdoc cref="WorldPath.CopyName"/>
    public const string CopyName = WorldPath.CopyName;

    /// <inheritdoc cref="WorldPath.PartialSuffix"/>
    private const string PartialSuffix = WorldPath.PartialSuffix;

    /// <inheritdoc cref="WorldPath.FoundingSuffix"/>
    private const string FoundingSuffix = WorldPath.FoundingSuffix;

    /// <summary>Begins the words of a world that cannot be opened for a fault that the player can mend.</summary>
    private const string OpenLead = "The world cannot be opened.";

    private readonly string path;
    private readonly string? dataFolder;
    private readonly IReadOnlyList<MigrationStep> steps;
    private readonly FileStream folderLock;
    private readonly SqliteConnection database;
    private readonly LogCheckpoints? checkpoints;

    /// <summary>Whether this start founded the file, which then has nothing yet worth a copy.</summary>
    private bool founded;

    /// <param name="steps">Those of <see cref="WorldMigrations"/>, unless a test brings its own.</param>
    /// <param name="dataFolder">The game's folder that holds this one, whose size the words of a full disk give.</param>
    public WorldFile(string folder, IReadOnlyList<MigrationStep>? steps = null, string? dataFolder = null)
    {
        this.steps = steps ?? WorldMigrations.Steps;
        this.dataFolder = dataFolder;
        path = Path.Combine(folder, FileName);
        WorldPath.CheckLength(folder);
        folderLock = Lock(folder, dataFolder);
        string connectionString = ConnectionString(path);
        database = new SqliteConnection(connectionString);
        try
        {
            Guard(Open);
            checkpoints = new LogCheckpoints(connectionString);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public long SavedAt { get; private set; }

    public List<StoredDocument> ReadAll()
    {
        var documents = new List<StoredDocument>();
        Guard(() =>
        {
            using var command = Command("SELECT kind, id, CAST(body AS BLOB) FROM documents");
            using var rows = command.ExecuteReader();
            while (rows.Read())
                documents.Add(new StoredDocument(rows.GetString(0), (ulong)rows.GetInt64(1), rows.GetFieldValue<byte[]>(2)));
        });
        return documents;
    }

    public void Write(List<StoredDocument> changes, long now)
    {
        long bytes;
        checkpoints?.Beginning();
        try
        {
            bytes = Commit(changes, now);
        }
        finally
        {
            checkpoints?.Ended();
        }

        SavedAt = now;
        if (checkpoints?.Committed(bytes) != true)
            return;
        long log = LogBytes;
        if (log > LogCheckpoints.LogBytesThatTheCommitterMoves)
            MoveLog(() => checkpoints.MoveOn(database, log, wait: log > LogCheckpoints.LogBytesThatTheCommitterWaitsFor));
        else
            checkpoints.Saw(log);
    }

    /// <summary>Writes the changes in one transaction, and says how many bytes of documents it wrote.</summary>
    private long Commit(List<StoredDocument> changes, long now)
    {
        using var transaction = database.BeginTransaction();
        long bytes = 0;
        foreach (var (kind, id, body) in changes)
        {
            bytes += body?.Length ?? 0;
            if (body == null)
                Execute("DELETE FROM documents WHERE kind = $1 AND id = $2", kind, (long)id);
            else
                Execute("REPLACE INTO documents VALUES ($1, $2, CAST($3 AS TEXT))", kind, (long)id, body);
        }

        if (now != SavedAt)
            Execute("UPDATE clock SET saved_at = $1", now);
        transaction.Commit();
        return bytes;
    }

    /// <summary>
    /// Moves what the log's own thread left behind, once the log has grown to twice its bound, while the world has nothing
    /// to do and nobody waits; then the next commit begins the log anew.
    /// </summary>
    public void Idle()
    {
        if (checkpoints is { Behind: true })
            MoveLog(() => checkpoints.MoveWhileIdle(database, LogBytes));
    }

    /// <inheritdoc cref="LogCheckpoints.Moves"/>
    public LogMoves LogMoves => checkpoints?.Moves ?? default;

    private string Folder => Path.GetDirectoryName(path)!;

    /// <summary>
    /// The size of the log's file, which is cut down to <see cref="LogCheckpoints.MostLogBytes"/> as soon as the log begins
    /// anew: above that, the log itself holds more.
    /// </summary>
    private long LogBytes
    {
        get
        {
            try
            {
                return new FileInfo(path + "-wal").Length;
            }
            catch (IOException)
            {
                return 0;
            }
        }
    }

    /// <summary>Moves the log into the file after a commit; the commit stands whether or not that goes through.</summary>
    private static void MoveLog(Action move)
    {
        try
        {
            move();
        }
        catch (SqliteException)
        {
            // The log's own thread takes it up.
        }
    }

    private string CopyPath => Path.Combine(Folder, CopyName);

    public WorldUnavailableException Damaged(string detail, Exception? cause = null) => new(
        File.Exists(CopyPath)
            ? $"The world file {path} is damaged ({detail}). The last world that opened cleanly is kept as {CopyPath}. To go "
              + $"back to it, move {FileName} and any {FileName}-wal beside it away, then rename the copy to {FileName}. Or "
              + "move them away to start a new world."
            : $"The world file {path} is damaged ({detail}). Move it away to start a new world.",
        cause);

    /// <summary>
    /// Copies the world, as it stands, over the copy of an earlier start. It is written under another name and then renamed,
    /// so that a copy cut short by a crash or a full disk never takes the place of a good one. A world founded by this start
    /// is not copied: the copy may be all that is left of the world that it replaces.
    /// </summary>
    /// <param name="report">Told when no copy could be made, which does not stop the world.</param>
    public void KeepCopy(Action<string> report)
    {
        if (founded)
            return;
        string partial = CopyPath + PartialSuffix;
        try
        {
            DeleteWithJournal(partial);
            using (var copy = new SqliteConnection(ConnectionString(partial)))
            {
                copy.Open();
                database.BackupDatabase(copy);
            }
            File.Move(partial, CopyPath, overwrite: true);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            report($"No copy of the world could be kept in {CopyPath}: {error.Message}");
            try
            {
                DeleteWithJournal(partial);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // What is left is overwritten by the next copy, and never taken for one.
            }
        }
    }

    /// <inheritdoc cref="LogCheckpoints.Completed"/>
    public int CheckpointsCompleted => checkpoints?.Completed ?? 0;

    public void Dispose()
    {
        checkpoints?.Dispose();
        database.Dispose();
        folderLock.Dispose();
    }

    private static FileStream Lock(string folder, string? dataFolder)
    {
        try
        {
            // The world holds account names and credential hashes, which are nobody else's business.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return LockFile.Take(Path.Combine(folder, "world.lock"), held =>
                new WorldUnavailableException($"The world in {folder} is in use. Is the game running already?", held));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, OpenLead, error, $"The folder {folder} cannot be written: {error.Message}", dataFolder);
        }
    }

    /// <summary>
    /// What keeps the world's folder from being written, when the player can mend it: then the words say what to do, and
    /// otherwise are <paramref name="otherwise"/>.
    /// </summary>
    private static WorldUnavailableException Unwritable(
        string folder, string lead, Exception error, string otherwise, string? dataFolder) =>
        FaultOf(error) is var fault and not FolderFault.Other
            ? new($"{lead} {FolderTrouble.Told(fault, folder, then: "and start the game again", error.Message, dataFolder)}", error)
            : new(otherwise, error);

    /// <summary>Why the world's files could not be written, as the system or SQLite tells it.</summary>
    internal static FolderFault FaultOf(Exception error)
    {
        const int Full = 13, ReadOnly = 8;
        return error switch
        {
            SqliteException { SqliteErrorCode: Full } => FolderFault.Full,

            // Past the checks before opening, this comes of a log or index file beside the world that may not be written.
            SqliteException { SqliteErrorCode: ReadOnly } => FolderFault.Denied,
            SqliteException => FolderFault.Other,
            _ => FolderTrouble.Of(error),
        };
    }

    private static string ConnectionString(string file) =>
        new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();

    private static void DeleteWithJournal(string file)
    {
        File.Delete(file);
        File.Delete(file + "-journal");
    }

    /// <summary>Turns away the files to which SQLite would do harm just by opening them.</summary>
    private void CheckBeforeOpening()
    {
        if (!File.Exists(path))
        {
            Found();
            return;
        }

        try
        {
            // Beside a read-only file it would leave a read-only log, which goes on blocking the world once the file is mended.
            using var file = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);

            // In an empty file it would begin a new world, and delete any log with what is left of the old one. The game
            // itself never leaves one (see Found), so something else has emptied it.
            if (file.Length == 0)
                throw Damaged("it is empty");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(Folder, OpenLead, error, $"The world file {path} cannot be written: {error.Message}", dataFolder);
        }
    }

    private void Open()
    {
        CheckBeforeOpening();

        // Unlike the quick check, this one holds each document's kind and id against the index.
        database.Open();
        if (Execute("PRAGMA integrity_check(1)") is string verdict and not "ok")
            throw Damaged(verdict);

        long version = (long)Execute("PRAGMA user_version")!;
        if (version > FormatVersion)
            throw new WorldUnavailableException($"The world file {path} was written by a newer version of the game.");

        // With a write-ahead log a commit survives a crash of the program without waiting for the disk. The log is moved
        // into the file by LogCheckpoints, away from the commits.
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = NORMAL");
        Execute("PRAGMA wal_autocheckpoint = 0");
        Execute($"PRAGMA journal_size_limit = {LogCheckpoints.MostLogBytes}");
        if (version == 0)
            CreateTables(database);
        else if (version < FormatVersion)
            Migrate(version);
        SavedAt = Execute("SELECT saved_at FROM clock") as long? ?? throw Damaged("its clock is missing");

        // A world whose log cannot be written opens all the same, and would fail at the player's first move.
        Execute("UPDATE clock SET saved_at = saved_at");
    }

    private long FormatVersion => WorldMigrations.VersionAfter(steps);

    /// <summary>Runs the steps from the file's version on, in one transaction: a step that fails leaves the file as it was.</summary>
    private void Migrate(long version)
    {
        using var transaction = database.BeginTransaction();
        var world = new SavedWorld(database, transaction);
        for (long from = version; from < FormatVersion; from++)
        {
            try
            {
                steps[(int)from - 1](world);
            }
            catch (Exception error) when (error is not SqliteException)
            {
                throw new WorldUnavailableException(
                    $"The world file {path} cannot be brought up to this version of the game ({error.Message}). It is unchanged.",
                    error);
            }
        }

        Execute($"PRAGMA user_version = {FormatVersion}");
        transaction.Commit();
    }

    /// <summary>
    /// Makes a new world under another name and renames it into place, so that a start cut short on the way, as by a full
    /// disk, leaves no empty file behind, which the next start would take for one that lost its world.
    /// </summary>
    private void Found()
    {
        string fresh = path + FoundingSuffix;
        try
        {
            DeleteWithJournal(fresh);
            using (var founding = new SqliteConnection(ConnectionString(fresh)))
            {
                founding.Open();
                CreateTables(founding);
            }
            File.Move(fresh, path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException || FaultOf(error) != FolderFault.Other)
        {
            throw Unwritable(
                Folder, "A new world cannot be made.", error, $"A new world cannot be made in {path}: {error.Message}", dataFolder);
        }
        founded = true;
    }

    private void CreateTables(SqliteConnection into)
    {
        using var command = into.CreateCommand();
        command.CommandText = $"""
            BEGIN;
            CREATE TABLE documents (kind TEXT NOT NULL, id INTEGER NOT NULL, body TEXT NOT NULL, PRIMARY KEY (kind, id));
            CREATE TABLE clock (saved_at INTEGER NOT NULL);
            INSERT INTO clock VALUES (0);
            PRAGMA user_version = {FormatVersion};
            COMMIT;
            """;
        command.ExecuteNonQuery();
    }

    private void Guard(Action read)
    {
        try
        {
            read();
        }
        catch (SqliteException error)
        {
            const int Corrupt = 11, NotADatabase = 26, MissingTable = 1;
            throw error.SqliteErrorCode is Corrupt or NotADatabase or MissingTable
                ? Damaged(error.Message, error)
                : Unwritable(Folder, OpenLead, error, $"The world file {path} cannot be used: {error.Message}", dataFolder);
        }
    }

    private object? Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql);
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
