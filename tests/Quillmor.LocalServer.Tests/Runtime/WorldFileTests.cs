using Microsoft.Data.Sqlite;
using Quillmor.Core;

namespace Quillmor.LocalServer.Tests.Runtime;

public sealed class WorldFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-file").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_log_is_moved_into_the_file_while_the_world_runs()
    {
        string copy = Path.Combine(folder, "copy.db");
        using (var file = new WorldFile(folder))
        {
            for (int id = 1; id <= LogCheckpoints.CommitsApart; id++)
                file.Write([new StoredDocument("Note", (ulong)id, "{}"u8.ToArray())], id);

            Assert.True(SpinWait.SpinUntil(() => file.CheckpointsCompleted > 0, TimeSpan.FromSeconds(30)));

            // The file alone, without its log, already holds every commit.
            File.Copy(Path.Combine(folder, WorldFile.FileName), copy);
        }

        using var database = new SqliteConnection($"Data Source={copy};Pooling=false");
        database.Open();
        Assert.Equal(LogCheckpoints.CommitsApart, (long)new SqliteCommand("SELECT COUNT(*) FROM documents", database).ExecuteScalar()!);
    }

    /// <summary>
    /// Documents written again and again beside a small file, as a busy world's are: a few large ones, or many small ones in
    /// commits that come so fast that the log's own thread never catches up with them.
    /// </summary>
    [Theory]
    [InlineData(40_000, 8, 2 * LogCheckpoints.CommitsApart)]
    [InlineData(200, 500, 5_000)]
    public void The_log_stays_bounded_however_much_is_written(int size, int documents, int commits)
    {
        byte[] body = System.Text.Encoding.UTF8.GetBytes($"{{\"Text\":\"{new string('x', size)}\"}}");
        long largest = 0;
        using var file = new WorldFile(folder);
        for (int commit = 1; commit <= commits; commit++)
        {
            file.Write([new StoredDocument("Note", (ulong)(commit % documents), body)], commit);
            largest = Math.Max(largest, new FileInfo(WorldPath + "-wal").Length);
        }

        // Commits that come while a move runs stay behind it in the log until the next.
        long bound = LogCheckpoints.LogBytesThatTheCommitterWaitsFor + LogCheckpoints.MostLogBytes;
        Assert.True(largest < bound, $"The log grew to {largest} bytes.");
        Assert.True(SpinWait.SpinUntil(() =>
        {
            file.Write([new StoredDocument("Note", 1, body)], commits + 1);
            return new FileInfo(WorldPath + "-wal").Length <= LogCheckpoints.MostLogBytes;
        }, TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Commits in bursts, as a busy world's come: each burst goes on for a few commits after it wakes the log's thread, so
    /// that they come while its move runs, and then the world rests until that move has ended. The world moves what the move
    /// left behind while it rests, and so no commit has to, and the log's file stays near its bound.
    /// </summary>
    [Fact]
    public void What_commits_leave_behind_a_move_of_the_log_is_moved_while_the_world_rests()
    {
        const int Overtaking = 5, Wakes = 20;
        byte[] body = System.Text.Encoding.UTF8.GetBytes($"{{\"Text\":\"{new string('x', 4_000)}\"}}");
        long largest = 0;
        using var file = new WorldFile(folder);
        for (int commit = 1; commit <= Wakes * LogCheckpoints.CommitsApart; commit++)
        {
            file.Write([new StoredDocument("Note", (ulong)(commit % 50), body)], commit);
            largest = Math.Max(largest, new FileInfo(WorldPath + "-wal").Length);
            if (commit % LogCheckpoints.CommitsApart != Overtaking)
                continue;
            int wakes = commit / LogCheckpoints.CommitsApart;
            Assert.True(SpinWait.SpinUntil(() => file.CheckpointsCompleted >= wakes, TimeSpan.FromSeconds(30)));
            file.Idle();
        }

        Assert.True(largest < LogCheckpoints.LogBytesThatTheCommitterMoves, $"The log grew to {largest} bytes.");

        // The figures that the reply benchmark prints: no commit moved the log, the idle world did now and then, and the
        // largest size seen lies between the one at which the idle world moves and the largest there was.
        var moves = file.LogMoves;
        Assert.Equal((Wakes * LogCheckpoints.CommitsApart, 0), (moves.Commits, moves.MovesInCommits));
        Assert.InRange(moves.MovesWhileIdle, 1, Wakes);
        Assert.InRange(moves.LargestLogBytes, LogCheckpoints.LogBytesThatTheIdleWorldMoves + 1, largest);
    }

    private string WorldPath => Path.Combine(folder, WorldFile.FileName);

    private string CopyPath => Path.Combine(folder, WorldFile.CopyName);

    [Fact]
    public void An_empty_world_file_is_refused_and_left_as_it_is()
    {
        File.WriteAllBytes(WorldPath, []);

        Assert.Contains("is damaged (it is empty)", Assert.Throws<WorldUnavailableException>(() => new WorldFile(folder)).Message);
        Assert.Equal(0, new FileInfo(WorldPath).Length);
    }

    /// <summary>A journal that cannot be made stops a start as SQLite begins to write, after it has made the file.</summary>
    [Theory]
    [InlineData("-journal")]
    [InlineData(".new-journal")]
    public void A_new_world_cut_short_leaves_nothing_that_the_next_start_refuses(string journal)
    {
        Directory.CreateDirectory(WorldPath + journal);
        Assert.Throws<WorldUnavailableException>(() => new WorldFile(folder));

        Directory.Delete(WorldPath + journal);
        using (var file = new WorldFile(folder))
            file.Write([new StoredDocument("Note", 1, "{}"u8.ToArray())], 5);
        using var again = new WorldFile(folder);
        Assert.Equal([("Note", 1ul)], again.ReadAll().Select(stored => (stored.Kind, stored.Id)));
        Assert.Equal(5, again.SavedAt);
    }

    /// <summary>The causes as the system and SQLite report them, each of which the player can mend.</summary>
    [Theory]
    [InlineData("SQLite", 13, FolderFault.Full)]
    [InlineData("system", 28, FolderFault.Full)]
    [InlineData("system", unchecked((int)0x80070070), FolderFault.Full)]
    [InlineData("system", 30, FolderFault.ReadOnly)]
    [InlineData("SQLite", 8, FolderFault.Denied)]
    [InlineData("denied", 13, FolderFault.Denied)]
    [InlineData("SQLite", 14, FolderFault.Other)]
    [InlineData("system", 5, FolderFault.Other)]
    public void What_keeps_the_world_from_being_written_is_known_by_its_cause(string from, int code, FolderFault fault)
    {
        Exception error = from switch
        {
            "SQLite" => new SqliteException($"SQLite Error {code}", code),
            "denied" => new UnauthorizedAccessException("Access to the path is denied."),
            _ => new IOException("The system's words", code),
        };

        Assert.Equal(fault, WorldFile.FaultOf(error));
    }

    [Fact]
    public void Each_start_but_the_first_keeps_a_copy_of_the_world_as_it_opened()
    {
        var problems = new List<string>();
        using (var file = new WorldFile(folder))
        {
            file.KeepCopy(problems.Add);
            file.Write([new StoredDocument("Note", 1, "{}"u8.ToArray())], 5);
        }
        Assert.False(File.Exists(CopyPath));

        using (var file = new WorldFile(folder))
        {
            file.KeepCopy(problems.Add);
            file.Write([new StoredDocument("Note", 2, "{}"u8.ToArray())], 6);
        }

        File.Move(CopyPath, WorldPath, overwrite: true);
        File.Delete(WorldPath + "-wal");
        using var restored = new WorldFile(folder);
        Assert.Equal([1ul], restored.ReadAll().Select(stored => stored.Id));
        Assert.Equal(5, restored.SavedAt);
        Assert.Empty(problems);
    }

    [Fact]
    public void A_copy_that_cannot_be_made_is_reported_keeps_the_earlier_one_and_stops_nothing()
    {
        using (var file = new WorldFile(folder))
            file.Write([new StoredDocument("Note", 1, "{}"u8.ToArray())], 5);
        File.WriteAllText(CopyPath, "the earlier copy");
        Directory.CreateDirectory(CopyPath + ".partial");

        var problems = new List<string>();
        using (var file = new WorldFile(folder))
        {
            file.KeepCopy(problems.Add);
            file.Write([new StoredDocument("Note", 2, "{}"u8.ToArray())], 6);
        }

        Assert.Contains(CopyPath, Assert.Single(problems));
        Assert.Equal("the earlier copy", File.ReadAllText(CopyPath));
    }

    [Fact]
    public void A_setting_that_stops_the_start_leaves_the_world_free_for_the_next()
    {
        var options = new LocalServerOptions { DataFolder = folder, ContentFolder = ContentFolder.Locate(), Seed = 1 };
        string settings = Path.Combine(folder, GameSettings.FileName);
        File.WriteAllText(settings, "{");

        Assert.Contains(GameSettings.FileName, Assert.Throws<InvalidDataException>(() => LocalServers.Start(options)).Message);

        File.Delete(settings);
        LocalServers.Start(options).Dispose();
    }

    [Fact]
    public void A_server_that_fails_to_start_lets_the_world_go()
    {
        var options = new LocalServerOptions { DataFolder = folder, ContentFolder = ContentFolder.Locate(), Seed = 1 };

        Assert.Throws<NotSupportedException>(() => LocalServers.Start(options with { Time = new TimeWithoutTimers() }));

        LocalServers.Start(options).Dispose();
    }

    /// <summary>Fails the world's thread as it sets its alarm, after the world has been opened.</summary>
    private sealed class TimeWithoutTimers : TimeProvider
    {
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            throw new NotSupportedException("This clock has no timers.");
    }
}
